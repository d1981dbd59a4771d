/*
 * Renders documentation pictures as PNG files from the art that the generator itself produces.
 * Write builds four fixed sheets one after another, while DebugSheet is a separate entry point
 * that tiles whichever generated pictures match a name prefix. The fixed sheets share one path:
 * Load fetches icons and backgrounds by job name, BrandOutfit picks items from the catalogue,
 * Figure draws them on a body, and an Output.Bitmap callback composes everything at hard-coded
 * pixel positions. Within a callback later calls paint over earlier ones, so the order of drawing
 * is the layering.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;

namespace RunwayDays.ArtGen;

/// <summary>Preview sheets for the docs: dressed figures, an icon catalogue page, a battle comparison.</summary>
public static class Previews
{
    /// <summary>
    /// Face is absent because BrandOutfit receives it as its own argument. The strings double as
    /// Catalog.Of arguments and as keys of the outfit dictionary, so they must match the
    /// catalogue's spelling.
    /// </summary>
    public static readonly string[] WornCats = ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top"];

    /// <summary>A whole outfit of one brand: the k-th item of the brand in every category (some left off for variety).</summary>
    public static Dictionary<string, int> BrandOutfit(int brand, int k, int face, string[]? skip = null)
    {
        // Maps a category to the Pos of the chosen item, not to its index in the filtered list.
        var o = new Dictionary<string, int> { ["Face"] = face };
        foreach (var cat in WornCats)
        {
            if (skip != null && skip.Contains(cat)) continue;
            var list = Catalog.Of(cat).Where(i => i.Brand == brand).ToList();
            // A brand with nothing in this category leaves the key out, which also avoids a modulo
            // by zero below.
            if (list.Count == 0) continue;
            // Wraps around when the brand has fewer than k + 1 items: with two items, k = 2 gives
            // index 0 again. k must not be negative, since the remainder would then be a negative
            // index.
            o[cat] = list[k % list.Count].Pos;
        }
        return o;
    }

    /// <summary>
    /// Returns a new bitmap of Geo.W by Geo.H that the caller has to dispose.
    /// </summary>
    public static SKBitmap Figure(int body, Dictionary<string, int> outfit) => Output.Bitmap(Geo.W, Geo.H, c => ItemArt.Dressed(c, body, outfit));

    /// <summary>
    /// Creates the directory when it is missing and overwrites sheets of the same name. Each sheet
    /// is encoded and released before the next one is drawn, so only one finished sheet is held at
    /// a time.
    /// </summary>
    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        using (var a = Dressed()) File.WriteAllBytes(Path.Combine(dir, "avatar-dressed.png"), Output.Encode(a));
        using (var b = Catalogue()) File.WriteAllBytes(Path.Combine(dir, "icon-catalogue.png"), Output.Encode(b));
        using (var d = Battle()) File.WriteAllBytes(Path.Combine(dir, "battle-comparison.png"), Output.Encode(d));
        using (var e = Closet()) File.WriteAllBytes(Path.Combine(dir, "closet.png"), Output.Encode(e));
    }

    /// <summary>
    /// Finds the job by its exact name, runs it and decodes the bytes it returns. An unknown name
    /// makes First throw. Nothing is cached here, so repeated calls run the job again, and each
    /// caller owns the bitmap it gets.
    /// </summary>
    private static SKBitmap Load(string name)
    {
        var job = Generator.Jobs().First(j => j.Name == name);
        return SKBitmap.Decode(job.Make());
    }

    /// <summary>
    /// Stretches the whole bitmap to w by h without keeping its proportions, so callers choose a
    /// matching box. The cubic resampler smooths the scaling, which plain DrawBitmap calls
    /// elsewhere do not need at natural size.
    /// </summary>
    private static void Draw(SKCanvas c, SKBitmap b, float x, float y, float w, float h)
    {
        using var img = SKImage.FromBitmap(b);
        c.DrawImage(img, new SKRect(x, y, x + w, y + h), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    private static void Panel(SKCanvas c, float x, float y, float w, float h, SKColor fill, SKColor line)
    {
        using var p = Gfx.RRect(x, y, w, h, 24);
        // The shadow goes first so that the fill covers the part of it lying under the panel.
        Gfx.Shadow(c, p, 0, 4, 6, Gfx.Hex("#4A3B3F").A(0.22f));
        Gfx.FillPath(c, p, fill);
        Gfx.StrokePath(c, p, line, 2);
    }

    private static void TopBar(SKCanvas c)
    {
        using var bar = Gfx.Poly((0, 0), (1280, 0), (1280, 64), (0, 64));
        Gfx.FillPath(c, bar, Gfx.Hex("#FFFFFF").A(0.75f));
        // Four pills of 116 pixels, 128 apart, run from 760 to 1260 and so stay inside the 1280
        // wide bar. A fifth would need an earlier start.
        float x = 760;
        foreach (var (icon, amount) in new[] { ("UI_Icon/Gold", "12,500"), ("UI_Icon/Cloth", "38"), ("UI_Icon/Ribbon", "14"), ("UI_Icon/Cash", "5") })
        {
            using var pill = Gfx.RRect(x, 12, 116, 40, 20);
            Gfx.FillPath(c, pill, SKColors.White);
            Gfx.StrokePath(c, pill, Gfx.Hex("#FFE3A3").Dark(0.18f), 2);
            using var bmp = Load(icon);
            Draw(c, bmp, x - 6, 6, 52, 52);
            Text.Centered(c, amount, x + 74, 32, 20, Gfx.Hex("#4A3B3F"));
            x += 128;
        }
        Text.Left(c, "10:00  수요일", 28, 42, 24, Gfx.Hex("#4A3B3F"));
    }

    /// <summary>The closet as the player sees it: room, avatar on the left, item grid on the right.</summary>
    private static SKBitmap Closet()
    {
        using var bg = Load("Bg/Closet");
        var outfit = BrandOutfit(2, 0, 6, ["Glasses"]);
        using var fig = Figure(1, outfit);
        // The same brand and order as the outfit above, so the first entry is the top the figure
        // wears. Twelve items fill the two rows of six that fit above the brand label.
        var tops = Catalog.Of("Top").Where(i => i.Brand == 2).Take(12).ToList();
        return Output.Bitmap(1280, 720, c =>
        {
            c.DrawBitmap(bg, 0, 0);
            TopBar(c);
            c.DrawBitmap(fig, 120, 90);
            Panel(c, 470, 84, 786, 612, Gfx.Hex("#FFF6F0").A(0.96f), Gfx.Hex("#F7C6CF").Dark(0.12f));
            string[] tabs = ["Hair", "Top", "Bottom", "Socks", "Shoes", "Hat", "Glasses", "Earring", "Necklace", "Hand", "Bag", "Face"];
            for (int i = 0; i < tabs.Length; i++)
            {
                using var icon = Load($"UI_Icon/Cat_{tabs[i]}");
                float tx = 490 + i * 62;
                // Index 1 is Top, the category listed in the grid. The highlight is painted before
                // the icon so that it stays behind it.
                if (i == 1) { using var sel = Gfx.RRect(tx - 4, 96, 64, 64, 18); Gfx.FillPath(c, sel, Gfx.Hex("#F7C6CF")); }
                Draw(c, icon, tx, 100, 56, 56);
            }
            for (int i = 0; i < tops.Count; i++)
            {
                // Column is i % 6 and row is i / 6 in integer division: item 7 lands at x = 624, y
                // = 310.
                float x = 500 + i % 6 * 124, y = 186 + i / 6 * 124;
                using var cell = Gfx.RRect(x, y, 112, 112, 18);
                Gfx.FillPath(c, cell, SKColors.White);
                // Item 0 gets the darker, thicker border because the outfit was built with k = 0
                // and therefore wears it.
                Gfx.StrokePath(c, cell, i == 0 ? Gfx.Hex("#BF796F") : Gfx.Hex("#F7C6CF"), i == 0 ? 3 : 2);
                Icons.DrawItemIcon(c, tops[i], x, y, 112, 8);
                // The name is built from the item's Point, so a job must exist for each value that
                // occurs or Load throws.
                using var badge = Load($"UI_Icon/Point{tops[i].Point}");
                Draw(c, badge, x + 72, y + 72, 36, 36);
                if (i is 3 or 7) { using var nm = Load("UI_Icon/New"); Draw(c, nm, x + 84, y + 2, 26, 26); }
            }
            Text.Left(c, "캔디 팝", 506, 468, 24, Brands.Hue[2].Dark(0.2f));
            using var brand = Load("UI_Icon/Brand02");
            Draw(c, brand, 600, 440, 40, 40);
            using var button = Load("Skin/Button");
            // a pill button drawn by nine-slice
            var src = new SKRectI(0, 0, 96, 96);
            // The centre rectangle from 32 to 64 stretches to fill the 260 by 72 target while the
            // corners keep their size, so the rounded ends are not distorted.
            c.DrawBitmapNinePatch(button, new SKRectI(32, 32, 64, 64), new SKRect(960, 600, 1220, 672));
            Text.Centered(c, "세트 저장", 1090, 636, 24, Gfx.Hex("#F0F0F0"));
        });
    }

    /// <summary>A brand catalogue page: every item of one category, with point badges.</summary>
    private static SKBitmap Catalogue()
    {
        using var bg = Load("Bg/Workshop");
        return Output.Bitmap(1280, 720, c =>
        {
            c.DrawBitmap(bg, 0, 0);
            TopBar(c);
            Panel(c, 24, 84, 1232, 612, Gfx.Hex("#FFF6F0").A(0.97f), Gfx.Hex("#F7C6CF").Dark(0.12f));
            for (int b = 1; b <= 6; b++)
            {
                using var icon = Load($"UI_Icon/Brand{b:00}");
                Draw(c, icon, 48, 96 + (b - 1) * 98, 88, 88);
                // Rings the fourth icon, whose centre is 44 pixels in from its corner at (48,
                // 390). The header colour, title and item filter below also use brand 4, so they
                // have to change together.
                if (b == 4) { using var ring = Gfx.Stroke(Gfx.Hex("#BF796F"), 4); c.DrawCircle(92, 96 + 3 * 98 + 44, 46, ring); }
            }
            using var head = Gfx.RRect(160, 100, 1076, 56, 28);
            Gfx.FillPath(c, head, Brands.Hue[4]);
            Text.Left(c, "메이플 로드", 190, 138, 28, Gfx.Hex("#F0F0F0"));
            using var grade = Load("UI_Icon/Grade4");
            Draw(c, grade, 1110, 100, 112, 56);
            // Takes the brand's items across all categories except Face, in catalogue order. The
            // limit of 24 fills three rows of eight, ending at y = 672 inside the panel.
            var items = Catalog.All.Where(i => i.Brand == 4 && i.Cat != "Face").Take(24).ToList();
            for (int i = 0; i < items.Count; i++)
            {
                float x = 172 + i % 8 * 132, y = 176 + i / 8 * 170;
                using var cell = Gfx.RRect(x, y, 120, 156, 18);
                Gfx.FillPath(c, cell, SKColors.White);
                Gfx.StrokePath(c, cell, Brands.Hue[4].Light(0.5f), 2);
                Icons.DrawItemIcon(c, items[i], x + 4, y + 2, 112, 8);
                using var badge = Load($"UI_Icon/Point{items[i].Point}");
                Draw(c, badge, x + 6, y + 114, 36, 36);
                // The figure shown is computed from Point rather than read from the item: Point 3
                // gives 600.
                Text.Centered(c, $"{items[i].Point * 100 + 300}", x + 82, y + 134, 18, Gfx.Hex("#4A3B3F"));
                if (i % 5 == 2) { using var ck = Load("UI_Icon/Check"); Draw(c, ck, x + 88, y + 4, 28, 28); }
                // Shares its corner with the check mark above. The two conditions first coincide
                // at i = 27, beyond the 24 items, so the marks do not overlap.
                if (i % 7 == 6) { using var lk = Load("UI_Icon/Lock"); Draw(c, lk, x + 88, y + 4, 28, 28); }
            }
        });
    }

    /// <summary>The battle comparison: the player's figure and the opponent's side by side with their scores.</summary>
    private static SKBitmap Battle()
    {
        using var bg = Load("Bg/Battle_Easy");
        using var me = Figure(1, BrandOutfit(3, 0, 11, ["Glasses"]));
        // Same brand as the other figure but k = 2, so the clothes differ only in categories where
        // the brand has more than two items, or where wrapping lands elsewhere.
        using var her = Figure(3, BrandOutfit(3, 2, 12, ["Glasses", "Hat"]));
        using var win = Load("Effect/Win");
        return Output.Bitmap(1280, 720, c =>
        {
            c.DrawBitmap(bg, 0, 0);
            using var glow = Gfx.Fill(SKColors.White);
            // Painted before the figures so that it sits behind the left one; its centre, x = 340,
            // is also the centre of that figure's score panel.
            Draw(c, win, 130, 60, 420, 420);
            c.DrawBitmap(me, 180, 30);
            c.DrawBitmap(her, 780, 30);
            Text.Centered(c, "VS", 640, 380, 72, Gfx.Hex("#F0506E"), SKColors.White, 10);
            // Each x is a panel centre, 160 to the right of its figure's left edge. Scores and the
            // winner are fixed sample values, not worked out from the outfits.
            foreach (var (x, name, score, wins) in new[] { (340f, "소라", 58, true), (940f, "제나", 51, false) })
            {
                Panel(c, x - 120, 630, 240, 72, wins ? Gfx.Hex("#BF796F") : Gfx.Hex("#B4B4B4"), Gfx.Hex("#FFFFFF"));
                Text.Centered(c, $"{name}  {score}점", x, 666, 30, Gfx.Hex("#F0F0F0"));
            }
            using var brand = Load("UI_Icon/Brand03");
            Draw(c, brand, 600, 150, 80, 80);
            using var star = Load("Effect/Star");
            Draw(c, star, 150, 90, 80, 80);
            Draw(c, star, 470, 160, 56, 56);
        });
    }

    private static SKBitmap Dressed()
    {
        var outfits = new (int body, Dictionary<string, int> o)[]
        {
            (1, new() { ["Face"] = 1, ["Hair"] = 1, ["Top"] = 1, ["Bottom"] = 1, ["Socks"] = 1, ["Shoes"] = 1, ["Bag"] = 1 }),
            (1, BrandOutfit(1, 1, 2, ["Glasses", "Hat"])),
            (1, BrandOutfit(2, 0, 6, ["Glasses"])),
            (3, BrandOutfit(3, 0, 11, ["Glasses"])),
            (2, BrandOutfit(4, 0, 15, ["Glasses"])),
            (2, BrandOutfit(5, 0, 19, ["Glasses", "Hat"])),
            (4, BrandOutfit(6, 1, 23, ["Glasses"])),
        };
        // Figures are drawn in parallel, so the code reached from Figure must tolerate concurrent
        // calls. AsOrdered keeps the results in the order of the outfits array.
        var figs = outfits.AsParallel().AsOrdered().Select(x => Figure(x.body, x.o)).ToList();
        return Output.Bitmap(figs.Count * 300 + 40, 660, c =>
        {
            using var bg = Gfx.Fill(Gfx.Hex("#FFF6F0"));
            c.DrawRect(0, 0, figs.Count * 300 + 40, 660, bg);
            for (int i = 0; i < figs.Count; i++)
            {
                float x = 20 + i * 300 - 10;
                using var floor = Gfx.Oval(x + 160, 628, 70, 10);
                Gfx.FillPath(c, floor, Gfx.Hex("#F7C6CF").A(0.6f));
                c.DrawBitmap(figs[i], x, 40);
                // Each figure is released as soon as it is on the sheet, so this callback can run
                // only once.
                figs[i].Dispose();
            }
        });
    }

    /// <summary>Developer aid: every picture whose name starts with the prefix, side by side on a checker ground.</summary>
    public static int DebugSheet(string prefix, string outFile, float scale)
    {
        // Audio jobs are dropped because their bytes cannot be decoded as pictures. Matching is
        // case-sensitive, and an empty prefix selects all remaining jobs.
        var jobs = Generator.Jobs().Where(j => !j.IsAudio && j.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        var bmps = jobs.AsParallel().AsOrdered().Select(j => SKBitmap.Decode(j.Make())).ToList();
        // Must come before the Max calls, which throw on an empty list. Returns 1 here and 0 on
        // success, without writing a file in this case.
        if (bmps.Count == 0) { Console.Error.WriteLine("nothing matches"); return 1; }
        // All cells take the size of the largest picture, plus a margin and room below for the
        // caption.
        int cw = (int)(bmps.Max(b => b.Width) * scale) + 8, ch = (int)(bmps.Max(b => b.Height) * scale) + 22;
        // Aims at a sheet no wider than 2400 pixels but keeps at least one column for very wide
        // pictures. With 30 pictures and cw = 200 there are 12 columns, and rounding up gives 3
        // rows.
        int cols = Math.Max(1, Math.Min(bmps.Count, 2400 / cw));
        int rows = (bmps.Count + cols - 1) / cols;
        using var sheet = Output.Bitmap(cols * cw, rows * ch, c =>
        {
            c.Clear(Gfx.Hex("#E8E4EC"));
            for (int i = 0; i < bmps.Count; i++)
            {
                float x = i % cols * cw + 4, y = i / cols * ch + 4;
                using var bg = Gfx.Fill(Gfx.Hex("#FFFFFF"));
                // A white rectangle of the picture's exact size shows its bounds against the grey
                // sheet, even where the picture is transparent.
                c.DrawRect(x, y, bmps[i].Width * scale, bmps[i].Height * scale, bg);
                c.DrawBitmap(bmps[i], new SKRect(x, y, x + bmps[i].Width * scale, y + bmps[i].Height * scale), new SKPaint { IsAntialias = true });
                // The caption relies on jobs and bmps sharing indexes, which AsOrdered guarantees
                // above.
                Text.Left(c, jobs[i].Name, x, y + bmps[i].Height * scale + 14, 12, Gfx.Hex("#4A3B3F"));
            }
        });
        File.WriteAllBytes(outFile, Output.Encode(sheet));
        return 0;
    }
}
