namespace RunwayDays.Platform.Save;

/// <summary>
/// The whole save game: integers and a few floats by key. A key never written reads 0. Reads come from
/// memory; every write goes to the backend before the call returns, so there is no separate save step.
/// </summary>
public sealed class SaveStore : IDisposable
{
    private readonly ISaveBackend backend;
    private readonly Dictionary<string, int> ints;
    private readonly Dictionary<string, float> floats;

    public SaveStore(ISaveBackend backend)
    {
        this.backend = backend;
        (ints, floats) = backend.LoadAll();
    }

    public static SaveStore InMemory() => new(new MemorySaveBackend());

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public float GetFloat(string key) => floats.TryGetValue(key, out var v) ? v : 0f;

    public void SetInt(string key, int value)
    {
        if (ints.TryGetValue(key, out var old) && old == value)
        {
            return;
        }

        backend.WriteInt(key, value);
        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        if (floats.TryGetValue(key, out var old) && old.Equals(value))
        {
            return;
        }

        backend.WriteFloat(key, value);
        floats[key] = value;
    }

    /// <summary>Runs one player action whose writes belong together (spends, grants, flags).</summary>
    public void Atomic(Action action) => action();

    /// <summary>Removes every key: the game becomes a new game.</summary>
    public void DeleteAll()
    {
        backend.DeleteAll();
        ints.Clear();
        floats.Clear();
    }

    public void Flush() => backend.Flush();

    /// <summary>Every integer key and its value (the developer panel and tests list them).</summary>
    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void Dispose() => backend.Dispose();
}
