/*
 * Builds the list of wearable items and holds the colours, names and metals of each brand.
 * Catalog.Load runs once, on first access to All: it takes brand and star points from the
 * Dress_All table where a row exists, falls back to a fixed formula elsewhere, then numbers the
 * items within each category and brand. Of and Get search that cached list. Item.Brand is the
 * index into the Brands arrays, so brand numbers must stay within 0 to 6.
 */
using System.Globalization;
using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Items;

/// <summary>One wearable item: its category, wear position, brand (0 = basics) and star points.</summary>
public sealed record Item(string Cat, int Pos, int Brand, int Point)
{
    /// <summary>Index among the items of the same category and brand (0-based, by wear position).</summary>
    public int K { get; init; }
    /// <summary>
    /// Set by Catalog.Load together with K, so K runs from 0 to BrandCount - 1. An Item built
    /// directly leaves both at 0.
    /// </summary>
    public int BrandCount { get; init; }
    /// <summary>
    /// Bases are 1000 apart, so Bag 3 gets 1003 and ids stay unique while Pos is below 1000.
    /// </summary>
    public int Id => Catalog.IdBase[Cat] + Pos;
    public string Name => $"{Cat}{Pos:00}";
    /// <summary>
    /// Each call returns a new generator seeded from the id and the salt, so two features that
    /// share a salt start from the same seed.
    /// </summary>
    public Rng Rng(int salt = 0) => new((ulong)(Id * 7919 + salt));

    /// <summary>0..1: how fancy the piece is (star points), more trims as it grows.</summary>
    public float Fancy => Math.Clamp(Point / 20f, 0, 1);
}

public static class Catalog
{
    public static readonly Dictionary<string, int> IdBase = new()
    {
        ["Bag"] = 1000, ["Bottom"] = 2000, ["Earring"] = 3000, ["Glasses"] = 4000, ["Hair"] = 5000, ["Hand"] = 6000,
        ["Hat"] = 7000, ["Necklace"] = 8000, ["Shoes"] = 9000, ["Socks"] = 10000, ["Top"] = 11000, ["Face"] = 12000,
    };

    /// <summary>
    /// Highest Pos per category: Load creates positions 1 to this number and ignores table rows
    /// beyond it. Every entry of Categories needs a key here.
    /// </summary>
    public static readonly Dictionary<string, int> Counts = new()
    {
        ["Bag"] = 55, ["Bottom"] = 63, ["Earring"] = 24, ["Glasses"] = 17, ["Hair"] = 74, ["Hand"] = 29,
        ["Hat"] = 54, ["Necklace"] = 28, ["Shoes"] = 70, ["Socks"] = 38, ["Top"] = 84, ["Face"] = 26,
    };

    /// <summary>Categories in a fixed order (for stable output).</summary>
    public static readonly string[] Categories = ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top", "Face"];

    private static readonly Lazy<List<Item>> AllItems = new(Load);

    public static IReadOnlyList<Item> All => AllItems.Value;

    public static IEnumerable<Item> Of(string cat) => All.Where(i => i.Cat == cat);

    /// <summary>
    /// Throws when nothing matches, unlike Of, which yields an empty sequence.
    /// </summary>
    public static Item Get(string cat, int pos) => All.First(i => i.Cat == cat && i.Pos == pos);

    private static List<Item> Load()
    {
        var brand = new Dictionary<(string, int), (int brand, int point)>();
        var file = Repo.Table("Dress_All");
        if (File.Exists(file))
        {
            foreach (var line in File.ReadAllLines(file).Skip(1))
            {
                var cells = line.Split(',');
                // Blank and short rows are skipped, but a non-numeric cell in a kept row throws. A
                // repeated category and position overwrites the earlier row.
                if (cells.Length < 5 || cells[0].Length == 0) continue;
                brand[(cells[1], int.Parse(cells[2], CultureInfo.InvariantCulture))] =
                    (int.Parse(cells[3], CultureInfo.InvariantCulture), int.Parse(cells[4], CultureInfo.InvariantCulture));
            }
        }
        var list = new List<Item>();
        foreach (var cat in Categories)
        {
            int n = Counts[cat];
            var raw = new List<Item>();
            // Integer division in the fallback cuts the positions into six runs. With 55 bags, 1
            // to 3 are starters, 4 to 10 get brand 1, and 55 gets 1 + 324 / 55 = 6.
            for (int p = 1; p <= n; p++)
            {
                // without the table: starters are basics, the rest spread over the six brands in order
                var (b, pt) = brand.TryGetValue((cat, p), out var v) ? v : (cat == "Face" || IsStarter(cat, p) ? 0 : 1 + (p - 1) * 6 / n, p % 20);
                raw.Add(new Item(cat, p, b, pt));
            }
            foreach (var grp in raw.GroupBy(i => i.Brand))
            {
                var ordered = grp.OrderBy(i => i.Pos).ToList();
                // BrandCount needs the finished group, hence this second pass. Without the table,
                // bags 4 to 10 get K 0 to 6 and BrandCount 7.
                for (int k = 0; k < ordered.Count; k++) list.Add(ordered[k] with { K = k, BrandCount = ordered.Count });
            }
        }
        // Grouping by brand can split up the positions, so the order by category and position is
        // restored here.
        return list.OrderBy(i => Array.IndexOf(Categories, i.Cat)).ThenBy(i => i.Pos).ToList();
    }

    private static bool IsStarter(string cat, int p) => cat switch
    {
        "Bag" or "Hat" => p <= 3,
        "Bottom" or "Hair" or "Shoes" or "Socks" or "Top" => p <= 6,
        _ => false,
    };
}

/// <summary>The six brands' colours (brand 0: the everyday basics).</summary>
public static class Brands
{
    public static readonly SKColor[][] Palettes =
    [
        [Gfx.Hex("#F7F5F0"), Gfx.Hex("#C9CAD2"), Gfx.Hex("#7392C2"), Gfx.Hex("#E8D7C0"), Gfx.Hex("#5E6E8E"), Gfx.Hex("#A7B8D8")],
        [Gfx.Hex("#FFF3E0"), Gfx.Hex("#C8A27A"), Gfx.Hex("#7B5A44"), Gfx.Hex("#EBCFBE"), Gfx.Hex("#E6D9C3"), Gfx.Hex("#A07A5C")],
        [Gfx.Hex("#F59AC0"), Gfx.Hex("#9EE0C9"), Gfx.Hex("#C7B2F0"), Gfx.Hex("#FFE08A"), Gfx.Hex("#A8D8F5"), Gfx.Hex("#FFC2D9")],
        [Gfx.Hex("#D64545"), Gfx.Hex("#2B2B2B"), Gfx.Hex("#F5F5F5"), Gfx.Hex("#E8B84A"), Gfx.Hex("#8A8A90"), Gfx.Hex("#3A6AB0")],
        [Gfx.Hex("#D9822B"), Gfx.Hex("#D9A93B"), Gfx.Hex("#8A5A3B"), Gfx.Hex("#7D8450"), Gfx.Hex("#F1E3C8"), Gfx.Hex("#A8452E")],
        [Gfx.Hex("#2E2630"), Gfx.Hex("#7A2E45"), Gfx.Hex("#D8A39A"), Gfx.Hex("#F2EDE6"), Gfx.Hex("#4A3A48"), Gfx.Hex("#B98A8A")],
        [Gfx.Hex("#2F4A8A"), Gfx.Hex("#D94A4A"), Gfx.Hex("#FAFAFA"), Gfx.Hex("#F5C842"), Gfx.Hex("#5A7AC0"), Gfx.Hex("#9AB4E8")],
    ];

    /// <summary>The one hue each brand owns on icons, headers and cards.</summary>
    public static readonly SKColor[] Hue =
    [
        Gfx.Hex("#B4B4B4"), Gfx.Hex("#C8A27A"), Gfx.Hex("#F59AC0"), Gfx.Hex("#D64545"), Gfx.Hex("#D9822B"), Gfx.Hex("#7A2E45"), Gfx.Hex("#2F4A8A"),
    ];

    public static readonly string[] Names = ["기본", "밀키 라떼", "캔디 팝", "피즈 스트릿", "메이플 로드", "누아르 로즈", "스타 저스티스"];

    /// <summary>
    /// Wraps i in both directions: with six colours, -1 gives (-1 % 6 + 6) % 6 = 5, the last one.
    /// The brand is not wrapped and throws outside the array.
    /// </summary>
    public static SKColor C(int brand, int i) => Palettes[brand][((i % Palettes[brand].Length) + Palettes[brand].Length) % Palettes[brand].Length];

    public static readonly SKColor Gold = Gfx.Hex("#E8B84A");
    public static readonly SKColor Silver = Gfx.Hex("#C8CCD6");
    public static readonly SKColor RoseGold = Gfx.Hex("#D8A39A");
    public static readonly SKColor Pearl = Gfx.Hex("#F6F1EA");

    /// <summary>The metal an accessory of the brand is made of.</summary>
    public static SKColor Metal(int brand) => brand switch { 3 or 4 or 6 => Gold, 5 => RoseGold, 2 => Gfx.Hex("#F2C6DA"), _ => Silver };
}
