using System.Globalization;
using RunwayDays.Platform.Save;

namespace RunwayDays.SaveWriter;

/// <summary>
/// The real save with a stop inside a player action: once armed, the chosen write made inside the first
/// action that begins goes to the file, then the program says "inside" and waits there to be killed.
/// </summary>
public sealed class StoppingBackend(SqliteSaveBackend inner, int stopAfter, TextWriter output) : ISaveBackend
{
    private int depth;

    // The outermost actions begun since arming: only the first one's writes count.
    private int actionsSinceArmed;

    public bool Armed { get; set; }

    /// <summary>Writes made inside the first action since arming.</summary>
    public int ActionWrites { get; private set; }

    /// <summary>Every value in key order, as one line: the crash test compares a killed save with it.</summary>
    public static string Describe(IReadOnlyDictionary<string, int> ints, IReadOnlyDictionary<string, float> floats) =>
        string.Join(';', ints.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value.ToString(CultureInfo.InvariantCulture))
            .Concat(floats.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value.ToString("R", CultureInfo.InvariantCulture))));

    public (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll() => inner.LoadAll();

    public void WriteInt(string key, int value)
    {
        inner.WriteInt(key, value);
        Wrote();
    }

    public void WriteFloat(string key, float value)
    {
        inner.WriteFloat(key, value);
        Wrote();
    }

    public void DeleteAll() => inner.DeleteAll();

    public void Flush() => inner.Flush();

    public void BeginAction(int depth)
    {
        inner.BeginAction(depth);
        this.depth = depth;
        if (Armed && depth == 1)
        {
            actionsSinceArmed++;
        }
    }

    public void CommitAction(int depth)
    {
        inner.CommitAction(depth);
        this.depth = depth - 1;
    }

    public void RollBackAction(int depth)
    {
        inner.RollBackAction(depth);
        this.depth = depth - 1;
    }

    public void Dispose() => inner.Dispose();

    private void Wrote()
    {
        if (!Armed || depth == 0 || actionsSinceArmed != 1)
        {
            return;
        }

        if (++ActionWrites == stopAfter)
        {
            output.WriteLine("inside");
            output.Flush();
            Thread.Sleep(Timeout.Infinite);
        }
    }
}
