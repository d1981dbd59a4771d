namespace RunwayDays.Platform.Resources;

/// <summary>Text resources held in memory: test fixtures, or overlays over the shipped tables.</summary>
public sealed class MemoryTextResources : ITextResources
{
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly ITextResources? fallback;

    public MemoryTextResources(ITextResources? fallback = null)
    {
        this.fallback = fallback;
    }

    public MemoryTextResources Set(string name, string text)
    {
        texts[name] = text;
        return this;
    }

    public string? TryLoadText(string name) =>
        texts.TryGetValue(name, out var text) ? text : fallback?.TryLoadText(name);
}
