namespace RunwayDays.Platform.Save;

/// <summary>
/// The whole save game: integers and a few floats by key. A key never written reads 0. Reads come from
/// memory; every write goes to the backend before the call returns, so there is no separate save step.
/// The writes of one player action go through <see cref="Atomic"/> and reach the disk together.
/// </summary>
public sealed class SaveStore : IDisposable
{
    private readonly ISaveBackend backend;
    private readonly Dictionary<string, int> ints;
    private readonly Dictionary<string, float> floats;

    // One entry per open action level: the value each key had before the level first changed it
    // (null when the key did not exist), so a failed action puts memory back as it was.
    private readonly Stack<UndoLog> actions = new();

    public SaveStore(ISaveBackend backend)
    {
        this.backend = backend;
        (ints, floats) = backend.LoadAll();
    }

    public static SaveStore InMemory() => new(new MemorySaveBackend());

    /// <summary>Whether a player action is open: its writes are not on disk until the outermost one ends.</summary>
    public bool InAction => actions.Count > 0;

    public int GetInt(string key) => ints.TryGetValue(key, out var v) ? v : 0;

    public float GetFloat(string key) => floats.TryGetValue(key, out var v) ? v : 0f;

    public void SetInt(string key, int value)
    {
        var had = ints.TryGetValue(key, out var old);
        if (had && old == value)
        {
            return;
        }

        backend.WriteInt(key, value);
        if (actions.TryPeek(out var undo))
        {
            undo.Ints.TryAdd(key, had ? old : null);
        }

        ints[key] = value;
    }

    public void SetFloat(string key, float value)
    {
        var had = floats.TryGetValue(key, out var old);
        if (had && old.Equals(value))
        {
            return;
        }

        backend.WriteFloat(key, value);
        if (actions.TryPeek(out var undo))
        {
            undo.Floats.TryAdd(key, had ? old : null);
        }

        floats[key] = value;
    }

    /// <summary>
    /// Runs one player action and commits every write it makes in one transaction: a crash leaves the
    /// save as it was before the action or as it is after it, never a mix, and when the outermost action
    /// returns its writes are on disk. An action started inside another joins it. An exception puts the
    /// memory and the disk back as they were when this action began, and is thrown on.
    /// </summary>
    public void Atomic(Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        var depth = actions.Count + 1;
        backend.BeginAction(depth);
        actions.Push(new UndoLog());
        try
        {
            action();
            backend.CommitAction(depth);
        }
        catch
        {
            RollBack(depth);
            throw;
        }

        var done = actions.Pop();
        if (actions.TryPeek(out var outer))
        {
            outer.Absorb(done);
        }
    }

    private void RollBack(int depth)
    {
        try
        {
            backend.RollBackAction(depth);
        }
        catch (Exception)
        {
            // A failed commit may already have undone the transaction on disk; memory still goes back.
        }

        var undo = actions.Pop();
        foreach (var (key, old) in undo.Ints)
        {
            if (old is { } v)
            {
                ints[key] = v;
            }
            else
            {
                ints.Remove(key);
            }
        }

        foreach (var (key, old) in undo.Floats)
        {
            if (old is { } v)
            {
                floats[key] = v;
            }
            else
            {
                floats.Remove(key);
            }
        }
    }

    /// <summary>Removes every key: the game becomes a new game.</summary>
    public void DeleteAll() => Atomic(() =>
    {
        backend.DeleteAll();
        var undo = actions.Peek();
        foreach (var (key, v) in ints)
        {
            undo.Ints.TryAdd(key, v);
        }

        foreach (var (key, v) in floats)
        {
            undo.Floats.TryAdd(key, v);
        }

        ints.Clear();
        floats.Clear();
    });

    public void Flush() => backend.Flush();

    /// <summary>Every integer key and its value (the developer panel and tests list them).</summary>
    public IReadOnlyDictionary<string, int> Ints => ints;

    public IReadOnlyDictionary<string, float> Floats => floats;

    public void Dispose() => backend.Dispose();

    private sealed class UndoLog
    {
        public Dictionary<string, int?> Ints { get; } = new(StringComparer.Ordinal);

        public Dictionary<string, float?> Floats { get; } = new(StringComparer.Ordinal);

        /// <summary>An inner action that succeeded: its keys' earlier values belong to this level now.</summary>
        public void Absorb(UndoLog inner)
        {
            foreach (var (key, old) in inner.Ints)
            {
                Ints.TryAdd(key, old);
            }

            foreach (var (key, old) in inner.Floats)
            {
                Floats.TryAdd(key, old);
            }
        }
    }
}
