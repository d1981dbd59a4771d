/*
 * ScreenCatalog.Get throws this when no registered name matches exactly, case included.
 */
namespace RunwayDays.Platform.Screens;

public sealed class UnknownScreenException : Exception
{
    public UnknownScreenException(string screen)
        : base($"screen '{screen}' is not registered")
    {
        Screen = screen;
    }

    public string Screen { get; }
}
