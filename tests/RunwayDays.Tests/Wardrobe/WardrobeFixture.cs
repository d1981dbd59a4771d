using System.Globalization;
using System.Text;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Wardrobe;

/// <summary>
/// A small catalogue that shows the closet's rules plainly: a few items per category with chosen brands
/// and star points, written out as the dress tables and "Dress_All".
/// </summary>
internal static class WardrobeFixture
{
    /// <summary>(category, wear position, brand, star points).</summary>
    public static readonly (PartCategory Category, int Wear, int Brand, int Point)[] Items =
    [
        (PartCategory.Top, 1, 0, 0),
        (PartCategory.Top, 2, 2, 3),
        (PartCategory.Top, 3, 4, 7),
        (PartCategory.Top, 4, 4, 2),
        (PartCategory.Top, 5, 1, 9),
        (PartCategory.Top, 12, 1, 5),
        (PartCategory.Bottom, 1, 0, 0),
        (PartCategory.Bottom, 2, 2, 2),
        (PartCategory.Bag, 1, 0, 0),
        (PartCategory.Bag, 2, 3, 1),
        (PartCategory.Bag, 3, 3, 4),
        (PartCategory.Bag, 5, 5, 4),
        (PartCategory.Bag, 6, 1, 2),
        (PartCategory.Hat, 1, 0, 0),
        (PartCategory.Hat, 2, 4, 6),
        (PartCategory.Hat, 3, 4, 0),
        (PartCategory.Hat, 4, 1, 3),
        (PartCategory.Hat, 5, 4, -2),
        (PartCategory.Hair, 1, 0, 0),
        (PartCategory.Hair, 2, 0, 0),
        (PartCategory.Hair, 5, 3, 4),
        (PartCategory.Earring, 1, 6, 2),
        (PartCategory.Glasses, 1, 5, 3),
        (PartCategory.Hand, 1, 2, 1),
        (PartCategory.Necklace, 1, 5, 2),
        (PartCategory.Shoes, 1, 0, 0),
        (PartCategory.Socks, 1, 0, 0),
        (PartCategory.Face, 1, 0, 0),
        (PartCategory.Face, 2, 0, 8),
    ];

    public static MemoryTextResources Tables()
    {
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot()));
        var all = new StringBuilder("id,parts,wear_num,sort,point\n");
        foreach (var category in DressIds.Wearable)
        {
            var sb = new StringBuilder(category == PartCategory.Face ? "id,wear_num\n" : "id,wear_num,sort,point,icon_point\n");
            foreach (var item in Items.Where(i => i.Category == category))
            {
                var id = DressIds.Id(category, item.Wear);
                sb.Append(category == PartCategory.Face
                    ? Inv($"{id},{item.Wear}\n")
                    : Inv($"{id},{item.Wear},{item.Brand},{item.Point},Point{Math.Max(0, item.Point)}\n"));
                all.Append(Inv($"{id},{category},{item.Wear},{item.Brand},{item.Point}\n"));
            }

            tables.Set("Dress_" + category, sb.ToString());
        }

        tables.Set("Dress_All", all.ToString());
        return tables;
    }

    /// <summary>The ownership keys of the given items (or of every fixture item).</summary>
    public static Dictionary<string, int> Owning(params (PartCategory Category, int Wear)[] items)
    {
        var save = new Dictionary<string, int>();
        foreach (var (category, wear) in items.Length > 0 ? items : Items.Select(i => (i.Category, i.Wear)).ToArray())
        {
            save[SaveKeys.Dress(DressIds.Id(category, wear))] = 1;
        }

        return save;
    }

    /// <summary>A closet on the fixture catalogue with every fixture item owned, plus the given keys.</summary>
    public static GameHarness Closet(Dictionary<string, int>? extra = null, bool ownAll = true)
    {
        var save = ownAll ? Owning() : [];
        foreach (var (k, v) in extra ?? [])
        {
            save[k] = v;
        }

        var h = GameHarness.Start(tables: Tables(), save: save, extraScreens: HomeIfMissing());
        h.Ok("goto Closet");
        return h;
    }

    /// <summary>A stand-in home hub while the real one is not in the game yet.</summary>
    public static ScreenDefinition[] HomeIfMissing() =>
        GameBoot.Catalog.Contains(ScreenNames.Home) ? [] : [new Stub(ScreenNames.Home)];

    /// <summary>The wear positions whose pictures a layer of the avatar shows.</summary>
    public static int[] ShownLayer(GameHarness h, PartCategory category, string group = "")
    {
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        var layer = avatar.Child(group.Length > 0 ? group : category.ToString())!;
        return Enumerable.Range(0, layer.Children.Count).Where(i => layer.Children[i].Shown).ToArray();
    }

    /// <summary>The pictures the avatar draws now, back to front (the body included).</summary>
    public static string[] ShownPictures(GameHarness h)
    {
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        return avatar.Children.SelectMany(e => e.Children.Count > 0 ? e.Children : [e])
            .Where(e => e.Visible && e.Picture is not null).Select(e => e.Picture!).ToArray();
    }

    /// <summary>The outfit the avatar shows: one wear position per category (id order), −1 when a layer shows none or several.</summary>
    public static int[] ShownOutfit(GameHarness h) =>
        DressIds.Wearable.Select(c => ShownLayer(h, c) is [var only] ? only : -1).ToArray();

    public static int[] WornKeys(GameHarness h) => DressIds.Wearable.Select(c => h.Get(DressIds.WornKey(c))).ToArray();

    /// <summary>The wear positions of the cells a grid shows, in the order it lays them out.</summary>
    public static int[] ShownCells(GameHarness h, PartCategory category) =>
        DressList.Registered(h.App, category)!.ShownInOrder().ToArray();

    public static DressList List(GameHarness h, PartCategory category) => DressList.Registered(h.App, category)!;

    /// <summary>The panel index path of a category's element field of CategoryManager.</summary>
    public static string Index(PartCategory category) => CategoryManager.IndexOf(category).ToString(CultureInfo.InvariantCulture);

    public static string Cell(PartCategory category, int wear) => "cell" + DressIds.PictureName(category, wear);

    public static string Two(int n) => n.ToString("00", CultureInfo.InvariantCulture);

    private static string Inv(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private sealed class Stub(string name) : ScreenDefinition
    {
        public override string Name => name;

        public override void Build(ScreenBuilder screen) => screen.Root.Add(new Label("textStub", name));
    }
}
