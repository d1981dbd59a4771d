/*
 * Draws the one-off pictures of the game, such as the sleep panel, effects, shop customers, design
 * sketches and fortune cards. Jobs pairs each output name with a delegate that, when run, has
 * Output.Png make a canvas of a given size and hand it to one of the private drawing methods.
 * Those methods use fixed coordinates that suit the size given in Jobs, so the two must change
 * together. Characters are laid out in their own coordinate space around the axis x = 160 and are
 * placed by a Translate, Scale, Translate sequence. Scattered details come from generators seeded
 * with constants or the flavour number, so pictures do not depend on the order in which jobs run.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;
using RunwayDays.ArtGen.Ui;
using static RunwayDays.ArtGen.Scenes.Kit;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>Sleep panel, intro frames, effects, ice-cream job, study day, practical assignment, fortune and store pictures.</summary>
public static class Misc
{
    private static SKColor H(string s) => Gfx.Hex(s);

    /// <summary>
    /// The list is produced lazily and nothing is drawn while it is enumerated; drawing starts when
    /// a job's delegate is invoked. A failure inside a drawing method therefore surfaces when that
    /// job runs, not here.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        // The copy into k matters: a C# for loop has one variable for the whole loop, so a lambda
        // that captured i and ran later would see its final value, 4, instead of 1, 2 or 3. The
        // other for loops here copy their counters for the same reason.
        for (int i = 1; i <= 3; i++) { int k = i; yield return new Job($"Sleep/Sora{k:00}", () => Output.Png(360, 360, c => Sleep(c, k))); }
        for (int i = 1; i <= 4; i++) { int k = i; yield return new Job($"Intro/Eye{k:00}", () => Output.Png(1280, 720, c => Eye(c, k))); }
        yield return new Job("Effect/Star", () => Output.Png(128, 128, EffectStar));
        yield return new Job("Effect/Win", () => Output.Png(512, 512, EffectWin));
        yield return new Job("Effect/Lose", () => Output.Png(384, 384, EffectLose));
        yield return new Job("Effect/Success", () => Output.Png(512, 512, EffectSuccess));
        yield return new Job("Effect/Making", () => Output.Png(384, 384, EffectMaking));
        yield return new Job("Effect/Brush", () => Output.Png(384, 384, EffectBrush));
        for (int i = 1; i <= 3; i++) { int k = i; yield return new Job($"Effect/Petal{k}", () => Output.Png(32, 32, c => Petal(c, k))); }
        for (int h = 1; h <= 12; h++) { int hh = h; yield return new Job($"Clock/Hands{hh:00}", () => Output.Png(128, 128, c => Kit.ClockHands(c, 64, 64, 64, hh, 0))); }
        // With s = 1 the rim covers x 8 to 120 and the tip lies at y = 10 + 148 = 158, so the cone
        // just fits the 128 by 160 canvas.
        yield return new Job("IceCream/Cone", () => Output.Png(128, 160, c => Cone(c, 64, 10, 1)));
        yield return new Job("IceCream/Bin", () => Output.Png(160, 180, Bin));
        yield return new Job("IceCream/Bubble", () => Output.Png(300, 440, Bubble));
        yield return new Job("IceCream/ShutterLeft", () => Output.Png(640, 720, c => Shutter(c, false)));
        yield return new Job("IceCream/ShutterRight", () => Output.Png(640, 720, c => Shutter(c, true)));
        for (int i = 1; i <= 6; i++) { int k = i; yield return new Job($"IceCream/Customer{k:00}", () => Output.Png(320, 420, c => Customer(c, k))); }
        for (int i = 1; i <= 4; i++)
        {
            int k = i;
            yield return new Job($"Study/Classmate{k}_Awake", () => Output.Png(240, 300, c => Classmate(c, k, false)));
            yield return new Job($"Study/Classmate{k}_Doze", () => Output.Png(240, 300, c => Classmate(c, k, true)));
        }
        yield return new Job("Study/Teacher", () => Output.Png(360, 480, Teacher));
        // Gives 25 names, Design10 to Design54: the first digit is the family and the second the
        // design, counted from 0. The same two digits are printed on the sketch itself.
        for (int cat = 1; cat <= 5; cat++)
            for (int o = 0; o <= 4; o++) { int cc = cat, oo = o; yield return new Job($"Practical/Design{cc}{oo}", () => Output.Png(200, 200, c => DesignSketch(c, cc, oo))); }
        for (int i = 1; i <= 10; i++) { int k = i; yield return new Job($"Practical/Pattern{k:00}", () => Output.Png(96, 96, c => Swatch(c, k))); }
        yield return new Job("Fortune/Teller", () => Output.Png(400, 520, Teller));
        yield return new Job("Fortune/CardBack", () => Output.Png(200, 320, CardBack));
        for (int i = 0; i <= 2; i++) { int k = i; yield return new Job($"Fortune/Card{k}", () => Output.Png(200, 320, c => Card(c, k))); }
        foreach (var (name, kind) in new[] { ("Cash", 0), ("Cloth", 1), ("Ribbon", 2), ("Gold", 3) })
        {
            int k = kind;
            yield return new Job($"Store/Offer_{name}", () => Output.Png(240, 240, c => Offer(c, k)));
        }
    }

    // ---------- sleep ----------

    private static Person PyjamaSora => Cast.Sora with
    {
        Top = new TopLook(Neck.Collar, Sleeve.Long, 300, 6, new Fab(H("#FFD6E2"), Pat.Stars, H("#FFFFFF"), 1f)) { Details = TopDetail.Buttons, Trim = new Fab(H("#FFFFFF")), ButtonCount = 3 },
        UnderHair = null,
    };

    /// <summary>
    /// Variant 1 is a yawn under the moon, 2 is asleep under the quilt and 3 is a morning stretch
    /// in the sun. Variants 1 and 3 share the upright figure in the else branch, while 2 lays out a
    /// head of its own.
    /// </summary>
    private static void Sleep(SKCanvas c, int k)
    {
        using var frame = Gfx.RRect(6, 6, 348, 348, 40);
        c.Save();
        // Keeps the scene inside the rounded frame. It is paired with the last Restore of the
        // method, so the Save and Restore calls in both branches have to balance.
        c.ClipPath(frame, SKClipOperation.Intersect, true);
        using (var bg = Gfx.Poly((0, 0), (360, 0), (360, 360), (0, 360))) Gfx.Gradient(c, bg, k == 2 ? H("#5A6AB0") : k == 1 ? H("#9AA8E0") : H("#FFE6D0"), k == 2 ? H("#8A8ACB") : k == 1 ? H("#D9CCF2") : H("#FFF6F0"));
        var p = PyjamaSora;
        if (k == 2)
        {
            // asleep: lying on the pillow under the quilt
            var rng = new Rng(2);
            for (int i = 0; i < 14; i++) Faces.Sparkle(c, rng.F(10, 350), rng.F(10, 150), rng.F(1.5f, 3f), H("#FFF6C8"));
            Moon(c, 290, 70, 26);
            using (var pillow = Gfx.Smooth((30, 150), (200, 140), (230, 230), (40, 240))) Piece(c, pillow, H("#FFFFFF"), 10, 2.5f);
            c.Save();
            // Canvas transforms apply to a point in reverse order of the calls, so the figure's
            // point (160, 100) is first moved to the origin, then scaled, turned and put down at
            // (120, 200). With the turn of -72 degrees the figure's downward direction points
            // mostly to the right, which lays the head on its side.
            c.Translate(120, 200);
            c.RotateDegrees(-72);
            c.Scale(1.2f);
            c.Translate(-160, -100);
            // Painted from back to front: back hair, face, expression, front hair. No body is
            // drawn, because the quilt added after the Restore, in plain canvas coordinates,
            // covers the place where it would be.
            Hair.DrawBack(c, p.Hair);
            using (var face = Geo.FaceShape()) Bodies.Piece(c, face, p.Skin.Base, p.Skin.Line, p.Skin.Shade, 8, 2.2f);
            Expressions.Draw(c, p, Mood.Asleep);
            Hair.DrawFront(c, p.Hair);
            c.Restore();
            using (var quilt = Gfx.Smooth((0, 230), (120, 214), (240, 200), (360, 210), (360, 360), (0, 360))) Piece(c, quilt, new Fab(H("#C7B2F0"), Pat.Hearts, H("#FFFFFF"), 1.4f), 14, 2.5f);
            Text.Centered(c, "Z", 250, 150, 34, H("#FFFFFF"), H("#8A8ACB"), 4);
            Text.Centered(c, "z", 286, 118, 24, H("#FFFFFF"), H("#8A8ACB"), 4);
        }
        else
        {
            if (k == 3) { Sun(c, 300, 60, 30); Cloud(c, 80, 70, 0.7f, SKColors.White); }
            else { Moon(c, 300, 60, 22); var rng = new Rng(1); for (int i = 0; i < 8; i++) Faces.Sparkle(c, rng.F(10, 350), rng.F(10, 120), 2, H("#FFF6C8")); }
            c.Save();
            // Puts the figure's point (160, 30) at (180, 40) on the canvas, enlarged 1.9 times;
            // the figure's axis x = 160 thus falls on the middle of the 360 wide picture.
            c.Translate(180, 40);
            c.Scale(1.9f);
            c.Translate(-160, -30);
            if (k == 3)
            {
                // arms raised in a big stretch
                foreach (bool right in new[] { false, true })
                {
                    c.Save();
                    // Mirrors the drawing about x = 160 by turning x into 320 - x, so the hand
                    // centred at 108 appears at 212 for the other arm. One set of points serves
                    // both sides.
                    if (right) { c.Translate(320, 0); c.Scale(-1, 1); }
                    using var arm = Gfx.Smooth((124, 186), (104, 150), (96, 100), (104, 60), (116, 62), (114, 104), (124, 146), (140, 180));
                    Cloth.Draw(c, arm, p.Top.Body, 6);
                    using var hand = Gfx.Oval(108, 54, 9, 11);
                    Bodies.Piece(c, hand, p.Skin.Base, p.Skin.Line, p.Skin.Shade, 4);
                    c.Restore();
                }
            }
            // Follows the arms, so hair, body and top are painted over the shoulder ends of the
            // sleeves and hide where they begin.
            Hair.DrawBack(c, p.Hair);
            Bodies.Draw(c, p.Skin);
            Expressions.Draw(c, p, k == 1 ? Mood.Yawn : Mood.Stretch);
            var top = p.Top;
            // The raised arms already carry their own sleeves, so the top is drawn with cap
            // sleeves instead of long ones hanging down. The with expression makes a changed copy
            // and leaves p.Top as it was.
            if (k == 3) top = top with { Sleeve = Sleeve.Cap };
            Tops.Draw(c, top);
            Hair.DrawFront(c, p.Hair);
            if (k == 1)
            {
                // a hand over the yawn
                using var hand = Gfx.Oval(186, 146, 10, 12);
                // Comes after the front hair, so the hand lies over everything else of the figure.
                Bodies.Piece(c, hand, p.Skin.Base, p.Skin.Line, p.Skin.Shade, 4);
            }
            c.Restore();
        }
        c.Restore();
        // Stroked after the clip is lifted, because a stroke is centred on its path and the clip
        // would cut away its outer half. The 2 wide line then runs along the middle of the 6 wide
        // white one.
        Gfx.StrokePath(c, frame, H("#FFFFFF"), 6);
        Gfx.StrokePath(c, frame, H("#F7C6CF"), 2);
    }

    // ---------- intro ----------

    private static void Eye(SKCanvas c, int k)
    {
        // the bedroom ceiling seen from the bed
        using (var bg = Gfx.Poly((0, 0), (1280, 0), (1280, 720), (0, 720))) Gfx.Gradient(c, bg, H("#FFF2F4"), H("#FFE6E8"));
        Gfx.Glow(c, 980, 120, 420, H("#FFF8E0").A(0.8f));
        using (var beam = Gfx.Poly((0, 560), (1280, 420), (1280, 470), (0, 620))) Gfx.FillPath(c, beam, H("#F7D6DC"));
        // the ceiling lamp
        Gfx.Line(c, H("#D8C0B0"), 4, (640, 0), (640, 260));
        using (var shade = Gfx.Smooth((560, 330), (600, 260), (680, 260), (720, 330), (640, 344))) Piece(c, shade, H("#FFFFFF"), 14, 3);
        Tops.Scallop(c, 560, 720, 332, new Fab(H("#F7C6CF")), 12);
        // glow stars stuck on the ceiling
        var rng = new Rng(3);
        for (int i = 0; i < 12; i++) Cloth.StarBadge(c, rng.F(60, 1220), rng.F(40, 680), rng.F(10, 18), H("#FFF2A8"));
        Window(c, 80, 300, 260, 200, Sky.Morning, H("#FFFFFF"), true);
        // eyelids: closed, a slit, half open, open
        float open = k switch { 1 => 0f, 2 => 0.12f, 3 => 0.45f, _ => 1.2f };
        // Half the height of the gap between the lids, measured from the middle line y = 360: 0
        // for the closed eye, 43.2 for the slit and 162 for the half-open one. For variant 4 it is
        // computed but the lids are skipped.
        float half = 360 * open;
        var lid = H("#1A1014");
        if (k < 4)
        {
            // The middle point lies 50 higher than the side points, which arches the lid, and the
            // bottom lid mirrors this. For k = 3 the top lid has its middle at 360 - 162 - 10 =
            // 188 and its sides at 238; the bottom lid has 532 and 482. The points outside the
            // 1280 by 720 canvas keep the blurred outer edges out of sight.
            using var top = Gfx.Smooth((-100, -200), (1380, -200), (1380, 360 - half + 40), (640, 360 - half - 10), (-100, 360 - half + 40));
            using var bottom = Gfx.Smooth((-100, 920), (1380, 920), (1380, 360 + half - 40), (640, 360 + half + 10), (-100, 360 + half - 40));
            using var blur = Gfx.Blurred(lid, 14);
            c.DrawPath(top, blur);
            c.DrawPath(bottom, blur);
            // With open = 0 the middle points of the lids are at 350 and 370, so the arches alone
            // would leave a narrow gap in the middle of the closed eye. The nearly opaque tint
            // darkens what still shows there.
            if (k == 1) Tint(c, lid, 0.96f);
            else Vignette(c, lid, 0.7f);
        }
        else Vignette(c, H("#4A3B3F"), 0.25f);
    }

    // ---------- effects ----------

    private static void EffectStar(SKCanvas c)
    {
        Gfx.Glow(c, 64, 64, 60, H("#FFF2B0").A(0.7f));
        Cloth.StarBadge(c, 64, 66, 40, H("#F5C842"));
        Faces.Sparkle(c, 100, 26, 6, SKColors.White);
        Faces.Sparkle(c, 26, 100, 4, SKColors.White);
    }

    /// <summary>
    /// Draws n wedges around (cx, cy) that fade out towards radius r. The caller picks the clip;
    /// nothing here limits the rays to a shape.
    /// </summary>
    private static void Rays(SKCanvas c, float cx, float cy, float r, int n, SKColor col)
    {
        for (int i = 0; i < n; i++)
        {
            // One ray and one gap share a step of 2π / n, and the ray takes half of it. With n =
            // 16 the step is 22.5 degrees, so a ray is 11.25 degrees wide and is followed by an
            // equal gap.
            float a0 = i * MathF.PI * 2 / n, a1 = a0 + MathF.PI / n;
            using var ray = Gfx.Poly((cx, cy), (cx + MathF.Cos(a0) * r, cy + MathF.Sin(a0) * r), (cx + MathF.Cos(a1) * r, cy + MathF.Sin(a1) * r));
            using var paint = Gfx.Fill(SKColors.White);
            // A shader replaces the paint's colour, but the paint's alpha still multiplies it,
            // which is why the fill starts as opaque white. The colour goes from 0.8 alpha in the
            // centre to 0 at r, so the straight outer edge of each wedge is invisible.
            paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [col.A(0.8f), col.A(0)], SKShaderTileMode.Clamp);
            c.DrawPath(ray, paint);
        }
    }

    private static void EffectWin(SKCanvas c)
    {
        Rays(c, 256, 256, 250, 16, H("#FFE08A"));
        Gfx.Glow(c, 256, 256, 150, H("#FFFFFF").A(0.8f));
        using (var crown = Gfx.Poly((176, 300), (164, 190), (210, 236), (256, 160), (302, 236), (348, 190), (336, 300)))
        {
            Gfx.Shadow(c, crown, 0, 5, 5, Kit.Ink.A(0.3f));
            Piece(c, crown, new Fab(H("#F5C842")), 14, 4);
        }
        // The band spans y 296 to 330 and hides the crown's lower edge at 300. The three gems sit
        // at y = 313, the middle of the band.
        Rect(c, 170, 296, 172, 34, H("#F2B83A"), 10, 6, 4);
        foreach (var (x, col) in new[] { (214f, "#F59AC0"), (256, "#9EE0C9"), (298, "#C7B2F0") }) Gfx.Dot(c, H(col), x, 313, 9);
        Gfx.Dot(c, H("#F0506E"), 256, 236, 12);
        Confetti(c, 5, 40, new SKRect(40, 40, 472, 472));
        foreach (var (x, y, r) in new[] { (120f, 120f, 14f), (400, 110, 18), (90, 380, 12), (420, 390, 14) }) Cloth.StarBadge(c, x, y, r, H("#FFE08A"));
    }

    /// <summary>A falling cherry petal, turned three ways for the title's petals.</summary>
    private static void Petal(SKCanvas c, int k)
    {
        c.Save();
        // Gives 25, 80 and 135 degrees for k = 1, 2 and 3, turned around the middle of the 32 by
        // 32 canvas so that the petal stays inside it.
        c.RotateDegrees(k * 55 - 30, 16, 16);
        using var petal = Gfx.Smooth((16, 4), (24, 12), (22, 24), (16, 28), (10, 24), (8, 12));
        Gfx.FillPath(c, petal, H("#FFB8CF"));
        Gfx.StrokePath(c, petal, H("#F59AC0").A(0.6f), 1.2f);
        Gfx.Curve(c, H("#FFFFFF").A(0.7f), 1.2f, (16, 8), (15, 16), (16, 23));
        c.Restore();
    }

    private static void EffectLose(SKCanvas c)
    {
        using var cloud = new SKPath();
        cloud.AddOval(new SKRect(70, 130, 320, 230));
        cloud.AddOval(new SKRect(110, 80, 230, 190));
        cloud.AddOval(new SKRect(190, 70, 300, 180));
        // Merges the three overlapping ovals into one outline; otherwise the line drawn around the
        // cloud would also show the ovals' edges inside it. Simplify returns null when it fails,
        // and then the unmerged path is used.
        using var cl = cloud.Simplify() ?? cloud;
        Piece(c, cl, H("#B8C0D8"), 18, 4);
        Gfx.Dot(c, H("#4A5070"), 160, 170, 7);
        Gfx.Dot(c, H("#4A5070"), 230, 170, 7);
        Gfx.Curve(c, H("#4A5070"), 4, (176, 200), (195, 190), (214, 200));
        var rng = new Rng(6);
        for (int i = 0; i < 9; i++)
        {
            // The nine drops are 24 apart, from x = 100 to 292, and only their height is random,
            // between 250 and 320, so they spread evenly under the cloud.
            float x = 100 + i * 24, y = 250 + rng.F(0, 70);
            using var drop = Gfx.Smooth((x, y - 12), (x + 7, y + 4), (x, y + 11), (x - 7, y + 4));
            Piece(c, drop, H("#8ABCE8"), 3, 2);
        }
    }

    private static void EffectSuccess(SKCanvas c)
    {
        Gfx.Glow(c, 256, 256, 240, H("#FFF6D0").A(0.75f));
        using var ring = Gfx.Stroke(H("#FFE08A").A(0.9f), 10);
        c.DrawCircle(256, 256, 170, ring);
        using var ring2 = Gfx.Stroke(H("#FFFFFF"), 4);
        c.DrawCircle(256, 256, 190, ring2);
        for (int i = 0; i < 12; i++)
        {
            float a = i * MathF.PI * 2 / 12;
            float x = 256 + MathF.Cos(a) * 200, y = 256 + MathF.Sin(a) * 200;
            // Twelve places 30 degrees apart on a circle of radius 200. Even places get a star and
            // odd ones a sparkle; among the stars 0, 4 and 8 take the first colour and 2, 6 and 10
            // the second.
            if (i % 2 == 0) Cloth.StarBadge(c, x, y, 18, i % 4 == 0 ? H("#FFE08A") : H("#F7C6CF"));
            else Faces.Sparkle(c, x, y, 8, SKColors.White);
        }
        Confetti(c, 8, 30, new SKRect(60, 60, 452, 452));
    }

    private static void EffectMaking(SKCanvas c)
    {
        Gfx.Glow(c, 192, 192, 180, H("#FFE6F0").A(0.7f));
        using var thread = Gfx.Open((60, 260), (120, 120), (200, 300), (260, 110), (330, 180));
        Gfx.StrokePath(c, thread, H("#F59AC0").Dark(0.2f), 8);
        Gfx.StrokePath(c, thread, H("#F59AC0"), 5);
        c.Save();
        // Turns the needle around (300, 140). Its shaft and its eye are both drawn before the
        // Restore, so they are given as if the needle stood upright and tilt together.
        c.RotateDegrees(40, 300, 140);
        Rect(c, 290, 60, 12, 120, H("#D8DCE4"), 6, 2, 3);
        using var eye = Gfx.Oval(296, 78, 3, 10);
        Gfx.FillPath(c, eye, H("#8A8E96"));
        c.Restore();
        foreach (var (x, y, r) in new[] { (80f, 90f, 16f), (320, 300, 20), (190, 60, 12), (60, 320, 12), (200, 200, 14) }) Cloth.StarBadge(c, x, y, r, H("#FFE08A"));
        // The product modulo 300 scatters the heights without a generator: y runs 40, 137, 234,
        // 331, 128 and so on, while x moves right in steps of 44 from 40 to 348.
        for (int i = 0; i < 8; i++) Faces.Sparkle(c, 40 + i * 44, 40 + (i * 97) % 300, 5, SKColors.White);
    }

    /// <summary>The makeup in progress: a brush sweeping blush over a compact, with sparkles.</summary>
    private static void EffectBrush(SKCanvas c)
    {
        Gfx.Glow(c, 192, 192, 180, H("#FFE6F0").A(0.7f));
        using (var compact = Gfx.Oval(150, 250, 92, 72)) Piece(c, compact, H("#FFFFFF"), 6, 3);
        // The pan shares the centre of the compact drawn before it and is smaller, so the white of
        // the compact remains as a rim around the blush.
        using (var pan = Gfx.Oval(150, 250, 66, 50)) Piece(c, pan, H("#F7A8BC"), 8, 2);
        Gfx.Glow(c, 134, 236, 24, SKColors.White.A(0.6f));
        Gfx.Curve(c, H("#F59AC0").A(0.6f), 10, (110, 150), (170, 120), (240, 136), (300, 110));
        Backgrounds.Brush(c, 276, 196, 35, 1.25f, H("#F59AC0"));
        foreach (var (x, y, r) in new[] { (70f, 90f, 14f), (320, 300, 18), (200, 60, 12), (60, 320, 12), (330, 80, 10) }) Cloth.StarBadge(c, x, y, r, H("#FFE08A"));
        for (int i = 0; i < 8; i++) Faces.Sparkle(c, 40 + i * 44, 40 + (i * 97) % 300, 5, SKColors.White);
    }

    // ---------- ice cream ----------

    public static readonly string[] Flavour = ["#F59AB8", "#FFF1D2", "#8A5A44", "#A8E8D0", "#8A8AE0", "#FFB84A"];

    /// <summary>
    /// Draws one scoop around (x, y) with s as the scale; at s = 1 the points span 108 across and
    /// reach from 42 above y to 36 below it. The flavour f counts from 1 and must have a colour in
    /// Flavour, or the lookup throws before anything is painted. A new flavour needs both a colour
    /// there and its own case below, since the default case draws the toppings of flavour 6.
    /// </summary>
    public static void Scoop(SKCanvas c, int f, float x, float y, float s)
    {
        var col = H(Flavour[f - 1]);
        using var scoop = Gfx.Smooth((x - 54 * s, y + 10 * s), (x - 46 * s, y - 26 * s), (x - 16 * s, y - 42 * s), (x + 20 * s, y - 42 * s), (x + 48 * s, y - 24 * s), (x + 54 * s, y + 10 * s),
            (x + 40 * s, y + 22 * s), (x + 30 * s, y + 34 * s), (x + 18 * s, y + 22 * s), (x, y + 26 * s), (x - 14 * s, y + 36 * s), (x - 26 * s, y + 22 * s), (x - 44 * s, y + 24 * s));
        Piece(c, scoop, col, 12, 2.5f);
        // Seeding with the flavour gives a flavour the same topping layout wherever it is drawn.
        // The random offsets are multiplied by s, so the layout shrinks and grows with the scoop.
        var rng = new Rng((ulong)f);
        switch (f)
        {
            case 1: for (int i = 0; i < 8; i++) Gfx.Dot(c, H("#D6405A"), x + rng.F(-36, 36) * s, y + rng.F(-26, 12) * s, 3 * s); break;
            case 2: for (int i = 0; i < 10; i++) Gfx.Dot(c, H("#3A2A22"), x + rng.F(-36, 36) * s, y + rng.F(-26, 12) * s, 1.3f * s); break;
            case 3: for (int i = 0; i < 6; i++) { using var chip = Gfx.RRect(x + rng.F(-36, 30) * s, y + rng.F(-26, 10) * s, 6 * s, 4 * s, 1); Gfx.FillPath(c, chip, H("#5A3A2A")); } break;
            case 4: for (int i = 0; i < 8; i++) { using var chip = Gfx.RRect(x + rng.F(-36, 30) * s, y + rng.F(-26, 10) * s, 5 * s, 4 * s, 1); Gfx.FillPath(c, chip, H("#4A3028")); } break;
            case 5: for (int i = 0; i < 6; i++) { float bx = x + rng.F(-34, 34) * s, by = y + rng.F(-24, 10) * s; Gfx.Dot(c, H("#4A4AA8"), bx, by, 4 * s); Gfx.Dot(c, H("#8A9AF0"), bx - 1, by - 1, 1.5f * s); } break;
            default: for (int i = 0; i < 6; i++) { using var chunk = Gfx.RRect(x + rng.F(-36, 30) * s, y + rng.F(-26, 10) * s, 7 * s, 6 * s, 2); Gfx.FillPath(c, chunk, H("#FFD878")); } break;
        }
        // Painted after the toppings, so the shine lies over them as well as over the ice cream.
        using var gloss = Gfx.Oval(x - 22 * s, y - 24 * s, 12 * s, 6 * s);
        Gfx.FillPath(c, gloss, SKColors.White.A(0.55f));
    }

    /// <summary>
    /// The point (x, y) is the top middle of the rim, not the centre of the cone. The rim is drawn
    /// second and spans y to y + 22s, which covers the cone's flat top edge at y + 12s.
    /// </summary>
    private static void Cone(SKCanvas c, float x, float y, float s)
    {
        using var cone = Gfx.Poly((x - 50 * s, y + 12 * s), (x + 50 * s, y + 12 * s), (x, y + 148 * s));
        Piece(c, cone, new Fab(H("#E8B878"), Pat.Checker, H("#D89A58"), 1.4f), 10, 2.5f);
        Rect(c, x - 56 * s, y, 112 * s, 22 * s, H("#E0A868"), 10, 6, 2.5f);
    }

    private static void Bin(SKCanvas c)
    {
        FloorShadow(c, 80, 168, 60, 8);
        using var body = Gfx.Poly((26, 50), (134, 50), (122, 166), (38, 166));
        Piece(c, body, new Fab(H("#BFD9F2"), Pat.StripeV, H("#A8C8E8"), 2f), 10, 3);
        // The lid reaches from y 30 to 56 and covers the top edge of the body at 50; the handle,
        // drawn next, overlaps the lid by 4. Drawing them in another order would show the edges
        // that are now hidden.
        Rect(c, 14, 30, 132, 26, H("#8AB0DA"), 12, 6, 3);
        Rect(c, 62, 14, 36, 20, H("#8AB0DA"), 8, 4, 3);
        using var arrow = Gfx.Poly((80, 86), (104, 114), (90, 114), (90, 140), (70, 140), (70, 114), (56, 114));
        Gfx.FillPath(c, arrow, SKColors.White.A(0.85f));
    }

    private static void Bubble(SKCanvas c)
    {
        using var b = Gfx.RRect(14, 10, 272, 380, 40);
        using var tail = Gfx.Poly((60, 380), (110, 380), (56, 432));
        // The tail starts at y = 380, inside the bubble whose lower edge is at 390, so the union
        // is a single shape. The shadow, fill and outline then run around both without a line
        // where they join.
        using var shape = Gfx.Union(b, tail);
        Gfx.Shadow(c, shape, 0, 4, 5, Kit.Ink.A(0.25f));
        Gfx.FillPath(c, shape, SKColors.White);
        Gfx.StrokePath(c, shape, H("#F7C6CF").Dark(0.15f), 4);
        using var inner = Gfx.RRect(30, 26, 240, 348, 30);
        Gfx.StrokePath(c, inner, H("#FFE6EE"), 3);
    }

    /// <summary>
    /// Draws one of two halves that close towards each other. The edge where they meet is the right
    /// side of the left half (x = 640) and the left side of the right half (x = 0), and the sign
    /// plate is split there.
    /// </summary>
    private static void Shutter(SKCanvas c, bool right)
    {
        using var bg = Gfx.Poly((0, 0), (640, 0), (640, 720), (0, 720));
        Gfx.FillPath(c, bg, H("#F2D6DE"));
        // Twenty slats, since 720 / 36 = 20. Each is 34 high and the line drawn at y + 34 fills
        // the gap of 2 before the next.
        for (float y = 0; y < 720; y += 36)
        {
            using var slat = Gfx.RRect(0, y, 640, 34, 4);
            Gfx.Gradient(c, slat, H("#FBE8EE"), H("#E8C4D0"));
            Gfx.Line(c, H("#C8A0B0"), 2, (0, y + 34), (640, y + 34));
        }
        float ex = right ? 0 : 640;
        Gfx.Line(c, H("#B88898"), 8, (ex, 0), (ex, 720));
        // half of the shop sign on each side
        using var plate = Gfx.RRect(right ? -200 : 440, 300, 400, 120, 30);
        Piece(c, plate, H("#FFFFFF"), 8, 3);
        Text.Centered(c, right ? "하루" : "달콤한", right ? 100 : 540, 360, 46, H("#E06A90"));
        Rect(c, right ? 40 : 560, 640, 40, 24, H("#B88898"), 6, 2, 2);
    }

    private static void Customer(SKCanvas c, int k)
    {
        // One row for each customer number. The skin value is used directly as an index, while
        // face counts from 1 and is reduced by one below; k also counts from 1, so a value outside
        // 1 to 6 throws.
        var people = new[]
        {
            (skin: 1, hair: new HairLook(HairStyle.TwinTails, Bangs.Blunt, H("#5A3B2A")) { Tie = H("#F59AC0") }, top: new TopLook(Neck.Round, Sleeve.Puff, 300, 4, new Fab(H("#FFE08A"), Pat.Dots, H("#FFFFFF"))) { Details = TopDetail.NeckBow, Accent = H("#F59AC0") }, face: 10),
            (skin: 2, hair: new HairLook(HairStyle.Pixie, Bangs.Choppy, H("#2B2B33")), top: new TopLook(Neck.Hood, Sleeve.Long, 300, 8, new Fab(H("#8FA8D0"))) { Details = TopDetail.Drawstring, Accent = H("#FFFFFF") }, face: 5),
            (skin: 0, hair: new HairLook(HairStyle.Bun, Bangs.Center, H("#D8D6DC")), top: new TopLook(Neck.Collar, Sleeve.Long, 300, 6, new Fab(H("#C7B2F0"), Pat.Knit, H("#B8A0E0"))) { Details = TopDetail.Buttons }, face: 21),
            (skin: 3, hair: new HairLook(HairStyle.Curly, Bangs.Center, H("#2A1E1A")), top: new TopLook(Neck.Crew, Sleeve.Short, 300, 6, new Fab(H("#9EE0C9"))) { Details = TopDetail.Heart, Accent = H("#F59AC0") }, face: 23),
            (skin: 1, hair: new HairLook(HairStyle.Ponytail, Bangs.Side, H("#C8945A")) { Tie = H("#9EE0C9") }, top: new TopLook(Neck.Sailor, Sleeve.Short, 296, 4, new Fab(H("#FFFFFF"))) { Trim = new Fab(H("#5A7AC0")), Details = TopDetail.NeckBow, Accent = H("#D94A4A") }, face: 2),
            (skin: 0, hair: new HairLook(HairStyle.Wavy, Bangs.Curtain, H("#A0522D")), top: new TopLook(Neck.V, Sleeve.Long, 300, 6, new Fab(H("#D9822B"), Pat.Knit, H("#C07020"))) { Details = TopDetail.RibBands }, face: 15),
        };
        var (skin, hair, top, face) = people[k - 1];
        var person = new Person(Bodies.Skins[skin], Faces.All[face - 1], hair, top);
        c.Save();
        c.Translate(160, 20);
        c.Scale(1.75f);
        c.Translate(-160, -26);
        Cast.Draw(c, person);
        c.Restore();
        // DstIn keeps what is already painted and multiplies it by the alpha of the new paint, so
        // the colour of the gradient does not matter. The figure stays whole down to y = 360, is
        // at half strength at 390 and is gone at 420. This has to come last, as anything drawn
        // later would not fade.
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 360), new SKPoint(0, 420), [SKColors.Black, SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 340, 320, 80, paint);
    }

    // ---------- study day ----------

    private static Person Classmate(int k) => k switch
    {
        1 => new Person(Bodies.Skins[1], Faces.All[2], new HairLook(HairStyle.Bob, Bangs.Blunt, H("#3A2A26")), Cast.Uniform(Cast.Coral)) { UnderHair = Cast.UniformBits(Cast.Coral, true) },
        2 => new Person(Bodies.Skins[0], Faces.All[4], new HairLook(HairStyle.Ponytail, Bangs.Side, H("#A87A55")) { Tie = H("#F59AC0") }, Cast.Uniform(Cast.Coral)) { UnderHair = Cast.UniformBits(Cast.Coral, true) },
        3 => new Person(Bodies.Skins[2], Faces.All[22], new HairLook(HairStyle.Pixie, Bangs.Choppy, H("#26262A")), Cast.Uniform(Cast.Coral)) { UnderHair = Cast.UniformBits(Cast.Coral, true) },
        _ => new Person(Bodies.Skins[1], Faces.All[8], new HairLook(HairStyle.Braids, Bangs.Curtain, H("#B8906A")) { Tie = H("#C7B2F0") }, Cast.Uniform(Cast.Coral)) { UnderHair = Cast.UniformBits(Cast.Coral, true) },
    };

    /// <summary>
    /// Draws one classmate behind a desk, with the same person and desk for both states. Dozing
    /// adds the tilt, the sleeping expression and the bubble.
    /// </summary>
    private static void Classmate(SKCanvas c, int k, bool doze)
    {
        var p = Classmate(k);
        c.Save();
        c.Translate(120, 30);
        c.Scale(1.15f);
        c.Translate(-160, -30);
        // Even numbers lean one way and odd numbers the other. The pivot is in figure coordinates;
        // (160, 230) lands at (120, 260) on the canvas, behind the desk front, so the body seems
        // to tip from a hidden point.
        if (doze) c.RotateDegrees(k % 2 == 0 ? 9 : -9, 160, 230);
        Hair.DrawBack(c, p.Hair);
        Bodies.Draw(c, p.Skin);
        if (doze) Expressions.Draw(c, p, Mood.Doze); else Faces.Draw(c, p.Face, p.Skin);
        Tops.Draw(c, p.Top);
        // The extra pieces are optional, hence the null check. They go over the top but under the
        // front hair, so locks that fall forward cover them.
        p.UnderHair?.Invoke(c);
        Hair.DrawFront(c, p.Hair);
        c.Restore();
        // the desk in front
        using (var top = Gfx.Poly((6, 222), (234, 222), (240, 244), (0, 244))) Piece(c, top, H("#E8C8A0"), 4, 2.5f);
        // The desk is drawn in canvas units after the figure's Restore, so it stands straight even
        // when the classmate leans, and it covers the lower body.
        Rect(c, 14, 244, 212, 56, H("#C8CED8"), 4, 6, 2.5f);
        Rect(c, 30, 208, 60, 16, H("#FFFDF5"), 2, 2, 1.5f);
        Gfx.Line(c, H("#E0506E"), 3, (150, 218), (190, 210));
        if (doze)
        {
            using var bub = Gfx.Oval(196, 60, 30, 24);
            Gfx.FillPath(c, bub, SKColors.White.A(0.92f));
            Gfx.StrokePath(c, bub, H("#A8D8F5"), 2.5f);
            Text.Centered(c, "Zzz", 196, 61, 20, H("#5A7AC0"));
        }
    }

    private static void Teacher(SKCanvas c)
    {
        c.Save();
        c.Translate(180, 24);
        c.Scale(1.75f);
        c.Translate(-160, -26);
        Cast.Draw(c, Cast.Get(5));
        c.Restore();
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
        // Only the last 60 rows fade, from full at y = 420 through half at 450 to nothing at 480,
        // the bottom of the canvas. The rectangle starts at 400, so the rows above it are not
        // touched.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 420), new SKPoint(0, 480), [SKColors.Black, SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 400, 360, 80, paint);
    }

    // ---------- practical assignment ----------

    /// <summary>
    /// The item a design sketch of the practical assignment shows. The five families are tops (1),
    /// skirts (2), pants (3), shoes (4) and bags (5); within a family the five designs are the kinds the
    /// "StudyPractical" keywords of that family name, in their order.
    /// </summary>
    private static Item DesignItem(int cat, int o)
    {
        // Items are chosen by their look and not by an id, so a change in the catalogue can change
        // the sketch. Tops must first have a hem under 340 and not be open, and then meet the test
        // of their design; in the test for design 1 the hem limit applies to all three necklines.
        // The other families use o as an index into a list of kinds, so it must stay within 0 to
        // 4. A family number other than 1 to 4 is treated as a bag.
        return cat switch
        {
            1 => FirstOfKind("Top", i => Tops.Look(i) is { Hem: < 340, Open: false } t && o switch
            {
                0 => t.Neck == Neck.Collar && t.Sleeve == Sleeve.Long,
                1 => t.Sleeve == Sleeve.Short && t.Neck is Neck.Crew or Neck.Round or Neck.Boat && t.Hem < 320,
                2 => t.Sleeve == Sleeve.Puff,
                3 => t.Neck == Neck.Turtle,
                _ => t.Neck == Neck.Sailor,
            }, o),
            2 => FirstOfKind("Bottom", i => Bottoms.Look(i).Kind == new[] { BottomKind.Pleated, BottomKind.ALine, BottomKind.Pencil, BottomKind.LongFlare, BottomKind.Bubble }[o], o),
            3 => FirstOfKind("Bottom", i => Bottoms.Look(i).Kind == new[] { BottomKind.Wide, BottomKind.Cargo, BottomKind.Jeans, BottomKind.Joggers, BottomKind.Shorts }[o], o),
            4 => FirstOfKind("Shoes", i => Legwear.ShoeLookOf(i).Kind == new[] { ShoeKind.MaryJane, ShoeKind.Loafer, ShoeKind.HighTop, ShoeKind.AnkleBoot, ShoeKind.Sandal }[o], o),
            _ => FirstOfKind("Bag", i => Carried.BagLookOf(i).Kind == new[] { BagKind.Tote, BagKind.Shoulder, BagKind.Clutch, BagKind.Bucket, BagKind.BeltBag }[o], o),
        };
    }

    /// <summary>A brand item of the category and kind; the brand moves on with the design so the five differ in colour.</summary>
    private static Item FirstOfKind(string category, Func<Item, bool> ofKind, int o)
    {
        var matching = Catalog.Of(category).Where(i => i.Brand > 0 && ofKind(i)).ToList();
        // Stops the job with a message instead of producing an empty sketch. It also guards the
        // next line, where an empty list would mean a division by zero.
        if (matching.Count == 0) throw new InvalidOperationException($"no {category} item of design {o}'s kind");
        // Designs 0 to 4 look for brands 1 to 5. When the wanted brand has no such item, the
        // design number picks from the matches and wraps around: design 4 with three matches takes
        // index 1.
        return matching.FirstOrDefault(i => i.Brand == 1 + (o % 6)) ?? matching[o % matching.Count];
    }

    private static void DesignSketch(SKCanvas c, int cat, int o)
    {
        using var paper = Gfx.RRect(6, 6, 188, 188, 14);
        Gfx.Shadow(c, paper, 0, 2, 3, Kit.Ink.A(0.25f));
        Gfx.FillPath(c, paper, H("#FFFDF7"));
        c.Save();
        // The ruled lines are straight from x 6 to 194, so the clip trims them at the rounded
        // corners; the lowest one, at y = 186, would otherwise stick out. The clip ends before the
        // outline, which needs its full width.
        c.ClipPath(paper, SKClipOperation.Intersect, true);
        for (float y = 26; y < 200; y += 16) Gfx.Line(c, H("#E6EEF6"), 1, (6, y), (194, y));
        c.Restore();
        Gfx.StrokePath(c, paper, H("#E8DCD0"), 2);
        var it = DesignItem(cat, o);
        using var scratch = Icons.Scratch(it);
        // watercolour look: the item a little washed out, then a pencil outline around it
        using var wash = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.75f, 0.1f, 0.1f, 0, 0.06f,
            0.1f, 0.75f, 0.1f, 0, 0.06f,
            0.1f, 0.1f, 0.75f, 0, 0.06f,
            0, 0, 0, 0.92f, 0,
        ]) };
        // The wash matrix keeps 0.75 of each colour channel and adds 0.1 of each of the other two,
        // so pure red becomes about 0.75, 0.1, 0.1 before the small offset, which dulls strong
        // colours. Alpha drops to 0.92, letting the ruled paper show through slightly.
        Icons.Fit(c, scratch, 14, 14, 172, 14, 2.4f, wash);
        Gfx.Curve(c, H("#B8ACA0").A(0.6f), 1.2f, (20, 176), (60, 180), (110, 175));
        Text.Left(c, $"No.{cat}{o}", 140, 186, 12, H("#B8ACA0"));
    }

    /// <summary>
    /// Draws the pattern numbered k, from 1 to 10, as a piece of cloth with a zigzag edge. The
    /// number is a position in the list of fabrics, so reordering that list changes which picture a
    /// number produces.
    /// </summary>
    private static void Swatch(SKCanvas c, int k)
    {
        var fabs = new[]
        {
            new Fab(H("#F59AC0"), Pat.Dots, H("#FFFFFF"), 1.3f), new Fab(H("#A8D8F5"), Pat.StripeV, H("#FFFFFF"), 1.4f), new Fab(H("#D9822B"), Pat.Plaid, H("#8A5A3B"), 1.2f),
            new Fab(H("#FFE08A"), Pat.Gingham, H("#FFFFFF"), 1.3f), new Fab(H("#C7B2F0"), Pat.Floral, H("#FFFFFF"), 1.3f), new Fab(H("#FFF3E0"), Pat.Hearts, H("#F59AC0"), 1.3f),
            new Fab(H("#2F4A8A"), Pat.Stars, H("#F5C842"), 1.3f), new Fab(H("#2E2630"), Pat.Lace, H("#D8C8D0"), 1.3f), new Fab(H("#C8A27A"), Pat.Houndstooth, H("#7B5A44"), 1.2f),
            new Fab(H("#9EE0C9"), Pat.Argyle, H("#FFFFFF"), 1.2f),
        };
        // pinked edges
        var pts = new List<(float, float)>();
        int n = 12;
        // The four loops walk clockwise along the top, right, bottom and left edges, 12 points
        // each, and this order keeps the polygon from crossing itself. Points are 84 / 12 = 7
        // apart, and odd ones lie 4 further in, so the top edge alternates between y 8 and 12.
        for (int i = 0; i < n; i++) { pts.Add((6 + i * 84f / n, 8 + (i % 2) * 4)); }
        for (int i = 0; i < n; i++) { pts.Add((88 - (i % 2) * 4, 6 + i * 84f / n)); }
        for (int i = 0; i < n; i++) { pts.Add((90 - i * 84f / n, 88 - (i % 2) * 4)); }
        for (int i = 0; i < n; i++) { pts.Add((8 + (i % 2) * 4, 90 - i * 84f / n)); }
        using var swatch = Gfx.Poly(pts.ToArray());
        Gfx.Shadow(c, swatch, 0, 2, 2, Kit.Ink.A(0.3f));
        Cloth.Draw(c, swatch, fabs[k - 1], 8, 1.8f);
    }

    // ---------- fortune ----------

    private static void Teller(SKCanvas c)
    {
        var p = new Person(Bodies.Skins[1], Faces.All[8], new HairLook(HairStyle.Long, Bangs.Center, H("#B9A2E8")),
            new TopLook(Neck.V, Sleeve.Bell, 310, 7, new Fab(H("#5A3E8A"), Pat.Stars, H("#F5C842").A(0.7f), 1f)) { Details = TopDetail.None })
        {
            OverHair = c2 =>
            {
                // hooded veil and a moon circlet
                using var hood = Gfx.Smooth((160, 22), (108, 34), (90, 90), (86, 200), (104, 230), (116, 120), (124, 70), (160, 56), (196, 70), (204, 120), (216, 230), (234, 200), (230, 90), (212, 34));
                // The hood is given in figure coordinates, mirrored around x = 160, and goes on
                // the canvas passed to the delegate. It is drawn first so that the moon and the
                // earrings lie over it.
                Cloth.Draw(c2, hood, new Fab(H("#7A5AAA"), Pat.Sparkle, H("#FFF2C0"), 1f), 10);
                // Subtracting a slightly smaller disc, shifted right and up, leaves a crescent
                // that opens to the upper right.
                using var moon = Gfx.Minus(Gfx.Oval(160, 58, 9, 9), Gfx.Oval(165, 54, 8, 8));
                Gfx.FillPath(c2, moon, H("#F5C842"));
                Accessories.DrawEarrings(c2, new Accessories.EarLook(EarringKind.MoonStar, Brands.Gold, H("#F5C842"), 1.1f));
            },
        };
        c.Save();
        c.Translate(200, 20);
        // The figure's point (160, 24) lands at (200, 20), so at double size the teller is centred
        // on the 400 wide canvas.
        c.Scale(2f);
        c.Translate(-160, -24);
        Cast.Draw(c, p);
        c.Restore();
        // her hands around a small crystal ball
        Gfx.Glow(c, 200, 470, 80, H("#C8A8FF").A(0.6f));
        using var ball = Gfx.Oval(200, 466, 46, 46);
        // The gradient is centred up and to the left of the ball's middle, close to the white dot,
        // so both suggest the same light. The ball reaches down to y = 512, still within the 520
        // high canvas.
        Gfx.Radial(c, ball, 186, 450, 60, H("#F6F0FF"), H("#A88AE0"));
        Gfx.StrokePath(c, ball, H("#6A4A9A"), 3);
        Gfx.Dot(c, SKColors.White.A(0.8f), 184, 448, 8);
    }

    /// <summary>
    /// Shared ground for the back and the fronts of the cards. It fills the whole card, so callers
    /// run it before they draw a motif. The colour b ends the gradient and, darkened, also forms
    /// the outer border.
    /// </summary>
    private static void CardFrame(SKCanvas c, SKColor a, SKColor b)
    {
        using var card = Gfx.RRect(8, 8, 184, 304, 16);
        Gfx.Shadow(c, card, 0, 3, 4, Kit.Ink.A(0.35f));
        Gfx.Gradient(c, card, a, b);
        using var inner = Gfx.RRect(18, 18, 164, 284, 10);
        Gfx.StrokePath(c, inner, H("#F5C842"), 3);
        Gfx.StrokePath(c, card, b.Dark(0.3f), 2.5f);
    }

    private static void CardBack(SKCanvas c)
    {
        CardFrame(c, H("#5A3E8A"), H("#3A2A5E"));
        Kit.Moon(c, 100, 140, 34);
        var rng = new Rng(31);
        // The ranges keep the sparkle centres inside the inner gold frame, which spans x 18 to 182
        // and y 18 to 302.
        for (int i = 0; i < 16; i++) Faces.Sparkle(c, rng.F(30, 170), rng.F(30, 290), rng.F(1.5f, 3.5f), H("#FFF2C0"));
        Cloth.StarBadge(c, 100, 236, 20, H("#F5C842"));
        using var dia = Gfx.Poly((100, 40), (112, 56), (100, 72), (88, 56));
        Gfx.FillPath(c, dia, H("#F5C842").A(0.8f));
    }

    /// <summary>
    /// Card 0 is the ordinary day, 1 the lucky day for part-time work and 2 the lucky day for
    /// contests. Keep k within 0 to 2: the title switch falls back to card 0 and the picture switch
    /// to card 2, so a new card needs a case in both.
    /// </summary>
    private static void Card(SKCanvas c, int k)
    {
        var (a, b, title) = k switch
        {
            1 => (H("#FFF2D0"), H("#FFD8A0"), "알바 대박"),
            2 => (H("#F2E6FF"), H("#D9C4F5"), "대결 대박"),
            _ => (H("#EAF6FF"), H("#C8E4F8"), "평범한 하루"),
        };
        CardFrame(c, a, b);
        switch (k)
        {
            case 0:
                Sun(c, 100, 120, 34);
                // Twelve short rays, 30 degrees apart, run from 44 to 58 around the sun's centre,
                // leaving a gap outside its radius of 34.
                for (int i = 0; i < 12; i++) { float ang = i * MathF.PI / 6; Gfx.Line(c, H("#FFD870"), 4, (100 + MathF.Cos(ang) * 44, 120 + MathF.Sin(ang) * 44), (100 + MathF.Cos(ang) * 58, 120 + MathF.Sin(ang) * 58)); }
                Hats.Flower(c, 70, 210, 16, H("#F59AC0"));
                Hats.Flower(c, 130, 214, 14, H("#C7B2F0"));
                Gfx.Line(c, H("#5A9A50"), 3, (70, 226), (72, 250));
                Gfx.Line(c, H("#5A9A50"), 3, (130, 228), (128, 250));
                break;
            case 1:
                Cone(c, 100, 104, 0.75f);
                // Stacked from the bottom up: the first scoop hangs over the cone's rim, and the
                // smaller second one, 26 higher, covers the top of the first.
                Scoop(c, 1, 100, 92, 0.7f);
                Scoop(c, 4, 100, 66, 0.62f);
                IconSet.Coin(c, 52, 220, 0.8f);
                IconSet.Coin(c, 148, 220, 0.8f);
                break;
            default:
            {
                using var crown = Gfx.Poly((56, 170), (50, 100), (78, 128), (100, 84), (122, 128), (150, 100), (144, 170));
                Piece(c, crown, H("#F5C842"), 8, 3);
                Gfx.Dot(c, H("#F0506E"), 100, 140, 8);
                IconSet.RibbonIcon(c, 60, 222, 0.7f);
                IconSet.ClothRoll(c, 144, 222, 0.6f);
                break;
            }
        }
        using var plate = Gfx.RRect(30, 262, 140, 34, 17);
        Gfx.FillPath(c, plate, SKColors.White.A(0.9f));
        Gfx.StrokePath(c, plate, H("#F5C842"), 2);
        // The title is centred at y = 279, the middle of the plate that runs from 262 to 296. The
        // width limit of 128 stays below the plate's 140, leaving room at the rounded ends.
        Text.Centered(c, title, 100, 279, 18, H("#7A5AAA"), maxWidth: 128);
    }

    // ---------- store ----------

    private static void Offer(SKCanvas c, int k)
    {
        var tint = k switch { 0 => H("#BFD9F2"), 1 => H("#F7C6CF"), 2 => H("#D9CCF2"), _ => H("#FFE3A3") };
        using var card = Gfx.RRect(8, 8, 224, 224, 36);
        Gfx.Shadow(c, card, 0, 3, 4, Kit.Ink.A(0.3f));
        Gfx.Gradient(c, card, tint.Light(0.5f), tint);
        Gfx.StrokePath(c, card, tint.Dark(0.25f), 3);
        // The rays have a radius of 170 around (120, 110) and would reach past the card, so they
        // are clipped to it. The pictures and the badge that follow are drawn without the clip.
        c.Save(); c.ClipPath(card, SKClipOperation.Intersect, true);
        Rays(c, 120, 110, 170, 14, SKColors.White);
        c.Restore();
        switch (k)
        {
            case 0: IconSet.Diamond(c, 96, 110, 2f); IconSet.Diamond(c, 150, 140, 1.1f); break;
            case 1: IconSet.ClothRoll(c, 110, 112, 2.2f); break;
            case 2: IconSet.RibbonIcon(c, 120, 112, 2.1f); break;
            default: IconSet.Coin(c, 96, 120, 1.6f); IconSet.Coin(c, 146, 96, 1.2f); IconSet.Coin(c, 156, 150, 1f); break;
        }
        // the play badge of a rewarded video
        using var badge = Gfx.Oval(190, 190, 26, 26);
        // Painted after the offer's picture, so the badge stays visible in the lower right corner
        // whatever the kind.
        Gfx.FillPath(c, badge, H("#F0506E"));
        Gfx.StrokePath(c, badge, SKColors.White, 3);
        using var play = Gfx.Poly((182, 178), (202, 190), (182, 202));
        Gfx.FillPath(c, play, SKColors.White);
    }
}
