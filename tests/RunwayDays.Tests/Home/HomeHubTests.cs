/*
 * Checks how the home hub turns saved values into what the player sees and may enter: lobbies by
 * hour, lighting, marks on buttons, the grade badge, currencies and the first visit's gift. Most
 * tests seed the save, let DayCycleFixture.Open enter Home and ask the driver which elements are
 * shown. The first-visit test starts the harness itself, since the fixture presets saveIntro to 1
 * and would skip that visit.
 */
using RunwayDays.Platform.Driver;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

public class HomeHubTests
{
    [Theory]
    [InlineData("freePlay", "FreePlayLobby")]
    [InlineData("partTime", "WorkPlayLobby")]
    public void AtHour22TheLobbiesCanStillBeEntered(string button, string lobby)
    {
        // Both stages are cleared and both announcements marked as seen, so the buttons are
        // present and no panel covers them; the hour is then the only thing that could refuse
        // entry.
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 22, ["saveCheckStoryScene102"] = 1, ["saveCheckStoryScene106"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1 });
        var answer = h.Do("tap " + button);

        // The lobbies belong to other screens; until they exist the switch is the engine's "not registered" notice.
        Assert.True(h.Screen == lobby || answer.Contains(lobby, StringComparison.Ordinal), answer);
        // Still being on Home is accepted only if the refusal panel is closed, which tells a
        // missing lobby from an entry refused by the hour.
        if (h.Screen == "Home")
        {
            Assert.Equal("false", h.Do("shown HomeManager.uiDoNotEnter"));
        }
    }

    /// <summary>
    /// Hour 23 is the first refused, one past the 22 that the test above lets through.
    /// </summary>
    [Theory]
    [InlineData("freePlay")]
    [InlineData("partTime")]
    public void FromHour23TheLobbiesAreRefusedAndEverythingElseStillWorks(string button)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveCheckStoryScene102"] = 1, ["saveCheckStoryScene106"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1 });
        h.Ok("tap " + button);
        Assert.Equal("Home", h.Screen);
        Assert.Equal("true", h.Do("visible uiDoNotEnter"));
        Assert.Equal("click", h.Do("sounds"));

        // The panel must be closed before the sleep button is tapped; opening the sleep panel then
        // shows that the late hour blocks the lobbies and not the hub.
        h.Ok("tap btnCloseDoNotEnter", "tap btnShowSleep");
        Assert.Equal("true", h.Do("visible uiSleep"));
    }

    [Fact]
    public void TheTopBarShowsTheDiamondsBesideTheOtherCurrenciesAlways()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveMyCash"] = 7, ["saveMyGold"] = 120, ["saveDayHp"] = 23 });
        Assert.Equal(("true", "7"), (h.Do("visible textMyCash"), h.Text("textMyCash")));
        Assert.Equal(("true", "false"), (h.Do("visible uiGoldInfo"), h.Do("visible uiCashInfo")));
        // Equal tops put both texts on one line, and the diamonds' right edge, x plus width, must
        // end before the gold begins.
        var (cx, cy, cw, _) = PathResolver.Resolve(h.App, "textMyCash").CanvasRect();
        var (gx, gy, _, _) = PathResolver.Resolve(h.App, "textMyGold").CanvasRect();
        Assert.True(cy == gy && cx + cw < gx, "the diamonds sit in the top bar, left of the gold");

        // The sleep panel's own part, the way to the store, keeps coming and going with the panel.
        h.Ok("tap btnShowSleep");
        Assert.Equal(("true", "true"), (h.Do("visible textMyCash"), h.Do("visible uiCashInfo")));
        h.Ok("tap btnCloseSleep");
        Assert.Equal(("true", "false"), (h.Do("visible textMyCash"), h.Do("visible uiCashInfo")));
    }

    /// <summary>
    /// Hours 18 and 19 are the two sides of the change: 18 still has the day background and 19 the
    /// night one. The other background is checked as hidden, so the two never pass together.
    /// </summary>
    [Theory]
    [InlineData(8, "bgDay")]
    [InlineData(18, "bgDay")]
    [InlineData(19, "bgNight")]
    [InlineData(24, "bgNight")]
    public void TheRoomIsLitByDayUntilHour18(int hour, string shown)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = hour });
        Assert.Equal("true", h.Do("shown " + shown));
        Assert.Equal("false", h.Do("shown " + (shown == "bgDay" ? "bgNight" : "bgDay")));
    }

    /// <summary>
    /// At hour 24 the sleep marks replace the fortune mark: the last row has fortune 1, which marks
    /// the job button at hour 14, yet expects no fortune mark.
    /// </summary>
    [Theory]
    [InlineData(14, 0, "", "")]
    [InlineData(14, 1, "imagePartTimeDay", "")]
    [InlineData(14, 2, "imageFreePlayDay", "")]
    [InlineData(24, 1, "", "imageSleepPartTime,imageSleepFreePlay")]
    public void TheJobAndBattleButtonsCarryTheFortuneOrTheSleepMark(int hour, int fortune, string fortuneMark, string sleepMarks)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = hour, ["saveHappyDay"] = fortune, ["saveCheckStoryScene102"] = 1, ["saveCheckStoryScene106"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1 });
        foreach (var mark in new[] { "imagePartTimeDay", "imageFreePlayDay" })
        {
            Assert.Equal(mark == fortuneMark ? "true" : "false", h.Do("visible " + mark));
        }

        foreach (var mark in new[] { "imageSleepPartTime", "imageSleepFreePlay" })
        {
            Assert.Equal(sleepMarks.Contains(mark, StringComparison.Ordinal) ? "true" : "false", h.Do("visible " + mark));
        }
    }

    /// <summary>
    /// Badges 0 to 5 follow the grade, and a finished story takes badge 6 in place of the grade's
    /// own, so grade 5 with allClear 1 gives 6.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(3, 0, 3)]
    [InlineData(5, 1, 6)]
    public void TheGradeBadgeShowsTheGradeOrTheStudentPresident(int grade, int allClear, int badge)
    {
        // saveEvent06 is set along with saveAllClearStory because finishing the last chapter
        // leaves both at 1.
        using var h = DayCycleFixture.Open("Home", new() { ["saveMyGrade"] = grade, ["saveAllClearStory"] = allClear, ["saveEvent06"] = allClear });
        // All seven badges are checked, so a second one left showing fails the test.
        for (var i = 0; i < 7; i++)
        {
            Assert.Equal(i == badge ? "true" : "false", h.Do($"shown HomeManager.myGrade[{i}]"));
        }
    }

    [Fact]
    public void TheFirstVisitSetsTheStartingPurseOnceAndItsGiftPaysOnce()
    {
        // The seeded amounts all differ from the starting purse, which shows that the first visit
        // overwrites them and does not add: 2 becomes 5, 7 becomes 20 and 3500 becomes 1000.
        using var h = GameHarness.Start(tables: DayCycleFixture.Tables(), save: new Dictionary<string, int>
        {
            ["saveMyCash"] = 2,
            ["saveMyMaterial01"] = 7,
            ["saveMyGold"] = 3500,
        });
        h.Ok("goto Home");
        Assert.Equal((5, 20, 1000, 1), (h.Get("saveMyCash"), h.Get("saveMyMaterial01"), h.Get("saveMyGold"), h.Get("saveIntro")));
        Assert.Equal("1000", h.Text("textMyGold"));
        Assert.Equal("true", h.Do("visible tutorialHand"));

        // The gift adds one diamond, 5 to 6, and the label must follow the save without the screen
        // being entered again.
        h.Ok("tap btnGetCash");
        Assert.Equal(6, h.Get("saveMyCash"));
        Assert.Equal("6", h.Text("textMyCash"));
        // The operation is run directly, without its button, so the single payment cannot rest on
        // the panel being closed.
        h.Ok("op CloseGetCash", "op CloseGetCash");
        Assert.Equal(6, h.Get("saveMyCash"));

        // Gold is changed first so that a second reset to 1000 would be noticed.
        h.Ok("set saveMyGold 4200", "goto Title", "goto Home");
        Assert.Equal((6, 4200), (h.Get("saveMyCash"), h.Get("saveMyGold")));
        Assert.Equal("false", h.Do("visible tutorialHand"));
        Assert.Equal("false", h.Do("visible uiGetCash"));
        // On a later visit the gift panel is not open, and running its operation still must not
        // pay.
        h.Ok("op CloseGetCash");
        Assert.Equal(6, h.Get("saveMyCash"));
    }

    [Theory]
    [InlineData("btnCloset", "Closet")]
    [InlineData("btnStoryMap", "StoryMap")]
    [InlineData("btnStore", "Store")]
    [InlineData("btnOption", "Option")]
    public void EveryPlaceHasItsButtonOnTheHub(string button, string screen)
    {
        using var h = DayCycleFixture.Open("Home");
        // Do is used where Ok would fail on any answer but "ok", since an answer naming the target
        // screen also counts.
        var answer = h.Do("tap " + button);
        // LoadingScene is accepted as well, so a button that goes through it passes without
        // waiting for the final screen.
        var reached = h.Screen is var s && (s == screen || s == "LoadingScene");
        Assert.True(reached || answer.Contains(screen, StringComparison.Ordinal), answer);
    }
}
