using BenchmarkDotNet.Attributes;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Bench.Home;

/// <summary>
/// One frame of the home hub while Sora sleeps, headless: the countdown steps, its labels and the daily
/// skip counter are refreshed, and the countdown and the wall-clock moment are written to the save every
/// frame. Measured over the in-memory store (the game's own cost) and over the real SQLite save file
/// (what a player's frame pays). Target ≤ 0.5 ms.
/// </summary>
[MemoryDiagnoser]
public class HomeSleepFrameBenchmark
{

    // The countdown lasts 36,000 frames; start it again well before it ends, so every measured frame counts down.
    private const int FramesPerSleep = 30_000;

    private GameApp app = null!;
    private string? saveFolder;
    private int frames;

    [Params("memory", "sqlite")]
    public string Save { get; set; } = "memory";

    [GlobalSetup]
    public void SetUp()
    {
        ISaveBackend save;
        if (Save == "sqlite")
        {
            saveFolder = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;
            save = SqliteSaveBackend.Open(Path.Combine(saveFolder, "save.db"));
        }
        else
        {
            save = new MemorySaveBackend();
        }

        save.WriteInt(SaveKeys.Intro, 1);
        save.WriteInt(SaveKeys.DayHp, 23);
        app = GameBoot.Launch(new BootOptions { SaveBackend = save, Seed = 1, Clock = new DateTime(2026, 3, 2, 21, 0, 0) });
        FallAsleep();
    }

    [GlobalCleanup]
    public void CleanUp()
    {
        app.Dispose();
        if (saveFolder is not null)
        {
            Directory.Delete(saveFolder, recursive: true);
        }
    }

    [Benchmark]
    public void HomeFrameWhileAsleep()
    {
        DriverSession.StepFrame(app);
        if (++frames == FramesPerSleep)
        {
            FallAsleep();
        }
    }

    /// <summary>Opens the hub awake (which sets the countdown to ten minutes) and goes to sleep as the button does.</summary>
    private void FallAsleep()
    {
        app.Save.SetInt("saveSleepLevel", 0);
        app.Navigator.SwitchTo(ScreenNames.Home);
        app.EndOfFrame();
        var startSleep = app.Active!.FindOperation("StartSleep", out var why) ?? throw new InvalidOperationException(why);
        app.RunOperation(startSleep);
        if (app.Save.GetInt("saveSleepLevel") != 1)
        {
            throw new InvalidOperationException("the hub did not fall asleep");
        }

        frames = 0;
    }
}
