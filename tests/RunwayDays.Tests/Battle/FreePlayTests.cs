/*
 * Plays battles from the drawn student to the verdict and the reward with taps, keys and waits,
 * and reads the outcome from texts, fields and save keys. BattleFixture.Match enters from the
 * lobby with a chosen student, and PlayToVerdict walks the fixed path of start, decision, two
 * reveals, comparison and verdict; tests that look at a step in between send those taps
 * themselves. Order matters: a rig has to come before the tap that draws the student, starting
 * spends two hours, and a reveal is given time to run before the next button is tapped.
 */
using RunwayDays.Game.Battle.Screens;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Ui;
using static RunwayDays.Tests.Battle.BattleFixture;

namespace RunwayDays.Tests.Battle;

public class FreePlayTests
{
    [Fact]
    public void TheMatchShowsTheDrawnStudentAndDressesHerFigureFromHerRow()
    {
        using var h = Match(1002);
        Assert.Equal(("밀키 라떼", "10", "10"), (h.Text("textNpcLevelName"), h.Text("textNpcPoint01"), h.Text("textNpcPoint02")));
        Assert.Equal("UI_Icon/Brand01", h.Do("picture imageNpcPointType"));
        Assert.Equal(("true", "true", "true"), (h.Do("visible btnStartPlay"), h.Do("visible btnFindingAgain"), h.Do("visible btnBackToLobby")));
        Assert.Equal(("false", "false"), (h.Do("visible FreePlayManager.uiGoldInfo"), h.Do("visible uiFreePlayBtns")));

        // Row 1002 has Top 13, Hair 9, Face 3 and Body 3. The fields have to match that row, and
        // the visible parts checked below have to follow the fields.
        Assert.Equal(("13", "9", "3", "3"), (h.Field("FreePlayNpcManager.topNum"), h.Field("FreePlayNpcManager.hairNum"), h.Field("FreePlayNpcManager.faceNum"), h.Field("dataBodyNum")));
        Assert.Equal(("avatarTop13", "avatarBody03"), (h.Field("FreePlayNpcManager.topList[13]"), h.Field("bodyList[3]")));
        Assert.True(h.Visible("uiNpc/Top/avatarTop13"));
        Assert.True(h.Visible("uiNpc/Body/avatarBody03"));
        Assert.False(h.Visible("uiNpc/Body/avatarBody00"));
        Assert.Equal(("1", "1002"), (h.Field("SetPointTypeManager.myPointType"), h.Field("FreePlayNpcManager.npcOutfitId")));
    }

    [Fact]
    public void DrawingAgainSearchesForThreeSecondsCostsNoTimeAndMayMeetSomeoneNew()
    {
        using var h = Match(1002);
        // Student 1004 differs from 1002 in brand, score and top, so anything left over from the
        // first student would show in the checks below.
        h.Ok("rig 1004", "tap btnFindingAgain");
        Assert.Equal(("true", "true", "false", "false"), (h.Do("visible imageFindingEnemy"), h.Do("visible FreePlayManager.uiGoldInfo"), h.Do("visible uiNpcInfo"), h.Do("visible btnStartPlay")));
        Assert.False(h.Visible("uiNpc/Top/avatarTop13"));

        // 2.9 seconds is just short of the three and another 0.2 just past them, which pins the
        // end of the search between 2.9 and 3.1.
        h.Ok("wait 2.9");
        Assert.Equal("true", h.Do("visible imageFindingEnemy"));
        h.Ok("wait 0.2");
        Assert.Equal(("false", "true", "true"), (h.Do("visible imageFindingEnemy"), h.Do("visible uiNpcInfo"), h.Do("visible btnStartPlay")));
        Assert.Equal(("캔디 팝", "0"), (h.Text("textNpcLevelName"), h.Text("textNpcPoint01")));
        // Still the fixture's hour 10: hours are spent by starting a battle, not by drawing a
        // student.
        Assert.Equal(10, h.Get("saveDayHp"));
        Assert.Equal("2", h.Field("SetPointTypeManager.myPointType"));
    }

    [Theory]
    [InlineData(1001, 0, 0, true)]
    [InlineData(1001, Brand2Top2, 0, true)]
    [InlineData(1002, Brand2Top2, 0, false)]
    [InlineData(1002, Brand1Top4, 4, false)]
    [InlineData(1003, Brand1Top4, 4, true)]
    public void OnlyWornItemsOfHerBrandScoreAndATieWins(int id, int top, int score, bool wins)
    {
        // The top is put on through the save, without the closet. Against 1001 (brand 1, 0 points)
        // the brand-2 top counts 0, and 0 to 0 wins. Against 1003 the brand-1 top makes it 4 to 4,
        // also a win, while the same 4 loses to the 10 of 1002.
        using var h = Match(id, new() { ["saveTop"] = top });
        PlayToVerdict(h);
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text("textMyScore"));
        Assert.Equal(score.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text("textMyScoreBadge"));
        Assert.Equal((score.ToString(System.Globalization.CultureInfo.InvariantCulture), "0"), (h.Field("topPoint"), h.Field("hairPoint")));
        Assert.Equal(wins, h.Do("visible imageWin") == "true");
        Assert.Equal(!wins, h.Do("visible imageLose") == "true");
        Assert.Equal(wins, h.Do("visible btnShowResultWin") == "true");
        Assert.Equal(!wins, h.Do("visible btnShowResultLose") == "true");
    }

    [Fact]
    public void TheHardModeAdds8ToHerScore()
    {
        // Her row gives 10, and 10 + 8 = 18. The save needs grade 3 because the arrow to the hard
        // page is still hidden at grade 2.
        using var h = Match(4001, new() { ["saveMyGrade"] = 3 }, hard: true);
        Assert.Equal(("18", "18"), (h.Text("textNpcPoint01"), h.Text("textNpcPoint02")));
        Assert.Equal(("true", "false"), (h.Do("visible bgHard"), h.Do("shown bgEasy")));
        Assert.Equal(("18", "8", "10"), (h.Field("sumNpcScore"), h.Field("addNpcPoint"), h.Field("dataNpcPoint")));
    }

    [Fact]
    public void AFirstWinAtGrade0Pays6ClothAndCountsAndALossPaysNothing()
    {
        using (var win = Match(1001, new() { ["saveMyMaterial01"] = 3 }))
        {
            // No dressing is needed: an empty outfit scores 0, which ties with 1001 and so wins,
            // and loses to the 10 points of 1002 further down.
            PlayToVerdict(win);
            Assert.Contains("victory", win.Do("sounds"), StringComparison.Ordinal);
            win.Ok("tap btnShowResultWin");
            Assert.Equal((9, 1), (win.Get("saveMyMaterial01"), win.Get("saveFreePlayWin")));
            Assert.Equal("옷감 6개를 얻었습니다.", win.Text("textGetReward"));
            Assert.Equal(("true", "false"), (win.Do("visible imageIconRewardMaterial01"), win.Do("visible imageIconRewardMaterial02")));
            Assert.Equal(("true", "9"), (win.Do("visible FreePlayManager.uiGoldInfo"), win.Text("textMyMaterial01")));
        }

        using var lose = Match(1002, new() { ["saveMyMaterial01"] = 3, ["saveFreePlayWin"] = 4 });
        PlayToVerdict(lose);
        // A loss shows no reward first: its button leads straight to the lobby, with the 3 cloth
        // and 4 wins unchanged.
        lose.Ok("tap btnShowResultLose");
        Assert.Equal("FreePlayLobby", lose.Screen);
        Assert.Equal((3, 4), (lose.Get("saveMyMaterial01"), lose.Get("saveFreePlayWin")));
    }

    /// <summary>Top77 is a brand-6 top worth 18 points, enough for the hard mode's 3 + 8.</summary>
    [Theory]
    [InlineData(5, true, true, 6001, 77, 24)]
    [InlineData(5, true, false, 6001, 77, 12)]
    [InlineData(0, false, true, 1003, Brand1Top4, 24)]
    [InlineData(0, false, true, 1001, 0, 12)]
    [InlineData(0, false, false, 1001, 0, 6)]
    public void TheFortuneDayAndALockedStudentEachDoubleTheReward(int grade, bool hard, bool fortune, int id, int top, int amount)
    {
        // The doublings multiply. Hard mode at grade 5 starts from 6 ribbons: 12 for the locked
        // 6001, 24 with the fortune day as well. Normal mode at grade 0 starts from 6 cloth: 12 on
        // the fortune day, 24 when the locked 1003 is beaten on it. The tops are there so that the
        // battle is won at all.
        var save = new Dictionary<string, int> { ["saveMyGrade"] = grade, ["saveHappyDay"] = fortune ? 2 : 0, ["saveTop"] = top };
        using var h = Match(id, save, hard);
        PlayToVerdict(h);
        h.Ok("tap btnShowResultWin");
        Assert.Equal(amount, h.Get(hard ? "saveMyMaterial02" : "saveMyMaterial01"));
        Assert.Equal(0, h.Get(hard ? "saveMyMaterial01" : "saveMyMaterial02"));
        Assert.Equal((hard ? "리본 " : "옷감 ") + amount + "개를 얻었습니다.", h.Text("textGetReward"));
    }

    [Fact]
    public void ABattleStartedAt22EndsTheDayAndReplayingIsRefused()
    {
        using var h = Match(1001, new() { ["saveDayHp"] = 22 });
        PlayToVerdict(h);
        // 22 + 2 is kept as 24 and shown as midnight. Wrapped to 0 it would count as an early
        // hour, and the replay refused below would be let through.
        Assert.Equal(24, h.Get("saveDayHp"));
        Assert.Equal("오전 12:00", h.Text("textTime"));
        h.Ok("tap btnShowResultWin", "tap btnReplay");
        Assert.Equal("FreePlay", h.Screen);
        Assert.Equal("true", h.Do("visible FreePlayManager.uiDoNotPlay"));
        h.Ok("tap btnCloseDoNotPlay");
        // The reward panel has to outlast the refusal, since its lobby button is the way out used
        // next.
        Assert.Equal("true", h.Do("visible uiGetReward"));
        h.Ok("tap btnRewardToLobby");
        Assert.Equal("FreePlayLobby", h.Screen);
    }

    [Fact]
    public void ReplayingInTimeLoadsAnotherBattleOfTheSameMode()
    {
        using var h = Match(1001);
        PlayToVerdict(h);
        h.Ok("tap btnShowResultWin", "rig 1002", "tap btnReplay");
        Until(h, "FreePlay");
        Assert.Equal(("10", "true"), (h.Text("textNpcPoint01"), h.Do("visible bgEasy")));
        // The first battle moved the hour from 10 to 12. The replay takes its own two hours when
        // it is started, not when it is loaded.
        Assert.Equal(12, h.Get("saveDayHp"));
    }

    [Fact]
    public void LeavingAfterTheStartKeepsTheHoursSpentAndPaysNothing()
    {
        using var h = Match(1001);
        h.Ok("tap btnStartPlay");
        // The two hours go at the start and not at the verdict, so leaving halfway cannot win them
        // back.
        Assert.Equal(12, h.Get("saveDayHp"));
        Assert.Equal(("true", "오후 12:00"), (h.Do("visible uiLoseTime"), h.Text("textTime")));
        h.Ok("tap btnGoHome");
        Assert.Equal("true", h.Do("visible uiExit"));
        h.Ok("tap btnExitNo");
        Assert.Equal("false", h.Do("visible uiExit"));
        h.Ok("key Escape");
        h.Ok("tap btnExitYes");
        Assert.Equal("FreePlayLobby", h.Screen);
        Assert.Equal((12, 0, 0), (h.Get("saveDayHp"), h.Get("saveMyMaterial01"), h.Get("saveFreePlayWin")));
    }

    [Fact]
    public void TheKeyboardStartsLeavesAndMovesTheRevealOn()
    {
        using var h = Match(1001);
        h.Ok("wait 0.4", "key Enter");
        Assert.Equal("true", h.Do("visible uiFreePlayBtns"));
        h.Ok("key Escape");
        Assert.Equal("true", h.Do("visible uiExit"));
        // Enter on the leave question means no: the panel closes and the battle goes on.
        h.Ok("wait 0.4", "key Enter");
        Assert.Equal(("FreePlay", "false"), (h.Screen, h.Do("visible uiExit")));

        // The first Enter answers yes to the score question, the second moves on from the player's
        // reveal to the student's.
        h.Ok("tap btnShowMyDressPoint", "wait 0.4", "key Enter", "wait 1.1", "key Enter");
        Assert.Equal("true", h.Do("visible uiNpc"));
        // These presses bring up both outfits, then the verdict, then the reward, which is reached
        // because 0 to 0 against 1001 is a win.
        h.Ok("wait 1.1", "key Enter", "wait 0.6", "key Enter", "key Enter");
        Assert.Equal("true", h.Do("visible uiGetReward"));
        h.Ok("key Escape");
        Assert.Equal("FreePlayLobby", h.Screen);
        h.Ok("wait 0.4", "key Escape");
        Assert.Equal("Home", h.Screen);
    }

    [Fact]
    public void DressingOpensEachCategoryOnHerBrandOnceAndTheSetPanelMarksIt()
    {
        // The save owns Top23 of brand 2 and Top13 of brand 1. Student 1004 is of brand 2, so the
        // first opening shows the one and hides the other.
        using var h = Match(1004, new() { ["saveDress_11023"] = 1, ["saveDress_11013"] = 1, ["saveTop"] = Brand2Top2 });
        h.Ok("tap btnStartPlay", "tap btnCategoryTop", "wait 0.2");
        Assert.Equal(("true", "false"), (h.Do("visible cellTop23"), h.Do("visible cellTop13")));
        Assert.Equal("true", h.Do("visible Dress_Top.imageCheck[2]"));
        // btnSortTop0 lifts the brand filter, and the second opening has to keep that choice.
        // Setting her brand again on every opening would undo what the player picked.
        h.Ok("tap btnSortTop0", "tap uiGotoCategory", "tap btnCategoryTop", "wait 0.2");
        Assert.Equal(("true", "true"), (h.Do("visible cellTop23"), h.Do("visible cellTop13")));

        h.Ok("tap uiGotoCategory", "tap KeepSetManager.btnKeepMyDress");
        Assert.Equal(("false", "true"), (h.Do("visible uiFreePlayBtns"), h.Do("visible panel_SetScore")));
        // The marks count from 0, so brand 2 lights index 1.
        Assert.Equal(("false", "true"), (h.Do("visible imageMatchBrand[0]"), h.Do("visible imageMatchBrand[1]")));
        h.Ok("tap btnBackToCloset");
        Assert.Equal("true", h.Do("visible btnShowMyDressPoint"));

        // Wearing a kept set closes the panel too, and the decide button comes back with it.
        h.Ok("tap KeepSetManager.btnKeepMyDress", "tap saveMyDressSet[0]", "tap loadMyDressSet[0]");
        Assert.Equal(("true", "false"), (h.Do("visible btnShowMyDressPoint"), h.Do("visible panel_SetScore")));
    }

    [Fact]
    public void TheFullScreenViewCentresHerAndItsWayBackReturnsTheBattleButtons()
    {
        using var h = Match(1001);
        h.Ok("tap btnStartPlay");
        // This is the live element, so later reads of X see it move without resolving the path
        // again.
        var spot = PathResolver.Resolve(h.App, "FreePlayStage.uiMySpot");
        Assert.Equal(0, spot.X, 1);
        h.Ok("tap btnFullScreen", "wait 0.5");
        Assert.Equal(("false", "true", "false"), (h.Do("visible uiFreePlayBtns"), h.Do("visible FullScreen.btnCloseFullScreen"), h.Do("visible uiCategory")));
        Assert.Equal(380, spot.X, 1);
        h.Ok("tap FullScreen.btnCloseFullScreen", "wait 0.5");
        Assert.Equal(("true", "false", "true"), (h.Do("visible uiFreePlayBtns"), h.Do("visible FullScreen.btnCloseFullScreen"), h.Do("visible uiCategory")));
        Assert.Equal(0, spot.X, 1);
    }

    [Fact]
    public void TheRevealCameraRisesOverEachOutfitThenBothStandApartAndComeBackForTheVerdict()
    {
        using var h = Match(1001);
        h.Ok("tap btnStartPlay", "tap btnShowMyDressPoint");
        Assert.Equal("true", h.Do("visible uiSumPoint"));
        // Answering no has to leave the decide button usable, so the question is opened a second
        // time before the reveal begins.
        h.Ok("tap btnSumPointNo", "tap btnShowMyDressPoint", "tap btnSumPointYes");

        var camMove = (CameraView)PathResolver.Resolve(h.App, "FreePlayManager.camMove");
        var rest = FreePlayScreen.RevealCameraY;
        // The camera starts 600 from its rest height and within two seconds stands 100 from it.
        // The expected values build on RevealCameraY, so a changed rest height needs no new
        // numbers here.
        Assert.Equal(rest + 600, camMove.CameraY, 2);
        Assert.Equal(("true", "false", "false", "true"), (h.Do("visible FreePlayManager.camMove"), h.Do("visible FreePlayManager.closetUIGroup"), h.Do("visible uiNpcInfo"), h.Do("visible uiScore")));
        Assert.Equal("true", h.Do("visible uiAvatar"));

        h.Ok("wait 2");
        Assert.Equal(rest + 100, camMove.CameraY, 2);
        Assert.Equal(("false", "true", "true"), (h.Do("visible aniWall"), h.Do("visible effectStar01"), h.Do("visible btnShowNpcOutfits")));

        h.Ok("tap btnShowNpcOutfits");
        Assert.Equal(("false", "true", "true"), (h.Do("visible uiAvatar"), h.Do("visible uiNpc"), h.Do("visible aniWall")));
        Assert.Equal("false", h.Do("visible uiScore")); // her outfit is not shown under "내 코디 점수"
        // Her reveal has to start the camera at 600 again; left at 100 from the player's reveal,
        // it would have no way to travel.
        Assert.Equal(rest + 600, camMove.CameraY, 2);
        h.Ok("wait 2");
        Assert.Equal(rest + 100, camMove.CameraY, 2);
        Assert.Equal(("false", "true"), (h.Do("visible aniWall"), h.Do("visible btnShowAllOutfits")));

        var mine = PathResolver.Resolve(h.App, "uiMyFigure");
        var hers = PathResolver.Resolve(h.App, "uiNpcFigure");
        h.Ok("tap btnShowAllOutfits");
        Assert.Equal(("true", "true", "true", "true"), (h.Do("visible uiAvatar"), h.Do("visible uiNpc"), h.Do("visible imageMyScore"), h.Do("visible imageNpcScore")));
        // The 0 to 0 tie already counts for the player, so the winner's effect is on the player's
        // side before the verdict is asked for.
        Assert.Equal(("true", "false"), (h.Do("visible effectWinnerCharacter"), h.Do("visible effectWinnerNPC")));
        Assert.Equal("false", h.Do("visible btnShowWinner"));
        h.Ok("wait 0.6");
        Assert.Equal((-230f, 230f), (mine.X, hers.X));
        h.Ok("tap btnShowWinner");
        // Both figures return to the middle for the verdict, where the winner alone stays visible;
        // left at 230 to the side, she would stand off centre.
        Assert.Equal((0f, 0f), (mine.X, hers.X));
        Assert.Equal(("true", "false", "true", "true"), (h.Do("visible uiAvatar"), h.Do("visible uiNpc"), h.Do("visible FreePlayManager.camNpc"), h.Do("visible bgMove")));
    }

    [Fact]
    public void AWholeBattleFromTheHomeHubToTheRewardWithRiggedDraws()
    {
        var save = new Dictionary<string, int>
        {
            ["saveDayHp"] = 14, ["saveCheckStoryScene106"] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1,
            ["saveDress_11013"] = 1, ["saveDress_11007"] = 1, ["saveMyMaterial01"] = 2,
        };
        // Uses Open and not Match because the route begins at the home hub. The save owns Top13
        // and Top07 but puts on neither, so the closet has to be used.
        using var h = BattleFixture.Open("Home", save);
        h.Ok("tap freePlay");
        Assert.Equal("FreePlayLobby", h.Screen);
        h.Ok("rig 1002", "tap btnPlayEasy");
        Until(h, "FreePlay");

        // Her best top is worth 4 points: too little for this one, so she draws again.
        h.Ok("rig 1003", "tap btnFindingAgain", "wait 3.1", "tap btnStartPlay");
        // 14 + 2 for the start; neither entering nor drawing again has cost an hour.
        Assert.Equal(16, h.Get("saveDayHp"));
        h.Ok(WearTop(Brand1Top4));
        Assert.Equal(Brand1Top4, h.Get("saveTop"));
        h.Ok("tap btnShowMyDressPoint");
        // The 4 points equal those of 1003, and a tie is enough to win.
        Assert.Equal("4", h.Text("textMyDressPoint"));
        // The steps are written out because PlayToVerdict would begin by tapping btnStartPlay,
        // which has already been done here.
        h.Ok("tap btnSumPointYes", "wait 2", "tap btnShowNpcOutfits", "wait 2", "tap btnShowAllOutfits", "wait 1", "tap btnShowWinner");
        Assert.Equal("true", h.Do("visible imageWin"));
        h.Ok("tap btnShowResultWin");
        Assert.Equal("옷감 12개를 얻었습니다.", h.Text("textGetReward"));
        // Grade 0 pays 6 cloth, doubled to 12 because 1003 is locked, on top of the 2 in the save:
        // 14.
        Assert.Equal((14, 1), (h.Get("saveMyMaterial01"), h.Get("saveFreePlayWin")));
        h.Ok("tap btnGoToHome");
        Assert.Equal("Home", h.Screen);
    }
}
