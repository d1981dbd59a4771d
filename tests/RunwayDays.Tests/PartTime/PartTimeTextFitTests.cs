/*
 * Runs the desktop program in its `check-text` mode and feeds it a scripted tour of the part-time
 * job's two screens. `Tour` supplies the commands, and the test judges the run by its exit code
 * and its last answer, the summary. The commands share one running game, so each relies on the
 * save keys and open panels left by those before it.
 */
using RunwayDays.Tests.Desktop;

namespace RunwayDays.Tests.PartTime;

/// <summary>`check-text` in the window over the job's screens: every panel opened, every level, the longest numbers.</summary>
[Collection(WindowTests.Collection)]
public sealed class PartTimeTextFitTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so each run gets its own empty folder and
    /// `Dispose` removes it.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-parttime-textfit-").FullName;

    [WindowFact]
    public void EveryTextOfTheCounterAndTheLobbyFitsItsBox()
    {
        var run = DesktopProgram.Start(["check-text", "--save", Path.Combine(folder, "save.db"), "--clock", "2026-03-02T10:00:00"], Tour());

        // Checked before the exit code so that a program that ended early is reported with its
        // error output. The length test comes first because `[^1]` throws on an empty list.
        Assert.True(run.Answers.Length > 0 && run.Answers[^1].StartsWith("check-text:", StringComparison.Ordinal), $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(run.ExitCode == 0, string.Join("\n", run.Answers) + "\n" + run.Errors);
        // The summary must name both screens; a tour that missed one would otherwise pass with its
        // texts unchecked.
        Assert.Contains("WorkPlay, WorkPlayLobby", run.Answers[^1], StringComparison.Ordinal);
    }

    private static IEnumerable<string> Tour()
    {
        // Nine digits in each purse give the labels their widest numbers.
        string[] purse = ["set saveMyGold 999999999", "set saveMyMaterial01 999999999", "set saveMyMaterial02 999999999", "set saveMyCash 999999999"];
        yield return "set saveIntro 1";
        foreach (var set in purse)
        {
            yield return set;
        }

        // The counter's start card at the first level, then a whole shift at the top level on the fortune day,
        // its result and the refused replay.
        yield return "set saveDayHp 22";
        yield return "goto WorkPlay";
        yield return "set saveMyRewardLevel 3";
        yield return "set saveHappyDay 1";
        // Opens the counter a second time so that it is built with the level and fortune day just
        // set.
        yield return "goto WorkPlay";
        yield return "tap btnShowExitWorkPlay";
        yield return "tap btnCloseExitWorkPlay";
        yield return "tap btnStartPlay";
        yield return "wait 1.6";
        for (var i = 0; i < 12; i++)
        {
            yield return "op IceCream01";
            yield return "op CompletedOrder";
        }

        yield return "wait 32";
        yield return "tap btnShowResult";
        yield return "tap btnReplay";
        yield return "tap btnCloseNotGetAutoReward";

        // The lobby: every level's item, the lock, the announcement, the offer, the refusals, every option and the largest reward.
        foreach (var level in new[] { 0, 1, 2, 3 })
        {
            yield return "set saveMyRewardLevel " + level;
            // Grade 2 goes with level 0 to show the lock; the other levels use grade 4, where the
            // automatic job is open.
            yield return "set saveMyGrade " + (level == 0 ? 2 : 4);
            yield return "set saveHappyDay 1";
            // Put back to 0 in each pass so that the announcement can appear again, and set before
            // `goto` because the lobby opens on these values.
            yield return "set saveEventCheckOpenAutoPartTime 0";
            yield return "set saveAutoPartTime 0";
            yield return "set saveDayHp 8";
            yield return "goto WorkPlayLobby";
        }

        yield return "tap btnCloseEventComment";
        // The refusal has to come first: with no cash the purchase fails, then a full purse lets
        // the same taps succeed and unlock the time options below.
        yield return "set saveMyCash 0";
        yield return "tap btnAutoPartTime";
        yield return "tap btnBuyAutoItem";
        yield return "tap btnCloseNotEnoughCash";
        yield return "set saveMyCash 999999999";
        yield return "tap btnAutoPartTime";
        yield return "tap btnBuyAutoItem";
        yield return "tap btnCloseEventComment";
        yield return "tap btnAutoPartTime";
        for (var option = 0; option < 4; option++)
        {
            yield return $"tap btnTimeSelect[{option}]";
        }

        // Fixes the draw for the reward claimed next, so it has to come before those taps.
        yield return "rig 3200";
        yield return "tap btnTimeSelect[3]";
        yield return "tap btnGetReward";
        yield return "tap btnCloseGetReward";
        yield return "set saveDayHp 23";
        yield return "tap btnGotoWorkPlayLevel";
        yield return "quit";
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
