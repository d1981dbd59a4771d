using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Platform.Screens;

/// <summary>The outside facilities a running game uses. Headless defaults everywhere but the save and the tables.</summary>
public sealed class GameServices
{
    public required SaveStore Save { get; init; }

    public required CsvTableReader Tables { get; init; }

    public IAudioOut Audio { get; init; } = new AudioTap();

    public IWallClock Clock { get; init; } = new SystemClock();

    public IRandom Random { get; init; } = new SeededRandom(Environment.TickCount);

    public IBrowser Browser { get; init; } = new RecordingBrowser();

    public IPhotoService Photos { get; init; } = new RecordingPhotos();

    public IGameLog Log { get; init; } = new MemoryLog();

    /// <summary>Made by the game once its main-loop queue exists; null gives the scripted service.</summary>
    public Func<Action<Action>, IAdService>? Ads { get; init; }

    /// <summary>Pictures that exist, for the renderer and for content checks; null when unknown (headless).</summary>
    public Func<string, bool>? PictureExists { get; init; }

    /// <summary>The developer build: extra tools for whoever makes the game.</summary>
    public bool DevMode { get; init; }

    /// <summary>Something the player must be told when the game opens (a damaged save that was put aside).</summary>
    public string? StartupNotice { get; init; }

    /// <summary>Services over a save in memory and the shipped tables: the usual test set-up.</summary>
    public static GameServices Headless(SaveStore? save = null, ITextResources? tables = null, int seed = 1, DateTime? clock = null) => new()
    {
        Save = save ?? SaveStore.InMemory(),
        Tables = new CsvTableReader(tables ?? new FileTextResources(ContentLocator.FindRoot())),
        Random = new SeededRandom(seed),
        Clock = new ManualClock(clock ?? new DateTime(2026, 3, 2, 9, 0, 0)),
    };
}
