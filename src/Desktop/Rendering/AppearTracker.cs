using System.Runtime.CompilerServices;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// When each animated element started its current play: again whenever it is shown anew (its appear
/// version moved on) or comes into view after a frame in which it was not drawn (a parent was shown).
/// </summary>
public sealed class AppearTracker
{
    private readonly ConditionalWeakTable<Element, State> states = [];

    private sealed class State
    {
        public int Version;
        public long LastFrame;
        public double Start;
    }

    /// <summary>Seconds since the element's play began, as of this frame.</summary>
    public double Age(Element e, double now, long frame)
    {
        if (!states.TryGetValue(e, out var s))
        {
            s = new State { Version = e.AppearVersion, Start = now };
            states.Add(e, s);
        }
        else if (s.Version != e.AppearVersion || s.LastFrame < frame - 1)
        {
            s.Version = e.AppearVersion;
            s.Start = now;
        }

        s.LastFrame = frame;
        return Math.Max(0, now - s.Start);
    }
}
