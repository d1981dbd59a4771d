/*
 * Drives the Setting screen, the developer panel, and the ways into it. Each test launches a game
 * over a small dictionary of save keys, sends it text commands, and then reads back save integers,
 * label texts or visibility. Tests of the panel's own buttons start through `Panel`, which turns
 * the developer flag on; the access tests launch the game themselves because the flag or the
 * settings are what they vary. Starting values are chosen so that an untouched key and a reset key
 * read differently.
 */
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Options;

public class DeveloperPanelTests
{
    /// <summary>
    /// The caller owns the returned harness and disposes it with `using`. Save keys must be passed
    /// in here, because the screen is already open when the harness comes back.
    /// </summary>
    private static GameHarness Panel(Dictionary<string, int> save)
    {
        var h = GameHarness.Start(save: save, dev: true);
        h.Ok("goto Setting");
        return h;
    }

    [Fact]
    public void APlayerBuildShowsNoWayIntoTheDeveloperPanelOnAnyScreen()
    {
        // Both builds run the same scan. The developer pass finds one button, which proves the
        // search can find a way in, so the empty list of the player pass means something.
        foreach (var dev in new[] { false, true })
        {
            using var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveIntro"] = 1 }, dev: dev);
            var ways = new List<string>();
            foreach (var screen in GameBoot.Catalog.Names.Where(n => n != "Setting" && n != "LoadingScene" && n != "FreePlayLoading"))
            {
                // A screen that refuses the command adds no buttons and the scan goes on with the
                // next name.
                if (h.Do("goto " + screen) != "ok")
                {
                    continue;
                }

                // The `or` belongs to the pattern, so visibility and interactability are required
                // for both operation names; a hidden button does not count as a way in.
                ways.AddRange(h.App.Root!.Descendants().OfType<Button>()
                    .Where(b => b.Operation is "GotoSetting" or "SceneManager.GotoSetting" && b.Visible && b.Interactable)
                    .Select(b => screen + "/" + b.Name));
            }

            if (dev)
            {
                Assert.Equal(["Option/btnGotoSetting"], ways);
            }
            else
            {
                Assert.Empty(ways);
            }
        }
    }

    [Fact]
    public void WithoutTheDeveloperFlagThePanelSaysSoAndWritesNothing()
    {
        using var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveMyCash"] = 3 });
        h.Ok("goto Setting");
        Assert.Equal("true", h.Do("visible uiDevOnly"));
        Assert.Equal("false", h.Do("visible uiDevPanel"));
        // Sent as raw operations because the panel's buttons are hidden. Starting from 3 catches
        // both failures: a fill would raise the value and a reset would bring it to 0.
        h.Ok("op FillCash", "op BtnResetData");
        Assert.Equal(3, h.Get("saveMyCash"));
    }

    [Fact]
    public void TheDeveloperSettingOpensTheWayInWithoutTheFlag()
    {
        // The flag is left out of the boot options, so the stored setting alone has to open the
        // panel.
        var settings = new RunwayDays.Platform.Services.MemorySettings(new() { Developer = true });
        var boot = new BootOptions { SaveBackend = new RunwayDays.Platform.Save.MemorySaveBackend(), Clock = GameHarness.DefaultClock, Settings = settings };
        using var session = new RunwayDays.Platform.Driver.DriverSession(() => GameBoot.Launch(boot));
        Assert.Equal("ok", session.Execute("goto Option"));
        Assert.Equal("true", session.Execute("visible btnGotoSetting"));
        Assert.Equal("ok", session.Execute("tap btnGotoSetting"));
        Assert.Equal("Setting", session.Execute("screen"));
        Assert.Equal("true", session.Execute("visible uiDevPanel"));
    }

    [Theory]
    [InlineData(6, 0, 8)]
    [InlineData(2, 3, 9)]
    public void NextDayAdvancesTheWeekDayAndWrapsSundayToMonday(int week, int expectedWeek, int lifeDay)
    {
        // The life day is saved one lower than expected: the first case stores 7 and must read 8,
        // while week day 6 wraps to 0. The last two keys start above zero so that their zeros
        // afterwards prove a reset.
        using var h = Panel(new() { ["saveWeekCheck"] = week, ["saveLifeDay"] = lifeDay - 1, ["saveDayHp"] = 20, ["saveHappyDay"] = 2 });
        h.Ok("tap btnNextDay");
        Assert.Equal(expectedWeek, h.Get("saveWeekCheck"));
        Assert.Equal(lifeDay, h.Get("saveLifeDay"));
        Assert.Equal(0, h.Get("saveDayHp"));
        Assert.Equal(0, h.Get("saveHappyDay"));
        Assert.Equal(lifeDay + " 일", h.Text("textLifeDay"));
        Assert.Equal("", h.Do("sounds"));
    }

    /// <summary>
    /// The saved grade is the button's number minus one. In these cases the hard mode notice
    /// survives from grade 3 and the two automatic notices from grade 4.
    /// </summary>
    [Theory]
    [InlineData("SettingMyGrade04", 3, 2, 1, 0)]
    [InlineData("SettingMyGrade05", 4, 2, 1, 1)]
    [InlineData("SettingMyGrade06", 5, 3, 1, 1)]
    [InlineData("SettingMyGrade01", 0, 0, 0, 0)]
    public void TheGradeButtonsKeepOnlyTheNoticeFlagsTheirGradeStillShows(string op, int grade, int reward, int hardMode, int auto)
    {
        // All three notices start at 1, so a 0 afterwards shows that the button cleared that flag.
        using var h = Panel(new() { ["saveEventCheckOpenHardMode"] = 1, ["saveEventCheckOpenAutoFreePlay"] = 1, ["saveEventCheckOpenAutoPartTime"] = 1 });
        h.Ok("op " + op);
        Assert.Equal(grade, h.Get("saveMyGrade"));
        Assert.Equal(reward, h.Get("saveMyRewardLevel"));
        Assert.Equal(hardMode, h.Get("saveEventCheckOpenHardMode"));
        Assert.Equal(auto, h.Get("saveEventCheckOpenAutoFreePlay"));
        Assert.Equal(auto, h.Get("saveEventCheckOpenAutoPartTime"));
    }

    [Fact]
    public void ResetDataLeadsBackToTheIntroAndDeleteAllDressTakesTheStartersToo()
    {
        using var h = Panel(new() { ["saveIntro"] = 1, ["saveDress_1001"] = 1, ["saveNewDress_1001"] = 1, ["saveBrandAllMade02"] = 1 });
        h.Ok("op DeleteAllDress");
        Assert.Equal(0, h.Get("saveDress_1001"));
        Assert.Equal(0, h.Get("saveNewDress_1001"));
        Assert.Equal(0, h.Get("saveBrandAllMade02"));
        // The save began with `saveIntro` at 1, so landing in the intro from the title shows that
        // the reset reached that key too.
        h.Ok("op BtnResetData", "goto Title", "op GotoHome");
        Assert.Equal("Intro", h.Screen);
    }

    [Fact]
    public void StoryAndAchievementButtonsWriteTheirKeys()
    {
        using var h = Panel(new() { ["saveLifeDay"] = 5, ["saveAchievementLife01"] = 1 });
        h.Ok("op SaveStory03");
        // Button 03 also writes the chapter before it. Scene 309 is set and 310 is not, which pins
        // where the range ends.
        Assert.Equal(1, h.Get("saveCheckStoryScene210"));
        Assert.Equal(1, h.Get("saveCheckStoryScene309"));
        Assert.Equal(0, h.Get("saveCheckStoryScene310"));
        h.Ok("op EndingSave");
        Assert.Equal(1, h.Get("saveCheckStoryScene609"));
        Assert.Equal(0, h.Get("saveCheckStoryScene610"));
        h.Ok("op AddAchievement");
        // The life day rises by ten from the saved 5, giving 15, so the button adds to the value
        // and does not replace it.
        Assert.Equal("15 일", h.Text("textLifeDay"));
        Assert.Equal("100개 판매", h.Text("textIceCreamSold"));
        Assert.Equal("100회 승리", h.Text("textFreePlay"));
        h.Ok("op DeleteLifeAchievement");
        Assert.Equal(0, h.Get("saveLifeDay"));
        Assert.Equal(0, h.Get("saveAchievementLife01"));
        h.Ok("op SaveBrand02");
        Assert.Equal(1, h.Get("saveBrandAllMade02"));
    }
}
