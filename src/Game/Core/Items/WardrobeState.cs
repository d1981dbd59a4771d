using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Core.Items;

/// <summary>
/// What the player owns and wears, read from and written to the save: ownership (`saveDress_` + id),
/// first wears (`saveNewDress_` + id is 1 once the item has been put on; an owned item never worn is new) and the worn position of each category (`saveTop` …). A worn
/// value that no item of its category has reads as nothing worn.
/// </summary>
public sealed class WardrobeState(SaveStore save, ItemCatalogue items)
{
    public bool Owns(int dressId) => save.GetInt(SaveKeys.Dress(dressId)) != 0;

    /// <summary>Owned and never put on: the closet marks it new.</summary>
    public bool IsNew(int dressId) => Owns(dressId) && save.GetInt(SaveKeys.NewDress(dressId)) == 0;

    /// <summary>Gives the player an item; it shows as new until she first wears it. Answers whether she lacked it.</summary>
    public bool Grant(int dressId)
    {
        if (Owns(dressId))
        {
            return false;
        }

        save.SetInt(SaveKeys.Dress(dressId), 1);
        return true;
    }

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

    /// <summary>How many of the given items the player owns.</summary>
    public int CountOwned(IEnumerable<int> dressIds) => dressIds.Count(Owns);
}
