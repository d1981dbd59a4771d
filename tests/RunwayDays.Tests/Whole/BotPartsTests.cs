/*
 * Runs the bot from hand-built saves that place the player at a chosen point in the story, then
 * judges its play from the report. One save leaves her without gold so that she has to work, the
 * other without cloth so that she has to battle. UntilDay bounds each run, and the written report
 * goes to the test output before the assertions so that a failure can be traced.
 */
using RunwayDays.Game.Core;
using RunwayDays.Playthrough;
using Xunit.Abstractions;

namespace RunwayDays.Tests.Whole;

/// <summary>The bot's play of a day or two from a save along the way: what it earns and makes shows it plays them as a player.</summary>
public class BotPartsTests(ITestOutputHelper output)
{
    [Fact]
    public void WithTheJobOpenAndNoGoldItWorksShiftsReadingTheOrdersThenMakesWhatTheQuestAsks()
    {
        // Scenes 101 and 102 are marked as seen and 103 is not, which is why the quest looked up
        // below is 103.
        var save = new Dictionary<string, int>
        {
            [SaveKeys.Intro] = 1, [SaveKeys.CheckStoryScene(101)] = 1, [SaveKeys.CheckStoryScene(102)] = 1,
            ["saveOpenMenuEvent01"] = 1, [SaveKeys.DayHp] = 14, [SaveKeys.MyGold] = 0, [SaveKeys.MyMaterial01] = 20,
        };
        using var bot = new Bot(Bot.Seed, save) { UntilDay = 3 };
        var report = bot.Play();
        output.WriteLine(report.Write());
        // Assert.All passes on an empty list, so this line is what proves that a shift was worked
        // at all.
        Assert.NotEmpty(report.Shifts);
        Assert.All(report.Shifts, s => Assert.InRange(s.Sold, 3, 7));
        // Pay is a flat 35 gold per sale: the accepted range of 3 to 7 sales gives 105 to 245 gold
        // a shift.
        Assert.All(report.Shifts, s => Assert.Equal(s.Sold * 35, s.Gold));
        var quest = Content.ContentTables.Catalog.Quests[103];
        Assert.Contains(report.Made, m => m.What.Contains($"{quest.Category} ★{quest.Point}", StringComparison.Ordinal) && m.What.EndsWith("stage 103", StringComparison.Ordinal));
    }

    [Fact]
    public void ShortOfClothForAStoryBattleItWinsCoordinationBattlesAgainstItsLevel()
    {
        var save = new Dictionary<string, int>
        {
            [SaveKeys.Intro] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1, [SaveKeys.DayHp] = 8,
            [SaveKeys.MyGold] = 5000, [SaveKeys.MyMaterial01] = 0,
        };
        foreach (var stage in new[] { 101, 102, 103, 104, 105, 106 })
        {
            save[SaveKeys.CheckStoryScene(stage)] = 1;
        }

        // What she made for the first chapter's quests and battles: the cheaper Milky Latte clothes.
        var catalog = Content.ContentTables.Catalog;
        // Brand and reward come from the brand row, but the points are looked up in the item
        // catalogue under the same id.
        foreach (var row in catalog.BrandRows.Values.Where(r => r.Brand == 1 && r.Reward == 0 && catalog.Items[r.Id].Point <= 2))
        {
            save[SaveKeys.Dress(row.Id)] = 1;
        }

        using var bot = new Bot(Bot.Seed, save) { UntilDay = 2 };
        var report = bot.Play();
        output.WriteLine(report.Write());
        Assert.NotEmpty(report.Battles);
        Assert.Contains(report.Battles, b => b.Won && b.Score >= b.Needed);
        // Checked in both directions: a score equal to the needed one must be a win, and anything
        // lower a loss.
        Assert.All(report.Battles, b => Assert.Equal(b.Won, b.Score >= b.Needed));
    }
}
