using System.Globalization;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Story;

/// <summary>Story games: a save past the intro, stages finished as asked, and small tables where a test needs exact rows.</summary>
public static class StoryFixture
{
    /// <summary>A game past the intro with the given keys, and the stages given finished.</summary>
    public static GameHarness Start(IReadOnlyDictionary<string, int>? save = null, IEnumerable<int>? finished = null, MemoryTextResources? tables = null)
    {
        var keys = new Dictionary<string, int> { ["saveIntro"] = 1 };
        foreach (var (k, v) in save ?? new Dictionary<string, int>())
        {
            keys[k] = v;
        }

        foreach (var id in finished ?? [])
        {
            keys[Finished(id)] = 1;
        }

        return GameHarness.Start(save: keys, tables: tables);
    }

    public static string Finished(int stageId) => "saveCheckStoryScene" + stageId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The stages of chapter c up to stage n.</summary>
    public static IEnumerable<int> Stages(int chapter, int upTo) => Enumerable.Range(1, upTo).Select(i => (chapter * 100) + i);

    /// <summary>The shipped tables with some replaced.</summary>
    public static MemoryTextResources Tables(params (string Name, string Csv)[] replaced)
    {
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot()));
        foreach (var (name, csv) in replaced)
        {
            tables.Set(name, csv);
        }

        return tables;
    }

    public static GameHarness OnMap(this GameHarness h)
    {
        h.Ok("goto StoryMap");
        return h;
    }

    /// <summary>Presses a stop of the chapter shown and waits for the screen it opens (through the loading screen).</summary>
    public static GameHarness Enter(this GameHarness h, int chapter, int stage, string screen)
    {
        h.Tap($"Ch{chapter:00}Manager.stageBtn[{stage - 1}]");
        return h.Until("screen", screen, 5);
    }

    /// <summary>Reads a passage to its end as fast as the advance button allows.</summary>
    public static GameHarness ReadToEnd(this GameHarness h, string manager)
    {
        for (var i = 0; i < 200 && h.Do($"field DialoguePlayer.scriptEnded") != "true"; i++)
        {
            h.Until($"visible {manager}.btnScriptControl", "true", 2).Tap($"{manager}.btnScriptControl");
        }

        Assert.Equal("true", h.Do("field DialoguePlayer.scriptEnded"));
        return h;
    }
}
