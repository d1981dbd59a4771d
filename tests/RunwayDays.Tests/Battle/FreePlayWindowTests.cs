using System.Text.RegularExpressions;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Desktop;

namespace RunwayDays.Tests.Battle;

/// <summary>The reveal in the real window: the close-up camera draws the zoomed figures exactly as the renderer would in full.</summary>
[Collection(WindowTests.Collection)]
public sealed class FreePlayWindowTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-freeplay-").FullName;

    /// <summary>The benchmark's scene: a dressed player and a dressed student of level 6; the commands end as the player's reveal starts.</summary>
    private static string[] Reveal => File.ReadAllLines(Path.Combine(Path.GetDirectoryName(ContentLocator.FindRoot())!, "bench", "RunwayDays.Bench", "Battle", "reveal-player.txt"));

    [WindowFact]
    public void TheRevealIsMeasuredAndTheRenderersEconomiesChangeNoPixelOfTheCloseUp()
    {
        var run = DesktopProgram.Start(["bench-screen", "--frames", "5", "--save", Path.Combine(folder, "save.db")], Reveal);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Contains(run.Answers, a => new Regex(@"^bench-screen, FreePlay at 1280x720, changes drawn[^:]*: p50 \d+\.\d\d ms, p99 \d+\.\d\d ms over 5 frames").IsMatch(a));
        Assert.Equal("bench-screen, the same frame drawn both ways: 0 of 921600 pixels differ (by at most 0 of 255)", run.Answers[^1]);
    }

    /// <summary>
    /// `check-text` over the battle: both lobby pages with every panel, the automatic battle and its payout, a lost
    /// battle through every step (search, dressing, set panel, full-screen view, leave question, reveals,
    /// comparison, verdict) and a won one to the reward and the refused replay, with ten-digit purses.
    /// </summary>
    [WindowFact]
    public void EveryTextOfTheBattleFitsItsBox()
    {
        var run = DesktopProgram.Start(["check-text", "--save", Path.Combine(folder, "text.db")], Tour());

        Assert.True(run.ExitCode == 0, string.Join("\n", run.Answers) + "\n" + run.Errors);
        Assert.Matches(@"^check-text: \d+ texts measured on FreePlay, FreePlayLoading, FreePlayLobby, Title; 0 do not fit$", run.Answers[^1]);
    }

    private static IEnumerable<string> Tour()
    {
        string[] rich = ["set saveMyGold 2147000000", "set saveMyMaterial01 2147000000", "set saveMyMaterial02 2147000000", "set saveMyCash 2147000000"];
        string[] lobby =
        [
            "set saveIntro 1", "set saveMyGrade 5", "set saveHappyDay 2", "set saveDayHp 14", "goto FreePlayLobby", "tap btnCloseEventComment",
            "tap btnAutoEasy", "tap btnCloseBuyAutoItem", "tap btnArrowEasy01", "tap btnAutoHard", "tap btnBuyAutoItem", "tap btnCloseEventComment",
            "tap btnAutoHard", "tap btnTimeSelect[3]", "tap btnGetReward", "tap btnCloseGetReward",
            "set saveDayHp 23", "tap btnPlayHard", "tap btnCloseDoNotPlay", "set saveDayHp 14", "tap btnArrowEasy02",
        ];
        string[] lost =
        [
            "rig 6001", "tap btnPlayEasy", "until screen => FreePlay 3", "tap btnFindingAgain", "wait 3.1", "tap btnStartPlay",
            "tap btnCategoryTop", "wait 0.2", "tap uiGotoCategory", "tap KeepSetManager.btnKeepMyDress", "tap btnBackToCloset",
            "tap btnFullScreen", "tap FullScreen.btnCloseFullScreen", "tap btnGoHome", "tap btnExitNo",
            "tap btnShowMyDressPoint", "tap btnSumPointYes", "wait 1.2", "tap btnShowNpcOutfits", "wait 1.2", "tap btnShowAllOutfits", "wait 0.6",
            "tap btnShowWinner", "tap btnShowResultLose",
        ];
        string[] won =
        [
            "set saveMyGrade 0", "set saveDayHp 22", "set saveTop 13", "set saveBottom 15", "set saveHair 13", "goto FreePlayLobby",
            "rig 1001", "tap btnPlayEasy", "until screen => FreePlay 3", "tap btnStartPlay", "tap btnShowMyDressPoint", "tap btnSumPointYes",
            "wait 1.2", "tap btnShowNpcOutfits", "wait 1.2", "tap btnShowAllOutfits", "wait 0.6", "tap btnShowWinner", "tap btnShowResultWin", "tap btnReplay",
            "quit",
        ];
        return [.. rich, .. lobby, .. lost, .. won];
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
