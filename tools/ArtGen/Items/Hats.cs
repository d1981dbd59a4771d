/*
 * Chooses a hat's shape, colours and trims from an item's brand and K, then paints it straight
 * onto the figure. Look does the choosing and returns a HatLook; Draw reads that record and
 * switches on its kind, so the two meet only through the record. No random numbers or mutable
 * state are involved, so the same item gives the same choices. Draw works back to front, as later
 * shapes cover earlier ones, and its coordinates are fixed figure positions. Veil, Flower and Leaf
 * are trims shared by several kinds.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// A new kind needs a case in Draw, since the switch has no default and an unhandled kind paints
/// nothing. It also needs a place in Kinds before Look can pick it.
/// </summary>
public enum HatKind { Cap, BackCap, Beanie, Bucket, Beret, SunHat, Bow, Headband, CatEars, BunnyEars, Crown, SailorCap, Fedora, TopHat, Cloche, Pillbox, Visor, Bandana, Earmuffs }

/// <summary>
/// Carries a finished choice from Look to Draw. The flags are only requests: a Draw case paints the
/// trims it checks for and ignores the rest.
/// </summary>
public sealed record HatLook(HatKind Kind, Fab Fab)
{
    /// <summary>
    /// White applies only when a HatLook is built without an accent; Look sets its own.
    /// </summary>
    public SKColor Accent { get; init; } = Gfx.Hex("#FFFFFF");
    public bool Star { get; init; }
    public bool Flower { get; init; }
    public bool Pompom { get; init; }
    public bool Veil { get; init; }
    public bool Heart { get; init; }
    public bool Leaf { get; init; }
    public bool Pearls { get; init; }
    /// <summary>
    /// Empty means no lettering; Draw tests the length, so this must not be null.
    /// </summary>
    public string Logo { get; init; } = "";
}

/// <summary>Hats and head pieces, sitting on the head over the hair.</summary>
public static class Hats
{
    /// <summary>
    /// Rows are indexed by brand, 0 to 6, and Look walks along a row with K. A repeated entry makes
    /// that kind come up more often, as Cap and BackCap do in row 3. Reordering or resizing a row
    /// changes the hat that existing items get.
    /// </summary>
    private static readonly HatKind[][] Kinds =
    [
        [HatKind.Cap, HatKind.Beanie, HatKind.Bucket],
        [HatKind.Beret, HatKind.Beanie, HatKind.Headband, HatKind.Bucket, HatKind.Bow, HatKind.SunHat, HatKind.Cloche, HatKind.Earmuffs],
        [HatKind.Bow, HatKind.CatEars, HatKind.BunnyEars, HatKind.Bucket, HatKind.Beret, HatKind.Cap, HatKind.SunHat, HatKind.Crown, HatKind.Headband, HatKind.Beanie, HatKind.Visor],
        [HatKind.Cap, HatKind.BackCap, HatKind.Beanie, HatKind.Bucket, HatKind.Bandana, HatKind.Visor, HatKind.Cap, HatKind.BackCap, HatKind.Headband],
        [HatKind.Beret, HatKind.Fedora, HatKind.Cloche, HatKind.TopHat, HatKind.Bucket, HatKind.Beanie, HatKind.SunHat, HatKind.Headband, HatKind.Beret],
        [HatKind.Pillbox, HatKind.TopHat, HatKind.Headband, HatKind.Beret, HatKind.Cloche, HatKind.Bow],
        [HatKind.SailorCap, HatKind.Beret, HatKind.Cap, HatKind.Crown, HatKind.Headband, HatKind.Visor, HatKind.Bow, HatKind.BackCap],
    ];

    /// <summary>
    /// Derives everything from Brand and K. Brand must have a row in Kinds and K must not be
    /// negative, or the array lookups throw.
    /// </summary>
    public static HatLook Look(Item it)
    {
        int k = it.K, b = it.Brand;
        var kinds = Kinds[b];
        var kind = kinds[k % kinds.Length];
        // Brand 0 has three colours and three kinds, both picked by K % 3, so its caps are always
        // the first colour and its beanies the second. Elsewhere the integer divisions nudge the
        // colour index as K grows: brand 1 with K = 8 is back at Beret after eight kinds and asks
        // for index 40 + 1 + 1 + 1 = 43.
        SKColor main = b switch
        {
            0 => new[] { Gfx.Hex("#5E6E8E"), Gfx.Hex("#C9CAD2"), Gfx.Hex("#E8D7C0") }[k % 3],
            _ => Brands.C(b, k * 5 + (b == 3 ? 0 : 1) + k / 6 + k / kinds.Length),
        };
        // These two overrides must come before the accent is chosen, because the clash test below
        // compares against the final main colour.
        if (b == 5 && k % 2 == 0) main = Brands.C(5, 0);
        if (b == 6 && kind == HatKind.SailorCap) main = Brands.C(6, 2);
        var accent = Brands.C(b == 0 ? 0 : b, k * 5 + 3);
        // An accent equal to the main colour would make ribbons and badges vanish into the hat, so
        // the next index is taken instead.
        if (accent == main) accent = Brands.C(b, k * 5 + 4);
        // The pattern repeats every five K while the kind repeats with the row length, so the
        // pairings drift. Brand 1 with K = 6 gives 6 % 5 = 1, a knit, on row entry 6, a Cloche.
        // Pairs not listed stay plain.
        var pat = (b, k % 5) switch
        {
            (1, 1) => Pat.Knit, (1, 3) => Pat.Rib, (2, 3) => Pat.Dots, (2, 4) => Pat.Gingham, (3, 3) => Pat.Camo, (3, 4) => Pat.Leopard,
            (4, 4) => Pat.Plaid, (4, 0) => Pat.None, (4, 2) => Pat.Houndstooth, (5, 3) => Pat.Velvet, (6, 4) => Pat.Stars, _ => Pat.None,
        };
        // Comes after the table so that a beanie is knitted whatever brand and K gave.
        if (kind == HatKind.Beanie) pat = Pat.Knit;
        // In these tests "or" joins patterns and binds tighter than &&, so Flower reads as (brand
        // 1 or 2) and (SunHat or Bucket). The brand conditions also keep trims that share a spot
        // apart: on a beret, the heart is brand 2, the leaf brand 4 and the star brand 6.
        return new HatLook(kind, new Fab(main, pat, accent, 0.8f))
        {
            Accent = accent,
            Star = b == 6 || (b == 3 && kind == HatKind.Cap),
            Flower = b is 1 or 2 && kind is HatKind.SunHat or HatKind.Bucket,
            Pompom = kind == HatKind.Beanie && b != 3,
            Veil = kind is HatKind.Pillbox || (b == 5 && kind == HatKind.TopHat),
            Heart = b == 2 && kind is HatKind.Headband or HatKind.Cap or HatKind.Beret,
            Leaf = b == 4 && kind is HatKind.Beret or HatKind.Headband or HatKind.Fedora,
            Pearls = b == 5 && kind is HatKind.Headband or HatKind.Cloche,
            Logo = b == 3 && kind == HatKind.Cap ? "F" : "",
        };
    }

    /// <summary>
    /// Paints one hat at its worn position, so the caller must have the canvas in figure
    /// coordinates. Left and right points of the symmetrical shapes add up to 320, such as 126 and
    /// 194 on the cap; move both together or the hat turns lopsided.
    /// </summary>
    public static void Draw(SKCanvas c, HatLook s)
    {
        var f = s.Fab;
        var acc = s.Accent;
        switch (s.Kind)
        {
            case HatKind.Cap:
            {
                using var crown = Gfx.Smooth((Cx, 18), (126, 24), (104, 48), (102, 70), (Cx, 64), (218, 70), (216, 48), (194, 24));
                Cloth.Draw(c, crown, f, 9);
                Gfx.Curve(c, f.Line.A(0.5f), 1.2f, (Cx, 20), (Cx - 2, 44), (Cx - 1, 64));
                // The brim starts above the crown's lower edge and is painted second, which hides
                // the seam. It drops the pattern and darkens the base so it stands out from the
                // crown.
                using var brim = Gfx.Smooth((98, 68), (Cx, 60), (222, 68), (214, 80), (Cx, 78), (106, 80));
                Cloth.Draw(c, brim, f.Plain with { Base = f.Base.Dark(0.1f) }, 3);
                Gfx.Dot(c, f.Base.Dark(0.15f), Cx, 19, 4);
                // The front has room for one emblem, so the order decides: logo, then star, then
                // heart. A brand 3 cap carries both logo and star and shows the letter.
                if (s.Logo.Length > 0) Text.Centered(c, s.Logo, Cx, 44, 20, acc, acc.Ink(), 3);
                else if (s.Star) Cloth.StarBadge(c, Cx, 44, 9, Gfx.Hex("#F5C842"));
                else if (s.Heart) { using var h = Gfx.Heart(Cx, 44, 8); Cloth.Draw(c, h, new Fab(acc), 2, 1.3f); }
                break;
            }
            case HatKind.BackCap:
            {
                using var crown = Gfx.Smooth((Cx, 20), (126, 26), (104, 50), (104, 70), (Cx, 66), (216, 70), (216, 50), (194, 26));
                Cloth.Draw(c, crown, f, 9);
                using var band = Gfx.Smooth((118, 62), (Cx, 56), (202, 62), (200, 72), (Cx, 68), (120, 72));
                Cloth.Draw(c, band, f.Plain with { Base = acc }, 2);
                // The dark opening goes over the accent band, leaving the band visible around it
                // like a strap.
                using var hole = Gfx.Oval(Cx, 64, 14, 6);
                Gfx.FillPath(c, hole, f.Base.Dark(0.45f));
                using var brimUp = Gfx.Smooth((132, 24), (Cx, 8), (188, 24), (Cx, 22));
                Cloth.Draw(c, brimUp, f.Plain with { Base = f.Base.Dark(0.1f) }, 2);
                if (s.Star) Cloth.StarBadge(c, 190, 46, 7, Gfx.Hex("#F5C842"));
                break;
            }
            case HatKind.Beanie:
            {
                using var crown = Gfx.Smooth((Cx, 14), (124, 22), (104, 52), (104, 72), (Cx, 70), (216, 72), (216, 52), (196, 22));
                Cloth.Draw(c, crown, f, 9);
                // The turned-up edge covers the crown's bottom and swaps the knit for a darker
                // rib, so it reads as a separate fold.
                using var fold = Gfx.Smooth((102, 58), (Cx, 52), (218, 58), (218, 76), (Cx, 72), (102, 76));
                Cloth.Draw(c, fold, f with { Pat = Pat.Rib, Alt = f.Base.Dark(0.2f) }, 3);
                // Centred at y 12, just above the crown's top point at 14, and painted last so it
                // overlaps the knit.
                if (s.Pompom) { using var pp = Gfx.Oval(Cx, 12, 11, 10); Cloth.Draw(c, pp, new Fab(acc, Pat.Knit, acc.Dark(0.15f), 0.6f), 4); }
                break;
            }
            case HatKind.Bucket:
            {
                using var crown = Gfx.Smooth((Cx, 20), (128, 24), (110, 44), (108, 64), (Cx, 62), (212, 64), (210, 44), (192, 24));
                Cloth.Draw(c, crown, f, 8);
                // Begins at y 58 on the sides while the crown runs down to 64, so the overlap
                // leaves no gap.
                using var brim = Gfx.Smooth((108, 58), (Cx, 54), (212, 58), (226, 80), (Cx, 84), (94, 80));
                Cloth.Draw(c, brim, f, 6);
                Cloth.Stitch(c, Gfx.Open((102, 76), (Cx, 79), (218, 76)), f.Line.A(0.5f));
                // Flower and star sit at nearly the same spot; Look gives flowers to brands 1 and
                // 2 and a bucket's star to brand 6, so they don't collide.
                if (s.Flower) Flower(c, 196, 52, 7, acc);
                if (s.Star) Cloth.StarBadge(c, 196, 48, 7, Gfx.Hex("#F5C842"));
                break;
            }
            case HatKind.Beret:
            {
                // Deliberately uneven: the bulk leans to the right, and the badges below sit on
                // that fuller side.
                using var beret = Gfx.Smooth((102, 60), (106, 38), (134, 22), (172, 18), (208, 26), (222, 44), (214, 60), (Cx, 66));
                Cloth.Draw(c, beret, f, 10);
                Gfx.Line(c, f.Base.Dark(0.3f), 3, (164, 18), (167, 10));
                using var band = Gfx.Open((106, 58), (Cx, 64), (214, 58));
                Gfx.StrokePath(c, band, f.Line.A(0.6f), 1.6f);
                if (s.Star) Cloth.StarBadge(c, 196, 40, 8, Gfx.Hex("#F5C842"));
                if (s.Heart) { using var h = Gfx.Heart(196, 40, 7); Cloth.Draw(c, h, new Fab(acc), 2, 1.3f); }
                if (s.Leaf) Leaf(c, 198, 40, 9, Brands.C(4, 0));
                break;
            }
            case HatKind.SunHat:
            {
                // The wide oval goes down first and the crown then covers its middle, which makes
                // the brim appear to pass behind and in front of the head.
                using var brim = Gfx.Oval(Cx, 62, 82, 20);
                // A plain fabric gets a rib here to suggest woven straw; a patterned one keeps its
                // pattern, though its second colour still becomes the darker base.
                Cloth.Draw(c, brim, f with { Pat = f.Pat == Pat.None ? Pat.Rib : f.Pat, Alt = f.Base.Dark(0.12f) }, 6);
                using var crown = Gfx.Smooth((Cx, 18), (128, 24), (116, 44), (116, 62), (Cx, 66), (204, 62), (204, 44), (192, 24));
                Cloth.Draw(c, crown, f, 8);
                using var ribbon = Gfx.Smooth((116, 50), (Cx, 54), (204, 50), (204, 60), (Cx, 64), (116, 60));
                Cloth.Draw(c, ribbon, new Fab(acc), 2, 1.3f);
                if (s.Flower) { Flower(c, 198, 54, 8, Brands.C(2, 0)); Flower(c, 184, 58, 6, Brands.C(2, 3)); }
                else Cloth.Bow(c, 196, 56, 7, acc);
                break;
            }
            case HatKind.Bow:
            {
                // Takes only the base colour, so the fabric's pattern does not show on this kind.
                Cloth.Bow(c, 186, 36, 22, f.Base);
                if (f.Pat != Pat.None) { }
                break;
            }
            case HatKind.Headband:
            {
                using var band = Gfx.Open((106, 84), (114, 48), (Cx, 30), (206, 48), (214, 84));
                // The same path is stroked twice, wide in ink and then narrower in the fabric
                // colour. The widths 9.5 and 7 leave an outline of 1.25 on either side.
                using var bp = Gfx.Stroke(f.Base.Ink(), 9.5f);
                c.DrawPath(band, bp);
                using var bp2 = Gfx.Stroke(f.Base, 7);
                c.DrawPath(band, bp2);
                // Nine pearls follow an arc from 0.1π to 0.9π. The middle one, i = 4, has angle
                // π/2 and lands at y 74 - 44 = 30, the top of the band. Each is a darker dot under
                // a smaller one raised by half a unit, which leaves a shaded lower rim.
                if (s.Pearls) for (int i = 0; i < 9; i++) { float a = MathF.PI * (0.1f + 0.8f * i / 8f); Gfx.Dot(c, Brands.Pearl.Dark(0.15f), Cx - 52 * MathF.Cos(a), 74 - 44 * MathF.Sin(a), 3.6f); Gfx.Dot(c, Brands.Pearl, Cx - 52 * MathF.Cos(a), 73.5f - 44 * MathF.Sin(a), 3f); }
                if (s.Heart) { using var h = Gfx.Heart(186, 36, 8); Cloth.Draw(c, h, new Fab(acc), 2, 1.3f); }
                if (s.Star) Cloth.StarBadge(c, 184, 36, 10, Gfx.Hex("#F5C842"));
                if (s.Leaf) { Leaf(c, 180, 34, 9, Brands.C(4, 0)); Leaf(c, 194, 40, 8, Brands.C(4, 1)); }
                // The fallback when no other trim applies; with Look's rules that means brands 1
                // and 3.
                if (!s.Heart && !s.Star && !s.Leaf && !s.Pearls) Cloth.Bow(c, 186, 38, 9, acc);
                break;
            }
            case HatKind.CatEars:
            case HatKind.BunnyEars:
            {
                // Only the left ear is described by points; the second pass mirrors it.
                foreach (bool right in new[] { false, true })
                {
                    using var ear = s.Kind == HatKind.CatEars ? Gfx.Smooth((112, 48), (118, 14), (144, 36)) : Gfx.Smooth((124, 40), (114, 14), (117, 2), (131, 3), (140, 30));
                    // The left pass copies the path, so ear and ep are separate objects that their
                    // using declarations can each dispose.
                    using var ep = right ? MirrorX(ear) : new SKPath(ear);
                    Cloth.Draw(c, ep, f, 5);
                    using var inner = s.Kind == HatKind.CatEars ? Gfx.Smooth((118, 42), (121, 22), (136, 36)) : Gfx.Smooth((126, 34), (120, 14), (122, 7), (129, 8), (134, 30));
                    using var ip = right ? MirrorX(inner) : new SKPath(inner);
                    Gfx.FillPath(c, ip, Gfx.Hex("#FFC2D9"));
                }
                // Painted after the ears so the band covers their bases.
                using var band = Gfx.Open((108, 80), (116, 46), (Cx, 30), (204, 46), (212, 80));
                using var bp = Gfx.Stroke(f.Base.Ink(), 7);
                c.DrawPath(band, bp);
                using var bp2 = Gfx.Stroke(f.Base, 5);
                c.DrawPath(band, bp2);
                break;
            }
            case HatKind.Crown:
            {
                using var crown = Gfx.Poly((130, 48), (128, 20), (142, 34), (Cx, 12), (178, 34), (192, 20), (190, 48));
                // The crown is gold whatever fabric was chosen; only the centre gem uses the
                // accent.
                var gold = Gfx.Hex("#F5C842");
                Cloth.Draw(c, crown, new Fab(gold), 4, 1.6f);
                // A gold accent would disappear on gold, so the gem switches to another colour.
                Gfx.Dot(c, acc == gold ? Brands.C(6, 1) : acc, Cx, 38, 4);
                Gfx.Dot(c, Brands.C(2, 1), 140, 42, 2.6f);
                Gfx.Dot(c, Brands.C(2, 2), 180, 42, 2.6f);
                if (s.Star) Cloth.StarBadge(c, Cx, 14, 6, gold);
                break;
            }
            case HatKind.SailorCap:
            {
                using var top = Gfx.Oval(Cx, 34, 54, 18);
                Cloth.Draw(c, top, f, 6);
                using var band = Gfx.Smooth((112, 40), (Cx, 46), (208, 40), (206, 62), (Cx, 66), (114, 62));
                Cloth.Draw(c, band, new Fab(Brands.C(6, 0)), 3);
                // Part of the cap itself, so it is painted without looking at the Star flag.
                Cloth.StarBadge(c, Cx, 54, 7, Gfx.Hex("#F5C842"));
                break;
            }
            case HatKind.Fedora:
            case HatKind.TopHat:
            {
                bool top = s.Kind == HatKind.TopHat;
                // The brim is laid down first, and the crown then stands on it and hides its
                // middle.
                using var brim = Gfx.Smooth((90, 62), (Cx, 50), (230, 62), (Cx, 76));
                Cloth.Draw(c, brim, f.Plain with { Base = f.Base.Dark(0.08f) }, 4);
                using var crown = top ? Gfx.Poly((124, 60), (128, 4), (192, 4), (196, 60)) : Gfx.Smooth((Cx, 10), (132, 14), (120, 40), (122, 60), (Cx, 62), (198, 60), (200, 40), (188, 14));
                Cloth.Draw(c, crown, f, 8);
                using var ribbon = top ? Gfx.Poly((125, 40), (195, 40), (195, 54), (125, 54)) : Gfx.Smooth((122, 44), (Cx, 48), (198, 44), (198, 56), (Cx, 60), (122, 56));
                Cloth.Draw(c, ribbon, new Fab(acc), 2, 1.3f);
                // The card is tucked in only when there is no veil, which under Look's rules means
                // brand 4. Its box spans 14 by 18 from (178, 20), so the heart is centred at (185,
                // 29).
                if (top && !s.Veil) { using var card = Gfx.RRect(178, 20, 14, 18, 2); Cloth.Draw(c, card, new Fab(Gfx.Hex("#FFFFFF")), 0, 1.2f); Text.Centered(c, "♥", 185, 29, 10, Brands.C(3, 0)); }
                if (s.Leaf) Leaf(c, 192, 46, 8, Brands.C(4, 0));
                // Comes last because the net must lie over the brim and ribbon as well as the
                // face.
                if (s.Veil) Veil(c);
                break;
            }
            case HatKind.Cloche:
            {
                using var cl = Gfx.Smooth((Cx, 18), (124, 24), (104, 52), (98, 78), (Cx, 70), (222, 78), (216, 52), (196, 24));
                Cloth.Draw(c, cl, f, 10);
                using var band = Gfx.Smooth((104, 56), (Cx, 52), (216, 56), (216, 64), (Cx, 60), (104, 64));
                Cloth.Draw(c, band, new Fab(acc), 2, 1.2f);
                // Five pearls step 4 to the right and alternate between y 58 and 56, giving a
                // small zigzag cluster on the band.
                if (s.Pearls) for (int i = 0; i < 5; i++) Gfx.Dot(c, Brands.Pearl, 190 + i * 4, 58 - (i % 2) * 2, 2.6f);
                else Flower(c, 196, 58, 7, acc.Light(0.2f));
                break;
            }
            case HatKind.Pillbox:
            {
                using var pb = Gfx.Smooth((150, 26), (184, 22), (200, 34), (198, 48), (166, 52), (148, 44));
                Cloth.Draw(c, pb, f, 6);
                Cloth.Bow(c, 196, 44, 7, acc);
                // Called without checking the flag: this kind is not painted without its net.
                Veil(c);
                break;
            }
            case HatKind.Visor:
            {
                // There is no crown shape, so whatever was painted before stays visible above the
                // band.
                using var band = Gfx.Smooth((104, 60), (Cx, 50), (216, 60), (216, 70), (Cx, 62), (104, 70));
                Cloth.Draw(c, band, f, 3);
                using var brim = Gfx.Smooth((100, 66), (Cx, 58), (220, 66), (212, 82), (Cx, 84), (108, 82));
                Cloth.Draw(c, brim, f.Plain with { Base = acc }, 4);
                if (s.Star) Cloth.StarBadge(c, Cx, 58, 6, Gfx.Hex("#F5C842"));
                break;
            }
            case HatKind.Bandana:
            {
                using var bd = Gfx.Smooth((102, 68), (112, 34), (Cx, 20), (208, 34), (218, 68), (Cx, 60));
                // Replaces the chosen pattern with white dots, keeping only the base colour.
                Cloth.Draw(c, bd, f with { Pat = Pat.Dots, Alt = Gfx.Hex("#FFFFFF") }, 8);
                using var knot = Gfx.Smooth((210, 60), (228, 56), (236, 74), (222, 70));
                Cloth.Draw(c, knot, f.Plain, 3);
                break;
            }
            case HatKind.Earmuffs:
            {
                using var band = Gfx.Open((106, 96), (110, 46), (Cx, 26), (210, 46), (214, 96));
                using var bp = Gfx.Stroke(acc.Ink(), 7);
                c.DrawPath(band, bp);
                using var bp2 = Gfx.Stroke(acc, 5);
                c.DrawPath(band, bp2);
                // The muffs come after the band and cover its ends at y 96, so the band seems to
                // run into them.
                foreach (float x in new[] { 104f, 216 })
                {
                    using var muff = Gfx.Oval(x, 106, 15, 17);
                    Cloth.Draw(c, muff, f with { Pat = Pat.Knit, Alt = f.Base.Dark(0.15f), Scale = 0.6f }, 6);
                }
                break;
            }
        }
    }

    /// <summary>
    /// Hangs a see-through net over the face from y 30 to 112. Callers paint it after the hat.
    /// </summary>
    private static void Veil(SKCanvas c)
    {
        using var veil = Gfx.Smooth((128, 40), (196, 30), (212, 70), (200, 108), (160, 112), (124, 102), (114, 70));
        c.Save();
        // Both line sets overshoot the outline, and the clip trims them to the veil's shape.
        c.ClipPath(veil, SKClipOperation.Intersect, true);
        var net = Gfx.Hex("#2E2630").A(0.45f);
        for (float x = 90; x < 240; x += 6) Gfx.Line(c, net, 0.8f, (x, 20), (x + 40, 120));
        for (float x = 90; x < 260; x += 6) Gfx.Line(c, net, 0.8f, (x, 20), (x - 40, 120));
        // The clip is lifted before the outline is stroked, otherwise its outer half would be cut
        // off.
        c.Restore();
        Gfx.StrokePath(c, veil, Gfx.Hex("#2E2630").A(0.5f), 1);
    }

    /// <summary>
    /// Scales wholly with r. For r = 8, petals of radius 4 sit 4.4 from the centre, so neighbours
    /// overlap and the flower reaches 8.4.
    /// </summary>
    public static void Flower(SKCanvas c, float x, float y, float r, SKColor col)
    {
        for (int i = 0; i < 5; i++)
        {
            // Subtracting a quarter turn points the first petal straight up, since y grows
            // downwards.
            float a = i * MathF.PI * 2 / 5 - MathF.PI / 2;
            using var petal = Gfx.Oval(x + MathF.Cos(a) * r * 0.55f, y + MathF.Sin(a) * r * 0.55f, r * 0.5f, r * 0.5f);
            Cloth.Draw(c, petal, new Fab(col), 0, 1f);
        }
        Gfx.Dot(c, Gfx.Hex("#FFE08A"), x, y, r * 0.32f);
    }

    /// <summary>
    /// Builds a five-pointed leaf from a star with shallow notches, plus a stalk running 1.2 r down
    /// from the centre; for r = 10 the stalk ends 12 below y.
    /// </summary>
    public static void Leaf(SKCanvas c, float x, float y, float r, SKColor col)
    {
        using var leaf = Gfx.Star(x, y, r, r * 0.55f, 5);
        Cloth.Draw(c, leaf, new Fab(col), 2, 1.2f);
        Gfx.Line(c, col.Dark(0.3f), 1.2f, (x, y), (x, y + r * 1.2f));
    }
}
