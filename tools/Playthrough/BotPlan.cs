using RunwayDays.EconomyModel;
using RunwayDays.Game.Core;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Playthrough;

/// <summary>
/// What the bot knows as a player knows it from the screens: every item's brand, category, star points
/// and cost (the catalogues and the closet show them), each stage's quest or battle (the story map's
/// quest panel and the battle's opponent card), the opponents' scores (the battle's matching card).
/// From that and what she holds it plans the next stage, as the economy model does.
/// </summary>
public sealed partial class Bot
{
    private static readonly Lazy<Catalog> Tables = new(() => Catalog.Load(new CsvTableReader(new FileTextResources(ContentLocator.FindRoot()))));

    private static Catalog Data => Tables.Value;

    /// <summary>Items to make for a stage and what they cost all told; Items empty when she may play it as she is.</summary>
    private sealed record StagePlan(int Stage, string Kind, List<BrandRow> Items, int Gold, int Cloth, int Ribbons, int Brand, int WinPoint)
    {
        public static StagePlan Scene(int stage) => new(stage, "scene", [], 0, 0, 0, 0, 0);
    }

    private HashSet<int> Owned() =>
        game.App.Save.Ints.Where(kv => kv.Value == 1 && kv.Key.StartsWith("saveDress_", StringComparison.Ordinal))
            .Select(kv => int.Parse(kv.Key["saveDress_".Length..], System.Globalization.CultureInfo.InvariantCulture)).ToHashSet();

    private int Grade => Get(SaveKeys.MyGrade);

    /// <summary>Her best score for a brand with what she owns: the best item of each of the eleven scored categories.</summary>
    private static int BestScore(int brand, IEnumerable<int> owned) =>
        owned.Select(id => Data.Items.GetValueOrDefault(id)).OfType<EconomyModel.Item>()
            .Where(i => i.Brand == brand && i.Category != "Face" && i.Point > 0)
            .GroupBy(i => i.Category).Sum(g => g.Max(i => i.Point));

    private int Worth(BrandRow row) => row.Gold + (row.Cloth * 40) + (row.Ribbons * 150);

    private IEnumerable<BrandRow> Makeable(int brand, HashSet<int> owned) =>
        Grade >= brand - 1 ? Data.BrandRows.Values.Where(r => r.Brand == brand && r.Reward == 0 && !owned.Contains(r.Id)) : [];

    /// <summary>The plan for the next stage, or null when none can be made of what exists (the bot then stops and says so).</summary>
    private StagePlan? PlanFor(int stage)
    {
        var owned = Owned();
        if (!Data.Quests.TryGetValue(stage, out var quest))
        {
            return StagePlan.Scene(stage);
        }

        if (quest.Type == "normal")
        {
            bool Counts(int id) => Data.Items.TryGetValue(id, out var item) && item.Category == quest.Category && item.Point == quest.Point && item.Brand == quest.Brand;
            var missing = quest.Count - owned.Count(Counts);
            if (missing <= 0)
            {
                return StagePlan.Scene(stage) with { Kind = "quest" };
            }

            var picks = Makeable(quest.Brand, owned).Where(r => Counts(r.Id)).OrderBy(Worth).Take(missing).ToList();
            return picks.Count < missing ? null : Cost(stage, "quest", picks, quest.Brand, 0);
        }

        if (quest.Type != "battle" || !Data.Battles.TryGetValue(stage, out var battle))
        {
            return StagePlan.Scene(stage);
        }

        var outfit = new HashSet<int>(owned);
        var chosen = new List<BrandRow>();
        while (BestScore(battle.Brand, outfit) < battle.WinPoint)
        {
            var score = BestScore(battle.Brand, outfit);
            var best = Makeable(battle.Brand, outfit)
                .Select(r => (Row: r, Gain: Math.Min(Gain(battle.Brand, outfit, r), battle.WinPoint - score)))
                .Where(p => p.Gain > 0)
                .OrderByDescending(p => p.Gain / (double)Math.Max(1, Worth(p.Row)))
                .Select(p => p.Row)
                .FirstOrDefault();
            if (best is null)
            {
                return null;
            }

            chosen.Add(best);
            outfit.Add(best.Id);
        }

        return Cost(stage, "battle", chosen, battle.Brand, battle.WinPoint);
    }

    private static int Gain(int brand, HashSet<int> outfit, BrandRow row)
    {
        var item = Data.Items[row.Id];
        var current = outfit.Select(id => Data.Items.GetValueOrDefault(id)).OfType<EconomyModel.Item>()
            .Where(i => i.Brand == brand && i.Category == item.Category).Select(i => i.Point).DefaultIfEmpty(0).Max();
        return item.Point - current;
    }

    private static StagePlan Cost(int stage, string kind, List<BrandRow> items, int brand, int winPoint) =>
        new(stage, kind, items, items.Sum(i => i.Gold), items.Sum(i => i.Cloth), items.Sum(i => i.Ribbons), brand, winPoint);

    /// <summary>What the plan still lacks after what she holds.</summary>
    private (int Gold, int Cloth, int Ribbons) Lacks(StagePlan plan) =>
        (plan.Gold - Get(SaveKeys.MyGold), plan.Cloth - Get(SaveKeys.MyMaterial01), plan.Ribbons - Get(SaveKeys.MyMaterial02));

    /// <summary>The share of her level's field she can beat with her best outfit of each opponent's brand (hard: 8 points more).</summary>
    private double Beatable(bool hard)
    {
        var level = Math.Min(Grade + 1, 6);
        var owned = Owned();
        var field = Data.Opponents.Where(o => o.Level == level).ToList();
        return field.Count == 0 ? 0 : (double)field.Count(o => o.Point + (hard ? 8 : 0) <= BestScore(o.Brand, owned)) / field.Count;
    }
}
