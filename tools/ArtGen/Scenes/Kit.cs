/*
 * Paints rooms, windows, furniture and outdoor pieces straight onto a SkiaSharp canvas, with
 * nothing kept between calls but a shared ink colour. Later strokes cover earlier ones, so the
 * order of calls is the depth order, both inside a method and between methods: wall, then floor,
 * then furniture. Most solid shapes go through Rect or Piece to Cloth.Draw, while flat or glowing
 * parts use the Gfx helpers directly. Wall, Wainscot, Floor, Vignette and Tint are fixed to a
 * picture 1280 wide, and the last three of these to one 720 high. Scattered details come from an
 * Rng seeded by an argument or by position, so adding or reordering its draws changes the pictures
 * that follow from the same seed.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Items;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>
/// The numeric value of a member is part of the random seed in SkyFill, so reordering the members
/// moves stars and clouds.
/// </summary>
public enum Sky { Day, Morning, Sunset, Night, Evening }

/// <summary>Painting primitives for the backgrounds: rooms, windows, furniture and outdoor pieces.</summary>
public static class Kit
{
    /// <summary>
    /// Also the base of the floor, window and frame shadows, which lower its alpha, so changing it
    /// shifts those as well.
    /// </summary>
    public static readonly SKColor Ink = Gfx.Hex("#4A3B3F");

    /// <summary>
    /// Wraps the plain colour in a Fab so that plain and patterned shapes take the same route
    /// through Cloth.Draw. Callers hold the path in their own using and dispose it.
    /// </summary>
    public static void Piece(SKCanvas c, SKPath p, SKColor fill, float shade = 10, float line = 2.5f)
        => Cloth.Draw(c, p, new Fab(fill), shade, line);

    public static void Piece(SKCanvas c, SKPath p, Fab f, float shade = 10, float line = 2.5f) => Cloth.Draw(c, p, f, shade, line);

    /// <summary>
    /// Here x and y are the top left corner, whereas many pieces below are placed by their foot or
    /// centre. The last three numbers are corner radius, shade and line width, all floats, so a
    /// swapped pair still compiles.
    /// </summary>
    public static void Rect(SKCanvas c, float x, float y, float w, float h, SKColor fill, float r = 6, float shade = 8, float line = 2.5f)
    {
        using var p = Gfx.RRect(x, y, w, h, r);
        Piece(c, p, fill, shade, line);
    }

    /// <summary>
    /// Call it before the piece that stands on it, or the blur lies over the legs. The blur stays
    /// at 6 whatever the size of the oval.
    /// </summary>
    public static void FloorShadow(SKCanvas c, float cx, float cy, float rx, float ry, float alpha = 0.18f)
    {
        using var p = Gfx.Oval(cx, cy, rx, ry);
        using var paint = Gfx.Blurred(Ink.A(alpha), 6);
        c.DrawPath(p, paint);
    }

    // ---------- rooms ----------

    public static void Wall(SKCanvas c, float y1, SKColor col, int pattern = 0, SKColor? alt = null)
    {
        // The wall runs from the top edge down to y1, the height at which a floor would normally
        // begin.
        using var wall = Gfx.Poly((0, 0), (1280, 0), (1280, y1), (0, y1));
        Gfx.Gradient(c, wall, col.Light(0.25f), col);
        // Without an alt colour the pattern is a slightly darker shade of the wall itself, so it
        // stays faint.
        var a = alt ?? col.Dark(0.06f);
        // Patterns 1 to 4 are stripes, hearts, flowers and dots. Any other value, 0 included,
        // leaves the plain gradient.
        switch (pattern)
        {
            case 1: for (float x = 0; x < 1280; x += 48) { using var st = Gfx.Fill(a.A(0.5f)); c.DrawRect(x, 0, 22, y1, st); } break;
            case 2:
            {
                int row = 0;
                // Odd rows shift by 40, half the spacing of 80, so hearts start at 20 in row 0 and
                // at 60 in row 1. Only the centre is tested against y1, so a heart in the last row
                // can hang below it; a floor painted afterwards covers that.
                for (float y = 30; y < y1; y += 56, row++)
                    for (float x = (row % 2) * 40 + 20; x < 1280; x += 80) { using var h = Gfx.Heart(x, y, 7); Gfx.FillPath(c, h, a.A(0.7f)); }
                break;
            }
            case 3:
            {
                int row = 0;
                // The same stagger as the hearts, with a shift of 36 for a spacing of 72.
                for (float y = 30; y < y1; y += 50, row++)
                    for (float x = (row % 2) * 36 + 18; x < 1280; x += 72) Hats.Flower(c, x, y, 7, a.A(0.8f));
                break;
            }
            case 4:
            {
                int row = 0;
                // Dots sit closer, with a shift of 30 for a spacing of 60.
                for (float y = 24; y < y1; y += 44, row++)
                    for (float x = (row % 2) * 30 + 15; x < 1280; x += 60) Gfx.Dot(c, a.A(0.7f), x, y, 4);
                break;
            }
        }
    }

    public static void Wainscot(SKCanvas c, float y0, float y1, SKColor col)
    {
        using var p = Gfx.Poly((0, y0), (1280, y0), (1280, y1), (0, y1));
        Gfx.FillPath(c, p, col);
        Gfx.Line(c, col.Dark(0.2f), 4, (0, y0), (1280, y0));
        Gfx.Line(c, col.Light(0.4f), 2, (0, y0 + 4), (1280, y0 + 4));
        // Panels are 90 wide at a pitch of 120, which leaves gaps of 30. The last one starts at
        // 1230 and is cut by the right edge of the picture.
        for (float x = 30; x < 1280; x += 120)
        {
            // The panel keeps 18 clear above and 14 below, so y1 - y0 must exceed 32 for it to
            // have any height.
            using var panel = Gfx.RRect(x, y0 + 18, 90, y1 - y0 - 32, 6);
            Gfx.StrokePath(c, panel, col.Dark(0.12f), 2);
        }
    }

    public static void Floor(SKCanvas c, float y0, SKColor col, int kind = 0)
    {
        using var floor = Gfx.Poly((0, y0), (1280, y0), (1280, 720), (0, 720));
        Gfx.Gradient(c, floor, col, col.Dark(0.08f));
        // One darker tone serves planks and tiles, so the joints follow whatever floor colour is
        // passed.
        var line = col.Dark(0.16f);
        switch (kind)
        {
            case 0: // wooden planks towards the viewer
                // Lines are 60 apart at the back edge and 150 apart at the bottom, fanned around
                // the middle at 640, which gives the perspective. They run well past both sides so
                // that the corners are covered too.
                for (int i = -12; i <= 12; i++) Gfx.Line(c, line, 2, (640 + i * 60, y0), (640 + i * 150, 720));
                // The step grows before it is added, so the joints widen towards the viewer: y0 +
                // 30, then 33.8 further at y0 + 63.8, then 43.9 further at about y0 + 107.7.
                for (float y = y0 + 30, step = 26; y < 720; step *= 1.3f, y += step) Gfx.Line(c, line.A(0.5f), 1.5f, (0, y), (1280, y));
                break;
            case 1: // tiles
            {
                for (int i = -14; i <= 14; i++) Gfx.Line(c, line, 2, (640 + i * 64, y0), (640 + i * 170, 720));
                float step = 22;
                // The same widening as the planks but tighter: y0 + 22, y0 + 49.5, then about y0 +
                // 83.9.
                for (float y = y0 + step; y < 720; step *= 1.25f, y += step) Gfx.Line(c, line, 2, (0, y), (1280, y));
                break;
            }
            case 2: break; // carpet: plain
        }
        // Drawn after the pattern so that the edge against the wall stays unbroken over the ends
        // of the joints.
        Gfx.Line(c, col.Dark(0.25f), 4, (0, y0), (1280, y0));
    }

    public static void SkyFill(SKCanvas c, SKRect r, Sky sky)
    {
        using var p = new SKPath();
        p.AddRect(r);
        // Day has no arm of its own and takes the default colours, as would any member added
        // without an arm.
        var (top, bottom) = sky switch
        {
            Sky.Morning => (Gfx.Hex("#BFE3FA"), Gfx.Hex("#FFF2DC")),
            Sky.Sunset => (Gfx.Hex("#B8A0E0"), Gfx.Hex("#FFC29A")),
            Sky.Night => (Gfx.Hex("#1F2A5C"), Gfx.Hex("#4A4E8E")),
            Sky.Evening => (Gfx.Hex("#2A2450"), Gfx.Hex("#7A5A9A")),
            _ => (Gfx.Hex("#9ED4F5"), Gfx.Hex("#E6F5FF")),
        };
        Gfx.Gradient(c, p, top, bottom, r.Top, r.Bottom);
        c.Save();
        // Stars and clouds are placed by their centres and may reach over the border, so the clip
        // keeps them inside r.
        c.ClipRect(r);
        // The seed comes from the corner of the rectangle and the kind of sky, so redrawing the
        // same window repeats its sky, while moving it changes the scatter. With Left 100 and Top
        // 50, Day gives 700 + 650 + 0 = 1350 and Night gives 1353.
        var rng = new Rng((ulong)(r.Left * 7 + r.Top * 13 + (int)sky));
        if (sky is Sky.Night or Sky.Evening)
        {
            // One star for each 2500 square units: a 300 by 200 window gets 24, and an area under
            // 2500 gets none.
            for (int i = 0; i < (int)(r.Width * r.Height / 2500); i++)
            {
                // The lowest fifth is left without star centres, so the sky stays calmer near the
                // horizon.
                float x = rng.F(r.Left, r.Right), y = rng.F(r.Top, r.Bottom - r.Height * 0.2f);
                // Indexes 0, 7, 14 and so on become sparkles, 4 of them among 24 stars. A sparkle
                // takes no further random numbers, while a dot takes two, so changing the 7 also
                // moves the stars after it.
                if (i % 7 == 0) Figure.Faces.Sparkle(c, x, y, 2.4f, Gfx.Hex("#FFF6C8"));
                else Gfx.Dot(c, SKColors.White.A(rng.F(0.5f, 1f)), x, y, rng.F(0.8f, 1.8f));
            }
        }
        else
        {
            // One cloud per 260 of width and at least one, so a width of 600 gives 2. Below a
            // height of 300 the clouds shrink in proportion: at 150 the scale of 0.6 to 1.1
            // becomes 0.3 to 0.55.
            for (int i = 0; i < Math.Max(1, (int)(r.Width / 260)); i++) Cloud(c, rng.F(r.Left, r.Right), rng.F(r.Top + 20, r.Top + r.Height * 0.5f), rng.F(0.6f, 1.1f) * Math.Min(1, r.Height / 300), sky == Sky.Sunset ? Gfx.Hex("#FFE6D8") : SKColors.White);
        }
        c.Restore();
    }

    public static void Cloud(SKCanvas c, float x, float y, float s, SKColor col)
    {
        using var p = new SKPath();
        p.AddOval(new SKRect(x - 50 * s, y - 14 * s, x + 50 * s, y + 18 * s));
        p.AddOval(new SKRect(x - 34 * s, y - 34 * s, x + 6 * s, y + 4 * s));
        p.AddOval(new SKRect(x - 8 * s, y - 42 * s, x + 38 * s, y + 2 * s));
        using var u = new SKPath();
        // Merges the three ovals into one outline. Filled one by one at 92 per cent opacity, they
        // would show denser patches where they overlap. Simplify gives null when it fails, and
        // then the unmerged path is used.
        using var simplified = p.Simplify() ?? p;
        Gfx.FillPath(c, simplified, col.A(0.92f));
    }

    public static void Moon(SKCanvas c, float x, float y, float r)
    {
        // The halo goes down first so that the crescent stays crisp on top of it.
        Gfx.Glow(c, x, y, r * 2.6f, Gfx.Hex("#FFF6C8").A(0.35f));
        // A crescent: the disc loses a smaller disc moved right and up, which leaves the lit part
        // at the lower left. For r = 20 the cut has radius 17 and is moved 9 right and 6 up.
        using var moon = Gfx.Minus(Gfx.Oval(x, y, r, r), Gfx.Oval(x + r * 0.45f, y - r * 0.3f, r * 0.85f, r * 0.85f));
        Gfx.FillPath(c, moon, Gfx.Hex("#FFF2B8"));
    }

    public static void Sun(SKCanvas c, float x, float y, float r)
    {
        Gfx.Glow(c, x, y, r * 3f, Gfx.Hex("#FFF6D0").A(0.6f));
        Gfx.Dot(c, Gfx.Hex("#FFF4C8"), x, y, r);
    }

    /// <summary>A window with sky, panes and optional curtains.</summary>
    public static void Window(SKCanvas c, float x, float y, float w, float h, Sky sky, SKColor? curtain = null, bool lace = false, bool arched = false, int panes = 2)
    {
        var frame = Gfx.Hex("#FFFFFF");
        // The given rectangle is the glass, and the frame reaches 10 beyond it on each side. With
        // an arch both curves start at the height y + w / 2 and share a centre, so the frame keeps
        // an even width around the curve.
        using var outer = arched ? ArchRect(x - 10, y - 10, w + 20, h + 20) : Gfx.RRect(x - 10, y - 10, w + 20, h + 20, 8);
        Gfx.Shadow(c, outer, 3, 5, 5, Ink.A(0.2f));
        Gfx.FillPath(c, outer, frame);
        Gfx.StrokePath(c, outer, Gfx.Hex("#D8C8C0"), 2.5f);
        using var glass = arched ? ArchRect(x, y, w, h) : Gfx.RRect(x, y, w, h, 4);
        // Sky, sun or moon and sheen are painted inside this clip, so they take the shape of the
        // glass, arch included.
        c.Save();
        c.ClipPath(glass, SKClipOperation.Intersect, true);
        SkyFill(c, new SKRect(x, y, x + w, y + h), sky);
        // Evening gets stars but no moon, and Sunset gets clouds but no sun.
        if (sky == Sky.Night) Moon(c, x + w * 0.72f, y + h * 0.28f, Math.Min(w, h) * 0.09f);
        else if (sky == Sky.Day || sky == Sky.Morning) Sun(c, x + w * 0.25f, y + h * 0.25f, Math.Min(w, h) * 0.06f);
        // glass sheen
        using var sheen = Gfx.Poly((x + w * 0.55f, y), (x + w * 0.7f, y), (x + w * 0.35f, y + h), (x + w * 0.2f, y + h));
        // The slanted band must be painted before the Restore, while the clip still trims it to an
        // arched top.
        Gfx.FillPath(c, sheen, SKColors.White.A(0.12f));
        c.Restore();
        using var paneLine = Gfx.Stroke(frame, 8, false);
        // The number of panes counts columns: 2 gives one bar in the middle, 3 gives bars at one
        // and two thirds, and 1 or less gives none. The crossbar below is drawn in every case.
        for (int i = 1; i < panes; i++) c.DrawLine(x + w * i / panes, y, x + w * i / panes, y + h, paneLine);
        c.DrawLine(x, y + h * 0.5f, x + w, y + h * 0.5f, paneLine);
        // Outlines the glass after the bars so that their ends do not break the line.
        Gfx.StrokePath(c, glass, Gfx.Hex("#D8C8C0"), 2);
        // sill
        Rect(c, x - 22, y + h + 6, w + 44, 14, Gfx.Hex("#FFFFFF"), 4, 4, 2);
        // Painted last because the curtains hang in front of frame and sill. They start 26 above
        // the glass and end 14 below it, level with the sill.
        if (curtain is { } cc) Curtains(c, x - 30, y - 26, w + 60, h + 40, cc, lace);
    }

    private static SKPath ArchRect(float x, float y, float w, float h)
    {
        var p = new SKPath();
        // The curve is half of a circle as wide as the shape, so the straight sides begin w / 2
        // below the top; a width of 100 puts them 50 down. The height must be at least w / 2, or
        // the sides would run upwards.
        p.MoveTo(x, y + w / 2);
        // Starts at 180 degrees, the left end, and sweeps clockwise over the top to the right end,
        // where the next line continues.
        p.ArcTo(new SKRect(x, y, x + w, y + w), 180, 180, false);
        p.LineTo(x + w, y + h);
        p.LineTo(x, y + h);
        p.Close();
        return p;
    }

    public static void Curtains(SKCanvas c, float x, float y, float w, float h, SKColor col, bool lace)
    {
        // rod
        Gfx.Line(c, Gfx.Hex("#C8A07A"), 6, (x - 10, y), (x + w + 10, y));
        Gfx.Dot(c, Gfx.Hex("#C8A07A"), x - 12, y, 7);
        Gfx.Dot(c, Gfx.Hex("#C8A07A"), x + w + 12, y, 7);
        foreach (bool right in new[] { false, true })
        {
            // Each side takes 24 per cent of the width, which leaves about half of the window open
            // between them.
            float cw = w * 0.24f;
            float x0 = right ? x + w - cw : x;
            // The two outlines mirror each other: the outer edge is straight, and the inner edge
            // is drawn in at 55 per cent of the height. Change the fractions in pairs, since 0.1
            // and 0.45 on the right answer to 0.9 and 0.55 on the left.
            using var cur = right
                ? Gfx.Smooth((x0, y), (x0 + cw, y), (x0 + cw, y + h), (x0 + cw * 0.1f, y + h), (x0 + cw * 0.45f, y + h * 0.55f), (x0 + cw * 0.1f, y + h * 0.2f))
                : Gfx.Smooth((x0, y), (x0 + cw, y), (x0 + cw * 0.9f, y + h * 0.2f), (x0 + cw * 0.55f, y + h * 0.55f), (x0 + cw * 0.9f, y + h), (x0, y + h));
            Piece(c, cur, lace ? new Fab(col, Pat.Lace, col.Dark(0.1f), 1.4f) : new Fab(col), 16, 2.5f);
            // The tie sits on the narrowest point of the inner edge, so this must follow the
            // fractions in the outline above. With w = 400 the left one is centred 52.8 in from x.
            float tx = right ? x0 + cw * 0.45f : x0 + cw * 0.55f;
            Gfx.Line(c, col.Dark(0.3f), 5, (tx - 12, y + h * 0.55f), (tx + 12, y + h * 0.55f));
            // The folds stop at 45 per cent of the height, above the tie, and lean towards the
            // outer side.
            for (int i = 1; i < 4; i++) Gfx.Line(c, col.Dark(0.12f).A(0.6f), 2, (x0 + cw * i / 4f, y + 10), (x0 + cw * i / 4f + (right ? 6 : -6), y + h * 0.45f));
        }
        // valance
        using var val = Gfx.Poly((x - 6, y - 4), (x + w + 6, y - 4), (x + w + 6, y + 22), (x - 6, y + 22));
        // Covers the rod and the tops of both curtains, so it has to come after the loop. The end
        // knobs lie partly beyond its edges and remain visible.
        Piece(c, val, new Fab(col.Dark(0.04f)), 4, 2);
        Tops.Scallop(c, x - 6, x + w + 6, y + 24, new Fab(col.Dark(0.04f)), 10);
    }

    // ---------- furniture ----------

    public static void Bed(SKCanvas c, float x, float y, float w, SKColor quilt, Pat pat, SKColor alt)
    {
        // The point x, y is the top left of the mattress. The headboard rises about 150 above it
        // and the feet end 170 below.
        FloorShadow(c, x + w / 2, y + 150, w * 0.55f, 22);
        Rect(c, x - 20, y - 120, 40, 280, Gfx.Hex("#F6E6D8"), 14);
        using var head = Gfx.Smooth((x - 10, y - 110), (x + 70, y - 150), (x + 150, y - 110), (x + 150, y + 40), (x - 10, y + 40));
        Piece(c, head, Gfx.Hex("#FFF0E6"), 14);
        Rect(c, x, y, w, 110, Gfx.Hex("#FFFFFF"), 18, 12);
        // pillow
        using var pillow = Gfx.Smooth((x + 20, y - 30), (x + 140, y - 36), (x + 150, y + 10), (x + 30, y + 16));
        Piece(c, pillow, Gfx.Hex("#FFFFFF"), 12);
        // The quilt begins about 100 in from the left so that the pillow stays in view, and hangs
        // a little over the right end.
        using var q = Gfx.Smooth((x + 110, y - 10), (x + w + 10, y - 6), (x + w + 18, y + 100), (x + w - 20, y + 140), (x + 100, y + 140), (x + 96, y + 60));
        Piece(c, q, new Fab(quilt, pat, alt, 1.6f), 16);
        // The board comes after the quilt and hides most of its lower hem, which reaches y + 140.
        Rect(c, x + 4, y + 110, w - 8, 40, Gfx.Hex("#E8D0C0"), 8, 6);
        Rect(c, x + 10, y + 146, 18, 24, Gfx.Hex("#D8B8A0"), 4, 3);
        Rect(c, x + w - 28, y + 146, 18, 24, Gfx.Hex("#D8B8A0"), 4, 3);
        // a plush bear
        Plush(c, x + 60, y - 36, 0.9f);
    }

    public static void Plush(SKCanvas c, float x, float y, float s)
    {
        // The point x, y is the centre of the head. The scale s sizes the shapes, but the outlines
        // stay 2 wide, so a small bear looks bolder.
        var fur = Gfx.Hex("#E8C8A0");
        using var body = Gfx.Oval(x, y + 26 * s, 22 * s, 24 * s);
        Piece(c, body, fur, 8, 2);
        // Ears go between body and head so that the head covers their lower parts.
        foreach (float ex in new[] { -15f, 15 }) { using var ear = Gfx.Oval(x + ex * s, y - 18 * s, 8 * s, 8 * s); Piece(c, ear, fur, 4, 2); }
        using var head = Gfx.Oval(x, y, 20 * s, 18 * s);
        Piece(c, head, fur, 8, 2);
        Gfx.Dot(c, Ink, x - 7 * s, y - 2 * s, 2.2f * s);
        Gfx.Dot(c, Ink, x + 7 * s, y - 2 * s, 2.2f * s);
        using var snout = Gfx.Oval(x, y + 6 * s, 7 * s, 5 * s);
        Gfx.FillPath(c, snout, Gfx.Hex("#FFF0E0"));
        Gfx.Dot(c, Ink, x, y + 4 * s, 1.8f * s);
        Cloth.Bow(c, x, y + 16 * s, 7 * s, Gfx.Hex("#F59AC0"), false);
    }

    public static void Desk(SKCanvas c, float x, float y, float w, SKColor wood)
    {
        FloorShadow(c, x + w / 2, y + 150, w * 0.5f, 16);
        Rect(c, x + 10, y + 16, 16, 134, wood.Dark(0.1f), 4, 4);
        Rect(c, x + w - 26, y + 16, 16, 134, wood.Dark(0.1f), 4, 4);
        Rect(c, x + w - 120, y + 20, 100, 70, wood.Light(0.1f), 6, 6);
        Gfx.Dot(c, wood.Dark(0.35f), x + w - 70, y + 55, 4);
        // The top is painted last and overlaps the legs by 6 and the drawer block by 2, which
        // hides their upper edges.
        Rect(c, x - 8, y, w + 16, 22, wood, 6, 6);
    }

    public static void SewingMachine(SKCanvas c, float x, float y, float s, SKColor col)
    {
        // The machine stands on y, with its base plate reaching 2 * s below that, so y can be the
        // surface of a table.
        using var basePlate = Gfx.RRect(x - 60 * s, y - 14 * s, 130 * s, 16 * s, 5 * s);
        Piece(c, basePlate, col.Dark(0.1f), 4, 2);
        using var body = new SKPath();
        // One closed outline, starting at the foot of the column on the left, then along the top
        // of the arm, down to the needle head between x + 20 * s and x + 36 * s, and back under
        // the arm.
        body.MoveTo(x - 50 * s, y - 14 * s);
        body.LineTo(x - 50 * s, y - 76 * s);
        body.QuadTo(x - 50 * s, y - 90 * s, x - 34 * s, y - 90 * s);
        body.LineTo(x + 56 * s, y - 90 * s);
        body.QuadTo(x + 66 * s, y - 90 * s, x + 66 * s, y - 78 * s);
        body.LineTo(x + 66 * s, y - 62 * s);
        body.LineTo(x + 36 * s, y - 62 * s);
        body.LineTo(x + 36 * s, y - 44 * s);
        body.LineTo(x + 20 * s, y - 44 * s);
        body.LineTo(x + 20 * s, y - 62 * s);
        body.LineTo(x - 28 * s, y - 62 * s);
        body.LineTo(x - 28 * s, y - 14 * s);
        body.Close();
        Piece(c, body, col, 8, 2.2f);
        // The needle is centred under the head and stops 8 * s above the base plate.
        Gfx.Line(c, Gfx.Hex("#C0C4CC"), 2.5f * s, (x + 28 * s, y - 44 * s), (x + 28 * s, y - 22 * s));
        Gfx.Dot(c, Gfx.Hex("#FFFFFF"), x + 46 * s, y - 76 * s, 6 * s);
        using var wheel = Gfx.Oval(x + 72 * s, y - 74 * s, 6 * s, 12 * s);
        Piece(c, wheel, col.Dark(0.15f), 2, 2);
        using var spool = Gfx.RRect(x - 10 * s, y - 104 * s, 12 * s, 14 * s, 3 * s);
        Piece(c, spool, Gfx.Hex("#F59AC0"), 2, 1.5f);
    }

    public static void DressForm(SKCanvas c, float x, float y, float s, SKColor dress, Pat pat = Pat.None, SKColor alt = default)
    {
        // The point x, y is the foot of the stand; pole, torso and neck are stacked upwards from
        // it, to 288 * s above.
        FloorShadow(c, x, y + 10 * s, 44 * s, 8 * s);
        Gfx.Line(c, Gfx.Hex("#A07A5C"), 6 * s, (x, y - 120 * s), (x, y));
        Gfx.Line(c, Gfx.Hex("#A07A5C"), 6 * s, (x - 34 * s, y), (x + 34 * s, y));
        using var torso = Gfx.Smooth((x, y - 270 * s), (x - 30 * s, y - 262 * s), (x - 46 * s, y - 240 * s), (x - 40 * s, y - 196 * s), (x - 30 * s, y - 170 * s), (x - 44 * s, y - 130 * s), (x, y - 122 * s), (x + 44 * s, y - 130 * s), (x + 30 * s, y - 170 * s), (x + 40 * s, y - 196 * s), (x + 46 * s, y - 240 * s), (x + 30 * s, y - 262 * s));
        Piece(c, torso, Gfx.Hex("#F4E6D8"), 12, 2.2f);
        using var neck = Gfx.RRect(x - 10 * s, y - 288 * s, 20 * s, 22 * s, 6 * s);
        Piece(c, neck, Gfx.Hex("#E8D4C0"), 4, 2);
        // the dress being made, draped over the form
        using var d = Gfx.Smooth((x, y - 240 * s), (x - 42 * s, y - 236 * s), (x - 34 * s, y - 180 * s), (x - 62 * s, y - 70 * s), (x, y - 60 * s), (x + 62 * s, y - 70 * s), (x + 34 * s, y - 180 * s), (x + 42 * s, y - 236 * s));
        // Drawn after torso and neck so that the dress hides the form from chest to hem and leaves
        // shoulders and neck bare.
        Piece(c, d, new Fab(dress, pat, alt, 1.3f), 14, 2.2f);
        // The dashed seam follows the waist of the dress, so it must move with the points at y -
        // 180 * s.
        Gfx.Dashed(c, Gfx.Open((x - 34 * s, y - 178 * s), (x, y - 172 * s), (x + 34 * s, y - 178 * s)), dress.Dark(0.3f), 2, 5, 4);
        for (int i = 0; i < 3; i++) Gfx.Dot(c, Gfx.Hex("#E06080"), x - 20 * s + i * 18 * s, y - 220 * s, 3 * s);
    }

    public static void Shelf(SKCanvas c, float x, float y, float w, float h, SKColor wood, int rows, int seed, int kind = 0)
    {
        FloorShadow(c, x + w / 2, y + h, w * 0.55f, 12);
        Rect(c, x, y, w, h, wood, 6, 10);
        // The 20 taken off leaves 10 above the first row and 10 below the last. With h = 220 and 4
        // rows, each row is 50 high.
        float rowH = (h - 20) / rows;
        var rng = new Rng((ulong)seed);
        for (int r = 0; r < rows; r++)
        {
            float ry = y + 10 + r * rowH;
            using var back = Gfx.RRect(x + 10, ry, w - 20, rowH - 8, 3);
            Gfx.FillPath(c, back, wood.Dark(0.18f));
            float px = x + 16;
            // Items are added from the left until less than about 30 is left, so their number
            // depends on the widths drawn.
            while (px < x + w - 30)
            {
                // The colour takes its random numbers before the kind is looked at, so each item
                // uses them first whatever the shelf holds.
                var col = Brands.C(1 + rng.I(6), rng.I(6));
                if (kind == 1) // fabric rolls
                {
                    // The radius follows the row height, and the centre is set so that the roll
                    // rests at ry + rowH - 8.
                    float rr = rowH * 0.32f;
                    using var roll = Gfx.Oval(px + rr, ry + rowH - 8 - rr, rr, rr);
                    // The second chance is rolled only if the first fails: 40 per cent dots, 30
                    // per cent of the other 60, so 18, stripes, and 42 plain.
                    Piece(c, roll, new Fab(col, rng.Chance(0.4f) ? Pat.Dots : rng.Chance(0.3f) ? Pat.StripeH : Pat.None, col.Light(0.4f), 0.8f), 4, 2);
                    Gfx.Dot(c, col.Dark(0.3f), px + rr, ry + rowH - 8 - rr, 3);
                    px += rr * 2 + 4;
                }
                else if (kind == 2) // bottles and jars
                {
                    float bw = rng.F(14, 22), bh = rng.F(rowH * 0.45f, rowH * 0.75f);
                    Rect(c, px, ry + rowH - 8 - bh, bw, bh, col.Light(0.2f), 5, 3, 2);
                    // The lid is half as wide as the jar, centred, and rises 6 above it while
                    // overlapping it by 2.
                    Rect(c, px + bw * 0.25f, ry + rowH - 14 - bh, bw * 0.5f, 8, Brands.Gold, 2, 0, 1.5f);
                    px += bw + 8;
                }
                else // books
                {
                    float bw = rng.F(10, 18), bh = rng.F(rowH * 0.6f, rowH * 0.85f);
                    Rect(c, px, ry + rowH - 8 - bh, bw, bh, col, 2, 3, 1.8f);
                    px += bw + 2;
                    // Now and then a wider gap breaks up the row of books.
                    if (rng.Chance(0.12f)) px += 16;
                }
            }
            // The board comes after the items and covers their lowest 2 units, so they seem to
            // stand on it.
            Rect(c, x + 4, ry + rowH - 10, w - 8, 10, wood.Light(0.1f), 3, 2, 2);
        }
    }

    public static void Plant(SKCanvas c, float x, float y, float s)
    {
        var leaf = Gfx.Hex("#8CC8A0");
        // Seven leaves turn about one point inside the pot, from -54 to 54 degrees. The pot is
        // painted afterwards and hides where they meet.
        for (int i = -3; i <= 3; i++)
        {
            c.Save(); c.RotateDegrees(i * 18, x, y - 20 * s);
            using var l = Gfx.Smooth((x, y - 20 * s), (x - 10 * s, y - 60 * s), (x, y - 86 * s), (x + 10 * s, y - 60 * s));
            // Even i gets the light leaf. For negative odd i the remainder is -1, which still
            // counts as not even, so the tones alternate across the whole fan.
            Piece(c, l, i % 2 == 0 ? leaf : leaf.Dark(0.1f), 4, 2);
            c.Restore();
        }
        using var pot = Gfx.Poly((x - 28 * s, y - 30 * s), (x + 28 * s, y - 30 * s), (x + 20 * s, y + 10 * s), (x - 20 * s, y + 10 * s));
        Piece(c, pot, Gfx.Hex("#F2A88A"), 6, 2.2f);
        Rect(c, x - 31 * s, y - 36 * s, 62 * s, 12 * s, Gfx.Hex("#E89878"), 4, 2, 2);
    }

    public static void Frame(SKCanvas c, float x, float y, float w, float h, SKColor frame, Action<SKRect> inside)
    {
        Gfx.Shadow(c, Gfx.RRect(x, y, w, h, 4), 3, 4, 4, Ink.A(0.2f));
        Rect(c, x, y, w, h, frame, 4, 3, 2);
        // The picture area is 8 in from each side, so w and h must be above 16.
        var r = new SKRect(x + 8, y + 8, x + w - 8, y + h - 8);
        c.Save(); c.ClipRect(r);
        // The callback draws in the same coordinates as the caller, limited by the clip. It must
        // pair its own Save and Restore calls, or the Restore below undoes the wrong state and the
        // clip stays on.
        inside(r);
        c.Restore();
        using var ip = new SKPath(); ip.AddRect(r);
        Gfx.StrokePath(c, ip, frame.Dark(0.25f), 1.5f);
    }

    public static void Rug(SKCanvas c, float cx, float cy, float rx, float ry, SKColor col)
    {
        using var rug = Gfx.Oval(cx, cy, rx, ry);
        Gfx.FillPath(c, rug, col);
        using var inner = Gfx.Stroke(col.Light(0.4f), 5);
        // The inner ring is set in 16 at the sides but only 10 at top and bottom, to suit a rug
        // seen at a slant. Radii must be larger than those amounts.
        c.DrawOval(new SKRect(cx - rx + 16, cy - ry + 10, cx + rx - 16, cy + ry - 10), inner);
        Gfx.StrokePath(c, rug, col.Dark(0.15f), 2.5f);
    }

    public static void Lamp(SKCanvas c, float x, float y, float s, SKColor shade, bool lit)
    {
        // The glow goes first so that stand and shade are drawn over it; a lit shade is also
        // lighter.
        if (lit) Gfx.Glow(c, x, y - 70 * s, 120 * s, Gfx.Hex("#FFF2C0").A(0.55f));
        Rect(c, x - 4 * s, y - 60 * s, 8 * s, 60 * s, Gfx.Hex("#D8C0A8"), 2, 2, 2);
        using var sh = Gfx.Poly((x - 24 * s, y - 60 * s), (x + 24 * s, y - 60 * s), (x + 16 * s, y - 100 * s), (x - 16 * s, y - 100 * s));
        Piece(c, sh, lit ? shade.Light(0.35f) : shade, 6, 2);
        using var foot = Gfx.Oval(x, y, 20 * s, 6 * s);
        Piece(c, foot, Gfx.Hex("#D8C0A8"), 2, 2);
    }

    /// <summary>
    /// A clock face. A wall clock of a background has no hands of its own: a painted time would be wrong
    /// all day, so screens that know the game's hour lay the hands over it (<see cref="ClockHands"/>).
    /// </summary>
    public static void Clock(SKCanvas c, float x, float y, float r, bool hands = false)
    {
        using var face = Gfx.Oval(x, y, r, r);
        Piece(c, face, Gfx.Hex("#FFFFFF"), 6, 3);
        using var ring = Gfx.Stroke(Gfx.Hex("#F59AC0"), 5);
        c.DrawCircle(x, y, r - 2, ring);
        // Twelve marks 30 degrees apart, beginning at three o'clock, because angle 0 points right
        // here.
        for (int i = 0; i < 12; i++) { float a = i * MathF.PI / 6; Gfx.Dot(c, Ink.A(0.6f), x + MathF.Cos(a) * r * 0.75f, y + MathF.Sin(a) * r * 0.75f, 1.8f); }
        if (hands)
        {
            // a drawing of a clock (the tutorial's timer), not a wall clock: its two hands as drawn
            Gfx.Line(c, Ink, 3, (x, y), (x, y - r * 0.55f));
            Gfx.Line(c, Ink, 3, (x, y), (x + r * 0.4f, y + r * 0.1f));
        }
    }

    /// <summary>The hands of a clock face of radius r showing hour:minute, with the pin at the centre.</summary>
    public static void ClockHands(SKCanvas c, float x, float y, float r, int hour, int minute)
    {
        // The hands scale with the face but never get thinner than 3, so they stay readable on
        // small clocks.
        float width = Math.Max(3, r * 0.085f);
        // The hour hand also moves with the minutes. At 15:30 it stands at (3 + 0.5) * 30 = 105
        // degrees and the minute hand at 180.
        float ha = ((hour % 12) + minute / 60f) * MathF.PI / 6, ma = minute * MathF.PI / 30;
        // Sine for x and minus cosine for y make angle 0 point up and grow clockwise, unlike the
        // marks in Clock.
        Gfx.Line(c, Ink, width, (x, y), (x + MathF.Sin(ma) * r * 0.58f, y - MathF.Cos(ma) * r * 0.58f));
        Gfx.Line(c, Ink, width * 1.15f, (x, y), (x + MathF.Sin(ha) * r * 0.4f, y - MathF.Cos(ha) * r * 0.4f));
        Gfx.Dot(c, Gfx.Hex("#F59AC0"), x, y, width * 0.9f);
    }

    public static void Bunting(SKCanvas c, float x0, float x1, float y, float sag, SKColor[] cols)
    {
        Gfx.Curve(c, Gfx.Hex("#C8A07A"), 2, (x0, y), ((x0 + x1) / 2, y + sag), (x1, y));
        // One flag per 40 of width, rounded down, so a span under 40 has only the cord.
        int n = (int)((x1 - x0) / 40);
        for (int i = 0; i < n; i++)
        {
            float t = (i + 0.5f) / n;
            float x = x0 + (x1 - x0) * t;
            // A parabola that is 0 at both ends and equals sag in the middle, to keep the flags
            // near the cord. With sag 30, t = 0.25 gives 22.5 and t = 0.5 gives 30.
            float yy = y + sag * 4 * t * (1 - t);
            using var flag = Gfx.Poly((x - 14, yy), (x + 14, yy), (x, yy + 30));
            // Colours repeat in order, so cols needs at least one entry as soon as a flag is
            // drawn.
            Piece(c, flag, cols[i % cols.Length], 3, 1.8f);
        }
    }

    public static void Blackboard(SKCanvas c, float x, float y, float w, float h)
    {
        // The rectangle passed in is the writing surface; the wooden frame reaches 14 beyond it.
        Rect(c, x - 14, y - 14, w + 28, h + 28, Gfx.Hex("#C8A07A"), 6, 6);
        using var board = Gfx.RRect(x, y, w, h, 4);
        Gfx.Gradient(c, board, Gfx.Hex("#4E7A66"), Gfx.Hex("#3E6656"));
        Gfx.StrokePath(c, board, Gfx.Hex("#2E4A40"), 2);
        Rect(c, x, y + h + 2, w, 10, Gfx.Hex("#B88A62"), 3, 2, 2);
        // The two chalks overlap the upper edge of the tray, so they are painted after it.
        Rect(c, x + 40, y + h - 4, 24, 7, Gfx.Hex("#FFFFFF"), 2, 0, 1);
        Rect(c, x + 74, y + h - 4, 24, 7, Gfx.Hex("#F59AC0"), 2, 0, 1);
    }

    public static void Chalk(SKCanvas c, float x, float y, float w)
    {
        var chalk = SKColors.White.A(0.85f);
        // a sketch of a dress and a few lines of notes
        using var dress = Gfx.Smooth((x, y), (x - 16, y + 4), (x - 12, y + 30), (x - 34, y + 90), (x + 34, y + 90), (x + 12, y + 30), (x + 16, y + 4));
        Gfx.StrokePath(c, dress, chalk, 2.5f);
        Gfx.Curve(c, chalk, 2.5f, (x - 12, y + 30), (x, y + 34), (x + 12, y + 30));
        // Only the notes depend on w, while the dress has a fixed size. Line lengths alternate
        // between 0.5 and 0.8 of w, so w = 200 gives 100 and 160.
        for (int i = 0; i < 4; i++) Gfx.Line(c, chalk.A(0.6f), 3, (x + 70, y + 10 + i * 22), (x + 70 + w * (0.5f + (i % 2) * 0.3f), y + 10 + i * 22));
        Cloth.StarBadge(c, x + 60, y - 10, 10, Gfx.Hex("#FFE08A").A(0.9f));
    }

    public static void SchoolDesk(SKCanvas c, float x, float y, float s)
    {
        // Here x is the middle of the desk and y its top edge; the legs reach the floor 70 * s
        // lower.
        FloorShadow(c, x, y + 70 * s, 60 * s, 10 * s);
        Rect(c, x - 50 * s, y + 10 * s, 8 * s, 60 * s, Gfx.Hex("#A8AEBC"), 2, 2, 2);
        Rect(c, x + 42 * s, y + 10 * s, 8 * s, 60 * s, Gfx.Hex("#A8AEBC"), 2, 2, 2);
        Rect(c, x - 48 * s, y + 12 * s, 96 * s, 26 * s, Gfx.Hex("#C8CED8"), 3, 3, 2);
        using var top = Gfx.Poly((x - 60 * s, y), (x + 60 * s, y), (x + 56 * s, y + 14 * s), (x - 56 * s, y + 14 * s));
        Piece(c, top, Gfx.Hex("#E8C8A0"), 4, 2);
    }

    public static void Chair(SKCanvas c, float x, float y, float s, SKColor col)
    {
        Rect(c, x - 26 * s, y - 70 * s, 52 * s, 54 * s, col, 8, 4, 2);
        // The seat overlaps the foot of the back by 4 * s, so it comes second.
        Rect(c, x - 30 * s, y - 20 * s, 60 * s, 14 * s, col.Dark(0.08f), 5, 3, 2);
        Gfx.Line(c, Gfx.Hex("#A8AEBC"), 5 * s, (x - 24 * s, y - 8 * s), (x - 26 * s, y + 30 * s));
        Gfx.Line(c, Gfx.Hex("#A8AEBC"), 5 * s, (x + 24 * s, y - 8 * s), (x + 26 * s, y + 30 * s));
    }

    public static void Table(SKCanvas c, float x, float y, float w, float h, SKColor top, SKColor? cloth = null)
    {
        // The height h is the length of the legs, which start 14 below y, so the table stands on y
        // + 14 + h.
        FloorShadow(c, x + w / 2, y + h + 8, w * 0.55f, 14);
        Rect(c, x + 20, y + 14, 14, h, top.Dark(0.15f), 3, 3, 2);
        Rect(c, x + w - 34, y + 14, 14, h, top.Dark(0.15f), 3, 3, 2);
        Rect(c, x, y, w, 20, top, 6, 5, 2.5f);
        // Without a cloth colour the table stays bare. The cloth starts just below the upper edge
        // and hangs to y + 46, over the tops of the legs.
        if (cloth is { } cc)
        {
            using var tc = Gfx.Poly((x + 10, y + 2), (x + w - 10, y + 2), (x + w - 4, y + 46), (x + 4, y + 46));
            Piece(c, tc, new Fab(cc, Pat.Gingham, SKColors.White, 1.6f), 6, 2);
        }
    }

    /// <param name="pale">Soft colours, for a rail that sits behind a panel.</param>
    public static void ClothesRail(SKCanvas c, float x, float y, float w, int seed, bool pale = false)
    {
        var steel = pale ? Gfx.Hex("#DCDFE6") : Gfx.Hex("#C0C4CC");
        Gfx.Line(c, steel, 6, (x, y), (x + w, y));
        Gfx.Line(c, steel, 6, (x + 10, y), (x + 10, y + 260));
        Gfx.Line(c, steel, 6, (x + w - 10, y), (x + w - 10, y + 260));
        var rng = new Rng((ulong)seed);
        float px = x + 40;
        // One garment every 46, starting 40 in from the left and stopping 40 before the right end.
        // A rail 300 wide holds 5, at 40, 86, 132, 178 and 224.
        while (px < x + w - 40)
        {
            int b = 1 + rng.I(6);
            var col = Brands.C(b, rng.I(6));
            // Being pale changes colours, shading and line width but takes no random numbers, so
            // one seed gives the same garments either way.
            if (pale) col = col.Light(0.5f);
            // The number is cast to Pat, so the order of that enum decides which pattern a seed
            // shows.
            var pat = rng.Chance(0.35f) ? (Pat)rng.I(1, 8) : Pat.None;
            Gfx.Curve(c, pale ? Gfx.Hex("#CDD1DA") : Gfx.Hex("#A8AEBC"), 2.5f, (px - 4, y + 10), (px, y - 2), (px + 4, y + 4));
            bool dress = rng.Chance(0.45f);
            using var g = dress
                ? Gfx.Smooth((px, y + 14), (px - 18, y + 18), (px - 16, y + 60), (px - 30, y + 150), (px + 30, y + 150), (px + 16, y + 60), (px + 18, y + 18))
                : Gfx.Smooth((px, y + 14), (px - 26, y + 20), (px - 30, y + 60), (px - 20, y + 64), (px - 20, y + 110), (px + 20, y + 110), (px + 20, y + 64), (px + 30, y + 60), (px + 26, y + 20));
            Piece(c, g, new Fab(col, pat, col.Light(0.4f), 0.9f), pale ? 3 : 8, pale ? 1.2f : 2);
            px += 46;
        }
    }

    public static void MirrorWithBulbs(SKCanvas c, float x, float y, float w, float h)
    {
        Rect(c, x - 20, y - 20, w + 40, h + 40, Gfx.Hex("#FFFFFF"), 20, 8);
        using var m = Gfx.RRect(x, y, w, h, 14);
        Gfx.Gradient(c, m, Gfx.Hex("#E8F4FA"), Gfx.Hex("#C8DCEC"));
        using var sheen = Gfx.Poly((x + w * 0.6f, y), (x + w * 0.75f, y), (x + w * 0.3f, y + h), (x + w * 0.15f, y + h));
        // The sheen is clipped to the glass because its slanted ends would otherwise cut across
        // the rounded corners.
        c.Save(); c.ClipPath(m, SKClipOperation.Intersect, true); Gfx.FillPath(c, sheen, SKColors.White.A(0.35f)); c.Restore();
        Gfx.StrokePath(c, m, Gfx.Hex("#B8C8D8"), 2);
        // Bulbs run down both sides at quarter steps with both ends included, so h = 200 gives
        // them at 0, 50, 100, 150 and 200. The height must not be zero, since the step would be
        // zero too and the loop would not end.
        for (float by = y; by <= y + h; by += h / 4)
        {
            foreach (float bx in new[] { x - 10, x + w + 10 })
            {
                Gfx.Glow(c, bx, by, 16, Gfx.Hex("#FFF4C8").A(0.7f));
                Gfx.Dot(c, Gfx.Hex("#FFFBE8"), bx, by, 7);
            }
        }
        // The top row leaves out the corners, which the side columns already light. A width of 500
        // puts bulbs at 100, 200, 300 and 400.
        for (float bx = x + w / 5; bx < x + w; bx += w / 5) { Gfx.Glow(c, bx, y - 10, 16, Gfx.Hex("#FFF4C8").A(0.7f)); Gfx.Dot(c, Gfx.Hex("#FFFBE8"), bx, y - 10, 7); }
    }

    public static void Tree(SKCanvas c, float x, float y, float s, SKColor bloom)
    {
        using var trunk = Gfx.Poly((x - 10 * s, y), (x + 10 * s, y), (x + 6 * s, y - 90 * s), (x - 6 * s, y - 90 * s));
        Piece(c, trunk, Gfx.Hex("#A07A5C"), 4, 2);
        // Each entry is the offset from the foot of the trunk and the radius, before scaling. The
        // blobs overlap each other and the top of the trunk to form one crown.
        foreach (var (dx, dy, r) in new[] { (0f, -130f, 60f), (-50, -100, 44), (50, -100, 44), (-30, -160, 40), (34, -160, 40) })
        {
            using var blob = Gfx.Oval(x + dx * s, y + dy * s, r * s, r * s * 0.9f);
            Piece(c, blob, bloom, 14, 2);
        }
        // The position is the seed, so trees in different places get different blossoms, and
        // moving a tree rearranges its own.
        var rng = new Rng((ulong)(x * 3 + y));
        for (int i = 0; i < 14; i++) Hats.Flower(c, x + rng.F(-80, 80) * s, y + rng.F(-190, -70) * s, 5 * s, bloom.Light(0.5f));
    }

    public static void Petals(SKCanvas c, int seed, int n, SKRect area, SKColor col)
    {
        var rng = new Rng((ulong)seed);
        for (int i = 0; i < n; i++)
        {
            float x = rng.F(area.Left, area.Right), y = rng.F(area.Top, area.Bottom);
            // Each petal turns about its own centre, so the rotation does not change where it
            // lies.
            c.Save(); c.RotateDegrees(rng.F(0, 360), x, y);
            using var p = Gfx.Oval(x, y, 6, 3.5f);
            Gfx.FillPath(c, p, col.A(0.85f));
            c.Restore();
        }
    }

    public static void StreetLamp(SKCanvas c, float x, float y, float s, bool lit)
    {
        // The glow is centred on the lamp head, 200 * s above the foot, and painted before it.
        if (lit) Gfx.Glow(c, x, y - 200 * s, 110 * s, Gfx.Hex("#FFF0B0").A(0.55f));
        Gfx.Line(c, Gfx.Hex("#4A4E6A"), 8 * s, (x, y), (x, y - 190 * s));
        using var head = Gfx.Poly((x - 20 * s, y - 190 * s), (x + 20 * s, y - 190 * s), (x + 12 * s, y - 222 * s), (x - 12 * s, y - 222 * s));
        Piece(c, head, lit ? Gfx.Hex("#FFF2B8") : Gfx.Hex("#E8E8F0"), 4, 2);
        using var cap = Gfx.Poly((x - 24 * s, y - 222 * s), (x + 24 * s, y - 222 * s), (x, y - 238 * s));
        Piece(c, cap, Gfx.Hex("#4A4E6A"), 0, 2);
    }

    public static void Bench(SKCanvas c, float x, float y, float w, SKColor col)
    {
        FloorShadow(c, x + w / 2, y + 40, w * 0.55f, 8);
        // Three slats of 10 with gaps of 6 form the back, from y - 60 to y - 18; the seat starts
        // at y.
        for (int i = 0; i < 3; i++) Rect(c, x, y - 60 + i * 16, w, 10, col, 4, 2, 2);
        Rect(c, x - 6, y, w + 12, 12, col.Dark(0.08f), 4, 2, 2);
        Gfx.Line(c, Gfx.Hex("#5A5A6A"), 6, (x + 16, y + 10), (x + 16, y + 40));
        Gfx.Line(c, Gfx.Hex("#5A5A6A"), 6, (x + w - 16, y + 10), (x + w - 16, y + 40));
    }

    public static void Building(SKCanvas c, float x, float y, float w, float h, SKColor col, bool litWindows, int seed)
    {
        Rect(c, x, y, w, h, col, 4, 10, 2.5f);
        var rng = new Rng((ulong)seed);
        // The limits keep each 16 by 20 window at least 10 above the foot of the wall and 8 inside
        // its right side.
        for (float wy = y + 16; wy < y + h - 30; wy += 34)
            for (float wx = x + 14; wx < x + w - 24; wx += 30)
            {
                // With lit windows about 60 per cent glow and the others stay dark. Without them
                // each window gets the same pale blue and the seed has no effect.
                var wc = litWindows ? (rng.Chance(0.6f) ? Gfx.Hex("#FFE9A0") : Gfx.Hex("#5A5E8A")) : Gfx.Hex("#CFE6F5");
                using var win = Gfx.RRect(wx, wy, 16, 20, 3);
                Gfx.FillPath(c, win, wc);
                Gfx.StrokePath(c, win, col.Dark(0.25f), 1.5f);
            }
    }

    public static void Spotlight(SKCanvas c, float x0, float y0, float x1, float y1, float width, SKColor col)
    {
        // The beam is 20 wide at the lamp and reaches width to either side at its end, so width is
        // half of the final spread.
        using var beam = Gfx.Poly((x0 - 10, y0), (x0 + 10, y0), (x1 + width, y1), (x1 - width, y1));
        // The shader supplies the colours, but the alpha of the paint still multiplies them, so it
        // has to be opaque here.
        using var paint = Gfx.Fill(SKColors.White);
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1), [col.A(0.55f), col.A(0.08f)], SKShaderTileMode.Clamp);
        c.DrawPath(beam, paint);
        using var pool = Gfx.Oval(x1, y1, width * 1.1f, width * 0.25f);
        Gfx.FillPath(c, pool, col.A(0.25f));
    }

    /// <summary>
    /// A gap leaves out people whose centre lies between gapL and gapR. With the defaults of 2000
    /// and -1 no x can meet both tests, so the rows are full.
    /// </summary>
    public static void Audience(SKCanvas c, float y, SKColor col, int seed, float scale = 1, float gapL = 2000, float gapR = -1)
    {
        var rng = new Rng((ulong)seed);
        for (int row = 0; row < 3; row++)
        {
            float ry = y + row * 44 * scale;
            for (float x = -20 + row * 18; x < 1300; x += 46 * scale)
            {
                // Drawn before the gap test, so a skipped seat still uses this number. It does not
                // use the later one for a raised arm, so changing the gap also alters the people
                // drawn after it.
                float h = rng.F(-4, 6);
                if (x > gapL && x < gapR) continue;
                // Each row nearer the viewer is 12 per cent further towards black and is painted
                // over the row behind it.
                var cc = Gfx.Mix(col, Gfx.Hex("#000000"), row * 0.12f);
                Gfx.Dot(c, cc, x, ry - 30 * scale + h, 16 * scale);
                using var sh = Gfx.Oval(x, ry + 10 * scale, 26 * scale, 26 * scale);
                Gfx.FillPath(c, sh, cc);
                if (rng.Chance(0.12f)) { Gfx.Line(c, cc, 5, (x + 14, ry - 10), (x + 24, ry - 54)); Gfx.Dot(c, Gfx.Hex("#FFE08A").A(0.9f), x + 25, ry - 58, 5); }
            }
        }
    }

    public static void Confetti(SKCanvas c, int seed, int n, SKRect area)
    {
        var rng = new Rng((ulong)seed);
        var cols = new[] { Gfx.Hex("#F59AC0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#FFE08A"), Gfx.Hex("#A8D8F5") };
        for (int i = 0; i < n; i++)
        {
            float x = rng.F(area.Left, area.Right), y = rng.F(area.Top, area.Bottom);
            var col = cols[i % cols.Length];
            // Each third piece is a star and the others are turned strips. With five colours in
            // rotation, the pairing of shape and colour repeats after 15 pieces.
            if (i % 3 == 0) { using var st = Gfx.Star(x, y, 7, 3); Gfx.FillPath(c, st, col); }
            else { c.Save(); c.RotateDegrees(rng.F(0, 360), x, y); using var r = Gfx.RRect(x - 6, y - 3, 12, 6, 2); Gfx.FillPath(c, r, col); c.Restore(); }
        }
    }

    public static void Vignette(SKCanvas c, SKColor col, float strength)
    {
        using var paint = Gfx.Fill(SKColors.White);
        // Clear out to 55 per cent of the radius, 429 from the middle, then rising to full
        // strength at 780. The corners are about 734 away, so they reach roughly 87 per cent of
        // strength.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(640, 360), 780, [col.A(0), col.A(strength)], [0.55f, 1f], SKShaderTileMode.Clamp);
        c.DrawRect(0, 0, 1280, 720, paint);
    }

    /// <summary>
    /// Lays one even colour over what has been painted so far, so pieces meant to keep their own
    /// colours must be drawn after it.
    /// </summary>
    public static void Tint(SKCanvas c, SKColor col, float alpha)
    {
        using var paint = Gfx.Fill(col.A(alpha));
        c.DrawRect(0, 0, 1280, 720, paint);
    }
}
