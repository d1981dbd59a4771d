/*
 * Plays the ten stages of the first chapter in order on a single save, so each stage depends on
 * the ones finished before it. The loop reads each stage's kind from the quest table and plays it
 * as a battle, a quest for items or a plain scene, then checks that the map is back and the stage
 * is saved. Grant and DressInBrand write ownership straight into the save, in place of earning the
 * items. The end of the test follows the grade from the map to the home hub and on to the second
 * chapter.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Story;

/// <summary>Chapter 1 played from the home hub to its tenth stage and the announcement that raises the grade.</summary>
public class ChapterOnePlaythroughTests
{
    /// <summary>Gives Sora the items a quest asks for, as the make screen would.</summary>
    private static void Grant(GameHarness h, string category, int point, int brand, int count)
    {
        // Takes the first matching rows in table order. If the table holds fewer than the count,
        // fewer are granted without an error here, and the quest then fails to open later.
        var ids = h.App.Tables.Read("Dress_All").Rows
            .Where(r => r.Str("parts") == category && r.Int("point") == point && r.Int("sort") == brand)
            .Select(r => r.Int("id")).Take(count);
        foreach (var id in ids)
        {
            h.Ok($"set saveDress_{id} 1");
        }
    }

    /// <summary>In the battle's closet, puts on the strongest item of the brand in every scored category (owned first).</summary>
    private static void DressInBrand(GameHarness h, int brand)
    {
        var best = h.App.Tables.Read("Dress_All").Rows
            .Where(r => r.Int("sort") == brand && r.Str("parts") != "Face")
            .GroupBy(r => r.Str("parts"))
            .Select(g => g.OrderByDescending(r => r.Int("point")).First());
        foreach (var row in best)
        {
            // Ownership is set before the item is put on. The wear number is padded to two digits,
            // so a Top with number 2 becomes "op Top02".
            h.Ok($"set saveDress_{row.Int("id")} 1", $"op {row.Str("parts")}{row.Int("wear_num"):00}");
        }
    }

    [Fact]
    public void ChapterOneFromTheMapToItsTenthStageRaisesTheGradeOnTheHomeHub()
    {
        using var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveIntro"] = 1 });
        h.Ok("goto Home");
        h.Tap("btnStoryMap").Until("screen", "StoryMap", 3);
        var quests = h.App.Tables.Read("StoryQuest");
        for (var stage = 1; stage <= 10; stage++)
        {
            // Stage 1 has id 101 and stage 10 has id 110; the same id names the quest row and the
            // save key.
            var id = 100 + stage;
            var quest = quests.FindById(id)!;
            switch (quest.Str("questType"))
            {
                case "battle":
                    h.Enter(1, stage, "StoryPlay1").Ok("wait 1.1").ReadToEnd("StoryPlay1Manager")
                        .Until("visible btnGoToContest", "true", 2).Tap("btnGoToContest");
                    // The quest's level is used as the brand to dress in, here and in the item
                    // quests below.
                    DressInBrand(h, quest.Int("level"));
                    h.Tap("btnShowMyDressPoint").Tap("btnSumPointYes").Until("visible btnShowResultComment", "true", 8)
                        .Tap("btnShowResultComment").Tap("btnResultWin").Tap("btnChoice02").Tap("btnCloseReward");
                    break;
                case "normal":
                    // The quest refuses until the asked items are owned.
                    h.Tap($"Ch01Manager.stageBtn[{stage - 1}]");
                    Assert.True(h.Visible("uiQuest"), $"stage {id} shows its quest");
                    // The first try is made without the items; both panels have to be closed again
                    // before the stage button can be tapped once more.
                    h.Tap("btnEnterStage").Ok("wait 0.4").Tap("btnCloseDoNotEnterStage").Tap("btnCloseQuest");
                    Grant(h, quest.Str("parts"), quest.Int("dressPoint"), quest.Int("level"), quest.Int("count"));
                    h.Tap($"Ch01Manager.stageBtn[{stage - 1}]").Tap("btnEnterStage").Until("screen", "StoryScene", 5);
                    ReadScene(h);
                    break;
                default:
                    h.Enter(1, stage, "StoryScene");
                    ReadScene(h);
                    break;
            }

            // Each branch ends by closing a reward, and the next stage can only be tapped once the
            // map is back.
            h.Until("screen", "StoryMap", 3);
            Assert.Equal(1, h.Get($"saveCheckStoryScene{id}"));
        }

        // Ten stars and the grade still 0: the announcement on the home hub raises it.
        Assert.True(h.Visible("Ch01Manager.clearIcon[9]"));
        // Finishing the tenth stage does not change the grade by itself; the visit to the home hub
        // does.
        Assert.Equal(0, h.Get("saveMyGrade"));
        h.Tap("btnGoHome").Until("screen", "Home", 3);
        Assert.Equal(1, h.Get("saveMyGrade"));
        Assert.True(h.Visible("uiEvent"));
        // The shown level is one above the saved grade: grade 1 reads as Lv.2.
        Assert.StartsWith("Lv.2가 되었습니다!", h.Text("textEventMessage"), StringComparison.Ordinal);
        h.Ok("goto StoryMap");
        // Chapters count from 0 here, so index 1 is the second chapter, opened by the raised
        // grade.
        Assert.True(h.Visible("StoryMapManager.chapterManager[1]"));
        Assert.True(h.Visible("Ch02Manager.stageBtn[0]"));
    }

    /// <summary>
    /// Reads to the end, takes the first choice and closes the reward; the caller waits for the
    /// map.
    /// </summary>
    private static void ReadScene(GameHarness h) =>
        h.ReadToEnd("StorySceneManager").Until("visible btnGoToChoice", "true", 2).Tap("btnGoToChoice").Tap("btnChoice01").Tap("btnCloseReward");
}
