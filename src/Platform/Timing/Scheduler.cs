namespace RunwayDays.Platform.Timing;

/// <summary>
/// The timed sequences of one screen (or of one kept-alive controller), advanced once per frame. A
/// sequence whose step throws is stopped and handed to <see cref="Scheduler(Action{TimedSequence, Exception}?)"/>'s
/// fault handler; the others go on.
/// </summary>
public sealed class Scheduler
{
    private readonly List<TimedSequence> running = [];
    private readonly List<TimedSequence> started = [];
    private readonly Action<TimedSequence, Exception>? onFault;

    /// <param name="onFault">Told of a sequence that threw; without one, the throw goes to whoever advanced it.</param>
    public Scheduler(Action<TimedSequence, Exception>? onFault = null)
    {
        this.onFault = onFault;
    }

    public int Count => running.Count + started.Count;

    public TimedSequence Start(IEnumerator<Wait> steps, string owner) => Start(steps, owner, null);

    /// <summary>Starts a sequence: its first step runs now, the rest from the next frame on.</summary>
    public TimedSequence Start(IEnumerator<Wait> steps, string owner, object? ownerKey)
    {
        var sequence = new TimedSequence(steps, owner, ownerKey, onFault);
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

    /// <summary>Cancels the sequences started for one owner (a controller that stopped).</summary>
    public void CancelOwnedBy(object ownerKey)
    {
        foreach (var s in running.Concat(started).Where(s => ReferenceEquals(s.OwnerKey, ownerKey)).ToList())
        {
            s.Cancel();
        }
    }

    /// <summary>Hands the sequences of one owner over to another scheduler (a controller kept alive past its screen).</summary>
    public void MoveOwnedBy(object ownerKey, Scheduler to)
    {
        foreach (var list in new[] { running, started })
        {
            var moving = list.Where(s => ReferenceEquals(s.OwnerKey, ownerKey) && !s.Finished).ToList();
            list.RemoveAll(s => ReferenceEquals(s.OwnerKey, ownerKey));
            to.started.AddRange(moving.Select(s => s.Adopt(to.onFault)));
        }
    }

    public void CancelAll()
    {
        var all = running.Concat(started).ToList();
        running.Clear();
        started.Clear();
        foreach (var s in all)
        {
            s.Cancel();
        }
    }
}
