using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The closet's category bar and its twelve panels: a category button opens its panel with the
/// take-off button and the sort bar; the back button returns to the bar. The bar's tab marks show
/// which categories hold owned items never worn.
/// </summary>
public sealed class CategoryManager : GameController
{
    // Category indices, the bar's order.
    public const int newHair = 0;
    public const int newTop = 1;
    public const int newBottom = 2;
    public const int newSocks = 3;
    public const int newShoes = 4;
    public const int newHat = 5;
    public const int newGlasses = 6;
    public const int newEarring = 7;
    public const int newNecklace = 8;
    public const int newHand = 9;
    public const int newBag = 10;
    public const int newFace = 11;

    private Element[] dressPanel = null!;
    private Button[] takeOffBtns = null!;
    private Element[] sortBtns = null!;
    private Image[] dressNew = null!;
    private Element uiCategory = null!;
    private Button uiGotoCategory = null!;
    private Button btnGoHome = null!;
    private Button btnKeepMyDress = null!;

    /// <summary>The index of the open category (0 while the bar shows).</summary>
    private int sortNum;

    public int SortNum => sortNum;

    /// <summary>The category at a bar index.</summary>
    public static PartCategory CategoryAt(int index) => DressIds.ClosetOrder[index];

    public static int IndexOf(PartCategory category) => Array.IndexOf(DressIds.ClosetOrder, category);

    protected override void Create() => RegisterInstance();

    protected override void SetUp()
    {
        uiGotoCategory.Hide();
        HideAll(takeOffBtns);
        HideAll(sortBtns);
        HideAll(dressPanel);
        HideAll(dressNew);
        RefreshTabMarks();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var category in DressIds.ClosetOrder)
        {
            var c = category;
            ops.Add("Change" + DressIds.Name(c), () => Change(c));
            ops.Add("ShowNewDress" + DressIds.Name(c), () => ShowNewDress(c));
        }
    }

    /// <summary>A category button: opens that category's panel (Face has no sort bar).</summary>
    public void Change(PartCategory category)
    {
        ClickSound();
        HideAll(takeOffBtns);
        HideAll(sortBtns);
        HideAll(dressPanel);
        uiCategory.Hide();
        btnGoHome.Hide();
        btnKeepMyDress.Hide();

        sortNum = IndexOf(category);
        dressPanel[sortNum].Show();
        if (category != PartCategory.Face)
        {
            HideAll(sortBtns);
            sortBtns[sortNum].Show();
        }

        takeOffBtns[sortNum].Show();
        uiGotoCategory.Show();

        // On the battle screens the same button also asks for the match's brand the first time.
        if (category != PartCategory.Face)
        {
            Instance<SetPointTypeManager>()?.Set(category);
        }
    }

    /// <summary>The back button: hides the open panel and shows the bar with fresh tab marks.</summary>
    [Op]
    public void GotoCategory()
    {
        ClickSound();
        HideAll(dressPanel);
        HideAll(takeOffBtns);
        HideAll(sortBtns);
        uiGotoCategory.Hide();
        uiCategory.Show();
        btnGoHome.Show();
        btnKeepMyDress.Show();
        sortNum = 0;
        RefreshTabMarks();
    }

    /// <summary>A tab mark refresh: shown while an owned item of the category has never been worn.</summary>
    public void ShowNewDress(PartCategory category)
    {
        var mark = dressNew[IndexOf(category)];
        mark.Hide();
        foreach (var row in Tables.Read("Dress_" + DressIds.Name(category)).Rows)
        {
            var id = row.Int("id");
            if (Save.GetInt(SaveKeys.Dress(id)) == 1 && Save.GetInt(SaveKeys.NewDress(id)) == 0)
            {
                mark.Show();
            }
        }
    }

    private void RefreshTabMarks()
    {
        foreach (var category in DressIds.ClosetOrder)
        {
            ShowNewDress(category);
        }
    }

    private static void HideAll(IEnumerable<Element> elements)
    {
        foreach (var e in elements)
        {
            e.Hide();
        }
    }
}
