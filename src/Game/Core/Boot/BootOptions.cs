using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Core.Boot;

/// <summary>How a run of the game is started: where its save lives and which outside facilities it gets.</summary>
public sealed record BootOptions
{
    /// <summary>The save file; null means the default one in the user's data folder.</summary>
    public string? SavePath { get; init; }

    /// <summary>A save backend to use instead of a file (tests keep one in memory across relaunches).</summary>
    public ISaveBackend? SaveBackend { get; init; }

    public int? Seed { get; init; }

    /// <summary>Start of a wall clock that moves only with the frames stepped; null is the system clock.</summary>
    public DateTime? Clock { get; init; }

    public bool Dev { get; init; }

    public IAudioOut? AudioDevice { get; init; }

    public IBrowser? Browser { get; init; }

    /// <summary>Where the closet's outfit photos are drawn and saved; null records them (no window).</summary>
    public IPhotoService? Photos { get; init; }

    /// <summary>The player's settings; null keeps them in a file beside a save file, or in memory for a save in memory.</summary>
    public ISettingsStore? Settings { get; init; }

    /// <summary>The rewarded-video service, made once the game's main-loop queue exists; null gives the scripted one.</summary>
    public Func<Action<Action>, IAdService>? Ads { get; init; }

    /// <summary>The build's settings (ad identifier, channel address, coupon codes); null reads the shipped ones.</summary>
    public BuildSettings? Build { get; init; }

    public ITextResources? Tables { get; init; }

    /// <summary>The tables as another game in this process reads them (the window's warm-up shares the player's game's); null reads <see cref="Tables"/> afresh.</summary>
    public CsvTableReader? TableReader { get; init; }

    public Action<string>? LogEcho { get; init; }

    /// <summary>Screens added to the game's own (test fixtures).</summary>
    public IReadOnlyList<RunwayDays.Platform.Screens.ScreenDefinition> ExtraScreens { get; init; } = [];

    /// <summary>The default save: the user's data folder, RunwayDays/save.db.</summary>
    public static string DefaultSavePath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "RunwayDays", "save.db");
}
