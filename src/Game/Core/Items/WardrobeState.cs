using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Core.Items;

/// <summary>
/// What the player owns and wears, read from and written to the save: ownership (`saveDress_` + id),
/// the worn-once flags behind the new marks (`saveNewDress_` + id: 1 once the item has been put on, so
/// an owned item with 0 is new) and the worn position of each category (`saveTop` …). A worn value
/// that no item of its category has reads as nothing worn.
/// </summary>
public sealed class WardrobeState(SaveStore save, ItemCatalogue items)
{
    public bool Owns(int dressId) => save.GetInt(SaveKeys.Dress(dressId)) != 0;

    /// <summary>Owned and never put on: the closet marks it new.</summary>
    public bool IsNew(int dressId) => Owns(dressId) && save.GetInt(SaveKeys.NewDress(dressId)) == 0;

    /// <summary>Gives the player an item, new until she first puts it on, unless she had it already. Answers whether it was new to her.</summary>
    public bool Grant(int dressId)
    {
        if (Owns(dressId))
        {
            return false;
        }

        save.Atomic(() =>
        {
            save.SetInt(SaveKeys.Dress(dressId), 1);
            save.SetInt(SaveKeys.NewDress(dressId), 0);
        });
        return true;
    }

    /// <summary>Records the first wear: the new mark goes.</summary>
    public void ClearNew(int dressId) => save.SetInt(SaveKeys.NewDress(dressId), 1);

    /// <summary>The worn position of a category, or 0 when nothing (or nothing that exists) is worn.</summary>
    public int Worn(PartCategory category)
    {
        var position = save.GetInt(DressIds.WornKey(category));
        return items.Find(category, position) is null ? 0 : position;
    }

    /// <summary>The worn item of a category, or null.</summary>
    public Item? WornItem(PartCategory category) => items.Find(category, Worn(category));

    /// <summary>The star points the worn outfit earns for a brand.</summary>
    public int WornScore(int brand) => OutfitScorer.Score(items, Worn, brand);

    /// <summary>The star points one worn category adds to <see cref="WornScore(int)"/> for a brand.</summary>
    public int WornScore(int brand, PartCategory category) =>
        OutfitScorer.Score(items, c => c == category ? Worn(c) : 0, brand);

    /// <summary>How many of the given items the player owns.</summary>
    public int CountOwned(IEnumerable<int> dressIds) => dressIds.Count(Owns);
}
