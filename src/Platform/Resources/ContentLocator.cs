namespace RunwayDays.Platform.Resources;

/// <summary>Finds the game's content folder (tables, art, audio, fonts).</summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "RUNWAYDAYS_CONTENT";

    /// <summary>
    /// The setting wins; then a content folder beside the program; then the nearest one above it,
    /// which is where a checkout's builds find it.
    /// </summary>
    public static string FindRoot()
    {
        var setting = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(setting) && Directory.Exists(Path.Combine(setting, "tables")))
        {
            return Path.GetFullPath(setting);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "tables")))
            {
                return candidate;
            }
        }

        throw new DirectoryNotFoundException(
            $"the game's content folder (with tables/) was not found beside or above {AppContext.BaseDirectory}; set {EnvironmentVariable}");
    }
}
