namespace RunwayDays.Platform.Save;

/// <summary>Where the save's values live between runs.</summary>
public interface ISaveBackend : IDisposable
{
    /// <summary>Every stored value, read once when the store opens.</summary>
    (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll();

    /// <summary>Stores one value; it must be durable against a crash of the process when this returns.</summary>
    void WriteInt(string key, int value);

    void WriteFloat(string key, float value);

    void DeleteAll();

    /// <summary>Pushes everything to the storage device at once.</summary>
    void Flush();
}
