/*
 * Turns an item into a skirt, trousers or shorts and paints it from the waist down. Look picks a
 * preset by Brand and K, and recolours it once a brand has used up its presets. Draw first paints
 * the garment for its Kind, finishing with the Waistband, and then lays the trimmings over it as
 * the flags ask. Heights are canvas y values that grow downwards, so a larger Hem means a longer
 * garment.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// Draw has no default case, so a new kind would show its trimmings but no garment until it is
/// added there.
/// </summary>
public enum BottomKind { Pleated, ALine, Tiered, Tutu, Pencil, LongFlare, Jeans, Wide, Cargo, Shorts, Joggers, Culottes, Skinny, Bubble }

/// <summary>
/// Hem is the y of the lower edge, not a length: with the waist at 250, a Hem of 350 makes a
/// garment 100 tall.
/// </summary>
public sealed record BottomLook(BottomKind Kind, float Hem, Fab Fab)
{
    /// <summary>
    /// The shared colour of the trimmings, white where a preset sets none, as for the side stripe
    /// of the brand 0 joggers.
    /// </summary>
    public SKColor Accent { get; init; } = Gfx.Hex("#FFFFFF");
    public bool Belt { get; init; }
    public bool Bow { get; init; }
    public bool LaceHem { get; init; }
    /// <summary>
    /// Read in the trouser branch of Draw, so it has no effect on skirts.
    /// </summary>
    public bool SideStripe { get; init; }
    /// <summary>
    /// Read in the branch for ALine, LongFlare and Tiered; other kinds ignore it.
    /// </summary>
    public bool Buttons { get; init; }
    public bool Chain { get; init; }
    public bool Stars { get; init; }
    public bool Suspenders { get; init; }
}

/// <summary>Skirts, trousers and shorts, from the waist (y ≈ 250) down.</summary>
public static class Bottoms
{
    public static BottomLook Look(Item it)
    {
        int k = it.K, b = it.Brand;
        // Shifts the colour index by K, so brands 1, 2 and 4, which use it, change colours from
        // item to item even before Look recolours a preset. The other brands name fixed colours.
        SKColor P(int i) => Brands.C(b, i + k);
        var denim = Gfx.Hex("#6F8FBF");
        BottomLook s = b switch
        {
            0 => (k % 6) switch
            {
                0 => new(BottomKind.Jeans, 565, new Fab(denim, Pat.Denim)) { Accent = Gfx.Hex("#E8B84A") },
                1 => new(BottomKind.Pleated, 345, new Fab(Gfx.Hex("#5E6E8E"))),
                2 => new(BottomKind.Shorts, 350, new Fab(Gfx.Hex("#8FA8D0"), Pat.Denim)) { Accent = Gfx.Hex("#E8B84A") },
                3 => new(BottomKind.ALine, 400, new Fab(Gfx.Hex("#E8D7C0"))),
                4 => new(BottomKind.Joggers, 560, new Fab(Gfx.Hex("#B8BAC4"))) { SideStripe = true },
                _ => new(BottomKind.Wide, 565, new Fab(Gfx.Hex("#F2F0EA"))),
            },
            1 => (k % 7) switch
            {
                0 => new(BottomKind.Pleated, 355, new Fab(P(1))) ,
                1 => new(BottomKind.ALine, 420, new Fab(P(2), Pat.Gingham, P(0), 0.9f)) { Buttons = true, Accent = P(0) },
                2 => new(BottomKind.Wide, 565, new Fab(P(0))) { Belt = true, Accent = P(2) },
                3 => new(BottomKind.Culottes, 440, new Fab(P(1), Pat.Houndstooth, P(2), 0.8f)),
                4 => new(BottomKind.LongFlare, 500, new Fab(P(3), Pat.Knit, P(2), 1f)),
                5 => new(BottomKind.Pleated, 372, new Fab(P(2), Pat.Plaid, P(0), 1f)),
                _ => new(BottomKind.Skinny, 560, new Fab(P(2))) { Belt = true, Accent = P(1) },
            },
            2 => (k % 7) switch
            {
                0 => new(BottomKind.Tutu, 360, new Fab(P(0))) { Bow = true, Accent = P(3) },
                1 => new(BottomKind.Tiered, 390, new Fab(P(1), Pat.Dots, Gfx.Hex("#FFFFFF"))),
                2 => new(BottomKind.Shorts, 340, new Fab(P(2), Pat.Stars, Gfx.Hex("#FFFFFF"))) { Bow = true, Accent = P(0) },
                3 => new(BottomKind.Pleated, 352, new Fab(P(3), Pat.Gingham, Gfx.Hex("#FFFFFF"))),
                4 => new(BottomKind.Bubble, 360, new Fab(P(4), Pat.Hearts, P(0))) { Suspenders = true, Accent = P(0) },
                5 => new(BottomKind.Wide, 560, new Fab(P(0), Pat.StripeV, Gfx.Hex("#FFFFFF"), 1.2f)),
                _ => new(BottomKind.ALine, 380, new Fab(P(2), Pat.Sparkle, Gfx.Hex("#FFFFFF"))) { LaceHem = true },
            },
            3 => (k % 7) switch
            {
                0 => new(BottomKind.Cargo, 565, new Fab(Brands.C(3, 1))) { Chain = true, Accent = Brands.C(3, 3) },
                1 => new(BottomKind.Joggers, 560, new Fab(Brands.C(3, 0))) { SideStripe = true, Accent = Brands.C(3, 2) },
                2 => new(BottomKind.Shorts, 372, new Fab(Brands.C(3, 1))) { SideStripe = true, Accent = Brands.C(3, 0) },
                3 => new(BottomKind.Jeans, 565, new Fab(Gfx.Hex("#3E5A88"), Pat.Denim)) { Chain = true, Accent = Brands.C(3, 3) },
                4 => new(BottomKind.Pleated, 350, new Fab(Brands.C(3, 0), Pat.Plaid, Brands.C(3, 1), 1f)) { Chain = true, Accent = Brands.C(3, 4) },
                5 => new(BottomKind.Wide, 565, new Fab(Brands.C(3, 4), Pat.Camo, Brands.C(3, 1))) { Belt = true, Accent = Brands.C(3, 0) },
                _ => new(BottomKind.Cargo, 565, new Fab(Brands.C(3, 2))) { Belt = true, Accent = Brands.C(3, 1) },
            },
            4 => (k % 7) switch
            {
                0 => new(BottomKind.Pleated, 372, new Fab(P(0), Pat.Plaid, P(2), 1.1f)),
                1 => new(BottomKind.ALine, 430, new Fab(P(2))) { Buttons = true, Accent = P(1) },
                2 => new(BottomKind.Wide, 565, new Fab(P(3), Pat.Houndstooth, P(2), 0.8f)) { Belt = true, Accent = P(2) },
                3 => new(BottomKind.LongFlare, 510, new Fab(P(1), Pat.Plaid, P(2), 1f)),
                4 => new(BottomKind.Culottes, 430, new Fab(P(2), Pat.Rib, P(2).Dark(0.2f))) { Belt = true, Accent = P(0) },
                5 => new(BottomKind.Pencil, 420, new Fab(P(3), Pat.Plaid, P(1), 0.9f)),
                _ => new(BottomKind.Skinny, 560, new Fab(P(2))) ,
            },
            5 => (k % 6) switch
            {
                0 => new(BottomKind.LongFlare, 520, new Fab(Brands.C(5, 0), Pat.Velvet)) { LaceHem = true },
                1 => new(BottomKind.Pencil, 410, new Fab(Brands.C(5, 1), Pat.Velvet)) { Belt = true, Accent = Brands.C(5, 2) },
                2 => new(BottomKind.Tiered, 450, new Fab(Brands.C(5, 0), Pat.Lace, Brands.C(5, 4).Light(0.2f))),
                3 => new(BottomKind.ALine, 410, new Fab(Brands.C(5, 4), Pat.Dots, Brands.C(5, 3), 0.8f)) { Bow = true, Accent = Brands.C(5, 1) },
                4 => new(BottomKind.Wide, 565, new Fab(Brands.C(5, 0))) { Belt = true, Accent = Brands.C(5, 2) },
                _ => new(BottomKind.Tutu, 400, new Fab(Brands.C(5, 0))) { LaceHem = true },
            },
            _ => (k % 6) switch
            {
                0 => new(BottomKind.Pleated, 352, new Fab(Brands.C(6, 0))) { Stars = true },
                1 => new(BottomKind.Pleated, 360, new Fab(Brands.C(6, 1), Pat.Plaid, Brands.C(6, 0), 1f)),
                2 => new(BottomKind.Shorts, 346, new Fab(Brands.C(6, 0))) { Belt = true, Accent = Brands.C(6, 3) },
                3 => new(BottomKind.ALine, 380, new Fab(Brands.C(6, 2), Pat.StripeH, Brands.C(6, 0), 0.8f)) { Stars = true },
                4 => new(BottomKind.Skinny, 560, new Fab(Brands.C(6, 0))) { SideStripe = true, Accent = Brands.C(6, 1) },
                _ => new(BottomKind.Tutu, 370, new Fab(Brands.C(6, 1))) { Stars = true, Bow = true, Accent = Brands.C(6, 3) },
            },
        };
        // Counts how often the brand has run through its presets. The divisors must match the
        // remainders in the switch above: brand 1 with K = 9 takes preset 9 % 7 = 2 in round 9 / 7
        // = 1. Brand 0 stays in round 0, so its items repeat unchanged.
        int round = b == 0 ? 0 : k / (b is 1 or 2 or 3 or 4 ? 7 : 6);
        if (round > 0)
        {
            var pal = Brands.Palettes[b];
            // K picks the new base colour, and the next entry is taken if that equals the preset's
            // own base. With K = 7 the index is 17, or 18 on a clash, before the remainder.
            var nb = pal[(k * 2 + 3) % pal.Length];
            if (nb == s.Fab.Base) nb = pal[(k * 2 + 4) % pal.Length];
            // A default Alt means the preset gave no second colour, and it stays that way.
            // Otherwise a new one is drawn from the palette.
            var alt = s.Fab.Alt == default ? default : pal[(k * 2 + 5) % pal.Length];
            // A pattern in the base colour could not be seen, so an equal second colour is
            // darkened.
            if (alt == nb) alt = nb.Dark(0.25f);
            // Garments that end above 500 get 14 longer per round: a Pleated hem of 355 becomes
            // 369 and then 383, while trousers at 565 stay put. Accent is not recoloured, so a bow
            // added here for a high Fancy is white if the preset set no Accent.
            s = s with { Fab = s.Fab with { Base = nb, Alt = alt }, Hem = s.Hem + (s.Hem < 500 ? round * 14 : 0), Bow = s.Bow || it.Fancy > 0.5f };
        }
        return s;
    }

    /// <summary>
    /// Paints the garment in the switch, then lace, stars, belt, chain, bow and suspenders in that
    /// order, so that later trimmings lie on top. The bow therefore covers part of the belt buckle.
    /// </summary>
    public static void Draw(SKCanvas c, BottomLook s)
    {
        var f = s.Fab;
        float top = 250;
        switch (s.Kind)
        {
            case BottomKind.Pleated:
            {
                // Longer skirts are wider at the hem: 340 gives a half width of 44, and 372 gives
                // 52.
                float hemHalf = 44 + (s.Hem - 340) * 0.25f;
                using var sk = Skirt(top, s.Hem, hemHalf, 2.5f, 9, 3);
                Cloth.Draw(c, sk, f, 9);
                for (int i = -4; i <= 4; i++)
                {
                    // Nine pleat lines fan out from steps of 6.5 at the waist. The outermost ends
                    // at 4 / 4.6 of the half width, about 45 of 52, which keeps it inside the side
                    // edge.
                    float xt = Cx + i * 6.5f, xb = Cx + i * hemHalf / 4.6f;
                    Gfx.Line(c, f.Line.A(0.55f), 1.2f, (xt, top + 16), (xb, s.Hem + 2));
                }
                // Drawn after the skirt in each branch so that the band hides its upper edge.
                Waistband(c, f, top, 2.5f);
                break;
            }
            case BottomKind.ALine:
            case BottomKind.LongFlare:
            case BottomKind.Tiered:
            {
                // LongFlare has a fixed half width, since the formula would make its long hems far
                // wider: 520 would give 100 instead of 64.
                float hemHalf = s.Kind == BottomKind.LongFlare ? 64 : 46 + (s.Hem - 340) * 0.3f;
                using var sk = Skirt(top, s.Hem, hemHalf, 2.5f, s.Kind == BottomKind.LongFlare ? 7 : 0, 5);
                Cloth.Draw(c, sk, f, 10);
                if (s.Kind == BottomKind.Tiered)
                {
                    int tiers = 3;
                    for (int i = 1; i < tiers; i++)
                    {
                        // Two ruffles split the height into three equal tiers. For a hem of 390
                        // they lie at about y = 297 and 343; the loop stops before the hem itself,
                        // which gets none.
                        float y = top + (s.Hem - top) * i / tiers;
                        // The ruffle has to follow the slope of the skirt, so its half width is
                        // interpolated between the hip and the hem, with 2 added on each side.
                        float hw = Lerp1(TorsoHalf(HipY) + 4, hemHalf, (y - HipY) / (s.Hem - HipY)) + 2;
                        Tops.Ruffle(c, Cx - hw, Cx + hw, y + 4, f, 6);
                    }
                }
                else
                    for (int i = -2; i <= 2; i++)
                        Gfx.Curve(c, f.Line.A(0.3f), 1.1f, (Cx + i * 10, HipY + 10), (Cx + i * hemHalf / 2.6f, s.Hem - 4));
                Waistband(c, f, top, 2.5f);
                // Leaves 30 free and spaces four buttons over the rest. A hem of 420 gives steps
                // of 35, so they lie at 266, 301, 336 and 371.
                if (s.Buttons) for (int i = 0; i < 4; i++) Cloth.Button(c, Cx, top + 16 + i * (s.Hem - top - 30) / 4, 2.3f, s.Accent);
                break;
            }
            case BottomKind.Tutu:
            case BottomKind.Bubble:
            {
                float hemHalf = s.Kind == BottomKind.Tutu ? 64 : 52;
                if (s.Kind == BottomKind.Tutu)
                {
                    // The lighter underskirt ends 4 below the hem and the upper one 4 above it, so
                    // a pale rim shows beneath. It must be painted first.
                    using var under = Skirt(top, s.Hem + 4, hemHalf + 4, 3, 12, 4);
                    Cloth.Draw(c, under, f.Plain with { Base = f.Base.Light(0.35f) }, 4);
                }
                // The bubble is widest 18 above the hem, at 52, and then draws in to 40, which
                // gives the puffed shape. The tutu uses the ordinary skirt outline.
                using var sk = s.Kind == BottomKind.Bubble
                    ? Gfx.Smooth((Cx, 248), (Cx - 28, 250), (Cx - 46, 288), (Cx - hemHalf, s.Hem - 18), (Cx - 40, s.Hem), (Cx, s.Hem + 4), (Cx + 40, s.Hem), (Cx + hemHalf, s.Hem - 18), (Cx + 46, 288), (Cx + 28, 250))
                    : Skirt(top, s.Hem - 4, hemHalf, 3, 10, 5);
                Cloth.Draw(c, sk, f, 10);
                if (s.Kind == BottomKind.Tutu)
                    for (int i = -5; i <= 5; i++) Gfx.Curve(c, f.Base.Light(0.5f).A(0.9f), 1.2f, (Cx + i * 5, top + 14), (Cx + i * hemHalf / 5.8f, s.Hem - 6));
                Waistband(c, f, top, 3);
                break;
            }
            case BottomKind.Pencil:
            {
                using var sk = Skirt(top, s.Hem, 40, 2, 0);
                Cloth.Draw(c, sk, f, 9);
                // A short line to the right of the middle, from 26 above the hem to just past it,
                // marks a slit.
                Gfx.Line(c, f.Line.A(0.6f), 1.2f, (Cx + 14, s.Hem - 26), (Cx + 14, s.Hem + 3));
                Waistband(c, f, top, 2);
                break;
            }
            case BottomKind.Culottes:
            case BottomKind.Wide:
            case BottomKind.Jeans:
            case BottomKind.Cargo:
            case BottomKind.Joggers:
            case BottomKind.Skinny:
            case BottomKind.Shorts:
            {
                // Ease is the room between leg and cloth, from 1.2 for Skinny to 6 for Cargo.
                float ease = s.Kind switch { BottomKind.Skinny => 1.2f, BottomKind.Jeans => 3, BottomKind.Cargo => 6, BottomKind.Joggers => 5, BottomKind.Shorts => 5, _ => 5 };
                // Flare is extra width at the hem on the outer side, so the leg opens downwards;
                // kinds not listed hang straight.
                float flare = s.Kind switch { BottomKind.Wide => 16, BottomKind.Culottes => 18, BottomKind.Shorts => 6, BottomKind.Jeans => 2, _ => 0 };
                // From the waist to the hips the trousers hug the body (a short top's sides come down over
                // them there); their own ease starts below the hips.
                using var hips = Gfx.Smooth((Cx, 247), (Cx - TorsoHalf(top) - 1f, 250), (Cx - TorsoHalf(264) - 1f, 264), (Cx - TorsoHalf(278) - 1.5f, 278),
                    (Cx - TorsoHalf(HipY) - 2f, HipY), (Cx - TorsoHalf(318) - ease, 318),
                    (Cx, 326), (Cx + TorsoHalf(318) + ease, 318), (Cx + TorsoHalf(HipY) + 2f, HipY),
                    (Cx + TorsoHalf(278) + 1.5f, 278), (Cx + TorsoHalf(264) + 1f, 264), (Cx + TorsoHalf(top) + 1f, 250));
                foreach (bool right in new[] { false, true })
                {
                    float hem = s.Hem;
                    // The leg is built for the left side and mirrored for the right. It begins at
                    // y = 290, above the lower edge of the hips, so that the two shapes overlap
                    // and can be merged. The floor of 0.5 matters for Skinny, where ease - 1 would
                    // be 0.2.
                    using var leg = LegTube(290, hem, ease, flare, Math.Max(ease - 1, 0.5f), false);
                    using var lp = right ? MirrorX(leg) : new SKPath(leg);
                    // Cuts the hips at Cx and joins each half to its own leg, so that cloth and
                    // outline run on without a seam across the hip.
                    using var joined = Gfx.Union(lp, Gfx.Intersect(hips, right ? Gfx.Poly((Cx, 240), (240, 240), (240, 330), (Cx, 330)) : Gfx.Poly((Cx, 240), (80, 240), (80, 330), (Cx, 330))));
                    Cloth.Draw(c, joined, f, 9);
                    float sign = right ? -1 : 1;
                    // The outer edge of the leg at the hem, found on the left and reflected by
                    // subtracting from 2 * Cx, which also turns the signs of ease and flare.
                    float ox = right ? 2 * Cx - LegOuterX(hem) + ease + flare : LegOuterX(hem) - ease - flare;
                    if (s.Kind == BottomKind.Joggers)
                    {
                        float ix = right ? 2 * Cx - LegInnerX(hem) - ease : LegInnerX(hem) + ease;
                        // On the right leg the outer edge has the larger x, so Min and Abs make
                        // the same cuff code work for both sides.
                        using var cuff = Gfx.RRect(Math.Min(ox, ix) - 1, hem - 10, Math.Abs(ix - ox) + 2, 12, 4);
                        Cloth.Draw(c, cuff, f with { Pat = Pat.Rib, Alt = f.Base.Dark(0.2f) }, 2, 1.4f);
                    }
                    if (s.SideStripe)
                    {
                        // On joggers the stripe stops 12 above the hem, clear of the cuff, which
                        // begins 10 above it.
                        float y0 = HipY, y1 = hem - (s.Kind == BottomKind.Joggers ? 12 : 4);
                        // Three points let the stripe follow the bend of the leg, 1.5 inside the
                        // outer edge. Flare enters at the lowest point alone.
                        using var st = right
                            ? Gfx.Open((2 * Cx - LegOuterX(y0) + ease - 1.5f, y0), (2 * Cx - LegOuterX((y0 + y1) / 2) + ease - 1.5f, (y0 + y1) / 2), (2 * Cx - LegOuterX(y1) + ease + flare * 0.9f - 1.5f, y1))
                            : Gfx.Open((LegOuterX(y0) - ease + 1.5f, y0), (LegOuterX((y0 + y1) / 2) - ease + 1.5f, (y0 + y1) / 2), (LegOuterX(y1) - ease - flare * 0.9f + 1.5f, y1));
                        Gfx.StrokePath(c, st, s.Accent, 3.2f);
                    }
                    if (s.Kind == BottomKind.Cargo)
                    {
                        float px = right ? 2 * Cx - 134 : 118;
                        // The pocket has a fixed height on the canvas, y = 372 to 398. The Cargo
                        // presets end at 565; one with a hem above 398 would leave the pocket
                        // hanging below the cloth.
                        using var pk = Gfx.RRect(px, 372, 18, 26, 3);
                        Cloth.Draw(c, pk, f.Plain with { Base = f.Base.Light(0.08f) }, 2, 1.3f);
                        Gfx.Line(c, f.Line, 1.2f, (px, 380), (px + 18, 380));
                    }
                    if (s.Kind == BottomKind.Jeans)
                        Cloth.Stitch(c, right ? Gfx.Open((2 * Cx - 132, 264), (2 * Cx - 142, 271)) : Gfx.Open((132, 264), (142, 271)), s.Accent);
                    _ = sign;
                }
                // Comes after both legs, so the band also covers the upper end of the seam between
                // them.
                Waistband(c, f, top, 2.5f);
                // fly
                Gfx.Curve(c, f.Line.A(0.6f), 1.2f, (Cx + 1, 258), (Cx + 2, 290), (Cx - 3, 300));
                if (s.Kind is BottomKind.Jeans or BottomKind.Cargo) Cloth.Button(c, Cx, 254, 2.2f, Gfx.Hex("#D8B060"));
                break;
            }
        }
        if (s.LaceHem)
        {
            // Repeats the hem widths used in the switch and must change along with them. ALine
            // with a hem of 380 gives 46 + 12 = 58, so the lace runs 55 to either side of the
            // middle.
            float hw = s.Kind switch { BottomKind.LongFlare => 64, BottomKind.Tutu => 64, BottomKind.Pencil => 40, _ => 46 + (s.Hem - 340) * 0.3f };
            Tops.Scallop(c, Cx - hw + 3, Cx + hw - 3, s.Hem + 4, new Fab(Gfx.Hex("#F6F0E8"), Pat.Lace, Gfx.Hex("#D8CCC0")), 7);
        }
        if (s.Stars)
            foreach (float x in new[] { -30f, 0, 30 })
                Cloth.StarBadge(c, Cx + x, Math.Min(s.Hem - 14, 330), 5, Gfx.Hex("#F5C842"));
        if (s.Belt)
        {
            // Lies over the waistband and stands out 2 further on each side than the band's
            // largest ease of 1.5.
            using var belt = Gfx.RRect(Cx - TorsoHalf(251) - 3.5f, 246, (TorsoHalf(251) + 3.5f) * 2, 9, 3);
            Cloth.Draw(c, belt, new Fab(s.Accent.Dark(0.1f)), 0, 1.3f);
            using var buckle = Gfx.RRect(Cx - 5, 245, 10, 11, 2);
            Gfx.StrokePath(c, buckle, Brands.Gold.Dark(0.1f), 2);
        }
        if (s.Chain)
        {
            using var ch = Gfx.Open((136, 258), (128, 292), (138, 312));
            Gfx.Dashed(c, ch, s.Accent, 2.4f, 3, 1.5f);
        }
        if (s.Bow) Cloth.Bow(c, Cx, 256, 8, s.Accent);
        if (s.Suspenders)
        {
            // The straps start on the waistband and rise to y = 180, well above the garment. The
            // buttons are drawn afterwards to cover their lower ends.
            Gfx.Line(c, s.Accent.Dark(0.05f), 4, (140, 254), (134, 180));
            Gfx.Line(c, s.Accent.Dark(0.05f), 4, (180, 254), (186, 180));
            Cloth.Button(c, 140, 254, 2.6f, s.Accent.Dark(0.2f));
            Cloth.Button(c, 180, 254, 2.6f, s.Accent.Dark(0.2f));
        }
    }

    /// <summary>The band at the waist, never wider there than a fitted top's sides (ease at most 1.5).</summary>
    private static void Waistband(SKCanvas c, Fab f, float top, float ease)
    {
        // Callers pass 2 to 3, so the limit of 1.5 applies to each of them. The width is taken at
        // top + 4, near the middle of the band, which spans top - 2 to top + 9.
        float hw = TorsoHalf(top + 4) + Math.Min(ease, 1.5f);
        using var wb = Gfx.Smooth((Cx, top - 2), (Cx - hw, top - 1), (Cx - hw, top + 7), (Cx, top + 9), (Cx + hw, top + 7), (Cx + hw, top - 1));
        // Uses the plain fabric in a slightly darker base, which sets the band off from the cloth
        // below.
        Cloth.Draw(c, wb, f.Plain with { Base = f.Base.Dark(0.06f) }, 2, 1.5f);
    }
}
