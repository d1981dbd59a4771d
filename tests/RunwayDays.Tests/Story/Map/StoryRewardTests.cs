/*
 * Checks how a chapter's clothing set is claimed from the story map's reward list: a due claim
 * grants the items and marks the chapter as claimed, while one that is not due leaves the number
 * of saved values unchanged. The expected items are read from the game's own dress table by SetOf.
 * Chapters count from 1 but list elements from 0, so chapter 2 is index 1.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Map;

public class StoryRewardTests
{
    /// <summary>Chapter 2's set: the rows of "Dress_02" whose reward is 1.</summary>
    private static int[] SetOf(GameHarness h, int chapter) =>
        h.App.Tables.Read($"Dress_0{chapter}").Rows.Where(r => r.Int("reward") == 1).Select(r => r.Int("id")).ToArray();

    [Fact]
    public void AFinishedChaptersSetIsClaimedOnceAndThenReadsDone()
    {
        // Having 210, the last stage of chapter 2, in the save is enough to make that chapter's
        // set ready.
        using var h = Start(finished: [210]).OnMap();
        Assert.True(h.Visible("iconRewardReady"));
        h.Tap("btnShowRewardList");
        Assert.True(h.Visible("iconRewardCheck[1]"));
        Assert.False(h.Visible("iconRewardCheck[0]"));

        h.Tap("btnReward[1]");
        Assert.Equal("유행하는 컬러", h.Text("textSetTitle"));
        Assert.True(h.Visible("setImageReward[1]"));
        Assert.False(h.Visible("setImageReward[0]"));
        h.Ok("wait 0.4").Tap("btnGetReward");
        Assert.Equal("의상 세트를 받았습니다.\\n옷장에서 확인해 보세요.", h.Text("textRewardComment"));
        var set = SetOf(h, 2);
        // Checked first because Assert.All passes on an empty array, so a filter matching no rows
        // would otherwise go unnoticed.
        Assert.Equal(7, set.Length);
        Assert.All(set, id => Assert.Equal(1, h.Get($"saveDress_{id}")));
        Assert.Equal(1, h.Get("saveCheckStoryReward02"));

        h.Ok("wait 0.4").Tap("btnCloseGotReward");
        Assert.Equal("완료", h.Text("textReward[1]"));
        Assert.Equal("false", h.Do("interactable btnReward[1]"));
        Assert.False(h.Visible("iconRewardCheck[1]"));
        Assert.False(h.Visible("iconRewardReady"));
    }

    [Theory]
    [InlineData(new int[0], 0)]   // chapter 1 not finished
    [InlineData(new[] { 110 }, 1)] // already claimed
    public void ClaimingAnUnfinishedOrClaimedSetWritesNothing(int[] finished, int claimed)
    {
        using var h = Start(finished: finished, save: new Dictionary<string, int> { ["saveCheckStoryReward01"] = claimed }).OnMap();
        h.Press("ShowRewardList");
        // The answer is not checked, so the test goes on to the claim itself even if opening this
        // reward is refused.
        h.Do("op ShowReward01");
        var before = h.SaveBackend.LoadAll().Ints.Count;
        h.Ok("op BtnGetReward");
        // Both rows get the same refusal, so an already claimed set also reads as not finished.
        Assert.Equal("스토리를 모두 완료하지 못했습니다.\\n완료 후 다시 시도해 주세요.", h.Text("textRewardComment"));
        Assert.Equal(before, h.SaveBackend.LoadAll().Ints.Count);
    }
}
