/*
 * Plays a story battle with a made-up opponent and fixed clothes, and checks the score, the result
 * screens and what a win saves. Battle prepares the tables, the worn items and the hand-over
 * values before it opens the screen, and ToConfirmation then carries the player to the score
 * confirmation. From there a test answers the confirmation and follows the win or the loss to the
 * map.
 */
using RunwayDays.Game.Story.Battle;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Battle;

public class StoryBattleTests
{
    /// <summary>The shipped items and two more: a brand-2 top of 20 points and a brand-3 bag of 15.</summary>
    private static string Items() =>
        File.ReadAllText(Path.Combine(ContentLocator.FindRoot(), "tables", "Dress_All.csv")).TrimEnd('\n') + "\n11099,Top,99,2,20\n1099,Bag,99,3,15\n";

    private static GameHarness Battle(int winPoint, IEnumerable<int>? finished = null)
    {
        var h = Start(
            save: new Dictionary<string, int> { ["saveTop"] = 99, ["saveBag"] = 99 },
            finished: finished,
            tables: Tables(("Dress_All", Items()), ("StoryBattle1", $"id,winPoint,sort,pointName,pointImage\n105,{winPoint},2,캔디 팝,Brand02\n")));
        // The hand-over stands in for the map's choice of stage and has to be filled before the
        // goto. Its scene number matches the row in the table above.
        var hand = h.App.Statics.Get<StoryPlay1Manager.HandOver>();
        (hand.chapterNum, hand.scriptId, hand.sceneNum) = (1, 501, 105);
        h.Ok("goto StoryPlay1");
        return h;
    }

    /// <summary>The talk, the dressing step and the confirmation, as a player taps through them.</summary>
    private static GameHarness ToConfirmation(GameHarness h)
    {
        h.Ok("wait 1.1").ReadToEnd("StoryPlay1Manager").Until("visible btnGoToContest", "true", 2).Tap("btnGoToContest");
        return h.Tap("btnShowMyDressPoint");
    }

    /// <summary>
    /// If the brand-3 bag counted as well, the sum would be 20 + 15 = 35 and the battle against 30
    /// would be won, so the first case also guards the brand rule.
    /// </summary>
    [Theory]
    [InlineData(30, false)]  // 20 against 30: a loss
    [InlineData(20, true)]   // a tie wins
    public void OnlyTheJudgedBrandScoresAndATieWins(int winPoint, bool wins)
    {
        using var h = Battle(winPoint);
        h.Ok("wait 1.1");
        Assert.True(h.Visible("uiVsInfo"));
        Assert.Equal(winPoint.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text("textPoint"));
        Assert.Equal("2", h.Field("SetPointTypeManager.myPointType"));
        ToConfirmation(h);
        Assert.Equal("20", h.Field("StoryPlay1Manager.sumMyScore"));
        Assert.Equal("20", h.Field("StoryPlay1Manager.topPoint"));
        Assert.Equal("0", h.Field("StoryPlay1Manager.bagPoint"));
        Assert.Equal("20", h.Text("textDressPoint"));

        // Another look first: no closes the confirmation and the dressing goes on.
        h.Tap("btnSumPointNo");
        Assert.True(h.Visible("btnShowMyDressPoint"));
        h.Tap("btnShowMyDressPoint").Tap("btnSumPointYes");
        Assert.False(h.Visible("StoryPlay1Manager.uiStroyPlay"));

        // The light sweeps for at least 5.7 s before it lands.
        h.Ok("wait 5.5");
        Assert.False(h.Visible("btnShowResultComment"));
        // The landing time varies, so the test waits for the button, for up to 3 s more, instead
        // of for a fixed moment.
        h.Until("visible btnShowResultComment", "true", 3);
        Assert.Equal(wins, h.Visible("effectLeft"));
        Assert.Equal(!wins, h.Visible("effectRight"));

        h.Tap("btnShowResultComment");
        Assert.Equal(wins, h.Visible("imageResultWin"));
        Assert.Equal(!wins, h.Visible("imageResultLose"));
        if (!wins)
        {
            h.Tap("btnResultLose").Ok("frames 1");
            Assert.Equal("StoryMap", h.Screen);
            // A lost battle leaves the stage unfinished.
            Assert.Equal(0, h.Get("saveCheckStoryScene105"));
            return;
        }

        Assert.Contains("victory", h.Do("sounds"), StringComparison.Ordinal);
        h.Tap("btnResultWin");
        Assert.True(h.Visible("uiChoice"));
        h.Tap("btnChoice01");
        Assert.True(h.Visible("uiReward"));
        // The stage is already saved as finished while the reward panel is open, before the player
        // closes it.
        Assert.Equal(1, h.Get("saveCheckStoryScene105"));
        h.Tap("btnCloseReward").Ok("frames 1");
        Assert.Equal("StoryMap", h.Screen);
        Assert.Equal(1, h.Get("saveCheckStoryScene105"));
    }

    [Fact]
    public void AReplayedWinGoesBackToTheMapWithoutAReward()
    {
        // 20 points against 10 is a sure win, and scene 105 is already finished, so the win button
        // leads straight to the map without the choice and reward panels.
        using var h = Battle(10, finished: [105]);
        // Owned items are counted by their save keys; the same count afterwards means no clothing
        // was given.
        var owned = h.SaveBackend.LoadAll().Ints.Count(kv => kv.Key.StartsWith("saveDress_", StringComparison.Ordinal));
        ToConfirmation(h).Tap("btnSumPointYes").Until("visible btnShowResultComment", "true", 8).Tap("btnShowResultComment").Tap("btnResultWin").Ok("frames 1");
        Assert.Equal("StoryMap", h.Screen);
        Assert.Equal(owned, h.SaveBackend.LoadAll().Ints.Count(kv => kv.Key.StartsWith("saveDress_", StringComparison.Ordinal)));
    }

    [Fact]
    public void NothingWornScoresNothing()
    {
        using var h = Battle(0);
        // The items are taken off in the save after the battle screen has opened, and the sum must
        // still come to 0.
        h.Ok("set saveTop 0", "set saveBag 0");
        ToConfirmation(h);
        Assert.Equal("0", h.Field("StoryPlay1Manager.sumMyScore"));
    }
}
