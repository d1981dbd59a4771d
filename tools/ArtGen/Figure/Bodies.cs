/*
 * Paints a bare figure on a Skia canvas from the measurements and outlines in Geo. A body number
 * is turned into a Skin, and Draw then works from back to front: legs, torso and neck, underwear,
 * ears and face, arms, and last the facial marks from BareFace. That order is what hides the
 * seams, since later pieces cover the open ends of earlier ones. Piece gives the body parts and
 * the underwear the same fill, shading and outline.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Figure;

public sealed record Skin(SKColor Base, SKColor Shade, SKColor Line, SKColor Blush, SKColor Lip);

/// <summary>The four bare figures under the clothing layers (no hair: hair is a layer of its own).</summary>
public static class Bodies
{
    /// <summary>
    /// Position is the body number minus one. SkinOf clamps to the literal index 3, so a shorter
    /// table would throw for body 4, and a fifth entry would need that bound raised.
    /// </summary>
    public static readonly Skin[] Skins =
    [
        new(Gfx.Hex("#FFE6D6"), Gfx.Hex("#F6C7B1"), Gfx.Hex("#D99A86"), Gfx.Hex("#FFA9A4"), Gfx.Hex("#E98C86")), // Sora: light warm
        new(Gfx.Hex("#FFF0EA"), Gfx.Hex("#F4D0C6"), Gfx.Hex("#D8A59A"), Gfx.Hex("#FFB3BE"), Gfx.Hex("#EC9AA2")), // fair
        new(Gfx.Hex("#EDBB94"), Gfx.Hex("#D99B70"), Gfx.Hex("#B07252"), Gfx.Hex("#E8877A"), Gfx.Hex("#C86E62")), // tan
        new(Gfx.Hex("#B57A58"), Gfx.Hex("#98613F"), Gfx.Hex("#71442B"), Gfx.Hex("#C9665E"), Gfx.Hex("#9C4B45")), // deep
    ];

    /// <summary>
    /// Out-of-range numbers fall back to the nearest skin: 0 gives the first, 9 the fourth.
    /// </summary>
    public static Skin SkinOf(int body) => Skins[Math.Clamp(body - 1, 0, 3)];

    public static void Draw(SKCanvas c, int body) => Draw(c, SkinOf(body));

    public static void Draw(SKCanvas c, Skin s)
    {
        var shade = s.Shade;

        // legs and feet
        foreach (bool right in new[] { false, true })
        {
            using var leg = LegTube(286, 560, 0, 0);
            using var foot = FootShape();
            // The left side takes a copy, so the tube and the drawn path are separate objects,
            // each disposed once.
            using var legs = right ? MirrorX(leg) : new SKPath(leg);
            using var feet = right ? MirrorX(foot) : new SKPath(foot);
            // Feet go first: they start at y 548 and the leg tube runs to 560, so the leg covers
            // the join.
            Piece(c, feet, s.Base, s.Line, shade);
            Piece(c, legs, s.Base, s.Line, shade, 7);
            // knee and toe hints
            float kx = right ? 2 * Cx - 140 : 140;
            Gfx.Curve(c, shade.A(0.8f), 1.6f, (kx - 4, 432), (kx, 435), (kx + 4, 432));
            float tx = right ? 2 * Cx - 140 : 140;
            Gfx.Curve(c, s.Line.A(0.5f), 1.2f, (tx - 6, 586), (tx, 588), (tx + 6, 586));
        }

        // torso and neck
        using (var torso = TorsoShape()) Piece(c, torso, s.Base, s.Line, shade, 9);
        using (var neck = NeckShape()) Piece(c, neck, s.Base, s.Line, shade, 5);
        using (var chinShadow = Gfx.Oval(Cx, 146, 14, 8)) Gfx.FillPath(c, chinShadow, shade.A(0.7f));
        // collarbones
        Gfx.Curve(c, shade, 1.5f, (140, 172), (148, 175), (154, 174));
        Gfx.Curve(c, shade, 1.5f, (180, 172), (172, 175), (166, 174));

        // underwear: a cream camisole and soft shorts
        var cami = Gfx.Hex("#FFF8F2");
        // The bodice outline reaches up to the shoulders, so the rectangle removes all above y 200
        // and leaves a straight top edge. The final 0 is a real shoulder ease; a negative value
        // would mean "same as ease".
        using (var top = Bodice(13, 196, 262, 0.8f, 0, 3, 0))
        using (var cut = Gfx.Poly((100, 150), (220, 150), (220, 200), (100, 200)))
        using (var camiShape = Gfx.Minus(top, cut))
        {
            Piece(c, camiShape, cami, cami.Dark(0.22f), cami.Dark(0.08f), 6);
            Gfx.Curve(c, Gfx.Hex("#F7C6CF"), 1.6f, (134, 201), (147, 206), (160, 203), (173, 206), (186, 201));
        }
        // Each strap is a dark line with a narrower cream line on top, shortened by 1 at both ends
        // so that a dark rim remains.
        Gfx.Line(c, cami.Dark(0.22f), 2.2f, (137, 200), (139, 172));
        Gfx.Line(c, cami.Dark(0.22f), 2.2f, (183, 200), (181, 172));
        Gfx.Line(c, cami, 1.2f, (137, 199), (139, 173));
        Gfx.Line(c, cami, 1.2f, (183, 199), (181, 173));
        var shorts = Gfx.Hex("#F7D9DE");
        using (var sh = Gfx.Smooth((160, 258), (134, 258), (126, 286), (122, 312), (132, 317), (146, 318), (157, 316), (160, 322),
                   (163, 316), (174, 318), (188, 317), (198, 312), (194, 286), (186, 258)))
            Piece(c, sh, shorts, shorts.Dark(0.25f), shorts.Dark(0.1f), 6);
        Gfx.Dot(c, Gfx.Hex("#F59AC0"), Cx, 262, 2.4f);

        // head and ears
        foreach (var ear in new[] { EarL, EarR })
        {
            // The ear spans x 104 to 120, and the face, painted next, hides its inner part.
            using var e = Gfx.Oval(ear.X, ear.Y, 8, 11);
            Piece(c, e, s.Base, s.Line, shade, 4);
        }
        using (var face = FaceShape()) Piece(c, face, s.Base, s.Line, shade, 8, 2.2f);

        // arms and hands in front of the torso
        foreach (bool right in new[] { false, true })
        {
            using var arm = ArmTube(0, 1, 0);
            using var hand = HandShape();
            using var a = right ? MirrorX(arm) : new SKPath(arm);
            using var h = right ? MirrorX(hand) : new SKPath(hand);
            Piece(c, a, s.Base, s.Line, shade, 6);
            Piece(c, h, s.Base, s.Line, shade, 4);
            float hx = right ? 2 * Cx - 99 : 99;
            // The offset changes sign so the mark mirrors: 99 to 102 on the left, 221 to 218 on
            // the right.
            Gfx.Curve(c, s.Line.A(0.5f), 1.1f, (hx, 352), (hx + (right ? -3 : 3), 357));
        }

        BareFace(c, s);
    }

    /// <summary>The face with no makeup worn: small dark eyes, a tiny smile. Every Face layer covers these marks.</summary>
    public static void BareFace(SKCanvas c, Skin s)
    {
        Gfx.Glow(c, 131, 124, 12, s.Blush.A(0.35f));
        Gfx.Glow(c, 189, 124, 12, s.Blush.A(0.35f));
        var eye = Gfx.Hex("#4A3230");
        foreach (float ex in new[] { Cx - EyeDx, Cx + EyeDx })
        {
            using var e = Gfx.Oval(ex, EyeY + 1, 5.5f, 7.5f);
            Gfx.FillPath(c, e, eye);
            Gfx.Dot(c, SKColors.White, ex + 1.8f, EyeY - 2, 1.8f);
        }
        // Faces draws no nose, so this one stays visible under a makeup layer.
        Gfx.Curve(c, s.Line, 1.6f, (Cx - 1.5f, NoseY - 1), (Cx, NoseY + 1));
        Gfx.Curve(c, s.Lip.Dark(0.1f), 1.8f, (Cx - 4, MouthY), (Cx, MouthY + 2), (Cx + 4, MouthY));
    }

    /// <summary>A filled piece with soft edge shading and an outline of its own darker hue.</summary>
    public static void Piece(SKCanvas c, SKPath p, SKColor fill, SKColor line, SKColor shade, float shadeWidth = 8, float lineWidth = 1.8f)
    {
        // The outline comes last so that neither fill nor shading covers it.
        Gfx.FillPath(c, p, fill);
        Gfx.InnerShade(c, p, shade, shadeWidth, shadeWidth * 0.45f, 2.5f, 1.5f);
        Gfx.StrokePath(c, p, line, lineWidth);
    }
}
