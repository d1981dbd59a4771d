namespace RunwayDays.Platform.Resources;

/// <summary>Tables as files content/tables/{name}.csv.</summary>
public sealed class FileTextResources : ITextResources
{
    private readonly string folder;

    public FileTextResources(string contentRoot)
    {
        folder = Path.Combine(contentRoot, "tables");
    }

    public string? TryLoadText(string name)
    {
        // Table names are fixed or built from small numbers and category words; anything that could
        // leave the folder is simply not a table.
        if (name.Length == 0 || name.IndexOfAny(['/', '\\', ':']) >= 0 || name.Contains("..", StringComparison.Ordinal))
        {
            return null;
        }

        var path = Path.Combine(folder, name + ".csv");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }
}
