namespace RunwayDays.Platform.Screens;

/// <summary>A controller reached for another before every controller of its screen had registered.</summary>
public sealed class LifecycleException : Exception
{
    public LifecycleException(string message)
        : base(message)
    {
    }
}
