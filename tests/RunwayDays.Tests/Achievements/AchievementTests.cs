/*
 * Drives the achievement screen through the game harness and checks what its lists show, pay and
 * save. A test seeds save keys, Open starts the game on them and goes to the screen, then tap and
 * op commands act while assertions read labels, shown flags and saved numbers. Rows are indexed
 * from 0 but claim keys are numbered from 01, so btnReward[1] goes with saveAchievementLife02.
 * Each test opens its own harness and disposes it through using.
 */
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Tables;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Achievements;

public class AchievementTests
{
    /// <summary>
    /// Returns a running harness already on the achievement screen; the caller owns it and must
    /// dispose it.
    /// </summary>
    private static GameHarness Open(Dictionary<string, int> save)
    {
        // Adds to the caller's own dictionary, but TryAdd leaves a saveIntro the test set itself.
        save.TryAdd("saveIntro", 1);
        var h = GameHarness.Start(save: save);
        h.Ok("goto Achievement");
        return h;
    }

    /// <summary>
    /// Takes the expected item ids from the game's own dress table, so the tests follow the content
    /// instead of a copied list. Brand 3 reads Dress_03; the reward column then picks which set of
    /// that brand is wanted.
    /// </summary>
    private static IEnumerable<int> BrandRows(int brand, int reward)
    {
        var table = new CsvTableReader(new RunwayDays.Platform.Resources.FileTextResources(RunwayDays.Platform.Resources.ContentLocator.FindRoot())).Read("Dress_0" + brand);
        return table.Rows.Where(r => r.Int("reward") == reward).Select(r => r.Int("id")).ToList();
    }

    [Fact]
    public void ThirtyLifeDaysMakeLevelsOneAndTwoClaimableAndLightTheLifeMark()
    {
        // Thirty is exactly the goal named in level 2's title, so this also pins that reaching a
        // goal counts, not only passing it.
        using var h = Open(new() { ["saveLifeDay"] = 30 });
        Assert.Equal("true", h.Do("shown AchievementManager.iconCheckLife"));
        Assert.Equal("false", h.Do("shown AchievementManager.iconCheckFreePlay"));
        h.Ok("tap btnShowLife");
        Assert.Equal("생활", h.Text("AchievementManager.textTitle"));
        // "보상받기" marks a reward ready to claim, "미완료" a level not reached yet.
        string[] expected = ["보상받기", "보상받기", "미완료", "미완료"];
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(expected[i], h.Text($"AchievementLife.textProgress[{i}]"));
            Assert.Equal(i < 2 ? "true" : "false", h.Do($"interactable AchievementLife.btnReward[{i}]"));
        }

        Assert.Equal("생활 Lv.2   잠자기 30회 사용", h.Text("AchievementLife.textTitle[1]"));
        Assert.Equal("10", h.Text("AchievementLife.textCount[1]"));
    }

    [Fact]
    public void ClaimingLifeLevelTwoPaysTenDiamondsAndTheMarkStaysUntilThePopupCloses()
    {
        using var h = Open(new() { ["saveLifeDay"] = 30, ["saveMyCash"] = 3 });
        h.Ok("tap btnShowLife", "tap AchievementLife.btnReward[1]");
        // The 3 diamonds seeded plus the 10 of level 2.
        Assert.Equal(13, h.Get("saveMyCash"));
        Assert.Equal(1, h.Get("saveAchievementLife02"));
        Assert.Equal("다이아 10개를 받았습니다.", h.Text("AchievementLife.textRewardCash"));
        Assert.Equal("true", h.Do("visible AchievementManager.uiRewardCash"));
        Assert.Equal("true", h.Do("shown AchievementLife.iconCash"));
        Assert.Equal("false", h.Do("shown AchievementLife.iconGold"));
        Assert.Equal("false", h.Do("shown AchievementLife.btnReward[1]"));
        Assert.Equal("true", h.Do("shown AchievementLife.btnComplete[1]"));
        Assert.Equal("13", h.Text("textMyCash"));
        Assert.Equal("", h.Do("sounds"));

        // Level 1 is still waiting, so the mark stays after the popup too; once it is claimed as well, it goes out.
        Assert.Equal("true", h.Do("shown iconCheckLife"));
        h.Ok("tap btnCloseRewardCash");
        Assert.Equal("true", h.Do("shown iconCheckLife"));
        h.Ok("tap AchievementLife.btnReward[0]");
        // Nothing is left to claim here, yet the mark is still lit: it goes out when the popup
        // closes, not at the claim. Level 1 also pays 10, hence 13 + 10 = 23 below.
        Assert.Equal("true", h.Do("shown iconCheckLife"));
        h.Ok("tap btnCloseRewardCash");
        Assert.Equal("false", h.Do("shown iconCheckLife"));
        Assert.Equal(23, h.Get("saveMyCash"));

        // Claimed rows stay claimed after leaving and coming back, and pay nothing twice.
        h.Ok("goto Achievement", "op ShowLife", "op AchievementLife.GetReward02");
        // The claim button is hidden by now, so the operation was run by name; the saved claim
        // flag has to stop a second payment on its own.
        Assert.Equal(23, h.Get("saveMyCash"));
        Assert.Equal("true", h.Do("shown AchievementLife.btnComplete[1]"));
    }

    /// <summary>
    /// Each row gives a counter and how many levels it should open from the first up. 1499 and 399
    /// are one short of the fourth goal, leaving three claimable; 99 opens none. The ice cream
    /// title is expected with a backslash and an n as two characters, not a real line break.
    /// </summary>
    [Theory]
    [InlineData("PartTime", "saveIceCreamSold", 1499, 3, "판매왕 Lv.4\\n아이스크림 1500개 판매")]
    [InlineData("FreePlay", "saveFreePlayWin", 399, 3, "코디 대결 Lv.4   400회 승리")]
    [InlineData("FreePlay", "saveFreePlayWin", 99, 0, "코디 대결 Lv.4   400회 승리")]
    public void ACounterJustBelowAThresholdLeavesThatLevelUnreached(string list, string key, int count, int claimable, string fourthTitle)
    {
        using var h = Open(new() { [key] = count });
        h.Ok("op Show" + list);
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(i < claimable ? "보상받기" : "미완료", h.Text($"Achievement{list}.textProgress[{i}]"));
        }

        Assert.Equal(fourthTitle, h.Text($"Achievement{list}.textTitle[3]"));
    }

    /// <summary>
    /// The counter of 400 reaches all four goals, so only the claim flags 01 to 04 can keep the
    /// category mark dark.
    /// </summary>
    [Fact]
    public void AllFourBattleLevelsClaimedShowTheirMarksAndNoCategoryMark()
    {
        var save = new Dictionary<string, int> { ["saveFreePlayWin"] = 400 };
        for (var n = 1; n <= 4; n++)
        {
            save["saveAchievementFreePlay0" + n] = 1;
        }

        using var h = Open(save);
        Assert.Equal("false", h.Do("shown iconCheckFreePlay"));
        h.Ok("op ShowFreePlay");
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal("true", h.Do($"visible AchievementFreePlay.btnComplete[{i}]"));
            Assert.Equal("false", h.Do($"visible AchievementFreePlay.btnReward[{i}]"));
        }
    }

    [Fact]
    public void ClaimingBattleLevelThreePaysFortyCloth()
    {
        using var h = Open(new() { ["saveFreePlayWin"] = 300, ["saveMyMaterial01"] = 5 });
        h.Ok("op ShowFreePlay", "tap AchievementFreePlay.btnReward[2]");
        // 5 cloth seeded plus 40 paid; index 2 is level three.
        Assert.Equal(45, h.Get("saveMyMaterial01"));
        Assert.Equal("옷감 40개를 받았습니다.", h.Text("AchievementFreePlay.textRewardCash"));
        Assert.Equal("true", h.Do("shown AchievementFreePlay.iconMaterial01"));
        Assert.Equal("false", h.Do("shown AchievementFreePlay.iconCash"));
    }

    [Fact]
    public void ClaimingMakingLevelThreeGrantsBrandThreesSetAndTheCompletionPageShowsItClaimed()
    {
        // Making levels do not build on each other: brand 3's flag alone opens the third row while
        // the second stays incomplete.
        using var h = Open(new() { ["saveBrandAllMade03"] = 1 });
        Assert.Equal("true", h.Do("shown iconCheckMake"));
        h.Ok("tap btnShowMake");
        Assert.Equal("보상받기", h.Text("AchievementMake.textProgress[2]"));
        Assert.Equal("미완료", h.Text("AchievementMake.textProgress[1]"));
        h.Ok("tap AchievementMake.btnReward[2]");
        // The making reward is the brand's rows with reward 2. Its reward 1 rows must stay
        // unowned, which catches a claim that grants the whole brand.
        var set = BrandRows(3, 2).ToList();
        Assert.Equal(7, set.Count);
        Assert.All(set, id => Assert.Equal(1, h.Get("saveDress_" + id)));
        Assert.All(set, id => Assert.Equal(0, h.Get("saveNewDress_" + id)));
        Assert.All(BrandRows(3, 1), id => Assert.Equal(0, h.Get("saveDress_" + id)));
        Assert.Equal(1, h.Get("saveAchievementMake03"));
        for (var i = 0; i < 6; i++)
        {
            // Only the claimed brand's picture may show in the shared popup.
            Assert.Equal(i == 2 ? "true" : "false", h.Do($"shown AchievementMake.rewardDress[{i}]"));
        }

        Assert.Equal("true", h.Do("visible AchievementManager.uiRewardMakeDress"));
        h.Ok("tap uiRewardMakeDressClose");
        Assert.Equal("false", h.Do("shown iconCheckMake"));

        // Leaves for the completion page, where brand 3 must now appear complete and no longer be
        // selectable.
        h.Ok("tap btnCloseAchievementList", "tap btnOpenAchieveDress", "tap btnCloseIntro");
        Assert.Equal("true", h.Do("visible AchieveDressManager.iconComplete[2]"));
        Assert.Equal("false", h.Do("interactable AchieveDressManager.btnBrand[2]"));
        Assert.Equal("false", h.Do("shown AchieveDressManager.brandName[2]"));
        Assert.Equal("false", h.Do("shown AchieveDressManager.brandCheck[2]"));
    }

    /// <summary>
    /// Scene 410's flag opens only the fourth row, and claiming it grants brand 4's rows with
    /// reward 1, the story set, where the making list pays reward 2.
    /// </summary>
    [Fact]
    public void OnlyTheClearedChapterOfTheAssignmentsIsClaimableAndPaysItsStorySet()
    {
        using var h = Open(new() { ["saveCheckStoryScene410"] = 1 });
        Assert.Equal("true", h.Do("shown iconCheckSchoolLife"));
        h.Ok("op ShowSchoolLife");
        for (var i = 0; i < 6; i++)
        {
            Assert.Equal(i == 3 ? "보상받기" : "미완료", h.Text($"AchievementSchoolLife.textProgress[{i}]"));
        }

        h.Ok("tap AchievementSchoolLife.btnReward[3]");
        Assert.All(BrandRows(4, 1), id => Assert.Equal(1, h.Get("saveDress_" + id)));
        Assert.Equal(1, h.Get("saveAchievementSchoolLife04"));
        Assert.Equal("true", h.Do("shown AchievementSchoolLife.rewardDress[3]"));
        h.Ok("tap uiRewardStoryDressClose");
        Assert.Equal("false", h.Do("shown iconCheckSchoolLife"));
    }

    /// <summary>
    /// A saved claim outranks the counter: 3 days would not reach level 2's goal of 30, and level 1
    /// still shows as complete because its flag is set.
    /// </summary>
    [Fact]
    public void AClaimedLevelKeepsItsMarkEvenWhenTheCounterFellBelowItsGoal()
    {
        using var h = Open(new() { ["saveLifeDay"] = 3, ["saveAchievementLife01"] = 1 });
        h.Ok("op ShowLife");
        Assert.Equal("true", h.Do("shown AchievementLife.btnComplete[0]"));
        Assert.Equal("false", h.Do("shown AchievementLife.btnReward[0]"));
        Assert.Equal("미완료", h.Text("AchievementLife.textProgress[1]"));
    }
}
