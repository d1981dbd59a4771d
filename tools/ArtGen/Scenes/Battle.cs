/*
 * Paints the battle's pictures as layered vector shapes on Skia canvases. Jobs is the only public
 * way in: it yields named jobs whose lambdas hand a canvas size and a painting method to
 * Output.Png, so nothing is painted until a lambda runs. The painters work in fixed pixel
 * coordinates, so a size in Jobs and the numbers in its painter must change together. Depth comes
 * from call order alone, as later shapes cover earlier ones. Nothing is kept between runs beyond
 * the read-only palette, so the jobs can run in any order.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;
using static RunwayDays.ArtGen.Scenes.Kit;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>
/// The coordination battle's pictures: the drifting sparkles over the matching and the verdict, the lit wall
/// behind the figures, the score badge, the win and lose banners, the search picture and the lobby's emblems.
/// </summary>
public static class Battle
{
    private static SKColor H(string s) => Gfx.Hex(s);

    /// <summary>
    /// Base tones shared by the pictures, with Dark, Light and A making variants where they are
    /// used. A change to Gold therefore shows in the wall's edge and bulbs, the badge ring, the win
    /// banner and two of the emblems.
    /// </summary>
    private static readonly SKColor Rose = H("#BF796F");
    private static readonly SKColor Blush = H("#F7C6CF");
    private static readonly SKColor Cream = H("#FFF6F0");
    private static readonly SKColor Butter = H("#FFE3A3");
    private static readonly SKColor Gold = H("#F5C842");
    private static readonly SKColor Lilac = H("#D9CCF2");

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("Bg/Battle_Move", () => Output.Png(1280, 720, Sparkles));
        yield return new Job("Battle/Wall", () => Output.Png(420, 620, Wall));
        yield return new Job("Battle/ScoreBadge", () => Output.Png(200, 220, ScoreBadge));
        // Both results come from one painter; the flag fixed in the lambda picks the colours and
        // the ornaments.
        yield return new Job("Battle/Win", () => Output.Png(480, 240, c => Banner(c, true)));
        yield return new Job("Battle/Lose", () => Output.Png(480, 240, c => Banner(c, false)));
        yield return new Job("Battle/Finding", () => Output.Png(320, 380, Finding));
        yield return new Job("Battle/EasyMode", () => Output.Png(192, 192, EasyMode));
        yield return new Job("Battle/HardMode", () => Output.Png(192, 192, HardMode));
        yield return new Job("Battle/AutoPlay", () => Output.Png(192, 192, AutoPlay));
    }

    // ---------- the scenery ----------

    /// <summary>Stars, sparkles and confetti on a clear ground; the picture repeats from its bottom edge to its top.</summary>
    private static void Sparkles(SKCanvas c)
    {
        // The constant seed goes with a fixed order of draws: x, y, then a radius per copy. An
        // extra draw in the loop would shift the items after it.
        var rng = new Rng(41);
        var tones = new[] { H("#FFFFFF"), Butter, Blush, H("#BFE8D6"), H("#BFD9F2"), Lilac };
        for (int i = 0; i < 70; i++)
        {
            float x = rng.F(20, 1260), y = rng.F(0, 720);
            // Six tones against three shapes means a shape meets only two of them: stars take
            // tones 0 and 3, sparkles 1 and 4, dots 2 and 5.
            var col = tones[i % tones.Length];
            // Copies one picture height above and below carry an item across the seam. At y = 715
            // the part cut off at the bottom edge comes back at the top from the copy at -5. The
            // 720 must equal the height given in Jobs.
            foreach (var dy in new[] { -720f, 0f, 720f })
            {
                if (i % 3 == 0) Cloth.StarBadge(c, x, y + dy, rng.F(7, 13), col.A(0.85f));
                else if (i % 3 == 1) Faces.Sparkle(c, x, y + dy, rng.F(4, 8), col.A(0.9f));
                else Gfx.Dot(c, col.A(0.7f), x, y + dy, rng.F(2.5f, 5));
            }
        }
    }

    /// <summary>
    /// Builds a new path per call, which the caller disposes. Wall and Bulbs both use it, so the
    /// bulbs follow the same edge that is filled and stroked.
    /// </summary>
    private static SKPath WallShape() => Gfx.Smooth((16, 620), (16, 170), (60, 64), (210, 18), (360, 64), (404, 170), (404, 620));

    /// <summary>The stage flat behind the figures: an arch of blush panels edged in gold bulbs, a heart-star crest on top.</summary>
    private static void Wall(SKCanvas c)
    {
        using var arch = WallShape();
        Gfx.Shadow(c, arch, 0, 6, 8, Ink.A(0.25f));
        Gfx.Gradient(c, arch, H("#FCE4EA"), H("#F2C2CC"));
        c.Save();
        // The stripes, glow and floor are drawn as plain shapes larger than the arch and rely on
        // this clip to stay inside it.
        c.ClipPath(arch, SKClipOperation.Intersect, true);
        for (int i = 0; i < 7; i++)
        {
            // Stripes are 32 wide with 32 between them, from x = 16 to x = 400; the last would
            // reach 432 and is cut by the arch at 404.
            float x = 16 + i * 64;
            using var stripe = Gfx.Poly((x, 0), (x + 32, 0), (x + 32, 620), (x, 620));
            Gfx.FillPath(c, stripe, H("#FFFFFF").A(0.22f));
        }

        Gfx.Glow(c, 210, 300, 220, H("#FFFFFF").A(0.55f));
        using (var floor = Gfx.Poly((0, 560), (420, 560), (420, 620), (0, 620))) Gfx.Gradient(c, floor, H("#E8AEBB"), H("#D8909F"));
        // The clip has to end before the edge is stroked, or the outer half of the line would be
        // lost.
        c.Restore();
        Gfx.StrokePath(c, arch, Gold.Dark(0.1f), 10);
        // The 4-wide line over the 10-wide one leaves 3 of dark gold showing on either side.
        Gfx.StrokePath(c, arch, Butter, 4);
        foreach (var (x, y) in Bulbs())
        {
            Gfx.Dot(c, H("#FFF8D8"), x, y, 7);
            Gfx.Dot(c, Gold, x, y, 4);
        }

        using (var heart = Gfx.Heart(210, 72, 30)) { Gfx.Shadow(c, heart, 0, 3, 3, Ink.A(0.25f)); Piece(c, heart, Blush, 8, 3); }
        Cloth.StarBadge(c, 210, 72, 16, Gold);
    }

    private static IEnumerable<(float X, float Y)> Bulbs()
    {
        using var arch = WallShape();
        using var measure = new SKPathMeasure(arch, false);
        // Places a bulb at 46-unit steps along the outline, starting 24 in. The walk stops 400
        // before the end of the path, a little more than the 388 between the arch's two bottom
        // corners.
        for (float d = 24; d < measure.Length - 400; d += 46)
        {
            if (measure.GetPosition(d, out var p)) yield return (p.X, p.Y);
        }
    }

    // ---------- badges and banners ----------

    /// <summary>A rosette: a scalloped gold ring with two ribbon tails, a cream middle for the score.</summary>
    private static void ScoreBadge(SKCanvas c)
    {
        // The tails come first so the ring hides their tops. The pair is top x and bottom x: 70 to
        // 40 and 130 to 160 spread the tails outwards, and the point at 200 between corners at 214
        // cuts the notch.
        foreach (var (x0, x1) in new[] { (70f, 40f), (130f, 160f) })
        {
            using var tail = Gfx.Poly((x0 - 22, 150), (x0 + 22, 150), (x1 + 20, 214), (x1, 200), (x1 - 20, 214));
            Piece(c, tail, Rose, 8, 3);
        }

        using var scallop = new SKPath();
        for (int i = 0; i < 16; i++)
        {
            // Sixteen circles of radius 18 sit 78 from the centre, about 30 apart, so neighbours
            // overlap. They reach 96 out, which just touches the canvas top at y = 0.
            float a = i * MathF.PI * 2 / 16;
            scallop.AddCircle(100 + MathF.Cos(a) * 78, 96 + MathF.Sin(a) * 78, 18);
        }

        scallop.AddCircle(100, 96, 80);
        // Simplify merges the overlapping circles into one outline, so the piece is not drawn with
        // the inner arcs of its circles. If it returns null, the unmerged path is used.
        using var ring = scallop.Simplify() ?? scallop;
        Gfx.Shadow(c, ring, 0, 4, 4, Ink.A(0.25f));
        Piece(c, ring, Gold, 10, 3);
        using var middle = Gfx.Oval(100, 96, 70, 70);
        Piece(c, middle, Cream, 8, 3);
        using var inner = Gfx.Oval(100, 96, 62, 62);
        Gfx.Dashed(c, inner, Gold.Dark(0.15f), 2, 5, 4);
    }

    /// <summary>A ribbon banner with folded ends: butter and gold with stars for the win, lilac and grey with drops for the loss.</summary>
    private static void Banner(SKCanvas c, bool win)
    {
        var body = win ? Butter : Lilac;
        var ends = win ? Gold : H("#B4B4C8");
        foreach (var right in new[] { false, true })
        {
            c.Save();
            // Flips the canvas so that x becomes 480 - x and the left end's points serve for the
            // right: 8 lands on 472. It depends on the banner being 480 wide.
            if (right) { c.Translate(480, 0); c.Scale(-1, 1); }
            using var end = Gfx.Poly((8, 96), (84, 96), (84, 196), (8, 196), (40, 146));
            Piece(c, end, ends, 10, 3);
            using var fold = Gfx.Poly((60, 186), (84, 196), (84, 176));
            Gfx.FillPath(c, fold, ends.Dark(0.35f));
            c.Restore();
        }

        // The band starts at x = 56 and covers the inner 28 of the end pieces. It stops at y =
        // 188, so the tip of the dark fold, down to 196, still shows below it.
        using var band = Gfx.RRect(56, 64, 368, 124, 22);
        Gfx.Shadow(c, band, 0, 5, 6, Ink.A(0.25f));
        Piece(c, band, body, 12, 3);
        using var stitch = Gfx.RRect(68, 76, 344, 100, 16);
        Cloth.Stitch(c, stitch, body.Dark(0.3f));
        if (win)
        {
            Cloth.StarBadge(c, 240, 36, 28, Gold);
            Cloth.StarBadge(c, 176, 44, 14, H("#F59AC0"));
            Cloth.StarBadge(c, 304, 44, 14, H("#9EE0C9"));
            foreach (var (x, y) in new[] { (40f, 40f), (440f, 44f), (24f, 220f), (456f, 218f) }) Faces.Sparkle(c, x, y, 8, Gold);
        }
        else
        {
            foreach (var (x, y) in new[] { (200f, 30f), (240f, 18f), (280f, 30f) })
            {
                using var drop = Gfx.Smooth((x, y - 12), (x + 8, y + 6), (x, y + 14), (x - 8, y + 6));
                Piece(c, drop, H("#8ABCE8"), 3, 2);
            }
        }
    }

    /// <summary>A figure's silhouette with a question mark, under a magnifying glass with sparkles.</summary>
    private static void Finding(SKCanvas c)
    {
        Gfx.Glow(c, 160, 190, 170, H("#FFFFFF").A(0.65f));
        using (var head = Gfx.Oval(160, 92, 46, 50)) Gfx.FillPath(c, head, Lilac.Dark(0.15f));
        using (var body = Gfx.Smooth((90, 330), (104, 200), (130, 156), (190, 156), (216, 200), (230, 330))) Gfx.FillPath(c, body, Lilac.Dark(0.15f));
        c.Save();
        // Turning by -20 degrees swings the handle's foot to the right, to about (280, 352). The
        // handle is drawn before the lens, so the glass and rim lie over its top.
        c.RotateDegrees(-20, 240, 250);
        Rect(c, 232, 270, 22, 90, Rose, 10, 4, 3);
        c.Restore();
        using var lens = Gfx.Oval(206, 210, 62, 62);
        Gfx.FillPath(c, lens, H("#DFF2FF").A(0.55f));
        Text.Centered(c, "?", 206, 212, 84, H("#FFFFFF"), Rose.Dark(0.1f), 6);
        // The rim follows the question mark and the glass tint so that neither covers it; the
        // thinner blush line then leaves a dark border on both sides.
        Gfx.StrokePath(c, lens, Rose.Dark(0.1f), 12);
        Gfx.StrokePath(c, lens, Blush, 5);
        Gfx.Curve(c, H("#FFFFFF").A(0.9f), 6, (170, 190), (180, 170), (200, 162));
        foreach (var (x, y, r) in new[] { (50f, 60f, 12f), (280f, 70f, 9f), (40f, 250f, 8f), (290f, 330f, 11f) }) Faces.Sparkle(c, x, y, r, Gold);
    }

    // ---------- the lobby's emblems (opaque discs, so one can stand over another) ----------

    private static void Disc(SKCanvas c, SKColor top, SKColor bottom, SKColor edge)
    {
        // Common base of the emblems, made for a 192 canvas: radius 88 plus half of the 6-wide
        // edge reaches 91 from the centre, leaving 5 clear at the sides.
        using var disc = Gfx.Oval(96, 96, 88, 88);
        Gfx.Shadow(c, disc, 0, 4, 5, Ink.A(0.25f));
        Gfx.Gradient(c, disc, top, bottom);
        Gfx.StrokePath(c, disc, edge, 6);
    }

    /// <summary>The normal mode: a pink crown with hearts on a blush disc.</summary>
    private static void EasyMode(SKCanvas c)
    {
        Disc(c, H("#FFF0F4"), Blush, Rose.Light(0.2f));
        using var crown = Gfx.Poly((50, 130), (44, 66), (74, 96), (96, 52), (118, 96), (148, 66), (142, 130));
        Piece(c, crown, H("#F59AC0"), 10, 3);
        // The band hides the crown's lower edge at y = 130, and the hearts sit on its middle line
        // at 136.
        Rect(c, 48, 126, 96, 20, H("#F28BB4"), 8, 4, 3);
        foreach (var x in new[] { 72f, 96f, 120f }) { using var heart = Gfx.Heart(x, 136, 6); Gfx.FillPath(c, heart, H("#FFFFFF")); }
        Faces.Sparkle(c, 150, 44, 8, Gold);
        Faces.Sparkle(c, 40, 150, 6, H("#FFFFFF"));
    }

    /// <summary>The hard mode: a gold star under a spotlight on a midnight disc.</summary>
    private static void HardMode(SKCanvas c)
    {
        Disc(c, H("#3E3A6E"), H("#5A3A70"), Gold);
        // The beam fades from 0.65 to 0.05 opacity and lies under the star. Nothing clips it: its
        // lower corners are about 90.5 from the centre, just within the disc's rim at 91.
        using (var beam = Gfx.Poly((80, 16), (112, 16), (160, 160), (32, 160))) Gfx.Gradient(c, beam, H("#FFF6D0").A(0.65f), H("#FFF6D0").A(0.05f));
        Cloth.StarBadge(c, 96, 112, 42, Gold);
        Faces.Sparkle(c, 46, 70, 7, H("#FFFFFF"));
        Faces.Sparkle(c, 150, 86, 9, Butter);
    }

    /// <summary>The automatic battle: a clock with a ribbon and a roll of cloth on a mint disc.</summary>
    private static void AutoPlay(SKCanvas c)
    {
        Disc(c, H("#EFFAF5"), H("#BFE8D6"), H("#7CC4A8"));
        using var face = Gfx.Oval(96, 88, 46, 46);
        Piece(c, face, H("#FFFFFF"), 6, 3);
        for (int i = 0; i < 12; i++)
        {
            // Steps of 30 degrees starting at three o'clock; i = 0, 3, 6 and 9 get the larger
            // dots, which fall on the quarter hours.
            float a = i * MathF.PI / 6;
            Gfx.Dot(c, Ink.A(0.6f), 96 + MathF.Cos(a) * 36, 88 + MathF.Sin(a) * 36, i % 3 == 0 ? 3.5f : 2);
        }

        Gfx.Line(c, Ink, 5, (96, 88), (96, 62));
        Gfx.Line(c, Ink, 5, (96, 88), (116, 98));
        // The pin goes on last to cover the point where the two hands meet.
        Gfx.Dot(c, Rose, 96, 88, 5);
        Cloth.Bow(c, 60, 142, 22, H("#F59AC0"));
        Rect(c, 110, 128, 48, 26, H("#C7B2F0"), 12, 4, 3);
    }
}
