namespace RunwayDays.Platform.Services;

public enum AdResult
{
    Finished,
    Skipped,
    Failed,
}

/// <summary>Rewarded videos. Results come back on the main loop.</summary>
public interface IAdService
{
    void Initialize(string gameId);

    bool IsReady(string placement);

    void Show(string placement, Action<AdResult> onResult);
}
