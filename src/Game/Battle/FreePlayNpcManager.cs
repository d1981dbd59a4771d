using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// The opponent's figure: thirteen part groups over the shared avatar pictures (the twelve categories and
/// her body), each showing the child her "Npc" row names. The hair's back part, drawn behind her body,
/// follows the Hair group as it does on the player's avatar.
/// </summary>
public sealed class FreePlayNpcManager : GameController
{
    /// <summary>The class-wide hand-over: the id of the student to dress (0 until one is drawn).</summary>
    public sealed class HandOver
    {
        public int npcOutfitId;
    }

    private readonly Part[] parts = new Part[Opponent.PartGroups.Length];
    [NotFromLayout]
    private Element? hairBackGroup;
    private readonly List<Element> hairBackList = [];

    /// <summary>The id of the row last shown.</summary>
    public int dataNpcId;

    /// <summary>The child a part group shows now.</summary>
    public int ShownNum(string group) => PartOf(group).Num;

    /// <summary>The row value last read for a part group.</summary>
    public int DataNum(string group) => PartOf(group).Data;

    /// <summary>A part group of the figure ("Bag" … "Face", "Body").</summary>
    public Element Group(string group) => PartOf(group).Group;

    // Each part group, its children, the child shown and the row value read, by the names the driver reads:
    // `field FreePlayNpcManager.topNum`, `field FreePlayNpcManager.hairList[3]`.
    public Element bagGroup => Group("Bag");
    public IReadOnlyList<Element> bagList => PartOf("Bag").List;
    public int bagNum => ShownNum("Bag");
    public int dataBagNum => DataNum("Bag");

    public Element bottomGroup => Group("Bottom");
    public IReadOnlyList<Element> bottomList => PartOf("Bottom").List;
    public int bottomNum => ShownNum("Bottom");
    public int dataBottomNum => DataNum("Bottom");

    public Element earringGroup => Group("Earring");
    public IReadOnlyList<Element> earringList => PartOf("Earring").List;
    public int earringNum => ShownNum("Earring");
    public int dataEarringNum => DataNum("Earring");

    public Element glassesGroup => Group("Glasses");
    public IReadOnlyList<Element> glassesList => PartOf("Glasses").List;
    public int glassesNum => ShownNum("Glasses");
    public int dataGlassesNum => DataNum("Glasses");

    public Element hairGroup => Group("Hair");
    public IReadOnlyList<Element> hairList => PartOf("Hair").List;
    public int hairNum => ShownNum("Hair");
    public int dataHairNum => DataNum("Hair");

    public Element handGroup => Group("Hand");
    public IReadOnlyList<Element> handList => PartOf("Hand").List;
    public int handNum => ShownNum("Hand");
    public int dataHandNum => DataNum("Hand");

    public Element hatGroup => Group("Hat");
    public IReadOnlyList<Element> hatList => PartOf("Hat").List;
    public int hatNum => ShownNum("Hat");
    public int dataHatNum => DataNum("Hat");

    public Element necklaceGroup => Group("Necklace");
    public IReadOnlyList<Element> necklaceList => PartOf("Necklace").List;
    public int necklaceNum => ShownNum("Necklace");
    public int dataNecklaceNum => DataNum("Necklace");

    public Element shoesGroup => Group("Shoes");
    public IReadOnlyList<Element> shoesList => PartOf("Shoes").List;
    public int shoesNum => ShownNum("Shoes");
    public int dataShoesNum => DataNum("Shoes");

    public Element socksGroup => Group("Socks");
    public IReadOnlyList<Element> socksList => PartOf("Socks").List;
    public int socksNum => ShownNum("Socks");
    public int dataSocksNum => DataNum("Socks");

    public Element topGroup => Group("Top");
    public IReadOnlyList<Element> topList => PartOf("Top").List;
    public int topNum => ShownNum("Top");
    public int dataTopNum => DataNum("Top");

    public Element bodyGroup => Group("Body");
    public IReadOnlyList<Element> bodyList => PartOf("Body").List;
    public int bodyNum => ShownNum("Body");
    public int dataBodyNum => DataNum("Body");

    public Element faceGroup => Group("Face");
    public IReadOnlyList<Element> faceList => PartOf("Face").List;
    public int faceNum => ShownNum("Face");
    public int dataFaceNum => DataNum("Face");

    protected override void Create()
    {
        RegisterInstance();
        Statics.Get<HandOver>().npcOutfitId = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            var name = Opponent.PartGroups[i];
            var group = Scope.Child(name)
                ?? throw new InvalidOperationException($"the opponent figure '{Scope.Name}' has no part group '{name}'");
            parts[i] = new Part(group);
        }

        hairBackGroup = Scope.Child(CharacterManager.HairBackGroup);
        dataNpcId = 0;
        foreach (var part in parts)
        {
            CharacterManager.HideDress(part.Group, part.List);
        }

        if (hairBackGroup is not null)
        {
            CharacterManager.HideDress(hairBackGroup, hairBackList);
        }
    }

    /// <summary>Hides every child of every part group: a figure with nothing to show.</summary>
    public void HideAllDress()
    {
        foreach (var part in parts)
        {
            Hide(part.List);
        }

        Hide(hairBackList);
    }

    /// <summary>Dresses the figure as the row of the handed-over id says; an id without a row changes nothing.</summary>
    public void NpcOutfitData()
    {
        if (Opponent.Find(Tables, Statics.Get<HandOver>().npcOutfitId) is not { } row)
        {
            return;
        }

        dataNpcId = row.Id;
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i].Data = row.Parts[i];
            parts[i].Num = parts[i].Data;
            CharacterManager.ShowDress(parts[i].List, parts[i].Num);
        }

        CharacterManager.ShowDress(hairBackList, PartOf("Hair").Num);
    }

    private static void Hide(List<Element> list)
    {
        foreach (var e in list)
        {
            e.Hide();
        }
    }

    private Part PartOf(string group) => parts[Array.IndexOf(Opponent.PartGroups, group)];

    /// <summary>One part group: its children in child order, the child shown and the row value read.</summary>
    private sealed class Part(Element group)
    {
        public Element Group { get; } = group;

        public List<Element> List { get; } = [];

        public int Num { get; set; }

        public int Data { get; set; }
    }
}
