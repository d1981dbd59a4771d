/*
 * Checks what the home screen announces and saves when it is entered with newly cleared story
 * stages. Each test seeds stage keys through DayCycleFixture.Open, which enters Home, then
 * compares the save, the message panel and the hub behind it. The saveEvent and saveOpenMenuEvent
 * keys record what was already announced, so returning to Home must not repeat it.
 */
namespace RunwayDays.Tests.Home;

public class AnnouncementTests
{
    [Fact]
    public void TwoChaptersClearedAtOnceAreBothAppliedAndTheLaterOneIsShown()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveCheckStoryScene110"] = 1, ["saveCheckStoryScene210"] = 1 });
        // Both chapters are marked in the same visit, while the third, not cleared, stays 0.
        Assert.Equal((1, 1, 0), (h.Get("saveEvent01"), h.Get("saveEvent02"), h.Get("saveEvent03")));
        Assert.Equal((2, 301, 1), (h.Get("saveMyGrade"), h.Get("saveQuestCheckId"), h.Get("saveMyRewardLevel")));
        Assert.Equal("true", h.Do("visible uiEvent"));
        // The message names one level more than the saved grade: grade 2 reads Lv.3. The driver
        // writes a line break as a backslash and an n, hence the doubled backslash here.
        Assert.Equal("Lv.3이 되었습니다!\\n새로운 브랜드가 열렸습니다.\\n메이크업 샵이 열렸습니다.", h.Text("textEventMessage"));
        Assert.Equal("false", h.Do("shown EventManager.iconBrand[0]"));
        Assert.Equal("true", h.Do("shown EventManager.iconBrand[1]"));

        // What the raised grade opens is already on the hub behind the message.
        Assert.Equal("true", h.Do("shown HomeManager.myGrade[2]"));
        Assert.Equal("true", h.Do("shown makeUp"));
        Assert.Equal("스토리 3-1", h.Text("textStageNum"));

        // The stage keys are still 1 on this second visit, so only the saved event marks keep the
        // panel closed and the grade at 2.
        h.Ok("tap btnCloseEvent", "goto Title", "goto Home");
        Assert.Equal("false", h.Do("visible uiEvent"));
        Assert.Equal(2, h.Get("saveMyGrade"));
    }

    /// <summary>
    /// The next quest is the first of the following chapter: chapter 3 gives (3 + 1) * 100 + 1 =
    /// 401. The job pay level rises more slowly, reaching 1, 2 and 3 at chapters 1, 3 and 5.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 201, 1)]
    [InlineData(3, 3, 401, 2)]
    [InlineData(5, 5, 601, 3)]
    public void AChapterClearRaisesTheGradeTheQuestAndTheJobPay(int chapter, int grade, int quest, int rewardLevel)
    {
        var save = new Dictionary<string, int> { [$"saveCheckStoryScene{chapter}10"] = 1 };
        // Earlier chapters are marked as announced, so for chapter 3 only saveEvent03 is new. No
        // grade is seeded, so the expected 3 has to follow from the chapter and not from adding
        // one to a stored 2.
        for (var earlier = 1; earlier < chapter; earlier++)
        {
            save[$"saveEvent0{earlier}"] = 1;
        }

        using var h = DayCycleFixture.Open("Home", save);
        Assert.Equal((grade, quest, rewardLevel, 1), (h.Get("saveMyGrade"), h.Get("saveQuestCheckId"), h.Get("saveMyRewardLevel"), h.Get($"saveEvent0{chapter}")));
        Assert.Equal("true", h.Do($"visible EventManager.iconBrand[{chapter - 1}]"));
        Assert.StartsWith($"Lv.{grade + 1}", h.Text("textEventMessage"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheLastChapterMakesSoraStudentPresidentAndEndsTheQuests()
    {
        var save = new Dictionary<string, int> { ["saveCheckStoryScene610"] = 1, ["saveMyGrade"] = 5 };
        for (var c = 1; c <= 5; c++)
        {
            save[$"saveEvent0{c}"] = 1;
        }

        using var h = DayCycleFixture.Open("Home", save);
        // The grade stays at 5 instead of rising to 6; the president's badge, index 6, depends on
        // saveAllClearStory.
        Assert.Equal((1, 1, 5), (h.Get("saveAllClearStory"), h.Get("saveEvent06"), h.Get("saveMyGrade")));
        Assert.Equal("마지막 챕터를 클리어하였습니다.\\n새로운 학생회장이 되었습니다.", h.Text("textEventMessage"));
        Assert.Equal("false", h.Do("visible imageBrandIcon"));
        Assert.Equal("false", h.Do("visible imageQuestPush"));
        Assert.Equal("true", h.Do("shown HomeManager.myGrade[6]"));
    }

    [Fact]
    public void TheJobAndTheBattleAreAnnouncedOnceWhenTheirStagesAreCleared()
    {
        // Stage 102 opens the job and stage 106 the battle. Both use the same panel, so each icon
        // is checked together with the absence of the other.
        using var h = DayCycleFixture.Open("Home", new() { ["saveCheckStoryScene102"] = 1 });
        Assert.Equal("아르바이트가 열렸습니다.\\n홈 화면에서 확인해 보세요.", h.Text("textOpenHomeMenuMessage"));
        Assert.Equal(("true", "false"), (h.Do("visible iconPartTime"), h.Do("visible iconFreePlay")));
        Assert.Equal(("true", "false"), (h.Do("visible partTime"), h.Do("shown freePlay")));

        // Setting the key alone announces nothing; entering Home again runs the check.
        h.Ok("tap btnCloseOpenHomeMenu", "set saveCheckStoryScene106 1", "goto Home");
        Assert.Equal("코디대결이 열렸습니다.\\n홈 화면에서 확인해 보세요.", h.Text("textOpenHomeMenuMessage"));
        Assert.Equal(("false", "true"), (h.Do("visible iconPartTime"), h.Do("visible iconFreePlay")));
        Assert.Equal((1, 1), (h.Get("saveOpenMenuEvent01"), h.Get("saveOpenMenuEvent02")));
        Assert.Equal("true", h.Do("shown freePlay"));

        h.Ok("goto Home");
        Assert.Equal("false", h.Do("visible uiOpenHomeMenu"));
    }

    /// <summary>
    /// Grade 1 is the last without the shop and grade 2 the first with it. The job stays hidden at
    /// all three grades because stage 102 is not cleared, so grade alone does not open it.
    /// </summary>
    [Theory]
    [InlineData(1, "false")]
    [InlineData(2, "true")]
    [InlineData(4, "true")]
    public void TheMakeupShopOpensAtGradeTwo(int grade, string shown)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveMyGrade"] = grade });
        Assert.Equal(shown, h.Do("shown makeUp"));
        Assert.Equal("false", h.Do("shown partTime"));
    }
}
