/*
 * Chooses a hairstyle for each hair item and paints it in two layers around the figure. Look turns
 * an item's brand, its index in that brand and its star points into a HairLook, without random
 * numbers. DrawBack then paints what hangs behind the body, and DrawFront paints the cap, fringe,
 * side locks and accessories over it, so both must receive the same HairLook. Coordinates are
 * fixed to one figure: paired values such as 118 and 202 mirror about x = 160, and some parts in
 * one layer must meet parts in the other.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

/// <summary>
/// The numeric order matters: Look adds the style's number when it picks a fringe, so inserting or
/// moving a value changes existing items.
/// </summary>
public enum HairStyle { Shoulder, Bob, Long, Wavy, Ponytail, TwinTails, Braids, Bun, SpaceBuns, Pixie, SidePony, HalfUp, Curly, Hime, Wolf }
/// <summary>
/// Look casts a remainder of 6 to this type, so the count and order of the values are tied to that
/// formula.
/// </summary>
public enum Bangs { Side, Blunt, Curtain, Center, Choppy, Swept }

public sealed record HairLook(HairStyle Style, Bangs Bangs, SKColor Colour)
{
    /// <summary>
    /// Null means no streak; otherwise DrawFront paints two strands in this colour.
    /// </summary>
    public SKColor? Streak { get; init; }
    public bool StarPin { get; init; }
    /// <summary>
    /// Colours the hair ties, the bow and the clips alike. The default shows on a look that does
    /// not set it, such as the first basic one.
    /// </summary>
    public SKColor Tie { get; init; } = Gfx.Hex("#F59AC0");
    public bool Ribbon { get; init; }
    public bool Clips { get; init; }
}

/// <summary>Hair: the front part over the face and shoulders, and the back part behind the body.</summary>
public static class Hair
{
    /// <summary>
    /// Must stay above Colours: static fields are initialised in textual order, and Colours reads
    /// this value.
    /// </summary>
    public static readonly SKColor SoraBrown = Gfx.Hex("#8A5A3C");

    /// <summary>
    /// One row per brand, indexed by Item.Brand. Look wraps within a row, so rows may differ in
    /// length but must not be empty.
    /// </summary>
    private static readonly SKColor[][] Colours =
    [
        [SoraBrown, Gfx.Hex("#2B2B33"), Gfx.Hex("#5A3B2A"), Gfx.Hex("#A87A55"), Gfx.Hex("#7A6A60"), Gfx.Hex("#C8945A")],
        [Gfx.Hex("#B8906A"), Gfx.Hex("#6B4A38"), Gfx.Hex("#E8D0A8"), Gfx.Hex("#B07840"), Gfx.Hex("#8A5A3C"), Gfx.Hex("#D8B890")],
        [Gfx.Hex("#F59AC0"), Gfx.Hex("#8FD8C0"), Gfx.Hex("#B9A2E8"), Gfx.Hex("#F5D78A"), Gfx.Hex("#9CC8F0"), Gfx.Hex("#F0B8A0")],
        [Gfx.Hex("#26262A"), Gfx.Hex("#E8E4DC"), Gfx.Hex("#C83A3A"), Gfx.Hex("#E0B040"), Gfx.Hex("#3A2A26"), Gfx.Hex("#6A6A72")],
        [Gfx.Hex("#A0522D"), Gfx.Hex("#C06A30"), Gfx.Hex("#7A4A2A"), Gfx.Hex("#D0A050"), Gfx.Hex("#6A5A3A"), Gfx.Hex("#8A3A22")],
        [Gfx.Hex("#2E2630"), Gfx.Hex("#6A2A40"), Gfx.Hex("#D8A39A"), Gfx.Hex("#EDE6DA"), Gfx.Hex("#4A2E3E"), Gfx.Hex("#1A1418")],
        [Gfx.Hex("#1E2440"), Gfx.Hex("#F0C850"), Gfx.Hex("#C84040"), Gfx.Hex("#3A5AA8"), Gfx.Hex("#E8EAF0"), Gfx.Hex("#2A2A3A")],
    ];

    /// <summary>
    /// One row per brand, in the order the styles are handed out as K rises. Row 0 has six entries
    /// and the others have eight.
    /// </summary>
    private static readonly HairStyle[][] StyleCycle =
    [
        [HairStyle.Shoulder, HairStyle.Bob, HairStyle.Long, HairStyle.Ponytail, HairStyle.Braids, HairStyle.Pixie],
        [HairStyle.Wavy, HairStyle.Bob, HairStyle.HalfUp, HairStyle.Braids, HairStyle.Bun, HairStyle.Long, HairStyle.Shoulder, HairStyle.Curly],
        [HairStyle.TwinTails, HairStyle.SpaceBuns, HairStyle.Bob, HairStyle.SidePony, HairStyle.Wavy, HairStyle.Ponytail, HairStyle.Curly, HairStyle.HalfUp],
        [HairStyle.Ponytail, HairStyle.Wolf, HairStyle.Braids, HairStyle.Pixie, HairStyle.SpaceBuns, HairStyle.Long, HairStyle.Bob, HairStyle.SidePony],
        [HairStyle.Wavy, HairStyle.Braids, HairStyle.Bob, HairStyle.Bun, HairStyle.Curly, HairStyle.Long, HairStyle.SidePony, HairStyle.HalfUp],
        [HairStyle.Wavy, HairStyle.Hime, HairStyle.Bun, HairStyle.Curly, HairStyle.Bob, HairStyle.HalfUp, HairStyle.Long, HairStyle.SidePony],
        [HairStyle.Ponytail, HairStyle.Bob, HairStyle.TwinTails, HairStyle.Wolf, HairStyle.Long, HairStyle.Shoulder, HairStyle.Pixie, HairStyle.Braids],
    ];

    public static HairLook Look(Item it)
    {
        int k = it.K, b = it.Brand;
        // The first basic item is a fixed look that bypasses the formulas below.
        if (b == 0 && k == 0) return new HairLook(HairStyle.Shoulder, Bangs.Side, SoraBrown) { StarPin = true };
        var styles = StyleCycle[b];
        var style = styles[k % styles.Length];
        var cols = Colours[b];
        // Each full pass through the styles moves the colour on by two more. For basics, six
        // styles meet six colours, so without the shift k = 7 would repeat k = 1; with it, k = 7
        // gets colour (7 + 2) % 6 = 3.
        var col = cols[(k + k / styles.Length * 2) % cols.Length];
        // Example: brand 2 with k = 0 has TwinTails, number 5, so (0 + 2 + 5) % 6 = 1 gives Blunt.
        var bangs = (Bangs)((k * 2 + b + (int)style) % 6);
        if (style == HairStyle.Hime) bangs = Bangs.Blunt;
        // Basics borrow the palette of brand 2 for their ties. Brands.C wraps the index, so k can
        // be any size.
        var look = new HairLook(style, bangs, col) { Tie = Brands.C(b == 0 ? 2 : b, k + 2) };
        // Limited to dark hair, so the streak stands out from the colour around it.
        if (b == 3 && k % 3 == 0 && col.Luma() < 0.3f) look = look with { Streak = Brands.C(3, 0) };
        if (b == 2 && k % 4 == 2) look = look with { Streak = Brands.C(2, k + 1) };
        if (b == 6 && k % 4 == 1) look = look with { StarPin = true };
        // The or parts belong to the pattern after is, so the Fancy test applies to all four
        // styles. Above 0.5 means at least 11 star points.
        if (it.Fancy > 0.5f && style is HairStyle.Long or HairStyle.Wavy or HairStyle.Shoulder or HairStyle.Bob) look = look with { Clips = true };
        if (style == HairStyle.HalfUp) look = look with { Ribbon = true };
        return look;
    }

    // ---------- back part ----------

    public static void DrawBack(SKCanvas c, HairLook s)
    {
        var f = new Fab(s.Colour);
        // The back layer is slightly darker than the front, which separates the two where they
        // meet.
        var dark = new Fab(s.Colour.Dark(0.12f));
        switch (s.Style)
        {
            case HairStyle.Shoulder:
                Back(c, dark, 190, 6, 0); break;
            case HairStyle.Bob:
                Back(c, dark, 150, 4, 0); break;
            case HairStyle.Long:
            case HairStyle.HalfUp:
                Back(c, dark, 320, 8, 0); break;
            case HairStyle.Hime:
                Back(c, dark, 340, 6, 0, true); break;
            case HairStyle.Wavy:
                Back(c, dark, 310, 14, 4); break;
            case HairStyle.Curly:
                Back(c, dark, 210, 18, 6); break;
            case HairStyle.Wolf:
                Back(c, dark, 200, 8, 3); break;
            case HairStyle.Ponytail:
            {
                Back(c, dark, 120, 2, 0);
                // The root lies near (182, 40), where DrawFront later puts the tie. Move both
                // together.
                using var tail = Gfx.Smooth((166, 44), (192, 30), (214, 44), (222, 92), (226, 150), (216, 212), (222, 250), (206, 236), (204, 180), (200, 120), (186, 70));
                Cloth.Draw(c, tail, dark, 8);
                Strands(c, tail, s.Colour, 4);
                break;
            }
            case HairStyle.TwinTails:
            case HairStyle.Braids when false:
            {
                Back(c, dark, 120, 2, 0);
                foreach (bool right in new[] { false, true })
                {
                    using var tail = Gfx.Smooth((112, 62), (96, 70), (84, 110), (80, 170), (86, 232), (76, 262), (98, 248), (106, 190), (112, 120), (118, 80));
                    // The copy gives tp its own path, so the two using statements never dispose
                    // the same object.
                    using var tp = right ? MirrorX(tail) : new SKPath(tail);
                    Cloth.Draw(c, tp, f, 8);
                    Strands(c, tp, s.Colour, 4);
                }
                break;
            }
            // DrawFront paints the buns, braids or side tail of these styles, so a short back
            // behind the head is enough here.
            case HairStyle.SidePony:
            case HairStyle.Bun:
            case HairStyle.SpaceBuns:
            case HairStyle.Braids:
                Back(c, dark, 124, 2, 0); break;
            case HairStyle.Pixie:
                Back(c, dark, 118, 1, 0); break;
        }
    }

    /// <summary>
    /// Lists the left half of the outline from the crown down to the middle of the hem; Symmetric
    /// turns that into the full shape. Length is the y of the hem, spread widens the hair towards
    /// the bottom, and wave sways the edge.
    /// </summary>
    private static void Back(SKCanvas c, Fab f, float length, float spread, float wave, bool blunt = false)
    {
        var pts = new List<SKPoint> { new(Cx, 32), new(124, 40), new(104, 70), new(100, 110) };
        // Keeps the hem below the last fixed point at y = 110. Lengths of 118 and 120 therefore
        // both end at 124.
        float bottom = Math.Max(length, 124);
        if (bottom > 140)
        {
            // Adds an edge point every 30 units and stops 10 short of the hem. A length of 190
            // gives points at 140 and 170, while 150 gives none.
            for (float y = 140; y < bottom - 10; y += 30)
            {
                float t = (y - 140) / Math.Max(bottom - 140, 1);
                // Spread grows with t, and points below 170 move out 4 more. For length 320 and
                // spread 8, y = 200 has t = 60 / 180, so x = 100 - 2.7 - 4 = 93.3.
                float x = 100 - spread * t - (y > 170 ? 4 : 0) + (wave > 0 ? MathF.Sin(y / 14f) * wave : 0);
                pts.Add(new SKPoint(x, y));
            }
        }
        float xb = 100 - spread - 2;
        pts.Add(new SKPoint(xb, bottom));
        // the hem: pointed locks, or a straight cut for a hime cut
        if (blunt)
        {
            pts.Add(new SKPoint(130, bottom + 2));
        }
        else
        {
            // Gives three locks on this half, each a notch 10 above the hem followed by a tip 3
            // below it.
            int n = 4;
            for (int i = 1; i < n; i++)
            {
                float x = xb + (Cx - xb) * i / n;
                pts.Add(new SKPoint(x - 5, bottom - 10));
                pts.Add(new SKPoint(x, bottom + 3));
            }
        }
        pts.Add(new SKPoint(Cx, bottom - 6));
        using var path = Symmetric(pts);
        Cloth.Draw(c, path, f, 12, 1.8f);
    }

    // ---------- front part ----------

    public static void DrawFront(SKCanvas c, HairLook s)
    {
        var f = new Fab(s.Colour);
        // The y where the side locks end. Styles not listed get 128, which falls under the limit
        // of 130 in SideLocks and selects the short shape.
        float lockBottom = s.Style switch
        {
            HairStyle.Bob => 150, HairStyle.Shoulder => 196, HairStyle.Long or HairStyle.HalfUp => 262, HairStyle.Hime => 142, HairStyle.Wavy => 250,
            HairStyle.Curly => 176, HairStyle.Wolf => 186, HairStyle.Pixie => 118, _ => 128,
        };
        // Extra volume that enlarges the cap and pushes the locks outwards. At 9 the cap radius is
        // 65 and its top is near y = 18; at 2 the top is near 27.
        float vol = s.Style switch { HairStyle.Curly => 9, HairStyle.Wavy => 4, HairStyle.Pixie => 0, _ => 2 };

        // hair worn up in buns sits on top of the crown
        if (s.Style == HairStyle.Bun) Bun(c, f, Cx, 30, 22);
        // Buns are painted before the cap, so the front hair covers their lower edge and they seem
        // to sit behind it.
        if (s.Style == HairStyle.SpaceBuns) { Bun(c, f, 118, 44, 17); Bun(c, f, 202, 44, 17); }

        using var cap = Gfx.Oval(Cx, 86 - vol * 0.3f, 56 + vol, 56 + vol);
        using var locks = SideLocks(s.Style, lockBottom, vol);
        // Cap and locks are merged before the face opening is cut, so Cloth.Draw outlines one
        // shape with no seam between them.
        using var outer = Gfx.Union(cap, locks);
        using var window = FaceWindow(s.Bangs, s.Style, lockBottom);
        using var front = Gfx.Minus(outer, window);
        using (var under = Gfx.Minus(front, Gfx.Oval(Cx, 40, 200, 36)))
        { }
        Cloth.Draw(c, front, f, 10, 1.9f);
        // Strands, streaks and gloss are all drawn under this clip, which keeps them off the face.
        // Restore must come before the accessories, since those reach outside the hair.
        c.Save();
        c.ClipPath(front, SKClipOperation.Intersect, true);
        // strands and the glossy ring
        var line = s.Colour.Ink().A(0.55f);
        // Each strand starts at the crown, passes halfway between x0 and x1, and ends at x1. The
        // pair (150, 128) goes through x = 139 at y = 52 to x = 128 at y = 80.
        foreach (var (x0, x1) in new[] { (150f, 128f), (158, 146), (166, 176), (172, 194), (140, 114), (180, 206) })
            Gfx.Curve(c, line, 1.2f, (Cx, 36), ((x0 + x1) / 2, 52), (x1, 80));
        if (s.Streak is { } st)
        {
            // The long streak follows the lock length and ends 10 above its tip; the second is a
            // short one on the other side. Both come before the gloss ring, so the shine lies over
            // them.
            using var streak = Gfx.Open((182, 34), (196, 60), (204, 96), (206, lockBottom - 10));
            using var sp = Gfx.Stroke(st, 7);
            c.DrawPath(streak, sp);
            using var streak2 = Gfx.Open((136, 36), (124, 60), (118, 90));
            c.DrawPath(streak2, sp);
        }
        using (var ring = Gfx.Open((126, 60), (142, 50), (Cx, 47), (178, 50), (194, 60)))
        using (var rp = Gfx.Stroke(s.Colour.Light(0.4f).A(0.5f), 3.5f))
            c.DrawPath(ring, rp);
        c.Restore();
        Strands(c, locks, s.Colour, 3);

        switch (s.Style)
        {
            case HairStyle.Braids:
                // The right braid starts at the mirror position of the left one, and the flag
                // makes Braid lean the other way.
                foreach (bool right in new[] { false, true }) Braid(c, f, right ? 2 * Cx - 112 : 112, 118, 270, right, s.Tie);
                break;
            case HairStyle.SidePony:
            {
                using var tail = Gfx.Smooth((198, 96), (214, 110), (220, 160), (212, 220), (218, 262), (200, 244), (196, 190), (202, 140), (194, 112));
                Cloth.Draw(c, tail, f, 8);
                Strands(c, tail, s.Colour, 3);
                // Drawn after the tail to cover its root.
                Tie(c, 202, 102, s.Tie);
                break;
            }
            case HairStyle.TwinTails:
                // Just the ties: DrawBack has already painted the tails, whose tops are near these
                // points. Changing one place means changing the other.
                Tie(c, 110, 68, s.Tie); Tie(c, 210, 68, s.Tie);
                break;
            case HairStyle.Ponytail:
                Tie(c, 182, 40, s.Tie);
                break;
        }
        // Uses the same spot as the ponytail tie. Look sets Ribbon for HalfUp alone, so the two do
        // not meet.
        if (s.Ribbon) Cloth.Bow(c, 182, 40, 10, s.Tie);
        if (s.Clips)
        {
            Gfx.Line(c, s.Tie, 3, (116, 78), (126, 72));
            Gfx.Line(c, s.Tie.Light(0.3f), 3, (118, 86), (128, 80));
        }
        // Painted last so that no hair covers it, on the opposite side from the clips.
        if (s.StarPin) Cloth.StarBadge(c, 198, 72, 8.5f, Gfx.Hex("#FFE08A"));
    }

    /// <summary>
    /// Returns a new path that the caller must dispose. The left lock is traced down its outer
    /// edge, around the tips and back up the inner edge, then mirrored.
    /// </summary>
    private static SKPath SideLocks(HairStyle style, float bottom, float vol)
    {
        // Short styles use one outline for both sides and ignore vol. The stretch across the face
        // falls in the opening that DrawFront cuts out.
        if (bottom <= 130) return Gfx.Smooth((106, 84), (118, 84), (119, 118), (110, 124), (104, 110), (214, 110), (210, 124), (201, 118), (202, 84), (214, 84));
        var left = new List<SKPoint>
        {
            new(104 - vol, 86), new(101 - vol, 120), new(102 - vol * 0.6f, 160),
        };
        // Long locks get one more point on each edge to guide the curve. For a bottom of 262 these
        // lie at y = 222 outside and 202 inside.
        if (bottom > 180) left.Add(new SKPoint(108 - vol * 0.5f, bottom - 40));
        // The end has two tips with a notch between them. For a bottom of 196 the tips are at y =
        // 196 and 194, and the notch at 184.
        left.Add(new SKPoint(114, bottom));
        left.Add(new SKPoint(120, bottom - 12));
        left.Add(new SKPoint(124, bottom - 2));
        left.Add(new SKPoint(128, bottom - 24));
        if (bottom > 180) left.Add(new SKPoint(126, bottom - 60));
        left.Add(new SKPoint(120, 150));
        left.Add(new SKPoint(118, 100));
        left.Add(new SKPoint(122, 80));
        using var l = Gfx.Smooth(left, 0.8f);
        using var r = MirrorX(l);
        return Gfx.Union(l, r);
    }

    /// <summary>Where the face shows: below the fringe, between the side locks.</summary>
    private static SKPath FaceWindow(Bangs bangs, HairStyle style, float lockBottom)
    {
        // Each fringe edge runs from left to right, as the polygon below requires. Since y grows
        // downwards, smaller values lift the fringe and show more forehead. Choppy takes the last
        // case, with fewer and deeper tips than Blunt.
        var edge = bangs switch
        {
            Bangs.Blunt => Tips((118, 90), (202, 90), 78, 7, 4),
            Bangs.Side => new List<SKPoint> { new(117, 98), new(120, 76), new(128, 72), new(134, 80), new(142, 70), new(152, 82), new(160, 72), new(168, 86), new(178, 80), new(186, 92), new(194, 86), new(203, 100) },
            Bangs.Swept => new List<SKPoint> { new(117, 100), new(124, 70), new(134, 62), new(146, 62), new(156, 74), new(166, 70), new(180, 84), new(190, 84), new(200, 98), new(204, 104) },
            Bangs.Curtain => new List<SKPoint> { new(117, 104), new(122, 84), new(134, 70), new(150, 62), new(158, 68), new(160, 62), new(162, 68), new(170, 62), new(186, 70), new(198, 84), new(203, 104) },
            Bangs.Center => new List<SKPoint> { new(118, 102), new(126, 76), new(142, 60), new(158, 52), new(160, 56), new(162, 52), new(178, 60), new(194, 76), new(202, 102) },
            _ => Tips((118, 92), (202, 92), 80, 6, 8),
        };
        float inner = style == HairStyle.Hime ? 120 : 121;
        // The outline climbs the left side, follows the fringe and goes down the right. Ending at
        // y = 420, far below the longest lock at 262, leaves the space between the locks open to
        // the bottom.
        var pts = new List<SKPoint> { new(inner - 2, 420) };
        pts.Add(new SKPoint(inner - 1, Math.Min(lockBottom, 150)));
        pts.Add(new SKPoint(119, 112));
        pts.AddRange(edge);
        pts.Add(new SKPoint(201, 112));
        // Mirrors the left point: inner - 1 reflected about Cx is 2 * Cx - inner + 1. Both sides
        // must change together.
        pts.Add(new SKPoint(2 * Cx - inner + 1, Math.Min(lockBottom, 150)));
        pts.Add(new SKPoint(2 * Cx - inner + 2, 420));
        var p = new SKPath();
        p.MoveTo(pts[0]);
        for (int i = 1; i < pts.Count; i++) p.LineTo(pts[i]);
        p.Close();
        // soften the corners a little
        using var corner = SKPathEffect.CreateCorner(3.5f);
        using var paint = new SKPaint { PathEffect = corner, Style = SKPaintStyle.Fill };
        var soft = new SKPath();
        // Writes the rounded corners into real geometry. A path effect on a paint would be lost,
        // because DrawFront subtracts this shape as a path.
        paint.GetFillPath(p, soft);
        p.Dispose();
        // below the chin the shoulder locks fall in front of the body: keep only the head part of the window
        using var headBox = Gfx.Poly((100, 40), (220, 40), (220, style == HairStyle.Hime ? 420 : 420), (100, 420));
        return soft;
    }

    /// <summary>
    /// Builds a fringe edge of n scallops between a and b, alternating full depth and 0.7 of it.
    /// Blunt has seven, each 76 / 7 or about 10.9 wide, with tips at y = 82 and 80.8 and gaps at
    /// 77.
    /// </summary>
    private static List<SKPoint> Tips((float x, float y) a, (float x, float y) b, float baseY, int n, float depth)
    {
        var list = new List<SKPoint> { new(a.x, a.y), new(a.x + 3, baseY - 4) };
        float x0 = a.x + 4, x1 = b.x - 4;
        for (int i = 0; i < n; i++)
        {
            float xa = x0 + (x1 - x0) * i / n, xb = x0 + (x1 - x0) * (i + 1) / n;
            list.Add(new SKPoint((xa + xb) / 2, baseY + depth * (i % 2 == 0 ? 1 : 0.7f)));
            list.Add(new SKPoint(xb, baseY - 1));
        }
        list.Add(new SKPoint(b.x, b.y));
        return list;
    }

    private static void Strands(SKCanvas c, SKPath p, SKColor col, int n)
    {
        var b = p.Bounds;
        c.Save();
        c.ClipPath(p, SKClipOperation.Intersect, true);
        var line = col.Ink().A(0.4f);
        for (int i = 1; i <= n; i++)
        {
            // Spaces the strands evenly inside the bounding box, leaving a margin at both ends:
            // three strands fall at a quarter, a half and three quarters. Parts outside the actual
            // shape are clipped away.
            float x = b.Left + b.Width * i / (n + 1);
            Gfx.Curve(c, line, 1.1f, (x, b.Top + 10), (x + 3, b.MidY), (x - 2, b.Bottom - 6));
        }
        c.Restore();
    }

    private static void Bun(SKCanvas c, Fab f, float x, float y, float r)
    {
        using var bun = Gfx.Oval(x, y, r, r * 0.9f);
        Cloth.Draw(c, bun, f, 8);
        // The two curves suggest wound hair. Their offsets are fractions of r, so they fit both
        // bun sizes.
        Gfx.Curve(c, f.Line.A(0.5f), 1.2f, (x - r * 0.6f, y - r * 0.2f), (x, y - r * 0.55f), (x + r * 0.6f, y - r * 0.1f));
        Gfx.Curve(c, f.Line.A(0.5f), 1.2f, (x - r * 0.5f, y + r * 0.3f), (x + r * 0.1f, y), (x + r * 0.6f, y + r * 0.4f));
    }

    private static void Braid(SKCanvas c, Fab f, float x, float y0, float y1, bool right, SKColor tie)
    {
        // Leftover height under 14 is dropped: from 118 to 270 gives 152 / 14 = 10 segments,
        // ending at 258. The tie and tip are placed from n, not y1, so they stay attached.
        int n = (int)((y1 - y0) / 14);
        for (int i = 0; i < n; i++)
        {
            float y = y0 + i * 14 + 7;
            float dx = (right ? -1 : 1) * (i * 0.3f);
            // Segments are 18 tall but 14 apart, so each overlaps the one above by 4. They narrow
            // from 8.5 to 7.15 over ten segments while dx leans the braid towards the middle.
            using var seg = Gfx.Oval(x + dx, y, 8.5f - i * 0.15f, 9);
            Cloth.Draw(c, seg, f, 4, 1.5f);
        }
        Tie(c, x + (right ? -1 : 1) * n * 0.3f, y0 + n * 14 + 2, tie);
        using var tip = Gfx.Smooth((x - 5, y0 + n * 14 + 4), (x + 5, y0 + n * 14 + 4), (x + 2, y0 + n * 14 + 16), (x - 2, y0 + n * 14 + 16));
        Cloth.Draw(c, tip, f, 2, 1.3f);
    }

    private static void Tie(SKCanvas c, float x, float y, SKColor col)
    {
        // The ink disc is larger and half a unit lower, which leaves a rim of about 0.1 at the top
        // and 1.1 at the bottom.
        Gfx.Dot(c, col.Ink(), x, y + 0.5f, 5.2f);
        Gfx.Dot(c, col, x, y, 4.6f);
        Gfx.Dot(c, SKColors.White.A(0.6f), x - 1.5f, y - 1.5f, 1.4f);
    }
}
