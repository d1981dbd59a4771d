/*
 * Keeps a hand-written catalogue of table names with their columns and cell types, and holds the
 * content tables against it. Build fills the catalogue once, when the class is initialised, and
 * its keys supply the cases of both theories, so a table entered there is checked by each. One
 * theory looks at parsed cells through ContentTables.Read; the other reads the raw bytes of the
 * .csv file with the same name.
 */
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Content;

/// <summary>Every table the game reads parses with its reader and carries every column with the type its readers expect.</summary>
public class TableCatalogTests
{
    private const string I = "int";
    private const string S = "str";
    /// <summary>
    /// Handled by the default arm of the type switch, which accepts either kind and does not ask
    /// for a non-empty string.
    /// </summary>
    private const string SI = "str or int";

    /// <summary>
    /// Must stand above Columns: static fields are initialised in textual order and Build reads
    /// this one, which would still be null if it came later.
    /// </summary>
    private static readonly string[] Wear = ContentTables.WearCategories;

    public static readonly Dictionary<string, (string Column, string Type)[]> Columns = Build();

    private static Dictionary<string, (string, string)[]> Build()
    {
        var tables = new Dictionary<string, (string, string)[]>();
        (string, string)[] brand = [("id", I), ("parts", S), ("reward", I), ("icon_open", S), ("icon_point", S), ("material1_count", I), ("material2_count", I), ("cost", I)];
        // The six brand tables share one column array, so a change to it applies to all of them.
        for (var n = 1; n <= 6; n++)
        {
            tables[$"Dress_0{n}"] = brand;
        }

        // Entries are set through the indexer, so a name used twice would replace the earlier
        // entry without an error; the count test is what notices the loss.
        foreach (var category in Wear)
        {
            tables["Dress_" + category] = [("id", I), ("wear_num", I), ("sort", I), ("point", I), ("icon_point", S)];
        }

        tables["Dress_Face"] = [("id", I), ("wear_num", I)];
        tables["Dress_All"] = [("id", I), ("parts", S), ("wear_num", I), ("sort", I), ("point", I)];
        tables["Dress"] =
        [
            ("id", I), ("parts", S), ("wear_num", I), ("sort", I), ("open_skill_id", I), ("open_skill_level", I),
            ("material1", I), ("material2", I), ("material3", I), ("material1_count", I), ("material2_count", I), ("material3_count", I),
            ("cost", I), ("icon_open", S), ("icon_lock", S), ("icon_point", S),
        ];
        // The spread adds one int column for each wear category, named exactly like the category.
        tables["Npc"] = [("id", I), .. Wear.Select(c => (c, I)), ("Face", I), ("Body", I), ("point", I), ("point_type", I), ("point_name", S), ("hide", S), ("point_image", S)];
        tables["StoryQuest"] = [("id", I), ("questType", S), ("parts", S), ("dressPoint", I), ("level", I), ("count", I), ("brand", S), ("brandIcon", S), ("comment", S), ("stageNum", SI)];
        tables["StoryReward"] = [("id", I), ("dressId01", I), ("dressId02", I), ("iconName01", S), ("iconName02", S), ("dressParts", S)];
        tables["StoryBattle1"] = [("id", I), ("winPoint", I), ("sort", I), ("pointName", S), ("pointImage", S)];
        // The range produces the columns partsIcon01 to partsIcon06.
        tables["StoryBattle2"] = [("id", I), ("battleTitle", S), .. Enumerable.Range(1, 6).Select(k => ($"partsIcon0{k}", S)), ("resultComment", S)];
        for (var n = 1; n <= 6; n++)
        {
            tables["Chapter" + n] = [("id", I), ("characterNum", I), ("bgNum", I), ("order", S), ("script", S), ("nameTag", S)];
        }

        tables["MakeUp"] = [("id", I), ("order", I), ("openGrade", I), ("price", I), ("name", S), ("description", S)];
        tables["PartTimeOrder"] = [("id", I), .. Enumerable.Range(1, 6).Select(k => ($"floor{k}", I))];
        tables["StudyPractical"] = [("sort_num", I), ("order", I), ("name", S), ("description", S)];
        tables["HappyDay"] = [("id", I), ("eventNum", I)];
        return tables;
    }

    public static TheoryData<string> TableNames() => [.. Columns.Keys];

    [Fact]
    public void TheCatalogueNamesAll35Tables()
    {
        // Build names 24 tables itself, so the wear categories must supply the other 11. Adding a
        // table means changing this number too.
        Assert.Equal(35, Columns.Count);
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void EveryRowHasEveryCatalogueColumnWithItsType(string table)
    {
        var data = ContentTables.Read(table);
        // With no rows the loops below would pass without having looked at a single cell.
        Assert.NotEmpty(data.Rows);
        // The header is checked first, so a column missing from the whole table fails once by name
        // and not once per row.
        foreach (var (column, type) in Columns[table])
        {
            Assert.Contains(column, data.Columns);
        }

        var problems = new List<string>();
        for (var r = 0; r < data.Rows.Count; r++)
        {
            foreach (var (column, type) in Columns[table])
            {
                // Without a cell there is no kind to test, so the row gets one problem for this
                // column and the loop moves on.
                if (!data.Rows[r].TryGet(column, out var cell))
                {
                    problems.Add($"row {r + 1}: no {column}");
                    continue;
                }

                // A string column must also hold text, so an empty cell is a problem there. An int
                // column only needs the right kind, so 0 passes.
                var ok = type switch
                {
                    I => cell.Kind == CellKind.Int,
                    S => cell.Kind == CellKind.String && cell.Str.Length > 0,
                    _ => cell.Kind is CellKind.String or CellKind.Int,
                };
                if (!ok)
                {
                    problems.Add($"row {r + 1}: {column} = '{cell.Str}' is {cell.Kind}, expected {type}");
                }
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Theory]
    [MemberData(nameof(TableNames))]
    public void FilesAreUtf8WithoutByteOrderMarkWithLfLineEndsAndNoBackslashes(string table)
    {
        var path = Path.Combine(RunwayDays.Platform.Resources.ContentLocator.FindRoot(), "tables", table + ".csv");
        // Raw bytes are needed because reading as text would drop a byte-order mark and hide it.
        var bytes = File.ReadAllBytes(path);
        Assert.False(bytes.Length >= 3 && bytes[0] == 0xEF && bytes[1] == 0xBB && bytes[2] == 0xBF, "byte-order mark");
        // In UTF-8 a byte below 0x80 is always that ASCII character itself, so Korean text cannot
        // set off these three searches by accident.
        Assert.DoesNotContain((byte)'\r', bytes);
        Assert.DoesNotContain((byte)'\\', bytes);
        Assert.DoesNotContain((byte)'"', bytes);
    }
}
