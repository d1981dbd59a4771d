namespace RunwayDays.Platform.Services;

/// <summary>
/// What a player sets for this machine rather than for her game: volumes, the window, pausing when the
/// window loses focus, the developer tools. Kept in a settings file beside the save, never in save keys,
/// so starting a new game leaves them as they are.
/// </summary>
public sealed record PlayerSettings
{
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;

    /// <summary>Background music, 0 (silent) to 1.</summary>
    public float MusicVolume { get; init; } = 0.8f;

    /// <summary>Clicks and other effects, 0 (silent) to 1.</summary>
    public float EffectVolume { get; init; } = 0.8f;

    public bool Fullscreen { get; init; }

    public int WindowWidth { get; init; } = 1280;

    public int WindowHeight { get; init; } = 720;

    /// <summary>Top-left corner of the window on the desktop; null lets the system place it.</summary>
    public int? WindowX { get; init; }

    public int? WindowY { get; init; }

    /// <summary>The game stops while its window is not the one in use.</summary>
    public bool PauseOnFocusLoss { get; init; } = true;

    /// <summary>Opens the developer tools without the --dev flag (for whoever makes the game).</summary>
    public bool Developer { get; init; }

    /// <summary>The same settings with every value inside what the game can use (a hand-edited file may hold anything).</summary>
    public PlayerSettings Sane() => this with
    {
        MusicVolume = Volume(MusicVolume),
        EffectVolume = Volume(EffectVolume),
        WindowWidth = Math.Clamp(WindowWidth, MinWindowWidth, 7680),
        WindowHeight = Math.Clamp(WindowHeight, MinWindowHeight, 4320),
    };

    private static float Volume(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 0.8f;
}
