using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;

namespace RunwayDays.Game.Making;

/// <summary>What the workshop calls things: the closet's category and brand words, and the wings only the design panels have.</summary>
public static class MakingText
{
    public static string CategoryName(PartCategory category) =>
        category == PartCategory.Wing ? "날개" : WardrobeText.CategoryName(category);

    public static string BrandName(int brand) => WardrobeText.BrandName(brand);

    /// <summary>The star points of an item as the make window shows them.</summary>
    public static string Points(int points) => "별점 " + NumberText.Decimal(Math.Max(0, points)) + "점";
}
