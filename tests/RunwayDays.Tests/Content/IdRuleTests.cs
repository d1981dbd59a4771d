/*
 * Checks the shape of the shipped tables: which ids exist, in what order, and which values a
 * column may hold. Each rule is an iterator that yields one message per violation, so an empty
 * sequence means the rule holds. The Rules dictionary ties a readable name to each iterator;
 * RuleNames feeds those names to the theory, and RuleHolds looks the name up, runs the iterator
 * and fails with its messages. The rules share no state beyond the tables cached in ContentTables,
 * so they can run in any order.
 */
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Content;

/// <summary>The id rules the game's readers rely on, one rule per case; each case lists every row that breaks it.</summary>
public class IdRuleTests
{
    private static DataTable T(string name) => ContentTables.Read(name);

    /// <summary>
    /// The key is both the test case name and the lookup key in RuleHolds. The values are method
    /// references, so building the dictionary reads no table; a rule added as a method is only run
    /// once it has an entry here.
    /// </summary>
    private static readonly Dictionary<string, Func<IEnumerable<string>>> Rules = new()
    {
        ["category tables: dress id = base + wear_num, positions 1..count in order"] = CategoryIds,
        ["Dress_All lists every item once, agreeing with the category tables"] = DressAll,
        ["the 36 starting items exist and carry brand 0"] = Starters,
        ["star points 0..20, brands 0..6, faces and starters score nowhere"] = PointsAndBrands,
        ["stage ids 101..610: 5, 7 and 9 battle, the rest scenes"] = StageIds,
        ["StoryReward has a row per stage; StoryBattle1 per battle stage; StoryBattle2 per chapter"] = StageTables,
        ["PartTimeOrder ids 1..125, 1 to 6 scoops filled from the bottom"] = Orders,
        ["HappyDay ids 0..30 with ordinary and both bonus days"] = Fortunes,
        ["Npc ids L×1000+1..+40 for levels 1..6"] = NpcIds,
        ["MakeUp: 26 faces, order = row position, openGrade 1..6 rising"] = MakeUp,
        ["StudyPractical: each of 5 categories × 5 designs once"] = Practical,
        ["Dress design panels: slots 1..10 per category, sort 1 or 2, Wing included"] = DesignPanels,
        ["brand tables: at most 100 rows, reward codes 0..4, coupons in Dress_01 only"] = BrandTables,
    };

    public static TheoryData<string> RuleNames() => [.. Rules.Keys];

    [Theory]
    [MemberData(nameof(RuleNames))]
    public void RuleHolds(string rule)
    {
        // ToList runs the iterator to its end, so one failing run shows several broken rows at
        // once; the message is cut to the first 20.
        var problems = Rules[rule]().ToList();
        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    /// <summary>
    /// Position, wear_num and id must agree: row 7 of Dress_Top needs wear_num 7 and id 11007. A
    /// row removed from the middle therefore reports the rows after it as well, not just the gap.
    /// </summary>
    private static IEnumerable<string> CategoryIds()
    {
        foreach (var category in ContentTables.AllCategories)
        {
            var rows = T("Dress_" + category).Rows;
            if (rows.Count != ContentTables.ItemCount[category])
            {
                yield return $"{category}: {rows.Count} rows, expected {ContentTables.ItemCount[category]}";
            }

            for (var i = 0; i < rows.Count; i++)
            {
                var (id, wear) = (rows[i].Int("id"), rows[i].Int("wear_num"));
                if (wear != i + 1 || id != ContentTables.IdBase[category] + wear)
                {
                    yield return $"{category} row {i + 1}: id {id}, wear_num {wear}";
                }
            }
        }
    }

    private static IEnumerable<string> DressAll()
    {
        var all = T("Dress_All").Rows;
        if (all.Count != ContentTables.ItemCount.Values.Sum())
        {
            yield return $"Dress_All has {all.Count} rows";
        }

        // Grouping first lets a repeated id be reported; a plain ToDictionary on the id would
        // throw on the duplicate and hide the other problems.
        var byId = all.GroupBy(r => r.Int("id")).ToDictionary(g => g.Key, g => g.ToList());
        foreach (var dup in byId.Where(kv => kv.Value.Count > 1))
        {
            yield return $"id {dup.Key} listed {dup.Value.Count} times";
        }

        foreach (var category in ContentTables.AllCategories)
        {
            foreach (var row in T("Dress_" + category).Rows)
            {
                var id = row.Int("id");
                if (!byId.TryGetValue(id, out var listed))
                {
                    yield return $"{id} missing from Dress_All";
                    continue;
                }

                // Only the first listing of a repeated id is compared, as the duplicate itself has
                // been reported above. Faces are compared on parts and wear_num alone, so their
                // sort and point may differ between the two tables.
                var a = listed[0];
                if (a.Str("parts") != category || a.Int("wear_num") != row.Int("wear_num")
                    || (category != "Face" && (a.Int("sort") != row.Int("sort") || a.Int("point") != row.Int("point"))))
                {
                    yield return $"{id}: Dress_All disagrees with Dress_{category}";
                }
            }
        }
    }

    private static IEnumerable<string> Starters()
    {
        foreach (var id in ContentTables.StarterIds)
        {
            if (!ContentTables.Catalog.Items.TryGetValue(id, out var item))
            {
                yield return $"starter {id} missing";
            }
            else if (item.Brand != 0 || item.Point != 0)
            {
                yield return $"starter {id} has brand {item.Brand}, {item.Point} points";
            }
        }
    }

    /// <summary>
    /// Three separate limits. Together with Starters, the last one makes brand 0 among wearable
    /// items mean exactly the starting wardrobe: a starter must have brand 0, and a wearable item
    /// of brand 0 must be a starter. An item of brand 1 to 6 may still carry 0 points.
    /// </summary>
    private static IEnumerable<string> PointsAndBrands()
    {
        foreach (var item in ContentTables.Catalog.Items.Values)
        {
            if (item.Point is < 0 or > 20 || item.Brand is < 0 or > 6)
            {
                yield return $"{item.Id}: brand {item.Brand}, {item.Point} points";
            }

            if ((item.Category == "Face" || item.Brand == 0) && item.Point != 0)
            {
                yield return $"{item.Id}: a face or basic with {item.Point} points";
            }

            if (item.Category != "Face" && item.Brand == 0 && !ContentTables.StarterIds.Contains(item.Id))
            {
                yield return $"{item.Id}: brand 0 but not a starting item";
            }
        }
    }

    /// <summary>
    /// The 60 stage ids as chapter × 100 + stage, in ascending order: 101..110, then 201..210, up
    /// to 601..610. Callers compare with SequenceEqual, so a missing, extra or misplaced row breaks
    /// the rule.
    /// </summary>
    private static IEnumerable<int> ExpectedStages() => Enumerable.Range(1, 6).SelectMany(c => Enumerable.Range(1, 10).Select(s => c * 100 + s));

    private static IEnumerable<string> StageIds()
    {
        var rows = T("StoryQuest").Rows;
        if (!rows.Select(r => r.Int("id")).SequenceEqual(ExpectedStages()))
        {
            yield return "StoryQuest ids are not 101..110, 201..210, …, 601..610 in order";
        }

        foreach (var row in rows)
        {
            var stage = row.Int("id") % 100;
            var type = row.Str("questType");
            // Stages 5, 7 and 9 must be battles. Elsewhere "normal" is accepted as it stands and
            // anything else must be "none", so "battle" on stage 104 fails, and so does "normal"
            // on stage 105.
            var expected = stage is 5 or 7 or 9 ? "battle" : type == "normal" ? "normal" : "none";
            if (type != expected)
            {
                yield return $"{row.Int("id")}: questType {type}";
            }

            if (type == "normal" && row.Int("count") < 1)
            {
                yield return $"{row.Int("id")}: a quest asking for {row.Int("count")} items";
            }
        }

        if (rows.Count(r => r.Str("questType") == "normal") < 6)
        {
            yield return "fewer than one clothing quest per chapter";
        }
    }

    private static IEnumerable<string> StageTables()
    {
        if (!T("StoryReward").Rows.Select(r => r.Int("id")).SequenceEqual(ExpectedStages()))
        {
            yield return "StoryReward ids are not the 60 stage ids in order";
        }

        // Three battle stages in each of 6 chapters give the 18 ids 105, 107, 109, 205 and so on
        // to 609.
        var battles = ExpectedStages().Where(id => id % 100 is 5 or 7 or 9);
        if (!T("StoryBattle1").Rows.Select(r => r.Int("id")).SequenceEqual(battles))
        {
            yield return "StoryBattle1 ids are not the 18 battle stages in order";
        }

        if (!T("StoryBattle2").Rows.Select(r => r.Int("id")).SequenceEqual(Enumerable.Range(1, 6)))
        {
            yield return "StoryBattle2 ids are not 1..6";
        }
    }

    private static IEnumerable<string> Orders()
    {
        var rows = T("PartTimeOrder").Rows;
        if (!rows.Select(r => r.Int("id")).SequenceEqual(Enumerable.Range(1, 125)))
        {
            yield return "ids are not 1..125 in order";
        }

        foreach (var row in rows)
        {
            var floors = Enumerable.Range(1, 6).Select(k => row.Int($"floor{k}")).ToArray();
            // Counts the scoops up to the first empty floor; anything but 0 above that point is a
            // gap. Floors 2 5 0 0 0 0 are a valid order of two scoops, 2 0 5 0 0 0 fails because
            // of the 5 above the gap, and six zeros fail as an empty cone.
            var scoops = floors.TakeWhile(f => f != 0).Count();
            if (scoops == 0 || floors.Skip(scoops).Any(f => f != 0) || floors.Any(f => f is < 0 or > 6))
            {
                yield return $"order {row.Int("id")}: {string.Join(" ", floors)}";
            }
        }
    }

    private static IEnumerable<string> Fortunes()
    {
        var rows = T("HappyDay").Rows;
        if (!rows.Select(r => r.Int("id")).SequenceEqual(Enumerable.Range(0, 31)))
        {
            yield return "ids are not 0..30 in order";
        }

        var kinds = rows.Select(r => r.Int("eventNum")).ToList();
        foreach (var kind in new[] { 0, 1, 2 })
        {
            // Each of the three kinds must take between 20% and 60% of the rows. With the 31 rows
            // demanded above, that is 7 to 18 days per kind; the cast to double keeps the division
            // from truncating to 0.
            var share = kinds.Count(k => k == kind) / (double)kinds.Count;
            if (share is < 0.2 or > 0.6)
            {
                yield return $"fortune {kind} on {share:P0} of the days";
            }
        }

        if (kinds.Any(k => k is < 0 or > 2))
        {
            yield return "an eventNum outside 0..2";
        }
    }

    private static IEnumerable<string> NpcIds()
    {
        // 6 levels of 40 students, 240 ids in order. The thousands digit is the level, which the
        // opponent checks in ReferenceTests read back with id / 1000.
        var expected = Enumerable.Range(1, 6).SelectMany(l => Enumerable.Range(1, 40).Select(k => l * 1000 + k));
        if (!T("Npc").Rows.Select(r => r.Int("id")).SequenceEqual(expected))
        {
            yield return "ids are not 1001..1040, 2001..2040, …, 6001..6040 in order";
        }
    }

    private static IEnumerable<string> MakeUp()
    {
        var rows = T("MakeUp").Rows;
        if (rows.Count != 26)
        {
            yield return $"{rows.Count} faces";
        }

        // Starts at the lowest grade, so the first row is compared like the others. Grades may
        // repeat but not fall: 1, 1, 2 passes, while 2, 1 reports the second row.
        var previousGrade = 1;
        for (var i = 0; i < rows.Count; i++)
        {
            var (order, grade, id) = (rows[i].Int("order"), rows[i].Int("openGrade"), rows[i].Int("id"));
            // Here order counts from 0 while ids count from 12001, so the third row needs order 2
            // and id 12003. The price must be above zero.
            if (order != i || grade is < 1 or > 6 || grade < previousGrade || id != 12001 + i || rows[i].Int("price") <= 0)
            {
                yield return $"row {i}: id {id}, order {order}, openGrade {grade}";
            }

            previousGrade = grade;
        }

        // With grades already held to 1..6, six distinct values mean that no grade is left without
        // a face.
        if (rows.Select(r => r.Int("openGrade")).Distinct().Count() != 6)
        {
            yield return "not every level 1..6 adds a face";
        }
    }

    private static IEnumerable<string> Practical()
    {
        var keys = T("StudyPractical").Rows.Select(r => (r.Int("sort_num"), r.Int("order"))).ToList();
        var expected = Enumerable.Range(1, 5).SelectMany(c => Enumerable.Range(0, 5).Select(o => (c, o))).ToList();
        // Both sides are sorted by sort_num and then order, so the rows may stand in any order in
        // the table. A missing or repeated pair among the 25 breaks the comparison.
        if (!keys.OrderBy(k => k).SequenceEqual(expected))
        {
            yield return "sort_num × order is not each of 1..5 × 0..4 once";
        }
    }

    private static IEnumerable<string> DesignPanels()
    {
        var rows = T("Dress").Rows;
        foreach (var group in rows.GroupBy(r => r.Str("parts")))
        {
            var slots = group.Select(r => r.Int("wear_num")).ToList();
            // Slots must be unique and within 1..10 for each parts value, but gaps are allowed: 1
            // 2 5 passes, 1 2 2 and 0 1 do not.
            if (slots.Count > 10 || slots.Distinct().Count() != slots.Count || slots.Any(s => s is < 1 or > 10))
            {
                yield return $"{group.Key}: slots {string.Join(" ", slots)}";
            }
        }

        // Wing is added by hand because it is a design panel group with no dress table or id base
        // of its own.
        foreach (var category in ContentTables.WearCategories.Append("Wing"))
        {
            if (!rows.Any(r => r.Str("parts") == category))
            {
                yield return $"no design panel rows for {category}";
            }
        }

        foreach (var row in rows.Where(r => r.Int("sort") is not (1 or 2)))
        {
            yield return $"{row.Int("id")}: sort {row.Int("sort")}";
        }

        foreach (var row in rows.Where(r => r.Int("open_skill_level") != 0 || r.Int("material1_count") != 0
                     || r.Int("material2_count") != 0 || r.Int("material3_count") != 0))
        {
            // Design skills and coins have no source in the game: a requirement on them would lock the item for good.
            yield return $"{row.Int("id")}: needs design skill or coins, which nothing in the game gives";
        }
    }

    private static IEnumerable<string> BrandTables()
    {
        for (var brand = 1; brand <= 6; brand++)
        {
            var rows = T($"Dress_0{brand}").Rows;
            if (rows.Count > 100)
            {
                yield return $"Dress_0{brand}: {rows.Count} rows";
            }

            var codes = rows.Select(r => r.Int("reward")).ToHashSet();
            // Codes 0 to 2 may appear in any brand table, 3 and 4 only in Dress_01: code 3 in
            // Dress_02 is reported, and 5 is reported everywhere.
            foreach (var code in codes.Where(c => c is < 0 or > 4 || (c >= 3 && brand != 1)))
            {
                yield return $"Dress_0{brand}: reward code {code}";
            }

            // The opposite direction: each code allowed for the brand must occur at least once, so
            // that no reward set of a brand is empty.
            foreach (var code in brand == 1 ? new[] { 0, 1, 2, 3, 4 } : [0, 1, 2])
            {
                if (!codes.Contains(code))
                {
                    yield return $"Dress_0{brand}: no rows with reward {code}";
                }
            }

            var ids = rows.Select(r => r.Int("id")).ToList();
            if (ids.Distinct().Count() != ids.Count)
            {
                yield return $"Dress_0{brand}: an item listed twice";
            }
        }
    }
}
