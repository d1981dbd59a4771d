using BenchmarkDotNet.Attributes;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;

namespace RunwayDays.Bench.Battle;

/// <summary>
/// The coordination battle headless. Loading "FreePlay": its layout (the closet's lists and set panel, the
/// avatar and the opponent's figure, every picture of both), binding and both creation steps, the first
/// opponent drawn and dressed; target 30 ms or less, as the closet. One game frame while the reveal camera
/// rises over the player's outfit (the tween, the stage following the camera, every controller's update):
/// the game's share of a reveal frame, target 0.5 ms or less. The drawn frame is measured in the window
/// with `bench-screen` (docs/performance.md).
/// </summary>
[MemoryDiagnoser]
public class FreePlayBenchmark
{
    /// <summary>The frames of one player reveal: half a second's wait and half a second's rise.</summary>
    private const int RevealFrames = 60;

    private static readonly string[] Dressed =
        ["set saveBag 41", "set saveBottom 50", "set saveEarring 16", "set saveHair 62", "set saveHat 46", "set saveShoes 57", "set saveSocks 32", "set saveTop 71"];

    private DriverSession session = null!;

    [GlobalSetup]
    public void SetUp()
    {
        var save = new MemorySaveBackend();
        save.WriteInt("saveIntro", 1);
        save.WriteInt("saveMyGrade", 5);
        save.WriteInt("saveEventCheckOpenHardMode", 1);
        save.WriteInt("saveEventCheckOpenAutoFreePlay", 1);
        session = new DriverSession(() => GameBoot.Launch(new BootOptions { SaveBackend = save, Seed = 1 }));
        foreach (var command in Dressed)
        {
            Do(command);
        }
    }

    [GlobalCleanup]
    public void CleanUp() => session.Dispose();

    [Benchmark]
    public void LoadFreePlay()
    {
        Do("set saveDayHp 10");
        Do("goto FreePlay");
    }

    [IterationSetup(Target = nameof(RevealFrame))]
    public void StartReveal()
    {
        Do("set saveDayHp 10");
        Do("rig 6021");
        Do("goto FreePlay");
        Do("tap btnStartPlay");
        Do("tap btnShowMyDressPoint");
        Do("tap btnSumPointYes");
    }

    [Benchmark(OperationsPerInvoke = RevealFrames)]
    [InvocationCount(1, 1)]
    public void RevealFrame()
    {
        for (var i = 0; i < RevealFrames; i++)
        {
            DriverSession.StepFrame(session.App);
        }
    }

    private void Do(string command)
    {
        var answer = session.Execute(command);
        if (answer != "ok")
        {
            throw new InvalidOperationException($"'{command}' answered '{answer}'");
        }
    }
}
