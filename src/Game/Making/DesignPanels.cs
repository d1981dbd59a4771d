/*
 * Binds each category to a panel type by handing its PartCategory to the DesignPanel constructor,
 * from which the base derives the grid name, the operation names and the design rows.
 * DesignPanels.TypeOf maps the other way: DesignPanel.Registered looks up the instance registered
 * under that type, which is how DesignManager reaches a panel to sort it.
 */
using RunwayDays.Game.Core;

namespace RunwayDays.Game.Making;

// The twelve design panels: one behaviour (DesignPanel), one class per category so that each registers as
// its own instance and publishes its own operations (HatData, Hat_SortAll, ShowHat_01 …).
public sealed class Design_Bag() : DesignPanel(PartCategory.Bag);

public sealed class Design_Bottom() : DesignPanel(PartCategory.Bottom);

public sealed class Design_Earring() : DesignPanel(PartCategory.Earring);

public sealed class Design_Glasses() : DesignPanel(PartCategory.Glasses);

public sealed class Design_Hair() : DesignPanel(PartCategory.Hair);

public sealed class Design_Hand() : DesignPanel(PartCategory.Hand);

public sealed class Design_Hat() : DesignPanel(PartCategory.Hat);

public sealed class Design_Necklace() : DesignPanel(PartCategory.Necklace);

public sealed class Design_Shoes() : DesignPanel(PartCategory.Shoes);

public sealed class Design_Socks() : DesignPanel(PartCategory.Socks);

public sealed class Design_Top() : DesignPanel(PartCategory.Top);

public sealed class Design_Wing() : DesignPanel(PartCategory.Wing);

/// <summary>Which panel class runs which category.</summary>
public static class DesignPanels
{
    /// <summary>
    /// Each arm must name the class whose constructor passes the same category; a mismatch would
    /// make DesignManager show one panel and sort another. A category without an arm, such as Face,
    /// throws here, so DesignPanel.Registered throws for it too instead of returning null.
    /// </summary>
    public static Type TypeOf(PartCategory category) => category switch
    {
        PartCategory.Bag => typeof(Design_Bag),
        PartCategory.Bottom => typeof(Design_Bottom),
        PartCategory.Earring => typeof(Design_Earring),
        PartCategory.Glasses => typeof(Design_Glasses),
        PartCategory.Hair => typeof(Design_Hair),
        PartCategory.Hand => typeof(Design_Hand),
        PartCategory.Hat => typeof(Design_Hat),
        PartCategory.Necklace => typeof(Design_Necklace),
        PartCategory.Shoes => typeof(Design_Shoes),
        PartCategory.Socks => typeof(Design_Socks),
        PartCategory.Top => typeof(Design_Top),
        PartCategory.Wing => typeof(Design_Wing),
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "has no design panel"),
    };
}
