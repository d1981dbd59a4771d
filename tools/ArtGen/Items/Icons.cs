/*
 * Renders 128-pixel closet icons and design-panel cards by reusing the drawing code for worn
 * items. Scratch paints an item alone on a transparent bitmap, and Fit finds its painted area,
 * scales it and centres it in a target box. DrawItemIcon and Design both follow that route, while
 * wings come from Wings.Draw because they have no catalogue item. DesignRows supplies the table
 * rows that Design takes.
 */
using System.Globalization;
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;

namespace RunwayDays.ArtGen.Items;

/// <summary>Closet icons (128×128, the item alone, centred) and the design-panel cards.</summary>
public static class Icons
{
    public const int Size = 128;

    /// <summary>Draws the item as it is worn, then crops and scales it to fit the icon.</summary>
    public static byte[] ItemIcon(Item it) => Output.Png(Size, Size, c => DrawItemIcon(c, it, 0, 0, Size, 8));

    /// <summary>
    /// Draws into a square at (x, y) on any canvas, so icons can be placed inside larger pictures.
    /// Faces get a lower enlargement limit than other items.
    /// </summary>
    public static void DrawItemIcon(SKCanvas c, Item it, float x, float y, float size, float pad, SKPaint? paint = null)
    {
        using var scratch = Scratch(it);
        Fit(c, scratch, x, y, size, pad, it.Cat == "Face" ? 1.6f : 2.4f, paint);
    }

    /// <summary>
    /// Returns a new bitmap that the caller must dispose. Its margins don't matter, because Fit
    /// crops to what was painted.
    /// </summary>
    public static SKBitmap Scratch(Item it)
    {
        return it.Cat switch
        {
            "Face" => Output.Bitmap(128, 128, c =>
            {
                // Shifts the figure so that the 128-pixel window shows x 96 to 224 and y 30 to
                // 158, the head area. Back hair, skin, features and front hair then follow in that
                // order, so each covers the one before.
                c.Translate(-96, -30);
                var hair = Catalog.Get("Hair", 1);
                ItemArt.HairBack(c, hair);
                using (var face = Geo.FaceShape()) Bodies.Piece(c, face, Bodies.Skins[0].Base, Bodies.Skins[0].Line, Bodies.Skins[0].Shade, 8, 2.2f);
                foreach (var ear in new[] { Geo.EarL, Geo.EarR }) { using var e = Gfx.Oval(ear.X, ear.Y, 8, 11); Bodies.Piece(c, e, Bodies.Skins[0].Base, Bodies.Skins[0].Line, Bodies.Skins[0].Shade, 4); }
                Faces.Draw(c, it.Pos);
                ItemArt.Layer(c, hair);
            }),
            "Earring" => Output.Bitmap(200, 200, c =>
            {
                var s = Accessories.EarringLook(it);
                // Translate comes before Scale, so 100 and 60 count in bitmap pixels. The pair at
                // -10 and 10 then lands at x 76 and 124. Enlarging while drawing keeps detail that
                // stretching a tiny bitmap would lose.
                c.Translate(100, 60);
                c.Scale(2.4f);
                Accessories.DrawEarring(c, s, -10, 0, false);
                Accessories.DrawEarring(c, s, 10, 0, true);
            }),
            "Hair" => Output.Bitmap(Geo.W, Geo.H, c =>
            {
                ItemArt.HairBack(c, it);
                // a pale head so the cut reads as a hairstyle
                using (var face = Geo.FaceShape()) { Gfx.FillPath(c, face, Gfx.Hex("#FBEDE6")); Gfx.StrokePath(c, face, Gfx.Hex("#E8CFC4"), 1.5f); }
                ItemArt.Layer(c, it);
            }),
            _ => Output.Bitmap(Geo.W, Geo.H, c => ItemArt.Layer(c, it)),
        };
    }

    /// <summary>
    /// Keeps proportions and centres the result. With size 128 and pad 8, 112 is available: a 40×70
    /// drawing scales by min(2.8, 1.6) = 1.6 to 64×112. A 20×10 one could grow 5.6 times but stops
    /// at maxScale, say 2.4, giving 48×24. Pad must be less than half of size.
    /// </summary>
    public static void Fit(SKCanvas c, SKBitmap src, float x, float y, float size, float pad, float maxScale, SKPaint? paint = null)
    {
        var b = Output.AlphaBounds(src, 4);
        // Nothing was painted, so there is nothing to scale, and the divisions by width and height
        // below are avoided.
        if (b.IsEmpty) return;
        float avail = size - pad * 2;
        float scale = Math.Min(maxScale, Math.Min(avail / b.Width, avail / b.Height));
        float w = b.Width * scale, h = b.Height * scale;
        var dst = new SKRect(x + (size - w) / 2, y + (size - h) / 2, x + (size + w) / 2, y + (size + h) / 2);
        using var img = SKImage.FromBitmap(src);
        using var own = new SKPaint { IsAntialias = true };
        // A paint passed in stays the caller's to dispose; the local one only fills in when none
        // is given.
        c.DrawImage(img, new SKRect(b.Left, b.Top, b.Right, b.Bottom), dst, new SKSamplingOptions(SKCubicResampler.Mitchell), paint ?? own);
    }

    // ---------- design panel ----------

    public sealed record DesignRow(int Id, string Parts, int WearNum, string IconOpen, string IconLock);

    /// <summary>
    /// Reads the Dress table by plain comma splitting, so cells must not contain commas. A missing
    /// file gives an empty list, while the first line of an existing one must be the header.
    /// </summary>
    public static List<DesignRow> DesignRows()
    {
        var rows = new List<DesignRow>();
        var file = Repo.Table("Dress");
        if (!File.Exists(file)) return rows;
        var lines = File.ReadAllLines(file);
        var head = lines[0].Split(',');
        // Columns are found by name, so they may be reordered, but the header names must match
        // exactly.
        int iId = Array.IndexOf(head, "id"), iParts = Array.IndexOf(head, "parts"), iWear = Array.IndexOf(head, "wear_num"),
            iOpen = Array.IndexOf(head, "icon_open"), iLock = Array.IndexOf(head, "icon_lock");
        foreach (var line in lines.Skip(1))
        {
            var cells = line.Split(',');
            // Skips lines too short to reach both icon columns and lines whose first cell is
            // empty, such as blank ones.
            if (cells.Length <= Math.Max(iOpen, iLock) || cells[0].Length == 0) continue;
            // The invariant culture keeps parsing independent of the machine's regional settings;
            // a malformed number throws and stops the read.
            rows.Add(new DesignRow(int.Parse(cells[iId], CultureInfo.InvariantCulture), cells[iParts], int.Parse(cells[iWear], CultureInfo.InvariantCulture), cells[iOpen], cells[iLock]));
        }
        return rows;
    }

    private static readonly SKColor Paper = Gfx.Hex("#FFFBF3");

    /// <summary>A design sheet: the item sketched on squared paper; the locked look is greyed out with a padlock.</summary>
    public static byte[] Design(DesignRow row, bool locked) => Output.Png(Size, Size, c =>
    {
        using var card = Gfx.RRect(4, 4, 120, 120, 18);
        Gfx.Shadow(c, card, 0, 2, 2.5f, Gfx.Hex("#4A3B3F").A(0.25f));
        Gfx.FillPath(c, card, locked ? Gfx.Hex("#ECEAEA") : Paper);
        c.Save();
        // Confines the grid and tape to the rounded card. The tape starts at y 0 and the card at
        // 4, so its top is trimmed flush.
        c.ClipPath(card, SKClipOperation.Intersect, true);
        var grid = locked ? Gfx.Hex("#D6D4D4") : Gfx.Hex("#D9E8F5");
        for (float g = 12; g < 128; g += 12) { Gfx.Line(c, grid, 1, (g, 0), (g, 128)); Gfx.Line(c, grid, 1, (0, g), (128, g)); }
        // a strip of tape at the top
        using (var tape = Gfx.Poly((44, 0), (84, 0), (82, 12), (46, 12))) Gfx.FillPath(c, tape, (locked ? Gfx.Hex("#C8C8C8") : Gfx.Hex("#F7C6CF")).A(0.85f));
        // Ends the clip before the border, whose outer half would otherwise be lost.
        c.Restore();
        Gfx.StrokePath(c, card, locked ? Gfx.Hex("#B4B4B4") : Gfx.Hex("#E8CFC8"), 2);

        using var paint = new SKPaint { IsAntialias = true };
        // SrcIn keeps the sketch's transparency but replaces its colours with one grey, leaving a
        // flat silhouette. Fit applies this through the paint.
        if (locked)
        {
            // silhouette only
            paint.ColorFilter = SKColorFilter.CreateBlendMode(Gfx.Hex("#A8A4A6"), SKBlendMode.SrcIn);
        }
        // Wings are chosen by WearNum; other rows look up their item by Id.
        if (row.Parts == "Wing")
        {
            using var wing = Output.Bitmap(240, 200, wc => Wings.Draw(wc, row.WearNum));
            Fit(c, wing, 4, 8, 120, 14, 2f, paint);
        }
        else
        {
            var it = Catalog.All.FirstOrDefault(i => i.Id == row.Id);
            // Without a matching item the card is still produced, just with no sketch on it.
            if (it != null)
            {
                using var scratch = Scratch(it);
                Fit(c, scratch, 4, 8, 120, 16, 2.2f, paint);
            }
        }
        if (locked) Ui.UiIcons.Padlock(c, 96, 96, 1f);
        else
        {
            // a pencil in the corner
            c.Save();
            // The pencil is laid out flat with its tip on the left, then turned about its own
            // middle so the tip points down and left.
            c.RotateDegrees(-45, 104, 108);
            using var body = Gfx.RRect(92, 104, 22, 7, 1.5f);
            Gfx.FillPath(c, body, Gfx.Hex("#FFE08A"));
            Gfx.StrokePath(c, body, Gfx.Hex("#C8A040"), 1);
            using var tip = Gfx.Poly((92, 104), (92, 111), (86, 107.5f));
            Gfx.FillPath(c, tip, Gfx.Hex("#F2D8B8"));
            Gfx.Dot(c, Gfx.Hex("#4A3B3F"), 87, 107.5f, 1.2f);
            c.Restore();
        }
    });
}

/// <summary>Wings exist only on the design panel: eight pairs, from little fairy wings to grand angel wings.</summary>
public static class Wings
{
    /// <summary>
    /// Expects a 240×200 canvas, centred on (120, 100), and n from 1 upwards. Colours repeat after
    /// eight and shapes alternate: odd n gives butterfly wings, even n feathered ones.
    /// </summary>
    public static void Draw(SKCanvas c, int n)
    {
        var cols = new[]
        {
            (Gfx.Hex("#D9ECFF"), Gfx.Hex("#A8D8F5")), (Gfx.Hex("#FFE0EC"), Gfx.Hex("#F59AC0")), (Gfx.Hex("#E6DCFA"), Gfx.Hex("#C7B2F0")), (Gfx.Hex("#DDF5EA"), Gfx.Hex("#9EE0C9")),
            (Gfx.Hex("#FFFFFF"), Gfx.Hex("#E8E0D8")), (Gfx.Hex("#3A3040"), Gfx.Hex("#7A2E45")), (Gfx.Hex("#FFF2C0"), Gfx.Hex("#F5C842")), (Gfx.Hex("#FFFFFF"), Gfx.Hex("#9AB4E8")),
        };
        var (light, deep) = cols[(n - 1) % cols.Length];
        float cx = 120, cy = 100;
        foreach (bool right in new[] { false, true })
        {
            c.Save();
            // Flips x to 240 - x, so the left-hand points also make the right wing. Save and
            // Restore keep the flip from reaching the centre ornament.
            if (right) { c.Translate(2 * cx, 0); c.Scale(-1, 1); }
            switch ((n - 1) % 4)
            {
                case 0: // butterfly
                case 2:
                {
                    using var up = Gfx.Smooth((cx - 4, cy - 4), (cx - 40, cy - 70), (cx - 100, cy - 74), (cx - 106, cy - 30), (cx - 70, cy + 6));
                    using var low = Gfx.Smooth((cx - 4, cy + 2), (cx - 60, cy + 10), (cx - 84, cy + 56), (cx - 50, cy + 74), (cx - 16, cy + 40));
                    // The lower wing goes first so that the upper one overlaps it at the joint.
                    Cloth.Draw(c, low, new Fab(deep.Light(0.2f)), 10, 2);
                    Cloth.Draw(c, up, new Fab(light, Pat.Sparkle, deep, 1.2f), 12, 2);
                    Gfx.Dot(c, deep, cx - 70, cy - 40, 9);
                    Gfx.Dot(c, SKColors.White.A(0.8f), cx - 70, cy - 40, 4);
                    break;
                }
                default: // feathered
                {
                    for (int i = 0; i < 5; i++)
                    {
                        // Feathers shrink from 100 to 44 as the angle climbs from -30 to 58
                        // degrees. They point left, so a growing angle raises the tips, fanning
                        // from long and low to short and high.
                        float len = 100 - i * 14, ang = -30 + i * 22;
                        c.Save();
                        c.RotateDegrees(ang, cx - 6, cy - 10);
                        using var fe = Gfx.Smooth((cx - 6, cy - 18), (cx - 6 - len, cy - 26), (cx - 12 - len, cy - 10), (cx - 6 - len * 0.9f, cy + 4), (cx - 6, cy + 2));
                        Cloth.Draw(c, fe, new Fab(i % 2 == 0 ? light : light.Dark(0.05f)), 8, 1.8f);
                        c.Restore();
                    }
                    // Painted after the feathers to cover their roots.
                    using var top = Gfx.Smooth((cx - 4, cy - 20), (cx - 60, cy - 60), (cx - 96, cy - 46), (cx - 70, cy - 14), (cx - 6, cy + 2));
                    Cloth.Draw(c, top, new Fab(deep.Light(0.4f)), 10, 2);
                    break;
                }
            }
            c.Restore();
        }
        // Drawn once, after both wings, to hide the join: a star from n = 5 up, a dark dot below
        // that.
        if (n >= 5) Cloth.StarBadge(c, cx, cy, 12, Gfx.Hex("#F5C842"));
        else Gfx.Dot(c, deep.Dark(0.2f), cx, cy, 6);
    }
}
