namespace RunwayDays.Platform.Services;

/// <summary>
/// A rewarded-video service that limits how often each reward can be watched for (a frequency cap, as ad
/// networks keep). The game tells it what the video is for; a service without a cap is asked the plain way.
/// </summary>
public interface ICappedAdService : IAdService
{
    bool IsReady(string placement, AdRequest request);

    void Show(string placement, AdRequest request, Action<AdResult> onResult);
}
