/*
 * Exercises the Option screen: coupons, sound, volumes, window size, the channel link, starting
 * over and quitting. Screen tests open it through `Open` and act by driver commands, then check
 * two separate stores: the save's integer keys and the player settings reached through
 * `HostServices`. Other tests call the browser, settings file and save backup classes directly.
 * Those that need real files work under the temporary folder and clean up in a `finally` block.
 */
using RunwayDays.Game.Options;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Options;

public class OptionTests
{
    /// <summary>
    /// The default save holds just `saveIntro`. A dictionary from the caller replaces it entirely,
    /// so a test that needs the intro behind it must pass that key as well.
    /// </summary>
    private static GameHarness Open(Dictionary<string, int>? save = null, bool dev = false)
    {
        var h = GameHarness.Start(save: save ?? new Dictionary<string, int> { ["saveIntro"] = 1 }, dev: dev);
        h.Ok("goto Option");
        return h;
    }

    /// <summary>
    /// Reads the expected ids from the shipped dress table by its reward column, so the tests
    /// follow the content. Reward 4 belongs to the first coupon and reward 3 to the second.
    /// </summary>
    private static List<int> CouponSet(int reward) =>
        new CsvTableReader(new RunwayDays.Platform.Resources.FileTextResources(RunwayDays.Platform.Resources.ContentLocator.FindRoot()))
            .Read("Dress_01").Rows.Where(r => r.Int("reward") == reward).Select(r => r.Int("id")).ToList();

    [Fact]
    public void TheFirstCodeInTheFirstCouponGrantsExactlyItsSetOnceAndDisablesTheButton()
    {
        using var h = Open();
        // Snapshot of the keys that are not zero, turned into a set before the coupon is used so
        // that later writes cannot enter it.
        var before = h.App.Save.Ints.Where(p => p.Value != 0).Select(p => p.Key).ToHashSet();
        h.Ok("tap btnCoupon01");
        Assert.Equal("사립학교 교복 세트", h.Text("textCouponRewardTitle"));
        Assert.Equal("true", h.Do("visible OptionManager.couponList[0]"));
        Assert.Equal("false", h.Do("visible OptionManager.couponList[1]"));
        h.Ok("input textYourText01 윤가람", "tap btnCouponConfirm01");
        Assert.Equal("true", h.Do("visible uiGetCouponReward"));
        Assert.Equal("false", h.Do("visible uiCoupon"));
        Assert.Equal("true", h.Do("shown OptionManager.rewardImage[0]"));
        Assert.Equal("false", h.Do("shown OptionManager.rewardImage[1]"));

        var set = CouponSet(4);
        Assert.Equal(6, set.Count);
        // Keys that became nonzero since the snapshot. Both sides are sorted, so order does not
        // matter, and full equality means seven names: six dresses plus the coupon's flag. A
        // further key written by the reward would fail here.
        var changed = h.App.Save.Ints.Where(p => p.Value != 0).Select(p => p.Key).Except(before).Order().ToList();
        Assert.Equal(set.Select(id => "saveDress_" + id).Append("saveCouponReward01").Order(), changed);
        Assert.Equal("false", h.Do("interactable btnCoupon01"));
        Assert.Equal("보상완료", h.Text("textBtnCoupon01"));
        Assert.Equal("true", h.Do("interactable btnCoupon02"));

        // The button stays disabled after coming back, and the raw operation pays nothing twice.
        h.Ok("tap btnCloseGetCouponReward", "goto Option");
        Assert.Equal("false", h.Do("interactable btnCoupon01"));
        h.Ok("op ShowCoupon01", "input textYourText01 윤가람", "op CouponConfirm01");
        Assert.Equal("false", h.Do("visible uiGetCouponReward"));
    }

    /// <summary>
    /// Beyond a plain wrong word, the cases cover a space after, before and inside the code, an
    /// empty field, and each coupon's code typed into the other. Together they require an exact
    /// match, with no trimming and no code shared between coupons.
    /// </summary>
    [Theory]
    [InlineData("1", "봄빛정원")]
    [InlineData("1", "윤가람 ")]
    [InlineData("1", " 윤가람")]
    [InlineData("1", "")]
    [InlineData("2", "윤가람")]
    [InlineData("2", "봄빛 정원")]
    public void AWrongCodeIsRefusedAndChangesNothing(string coupon, string typed)
    {
        using var h = Open();
        h.Ok($"op ShowCoupon0{coupon}");

        // Straight into the field: the driver's command line would trim the spaces this test is about.
        ((RunwayDays.Platform.Ui.TextInput)h.App.Root!.FindAll("textYourText0" + coupon).Single()).Text = typed;
        h.Ok($"tap btnCouponConfirm0{coupon}");
        Assert.Equal("true", h.Do("visible uiDoNotTakeReward"));
        Assert.Equal(0, h.Get("saveCouponReward0" + coupon));
        // Checks the set this coupon would have paid: reward 4 for coupon 1, otherwise reward 3.
        Assert.All(CouponSet(coupon == "1" ? 4 : 3), id => Assert.Equal(0, h.Get("saveDress_" + id)));

        // The player may try again at once.
        h.Ok("tap btnCloseDoNotTakeReward");
        Assert.Equal("true", h.Do("visible uiCoupon"));
    }

    [Fact]
    public void ACodeTypedInDecomposedJamoStillMatches()
    {
        using var h = Open();
        // Form D splits each Hangul syllable into its jamo, as some input methods and file systems
        // do. The text looks the same but has more characters, so a plain ordinal comparison would
        // refuse it.
        var decomposed = "봄빛정원".Normalize(System.Text.NormalizationForm.FormD);
        // Guards the test itself: if the two strings were equal, the match below would prove
        // nothing about normalisation.
        Assert.NotEqual("봄빛정원", decomposed);
        Assert.True(Coupon.Matches(decomposed, "봄빛정원"));
        Assert.False(Coupon.Matches("봄빛정원", ""));
        h.Ok("op ShowCoupon02", "input textYourText02 " + decomposed, "op CouponConfirm02");
        Assert.Equal(1, h.Get("saveCouponReward02"));
        Assert.All(CouponSet(3), id => Assert.Equal(1, h.Get("saveDress_" + id)));
    }

    /// <summary>
    /// The saved value runs against intuition: 0 means the music plays and 1 means it is stopped.
    /// The button that can be tapped is named after the present state, so tapping `btnSoundOn` at 0
    /// saves 1 and stops the music.
    /// </summary>
    [Theory]
    [InlineData(0, "btnSoundOn", "playing")]
    [InlineData(1, "btnSoundOff", "stopped")]
    public void TheInteractableSoundButtonIsTheOneThatSwitchesToTheOtherState(int sound, string interactable, string music)
    {
        using var h = Open(new() { ["saveIntro"] = 1, ["saveSound"] = sound });
        var other = interactable == "btnSoundOn" ? "btnSoundOff" : "btnSoundOn";
        Assert.Equal("true", h.Do("interactable " + interactable));
        Assert.Equal("false", h.Do("interactable " + other));
        Assert.Equal(music, h.Do("music"));
        h.Ok("tap " + interactable);
        Assert.Equal(1 - sound, h.Get("saveSound"));
        Assert.Equal("true", h.Do("interactable " + other));
        Assert.Equal(sound == 0 ? "stopped" : "playing", h.Do("music"));
        Assert.Equal("", h.Do("sounds"));
    }

    [Fact]
    public void SoundOffSilencesClicksWhateverTheEffectVolume()
    {
        using var h = Open(new() { ["saveIntro"] = 1, ["saveSound"] = 1 });
        // The effect volume is raised first, so the silence must come from the sound switch and
        // not from a low volume.
        h.Ok("tap btnEffectVolumeUp", "tap btnCoupon01");
        Assert.Equal("", h.Do("sounds"));
    }

    [Fact]
    public void TheChannelOpensOnlyAnHttpAddressFromTheBuildSettings()
    {
        using var h = Open();
        // The harness supplies a browser that records addresses, which is why the cast holds and
        // no real browser starts.
        var browser = (RecordingBrowser)h.App.Browser;
        h.Ok("tap btnPelmorYouTube");
        Assert.Equal(["https://www.youtube.com/@pelmor"], browser.Opened);

        var host = HostServices.Of(h.App);
        foreach (var unsafeAddress in new[] { "file:///etc/passwd", "javascript:alert(1)", "xdg-open; rm -rf ~", "" })
        {
            // The build settings are swapped while the screen stays open. The button must
            // therefore read the address when tapped; one remembered from opening the screen would
            // add further entries to the list.
            host.Build = host.Build with { MakerChannel = unsafeAddress };
            h.Ok("tap btnPelmorYouTube");
        }

        Assert.Single(browser.Opened);
    }

    [Fact]
    public void TheSystemOpenerGetsTheAddressAsItsOneArgumentWithoutAShell()
    {
        // The callback stands where the process would be started. It stores the start info and
        // reports success, so nothing is launched and each accepted address leaves one entry.
        var started = new List<System.Diagnostics.ProcessStartInfo>();
        var browser = new SystemBrowser(info => { started.Add(info); return true; });
        Assert.True(browser.Open("https://www.youtube.com/@pelmor"));
        Assert.False(browser.Open("file:///etc/passwd"));
        Assert.False(browser.Open("https://a.example/\"; echo hi"[..0] + "ftp://x"));
        // One entry after three calls: the refused addresses did not reach the callback at all.
        var info = Assert.Single(started);
        Assert.False(info.UseShellExecute);
        Assert.Equal(SystemBrowser.Opener, info.FileName);
        Assert.Equal(["https://www.youtube.com/@pelmor"], info.ArgumentList);
        // The address travels in the argument list, so the single command string must stay empty;
        // .NET does not accept both being filled.
        Assert.Equal("", info.Arguments);

        // Spaces and quotes reach the opener escaped inside the one argument, never as words of a command.
        browser.Open("https://a.example/x y\"z");
        // Index 1 is the second accepted address, since refusals add no entry. The space becomes
        // %20 and the quote %22.
        Assert.Equal(["https://a.example/x%20y%22z"], started[1].ArgumentList);
    }

    [Fact]
    public void VolumesWindowAndPausingAreSettingsNotSaveKeys()
    {
        using var h = Open();
        var settings = HostServices.Of(h.App).Settings;
        Assert.Equal("80%", h.Text("textMusicVolume"));
        Assert.True(settings.Current.PauseOnFocusLoss);
        // Two taps down take the music from 80% to 60%, ten points each. Effect button 2 gives 30%
        // because the buttons count from zero. Window size 1 is 1600 by 900.
        h.Ok("tap btnMusicVolumeDown", "tap btnMusicVolumeDown", "tap effectVolumeStepButton2", "tap btnWindowSize[1]", "tap btnPauseOnFocusLoss");
        Assert.Equal("60%", h.Text("textMusicVolume"));
        Assert.Equal("30%", h.Text("textEffectVolume"));
        Assert.Equal(0.6f, settings.Current.MusicVolume, 3);
        Assert.Equal(0.3f, settings.Current.EffectVolume, 3);
        Assert.Equal((1600, 900), (settings.Current.WindowWidth, settings.Current.WindowHeight));
        Assert.False(settings.Current.PauseOnFocusLoss);
        Assert.Equal("꺼짐", h.Text("textPauseOnFocusLoss"));
        h.Ok("tap btnFullscreen");
        Assert.True(settings.Current.Fullscreen);
        // These choices live in the settings, so no save key may carry such a name; otherwise
        // starting over or restoring a save would change them.
        Assert.DoesNotContain(h.App.Save.Ints.Keys, k => k.Contains("Volume", StringComparison.OrdinalIgnoreCase) || k.Contains("Window", StringComparison.Ordinal));

        // From 60% four taps reach 100%. The other eight check that the volume stops there.
        for (var i = 0; i < 12; i++)
        {
            h.Ok("tap btnMusicVolumeUp");
        }

        Assert.Equal("100%", h.Text("textMusicVolume"));
    }

    [Fact]
    public void VolumeAndWindowSettingsSurviveARelaunch()
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-settings-");
        try
        {
            var save = Path.Combine(dir.FullName, "save.db");
            // Real paths are used here because the values have to pass through a file to outlive
            // the relaunch.
            var boot = new RunwayDays.Game.Core.Boot.BootOptions { SavePath = save, Clock = GameHarness.DefaultClock, Seed = 1 };
            using (var session = new RunwayDays.Platform.Driver.DriverSession(() => RunwayDays.Game.Core.Boot.GameBoot.Launch(boot)))
            {
                // One session runs the whole list in order; everything before `relaunch` changes
                // settings, and the screen is opened again afterwards to read them.
                foreach (var c in new[] { "set saveIntro 1", "goto Option", "tap btnMusicVolumeDown", "tap btnEffectVolumeDown", "tap btnEffectVolumeDown", "tap btnWindowSize[2]", "tap btnPauseOnFocusLoss", "relaunch", "goto Option" })
                {
                    Assert.Equal("ok", session.Execute(c));
                }

                Assert.Equal("70%", session.Execute("text textMusicVolume"));
                Assert.Equal("60%", session.Execute("text textEffectVolume"));
                Assert.Equal("꺼짐", session.Execute("text textPauseOnFocusLoss"));
            }

            // A fresh reader opened after the session has ended shows what is on disk, not what
            // the game held in memory. The name comes from the save's: `save.db` gives
            // `save.settings.json`.
            var file = new SettingsFile(SettingsFile.PathBeside(save));
            Assert.Equal(Path.Combine(dir.FullName, "save.settings.json"), file.Path);
            Assert.Equal((1920, 1080), (file.Current.WindowWidth, file.Current.WindowHeight));
            Assert.Equal(0.7f, file.Current.MusicVolume, 3);
            Assert.False(file.Current.PauseOnFocusLoss);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    /// <summary>
    /// The first case cannot be parsed at all. The second is valid JSON with values out of range: a
    /// volume of 7, one of -1 and a window 10 wide.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"musicVolume\": 7, \"windowWidth\": 10, \"effectVolume\": -1}")]
    public void ABadSettingsFileGivesSaneSettingsAndTheGameGoesOn(string content)
    {
        var path = Path.Combine(Path.GetTempPath(), $"runwaydays-bad-{Guid.NewGuid():N}.settings.json");
        try
        {
            File.WriteAllText(path, content);
            var file = new SettingsFile(path);
            Assert.InRange(file.Current.MusicVolume, 0, 1);
            Assert.InRange(file.Current.EffectVolume, 0, 1);
            Assert.True(file.Current.WindowWidth >= PlayerSettings.MinWindowWidth);
            // The bad file must not block later changes. The second reader on the same path proves
            // that the new volume was written out.
            file.Change(s => s with { MusicVolume = 0.5f });
            Assert.Equal(0.5f, new SettingsFile(path).Current.MusicVolume, 3);
        }
        finally
        {
            File.Delete(path);
        }
    }

    [Fact]
    public void StartingOverKeepsTheOldSaveAsABackupAndLeavesTheSettingsAlone()
    {
        using var h = Open(new() { ["saveIntro"] = 1, ["saveMyGold"] = 4321, ["saveLifeDay"] = 12 });
        var host = HostServices.Of(h.App);
        // Set away from the default first, so finding 0.2 at the end shows that starting over left
        // the settings as they were.
        host.Settings.Change(s => s with { MusicVolume = 0.2f });
        h.Ok("tap btnStartOver");
        Assert.Equal("true", h.Do("visible uiConfirmStartOver"));

        // Enter and Escape both answer "no": only a tap starts over.
        h.Ok("wait 0.35", "key Enter");
        Assert.False(h.Visible("uiConfirmStartOver"));
        h.Ok("tap btnStartOver", "key Escape");
        Assert.False(h.Visible("uiConfirmStartOver"));
        Assert.Equal("Option", h.Screen);
        Assert.Equal(4321, h.Get("saveMyGold"));
        h.Ok("tap btnStartOver", "tap uiConfirmStartOverYes");
        Assert.Equal("Title", h.Screen);
        Assert.Equal(0, h.Get("saveMyGold"));
        Assert.Equal(0, h.Get("saveIntro"));
        // Exactly one backup: the two declined questions made none, and the accepted one copied
        // the values before they were wiped.
        var kept = Assert.Single(((MemorySaveBackup)host.Backup).Kept);
        Assert.Equal(4321, kept["saveMyGold"]);
        Assert.Equal(12, kept["saveLifeDay"]);
        Assert.Equal(0.2f, host.Settings.Current.MusicVolume, 3);
        h.Ok("op GotoHome");
        Assert.Equal("Intro", h.Screen);
    }

    [Fact]
    public void TheBackupFileIsASaveOfItsOwnWithEveryValue()
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-backup-");
        try
        {
            var savePath = Path.Combine(dir.FullName, "save.db");
            string backup;
            using (var store = new SaveStore(SqliteSaveBackend.Open(savePath)))
            {
                store.SetInt("saveMyGold", 77);
                store.SetFloat("saveSleepSecond", 60f);
                // The copy has to be made while the store still holds its values. Wiping the store
                // straight afterwards shows that the backup does not depend on the save it came
                // from.
                backup = new SaveBackupFile(savePath).Keep(store)!;
                store.DeleteAll();
            }

            Assert.StartsWith(savePath + ".backup-", backup);
            using var restored = new SaveStore(SqliteSaveBackend.Open(backup));
            Assert.Equal(77, restored.GetInt("saveMyGold"));
            Assert.Equal(60f, restored.GetFloat("saveSleepSecond"));
        }
        finally
        {
            // Pooled SQLite connections can keep the database files open after disposal, and
            // Windows refuses to delete open files, so the pools are emptied before the folder
            // goes.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void QuittingAsksFirstAndThenAsksTheHostToClose()
    {
        using var h = Open();
        var host = HostServices.Of(h.App);
        // Declining must leave the request unset. Confirming raises a flag for the host to act on,
        // so the test can look at it after the quit.
        h.Ok("tap btnQuit", "tap uiConfirmQuitNo");
        Assert.False(host.QuitRequested);
        h.Ok("tap btnQuit", "tap uiConfirmQuitYes");
        Assert.True(host.QuitRequested);
    }
}
