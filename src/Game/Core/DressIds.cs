using System.Globalization;

namespace RunwayDays.Game.Core;

/// <summary>Dress ids (category base + wear position) and the orders the screens list categories in.</summary>
public static class DressIds
{
    /// <summary>The twelve wearable categories in id order.</summary>
    public static readonly PartCategory[] Wearable =
    [
        PartCategory.Bag, PartCategory.Bottom, PartCategory.Earring, PartCategory.Glasses, PartCategory.Hair, PartCategory.Hand,
        PartCategory.Hat, PartCategory.Necklace, PartCategory.Shoes, PartCategory.Socks, PartCategory.Top, PartCategory.Face,
    ];

    /// <summary>The eleven categories that score (all but Face).</summary>
    public static readonly PartCategory[] Scored = Wearable[..11];

    /// <summary>The order of the closet's category bar and the catalogue's filter bar: Hair 0, Top 1, … Bag 10, then Face (closet).</summary>
    public static readonly PartCategory[] ClosetOrder =
    [
        PartCategory.Hair, PartCategory.Top, PartCategory.Bottom, PartCategory.Socks, PartCategory.Shoes, PartCategory.Hat,
        PartCategory.Glasses, PartCategory.Earring, PartCategory.Necklace, PartCategory.Hand, PartCategory.Bag, PartCategory.Face,
    ];

    /// <summary>Items per category in the shipped catalogue.</summary>
    public static int CountOf(PartCategory category) => category switch
    {
        PartCategory.Bag => 55,
        PartCategory.Bottom => 63,
        PartCategory.Earring => 24,
        PartCategory.Glasses => 17,
        PartCategory.Hair => 74,
        PartCategory.Hand => 29,
        PartCategory.Hat => 54,
        PartCategory.Necklace => 28,
        PartCategory.Shoes => 70,
        PartCategory.Socks => 38,
        PartCategory.Top => 84,
        PartCategory.Face => 26,
        _ => 0,
    };

    public static int Base(PartCategory category) => category switch
    {
        PartCategory.Bag => 1000,
        PartCategory.Bottom => 2000,
        PartCategory.Earring => 3000,
        PartCategory.Glasses => 4000,
        PartCategory.Hair => 5000,
        PartCategory.Hand => 6000,
        PartCategory.Hat => 7000,
        PartCategory.Necklace => 8000,
        PartCategory.Shoes => 9000,
        PartCategory.Socks => 10000,
        PartCategory.Top => 11000,
        PartCategory.Face => 12000,
        _ => throw new ArgumentOutOfRangeException(nameof(category), category, "has no dress ids"),
    };

    public static int Id(PartCategory category, int wearNum) => Base(category) + wearNum;

    /// <summary>The category of a dress id, by its base.</summary>
    public static PartCategory CategoryOf(int dressId) => Wearable[Math.Clamp((dressId / 1000) - 1, 0, 11)];

    public static int WearNumOf(int dressId) => dressId % 1000;

    /// <summary>The worn-item key: "saveTop".</summary>
    public static string WornKey(PartCategory category) => SaveKeys.Worn(category);

    public static string Name(PartCategory category) => category.ToString();

    public static bool TryParse(string name, out PartCategory category) => Enum.TryParse(name, ignoreCase: false, out category);

    /// <summary>The item picture name of a cell: "Top07".</summary>
    public static string PictureName(PartCategory category, int wearNum) =>
        category + wearNum.ToString("00", CultureInfo.InvariantCulture);
}
