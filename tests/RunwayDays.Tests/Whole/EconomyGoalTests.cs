/*
 * Runs the economy simulation on the real content tables and holds its result to the balance
 * limits. The theory varies the player's strategy and checks dead ends, finishing day and how long
 * stages stay open. The fact runs the default player and checks that battles carry some risk and
 * that the optional rewards get used.
 */
using RunwayDays.EconomyModel;
using RunwayDays.Tests.Content;

namespace RunwayDays.Tests.Whole;

/// <summary>The economy's goals for a player who uses no ads, over the plausible range of players the model plays.</summary>
public class EconomyGoalTests
{
    /// <summary>
    /// Each row changes at most one setting from the default strategy, so a failing row points at
    /// the habit that breaks the balance.
    /// </summary>
    public static TheoryData<string, Strategy> Players => new()
    {
        { "4 ice creams a shift", new Strategy { OrdersPerShift = 4 } },
        { "the model's player", new Strategy() },
        { "6 ice creams a shift", new Strategy { OrdersPerShift = 6 } },
        { "never draws again", new Strategy { Redraws = 0 } },
        { "no automatic runs", new Strategy { UsesAutomaticRuns = false } },
    };

    [Theory]
    [MemberData(nameof(Players))]
    public void APlausiblePlayerWithoutAdsFinishesInTimeWithNoStageOpenOverAWeekAndNoDeadEnd(string player, Strategy strategy)
    {
        var result = Simulation.Run(ContentTables.Catalog, strategy);
        // Dead ends are checked first because their messages explain more than a missing finishing
        // day would.
        Assert.True(result.DeadEnds.Count == 0, player + ": " + string.Join("; ", result.DeadEnds));
        Assert.NotNull(result.FinishedOnDay);
        Assert.InRange(result.FinishedOnDay!.Value, BalanceReport.MinDays, BalanceReport.MaxDays);
        Assert.All(result.Stages, s => Assert.True(s.DaysOpen <= strategy.MaxDaysPerStage, $"{player}: stage {s.StageId} open {s.DaysOpen} days"));
    }

    [Fact]
    public void TheModelPlayerLosesSomeBattlesAndTakesLockedOpponentsDoubleRewards()
    {
        var result = Simulation.Run(ContentTables.Catalog);
        // The division is integral: 15 ordinary and 5 hard battles allow 20 / 3 = 6 losses, and at
        // least one loss is required.
        Assert.InRange(result.BattlesLost, 1, (result.BattlesFought + result.HardBattlesFought) / 3);
        Assert.True(result.LockedWins > 0);
        Assert.True(result.AutomaticJobs + result.AutomaticBattles > 0);
        Assert.Equal(0, result.AdsWatched);
    }
}
