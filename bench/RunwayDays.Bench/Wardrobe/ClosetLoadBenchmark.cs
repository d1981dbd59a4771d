using BenchmarkDotNet.Attributes;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Bench.Wardrobe;

/// <summary>
/// Loading "Closet" headless with every one of the 562 items owned: the layout (the avatar's layers and
/// every item cell), binding, the operations, and both creation steps over the twelve dress tables.
/// Target: 30 ms or less.
/// </summary>
[MemoryDiagnoser]
public class ClosetLoadBenchmark
{
    private GameApp app = null!;

    [GlobalSetup]
    public void Setup()
    {
        var save = SaveStore.InMemory();
        foreach (var category in DressIds.Wearable)
        {
            for (var n = 1; n <= DressIds.CountOf(category); n++)
            {
                save.SetInt(SaveKeys.Dress(DressIds.Id(category, n)), 1);
            }
        }

        save.SetInt("saveTop", 7);
        save.SetInt("saveHair", 3);
        app = new GameApp(GameServices.Headless(save), GameBoot.Catalog);
        app.Start(ScreenNames.Closet);
        if (app.TakeFaults() is { Count: > 0 } faults)
        {
            throw new InvalidOperationException(string.Join("; ", faults));
        }
    }

    [Benchmark]
    public int LoadCloset()
    {
        app.Navigator.SwitchTo(ScreenNames.Closet);
        app.EndOfFrame();
        return app.Active!.Controllers.Count;
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();
}
