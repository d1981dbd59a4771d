namespace RunwayDays.Platform.Timing;

/// <summary>What a timed sequence waits for before its next step. Every wait lasts at least one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, int frames, Func<bool>? until)
    {
        Seconds = seconds;
        Frames = frames;
        Until = until;
    }

    public float Seconds { get; }

    public int Frames { get; }

    public Func<bool>? Until { get; }

    public static Wait ForSeconds(float seconds) => new(seconds, 1, null);

    public static Wait ForFrames(int frames) => new(0, Math.Max(1, frames), null);

    /// <summary>Until the condition holds, tested once per frame from the next frame on.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0, 1, condition);

    public static Wait NextFrame() => ForFrames(1);
}
