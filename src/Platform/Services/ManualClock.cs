namespace RunwayDays.Platform.Services;

/// <summary>A wall clock that moves only when told: by the frames a headless run steps, or set outright.</summary>
public sealed class ManualClock : IWallClock
{
    private double offsetSeconds;

    public ManualClock(DateTime start)
    {
        Start = start;
    }

    public DateTime Start { get; private set; }

    public DateTime Now => Start.AddSeconds(offsetSeconds);

    public void Advance(double seconds) => offsetSeconds += seconds;

    public void Set(DateTime now)
    {
        Start = now;
        offsetSeconds = 0;
    }
}
