namespace RunwayDays.Platform.Services;

/// <summary>
/// The ad service of this build: there is no ad network, so videos are scripted. A desktop player gets
/// a finished video at once; tests and the driver choose readiness and the result.
/// </summary>
public sealed class ScriptedAds : IAdService
{
    private readonly Action<Action> post;

    public ScriptedAds(Action<Action> post)
    {
        this.post = post;
    }

    public string? GameId { get; private set; }

    public bool Ready { get; set; } = true;

    public AdResult NextResult { get; set; } = AdResult.Finished;

    public int Shown { get; private set; }

    public void Initialize(string gameId) => GameId = gameId;

    public bool IsReady(string placement) => Ready;

    public void Show(string placement, Action<AdResult> onResult)
    {
        Shown++;
        var result = NextResult;
        post(() => onResult(result));
    }
}
