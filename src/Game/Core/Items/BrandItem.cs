namespace RunwayDays.Game.Core.Items;

/// <summary>How a brand item is obtained (the brand tables' "reward" cell).</summary>
public enum ItemSource
{
    Made = 0,
    ChapterReward = 1,
    BrandCompletion = 2,
    SecondCoupon = 3,
    FirstCoupon = 4,
}

/// <summary>A row of a brand table ("Dress_01" … "Dress_06"): what making the item costs and how it is obtained.</summary>
public sealed record BrandItem(int Id, PartCategory Category, int Brand, ItemSource Source, string IconOpen, string IconPoint, int Cloth, int Ribbon, int Gold)
{
    public bool Makeable => Source == ItemSource.Made;

    /// <summary>The price of making it, in the purse's terms.</summary>
    public Money.Price Price => new(Gold: Gold, Cloth: Cloth, Ribbon: Ribbon);
}
