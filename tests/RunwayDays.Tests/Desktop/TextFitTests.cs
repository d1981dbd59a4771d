using System.Globalization;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Desktop;

/// <summary>
/// `check-text` in the window: a tour of every screen built so far, its panels opened and its table-driven
/// texts filled (every quest card, chapter announcement, prologue line, assignment keyword and verdict,
/// fortune, tip, achievement, the job's panels), measured after every step with the real font. (The battle loading screen
/// needs the battle, which is not built yet.)
/// </summary>
[Collection(WindowTests.Collection)]
public sealed class TextFitTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-textfit-").FullName;

    private static CsvTableReader Tables { get; } = new(new FileTextResources(ContentLocator.FindRoot()));

    [WindowFact]
    public void EveryTextOfEveryScreenFitsItsBox()
    {
        var run = DesktopProgram.Start(["check-text", "--save", Path.Combine(folder, "save.db"), "--clock", "2026-03-02T10:00:00"], Tour());

        Assert.True(run.Answers.Length > 0 && run.Answers[^1].StartsWith("check-text:", StringComparison.Ordinal), $"exit {run.ExitCode}: {run.Errors}");
        Assert.True(run.ExitCode == 0, string.Join("\n", run.Answers) + "\n" + run.Errors);
        foreach (var screen in new[]
                 {
                     "Achievement", "Closet", "Ending", "EndingCloset", "EndingHome", "HappyDay", "Home", "Intro", "LoadingScene", "Option", "Setting",
                     "Store", "StoryMap", "StoryPlay1", "StoryPlay2", "StoryScene", "StudyPlay", "StudyPractical", "Title", "Tutorial", "WorkPlay", "WorkPlayLobby",
                 })
        {
            Assert.Contains(screen, run.Answers[^1], StringComparison.Ordinal);
        }
    }

    [WindowFact]
    public void ATextTooLongForItsBoxIsNamedWithItsMeasureAndFailsTheCheck()
    {
        // The same game over content whose first quest says far more than the quest card holds.
        var content = Path.Combine(folder, "content");
        var shipped = ContentLocator.FindRoot();
        Directory.CreateDirectory(Path.Combine(content, "tables"));
        foreach (var part in new[] { "art", "audio", "fonts" })
        {
            Directory.CreateSymbolicLink(Path.Combine(content, part), Path.Combine(shipped, part));
        }

        foreach (var table in Directory.GetFiles(Path.Combine(shipped, "tables")))
        {
            File.Copy(table, Path.Combine(content, "tables", Path.GetFileName(table)));
        }

        var quests = Path.Combine(content, "tables", "StoryQuest.csv");
        var longComment = string.Concat(Enumerable.Repeat("아주 긴 이야기가 끝없이 이어진다. ", 12));
        File.WriteAllLines(quests, File.ReadAllLines(quests).Select(l => l.StartsWith("101,", StringComparison.Ordinal) ? ReplaceComment(l, longComment) : l));

        var run = DesktopProgram.Start(
            ["check-text", "--save", Path.Combine(folder, "long.db")],
            ["set saveIntro 1", "goto Home", "quit"],
            environment: new Dictionary<string, string> { [ContentLocator.EnvironmentVariable] = content });

        Assert.Equal(1, run.ExitCode);
        Assert.Matches(@"^Home/imageQuestPush/textQuestComment: ""아주 긴 이야기.*"" takes \d+ lines, \d+ px, in a box 48 px high$", Assert.Single(run.Answers[..^1]));
        Assert.Matches(@"^check-text: \d+ texts measured on Home, Title; 1 do not fit$", run.Answers[^1]);
    }

    /// <summary>A quest row with another comment (the column before the last).</summary>
    private static string ReplaceComment(string row, string comment)
    {
        var cells = row.Split(',');
        cells[^2] = comment;
        return string.Join(',', cells);
    }

    private static IEnumerable<string> Tour()
    {
        // Ten digits in every pill (the most a count has), with room left for the rewards of the tour.
        string[] rich = ["set saveMyGold 2147000000", "set saveMyMaterial01 2147000000", "set saveMyMaterial02 2147000000", "set saveMyCash 2147000000"];

        // The title, then a new game's intro: every prologue line, both exercises with every part changed.
        yield return "wait 0.5";
        yield return "op GotoHome";
        yield return "wait 7.1";
        foreach (var _ in Prologue())
        {
            yield return "key Space";
            yield return "wait 0.55";
        }

        foreach (var exercise in new[] { "01", "02" })
        {
            yield return "op ShowAvatar" + exercise;
            for (var key = 1; key <= 6; key++)
            {
                yield return "key " + Invariant(key);
            }

            yield return "op Confirm" + exercise;
            yield return "op Confirm" + exercise + "Yes";
            yield return "wait 2.1";
        }

        foreach (var c in rich)
        {
            yield return c;
        }

        // Home: the quest card of every quest, every chapter's announcement, the menu openings, the gift, the sleep panel.
        yield return "set saveIntro 1";
        foreach (var quest in Tables.Read("StoryQuest").Rows)
        {
            yield return "set saveQuestCheckId " + Invariant(quest.Int("id"));
            yield return "goto Home";
        }

        for (var chapter = 1; chapter <= 6; chapter++)
        {
            yield return $"set saveCheckStoryScene{chapter}10 1";
            yield return "goto Home";
            yield return "op CloseEvent";
        }

        yield return "set saveCheckStoryScene102 1";
        yield return "goto Home";
        yield return "set saveCheckStoryScene106 1";
        yield return "goto Home";
        foreach (var op in new[] { "ShowLockPartTime", "ShowLockFreePlay", "ShowLockMakeUp", "ShowSleep", "OpenConfirmStartSleep", "StartSleep" })
        {
            yield return "op " + op;
        }

        yield return "wait 1";
        yield return "op ConfirmUsingCash";
        yield return "set saveRealTimeSleepCount 5";
        yield return "op ConfirmUsingCash";
        yield return "set saveMyCash 0";
        yield return "op UseCash";
        yield return "set saveDayHp 23";
        yield return "op GotoPartTime";

        // The loading screen's five tips, on the way to the closet; the closet's every panel and the set panel.
        for (var tip = 0; tip < 5; tip++)
        {
            yield return "goto Home";
            yield return "rig " + Invariant(tip);
            yield return "op GoToCloset";
            yield return "frames 2";
        }

        yield return "goto Closet";

        foreach (var category in new[] { "Hair", "Top", "Bottom", "Socks", "Shoes", "Hat", "Glasses", "Earring", "Necklace", "Hand", "Bag", "Face" })
        {
            yield return "op Change" + category;
            yield return "op GotoCategory";
        }

        yield return "op KeepMyDress";
        yield return "op SaveMySet01";
        yield return "op LoadMySet01";

        // A study day from its notice to the reward.
        yield return "set saveDayHp 8";
        yield return "goto StudyPlay";
        yield return "op ShowStudyStart";
        yield return "op ShowChoice";
        yield return "op ChoiceMaterial";

        // Every keyword of the practical assignment, handed in with another design: the hint and the verdict name both.
        var kinds = new[] { "", "Top", "Skirt", "Pants", "Shoes", "Bag" };
        for (var category = 1; category <= 5; category++)
        {
            for (var design = 0; design < 5; design++)
            {
                yield return "set saveDayHp 8";
                yield return "set saveMyGrade 2";
                yield return "goto StudyPractical";
                yield return $"rig {Invariant(category)} {Invariant(design)}";
                yield return "op StartStudy";
                yield return "op Show" + kinds[category] + "0" + Invariant(((design + 1) % 5) + 1);
                yield return "op HandOut";
                yield return "wait 0.7";
                yield return "op ShowStudyEnd";
                yield return "op ShowChoice";
                yield return "op ChoiceGold";
            }
        }

        // The three fortunes.
        foreach (var day in new[] { 0, 1, 3 })
        {
            yield return "set saveEventDay " + Invariant(day);
            yield return "goto HappyDay";
            yield return "op EnterTarot";
            yield return "op RandomDay";
            yield return "wait 3.9";
            yield return "op ShowResult";
        }

        // Achievements with every list and progress text, the options with their coupon and questions, the store.
        yield return "goto Achievement";
        yield return "wait 0.5";
        yield return "op CloseIntro";
        foreach (var list in new[] { "Life", "FreePlay", "PartTime", "SchoolLife", "Make" })
        {
            yield return "op Show" + list;
            for (var n = 1; n <= 4; n++)
            {
                yield return $"op Achievement{list}.ShowTextProgress0{Invariant(n)}";
            }
        }

        yield return "op ShowDress01";
        yield return "op ShowDress06";
        yield return "op OpenAchieveDress";
        yield return "goto Option";
        yield return "wait 0.5";
        foreach (var op in new[] { "ShowCoupon01", "ShowCoupon02", "ShowConfirmQuit", "CloseConfirmQuit", "ShowConfirmStartOver", "CloseConfirmStartOver" })
        {
            yield return "op " + op;
        }

        yield return "goto Setting";
        yield return "wait 0.5";
        yield return "goto Store";
        yield return "wait 0.5";
        yield return "op ShowTipAdsFailed";
        yield return "op CloseTipAdsFailed";
        yield return "op ShowRewardedAdGetCash";
        yield return "wait 1";

        // The job lobby with its automatic runs and refusals, and an ice-cream shift to its result.
        yield return "set saveMyGrade 4";
        yield return "set saveDayHp 10";
        yield return "goto WorkPlayLobby";
        yield return "wait 0.5";
        foreach (var op in new[] { "OpenAutoPlay", "CheckTime01", "CheckTime04", "BuyAutoItem", "CloseNotEnoughCash", "CloseBuyAutoItem", "CloseAutoPlay" })
        {
            yield return "op " + op;
        }

        yield return "set saveDayHp 23";
        yield return "op GotoWorkPlayLevel";
        yield return "set saveDayHp 10";
        yield return "goto WorkPlay";
        yield return "wait 0.5";
        foreach (var step in new[] { "op StartPlay", "wait 1", "op IceCream01", "op IceCream02", "op CompletedOrder", "wait 1", "op ShowExitWorkPlay", "op CloseExitWorkPlay", "op ShowResult", "wait 1" })
        {
            yield return step;
        }

        foreach (var step in StoryTour())
        {
            yield return step;
        }

        yield return "quit";
    }

    /// <summary>
    /// The story: the map with every quest panel, the chapter choice and the sets; a scene to its reward; a battle
    /// from its talk to its verdict; a bonus round; the help page's every page; the ending's three screens.
    /// </summary>
    private static IEnumerable<string> StoryTour()
    {
        yield return "set saveMyGrade 5";
        yield return "set saveDayHp 8";
        yield return "goto StoryMap";
        yield return "op ShowChapterChoice";
        yield return "op CloseChapterChoice";
        foreach (var quest in Tables.Read("StoryQuest").Rows.Where(r => r.Str("questType") == "normal"))
        {
            var id = quest.Int("id");
            yield return $"set saveCheckStoryScene{Invariant(id)} 0";
            yield return "goto StoryMap";
            yield return $"op Ch0{Invariant(id / 100)}Manager.Stage{(id % 100).ToString("00", CultureInfo.InvariantCulture)}";
            yield return "op CloseQuest";
        }

        yield return "op EnterStage";
        yield return "op CloseDoNotEnterStage";
        yield return "op ShowRewardList";
        for (var set = 1; set <= 6; set++)
        {
            yield return $"op ShowReward0{Invariant(set)}";
            yield return "op BtnGetReward";
            yield return "op CloseGotRewardUI";
        }

        yield return "set saveCheckStoryScene101 0";
        yield return "goto StoryMap";
        yield return "op Ch01Manager.Stage01";
        yield return "wait 1";
        for (var line = 0; line < 15; line++)
        {
            yield return "op ScriptData";
        }

        yield return "op ShowChoice";
        yield return "op Choice01";
        yield return "goto StoryMap";
        yield return "op Ch01Manager.Stage05";
        yield return "wait 1";
        for (var line = 0; line < 7; line++)
        {
            yield return "op ScriptData";
        }

        foreach (var step in new[] { "op GoToContest", "op ShowMyDressPoint", "op SumPointAnswerYes", "op ShowResultComment", "op ResultWin" })
        {
            yield return step;
        }

        yield return "set saveCheckStoryScene110 1";
        yield return "goto StoryMap";
        yield return "op Ch01Manager.GoToBonusRound";
        yield return "wait 1";
        foreach (var step in new[] { "op ScriptData", "op ScriptData", "op ScriptData", "op ScriptData", "op ScriptData", "op GoToContest", "op Character01Manager.ChangeParts01", "op ShowSumPoint", "op SumPointAnswerYes", "op ShowResultComment" })
        {
            yield return step;
        }

        yield return "goto Tutorial";
        for (var answer = 1; answer <= 3; answer++)
        {
            yield return $"op ShowAnswer0{Invariant(answer)}";
            for (var page = 0; page < 6; page++)
            {
                yield return $"op ArrowAnswer0{Invariant(answer)}Right";
            }

            yield return $"op CloseAnswer0{Invariant(answer)}";
        }

        yield return "set saveCheckStoryScene610 1";
        yield return "set saveEndingCloset 0";
        yield return "goto EndingHome";
        yield return "goto EndingCloset";
        foreach (var panel in new[] { "Hair", "Top", "Bottom", "Socks", "Shoes", "Hat", "Bag", "None" })
        {
            yield return "op GoTo" + panel;
            yield return "op GoToCategory";
        }

        yield return "goto EndingHome";
        yield return "goto Ending";
        for (var line = 0; line < 12; line++)
        {
            yield return "op ScriptData";
        }

        yield return "op ShowConfirm";
        yield return "op UseItem";
        yield return "wait 1.6";
    }

    /// <summary>The prologue's lines: ids 1, 2, … up to the row whose order is "end".</summary>
    private static IEnumerable<DataRow> Prologue()
    {
        var table = Tables.Read("Chapter1");
        for (var id = 1; table.FindById(id) is { } row; id++)
        {
            yield return row;
            if (row.Str("order") == "end")
            {
                yield break;
            }
        }
    }

    private static string Invariant(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
