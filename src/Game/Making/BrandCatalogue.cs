using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// One brand's catalogue: a grid with one item button per row of the brand's table (row i is child i
/// of "Grid_Brand0n", its point icon and its can-make marker), showing only the items made here, and a
/// category filter bar. An owned item's button is disabled; the can-make marker stays only while gold,
/// cloth and ribbons all cover the item. Every brand runs this behaviour under its own class (Brand01 …
/// Brand06), placed on the element that holds its panel and its filter bar.
/// </summary>
public abstract class BrandCatalogue : GameController
{
    /// <summary>Item buttons per catalogue: a brand table holds at most this many rows.</summary>
    public const int Capacity = 100;

    // Mark indices of the filter bar, its order: Hair 0 … Bag 10, then All.
    public const int iconCategory_Hair = 0;
    public const int iconCategory_Top = 1;
    public const int iconCategory_Bottom = 2;
    public const int iconCategory_Socks = 3;
    public const int iconCategory_Shoes = 4;
    public const int iconCategory_Hat = 5;
    public const int iconCategory_Glasses = 6;
    public const int iconCategory_Earring = 7;
    public const int iconCategory_Necklace = 8;
    public const int iconCategory_Hand = 9;
    public const int iconCategory_Bag = 10;
    public const int iconCategory_All = 11;

    /// <summary>The twelve marks of the filter bar, one lit for the active filter.</summary>
    private Element[] iconCategoryMark = null!;

    /// <summary>Per row, the point icon.</summary>
    private Image[] iconPoint = null!;

    /// <summary>Per row, the can-make marker.</summary>
    private Element[] iconMake = null!;

    /// <summary>Per row, the owned badge, where the layout has one.</summary>
    [Optional]
    private Element[] iconOwned = [];

    /// <summary>The note shown over an empty grid, where the layout has one.</summary>
    [Optional]
    private Element? textEmpty = null;

    /// <summary>The grid ("Grid_Brand0n"), found in the controller's own elements: every brand repeats the cell names.</summary>
    [NotFromLayout]
    private ScrollGrid brandGroup = null!;

    /// <summary>The item buttons, the children of the grid in child order.</summary>
    [NotFromLayout]
    private Button[] myBrandList = [];

    /// <summary>The row index of the item button pressed last.</summary>
    private int findId;

    /// <summary>The category name of the active filter; "All" for the refresh.</summary>
    private string sortParts = AllParts;

    private const string AllParts = "All";

    protected BrandCatalogue(int brandNumber)
    {
        BrandNumber = brandNumber;
    }

    /// <summary>The brand number 1 … 6 this catalogue hands to the make window.</summary>
    public int BrandNumber { get; }

    public string GroupName => "Grid_Brand0" + NumberText.Decimal(BrandNumber);

    /// <summary>The registered catalogue of a brand (1 … 6) on the current screen, or null.</summary>
    public static BrandCatalogue? Registered(GameApp app, int brand) =>
        brand is >= 1 and <= SelectBrandManager.BrandCount ? app.Instances.Get(Brands.TypeOf(brand)) as BrandCatalogue : null;

    /// <summary>The mark index of a category in the filter bar (the closet's order), or All for any other.</summary>
    public static int MarkOf(PartCategory category)
    {
        var i = Array.IndexOf(DressIds.ClosetOrder, category);
        return i is >= 0 and < iconCategory_All ? i : iconCategory_All;
    }

    private IReadOnlyList<BrandItem> Rows => Items.BrandTable(BrandNumber);

    protected override void Create()
    {
        RegisterInstance();
        brandGroup = Scope.FindAll(GroupName).OfType<ScrollGrid>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{ClassName}: no grid '{GroupName}' under '{Scope.Name}'");
        myBrandList = [.. brandGroup.Children.OfType<Button>()];
        foreach (var button in myBrandList)
        {
            button.Hide();
        }
    }

    protected override void SetUp()
    {
        if (Rows.Count > myBrandList.Length || Rows.Count > iconPoint.Length || Rows.Count > iconMake.Length)
        {
            throw new InvalidOperationException($"{ClassName}: the brand table has {Rows.Count} rows, the grid {myBrandList.Length} buttons");
        }

        BrandData();
        ShowMark(null);
    }

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Add("Brand0" + NumberText.Decimal(BrandNumber) + "Data", BrandData);
        foreach (var category in DressIds.Scored)
        {
            var c = category;
            ops.Add("Show" + DressIds.Name(c), () => ShowCategory(c));
        }

        ops.Family("ShowMake_", 0, Capacity - 1, ShowMake);
    }

    /// <summary>
    /// The refresh, also the filter bar's All: lists every made-here item with its pictures, disables the
    /// owned ones and hides the markers of what the player cannot afford. It never shows a marker again
    /// nor enables a button: within one visit holdings only fall and ownership only grows.
    /// </summary>
    public void BrandData()
    {
        ShowMark(iconCategory_All);
        sortParts = AllParts;
        HideAll();

        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            if (!row.Makeable)
            {
                continue;
            }

            var button = myBrandList[i];
            button.Show();
            iconPoint[i].Picture = "UI_Icon/" + row.IconPoint;
            button.Picture = "UI_Dress/" + row.IconOpen;
            if (Wardrobe.Owns(row.Id))
            {
                button.Interactable = false;
                iconMake[i].Hide();
                if (i < iconOwned.Length)
                {
                    iconOwned[i].Show();
                }
            }

            if (!Purse.CanPay(row.Price))
            {
                iconMake[i].Hide();
            }
        }

        Arrange();
    }

    /// <summary>A filter button: only the made-here items of one category; pictures and marks stay as the refresh left them.</summary>
    public void ShowCategory(PartCategory category)
    {
        sortParts = DressIds.Name(category);
        HideAll();
        var rows = Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            if (rows[i].Makeable && rows[i].Category == category)
            {
                myBrandList[i].Show();
            }
        }

        ShowMark(MarkOf(category));
        Arrange();
    }

    /// <summary>An item button: hands the row's item and this brand to the make window.</summary>
    public void ShowMake(int row)
    {
        findId = row;
        var rows = Rows;
        if (findId < 0 || findId >= rows.Count)
        {
            return;
        }

        var handOver = Statics.Get<MakeManager.HandOver>();
        handOver.makeId = rows[findId].Id;
        handOver.brandType = BrandNumber;
        Instance<MakeManager>()?.SettingForMakeWindow();
    }

    private void HideAll() => brandGroup.HideAll();

    private void ShowMark(int? index)
    {
        foreach (var mark in iconCategoryMark)
        {
            mark.Hide();
        }

        if (index is { } i && i < iconCategoryMark.Length)
        {
            iconCategoryMark[i].Show();
        }
    }

    private void Arrange()
    {
        brandGroup.Relayout();
        brandGroup.ScrollY = 0;
        textEmpty?.SetShown(myBrandList.All(b => !b.Shown));
    }
}
