using RunwayDays.Game.Core;
using RunwayDays.Playthrough;
using Xunit.Abstractions;

namespace RunwayDays.Tests.Whole;

/// <summary>The bot's play of a day or two from a save along the way: what it earns and makes shows it plays them as a player.</summary>
public class BotPartsTests(ITestOutputHelper output)
{
    [Fact]
    public void With_the_job_open_and_no_gold_it_works_shifts_reading_the_orders_then_makes_what_the_quest_asks()
    {
        var save = new Dictionary<string, int>
        {
            [SaveKeys.Intro] = 1, [SaveKeys.CheckStoryScene(101)] = 1, [SaveKeys.CheckStoryScene(102)] = 1,
            ["saveOpenMenuEvent01"] = 1, [SaveKeys.DayHp] = 14, [SaveKeys.MyGold] = 0, [SaveKeys.MyMaterial01] = 20,
        };
        using var bot = new Bot(Bot.Seed, save) { UntilDay = 3 };
        var report = bot.Play();
        output.WriteLine(report.Write());
        Assert.NotEmpty(report.Shifts);
        Assert.All(report.Shifts, s => Assert.InRange(s.Sold, 3, 7));
        Assert.All(report.Shifts, s => Assert.Equal(s.Sold * 35, s.Gold));
        Assert.Contains(report.Made, m => m.What.Contains("Top ★2", StringComparison.Ordinal) && m.What.EndsWith("stage 103", StringComparison.Ordinal));
    }
}
