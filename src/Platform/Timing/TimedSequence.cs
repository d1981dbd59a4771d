namespace RunwayDays.Platform.Timing;

/// <summary>
/// A step routine (an iterator over waits) owned by a screen. The first step runs when it is started;
/// every later step runs in the frame its wait ends. It stops when cancelled or when its screen goes.
/// </summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> steps;
    private Wait? current;
    private float elapsed;
    private int frames;

    internal TimedSequence(IEnumerator<Wait> steps, string owner)
    {
        this.steps = steps;
        Owner = owner;
    }

    public string Owner { get; }

    public bool Finished { get; private set; }

    public void Cancel() => Finished = true;

    /// <summary>Runs up to the first wait.</summary>
    internal void Begin() => Step();

    internal void Advance(float dt)
    {
        if (Finished)
        {
            return;
        }

        if (current is not null)
        {
            elapsed += dt;
            frames++;
            var timeUp = elapsed + 1e-6f >= current.Seconds;
            current.Each?.Invoke(timeUp ? 1 : elapsed / current.Seconds);
            var done = frames >= current.Frames
                && timeUp
                && (current.Until is null || current.Until());
            if (!done)
            {
                return;
            }
        }

        Step();
    }

    private void Step()
    {
        if (Finished)
        {
            return;
        }

        if (!steps.MoveNext())
        {
            Finished = true;
            current = null;
            return;
        }

        current = steps.Current ?? Wait.NextFrame();
        elapsed = 0;
        frames = 0;
    }
}
