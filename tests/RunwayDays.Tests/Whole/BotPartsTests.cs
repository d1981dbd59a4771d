using RunwayDays.Game.Core;
using RunwayDays.Playthrough;
using Xunit.Abstractions;

namespace RunwayDays.Tests.Whole;

/// <summary>The bot's play of single days, from saves along the way: what it earns shows it plays them as a player.</summary>
public class BotPartsTests(ITestOutputHelper output)
{
    [Fact]
    public void With_the_job_open_it_works_shifts_reading_the_orders_and_sleeps_into_the_next_day()
    {
        var save = new Dictionary<string, int>
        {
            [SaveKeys.Intro] = 1, [SaveKeys.CheckStoryScene(101)] = 1, [SaveKeys.CheckStoryScene(102)] = 1,
            ["saveOpenMenuEvent01"] = 1, [SaveKeys.DayHp] = 14, [SaveKeys.MyGold] = 0,
        };
        using var bot = new Bot(Bot.Seed, save) { UntilDay = 3 };
        var report = bot.Play();
        output.WriteLine(report.Write());
        Assert.Equal("told to stop on day 3", report.StoppedBecause);
        Assert.NotEmpty(report.Shifts);
        Assert.All(report.Shifts, s => Assert.InRange(s.Sold, 4, 8));
    }
}
