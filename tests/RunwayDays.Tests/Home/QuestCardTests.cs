/*
 * Checks how the quest card on Home follows saveQuestCheckId and the cleared-stage keys. The id
 * selects the texts, with 104 shown as stage 1-4 and 201 as 2-1, and opening Home may move the id
 * forward. Each test seeds a save, opens Home and compares the card with what is stored
 * afterwards.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

public class QuestCardTests
{
    [Fact]
    public void AFreshGameShowsTheFirstQuestAndStoresIt()
    {
        // No save values are passed in, so the 101 read below was stored by the game itself.
        using var h = GameHarness.Start(tables: DayCycleFixture.Tables());
        h.Ok("goto Home");
        Assert.Equal(101, h.Get("saveQuestCheckId"));
        Assert.Equal("스토리 1-1", h.Text("textStageNum"));
        Assert.Equal("첫 등교", h.Text("textQuestComment"));
        Assert.Equal("밀키 라떼", h.Text("textQuestBrand"));
        Assert.Equal("UI_Icon/Brand01", h.Do("picture QuestPushManager.iconBrand"));
    }

    [Fact]
    public void AClearedStageAdvancesTheCardAtOnceAndTheSaveOnTheNextVisit()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveQuestCheckId"] = 104, ["saveCheckStoryScene104"] = 1 });
        Assert.Equal("스토리 1-5", h.Text("textStageNum"));
        Assert.Equal("true", h.Do("visible imageBattleTip"));
        // Card and save differ on purpose here: stage 104 is cleared, so the card already shows
        // 1-5 while the key still holds 104. Only entering Home again stores 105.
        Assert.Equal(104, h.Get("saveQuestCheckId"));

        h.Ok("goto Title", "goto Home");
        Assert.Equal(105, h.Get("saveQuestCheckId"));
        Assert.Equal("스토리 1-5", h.Text("textStageNum"));
    }

    [Fact]
    public void AStoryQuestShowsNoBattleTip()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveQuestCheckId"] = 104 });
        Assert.Equal("스토리 1-4", h.Text("textStageNum"));
        Assert.Equal("false", h.Do("visible imageBattleTip"));
    }

    /// <summary>Quest 103 asks for two owned brand-1 tops of 2 points; 11009 (3 points) and 11010 (brand 2) do not count.</summary>
    [Theory]
    [InlineData(new[] { 11009, 11010 }, "( 0 / 2 ) 수량", "180,180,180,255")]
    [InlineData(new[] { 11007, 11009, 11010 }, "( 1 / 2 ) 수량", "180,180,180,255")]
    [InlineData(new[] { 11007, 11008 }, "( 2 / 2 ) 수량", "191,121,111,255")]
    public void AMakingQuestCountsTheOwnedItemsThatMeetIt(int[] owned, string count, string colour)
    {
        var save = new Dictionary<string, int> { ["saveQuestCheckId"] = 103 };
        foreach (var id in owned)
        {
            // One key per owned item id. With 11007, 11009 and 11010 owned only 11007 qualifies,
            // giving 1 / 2; the count changes colour once it reaches 2 / 2.
            save["saveDress_" + id] = 1;
        }

        using var h = DayCycleFixture.Open("Home", save);
        Assert.Equal("과제  1-3", h.Text("textStageNum"));
        Assert.Equal("니트 상의 두 벌", h.Text("textQuestComment"));
        Assert.Equal(count, h.Text("textQuestCount"));
        Assert.Equal(colour, h.Do("color textQuestCount"));
    }

    [Fact]
    public void TheCardNeverLowersTheSavedQuest()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveQuestCheckId"] = 201 });
        // No cleared-stage keys are passed along with 201, so a card that worked out its quest
        // from those alone would fall back to an earlier one.
        Assert.Equal(201, h.Get("saveQuestCheckId"));
        Assert.Equal("스토리 2-1", h.Text("textStageNum"));
    }
}
