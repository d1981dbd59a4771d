using RunwayDays.Platform.Resources;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Battle;

/// <summary>
/// A few students of the coordination battle laid over the shipped tables, so a test says exactly whom it
/// meets ("rig 1002" draws her), and the ways into a battle a player takes.
/// </summary>
public static class BattleFixture
{
    /// <summary>Brand-1 tops of the shipped tables: Top13 is worth 4 points, Top07 1; Top23 is a brand-2 top worth 2.</summary>
    public const int Brand1Top4 = 13;
    public const int Brand1Top1 = 7;
    public const int Brand2Top2 = 23;

    private const string Header = "id,Bag,Bottom,Earring,Glasses,Hair,Hand,Hat,Necklace,Shoes,Socks,Top,Face,Body,point,point_type,point_name,hide,point_image\n";

    /// <summary>
    /// 1001: brand 1, 0 points. 1002: brand 1, 10 points. 1003: brand 1, 4 points, locked. 1004: brand 2, 0 points.
    /// 4001: brand 1, 10 points. 6001: brand 6, 3 points, locked.
    /// </summary>
    public const string Npc = Header +
        "1001,0,1,0,0,2,0,0,0,1,0,1,1,2,0,1,밀키 라떼,off,Brand01\n" +
        "1002,0,8,0,0,9,0,0,0,7,0,13,3,3,10,1,밀키 라떼,off,Brand01\n" +
        "1003,0,1,0,0,9,0,0,0,1,0,13,5,4,4,1,밀키 라떼,on,Brand01\n" +
        "1004,0,1,0,0,3,0,0,0,1,0,2,2,1,0,2,캔디 팝,off,Brand02\n" +
        "4001,0,8,0,0,9,0,0,0,7,0,13,6,2,10,1,밀키 라떼,off,Brand01\n" +
        "6001,0,1,0,0,4,0,0,0,1,0,2,7,3,3,6,스타 저스티스,on,Brand06\n";

    public static MemoryTextResources Tables() =>
        new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot())).Set("Npc", Npc);

    /// <summary>A game past its first home visit with these save keys, on the given screen.</summary>
    public static GameHarness Open(string screen, Dictionary<string, int>? save = null, int seed = 1)
    {
        var keys = new Dictionary<string, int> { ["saveIntro"] = 1, ["saveDayHp"] = 10 };
        foreach (var (k, v) in save ?? [])
        {
            keys[k] = v;
        }

        var h = GameHarness.Start(seed: seed, tables: Tables(), save: keys);
        h.Ok("goto " + screen);
        return h;
    }

    /// <summary>Into a battle from the lobby as a player goes, meeting the student of that id; hard takes the arrow first.</summary>
    public static GameHarness Match(int id, Dictionary<string, int>? save = null, bool hard = false)
    {
        var keys = new Dictionary<string, int> { ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1 };
        foreach (var (k, v) in save ?? [])
        {
            keys[k] = v;
        }

        var h = Open("FreePlayLobby", keys);
        if (hard)
        {
            h.Ok("tap btnArrowEasy01");
        }

        h.Ok($"rig {id}", hard ? "tap btnPlayHard" : "tap btnPlayEasy");
        Assert.Equal("FreePlayLoading", h.Screen);
        Until(h, "FreePlay");
        return h;
    }

    /// <summary>Steps frames until the screen is the one named (a load through the loading screen takes a few).</summary>
    public static void Until(GameHarness h, string screen) => h.Until("screen", screen, 2);

    /// <summary>From the start of the battle to the verdict: dress as told, decide, and watch both reveals and the comparison.</summary>
    public static void PlayToVerdict(GameHarness h, params string[] dressing)
    {
        h.Ok("tap btnStartPlay");
        h.Ok(dressing);
        h.Ok("tap btnShowMyDressPoint", "tap btnSumPointYes", "wait 2", "tap btnShowNpcOutfits", "wait 2", "tap btnShowAllOutfits", "wait 1", "tap btnShowWinner");
    }

    /// <summary>Puts on a top from the closet: the category, then the item's cell.</summary>
    public static string[] WearTop(int wearNum) => ["tap btnCategoryTop", "wait 0.2", $"tap cellTop{wearNum:00}", "tap uiGotoCategory"];
}
