namespace RunwayDays.Game.Core.Items;

/// <summary>
/// The one outfit scorer: the star points of a brand over the eleven scored categories of an outfit
/// (worn positions by category; 0 = nothing). The face never scores; items of other brands score 0.
/// Outfit sets, the coordination battle and the story battles all judge with it.
/// </summary>
public static class OutfitScorer
{
    public static int Score(ItemCatalogue items, Func<PartCategory, int> position, int brand)
    {
        var total = 0;
        foreach (var category in DressIds.Scored)
        {
            if (items.Find(category, position(category)) is { Scores: true } item && item.Brand == brand)
            {
                total += item.Point;
            }
        }

        return total;
    }

    /// <summary>The scores of brands 1 … 6 at once (index 0 is brand 1).</summary>
    public static int[] ScoreEveryBrand(ItemCatalogue items, Func<PartCategory, int> position)
    {
        var scores = new int[ItemCatalogue.BrandCount];
        foreach (var category in DressIds.Scored)
        {
            if (items.Find(category, position(category)) is { Scores: true } item)
            {
                scores[item.Brand - 1] += item.Point;
            }
        }

        return scores;
    }
}
