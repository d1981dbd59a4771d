using System.Runtime.CompilerServices;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;

namespace RunwayDays.Game.Options;

/// <summary>
/// What the options, the store and the developer panel need from the program around the game: the
/// player's settings file, the build's settings, the backup of the save before a new game, and the
/// request to close the game. Attached to a running game at launch; a game started without them gets
/// settings in memory, the shipped build settings and backups in memory.
/// </summary>
public sealed class HostServices
{
    private static readonly ConditionalWeakTable<GameApp, HostServices> Attached = [];

    public required ISettingsStore Settings { get; init; }

    public required BuildSettings Build { get; set; }

    public required ISaveBackup Backup { get; init; }

    /// <summary>Set by "게임 종료": the host closes the window at the end of the frame.</summary>
    public bool QuitRequested { get; private set; }

    public void RequestQuit() => QuitRequested = true;

    public static void Attach(GameApp app, HostServices services) => Attached.AddOrUpdate(app, services);

    public static HostServices Of(GameApp app) => Attached.GetValue(app, static _ => new HostServices
    {
        Settings = new MemorySettings(),
        Build = ShippedBuild(),
        Backup = new MemorySaveBackup(),
    });

    /// <summary>The build settings in the game's content folder.</summary>
    public static BuildSettings ShippedBuild() => BuildSettings.Load(ContentLocator.FindRoot());
}
