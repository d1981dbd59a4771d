using BenchmarkDotNet.Attributes;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.PartTime;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Bench.PartTime;

/// <summary>
/// The ice-cream counter headless, mid-shift: one frame (the countdown and its label, the screen's
/// sequences) and one whole order served as the player does it (three scoops and the sale, which
/// checks the floors, calls the next customer and draws a new order from the table). Targets: a frame
/// ≤ 0.05 ms, an order ≤ 0.1 ms; the window's share of a frame is measured by `bench-screen`.
/// </summary>
[MemoryDiagnoser]
public class CounterFrameBenchmark
{
    private const float FrameSeconds = 1f / 60f;

    // A shift counts down 1,800 frames; open a fresh one well before it ends.
    private const int FramesPerShift = 1_500;

    private GameApp app = null!;
    private Operation[] scoops = [];
    private Operation sell = null!;
    private int frames;

    [GlobalSetup]
    public void SetUp()
    {
        var save = new MemorySaveBackend();
        save.WriteInt(SaveKeys.Intro, 1);
        app = GameBoot.Launch(new BootOptions { SaveBackend = save, Seed = 1 });
        OpenShift();
    }

    [GlobalCleanup]
    public void CleanUp() => app.Dispose();

    [Benchmark]
    public void CounterFrame()
    {
        app.Frame(FrameSeconds);
        if (++frames == FramesPerShift)
        {
            OpenShift();
        }
    }

    [Benchmark]
    public void ServeOneOrder()
    {
        var order = app.Statics.Get<WorkPlayManager.HandOver>();
        for (var floor = 1; floor <= WorkPlayManager.Floors && order[floor] != 0; floor++)
        {
            app.RunOperation(scoops[order[floor] - 1]);
        }

        app.RunOperation(sell);
    }

    private void OpenShift()
    {
        app.Save.SetInt(SaveKeys.DayHp, 8);
        app.Navigator.SwitchTo(ScreenNames.WorkPlay);
        app.EndOfFrame();
        var screen = app.Active!;
        scoops = Enumerable.Range(1, WorkPlayManager.Flavours).Select(f => Find(screen, "IceCream0" + f)).ToArray();
        sell = Find(screen, "CompletedOrder");
        app.RunOperation(Find(screen, "StartPlay"));
        for (var i = 0; i < 120; i++)
        {
            app.Frame(FrameSeconds);
        }

        if (!screen.ControllersOf<WorkPlayManager>().Single().workStart)
        {
            throw new InvalidOperationException("the shop did not open");
        }

        frames = 0;
    }

    private static Operation Find(Screen screen, string name) =>
        screen.FindOperation(name, out var why) ?? throw new InvalidOperationException(why);
}
