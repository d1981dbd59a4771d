/*
 * Tracks one screen load: its target and request frame stay fixed, only IsDone changes.
 */
namespace RunwayDays.Platform.Screens;

/// <summary>An asynchronous screen load in progress.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string screen, long requestedFrame)
    {
        Screen = screen;
        RequestedFrame = requestedFrame;
    }

    public string Screen { get; }

    internal long RequestedFrame { get; }

    /// <summary>
    /// False until code in this assembly sets it.
    /// </summary>
    public bool IsDone { get; internal set; }
}
