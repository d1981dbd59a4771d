/*
 * Tests the parts screens share: where the title leads, the clock and currency displays, loading
 * tips, sound, navigation errors and the driver's answers to bad input. Most tests seed a save,
 * open a small hub screen through AtHub, send driver commands and compare the answers with the
 * save, the visible texts or the audio tap. The hub carries the displays together with their
 * controllers, so these can be tested without a full game screen.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Core;

public class ShellTests
{
    /// <summary>A stand-in hub with the navigation buttons, the displays and a second sound controller.</summary>
    private sealed class Hub : ScreenDefinition
    {
        public override string Name => "TestHub";

        public override void Build(ScreenBuilder screen)
        {
            screen.Root.Add(Displays.GoldInfo());
            screen.Root.Add(Displays.CashInfo(24, 60));
            screen.Root.Add(Displays.Clock());
            // A different track from the game's own, so a test can tell if this controller ever
            // takes over the music.
            screen.Controller<SoundManager>(configure: s => s.audioSource = "Audio/Other");
            screen.Controller<SceneManager>();
            screen.Controller<MyGoldInfo>();
            screen.Controller<MyCashInfo>();
            screen.Controller<Timeline>();
        }
    }

    /// <summary>
    /// Adds the hub to the game's screens and moves there before returning, so the displays have
    /// already been filled. The caller disposes the harness.
    /// </summary>
    private static GameHarness AtHub(Dictionary<string, int>? save = null)
    {
        var h = GameHarness.Start(save: save, extraScreens: new Hub());
        h.Ok("goto TestHub");
        return h;
    }

    /// <summary>
    /// Scene 610 seen with the ending not yet reached wins over the intro flag, so 0, 1, 0 leads to
    /// EndingHome. Once the ending is set, 1, 1, 1 leads Home again.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, "Intro")]
    [InlineData(1, 0, 0, "Home")]
    [InlineData(1, 1, 0, "EndingHome")]
    [InlineData(0, 1, 0, "EndingHome")]
    [InlineData(1, 1, 1, "Home")]
    public void TitleStartGoesWhereTheSaveSays(int intro, int scene610, int ending, string expected)
    {
        using var h = GameHarness.Start(save: new Dictionary<string, int>
        {
            ["saveIntro"] = intro,
            ["saveCheckStoryScene610"] = scene610,
            ["saveEnding"] = ending,
        });
        var title = h.App.Active!.ControllersOf<TitleManager>().Single();
        Assert.Equal(expected, title.StartScreen());
        h.Do("op GotoHome");
        Assert.Equal("click", h.Do("sounds"));
    }

    /// <summary>
    /// Hours 12 to 23 read as afternoon and 24 as midnight. Past 24 the label is afternoon and 12
    /// is subtracted, so 26 reads 14:00. Values outside the range are pulled in first: -5 reads as
    /// 8, and 9,000,000 as 30, which shows 18:00.
    /// </summary>
    [Theory]
    [InlineData(8, "오전 8:00")]
    [InlineData(11, "오전 11:00")]
    [InlineData(12, "오후 12:00")]
    [InlineData(13, "오후 1:00")]
    [InlineData(22, "오후 10:00")]
    [InlineData(24, "오전 12:00")]
    [InlineData(26, "오후 14:00")]
    [InlineData(30, "오후 18:00")]
    [InlineData(-5, "오전 8:00")]
    [InlineData(9_000_000, "오후 18:00")]
    public void ClockTexts(int hour, string text)
    {
        using var h = AtHub(new() { ["saveDayHp"] = hour });
        Assert.Equal(text, h.Text("Timeline.textTime"));
    }

    [Fact]
    public void ClockWritesEightOverZeroAndShowsTheWeekDay()
    {
        using var h = AtHub(new() { ["saveWeekCheck"] = 6 });
        // The save was given no hour, so the 8 found here was stored when the hub opened, not just
        // displayed.
        Assert.Equal(8, h.Get("saveDayHp"));
        Assert.Equal("오전 8:00", h.Text("textTime"));
        Assert.Equal("(일)", h.Text("textWeek"));

        // A week day no week has reads as the nearest one.
        using var edited = AtHub(new() { ["saveWeekCheck"] = 40 });
        Assert.Equal("(일)", edited.Text("textWeek"));
    }

    [Fact]
    public void DisplaysShowTheCurrencies()
    {
        using var h = AtHub(new() { ["saveMyGold"] = 1234567, ["saveMyMaterial01"] = 20, ["saveMyMaterial02"] = 3, ["saveMyCash"] = 5 });
        Assert.Equal("1234567", h.Text("textMyGold"));
        Assert.Equal("20", h.Text("textMyMaterial01"));
        Assert.Equal("3", h.Text("textMyMaterial02"));
        Assert.Equal("5", h.Text("textMyCash"));
        Assert.True(h.Visible("uiGoldInfo"));
    }

    /// <summary>
    /// Draws 2 and 3 share a tip. The doubled backslash expects the two characters backslash and n,
    /// because the driver answers on one line and writes a line break that way.
    /// </summary>
    [Theory]
    [InlineData(0, "아르바이트로 골드를 벌 수 있어요!")]
    [InlineData(1, "코디대결로 재료를 얻을 수 있어요!")]
    [InlineData(2, "대결에서 이기려면\\n별 점수가 높은 의상을 제작하세요!")]
    [InlineData(3, "대결에서 이기려면\\n별 점수가 높은 의상을 제작하세요!")]
    [InlineData(4, "옷장에서 내 의상 세트를 저장할 수 있어요!")]
    public void LoadingShowsTheTipOfTheDrawThenTheScreen(int draw, string tip)
    {
        using var h = AtHub();
        h.Ok("rig " + draw);
        LoadingSceneManager.LoadScene(h.App, "TestHub");
        // Finishing the frame carries out the requested switch, which lets the test see the
        // loading screen before the next frame moves on to the target.
        h.App.EndOfFrame();
        Assert.Equal("LoadingScene", h.Screen);
        Assert.Equal(tip, h.Text("textTipComment"));
        h.Ok("frames 1");
        Assert.Equal("TestHub", h.Screen);
    }

    [Fact]
    public void TipWeightsFollowTheDraws()
    {
        // Five draws give four different tips, because 2 and 3 fall on the same one; that tip must
        // be counted twice.
        var counts = Enumerable.Range(0, 5).GroupBy(LoadingSceneManager.Tip).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(4, counts.Count);
        Assert.Equal(2, counts["대결에서 이기려면\n별 점수가 높은 의상을 제작하세요!"]);
    }

    [Fact]
    public void SoundOffSilencesClipsAndStopsMusicAndSoundOnRestartsIt()
    {
        // A stored 1 means sound off and 0 means sound on.
        using var h = AtHub(new() { ["saveSound"] = 1 });
        Assert.Equal("stopped", h.Do("music"));
        var sound = h.App.Instances.Get<SoundManager>()!;
        sound.playSoundBtn();
        sound.playSoundWakeUp();
        sound.playSoundVictory();
        Assert.Equal("", h.Do("sounds"));
        // Despite its name, StopSound applies the stored setting: with 0 in the save it starts the
        // music.
        h.Ok("set saveSound 0", "op SoundManager.StopSound");
        Assert.Equal("playing", h.Do("music"));
        var tap = (RunwayDays.Platform.Services.AudioTap)h.App.Audio;
        Assert.Equal("Audio/Bgm", tap.Track);
        // A count of one shows that the music was not started while the sound was off.
        Assert.Equal(1, tap.MusicStarts);
        sound.playSoundWakeUp();
        sound.playSoundVictory();
        Assert.Equal("wakeup,victory", h.Do("sounds"));
    }

    [Fact]
    public void ASecondSoundControllerDoesNotReplaceTheFirst()
    {
        using var h = GameHarness.Start(extraScreens: new Hub());
        var first = h.App.Instances.Get<SoundManager>();
        // Entering the hub twice builds its own sound controller each time. If one replaced the
        // first, the instance or the track would change; if it started the music again, the count
        // would pass one.
        h.Ok("goto TestHub", "goto Title", "goto TestHub");
        Assert.Same(first, h.App.Instances.Get<SoundManager>());
        var tap = (RunwayDays.Platform.Services.AudioTap)h.App.Audio;
        Assert.Equal("Audio/Bgm", tap.Track);
        Assert.Equal(1, tap.MusicStarts);
    }

    [Theory]
    [InlineData("GoToMake", "Make")]
    [InlineData("GoToStore", "Store")]
    [InlineData("GotoSetting", "Setting")]
    public void NavigationToAScreenNotYetBuiltIsAClearErrorAndTheGameGoesOn(string op, string screen)
    {
        // A screen already in the catalogue gives no error to check, so that case ends here.
        if (GameBoot.Catalog.Contains(screen))
        {
            return;
        }

        using var h = AtHub();
        Assert.Equal($"error: screen '{screen}' is not registered", h.Do("op " + op));
        Assert.Equal("TestHub", h.Screen);
        // The driver's answer names the screen by its code name, while the player's notice uses
        // the Korean title.
        Assert.Equal($"'{ScreenTitles.Of(screen)}' 화면은 아직 준비 중입니다.", h.App.Notice);
    }

    [Fact]
    public void EveryScreenHasAKoreanTitleForNoticesAndAnUnknownOneIsNotNamedByCode()
    {
        var names = typeof(ScreenNames).GetFields().Select(f => (string)f.GetValue(null)!).ToList();
        // A missing title becomes an empty string, which the pattern rejects because it needs at
        // least one character.
        Assert.All(names, n => Assert.Matches("^[가-힣 ]+$", ScreenTitles.Of(n) ?? ""));

        using var h = AtHub();
        // The posted switch runs in the next frame, so its error comes back as the answer to the
        // frames command.
        h.App.Post(() => h.App.Navigator.SwitchTo("NoSuchScreen"));
        Assert.StartsWith("error: screen 'NoSuchScreen'", h.Do("frames 1"));
        Assert.Equal("이 화면은 아직 준비 중입니다.", h.App.Notice);
    }

    [Fact]
    public void BadDriverInputGetsAClearAnswerAndChangesNothing()
    {
        using var h = AtHub(new() { ["saveMyGold"] = 10 });
        Assert.Equal("error: unknown command 'fly'", h.Do("fly away"));
        Assert.StartsWith("error:", h.Do("text Nobody.textX"));
        Assert.StartsWith("error:", h.Do("text textNothing"));
        Assert.StartsWith("error:", h.Do("set saveMyGold lots"));
        Assert.StartsWith("error:", h.Do("get notAKey"));
        Assert.StartsWith("error:", h.Do("wait soon"));
        Assert.StartsWith("error:", h.Do("op"));
        Assert.StartsWith("error:", h.Do("shot /tmp/x.png"));
        // The refused set command must leave the seeded 10 in place, neither zeroed nor partly
        // parsed.
        Assert.Equal(10, h.Get("saveMyGold"));
        Assert.Equal("TestHub", h.Screen);
        // The answer to tree spans several lines and ends with a line holding a single dot.
        Assert.EndsWith("\n.", h.Do("tree /"));
        Assert.Equal("10", h.Text("/uiGoldInfo/textMyGold"));
    }
}
