namespace RunwayDays.Platform.Screens;

/// <summary>Switches screens. Every switch takes effect at the end of the frame that asked for it.</summary>
public sealed class ScreenNavigator
{
    private readonly GameApp app;

    internal ScreenNavigator(GameApp app)
    {
        this.app = app;
    }

    /// <summary>Replaces the current screen with the named one at the end of this frame.</summary>
    public void SwitchTo(string screen) => app.RequestSwitch(screen);

    /// <summary>Starts loading the named screen; it replaces the current one over the following frames.</summary>
    public AsyncLoad LoadAsync(string screen) => app.RequestAsyncLoad(screen);

    public bool Exists(string screen) => app.Catalog.Contains(screen);
}
