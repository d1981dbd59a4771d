/*
 * Opens the home hub on saves at different story points and checks whether the news of new makeup
 * faces appears as a window of its own, inside the chapter's event message, or not at all. The
 * notice and the opening of the jobs share the window uiOpenHomeMenu, so the tests also check
 * which icon it carries.
 */
using RunwayDays.Game.Home;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.Making;

/// <summary>The makeup shop is found only by looking: the home hub tells of the faces a new grade puts in it.</summary>
public class MakeUpNewsTests
{
    [Theory]
    [InlineData(1, false, false)]
    [InlineData(2, false, true)]
    [InlineData(3, true, false)]
    [InlineData(4, false, true)]
    [InlineData(5, true, false)]
    public void AGradeThatBringsNewFacesSaysSoUnlessItsOwnMessageDoes(int chapter, bool notice, bool chapterTells)
    {
        // The two menu-opening flags are set so that those events do not claim the shared window.
        // For chapter 3 the story key becomes saveCheckStoryScene310, and the loop below marks
        // events 01 and 02 as already told.
        var save = new Dictionary<string, int> { [$"saveCheckStoryScene{chapter}10"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1 };
        for (var earlier = 1; earlier < chapter; earlier++)
        {
            save[$"saveEvent0{earlier}"] = 1;
        }

        using var h = DayCycleFixture.Open("Home", save);
        Assert.Equal(chapterTells, h.Text("textEventMessage").Contains("메이크업 샵", StringComparison.Ordinal));
        Assert.Equal(notice, h.Visible("uiOpenHomeMenu"));
        if (notice)
        {
            Assert.Equal(EventManager.NewFacesMessage.Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textOpenHomeMenuMessage"));
            Assert.True(h.Visible("iconMakeUp"));
            Assert.False(h.Visible("iconPartTime"));
            Assert.False(h.Visible("iconFreePlay"));
        }

        // Once: the chapter's own flag keeps it from coming back.
        h.Ok("goto Title", "goto Home");
        Assert.False(h.Visible("uiOpenHomeMenu"));
    }

    [Fact]
    public void TheJobsOpeningKeepsItsOwnIconWithoutTheShops()
    {
        // Here the menu flags stay unset, so the window opens for the jobs instead.
        using var h = DayCycleFixture.Open("Home", new() { ["saveCheckStoryScene102"] = 1 });
        Assert.True(h.Visible("uiOpenHomeMenu"));
        Assert.True(h.Visible("iconPartTime"));
        Assert.False(h.Visible("iconMakeUp"));
    }
}
