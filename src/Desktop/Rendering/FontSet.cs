using System.Reflection;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The game's Korean font in two weights, each rasterised at two sizes (text up to 34 px is drawn from
/// the small atlas, larger text from the large one, so every size is scaled down, never up much).
/// A character that is not in the atlases yet is collected while drawing; the host rebuilds the
/// atlases with it between frames (rare: a name typed with an unusual syllable).
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int SmallSize = 32;
    public const int LargeSize = 64;

    private readonly byte[] regularFont;
    private readonly byte[] boldFont;
    private readonly FontCoverage regularCoverage;
    private readonly FontCoverage boldCoverage;
    private readonly SortedSet<int> codepoints;
    private readonly HashSet<int> seen;
    private readonly List<int> pending = [];
    private FontFace[] faces = [];

    private FontSet(byte[] regular, byte[] bold, SortedSet<int> codepoints)
    {
        regularFont = regular;
        boldFont = bold;
        regularCoverage = FontCoverage.Read(regular);
        boldCoverage = FontCoverage.Read(bold);
        this.codepoints = codepoints;
        seen = [.. codepoints];
    }

    /// <summary>Reads the fonts and rasterises the atlases on worker threads; <see cref="Finish"/> uploads them.</summary>
    public static Task<Prepared> Prepare(string contentRoot, IEnumerable<Assembly> textSources)
    {
        var sources = textSources.ToArray();
        return Task.Run(() =>
        {
            var fonts = Path.Combine(contentRoot, "fonts");
            var regular = File.ReadAllBytes(Path.Combine(fonts, "NanumSquareRoundR.ttf"));
            var bold = File.ReadAllBytes(Path.Combine(fonts, "NanumSquareRoundB.ttf"));
            var set = new FontSet(regular, bold, CodepointCatalog.Collect(contentRoot, sources));
            return new Prepared(set, set.RasterizeAll());
        });
    }

    /// <summary>Fonts with only the characters of these texts (and ASCII): a small window that shows one message.</summary>
    public static Task<Prepared> PrepareFor(string contentRoot, string texts) => Task.Run(() =>
    {
        var set = new SortedSet<int>();
        for (var c = 0x20; c < 0x7F; c++)
        {
            set.Add(c);
        }

        CodepointCatalog.AddText(set, texts);
        var fonts = Path.Combine(contentRoot, "fonts");
        var font = new FontSet(
            File.ReadAllBytes(Path.Combine(fonts, "NanumSquareRoundR.ttf")),
            File.ReadAllBytes(Path.Combine(fonts, "NanumSquareRoundB.ttf")),
            set);
        return new Prepared(font, font.RasterizeAll());
    });

    public sealed record Prepared(FontSet Set, FontFace.Raster[] Rasters);

    /// <summary>Makes the atlas textures; call on the window's thread once the window is open.</summary>
    public static FontSet Finish(Prepared prepared)
    {
        prepared.Set.faces = [.. prepared.Rasters.Select(FontFace.Upload)];
        return prepared.Set;
    }

    public FontFace Face(float pixelSize, bool bold) =>
        faces[(bold ? 2 : 0) + (pixelSize > SmallSize + 2 ? 1 : 0)];

    /// <summary>Notes characters of a text that the atlases lack, for the next rebuild.</summary>
    public void Require(string text)
    {
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.Value >= 0x20 && seen.Add(rune.Value) && (regularCoverage.Covers(rune.Value) || boldCoverage.Covers(rune.Value)))
            {
                pending.Add(rune.Value);
            }
        }
    }

    /// <summary>Rebuilds the atlases with the pending characters. True when it did.</summary>
    public bool RebuildIfPending()
    {
        if (pending.Count == 0)
        {
            return false;
        }

        codepoints.UnionWith(pending);
        pending.Clear();
        var rasters = RasterizeAll();
        foreach (var face in faces)
        {
            face.Dispose();
        }

        faces = [.. rasters.Select(FontFace.Upload)];
        return true;
    }

    private FontFace.Raster[] RasterizeAll()
    {
        var regular = codepoints.Where(regularCoverage.Covers).ToArray();
        var bold = codepoints.Where(boldCoverage.Covers).ToArray();
        var jobs = new (byte[] Font, int Size, int[] Codepoints)[]
        {
            (regularFont, SmallSize, regular),
            (regularFont, LargeSize, regular),
            (boldFont, SmallSize, bold),
            (boldFont, LargeSize, bold),
        };
        var rasters = new FontFace.Raster[jobs.Length];
        Parallel.For(0, jobs.Length, i => rasters[i] = FontFace.Rasterize(jobs[i].Font, jobs[i].Size, jobs[i].Codepoints));
        return rasters;
    }

    public void Dispose()
    {
        foreach (var face in faces)
        {
            face.Dispose();
        }

        faces = [];
    }
}
