namespace RunwayDays.Platform.Timing;

/// <summary>The timed sequences of one screen, advanced once per frame.</summary>
public sealed class Scheduler
{
    private readonly List<TimedSequence> running = [];
    private readonly List<TimedSequence> started = [];

    public int Count => running.Count + started.Count;

    public TimedSequence Start(IEnumerator<Wait> steps, string owner)
    {
        var sequence = new TimedSequence(steps, owner);
        started.Add(sequence);
        sequence.Begin();
        return sequence;
    }

    /// <summary>Advances every sequence that was running before this frame; ones started during it wait for the next.</summary>
    public void Advance(float dt)
    {
        if (started.Count > 0)
        {
            running.AddRange(started);
            started.Clear();
        }

        for (var i = 0; i < running.Count; i++)
        {
            running[i].Advance(dt);
        }

        running.RemoveAll(static s => s.Finished);
    }

    public void CancelAll()
    {
        foreach (var s in running)
        {
            s.Cancel();
        }

        foreach (var s in started)
        {
            s.Cancel();
        }

        running.Clear();
        started.Clear();
    }
}
