using RunwayDays.EconomyModel;
using RunwayDays.Platform.Resources;

namespace RunwayDays.Tests.Content;

/// <summary>The economy model plays the shipped tables from a new game to the last stage.</summary>
public class EconomyTests
{
    private static readonly Lazy<SimulationResult> Run = new(() => Simulation.Run(ContentTables.Catalog));

    [Fact]
    public void TheStoryIsFinishedIn30To60DaysWithoutADeadEnd()
    {
        var result = Run.Value;
        Assert.Empty(result.DeadEnds);
        Assert.NotNull(result.FinishedOnDay);
        Assert.InRange(result.FinishedOnDay!.Value, BalanceReport.MinDays, BalanceReport.MaxDays);
        Assert.Equal(60, result.Stages.Count);
    }

    [Fact]
    public void NoStageNeedsMoreThanAWeekAfterItOpens()
    {
        var slow = Run.Value.Stages.Where(s => s.DaysOpen > new Strategy().MaxDaysPerStage).Select(s => $"{s.StageId}: {s.DaysOpen} days");
        Assert.Empty(slow);
    }

    [Fact]
    public void EveryStoryBattleCanBeWonWithWhatIsObtainableByThen()
    {
        // Obtainable before stage c0s: everything made of the brands open in chapter c, the better of each
        // earlier stage reward pair of the chapters up to c, and the story sets of earlier chapters.
        var catalog = ContentTables.Catalog;
        var problems = new List<string>();
        foreach (var battle in catalog.Battles.Values)
        {
            var chapter = battle.StageId / 100;
            var obtainable = catalog.BrandRows.Values.Where(r => r.Reward == 0 && r.Brand <= chapter).Select(r => r.Id)
                .Concat(catalog.StageRewards.Where(kv => kv.Key < battle.StageId).SelectMany(kv => new[] { kv.Value.First, kv.Value.Second }))
                .Concat(Enumerable.Range(1, chapter - 1).SelectMany(c => catalog.RewardSet(c, 1)));
            var best = new Simulation(catalog).BestScore(battle.Brand, obtainable);
            if (best < battle.WinPoint || battle.Brand > chapter)
            {
                problems.Add($"{battle.StageId}: brand {battle.Brand} reaches {best} of {battle.WinPoint}");
            }
        }

        Assert.Empty(problems);
    }

    [Fact]
    public void RibbonsAreAskedOnlyOfBrandsOpenedWithTheHardMode()
    {
        // Brand N opens at grade N − 1; ribbons are won in the hard mode from grade 3.
        var early = ContentTables.Catalog.BrandRows.Values.Where(r => r.Ribbons > 0 && r.Brand - 1 < PayRules.HardModeGrade).Select(r => r.Id);
        Assert.Empty(early);
    }

    [Fact]
    public void CostsRiseWithTheBrand()
    {
        var rows = ContentTables.Catalog.BrandRows.Values.Where(r => r.Reward == 0).GroupBy(r => r.Brand).OrderBy(g => g.Key).ToList();
        for (var k = 1; k < rows.Count; k++)
        {
            Assert.True(rows[k].Average(r => r.Gold) > rows[k - 1].Average(r => r.Gold), $"brand {rows[k].Key} gold");
            Assert.True(rows[k].Average(r => r.Cloth) > rows[k - 1].Average(r => r.Cloth), $"brand {rows[k].Key} cloth");
        }
    }

    [Fact]
    public void TheBalanceReportIsTheOneTheModelWrites()
    {
        var path = Path.Combine(Path.GetDirectoryName(ContentLocator.FindRoot())!, "docs", "balance.md");
        Assert.True(File.Exists(path), "docs/balance.md is missing: run dotnet run --project tools/EconomyModel");
        Assert.True(File.ReadAllText(path) == BalanceReport.Write(ContentTables.Catalog, new Strategy()),
            "docs/balance.md is out of date: run dotnet run --project tools/EconomyModel");
    }
}
