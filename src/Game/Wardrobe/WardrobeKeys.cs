using System.Globalization;
using RunwayDays.Game.Core;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The save keys of the outfit sets. A set slot's value is a wear position of its category, as the worn
/// keys are; a position no item has reads as nothing worn.
/// </summary>
public static class WardrobeKeys
{
    /// <summary>A slot's key for a category: slot 7 and Necklace give "saveBackUp7Necklace".</summary>
    public static string Slot(int slot, PartCategory category) =>
        "saveBackUp" + slot.ToString(CultureInfo.InvariantCulture) + DressIds.Name(category);

    /// <summary>The staging copy's key for a category: "saveBackUpTop".</summary>
    public static string Staging(PartCategory category) => "saveBackUp" + DressIds.Name(category);
}
