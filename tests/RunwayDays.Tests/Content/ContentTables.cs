/*
 * Gives the content tests one shared view of the shipped tables. The reader and the catalogue are
 * built lazily on first use, and the catalogue is loaded through that same reader, so tests on raw
 * rows and tests on catalogue items see the same data. Beside them stand the expected id bases,
 * item counts and starter ids, written as literals so that the tables are checked against
 * something other than themselves.
 */
using RunwayDays.EconomyModel;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Content;

/// <summary>The shipped tables, read once with the game's own reader, and the facts every content rule needs.</summary>
internal static class ContentTables
{
    private static readonly Lazy<CsvTableReader> LazyReader =
        new(() => new CsvTableReader(new FileTextResources(ContentLocator.FindRoot())));

    private static readonly Lazy<Catalog> LazyCatalog = new(() => Catalog.Load(Reader));

    public static CsvTableReader Reader => LazyReader.Value;

    public static Catalog Catalog => LazyCatalog.Value;

    public static DataTable Read(string name) => Reader.Read(name);

    public static readonly string[] WearCategories = Catalog.WearCategories;

    public static readonly string[] AllCategories = [.. Catalog.WearCategories, "Face"];

    /// <summary>
    /// A dress id is the base plus wear_num, so Top 7 is 11007. The bases lie 1000 apart, which
    /// PictureOf relies on to find the category of an id.
    /// </summary>
    public static readonly Dictionary<string, int> IdBase = new()
    {
        ["Bag"] = 1000, ["Bottom"] = 2000, ["Earring"] = 3000, ["Glasses"] = 4000, ["Hair"] = 5000, ["Hand"] = 6000,
        ["Hat"] = 7000, ["Necklace"] = 8000, ["Shoes"] = 9000, ["Socks"] = 10000, ["Top"] = 11000, ["Face"] = 12000,
    };

    /// <summary>Items per category: one per put-on handler of the avatar.</summary>
    public static readonly Dictionary<string, int> ItemCount = new()
    {
        ["Bag"] = 55, ["Bottom"] = 63, ["Earring"] = 24, ["Glasses"] = 17, ["Hair"] = 74, ["Hand"] = 29,
        ["Hat"] = 54, ["Necklace"] = 28, ["Shoes"] = 70, ["Socks"] = 38, ["Top"] = 84, ["Face"] = 26,
    };

    public static readonly int[] StarterIds =
    [
        1001, 1002, 1003, 2001, 2002, 2003, 2004, 2005, 2006, 5001, 5002, 5003, 5004, 5005, 5006, 7001, 7002, 7003,
        9001, 9002, 9003, 9004, 9005, 9006, 10001, 10002, 10003, 10004, 10005, 10006, 11001, 11002, 11003, 11004, 11005, 11006,
    ];

    /// <summary>The dress id an item picture cell such as "Top07" names, or null when the cell is not such a name.</summary>
    public static int? DressIdOfPicture(string cell)
    {
        foreach (var category in AllCategories)
        {
            // The exact length demands two characters after the category: "Top07" gives 11000 + 7
            // = 11007, while "Top7" and "Top00" give null.
            if (cell.Length == category.Length + 2 && cell.StartsWith(category, StringComparison.Ordinal)
                && int.TryParse(cell.AsSpan(category.Length), out var n) && n >= 1)
            {
                return IdBase[category] + n;
            }
        }

        return null;
    }

    public static string PictureOf(int dressId)
    {
        // The reverse of DressIdOfPicture: 11007 gives "Top07". Single throws for an id inside no
        // category's range, such as 12000 or 13001.
        var category = IdBase.Where(kv => dressId > kv.Value && dressId < kv.Value + 1000).Select(kv => kv.Key).Single();
        return $"{category}{dressId - IdBase[category]:00}";
    }

    public static bool DressExists(int id) => Catalog.Items.ContainsKey(id);
}
