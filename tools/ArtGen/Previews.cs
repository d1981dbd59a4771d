using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;

namespace RunwayDays.ArtGen;

/// <summary>Preview sheets for the docs: dressed figures, an icon catalogue page, a battle comparison.</summary>
public static class Previews
{
    public static readonly string[] WornCats = ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top"];

    /// <summary>A whole outfit of one brand: the k-th item of the brand in every category (some left off for variety).</summary>
    public static Dictionary<string, int> BrandOutfit(int brand, int k, int face, string[]? skip = null)
    {
        var o = new Dictionary<string, int> { ["Face"] = face };
        foreach (var cat in WornCats)
        {
            if (skip != null && skip.Contains(cat)) continue;
            var list = Catalog.Of(cat).Where(i => i.Brand == brand).ToList();
            if (list.Count == 0) continue;
            o[cat] = list[k % list.Count].Pos;
        }
        return o;
    }

    public static SKBitmap Figure(int body, Dictionary<string, int> outfit) => Output.Bitmap(Geo.W, Geo.H, c => ItemArt.Dressed(c, body, outfit));

    public static void Write(string dir)
    {
        Directory.CreateDirectory(dir);
        File.WriteAllBytes(Path.Combine(dir, "avatar-dressed.png"), Output.Encode(Dressed()));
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
                figs[i].Dispose();
            }
        });
    }

    /// <summary>Developer aid: every picture whose name starts with the prefix, side by side on a checker ground.</summary>
    public static int DebugSheet(string prefix, string outFile, float scale)
    {
        var jobs = Generator.Jobs().Where(j => !j.IsAudio && j.Name.StartsWith(prefix, StringComparison.Ordinal)).ToList();
        var bmps = jobs.AsParallel().AsOrdered().Select(j => SKBitmap.Decode(j.Make())).ToList();
        if (bmps.Count == 0) { Console.Error.WriteLine("nothing matches"); return 1; }
        int cw = (int)(bmps.Max(b => b.Width) * scale) + 8, ch = (int)(bmps.Max(b => b.Height) * scale) + 22;
        int cols = Math.Max(1, Math.Min(bmps.Count, 2400 / cw));
        int rows = (bmps.Count + cols - 1) / cols;
        using var sheet = Output.Bitmap(cols * cw, rows * ch, c =>
        {
            c.Clear(Gfx.Hex("#E8E4EC"));
            for (int i = 0; i < bmps.Count; i++)
            {
                float x = i % cols * cw + 4, y = i / cols * ch + 4;
                using var bg = Gfx.Fill(Gfx.Hex("#FFFFFF"));
                c.DrawRect(x, y, bmps[i].Width * scale, bmps[i].Height * scale, bg);
                c.DrawBitmap(bmps[i], new SKRect(x, y, x + bmps[i].Width * scale, y + bmps[i].Height * scale), new SKPaint { IsAntialias = true });
                Text.Left(c, jobs[i].Name, x, y + bmps[i].Height * scale + 14, 12, Gfx.Hex("#4A3B3F"));
            }
        });
        File.WriteAllBytes(outFile, Output.Encode(sheet));
        return 0;
    }
}
