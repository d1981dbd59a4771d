using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// One category's design panel: up to ten item buttons for the designs of the category the player does not
/// own yet (slot = "wear_num" − 1), each with its point icon; a design whose skill, coins or gold the player
/// lacks shows its locked picture but stays pressable. Three sort buttons list all designs or one of the two
/// groups. Every category runs this behaviour under its own class (Design_Bag … Design_Wing).
/// </summary>
public abstract class DesignPanel : GameController
{
    public const int Slots = 10;

    /// <summary>Per slot, the point icon.</summary>
    private Image[] imageDesignPoint = null!;

    /// <summary>The note shown over an empty panel, where the layout has one.</summary>
    [Optional]
    private Element? textEmpty = null;

    /// <summary>The grid ("Grid_Hat"), found in the controller's own elements.</summary>
    [NotFromLayout]
    private ScrollGrid designGroup = null!;

    /// <summary>The item buttons, the children of the grid in child order.</summary>
    [NotFromLayout]
    private Button[] myDesignList = [];

    /// <summary>The panel's three sort buttons (all, group 1, group 2), painted to show the sort chosen.</summary>
    [NotFromLayout]
    private Button?[] sortTabs = [];

    /// <summary>The sort shown last: 0 all designs, 1 or 2 a group.</summary>
    private int sort;

    protected DesignPanel(PartCategory category)
    {
        Category = category;
    }

    public PartCategory Category { get; }

    public string Word => DressIds.Name(Category);

    public string GroupName => "Grid_" + Word;

    private string[] SortOps => [Word + "_SortAll", Word + "_Sort01", Word + "_Sort02"];

    /// <summary>The registered panel controller of a category on the current screen, or null.</summary>
    public static DesignPanel? Registered(GameApp app, PartCategory category) =>
        app.Instances.Get(DesignPanels.TypeOf(category)) as DesignPanel;

    private IEnumerable<DesignItem> Rows => Items.Designs.Where(d => d.Category == Category);

    protected override void Create()
    {
        RegisterInstance();
        designGroup = Scope.FindAll(GroupName).OfType<ScrollGrid>().FirstOrDefault()
            ?? throw new InvalidOperationException($"{ClassName}: no grid '{GroupName}' under '{Scope.Name}'");
        myDesignList = [.. designGroup.Children.OfType<Button>()];
        var buttons = Scope.Descendants().OfType<Button>().ToList();
        sortTabs = [.. SortOps.Select(op => buttons.Find(b => b.Operation == op))];
        HideAll();
    }

    protected override void SetUp() => Data();

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Add(Word + "Data", Data);
        var sorts = SortOps;
        ops.Add(sorts[0], SortAll);
        ops.Add(sorts[1], () => SortGroup(1));
        ops.Add(sorts[2], () => SortGroup(2));
        ops.Family("Show" + Word + "_", 1, Slots, ShowDesign);
    }

    /// <summary>The listing, once when the panel is made: the pictures, open or locked, of every design not owned.</summary>
    public void Data()
    {
        HideAll();
        foreach (var d in Rows)
        {
            if (Wardrobe.Owns(d.Id) || Slot(d) is not { } b)
            {
                continue;
            }

            var button = myDesignList[b];
            button.Show();
            button.Picture = "UI_Dress/" + d.IconOpen;
            imageDesignPoint[b].Picture = "UI_Icon/" + d.IconPoint;
            if (!MeetsRequirements(d))
            {
                button.Picture = "UI_Dress/" + d.IconLock;
            }
        }

        Arrange();
    }

    /// <summary>Skill level, every design coin and gold: meeting a requirement exactly counts as met.</summary>
    public bool MeetsRequirements(DesignItem d) =>
        Save.GetInt(MakingKeys.MySkill(d.SkillId)) >= d.SkillLevel
        && d.Coins.All(c => Save.GetInt(MakingKeys.MyCoin(c.Material)) >= c.Count)
        && Save.GetInt(SaveKeys.MyGold) >= d.Gold;

    public void SortAll() => Filter(0);

    public void SortGroup(int group) => Filter(group);

    /// <summary>Lists the panel again under the sort shown last.</summary>
    public void SortAgain() => Filter(sort);

    /// <summary>
    /// An item button (slot 1 … 10): the design of this category at that slot is made as the item it names,
    /// at what that item's brand table asks, and the make window takes that brand. A design no brand table
    /// holds (the wings) cannot be made: its category's lock message answers instead.
    /// </summary>
    public void ShowDesign(int slot)
    {
        if (Items.Design(Category, slot) is not { } design)
        {
            return;
        }

        if (Items.BrandRow(design.Id) is not { Makeable: true } row)
        {
            Instance<DesignManager>()?.Refuse(Category);
            return;
        }

        var handOver = Statics.Get<MakeManager.HandOver>();
        handOver.makeId = row.Id;
        handOver.brandType = row.Brand;
        Instance<MakeManager>()?.SettingForMakeWindow();
    }

    private void Filter(int group)
    {
        sort = group;
        for (var k = 0; k < sortTabs.Length; k++)
        {
            if (sortTabs[k] is { } tab)
            {
                Tabs.Select(tab, k == group);
            }
        }

        HideAll();
        foreach (var d in Rows)
        {
            if (!Wardrobe.Owns(d.Id) && (group == 0 || d.Group == group) && Slot(d) is { } b)
            {
                myDesignList[b].Show();
            }
        }

        Arrange();
    }

    private void Arrange()
    {
        designGroup.Relayout();
        designGroup.ScrollY = 0;
        textEmpty?.SetShown(myDesignList.All(b => !b.Shown));
    }

    private int? Slot(DesignItem d)
    {
        var b = d.WearNum - 1;
        return b >= 0 && b < myDesignList.Length && b < imageDesignPoint.Length ? b : null;
    }

    private void HideAll() => designGroup.HideAll();
}
