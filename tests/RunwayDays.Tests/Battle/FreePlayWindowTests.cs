using System.Text.RegularExpressions;
using RunwayDays.Tests.Desktop;

namespace RunwayDays.Tests.Battle;

/// <summary>The reveal in the real window: the close-up camera draws the zoomed figures exactly as the renderer would in full.</summary>
[Collection(WindowTests.Collection)]
public sealed class FreePlayWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-freeplay-").FullName;

    /// <summary>A dressed player and a dressed student of level 6; the commands end as the player's reveal starts.</summary>
    public static readonly string[] Reveal =
    [
        "set saveIntro 1", "set saveDayHp 10", "set saveMyGrade 5", "set saveEventCheckOpenHardMode 1", "set saveEventCheckOpenAutoFreePlay 1",
        "set saveBag 41", "set saveBottom 50", "set saveEarring 16", "set saveHair 62", "set saveHat 46", "set saveShoes 57", "set saveSocks 32", "set saveTop 71",
        "goto FreePlayLobby", "rig 6021", "tap btnPlayEasy", "until screen => FreePlay 3",
        "tap btnStartPlay", "tap btnShowMyDressPoint", "tap btnSumPointYes",
    ];

    [WindowFact]
    public void The_reveal_is_measured_and_the_renderers_economies_change_no_pixel_of_the_close_up()
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--save", Path.Combine(folder, "save.db")], Reveal);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Matches(new Regex(@"^bench-screen, FreePlay at 1280x720, drawn straight into the window[^:]*: p50 \d+\.\d\d ms, p99 \d+\.\d\d ms over 5 frames"), run.Answers[0]);
        Assert.Equal("bench-screen, the same frame drawn both ways: 0 of 921600 pixels differ (by at most 0 of 255)", run.Answers[2]);
    }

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
