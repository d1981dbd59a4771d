/*
 * Checks the lobby in front of the part-time shift: which hours let the player in, what the job
 * level and fortune day show, and how the automatic job is unlocked, bought, chosen and collected.
 * Each test opens a screen from a set of saved values, taps through the harness, and then compares
 * visible elements, label texts and the save. The automatic job goes through a fixed path: grade 4
 * unlocks it, one diamond buys it, an option sets hours and draws a reward, and collecting pays
 * gold and moves the clock.
 */
using RunwayDays.Game.PartTime;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.PartTime.PartTimeFixture;

namespace RunwayDays.Tests.PartTime;

public class WorkPlayLobbyTests
{
    /// <summary>
    /// Reads the controller from the active screen on each call, so the result still fits after a
    /// test has moved between screens. Single fails the test if the screen holds none or more than
    /// one.
    /// </summary>
    private static AutoPartTimeManager Auto(GameHarness h) => h.App.Active!.ControllersOf<AutoPartTimeManager>().Single();

    /// <summary>
    /// Opens the lobby with the automatic job already owned and its opening already announced, so
    /// no announcement or purchase panel comes between the tap and the options. Entries in more are
    /// written last and replace the defaults, and null adds nothing.
    /// </summary>
    private static GameHarness Bought(int hour, Dictionary<string, int>? more = null)
    {
        var save = new Dictionary<string, int> { ["saveMyGrade"] = 4, ["saveAutoPartTime"] = 1, ["saveEventCheckOpenAutoPartTime"] = 1, ["saveDayHp"] = hour };
        foreach (var (k, v) in more ?? [])
        {
            save[k] = v;
        }

        return Open("WorkPlayLobby", save);
    }

    [Fact]
    public void TheHubsJobButtonOpensTheLobbyUntilHour22()
    {
        var opened = new Dictionary<string, int> { ["saveCheckStoryScene102"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveMyRewardLevel"] = 2 };
        // The shared values are copied before the hour is added, so the second case below starts
        // from the same dictionary without the 22.
        using (var h = Open("Home", new(opened) { ["saveDayHp"] = 22 }))
        {
            h.Ok("tap partTime");
            Assert.Equal("WorkPlayLobby", h.Screen);
            Assert.Equal("고급 아르바이트", h.Text("textPartTimeName"));
        }

        using (var h = Open("Home", new(opened) { ["saveDayHp"] = 23 }))
        {
            h.Ok("tap partTime");
            Assert.Equal(("Home", "true"), (h.Screen, h.Do("visible uiDoNotEnter")));
        }
    }

    /// <summary>
    /// A shift takes two hours, so 22 is the last hour that still ends by 24.
    /// </summary>
    [Theory]
    [InlineData(22, "WorkPlay")]
    [InlineData(23, "WorkPlayLobby")]
    [InlineData(24, "WorkPlayLobby")]
    public void TheShiftOpensUpToHour22(int hour, string screen)
    {
        using var h = Bought(hour);
        h.Ok("tap btnGotoWorkPlayLevel");
        Assert.Equal(screen, h.Screen);
        if (screen == "WorkPlayLobby")
        {
            Assert.Equal("true", h.Do("visible uiDoNotEnterPartTime"));
            Assert.Equal("아르바이트를 하기에는 너무 늦은 시간입니다.\\n오늘은 집에서 쉬고 내일 다시 와 주세요.", h.Text("textDoNotEnterPartTime"));

            // The bought automatic job is refused the same way.
            h.Ok("tap btnCloseDoNotEnterPartTime", "tap btnAutoPartTime");
            Assert.Equal(("true", "false"), (h.Do("visible uiDoNotEnterPartTime"), h.Do("visible PartTimeManager.uiAutoPlay")));
        }
    }

    [Theory]
    [InlineData(0, "초급 아르바이트", "아르바이트 아이템이 없습니다. \\n스토리 챕터를 클리어하면 얻을 수 있습니다.")]
    [InlineData(1, "중급 아르바이트", "미니 아령 효과 발동! \\n아이스크림 판매 가격이 상승합니다.")]
    [InlineData(2, "고급 아르바이트", "줄넘기 효과 발동! \\n아이스크림 판매 가격이 상승합니다.")]
    [InlineData(3, "아르바이트의 달인", "스마트 워치 효과 발동! \\n아이스크림 판매 가격이 상승합니다.")]
    public void TheLobbyShowsTheJobLevelsTitleAndItem(int level, string title, string comment)
    {
        // The job title follows saveMyRewardLevel. savePartTimeLevel is held at 0 in all four
        // cases, so a screen reading that value instead would fail from level 1 on.
        using var h = Open("WorkPlayLobby", new() { ["saveMyRewardLevel"] = level, ["savePartTimeLevel"] = 0 });
        Assert.Equal(title, h.Text("textPartTimeName"));
        Assert.Equal(comment, h.Text("textPartTimeLevelComment"));
        // Exactly one of the four pictures may show, so the others are checked as hidden too.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(i == level ? "true" : "false", h.Do($"visible partTimeLevelImage[{i}]")));
        Assert.Equal("IceCream/Level" + Invariant(level), h.Do($"picture partTimeLevelImage[{level}]"));
    }

    [Fact]
    public void ALevelTheGameDoesNotHaveLeavesTheLabelsAsLaidOut()
    {
        // Levels run from 0 to 3, so 7 matches no title and no picture. The title read below is
        // the text of the layout, which happens to equal that of level 0.
        using var h = Open("WorkPlayLobby", new() { ["saveMyRewardLevel"] = 7 });
        Assert.Equal("초급 아르바이트", h.Text("textPartTimeName"));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal("false", h.Do($"visible partTimeLevelImage[{i}]")));
    }

    /// <summary>
    /// Only the value 1 lights the badge; 2 is also a set value but must leave it dark.
    /// </summary>
    [Theory]
    [InlineData(0, "false")]
    [InlineData(1, "true")]
    [InlineData(2, "false")]
    public void TheFortuneBadgeShowsOnThePartTimeFortuneDay(int fortune, string badge)
    {
        using var h = Open("WorkPlayLobby", new() { ["saveHappyDay"] = fortune });
        Assert.Equal(badge, h.Do("visible imageHappyDay"));
    }

    [Fact]
    public void BelowGrade4TheAutomaticJobIsLockedAndNothingIsAnnounced()
    {
        using var h = Open("WorkPlayLobby", new() { ["saveMyGrade"] = 3 });
        Assert.Equal("false", h.Do("interactable btnAutoPartTime"));
        Assert.Equal(("true", "false"), (h.Do("visible imageAutoPlayLocked"), h.Do("visible imageAutoPlayTitle")));
        Assert.Equal("false", h.Do("visible uiEventComment"));
        // The flag has to stay 0 here, or the announcement would already count as seen when the
        // player reaches grade 4.
        Assert.Equal(0, h.Get("saveEventCheckOpenAutoPartTime"));
        // A locked button must refuse the tap with an error, not just look disabled.
        Assert.StartsWith("error:", h.Do("tap btnAutoPartTime"), StringComparison.Ordinal);
    }

    [Fact]
    public void AtGrade4TheOpeningIsAnnouncedOnceInTheWholeGame()
    {
        using var h = Open("WorkPlayLobby", new() { ["saveMyGrade"] = 4 });
        Assert.Equal("true", h.Do("interactable btnAutoPartTime"));
        Assert.Equal(("false", "true"), (h.Do("visible imageAutoPlayLocked"), h.Do("visible imageAutoPlayTitle")));
        Assert.Equal(("true", "true"), (h.Do("visible uiEventComment"), h.Do("visible imageOpenAutoPlay")));
        Assert.Equal("자동 아르바이트가 열렸습니다.\\n자동으로 골드를 얻을 수 있습니다.", h.Text("textEventComment"));
        // The flag is written as soon as the announcement shows, before the player closes it.
        Assert.Equal(1, h.Get("saveEventCheckOpenAutoPartTime"));
        h.Ok("tap btnCloseEventComment");
        Assert.Equal("false", h.Do("visible uiEventComment"));

        // Coming back builds on the saved flag, now 1, so the announcement must stay away the
        // second time.
        h.Ok("goto Home", "goto WorkPlayLobby");
        Assert.Equal("false", h.Do("visible uiEventComment"));
    }

    [Fact]
    public void BuyingWithNoDiamondsChangesNothing()
    {
        // The announcement flag is preset to 1, so a visible uiEventComment later in this test
        // could only come from a purchase.
        using var h = Open("WorkPlayLobby", new() { ["saveMyGrade"] = 4, ["saveEventCheckOpenAutoPartTime"] = 1, ["saveMyCash"] = 0 });
        h.Ok("tap btnAutoPartTime");
        Assert.Equal(("true", "true"), (h.Do("visible uiBuyAutoItem"), h.Do("visible uiCashInfo")));
        Assert.Equal("다이아 1개를 사용하여\\n자동 아르바이트를 오픈합니다.", h.Text("textBuyAutoItemComment"));

        h.Ok("tap btnBuyAutoItem");
        Assert.Equal("true", h.Do("visible uiNotEnoughCash"));
        // A refused purchase must neither push the diamonds below zero nor set the ownership flag.
        Assert.Equal((0, 0), (h.Get("saveMyCash"), h.Get("saveAutoPartTime")));
        Assert.Equal("false", h.Do("visible uiEventComment"));

        h.Ok("tap btnCloseNotEnoughCash");
        // Closing the shortage notice also closes the purchase panel and the diamond display
        // behind it, so the player is back in the plain lobby and has to tap the job again.
        Assert.Equal(("false", "false", "false"), (h.Do("visible uiNotEnoughCash"), h.Do("visible uiBuyAutoItem"), h.Do("visible uiCashInfo")));
        h.Ok("tap btnAutoPartTime");
        Assert.Equal("true", h.Do("visible uiBuyAutoItem"));
        h.Ok("tap btnCloseBuyAutoItem");
        Assert.Equal(("false", "false"), (h.Do("visible uiBuyAutoItem"), h.Do("visible uiCashInfo")));
    }

    [Fact]
    public void OneDiamondBuysTheAutomaticJobForGood()
    {
        using var h = Open("WorkPlayLobby", new() { ["saveMyGrade"] = 4, ["saveEventCheckOpenAutoPartTime"] = 1, ["saveMyCash"] = 3 });
        h.Ok("tap btnAutoPartTime");
        Assert.Equal("3", h.Text("textMyCash"));
        h.Ok("tap btnBuyAutoItem");
        // Price and ownership are checked together: 3 diamonds less 1 leaves 2, and the flag
        // becomes 1.
        Assert.Equal((2, 1), (h.Get("saveMyCash"), h.Get("saveAutoPartTime")));
        Assert.Equal("2", h.Text("textMyCash"));
        Assert.Equal("자동 아르바이트가 오픈되었습니다.", h.Text("textEventComment"));
        Assert.Equal(("false", "true", "false"), (h.Do("visible uiBuyAutoItem"), h.Do("visible uiEventComment"), h.Do("visible uiCashInfo")));
        Assert.Equal(("true", "true"), (h.Do("visible imageOpenAutoPlay"), h.Do("visible effectSuccess")));

        // Once the job is owned, the same button opens the options panel and no longer the
        // purchase panel.
        h.Ok("tap btnCloseEventComment", "tap btnAutoPartTime");
        Assert.Equal("true", h.Do("visible PartTimeManager.uiAutoPlay"));
        // The trip through Home shows that ownership comes from the save. The diamond count is
        // still 2 at the end, so nothing is charged twice.
        h.Ok("goto Home", "goto WorkPlayLobby", "tap btnAutoPartTime");
        Assert.Equal(("true", "false"), (h.Do("visible PartTimeManager.uiAutoPlay"), h.Do("visible uiBuyAutoItem")));
        Assert.Equal(2, h.Get("saveMyCash"));
    }

    /// <summary>
    /// The options last 2, 4, 6 and 8 hours, and one is enabled when the hour plus its length is at
    /// most 24. At 20 the four-hour option ends at exactly 24 and stays enabled; at 21 it would
    /// reach 25 and is disabled. The two-hour option is enabled in all rows, since 22 plus 2 is
    /// still 24.
    /// </summary>
    [Theory]
    [InlineData(8, true, true, true)]
    [InlineData(16, true, true, true)]
    [InlineData(17, true, true, false)]
    [InlineData(18, true, true, false)]
    [InlineData(19, true, false, false)]
    [InlineData(20, true, false, false)]
    [InlineData(21, false, false, false)]
    [InlineData(22, false, false, false)]
    public void OptionsThatWouldPassMidnightAreDisabled(int hour, bool four, bool six, bool eight)
    {
        using var h = Bought(hour);
        h.Ok("tap btnAutoPartTime");
        Assert.Equal(
            ["true", four ? "true" : "false", six ? "true" : "false", eight ? "true" : "false"],
            Enumerable.Range(0, 4).Select(i => h.Do($"interactable btnTimeSelect[{i}]")));
        // Opening the panel only reads the hour and must not spend any of it.
        Assert.Equal(hour, Auto(h).dayHp);
    }

    [Theory]
    [InlineData(1, 2, "400~800골드")]
    [InlineData(2, 4, "800~1600골드")]
    [InlineData(3, 6, "1200~2400골드")]
    [InlineData(4, 8, "1600~3200골드")]
    public void EachOptionShowsItsRangeAndTicksItsCheckMark(int option, int hours, string range)
    {
        using var h = Bought(8);
        h.Ok("tap btnAutoPartTime");
        // The panel opens on the two-hour option, so its range is there before any choice is made.
        Assert.Equal("400~800골드", h.Text("textRandomReward"));
        h.Ok($"tap btnTimeSelect[{option - 1}]");
        Assert.Equal(range, h.Text("textRandomReward"));
        // The reward range grows by 200 to 400 gold per hour. Option 3 has index 2 and six hours,
        // so it runs from 1200 to 2400.
        Assert.Equal((hours, option - 1, 200 * hours, 400 * hours), (Auto(h).useTime, Auto(h).iconNum, Auto(h).startNum, Auto(h).endNum));
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(i == option - 1 ? "true" : "false", h.Do($"visible iconCheck[{i}]")));
    }

    [Fact]
    public void EightHoursPayBetween1600And3200BothIncluded()
    {
        // The range holds 1601 whole numbers, so 8000 draws come to about five per value if they
        // are even. That is why the smallest and largest draw can be expected to touch both ends.
        using var h = Bought(8);
        var draws = new List<int>();
        for (var i = 0; i < 8000; i++)
        {
            // Calls the option's operation directly, which draws a new reward each time without
            // going through a tap.
            h.Ok("op CheckTime04");
            draws.Add(Auto(h).random);
        }

        Assert.Equal((1600, 3200), (draws.Min(), draws.Max()));
    }

    [Fact]
    public void CollectingPaysTheDrawnRewardAndSpendsTheHours()
    {
        using var h = Bought(14, new() { ["saveMyGold"] = 500, ["saveHappyDay"] = 1, ["saveMyRewardLevel"] = 3, ["saveIceCreamSold"] = 9 });
        // The reward is drawn when an option is tapped, so the rigged number has to be set after
        // the panel opens and before the tap that should use it.
        h.Ok("tap btnAutoPartTime", "rig 1234", "tap btnTimeSelect[1]");
        Assert.Equal(1234, Auto(h).random);
        h.Ok("tap btnGetReward");
        // The drawn amount is paid as it is: 500 plus 1234 gives 1734, although the fortune day
        // and the top job level are set. Four hours move 14 to 18, and the count of ice creams
        // sold stays at 9.
        Assert.Equal((1734, 18, 9), (h.Get("saveMyGold"), h.Get("saveDayHp"), h.Get("saveIceCreamSold")));
        Assert.Equal("골드 1234개를 얻었습니다.", h.Text("textGetReward"));
        Assert.Equal(("1734", "오후 6:00"), (h.Text("textMyGold"), h.Text("textTime")));
        Assert.Equal("true", h.Do("visible uiGetReward"));

        // Closing starts over at two hours, limited by the hour now.
        h.Ok("tap btnCloseGetReward");
        Assert.Equal(("false", "false"), (h.Do("visible uiGetReward"), h.Do("visible PartTimeManager.uiAutoPlay")));
        Assert.Equal((2, 0, "400~800골드"), (Auto(h).useTime, Auto(h).iconNum, h.Text("textRandomReward")));
        // The panel is closed by now, so its marks are not visible. The check asks for shown,
        // which reports a mark's own state even inside a closed panel.
        Assert.All(Enumerable.Range(0, 4), i => Assert.Equal(i == 0 ? "true" : "false", h.Do($"shown iconCheck[{i}]")));
        // The hour is now 18: six hours end at 24 and stay open, while eight would reach 26.
        Assert.Equal(["true", "true", "true", "false"], Enumerable.Range(0, 4).Select(i => h.Do($"interactable btnTimeSelect[{i}]")));
        // The reset also draws a new reward for two hours, so the collected 1234 cannot be left
        // over.
        Assert.InRange(Auto(h).random, 400, 800);
    }

    [Fact]
    public void ClosingThePanelKeepsTheDay()
    {
        // Opening the panel already selects two hours and a reward; closing it must drop both
        // without paying gold or moving the hour.
        using var h = Bought(10, new() { ["saveMyGold"] = 100 });
        h.Ok("tap btnAutoPartTime", "tap btnCloseAutoPlay");
        Assert.Equal(("false", 100, 10), (h.Do("visible PartTimeManager.uiAutoPlay"), h.Get("saveMyGold"), h.Get("saveDayHp")));
    }
}
