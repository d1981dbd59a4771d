namespace RunwayDays.Platform.Timing;

/// <summary>What a timed sequence waits for before its next step. Every wait lasts at least one frame.</summary>
public sealed class Wait
{
    private Wait(float seconds, int frames, Func<bool>? until, Action<float>? each = null)
    {
        Seconds = seconds;
        Frames = frames;
        Until = until;
        Each = each;
    }

    public float Seconds { get; }

    public int Frames { get; }

    public Func<bool>? Until { get; }

    /// <summary>Called on every frame of the wait with the share of its time gone (0 … 1, 1 on its last frame): a tween's body.</summary>
    public Action<float>? Each { get; }

    public static Wait ForSeconds(float seconds) => new(seconds, 1, null);

    public static Wait ForFrames(int frames) => new(0, Math.Max(1, frames), null);

    /// <summary>Until the condition holds, tested once per frame from the next frame on.</summary>
    public static Wait ForCondition(Func<bool> condition) => new(0, 1, condition);

    /// <summary>Until another sequence has finished (a tween started beside this one, say).</summary>
    public static Wait ForSequence(TimedSequence other) => ForCondition(() => other.Finished);

    public static Wait NextFrame() => ForFrames(1);

    /// <summary>
    /// Lasts the given seconds and calls <paramref name="each"/> on every one of its frames with the share
    /// of the time gone, ending on exactly 1. The tweens are made of this.
    /// </summary>
    public static Wait Over(float seconds, Action<float> each)
    {
        ArgumentNullException.ThrowIfNull(each);
        return new Wait(Math.Max(0, seconds), 1, null, each);
    }

    /// <summary>Several waits at once: it ends when the last of them does, and every one's frame work runs on each frame.</summary>
    public static Wait Together(params Wait[] waits)
    {
        if (waits.Length == 0)
        {
            return NextFrame();
        }

        var seconds = waits.Max(w => w.Seconds);
        var frames = waits.Max(w => w.Frames);
        var untils = waits.Where(w => w.Until is not null).Select(w => w.Until!).ToArray();
        var eaches = waits.Where(w => w.Each is not null).ToArray();
        Func<bool>? until = untils.Length == 0 ? null : () => untils.All(u => u());
        Action<float>? each = eaches.Length == 0 ? null : share =>
        {
            var elapsed = share * seconds;
            foreach (var w in eaches)
            {
                w.Each!(w.Seconds <= 0 || share >= 1 ? 1 : Math.Min(1, elapsed / w.Seconds));
            }
        };
        return new Wait(seconds, frames, until, each);
    }
}
