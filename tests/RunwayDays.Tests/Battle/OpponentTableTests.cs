using RunwayDays.Game.Battle;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Story.Intro;
using RunwayDays.Tests.Content;

namespace RunwayDays.Tests.Battle;

/// <summary>The students of the coordination battle make sense: what she shows is what she wears, and a player of her level can beat her.</summary>
public class OpponentTableTests
{
    private static ItemCatalogue Items => ItemCatalogue.Of(ContentTables.Reader);

    private static List<Opponent> Opponents => Opponent.All(ContentTables.Reader).ToList();

    [Fact]
    public void EveryShownScoreIsWhatHerShownOutfitEarnsForHerBrand()
    {
        var wrong = Opponents.Where(o => o.Point != o.OutfitScore(Items))
            .Select(o => $"{o.Id}: shows {o.Point}, her outfit earns {o.OutfitScore(Items)} for brand {o.PointType}");
        Assert.Empty(wrong);
    }

    /// <summary>
    /// A player of grade L − 1 meets the level-L students. By then she owns the starter wardrobe, can make every
    /// item of brands 1 … L, has claimed the chapter sets of chapters 1 … L − 1 and has taken one of the two
    /// items of every stage of those chapters; counted here is whichever of the two is worse for the brand asked,
    /// so the rule holds for every choice she made.
    /// </summary>
    [Fact]
    public void EveryStudentCanBeBeatenInTheNormalModeWithWhatAPlayerOfHerLevelOwns()
    {
        var unbeatable = new List<string>();
        foreach (var o in Opponents)
        {
            var best = BestOutfit(Ownable(o.Level, o.PointType), o.PointType);
            if (o.Score(hard: false) > best)
            {
                unbeatable.Add($"{o.Id} (level {o.Level}, brand {o.PointType}): {o.Point} points, the best outfit a player can own reaches {best}");
            }
        }

        Assert.Empty(unbeatable);
    }

    [Fact]
    public void EveryStudentWearsHairATopABottomAndShoesAndNeverTheHeroinesOwnHairstyle()
    {
        var bare = Opponents.Where(o => new[] { PartCategory.Hair, PartCategory.Top, PartCategory.Bottom, PartCategory.Shoes }.Any(c => o.Worn(c) == 0) || o.Worn(PartCategory.Hair) == 1)
            .Select(o => o.Id);
        Assert.Empty(bare);
    }

    private static HashSet<int> Ownable(int level, int brand)
    {
        var owned = new HashSet<int>(IntroOutfits.StarterDressIds);
        for (var b = 1; b <= level; b++)
        {
            foreach (var row in Items.BrandTable(b))
            {
                if (row.Source == ItemSource.Made || (row.Source == ItemSource.ChapterReward && b < level))
                {
                    owned.Add(row.Id);
                }
            }
        }

        foreach (var row in ContentTables.Read("StoryReward").Rows.Where(r => r.Int("id") / 100 < level))
        {
            int first = row.Int("dressId01"), second = row.Int("dressId02");
            owned.Add(Worth(first, brand) <= Worth(second, brand) ? first : second);
        }

        return owned;
    }

    private static int Worth(int dressId, int brand) =>
        Items.Find(dressId) is { Scores: true } item && item.Brand == brand ? item.Point : 0;

    /// <summary>The score of the best outfit of a brand from these items: the best of them in each scored category, judged by the game's scorer.</summary>
    private static int BestOutfit(HashSet<int> owned, int brand)
    {
        var wear = new Dictionary<PartCategory, Item>();
        foreach (var item in owned.Select(Items.Find).OfType<Item>())
        {
            if (!wear.TryGetValue(item.Category, out var kept) || Worth(item.Id, brand) > Worth(kept.Id, brand))
            {
                wear[item.Category] = item;
            }
        }

        return OutfitScorer.Score(Items, c => wear.TryGetValue(c, out var item) ? item.WearNum : 0, brand);
    }
}
