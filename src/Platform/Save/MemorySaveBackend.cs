namespace RunwayDays.Platform.Save;

/// <summary>A save that lasts as long as the object: tests, and in-process relaunches that share it.</summary>
public sealed class MemorySaveBackend : ISaveBackend
{
    private Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private Dictionary<string, float> floats = new(StringComparer.Ordinal);

    // One copy of the values per open action level, taken when the level opened.
    private readonly Stack<(Dictionary<string, int> Ints, Dictionary<string, float> Floats)> actions = new();

    public int Flushes { get; private set; }

    /// <summary>Outermost actions committed (tests check that an action's writes went out as one).</summary>
    public int Commits { get; private set; }

    /// <summary>Values written (tests check how often the game writes).</summary>
    public int Writes { get; private set; }

    public (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll() =>
        (new Dictionary<string, int>(ints, StringComparer.Ordinal), new Dictionary<string, float>(floats, StringComparer.Ordinal));

    public void WriteInt(string key, int value)
    {
        ints[key] = value;
        Writes++;
    }

    public void WriteFloat(string key, float value)
    {
        floats[key] = value;
        Writes++;
    }

    public void DeleteAll()
    {
        ints.Clear();
        floats.Clear();
    }

    public void Flush() => Flushes++;

    public void BeginAction(int depth) => actions.Push(LoadAll());

    public void CommitAction(int depth)
    {
        actions.Pop();
        if (depth == 1)
        {
            Commits++;
        }
    }

    public void RollBackAction(int depth) => (ints, floats) = actions.Pop();

    public void Dispose()
    {
    }
}
