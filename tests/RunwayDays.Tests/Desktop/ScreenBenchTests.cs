using System.Text.RegularExpressions;

namespace RunwayDays.Tests.Desktop;

/// <summary>`bench-screen`: driver commands set a real screen up, then its frames are measured and drawn both with and without the renderer's economies.</summary>
[Collection(WindowTests.Collection)]
public sealed partial class ScreenBenchTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;

    private string Save => Path.Combine(folder, "save.db");

    /// <summary>The closet with the avatar dressed (one item of every category) and the tops panel open, and the home hub asleep.</summary>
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
    };

    [WindowTheory]
    [MemberData(nameof(Scenes))]
    public void Measures_the_scene_the_commands_set_up_and_the_economies_change_no_pixel(string screen, string[] commands)
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--save", Save], commands);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        var timed = run.Answers.Where(a => a.StartsWith($"bench-screen, {screen} at ", StringComparison.Ordinal)).ToArray();
        Assert.Equal(2, timed.Length);
        Assert.Matches(Figures(screen, "drawn straight into the window"), timed[0]);
        Assert.Matches(Figures(screen, "everything drawn in full"), timed[1]);
        Assert.Contains(run.Answers, a => a.StartsWith($"bench-screen, {screen} loaded in ", StringComparison.Ordinal));
        Assert.Contains(run.Answers, a => a.StartsWith($"bench-screen, memory at {screen}: resident ", StringComparison.Ordinal));
        Assert.Equal("bench-screen, the same frame drawn both ways: 0 of 921600 pixels differ (by at most 0 of 255)", run.Answers[^1]);
    }

    [WindowFact]
    public void The_warm_up_opens_every_other_screen_without_a_fault_and_leaves_the_save_alone()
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
    public void A_failing_command_stops_it_before_anything_is_measured()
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
    public void Without_a_display_it_says_so_and_ends()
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
