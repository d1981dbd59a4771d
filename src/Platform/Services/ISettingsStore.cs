namespace RunwayDays.Platform.Services;

/// <summary>The player's settings: read by the game and its host, changed by the options screen and the window.</summary>
public interface ISettingsStore
{
    PlayerSettings Current { get; }

    /// <summary>Applies a change, keeps it (on disk, for the file) and tells the listeners.</summary>
    void Change(Func<PlayerSettings, PlayerSettings> change);

    /// <summary>Raised after every change with the new settings (the desktop host applies volumes and the window).</summary>
    event Action<PlayerSettings>? Changed;
}
