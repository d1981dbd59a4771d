using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>
/// The player's avatar: twelve stacked layers over the body, one per category. Child i of a layer group
/// is the picture of wear position i, child 0 the look with nothing worn: her own face, her own hair and her
/// innerwear for Face, Hair, Top and Bottom, nothing for the rest (<see cref="WardrobeGroup.NothingWornPicture"/>).
/// Puts items on and takes them off in answer to the closet's buttons, writing the worn positions at once,
/// and previews kept sets.
/// </summary>
public sealed class CharacterManager : GameController
{
    /// <summary>The back part of the hair, drawn behind the body; it follows the Hair layer.</summary>
    public const string HairBackGroup = "HairBack";

    private readonly Layer[] layers = new Layer[DressIds.Wearable.Length];

    /// <summary>The set slot (1 … 20) last shown as a preview.</summary>
    private int backUpNum;

    public int BackUpNum => backUpNum;

    protected override void Create()
    {
        RegisterInstance();
        foreach (var category in DressIds.Wearable)
        {
            var group = Scope.Child(DressIds.Name(category))
                ?? throw new InvalidOperationException($"the avatar '{Scope.Name}' has no layer group '{DressIds.Name(category)}'");
            layers[Index(category)] = new Layer(category, group, category == PartCategory.Hair ? Scope.Child(HairBackGroup) : null);
        }
    }

    protected override void SetUp()
    {
        HideAllDress();
        ShowMyDress();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var category in DressIds.Wearable)
        {
            var c = category;
            var name = DressIds.Name(c);
            ops.Family(name, 1, DressIds.CountOf(c), n => PutOn(c, n));
            ops.Add("Hide" + name, () => TakeOff(c));
            ops.Add("SettingFor" + name, () => SettingFor(c));
        }

        ops.Family("ShowMyBackUpDress", 1, KeepSetManager.SlotCount, ShowMyBackUpDress);
    }

    /// <summary>Each category's layer by its own names for the driver: hairGroup, hairList, hairNum, hairId, topGroup …</summary>
    protected override void PublishFields(FieldTable fields)
    {
        foreach (var category in DressIds.Wearable)
        {
            var c = category;
            var name = char.ToLowerInvariant(DressIds.Name(c)[0]) + DressIds.Name(c)[1..];
            fields.Add(name + "Group", () => LayerOf(c).Group);
            fields.Add(name + "List", () => LayerOf(c).List);
            fields.Add(name + "Num", () => LayerOf(c).Num);
            fields.Add(name + "Id", () => LayerOf(c).Id);
        }
    }

    /// <summary>The wear position the layer of a category shows now.</summary>
    public int ShownNum(PartCategory category) => LayerOf(category).Num;

    /// <summary>The dress id chosen by the category's last put-on button.</summary>
    public int ChosenId(PartCategory category) => LayerOf(category).Id;

    /// <summary>Collects every layer's children in child order and hides them.</summary>
    public void HideAllDress()
    {
        foreach (var layer in layers)
        {
            HideDress(layer.Group, layer.List);
            if (layer.BackGroup is { } back)
            {
                HideDress(back, layer.BackList);
            }
        }
    }

    public static void HideDress(Element dressGroup, List<Element> myDressList)
    {
        foreach (var child in dressGroup.Children)
        {
            myDressList.Add(child);
            child.Hide();
        }
    }

    /// <summary>Hides every entry, then shows the one at the wear position (none when the layout has no such child).</summary>
    public static void ShowDress(List<Element> dressList, int dressNumber)
    {
        foreach (var e in dressList)
        {
            e.Hide();
        }

        if (dressNumber >= 0 && dressNumber < dressList.Count)
        {
            dressList[dressNumber].Show();
        }
    }

    /// <summary>Shows the worn outfit: the twelve worn positions from the save (one no item has shows nothing worn).</summary>
    [Op]
    public void ShowMyDress()
    {
        foreach (var layer in layers)
        {
            layer.Num = Wardrobe.Worn(layer.Category);
            Show(layer);
        }

        TellListsWhatIsWorn();
    }

    /// <summary>The take-everything-off button.</summary>
    [Op]
    public void ResetAllDress()
    {
        ClickSound();
        Save.Atomic(() =>
        {
            foreach (var layer in layers)
            {
                Save.SetInt(DressIds.WornKey(layer.Category), 0);
            }
        });
        foreach (var layer in layers)
        {
            layer.Num = 0;
            Show(layer);
        }

        TellListsWhatIsWorn();
    }

    /// <summary>A take-off button (HideBag … HideFace).</summary>
    public void TakeOff(PartCategory category)
    {
        ClickSound();
        var layer = LayerOf(category);
        layer.Num = 0;
        Show(layer);
        Save.SetInt(DressIds.WornKey(category), 0);
        DressList.Registered(App, category)?.ShowWorn(0);
    }

    /// <summary>A put-on button (Bag01 … Face26): no click sound.</summary>
    public void PutOn(PartCategory category, int wearNum)
    {
        LayerOf(category).Id = DressIds.Id(category, wearNum);
        SettingFor(category);
    }

    /// <summary>
    /// The put-on step for the id chosen last: show it, wear it, and clear its new mark on the first wear.
    /// Before any item of the category was chosen there is nothing to put on, and the worn item stays.
    /// </summary>
    public void SettingFor(PartCategory category)
    {
        var layer = LayerOf(category);
        var num = layer.Id - DressIds.Base(category);
        if (Items.Find(category, num) is null)
        {
            return;
        }

        layer.Num = num;
        Show(layer);
        var newKey = SaveKeys.NewDress(layer.Id);
        var firstWear = Save.GetInt(newKey) == 0;
        Save.Atomic(() =>
        {
            Save.SetInt(DressIds.WornKey(category), layer.Num);
            Save.SetInt(newKey, 1);
        });
        var list = DressList.Registered(App, category);
        list?.ShowWorn(layer.Num);
        if (firstWear)
        {
            list?.SaveNewDress();
        }
    }

    /// <summary>Previews set slot 1 … 20 without wearing it (ShowMyBackUpDress01 … 20).</summary>
    public void ShowMyBackUpDress(int slot)
    {
        backUpNum = slot;
        LoadBackUp();
        SettingForBackUpDress();
    }

    /// <summary>Reads the slot's twelve positions into the layers' position fields.</summary>
    public void LoadBackUp()
    {
        foreach (var layer in layers)
        {
            layer.Num = KeepSetManager.ReadSlot(Save, Items, backUpNum, layer.Category);
        }
    }

    public void SettingForBackUpDress()
    {
        foreach (var layer in layers)
        {
            Show(layer);
        }
    }

    private static void Show(Layer layer)
    {
        ShowDress(layer.List, layer.Num);
        if (layer.BackGroup is not null)
        {
            ShowDress(layer.BackList, layer.Num);
        }
    }

    private void TellListsWhatIsWorn()
    {
        foreach (var layer in layers)
        {
            DressList.Registered(App, layer.Category)?.ShowWorn(layer.Num);
        }
    }

    private Layer LayerOf(PartCategory category) => layers[Index(category)];

    private static int Index(PartCategory category) => Array.IndexOf(DressIds.Wearable, category);

    /// <summary>One category's layer: its group and pictures, the shown position and the last chosen id.</summary>
    private sealed class Layer(PartCategory category, Element group, Element? backGroup)
    {
        public PartCategory Category { get; } = category;

        public Element Group { get; } = group;

        public List<Element> List { get; } = [];

        public Element? BackGroup { get; } = backGroup;

        public List<Element> BackList { get; } = [];

        public int Num { get; set; }

        public int Id { get; set; }
    }
}
