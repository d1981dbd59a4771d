/*
 * Plays the game through the harness's text commands and checks which panel or screen is showing
 * afterwards. Each test starts its own game, most of them from the Started save so that a screen
 * opens directly, the dialogue tests from a new one. The waits between commands are part of what
 * is tested: several cases expect a key to do nothing when it comes too soon.
 */
using RunwayDays.Tests.Harness;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.Core;

/// <summary>The keyboard's conventions on the screens built so far, pressed as a desktop player does.</summary>
public class KeyboardTests
{
    /// <summary>
    /// Shared by the tests, so the school-day theory adds its grade to a copy and leaves this one
    /// unchanged.
    /// </summary>
    private static readonly Dictionary<string, int> Started = new() { ["saveIntro"] = 1, ["saveEventDay"] = 2, ["saveDayHp"] = 10 };

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void TheTitleStartsOnEnterOrSpaceOnceItHasBeenSeen(string key)
    {
        using var h = GameHarness.Start(save: Started);
        // Pressed right after the start, the key must not leave the title; the same key after the
        // wait must.
        h.Ok("key " + key);
        Assert.Equal("Title", h.Screen);
        h.Ok("wait 0.35", "key " + key, "wait 1");
        Assert.NotEqual("Title", h.Screen);
    }

    [Fact]
    public void AtHomeEscapeClosesTheTopPanelAndFromTheTopLevelReturnsToTheTitle()
    {
        using var h = DayCycleFixture.Open("Home", new(Started));
        h.Ok("tap btnShowSleep", "wait 0.35", "key Escape");
        Assert.False(h.Visible("uiSleep"));
        Assert.Equal("Home", h.Screen);

        h.Ok("key Escape");
        Assert.Equal("Title", h.Screen);
    }

    [Fact]
    public void InTheClosetEscapeClosesTheOpenListThenGoesHome()
    {
        using var h = DayCycleFixture.Open("Closet", new(Started));
        h.Ok("tap btnCategoryTop");
        // Opening a list hides the category panel, so its return shows that the first Escape
        // closed only the list and did not leave the closet.
        Assert.False(h.Visible("uiCategory"));
        h.Ok("key Escape");
        Assert.True(h.Visible("uiCategory"));
        h.Ok("key Escape", "wait 1");
        Assert.NotEqual("Closet", h.Screen);
    }

    [Theory]
    [InlineData("StudyPlay", "Escape")]
    [InlineData("StudyPlay", "Enter")]
    [InlineData("StudyPractical", "Escape")]
    [InlineData("StudyPractical", "Enter")]
    public void ASchoolDayAsksBeforeEscapeLeavesItAndBothKeysThenStay(string screen, string answer)
    {
        using var h = DayCycleFixture.Open(screen, new(Started) { ["saveMyGrade"] = 2 });
        // Enter has to dismiss the intro first; only then does Escape bring up the question about
        // leaving.
        h.Ok("wait 0.35", "key Enter");
        Assert.False(h.Visible("uiIntro"));
        h.Ok("key Escape");
        Assert.True(h.Visible("uiExitStudyPlay"));
        // Enter counts as staying here, just like Escape, so a hasty key press cannot end the day.
        h.Ok("wait 0.35", "key " + answer);
        Assert.False(h.Visible("uiExitStudyPlay"));
        Assert.Equal(screen, h.Screen);
    }

    [Theory]
    [InlineData("Achievement")]
    [InlineData("Option")]
    [InlineData("Store")]
    [InlineData("HappyDay")]
    public void FromAMenuScreensTopLevelEscapeLeavesIt(string screen)
    {
        using var h = DayCycleFixture.Open(screen, new(Started));
        // A panel that greets the player closes first; the next Escape leaves.
        for (var i = 0; i < 3 && h.Screen == screen; i++)
        {
            // The loop ends as soon as the screen changes, so no further Escape reaches the screen
            // that follows. After three presses without a change the last assertion fails.
            h.Ok("wait 0.5");
            Assert.Equal("ok", h.Do("key Escape"));
        }

        h.Ok("wait 1");
        Assert.NotEqual(screen, h.Screen);
    }

    [Theory]
    [InlineData("key Enter")]
    [InlineData("key Space")]
    [InlineData("tap btnScriptControl")]
    public void DialogueReadsOnWithEnterSpaceAndAClick(string advance)
    {
        using var h = GameHarness.Start();
        h.Ok("op GotoHome", "wait 7.1");
        // Kept for comparison, since one press or click must replace the line.
        var first = h.Text("textScript");
        h.Ok(advance);
        Assert.NotEqual(first, h.Text("textScript"));
    }

    [Fact]
    public void ARunOfEnterPressesOpensTheDressUpExerciseButNeverDecidesItUnseen()
    {
        using var h = GameHarness.Start();
        h.Ok("op GotoHome", "wait 7.1");
        // The limit of 400 ends the loop if the exercise never appears; the check for uiAvatar01
        // then fails.
        for (var i = 0; i < 400 && h.Do("visible btnShowAvatar01") != "true"; i++)
        {
            // Held down: between lines the key reaches nothing, which the driver answers as an error.
            h.Do("key Enter");
            h.Ok("frames 4");
        }

        h.Ok("wait 0.35", "key Enter");
        Assert.True(h.Visible("uiAvatar01"));
        // Seventeen presses one frame apart imitate a held key and must not bring up the
        // confirmation. A single press after a pause does.
        for (var i = 0; i < 17; i++)
        {
            h.Do("key Enter");
            h.Ok("frames 1");
        }

        Assert.False(h.Visible("uiConfirm01"));
        h.Ok("wait 0.35", "key Enter");
        Assert.True(h.Visible("uiConfirm01"));
        // With no wait after the question appears, Enter must leave both it and the exercise open.
        h.Ok("key Enter");
        Assert.True(h.Visible("uiConfirm01"));
        Assert.True(h.Visible("uiAvatar01"));
    }
}
