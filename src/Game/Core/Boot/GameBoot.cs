using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Core.Boot;

/// <summary>Starts a run of the game at its title screen.</summary>
public static class GameBoot
{
    private static readonly Lazy<ScreenCatalog> Screens = new(() => ScreenCatalog.FromAssemblies(typeof(GameBoot).Assembly));

    /// <summary>Every screen of the game.</summary>
    public static ScreenCatalog Catalog => Screens.Value;

    /// <summary>
    /// Opens the save and the tables and shows the title screen. A save that is not readable is kept
    /// aside and a new game starts, with a notice on the title; a save in use by another copy of the
    /// game throws <see cref="SaveInUseException"/>, and one that cannot be read or written here
    /// <see cref="SaveUnavailableException"/>, before anything is changed.
    /// </summary>
    public static GameApp Launch(BootOptions options)
    {
        string? notice = null;
        ISaveBackend backend;
        var savePath = options.SaveBackend is null ? options.SavePath ?? BootOptions.DefaultSavePath() : null;
        if (options.SaveBackend is { } given)
        {
            backend = given;
        }
        else
        {
            var sqlite = SqliteSaveBackend.Open(savePath!);
            if (sqlite.MovedAsideTo is { } aside)
            {
                notice = "저장 데이터가 손상되어 읽을 수 없었습니다.\n새 게임으로 시작합니다.\n예전 파일은 지우지 않고 보관했습니다:\n" + Path.GetFileName(aside);
            }

            backend = sqlite;
        }

        var settings = options.Settings ?? (savePath is null ? new MemorySettings() : new SettingsFile(SettingsFile.PathBeside(savePath)));
        var services = new GameServices
        {
            Save = new SaveStore(backend),
            Tables = options.TableReader ?? new CsvTableReader(options.Tables ?? new FileTextResources(ContentLocator.FindRoot())),
            Audio = new AudioTap(options.AudioDevice),
            Clock = options.Clock is { } start ? new ManualClock(start) : new SystemClock(),
            Random = new SeededRandom(options.Seed ?? Environment.TickCount),
            Browser = options.Browser ?? new RecordingBrowser(),
            Photos = options.Photos ?? new RecordingPhotos(),
            Log = new MemoryLog(options.LogEcho),
            Ads = options.Ads,
            DevMode = options.Dev || settings.Current.Developer,
            StartupNotice = notice,
        };
        var catalog = Catalog;
        if (options.ExtraScreens.Count > 0)
        {
            catalog = ScreenCatalog.FromAssemblies(typeof(GameBoot).Assembly);
            foreach (var extra in options.ExtraScreens)
            {
                catalog.Register(extra);
            }
        }

        var app = new GameApp(services, catalog) { ScreenTitle = ScreenTitles.Of };
        Options.HostServices.Attach(app, new Options.HostServices
        {
            Settings = settings,
            Build = options.Build ?? Options.HostServices.ShippedBuild(),
            Backup = savePath is null ? new MemorySaveBackup() : new SaveBackupFile(savePath),
        });
        if (notice is not null)
        {
            services.Log.Write("save: unreadable file moved aside");
        }

        app.Start(ScreenNames.Title);
        return app;
    }
}
