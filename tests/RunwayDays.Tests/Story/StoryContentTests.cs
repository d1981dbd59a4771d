using RunwayDays.Tests.Content;

namespace RunwayDays.Tests.Story;

/// <summary>The story's tables read against the game: quests ask for work, and the places the lines name are the ones shown.</summary>
public class StoryContentTests
{
    /// <summary>No making quest can be met, even in part, by an item the earlier stages of its chapter give, whichever of a pair was chosen.</summary>
    [Fact]
    public void NoQuestCountsAnItemItsChaptersEarlierStagesGive()
    {
        var catalog = ContentTables.Catalog;
        var problems = new List<string>();
        foreach (var quest in catalog.Quests.Values.Where(q => q.Type == "normal"))
        {
            var given = catalog.StageRewards
                .Where(kv => kv.Key / 100 == quest.StageId / 100 && kv.Key < quest.StageId)
                .SelectMany(kv => new[] { kv.Value.First, kv.Value.Second })
                .Where(id => catalog.Items.TryGetValue(id, out var item) && item.Category == quest.Category && item.Point == quest.Point && item.Brand == quest.Brand);
            problems.AddRange(given.Select(id => $"{quest.StageId}: {id} from an earlier stage counts"));
        }

        Assert.Empty(problems);
    }

    /// <summary>Background 8 is the auditorium, its runway lit for the shows: a line set in the auditorium is shown on it.</summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void LinesSetInTheAuditoriumShowTheAuditorium(int chapter)
    {
        var wrong = ContentTables.Read("Chapter" + chapter).Rows
            .Where(r => r.Str("script").Contains("강당", StringComparison.Ordinal) && r.Int("bgNum") != 8)
            .Select(r => r.Int("id"));
        Assert.Empty(wrong);
    }
}
