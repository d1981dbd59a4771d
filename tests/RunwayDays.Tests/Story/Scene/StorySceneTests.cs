/*
 * Plays story scenes from a small fixed script and checks how lines advance, how a scene ends and
 * what it saves. Scene starts a game with replacement tables, and Open fills the scene's HandOver
 * before switching to the screen. A first reading ends on a reward choice that records the item
 * and the stage, while a replay offers only the way back to the map. Stage 610 can also start the
 * ending, which saveEventCheck610 limits to one time.
 */
using RunwayDays.Game.Story.Scene;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Scene;

public class StorySceneTests
{
    private const string Script =
        "id,characterNum,bgNum,order,script,nameTag\n" +
        "101,1,3,next,첫 줄이에요.,소라\n" +
        "102,0,4,next,none,none\n" +
        "103,3,4,next,셋째 줄이에요.,하늘\n" +
        "104,0,4,end,마지막 해설이에요.,none\n" +
        "1001,1,8,end,마지막 장면이에요.,소라\n";

    /// <summary>
    /// Only stage 101 has a reward row, so the choice at the end of 610 leaves both of these items
    /// unowned.
    /// </summary>
    private const string Rewards =
        "id,dressId01,dressId02,iconName01,iconName02,dressParts\n" +
        "101,11015,11016,Top15,Top16,상의\n";

    private static GameHarness Scene(int stage = 101, IEnumerable<int>? finished = null, IReadOnlyDictionary<string, int>? save = null) =>
        Open(Start(save: save, finished: finished, tables: Tables(("Chapter1", Script), ("Chapter6", Script), ("StoryReward", Rewards))), stage);

    /// <summary>Opens a stage's scene the way the map does: its hand-over, then the screen.</summary>
    private static GameHarness Open(GameHarness h, int stage)
    {
        var hand = h.App.Statics.Get<StorySceneManager.HandOver>();
        (hand.chapterNum, hand.scriptId, hand.sceneNum) = (stage / 100, (stage % 100 * 100) + 1, stage);
        h.Ok("goto StoryScene");
        return h;
    }

    [Fact]
    public void AFirstReadingShowsLineAfterLineAndEndsOnTheRewardChoice()
    {
        using var h = Scene();
        Assert.Equal("첫 줄이에요.", h.Text("StorySceneManager.textScript"));
        Assert.Equal("소라", h.Text("StorySceneManager.textNameTag"));
        Assert.True(h.Visible("StorySceneManager.characterFace/face01"));
        Assert.True(h.Visible("StorySceneManager.bg/bg03"));

        // Taps faster than the pause read nothing further.
        Assert.False(h.Visible("StorySceneManager.btnScriptControl"));
        Assert.StartsWith("error", h.Do("tap StorySceneManager.btnScriptControl"), StringComparison.Ordinal);
        // After 0.3 seconds the button is still held back; the further 0.25 brings the total to
        // 0.55, past the half-second pause.
        h.Ok("wait 0.3");
        Assert.StartsWith("error", h.Do("tap StorySceneManager.btnScriptControl"), StringComparison.Ordinal);
        Assert.Equal("첫 줄이에요.", h.Text("StorySceneManager.textScript"));

        // A line of "none" hides the text box and lays background 0 over the line's own.
        h.Ok("wait 0.25").Tap("StorySceneManager.btnScriptControl");
        Assert.False(h.Visible("StorySceneManager.imageScript"));
        Assert.True(h.Visible("StorySceneManager.bg/bg04"));
        Assert.True(h.Visible("StorySceneManager.bg/bg00"));

        h.Ok("wait 0.55").Tap("StorySceneManager.btnScriptControl");
        Assert.True(h.Visible("StorySceneManager.imageScript"));
        Assert.Equal("하늘", h.Text("StorySceneManager.textNameTag"));
        h.Ok("wait 0.55").Tap("StorySceneManager.btnScriptControl");

        // The last line of a first reading: the reward choice button, the advance button gone for good.
        Assert.Equal("end", h.Field("StorySceneManager.scriptOrder"));
        // A nameTag of "none" hides the name plate, while the text box stays for the narration.
        Assert.False(h.Visible("StorySceneManager.imageNameTag"));
        // One second is well past the pause after which the button returned on earlier lines, so
        // its absence is not just the delay.
        h.Ok("wait 1");
        Assert.False(h.Shown("StorySceneManager.btnScriptControl"));
        Assert.True(h.Visible("btnGoToChoice"));
        Assert.False(h.Visible("btnMoveToStoryMap"));

        h.Tap("btnGoToChoice");
        Assert.True(h.Visible("uiChoice"));
        Assert.False(h.Visible("StorySceneManager.uiScript"));
        // The second choice takes its picture from iconName02, so "Top16" becomes
        // "UI_Dress/Top16".
        Assert.Equal("UI_Dress/Top16", h.Do("picture imageChoice02"));
        Assert.Equal("상의", h.Text("textPartsName01"));

        // The item is owned and the stage counts from the choice.
        h.Tap("btnChoice02");
        Assert.Equal(1, h.Get("saveDress_11016"));
        Assert.Equal(0, h.Get("saveDress_11015"));
        Assert.Equal(1, h.Get("saveCheckStoryScene101"));
        Assert.Equal("UI_Dress/Top16", h.Do("picture imageReward01"));
        // Closing the reward asks for the map, and one more frame lets the screen change happen
        // before it is read.
        h.Tap("btnCloseReward").Ok("frames 1");
        Assert.Equal("StoryMap", h.Screen);
    }

    [Theory]
    [InlineData(101, "StoryMap", 0)]
    [InlineData(610, "Intro", 1)]   // the last stage still starts the ending, once
    public void AGameLeftWithTheRewardOpenDoesNotOfferTheChoiceAgain(int stage, string screen, int checkEnding)
    {
        using var h = Scene(stage);
        // Stops with the reward card still open: the choice is made, but the step that leaves the
        // scene has not run.
        h.ReadToEnd("StorySceneManager").Ok("wait 0.6").Tap("btnGoToChoice").Tap("btnChoice02");
        Assert.True(h.Visible("uiReward"));

        h.Ok("relaunch");
        // The stage was saved at the choice, so after the relaunch the same stage plays as a
        // replay with no second choice.
        Open(h, stage).ReadToEnd("StorySceneManager").Ok("wait 0.6");
        Assert.True(h.Visible("btnMoveToStoryMap"));
        Assert.False(h.Visible("btnGoToChoice"));
        // For 101 only the second item, the one chosen before the relaunch, is owned; 610 has no
        // reward row here, so neither is.
        Assert.Equal(stage == 101 ? (0, 1) : (0, 0), (h.Get("saveDress_11015"), h.Get("saveDress_11016")));
        h.Tap("btnMoveToStoryMap").Ok("frames 1");
        Assert.Equal(screen, h.Screen);
        Assert.Equal(checkEnding, h.Get("saveCheckEnding"));
    }

    [Fact]
    public void AReplayEndsOnTheWayBackAndGivesNothing()
    {
        using var h = Scene(finished: [101]);
        h.ReadToEnd("StorySceneManager").Ok("wait 0.6");
        Assert.True(h.Visible("btnMoveToStoryMap"));
        Assert.False(h.Visible("btnGoToChoice"));
        h.Tap("btnMoveToStoryMap").Ok("frames 1");
        Assert.Equal("StoryMap", h.Screen);
        Assert.Equal(0, h.Get("saveDress_11015") + h.Get("saveDress_11016"));
    }

    [Theory]
    [InlineData(false, "StoryScene")]  // a first reading still chooses its reward
    [InlineData(true, "StoryMap")]     // a replay goes straight back
    public void SkippingLeadsToTheChoiceOnAFirstReadingAndToTheMapOnAReplay(bool finished, string screen)
    {
        using var h = Scene(finished: finished ? [101] : []);
        // Skipping passes over the lines but not the choice, so a first reading cannot lose its
        // reward this way.
        h.Tap("btnSkipStory").Ok("frames 1");
        Assert.Equal(screen, h.Screen);
        if (!finished)
        {
            Assert.True(h.Visible("uiChoice"));
        }
    }

    [Theory]
    [InlineData(0, "Intro", 1)]       // the first finish of the last stage starts the ending
    [InlineData(1, "StoryMap", 0)]    // once started, finishing it again returns to the map
    public void FinishingTheLastStageStartsTheEndingOnce(int eventCheck, string screen, int checkEnding)
    {
        // Only saveEventCheck610 is seeded, not the finished stage, so both rows read the scene
        // for the first time and the flag alone decides where it leads.
        using var h = Scene(610, save: new Dictionary<string, int> { ["saveEventCheck610"] = eventCheck });
        h.ReadToEnd("StorySceneManager").Ok("wait 0.6").Tap("btnGoToChoice").Tap("btnChoice01").Tap("btnCloseReward").Ok("frames 1");
        Assert.Equal(screen, h.Screen);
        Assert.Equal(1, h.Get("saveCheckStoryScene610"));
        // The flag reads 1 in both rows: set by the first finish, or kept from the save.
        Assert.Equal(1, h.Get("saveEventCheck610"));
        Assert.Equal(checkEnding, h.Get("saveCheckEnding"));
    }

    [Fact]
    public void HoldingCtrlRunsThroughAFinishedStageOnly()
    {
        using var h = Scene(finished: [101]);
        // At the tapping pace of half a second a line, one second would reach only the second
        // line; the held key must get to the fourth.
        h.Ok("hold Ctrl", "wait 1", "release Ctrl");
        Assert.Equal("마지막 해설이에요.", h.Text("StorySceneManager.textScript"));
        h.Tap("btnHistory");
        Assert.Equal("셋째 줄이에요.", h.Text("textHistoryLine1"));
    }
}
