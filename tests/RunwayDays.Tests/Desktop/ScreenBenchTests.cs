using System.Text.RegularExpressions;

namespace RunwayDays.Tests.Desktop;

/// <summary>`bench-screen`: driver commands set a real screen up, then its frames are measured and drawn both with and without the renderer's economies.</summary>
[Collection(WindowTests.Collection)]
public sealed partial class ScreenBenchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;

    private string Save => Path.Combine(folder, "save.db");

    /// <summary>
    /// The closet with the avatar dressed (one item of every category) and the tops panel open, and the
    /// home hub asleep: still screens. The title's petals, the prologue's eyes opening, a story line
    /// written out and the battle's camera rising: screens that change every frame.
    /// </summary>
    public static TheoryData<string, string[]> Scenes => new()
    {
        {
            "Closet",
            [
                "set saveIntro 1",
                .. Enumerable.Range(1, 12).Select(n => $"set saveDress_{11000 + n} 1"),
                .. new[] { "Hair", "Top", "Bottom", "Socks", "Shoes", "Hat", "Glasses", "Earring", "Necklace", "Hand", "Bag", "Face" }.Select(c => $"set save{c} 3"),
                "goto Closet", "wait 0.5", "op ChangeTop", "wait 0.5",
            ]
        },
        { "Home", ["set saveIntro 1", "set saveSleepLevel 1", "goto Home", "wait 0.5"] },
        { "Title", ["wait 0.5"] },
        { "Intro", ["goto Intro", "wait 3.5"] },
        { "StoryScene", ["set saveIntro 1", "goto StoryScene", "op ScriptData", "wait 0.2"] },
        { "FreePlay", File.ReadAllLines(Path.Combine(BenchScenes, "Battle", "reveal-player.txt")) },
    };

    private static string BenchScenes => Path.Combine(RunwayDays.Platform.Resources.ContentLocator.FindRoot(), "..", "bench", "RunwayDays.Bench");

    /// <summary>
    /// Every frame draws only what changed since the one before, onto the canvas the frames before
    /// left: the frames after the timed ones are drawn so and again whole, and must agree to the pixel,
    /// as the economies must agree with drawing in full.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void MeasuresTheSceneAndDrawingChangesOrEconomiesChangeNoPixel(string screen, string[] commands)
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--save", Save], commands);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var timed = run.Answers.Where(a => a.StartsWith($"bench-screen, {screen} at ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(3, timed.Length);
        Assert.Matches(Figures(screen, "changes drawn"), timed[0]);
        Assert.Matches(Figures(screen, "every frame drawn whole, straight into the window"), timed[1]);
        Assert.Matches(Figures(screen, "every frame drawn whole and in full"), timed[2]);
        Assert.Contains(run.Answers, a => a.StartsWith("bench-screen, drawn again per frame: ", StringComparison.Ordinal));
        Assert.Contains(run.Answers, a => a.StartsWith($"bench-screen, memory at {screen}: resident ", StringComparison.Ordinal));
        Assert.Equal("bench-screen, 30 more frames drawn as changes and drawn whole: 0 of 27648000 pixels differ (by at most 0 of 255)", run.Answers[^2]);
        Assert.Equal("bench-screen, the same frame drawn both ways: 0 of 921600 pixels differ (by at most 0 of 255)", run.Answers[^1]);
    }

    /// <summary>
    /// A screen opened by a button: the window shows the last screen on (the loading screen, for the
    /// closet that comes through it) while the new screen's pictures are decoded and uploaded, so the
    /// new screen's first frame decodes none.
    /// </summary>
    [WindowTheory]
    [InlineData("GoToCloset", "Closet")]
    [InlineData("GoToStore", "Store")]
    public void ANewScreenIsFirstDrawnWithItsPicturesInWhileTheLastOneShowsOn(string button, string screen)
    {
        var run = DesktopProgram.Start(
            ["bench-screen", "--frames", "5", "--save", Save],
            ["set saveIntro 1", "set saveTop 3", "set saveDress_11003 1", "goto Home", "wait 0.5", "op " + button, "wait 1"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Matches($@"^bench-screen, {screen} loaded in [\d.]+ ms \(the switch [\d.]+ ms, its first frame [\d.]+ ms, of which 0 pictures decoded in 0\.0 ms\)$", Assert.Single(run.Answers, a => a.StartsWith($"bench-screen, {screen} loaded", StringComparison.Ordinal)));
        var behind = Regex.Match(
            Assert.Single(run.Answers, a => a.StartsWith($"bench-screen, {screen} shown ", StringComparison.Ordinal)),
            @"shown (\d+) frames after the button \(\d+ ms here, .*\), the last screen shown on (\d+) frames meanwhile .* while (\d+) pictures came in");
        Assert.True(behind.Success);
        var held = int.Parse(behind.Groups[2].Value, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(held, 1, 20); // the window holds it a third of a second at most
        Assert.True(int.Parse(behind.Groups[3].Value, System.Globalization.CultureInfo.InvariantCulture) > 0);
        Assert.Equal("bench-screen, 30 more frames drawn as changes and drawn whole: 0 of 27648000 pixels differ (by at most 0 of 255)", run.Answers[^2]);
    }

    [WindowFact]
    public void WithEachEveryMeasuredFrameIsPrintedWithTheShareItDrewAgain()
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--each", "--save", Save], ["set saveIntro 1", "goto Home", "wait 0.5"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var frames = run.Errors.Split('\n').Where(l => l.StartsWith("frame ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(5, frames.Length);
        Assert.All(frames, f => Assert.Matches(@"^frame \d: \d+\.\d\d ms, drew \d+\.\d% of the canvas again$", f));
    }

    [WindowFact]
    public void TheWarmUpOpensEveryOtherScreenWithoutAFaultAndLeavesTheSaveAlone()
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--save", Save], ["set saveIntro 1", "goto Home", "wait 0.2"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var others = RunwayDays.Game.Core.Boot.GameBoot.Catalog.Names.Count() - 1;
        var warm = Assert.Single(run.Answers, a => a.StartsWith("bench-screen, warm-up: ", StringComparison.Ordinal));
        Assert.Matches($@"^bench-screen, warm-up: {others} screens in \d+ ms \(0 faults in its throwaway game\); the title's \d+ frames meanwhile p50 ", warm);

        // Its game owned every item and wore one of each; the player's save has only what the commands set.
        var saved = DesktopProgram.Start(["drive", "--save", Save], ["get saveIntro", "get saveDress_1001", "get saveTop", "quit"], withoutDisplay: true);
        Assert.Equal(["1", "0", "0", "ok"], saved.Answers);
    }

    [WindowFact]
    public void AFailingCommandStopsItBeforeAnythingIsMeasured()
    {
        var run = DesktopProgram.Start(["bench-screen", "--save", Save], ["set saveIntro 1", "goto Nowhere", "set saveMyGold 5"]);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains("'goto Nowhere': error:", run.Errors);
        Assert.Empty(run.Answers);

        // The commands before the failing one went to the given save, the ones after it never ran.
        var saved = DesktopProgram.Start(["drive", "--save", Save], ["get saveIntro", "get saveMyGold", "quit"], withoutDisplay: true);
        Assert.Equal(["1", "0", "ok"], saved.Answers);
    }

    [Fact]
    public void WithoutADisplayItSaysSoAndEnds()
    {
        var run = DesktopProgram.Start(["bench-screen", "--save", Save], ["goto Home"], withoutDisplay: true);
        Assert.Equal(4, run.ExitCode);
        Assert.Contains("bench-screen: the window could not be opened", run.Errors);
    }

    private static Regex Figures(string screen, string how) =>
        new($@"^bench-screen, {screen} at 1280x720, {how}[^:]*: p50 \d+\.\d\d ms, p99 \d+\.\d\d ms over 5 frames");

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
