/*
 * Binds a PartCategory to a concrete list type by passing it to the DressList constructor; the
 * subclasses add no code. WardrobeGroup.PlaceLists places these types as controllers, each scoped
 * to the panel of its category, and TypeOf answers the same pairing as a lookup. A new category
 * therefore needs a class, an arm in TypeOf and a case in PlaceLists.
 */
using RunwayDays.Game.Core;

namespace RunwayDays.Game.Wardrobe;

// The twelve closet lists: one behaviour (DressList), one class per category so that each registers
// as its own instance and publishes its own operations (TopData, Top_SortAll, Top_Sort01 …).
public sealed class Dress_Bag() : DressList(PartCategory.Bag);

public sealed class Dress_Bottom() : DressList(PartCategory.Bottom);

public sealed class Dress_Earring() : DressList(PartCategory.Earring);

public sealed class Dress_Glasses() : DressList(PartCategory.Glasses);

public sealed class Dress_Hair() : DressList(PartCategory.Hair);

public sealed class Dress_Hand() : DressList(PartCategory.Hand);

public sealed class Dress_Hat() : DressList(PartCategory.Hat);

public sealed class Dress_Necklace() : DressList(PartCategory.Necklace);

public sealed class Dress_Shoes() : DressList(PartCategory.Shoes);

public sealed class Dress_Socks() : DressList(PartCategory.Socks);

public sealed class Dress_Top() : DressList(PartCategory.Top);

/// <summary>
/// WardrobeGroup builds this category's panel without a sort bar or star badges, and
/// SetPointTypeManager.Set returns early for it.
/// </summary>
public sealed class Dress_Face() : DressList(PartCategory.Face);

/// <summary>Which list class runs which category.</summary>
public static class DressLists
{
    /// <summary>
    /// An unmapped value throws here, whereas the switch in WardrobeGroup.PlaceLists has no default
    /// and would leave that panel without a controller, with no error.
    /// </summary>
    public static Type TypeOf(PartCategory category) => category switch
    {
        PartCategory.Bag => typeof(Dress_Bag),
        PartCategory.Bottom => typeof(Dress_Bottom),
        PartCategory.Earring => typeof(Dress_Earring),
        PartCategory.Glasses => typeof(Dress_Glasses),
        PartCategory.Hair => typeof(Dress_Hair),
        PartCategory.Hand => typeof(Dress_Hand),
        PartCategory.Hat => typeof(Dress_Hat),
        PartCategory.Necklace => typeof(Dress_Necklace),
        PartCategory.Shoes => typeof(Dress_Shoes),
        PartCategory.Socks => typeof(Dress_Socks),
        PartCategory.Top => typeof(Dress_Top),
        PartCategory.Face => typeof(Dress_Face),
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "has no closet list"),
    };
}
