using RunwayDays.EconomyModel;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Resources;
using RunwayDays.Playthrough;
using Xunit.Abstractions;

namespace RunwayDays.Tests.Whole;

/// <summary>
/// The bot's playthrough from an empty save. While a screen of the game is still missing, the test of the
/// ending is skipped with a reason that says which screens and how far the bot got; the other test holds
/// all the time: the bot never gets stuck on a screen that exists.
/// </summary>
public class PlaythroughTests(ITestOutputHelper output)
{
    [Fact]
    public void TheBotPlaysAsFarAsTheGameGoesAndStopsOnlyWhereAScreenIsMissing()
    {
        var report = PlaythroughRun.Report.Value;
        output.WriteLine(report.Write());
        Assert.True(report.ReachedEnding || report.StoppedBecause!.Contains("is not in the game yet", StringComparison.Ordinal), report.FirstLine);
        Assert.True(report.LastDay <= BalanceReport.MaxDays, report.FirstLine);
    }

    [EndingFact]
    public void TheBotReachesTheEndingInsideTheGoalAndItsReportIsTheOneInDocs()
    {
        var report = PlaythroughRun.Report.Value;
        output.WriteLine(report.Write());
        Assert.True(report.ReachedEnding, report.FirstLine);
        Assert.InRange(report.EndingDay!.Value, BalanceReport.MinDays, BalanceReport.MaxDays);
        Assert.Equal(60, report.StageDays.Count);
        Assert.True(report.LongestOpen.Days <= new Strategy().MaxDaysPerStage, $"stage {report.LongestOpen.Stage} stayed open {report.LongestOpen.Days} days");
        Assert.True(report.RibbonOnlyWaits.Count == 0, "days ended short of ribbons alone: " + string.Join(", ", report.RibbonOnlyWaits));
        Assert.DoesNotContain(report.Diamonds, d => !d.What.StartsWith("the automatic", StringComparison.Ordinal));
        var path = Path.Combine(Path.GetDirectoryName(ContentLocator.FindRoot())!, "docs", "playthrough.md");
        Assert.True(File.Exists(path) && File.ReadAllText(path) == report.Write(),
            "docs/playthrough.md is out of date: run dotnet run -c Release --project tools/Playthrough -- bot --report docs/playthrough.md");
    }

    [EndingTheory]
    [InlineData(7)]
    [InlineData(42)]
    public void OnOtherSeedsTooTheBotReachesTheEndingInsideTheGoal(int seed)
    {
        using var bot = new Bot(seed);
        var report = bot.Play();
        Assert.True(report.ReachedEnding, report.FirstLine);
        Assert.InRange(report.EndingDay!.Value, BalanceReport.MinDays, BalanceReport.MaxDays);
        Assert.True(report.LongestOpen.Days <= new Strategy().MaxDaysPerStage, $"stage {report.LongestOpen.Stage} stayed open {report.LongestOpen.Days} days");
    }
}

/// <summary>One playthrough for the whole test run (it takes well under a second).</summary>
internal static class PlaythroughRun
{
    public static readonly Lazy<BotReport> Report = new(() =>
    {
        using var bot = new Bot();
        return bot.Play();
    });

    /// <summary>The screens the road to the ending passes that are not registered yet.</summary>
    public static IReadOnlyList<string> MissingScreens { get; } = new[]
        {
            ScreenNames.StoryMap, ScreenNames.StoryScene, ScreenNames.StoryPlay1, ScreenNames.FreePlayLobby, ScreenNames.FreePlayLoading,
            ScreenNames.FreePlay, ScreenNames.EndingHome, ScreenNames.EndingCloset, ScreenNames.Ending,
        }
        .Where(n => !GameBoot.Catalog.Contains(n))
        .ToList();
}

/// <summary>The same for a test with rows.</summary>
public sealed class EndingTheoryAttribute : TheoryAttribute
{
    public EndingTheoryAttribute()
    {
        Skip = new EndingFactAttribute().Skip;
    }
}

/// <summary>Runs only once every screen on the road to the ending is registered; until then it is skipped, saying how far the bot got.</summary>
public sealed class EndingFactAttribute : FactAttribute
{
    public EndingFactAttribute()
    {
        if (PlaythroughRun.MissingScreens.Count > 0)
        {
            Skip = $"screens on the road to the ending are not in the game yet ({string.Join(", ", PlaythroughRun.MissingScreens)}); the bot: {PlaythroughRun.Report.Value.FirstLine}";
        }
    }
}
