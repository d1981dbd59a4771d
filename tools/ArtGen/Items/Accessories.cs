/*
 * Turns an item into glasses, earrings or a necklace and paints them on a canvas. Each sort works
 * in two steps: a Look method picks a kind and colours from the item's Brand and K and stores them
 * in a small record, then a Draw method paints from that record without seeing the item. Brand
 * selects a row in a table of kinds, and K steps through the row and wraps at its end. Shapes are
 * painted back to front, so the order of calls decides what covers what.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// A kind without its own case in LensPath gets the default oval, as Round and Rimless do.
/// </summary>
public enum GlassesKind { Round, Square, CatEye, Heart, Star, Aviator, HalfMoon, Oval, BigRound, Sport, Rimless }
/// <summary>
/// DrawEarring has no default case, so a new kind paints nothing until it is given one. The same
/// holds for NecklaceKind and DrawNecklace.
/// </summary>
public enum EarringKind { Stud, Hoop, Heart, Star, Cherry, Tassel, Chandelier, Bow, Drop, Leaf, MoonStar, IceCream, Chain }
public enum NecklaceKind { Pendant, Choker, Pearls, Chain, Scarf, Ribbon, DogTag, Medal, LaceCollar, Layered, Beads, Locket }

/// <summary>Glasses, earrings and necklaces.</summary>
public static class Accessories
{
    // ---------- glasses ----------
    private static readonly GlassesKind[][] GlassKinds =
    [
        [GlassesKind.Round],
        [GlassesKind.Round, GlassesKind.Oval, GlassesKind.HalfMoon],
        [GlassesKind.Heart, GlassesKind.BigRound, GlassesKind.Star],
        [GlassesKind.Sport, GlassesKind.Square, GlassesKind.Aviator, GlassesKind.Square],
        [GlassesKind.Round, GlassesKind.Square, GlassesKind.HalfMoon],
        [GlassesKind.CatEye, GlassesKind.Oval],
        [GlassesKind.Star, GlassesKind.Aviator],
    ];

    /// <summary>
    /// LensAlpha is the opacity of the lens fill: GlassesLook sets 0.7 for sunglasses and 0.25 for
    /// clear lenses.
    /// </summary>
    public sealed record GlassLook(GlassesKind Kind, SKColor Frame, SKColor Lens, float LensAlpha);

    /// <summary>
    /// Brand must be 0 to 6 to find a row, and K must not be negative, since the remainder would
    /// then be a negative index. Brand 3 with K = 5 takes entry 5 % 4 = 1, a Square frame in Gold.
    /// </summary>
    public static GlassLook GlassesLook(Item it)
    {
        var kinds = GlassKinds[it.Brand];
        var kind = kinds[it.K % kinds.Length];
        // For brands 1, 3, 4, 5 and 6 the colour list is as long as the row of kinds, so kind and
        // frame colour move in step: brand 1 pairs Oval with its second colour at K = 1, 4, 7 and
        // so on. Changing the length of one list breaks that pairing.
        var frame = it.Brand switch
        {
            1 => new[] { Gfx.Hex("#7B5A44"), Gfx.Hex("#C8A27A"), Brands.Gold }[it.K % 3],
            2 => Brands.C(2, it.K * 2),
            3 => new[] { Gfx.Hex("#2B2B2B"), Brands.Gold, Gfx.Hex("#D64545"), Gfx.Hex("#F5F5F5") }[it.K % 4],
            4 => new[] { Gfx.Hex("#8A5A3B"), Gfx.Hex("#A8452E"), Gfx.Hex("#D9822B") }[it.K % 3],
            5 => new[] { Gfx.Hex("#2E2630"), Brands.RoseGold }[it.K % 2],
            6 => new[] { Gfx.Hex("#D94A4A"), Gfx.Hex("#2F4A8A") }[it.K % 2],
            _ => Gfx.Hex("#6A5A58"),
        };
        // Four kinds count as sunglasses by shape. Brand 5 adds its very first item, a CatEye with
        // K = 0; its next CatEye, K = 2, has clear lenses.
        bool sun = kind is GlassesKind.Heart or GlassesKind.Star or GlassesKind.Sport or GlassesKind.Aviator || (it.Brand == 5 && it.K == 0);
        // The four sunglass shapes have their own tints, so the dark colour in the last arm is
        // reached just by the brand 5 item with K = 0. Other kinds get the pale blue.
        var lens = kind switch
        {
            GlassesKind.Heart => Gfx.Hex("#F57AA8"),
            GlassesKind.Star => it.Brand == 6 ? Gfx.Hex("#F5C842") : Gfx.Hex("#B9A2E8"),
            GlassesKind.Sport => Gfx.Hex("#3A4A7A"),
            GlassesKind.Aviator => it.Brand == 6 ? Gfx.Hex("#4A6AB0") : Gfx.Hex("#5A4A40"),
            _ => sun ? Gfx.Hex("#2E2630") : Gfx.Hex("#D8ECF8"),
        };
        return new GlassLook(kind, frame, lens, sun ? 0.7f : 0.25f);
    }

    /// <summary>
    /// Paints each side in turn as lens fill, glint, rim and temple arm, then joins the two with
    /// the bridge. Lines are drawn twice, first wide in the Ink shade and then narrower in the
    /// frame colour, which leaves a thin outline: 4.2 under 2.6 shows 0.8 on each side.
    /// </summary>
    public static void DrawGlasses(SKCanvas c, GlassLook s)
    {
        float y = EyeY;
        foreach (bool right in new[] { false, true })
        {
            float x = right ? Cx + EyeDx : Cx - EyeDx;
            using var lens = LensPath(s.Kind, x, y, right);
            Gfx.FillPath(c, lens, s.Lens.A(s.LensAlpha));
            // a glint
            c.Save(); c.ClipPath(lens, SKClipOperation.Intersect, true);
            Gfx.Line(c, SKColors.White.A(0.6f), 3, (x - 8, y + 2), (x + 2, y - 10));
            c.Restore();
            // Rimless skips the rim but still gets temple arms and a bridge.
            if (s.Kind != GlassesKind.Rimless)
            {
                Gfx.StrokePath(c, lens, s.Frame.Ink(), 4.2f);
                Gfx.StrokePath(c, lens, s.Frame, 2.6f);
            }
            // temple arm to the ear
            float ex = right ? 209 : 111;
            float lx = right ? x + 14 : x - 14;
            Gfx.Line(c, s.Frame.Ink(), 3.4f, (lx, y - 4), (ex, y - 2));
            Gfx.Line(c, s.Frame, 2f, (lx, y - 4), (ex, y - 2));
        }
        Gfx.Curve(c, s.Frame.Ink(), 3.4f, (Cx - 7, y - 2), (Cx, y - 5), (Cx + 7, y - 2));
        Gfx.Curve(c, s.Frame, 2f, (Cx - 7, y - 2), (Cx, y - 5), (Cx + 7, y - 2));
        if (s.Kind == GlassesKind.Aviator) Gfx.Line(c, s.Frame, 2f, (Cx - 10, y - 11), (Cx + 10, y - 11));
    }

    /// <summary>
    /// Builds the lens outline around the eye centre (x, y). The caller owns the returned path and
    /// disposes it.
    /// </summary>
    private static SKPath LensPath(GlassesKind k, float x, float y, bool right)
    {
        // Flips sideways offsets for the right eye. The high corner of CatEye is at x - 15 on the
        // left lens and x + 15 on the right, so it points away from the nose on both.
        float m = right ? -1 : 1;
        switch (k)
        {
            case GlassesKind.Square: return Gfx.RRect(x - 14, y - 10, 28, 21, 5);
            case GlassesKind.CatEye:
            {
                var p = Gfx.Smooth((x - 15 * m, y - 11), (x, y - 9), (x + 13 * m, y - 6), (x + 11 * m, y + 7), (x, y + 10), (x - 12 * m, y + 5));
                return p;
            }
            case GlassesKind.Heart: return Gfx.Heart(x, y - 1, 14);
            case GlassesKind.Star: return Gfx.RoundStar(x, y, 17, 9);
            case GlassesKind.Aviator: return Gfx.Smooth((x - 14, y - 10), (x + 14, y - 10), (x + 12 * m, y + 6), (x, y + 12), (x - 12 * m, y + 4));
            case GlassesKind.HalfMoon: return Gfx.Smooth((x - 14, y + 2), (x + 14, y + 2), (x + 10, y + 11), (x, y + 13), (x - 10, y + 11));
            case GlassesKind.Oval: return Gfx.Oval(x, y + 1, 15, 11);
            case GlassesKind.BigRound: return Gfx.Oval(x, y + 1, 17, 16);
            case GlassesKind.Sport:
            {
                var p = Gfx.Smooth((x - 16 * m, y - 8), (x + 9 * m, y - 10), (x + 14 * m, y - 2), (x + 8 * m, y + 8), (x - 14 * m, y + 7));
                return p;
            }
            default: return Gfx.Oval(x, y + 1, 14, 13.5f);
        }
    }

    // ---------- earrings ----------
    private static readonly EarringKind[][] EarKinds =
    [
        [EarringKind.Stud],
        [EarringKind.Stud, EarringKind.Drop, EarringKind.Bow],
        [EarringKind.Heart, EarringKind.Cherry, EarringKind.IceCream, EarringKind.Star],
        [EarringKind.Hoop, EarringKind.Chain, EarringKind.Hoop, EarringKind.Star],
        [EarringKind.Leaf, EarringKind.Tassel, EarringKind.Drop],
        [EarringKind.Drop, EarringKind.Chandelier, EarringKind.Stud, EarringKind.Tassel, EarringKind.Bow, EarringKind.Hoop],
        [EarringKind.Star, EarringKind.MoonStar, EarringKind.Hoop, EarringKind.Stud],
    ];

    /// <summary>
    /// Size scales the parts that multiply by it in DrawEarring; hooks and some small details keep
    /// a fixed size.
    /// </summary>
    public sealed record EarLook(EarringKind Kind, SKColor Metal, SKColor Gem, float Size);

    /// <summary>
    /// Picks the kind as GlassesLook does, with the same limits on Brand and K.
    /// </summary>
    public static EarLook EarringLook(Item it)
    {
        var kinds = EarKinds[it.Brand];
        var kind = kinds[it.K % kinds.Length];
        // The gem list may be shorter than the row of kinds, which varies the pairs. Brand 5 has
        // six kinds and four gems: K = 0 and K = 6 are both Drop, but the gems are entries 0 and
        // 2, and the pairs repeat after 12 items.
        var gem = it.Brand switch
        {
            1 => new[] { Brands.Pearl, Gfx.Hex("#C8A27A"), Gfx.Hex("#FFF3E0") }[it.K % 3],
            2 => Brands.C(2, it.K * 2 + 1),
            3 => new[] { Gfx.Hex("#D64545"), Gfx.Hex("#2B2B2B"), Gfx.Hex("#E8B84A"), Gfx.Hex("#F5F5F5") }[it.K % 4],
            4 => Brands.C(4, it.K),
            5 => new[] { Brands.Pearl, Gfx.Hex("#7A2E45"), Gfx.Hex("#2E2630"), Brands.RoseGold }[it.K % 4],
            6 => new[] { Gfx.Hex("#F5C842"), Gfx.Hex("#D94A4A"), Gfx.Hex("#2F4A8A") }[it.K % 3],
            _ => Brands.Pearl,
        };
        // A Fancy of 0 keeps the plain size, and a Fancy of 1 gives 1.35.
        return new EarLook(kind, Brands.Metal(it.Brand), gem, 1f + it.Fancy * 0.35f);
    }

    /// <summary>
    /// Hangs one earring from each ear, 9 below the ear point and 1 further out on each side.
    /// </summary>
    public static void DrawEarrings(SKCanvas c, EarLook s)
    {
        DrawEarring(c, s, EarL.X - 1, EarL.Y + 9, false);
        DrawEarring(c, s, EarR.X + 1, EarR.Y + 9, true);
    }

    /// <summary>One earring hanging from the lobe at (x, y).</summary>
    public static void DrawEarring(SKCanvas c, EarLook s, float x, float y, bool right)
    {
        // Sizes below that use z grow with the item; those without it stay put.
        float z = s.Size;
        var metal = s.Metal;
        var gem = s.Gem;
        // Three dots make a gem: an Ink dot 0.8 larger as the outline, the colour, and a white
        // highlight up and to the left. For r = 3 the outline has radius 3.8 and the highlight
        // 0.9.
        void Gem(float gx, float gy, float r) { Gfx.Dot(c, gem.Ink(), gx, gy + 0.4f, r + 0.8f); Gfx.Dot(c, gem, gx, gy, r); Gfx.Dot(c, SKColors.White.A(0.75f), gx - r * 0.35f, gy - r * 0.35f, r * 0.3f); }
        void Hook(float len) { Gfx.Line(c, metal.Ink(), 2.2f, (x, y), (x, y + len)); Gfx.Line(c, metal, 1.3f, (x, y), (x, y + len)); }
        switch (s.Kind)
        {
            case EarringKind.Stud: Gem(x, y, 3.6f * z); break;
            case EarringKind.Hoop:
            {
                using var ring = Gfx.Stroke(metal.Ink(), 3.6f * z);
                // Centre offset and radius are both 8 * z, so the top of the ring stays on the
                // lobe at any size.
                c.DrawCircle(x, y + 8 * z, 8 * z, ring);
                using var ring2 = Gfx.Stroke(metal, 2.2f * z);
                c.DrawCircle(x, y + 8 * z, 8 * z, ring2);
                break;
            }
            case EarringKind.Heart:
            {
                Hook(5);
                using var h = Gfx.Heart(x, y + 10 * z, 5.5f * z);
                Cloth.Draw(c, h, new Fab(gem), 0, 1.2f);
                break;
            }
            case EarringKind.Star:
            {
                Hook(5);
                Cloth.StarBadge(c, x, y + 11 * z, 7 * z, gem);
                break;
            }
            case EarringKind.Cherry:
            {
                // Cherries have fixed colours and a fixed size, so neither the gem colour nor Size
                // changes them.
                Gfx.Curve(c, Gfx.Hex("#5A8A4A"), 1.5f, (x, y), (x - 3, y + 8), (x - 5, y + 14));
                Gfx.Curve(c, Gfx.Hex("#5A8A4A"), 1.5f, (x, y), (x + 3, y + 9), (x + 4, y + 15));
                Gfx.Dot(c, Gfx.Hex("#A8242E"), x - 5, y + 17, 4.6f); Gfx.Dot(c, Gfx.Hex("#E0404A"), x - 5, y + 16.5f, 4);
                Gfx.Dot(c, Gfx.Hex("#A8242E"), x + 4, y + 18, 4.6f); Gfx.Dot(c, Gfx.Hex("#E0404A"), x + 4, y + 17.5f, 4);
                Gfx.Dot(c, SKColors.White.A(0.8f), x - 6.5f, y + 15, 1.2f);
                break;
            }
            case EarringKind.Tassel:
            {
                Hook(4);
                Gem(x, y + 6, 3);
                // Five strands fan out from one point to 3.2 on either side. Size makes them
                // longer, not wider.
                for (int i = -2; i <= 2; i++) Gfx.Line(c, gem.Dark(0.1f), 1.6f, (x, y + 8), (x + i * 1.6f, y + 24 * z));
                break;
            }
            case EarringKind.Chandelier:
            {
                Hook(3);
                Gem(x, y + 5, 2.6f);
                Gfx.Curve(c, metal, 1.4f, (x - 7, y + 10), (x, y + 14), (x + 7, y + 10));
                // Three gems hang at -6, 0 and +6, each on its own short line, which is drawn
                // first so that the gem covers its end.
                for (int i = -1; i <= 1; i++) { Gfx.Line(c, metal, 1.1f, (x + i * 6, y + 11), (x + i * 6, y + 18)); Gem(x + i * 6, y + 21, 2.6f); }
                break;
            }
            case EarringKind.Bow: Cloth.Bow(c, x, y + 3, 6 * z, gem); break;
            case EarringKind.Drop:
            {
                Hook(6);
                // The teardrop begins at y + 6, where the hook of length 6 ends.
                using var d = Gfx.Smooth((x, y + 6), (x + 4.5f * z, y + 14 * z), (x, y + 19 * z), (x - 4.5f * z, y + 14 * z));
                Cloth.Draw(c, d, new Fab(gem), 2, 1.2f);
                Gfx.Dot(c, SKColors.White.A(0.8f), x - 1.5f, y + 12 * z, 1.2f);
                break;
            }
            case EarringKind.Leaf: Hook(4); Hats.Leaf(c, x, y + 12 * z, 7 * z, gem); break;
            case EarringKind.MoonStar:
            {
                Hook(5);
                // The one kind where the side matters: the right ear gets a star and the left ear
                // a crescent.
                if (right) Cloth.StarBadge(c, x, y + 11, 6.5f * z, Gfx.Hex("#F5C842"));
                else
                {
                    // The crescent is an oval with a smaller one, shifted right and up, cut out of
                    // it.
                    using var moon = Gfx.Minus(Gfx.Oval(x, y + 11, 6.5f * z, 6.5f * z), Gfx.Oval(x + 4, y + 8, 5.5f * z, 5.5f * z));
                    Cloth.Draw(c, moon, new Fab(Gfx.Hex("#F5C842")), 0, 1.2f);
                }
                break;
            }
            case EarringKind.IceCream:
            {
                Hook(3);
                // The cone goes first because the scoop hangs over it: the scoop reaches down to y
                // + 13.4, past the cone's top edge at y + 12.
                using var cone = Gfx.Poly((x - 4, y + 12), (x + 4, y + 12), (x, y + 22));
                Cloth.Draw(c, cone, new Fab(Gfx.Hex("#E8B878")), 0, 1.1f);
                Gfx.Dot(c, gem.Ink(), x, y + 9, 5.4f); Gfx.Dot(c, gem, x, y + 8.6f, 4.8f);
                Gfx.Dot(c, Gfx.Hex("#D64545"), x, y + 3.5f, 1.8f);
                break;
            }
            case EarringKind.Chain:
            {
                Gfx.Dashed(c, Gfx.Open((x, y), (x, y + 20 * z)), metal, 2.2f, 2, 1.2f);
                // The gem covers the end of the chain: at size 1 the chain stops at y + 20 and the
                // gem begins at y + 19.2.
                Gem(x, y + 22 * z, 2.8f);
                break;
            }
        }
    }

    // ---------- necklaces ----------
    private static readonly NecklaceKind[][] NeckKinds =
    [
        [NecklaceKind.Pendant],
        [NecklaceKind.Pendant, NecklaceKind.Ribbon, NecklaceKind.Scarf, NecklaceKind.Locket],
        [NecklaceKind.Beads, NecklaceKind.Choker, NecklaceKind.Pendant, NecklaceKind.Ribbon],
        [NecklaceKind.Chain, NecklaceKind.DogTag, NecklaceKind.Layered, NecklaceKind.Choker, NecklaceKind.Pendant, NecklaceKind.Locket],
        [NecklaceKind.Scarf, NecklaceKind.Locket, NecklaceKind.Pendant, NecklaceKind.Ribbon],
        [NecklaceKind.Pearls, NecklaceKind.Choker, NecklaceKind.LaceCollar, NecklaceKind.Pearls, NecklaceKind.Locket, NecklaceKind.Layered],
        [NecklaceKind.Medal, NecklaceKind.Pendant, NecklaceKind.Ribbon, NecklaceKind.Choker],
    ];

    /// <summary>
    /// Shape holds the item's K unreduced, so DrawNecklace can take its remainder or compare it
    /// with a limit. Brand is kept for details that differ within one kind.
    /// </summary>
    public sealed record NeckLook(NecklaceKind Kind, SKColor Metal, SKColor Main, int Shape, int Brand);

    public static NeckLook NecklaceLook(Item it)
    {
        var kinds = NeckKinds[it.Brand];
        var kind = kinds[it.K % kinds.Length];
        // K / kinds.Length adds one for each full pass through the row. Brand 1 has four kinds, so
        // K = 0 asks for colour 1, and K = 4, a Pendant again, asks for 20 + 1 + 1 = 22.
        var main = Brands.C(it.Brand, it.K * 5 + 1 + it.K / kinds.Length);
        if (it.Brand == 5 && kind == NecklaceKind.Choker) main = Brands.C(5, it.K % 2 == 0 ? 0 : 1);
        return new NeckLook(kind, Brands.Metal(it.Brand), main, it.K, it.Brand);
    }

    public static void DrawNecklace(SKCanvas c, NeckLook s)
    {
        var metal = s.Metal;
        switch (s.Kind)
        {
            case NecklaceKind.Pendant:
            case NecklaceKind.Locket:
            case NecklaceKind.DogTag:
            case NecklaceKind.Medal:
            {
                // These four share a hanging point, py, and a chain path. The medal hangs lower
                // and leaves the block before the chain is stroked, because it has a ribbon
                // instead.
                float py = s.Kind == NecklaceKind.Medal ? 206 : 196;
                using var chain = Gfx.Open((144, 160), (150, py - 12), (Cx, py - 5), (170, py - 12), (176, 160));
                if (s.Kind == NecklaceKind.Medal)
                {
                    using var rib = Gfx.Poly((150, 162), (170, 162), (166, 200), (154, 200));
                    Cloth.Draw(c, rib, new Fab(Brands.C(6, 1), Pat.StripeV, Brands.C(6, 2), 0.5f), 0, 1.2f);
                    Cloth.StarBadge(c, Cx, 208, 10, Gfx.Hex("#F5C842"));
                    break;
                }
                Gfx.StrokePath(c, chain, metal.Ink(), 2.2f);
                Gfx.StrokePath(c, chain, metal, 1.2f);
                if (s.Kind == NecklaceKind.Locket)
                {
                    using var lk = Gfx.Oval(Cx, py + 2, 7, 8.5f);
                    Cloth.Draw(c, lk, new Fab(metal), 2, 1.3f);
                    Gfx.Dot(c, s.Main, Cx, py + 2, 3);
                }
                else if (s.Kind == NecklaceKind.DogTag)
                {
                    using var tag = Gfx.RRect(Cx - 6, py - 3, 12, 17, 4);
                    Cloth.Draw(c, tag, new Fab(Gfx.Hex("#D8DCE4")), 2, 1.3f);
                    Gfx.Line(c, Gfx.Hex("#8A8E96"), 1, (Cx - 3, py + 4), (Cx + 3, py + 4));
                    Gfx.Line(c, Gfx.Hex("#8A8E96"), 1, (Cx - 3, py + 8), (Cx + 2, py + 8));
                }
                else
                {
                    // A brand with four necklace kinds has the same K % 4 on its pendants, so it
                    // keeps one shape: brand 1 gives 1, a star, and brand 2 gives (2 + 2) % 4 = 0,
                    // a heart. Brand 3 has six kinds and varies: K = 4 gives 3, a dot, and K = 10
                    // gives 1, a star.
                    switch ((s.Shape + s.Brand) % 4)
                    {
                        case 0: { using var h = Gfx.Heart(Cx, py + 2, 6.5f); Cloth.Draw(c, h, new Fab(s.Main), 2, 1.3f); break; }
                        case 1: Cloth.StarBadge(c, Cx, py + 2, 7.5f, s.Brand == 0 ? metal : s.Main); break;
                        case 2: { using var d = Gfx.Smooth((Cx, py - 5), (Cx + 5, py + 3), (Cx, py + 10), (Cx - 5, py + 3)); Cloth.Draw(c, d, new Fab(s.Main), 2, 1.3f); break; }
                        default: if (s.Brand == 4) Hats.Leaf(c, Cx, py + 2, 7.5f, s.Main); else { Gfx.Dot(c, s.Main.Ink(), Cx, py + 2, 6); Gfx.Dot(c, s.Main, Cx, py + 1.6f, 5.2f); } break;
                    }
                }
                break;
            }
            case NecklaceKind.Choker:
            {
                using var band = Gfx.Smooth((148, 150), (Cx, 153), (172, 150), (172.5f, 157), (Cx, 160), (147.5f, 157));
                Cloth.Draw(c, band, new Fab(s.Main, s.Brand == 5 ? Pat.Velvet : Pat.None), 0, 1.3f);
                // The band is the same for each brand, apart from velvet for brand 5; the charm
                // differs. Brand 3 gets five studs at steps of 5 and a larger one below, brand 2 a
                // heart, brand 6 a star, and the rest a pearl.
                if (s.Brand == 3) { for (int i = -2; i <= 2; i++) Gfx.Dot(c, Brands.Silver, Cx + i * 5, 156, 1.6f); Gfx.Dot(c, Brands.Silver, Cx, 164, 3); }
                else if (s.Brand == 2) { using var h = Gfx.Heart(Cx, 164, 5); Cloth.Draw(c, h, new Fab(Brands.C(2, s.Shape + 3)), 0, 1.2f); }
                else if (s.Brand == 6) Cloth.StarBadge(c, Cx, 165, 6, Gfx.Hex("#F5C842"));
                else { Gfx.Dot(c, Brands.Pearl.Dark(0.2f), Cx, 165, 4); Gfx.Dot(c, Brands.Pearl, Cx, 164.6f, 3.4f); }
                break;
            }
            case NecklaceKind.Pearls:
            case NecklaceKind.Beads:
            {
                int n = 15;
                for (int i = 0; i < n; i++)
                {
                    // Dividing by n - 1 makes t run from exactly 0 to 1, so the 15 beads span x =
                    // 142 to 178 with both ends at y = 160. The sine lets the row sag: the middle
                    // bead, i = 7, lies at y = 190, or at 196 when Shape is odd.
                    float t = i / (float)(n - 1);
                    float x = 142 + 36 * t;
                    float y = 160 + 30 * MathF.Sin(MathF.PI * t) * (s.Shape % 2 == 0 ? 1 : 1.2f);
                    var col = s.Kind == NecklaceKind.Pearls ? Brands.Pearl : Brands.C(2, i);
                    Gfx.Dot(c, col.Ink(), x, y + 0.4f, 3.5f);
                    Gfx.Dot(c, col, x, y, 3);
                    Gfx.Dot(c, SKColors.White.A(0.8f), x - 1, y - 1, 0.9f);
                }
                // Tells the two Pearls entries of brand 5 apart: K = 0 is a plain string and K = 3
                // has a bow. Later passes, from K = 6 on, have the bow too.
                if (s.Kind == NecklaceKind.Pearls && s.Shape >= 3) Cloth.Bow(c, Cx, 192, 6, Brands.C(5, 1), false);
                break;
            }
            case NecklaceKind.Chain:
            case NecklaceKind.Layered:
            {
                // Each number is the y of a strand's lowest point. The star of a Layered necklace
                // sits at 226, just under the longest strand at 222.
                float[] drops = s.Kind == NecklaceKind.Layered ? [190, 206, 222] : [200];
                foreach (var d in drops)
                {
                    using var ch = Gfx.Open((142, 160), (148, d - 10), (Cx, d), (172, d - 10), (178, 160));
                    // Both passes use the same dash lengths, so the wide dark dashes lie exactly
                    // behind the lighter ones and outline each link.
                    Gfx.Dashed(c, ch, metal.Ink(), s.Kind == NecklaceKind.Chain ? 5 : 2.6f, 3.5f, 1.5f);
                    Gfx.Dashed(c, ch, metal, s.Kind == NecklaceKind.Chain ? 3.5f : 1.6f, 3.5f, 1.5f);
                }
                if (s.Kind == NecklaceKind.Chain) Text.Centered(c, "$", Cx, 210, 16, metal, metal.Ink(), 2.5f);
                else Cloth.StarBadge(c, Cx, 226, 5, metal);
                break;
            }
            case NecklaceKind.Scarf:
            {
                // Even Shape values are plaid and odd ones knitted; both take a darker shade of
                // the main colour as second colour.
                var f = new Fab(s.Main, s.Shape % 2 == 0 ? Pat.Plaid : Pat.Knit, s.Main.Dark(0.25f), 0.7f);
                using var wrap = Gfx.Smooth((Cx, 150), (140, 152), (132, 166), (140, 180), (Cx, 184), (180, 180), (188, 166), (180, 152));
                Cloth.Draw(c, wrap, f, 6);
                // Painted after the wrap and starting at y = 176, above the wrap's lower edge at
                // 184, so the tail seems to come out over it.
                using var tail = Gfx.Poly((166, 176), (180, 178), (184, 246), (168, 248));
                Cloth.Draw(c, tail, f, 4);
                for (int i = 0; i < 4; i++) Gfx.Line(c, s.Main.Dark(0.2f), 1.5f, (169 + i * 4, 248), (169 + i * 4, 254));
                break;
            }
            case NecklaceKind.Ribbon:
            {
                using var band = Gfx.Smooth((148, 156), (Cx, 159), (172, 156), (172, 161), (Cx, 164), (148, 161));
                Cloth.Draw(c, band, new Fab(s.Main), 0, 1.2f);
                Cloth.Bow(c, Cx, 166, 9, s.Main);
                break;
            }
            case NecklaceKind.LaceCollar:
            {
                var lace = new Fab(Brands.Pearl, Pat.Lace, Brands.C(5, 2));
                foreach (bool right in new[] { false, true })
                {
                    using var l = Gfx.Smooth((Cx - 1, 168), (148, 158), (130, 166), (132, 186), (150, 190));
                    // The collar half is shaped for the left and mirrored for the right. The left
                    // side takes a copy so that l and lp are two objects, each disposed by its own
                    // using.
                    using var lp = right ? MirrorX(l) : new SKPath(l);
                    Cloth.Draw(c, lp, lace, 2, 1.3f);
                }
                // Comes last so that the button lies over both collar halves where they meet.
                Gfx.Dot(c, Brands.C(5, 1), Cx, 176, 4);
                break;
            }
        }
    }
}
