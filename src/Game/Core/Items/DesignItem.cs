namespace RunwayDays.Game.Core.Items;

/// <summary>A design material requirement of a design-panel row: material id (its `saveMyCoin0` key) and amount.</summary>
public readonly record struct DesignCoin(int Material, int Count);

/// <summary>
/// A row of the design-panel catalogue ("Dress"): its panel category and slot (wear position), group
/// (the panels' "sort" filter), the design skill and materials it asks for, gold, and its pictures.
/// Wing rows exist only here.
/// </summary>
public sealed record DesignItem(
    int Id,
    PartCategory Category,
    int WearNum,
    int Group,
    int SkillId,
    int SkillLevel,
    IReadOnlyList<DesignCoin> Coins,
    int Gold,
    string IconOpen,
    string IconLock,
    string IconPoint);
