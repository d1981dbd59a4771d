/*
 * Renders pictures and sounds from code and writes them to an output folder. Main reads the
 * arguments, asks Jobs for the list of named jobs, keeps those that match the --only prefixes,
 * runs them in parallel and then clears leftovers through RemoveStale. Nothing in the loops here
 * is drawn while the list is being built: the work sits in lambdas that run when Main calls Make.
 * Previews are written last.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;

namespace RunwayDays.ArtGen;

public static class Generator
{
    public static int Main(string[] args)
    {
        string? outDir = null, only = null, previews = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--out": outDir = args[++i]; break;
                case "--only": only = args[++i]; break;
                case "--previews": previews = args[++i]; break;
                // Takes effect as soon as it is read, so it must stand before --sheet, which
                // returns from inside the loop and leaves later arguments unread.
                case "--content": Repo.Content = args[++i]; break;
                case "--sheet": return Previews.DebugSheet(args[++i], args[++i], args.Length > i + 1 ? float.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture) : 1f);
                default: Console.Error.WriteLine($"unknown argument {args[i]}"); return 2;
            }
        }
        if (outDir == null && previews == null)
        {
            Console.Error.WriteLine("usage: ArtGen --out DIR [--only PREFIX[,PREFIX…]] [--previews DIR] [--content DIR]");
            return 2;
        }
        if (outDir != null)
        {
            // Null means no filter. The value "Avatar/Hair, UI_" becomes two trimmed prefixes, and
            // a job stays if its Name starts with either one, case included.
            var prefixes = only?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            var jobs = Jobs().Where(j => prefixes == null || prefixes.Any(p => j.Name.StartsWith(p, StringComparison.Ordinal))).ToList();
            // Make runs on several threads at once, so job code must not change shared state, and
            // two jobs must not write the same path.
            Parallel.ForEach(jobs, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
            {
                var bytes = job.Make();
                var path = Path.Combine(outDir, job.RelativePath);
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, bytes);
                if (!job.IsAudio && Qoi.Wanted(bytes)) File.WriteAllBytes(Path.ChangeExtension(path, ".qoi"), Qoi.FromPng(bytes));
            });
            // A filtered run knows just part of the paths, so the files of skipped jobs would look
            // stale and be deleted.
            if (prefixes == null) RemoveStale(outDir, jobs);
            Console.WriteLine($"wrote {jobs.Count} files to {outDir}");
        }
        if (previews != null) Previews.Write(previews);
        return 0;
    }

    /// <summary>After a full run, pictures and sounds that no job makes any more are removed (only our own kinds of file).</summary>
    private static void RemoveStale(string outDir, List<Job> jobs)
    {
        var made = new HashSet<string>(jobs.Select(j => Path.GetFullPath(Path.Combine(outDir, j.RelativePath))));
        // ToList finishes reading the set before UnionWith adds to it, because changing a HashSet
        // during enumeration throws. A .qoi beside a made .png is kept whether or not this run
        // wrote it.
        made.UnionWith(made.Where(f => f.EndsWith(".png", StringComparison.Ordinal)).Select(f => Path.ChangeExtension(f, ".qoi")).ToList());
        foreach (var (sub, pattern) in new[] { ("art", "*.png"), ("art", "*.qoi"), ("audio", "*.wav") })
        {
            var dir = Path.Combine(outDir, sub);
            if (!Directory.Exists(dir)) continue;
            foreach (var file in Directory.EnumerateFiles(dir, pattern, SearchOption.AllDirectories))
                if (!made.Contains(Path.GetFullPath(file))) File.Delete(file);
        }
    }

    public static IEnumerable<Job> Jobs()
    {
        for (int b = 1; b <= 4; b++)
        {
            // The for loop has a single b, and Main builds the whole list before it calls Make, so
            // lambdas that captured b itself would see 5.
            int body = b;
            yield return new Job($"Avatar/Body{body:00}", () => Output.Png(Geo.W, Geo.H, c => Bodies.Draw(c, body)));
        }
        foreach (var j in Items.NothingWorn.Jobs()) yield return j;
        foreach (var it in Items.Catalog.All)
        {
            var item = it;
            yield return new Job($"Avatar/{item.Name}", () => Output.Png(Geo.W, Geo.H, c => Items.ItemArt.Layer(c, item)));
            // Hair yields a second avatar layer, numbered by Pos instead of taking the item's
            // Name.
            if (item.Cat == "Hair") yield return new Job($"Avatar/HairBack{item.Pos:00}", () => Output.Png(Geo.W, Geo.H, c => Items.ItemArt.HairBack(c, item)));
            yield return new Job($"UI_Dress/{item.Name}", () => Items.Icons.ItemIcon(item));
        }
        foreach (var j in Ui.IconSet.Jobs()) yield return j;
        foreach (var j in Ui.Skin.Jobs()) yield return j;
        foreach (var j in Scenes.Backgrounds.Jobs()) yield return j;
        foreach (var j in Scenes.Portraits.Jobs()) yield return j;
        foreach (var j in Scenes.Misc.Jobs()) yield return j;
        foreach (var j in Scenes.IceCreamCounter.Jobs()) yield return j;
        foreach (var j in Scenes.Tutorial.Jobs()) yield return j;
        foreach (var j in Scenes.Battle.Jobs()) yield return j;
        foreach (var j in Audio.Synth.Jobs()) yield return j;
        foreach (var row in Items.Icons.DesignRows())
        {
            var r = row;
            yield return new Job($"UI_Dress/{r.IconOpen}", () => Items.Icons.Design(r, false));
            yield return new Job($"UI_Dress/{r.IconLock}", () => Items.Icons.Design(r, true));
        }
    }
}
