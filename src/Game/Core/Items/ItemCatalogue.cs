using System.Runtime.CompilerServices;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Core.Items;

/// <summary>
/// The typed item tables, read once per table reader: every item by id and by category and position
/// ("Dress_All" with the category tables' point icons), the six brand tables and the design panels'
/// table. Screens ask it instead of walking tables by column name. Safe to share between threads:
/// the brand and design tables, read when first asked for, are read once under a lock.
/// </summary>
public sealed class ItemCatalogue
{
    public const int BrandCount = 6;

    private static readonly ConditionalWeakTable<CsvTableReader, ItemCatalogue> Loaded = [];

    private readonly CsvTableReader tables;
    private readonly Dictionary<int, Item> byId = [];
    private readonly Dictionary<PartCategory, List<Item>> byCategory = [];
    private readonly BrandItem[]?[] brands = new BrandItem[BrandCount][];
    private readonly Dictionary<int, BrandItem> brandRowById = [];
    private readonly Lock loading = new();
    private IReadOnlyList<DesignItem>? designs;

    private ItemCatalogue(CsvTableReader tables)
    {
        this.tables = tables;
        LoadItems();
    }

    /// <summary>The catalogue over a reader's tables (tables never change while the game runs).</summary>
    public static ItemCatalogue Of(CsvTableReader tables) => Loaded.GetValue(tables, static t => new ItemCatalogue(t));

    public IReadOnlyCollection<Item> All => byId.Values;

    public Item? Find(int dressId) => byId.GetValueOrDefault(dressId);

    public Item? Find(PartCategory category, int wearNum) =>
        wearNum > 0 && byCategory.TryGetValue(category, out var list) ? list.Find(i => i.WearNum == wearNum) : null;

    /// <summary>The items of a category in wear-position order.</summary>
    public IReadOnlyList<Item> InCategory(PartCategory category) =>
        byCategory.TryGetValue(category, out var list) ? list : [];

    /// <summary>The rows of brand n's table ("Dress_0n"), in table order; an unknown brand has none.</summary>
    public IReadOnlyList<BrandItem> BrandTable(int brand)
    {
        if (brand is < 1 or > BrandCount)
        {
            return [];
        }

        return Volatile.Read(ref brands[brand - 1]) ?? LoadBrandOnce(brand);
    }

    /// <summary>A brand's table read once, whichever thread asks first (the window's warm-up shares the catalogue).</summary>
    private BrandItem[] LoadBrandOnce(int brand)
    {
        lock (loading)
        {
            if (brands[brand - 1] is not { } rows)
            {
                rows = LoadBrand(brand);
                Volatile.Write(ref brands[brand - 1], rows);
            }

            return rows;
        }
    }

    /// <summary>The brand-table row that holds an item (what it costs to make, how it is obtained), or null.</summary>
    public BrandItem? BrandRow(int dressId)
    {
        for (var b = 1; b <= BrandCount; b++)
        {
            BrandTable(b);
        }

        return brandRowById.GetValueOrDefault(dressId);
    }

    /// <summary>The design panels' rows in table order.</summary>
    public IReadOnlyList<DesignItem> Designs
    {
        get
        {
            if (Volatile.Read(ref designs) is { } read)
            {
                return read;
            }

            lock (loading)
            {
                if (designs is null)
                {
                    Volatile.Write(ref designs, LoadDesigns());
                }

                return designs;
            }
        }
    }

    /// <summary>The design row of a panel's category and slot position, or null.</summary>
    public DesignItem? Design(PartCategory category, int wearNum)
    {
        foreach (var d in Designs)
        {
            if (d.Category == category && d.WearNum == wearNum)
            {
                return d;
            }
        }

        return null;
    }

    private void LoadItems()
    {
        var icons = new Dictionary<int, string>();
        foreach (var category in DressIds.Scored)
        {
            foreach (var row in tables.Read("Dress_" + DressIds.Name(category)).Rows)
            {
                if (row.TryGet("icon_point", out var icon))
                {
                    icons[row.Int("id")] = icon.Str;
                }
            }
        }

        foreach (var row in tables.Read("Dress_All").Rows)
        {
            if (!DressIds.TryParse(row.Str("parts"), out var category))
            {
                continue;
            }

            var id = row.Int("id");
            var name = row.TryGet("name", out var n) ? n.Str : "";
            var item = new Item(id, category, row.Int("wear_num"), row.Int("sort"), row.Int("point"), name, icons.GetValueOrDefault(id, "Point0"));
            byId.TryAdd(id, item);
            if (!byCategory.TryGetValue(category, out var list))
            {
                list = [];
                byCategory[category] = list;
            }

            list.Add(item);
        }

        foreach (var list in byCategory.Values)
        {
            list.Sort(static (a, b) => a.WearNum.CompareTo(b.WearNum));
        }
    }

    private BrandItem[] LoadBrand(int brand)
    {
        var rows = new List<BrandItem>();
        foreach (var row in tables.Read("Dress_0" + NumberText.Decimal(brand)).Rows)
        {
            var id = row.Int("id");
            var category = DressIds.TryParse(row.Str("parts"), out var c) ? c : DressIds.CategoryOf(id);
            var item = new BrandItem(
                id,
                category,
                brand,
                (ItemSource)row.Int("reward"),
                row.Str("icon_open"),
                row.Str("icon_point"),
                row.Int("material1_count"),
                row.Int("material2_count"),
                row.Int("cost"));
            rows.Add(item);
            brandRowById.TryAdd(id, item);
        }

        return [.. rows];
    }

    private List<DesignItem> LoadDesigns()
    {
        var rows = new List<DesignItem>();
        foreach (var row in tables.Read("Dress").Rows)
        {
            if (!DressIds.TryParse(row.Str("parts"), out var category))
            {
                continue;
            }

            var coins = new List<DesignCoin>(3);
            for (var m = 1; m <= 3; m++)
            {
                var count = row.Int("material" + NumberText.Decimal(m) + "_count");
                if (count > 0)
                {
                    coins.Add(new DesignCoin(row.Int("material" + NumberText.Decimal(m)), count));
                }
            }

            rows.Add(new DesignItem(
                row.Int("id"),
                category,
                row.Int("wear_num"),
                row.Int("sort"),
                row.Int("open_skill_id"),
                row.Int("open_skill_level"),
                coins,
                row.Int("cost"),
                row.Str("icon_open"),
                row.Str("icon_lock"),
                row.Str("icon_point")));
        }

        return rows;
    }
}
