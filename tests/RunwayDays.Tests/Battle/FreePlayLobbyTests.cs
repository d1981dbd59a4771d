/*
 * Drives the lobby in front of a battle and checks what a grade opens, which hours still allow
 * play, and how the automatic battle is bought and pays out. A test describes a save, Lobby starts
 * a game on that screen through BattleFixture.Open, and the test then sends taps and reads
 * visibility, texts and save keys back. Keys a test leaves out fall back to the fixture's, such as
 * hour 10. The announcement flags decide the first tap: with both at 0, grades 3 and 4 open a
 * panel on entry that has to be closed.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Battle;

public class FreePlayLobbyTests
{
    private static GameHarness Lobby(Dictionary<string, int> save) => BattleFixture.Open("FreePlayLobby", save);

    [Fact]
    public void AtGrade2ThereIsOnePageAndTheAutomaticBattleIsLocked()
    {
        using var h = Lobby(new() { ["saveMyGrade"] = 2 });
        Assert.Equal(("false", "false"), (h.Do("visible btnArrowEasy01"), h.Do("visible btnArrowEasy02")));
        Assert.Equal(("true", "false"), (h.Do("visible uiEasyMode"), h.Do("visible uiHardMode")));
        Assert.Equal(("false", "false"), (h.Do("interactable btnAutoEasy"), h.Do("interactable btnAutoHard")));
        Assert.Equal(("true", "false"), (h.Do("visible imageAutoLockedEasy"), h.Do("visible imageAutoTitleEasy")));
        Assert.Equal("false", h.Do("visible uiEventComment"));
        Assert.Equal("옷감 8개", h.Text("textRewardEasy"));
    }

    [Fact]
    public void Grade3AnnouncesTheHardModeOnceAndItsPagePaysRibbons()
    {
        using var h = Lobby(new() { ["saveMyGrade"] = 3 });
        Assert.Equal("true", h.Do("visible uiEventComment"));
        Assert.Equal("실전 모드가 열렸습니다.\\n대결로 리본을 얻을 수 있습니다.", h.Text("textEventComment"));
        Assert.Equal(("true", "false"), (h.Do("visible imageOpenHardMode"), h.Do("visible imageOpenAutoPlay")));
        Assert.Equal(1, h.Get("saveEventCheckOpenHardMode"));
        // The flag of the automatic battle has to stay 0 at grade 3; marking it now would swallow
        // the announcement due at grade 4.
        Assert.Equal(0, h.Get("saveEventCheckOpenAutoFreePlay"));

        h.Ok("tap btnCloseEventComment", "tap btnArrowEasy01");
        Assert.Equal(("false", "true", "true"), (h.Do("visible uiEasyMode"), h.Do("visible uiHardMode"), h.Do("visible bgHardMode")));
        Assert.Equal("리본 4개", h.Text("textRewardHard"));
        h.Ok("tap btnArrowEasy02");
        Assert.Equal(("true", "false"), (h.Do("visible bgEasyMode"), h.Do("visible bgHardMode")));

        // Coming back is a second visit on the same save, where the flag set by the first one
        // keeps the panel shut.
        h.Ok("goto Home", "goto FreePlayLobby");
        Assert.Equal("false", h.Do("visible uiEventComment"));
    }

    [Fact]
    public void Grade4OpensTheAutomaticBattleAndAFirstVisitShowsTheLaterAnnouncement()
    {
        using var h = Lobby(new() { ["saveMyGrade"] = 4 });
        Assert.Equal("자동 대결이 열렸습니다.\\n자동으로 재료를 얻을 수 있습니다.", h.Text("textEventComment"));
        // One panel covers both news: entering at grade 4 with both flags at 0 shows the later
        // text and marks both, so the hard mode is not left waiting to be announced.
        Assert.Equal((1, 1), (h.Get("saveEventCheckOpenHardMode"), h.Get("saveEventCheckOpenAutoFreePlay")));
        Assert.Equal(("true", "true", "false"), (h.Do("interactable btnAutoEasy"), h.Do("visible imageAutoTitleEasy"), h.Do("visible imageAutoLockedEasy")));
    }

    [Theory]
    [InlineData(22, "FreePlayLoading")]
    [InlineData(23, "FreePlayLobby")]
    public void ABattleMayStartUntilHour22(int hour, string screen)
    {
        // A battle takes two hours, so one begun at 22 ends exactly at 24 and is accepted, while
        // 23 would end at 25 and is refused.
        using var h = Lobby(new() { ["saveDayHp"] = hour });
        h.Ok("tap btnPlayEasy");
        Assert.Equal(screen, h.Screen);
        if (hour > 22)
        {
            Assert.Equal("true", h.Do("visible FreePlayLobbyManager.uiDoNotPlay"));
            h.Ok("tap btnCloseDoNotPlay");
            Assert.Equal(23, h.Get("saveDayHp"));
        }
    }

    [Theory]
    [InlineData(22, true)]
    [InlineData(23, false)]
    public void TheAutomaticBattleMayStartUntilHour22(int hour, bool opens)
    {
        // With saveAutoFreePlay at 1 the tap leads to the choice of times and not to the purchase;
        // the two flags keep the announcement from opening first.
        using var h = Lobby(new() { ["saveDayHp"] = hour, ["saveMyGrade"] = 4, ["saveAutoFreePlay"] = 1, ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 });
        h.Ok("tap btnAutoEasy");
        Assert.Equal(opens, h.Do("visible AutoFreePlayManager.uiAutoPlay") == "true");
        Assert.Equal(!opens, h.Do("visible FreePlayLobbyManager.uiDoNotPlay") == "true");
        if (opens)
        {
            // The choices last 2, 4, 6 and 8 hours by index. From 22 the first ends at 24, while
            // the second would end at 26.
            Assert.Equal(("true", "false"), (h.Do("interactable btnTimeSelect[0]"), h.Do("interactable btnTimeSelect[1]")));
        }
    }

    [Theory]
    [InlineData(16, "true,true,true,true")]
    [InlineData(17, "true,true,true,false")]
    [InlineData(21, "true,false,false,false")]
    public void OnlyTheTimesThatEndByMidnightCanBeChosen(int hour, string enabled)
    {
        using var h = Lobby(new() { ["saveDayHp"] = hour, ["saveMyGrade"] = 4, ["saveAutoFreePlay"] = 1, ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 });
        h.Ok("tap btnAutoEasy");
        // A time can be chosen when the hour plus its length is at most 24. From 16 the eight
        // hours just fit; from 17 they would reach 25, but six end at 23; from 21 two end at 23
        // and four would reach 25.
        Assert.Equal(enabled, string.Join(",", Enumerable.Range(0, 4).Select(i => h.Do($"interactable btnTimeSelect[{i}]"))));
        Assert.Equal(("true", "false"), (h.Do("visible iconCheck[0]"), h.Do("visible iconCheck[1]")));
    }

    [Fact]
    public void BuyingWithNoDiamondIsRefusedAndWithExactlyOneItOpensForGood()
    {
        // Grade 4 opens the button, but saveAutoFreePlay is missing, so the tap asks for the
        // purchase first. Both games below start from this save.
        var open = new Dictionary<string, int> { ["saveMyGrade"] = 4, ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 };
        using (var broke = Lobby(open))
        {
            broke.Ok("tap btnAutoEasy");
            Assert.Equal("다이아 1개를 사용하여\\n자동 대결을 오픈합니다.", broke.Text("textBuyAutoItemComment"));
            Assert.Equal(("true", "true"), (broke.Do("visible uiBuyAutoItem"), broke.Do("visible uiCashInfo")));
            broke.Ok("tap btnBuyAutoItem");
            Assert.Equal("true", broke.Do("visible uiNotEnoughCash"));
            Assert.Equal((0, 0), (broke.Get("saveMyCash"), broke.Get("saveAutoFreePlay")));
            broke.Ok("tap btnCloseNotEnoughCash");
            Assert.Equal(("false", "false"), (broke.Do("visible uiBuyAutoItem"), broke.Do("visible uiCashInfo")));
        }

        // Copies the shared save and adds exactly the price, which catches a check that asks for
        // more than one diamond.
        using var h = Lobby(new(open) { ["saveMyCash"] = 1 });
        h.Ok("tap btnAutoEasy");
        Assert.Equal("1", h.Text("textMyCash"));
        h.Ok("tap btnBuyAutoItem");
        Assert.Equal((0, 1), (h.Get("saveMyCash"), h.Get("saveAutoFreePlay")));
        Assert.Equal("0", h.Text("textMyCash"));
        // The purchase reuses the announcement panel, and the choice of times stays closed until
        // that panel is dismissed and the button tapped again.
        Assert.Equal("자동 대결이 오픈되었습니다.", h.Text("textEventComment"));
        Assert.Equal(("true", "true", "false"), (h.Do("visible imageOpenAutoPlay"), h.Do("visible effectSuccess"), h.Do("visible uiCashInfo")));
        Assert.Equal("false", h.Do("visible AutoFreePlayManager.uiAutoPlay"));

        h.Ok("tap btnCloseEventComment", "tap btnAutoEasy");
        Assert.Equal("true", h.Do("visible AutoFreePlayManager.uiAutoPlay"));
    }

    [Fact]
    public void AnEightHourNormalRunAtHour8EndsAt16AndPaysItsDrawOf24To56Cloth()
    {
        using var h = Lobby(new() { ["saveDayHp"] = 8, ["saveMyGrade"] = 4, ["saveAutoFreePlay"] = 1, ["saveMyMaterial01"] = 5, ["saveHappyDay"] = 2, ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 });
        Assert.Equal(("true", "true"), (h.Do("visible imageHappyDayEasy"), h.Do("shown imageHappyDayHard")));
        h.Ok("rig 9", "tap btnAutoEasy");
        // The two-hour time is chosen beforehand and gives 6 to 14. Eight hours are four times
        // that: 4 x 6 = 24 up to 4 x 14 = 56.
        Assert.Equal("6 ~ 14개 획득", h.Text("textRandomReward"));
        Assert.Equal(("true", "false"), (h.Do("visible iconMaterial01"), h.Do("visible iconMaterial02")));
        h.Ok("tap btnTimeSelect[3]");
        Assert.Equal("24 ~ 56개 획득", h.Text("textRandomReward"));
        Assert.Equal(("false", "true"), (h.Do("visible iconCheck[0]"), h.Do("visible iconCheck[3]")));
        // The draw is read from the field before it is paid, so the checks below hold for whatever
        // amount in the range came up.
        var drawn = int.Parse(h.Field("random"), System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(drawn, 24, 56);

        h.Ok("tap btnGetReward");
        Assert.Equal((16, 5 + drawn), (h.Get("saveDayHp"), h.Get("saveMyMaterial01")));
        Assert.Equal($"옷감 {drawn}개를 얻었습니다.", h.Text("textGetReward"));
        Assert.Equal(((5 + drawn).ToString(System.Globalization.CultureInfo.InvariantCulture), "오후 4:00"), (h.Text("textMyMaterial01"), h.Text("textTime")));
        // An automatic run pays material but does not count as a won battle.
        Assert.Equal(0, h.Get("saveFreePlayWin"));

        // Closing forgets the choice; at hour 16 every time still fits.
        h.Ok("tap btnCloseGetReward");
        Assert.Equal(("false", "false"), (h.Do("visible AutoFreePlayManager.uiAutoPlay"), h.Do("visible AutoFreePlayManager.uiGetReward")));
        Assert.Equal("true", h.Do("interactable btnTimeSelect[3]"));
    }

    [Fact]
    public void AHardRunPaysRibbonsAndTheTimesThatNoLongerFitAreDisabledAfterIt()
    {
        using var h = Lobby(new() { ["saveDayHp"] = 14, ["saveMyGrade"] = 5, ["saveAutoFreePlay"] = 1, ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 });
        // The rig stands before the tap on the six-hour time, so the payout is exactly 12, the
        // lowest amount of the range.
        h.Ok("tap btnArrowEasy01", "tap btnAutoHard", "rig 12", "tap btnTimeSelect[2]");
        Assert.Equal("12 ~ 18개 획득", h.Text("textRandomReward"));
        Assert.Equal(("false", "true"), (h.Do("visible iconMaterial01"), h.Do("visible iconMaterial02")));
        h.Ok("tap btnGetReward");
        Assert.Equal((20, 12), (h.Get("saveDayHp"), h.Get("saveMyMaterial02")));
        Assert.Equal("리본 12개를 얻었습니다.", h.Text("textGetReward"));
        Assert.Equal(("false", "true"), (h.Do("visible iconRewardMaterial01"), h.Do("visible iconRewardMaterial02")));

        h.Ok("tap btnCloseGetReward", "tap btnAutoHard");
        // The lobby is still on the hard page. At hour 20, two and four hours end at 22 and 24;
        // six and eight would pass midnight.
        Assert.Equal("true,true,false,false", string.Join(",", Enumerable.Range(0, 4).Select(i => h.Do($"interactable btnTimeSelect[{i}]"))));
    }
}
