namespace RunwayDays.Platform.Services;

public interface IBrowser
{
    /// <summary>Opens a web address in the system browser. Only http and https addresses are opened.</summary>
    bool Open(string url);
}
