using System.Globalization;
using System.Text;
using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

/// <summary>
/// Small tables for the day cycle, laid over the shipped ones, so the tests say exactly which quest,
/// fortune or keyword they expect. The harness clock starts on Monday 2 March 2026 at 09:00:00.
/// </summary>
public static class DayCycleFixture
{
    public const string StoryQuest =
        "id,questType,parts,dressPoint,level,count,brand,brandIcon,comment,stageNum\n" +
        "101,none,Top,0,1,0,밀키 라떼,Brand01,첫 등교,스토리 1-1\n" +
        "103,normal,Top,2,1,2,밀키 라떼,Brand01,니트 상의 두 벌,1-3\n" +
        "104,none,Top,0,1,0,밀키 라떼,Brand01,교실의 소문,스토리 1-4\n" +
        "105,battle,Top,0,1,0,밀키 라떼,Brand01,예린과의 대결,스토리 1-5\n" +
        "201,none,Top,0,2,0,캔디 팝,Brand02,새 학기의 유행,스토리 2-1\n" +
        "301,none,Top,0,3,0,피즈 스트릿,Brand03,거리의 리듬,스토리 3-1\n";

    /// <summary>Two brand-1 tops of 2 points (the quest's kind), one of 3 points, one brand-2 top of 2 points.</summary>
    public const string DressTop =
        "id,wear_num,sort,point,icon_point\n" +
        "11007,7,1,2,Point2\n" +
        "11008,8,1,2,Point2\n" +
        "11009,9,1,3,Point3\n" +
        "11010,10,2,2,Point2\n";

    public static MemoryTextResources Tables()
    {
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot()));
        tables.Set("StoryQuest", StoryQuest);
        tables.Set("Dress_Top", DressTop);
        tables.Set("HappyDay", HappyDay());
        tables.Set("StudyPractical", StudyPractical());
        return tables;
    }

    /// <summary>The fortune of calendar day d: 1 for days 1, 4, 7, …, 2 for 2, 5, 8, …, 0 for the rest; day 30 is 2.</summary>
    public static int FortuneOf(int day) => day == 30 ? 2 : day % 3;

    private static string HappyDay()
    {
        var sb = new StringBuilder("id,eventNum\n");
        for (var day = 0; day <= 30; day++)
        {
            sb.Append(Invariant(day)).Append(',').Append(Invariant(FortuneOf(day))).Append('\n');
        }

        return sb.ToString();
    }

    public static string KeywordName(int category, int design) => "키워드" + Invariant(category) + "-" + Invariant(design);

    public static string KeywordDescription(int category, int design) => "디자인 " + Invariant(category) + "-" + Invariant(design) + "의 설명";

    private static string StudyPractical()
    {
        var sb = new StringBuilder("sort_num,order,name,description\n");
        for (var k = 1; k <= 5; k++)
        {
            for (var o = 0; o < 5; o++)
            {
                sb.Append(Invariant(k)).Append(',').Append(Invariant(o)).Append(',')
                    .Append(KeywordName(k, o)).Append(',').Append(KeywordDescription(k, o)).Append('\n');
            }
        }

        return sb.ToString();
    }

    /// <summary>A game with these tables and save keys, opened on the given screen (the save already past its first home visit unless told).</summary>
    public static GameHarness Open(string screen, Dictionary<string, int>? save = null, DateTime? clock = null, int seed = 1)
    {
        var keys = new Dictionary<string, int> { ["saveIntro"] = 1 };
        foreach (var (k, v) in save ?? [])
        {
            keys[k] = v;
        }

        var h = GameHarness.Start(seed: seed, clock: clock, tables: Tables(), save: keys);
        h.Ok("goto " + screen);
        return h;
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);
}
