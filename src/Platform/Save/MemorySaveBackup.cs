namespace RunwayDays.Platform.Save;

/// <summary>Backups of a save that lives in memory (tests): the copies are kept in the object.</summary>
public sealed class MemorySaveBackup : ISaveBackup
{
    public List<IReadOnlyDictionary<string, int>> Kept { get; } = [];

    public string? Keep(SaveStore save)
    {
        Kept.Add(new Dictionary<string, int>(save.Ints));
        return "memory:" + Kept.Count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
