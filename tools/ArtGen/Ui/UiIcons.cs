/*
 * Draws the interface icons: point, brand, category, currency, grade, fortune and menu marks.
 * IconSet.Jobs yields one named job per image, and its delegate calls the matching draw method on
 * a blank canvas when it runs. Some methods take a centre and scale, so other scenes can reuse
 * them; others use fixed coordinates of their own tile, and a caller must move the canvas first.
 * Drawing goes from back to front, commonly shadow, fill, then outline, so the order of calls
 * decides what covers what. Item silhouettes come from Items.Catalog, and the palette fields are
 * shared by the methods.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Items;

namespace RunwayDays.ArtGen.Ui;

/// <summary>
/// Each length and stroke width is multiplied by the scale, so the mark keeps its proportions at
/// any size.
/// </summary>
public static class UiIcons
{
    /// <summary>The grey padlock (lock mark), about 36 px tall at scale 1, centred on (x, y).</summary>
    public static void Padlock(SKCanvas c, float x, float y, float s)
    {
        var grey = Gfx.Hex("#9A9698");
        // The shackle path is stroked twice, dark at 5.5 and then light at 3, which leaves a dark
        // rim of 1.25 on both sides.
        using var shackle = Gfx.Stroke(grey.Dark(0.2f), 5.5f * s);
        using var sh = new SKPath();
        // From 180 degrees, a sweep of 180 runs over the top from left to right. The oval's centre
        // is at y - 10, so the arc ends exactly where the two legs begin.
        sh.AddArc(new SKRect(x - 9 * s, y - 19 * s, x + 9 * s, y - 1 * s), 180, 180);
        sh.MoveTo(x - 9 * s, y - 10 * s); sh.LineTo(x - 9 * s, y - 2 * s);
        sh.MoveTo(x + 9 * s, y - 10 * s); sh.LineTo(x + 9 * s, y - 2 * s);
        c.DrawPath(sh, shackle);
        using var shackle2 = Gfx.Stroke(Gfx.Hex("#C8C4C6"), 3f * s);
        c.DrawPath(sh, shackle2);
        // The body starts at y - 4 and is drawn after the shackle, so it hides the ends of the
        // legs at y - 2.
        using var body = Gfx.RRect(x - 14 * s, y - 4 * s, 28 * s, 22 * s, 6 * s);
        Gfx.Shadow(c, body, 0, 1.5f * s, 1.5f * s, Gfx.Hex("#4A3B3F").A(0.3f));
        Gfx.Gradient(c, body, Gfx.Hex("#C8C4C6"), Gfx.Hex("#A8A4A6"));
        Gfx.StrokePath(c, body, grey.Dark(0.3f), 1.6f * s);
        Gfx.Dot(c, Gfx.Hex("#6A6668"), x, y + 5 * s, 3 * s);
        Gfx.Line(c, Gfx.Hex("#6A6668"), 2.4f * s, (x, y + 6 * s), (x, y + 11 * s));
    }
}

/// <summary>The icons under UI_Icon/.</summary>
public static class IconSet
{
    /// <summary>
    /// Shared palette, public so that other scenes can match the icons. A change here recolours the
    /// icons that use the field, not places that repeat the hex value.
    /// </summary>
    public static readonly SKColor Rose = Gfx.Hex("#BF796F"), Blush = Gfx.Hex("#F7C6CF"), Cream = Gfx.Hex("#FFF6F0"), Lilac = Gfx.Hex("#D9CCF2"),
        Mint = Gfx.Hex("#BFE8D6"), Sky = Gfx.Hex("#BFD9F2"), Butter = Gfx.Hex("#FFE3A3"), Grey = Gfx.Hex("#B4B4B4"), Ink = Gfx.Hex("#4A3B3F"),
        StarGold = Gfx.Hex("#F5C842");

    /// <summary>
    /// Enumerating only creates the jobs; the drawing happens when a job's delegate runs, which may
    /// be after the loops have finished.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        // The copy is needed because a for loop has one variable for all its rounds. Lambdas that
        // captured n itself and ran after the loop would all draw 21.
        for (int n = 0; n <= 20; n++) { int p = n; yield return new Job($"UI_Icon/Point{p}", () => Output.Png(64, 64, c => PointBadge(c, p))); }
        for (int b = 1; b <= 6; b++) { int br = b; yield return new Job($"UI_Icon/Brand{br:00}", () => Output.Png(128, 128, c => BrandIcon(c, br, 64, 64, 1))); }
        // These eleven categories each have their own arm in Representative. A name added here
        // without one would show the Face item.
        foreach (var cat in new[] { "Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top" })
        {
            var k = cat;
            yield return new Job($"UI_Icon/Hint_{k}", () => Output.Png(96, 96, c => Hint(c, k)));
        }
        // The same eleven plus Face, Wing and All, which CategoryIcon handles in branches of its
        // own.
        foreach (var cat in new[] { "Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top", "Face", "Wing", "All" })
        {
            var k = cat;
            yield return new Job($"UI_Icon/Cat_{k}", () => Output.Png(96, 96, c => CategoryIcon(c, k)));
        }
        yield return new Job("UI_Icon/Gold", () => Output.Png(64, 64, c => Coin(c, 32, 32, 1)));
        yield return new Job("UI_Icon/Cash", () => Output.Png(64, 64, c => Diamond(c, 32, 33, 1)));
        yield return new Job("UI_Icon/Cloth", () => Output.Png(64, 64, c => ClothRoll(c, 32, 32, 1)));
        yield return new Job("UI_Icon/Ribbon", () => Output.Png(64, 64, c => RibbonIcon(c, 32, 32, 1)));
        yield return new Job("UI_Icon/New", () => Output.Png(48, 48, NewMark));
        yield return new Job("UI_Icon/Check", () => Output.Png(48, 48, CheckMark));
        yield return new Job("UI_Icon/Lock", () => Output.Png(48, 48, c => UiIcons.Padlock(c, 24, 24, 1.05f)));
        yield return new Job("UI_Icon/Cleared", () => Output.Png(64, 64, c => Cleared(c)));
        yield return new Job("UI_Icon/NextStage", () => Output.Png(96, 96, NextStage));
        // The upper bound must match the length of GradeColours, since Grade indexes that array
        // with the number.
        for (int g = 1; g <= 7; g++) { int gr = g; yield return new Job($"UI_Icon/Grade{gr}", () => Output.Png(128, 64, c => Grade(c, gr))); }
        yield return new Job("UI_Icon/Fortune1", () => Output.Png(96, 96, c => Fortune(c, 1)));
        yield return new Job("UI_Icon/Fortune2", () => Output.Png(96, 96, c => Fortune(c, 2)));
        yield return new Job("UI_Icon/Sleep", () => Output.Png(96, 96, SleepMark));
        // "Option" has no arm in either switch of Menu, so it gets the fallback tint and the gear.
        foreach (var m in new[] { "Closet", "Make", "MakeUp", "Story", "Battle", "Job", "Store", "Achievement", "Tutorial", "Option" })
        {
            var k = m;
            yield return new Job($"UI_Icon/Menu_{k}", () => Output.Png(128, 128, c => Menu(c, k)));
        }
    }

    /// <summary>
    /// Draws in a fixed 64 by 64 box with its origin at the top left, so callers that want it
    /// elsewhere translate and scale the canvas first.
    /// </summary>
    public static void PointBadge(SKCanvas c, int n)
    {
        // The tests run from the top tier down, so the order matters: 0 is grey, 1 to 7 pale, 8 to
        // 14 StarGold and 15 upwards deep gold. For example 7 is pale and 12 is StarGold.
        var col = n == 0 ? Grey : n >= 15 ? Gfx.Hex("#F5B83A") : n >= 8 ? StarGold : Gfx.Hex("#FFD874");
        using var star = Gfx.RoundStar(32, 34, 30, 17);
        Gfx.Shadow(c, star, 0, 1.5f, 1.5f, Ink.A(0.3f));
        Gfx.Radial(c, star, 26, 26, 34, col.Light(0.35f), col);
        Gfx.StrokePath(c, star, col.Dark(0.35f), 2);
        // Two digits use size 19 instead of 22 so that the number still fits inside the star.
        Text.Centered(c, n.ToString(), 32, 36, n >= 10 ? 19 : 22, SKColors.White, col.Dark(0.5f), 4);
    }

    public static void BrandIcon(SKCanvas c, int b, float cx, float cy, float s)
    {
        // The lookup runs before the switch, so b must be valid for Brands.Hue even though the
        // switch has a default.
        var hue = Items.Brands.Hue[b];
        var light = Gfx.Mix(hue, SKColors.White, 0.72f);
        using var disc = Gfx.Oval(cx, cy, 58 * s, 58 * s);
        Gfx.Shadow(c, disc, 0, 2 * s, 2.5f * s, Ink.A(0.3f));
        Gfx.Radial(c, disc, cx - 14 * s, cy - 18 * s, 80 * s, light.Light(0.4f), light);
        // At scale 1 the coloured ring covers radii 51 to 57 and the white one 48 to 50, so a thin
        // line of the disc shows between them.
        using var ring = Gfx.Stroke(hue, 6 * s);
        c.DrawCircle(cx, cy, 54 * s, ring);
        using var ring2 = Gfx.Stroke(SKColors.White.A(0.8f), 2 * s);
        c.DrawCircle(cx, cy, 49 * s, ring2);
        // From here the symbols use coordinates about (0, 0) in unscaled units. Keep new ones
        // within a radius of 48, or they run over the white ring.
        c.Save();
        c.Translate(cx, cy);
        c.Scale(s);
        switch (b)
        {
            case 1: // latte cup
            {
                using var cup = Gfx.Smooth((-26, -14), (26, -14), (22, 16), (0, 26), (-22, 16));
                Items.Cloth.Draw(c, cup, new Items.Fab(Gfx.Hex("#FFF3E0")), 6, 2.2f);
                using var handle = Gfx.Stroke(Gfx.Hex("#C8A27A"), 5);
                c.DrawCircle(29, -2, 9, handle);
                // The coffee surface is centred on the rim at y -14 and is 25 wide to each side
                // against the rim's 26, so the edge of the cup stays visible.
                using var coffee = Gfx.Oval(0, -14, 25, 6);
                Gfx.FillPath(c, coffee, Gfx.Hex("#C8A27A"));
                using var heart = Gfx.Heart(0, -14.5f, 5);
                Gfx.FillPath(c, heart, Gfx.Hex("#FFF3E0"));
                Gfx.Curve(c, Gfx.Hex("#7B5A44").A(0.6f), 2.5f, (-8, -24), (-12, -32), (-6, -40));
                Gfx.Curve(c, Gfx.Hex("#7B5A44").A(0.6f), 2.5f, (6, -24), (2, -32), (8, -40));
                break;
            }
            case 2: // candy
            {
                // The wrapper ends point inwards to x ±20, and the candy drawn later reaches ±24,
                // so their tips are hidden behind it.
                using var w1 = Gfx.Poly((-20, 0), (-40, -14), (-40, 14));
                using var w2 = Gfx.Poly((20, 0), (40, -14), (40, 14));
                Items.Cloth.Draw(c, w1, new Items.Fab(Gfx.Hex("#9EE0C9")), 3, 2);
                Items.Cloth.Draw(c, w2, new Items.Fab(Gfx.Hex("#C7B2F0")), 3, 2);
                using var candy = Gfx.Oval(0, 0, 24, 22);
                Items.Cloth.Draw(c, candy, new Items.Fab(Gfx.Hex("#F59AC0"), Items.Pat.StripeV, Gfx.Hex("#FFE08A"), 1.3f), 6, 2.2f);
                Gfx.Dot(c, SKColors.White.A(0.7f), -9, -9, 5);
                break;
            }
            case 3: // cola bottle with a lightning
            {
                using var bottle = Gfx.Smooth((-7, -40), (7, -40), (8, -24), (17, -8), (16, 30), (0, 34), (-16, 30), (-17, -8), (-8, -24));
                Items.Cloth.Draw(c, bottle, new Items.Fab(Gfx.Hex("#D64545")), 6, 2.2f);
                using var label = Gfx.RRect(-17, -2, 34, 16, 2);
                Gfx.FillPath(c, label, Gfx.Hex("#F5F5F5"));
                // The bolt spans y -2 to 15, nearly the same height as the label, and is painted
                // over it. The cap follows last and covers the top of the bottle's neck.
                using var bolt = Gfx.Poly((3, -2), (-6, 8), (0, 8), (-3, 15), (7, 4), (1, 4));
                Gfx.FillPath(c, bolt, Gfx.Hex("#E8B84A"));
                using var cap = Gfx.RRect(-9, -46, 18, 8, 2);
                Items.Cloth.Draw(c, cap, new Items.Fab(Gfx.Hex("#2B2B2B")), 0, 1.6f);
                break;
            }
            case 4: // maple leaf
            {
                // The leaf radius of 38 puts the top point at y -38. The stem runs down to y 40
                // from inside the leaf, so it is drawn after the fill.
                using var leaf = MapleLeaf(0, 0, 38);
                Items.Cloth.Draw(c, leaf, new Items.Fab(Gfx.Hex("#D9822B")), 8, 2.2f);
                Gfx.Line(c, Gfx.Hex("#8A5A3B"), 3, (0, 6), (0, 40));
                Gfx.Line(c, Gfx.Hex("#A85A20").A(0.6f), 1.5f, (0, 6), (-18, -14));
                Gfx.Line(c, Gfx.Hex("#A85A20").A(0.6f), 1.5f, (0, 6), (18, -14));
                Gfx.Line(c, Gfx.Hex("#A85A20").A(0.6f), 1.5f, (0, 6), (0, -28));
                break;
            }
            case 5: // rose
            {
                using var leafL = Gfx.Smooth((-4, 18), (-34, 22), (-20, 36));
                using var leafR = Gfx.Smooth((4, 18), (34, 22), (20, 36));
                Items.Cloth.Draw(c, leafL, new Items.Fab(Gfx.Hex("#5A7A50")), 2, 1.8f);
                Items.Cloth.Draw(c, leafR, new Items.Fab(Gfx.Hex("#5A7A50")), 2, 1.8f);
                using var bloom = Gfx.Oval(0, -2, 28, 26);
                Items.Cloth.Draw(c, bloom, new Items.Fab(Gfx.Hex("#7A2E45")), 10, 2.2f);
                var petal = Gfx.Hex("#A84A65");
                Gfx.Curve(c, petal, 3, (-16, -6), (-6, -18), (10, -12), (12, 2), (0, 10), (-10, 2), (-4, -6), (4, -4));
                Gfx.Dot(c, Gfx.Hex("#F2EDE6"), 14, -18, 3);
                break;
            }
            default: // star shield
            {
                // Brand 6 has no case of its own and arrives here, as would any other number that
                // passed the Hue lookup.
                using var sh = Gfx.Smooth((-32, -30), (0, -40), (32, -30), (28, 8), (0, 36), (-28, 8));
                Items.Cloth.Draw(c, sh, new Items.Fab(Gfx.Hex("#2F4A8A")), 8, 2.2f);
                using var stripe = Gfx.Poly((-30, -8), (30, -8), (29, 2), (-29, 2));
                Gfx.FillPath(c, stripe, Gfx.Hex("#D94A4A"));
                Items.Cloth.StarBadge(c, 0, -6, 20, StarGold);
                break;
            }
        }
        // Undoes the Save before the switch. The breaks leave only the switch, so all the cases
        // reach this line and the caller gets its canvas back unmoved.
        c.Restore();
    }

    /// <summary>
    /// Builds the outline from points around a centre. The caller owns the returned path and must
    /// dispose it.
    /// </summary>
    public static SKPath MapleLeaf(float cx, float cy, float r)
    {
        var pts = new List<SKPoint>();
        // Tips and notches alternate, starting with the top tip. The list is mirrored, with entry
        // i equal to entry 14 - i, which makes the left and right halves match; change such pairs
        // together.
        float[] radii = [1f, 0.45f, 0.85f, 0.4f, 0.95f, 0.35f, 0.55f, 0.3f, 0.55f, 0.35f, 0.95f, 0.4f, 0.85f, 0.45f];
        for (int i = 0; i < radii.Length; i++)
        {
            // The start at -90 degrees points up, since y grows downwards, and each step is 360 /
            // 14, about 25.7 degrees. Entry 4 is at about 13 degrees, the lower right side; with r
            // = 38 its radius is 0.95 × 38, about 36.
            float a = -MathF.PI / 2 + i * MathF.PI * 2 / radii.Length;
            pts.Add(new SKPoint(cx + MathF.Cos(a) * r * radii[i], cy + MathF.Sin(a) * r * radii[i]));
        }
        return Gfx.Poly(pts.Select(p => (p.X, p.Y)).ToArray());
    }

    /// <summary>
    /// Picks the item whose shape stands for a category. An unknown name falls through to the Face
    /// item without an error, while the Earring arm throws if the catalogue has no earring of brand
    /// 2.
    /// </summary>
    private static Items.Item Representative(string cat) => cat switch
    {
        "Hair" => Items.Catalog.Get("Hair", 1), "Top" => Items.Catalog.Get("Top", 1), "Bottom" => Items.Catalog.Get("Bottom", 2),
        "Socks" => Items.Catalog.Get("Socks", 3), "Shoes" => Items.Catalog.Get("Shoes", 1), "Hat" => Items.Catalog.Get("Hat", 1),
        "Glasses" => Items.Catalog.Get("Glasses", 1), "Earring" => Items.Catalog.Of("Earring").First(i => i.Brand == 2), "Necklace" => Items.Catalog.Get("Necklace", 1),
        "Hand" => Items.Catalog.Get("Hand", 1), "Bag" => Items.Catalog.Get("Bag", 9), _ => Items.Catalog.Get("Face", 1),
    };

    /// <summary>Category tab icon: the category's shape in rose on a cream disc.</summary>
    public static void CategoryIcon(SKCanvas c, string cat)
    {
        using var disc = Gfx.Oval(48, 48, 44, 44);
        Gfx.Shadow(c, disc, 0, 1.5f, 2, Ink.A(0.25f));
        Gfx.FillPath(c, disc, Cream);
        using var ring = Gfx.Stroke(Blush, 4);
        c.DrawCircle(48, 48, 42, ring);
        // All, Face and Wing return early because they are drawn without a representative item;
        // the remaining names go on to the item silhouette at the end.
        if (cat == "All")
        {
            // a hanger
            using var hook = Gfx.Open((48, 36), (48, 30), (54, 24), (48, 18), (42, 22));
            Gfx.StrokePath(c, hook, Rose, 4);
            // The bar starts at y 34, just above the hook's lower end at 36, so the two strokes
            // join.
            using var bar = Gfx.Poly((48, 34), (76, 56), (74, 62), (22, 62), (20, 56));
            Gfx.StrokePath(c, bar, Rose, 4.5f);
            Text.Centered(c, "ALL", 48, 74, 13, Rose);
            return;
        }
        if (cat == "Face")
        {
            using var head = Gfx.Oval(48, 50, 26, 28);
            Gfx.StrokePath(c, head, Rose, 4);
            Gfx.Dot(c, Rose, 38, 48, 4.5f);
            Gfx.Dot(c, Rose, 58, 48, 4.5f);
            Gfx.Curve(c, Rose, 3.5f, (40, 60), (48, 65), (56, 60));
            Gfx.Curve(c, Rose, 3, (32, 38), (38, 35), (43, 37));
            Gfx.Curve(c, Rose, 3, (53, 37), (58, 35), (64, 38));
            // The cheeks are drawn last, as soft glows over the outline and the features.
            Gfx.Glow(c, 33, 58, 7, Blush);
            Gfx.Glow(c, 63, 58, 7, Blush);
            return;
        }
        // SrcIn keeps the alpha of what is drawn and replaces its colours with Rose, so a
        // full-colour item turns into a flat silhouette. Both the wing and the item branch use
        // this paint.
        using var paint = new SKPaint { IsAntialias = true, ColorFilter = SKColorFilter.CreateBlendMode(Rose, SKBlendMode.SrcIn) };
        if (cat == "Wing")
        {
            // the wings of the design book, which have no item of their own
            using var wing = Output.Bitmap(240, 200, wc => Items.Wings.Draw(wc, 2));
            // The square starts at 12 and is 72 wide, so its middle is 12 + 36 = 48, the centre of
            // the disc.
            Items.Icons.Fit(c, wing, 12, 12, 72, 4, 2.4f, paint);
            return;
        }
        var it = Representative(cat);
        // The scratch picture of the item is only needed for this one Fit call and is disposed on
        // return.
        using var scratch = Items.Icons.Scratch(it);
        Items.Icons.Fit(c, scratch, 12, 12, 72, 6, 2.4f, paint);
    }

    /// <summary>Hint icon of the outfit-guess battle: the category in colour on a mint disc with a question mark.</summary>
    public static void Hint(SKCanvas c, string cat)
    {
        using var disc = Gfx.Oval(48, 48, 44, 44);
        Gfx.Shadow(c, disc, 0, 1.5f, 2, Ink.A(0.25f));
        Gfx.Radial(c, disc, 40, 36, 60, Mint.Light(0.4f), Mint);
        Gfx.StrokePath(c, disc, Mint.Dark(0.3f), 2.5f);
        var it = Representative(cat);
        using var scratch = Items.Icons.Scratch(it);
        // No paint is passed here, so the item keeps its own colours, unlike in CategoryIcon. The
        // square is a little larger, 76 from 10, and is still centred on 48.
        Items.Icons.Fit(c, scratch, 10, 10, 76, 6, 2.4f);
        // Drawn after the item, so the question mark stays readable where the two overlap. Its
        // right edge is at 76 + 14 = 90, inside the 96 px tile.
        using var bubble = Gfx.Oval(76, 20, 14, 14);
        Gfx.FillPath(c, bubble, SKColors.White);
        Gfx.StrokePath(c, bubble, Rose, 2.5f);
        Text.Centered(c, "?", 76, 21, 18, Rose);
    }

    /// <summary>
    /// (x, y) is the centre of the face, and all sizes follow s. The darker disc 2 lower shows as
    /// the coin's thickness, so the coin reaches 26 above the centre but 28 below.
    /// </summary>
    public static void Coin(SKCanvas c, float x, float y, float s)
    {
        using var edge = Gfx.Oval(x, y + 2 * s, 26 * s, 26 * s);
        Gfx.FillPath(c, edge, Gfx.Hex("#C8902A"));
        using var face = Gfx.Oval(x, y, 26 * s, 26 * s);
        // The highlight lies up and to the left of the centre, as on the other round marks, so the
        // icons look lit from the same side.
        Gfx.Radial(c, face, x - 8 * s, y - 8 * s, 36 * s, Gfx.Hex("#FFEFA0"), Gfx.Hex("#F2B83A"));
        Gfx.StrokePath(c, face, Gfx.Hex("#B8801E"), 2 * s);
        using var inner = Gfx.Stroke(Gfx.Hex("#D89A2A"), 2 * s);
        c.DrawCircle(x, y, 19 * s, inner);
        using var st = Gfx.RoundStar(x, y, 12 * s, 6 * s);
        Gfx.FillPath(c, st, Gfx.Hex("#FFF6D0"));
        Gfx.StrokePath(c, st, Gfx.Hex("#C8902A"), 1.4f * s);
    }

    public static void Diamond(SKCanvas c, float x, float y, float s)
    {
        // The gem reaches 22 above y and 26 below it, so (x, y) is the point where the measures
        // start, not the middle of its height.
        using var gem = Gfx.Poly((x - 26 * s, y - 8 * s), (x - 14 * s, y - 22 * s), (x + 14 * s, y - 22 * s), (x + 26 * s, y - 8 * s), (x, y + 26 * s));
        Gfx.Shadow(c, gem, 0, 1.5f * s, 1.5f * s, Ink.A(0.3f));
        Gfx.Gradient(c, gem, Gfx.Hex("#C8F4FF"), Gfx.Hex("#7AB8F0"));
        // The lighter left facet and the top facet lie over the gradient, and the right side keeps
        // the plain gradient. The outline comes after them and covers their edges along the rim.
        using var facetL = Gfx.Poly((x - 26 * s, y - 8 * s), (x - 10 * s, y - 8 * s), (x, y + 26 * s));
        Gfx.FillPath(c, facetL, Gfx.Hex("#9ED4F8").A(0.8f));
        using var top = Gfx.Poly((x - 14 * s, y - 22 * s), (x - 10 * s, y - 8 * s), (x + 10 * s, y - 8 * s), (x + 14 * s, y - 22 * s));
        Gfx.FillPath(c, top, Gfx.Hex("#E8FCFF"));
        Gfx.StrokePath(c, gem, Gfx.Hex("#4A88C8"), 2 * s);
        Gfx.Line(c, Gfx.Hex("#4A88C8").A(0.6f), 1.2f * s, (x - 26 * s, y - 8 * s), (x + 26 * s, y - 8 * s));
        Items.Cloth.StarBadge(c, x + 14 * s, y - 18 * s, 5 * s, SKColors.White);
    }

    /// <summary>
    /// Paints from back to front: the loose sheet, the roll over its left part, then the visible
    /// end. Swapping the first two would lay the sheet over the roll.
    /// </summary>
    public static void ClothRoll(SKCanvas c, float x, float y, float s)
    {
        var pink = Gfx.Hex("#F59AC0");
        using var sheet = Gfx.Smooth((x - 4 * s, y + 8 * s), (x + 26 * s, y + 12 * s), (x + 28 * s, y + 26 * s), (x - 4 * s, y + 22 * s));
        Items.Cloth.Draw(c, sheet, new Items.Fab(pink.Light(0.2f), Items.Pat.Dots, SKColors.White, 0.6f), 2, 1.6f * s);
        // A 40 by 40 square with radius 20 is a circle centred on x - 6. The end ellipse, the
        // spiral and the dot use that same centre, so move them together.
        using var roll = Gfx.RRect(x - 26 * s, y - 20 * s, 40 * s, 40 * s, 20 * s);
        Items.Cloth.Draw(c, roll, new Items.Fab(pink, Items.Pat.Dots, SKColors.White, 0.7f), 6, 2f * s);
        using var end = Gfx.Oval(x - 6 * s, y, 10 * s, 20 * s);
        Items.Cloth.Draw(c, end, new Items.Fab(pink.Light(0.3f)), 2, 1.6f * s);
        using var spiral = Gfx.Stroke(pink.Dark(0.2f), 1.6f * s);
        c.DrawOval(new SKRect(x - 11 * s, y - 10 * s, x - 1 * s, y + 10 * s), spiral);
        Gfx.Dot(c, pink.Dark(0.3f), x - 6 * s, y, 2.4f * s);
    }

    public static void RibbonIcon(SKCanvas c, float x, float y, float s)
    {
        c.Save();
        c.Translate(x, y);
        // Scales the canvas rather than the numbers. The bow's size of 11 becomes about 25 at s =
        // 1, close to the coin's radius of 26, so the two icons look alike in size when placed
        // side by side.
        c.Scale(s * 2.3f);
        Items.Cloth.Bow(c, 0, -2, 11, Gfx.Hex("#C7B2F0"));
        c.Restore();
    }

    private static void NewMark(SKCanvas c)
    {
        using var dot = Gfx.Oval(24, 24, 20, 20);
        Gfx.Shadow(c, dot, 0, 1.5f, 1.5f, Ink.A(0.3f));
        Gfx.Radial(c, dot, 18, 16, 26, Gfx.Hex("#FF8FA8"), Gfx.Hex("#F0506E"));
        // The white border is 3 wide around a radius of 20, so the mark reaches 21.5 from the
        // centre and fits its 48 px tile.
        Gfx.StrokePath(c, dot, SKColors.White, 3);
        Text.Centered(c, "N", 24, 25, 22, SKColors.White);
    }

    private static void CheckMark(SKCanvas c)
    {
        using var dot = Gfx.Oval(24, 24, 20, 20);
        Gfx.Shadow(c, dot, 0, 1.5f, 1.5f, Ink.A(0.3f));
        Gfx.Radial(c, dot, 18, 16, 26, Mint.Light(0.3f), Gfx.Hex("#7FCFB0"));
        Gfx.StrokePath(c, dot, SKColors.White, 3);
        using var tick = Gfx.Open((14, 24), (21, 31), (34, 17));
        using var tp = Gfx.Stroke(SKColors.White, 5);
        using var tp0 = Gfx.Stroke(Gfx.Hex("#4E9E80"), 7.5f);
        using var t2 = Gfx.Poly((14, 24), (21, 31), (34, 17));
        var open = new SKPath(); open.MoveTo(14, 24); open.LineTo(21, 31); open.LineTo(34, 17);
        // One path is stroked twice, green at 7.5 and then white at 5, which leaves a green rim of
        // 1.25 around the tick. In the other order the green would cover the white.
        c.DrawPath(open, tp0);
        c.DrawPath(open, tp);
        open.Dispose();
    }

    /// <summary>
    /// The defaults place the star in the 64 px icon tile. Scenes pass their own centre and scale,
    /// as the fifth battle slide does to mark the winner.
    /// </summary>
    public static void Cleared(SKCanvas c, float x = 32, float y = 33, float s = 1)
    {
        using var star = Gfx.RoundStar(x, y, 29 * s, 14 * s);
        Gfx.Shadow(c, star, 0, 1.5f * s, 1.5f * s, Ink.A(0.3f));
        Gfx.Radial(c, star, x - 6 * s, y - 8 * s, 34 * s, Gfx.Hex("#FFF2B0"), StarGold);
        Gfx.StrokePath(c, star, Gfx.Hex("#C8942A"), 2.2f * s);
        using var shine = Gfx.RoundStar(x - 2 * s, y - 2 * s, 10 * s, 5 * s);
        Gfx.FillPath(c, shine, SKColors.White.A(0.55f));
    }

    private static void NextStage(SKCanvas c)
    {
        Gfx.Glow(c, 48, 48, 46, Blush.A(0.6f));
        // The rose ring covers radii 31 to 37 and the white one about 39 to 41, so the glow shows
        // between them.
        using var ring = Gfx.Stroke(Rose, 6);
        c.DrawCircle(48, 48, 34, ring);
        using var ring2 = Gfx.Stroke(SKColors.White, 2.5f);
        c.DrawCircle(48, 48, 40, ring2);
        // The triangle runs from x 40 to 62, but its centre of mass is at (40 + 40 + 62) / 3,
        // about 47, which makes it look centred on 48.
        using var arrow = Gfx.Poly((40, 34), (62, 48), (40, 62));
        Gfx.FillPath(c, arrow, Rose);
    }

    /// <summary>
    /// One colour per grade, with grade 1 first. The field is readonly but the array's elements can
    /// still be changed, so treat them as fixed.
    /// </summary>
    public static readonly SKColor[] GradeColours =
    [
        Gfx.Hex("#9EE0C9"), Gfx.Hex("#A8D8F5"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#F59AC0"), Gfx.Hex("#F2A65A"), Gfx.Hex("#E07070"), Gfx.Hex("#F5C842"),
    ];

    public static void Grade(SKCanvas c, int g)
    {
        // Grades count from 1 and the array from 0, so grade 7 reads index 6. Values outside 1 to
        // 7 throw an IndexOutOfRangeException.
        var col = GradeColours[g - 1];
        using var pill = Gfx.RRect(6, 8, 116, 48, 24);
        Gfx.Shadow(c, pill, 0, 2, 2, Ink.A(0.3f));
        Gfx.Gradient(c, pill, col.Light(0.35f), col);
        Gfx.StrokePath(c, pill, col.Dark(0.3f), 2.5f);
        using var inner = Gfx.RRect(11, 13, 106, 38, 19);
        Gfx.StrokePath(c, inner, SKColors.White.A(0.7f), 1.5f);
        using var star = Gfx.RoundStar(30, 32, 15, 7.5f);
        Gfx.FillPath(c, star, SKColors.White);
        Gfx.StrokePath(c, star, col.Dark(0.3f), 1.5f);
        Text.Centered(c, $"Lv.{g}", 78, 33, 26, SKColors.White, col.Dark(0.45f), 4.5f);
    }

    private static void Fortune(SKCanvas c, int kind)
    {
        // Only kind 1 is tested; any other value gives the lilac variant with the cloth and
        // ribbon.
        var col = kind == 1 ? Butter : Lilac;
        using var disc = Gfx.Oval(48, 48, 44, 44);
        Gfx.Shadow(c, disc, 0, 1.5f, 2, Ink.A(0.3f));
        Gfx.Radial(c, disc, 40, 36, 60, col.Light(0.5f), col);
        Gfx.StrokePath(c, disc, col.Dark(0.3f), 2.5f);
        if (kind == 1)
        {
            // an ice-cream cone and a coin: job pay doubled
            using var cone = Gfx.Poly((28, 44), (48, 44), (38, 78));
            Items.Cloth.Draw(c, cone, new Items.Fab(Gfx.Hex("#E8B878"), Items.Pat.Checker, Gfx.Hex("#D89A58"), 0.5f), 2, 1.6f);
            // The darker dot has radius 12 and the lighter one radius 11, raised by 1. Their tops
            // meet at y 26, and 2 px of dark remain at the bottom as shading.
            Gfx.Dot(c, Gfx.Hex("#E87A9A"), 38, 38, 12);
            Gfx.Dot(c, Gfx.Hex("#F59AC0"), 38, 37, 11);
            Coin(c, 62, 52, 0.72f);
        }
        else
        {
            // The same two goods as on the sixth battle slide, whose text says that they double on
            // a lucky day.
            RibbonIcon(c, 36, 48, 0.75f);
            ClothRoll(c, 60, 54, 0.6f);
        }
        // The tag is drawn last so that it stays on top of the goods of either kind.
        using var tag = Gfx.RRect(50, 66, 40, 24, 12);
        Gfx.FillPath(c, tag, Gfx.Hex("#F0506E"));
        Gfx.StrokePath(c, tag, SKColors.White, 2);
        Text.Centered(c, "x2", 70, 78, 17, SKColors.White);
    }

    private static void SleepMark(SKCanvas c)
    {
        using var disc = Gfx.Oval(48, 48, 44, 44);
        Gfx.Shadow(c, disc, 0, 1.5f, 2, Ink.A(0.3f));
        Gfx.Radial(c, disc, 40, 36, 60, Gfx.Hex("#8A9AD8"), Gfx.Hex("#5A6AB0"));
        // Cuts a second disc, 12 to the right and 10 higher, out of the first. What is left is a
        // crescent open to the upper right, where the two letters are placed.
        using var moon = Gfx.Minus(Gfx.Oval(42, 52, 24, 24), Gfx.Oval(54, 42, 20, 20));
        Gfx.FillPath(c, moon, Gfx.Hex("#FFE9A0"));
        Gfx.StrokePath(c, moon, Gfx.Hex("#D8B050"), 1.5f);
        Text.Centered(c, "Z", 66, 30, 18, SKColors.White);
        Text.Centered(c, "z", 78, 18, 13, SKColors.White);
        Gfx.Dot(c, SKColors.White, 24, 26, 1.8f);
        Gfx.Dot(c, SKColors.White, 70, 70, 1.5f);
    }

    /// <summary>
    /// Two switches use the same name, one for the tile colour and one for the symbol. A new menu
    /// entry needs an arm in both; without them it shows a grey tile with the gear and raises no
    /// error.
    /// </summary>
    private static void Menu(SKCanvas c, string m)
    {
        var tint = m switch
        {
            "Closet" => Blush, "Make" => Butter, "MakeUp" => Gfx.Hex("#FFD0DA"), "Story" => Lilac, "Battle" => Gfx.Hex("#FFC8B8"), "Job" => Mint,
            "Store" => Sky, "Achievement" => Butter, "Tutorial" => Mint, _ => Gfx.Hex("#E4E0EA"),
        };
        using var tile = Gfx.RRect(8, 8, 112, 112, 30);
        Gfx.Shadow(c, tile, 0, 3, 3, Ink.A(0.28f));
        Gfx.Gradient(c, tile, tint.Light(0.45f), tint);
        Gfx.StrokePath(c, tile, tint.Dark(0.25f), 3);
        // The gloss is painted before the symbol, so it brightens the tile only.
        using var gloss = Gfx.RRect(16, 14, 96, 36, 18);
        Gfx.FillPath(c, gloss, SKColors.White.A(0.35f));
        c.Save();
        // The symbols are drawn about (0, 0), which is 2 px below the middle of the tile at 64.
        c.Translate(64, 66);
        switch (m)
        {
            case "Closet":
            {
                using var ward = Gfx.RRect(-32, -38, 64, 72, 8);
                Items.Cloth.Draw(c, ward, new Items.Fab(Gfx.Hex("#F2D2B8")), 6, 2.2f);
                Gfx.Line(c, Gfx.Hex("#B88A6A"), 2, (0, -36), (0, 32));
                Gfx.Dot(c, Gfx.Hex("#B88A6A"), -5, 0, 3); Gfx.Dot(c, Gfx.Hex("#B88A6A"), 5, 0, 3);
                // The door line is at x 0, so the dress stays between -26 and -4 and the shirt
                // between 8 and 26, one behind each door.
                using var dress = Gfx.Smooth((-20, -30), (-12, -30), (-8, -16), (-4, 10), (-26, 10), (-22, -16));
                Items.Cloth.Draw(c, dress, new Items.Fab(Gfx.Hex("#F59AC0")), 2, 1.5f);
                using var shirt = Gfx.RRect(8, -30, 18, 28, 4);
                Items.Cloth.Draw(c, shirt, new Items.Fab(Gfx.Hex("#A8D8F5")), 2, 1.5f);
                break;
            }
            case "Make":
            {
                using var spool = Gfx.RRect(-30, -24, 34, 44, 6);
                Items.Cloth.Draw(c, spool, new Items.Fab(Gfx.Hex("#F59AC0"), Items.Pat.StripeH, Gfx.Hex("#E07AA0"), 0.45f), 3, 2);
                // The two end plates are 42 wide against the spool's 34 and overlap its top and
                // bottom edges, so they must be drawn after it.
                using var top = Gfx.RRect(-34, -30, 42, 8, 3);
                Items.Cloth.Draw(c, top, new Items.Fab(Gfx.Hex("#E8C898")), 0, 1.8f);
                using var bot = Gfx.RRect(-34, 18, 42, 8, 3);
                Items.Cloth.Draw(c, bot, new Items.Fab(Gfx.Hex("#E8C898")), 0, 1.8f);
                Gfx.Line(c, Gfx.Hex("#8A8E96"), 3, (12, 30), (32, -34));
                Gfx.Curve(c, Gfx.Hex("#E07AA0"), 2, (30, -28), (20, -10), (28, 10), (6, 22));
                break;
            }
            case "MakeUp":
            {
                using var stick = Gfx.RRect(-26, -8, 18, 40, 3);
                Items.Cloth.Draw(c, stick, new Items.Fab(Brands.Gold), 3, 2);
                // The tip's lower edge is at y -8, where the stick begins, so the two parts join.
                // The compact and its mirror share the centre (16, 8).
                using var tip = Gfx.Smooth((-24, -8), (-10, -8), (-10, -30), (-24, -22));
                Items.Cloth.Draw(c, tip, new Items.Fab(Gfx.Hex("#E0506E")), 2, 2);
                using var compact = Gfx.Oval(16, 8, 22, 22);
                Items.Cloth.Draw(c, compact, new Items.Fab(Gfx.Hex("#F7C6CF")), 4, 2);
                using var mirror = Gfx.Oval(16, 8, 15, 15);
                Gfx.Radial(c, mirror, 12, 4, 18, SKColors.White, Gfx.Hex("#D8ECF8"));
                Items.Cloth.StarBadge(c, 20, 2, 4, SKColors.White);
                break;
            }
            case "Story":
            {
                using var left = Gfx.Smooth((0, -22), (-20, -28), (-38, -24), (-38, 24), (-20, 20), (0, 28));
                // The right page is the left one mirrored about x = 0, the spine, so only the left
                // outline needs editing.
                using var right = Gfx.Mirror(left, 0);
                Items.Cloth.Draw(c, left, new Items.Fab(Gfx.Hex("#FFFDF5")), 4, 2);
                Items.Cloth.Draw(c, right, new Items.Fab(Gfx.Hex("#FFFDF5")), 4, 2);
                // Four lines per page, 9 apart, from y -14 to 13 at the outer ends. The inner ends
                // are 2 lower, so the lines tilt towards the spine on both pages.
                for (int i = 0; i < 4; i++) { Gfx.Line(c, Gfx.Hex("#C7B2F0"), 2, (-32, -14 + i * 9), (-8, -12 + i * 9)); Gfx.Line(c, Gfx.Hex("#C7B2F0"), 2, (8, -12 + i * 9), (32, -14 + i * 9)); }
                using var h = Gfx.Heart(22, -32, 9);
                Items.Cloth.Draw(c, h, new Items.Fab(Gfx.Hex("#F59AC0")), 0, 1.5f);
                break;
            }
            case "Battle":
            {
                using var crown = Gfx.Poly((-30, 10), (-34, -22), (-16, -8), (0, -32), (16, -8), (34, -22), (30, 10));
                Items.Cloth.Draw(c, crown, new Items.Fab(StarGold), 5, 2.2f);
                Gfx.Dot(c, Gfx.Hex("#F0506E"), 0, -4, 5);
                // The letters come after the crown and have a white outline, so they stay readable
                // where they overlap its lower edge.
                Text.Centered(c, "VS", 0, 26, 26, Gfx.Hex("#F0506E"), SKColors.White, 5);
                break;
            }
            case "Job":
            {
                using var cone = Gfx.Poly((-16, -2), (16, -2), (0, 38));
                Items.Cloth.Draw(c, cone, new Items.Fab(Gfx.Hex("#E8B878"), Items.Pat.Checker, Gfx.Hex("#D89A58"), 0.6f), 2, 2);
                // Stacks from the bottom up, cone, lower scoop, upper scoop, cherry, so each part
                // covers the top of the one before.
                using var s1 = Gfx.Oval(0, -8, 20, 14);
                Items.Cloth.Draw(c, s1, new Items.Fab(Gfx.Hex("#9EE0C9")), 3, 2);
                using var s2 = Gfx.Oval(0, -26, 16, 13);
                Items.Cloth.Draw(c, s2, new Items.Fab(Gfx.Hex("#F59AC0")), 3, 2);
                Gfx.Dot(c, Gfx.Hex("#D64545"), 2, -40, 5);
                break;
            }
            case "Store":
            {
                using var box = Gfx.RRect(-30, -14, 60, 46, 6);
                Items.Cloth.Draw(c, box, new Items.Fab(Gfx.Hex("#F59AC0")), 4, 2);
                // The lid is 8 wider than the box and overlaps its top by 4. The ribbon band runs
                // from the lid's top at y -24 to the box's bottom at 32, so it has to follow both.
                using var lid = Gfx.RRect(-34, -24, 68, 14, 5);
                Items.Cloth.Draw(c, lid, new Items.Fab(Gfx.Hex("#F7B8CF")), 2, 2);
                using var band = Gfx.Fill(Gfx.Hex("#FFE08A"));
                c.DrawRect(-6, -24, 12, 56, band);
                Items.Cloth.Bow(c, 0, -28, 12, Gfx.Hex("#FFE08A"), false);
                break;
            }
            case "Achievement":
            {
                using var cup = Gfx.Smooth((-26, -32), (26, -32), (22, -2), (0, 10), (-22, -2));
                Items.Cloth.Draw(c, cup, new Items.Fab(StarGold), 6, 2.2f);
                using var h1 = Gfx.Stroke(Gfx.Hex("#D8A030"), 4.5f);
                // Angles run clockwise from the right. The left handle goes from the bottom
                // through the left to the top, the right one from the top through the right to the
                // bottom; passing false leaves out the lines to the centre.
                c.DrawArc(new SKRect(-38, -28, -14, -6), 90, 180, false, h1);
                c.DrawArc(new SKRect(14, -28, 38, -6), 270, 180, false, h1);
                using var stem = Gfx.RRect(-5, 8, 10, 12, 2);
                Gfx.FillPath(c, stem, Gfx.Hex("#D8A030"));
                using var foot = Gfx.RRect(-18, 20, 36, 10, 3);
                Items.Cloth.Draw(c, foot, new Items.Fab(Gfx.Hex("#B8804A")), 0, 1.8f);
                Items.Cloth.StarBadge(c, 0, -16, 9, SKColors.White);
                break;
            }
            case "Tutorial":
            {
                using var bulb = Gfx.Oval(0, -10, 24, 24);
                Gfx.Radial(c, bulb, -6, -16, 28, Gfx.Hex("#FFFBE0"), Gfx.Hex("#FFE08A"));
                Gfx.StrokePath(c, bulb, Gfx.Hex("#D8B050"), 2.2f);
                // The socket starts at y 12 while the bulb ends at 14, so drawing it second hides
                // the bottom of the bulb.
                using var base1 = Gfx.RRect(-11, 12, 22, 14, 3);
                Items.Cloth.Draw(c, base1, new Items.Fab(Gfx.Hex("#B8BCC8"), Items.Pat.StripeH, Gfx.Hex("#8A8E96"), 0.4f), 0, 1.8f);
                Text.Centered(c, "?", 0, -10, 26, Gfx.Hex("#E0A030"));
                break;
            }
            default:
            {
                using var gear = new SKPath();
                // Sixteen steps alternate between radius 34 and 26, which makes eight teeth. A
                // step adds two points 0.17 radians either side of its angle; as steps are about
                // 0.39 apart, some 0.05 remains for the slope between tooth and gap.
                for (int i = 0; i < 16; i++)
                {
                    float a = i * MathF.PI * 2 / 16;
                    float r = i % 2 == 0 ? 34 : 26;
                    var p1 = new SKPoint(MathF.Cos(a - 0.17f) * r, MathF.Sin(a - 0.17f) * r);
                    var p2 = new SKPoint(MathF.Cos(a + 0.17f) * r, MathF.Sin(a + 0.17f) * r);
                    // Only the first point opens the contour. The Close call after the loop joins
                    // the last point back to it.
                    if (i == 0) gear.MoveTo(p1); else gear.LineTo(p1);
                    gear.LineTo(p2);
                }
                gear.Close();
                Items.Cloth.Draw(c, gear, new Items.Fab(Gfx.Hex("#B8B4C8")), 5, 2.2f);
                using var hole = Gfx.Oval(0, 0, 11, 11);
                // The hole is not cut out of the gear but painted over it in a lighter shade of
                // the tile's tint, so it changes with the tint.
                Gfx.FillPath(c, hole, tint.Light(0.3f));
                Gfx.StrokePath(c, hole, Gfx.Hex("#8A86A0"), 2);
                break;
            }
        }
        // Matches the Save before the switch, which all the cases reach, so the shift to the
        // tile's middle ends here.
        c.Restore();
    }
}
