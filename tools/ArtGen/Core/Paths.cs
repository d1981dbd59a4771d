/*
 * Locates the content folder once and builds table and font paths from it. The first read of
 * Content triggers the search, unless a caller has assigned a folder beforehand.
 */
namespace RunwayDays.ArtGen.Core;

/// <summary>Finds the repository's content folder (fonts and tables the generator reads).</summary>
public static class Repo
{
    private static string? _content;

    public static string Content
    {
        get => _content ??= Find();
        set => _content = value;
    }

    private static string Find()
    {
        // Climbs from the working folder first, then from the program's own folder, and the
        // nearest match wins. A font file serves as the marker, so an unrelated folder named
        // content is passed over.
        foreach (var start in new[] { Directory.GetCurrentDirectory(), AppContext.BaseDirectory })
        {
            var dir = new DirectoryInfo(start);
            while (dir != null)
            {
                var candidate = Path.Combine(dir.FullName, "content", "fonts", "NanumSquareRoundB.ttf");
                if (File.Exists(candidate)) return Path.Combine(dir.FullName, "content");
                dir = dir.Parent;
            }
        }
        throw new DirectoryNotFoundException("content/fonts/NanumSquareRoundB.ttf not found above the working folder");
    }

    public static string Table(string name) => Path.Combine(Content, "tables", name + ".csv");
    public static string Font(string file) => Path.Combine(Content, "fonts", file);
}
