namespace RunwayDays.Platform.Resources;

/// <summary>Text resources by name (the data tables).</summary>
public interface ITextResources
{
    /// <summary>The text of the named resource, or null when there is none.</summary>
    string? TryLoadText(string name);
}
