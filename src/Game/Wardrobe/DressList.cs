using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// One category's closet list: the grid of item cells ("Top_Grid"), showing the owned items with their
/// star-point badges and new marks, and the sort bar that filters the grid by brand. Every category runs
/// this same behaviour under its own class name (Dress_Bag … Dress_Top, Dress_Face); Face has no brand
/// filter, no point badges and no check marks. Placed on the category's panel, so its sort bar's check
/// marks bind within that panel.
/// </summary>
public abstract class DressList : GameController
{
    /// <summary>The seven check marks of the sort bar: 0 all items, 1 … 6 the brands. Face has none.</summary>
    [Optional]
    private Image[] imageCheck = [];

    /// <summary>The star-point badge of each cell, by wear position − 1.</summary>
    private readonly Image?[] dressPoint;

    /// <summary>The new mark of each cell, by wear position − 1.</summary>
    private readonly Image?[] dressNew;

    /// <summary>The cells, the children of the grid in wear order (cell i is wear position i + 1).</summary>
    private readonly Element[] myDressList;

    /// <summary>The owned cells of brands 1 … 6, in the order the refresh met them.</summary>
    private readonly List<Element>[] sortLists = [[], [], [], [], [], []];

    /// <summary>Star points per cell, for the star-point order.</summary>
    private readonly int[] points;

    // Found in Create rather than bound by name: the grid and the toggle repeat their names on every panel.
    private ScrollGrid DressGroup { get; set; } = null!;

    private Button? SortPointButton { get; set; }

    private Label? EmptyLabel { get; set; }

    private Label? WornNameLabel { get; set; }

    private bool sortByPoint;
    private int worn;

    /// <summary>The filter shown: 0 all items, 1 … 6 a brand.</summary>
    private int filter;

    protected DressList(PartCategory category)
    {
        Category = category;
        var count = DressIds.CountOf(category);
        dressPoint = new Image?[count];
        dressNew = new Image?[count];
        myDressList = new Element[count];
        points = new int[count];
    }

    public PartCategory Category { get; }

    /// <summary>Whether the list has the brand filter (every category but Face).</summary>
    public bool HasBrandFilter => Category != PartCategory.Face;

    public string Word => DressIds.Name(Category);

    public string TableName => "Dress_" + Word;

    public string GridName => Word + "_Grid";

    public ScrollGrid Grid => DressGroup;

    /// <summary>Whether the grid is in the star-point order (highest first) rather than wear order.</summary>
    public bool SortByPoint => sortByPoint;

    /// <summary>The filter shown: 0 all items, 1 … 6 a brand.</summary>
    public int Filter => filter;

    /// <summary>The registered list controller of a category on the current screen, or null.</summary>
    public static DressList? Registered(GameApp app, PartCategory category) =>
        app.Instances.Get(DressLists.TypeOf(category)) as DressList;

    protected override void Create()
    {
        RegisterInstance();
        DressGroup = Scope.FindAll(GridName).OfType<ScrollGrid>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{ClassName}: no grid '{GridName}' under '{Scope.Name}'");
        var cells = DressGroup.Children;
        if (cells.Count < myDressList.Length)
        {
            throw new InvalidOperationException($"{ClassName}: '{GridName}' has {cells.Count} cells, the category has {myDressList.Length} items");
        }

        for (var i = 0; i < myDressList.Length; i++)
        {
            var cell = cells[i];
            myDressList[i] = cell;
            var picture = DressIds.PictureName(Category, i + 1);
            dressPoint[i] = cell.Child(WardrobeGroup.PointName(picture)) as Image;
            dressNew[i] = cell.Child(WardrobeGroup.NewName(picture)) as Image;
            cell.Hide();
        }

        SortPointButton = Scope.FindAll(WardrobeGroup.SortPointButton).OfType<Button>().FirstOrDefault();
        EmptyLabel = Scope.FindAll(WardrobeGroup.EmptyText).OfType<Label>().FirstOrDefault();
        WornNameLabel = Scope.FindAll(WardrobeGroup.WornNameText).OfType<Label>().FirstOrDefault();
    }

    protected override void SetUp()
    {
        SaveNewDress();
        Data();
        ShowCheck(0);
        worn = Save.GetInt(DressIds.WornKey(Category));
        Arrange();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Add(Word + "Data", () =>
        {
            Data();
            Arrange();
        });
        if (!HasBrandFilter)
        {
            return;
        }

        ops.Add(Word + "_SortAll", SortAll);
        ops.Family(Word + "_Sort", 1, 6, SortBrand);
        ops.Add(Word + "_SortPoint", ToggleSortByPoint);
    }

    /// <summary>Hides the new mark of every item already worn once. Never shows one.</summary>
    public void SaveNewDress()
    {
        foreach (var row in Tables.Read(TableName).Rows)
        {
            if (Save.GetInt(SaveKeys.NewDress(row.Int("id"))) == 1 && Cell(row) is { } i)
            {
                dressNew[i]?.Hide();
            }
        }
    }

    /// <summary>The refresh: shows every owned item's cell with its point badge and records it under its brand. Never hides a cell.</summary>
    public void Data()
    {
        foreach (var row in Tables.Read(TableName).Rows)
        {
            if (Save.GetInt(SaveKeys.Dress(row.Int("id"))) != 1 || Cell(row) is not { } i)
            {
                continue;
            }

            var cell = myDressList[i];
            if (HasBrandFilter)
            {
                if (dressPoint[i] is { } badge && row.TryGet("icon_point", out var icon))
                {
                    badge.Picture = "UI_Icon/" + icon.Str;
                }

                points[i] = row.TryGet("point", out var point) ? point.Int : 0;
            }

            cell.Show();
            if (HasBrandFilter && row.TryGet("sort", out var sort) && sort.Int is >= 1 and <= 6)
            {
                var set = sortLists[sort.Int - 1];
                if (!set.Contains(cell))
                {
                    set.Add(cell);
                }
            }
        }
    }

    /// <summary>The all-items button of the sort bar.</summary>
    public void SortAll()
    {
        HideAll();
        Data();
        ShowCheck(0);
        filter = 0;
        Arrange(toTop: true);
    }

    /// <summary>A brand button of the sort bar (1 … 6): only the owned items of that brand.</summary>
    public void SortBrand(int brand)
    {
        HideAll();
        foreach (var cell in sortLists[brand - 1])
        {
            cell.Show();
        }

        ShowCheck(brand);
        filter = brand;
        Arrange(toTop: true);
    }

    /// <summary>The star-point toggle: orders the cells by star points, highest first, or back to wear order. Shows and hides nothing.</summary>
    public void ToggleSortByPoint()
    {
        ClickSound();
        sortByPoint = !sortByPoint;
        Arrange(toTop: true);
    }

    /// <summary>Marks the worn item's cell (wear position, 0 = none).</summary>
    public void ShowWorn(int wearNum)
    {
        worn = wearNum;
        for (var i = 0; i < myDressList.Length; i++)
        {
            WardrobeGroup.PaintCell(myDressList[i], i + 1 == worn);
        }

        // The worn piece's name under the grid: a dress-up player wants to know what she has on.
        if (WornNameLabel is not null)
        {
            WornNameLabel.Text = Items.Find(Category, worn) is { Name.Length: > 0 } item ? "착용 중: " + item.Name : "";
        }
    }

    /// <summary>The shown cells' wear positions in the order the grid lays them out.</summary>
    public IEnumerable<int> ShownInOrder() =>
        DressGroup.Children.Where(c => c.Shown).Select(c => Array.IndexOf(myDressList, c) + 1);

    private void HideAll()
    {
        foreach (var cell in myDressList)
        {
            cell.Hide();
        }
    }

    private void ShowCheck(int index)
    {
        foreach (var check in imageCheck)
        {
            check.Hide();
        }

        if (index < imageCheck.Length)
        {
            imageCheck[index].Show();
        }
    }

    /// <summary>Puts the cells in the chosen order and lays the grid out again.</summary>
    private void Arrange(bool toTop = false)
    {
        var order = Enumerable.Range(0, myDressList.Length);
        if (sortByPoint)
        {
            order = order.OrderByDescending(i => points[i]).ThenBy(i => i);
        }

        foreach (var i in order)
        {
            DressGroup.MoveToFront(myDressList[i]);
        }

        if (SortPointButton is not null)
        {
            WardrobeGroup.PaintToggle(SortPointButton, sortByPoint);
        }

        ShowWorn(worn);
        DressGroup.Relayout();
        if (EmptyLabel is not null)
        {
            var what = WardrobeText.CategoryName(Category) + " 아이템이 아직 없어요.";
            EmptyLabel.Text = filter == 0 ? what : WardrobeText.BrandName(filter) + " " + what;
            EmptyLabel.SetShown(myDressList.All(c => !c.Shown));
        }
        if (toTop)
        {
            DressGroup.ScrollY = 0;
        }
    }

    /// <summary>The cell index of a row ("wear_num" − 1), or null when the grid has no such cell.</summary>
    private int? Cell(DataRow row)
    {
        var i = row.Int("wear_num") - 1;
        return i >= 0 && i < myDressList.Length ? i : null;
    }
}
