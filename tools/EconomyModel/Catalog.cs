using RunwayDays.Platform.Tables;

namespace RunwayDays.EconomyModel;

/// <summary>One wearable or face item as the closet tables describe it.</summary>
public sealed record Item(int Id, string Category, int WearNum, int Brand, int Point);

/// <summary>A brand-table row: how the item is obtained and what making it costs.</summary>
public sealed record BrandRow(int Id, int Brand, string Category, int Reward, int Cloth, int Ribbons, int Gold);

public sealed record Quest(int StageId, string Type, string Category, int Point, int Brand, int Count);

public sealed record StoryBattle(int StageId, int WinPoint, int Brand);

public sealed record Opponent(int Id, int Level, int Point, int Brand, bool Locked);

/// <summary>Everything the economy depends on, read from the game's own tables with the game's reader.</summary>
public sealed class Catalog
{
    public static readonly string[] WearCategories =
        ["Bag", "Bottom", "Earring", "Glasses", "Hair", "Hand", "Hat", "Necklace", "Shoes", "Socks", "Top"];

    public static readonly string[] BrandNames = ["", "밀키 라떼", "캔디 팝", "피즈 스트릿", "메이플 로드", "누아르 로즈", "스타 저스티스"];

    public Dictionary<int, Item> Items { get; } = [];

    public Dictionary<int, BrandRow> BrandRows { get; } = [];

    public Dictionary<int, Quest> Quests { get; } = [];

    public Dictionary<int, StoryBattle> Battles { get; } = [];

    /// <summary>Stage id → the two dress ids the scene or battle offers.</summary>
    public Dictionary<int, (int First, int Second)> StageRewards { get; } = [];

    public List<Opponent> Opponents { get; } = [];

    /// <summary>Fortune calendar, index = row id 0..30.</summary>
    public int[] Fortunes { get; } = new int[31];

    public static Catalog Load(CsvTableReader reader)
    {
        var catalog = new Catalog();
        foreach (var row in reader.Read("Dress_All").Rows)
        {
            var item = new Item(row.Int("id"), row.Str("parts"), row.Int("wear_num"), row.Int("sort"), row.Int("point"));
            catalog.Items[item.Id] = item;
        }

        // Scores read the category tables, so their brand and points win over "Dress_All" where both exist.
        foreach (var category in WearCategories)
        {
            foreach (var row in reader.Read("Dress_" + category).Rows)
            {
                var id = row.Int("id");
                catalog.Items[id] = new Item(id, category, row.Int("wear_num"), row.Int("sort"), row.Int("point"));
            }
        }

        for (var brand = 1; brand <= 6; brand++)
        {
            foreach (var row in reader.Read($"Dress_0{brand}").Rows)
            {
                var r = new BrandRow(row.Int("id"), brand, row.Str("parts"), row.Int("reward"),
                    row.Int("material1_count"), row.Int("material2_count"), row.Int("cost"));
                catalog.BrandRows[r.Id] = r;
            }
        }

        foreach (var row in reader.Read("StoryQuest").Rows)
        {
            var q = new Quest(row.Int("id"), row.Str("questType"), row.Str("parts"), row.Int("dressPoint"),
                row.Int("level"), row.Int("count"));
            catalog.Quests[q.StageId] = q;
        }

        foreach (var row in reader.Read("StoryBattle1").Rows)
        {
            catalog.Battles[row.Int("id")] = new StoryBattle(row.Int("id"), row.Int("winPoint"), row.Int("sort"));
        }

        foreach (var row in reader.Read("StoryReward").Rows)
        {
            catalog.StageRewards[row.Int("id")] = (row.Int("dressId01"), row.Int("dressId02"));
        }

        foreach (var row in reader.Read("Npc").Rows)
        {
            var id = row.Int("id");
            catalog.Opponents.Add(new Opponent(id, id / 1000, row.Int("point"), row.Int("point_type"), row.Str("hide") == "on"));
        }

        foreach (var row in reader.Read("HappyDay").Rows)
        {
            var id = row.Int("id");
            if (id is >= 0 and <= 30)
            {
                catalog.Fortunes[id] = row.Int("eventNum");
            }
        }

        return catalog;
    }

    /// <summary>Stage ids in playing order: 101 … 110, 201 … 610.</summary>
    public static IEnumerable<int> StageIds()
    {
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            for (var stage = 1; stage <= 10; stage++)
            {
                yield return chapter * 100 + stage;
            }
        }
    }

    /// <summary>The dress ids of brand N's rows with the given reward code.</summary>
    public IEnumerable<int> RewardSet(int brand, int reward) =>
        BrandRows.Values.Where(r => r.Brand == brand && r.Reward == reward).Select(r => r.Id);
}
