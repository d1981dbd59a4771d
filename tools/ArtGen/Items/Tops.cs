/*
 * Chooses the design of a top from its item and paints it, from tees to long coats. Look picks a
 * recipe by brand and K, and for brands other than 0 Enrich then adds colours and trims; the
 * result is an immutable TopLook. Draw paints that record back to front: hood, body with whatever
 * is worn under it, Details, sleeves, Collar and Cape. These steps share only the canvas and the
 * record, so their order alone settles what covers what. Ruffle and Scallop are edge painters that
 * other garments use as well.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// Draw turns each value into a neckline width and depth, and Collar adds the visible collar.
/// Square and Boat have no case there and show as a neckline only; Lapel gets its flaps from Lapels
/// when the front is open.
/// </summary>
public enum Neck { Crew, V, Collar, Sailor, Hood, Turtle, Square, Round, Lapel, Boat }
/// <summary>
/// None leaves the arms to the garment named by Inner, if there is one. Long is the one length that
/// gets rib cuffs.
/// </summary>
public enum Sleeve { None, Short, Puff, ThreeQuarter, Long, Bell, Cap }

/// <summary>
/// The values are powers of two because looks combine them with |. A new detail needs the next free
/// bit, 262144, and a block of its own in the drawing code.
/// </summary>
[Flags]
public enum TopDetail
{
    None = 0, Buttons = 1, Pocket = 2, Kangaroo = 4, Belt = 8, NeckBow = 16, Logo = 32, LaceHem = 64, RibBands = 128, Drawstring = 256,
    Zip = 512, Cape = 1024, StarBadge = 2048, Tie = 4096, DoubleButtons = 8192, Ruffle = 16384, WaistSeam = 32768, Number = 65536, Heart = 131072,
}

/// <summary>
/// Hem is a canvas y, so a larger number is a longer garment. The recipes leave a wide gap between
/// short pieces, up to 318, and long ones, from 392; the tests against 340 and 380 rely on that gap
/// to tell them apart.
/// </summary>
public sealed record TopLook(Neck Neck, Sleeve Sleeve, float Hem, float Ease, Fab Body)
{
    /// <summary>
    /// Extra width toward the hem. Any value above 0 also changes the last argument given to Bodice
    /// and lowers the lace hem.
    /// </summary>
    public float Flare { get; init; }
    /// <summary>
    /// Splits the front into two panels, provided that Inner is set and the garment has sleeves.
    /// </summary>
    public bool Open { get; init; }
    /// <summary>
    /// Serves two cases: the layer seen through an open front, and the shirt under a sleeveless
    /// piece. Null means that nothing is worn beneath.
    /// </summary>
    public Fab? Inner { get; init; }
    /// <summary>
    /// Null falls back to the body's cloth, or to Inner for the shirt sleeves under a sleeveless
    /// piece.
    /// </summary>
    public Fab? SleeveFab { get; init; }
    /// <summary>
    /// Null lets each part choose its own substitute, for example white for a round collar, cream
    /// lace for a hem and the body's cloth for rib bands.
    /// </summary>
    public Fab? Trim { get; init; }
    public TopDetail Details { get; init; }
    public SKColor Accent { get; init; } = Gfx.Hex("#FFFFFF");
    /// <summary>
    /// Counts rows, so with DoubleButtons the default of 4 paints eight buttons.
    /// </summary>
    public int ButtonCount { get; init; } = 4;
    /// <summary>
    /// Read by both Logo and Number, so one look cannot carry a different text for each.
    /// </summary>
    public string LogoText { get; init; } = "";
}

/// <summary>Tops: tees, blouses, knits, cardigans, hoodies, jackets, coats and one-piece dresses.</summary>
public static class Tops
{
    /// <summary>
    /// Builds the look from a table of recipes per brand, with K wrapping round when it runs past
    /// the end. K must not be negative, because the remainder is used as an index.
    /// </summary>
    public static TopLook Look(Item it)
    {
        var r = it.Rng();
        int k = it.K, b = it.Brand;
        // Within a recipe the colours keep their distance from each other while k moves them all:
        // for k = 2, P(0) and P(1) ask for indexes 2 and 3.
        SKColor P(int i) => Brands.C(b, i + k);
        float f = it.Fancy;
        var W = Gfx.Hex("#FFFFFF");
        switch (b)
        {
            case 0:
                // Brand 0 returns straight from this table with fixed colours and does not pass
                // through Enrich, so its look depends on k % 6 alone.
                return (k % 6) switch
                {
                    0 => new TopLook(Neck.Crew, Sleeve.Short, 290, 3, new Fab(Gfx.Hex("#FAFAF7"))),
                    1 => new TopLook(Neck.Collar, Sleeve.Long, 292, 3, new Fab(Gfx.Hex("#A9C2E6"), Pat.StripeV, Gfx.Hex("#FFFFFF"), 0.8f)) { Details = TopDetail.Buttons | TopDetail.Pocket },
                    2 => new TopLook(Neck.Crew, Sleeve.Long, 296, 6, new Fab(Gfx.Hex("#C9CAD2"))) { Details = TopDetail.RibBands },
                    3 => new TopLook(Neck.V, Sleeve.Short, 290, 3, new Fab(Gfx.Hex("#E8D7C0"))),
                    4 => new TopLook(Neck.Hood, Sleeve.Long, 300, 8, new Fab(Gfx.Hex("#8E9BB5"))) { Details = TopDetail.Kangaroo | TopDetail.Drawstring | TopDetail.RibBands },
                    _ => new TopLook(Neck.Collar, Sleeve.Long, 296, 5, new Fab(Gfx.Hex("#6F8FBF"), Pat.Denim)) { Details = TopDetail.Buttons | TopDetail.Pocket, Accent = Gfx.Hex("#E8C070") },
                };
            case 1: // cosy cafe casual
            {
                // The recipes are functions, so the table costs little and only the chosen look is
                // built, with the current k in its colours.
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Crew, Sleeve.Long, 300, 6, new Fab(P(0), Pat.Knit, P(1), 1.1f)) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.V, Sleeve.Long, 298, 6, new Fab(P(1), Pat.Knit, P(2), 1f)) { Open = true, Inner = new Fab(Gfx.Hex("#FFFDF8")), Details = TopDetail.Buttons | TopDetail.RibBands | TopDetail.Pocket, Accent = P(2) },
                    () => new TopLook(Neck.Collar, Sleeve.Puff, 292, 3, new Fab(Gfx.Hex("#FFFBF4"))) { Details = TopDetail.Buttons | TopDetail.NeckBow, Accent = P(2) },
                    () => new TopLook(Neck.Turtle, Sleeve.Long, 300, 5, new Fab(P(2), Pat.Rib, P(2).Dark(0.25f))) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Round, Sleeve.Long, 398, 4, new Fab(P(0), Pat.Gingham, P(1), 0.9f)) { Flare = 26, Details = TopDetail.WaistSeam | TopDetail.Buttons | TopDetail.Belt, Accent = P(2), ButtonCount = 3 },
                    () => new TopLook(Neck.V, Sleeve.None, 296, 4, new Fab(P(1), Pat.Argyle, P(0), 1f)) { Inner = new Fab(Gfx.Hex("#FFFFFF")), SleeveFab = new Fab(Gfx.Hex("#FFFFFF")), Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Boat, Sleeve.ThreeQuarter, 296, 5, new Fab(P(0), Pat.StripeH, P(2), 1f)),
                    () => new TopLook(Neck.Collar, Sleeve.Long, 300, 5, new Fab(P(3), Pat.Houndstooth, P(2), 0.8f)) { Open = true, Inner = new Fab(P(0)), Details = TopDetail.Buttons | TopDetail.Pocket, Accent = P(2) },
                };
                // With eight recipes, k = 9 uses recipe 1 again; Enrich then gives it another base
                // colour.
                var s = kinds[k % kinds.Length]();
                return Enrich(s, it, r);
            }
            case 2: // pastel pop
            {
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Crew, Sleeve.Puff, 290, 4, new Fab(P(0))) { Details = TopDetail.Heart, Accent = P(3) },
                    () => new TopLook(Neck.Hood, Sleeve.Long, 302, 8, new Fab(P(1))) { Details = TopDetail.Kangaroo | TopDetail.Drawstring | TopDetail.RibBands | TopDetail.Heart, Accent = P(0) },
                    () => new TopLook(Neck.Sailor, Sleeve.Short, 292, 3, new Fab(Gfx.Hex("#FFFFFF"))) { Trim = new Fab(P(2)), Details = TopDetail.NeckBow, Accent = P(0) },
                    () => new TopLook(Neck.Square, Sleeve.Puff, 392, 3, new Fab(P(3), Pat.Dots, Gfx.Hex("#FFFFFF"))) { Flare = 34, Details = TopDetail.WaistSeam | TopDetail.Ruffle, Accent = P(0) },
                    () => new TopLook(Neck.Crew, Sleeve.Long, 298, 7, new Fab(P(2), Pat.StripeH, Gfx.Hex("#FFFFFF"), 1.2f)) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Round, Sleeve.Short, 292, 3, new Fab(P(4), Pat.Stars, Gfx.Hex("#FFFFFF"))) { Details = TopDetail.NeckBow, Accent = P(0) },
                    () => new TopLook(Neck.Collar, Sleeve.Cap, 290, 3, new Fab(P(0), Pat.Gingham, Gfx.Hex("#FFFFFF"))) { Details = TopDetail.Buttons | TopDetail.Ruffle, Accent = P(3) },
                    () => new TopLook(Neck.Round, Sleeve.Puff, 400, 3, new Fab(P(1), Pat.Hearts, P(0))) { Flare = 30, Details = TopDetail.WaistSeam | TopDetail.NeckBow | TopDetail.LaceHem, Accent = P(0) },
                };
                return Enrich(kinds[k % kinds.Length](), it, r);
            }
            case 3: // street
            {
                // Most colours here have fixed indexes, so they do not move with k. The exceptions
                // are the accent of the first hoodie and the number on the sleeveless jersey,
                // which is 7 + 3k: 16 for k = 3 and 40 for k = 11.
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Hood, Sleeve.Long, 318, 12, new Fab(Brands.C(3, 1))) { Details = TopDetail.Kangaroo | TopDetail.Drawstring | TopDetail.RibBands | TopDetail.Logo, Accent = Brands.C(3, 0 + k), LogoText = "FZ" },
                    () => new TopLook(Neck.Crew, Sleeve.Short, 316, 11, new Fab(Brands.C(3, 2))) { Details = TopDetail.Logo, Accent = Brands.C(3, 0), LogoText = "23" },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 300, 9, new Fab(Brands.C(3, 0))) { Open = true, Inner = new Fab(Brands.C(3, 1)), SleeveFab = new Fab(Brands.C(3, 2)), Details = TopDetail.RibBands | TopDetail.Buttons, Accent = Brands.C(3, 3), Trim = new Fab(Brands.C(3, 1), Pat.StripeH, Brands.C(3, 2), 0.5f) },
                    () => new TopLook(Neck.V, Sleeve.None, 318, 10, new Fab(Brands.C(3, 0))) { Inner = new Fab(Brands.C(3, 2)), Details = TopDetail.Number, Accent = Brands.C(3, 2), LogoText = (7 + k * 3).ToString() },
                    () => new TopLook(Neck.Crew, Sleeve.Long, 312, 12, new Fab(Brands.C(3, 4), Pat.Camo, Brands.C(3, 1), 1.2f)) { Details = TopDetail.RibBands | TopDetail.Zip, Accent = Brands.C(3, 3) },
                    () => new TopLook(Neck.Hood, Sleeve.Long, 312, 11, new Fab(Brands.C(3, 2))) { Details = TopDetail.Kangaroo | TopDetail.Drawstring | TopDetail.RibBands | TopDetail.StarBadge, Accent = Brands.C(3, 0) },
                    () => new TopLook(Neck.Crew, Sleeve.Short, 312, 10, new Fab(Brands.C(3, 0), Pat.Checker, Brands.C(3, 1), 1f)) { Details = TopDetail.None },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 304, 12, new Fab(Brands.C(3, 1))) { Open = true, Inner = new Fab(Brands.C(3, 2)), Details = TopDetail.Zip | TopDetail.Pocket | TopDetail.RibBands, Accent = Brands.C(3, 3) },
                };
                var s = kinds[k % kinds.Length]();
                // With fixed indexes a second round would repeat the first, so from k = 8 on the
                // base is replaced, starting with index 9. Pattern colour, Inner and Trim stay as
                // the recipe has them.
                if (k >= kinds.Length) s = s with { Body = s.Body with { Base = Brands.C(3, k + 1) } };
                return Enrich(s, it, r);
            }
            case 4: // autumn classic
            {
                // The two coats, with hems at 436 and 440, are long and open at once. That
                // combination gives them a belt of their own cloth and flap pockets in Details.
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Lapel, Sleeve.Long, 436, 8, new Fab(P(2), Pat.Plaid, P(0), 1f)) { Flare = 22, Open = true, Inner = new Fab(P(4)), Details = TopDetail.Belt | TopDetail.DoubleButtons, Accent = P(1) },
                    () => new TopLook(Neck.Turtle, Sleeve.Long, 300, 5, new Fab(P(1), Pat.Knit, P(1).Dark(0.2f))) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 294, 4, new Fab(P(4), Pat.Gingham, P(0), 0.8f)) { Details = TopDetail.Buttons | TopDetail.Pocket, Accent = P(2) },
                    () => new TopLook(Neck.Lapel, Sleeve.Long, 306, 6, new Fab(P(3), Pat.Houndstooth, P(2), 0.9f)) { Open = true, Inner = new Fab(P(4)), Details = TopDetail.Buttons | TopDetail.Pocket, Accent = P(2) },
                    () => new TopLook(Neck.V, Sleeve.Long, 300, 6, new Fab(P(0), Pat.Argyle, P(1), 1f)) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 404, 4, new Fab(P(2), Pat.Plaid, P(1), 1.1f)) { Flare = 24, Details = TopDetail.WaistSeam | TopDetail.Buttons | TopDetail.Belt, Accent = P(1) },
                    () => new TopLook(Neck.Lapel, Sleeve.Long, 440, 9, new Fab(Gfx.Hex("#C9A06A"))) { Flare = 20, Open = true, Inner = new Fab(P(4)), Details = TopDetail.Belt | TopDetail.DoubleButtons | TopDetail.Pocket, Accent = P(2) },
                    () => new TopLook(Neck.Crew, Sleeve.Long, 302, 7, new Fab(P(3), Pat.Knit, P(4), 1.2f)) { Open = true, Inner = new Fab(P(4), Pat.StripeH, P(2)), Details = TopDetail.Buttons | TopDetail.RibBands, Accent = P(1) },
                };
                return Enrich(kinds[k % kinds.Length](), it, r);
            }
            case 5: // vintage black
            {
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Round, Sleeve.Puff, 412, 3, new Fab(Brands.C(5, 0), Pat.Velvet)) { Flare = 34, Trim = new Fab(Brands.C(5, 3), Pat.Lace, Brands.C(5, 3).Dark(0.15f)), Details = TopDetail.WaistSeam | TopDetail.NeckBow | TopDetail.LaceHem, Accent = Brands.C(5, 1) },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 294, 3, new Fab(Brands.C(5, 3))) { Details = TopDetail.Buttons | TopDetail.Ruffle | TopDetail.NeckBow, Accent = Brands.C(5, 1) },
                    () => new TopLook(Neck.Square, Sleeve.Bell, 404, 3, new Fab(Brands.C(5, 1), Pat.Velvet)) { Flare = 30, Details = TopDetail.WaistSeam | TopDetail.Belt, Accent = Brands.C(5, 2) },
                    () => new TopLook(Neck.Turtle, Sleeve.Long, 296, 3, new Fab(Brands.C(5, 0), Pat.Lace, Brands.C(5, 4).Light(0.2f))) { Details = TopDetail.None },
                    () => new TopLook(Neck.Lapel, Sleeve.Long, 308, 4, new Fab(Brands.C(5, 0))) { Open = true, Inner = new Fab(Brands.C(5, 3), Pat.Lace, Brands.C(5, 2)), Details = TopDetail.Buttons, Accent = Brands.C(5, 2), ButtonCount = 2 },
                    () => new TopLook(Neck.V, Sleeve.ThreeQuarter, 420, 3, new Fab(Brands.C(5, 4), Pat.Dots, Brands.C(5, 3), 0.8f)) { Flare = 36, Details = TopDetail.WaistSeam | TopDetail.NeckBow, Accent = Brands.C(5, 1) },
                };
                var s = kinds[k % kinds.Length]();
                // The same recolouring as for brand 3, but this table has six recipes, so it
                // starts at k = 6 with index 7.
                if (k >= kinds.Length) s = s with { Body = s.Body with { Base = Brands.C(5, k + 1) } };
                return Enrich(s, it, r);
            }
            // Catches brand 6 and any number without a case of its own; the colours are taken with
            // brand index 6 either way.
            default: // bold heroine
            {
                var kinds = new Func<TopLook>[]
                {
                    () => new TopLook(Neck.Sailor, Sleeve.Long, 296, 4, new Fab(Brands.C(6, 2))) { Trim = new Fab(Brands.C(6, 0)), Details = TopDetail.NeckBow, Accent = Brands.C(6, 1) },
                    () => new TopLook(Neck.Lapel, Sleeve.Long, 304, 5, new Fab(Brands.C(6, 0))) { Open = true, Inner = new Fab(Brands.C(6, 2)), Details = TopDetail.DoubleButtons | TopDetail.StarBadge | TopDetail.Tie, Accent = Brands.C(6, 3) },
                    () => new TopLook(Neck.Sailor, Sleeve.Puff, 400, 3, new Fab(Brands.C(6, 0))) { Flare = 30, Trim = new Fab(Brands.C(6, 2)), Details = TopDetail.NeckBow | TopDetail.WaistSeam, Accent = Brands.C(6, 1) },
                    () => new TopLook(Neck.Collar, Sleeve.Short, 296, 4, new Fab(Brands.C(6, 2))) { Details = TopDetail.Cape | TopDetail.StarBadge | TopDetail.Buttons, Accent = Brands.C(6, 1), Trim = new Fab(Brands.C(6, 1)) },
                    () => new TopLook(Neck.Crew, Sleeve.Short, 300, 6, new Fab(Brands.C(6, 0), Pat.Stars, Brands.C(6, 3), 1.1f)) { Details = TopDetail.RibBands },
                    () => new TopLook(Neck.Collar, Sleeve.Long, 304, 7, new Fab(Brands.C(6, 1))) { Open = true, Inner = new Fab(Brands.C(6, 2)), Details = TopDetail.Zip | TopDetail.RibBands | TopDetail.StarBadge, Accent = Brands.C(6, 3) },
                };
                var s = kinds[k % kinds.Length]();
                // The second round gets a cape as well as a new base, so k = 6 returns to the
                // sailor top with index 10 and a cape over it. The flag is added with |, which
                // keeps the recipe's other details.
                if (k >= kinds.Length) s = s with { Body = s.Body with { Base = Brands.C(6, k + 4) }, Details = s.Details | TopDetail.Cape };
                return Enrich(s, it, r);
            }
        }
    }

    /// <summary>Later items of a brand reuse its shapes in new colours and with more trims.</summary>
    private static TopLook Enrich(TopLook s, Item it, Rng r)
    {
        // The divisor 8 is the number of recipes in brands 1, 2 and 4, so round is 0 until their
        // tables repeat. If one of those tables changes length, this number has to follow, or
        // recolouring starts at the wrong item.
        int round = it.K / 8;
        // Brands 3, 5 and 6 have already replaced their base in Look, and a second replacement
        // here would undo it.
        if (round > 0 && it.Brand != 3 && it.Brand != 5 && it.Brand != 6)
        {
            var pal = Brands.Palettes[it.Brand];
            // The step of 3 spreads neighbouring items over the palette: K = 8 gives 25, which in
            // a palette of six would be entry 1, and K = 9 gives 28, entry 4.
            var nb = pal[(it.K * 3 + 1) % pal.Length];
            // If that lands on the colour the recipe already had, the next entry is taken, so the
            // repeat does not look like the first.
            if (nb == s.Body.Base) nb = pal[(it.K * 3 + 2) % pal.Length];
            // An Alt equal to default means the recipe set no second colour, and it is left that
            // way.
            var alt = s.Body.Alt == default ? default : pal[(it.K * 3 + 3) % pal.Length];
            // A pattern in the same colour as its ground would be invisible, so in that case Alt
            // becomes a darker shade of the new base.
            s = s with { Body = s.Body with { Base = nb, Alt = alt == nb ? nb.Dark(0.2f) : alt } };
        }
        // The bow and the lace below depend on Fancy and not on the round, so first-round items
        // can get them too. The three necks listed are the ones that take an added bow.
        if (it.Fancy > 0.45f && !s.Details.HasFlag(TopDetail.NeckBow) && s.Neck is Neck.Round or Neck.Collar or Neck.Square)
            s = s with { Details = s.Details | TopDetail.NeckBow };
        // Lace is added to dresses and coats only, since short hems stay below 380.
        if (it.Fancy > 0.65f && s.Hem > 380) s = s with { Details = s.Details | TopDetail.LaceHem };
        return s;
    }

    /// <summary>
    /// Paints one top back to front. Sleeves come after the details, so the ends of belts, seams
    /// and hem bands pass beneath them, and collars follow so that nothing on the chest cuts across
    /// them.
    /// </summary>
    public static void Draw(SKCanvas c, TopLook s)
    {
        var body = s.Body;
        var sleeveFab = s.SleeveFab ?? body;
        // Half the width of the neckline; neckY below is its depth, where a larger y is a deeper
        // cut. A turtleneck is narrow and high at 11 and 162, a boat neck wide at 26 and 168.
        float neckHalf = s.Neck switch { Neck.Boat => 26, Neck.Square => 19, Neck.V => 15, Neck.Turtle => 11, Neck.Lapel => 14, Neck.Sailor => 15, _ => 14 };
        float neckY = s.Neck switch { Neck.V => 204, Neck.Square => 190, Neck.Boat => 168, Neck.Turtle => 162, Neck.Lapel => 214, Neck.Sailor => 200, Neck.Round => 176, Neck.Collar => 172, _ => 174 };
        // An open front needs the neckline at 186 or lower, the height where the two panels stand
        // widest apart. A collar moves from 172 to 186, while a V at 204 stays.
        if (s.Open) neckY = Math.Max(neckY, 186);

        // hood hangs behind the neck
        if (s.Neck == Neck.Hood)
        {
            using var hood = Gfx.Smooth((Cx, 150), (128, 152), (114, 172), (124, 190), (Cx, 196), (196, 190), (206, 172), (192, 152));
            // A slightly darker shade lets the hood read as lying behind the body.
            Cloth.Draw(c, hood, body.Plain with { Base = body.Base.Dark(0.08f) }, 8);
        }

        using var bodice = Geo.Bodice(neckHalf, neckY, s.Hem, s.Ease, s.Flare, s.Flare > 0 ? 8 : 4);
        // sleeveless pieces keep the shoulders of what is under them
        if (s.Sleeve == Sleeve.None && s.Inner is { } under)
        {
            // The shirt ends at least 6 above the outer hem and no lower than 290, so it does not
            // show below a vest. For hems of 296 and 318 the result is 290 both times.
            using var shirt = Geo.Bodice(13, 176, Math.Min(s.Hem, 296) - 6, 2.5f);
            Cloth.Draw(c, shirt, under, 6);
            // The shirt sleeves are painted before the vest's body, so the vest overlaps them at
            // the armholes.
            foreach (bool right in new[] { false, true })
            {
                using var sl = Geo.ArmTube(-0.04f, 0.32f, 2.2f, t => 1.5f * (1 - t));
                using var sp = right ? MirrorX(sl) : new SKPath(sl);
                Cloth.Draw(c, sp, s.SleeveFab ?? under, 5);
            }
        }

        // All three conditions are needed: without Inner there is nothing to show in the gap, and
        // sleeveless pieces have already painted Inner as a shirt.
        if (s.Open && s.Inner is { } inner && s.Sleeve != Sleeve.None)
        {
            // the garment under an open front
            using var innerShape = Geo.Bodice(13, 178, Math.Min(s.Hem, 300) - 2, Math.Max(1.5f, s.Ease - 4));
            // Inner stops 2 above the outer hem, at 298 at the lowest, and is cut 4 tighter than
            // the garment but not below 1.5. Ease 6 gives 2, and Ease 5 gives 1.5 instead of 1.
            Cloth.Draw(c, innerShape, inner, 6);
            // This shape has a high, narrow neck because the opening is cut by the polygons below
            // and not by the neckline.
            using var full = Geo.Bodice(12, 170, s.Hem, s.Ease, s.Flare, s.Flare > 0 ? 8 : 4);
            // Half the opening at y 186. From there it narrows to 4 on each side at 20 below the
            // waist and keeps that width to the hem, so a lapelled coat is 40 open at the chest
            // and 8 at the skirt.
            float gapTop = s.Neck == Neck.Lapel ? 20 : 15;
            foreach (bool right in new[] { false, true })
            {
                using var half = right
                    ? Gfx.Poly((Cx + 2, 150), (Cx + 60, 150), (Cx + 80, s.Hem + 40), (Cx + 4, s.Hem + 40), (Cx + 4, WaistY + 20), (Cx + gapTop, 186))
                    : Gfx.Poly((Cx - 2, 150), (Cx - 60, 150), (Cx - 80, s.Hem + 40), (Cx - 4, s.Hem + 40), (Cx - 4, WaistY + 20), (Cx - gapTop, 186));
                using var panel = Gfx.Intersect(full, half);
                Cloth.Draw(c, panel, body, 9);
            }
            // Lapels lie on the finished panels and fold over their front edges, so they must come
            // after the loop.
            if (s.Neck == Neck.Lapel) Lapels(c, body, s.Trim ?? body);
        }
        else if (!(s.Sleeve == Sleeve.None && s.Inner != null && s.Neck == Neck.V && s.Hem < 330) || true)
        {
            Cloth.Draw(c, bodice, body, 10);
        }

        // details on the body
        Details(c, s, neckY);

        // sleeves
        if (s.Sleeve != Sleeve.None)
        {
            foreach (bool right in new[] { false, true })
            {
                using var sl = SleevePath(s);
                using var sp = right ? MirrorX(sl) : new SKPath(sl);
                Cloth.Draw(c, sp, sleeveFab, 7);
                if (s.Details.HasFlag(TopDetail.RibBands) && s.Sleeve is Sleeve.Long)
                {
                    // The cuff is tighter than the sleeve, which makes the sleeve look gathered:
                    // with Ease 6 it gets 0.35 * 6 + 1.8 = 3.9, where SleevePath uses 4.2.
                    using var cuff = Geo.ArmTube(0.9f, 0.99f, s.Ease * 0.35f + 1.8f, null, false, true);
                    using var cp = right ? MirrorX(cuff) : new SKPath(cuff);
                    Cloth.Draw(c, cp, (s.Trim ?? sleeveFab) with { Pat = Pat.Rib, Alt = sleeveFab.Base.Dark(0.25f) }, 3, 1.5f);
                }
            }
        }

        // collars on top of everything
        Collar(c, s, neckHalf, neckY);
        // The cape goes last because it lies over the shoulders, sleeves and collar.
        if (s.Details.HasFlag(TopDetail.Cape)) Cape(c, s);
    }

    /// <summary>
    /// Returns the left sleeve; the caller mirrors it for the right arm and disposes it.
    /// Sleeve.None would fall through to a long sleeve, so Draw tests for it first.
    /// </summary>
    private static SKPath SleevePath(TopLook s)
    {
        // Sleeves take a bit less than half of the body's ease, so an oversized hoodie with Ease
        // 12 gets 6.9 and a fitted shirt with 3 gets 2.85.
        float ease = 1.5f + s.Ease * 0.45f;
        // The functions of t shape each sleeve along its length. Puff gives about 2.2 at t = 0,
        // peaks at 7 near 0.47 and falls to about 1.1 at 1. Bell stays at 0 up to 0.55 and then
        // rises to 13; the test also keeps Pow from a negative base, which would yield NaN.
        return s.Sleeve switch
        {
            Sleeve.Short => Geo.ArmTube(-0.04f, 0.36f, ease + 1, t => 2.5f * t),
            Sleeve.Cap => Geo.ArmTube(-0.04f, 0.2f, ease + 1.5f, t => 2f * t),
            Sleeve.Puff => Geo.ArmTube(-0.05f, 0.34f, ease, t => 7 * MathF.Sin(MathF.PI * Math.Clamp(t * 0.85f + 0.1f, 0, 1))),
            Sleeve.ThreeQuarter => Geo.ArmTube(-0.04f, 0.78f, ease, t => 2 * t),
            Sleeve.Bell => Geo.ArmTube(-0.04f, 0.92f, ease - 0.5f, t => t < 0.55f ? 0 : 13 * MathF.Pow((t - 0.55f) / 0.45f, 1.4f)),
            _ => Geo.ArmTube(-0.04f, 0.985f, ease, t => 0.5f),
        };
    }

    /// <summary>
    /// Paints one flap on each side of the opening, a shade darker than the cloth so that it stands
    /// out from a panel of the same fabric.
    /// </summary>
    private static void Lapels(SKCanvas c, Fab body, Fab trim)
    {
        foreach (bool right in new[] { false, true })
        {
            using var l = Gfx.Poly((146, 160), (136, 166), (133, 196), (146, 214), (150, 236), (154, 204));
            using var lp = right ? MirrorX(l) : new SKPath(l);
            Cloth.Draw(c, lp, trim.Plain with { Base = trim.Base.Dark(0.06f) }, 4, 1.5f);
        }
    }

    /// <summary>
    /// Paints the trims on the front of the body. The blocks are independent, and a look may set
    /// several flags, so their order matters: the belt covers the waist seam, and the zip runs over
    /// the rib band.
    /// </summary>
    private static void Details(SKCanvas c, TopLook s, float neckY)
    {
        var acc = s.Accent;
        var body = s.Body;
        float hem = s.Hem;
        // The seam reaches the garment's edge at the waist and dips 3 in the middle. The seven
        // folds start 9 apart and end 11 apart, so they fan out with the skirt.
        if (s.Details.HasFlag(TopDetail.WaistSeam))
        {
            using var seam = Gfx.Open((Cx - TorsoHalf(WaistY) - s.Ease, WaistY), (Cx, WaistY + 3), (Cx + TorsoHalf(WaistY) + s.Ease, WaistY));
            Gfx.StrokePath(c, seam, body.Line.A(0.8f), 1.5f);
            // gathers under the seam
            for (int i = -3; i <= 3; i++) Gfx.Curve(c, body.Line.A(0.35f), 1.1f, (Cx + i * 9, WaistY + 6), (Cx + i * 11, WaistY + 40));
        }
        if (s.Details.HasFlag(TopDetail.Belt))
        {
            // 1.5 wider than the garment on each side, so the belt seems to go round it.
            float hw = TorsoHalf(WaistY) + s.Ease + 1.5f;
            using var belt = Gfx.RRect(Cx - hw, WaistY - 5, hw * 2, 10, 3);
            // A long open coat gets a belt of its own cloth, slightly darker; other belts take the
            // accent.
            var bf = new Fab(s.Hem > 380 && s.Open ? body.Base.Dark(0.05f) : acc.Dark(0.05f));
            Cloth.Draw(c, belt, bf, 2, 1.4f);
            using var buckle = Gfx.RRect(Cx - 6, WaistY - 6.5f, 12, 13, 2.5f);
            Gfx.StrokePath(c, buckle, Brands.Gold.Dark(0.1f), 2.2f);
        }
        if (s.Details.HasFlag(TopDetail.Buttons) || s.Details.HasFlag(TopDetail.DoubleButtons))
        {
            // Buttons run from below the neck to 10 above the hem, but on a long garment they stop
            // above the waist, clear of the belt. A shirt with its neck at 172, hem at 292 and
            // four buttons has them at 186, 218, 250 and 282.
            float top = Math.Max(neckY + 8, 186), bottom = Math.Min(hem - 10, s.Hem > 380 ? WaistY - 8 : hem - 10);
            int n = s.ButtonCount;
            // Closed garments derive the colour from the cloth: lighter than the base, or a fixed
            // beige where the cloth is nearly white and a lighter button would not show.
            var col = s.Open ? s.Accent : body.Base.Luma() > 0.85f ? Gfx.Hex("#D8C8B8") : body.Base.Light(0.45f);
            for (int i = 0; i < n; i++)
            {
                // The lower limit of 1 avoids dividing by zero for a single button, which then
                // sits at the top.
                float y = top + (bottom - top) * i / Math.Max(n - 1, 1);
                if (s.Details.HasFlag(TopDetail.DoubleButtons)) { Cloth.Button(c, Cx - 11, y, 2.6f, col); Cloth.Button(c, Cx + 11, y, 2.6f, col); }
                else if (s.Open) Cloth.Button(c, Cx - 18, y, 2.4f, col);
                else Cloth.Button(c, Cx, y, 2.2f, col);
            }
            // The line beside a single row marks the edge where a closed front overlaps. Open
            // fronts have real edges, and double rows do without it.
            if (!s.Open && !s.Details.HasFlag(TopDetail.DoubleButtons)) Gfx.Line(c, body.Line.A(0.45f), 1f, (Cx + 4, top - 6), (Cx + 4, bottom + 8));
        }
        if (s.Details.HasFlag(TopDetail.Pocket))
        {
            // Long garments get two narrow flaps at hip height, one on each side, and short ones a
            // single stitched patch on the chest.
            if (s.Hem > 380)
                foreach (float sx in new[] { -1f, 1f })
                {
                    using var pk = Gfx.Poly((Cx + sx * 20, 330), (Cx + sx * 42, 330), (Cx + sx * 42, 334), (Cx + sx * 20, 334));
                    Cloth.Draw(c, pk, body.Plain with { Base = body.Base.Dark(0.1f) }, 0, 1.2f);
                }
            else
            {
                using var pk = Gfx.RRect(Cx + 12, 206, 16, 16, 2);
                Cloth.Draw(c, pk, body, 2, 1.3f);
                Cloth.Stitch(c, pk, body.Line.A(0.5f));
            }
        }
        if (s.Details.HasFlag(TopDetail.Kangaroo))
        {
            using var kp = Gfx.Smooth((Cx - 24, 272), (Cx + 24, 272), (Cx + 30, hem - 10), (Cx - 30, hem - 10));
            using var kpRect = Gfx.Poly((Cx - 24, 268), (Cx + 24, 268), (Cx + 32, hem - 8), (Cx - 32, hem - 8));
            // The lower edge, at hem - 8, disappears under the rib band, which begins at hem - 9
            // and is painted later.
            Cloth.Draw(c, kpRect, body.Plain with { Base = body.Base.Dark(0.04f) }, 3, 1.4f);
        }
        if (s.Details.HasFlag(TopDetail.Drawstring))
        {
            // The cords end at different heights, 210 and 214, and each dot sits 2 below its cord
            // as the tip.
            Gfx.Line(c, acc, 2f, (Cx - 7, 178), (Cx - 8, 210));
            Gfx.Line(c, acc, 2f, (Cx + 7, 178), (Cx + 8, 214));
            Gfx.Dot(c, acc.Dark(0.2f), Cx - 8, 212, 2.2f);
            Gfx.Dot(c, acc.Dark(0.2f), Cx + 8, 216, 2.2f);
        }
        // The flag gives a hem band on short garments only, yet the cuffs it adds in Draw do not
        // depend on the hem. The band runs from 9 above the hem to 2 below and so covers the hem's
        // outline.
        if (s.Details.HasFlag(TopDetail.RibBands) && s.Hem < 340)
        {
            float hw = TorsoHalf(hem) + s.Ease;
            using var band = Gfx.RRect(Cx - hw, hem - 9, hw * 2, 11, 4);
            Cloth.Draw(c, band, (s.Trim ?? body) with { Pat = Pat.Rib, Alt = body.Base.Dark(0.25f) }, 2, 1.5f);
        }
        if (s.Details.HasFlag(TopDetail.Zip))
        {
            Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2.4f, (Cx, neckY + 2), (Cx, hem - 2));
            using var pull = Gfx.RRect(Cx - 2.5f, neckY + 4, 5, 9, 1.5f);
            Gfx.FillPath(c, pull, Gfx.Hex("#D8DCE4"));
            Gfx.StrokePath(c, pull, Gfx.Hex("#8A8E96"), 1);
        }
        if (s.Details.HasFlag(TopDetail.Logo))
        {
            // Under a hood the text sits 4 lower, farther from the tips of the drawstring, which
            // reach about 218.
            float y = s.Neck == Neck.Hood ? 236 : 232;
            using var plate = Gfx.RRect(Cx - 18, y - 12, 36, 24, 6);
            if (s.LogoText.Length > 0)
                Text.Centered(c, s.LogoText, Cx, y, 20, acc, acc.Ink(), 3);
        }
        if (s.Details.HasFlag(TopDetail.Number))
            Text.Centered(c, s.LogoText, Cx, 240, 30, acc, s.Body.Base.Ink(), 3);
        if (s.Details.HasFlag(TopDetail.Heart))
        {
            using var h = Gfx.Heart(Cx, 228, 10);
            Cloth.Draw(c, h, new Fab(acc), 3, 1.5f);
        }
        if (s.Details.HasFlag(TopDetail.StarBadge)) Cloth.StarBadge(c, Cx + 22, 208, 7, Gfx.Hex("#F5C842"));
        if (s.Details.HasFlag(TopDetail.Tie))
        {
            // At most 6 wide on each side of the centre, so the tie fits between double buttons,
            // which stand 11 from it.
            using var tie = Gfx.Poly((Cx - 4, 190), (Cx + 4, 190), (Cx + 6, 236), (Cx, 244), (Cx - 6, 236));
            Cloth.Draw(c, tie, new Fab(Brands.C(6, 1), Pat.StripeH, Brands.C(6, 1).Dark(0.2f), 0.6f), 2, 1.3f);
        }
        if (s.Details.HasFlag(TopDetail.Ruffle))
        {
            // Without a Trim the frill is white, except on very light cloth, where it keeps the
            // cloth's own colour.
            var rf = s.Trim ?? new Fab(body.Base.Luma() > 0.8f ? body.Base : Gfx.Hex("#FFFFFF"));
            // A long garment gets the ruffle along its hem, across the full flared width. A short
            // one gets four small frills down the chest, 12 apart, each overlapping the one above.
            if (s.Hem > 380)
                Ruffle(c, Cx - TorsoHalf(s.Hem) - s.Ease - s.Flare, Cx + TorsoHalf(s.Hem) + s.Ease + s.Flare, s.Hem + 2, rf, 7);
            else
                for (int i = 0; i < 4; i++)
                {
                    using var fr = Gfx.Smooth((Cx - 7, 184 + i * 12), (Cx, 181 + i * 12), (Cx + 7, 184 + i * 12), (Cx + 5, 192 + i * 12), (Cx - 5, 192 + i * 12));
                    Cloth.Draw(c, fr, rf.Plain, 2, 1.2f);
                }
        }
        if (s.Details.HasFlag(TopDetail.LaceHem))
        {
            // The torso's half-width plus Ease and Flare is the garment's edge at the hem; the
            // lace stays 2 inside it on both sides.
            float hw = TorsoHalf(s.Hem) + s.Ease + s.Flare;
            var lace = s.Trim ?? new Fab(Gfx.Hex("#FFFDF8"), Pat.Lace, Gfx.Hex("#E8DCD0"));
            Scallop(c, Cx - hw + 2, Cx + hw - 2, s.Hem + (s.Flare > 0 ? 6 : 2), lace, 6);
        }
    }

    /// <summary>
    /// Paints a strip with a straight top edge and lobes along the bottom. A curve's control point
    /// lies at y + h, but the curve goes only halfway there, so the lobes hang h / 2 below y.
    /// </summary>
    public static void Ruffle(SKCanvas c, float x0, float x1, float y, Fab f, float h)
    {
        // Lobes are about 12 wide, with at least four on a narrow strip. The width is then divided
        // evenly so that they fill it exactly: 120 units give ten lobes, 40 units give four of 10.
        int n = Math.Max(4, (int)((x1 - x0) / 12));
        float w = (x1 - x0) / n;
        using var p = new SKPath();
        p.MoveTo(x0, y - h * 0.6f);
        p.LineTo(x1, y - h * 0.6f);
        // The top edge leaves the pen at x1, so the lobes go from right to left to close the
        // outline without crossing it.
        for (int i = n - 1; i >= 0; i--)
        {
            float xa = x0 + i * w;
            p.QuadTo(xa + w / 2, y + h, xa, y);
        }
        p.Close();
        Cloth.Draw(c, p, f, 2, 1.3f);
    }

    /// <summary>
    /// Paints a row of half-round lace scallops about 9 wide, at least four, stretched to fill x0
    /// to x1 exactly. They reach h / 2 + 2 below y.
    /// </summary>
    public static void Scallop(SKCanvas c, float x0, float x1, float y, Fab f, float h)
    {
        int n = Math.Max(4, (int)((x1 - x0) / 9));
        float w = (x1 - x0) / n;
        using var p = new SKPath();
        p.MoveTo(x0, y - 2);
        // Angles grow clockwise on the canvas, so a sweep of -180 from the left point passes
        // through the bottom. A positive sweep would turn the scallops upward.
        for (int i = 0; i < n; i++) p.ArcTo(new SKRect(x0 + i * w, y - h / 2, x0 + (i + 1) * w, y + h / 2 + 2), 180, -180, false);
        p.LineTo(x1, y - 3);
        p.Close();
        Cloth.Draw(c, p, f, 0, 1f);
    }

    /// <summary>
    /// Adds the visible collar for the neck, then the bow on top of it. Necks without a matching
    /// case go straight to the bow.
    /// </summary>
    private static void Collar(SKCanvas c, TopLook s, float neckHalf, float neckY)
    {
        var trim = s.Trim ?? s.Body;
        switch (s.Neck)
        {
            case Neck.Collar:
            {
                // Without a Trim, an open jacket's collar matches its body. On a closed shirt,
                // dark cloth keeps its colour and lighter cloth is mixed half with white, so the
                // collar stands out.
                var col = s.Trim ?? (s.Open ? s.Body : new Fab(s.Body.Base.Luma() < 0.4f ? s.Body.Base : Gfx.Mix(s.Body.Base, SKColors.White, 0.5f)));
                foreach (bool right in new[] { false, true })
                {
                    using var l = Gfx.Smooth((Cx - 1, 172), (147, 160), (139, 164), (136, 177), (150, 188));
                    using var lp = right ? MirrorX(l) : new SKPath(l);
                    Cloth.Draw(c, lp, col.Plain, 3, 1.5f);
                }
                break;
            }
            case Neck.Sailor:
            {
                using var back = Gfx.Smooth((Cx, 162), (130, 164), (121, 181), (128, 196), (146, 196));
                foreach (bool right in new[] { false, true })
                {
                    using var l = Gfx.Poly((Cx - 2, 202), (146, 163), (128, 166), (121, 186), (132, 196));
                    using var lp = right ? MirrorX(l) : new SKPath(l);
                    Cloth.Draw(c, lp, trim.Plain, 3, 1.6f);
                    var stripe = Gfx.Hex("#FFFFFF");
                    // The stripe is written out for each side, with 2 * Cx - x reflecting every x
                    // of the left one.
                    using var st = right ? Gfx.Open((2 * Cx - 124, 186), (2 * Cx - 131, 193), (2 * Cx - 145, 194)) : Gfx.Open((124, 186), (131, 193), (145, 194));
                    // A white stripe would be lost on a light collar, so a trim above 0.7 luma
                    // gets a different colour.
                    Gfx.StrokePath(c, st, trim.Base.Luma() > 0.7f ? Brands.C(6, 0) : stripe, 1.6f);
                }
                if (s.Details.HasFlag(TopDetail.NeckBow)) Cloth.Bow(c, Cx, 204, 9, s.Accent);
                // Returning here skips the shared bow at the end, as the sailor bow has already
                // been tied lower, where the flaps meet.
                return;
            }
            case Neck.Turtle:
            {
                // The roll stands around the neck from just under the chin, never over it.
                using var t = Gfx.Smooth((Cx, 154), (2 * Cx - 148, 150), (2 * Cx - 146.5f, 160), (2 * Cx - 147, 170), (Cx, 172), (147, 170), (146.5f, 160), (148, 150));
                Cloth.Draw(c, t, s.Body with { Pat = Pat.Rib, Alt = s.Body.Base.Dark(0.2f) }, 3, 1.5f);
                break;
            }
            case Neck.Crew:
            {
                using var rib = Gfx.Open((Cx - 14, 164), (Cx, 175), (Cx + 14, 164));
                // The wide dark stroke comes first and the narrower one covers its middle, which
                // leaves an outline of 1 on each side of the rib.
                Gfx.StrokePath(c, rib, s.Body.Line, 4.5f);
                Gfx.StrokePath(c, rib, s.Body.Base.Dark(0.06f), 2.5f);
                break;
            }
            case Neck.Hood:
            {
                using var rim = Gfx.Open((136, 168), (Cx, 182), (184, 168));
                Gfx.StrokePath(c, rim, s.Body.Line.A(0.7f), 2.5f);
                break;
            }
            // With a bow and no Trim, the collar is left out and the bow alone marks the neck; a
            // Trim keeps both. When the guard fails, no other case matches and the bow below is
            // still drawn.
            case Neck.Round when !s.Details.HasFlag(TopDetail.NeckBow) || s.Trim != null:
            {
                // peter pan collar
                var col = s.Trim ?? new Fab(Gfx.Hex("#FFFFFF"));
                foreach (bool right in new[] { false, true })
                {
                    using var l = Gfx.Smooth((Cx - 1, 177), (149, 166), (136, 170), (138, 184), (152, 186));
                    using var lp = right ? MirrorX(l) : new SKPath(l);
                    Cloth.Draw(c, lp, col, 2, 1.4f);
                }
                break;
            }
            case Neck.V when s.Sleeve == Sleeve.None && s.Inner != null:
            {
                using var v = Gfx.Poly((Cx - 13, 164), (Cx, 206), (Cx + 13, 164), (Cx + 9, 164), (Cx, 194), (Cx - 9, 164));
                break;
            }
        }
        // The bow sits at the neckline but no lower than 184: a closed collar at 172 puts it at
        // 176, and a V at 204 still gets 184.
        if (s.Details.HasFlag(TopDetail.NeckBow)) Cloth.Bow(c, Cx, Math.Min(neckY, 180) + 4, 8, s.Accent);
    }

    /// <summary>
    /// Paints one half over each shoulder, in the Trim if there is one, and then a star at the
    /// centre, which must come last to lie over both.
    /// </summary>
    private static void Cape(SKCanvas c, TopLook s)
    {
        var cape = s.Trim ?? new Fab(Brands.C(6, 1));
        foreach (bool right in new[] { false, true })
        {
            using var l = Gfx.Smooth((150, 164), (124, 170), (104, 200), (98, 262), (112, 268), (126, 230), (138, 192));
            using var lp = right ? MirrorX(l) : new SKPath(l);
            Cloth.Draw(c, lp, cape, 8);
        }
        Cloth.StarBadge(c, Cx, 176, 8, Gfx.Hex("#F5C842"));
    }
}
