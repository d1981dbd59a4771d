/*
 * Reads the machine's local time afresh at each call, so it can jump backwards.
 */
namespace RunwayDays.Platform.Services;

public sealed class SystemClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}
