using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Game.Battle;

/// <summary>
/// A student of the coordination battle, a row of the "Npc" table: her star score in the normal mode,
/// her brand, the level name and brand picture shown with her, whether she is a locked opponent (double
/// reward), and for each of the thirteen part groups of her figure the child it shows (the wear position
/// for the twelve categories, the body number for "Body"). Level L's students have ids L×1000 + 1 … + 40.
/// </summary>
public sealed record Opponent(int Id, int Point, int PointType, string PointName, string PointImage, bool Hide, IReadOnlyList<int> Parts)
{
    public const string Table = "Npc";

    /// <summary>Students per level.</summary>
    public const int PerLevel = 40;

    /// <summary>The highest level; players above it meet its students.</summary>
    public const int TopLevel = 6;

    /// <summary>What the hard mode adds to every student's score.</summary>
    public const int HardModeBonus = 8;

    /// <summary>The figure's part groups, in the table's order: the twelve categories, then the body.</summary>
    public static readonly string[] PartGroups =
        ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top", "Body", "Face"];

    public int Level => Id / 1000;

    /// <summary>The first id of a level (its students are this id and the 39 after it).</summary>
    public static int FirstId(int level) => (level * 1000) + 1;

    /// <summary>The level a player of the given grade (0 … 5) meets: grade + 1, at most the top level.</summary>
    public static int LevelFor(int grade) => Math.Min(grade + 1, TopLevel);

    /// <summary>The child her figure shows in a part group (0 for a group the row does not name).</summary>
    public int Part(string group)
    {
        var i = Array.IndexOf(PartGroups, group);
        return i >= 0 && i < Parts.Count ? Parts[i] : 0;
    }

    /// <summary>The wear position she wears in a category.</summary>
    public int Worn(PartCategory category) => Part(DressIds.Name(category));

    /// <summary>Her score in a mode: the table's point, with the hard-mode bonus in the hard mode.</summary>
    public int Score(bool hard) => Point + (hard ? HardModeBonus : 0);

    /// <summary>What her shown outfit earns for her brand (the table's point should be exactly this).</summary>
    public int OutfitScore(ItemCatalogue items) => OutfitScorer.Score(items, Worn, PointType);

    /// <summary>The row of an id, or null when the table has none.</summary>
    public static Opponent? Find(CsvTableReader tables, int id) =>
        tables.Read(Table).FindById(id) is { } row ? Of(row) : null;

    public static IEnumerable<Opponent> All(CsvTableReader tables) => tables.Read(Table).Rows.Select(Of);

    private static Opponent Of(DataRow row)
    {
        var parts = new int[PartGroups.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            parts[i] = row.TryGet(PartGroups[i], out var cell) ? cell.Int : 0;
        }

        return new Opponent(
            row.Int("id"),
            Int(row, "point"),
            Int(row, "point_type"),
            Str(row, "point_name"),
            Str(row, "point_image"),
            Str(row, "hide") == "on",
            parts);
    }

    private static int Int(DataRow row, string column) => row.TryGet(column, out var c) ? c.Int : 0;

    private static string Str(DataRow row, string column) => row.TryGet(column, out var c) ? c.Str : "";
}
