/*
 * Picks and paints the accessories of a drawn figure: a bag at one side and an object at the other
 * hand. Work runs in two stages: BagLookOf and HandLookOf turn an item's Brand and K into a small
 * immutable look without touching a canvas, then DrawBag and DrawHand paint that look. The choice
 * depends on Brand, K, the two kind tables and the brand palette, with no randomness or state kept
 * between calls. Painting goes back to front, so the order of draw calls decides what covers what.
 * Bag coordinates are largely absolute figure positions, while hand objects are offsets from
 * anchor points in Geo, with smaller y being higher up.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// DrawBag has one switch case for each of these and no default, so a new member paints nothing
/// until it gets a case there, and BagLookOf cannot choose it until it stands in a BagKinds row.
/// </summary>
public enum BagKind { Shoulder, Tote, Handbag, Pouch, Clutch, Bucket, Basket, BeltBag, Boombox, Satchel, ChainMini, Heart, Star, Duffel }
/// <summary>
/// The same pairing holds here with HandKinds and DrawHand: a kind needs a table entry to be chosen
/// and a case to be painted.
/// </summary>
public enum HandKind { Coffee, Book, Teacup, Baguette, Lollipop, Balloon, Phone, CottonCandy, BubbleTea, Mic, Basketball, Spray, Cola, Skateboard, Umbrella, Leaves, Watch, Card, Latte, Fan, Rose, Parasol, Perfume, Bracelet, Wand, Megaphone, Flag, Shield, Sketchbook }

/// <summary>Bags (on the figure's right side, viewer's left) and things held in the other hand.</summary>
public static class Carried
{
    /// <summary>
    /// One row per Brand, 0 to 6, and K walks along the row and wraps. A kind listed twice simply
    /// comes up more often. Reordering a row changes which bag existing items get, and changing its
    /// length also shifts their colours, because BagLookOf divides K by that length.
    /// </summary>
    private static readonly BagKind[][] BagKinds =
    [
        [BagKind.Tote, BagKind.Pouch, BagKind.Shoulder],
        [BagKind.Tote, BagKind.Basket, BagKind.Satchel, BagKind.Shoulder, BagKind.Bucket, BagKind.Handbag, BagKind.Pouch, BagKind.Clutch, BagKind.Tote],
        [BagKind.Heart, BagKind.Pouch, BagKind.Star, BagKind.Handbag, BagKind.Bucket, BagKind.Clutch, BagKind.Tote, BagKind.Shoulder],
        [BagKind.BeltBag, BagKind.Boombox, BagKind.Pouch, BagKind.Duffel, BagKind.Shoulder, BagKind.BeltBag, BagKind.Tote, BagKind.Bucket, BagKind.Pouch],
        [BagKind.Satchel, BagKind.Basket, BagKind.Shoulder, BagKind.Tote, BagKind.Bucket, BagKind.Handbag, BagKind.Duffel, BagKind.Pouch],
        [BagKind.ChainMini, BagKind.Handbag, BagKind.Clutch, BagKind.Heart, BagKind.Bucket, BagKind.ChainMini, BagKind.Shoulder, BagKind.Satchel, BagKind.Pouch, BagKind.Handbag],
        [BagKind.Star, BagKind.Satchel, BagKind.Shoulder, BagKind.Pouch, BagKind.BeltBag, BagKind.Handbag, BagKind.Tote, BagKind.Star],
    ];

    /// <summary>
    /// Carries all that DrawBag needs, so the item itself is not consulted again. Brand selects the
    /// shape of clasp and emblem, and K is kept for the colour of a basket's first flower.
    /// </summary>
    public sealed record BagLook(BagKind Kind, Fab Fab, SKColor Accent, SKColor Metal, int Brand, int K);

    /// <summary>
    /// Needs a Brand from 0 to 6, or the row lookup throws. K must not be negative, since a
    /// negative remainder is no valid index.
    /// </summary>
    public static BagLook BagLookOf(Item it)
    {
        var kinds = BagKinds[it.Brand];
        // Wraps K round the row: for brand 1, with nine kinds, K = 10 gives index 1, a Basket,
        // just as K = 1 does.
        var kind = kinds[it.K % kinds.Length];
        // Brand 0 uses three fixed colours, and as its row also has three kinds, K % 3 ties each
        // kind to one colour: its Tote is always the first. Other brands step through their
        // palette, and K / kinds.Length adds one more step for every full pass along the row. For
        // brand 1, K = 1 asks for index 6 and K = 10 for 50 + 1 + 1 = 52.
        var main = it.Brand == 0 ? new[] { Gfx.Hex("#EFE6D6"), Gfx.Hex("#7392C2"), Gfx.Hex("#6A5A50") }[it.K % 3] : Brands.C(it.Brand, it.K * 5 + 1 + it.K / kinds.Length);
        var acc = Brands.C(it.Brand, it.K * 5 + 3);
        // The two indexes meet on the third pass along a row. For brand 1 and K = 18, main uses 90
        // + 1 + 2 = 93 and the accent 90 + 3 = 93, so the accent moves on to 94. Without this,
        // trims in the accent colour would vanish into the body.
        if (acc == main) acc = Brands.C(it.Brand, it.K * 5 + 4);
        // The pattern cycles with K % 4, separately from the kind. Where a row has eight kinds the
        // two cycles stay in step, so in brand 2 Dots only ever land on the Pouch and the Clutch,
        // at indexes 1 and 5. In rows of nine or ten the pairings shift from pass to pass. Pairs
        // not listed, including all of brand 0, stay plain.
        var pat = (it.Brand, it.K % 4) switch
        {
            (1, 2) => Pat.Knit, (2, 1) => Pat.Dots, (2, 3) => Pat.Gingham, (3, 2) => Pat.Camo, (4, 1) => Pat.Plaid, (4, 3) => Pat.Houndstooth, (5, 2) => Pat.Velvet, (5, 3) => Pat.Lace, (6, 2) => Pat.Stars, _ => Pat.None,
        };
        // Has to follow the switch, because it overrides it: brand 4 with K = 1 gets Plaid first,
        // but its kind is Basket, so it ends as Checker, in a darkened main colour rather than the
        // accent.
        if (kind == BagKind.Basket) pat = Pat.Checker;
        return new BagLook(kind, new Fab(main, pat, kind == BagKind.Basket ? main.Dark(0.15f) : acc, 0.8f), acc, Brands.Metal(it.Brand), it.Brand, it.K);
    }

    /// <summary>
    /// Leaves the canvas transform alone, so the canvas must already be in the figure's
    /// coordinates. Within a case, straps come first, then the body over their lower ends, then
    /// flaps and trims.
    /// </summary>
    public static void DrawBag(SKCanvas c, BagLook s)
    {
        var f = s.Fab;
        var strapCol = s.Kind == BagKind.ChainMini ? s.Metal : f.Base.Dark(0.12f);
        // Draws the same line twice, a wider one in ink and a narrower one on top, which leaves an
        // outline of one unit on either side. Call it before the body is drawn, so that the body
        // hides the strap's end.
        void Strap((float x, float y)[] pts, float w)
        {
            // A chain repeats that double stroke with dashes. Both passes use the same dash
            // values, so the ink sits behind the metal links and the gaps stay open.
            if (s.Kind == BagKind.ChainMini) { using var ch = Gfx.Open(pts); Gfx.Dashed(c, ch, s.Metal.Ink(), w + 1.2f, 3, 1.2f); Gfx.Dashed(c, ch, s.Metal, w, 3, 1.2f); return; }
            using var p = Gfx.Open(pts);
            Gfx.StrokePath(c, p, strapCol.Ink(), w + 2);
            Gfx.StrokePath(c, p, strapCol, w);
        }
        switch (s.Kind)
        {
            case BagKind.Shoulder:
            case BagKind.Satchel:
            {
                // The strap stays on the bag's own side of the figure and runs to y = 288, two
                // units below the body's top edge at 286, so no gap shows at the join.
                Strap([(130, 176), (118, 230), (108, 288)], 4);
                using var body = Gfx.RRect(84, 286, 46, 36, 7);
                Cloth.Draw(c, body, f, 7);
                using var flap = Gfx.Smooth((84, 288), (130, 288), (128, 308), (107, 312), (86, 308));
                // The flap reuses the body's cloth without its pattern and a little darker, so it
                // stands out from a patterned body.
                Cloth.Draw(c, flap, f.Plain with { Base = f.Base.Dark(0.08f) }, 3);
                if (s.Kind == BagKind.Satchel) { Gfx.Line(c, s.Accent, 3, (98, 300), (98, 318)); Gfx.Line(c, s.Accent, 3, (116, 300), (116, 318)); }
                else Clasp(c, 107, 310, s);
                break;
            }
            case BagKind.Tote:
            {
                // Two handles, both ending at y = 258, just inside the body that starts at 254.
                Strap([(134, 176), (126, 214), (118, 258)], 4);
                Strap([(124, 178), (108, 218), (96, 258)], 4);
                using var body = Gfx.Poly((88, 254), (128, 254), (134, 326), (82, 326));
                Cloth.Draw(c, body, f, 8);
                // The emblem appears only on plain cloth, where no pattern competes with it.
                if (f.Pat == Pat.None) Emblem(c, 108, 292, s);
                break;
            }
            case BagKind.Handbag:
            case BagKind.Basket:
            case BagKind.Bucket:
            case BagKind.Duffel:
            {
                // held in the hand
                float hx = HandL.X, hy = HandL.Y;
                // Only the handle's half-width depends on this, 20 instead of 14, to suit the
                // duffel's 64-unit body.
                bool wide = s.Kind == BagKind.Duffel;
                // The handle peaks six units above the hand anchor and ends 22 below it. The
                // bodies begin 16 or 18 below, so they cover both ends. Moving a body down by more
                // than a few units would leave the handle floating.
                var handle = Gfx.Open((hx - (wide ? 20 : 14), hy + 22), (hx, hy - 6), (hx + (wide ? 20 : 14), hy + 22));
                Gfx.StrokePath(c, handle, strapCol.Ink(), 6);
                Gfx.StrokePath(c, handle, strapCol, 4);
                handle.Dispose();
                // The last arm serves the Handbag, the one kind in this case group without an arm
                // of its own.
                using var body = s.Kind switch
                {
                    BagKind.Basket => Gfx.Smooth((hx - 24, hy + 18), (hx + 24, hy + 18), (hx + 20, hy + 56), (hx, hy + 60), (hx - 20, hy + 56)),
                    BagKind.Bucket => Gfx.Smooth((hx - 18, hy + 16), (hx + 18, hy + 16), (hx + 22, hy + 58), (hx, hy + 62), (hx - 22, hy + 58)),
                    BagKind.Duffel => Gfx.RRect(hx - 32, hy + 18, 64, 34, 16),
                    _ => Gfx.Poly((hx - 18, hy + 18), (hx + 18, hy + 18), (hx + 24, hy + 56), (hx - 24, hy + 56)),
                };
                Cloth.Draw(c, body, f, 7);
                if (s.Kind == BagKind.Basket) { Hats.Flower(c, hx - 8, hy + 24, 6, Brands.C(2, s.K)); Hats.Flower(c, hx + 6, hy + 22, 5, Gfx.Hex("#FFFFFF")); }
                else if (s.Kind == BagKind.Bucket) { Gfx.Line(c, s.Accent, 2, (hx - 16, hy + 24), (hx + 16, hy + 24)); Cloth.Bow(c, hx, hy + 24, 6, s.Accent, false); }
                else if (s.Kind == BagKind.Duffel) { Gfx.Line(c, s.Accent, 4, (hx - 32, hy + 36), (hx + 32, hy + 36)); Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2, (hx - 20, hy + 22), (hx + 20, hy + 22)); }
                else Clasp(c, hx, hy + 28, s);
                break;
            }
            case BagKind.Pouch:
            case BagKind.Heart:
            case BagKind.Star:
            {
                // This strap starts near the opposite shoulder and crosses the chest, unlike the
                // Shoulder bag's, which starts at x = 130.
                Strap([(194, 176), (160, 236), (122, 296)], 3);
                // The three shapes share a strap end at (122, 296), so a changed shape must still
                // cover that point.
                using var body = s.Kind switch
                {
                    BagKind.Heart => Gfx.Heart(112, 304, 18),
                    BagKind.Star => Gfx.RoundStar(112, 306, 22, 12),
                    _ => Gfx.RRect(94, 292, 36, 30, 10),
                };
                Cloth.Draw(c, body, f, 6);
                if (s.Kind == BagKind.Pouch) Emblem(c, 112, 308, s);
                else Gfx.Dot(c, SKColors.White.A(0.7f), 104, 298, 3);
                break;
            }
            case BagKind.ChainMini:
            {
                Strap([(192, 176), (160, 236), (124, 294)], 1.8f);
                using var body = Gfx.RRect(96, 292, 36, 26, 5);
                Cloth.Draw(c, body, f, 6);
                using var flap = Gfx.Smooth((96, 294), (132, 294), (114, 308));
                Cloth.Draw(c, flap, f.Plain with { Base = f.Base.Dark(0.1f) }, 2);
                Gfx.Dot(c, s.Metal, 114, 306, 3);
                break;
            }
            case BagKind.Clutch:
            {
                // tucked under the arm
                using var body = Gfx.RRect(80, 262, 54, 26, 8);
                Cloth.Draw(c, body, f, 6);
                using var flap = Gfx.Smooth((80, 264), (134, 264), (107, 280));
                Cloth.Draw(c, flap, f.Plain with { Base = f.Base.Dark(0.08f) }, 2);
                Clasp(c, 107, 278, s);
                break;
            }
            case BagKind.BeltBag:
            {
                Strap([(196, 174), (160, 214), (128, 250)], 4);
                using var body = Gfx.RRect(116, 240, 50, 26, 12);
                Cloth.Draw(c, body, f, 6);
                Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2, (122, 248), (160, 248));
                Emblem(c, 141, 257, s);
                break;
            }
            case BagKind.Boombox:
            {
                Strap([(130, 176), (118, 230), (108, 278)], 4);
                using var body = Gfx.RRect(76, 276, 64, 40, 6);
                Cloth.Draw(c, body, f, 6);
                // The speakers sit 16 units to either side of x = 108, the middle of a body that
                // spans 76 to 140, and the tape window is centred on the same line.
                foreach (float x in new[] { 92f, 124 })
                {
                    using var sp = Gfx.Oval(x, 298, 10, 10);
                    Cloth.Draw(c, sp, new Fab(Gfx.Hex("#2B2B2B")), 0, 1.2f);
                    Gfx.Dot(c, s.Accent, x, 298, 4);
                }
                using var tape = Gfx.RRect(102, 282, 12, 8, 1.5f);
                Cloth.Draw(c, tape, new Fab(Gfx.Hex("#F5F5F5")), 0, 1);
                break;
            }
        }
    }

    /// <summary>
    /// Centred on (x, y) and called after the body and any flap, so that it lies on top. Brands 6
    /// and 2 get a star and a heart, the others a small metal plate.
    /// </summary>
    private static void Clasp(SKCanvas c, float x, float y, BagLook s)
    {
        if (s.Brand == 6) { Cloth.StarBadge(c, x, y, 5, Gfx.Hex("#F5C842")); return; }
        if (s.Brand == 2) { using var h = Gfx.Heart(x, y, 4); Cloth.Draw(c, h, new Fab(s.Accent), 0, 1); return; }
        using var r = Gfx.RRect(x - 4, y - 3, 8, 6, 1.5f);
        Cloth.Draw(c, r, new Fab(s.Metal), 0, 1.1f);
    }

    /// <summary>
    /// The brand's mark for the Tote, Pouch and BeltBag, centred on (x, y). Of the brands 0 to 6
    /// only 0 reaches the default, which stitches the outline of a 16 by 12 patch instead of
    /// filling a shape.
    /// </summary>
    private static void Emblem(SKCanvas c, float x, float y, BagLook s)
    {
        switch (s.Brand)
        {
            case 1: Gfx.Dot(c, s.Accent, x, y, 5); Gfx.Curve(c, s.Accent.Dark(0.3f), 1.2f, (x - 2, y - 3), (x + 1, y), (x - 1, y + 3)); break;
            case 2: { using var h = Gfx.Heart(x, y, 6); Cloth.Draw(c, h, new Fab(s.Accent), 0, 1.1f); break; }
            case 3: Text.Centered(c, "FZ", x, y, 11, s.Accent, s.Accent.Ink(), 2); break;
            case 4: Hats.Leaf(c, x, y, 6, Brands.C(4, 0)); break;
            case 5: Gfx.Dot(c, Brands.Pearl, x, y, 3.5f); break;
            case 6: Cloth.StarBadge(c, x, y, 6, Gfx.Hex("#F5C842")); break;
            default: { using var pk = Gfx.RRect(x - 8, y - 6, 16, 12, 2); Cloth.Stitch(c, pk, s.Fab.Line.A(0.6f)); break; }
        }
    }

    // ---------- things held in the hand ----------
    private static readonly HandKind[][] HandKinds =
    [
        [HandKind.Book],
        [HandKind.Coffee, HandKind.Book, HandKind.Teacup, HandKind.Baguette],
        [HandKind.Lollipop, HandKind.Balloon, HandKind.Phone, HandKind.CottonCandy, HandKind.BubbleTea],
        [HandKind.Mic, HandKind.Basketball, HandKind.Spray, HandKind.Cola, HandKind.Skateboard],
        [HandKind.Umbrella, HandKind.Leaves, HandKind.Watch, HandKind.Card, HandKind.Latte],
        [HandKind.Fan, HandKind.Rose, HandKind.Parasol, HandKind.Perfume, HandKind.Bracelet],
        [HandKind.Wand, HandKind.Megaphone, HandKind.Flag, HandKind.Shield, HandKind.Sketchbook],
    ];

    /// <summary>
    /// Main and Accent are suggestions: several kinds ignore them for fixed or palette colours.
    /// Brand matters only to the Book and Sketchbook case.
    /// </summary>
    public sealed record HandLook(HandKind Kind, SKColor Main, SKColor Accent, int Brand);

    /// <summary>
    /// Works like BagLookOf and has the same limits on Brand and K, but adds no pattern, since
    /// DrawHand sets patterns per kind.
    /// </summary>
    public static HandLook HandLookOf(Item it)
    {
        // Book stands in the rows of brands 0 and 1, and every other kind in a single row. That is
        // why DrawHand can name a brand's palette directly, such as brand 4 for Latte.
        var kinds = HandKinds[it.Brand];
        var kind = kinds[it.K % kinds.Length];
        var main = Brands.C(it.Brand, it.K * 5 + 1 + it.K / kinds.Length);
        var acc = Brands.C(it.Brand, it.K * 5 + 3);
        // Replaces an accent that equals the main colour. For brand 1, with four kinds, K = 8
        // gives 40 + 1 + 2 = 43 for main and 43 for the accent, so the accent is taken from index
        // 10 instead.
        return new HandLook(kind, main, acc == main ? Brands.C(it.Brand, it.K + 2) : acc, it.Brand);
    }

    /// <summary>
    /// Places shapes relative to HandR, so moving that anchor moves the object with it. The
    /// Bracelet is the exception and follows the wrist. Cases that rotate the canvas must restore
    /// it before they end, or later drawing would be tilted too.
    /// </summary>
    public static void DrawHand(SKCanvas c, HandLook s)
    {
        float x = HandR.X, y = HandR.Y;
        var m = s.Main;
        var a = s.Accent;
        switch (s.Kind)
        {
            case HandKind.Coffee:
            case HandKind.Latte:
            case HandKind.BubbleTea:
            case HandKind.Cola:
            {
                bool tea = s.Kind == HandKind.BubbleTea;
                using var cup = Gfx.Poly((x - 11, y - 18), (x + 11, y - 18), (x + 8, y + 16), (x - 8, y + 16));
                Cloth.Draw(c, cup, new Fab(s.Kind == HandKind.Cola ? Gfx.Hex("#D64545") : tea ? Gfx.Hex("#F6E6D8").A(0.95f) : Gfx.Hex("#FFFFFF")), 3, 1.5f);
                // Integer division and remainder lay six pearls out as two rows of three: i = 4
                // gives column 1 and row 1, at (x, y + 12).
                if (tea) for (int i = 0; i < 6; i++) Gfx.Dot(c, Gfx.Hex("#4A3028"), x - 5 + i % 3 * 5, y + 8 + i / 3 * 4, 2.2f);
                if (s.Kind == HandKind.Cola) { Text.Centered(c, "Cola", x, y, 8, Gfx.Hex("#FFFFFF")); }
                else
                {
                    using var sleeve = Gfx.Poly((x - 10, y - 6), (x + 10, y - 6), (x + 9, y + 6), (x - 9, y + 6));
                    Cloth.Draw(c, sleeve, new Fab(s.Kind == HandKind.Latte ? Brands.C(4, 0) : m), 0, 1.2f);
                }
                using var lid = Gfx.RRect(x - 13, y - 23, 26, 6, 3);
                Cloth.Draw(c, lid, new Fab(tea ? Brands.C(2, 0) : s.Kind == HandKind.Cola ? Gfx.Hex("#F5F5F5") : Brands.C(1, 2)), 0, 1.3f);
                // The straw comes after the lid, so it appears to rise from the lid's top edge at
                // y - 23.
                if (tea || s.Kind == HandKind.Cola) Gfx.Line(c, a, 3, (x + 2, y - 23), (x + 6, y - 40));
                break;
            }
            case HandKind.Teacup:
            {
                // The saucer goes first, so the foot of the cup overlaps it and seems to stand on
                // it.
                using var saucer = Gfx.Oval(x, y - 2, 16, 4);
                Cloth.Draw(c, saucer, new Fab(Gfx.Hex("#FFFFFF")), 0, 1.3f);
                using var cup = Gfx.Smooth((x - 11, y - 18), (x + 11, y - 18), (x + 8, y - 6), (x, y - 3), (x - 8, y - 6));
                Cloth.Draw(c, cup, new Fab(Gfx.Hex("#FFFFFF"), Pat.Floral, m, 0.5f), 2, 1.3f);
                using var handle = Gfx.Stroke(Gfx.Hex("#D8C8C0"), 2.5f);
                c.DrawCircle(x + 13, y - 12, 4, handle);
                Gfx.Curve(c, Gfx.Hex("#D8C8C0"), 1.2f, (x - 3, y - 24), (x - 5, y - 30), (x - 2, y - 36));
                break;
            }
            case HandKind.Book:
            case HandKind.Sketchbook:
            {
                // Very light main colours are darkened, which keeps the cream label and page edges
                // visible against the cover. The title line below follows the same idea: a pale
                // accent is swapped for a lighter tint of the cover.
                var cover = s.Brand == 0 ? Gfx.Hex("#7392C2") : m.Luma() > 0.8f ? m.Dark(0.3f) : m;
                // Tilts everything up to Restore around the hand anchor, so the book turns in the
                // grip instead of swinging away from it.
                c.Save();
                c.RotateDegrees(-8, x, y);
                // The page block is drawn under the cover and reaches four units further right and
                // two further down, and that strip is what reads as paper.
                using var pages = Gfx.RRect(x - 8, y - 24, 24, 32, 2);
                Cloth.Draw(c, pages, new Fab(Gfx.Hex("#FFFDF5"), Pat.StripeH, Gfx.Hex("#E8E0D0"), 0.3f), 0, 1.2f);
                using var book = Gfx.RRect(x - 12, y - 28, 24, 34, 3);
                Cloth.Draw(c, book, new Fab(cover), 3, 1.6f);
                using var label = Gfx.RRect(x - 7, y - 22, 14, 9, 1.5f);
                Gfx.FillPath(c, label, Gfx.Hex("#FFFDF5"));
                Gfx.Line(c, Gfx.Hex("#F0506E"), 2.2f, (x + 6, y + 6), (x + 7, y + 14));
                // The six dots sit on the cover's top edge as a binding, from x - 8 to x + 9.5 in
                // steps of 3.5, inside a cover that spans x - 12 to x + 12.
                if (s.Kind == HandKind.Sketchbook) for (int i = 0; i < 6; i++) Gfx.Dot(c, Gfx.Hex("#C0C4CC"), x - 8 + i * 3.5f, y - 28, 1.5f);
                else Gfx.Line(c, a.Luma() > 0.8f ? cover.Light(0.4f) : a, 2, (x - 8, y - 4), (x + 8, y - 4));
                if (s.Brand == 6) Cloth.StarBadge(c, x, y - 4, 6, Gfx.Hex("#F5C842"));
                c.Restore();
                break;
            }
            case HandKind.Baguette:
            {
                using var bag = Gfx.Poly((x - 12, y - 14), (x + 12, y - 14), (x + 10, y + 16), (x - 10, y + 16));
                Cloth.Draw(c, bag, new Fab(Gfx.Hex("#E6D2B0")), 3, 1.4f);
                using var bread = Gfx.RRect(x - 6, y - 44, 12, 36, 6);
                Cloth.Draw(c, bread, new Fab(Gfx.Hex("#D89A50")), 3, 1.4f);
                // The three cuts begin at y - 38, y - 29 and y - 20, so the last ends at y - 16,
                // still above the bag's rim at y - 14.
                for (int i = 0; i < 3; i++) Gfx.Line(c, Gfx.Hex("#F2CC90"), 1.5f, (x - 3, y - 38 + i * 9), (x + 3, y - 34 + i * 9));
                break;
            }
            case HandKind.Lollipop:
            {
                Gfx.Line(c, Gfx.Hex("#F5F5F5").Dark(0.1f), 4, (x, y + 8), (x, y - 30));
                Gfx.Line(c, Gfx.Hex("#FFFFFF"), 2.5f, (x, y + 8), (x, y - 30));
                using var candy = Gfx.Oval(x, y - 44, 17, 17);
                Cloth.Draw(c, candy, new Fab(m), 3, 1.6f);
                using var sw = Gfx.Stroke(Gfx.Hex("#FFFFFF"), 3);
                using var spiral = new SKPath();
                // Two full turns in 41 points, with the radius growing from 2 to 2 + 40 * 0.33 =
                // 15.2. With half of the 3-unit stroke added it reaches 16.7, just inside the
                // candy's radius of 17, so a larger step would spill over the edge.
                for (int i = 0; i <= 40; i++) { float t = i / 40f * MathF.PI * 4; float r = 2 + i * 0.33f; var pt = new SKPoint(x + MathF.Cos(t) * r, y - 44 + MathF.Sin(t) * r); if (i == 0) spiral.MoveTo(pt); else spiral.LineTo(pt); }
                c.DrawPath(spiral, sw);
                break;
            }
            case HandKind.Balloon:
            {
                Gfx.Curve(c, Gfx.Hex("#A0A0A8"), 1.4f, (x, y), (x + 6, y - 40), (x + 2, y - 70), (x + 8, y - 96));
                using var b = Gfx.Heart(x + 8, y - 120, 30);
                Cloth.Draw(c, b, new Fab(m), 8, 1.8f);
                Gfx.Dot(c, SKColors.White.A(0.7f), x - 4, y - 128, 5);
                // Drawn last so that it covers the string's upper end at (x + 8, y - 96), where
                // string and balloon meet.
                using var knot = Gfx.Poly((x + 5, y - 92), (x + 11, y - 92), (x + 8, y - 98));
                Gfx.FillPath(c, knot, m.Dark(0.2f));
                break;
            }
            case HandKind.Phone:
            {
                using var ph = Gfx.RRect(x - 10, y - 26, 20, 34, 5);
                Cloth.Draw(c, ph, new Fab(m), 2, 1.6f);
                using var h = Gfx.Heart(x, y - 10, 6);
                Cloth.Draw(c, h, new Fab(a), 0, 1.1f);
                Gfx.Dot(c, Gfx.Hex("#3A3A44"), x - 5, y - 21, 2.2f);
                break;
            }
            case HandKind.CottonCandy:
            {
                Gfx.Line(c, Gfx.Hex("#E8D8C0"), 3.5f, (x, y + 8), (x, y - 26));
                // Offsets from the hand and a radius for each puff, painted in this order, so
                // later ones overlap earlier ones. Puffs left of the stick take one tint, and
                // those at or right of it the other.
                foreach (var (dx, dy, r) in new[] { (-10f, -40f, 12f), (8, -42, 12), (0, -54, 13), (-4, -32, 10), (6, -30, 9) })
                {
                    using var puff = Gfx.Oval(x + dx, y + dy, r, r);
                    Cloth.Draw(c, puff, new Fab(dx < 0 ? Brands.C(2, 0).Light(0.3f) : Brands.C(2, 2).Light(0.3f)), 4, 1.2f);
                }
                break;
            }
            case HandKind.Mic:
            {
                using var handle = Gfx.Poly((x - 5, y - 16), (x + 5, y - 16), (x + 3, y + 14), (x - 3, y + 14));
                Cloth.Draw(c, handle, new Fab(Gfx.Hex("#2B2B2B")), 2, 1.4f);
                using var head = Gfx.Oval(x, y - 24, 10, 10);
                Cloth.Draw(c, head, new Fab(Brands.Gold, Pat.Checker, Brands.Gold.Dark(0.2f), 0.35f), 3, 1.5f);
                break;
            }
            case HandKind.Basketball:
            {
                using var ball = Gfx.Oval(x + 4, y - 12, 20, 20);
                Cloth.Draw(c, ball, new Fab(Gfx.Hex("#E07A30")), 6, 1.6f);
                Gfx.Line(c, Gfx.Hex("#5A2A10"), 1.4f, (x - 16, y - 12), (x + 24, y - 12));
                Gfx.Line(c, Gfx.Hex("#5A2A10"), 1.4f, (x + 4, y - 32), (x + 4, y + 8));
                // The side seams end just inside the ball: (x - 9, y - 27) is 13 across and 15 up
                // from the centre, about 19.8 away against a radius of 20.
                Gfx.Curve(c, Gfx.Hex("#5A2A10"), 1.4f, (x - 9, y - 27), (x - 3, y - 12), (x - 9, y + 3));
                Gfx.Curve(c, Gfx.Hex("#5A2A10"), 1.4f, (x + 17, y - 27), (x + 11, y - 12), (x + 17, y + 3));
                break;
            }
            case HandKind.Spray:
            {
                using var can = Gfx.RRect(x - 9, y - 28, 18, 40, 5);
                Cloth.Draw(c, can, new Fab(m), 3, 1.5f);
                using var cap = Gfx.RRect(x - 5, y - 36, 10, 9, 2);
                Cloth.Draw(c, cap, new Fab(a), 0, 1.2f);
                Text.Centered(c, "★", x, y - 8, 12, a);
                break;
            }
            case HandKind.Skateboard:
            {
                using var deck = Gfx.RRect(x + 2, y - 96, 18, 120, 9);
                Cloth.Draw(c, deck, new Fab(m, Pat.StripeH, a, 1.5f), 3, 1.6f);
                // At x + 24 with radius 4, the wheels just touch the deck's right edge at x + 20,
                // so the board is seen standing on end from the side.
                foreach (float yy in new[] { y - 80, y + 6 }) { Gfx.Dot(c, Gfx.Hex("#F5F5F5").Dark(0.2f), x + 24, yy, 4); Gfx.Dot(c, Gfx.Hex("#F5F5F5"), x + 24, yy - 0.5f, 3.2f); }
                break;
            }
            case HandKind.Umbrella:
            case HandKind.Parasol:
            {
                Gfx.Line(c, Gfx.Hex("#7A5040"), 3, (x, y), (x, y + 70));
                Gfx.Curve(c, Gfx.Hex("#7A5040"), 3, (x, y + 70), (x + 4, y + 78), (x + 9, y + 72));
                // A closed canopy, hanging point up along the shaft. It covers the shaft down to
                // about y + 48, leaving the last stretch and the hook visible.
                using var canopy = Gfx.Poly((x - 3, y - 90), (x + 3, y - 90), (x + 9, y + 40), (x, y + 48), (x - 9, y + 40));
                Cloth.Draw(c, canopy, new Fab(m, s.Kind == HandKind.Parasol ? Pat.Lace : Pat.Plaid, a, 0.7f), 3, 1.5f);
                Gfx.Line(c, m.Dark(0.3f), 2, (x, y - 90), (x, y - 100));
                if (s.Kind == HandKind.Parasol) Cloth.Bow(c, x, y + 30, 6, Brands.C(5, 1), false);
                break;
            }
            case HandKind.Leaves:
            {
                Gfx.Line(c, Gfx.Hex("#6A4A2A"), 2.5f, (x - 4, y - 20), (x, y + 10));
                Gfx.Line(c, Gfx.Hex("#6A4A2A"), 2.5f, (x + 6, y - 26), (x, y + 10));
                Hats.Leaf(c, x - 8, y - 28, 12, Brands.C(4, 0));
                Hats.Leaf(c, x + 10, y - 34, 11, Brands.C(4, 1));
                Hats.Leaf(c, x + 2, y - 44, 10, Brands.C(4, 5));
                break;
            }
            case HandKind.Watch:
            {
                // The chain starts at y - 4, behind the watch case, whose lower edge reaches y -
                // 2, so it must be drawn before the case.
                Gfx.Dashed(c, Gfx.Open((x, y - 4), (x - 6, y + 20), (x + 4, y + 34)), Brands.Gold, 2, 2, 1.2f);
                using var w = Gfx.Oval(x, y - 16, 14, 14);
                Cloth.Draw(c, w, new Fab(Brands.Gold), 3, 1.6f);
                using var face = Gfx.Oval(x, y - 16, 10.5f, 10.5f);
                Cloth.Draw(c, face, new Fab(Gfx.Hex("#FFFDF5")), 0, 1.1f);
                Gfx.Line(c, Gfx.Hex("#4A3B3F"), 1.4f, (x, y - 16), (x, y - 23));
                Gfx.Line(c, Gfx.Hex("#4A3B3F"), 1.4f, (x, y - 16), (x + 5, y - 14));
                break;
            }
            case HandKind.Card:
            {
                // The tilt turns about the hand anchor, on the card's lower edge, and is undone by
                // the Restore at the end of the case.
                c.Save(); c.RotateDegrees(-12, x, y);
                using var card = Gfx.RRect(x - 12, y - 38, 26, 38, 3);
                Cloth.Draw(c, card, new Fab(Gfx.Hex("#FFFFFF")), 2, 1.5f);
                using var h = Gfx.Heart(x + 1, y - 19, 7);
                Gfx.FillPath(c, h, Gfx.Hex("#D64545"));
                Text.Centered(c, "A", x - 6, y - 32, 8, Gfx.Hex("#D64545"));
                c.Restore();
                break;
            }
            case HandKind.Fan:
            {
                using var fan = new SKPath();
                fan.MoveTo(x, y);
                // Angles run clockwise from the right, so 200 plus a sweep of 140 ends at 340 and
                // the fan is centred on 270, straight up. Passing false joins the arc to the pivot
                // set by MoveTo, and Close draws the other straight side.
                fan.ArcTo(new SKRect(x - 34, y - 34, x + 34, y + 34), 200, 140, false);
                fan.Close();
                Cloth.Draw(c, fan, new Fab(m, Pat.Lace, m.Light(0.35f), 0.7f), 3, 1.5f);
                // Seven ribs over the same 200 to 340 degrees: i = 3 gives 270, a rib from the
                // hand to (x, y - 33). Their length of 33 stays inside the arc's radius of 34.
                // Change these angles together with the arc's.
                for (int i = 0; i <= 6; i++) { float ang = (200 + i * 140 / 6f) * MathF.PI / 180; Gfx.Line(c, m.Ink().A(0.5f), 1, (x, y), (x + MathF.Cos(ang) * 33, y + MathF.Sin(ang) * 33)); }
                break;
            }
            case HandKind.Rose:
            {
                Gfx.Line(c, Gfx.Hex("#4A7A40"), 2.5f, (x, y + 14), (x - 2, y - 30));
                using var leaf = Gfx.Smooth((x - 1, y - 8), (x - 12, y - 14), (x - 3, y - 16));
                Cloth.Draw(c, leaf, new Fab(Gfx.Hex("#5A9A50")), 0, 1);
                using var bloom = Gfx.Oval(x - 2, y - 38, 11, 10);
                Cloth.Draw(c, bloom, new Fab(Brands.C(5, 1)), 4, 1.5f);
                Gfx.Curve(c, Brands.C(5, 1).Light(0.3f), 1.3f, (x - 7, y - 40), (x - 2, y - 44), (x + 3, y - 38), (x - 2, y - 34));
                break;
            }
            case HandKind.Perfume:
            {
                using var bottle = Gfx.RRect(x - 11, y - 22, 22, 24, 6);
                Cloth.Draw(c, bottle, new Fab(Brands.C(5, 2).A(0.9f)), 3, 1.5f);
                using var cap = Gfx.Oval(x, y - 27, 6, 5);
                Cloth.Draw(c, cap, new Fab(Brands.Gold), 0, 1.2f);
                Gfx.Dot(c, SKColors.White.A(0.7f), x - 5, y - 15, 2.5f);
                break;
            }
            case HandKind.Bracelet:
            {
                for (int i = 0; i < 11; i++)
                {
                    float ang = MathF.PI * 2 * i / 11;
                    // Wrist belongs to the other arm, so 2 * Cx - Wrist.X mirrors it across the
                    // line x = Cx. The beads lie on a flattened ellipse, 10 wide and 3.5 high from
                    // its centre, to look like a ring seen from the front.
                    float bx = 2 * Cx - Wrist.X + MathF.Cos(ang) * 10, by = Wrist.Y - 2 + MathF.Sin(ang) * 3.5f;
                    // Leaves out beads at the back, which the arm would hide. Of the eleven, i = 7
                    // to 10 are skipped, while i = 6, with a sine of about -0.28, just stays, so
                    // seven are drawn.
                    if (MathF.Sin(ang) < -0.3f) continue;
                    Gfx.Dot(c, Brands.Pearl.Dark(0.25f), bx, by, 4f);
                    Gfx.Dot(c, Brands.Pearl, bx, by - 0.3f, 3.4f);
                    Gfx.Dot(c, SKColors.White, bx - 1, by - 1.2f, 1f);
                }
                Gfx.Line(c, Brands.RoseGold, 1.5f, (2 * Cx - Wrist.X, Wrist.Y + 2), (2 * Cx - Wrist.X, Wrist.Y + 8));
                using (var charm = Gfx.Heart(2 * Cx - Wrist.X, Wrist.Y + 12, 4.5f)) Cloth.Draw(c, charm, new Fab(Brands.C(5, 1)), 0, 1.1f);
                break;
            }
            case HandKind.Wand:
            {
                // The wider, darker line beneath leaves a rim of 0.75 on either side of the rod,
                // so that the near-white stick stays visible on a light background.
                Gfx.Line(c, Gfx.Hex("#FAFAFA").Dark(0.15f), 4.5f, (x, y + 10), (x, y - 40));
                Gfx.Line(c, Gfx.Hex("#FAFAFA"), 3, (x, y + 10), (x, y - 40));
                Cloth.StarBadge(c, x, y - 52, 16, Gfx.Hex("#F5C842"));
                Cloth.Bow(c, x, y - 36, 6, Brands.C(6, 1), true);
                break;
            }
            case HandKind.Megaphone:
            {
                using var cone = Gfx.Poly((x - 4, y - 8), (x + 26, y - 26), (x + 26, y + 10), (x - 4, y + 2));
                Cloth.Draw(c, cone, new Fab(Brands.C(6, 2)), 3, 1.5f);
                // The rim is centred at y - 8 with a half-height of 18, matching the cone's wide
                // end from y - 26 to y + 10. Resize both together.
                using var rim = Gfx.Oval(x + 26, y - 8, 4, 18);
                Cloth.Draw(c, rim, new Fab(Brands.C(6, 1)), 0, 1.4f);
                Cloth.StarBadge(c, x + 12, y - 8, 5, Gfx.Hex("#F5C842"));
                break;
            }
            case HandKind.Flag:
            {
                Gfx.Line(c, Gfx.Hex("#8A8E96"), 3, (x, y + 12), (x, y - 90));
                using var flag = Gfx.Smooth((x + 1, y - 90), (x + 30, y - 94), (x + 50, y - 86), (x + 48, y - 58), (x + 28, y - 64), (x + 1, y - 60));
                Cloth.Draw(c, flag, new Fab(Brands.C(6, 0)), 4, 1.5f);
                Cloth.StarBadge(c, x + 24, y - 76, 8, Gfx.Hex("#F5C842"));
                break;
            }
            case HandKind.Shield:
            {
                using var sh = Gfx.Smooth((x - 18, y - 30), (x, y - 36), (x + 18, y - 30), (x + 16, y), (x, y + 14), (x - 16, y));
                Cloth.Draw(c, sh, new Fab(Brands.C(6, 0)), 5, 1.6f);
                // The same six-point outline drawn smaller, six units in at the top corners and
                // seven at the tip, so the outer colour remains as a border.
                using var inner = Gfx.Smooth((x - 12, y - 25), (x, y - 29), (x + 12, y - 25), (x + 10, y - 2), (x, y + 7), (x - 10, y - 2));
                Cloth.Draw(c, inner, new Fab(Brands.C(6, 1)), 2, 1.2f);
                Cloth.StarBadge(c, x, y - 12, 9, Gfx.Hex("#F5C842"));
                break;
            }
        }
    }
}
