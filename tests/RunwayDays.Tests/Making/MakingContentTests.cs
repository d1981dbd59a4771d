using RunwayDays.EconomyModel;
using RunwayDays.Tests.Content;

namespace RunwayDays.Tests.Making;

/// <summary>What the workshop expects of the shipped tables: a name for every item, and prices the economy can pay.</summary>
public class MakingContentTests
{
    [Fact]
    public void EveryItemHasAKoreanNameOfItsOwnWithinItsCategory()
    {
        var rows = ContentTables.Read("Dress_All").Rows;
        Assert.Equal(562, rows.Count);
        var problems = new List<string>();
        foreach (var row in rows)
        {
            var name = row.Has("name") ? row.Str("name").Trim() : "";
            if (name.Length == 0 || !name.Any(c => c is >= '가' and <= '힣'))
            {
                problems.Add($"{row.Int("id")}: name '{name}'");
            }
            else if (MakeFixture.Items.Find(row.Int("id"))?.Name != name)
            {
                problems.Add($"{row.Int("id")}: the catalogue reads '{MakeFixture.Items.Find(row.Int("id"))?.Name}'");
            }
        }

        problems.AddRange(rows.GroupBy(r => (r.Str("parts"), r.Has("name") ? r.Str("name") : "")).Where(g => g.Count() > 1)
            .Select(g => $"{g.Key.Item1} '{g.Key.Item2}' names {g.Count()} items"));
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void AFaceIsNamedAsTheMakeupShopSellsIt()
    {
        var sold = ContentTables.Read("MakeUp").Rows.ToDictionary(r => r.Int("id"), r => r.Str("name"));
        Assert.All(sold, kv => Assert.Equal(kv.Value, MakeFixture.Items.Find(kv.Key)?.Name));
    }

    public static TheoryData<int> Brands() => [1, 2, 3, 4, 5, 6];

    /// <summary>
    /// Brand n opens at grade n − 1. With what a week of play at that grade pays (the economy model's pay rules and
    /// its player: a school reward each weekday, a shift or a battle every two hours after school and all weekend),
    /// every made-here item of the brand can be paid for, and every currency it asks for is one that grade can earn.
    /// </summary>
    [Theory]
    [MemberData(nameof(Brands))]
    public void EveryMadeHereItemCanBePaidWithAWeekOfPlayAtTheGradeItsBrandOpens(int brand)
    {
        var grade = brand - 1;
        var strategy = new Strategy();
        var tier = TierAt(grade);
        var shiftGold = strategy.OrdersPerShift * PayRules.IceCreamPrice(tier, fortune: false);
        var battleCloth = PayRules.BattleCloth(grade);
        var hardRibbons = grade >= PayRules.HardModeGrade ? PayRules.HardBattleRibbons(grade) : 0;

        // A week, the longest the model lets a stage stay open: five school mornings (gold or cloth), then two-hour
        // slots from after school (or from the morning on weekends) to the last entry hour.
        var weekdaySlots = ((PayRules.LastEntryHour - (PayRules.DayStartHour + PayRules.SchoolHours)) / PayRules.ActivityHours) + 1;
        var weekendSlots = ((PayRules.LastEntryHour - PayRules.DayStartHour) / PayRules.ActivityHours) + 1;
        var week = (5 * weekdaySlots) + (2 * weekendSlots) + 5;

        var problems = new List<string>();
        foreach (var row in ContentTables.Catalog.BrandRows.Values.Where(r => r.Brand == brand && r.Reward == 0))
        {
            if (row.Ribbons > 0 && hardRibbons == 0)
            {
                problems.Add($"{row.Id}: asks for {row.Ribbons} ribbons before the hard mode pays any");
                continue;
            }

            var slots = Slots(row.Gold, shiftGold) + Slots(row.Cloth, battleCloth) + (row.Ribbons > 0 ? Slots(row.Ribbons, hardRibbons) : 0);
            if (slots > week)
            {
                problems.Add($"{row.Id}: {row.Gold} gold, {row.Cloth} cloth, {row.Ribbons} ribbons take {slots} of a week's {week} activities");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    private static int Slots(int amount, int perSlot) => (amount + perSlot - 1) / perSlot;

    private static int TierAt(int grade)
    {
        var tier = 0;
        for (var chapter = 1; chapter <= grade; chapter++)
        {
            tier = PayRules.RewardLevelAfterChapter(chapter, tier);
        }

        return tier;
    }
}
