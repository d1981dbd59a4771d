/*
 * Checks that what one table names exists in another and fits there: items, brands, faces, reward
 * sets and picture names. The relations in References work as iterators that yield one message per
 * broken link, chosen by name through ReferenceNames and run by ReferenceResolves. Pictures take a
 * second path: PictureColumns lists table and column pairs, and ExpectedPicture derives from the
 * rest of the row what each cell should say. The checks read both raw rows and the loaded
 * catalogue, which come from the same reader in ContentTables.
 */
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Content;

/// <summary>Every item, brand and picture a table names resolves to something that exists and follows the naming scheme.</summary>
public class ReferenceTests
{
    private static DataTable T(string name) => ContentTables.Read(name);

    /// <summary>
    /// The key is the test case name and the lookup key in ReferenceResolves, so a new check needs
    /// an entry here to run at all. The values are method references and read nothing until their
    /// case runs.
    /// </summary>
    private static readonly Dictionary<string, Func<IEnumerable<string>>> References = new()
    {
        ["brand tables name items of their own brand and category"] = BrandItems,
        ["stage rewards name two existing items of one category and brand"] = StageRewards,
        ["quests ask for items that exist and can be made"] = Quests,
        ["opponents wear existing items and a brand open at their level"] = Opponents,
        ["makeup rows sell existing faces"] = Faces,
        ["coupon and completion sets hold existing items"] = Sets,
        ["design panels name makeable items or wings"] = DesignItems,
    };

    public static TheoryData<string> ReferenceNames() => [.. References.Keys];

    [Theory]
    [MemberData(nameof(ReferenceNames))]
    public void ReferenceResolves(string reference)
    {
        var problems = References[reference]().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>
    /// Indexed by brand number, so brand 4 gives "Brand04"; entry 0 keeps the index and the brand
    /// number equal.
    /// </summary>
    private static readonly string[] BrandIcons = ["", "Brand01", "Brand02", "Brand03", "Brand04", "Brand05", "Brand06"];

    /// <summary>Table, column, and the rule its cells follow: the expected picture name of the row, or null when any name of the scheme will do.</summary>
    public static TheoryData<string, string> PictureColumns() => new()
    {
        { "Dress_01", "icon_open" }, { "Dress_02", "icon_open" }, { "Dress_03", "icon_open" },
        { "Dress_04", "icon_open" }, { "Dress_05", "icon_open" }, { "Dress_06", "icon_open" },
        { "Dress_01", "icon_point" }, { "Dress_06", "icon_point" }, { "Dress_Top", "icon_point" }, { "Dress_Bag", "icon_point" },
        { "Dress", "icon_open" }, { "Dress", "icon_lock" }, { "Dress", "icon_point" },
        { "StoryReward", "iconName01" }, { "StoryReward", "iconName02" },
        { "Npc", "point_image" }, { "StoryQuest", "brandIcon" }, { "StoryBattle1", "pointImage" },
        { "StoryBattle2", "partsIcon01" }, { "StoryBattle2", "partsIcon06" },
    };

    [Theory]
    [MemberData(nameof(PictureColumns))]
    public void PictureCellsFollowTheNamingScheme(string table, string column)
    {
        var problems = new List<string>();
        foreach (var row in T(table).Rows)
        {
            var cell = row.Str(column);
            var expected = ExpectedPicture(table, column, row);
            if (cell != expected)
            {
                problems.Add($"{table} {row.Str(table == "StudyPractical" ? "name" : "id")}: {column} '{cell}', expected '{expected}'");
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>
    /// Builds the one correct name from the row's other columns where there is one. Where several
    /// names are valid, it returns the cell itself if it follows the scheme, so the caller's
    /// comparison passes, and otherwise a pattern that serves as the text of the failure message.
    /// </summary>
    private static string ExpectedPicture(string table, string column, DataRow row)
    {
        var catalog = ContentTables.Catalog;
        switch (column)
        {
            // Design panels are named by parts and slot, such as Design_Top07 with
            // Design_Top07_lock beside it; icon_open in the other tables falls through to the item
            // picture found from the id.
            case "icon_open" when table == "Dress":
                return $"Design_{row.Str("parts")}{row.Int("wear_num"):00}";
            case "icon_lock":
                return $"Design_{row.Str("parts")}{row.Int("wear_num"):00}_lock";
            case "icon_open":
                return ContentTables.PictureOf(row.Int("id"));
            // The star count of a wing is not looked up in the catalogue: any name from Point0 to
            // Point20 is accepted. The prefix test comes first so that the span from position 5 is
            // never taken on a shorter cell.
            case "icon_point" when table == "Dress" && row.Str("parts") == "Wing":
                return row.Str("icon_point").StartsWith("Point", StringComparison.Ordinal)
                       && int.TryParse(row.Str("icon_point").AsSpan(5), out var p) && p is >= 0 and <= 20
                    ? row.Str("icon_point")
                    : "Point0..20";
            case "icon_point":
                return $"Point{catalog.Items[row.Int("id")].Point}";
            case "iconName01":
                return ContentTables.PictureOf(row.Int("dressId01"));
            case "iconName02":
                return ContentTables.PictureOf(row.Int("dressId02"));
            case "point_image":
                // Clamp keeps a bad brand from throwing on the array index: point_type 9 is looked
                // up as 6. The bad number itself is reported by Opponents, not here.
                return BrandIcons[Math.Clamp(row.Int("point_type"), 0, 6)];
            case "brandIcon":
                return BrandIcons[Math.Clamp(row.Int("level"), 0, 6)];
            case "pointImage":
                return BrandIcons[Math.Clamp(row.Int("sort"), 0, 6)];
            default:
                var hint = row.Str(column);
                // hint[5..] is what follows "Hint_", so "Hint_Top" passes and "Hint_Face" fails
                // unless Face is a wear category.
                return hint.StartsWith("Hint_", StringComparison.Ordinal) && ContentTables.WearCategories.Contains(hint[5..]) ? hint : "Hint_{Category}";
        }
    }

    private static IEnumerable<string> BrandItems()
    {
        foreach (var row in ContentTables.Catalog.BrandRows.Values)
        {
            if (!ContentTables.Catalog.Items.TryGetValue(row.Id, out var item))
            {
                yield return $"Dress_0{row.Brand}: {row.Id} does not exist";
            }
            else if (item.Brand != row.Brand || item.Category != row.Category)
            {
                yield return $"Dress_0{row.Brand}: {row.Id} is a brand-{item.Brand} {item.Category}, listed as {row.Category}";
            }
        }

        // Each item is obtained one way only: a brand table row or a stage reward.
        var rewards = T("StoryReward").Rows.SelectMany(r => new[] { r.Int("dressId01"), r.Int("dressId02") }).ToList();
        // No filter on the reward code, so an item of a chapter or coupon set clashes with a stage
        // reward just as a makeable one does.
        foreach (var id in rewards.Where(ContentTables.Catalog.BrandRows.ContainsKey))
        {
            yield return $"{id} is both a stage reward and a brand-table item";
        }
    }

    private static IEnumerable<string> StageRewards()
    {
        var items = ContentTables.Catalog.Items;
        foreach (var row in T("StoryReward").Rows)
        {
            int a = row.Int("dressId01"), b = row.Int("dressId02"), stage = row.Int("id");
            // A missing item and a pair of equal ids are reported together, and the row is then
            // skipped because the checks below need both items.
            if (!items.TryGetValue(a, out var first) || !items.TryGetValue(b, out var second) || a == b)
            {
                yield return $"{stage}: items {a}, {b}";
                continue;
            }

            // Both choices must share a category and carry the brand of their chapter: stage 305 /
            // 100 = 3, so both are brand 3.
            if (first.Category != second.Category || first.Brand != stage / 100 || second.Brand != stage / 100)
            {
                yield return $"{stage}: {first.Category}/{second.Category} of brands {first.Brand}/{second.Brand}";
            }
        }
    }

    private static IEnumerable<string> Quests()
    {
        var catalog = ContentTables.Catalog;
        foreach (var quest in catalog.Quests.Values)
        {
            // Applies to quests of any type; the checks after it concern only "normal" ones, which
            // ask for clothes.
            if (!ContentTables.WearCategories.Contains(quest.Category))
            {
                yield return $"{quest.StageId}: parts '{quest.Category}' names no category table";
            }

            if (quest.Type != "normal")
            {
                continue;
            }

            var chapter = quest.StageId / 100;
            // Counts the different items a player can make by this chapter that match the quest
            // exactly in category, points and brand. A quest for 3 items therefore needs three
            // matching rows with reward 0. The "is var i" part always matches and only gives the
            // item a name.
            var makeable = catalog.BrandRows.Values.Count(r => r.Reward == 0 && r.Brand <= chapter
                && catalog.Items[r.Id] is var i && i.Category == quest.Category && i.Point == quest.Point && i.Brand == quest.Brand);
            if (quest.Brand is < 1 or > 6 || quest.Brand > chapter || makeable < quest.Count)
            {
                yield return $"{quest.StageId}: {quest.Count} × brand {quest.Brand} {quest.Category} ★{quest.Point}, only {makeable} can be made";
            }
        }
    }

    private static IEnumerable<string> Opponents()
    {
        var items = ContentTables.Catalog.Items;
        foreach (var row in T("Npc").Rows)
        {
            var id = row.Int("id");
            // The level is the thousands part of the id: 3017 / 1000 = 3, so that student may ask
            // for brands 1 to 3.
            var level = id / 1000;
            var brand = row.Int("point_type");
            if (brand < 1 || brand > level)
            {
                yield return $"{id}: brand {brand} is not open at level {level}";
            }

            if (row.Int("Body") is < 1 or > 4 || row.Int("Face") is < 1 or > 26 || row.Int("point") < 1)
            {
                yield return $"{id}: body {row.Int("Body")}, face {row.Int("Face")}, point {row.Int("point")}";
            }

            if (row.Str("hide") is not ("on" or "off") || row.Str("point_name") != RunwayDays.EconomyModel.Catalog.BrandNames[Math.Clamp(brand, 0, 6)])
            {
                yield return $"{id}: hide '{row.Str("hide")}', point_name '{row.Str("point_name")}'";
            }

            foreach (var category in ContentTables.WearCategories)
            {
                var wear = row.Int(category);
                // 0 means nothing is worn in the category. Any other number is added to the base,
                // so Top 7 must exist as item 11007.
                if (wear != 0 && !items.ContainsKey(ContentTables.IdBase[category] + wear))
                {
                    yield return $"{id}: {category} {wear} does not exist";
                }
            }

            // Only hair and top are demanded here; OpponentTableTests also demands a bottom and
            // shoes.
            if (row.Int("Hair") == 0 || row.Int("Top") == 0)
            {
                yield return $"{id}: dressed without hair or top";
            }
        }

        // Locked opponents exist at every level, and the field gets stronger level by level.
        var levels = T("Npc").Rows.GroupBy(r => r.Int("id") / 1000).OrderBy(g => g.Key).ToList();
        foreach (var level in levels.Where(l => !l.Any(r => r.Str("hide") == "on")))
        {
            yield return $"level {level.Key}: no locked opponent";
        }

        for (var k = 1; k < levels.Count; k++)
        {
            // Levels were sorted by key, so k - 1 is the level just below. An equal average fails
            // too: the mean has to rise strictly, though single students may be weaker than some
            // of the level before.
            if (levels[k].Average(r => r.Int("point")) <= levels[k - 1].Average(r => r.Int("point")))
            {
                yield return $"level {levels[k].Key} is not stronger on average than level {levels[k - 1].Key}";
            }
        }
    }

    private static IEnumerable<string> Faces()
    {
        foreach (var row in T("MakeUp").Rows)
        {
            if (!ContentTables.Catalog.Items.TryGetValue(row.Int("id"), out var face) || face.Category != "Face")
            {
                yield return $"MakeUp {row.Int("id")} is not a face";
            }
        }
    }

    private static IEnumerable<string> Sets()
    {
        var catalog = ContentTables.Catalog;
        // Fourteen sets: codes 3 and 4 for brand 1 only, then codes 1 and 2 for each of the six
        // brands. This matches the codes that IdRuleTests allows in the brand tables.
        foreach (var (brand, reward) in new[] { (1, 3), (1, 4) }.Concat(Enumerable.Range(1, 6).SelectMany(b => new[] { (b, 1), (b, 2) })))
        {
            var set = catalog.RewardSet(brand, reward).ToList();
            if (set.Count < 4)
            {
                yield return $"Dress_0{brand} reward {reward}: only {set.Count} items";
            }

            // Fewer distinct categories than items means that two of them compete for the same
            // place in an outfit, so the set could not be worn whole.
            if (set.Select(id => catalog.Items[id].Category).Distinct().Count() != set.Count)
            {
                yield return $"Dress_0{brand} reward {reward}: two items of one category";
            }
        }
    }

    private static IEnumerable<string> DesignItems()
    {
        var catalog = ContentTables.Catalog;
        foreach (var row in T("Dress").Rows)
        {
            var id = row.Int("id");
            if (row.Str("parts") == "Wing")
            {
                // Wings are held only to their id range and then skipped, since the brand table
                // lookup below is for clothes.
                if (id is < 13001 or > 13010)
                {
                    yield return $"wing {id} outside 13001..13010";
                }

                continue;
            }

            // A panel must point at an item with reward 0, in the same category, and its cost must
            // equal the gold price in the brand table, so a price change has to be made in both
            // tables.
            if (!catalog.BrandRows.TryGetValue(id, out var made) || made.Reward != 0 || made.Category != row.Str("parts") || made.Gold != row.Int("cost"))
            {
                yield return $"design {id} is not a makeable {row.Str("parts")} at its catalogue price";
            }
        }
    }
}
