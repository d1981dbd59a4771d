namespace RunwayDays.Platform.Services;

/// <summary>The local wall clock (day of month, hour, minute, second).</summary>
public interface IWallClock
{
    DateTime Now { get; }
}
