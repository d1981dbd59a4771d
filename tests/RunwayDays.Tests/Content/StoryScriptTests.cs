/*
 * Reads the script tables Chapter1 to Chapter6 through ContentTables and checks their dialogue
 * from two sides. One theory starts at known first ids and walks upward row by row until an "end";
 * the other tests scan rows directly, whether or not a passage reaches them. The row scan gathers
 * its problems in a list before asserting, so one run reports up to twenty of them instead of
 * stopping at the first.
 */
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Content;

/// <summary>The six script tables: every passage the readers start counts up by one to an "end", long enough, fitting the text box.</summary>
public class StoryScriptTests
{
    /// <summary>Characters per line of the dialogue box, and its two lines.</summary>
    private const int BoxWidth = 26;
    private const int BoxLines = 2;
    private const int CastSize = 14;
    private const int StoryBackgrounds = 12;

    /// <summary>Chapter, first line id, what it is, the least number of lines.</summary>
    public static TheoryData<int, int, string, int> Passages()
    {
        // The prologue and the closing scene exist in one chapter each, so they are added outside
        // the loop.
        var data = new TheoryData<int, int, string, int> { { 1, 1, "prologue", 12 }, { 6, 1101, "closing scene", 8 } };
        for (var chapter = 1; chapter <= 6; chapter++)
        {
            for (var stage = 1; stage <= 10; stage++)
            {
                var battle = stage is 5 or 7 or 9;
                // Stage 3 starts at id 301 and stage 10 at 1001. Stages 5, 7 and 9 are battles and
                // need only 5 lines.
                data.Add(chapter, stage * 100 + 1, battle ? "battle" : "scene", battle ? 5 : 12);
            }

            data.Add(chapter, 1201, "bonus round", 4);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Passages))]
    public void PassageCountsUpByOneToItsEnd(int chapter, int firstId, string kind, int minLines)
    {
        // ToDictionary throws on a repeated key, so a duplicate id anywhere in the chapter fails
        // the test here.
        var byId = ContentTables.Read("Chapter" + chapter).Rows.ToDictionary(r => r.Int("id"));
        var lines = new List<DataRow>();
        // A missing id also stops the walk. The last line collected is then not an "end", or the
        // list is empty, and the first assertion below fails in both cases.
        for (var id = firstId; byId.TryGetValue(id, out var row); id++)
        {
            lines.Add(row);
            if (row.Str("order") == "end")
            {
                break;
            }
        }

        Assert.True(lines.Count > 0 && lines[^1].Str("order") == "end", $"{kind} from {firstId} does not reach an \"end\"");
        Assert.True(lines.Count >= minLines, $"{kind} from {firstId} has {lines.Count} lines, needs {minLines}");
        // The last id must stay below the next hundred: a battle from 501 gets the limit 600, so
        // 599 is the highest id it may use.
        var limit = firstId == 1 ? 100 : firstId + 99;
        Assert.True(firstId + lines.Count - 1 < limit, $"{kind} from {firstId} runs into the next passage");
    }

    public static TheoryData<int> Chapters() => [1, 2, 3, 4, 5, 6];

    [Theory]
    [MemberData(nameof(Chapters))]
    public void LinesFitTheBoxAndSpeakersMatchTheirPortraits(int chapter)
    {
        var problems = new List<string>();
        // Lives for one chapter only; the test across all chapters checks the reverse, from
        // portrait number to speaker.
        var portraitOfTag = new Dictionary<string, int>();
        foreach (var row in ContentTables.Read("Chapter" + chapter).Rows)
        {
            var (id, script, tag, face, bg) = (row.Int("id"), row.Str("script"), row.Str("nameTag"), row.Int("characterNum"), row.Int("bgNum"));
            // Rounds up for each part between line breaks: 26 characters take one line, 27 take
            // two. An empty part would give 0, so Math.Max counts it as the blank line it
            // occupies.
            var boxLines = script.Split('\n').Sum(part => Math.Max(1, (part.Length + BoxWidth - 1) / BoxWidth));
            if (boxLines > BoxLines)
            {
                problems.Add($"{id}: needs {boxLines} lines: {script}");
            }

            if (row.Str("order") is not ("end" or "next"))
            {
                problems.Add($"{id}: order '{row.Str("order")}'");
            }

            // Portrait 0 is allowed and means no portrait, while backgrounds have no such value
            // and start at 1.
            if (face is < 0 or > CastSize || bg is < 1 or > StoryBackgrounds)
            {
                problems.Add($"{id}: portrait {face}, background {bg}");
            }

            if (tag == "none" && face != 0)
            {
                problems.Add($"{id}: narration with portrait {face}");
            }

            // A speaker always shows the same portrait (a voice off screen shows none).
            if (tag != "none" && face != 0 && portraitOfTag.TryGetValue(tag, out var seen) && seen != face)
            {
                problems.Add($"{id}: {tag} shown as portrait {face}, elsewhere {seen}");
            }

            if (tag != "none" && face != 0)
            {
                portraitOfTag[tag] = face;
            }
        }

        Assert.True(problems.Count == 0, string.Join("\n", problems.Take(20)));
    }

    [Fact]
    public void EveryPortraitNumberBelongsToOneSpeakerAcrossAllChapters()
    {
        // Portrait 0 is filtered out first, because many speakers may share it.
        var tags = Enumerable.Range(1, 6).SelectMany(c => ContentTables.Read("Chapter" + c).Rows)
            .Where(r => r.Int("characterNum") > 0)
            .GroupBy(r => r.Int("characterNum"))
            .Where(g => g.Select(r => r.Str("nameTag")).Distinct().Count() > 1)
            .Select(g => $"portrait {g.Key}: {string.Join(", ", g.Select(r => r.Str("nameTag")).Distinct())}");
        Assert.Empty(tags);
    }

    [Fact]
    public void TheStoryEndsWithSoraAsTheNewStudentCouncilPresident()
    {
        // Ids 1001 to 1099 are the range of stage 10, so the closing scene from 1101 does not
        // count here.
        var lastStage = ContentTables.Read("Chapter6").Rows.Where(r => r.Int("id") is > 1000 and < 1100).Select(r => r.Str("script"));
        Assert.Contains(lastStage, line => line.Contains("새로운 학생회장", StringComparison.Ordinal));
    }
}
