using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// The design book's category bar: twelve categories, each opening its design panel with its three sort
/// buttons. Six categories open by school grade; pressing a locked one tells the grade that opens it. The
/// last of them, the wings, names 7학년 and so never opens.
/// </summary>
public sealed class DesignManager : GameController
{
    public const int PanelCount = 12;
    public const int LockCount = 6;

    /// <summary>The categories in panel-number order: Hair 0 … Bag 10, Wing 11.</summary>
    public static readonly PartCategory[] PanelOrder = [.. DressIds.ClosetOrder[..11], PartCategory.Wing];

    /// <summary>The categories behind the six grade locks, lock i opening when the grade reaches i + 1 (shown as i + 2학년).</summary>
    public static readonly PartCategory[] LockedCategories =
        [PartCategory.Glasses, PartCategory.Earring, PartCategory.Necklace, PartCategory.Hand, PartCategory.Bag, PartCategory.Wing];

    /// <summary>Locks that a grade can open: the wings' lock names a grade the school does not have.</summary>
    private const int OpenableLocks = LockCount - 1;

    private Element[] designPanel = null!;
    private Element[] catecoryChoice = null!;
    private Element[] sortBtn = null!;
    private Element[] categoryLocked = null!;
    private Element[] categoryActive = null!;
    private Element uiNotOpenCategory = null!;
    private Label textNotOpenCategory = null!;
    private Element imageDefault = null!;

    /// <summary>The design book page that holds the bar and the panels.</summary>
    private Element uiDesign = null!;

    /// <summary>The panel shown (−1 before any category is chosen).</summary>
    private int panelNum = -1;

    /// <summary>The grade the lock message names; 0 while it is closed.</summary>
    private int lockNum;

    public static int PanelOf(PartCategory category) => Array.IndexOf(PanelOrder, category);

    /// <summary>The message of a lock that opens at a grade shown as n학년.</summary>
    public static string LockMessage(int lockNumber) =>
        "아직은 만들 수 없습니다. \n" + NumberText.Decimal(lockNumber) + "학년이 되면 제작 가능합니다.";

    protected override void Create()
    {
        RegisterInstance();
        HideAll(catecoryChoice);
        HideAll(designPanel);
        HideAll(sortBtn);
        HideAll(categoryLocked);
        HideAll(categoryActive);
    }

    protected override void SetUp()
    {
        uiDesign.Hide();
        uiNotOpenCategory.Hide();
        ShowNewCategoryIcon();
    }

    /// <summary>Opens the design book as the workshop's page; the panel chosen last stays open.</summary>
    public void ShowPage() => uiDesign.Show();

    public void HidePage()
    {
        uiNotOpenCategory.Hide();
        uiDesign.Hide();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var category in PanelOrder)
        {
            var c = category;
            ops.Add("Goto" + DressIds.Name(c) + "Panel", () => GotoPanel(c));
        }

        ops.Family("LockedIcon", 1, LockCount, LockedIcon);
    }

    /// <summary>Opens the locks the grade has reached: lock i once `saveMyGrade` is i + 1 or more.</summary>
    public void ShowNewCategoryIcon()
    {
        HideAll(categoryActive);
        foreach (var icon in categoryLocked)
        {
            icon.Show();
        }

        var open = Math.Clamp(Save.GetInt(SaveKeys.MyGrade), 0, OpenableLocks);
        for (var i = 0; i < open; i++)
        {
            categoryLocked[i].Hide();
            categoryActive[i].Show();
        }
    }

    /// <summary>A category of the bar: its panel, listed by the all-items sort.</summary>
    public void GotoPanel(PartCategory category)
    {
        panelNum = PanelOf(category);
        SettingForDressPanel();
        DesignPanel.Registered(App, category)?.SortAll();
    }

    public void SettingForDressPanel()
    {
        HideAll(sortBtn);
        HideAll(catecoryChoice);
        HideAll(designPanel);
        imageDefault.Hide();
        designPanel[panelNum].Show();
        catecoryChoice[panelNum].Show();
        for (var k = 0; k < 3; k++)
        {
            sortBtn[(3 * panelNum) + k].Show();
        }
    }

    /// <summary>A lock icon (1 … 6): the message naming the grade that opens it, 2학년 … 7학년.</summary>
    public void LockedIcon(int number)
    {
        lockNum = number + 1;
        SettingForLockCategoryMasseage();
    }

    /// <summary>Shows the lock message afresh, naming <see cref="lockNum"/>.</summary>
    public void SettingForLockCategoryMasseage()
    {
        uiNotOpenCategory.Replay();
        textNotOpenCategory.Text = LockMessage(lockNum);
    }

    [Op]
    public void CloseNotOpenCategory()
    {
        lockNum = 0;
        uiNotOpenCategory.Hide();
    }

    /// <summary>A design that cannot be made (the wings): the message of its category's lock, when it has one.</summary>
    public void Refuse(PartCategory category)
    {
        var i = Array.IndexOf(LockedCategories, category);
        if (i >= 0)
        {
            LockedIcon(i + 1);
        }
    }

    /// <summary>Lists the shown panel again under its sort, after an item was made.</summary>
    public void RefreshOpenPanel()
    {
        if (panelNum >= 0 && designPanel[panelNum].Shown)
        {
            DesignPanel.Registered(App, PanelOrder[panelNum])?.SortAgain();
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
