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

    /// <summary>Each part group by its own names for the driver: bagGroup, bagList, bagNum, dataBagNum, … faceNum, dataFaceNum.</summary>
    protected override void PublishFields(FieldTable fields)
    {
        foreach (var group in Opponent.PartGroups)
        {
            var g = group;
            var name = char.ToLowerInvariant(g[0]) + g[1..];
            fields.Add(name + "Group", () => PartOf(g).Group);
            fields.Add(name + "List", () => PartOf(g).List);
            fields.Add(name + "Num", () => PartOf(g).Num);
            fields.Add("data" + g + "Num", () => PartOf(g).Data);
        }
    }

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
