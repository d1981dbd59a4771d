namespace RunwayDays.Platform.Services;

/// <summary>Keeps log lines until they are taken; optionally echoes them elsewhere (the console of the window build).</summary>
public sealed class MemoryLog : IGameLog
{
    private readonly List<string> lines = [];
    private readonly Action<string>? echo;

    public MemoryLog(Action<string>? echo = null)
    {
        this.echo = echo;
    }

    public void Write(string line)
    {
        lines.Add(line);
        echo?.Invoke(line);
    }

    public IReadOnlyList<string> Take()
    {
        var taken = lines.ToArray();
        lines.Clear();
        return taken;
    }
}
