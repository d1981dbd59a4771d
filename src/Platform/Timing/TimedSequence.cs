namespace RunwayDays.Platform.Timing;

/// <summary>
/// A step routine (an iterator over waits) owned by a screen or a kept-alive controller. The first step
/// runs when it is started; every later step runs in the frame its wait ends. It stops when cancelled,
/// when its owner goes, or when a step throws. However it stops, the routine is disposed, so its
/// <c>finally</c> blocks run.
/// </summary>
public sealed class TimedSequence
{
    private readonly IEnumerator<Wait> steps;
    private Action<TimedSequence, Exception>? onFault;
    private Wait? current;
    private float elapsed;
    private int frames;
    private bool stepping;
    private bool disposed;

    internal TimedSequence(IEnumerator<Wait> steps, string owner, object? ownerKey, Action<TimedSequence, Exception>? onFault)
    {
        this.steps = steps;
        this.onFault = onFault;
        Owner = owner;
        OwnerKey = ownerKey;
    }

    /// <summary>The name of what started it (a controller's class name), for messages.</summary>
    public string Owner { get; }

    public bool Finished { get; private set; }

    /// <summary>Whether it stopped because a step threw.</summary>
    public bool Faulted { get; private set; }

    /// <summary>What started it, so that its owner's sequences can be found again.</summary>
    internal object? OwnerKey { get; }

    /// <summary>Stops it; its routine is disposed (its finally blocks run) now, or right after the step that asked, if it is running.</summary>
    public void Cancel()
    {
        Finished = true;
        if (!stepping)
        {
            Dispose();
        }
    }

    /// <summary>Moves under another scheduler's fault handler.</summary>
    internal TimedSequence Adopt(Action<TimedSequence, Exception>? handler)
    {
        onFault = handler;
        return this;
    }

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
            bool done;
            try
            {
                current.Each?.Invoke(timeUp ? 1 : elapsed / current.Seconds);
                done = frames >= current.Frames && timeUp && (current.Until is null || current.Until());
            }
            catch (Exception e) when (onFault is not null && e is not OutOfMemoryException)
            {
                Fail(e);
                return;
            }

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

        bool more;
        stepping = true;
        try
        {
            more = steps.MoveNext();
        }
        catch (Exception e) when (onFault is not null && e is not OutOfMemoryException)
        {
            stepping = false;
            Fail(e);
            return;
        }
        finally
        {
            stepping = false;
        }

        if (!more || Finished)
        {
            Finished = true;
            current = null;
            Dispose();
            return;
        }

        current = steps.Current ?? Wait.NextFrame();
        elapsed = 0;
        frames = 0;
    }

    /// <summary>A step threw: the sequence stops, its routine is disposed, and its scheduler's fault handler is told once.</summary>
    private void Fail(Exception e)
    {
        Finished = true;
        Faulted = true;
        current = null;
        if (!disposed)
        {
            disposed = true;
            try
            {
                steps.Dispose();
            }
            catch (Exception again) when (again is not OutOfMemoryException)
            {
                // The routine has already failed once; that is the fault reported.
            }
        }

        onFault!(this, e);
    }

    private void Dispose()
    {
        if (disposed)
        {
            return;
        }

        disposed = true;
        if (onFault is null)
        {
            steps.Dispose();
            return;
        }

        try
        {
            steps.Dispose();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Faulted = true;
            onFault(this, e);
        }
    }
}
