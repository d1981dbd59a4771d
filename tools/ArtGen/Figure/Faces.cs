/*
 * Draws a makeup look over the head of a figure, using the same frame coordinates from Geo as the
 * bodies. A look is one FaceStyle row, picked by its number, and Draw paints it in layers: tan,
 * blush, eyes with brows, mouth, then extras. Eye and Brow work in coordinates local to one eye,
 * which Draw sets up and mirrors for the right side, while the other helpers use frame
 * coordinates. Canvas state is the only thing the steps share, so each Save must be matched by a
 * Restore before the next step.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Figure;

/// <summary>
/// Eye and EyeWhite each pick their points by this value, and both treat Cat as the default arm, so
/// a new member would silently be drawn as a cat eye until it gets an arm in each.
/// </summary>
public enum EyeShape { Round, Almond, Droopy, Cat, Big }
/// <summary>
/// Mouth has no default case, so a value without a case there paints no lips and leaves the body's
/// own small smile showing.
/// </summary>
public enum LipShape { Smile, Open, Pout, Heart, Grin }
public enum BlushStyle { Round, Oval, Lines, Hearts, Wide, None }

[Flags]
public enum FaceExtra
{
    /// <summary>
    /// Each value is a single bit, so looks can combine them with |, as in Mole | Wing = 128 + 512
    /// = 640. The flags are read in different places: Tan in Draw, Wing in Eye, Gloss in Mouth and
    /// the others in Extras.
    /// </summary>
    None = 0, Freckles = 1, Glitter = 2, Hearts = 4, Stars = 8, GoldGlow = 16, Tan = 32, Pearl = 64, Mole = 128, Gloss = 256, Wing = 512,
}

/// <summary>
/// Colours are hex strings parsed at each draw. ExtraColour is shared by all the extras of a look
/// that take a colour; Mole, Gloss and Wing ignore it. Extras parses it even when no flag is set,
/// so it must always be a valid colour.
/// </summary>
public sealed record FaceStyle(
    EyeShape Eye, string Iris, string Shadow, float ShadowAlpha, string Liner, float LinerWidth,
    string Brow, float BrowArch, float BrowWidth, string Lip, LipShape Mouth, string Blush, BlushStyle BlushKind,
    FaceExtra Extra = FaceExtra.None, string ExtraColour = "#FFFFFF");

/// <summary>The 26 makeup looks: eyes, brows, lips and blush drawn on the head of any body.</summary>
public static class Faces
{
    /// <summary>
    /// A look's number is its position plus one, so inserting or reordering rows renumbers the
    /// looks after that point. Appending is picked up by Draw, which clamps to the array's length.
    /// </summary>
    public static readonly FaceStyle[] All =
    [
        new(EyeShape.Round, "#9A6233", "#E8B8A8", 0.0f, "#4A2E28", 2.6f, "#8A5A3C", 0.5f, 2.4f, "#F08C8C", LipShape.Smile, "#FF9C9C", BlushStyle.Round), // 1 natural daily (Sora)
        new(EyeShape.Round, "#9A6233", "#FFB99A", 0.35f, "#4A2E28", 2.6f, "#8A5A3C", 0.5f, 2.4f, "#F59A82", LipShape.Smile, "#FF9E7A", BlushStyle.Wide), // 2 peach blush
        new(EyeShape.Almond, "#7A4A2A", "#A8785A", 0.55f, "#3A2420", 3.2f, "#6A4430", 0.6f, 2.8f, "#D9827A", LipShape.Smile, "#F2A090", BlushStyle.Oval), // 3 defined brown
        new(EyeShape.Round, "#9A6233", "#F6C0A8", 0.25f, "#4A2E28", 2.6f, "#8A5A3C", 0.45f, 2.3f, "#FF7E6B", LipShape.Pout, "#FFA08A", BlushStyle.Round, FaceExtra.Gloss), // 4 coral gloss
        new(EyeShape.Big, "#8A6A3A", "#E8B8A8", 0.0f, "#4A2E28", 2.4f, "#8A5A3C", 0.4f, 2.3f, "#EE9488", LipShape.Grin, "#FFA2A2", BlushStyle.Round, FaceExtra.Freckles, "#B07A5A"), // 5 freckles
        new(EyeShape.Round, "#B0607A", "#FFAFC8", 0.5f, "#5A2E3A", 2.6f, "#8A5A4C", 0.5f, 2.3f, "#FF8FB0", LipShape.Heart, "#FF8FB5", BlushStyle.Wide), // 6 strawberry milk
        new(EyeShape.Big, "#6A5AA8", "#F4D7FF", 0.55f, "#3E2E4A", 2.6f, "#7A5A4C", 0.5f, 2.3f, "#F59AB5", LipShape.Open, "#FFA8C0", BlushStyle.Round, FaceExtra.Glitter, "#FFF2A8"), // 7 glitter
        new(EyeShape.Cat, "#3A8A78", "#BFF0DC", 0.35f, "#3FBF9A", 3.0f, "#6A4A3C", 0.6f, 2.4f, "#F39A92", LipShape.Smile, "#FFB0A0", BlushStyle.Lines, FaceExtra.Wing), // 8 mint line
        new(EyeShape.Droopy, "#8A70C8", "#C7B2F0", 0.65f, "#4A3A62", 2.6f, "#7A5A5C", 0.35f, 2.2f, "#E89AC0", LipShape.Pout, "#F6B0D8", BlushStyle.Oval), // 9 lavender dream
        new(EyeShape.Big, "#C05A80", "#FFC0D8", 0.3f, "#4A2838", 2.6f, "#7A4A48", 0.55f, 2.3f, "#FF7FA8", LipShape.Open, "#FF9FBF", BlushStyle.Hearts, FaceExtra.Hearts, "#FF6F9F"), // 10 candy heart
        new(EyeShape.Cat, "#5A3A2A", "#6A5A60", 0.35f, "#1E1618", 3.6f, "#3A2A26", 0.75f, 2.8f, "#C96A6A", LipShape.Smile, "#E8908A", BlushStyle.Lines, FaceExtra.Wing), // 11 street cat eye
        new(EyeShape.Almond, "#4A3028", "#C8A0A0", 0.25f, "#241A1A", 3.0f, "#3A2A26", 0.65f, 2.8f, "#D62F3A", LipShape.Pout, "#F0908A", BlushStyle.Oval), // 12 red point lip
        new(EyeShape.Almond, "#6A4024", "#C8905A", 0.4f, "#3A2218", 3.0f, "#4A3020", 0.6f, 2.8f, "#C8745A", LipShape.Grin, "#E89060", BlushStyle.Wide, FaceExtra.Tan, "#D9904A"), // 13 tanning glow
        new(EyeShape.Cat, "#7A5024", "#F2D28A", 0.5f, "#3A2418", 3.0f, "#5A3A24", 0.6f, 2.6f, "#D97A6A", LipShape.Smile, "#F2A88A", BlushStyle.Oval, FaceExtra.GoldGlow, "#F5D27A"), // 14 gold highlight
        new(EyeShape.Round, "#8A5A2A", "#F2A062", 0.6f, "#4A2E1E", 2.8f, "#7A4A2C", 0.5f, 2.5f, "#E0805A", LipShape.Smile, "#F59A6A", BlushStyle.Oval), // 15 maple orange
        new(EyeShape.Almond, "#7A6030", "#E0B850", 0.55f, "#5A4418", 3.0f, "#6A4A2A", 0.55f, 2.6f, "#C97A5A", LipShape.Pout, "#E8A878", BlushStyle.Round), // 16 mustard mood
        new(EyeShape.Droopy, "#5A3A26", "#8A6050", 0.7f, "#2E1E18", 3.2f, "#5A3A2A", 0.45f, 2.6f, "#B8706A", LipShape.Smile, "#D99A8A", BlushStyle.Oval), // 17 brown smoky
        new(EyeShape.Almond, "#7A5040", "#D8A3A0", 0.45f, "#4A2E2E", 2.8f, "#6A4438", 0.5f, 2.5f, "#B86A70", LipShape.Pout, "#E0A0A0", BlushStyle.Oval), // 18 dried rose lip
        new(EyeShape.Cat, "#5A2E3A", "#A0506A", 0.45f, "#26141C", 3.2f, "#3A2428", 0.7f, 2.6f, "#7A2E45", LipShape.Pout, "#D88A98", BlushStyle.Oval, FaceExtra.None), // 19 wine velvet
        new(EyeShape.Almond, "#8A5A4A", "#E8B0A0", 0.6f, "#4A2E2A", 2.8f, "#6A4A40", 0.55f, 2.4f, "#D88A88", LipShape.Smile, "#EFA6A0", BlushStyle.Oval, FaceExtra.Glitter, "#FFE0D0"), // 20 rose gold
        new(EyeShape.Round, "#6A5A6A", "#EEE6F2", 0.45f, "#3A2E36", 2.6f, "#6A5050", 0.5f, 2.3f, "#F0A0A8", LipShape.Smile, "#FFC0C8", BlushStyle.Round, FaceExtra.Pearl, "#FFFFFF"), // 21 pearl glow
        new(EyeShape.Cat, "#3A2A26", "#B0A0A8", 0.2f, "#120C0E", 3.8f, "#2A1E1E", 0.8f, 2.7f, "#C2304A", LipShape.Pout, "#E89AA0", BlushStyle.None, FaceExtra.Mole | FaceExtra.Wing), // 22 classic black line
        new(EyeShape.Big, "#3A5AA8", "#FFE9A0", 0.4f, "#2A3050", 2.8f, "#5A4438", 0.6f, 2.5f, "#F08A8A", LipShape.Grin, "#FFA0A0", BlushStyle.Round, FaceExtra.Stars, "#F5C842"), // 23 star point
        new(EyeShape.Cat, "#2F4A8A", "#9FC0F0", 0.45f, "#2F4A9A", 3.2f, "#3A3040", 0.65f, 2.7f, "#E0787A", LipShape.Smile, "#F0A0A0", BlushStyle.Lines, FaceExtra.Wing), // 24 blue hero
        new(EyeShape.Almond, "#4A2E2A", "#E0A0A0", 0.3f, "#1E1416", 3.2f, "#2E2020", 0.85f, 3.4f, "#D94A4A", LipShape.Grin, "#F09A90", BlushStyle.Oval), // 25 red justice
        new(EyeShape.Round, "#9A6233", "#F2C8B8", 0.45f, "#3A2420", 3.0f, "#6A4430", 0.7f, 2.7f, "#E27A80", LipShape.Smile, "#F8A8A8", BlushStyle.Oval, FaceExtra.Pearl | FaceExtra.Gloss, "#FFF6E0"), // 26 president
    ];

    /// <summary>
    /// Numbers start at 1 and are clamped rather than rejected: 0 gives look 1 and 30 gives look
    /// 26.
    /// </summary>
    public static void Draw(SKCanvas c, int faceNum, Skin? skin = null) => Draw(c, All[Math.Clamp(faceNum - 1, 0, All.Length - 1)], skin);

    public static void Draw(SKCanvas c, FaceStyle f, Skin? skin = null)
    {
        var s = skin ?? Bodies.Skins[0];

        // The tan is painted first, so blush, eyes and mouth keep their own colours on top of it.
        if (f.Extra.HasFlag(FaceExtra.Tan))
        {
            using var face = FaceShape();
            // A glow of radius 48 around y 118 would reach y 166, past the chin at about 153, so
            // it is clipped to the face. Restore is the way to lift that clip again; without it
            // the later layers would be cut off too.
            c.Save(); c.ClipPath(face, SKClipOperation.Intersect, true);
            Gfx.Glow(c, Cx, 118, 48, Gfx.Hex(f.ExtraColour).A(0.22f));
            c.Restore();
        }
        Blush(c, f);
        foreach (bool right in new[] { false, true })
        {
            // Moves the origin to the eye centre and, for the right eye, flips x around it, so one
            // set of points serves both sides. Local x -12 lands at 139 - 12 = 127 on the left and
            // 181 + 12 = 193 on the right, the outer corner each time. The Restore below keeps the
            // flip from reaching the mouth and extras.
            c.Save();
            float ex = right ? Cx + EyeDx : Cx - EyeDx;
            c.Translate(ex, EyeY);
            if (right) c.Scale(-1, 1);
            Eye(c, f);
            Brow(c, f);
            c.Restore();
        }
        // the nose is the body's own (drawn in its skin tone), so a face suits every body
        Mouth(c, f);
        // Runs last so that freckles, sparkles and the like lie over the blush and eyeshadow.
        Extras(c, f);
    }

    private static void Blush(SKCanvas c, FaceStyle f)
    {
        var b = Gfx.Hex(f.Blush);
        foreach (float sx in new[] { -1f, 1f })
        {
            // The cheek centres come out at x 130 and 190, one for each sign of sx.
            float x = Cx + sx * 30, y = 125;
            switch (f.BlushKind)
            {
                case BlushStyle.Round: Gfx.Glow(c, x, y, 11, b.A(0.6f)); break;
                case BlushStyle.Oval:
                    // The scale turns a round glow into an ellipse: radius 9 becomes 13.5 across
                    // and 7.2 down. Translating first keeps the cheek centre unaffected by the
                    // scale.
                    c.Save(); c.Translate(x, y); c.Scale(1.5f, 0.8f); Gfx.Glow(c, 0, 0, 9, b.A(0.55f)); c.Restore(); break;
                case BlushStyle.Wide:
                    // Subtracting sx * 2 shifts both cheeks 2 units towards the nose, to x 132 and
                    // 188, and the glow spreads 18.2 across by 13 down.
                    c.Save(); c.Translate(x - sx * 2, y - 1); c.Scale(1.4f, 1f); Gfx.Glow(c, 0, 0, 13, b.A(0.7f)); c.Restore(); break;
                case BlushStyle.Lines:
                    Gfx.Glow(c, x, y, 9, b.A(0.4f));
                    // Three short strokes 4 units apart; sx plays no part in their slope, so they
                    // lean the same way on both cheeks.
                    for (int i = -1; i <= 1; i++) Gfx.Line(c, b.Dark(0.15f).A(0.8f), 1.3f, (x + i * 4 - 1.5f, y + 2.5f), (x + i * 4 + 1.5f, y - 2.5f));
                    break;
                case BlushStyle.Hearts:
                    // Only the soft glow is drawn here. The heart shapes come from Extras and need
                    // FaceExtra.Hearts as well.
                    Gfx.Glow(c, x, y, 10, b.A(0.45f));
                    break;
                case BlushStyle.None: break;
            }
        }
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The lash points in Eye are set by hand just
    /// outside these outlines, so a change to a shape here needs the matching lash row changed too.
    /// The outline must also stay large enough to hide the dark eye drawn by BareFace, which
    /// reaches 5.5 to each side and from -6.5 to 8.5 in local y.
    /// </summary>
    private static SKPath EyeWhite(EyeShape e)
    {
        // local coordinates: the eye centre at (0,0); negative x = outer corner
        return e switch
        {
            EyeShape.Round => Gfx.Smooth((-10.5f, -2), (-6, -10), (2, -11), (9, -6), (10, 1), (7, 8.5f), (-1, 11), (-8, 7.5f)),
            EyeShape.Big => Gfx.Smooth((-11.5f, -3), (-6, -12), (3, -12), (10.5f, -6), (11, 2), (7, 9.5f), (-1, 12), (-9, 8)),
            EyeShape.Almond => Gfx.Smooth((-12, -1), (-6, -8.5f), (3, -9.5f), (10, -4), (10.5f, 2), (5, 8), (-3, 9), (-9, 5)),
            EyeShape.Droopy => Gfx.Smooth((-11.5f, 3), (-7, -7), (2, -10), (9.5f, -6), (10, 1), (6, 8.5f), (-2, 10), (-9, 7)),
            _ => Gfx.Smooth((-12.5f, -6), (-6, -9.5f), (3, -9), (10, -4), (10, 2), (5, 8.5f), (-3, 9.5f), (-9, 3)), // cat
        };
    }

    /// <summary>
    /// Expects the canvas origin at the eye centre, as Draw leaves it. The order matters: shadow,
    /// white, iris and pupil inside a clip, then highlights and lashes outside it.
    /// </summary>
    private static void Eye(SKCanvas c, FaceStyle f)
    {
        var liner = Gfx.Hex(f.Liner);
        var iris = Gfx.Hex(f.Iris);
        // eyeshadow on the lid
        if (f.ShadowAlpha > 0)
        {
            // The glow becomes an ellipse of about 17.4 by 10.2 centred above the eye. It reaches
            // down to about y 2, but the white painted next covers that part, so colour shows only
            // around the lid.
            c.Save(); c.Translate(-1, -8); c.Scale(1.45f, 0.85f);
            Gfx.Glow(c, 0, 0, 12, Gfx.Hex(f.Shadow).A(f.ShadowAlpha));
            c.Restore();
        }
        using var white = EyeWhite(f.Eye);
        Gfx.FillPath(c, white, SKColors.White);
        c.Save();
        // The iris is taller than some eye openings: its lower end is at y 11, while the almond
        // white ends near 9. Clipping lets the lids cut it off.
        c.ClipPath(white, SKClipOperation.Intersect, true);
        // iris with a darker top, the pupil and two catch-lights
        float irx = f.Eye == EyeShape.Big ? 8.2f : 7.6f, iry = f.Eye == EyeShape.Big ? 10.8f : 10f;
        using (var irisPath = Gfx.Oval(0.5f, 1, irx, iry))
        {
            // The range -9 to 11 is the top and bottom of the standard iris, 1 - 10 and 1 + 10.
            // The Big iris extends 0.8 beyond it at both ends.
            Gfx.Gradient(c, irisPath, iris.Dark(0.45f), iris.Light(0.25f), -9, 11);
            Gfx.StrokePath(c, irisPath, iris.Dark(0.55f), 1.1f);
        }
        using (var pupil = Gfx.Oval(0.5f, 1.5f, 3.6f, 4.8f)) Gfx.FillPath(c, pupil, iris.Dark(0.75f));
        using (var lower = Gfx.Oval(0.5f, 6, 5, 3)) Gfx.FillPath(c, lower, iris.Light(0.45f).A(0.8f));
        // lid shadow under the lash line
        using (var lid = Gfx.Oval(0, -11, 14, 5)) Gfx.FillPath(c, lid, liner.A(0.25f));
        // Lifts only the clip; the transform set by Draw stays in force. The lashes lie outside
        // the white and would vanish if drawn before this.
        c.Restore();
        // Being in local coordinates, the highlights mirror with the eye: this one falls at x
        // 136.5 on the left and 183.5 on the right.
        Gfx.Dot(c, SKColors.White, -2.5f, -3.5f, 2.6f);
        Gfx.Dot(c, SKColors.White.A(0.9f), 3.2f, 4.5f, 1.3f);

        // upper lash line following the top of the eye, thicker towards the outer corner
        var top = f.Eye switch
        {
            EyeShape.Round => new[] { (-11.5f, -1.5f), (-6, -10.5f), (2, -11.5f), (9.5f, -6.5f) },
            EyeShape.Big => new[] { (-12.5f, -2.5f), (-6, -12.5f), (3, -12.5f), (11, -6.5f) },
            EyeShape.Almond => new[] { (-13, -0.5f), (-6, -9f), (3, -10f), (10.5f, -4.5f) },
            EyeShape.Droopy => new[] { (-12.5f, 3.5f), (-7, -7.5f), (2, -10.5f), (10, -6.5f) },
            _ => new[] { (-13.5f, -6.5f), (-6, -10), (3, -9.5f), (10.5f, -4.5f) },
        };
        // Each row runs from the outer corner inwards, and the flick below relies on that when it
        // takes the first point as the corner.
        Gfx.Curve(c, liner, f.LinerWidth, top);
        // outer lash flick
        var (ox, oy) = top[0];
        // Both flicks start slightly inside the corner so they join the lash line without a gap.
        // With a wing, the cat corner (-13.5, -6.5) gives a line from (-12.5, -6.5) to (-18.5,
        // -11). Without one, the round corner (-11.5, -1.5) gives a shorter, thinner line from
        // (-10, -2) to (-14, -4).
        bool wing = f.Extra.HasFlag(FaceExtra.Wing);
        if (wing) Gfx.Line(c, liner, f.LinerWidth * 0.85f, (ox + 1, oy), (ox - 5, oy - 4.5f));
        else Gfx.Line(c, liner, f.LinerWidth * 0.7f, (ox + 1.5f, oy - 0.5f), (ox - 2.5f, oy - 2.5f));
        // A second small lash; the 0.5 shift puts its root on the cat lash line's point at (-6,
        // -10).
        Gfx.Line(c, liner, 1.4f, (-6, -10.5f + (f.Eye == EyeShape.Cat ? 0.5f : 0)), (-8.5f, -13.5f));
        // lower lash hint
        var lo = f.Eye == EyeShape.Droopy ? (-8f, 7.5f) : (-8.5f, 6.5f);
        Gfx.Curve(c, liner.A(0.55f), 1.2f, lo, (-3, 9.5f), (2, 10));
    }

    private static void Brow(SKCanvas c, FaceStyle f)
    {
        var col = Gfx.Hex(f.Brow);
        float a = f.BrowArch;
        // Brow heights are given in the frame, but the origin is at the eye, hence 86 - 106 = -20.
        float y = BrowY - EyeY;
        // The arch lifts the second point most, the outer end and third point less, and leaves the
        // inner end fixed. With an arch of 0.5 the heights are -17.75, -24, -22.5 and -18.8; at
        // 0.85 the second point rises to -25.4.
        using var p = Gfx.Open((-12, y + 3 - a * 1.5f), (-5, y - 2 - a * 4), (3, y - 1.5f - a * 2), (10, y + 1.2f));
        using var paint = Gfx.Stroke(col, f.BrowWidth);
        c.DrawPath(p, paint);
    }

    private static void Mouth(SKCanvas c, FaceStyle f)
    {
        var lip = Gfx.Hex(f.Lip);
        var line = lip.Dark(0.35f);
        // Works out at 134, one unit below the bare mouth's line, so the lips lie over that small
        // smile.
        float y = MouthY + 1;
        switch (f.Mouth)
        {
            case LipShape.Smile:
            {
                using var p = Gfx.Smooth((Cx - 7.5f, y - 1.5f), (Cx, y + 0.5f), (Cx + 7.5f, y - 1.5f), (Cx + 4, y + 4), (Cx, y + 5), (Cx - 4, y + 4));
                Gfx.FillPath(c, p, lip);
                Gfx.Curve(c, line, 1.5f, (Cx - 7.5f, y - 1.5f), (Cx, y + 0.8f), (Cx + 7.5f, y - 1.5f));
                break;
            }
            case LipShape.Open:
            {
                using var p = Gfx.Smooth((Cx - 7, y - 2), (Cx, y - 0.5f), (Cx + 7, y - 2), (Cx + 4.5f, y + 5), (Cx, y + 7), (Cx - 4.5f, y + 5));
                // The inside of the mouth has a fixed colour, so the look's lip colour shows in
                // the tongue and, darkened, in the outline.
                Gfx.FillPath(c, p, Gfx.Hex("#B8464E"));
                using var tongue = Gfx.Oval(Cx, y + 4.5f, 3.5f, 2.2f);
                Gfx.FillPath(c, tongue, lip.Light(0.2f));
                // Stroked after the tongue so the outline stays whole. The tongue ends at y + 6.7,
                // just within the mouth's lowest point at y + 7, so no clip is used.
                Gfx.StrokePath(c, p, line, 1.4f);
                break;
            }
            case LipShape.Pout:
            {
                using var p = Gfx.Smooth((Cx - 6.5f, y), (Cx - 3, y - 3), (Cx, y - 2), (Cx + 3, y - 3), (Cx + 6.5f, y), (Cx + 3, y + 4), (Cx - 3, y + 4));
                Gfx.FillPath(c, p, lip);
                Gfx.StrokePath(c, p, line.A(0.6f), 1f);
                Gfx.Line(c, line, 1.2f, (Cx - 5.5f, y), (Cx + 5.5f, y));
                break;
            }
            case LipShape.Heart:
            {
                // The heart is centred half a unit down, and the parting line below runs through
                // that same height.
                using var p = Gfx.Heart(Cx, y + 0.5f, 5.5f);
                Gfx.FillPath(c, p, lip);
                Gfx.Line(c, line, 1.2f, (Cx - 4.5f, y + 0.5f), (Cx + 4.5f, y + 0.5f));
                break;
            }
            case LipShape.Grin:
            {
                using var p = Gfx.Smooth((Cx - 8, y - 2.5f), (Cx, y - 1), (Cx + 8, y - 2.5f), (Cx + 5, y + 4.5f), (Cx, y + 6), (Cx - 5, y + 4.5f));
                // White stands for the teeth here; the lip colour appears only in the low
                // crescent, which is painted after the outline and so lies over its inner edge.
                Gfx.FillPath(c, p, SKColors.White);
                Gfx.StrokePath(c, p, line, 1.5f);
                using var low = Gfx.Smooth((Cx - 5, y + 3), (Cx, y + 2.2f), (Cx + 5, y + 3), (Cx, y + 6));
                Gfx.FillPath(c, low, lip);
                break;
            }
        }
        // Placed after the switch so the shine sits on top of whichever mouth shape was drawn.
        if (f.Extra.HasFlag(FaceExtra.Gloss)) Gfx.Dot(c, SKColors.White.A(0.85f), Cx + 2.5f, y + 2, 1.3f);
    }

    private static void Extras(SKCanvas c, FaceStyle f)
    {
        // The checks below are independent, so several extras can be drawn for one look, in this
        // order and with this one colour. Positions are frame coordinates, offset from the centre
        // line.
        var ec = Gfx.Hex(f.ExtraColour);
        if (f.Extra.HasFlag(FaceExtra.Freckles))
            foreach (var (x, y) in new[] { (-9f, 118f), (-5, 121), (-11, 122), (-6, 116), (9, 118), (5, 121), (11, 122), (6, 116) })
                Gfx.Dot(c, ec.A(0.75f), Cx + x, y, 1.1f);
        if (f.Extra.HasFlag(FaceExtra.Glitter))
            foreach (var (x, y) in new[] { (-27f, 92f), (-16, 90), (-22, 95), (27, 92), (16, 90), (22, 95) })
                Sparkle(c, Cx + x, y, 2.2f, ec);
        if (f.Extra.HasFlag(FaceExtra.Hearts))
            foreach (float sx in new[] { -1f, 1f })
            {
                using var h = Gfx.Heart(Cx + sx * 29, 122, 3.6f);
                Gfx.FillPath(c, h, ec);
            }
        if (f.Extra.HasFlag(FaceExtra.Stars))
            foreach (float sx in new[] { -1f, 1f })
            {
                using var st = Gfx.Star(Cx + sx * 33, 112, 4.6f, 2f);
                Gfx.FillPath(c, st, ec);
                Gfx.StrokePath(c, st, ec.Dark(0.3f), 0.8f);
            }
        if (f.Extra.HasFlag(FaceExtra.GoldGlow))
            foreach (float sx in new[] { -1f, 1f })
            {
                // The coloured glow lies at x 128 and 192; the white sparkle goes over it, one
                // unit further out and one higher.
                Gfx.Glow(c, Cx + sx * 32, 116, 7, ec.A(0.85f));
                Sparkle(c, Cx + sx * 33, 115, 2.4f, SKColors.White);
            }
        if (f.Extra.HasFlag(FaceExtra.Pearl))
        {
            // The forehead glow is white whatever the look's extra colour, which tints only the
            // two cheek glows.
            Gfx.Glow(c, Cx, 97, 6, SKColors.White.A(0.55f));
            foreach (float sx in new[] { -1f, 1f }) Gfx.Glow(c, Cx + sx * 31, 117, 6, ec.A(0.7f));
        }
        // Drawn once at (174, 130) and not mirrored, in a fixed brown.
        if (f.Extra.HasFlag(FaceExtra.Mole)) Gfx.Dot(c, Gfx.Hex("#5A3A34"), Cx + 14, MouthY - 3, 1.2f);
    }

    /// <summary>
    /// Draws a four-pointed star whose tips lie 2 * r from the centre, so r = 2.2 spans 8.8 from
    /// tip to tip. Each side is a quadratic curve with the centre as its control point, which pulls
    /// the side inwards and makes the points narrow.
    /// </summary>
    public static void Sparkle(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var p = new SKPath();
        p.MoveTo(x, y - r * 2); p.QuadTo(x, y, x + r * 2, y); p.QuadTo(x, y, x, y + r * 2); p.QuadTo(x, y, x - r * 2, y); p.QuadTo(x, y, x, y - r * 2);
        p.Close();
        Gfx.FillPath(c, p, col);
    }
}
