/*
 * Describes the story's people as data and paints them in the avatar's frame. Cast.Get turns a
 * number into a Person: skin, face, hair and top, plus optional drawing hooks for extras such as
 * aprons, hats and collars. Cast.Draw layers body, face, clothes and hair in a fixed order and
 * calls the hooks at three points in between, so the choice of hook decides what covers what. The
 * small props use fixed frame coordinates and are reached through those hooks. Expressions.Draw
 * paints new eyes and a new mouth over a face already on the canvas, so it must run after that
 * face is drawn.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>One person of the story, built from the same parts as the avatar so Sora looks the same everywhere.</summary>
public sealed record Person(Skin Skin, FaceStyle Face, HairLook Hair, TopLook Top)
{
    /// <summary>Drawn first, behind the head and its hair (a bun at the nape).</summary>
    public Action<SKCanvas>? BehindHead { get; init; }
    /// <summary>
    /// Runs after the top and before the front hair, so long locks fall over what it draws:
    /// collars, aprons, necklaces, jackets. Null draws nothing.
    /// </summary>
    public Action<SKCanvas>? UnderHair { get; init; }
    /// <summary>
    /// Runs last, over the front hair, which suits hats, glasses, hair bows and things held in
    /// front. Null draws nothing.
    /// </summary>
    public Action<SKCanvas>? OverHair { get; init; }
    /// <summary>
    /// Makes Cast.Draw add a short crease on either side of the mouth; it changes neither the skin
    /// nor the face style.
    /// </summary>
    public bool Older { get; init; }
}

public static class Cast
{
    private static SKColor H(string s) => Gfx.Hex(s);

    public static readonly SKColor Blazer = H("#D9D9E3");
    public static readonly SKColor Coral = H("#F08A7E"), MintBow = H("#7FCFB8"), Lavender = H("#B59CE0");

    /// <summary>
    /// Without a second argument this gives the lapelled blazer with a pocket and two buttons; with
    /// a fabric it gives a V-necked garment in that fabric with ribbed bands and three buttons.
    /// Both are open over a white inner layer. Collar and bow are not part of the returned look, so
    /// the person also needs UniformBits in a hook.
    /// </summary>
    public static TopLook Uniform(SKColor bow, Fab? over = null) => over is { } o
        ? new TopLook(Neck.V, Sleeve.Long, 300, 5, o) { Open = true, Inner = new Fab(H("#FFFFFF")), Details = TopDetail.Buttons | TopDetail.RibBands, Accent = H("#FFFFFF"), ButtonCount = 3 }
        : new TopLook(Neck.Lapel, Sleeve.Long, 300, 5, new Fab(Blazer)) { Open = true, Inner = new Fab(H("#FFFFFF")), Details = TopDetail.Pocket | TopDetail.Buttons, Accent = Blazer.Dark(0.2f), ButtonCount = 2 };

    /// <summary>Shirt collar, bow tie and (on blazers) the crest, drawn over the top.</summary>
    public static Action<SKCanvas> UniformBits(SKColor bow, bool crest) => c =>
    {
        foreach (bool right in new[] { false, true })
        {
            using var l = Gfx.Smooth((Cx - 1, 176), (148, 162), (139, 166), (138, 180), (152, 186));
            // The left flap is either mirrored or copied, so a pass owns two separate paths and
            // can dispose both.
            using var lp = right ? MirrorX(l) : new SKPath(l);
            Cloth.Draw(c, lp, new Fab(H("#FFFFFF")), 2, 1.4f);
        }
        // The bow comes after both flaps, so its knot covers the place where they meet on the
        // centre line.
        Cloth.Bow(c, Cx, 182, 9, bow);
        if (crest)
        {
            // The crest is outside the mirrored loop and so appears once, to the right of the
            // centre line in the picture.
            using var shield = Gfx.Smooth((176, 200), (186, 198), (186, 210), (181, 216), (176, 210));
            Cloth.Draw(c, shield, new Fab(H("#BF796F")), 0, 1.2f);
            Gfx.Dot(c, H("#FFE3A3"), 181, 206, 2);
        }
    };

    /// <summary>
    /// Tied to the first entry of Faces.All, so reordering that list changes Sora's face here too.
    /// </summary>
    public static readonly FaceStyle SoraFace = Faces.All[0];

    /// <summary>
    /// A property, not a stored value: a new Person is built on each read. Get(1) returns the same
    /// description, so an edit here reaches callers of both.
    /// </summary>
    public static Person Sora => new(Bodies.Skins[0], SoraFace, new HairLook(HairStyle.Shoulder, Bangs.Side, Hair.SoraBrown) { StarPin = true },
        Uniform(Coral, new Fab(H("#FFF3E0"), Pat.Knit, H("#E8D8C0"), 1f))) { OverHair = null, UnderHair = UniformBits(Coral, false) };

    /// <summary>
    /// Builds a new Person on each call. Numbers 1 to 13 have their own entry; any other number,
    /// such as 14, 0 or -1, falls through to the last one and raises no error.
    /// </summary>
    public static Person Get(int n)
    {
        var light = Bodies.Skins[0];
        var fair = Bodies.Skins[1];
        var tan = Bodies.Skins[2];
        // Fills in the face values that the cast mostly share, so an entry names only its
        // differences. The blush colour and shape, for instance, are fixed here, and an entry that
        // needs others changes the result using "with", as the last one does. The value sa stays 0
        // unless it is passed, which entries 8 and 11 do together with their own shadow colour.
        FaceStyle F(string iris, EyeShape eye = EyeShape.Round, string lip = "#EE9088", LipShape mouth = LipShape.Smile, FaceExtra extra = FaceExtra.None, string brow = "#6A4430", float arch = 0.5f, string liner = "#3A2420", string shadow = "#E8B8A8", float sa = 0f)
            => new(eye, iris, shadow, sa, liner, 2.8f, brow, arch, 2.5f, lip, mouth, "#FFA0A0", BlushStyle.Round, extra, "#B07A5A");
        // Only the matching arm runs. Hooks receive nothing but the canvas, so a colour shared
        // with the hair must be written twice: in entry 2 the bun repeats the hair's #5A3B2A.
        // Entries 11 and the last adjust a shared skin using "with", which makes a changed copy
        // and leaves Bodies.Skins as it was. Where a hook draws several things, their order
        // matters: entry 13 builds the UniformBits action, runs it at once and then lays the
        // armband over it.
        return n switch
        {
            1 => Sora,
            2 => new Person(light, F("#6A4A30", EyeShape.Droopy, "#E08A80"), new HairLook(HairStyle.Bob, Bangs.Center, H("#5A3B2A")),
                    new TopLook(Neck.V, Sleeve.Long, 300, 6, new Fab(H("#EADCC6"), Pat.Knit, H("#D8C6AA"))) { Details = TopDetail.RibBands })
                { Older = true, UnderHair = c => Apron(c, H("#A9C3A0")), BehindHead = c => NapeBun(c, H("#5A3B2A")) },
            3 => new Person(light, F("#3A2A26", EyeShape.Big, "#F08A8A", LipShape.Grin, FaceExtra.Freckles), new HairLook(HairStyle.Bob, Bangs.Blunt, H("#2B2B33")),
                    new TopLook(Neck.Hood, Sleeve.Long, 300, 7, new Fab(H("#FFE08A"))) { Details = TopDetail.Drawstring | TopDetail.RibBands, Accent = H("#FFFFFF") })
                { UnderHair = UniformBits(Coral, false), OverHair = c => Hats.Draw(c, new HatLook(HatKind.Headband, new Fab(H("#9EE0C9")))) },
            4 => new Person(fair, F("#7A6A60", EyeShape.Almond, "#E0908A", LipShape.Smile, brow: "#2A2A3A"), new HairLook(HairStyle.SidePony, Bangs.Center, H("#232A3D")) { Tie = H("#C9C3D9") },
                    Uniform(Coral, new Fab(H("#C9C3D9"), Pat.Knit, H("#B8B0CC"))))
                { UnderHair = UniformBits(Coral, false), OverHair = c => Accessories.DrawGlasses(c, new Accessories.GlassLook(GlassesKind.Round, H("#8A5A3A"), H("#F0E0D0"), 0.2f)) },
            5 => new Person(light, F("#7A4E35", EyeShape.Round, "#E07A70"), new HairLook(HairStyle.Wavy, Bangs.Swept, H("#7A4E35")),
                    new TopLook(Neck.Collar, Sleeve.Long, 300, 4, new Fab(H("#D9A93B"))) { Details = TopDetail.Buttons, Accent = H("#FFFFFF") })
                { UnderHair = c => TapeMeasure(c), OverHair = c => Pencil(c) },
            6 => new Person(fair, F("#6A5A58", EyeShape.Almond, "#B8707A", LipShape.Pout, brow: "#9A9AA2", arch: 0.3f), new HairLook(HairStyle.Bob, Bangs.Side, H("#BFC0C6")),
                    new TopLook(Neck.Lapel, Sleeve.Long, 304, 5, new Fab(H("#D8D6DC"))) { Open = true, Inner = new Fab(H("#7A4E6E")), Details = TopDetail.Buttons, Accent = H("#B8B6C0"), ButtonCount = 2 })
                { Older = true, UnderHair = c => SpoolBrooch(c), OverHair = c => { Accessories.DrawGlasses(c, new Accessories.GlassLook(GlassesKind.HalfMoon, H("#C8A870"), H("#F0F0F0"), 0.15f)); PearlChain(c); } },
            7 => new Person(fair, F("#4A3028", EyeShape.Cat, "#D87A7A", LipShape.Smile, brow: "#2A1E1E", arch: 0.8f, liner: "#1E1416"), new HairLook(HairStyle.Hime, Bangs.Blunt, H("#1F1A1C")),
                    new TopLook(Neck.V, Sleeve.None, 300, 4, new Fab(H("#C8A27A"), Pat.Knit, H("#B08A64"))) { Inner = new Fab(H("#FFFFFF")), Details = TopDetail.RibBands })
                { UnderHair = UniformBits(Coral, false), OverHair = c => Hats.Draw(c, new HatLook(HatKind.Headband, new Fab(H("#FFF3E0")))) },
            8 => new Person(fair, F("#9A80D0", EyeShape.Big, "#FF8FB0", LipShape.Open, FaceExtra.Glitter, shadow: "#F4D7FF", sa: 0.4f) with { ExtraColour = "#FFF2A8" }, new HairLook(HairStyle.TwinTails, Bangs.Blunt, H("#F59AC0")) { Tie = H("#C7B2F0") },
                    new TopLook(Neck.Crew, Sleeve.Short, 296, 4, new Fab(H("#F59AC0"))) { Open = false, Details = TopDetail.Heart, Accent = H("#FFFFFF") })
                { UnderHair = c => CroppedJacket(c, H("#9EE0C9")), OverHair = c => { Cloth.Bow(c, 110, 64, 12, H("#C7B2F0")); Cloth.Bow(c, 210, 64, 12, H("#C7B2F0")); HeartPhone(c); } },
            9 => new Person(tan, F("#3A2A22", EyeShape.Cat, "#C8706A", LipShape.Smile, brow: "#2A1E1A", arch: 0.7f, liner: "#1E1416"), new HairLook(HairStyle.Ponytail, Bangs.Choppy, H("#2B2B2B")) { Streak = H("#D64545"), Tie = H("#D64545") },
                    new TopLook(Neck.Hood, Sleeve.Long, 318, 12, new Fab(H("#2B2B2B"))) { Details = TopDetail.Kangaroo | TopDetail.Drawstring | TopDetail.RibBands | TopDetail.Logo, Accent = H("#F5F5F5"), LogoText = "FZ" })
                { UnderHair = c => Accessories.DrawNecklace(c, new Accessories.NeckLook(NecklaceKind.Chain, H("#E8B84A"), H("#E8B84A"), 0, 3)), OverHair = c => Hats.Draw(c, new HatLook(HatKind.BackCap, new Fab(H("#D64545"))) { Accent = H("#2B2B2B") }) },
            10 => new Person(light, F("#5A7040", EyeShape.Round, "#E07A60", LipShape.Open, FaceExtra.Freckles), new HairLook(HairStyle.Wavy, Bangs.Swept, H("#A0522D")),
                    new TopLook(Neck.Lapel, Sleeve.Long, 330, 8, new Fab(H("#8A5A3B"), Pat.Plaid, H("#D9A93B"), 1f)) { Open = true, Inner = new Fab(H("#F1E3C8")), Details = TopDetail.DoubleButtons, Accent = H("#D9A93B") })
                { UnderHair = c => Accessories.DrawNecklace(c, new Accessories.NeckLook(NecklaceKind.Scarf, H("#E8B84A"), H("#7D8450"), 1, 4)), OverHair = c => Hats.Draw(c, new HatLook(HatKind.Beret, new Fab(H("#D9822B"))) { Leaf = true }) },
            11 => new Person(Bodies.Skins[1] with { Base = H("#FFF4F0") }, F("#5A2E3A", EyeShape.Almond, "#9A3A52", LipShape.Pout, FaceExtra.Mole, brow: "#2E2028", liner: "#1A1014", shadow: "#C89AA8", sa: 0.35f), new HairLook(HairStyle.Wavy, Bangs.Center, H("#2E2630")) { Clips = true, Tie = Brands.Pearl },
                    new TopLook(Neck.Round, Sleeve.Puff, 300, 3, new Fab(H("#2E2630"), Pat.Velvet)) { Trim = new Fab(H("#FFFFFF"), Pat.Lace, H("#E0D8D0")), Accent = H("#7A2E45"), Details = TopDetail.NeckBow })
                { OverHair = c => Accessories.DrawEarrings(c, new Accessories.EarLook(EarringKind.Drop, Brands.RoseGold, Brands.Pearl, 1.1f)) },
            12 => new Person(light, F("#2A2030", EyeShape.Cat, "#E06A6A", LipShape.Grin, brow: "#1E2030", arch: 0.8f, liner: "#1A1A2A"), new HairLook(HairStyle.Bob, Bangs.Choppy, H("#1E2440")),
                    new TopLook(Neck.Sailor, Sleeve.Long, 300, 5, new Fab(H("#2F4A8A"))) { Trim = new Fab(H("#2F4A8A").Dark(0.1f)), Details = TopDetail.StarBadge, Accent = H("#D94A4A") })
                { OverHair = c => { Cloth.Bow(c, Cx, 204, 10, H("#D94A4A")); } },
            13 => new Person(light, F("#6A4A38", EyeShape.Droopy, "#E88A88"), new HairLook(HairStyle.HalfUp, Bangs.Curtain, H("#4A3228")) { Tie = H("#2F3A6A") },
                    Uniform(Lavender))
                { UnderHair = c => { UniformBits(Lavender, true)(c); Armband(c); } },
            _ => new Person(Bodies.Skins[2] with { Base = H("#F6D0B0") }, F("#4A3028", EyeShape.Droopy, "#E07A70", LipShape.Grin, brow: "#4A4448", arch: 0.2f) with { Blush = "#FF9C9C", BlushKind = BlushStyle.Wide }, new HairLook(HairStyle.Bob, Bangs.Choppy, H("#4A4448")),
                    new TopLook(Neck.Crew, Sleeve.Short, 300, 9, new Fab(H("#FFFFFF"))) { })
                { Older = true, UnderHair = c => Apron(c, H("#F59AC0"), true), OverHair = c => PaperHat(c) },
        };
    }

    /// <summary>Draws a person in avatar coordinates (320×600 frame).</summary>
    public static void Draw(SKCanvas c, Person p, FaceStyle? faceOverride = null)
    {
        // The order from here down is the depth order, back to front. What is drawn here gets
        // covered by the back hair, the body and everything after them, so only parts that stick
        // out past the head remain visible.
        p.BehindHead?.Invoke(c);
        Hair.DrawBack(c, p.Hair);
        Bodies.Draw(c, p.Skin);
        // An override replaces the face for this drawing only; skin, hair and clothes still come
        // from the person, and null keeps the person's own face.
        Faces.Draw(c, faceOverride ?? p.Face, p.Skin);
        // The creases must follow the face, or its paint could cover them. They use the skin's
        // line colour at 0.45 opacity, so they adapt to the skin tone.
        if (p.Older)
        {
            Gfx.Curve(c, p.Skin.Line.A(0.45f), 1.2f, (132, 128), (130, 134), (133, 139));
            Gfx.Curve(c, p.Skin.Line.A(0.45f), 1.2f, (188, 128), (190, 134), (187, 139));
        }
        Tops.Draw(c, p.Top);
        // Comes after the top so that collars and aprons lie on the clothes, and before the front
        // hair so that the hair falls over them.
        p.UnderHair?.Invoke(c);
        Hair.DrawFront(c, p.Hair);
        p.OverHair?.Invoke(c);
    }

    // ---------- little props ----------

    private static void Apron(SKCanvas c, SKColor col, bool stripes = false)
    {
        // The outline is symmetrical about x = 160 (138 and 182, 126 and 194). The straps then run
        // from its top corners up to the shoulders at y = 166.
        using var bib = Gfx.Smooth((Cx, 196), (138, 198), (136, 250), (126, 340), (194, 340), (184, 250), (182, 198));
        Cloth.Draw(c, bib, new Fab(col, stripes ? Pat.StripeV : Pat.None, H("#FFFFFF"), 1.2f), 6);
        Gfx.Line(c, col.Dark(0.15f), 3, (140, 198), (148, 166));
        Gfx.Line(c, col.Dark(0.15f), 3, (180, 198), (172, 166));
        using var pocket = Gfx.RRect(148, 260, 24, 20, 4);
        Cloth.Draw(c, pocket, new Fab(col.Dark(0.06f)), 0, 1.3f);
        // The striped apron also gets a grey stick in its pocket. It starts at y = 262, just below
        // the pocket's top edge at 260, and rises to 240.
        if (stripes) Gfx.Line(c, H("#A8AEBC"), 3, (166, 262), (172, 240));
    }

    /// <summary>A bun at the back of the head, peeking out beside it; the head and hair are drawn over it.</summary>
    private static void NapeBun(SKCanvas c, SKColor col)
    {
        // Spans x = 192 to 236, off to one side, so that part of it remains visible once the head
        // and hair are drawn over it.
        using var bun = Gfx.Oval(214, 86, 22, 20);
        Cloth.Draw(c, bun, new Fab(col), 6);
    }

    private static void TapeMeasure(SKCanvas c)
    {
        var y = H("#FFE08A");
        // A 7-wide dark curve under a 5-wide light one leaves an edge of 1 on both sides. The two
        // curves must keep the same points, or the edge turns uneven.
        Gfx.Curve(c, y.Dark(0.2f), 7, (146, 162), (140, 200), (142, 260));
        Gfx.Curve(c, y, 5, (146, 162), (140, 200), (142, 260));
        Gfx.Curve(c, y.Dark(0.2f), 7, (174, 162), (180, 200), (178, 250));
        Gfx.Curve(c, y, 5, (174, 162), (180, 200), (178, 250));
        // Marks go on the left half only, at y = 172 to 249 in steps of 11, inside that half's end
        // at 260. The 0.1 step in x moves them 0.7 to the right by the last mark.
        for (int i = 0; i < 8; i++) { Gfx.Line(c, H("#6A5A3A"), 1, (139 + i * 0.1f, 172 + i * 11), (143 + i * 0.1f, 172 + i * 11)); }
    }

    private static void Pencil(SKCanvas c)
    {
        c.Save();
        // The pencil is laid out level with its tip at the left, then turned about (196, 48). This
        // brings the tip down to about (175, 60) and the rubber up to about (216, 36). Save and
        // Restore keep the turn from reaching later drawing.
        c.RotateDegrees(-30, 196, 48);
        using var body = Gfx.RRect(180, 44, 38, 7, 2);
        Cloth.Draw(c, body, new Fab(H("#FFE08A")), 0, 1.2f);
        using var tip = Gfx.Poly((180, 44), (180, 51), (172, 47.5f));
        Gfx.FillPath(c, tip, H("#F2D8B8"));
        Gfx.Dot(c, H("#F59AC0"), 219, 47.5f, 3.5f);
        c.Restore();
    }

    private static void SpoolBrooch(SKCanvas c)
    {
        using var sp = Gfx.RRect(176, 206, 12, 14, 2);
        Cloth.Draw(c, sp, new Fab(H("#C7B2F0")), 0, 1.2f);
        // The two rims extend 2 past the spool's body on both sides (174 to 190 against 176 to
        // 188), which gives it its flanges.
        Gfx.Line(c, Brands.Gold, 3, (174, 205), (190, 205));
        Gfx.Line(c, Brands.Gold, 3, (174, 221), (190, 221));
    }

    private static void PearlChain(SKCanvas c)
    {
        // Nine beads on either side run from y = 112 down to 176, moving inwards by 0.5 a step:
        // 114 to 118 on the left and 206 to 202 on the right. Both x formulas must change together
        // to keep the sides matched, as their sum is always 320.
        for (int i = 0; i < 9; i++)
        {
            Gfx.Dot(c, Brands.Pearl.Dark(0.2f), 114 + i * 0.5f, 112 + i * 8, 1.8f);
            Gfx.Dot(c, Brands.Pearl.Dark(0.2f), 206 - i * 0.5f, 112 + i * 8, 1.8f);
        }
    }

    private static void CroppedJacket(SKCanvas c, SKColor col)
    {
        foreach (bool right in new[] { false, true })
        {
            // The left panel reaches in only to about x = 150, so with its mirror image a gap
            // stays open down the middle and the top's front shows through.
            using var panel = Gfx.Smooth((150, 168), (126, 172), (118, 190), (120, 240), (146, 244), (150, 200));
            using var pp = right ? MirrorX(panel) : new SKPath(panel);
            Cloth.Draw(c, pp, new Fab(col), 6);
            // The sleeve is drawn after the panel of its side and so lies over it at the shoulder.
            using var sl = ArmTube(-0.04f, 0.62f, 4.5f, t => 1.5f);
            using var sp = right ? MirrorX(sl) : new SKPath(sl);
            Cloth.Draw(c, sp, new Fab(col), 6);
        }
    }

    private static void HeartPhone(SKCanvas c)
    {
        // Called at the end of its owner's OverHair hook, so the phone lies over the hair and both
        // hair bows.
        Carried.DrawHand(c, new Carried.HandLook(HandKind.Phone, H("#F59AC0"), H("#FFFFFF"), 2));
    }

    private static void Armband(SKCanvas c)
    {
        using var band = ArmTube(0.22f, 0.34f, 3.5f, null, false, false);
        // Only the mirrored band is drawn; the unmirrored path is just its source, so the armband
        // sits on one arm. It has to run after the top, or the sleeve would cover it.
        using var bp = MirrorX(band);
        Cloth.Draw(c, bp, new Fab(H("#2F3A6A")), 0, 1.3f);
    }

    private static void PaperHat(SKCanvas c)
    {
        using var hat = Gfx.Smooth((110, 62), (118, 30), (Cx, 14), (202, 30), (210, 62), (Cx, 56));
        Cloth.Draw(c, hat, new Fab(H("#F59AC0"), Pat.StripeV, H("#FFFFFF"), 1.4f), 6);
        // The white band is drawn over the hat to hide the lower ends of its stripes near the
        // brim; the star follows, so it stays clear of them.
        Gfx.Line(c, H("#FFFFFF"), 5, (112, 58), (208, 58));
        Cloth.StarBadge(c, Cx, 38, 7, H("#FFFFFF"));
    }
}

/// <summary>
/// Expressions.Draw gives Asleep and Doze the same face. A value added here would get the squeezed
/// eyes and the small closed mouth until it has cases of its own in both switches.
/// </summary>
public enum Mood { Yawn, Asleep, Stretch, Doze }

/// <summary>Faces that the makeup looks do not cover: closed eyes for sleeping, yawning and stretching.</summary>
public static class Expressions
{
    /// <summary>
    /// Draws no head of its own and expects one on the canvas. Colours come from the person's own
    /// face and skin, so pass the same person that was drawn underneath.
    /// </summary>
    public static void Draw(SKCanvas c, Person p, Mood m)
    {
        var f = p.Face;
        var line = Gfx.Hex(f.Liner);
        // cover the bare-face marks with skin first
        foreach (float ex in new[] { Cx - EyeDx, Cx + EyeDx })
        {
            // The patch reaches 9 sideways and 11 up and down from just below the eye's centre.
            // Marks beyond that stay visible, so it suits a face with small eyes.
            using var patch = Gfx.Oval(ex, EyeY + 1, 9, 11);
            Gfx.FillPath(c, patch, p.Skin.Base);
        }
        using (var mp = Gfx.Oval(Cx, MouthY + 1, 8, 5)) Gfx.FillPath(c, mp, p.Skin.Base);
        Gfx.Glow(c, Cx - 30, 125, 12, Gfx.Hex(f.Blush).A(0.7f));
        Gfx.Glow(c, Cx + 30, 125, 12, Gfx.Hex(f.Blush).A(0.7f));
        foreach (bool right in new[] { false, true })
        {
            float ex = right ? Cx + EyeDx : Cx - EyeDx;
            // Mirrors the offsets: ex - 10 * s is the outer corner on both sides, at ex - 10 for
            // the left eye and ex + 10 for the right.
            float s = right ? -1 : 1;
            switch (m)
            {
                case Mood.Asleep:
                case Mood.Doze:
                    // y grows downwards, so a middle point at +6 between ends at +1 makes a lid
                    // that hangs down; the short line after it adds a lash at the outer corner.
                    Gfx.Curve(c, line, 2.6f, (ex - 10 * s, EyeY + 1), (ex, EyeY + 6), (ex + 9 * s, EyeY + 1));
                    Gfx.Line(c, line, 1.6f, (ex - 10 * s, EyeY + 1), (ex - 13 * s, EyeY - 1));
                    break;
                case Mood.Yawn:
                    // Here the middle lies above the ends (-2 against +2), so the closed lid
                    // arches upwards.
                    Gfx.Curve(c, line, 2.6f, (ex - 10 * s, EyeY + 2), (ex, EyeY - 2), (ex + 9 * s, EyeY + 2));
                    break;
                default: // stretch: squeezed happy eyes
                    // The two strokes meet at the inner point (ex + 6 * s, EyeY + 1), which gives
                    // > on the left and < on the right.
                    Gfx.Line(c, line, 2.6f, (ex - 8 * s, EyeY - 5), (ex + 6 * s, EyeY + 1));
                    Gfx.Line(c, line, 2.6f, (ex + 6 * s, EyeY + 1), (ex - 8 * s, EyeY + 6));
                    break;
            }
            using var brow = Gfx.Open((ex - 11 * s, BrowY + 3), (ex - 3 * s, BrowY - 1), (ex + 9 * s, BrowY + 2));
            Gfx.StrokePath(c, brow, Gfx.Hex(f.Brow), 2.4f);
        }
        Gfx.Curve(c, p.Skin.Line, 1.6f, (Cx - 1.5f, NoseY - 2), (Cx + 0.5f, NoseY + 1));
        var lip = Gfx.Hex(f.Lip);
        switch (m)
        {
            case Mood.Yawn:
            {
                // The open mouth runs from MouthY - 5 to MouthY + 11, further than the skin patch,
                // and hides the rest of the old mouth itself.
                using var o = Gfx.Oval(Cx, MouthY + 3, 6, 8);
                Gfx.FillPath(c, o, Gfx.Hex("#B8464E"));
                Gfx.StrokePath(c, o, lip.Dark(0.35f), 1.5f);
                // A single tear beside one eye, placed from the centre line and therefore not
                // mirrored.
                Gfx.Dot(c, Gfx.Hex("#BFE3FA"), Cx + 30, EyeY + 6, 3);
                break;
            }
            case Mood.Stretch:
            {
                using var o = Gfx.Smooth((Cx - 7, MouthY - 1), (Cx, MouthY), (Cx + 7, MouthY - 1), (Cx + 4, MouthY + 6), (Cx - 4, MouthY + 6));
                Gfx.FillPath(c, o, Gfx.Hex("#B8464E"));
                Gfx.StrokePath(c, o, lip.Dark(0.35f), 1.5f);
                break;
            }
            default:
                // Asleep and Doze arrive here: a closed mouth whose middle lies 2 below its
                // corners, a faint smile.
                Gfx.Curve(c, lip.Dark(0.3f), 1.8f, (Cx - 4, MouthY + 1), (Cx, MouthY + 3), (Cx + 4, MouthY + 1));
                break;
        }
    }
}
