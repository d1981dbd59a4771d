using RunwayDays.Tests.Harness;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.Core;

/// <summary>The keyboard's conventions on the screens built so far, pressed as a desktop player does.</summary>
public class KeyboardTests
{
    private static readonly Dictionary<string, int> Started = new() { ["saveIntro"] = 1, ["saveEventDay"] = 2, ["saveDayHp"] = 10 };

    [Theory]
    [InlineData("Enter")]
    [InlineData("Space")]
    public void The_title_starts_on_Enter_or_Space_once_it_has_been_seen(string key)
    {
        using var h = GameHarness.Start(save: Started);
        h.Ok("key " + key);
        Assert.Equal("Title", h.Screen);
        h.Ok("wait 0.35", "key " + key, "wait 1");
        Assert.NotEqual("Title", h.Screen);
    }

    [Fact]
    public void At_home_Escape_closes_the_top_panel_and_from_the_top_level_returns_to_the_title()
    {
        using var h = DayCycleFixture.Open("Home", new(Started));
        h.Ok("tap btnShowSleep", "wait 0.35", "key Escape");
        Assert.Equal("false", h.Do("visible uiSleep"));
        Assert.Equal("Home", h.Screen);

        h.Ok("key Escape");
        Assert.Equal("Title", h.Screen);
    }

    [Fact]
    public void In_the_closet_Escape_closes_the_open_list_then_goes_home()
    {
        using var h = DayCycleFixture.Open("Closet", new(Started));
        h.Ok("tap btnCategoryTop");
        Assert.Equal("false", h.Do("visible uiCategory"));
        h.Ok("key Escape");
        Assert.Equal("true", h.Do("visible uiCategory"));
        h.Ok("key Escape", "wait 1");
        Assert.NotEqual("Closet", h.Screen);
    }

    [Theory]
    [InlineData("StudyPlay", "Escape")]
    [InlineData("StudyPlay", "Enter")]
    [InlineData("StudyPractical", "Escape")]
    [InlineData("StudyPractical", "Enter")]
    public void A_school_day_asks_before_Escape_leaves_it_and_both_keys_then_stay(string screen, string answer)
    {
        using var h = DayCycleFixture.Open(screen, new(Started) { ["saveMyGrade"] = 2 });
        h.Ok("wait 0.35", "key Enter");
        Assert.Equal("false", h.Do("visible uiIntro"));
        h.Ok("key Escape");
        Assert.Equal("true", h.Do("visible uiExitStudyPlay"));
        h.Ok("wait 0.35", "key " + answer);
        Assert.Equal("false", h.Do("visible uiExitStudyPlay"));
        Assert.Equal(screen, h.Screen);
    }

    [Theory]
    [InlineData("Achievement")]
    [InlineData("Option")]
    [InlineData("Store")]
    [InlineData("HappyDay")]
    public void From_a_menu_screens_top_level_Escape_leaves_it(string screen)
    {
        using var h = DayCycleFixture.Open(screen, new(Started));
        // A panel that greets the player closes first; the next Escape leaves.
        for (var i = 0; i < 3 && h.Screen == screen; i++)
        {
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
    public void Dialogue_reads_on_with_Enter_Space_and_a_click(string advance)
    {
        using var h = GameHarness.Start();
        h.Ok("op GotoHome", "wait 7.1");
        var first = h.Text("textScript");
        h.Ok(advance);
        Assert.NotEqual(first, h.Text("textScript"));
    }

    [Fact]
    public void A_run_of_Enter_presses_opens_the_dress_up_exercise_but_never_decides_it_unseen()
    {
        using var h = GameHarness.Start();
        h.Ok("op GotoHome", "wait 7.1");
        for (var i = 0; i < 400 && h.Do("visible btnShowAvatar01") != "true"; i++)
        {
            // Held down: between lines the key reaches nothing, which the driver answers as an error.
            h.Do("key Enter");
            h.Ok("frames 4");
        }

        h.Ok("wait 0.35", "key Enter");
        Assert.Equal("true", h.Do("visible uiAvatar01"));
        for (var i = 0; i < 17; i++)
        {
            h.Do("key Enter");
            h.Ok("frames 1");
        }

        Assert.Equal("false", h.Do("visible uiConfirm01"));
        h.Ok("wait 0.35", "key Enter");
        Assert.Equal("true", h.Do("visible uiConfirm01"));
        h.Ok("key Enter");
        Assert.Equal("true", h.Do("visible uiConfirm01"));
        Assert.Equal("true", h.Do("visible uiAvatar01"));
    }
}
