namespace RunwayDays.Platform.Save;

/// <summary>A save that lasts as long as the object: tests, and in-process relaunches that share it.</summary>
public sealed class MemorySaveBackend : ISaveBackend
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> floats = new(StringComparer.Ordinal);

    public int Flushes { get; private set; }

    public (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll() =>
        (new Dictionary<string, int>(ints, StringComparer.Ordinal), new Dictionary<string, float>(floats, StringComparer.Ordinal));

    public void WriteInt(string key, int value) => ints[key] = value;

    public void WriteFloat(string key, float value) => floats[key] = value;

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
    }

    public void Flush() => Flushes++;

    public void Dispose()
    {
    }
}
