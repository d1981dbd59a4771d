namespace RunwayDays.Platform.Save;

/// <summary>Where the save's values live between runs.</summary>
public interface ISaveBackend : IDisposable
{
    /// <summary>Every stored value, read once when the store opens.</summary>
    (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll();

    /// <summary>
    /// Stores one value. Outside an action it must be durable against a crash of the process when this
    /// returns; inside one it becomes durable with the action's commit.
    /// </summary>
    void WriteInt(string key, int value);

    void WriteFloat(string key, float value);

    void DeleteAll();

    /// <summary>Pushes everything to the storage device at once.</summary>
    void Flush();

    /// <summary>
    /// Opens level <paramref name="depth"/> of a player action (1 the outermost). The writes until the
    /// matching <see cref="CommitAction"/> become durable together, or with <see cref="RollBackAction"/>
    /// are undone together; an inner level's commit only joins it to the level around it.
    /// </summary>
    void BeginAction(int depth);

    void CommitAction(int depth);

    void RollBackAction(int depth);
}
