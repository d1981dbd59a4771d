using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// What the avatar shows where nothing of a category is worn (wear position 00): Sora's own face (the one of
/// her portrait), her own hair, loose and without the star pin of her styled cut, a white camisole and soft
/// shorts. The other categories show nothing.
/// Built on the shared figure, so they fit every body.
/// </summary>
public static class NothingWorn
{
    public static readonly HairLook NaturalHair = new(HairStyle.Shoulder, Bangs.Side, Hair.SoraBrown);

    public static readonly SKColor CamiWhite = Gfx.Hex("#FFFFFF");
    public static readonly SKColor LaceCream = Gfx.Hex("#FFF8F2");
    public static readonly SKColor Petal = Gfx.Hex("#F59AC0");
    public static readonly SKColor ShortsPink = Gfx.Hex("#F8D3DF");

    // the camisole falls loose over the hips, wide enough to cover the waistband of any bottom
    private const float CamiEase = 4.5f, CamiFlare = 7;

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("Avatar/Face00", () => Output.Png(W, H, c => Figure.Faces.Draw(c, Scenes.Cast.SoraFace)));
        yield return new Job("Avatar/Hair00", () => Output.Png(W, H, c => Hair.DrawFront(c, NaturalHair)));
        yield return new Job("Avatar/HairBack00", () => Output.Png(W, H, c => Hair.DrawBack(c, NaturalHair)));
        yield return new Job("Avatar/Top00", () => Output.Png(W, H, Camisole));
        yield return new Job("Avatar/Bottom00", () => Output.Png(W, H, Shorts));
    }

    /// <summary>The y of the camisole's neckline at x: a soft scoop between the straps.</summary>
    private static float NecklineY(float x)
    {
        const float side = 193, dip = 4;
        float t = Math.Clamp((x - 130) / 60f, 0, 1);
        return x < 130 || x > 190 ? side : side + dip * 4 * t * (1 - t);
    }

    /// <summary>A white camisole: thin straps, a lace edge with a tiny bow, a lace hem just below the waistband of any bottom.</summary>
    public static void Camisole(SKCanvas c)
    {
        var fab = new Fab(CamiWhite);
        using (var bodice = Bodice(13, 190, 280, CamiEase, CamiFlare, 4, 0))
        using (var cut = NecklineCut())
        using (var shape = Gfx.Minus(bodice, cut))
        {
            Cloth.Draw(c, shape, fab, 8);
            // two soft folds over the waist
            Gfx.Curve(c, fab.Line.A(0.22f), 1.1f, (144, 236), (142, 258), (145, 276));
            Gfx.Curve(c, fab.Line.A(0.22f), 1.1f, (176, 236), (178, 258), (175, 276));
        }

        // straps from the neckline over the shoulders (they also cover the straps drawn on the bare body)
        foreach (bool right in new[] { false, true })
        {
            // along the bare body's strap line, (137, 200) to (139, 172)
            float s = right ? -1 : 1, x0 = right ? 2 * Cx - 137.4f : 137.4f;
            Gfx.Line(c, fab.Line, 3.6f, (x0, 195), (x0 + 1.8f * s, 170));
            Gfx.Line(c, CamiWhite, 2.1f, (x0, 194), (x0 + 1.8f * s, 170.5f));
        }

        // lace along the neckline, between and a little beyond the straps
        LaceEdge(c, 124, 196);
        Cloth.Bow(c, Cx, NecklineY(Cx) + 1, 5.5f, Petal, false);

        // lace hem
        float hw = TorsoHalf(280) + CamiEase + CamiFlare;
        Tops.Scallop(c, Cx - hw + 2, Cx + hw - 2, 283, new Fab(LaceCream, Pat.Lace, Petal.Light(0.55f), 0.7f), 5);

        KeepArmsInFront(c);
    }

    private static SKPath NecklineCut()
    {
        var p = new SKPath();
        p.MoveTo(90, 130);
        p.LineTo(230, 130);
        for (float x = 230; x >= 90; x -= 2) p.LineTo(x, NecklineY(x));
        p.Close();
        return p;
    }

    private static void LaceEdge(SKCanvas c, float x0, float x1)
    {
        var lace = new Fab(LaceCream, Pat.Lace, Petal.Light(0.5f), 0.6f);
        using var band = new SKPath();
        band.MoveTo(x0, NecklineY(x0) + 2.5f);
        for (float x = x0; x <= x1; x += 2) band.LineTo(x, NecklineY(x) + 2.5f);
        for (float x = x1; x >= x0; x -= 2) band.LineTo(x, NecklineY(x) - 1.5f);
        band.Close();
        int n = (int)((x1 - x0) / 6);
        var edge = new SKPath(band);
        for (int i = 0; i <= n; i++)
        {
            float x = x0 + (x1 - x0) * i / n;
            using var bump = Gfx.Oval(x, NecklineY(x) - 1.5f, 3.2f, 2.6f);
            using var joined = Gfx.Union(edge, bump);
            edge.Dispose();
            edge = new SKPath(joined);
        }
        Cloth.Draw(c, edge, lace, 0, 1f);
        edge.Dispose();
    }

    /// <summary>Soft cotton shorts: an elastic waistband with a little bow, mid-thigh legs with a white trim.</summary>
    public static void Shorts(SKCanvas c)
    {
        var fab = new Fab(ShortsPink);
        const float top = 250, hem = 338, ease = 2.5f, flare = 7;
        // snug over the hips, so that any top covers them
        var outline = new List<SKPoint> { new(Cx, 247) };
        for (float y = top; y <= 318; y += 8) outline.Add(new SKPoint(Cx - TorsoHalf(y) - Lerp1(0.5f, ease, (y - top) / 40), y));
        outline.Add(new SKPoint(Cx, 328));
        using var hips = Symmetric(outline);
        foreach (bool right in new[] { false, true })
        {
            using var leg = LegTube(290, hem, ease, flare, 0.5f);
            using var lp = right ? MirrorX(leg) : new SKPath(leg);
            using var half = right ? Gfx.Poly((Cx, 240), (240, 240), (240, 330), (Cx, 330)) : Gfx.Poly((Cx, 240), (80, 240), (80, 330), (Cx, 330));
            using var hip = Gfx.Intersect(hips, half);
            using var joined = Gfx.Union(lp, hip);
            Cloth.Draw(c, joined, fab, 9);

            // the white trim along the leg opening
            float ox = LegOuterX(hem) - ease - flare, ix = LegInnerX(hem) + 0.5f + flare * 0.6f;
            if (right) (ox, ix) = (2 * Cx - ox, 2 * Cx - ix);
            using var trim = Gfx.Open((ox + (right ? -1.5f : 1.5f), hem - 4), ((ox + ix) / 2, hem - 2.5f), (ix + (right ? 1.5f : -1.5f), hem - 4));
            Gfx.StrokePath(c, trim, fab.Line.A(0.9f), 4.2f);
            Gfx.StrokePath(c, trim, CamiWhite, 2.6f);
        }

        // elastic waistband with its gathers
        float hw = TorsoHalf(top + 4) + 1f;
        using (var wb = Gfx.Smooth((Cx, top - 2), (Cx - hw, top - 1), (Cx - hw - 0.5f, top + 8), (Cx, top + 10), (Cx + hw + 0.5f, top + 8), (Cx + hw, top - 1)))
            Cloth.Draw(c, wb, new Fab(ShortsPink.Light(0.45f)), 2, 1.5f);
        for (float x = Cx - hw + 5; x < Cx + hw - 3; x += 5)
            Gfx.Line(c, ShortsPink.Ink().A(0.3f), 1f, (x, top + 1.5f), (x, top + 6.5f));
        Gfx.Curve(c, fab.Line.A(0.35f), 1.1f, (Cx, top + 12), (Cx + 1, 290), (Cx - 1, 318));
        Cloth.Bow(c, Cx, top + 5, 5, Petal, false);

        KeepArmsInFront(c);
    }

    /// <summary>The bare body draws its arms over the torso; a garment without sleeves keeps them there.</summary>
    private static void KeepArmsInFront(SKCanvas c)
    {
        // a little inside the arms' own outline, so that no underwear of the bare body shows between
        const float ArmGap = 0.3f;
        using var clear = new SKPaint { BlendMode = SKBlendMode.Clear, IsAntialias = true, Style = SKPaintStyle.Fill };
        using var arm = ArmTube(0, 1, ArmGap);
        using var hand = HandShape();
        using var handGrown = new SKPath();
        using (var grow = Gfx.Stroke(SKColors.White, 2 * ArmGap)) grow.GetFillPath(hand, handGrown);
        foreach (bool right in new[] { false, true })
        {
            using var a = right ? MirrorX(arm) : new SKPath(arm);
            using var h = right ? MirrorX(hand) : new SKPath(hand);
            using var hg = right ? MirrorX(handGrown) : new SKPath(handGrown);
            c.DrawPath(a, clear);
            c.DrawPath(h, clear);
            c.DrawPath(hg, clear);
        }
    }
}
