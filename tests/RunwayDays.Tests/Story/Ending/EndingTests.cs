/*
 * Covers the ending from the title to the return to normal play: the ending home, the try-on
 * corner, the closing scene and the relaunches between them. Which home opens from the title
 * depends on the save, so the tests seed the keys, go through FromTitle and check the screen.
 * ReadClosingScene is the shared last step; it expects to start on the Ending screen and leaves
 * the game on the map with the ending recorded as seen.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Ending;

public class EndingTests
{
    /// <summary>A save whose story ended: stage 610 finished, the ending started.</summary>
    private static readonly Dictionary<string, int> Ended = new()
    {
        ["saveIntro"] = 1, ["saveCheckStoryScene610"] = 1, ["saveEventCheck610"] = 1, ["saveCheckEnding"] = 1,
    };

    private static GameHarness FromTitle(IReadOnlyDictionary<string, int> save)
    {
        var h = GameHarness.Start(save: save);
        h.Ok("op GotoHome");
        return h;
    }

    private static void ReadClosingScene(GameHarness h)
    {
        h.ReadToEnd("EndingManager").Until("visible btnShowConfirm", "true", 2).Tap("btnShowConfirm").Tap("btnUseItem");
        Assert.True(h.Visible("EndingManager.npc[1]"));
        // The second picture must follow the first within this wait, while saveEnding is still 0.
        h.Ok("wait 0.55");
        Assert.True(h.Visible("EndingManager.npc[2]"));
        Assert.Equal(0, h.Get("saveEnding"));
        h.Until("visible btnEndingDone", "true", 2);
        // By the time the done button shows, both keys have changed together: the ending counts as
        // seen and is no longer running. That is why a later start from the title leads to Home.
        Assert.Equal(1, h.Get("saveEnding"));
        Assert.Equal(0, h.Get("saveCheckEnding"));
        h.Tap("btnEndingDone").Ok("frames 1");
        Assert.Equal("StoryMap", h.Screen);
        // The ending has its own music, so leaving it has to bring the usual track back.
        Assert.Equal("Audio/Bgm", ((RunwayDays.Platform.Services.AudioTap)h.App.Audio).Track);
    }

    [Fact]
    public void TheStoryButtonAppearsAfterOneVisitToTheCornerAlsoAfterARelaunch()
    {
        using var h = FromTitle(Ended);
        Assert.Equal("EndingHome", h.Screen);
        Assert.False(h.Visible("btnStory"));
        h.Tap("btnGoToEndingCloset").Until("screen", "EndingCloset", 5);
        // Entering the corner writes this key, and the story button depends on it; because it is
        // saved, the button is still there after the relaunch.
        Assert.Equal(1, h.Get("saveEndingCloset"));
        h.Tap("btnGoToEndingHome");
        Assert.Equal("EndingHome", h.Screen);
        Assert.True(h.Visible("btnStory"));
        h.Ok("relaunch", "op GotoHome");
        Assert.Equal("EndingHome", h.Screen);
        Assert.True(h.Visible("btnStory"));
    }

    [Fact]
    public void TheCornerTriesOnSetsPartByPartAndWritesNothingElse()
    {
        using var h = FromTitle(Ended);
        h.Tap("btnGoToEndingCloset").Until("screen", "EndingCloset", 5);
        // The copy is taken after entering, since entering writes a key of its own. Anything that
        // differs later was written by trying clothes on.
        var saved = h.SaveBackend.LoadAll().Ints.ToDictionary();
        Assert.True(h.Visible("character/Top/characterTop0"));
        h.Tap("btnGoToTop");
        Assert.True(h.Visible("EndingCategoryManager.dressPanels[2]"));
        Assert.False(h.Visible("uiCategory"));
        h.Tap("btnTop02");
        Assert.True(h.Visible("character/Top/characterTop2"));
        Assert.False(h.Visible("character/Top/characterTop0"));
        // Undoes the try-on and brings back the starting top, number 0.
        h.Ok("op ResetDress");
        Assert.True(h.Visible("character/Top/characterTop0"));
        h.Tap("uiGoToCategory");
        Assert.True(h.Visible("uiCategory"));
        Assert.Equal(saved, h.SaveBackend.LoadAll().Ints.ToDictionary());
    }

    [Fact]
    public void QuittingAtTheEndingHomeComesBackThereAndAfterTheClosingSceneTheHomeHub()
    {
        // Builds a new save from the shared one, so Ended stays as it is for the other tests. The
        // extra key makes the story button available without a visit to the corner.
        using var h = FromTitle(new Dictionary<string, int>(Ended) { ["saveEndingCloset"] = 1 });
        h.Ok("relaunch", "op GotoHome");
        Assert.Equal("EndingHome", h.Screen);
        h.Tap("btnStory");
        Assert.Equal("Ending", h.Screen);
        Assert.Equal("Audio/Ending", ((RunwayDays.Platform.Services.AudioTap)h.App.Audio).Track);
        ReadClosingScene(h);
        h.Ok("relaunch", "op GotoHome");
        Assert.Equal("Home", h.Screen);
    }

    /// <summary>From stage 609 cleared: the last scene, the intro once more, the ending home, the corner, the closing scene, the map, a relaunch.</summary>
    [Fact]
    public void TheLastStageLeadsThroughTheIntroAndTheEndingBackToTheDay()
    {
        // Chapter 6 is finished up to its ninth stage, so the scene entered next is 610, the last
        // one.
        using var h = Start(save: new Dictionary<string, int> { ["saveMyGrade"] = 5 }, finished: Stages(6, 9));
        h.Ok("goto StoryMap").Enter(6, 10, "StoryScene");
        h.ReadToEnd("StorySceneManager").Until("visible btnGoToChoice", "true", 2).Tap("btnGoToChoice").Tap("btnChoice01").Tap("btnCloseReward").Ok("frames 1");
        Assert.Equal("Intro", h.Screen);

        // The prologue was read before: held Ctrl runs through it, then both exercises.
        h.Ok("wait 0.5").Tap("btnSkipOpening").Ok("hold Ctrl", "wait 2", "release Ctrl", "wait 0.6");
        // The two exercises follow the same steps: pick an avatar, confirm, say yes and wait
        // before the next can be tapped.
        h.Tap("btnShowAvatar01").Tap("btnConfirm01").Ok("wait 0.4").Tap("btnConfirm01Yes").Ok("wait 2.1").Tap("btnShowAvatar02")
            .Tap("btnConfirm02").Ok("wait 0.4").Tap("btnConfirm02Yes").Ok("wait 2.1").Tap("btnGotoStoryMap");
        Assert.Equal("EndingHome", h.Screen);

        h.Tap("btnGoToEndingCloset").Until("screen", "EndingCloset", 5).Tap("btnGoToEndingHome").Tap("btnStory");
        ReadClosingScene(h);
        h.Ok("relaunch", "op GotoHome");
        Assert.Equal("Home", h.Screen);

        // Finishing the last stage again does not start the ending again.
        h.Ok("goto StoryMap").Enter(6, 10, "StoryScene").ReadToEnd("StorySceneManager").Until("visible btnMoveToStoryMap", "true", 2);
        // On a second reading the scene offers the way back to the map in place of the choice, and
        // it was the choice that led into the intro above.
        Assert.False(h.Visible("btnGoToChoice"));
    }
}
