using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Timing;

/// <summary>How a tween's value moves from start to end over its time.</summary>
public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,

    /// <summary>Overshoots a little and settles back: a pop.</summary>
    OutBack,
}

public static class Easing
{
    /// <summary>The eased share for a share of time t (0 … 1).</summary>
    public static float Apply(this Ease ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        switch (ease)
        {
            case Ease.InQuad:
                return t * t;
            case Ease.OutQuad:
                return 1 - ((1 - t) * (1 - t));
            case Ease.InOutQuad:
                return t < 0.5f ? 2 * t * t : 1 - (MathF.Pow((-2 * t) + 2, 2) / 2);
            case Ease.InCubic:
                return t * t * t;
            case Ease.OutCubic:
                return 1 - MathF.Pow(1 - t, 3);
            case Ease.InOutCubic:
                return t < 0.5f ? 4 * t * t * t : 1 - (MathF.Pow((-2 * t) + 2, 3) / 2);
            case Ease.OutBack:
                const float c1 = 1.70158f;
                const float c3 = c1 + 1;
                return 1 + (c3 * MathF.Pow(t - 1, 3)) + (c1 * MathF.Pow(t - 1, 2));
            default:
                return t;
        }
    }
}

/// <summary>
/// Small tweens of an element's place, opacity and size, each one <see cref="Wait"/> of a timed sequence:
/// <c>yield return Tween.Move(shutter, 0, 0, 0.5f);</c> inside a sequence, or <c>Run(Tween.Fade(veil, 0, 0.3f))</c>
/// on its own. Places are canvas pixels in the parent's space, like the element's X and Y. A tween reads
/// where it starts from on its first frame and lands exactly on its end value on its last; cancelled
/// part-way, the element stays where it got to.
/// </summary>
public static class Tween
{
    /// <summary>Moves the element's top-left corner to (x, y).</summary>
    public static Wait Move(Element element, float x, float y, float seconds, Ease ease = Ease.InOutQuad)
    {
        float? fromX = null, fromY = null;
        return Wait.Over(seconds, share =>
        {
            fromX ??= element.X;
            fromY ??= element.Y;
            var k = ease.Apply(share);
            element.X = Lerp(fromX.Value, x, k);
            element.Y = Lerp(fromY.Value, y, k);
        });
    }

    /// <summary>Moves the element by (dx, dy) from wherever it is when the tween starts.</summary>
    public static Wait MoveBy(Element element, float dx, float dy, float seconds, Ease ease = Ease.InOutQuad)
    {
        float? fromX = null, fromY = null;
        return Wait.Over(seconds, share =>
        {
            fromX ??= element.X;
            fromY ??= element.Y;
            var k = ease.Apply(share);
            element.X = fromX.Value + (dx * k);
            element.Y = fromY.Value + (dy * k);
        });
    }

    /// <summary>Takes the element's opacity (<see cref="Element.Alpha"/>, 0 … 1) to the given value.</summary>
    public static Wait Fade(Element element, float alpha, float seconds, Ease ease = Ease.Linear) =>
        Value(() => element.Alpha, Math.Clamp(alpha, 0, 1), seconds, v => element.Alpha = v, ease);

    /// <summary>Takes the element's size multiplier (<see cref="Element.Scale"/>, drawn about its centre) to the given value.</summary>
    public static Wait Scale(Element element, float scale, float seconds, Ease ease = Ease.OutQuad) =>
        Value(() => element.Scale, scale, seconds, v => element.Scale = v, ease);

    /// <summary>Any number from a start to an end value (a camera's offset, a counter shown as it rises).</summary>
    public static Wait Value(float from, float to, float seconds, Action<float> apply, Ease ease = Ease.Linear) =>
        Value(() => from, to, seconds, apply, ease);

    /// <summary>Tweens that run at once (a fade while it moves); ends with the longest.</summary>
    public static Wait Together(params Wait[] tweens) => Wait.Together(tweens);

    private static Wait Value(Func<float> start, float to, float seconds, Action<float> apply, Ease ease)
    {
        float? from = null;
        return Wait.Over(seconds, share =>
        {
            from ??= start();
            apply(Lerp(from.Value, to, ease.Apply(share)));
        });
    }

    private static float Lerp(float a, float b, float k) => k >= 1 ? b : a + ((b - a) * k);
}
