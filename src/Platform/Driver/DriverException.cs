namespace RunwayDays.Platform.Driver;

/// <summary>A driver command that cannot be carried out; its message is the answer after "error: ".</summary>
public sealed class DriverException : Exception
{
    public DriverException(string message)
        : base(message)
    {
    }
}
