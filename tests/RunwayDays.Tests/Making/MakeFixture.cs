using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Content;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Making;

/// <summary>The workshop and the makeup shop opened on a save that holds what a test names; the shipped tables unless a test lays its own over them.</summary>
internal static class MakeFixture
{
    /// <summary>The shipped item tables, typed: the rows the tests pick their items from.</summary>
    public static ItemCatalogue Items => ItemCatalogue.Of(ContentTables.Reader);

    public static Dictionary<string, int> Save(int grade = 0, int gold = 0, int cloth = 0, int ribbons = 0, IEnumerable<int>? owned = null)
    {
        var save = new Dictionary<string, int>
        {
            [SaveKeys.Intro] = 1,
            [SaveKeys.MyGrade] = grade,
            [SaveKeys.MyGold] = gold,
            [SaveKeys.MyMaterial01] = cloth,
            [SaveKeys.MyMaterial02] = ribbons,
        };
        foreach (var id in owned ?? [])
        {
            save[SaveKeys.Dress(id)] = 1;
        }

        return save;
    }

    /// <summary>The "Make" screen on that save.</summary>
    public static GameHarness Make(int grade = 0, int gold = 0, int cloth = 0, int ribbons = 0, IEnumerable<int>? owned = null, ITextResources? tables = null) =>
        Open(ScreenNames.Make, Save(grade, gold, cloth, ribbons, owned), tables);

    public static GameHarness Open(string screen, Dictionary<string, int> save, ITextResources? tables = null)
    {
        var h = GameHarness.Start(save: save, tables: tables);
        h.Ok("goto " + screen);
        h.Do("sounds");
        return h;
    }

    /// <summary>The row of an item in its brand's table: its button is child n of the grid and calls ShowMake_n.</summary>
    public static int RowOf(BrandItem item) => Items.BrandTable(item.Brand).ToList().FindIndex(r => r.Id == item.Id);

    /// <summary>A made-here item of a brand that asks for ribbons (or, asked so, one that asks for none).</summary>
    public static BrandItem Made(int brand, bool ribbons) => Items.BrandTable(brand).First(r => r.Makeable && (r.Ribbon > 0) == ribbons);

    public static string Op(string name, int row) => name + row.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Opens a brand's catalogue on the item's category (or on All) and presses the item's button, as a player does.</summary>
    public static void OpenWindow(GameHarness h, BrandItem item, bool all = false)
    {
        h.Press("ShowBrand0" + item.Brand);
        h.Press(all ? $"Brand0{item.Brand}.Brand0{item.Brand}Data" : $"Brand0{item.Brand}.Show{item.Category}");
        h.Press($"Brand0{item.Brand}.{Op("ShowMake_", RowOf(item))}");
    }

    public static Dictionary<string, int> Owning(IEnumerable<int> ids, Dictionary<string, int> save)
    {
        foreach (var id in ids)
        {
            save[SaveKeys.Dress(id)] = 1;
        }

        return save;
    }

    public static MemoryTextResources Tables() => new(new FileTextResources(ContentLocator.FindRoot()));
}
