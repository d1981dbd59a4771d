using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The dress sets the game gives away whole: a chapter's story set and a brand's completion set (rows of
/// brand table n by how they are obtained), and the two coupon sets. Giving one makes every item owned;
/// an item new to the player keeps its new mark until she first wears it.
/// </summary>
public static class DressSets
{
    public static IReadOnlyList<BrandItem> Rows(ItemCatalogue items, int brand, ItemSource source) =>
        items.BrandTable(brand).Where(r => r.Source == source).ToList();

    /// <summary>Makes every item of the set owned, in one save action.</summary>
    public static void Grant(SaveStore save, IEnumerable<BrandItem> set) => save.Atomic(() =>
    {
        foreach (var row in set)
        {
            save.SetInt(SaveKeys.Dress(row.Id), 1);
        }
    });
}
