/*
 * Checks the story map: which stages, stars and chapters the saved progress opens, how a making
 * stage's quest card decides on entry, and what a stop passes to the screen it opens. Each test
 * seeds a game with Start, brings it to the map with OnMap and then reads what is shown. A stage
 * id is the chapter times 100 plus the stage, so 102 is chapter 1, stage 2, while indexed elements
 * count from 0.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Map;

public class StoryMapTests
{
    /// <summary>
    /// Returns all ten slots, so a comparison also catches a mark that should be hidden. Slot 0 of
    /// chapter 1 is read from "Ch01Manager.stageBtn[0]".
    /// </summary>
    private static bool[] Marks(GameHarness h, int chapter, string field) =>
        Enumerable.Range(0, 10).Select(i => h.Visible($"Ch{chapter:00}Manager.{field}[{i}]")).ToArray();

    /// <summary>
    /// Upto(4) is true at indexes 0 to 3, that is for stages 1 to 4.
    /// </summary>
    private static bool[] Upto(int count) => Enumerable.Range(0, 10).Select(i => i < count).ToArray();

    /// <summary>
    /// Takes an index, not a stage number: Only(4) marks stage 5.
    /// </summary>
    private static bool[] Only(int index) => Enumerable.Range(0, 10).Select(i => i == index).ToArray();

    [Theory]
    [InlineData(0, 1, 0, 0)]     // a new game: stage 1 and its ring
    [InlineData(4, 5, 4, 4)]     // 101 … 104 finished: stages 1 … 5, stars on 1 … 4, the ring on 5
    [InlineData(10, 10, 10, -1)] // all ten finished, the grade still 0: ten stars, no ring
    public void ChapterOneShowsItsOpenStagesStarsAndTheNextStageRing(int finished, int shown, int stars, int ring)
    {
        using var h = Start(finished: Stages(1, finished)).OnMap();
        Assert.Equal(Upto(shown), Marks(h, 1, "stageBtn"));
        Assert.Equal(Upto(stars), Marks(h, 1, "clearIcon"));
        // A ring of -1 stands for none and is compared with ten false values.
        Assert.Equal(ring < 0 ? new bool[10] : Only(ring), Marks(h, 1, "effectIcon"));
        Assert.Equal("1 - 3  스토리", h.Text("Ch01Manager.textStageNum[2]"));

        // Only chapter 1 is open until the announcement raises the grade.
        Assert.True(h.Visible("StoryMapManager.chapterManager[0]"));
        h.Tap("btnShowChapterChoice");
        Assert.Equal("true", h.Do("interactable StoryMapManager.chapterOpen[0]"));
        Assert.Equal("false", h.Do("interactable StoryMapManager.chapterOpen[1]"));
        Assert.True(h.Visible("StoryMapManager.chapterClosed[1]"));
        // Of the three rows, the bonus round button is expected only with all ten stages finished.
        Assert.Equal(finished == 10, h.Visible("Ch01Manager.btnBonusRound"));
    }

    [Fact]
    public void AtGradeFiveTheMapOpensOnChapterSixAndEveryChapterCanBeChosen()
    {
        using var h = Start(save: new Dictionary<string, int> { ["saveMyGrade"] = 5 }).OnMap();
        // Grade 5 selects index 5, which is chapter 6.
        Assert.True(h.Visible("StoryMapManager.chapterManager[5]"));
        Assert.False(h.Visible("StoryMapManager.chapterManager[0]"));
        h.Tap("btnShowChapterChoice");
        Assert.All(Enumerable.Range(0, 6), k => Assert.Equal("true", h.Do($"interactable StoryMapManager.chapterOpen[{k}]")));
        // Index 1 is chapter 2: choosing it must close the chooser and swap both the chapter's
        // stages and its background.
        h.Tap("StoryMapManager.chapterOpen[1]");
        Assert.False(h.Visible("uiChapterChoice"));
        Assert.True(h.Visible("StoryMapManager.chapterManager[1]"));
        Assert.True(h.Visible("StoryMapManager.chapterBg[1]"));
        Assert.False(h.Visible("StoryMapManager.chapterManager[5]"));
    }

    /// <summary>
    /// Replaces the game's quest table so the counts are fixed: 101 asks for nothing, while 102
    /// asks for three tops of 2 points from one brand.
    /// </summary>
    private const string Quest =
        "id,questType,parts,dressPoint,level,count,brand,brandIcon,comment,stageNum\n" +
        "101,none,Top,0,1,0,밀키 라떼,Brand01,첫 등교,스토리 1-1\n" +
        "102,normal,Top,2,1,3,밀키 라떼,Brand01,니트 상의 세 벌,1-2\n";

    [Theory]
    // Brand-1 tops of 2 points are the quest's kind (11009, 11010, 11015, 11016); 11011 has 3 points, 11023 is brand 2.
    [InlineData(new[] { 11009, 11015, 11011, 11023 }, "( 2 / 3 ) 수량", "180,180,180,255", false)]
    [InlineData(new[] { 11009, 11010, 11016 }, "( 3 / 3 ) 수량", "191,121,111,255", true)]
    public void AMakingStageCountsTheAskedItemsAndEntersOnlyWhenMet(int[] owned, string count, string colour, bool enters)
    {
        // Turns each id into an owned item, such as saveDress_11009 = 1, and finishes 101 so that
        // stage 2 is open.
        using var h = Start(save: owned.ToDictionary(id => $"saveDress_{id}", _ => 1), finished: [101],
            tables: Tables(("StoryQuest", Quest))).OnMap();
        h.Tap("Ch01Manager.stageBtn[1]");
        // The quest card opens over the map; the screen changes only after btnEnterStage, and only
        // if the count is met.
        Assert.Equal("StoryMap", h.Screen);
        Assert.True(h.Visible("uiQuest"));
        Assert.Equal(count, h.Text("textGoalCount"));
        Assert.Equal(colour, h.Do("color textGoalCount"));
        Assert.Equal("과제  1-2", h.Text("QuestManager.textStageNum"));
        Assert.Equal("밀키 라떼", h.Text("textBrand"));
        Assert.Equal("UI_Icon/Brand01", h.Do("picture iconBrand"));
        Assert.Equal(102, int.Parse(h.Field("QuestManager.questId"), System.Globalization.CultureInfo.InvariantCulture));

        h.Tap("btnEnterStage");
        if (enters)
        {
            h.Until("screen", "StoryScene", 5);
            return;
        }

        Assert.True(h.Visible("uiDoNotEnterStage"));
        h.Ok("wait 0.5").Tap("btnCloseDoNotEnterStage").Tap("btnCloseQuest");
        Assert.False(h.Visible("uiQuest"));
        // The count was 2 while the card was open and must be back at 0 once it is closed.
        Assert.Equal("0", h.Field("QuestManager.myDressCount"));
    }

    [Fact]
    public void AFinishedMakingStageIsReplayedWithoutItsQuest()
    {
        // No clothes are owned here, so the quest could not be met; reaching the scene shows that
        // a finished stage skips it.
        using var h = Start(finished: [101, 102], tables: Tables(("StoryQuest", Quest))).OnMap();
        h.Enter(1, 2, "StoryScene");
        Assert.Equal("102", h.Field("StorySceneManager.sceneNum"));
        // Stage 2's lines start at 201, so with the first line up the field already names the next
        // one.
        Assert.Equal("202", h.Field("StorySceneManager.scriptId"));   // its first line is up
    }

    [Theory]
    [InlineData(1, "StoryScene", "StorySceneManager", 101)]
    [InlineData(5, "StoryPlay1", "StoryPlay1Manager", 501)]
    public void AStopHandsItsStageToTheSceneOrTheBattleAndTheQuestCard(int stage, string screen, string manager, int firstLine)
    {
        // Finishes the stages before the wanted one, none for stage 1 and 101 to 104 for stage 5,
        // so that it is open.
        using var h = Start(finished: Stages(1, stage - 1)).OnMap();
        h.Enter(1, stage, screen);
        Assert.Equal("1", h.Field($"{manager}.chapterNum"));
        Assert.Equal((100 + stage).ToString(System.Globalization.CultureInfo.InvariantCulture), h.Field($"{manager}.sceneNum"));
        Assert.Equal((100 + stage).ToString(System.Globalization.CultureInfo.InvariantCulture), h.Field("QuestPushManager.questCheckId"));
        // Compared with "at least" because the screen may already have moved past its first line,
        // 501 for stage 5.
        Assert.True(int.Parse(h.Field($"{manager}.scriptId"), System.Globalization.CultureInfo.InvariantCulture) >= firstLine);
    }
}
