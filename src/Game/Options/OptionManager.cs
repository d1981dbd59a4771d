/*
 * Runs the options page: each public operation answers one button, changes a stored value and then
 * redraws what depends on it. Two stores are involved. Sound and the redeemed coupons are flags in
 * the save, while volumes, fullscreen, window size and pausing are changed through Host.Settings.
 * The Show… methods read those stores afresh instead of keeping a copy, so they must be called
 * after the change. Create hides every panel and draws the first state.
 */
using RunwayDays.Game.Achievements;
using RunwayDays.Game.Core;
using RunwayDays.Game.Home;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Options;

/// <summary>
/// The options: sound on and off, the two coupons, the maker's channel, and what a desktop player
/// expects besides: music and effect volumes, fullscreen and the window's size, pausing when the window
/// is left, closing the game, and starting over with the old save kept as a backup. Volumes, the window
/// and pausing live in the settings file, not in the save, so starting over leaves them alone.
/// </summary>
public sealed class OptionManager : GameController
{
    /// <summary>
    /// The percentage shown is the step times 10, which is right only with ten steps; change both
    /// together.
    /// </summary>
    public const int VolumeSteps = 10;

    /// <summary>The window sizes offered (the canvas's own and two larger of the same shape).</summary>
    public static readonly (int Width, int Height)[] WindowSizes = [(1280, 720), (1600, 900), (1920, 1080)];

    /// <summary>
    /// Both arrays follow the order of Coupon.All: coupon n is at index n − 1.
    /// </summary>
    private Element[] couponList = null!;
    private Element[] rewardImage = null!;
    private Element uiCoupon = null!;
    private Label textCouponRewardTitle = null!;
    private Element uiDoNotTakeReward = null!;
    private Element uiGetCouponReward = null!;
    private Button btnCoupon01 = null!;
    private Button btnCoupon02 = null!;
    private Label textBtnCoupon01 = null!;
    private Label textBtnCoupon02 = null!;
    private Button btnSoundOn = null!;
    private Button btnSoundOff = null!;
    private TextInput textYourText01 = null!;
    private TextInput textYourText02 = null!;

    private Label textSoundState = null!;
    private Element[] musicVolumeStep = null!;
    private Element[] effectVolumeStep = null!;
    private Label textMusicVolume = null!;
    private Label textEffectVolume = null!;
    private Label textFullscreen = null!;
    private Button[] btnWindowSize = null!;
    private Label textPauseOnFocusLoss = null!;
    private Element uiConfirmQuit = null!;
    private Element uiConfirmStartOver = null!;
    private Element uiStartOverFailed = null!;
    private Button btnGotoSetting = null!;

    /// <summary>
    /// Looked up at each use and not kept, so services attached later are picked up. Without
    /// attached services the first look-up creates the in-memory ones and the same object is
    /// returned from then on.
    /// </summary>
    private HostServices Host => HostServices.Of(App);

    private PlayerSettings Settings => Host.Settings.Current;

    protected override void Create()
    {
        RegisterInstance();
        foreach (var panel in couponList)
        {
            panel.Hide();
        }

        uiCoupon.Hide();
        uiGetCouponReward.Hide();
        uiDoNotTakeReward.Hide();
        uiConfirmQuit.Hide();
        uiConfirmStartOver.Hide();
        uiStartOverFailed.Hide();
        // Stops at the shorter of the two lists. The rows are chosen by the same call as in
        // CouponConfirm, so the pictures show exactly the set that is granted.
        for (var i = 0; i < Coupon.All.Length && i < rewardImage.Length; i++)
        {
            SetPictures.Fill(rewardImage[i], DressSets.Rows(Items, 1, Coupon.All[i].Set), Items);
        }

        // The developer panel has no way in for players.
        btnGotoSetting.SetShown(App.Services.DevMode);
        ShowCouponButtons();
        ShowSoundButtons();
        ShowSettings();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        // Both ends belong to the range: steps 0 to 10 make eleven operations, and window sizes
        // are numbered from 1.
        ops.Family("MusicVolume", 0, VolumeSteps, v => SetMusicVolume(v));
        ops.Family("EffectVolume", 0, VolumeSteps, v => SetEffectVolume(v));
        ops.Family("WindowSize", 1, WindowSizes.Length, SetWindowSize);
    }

    [Op]
    public void SoundOn()
    {
        // The flag reads the other way round: 0 means sound on and 1 means off. It is saved before
        // the buttons are redrawn, since ShowSoundButtons reads it back.
        Save.SetInt(SaveKeys.Sound, 0);
        ShowSoundButtons();
        Instance<SoundManager>()?.StopSound();
    }

    [Op]
    public void SoundOff()
    {
        Save.SetInt(SaveKeys.Sound, 1);
        ShowSoundButtons();
        Instance<SoundManager>()?.StopSound();
    }

    [Op]
    public void ShowCoupon01() => ShowCoupon(1);

    [Op]
    public void ShowCoupon02() => ShowCoupon(2);

    [Op]
    public void CouponConfirm01() => CouponConfirm(1);

    [Op]
    public void CouponConfirm02() => CouponConfirm(2);

    [Op]
    public void CloseCouponUI()
    {
        ClickSound();
        uiCoupon.Hide();
    }

    [Op]
    public void CloseDoNotTakeRewardUI()
    {
        ClickSound();
        uiDoNotTakeReward.Hide();
    }

    [Op]
    public void CloseGetCouponRewardUI()
    {
        ClickSound();
        uiGetCouponReward.Hide();
    }

    [Op]
    public void HideCouponList()
    {
        foreach (var panel in couponList)
        {
            panel.Hide();
        }
    }

    [Op]
    public void HideRewardImage()
    {
        foreach (var picture in rewardImage)
        {
            picture.Hide();
        }
    }

    /// <summary>Opens the maker's channel in the player's browser; only an http or https address from the build settings opens.</summary>
    [Op]
    public void GoToPelmorYouTube()
    {
        var address = Host.Build.MakerChannel;
        if (WebAddress.IsSafe(address))
        {
            App.Browser.Open(address);
        }
    }

    /// <summary>
    /// Goes one step from the step nearest to the stored volume: 0.3 is step 3 and becomes 0.2. At
    /// 0 this asks for step −1, which Volume brings back to 0, so the buttons need no check of
    /// their own at either end.
    /// </summary>
    [Op]
    public void MusicVolumeDown() => SetMusicVolume(Step(Settings.MusicVolume) - 1);

    [Op]
    public void MusicVolumeUp() => SetMusicVolume(Step(Settings.MusicVolume) + 1);

    [Op]
    public void EffectVolumeDown() => SetEffectVolume(Step(Settings.EffectVolume) - 1);

    [Op]
    public void EffectVolumeUp() => SetEffectVolume(Step(Settings.EffectVolume) + 1);

    [Op]
    public void ToggleFullscreen()
    {
        ClickSound();
        // The new value is worked out from the settings handed to the change, so the switch turns
        // over whatever is stored at that moment.
        Host.Settings.Change(s => s with { Fullscreen = !s.Fullscreen });
        ShowSettings();
    }

    [Op]
    public void TogglePauseOnFocusLoss()
    {
        ClickSound();
        Host.Settings.Change(s => s with { PauseOnFocusLoss = !s.PauseOnFocusLoss });
        ShowSettings();
    }

    public void SetWindowSize(int choice)
    {
        ClickSound();
        // Choices count from 1, so 2 gives 1600 × 900. A number outside the range is drawn to the
        // nearest size.
        var (w, h) = WindowSizes[Math.Clamp(choice, 1, WindowSizes.Length) - 1];
        // Choosing a size also leaves fullscreen; otherwise ShowSettings would mark none of the
        // sizes as chosen.
        Host.Settings.Change(s => s with { WindowWidth = w, WindowHeight = h, Fullscreen = false });
        ShowSettings();
    }

    [Op]
    public void ShowConfirmQuit()
    {
        ClickSound();
        uiConfirmQuit.Show();
    }

    [Op]
    public void CloseConfirmQuit()
    {
        ClickSound();
        uiConfirmQuit.Hide();
    }

    /// <summary>"게임 종료": the program closes its window after this frame.</summary>
    [Op]
    public void QuitGame()
    {
        ClickSound();
        // Only raises a request; the game goes on running until the host acts on it.
        Host.RequestQuit();
    }

    [Op]
    public void ShowConfirmStartOver()
    {
        ClickSound();
        uiConfirmStartOver.Show();
    }

    [Op]
    public void CloseConfirmStartOver()
    {
        ClickSound();
        uiConfirmStartOver.Hide();
    }

    [Op]
    public void CloseStartOverFailed()
    {
        ClickSound();
        uiStartOverFailed.Hide();
    }

    /// <summary>
    /// "처음부터 다시": the whole save is copied beside itself first; only once the copy is kept does the
    /// new game begin, at the title screen. The settings file is left as it is.
    /// </summary>
    [Op]
    public void StartOver()
    {
        ClickSound();
        uiConfirmStartOver.Hide();
        // A null result means that no copy was kept. The method then ends before anything is
        // deleted, and the player goes on with the old save.
        if (Host.Backup.Keep(Save) is null)
        {
            uiStartOverFailed.Show();
            return;
        }

        // This clears the sound and coupon flags too, so both coupons can be redeemed again in the
        // new game.
        Save.DeleteAll();
        // This value is held in memory and not in the save, so DeleteAll does not reach it;
        // without this line the old game's quest number would carry over into the new one.
        Statics.Get<QuestPushManager.HandOver>().questCheckId = 101;
        Instance<SoundManager>()?.StopSound();
        Navigator.SwitchTo(ScreenNames.Title);
    }

    /// <summary>
    /// Both coupon panels share the one frame uiCoupon, so they are hidden before the wanted one is
    /// shown. Only 1 and 2 are valid numbers.
    /// </summary>
    private void ShowCoupon(int coupon)
    {
        ClickSound();
        uiCoupon.Show();
        HideCouponList();
        couponList[coupon - 1].Show();
        textCouponRewardTitle.Text = Coupon.All[coupon - 1].Title;
    }

    /// <summary>
    /// Checks the code first and the redeemed flag second, so a wrong code gets the refusal even
    /// for a coupon already used. An empty code in the build settings matches nothing, which leaves
    /// that coupon closed.
    /// </summary>
    private void CouponConfirm(int number)
    {
        ClickSound();
        var coupon = Coupon.All[number - 1];
        var typed = number == 1 ? textYourText01.Text : textYourText02.Text;
        if (!Coupon.Matches(typed, Host.Build.CouponCode(number)))
        {
            // The coupon panel stays open underneath, so the player can correct the code and try
            // again.
            uiDoNotTakeReward.Show();
            return;
        }

        // The right code for a coupon already redeemed just closes the panel, and nothing is
        // granted twice.
        if (Save.GetInt(OptionKeys.CouponReward(number)) == 1)
        {
            uiCoupon.Hide();
            return;
        }

        uiCoupon.Hide();
        HideRewardImage();
        rewardImage[number - 1].Show();
        uiGetCouponReward.Show();
        // The clothes and the flag are written as one action. Saved apart, an interruption could
        // leave the set granted with the coupon still open, or the coupon spent without its set.
        Save.Atomic(() =>
        {
            DressSets.Grant(Save, DressSets.Rows(Items, 1, coupon.Set));
            Save.SetInt(OptionKeys.CouponReward(number), 1);
        });
        // Must follow the write above, as it reads the flag just saved.
        ShowCouponButtons();
    }

    /// <summary>
    /// Only ever turns a button off; one that is already off is not opened again here if its flag
    /// is cleared.
    /// </summary>
    private void ShowCouponButtons()
    {
        if (Save.GetInt(OptionKeys.CouponReward01) == 1)
        {
            btnCoupon01.Interactable = false;
            textBtnCoupon01.Text = "보상완료";
        }

        if (Save.GetInt(OptionKeys.CouponReward02) == 1)
        {
            btnCoupon02.Interactable = false;
            textBtnCoupon02.Text = "보상완료";
        }
    }

    private void ShowSoundButtons()
    {
        // Any value other than 1 counts as on.
        var on = Save.GetInt(SaveKeys.Sound) != 1;
        btnSoundOn.Interactable = on;
        btnSoundOff.Interactable = !on;
        textSoundState.Text = on ? "소리가 켜져 있어요." : "소리가 꺼져 있어요.";
    }

    private void SetMusicVolume(int step)
    {
        ClickSound();
        Host.Settings.Change(s => s with { MusicVolume = Volume(step) });
        ShowSettings();
    }

    private void SetEffectVolume(int step)
    {
        Host.Settings.Change(s => s with { EffectVolume = Volume(step) });
        ShowSettings();
        // The click comes after the change, unlike for music, so the player hears it at the volume
        // just chosen.
        ClickSound();
    }

    private void ShowSettings()
    {
        var s = Settings;
        ShowVolume(musicVolumeStep, textMusicVolume, s.MusicVolume);
        ShowVolume(effectVolumeStep, textEffectVolume, s.EffectVolume);
        textFullscreen.Text = s.Fullscreen ? "켜짐" : "꺼짐";
        textPauseOnFocusLoss.Text = s.PauseOnFocusLoss ? "켜짐" : "꺼짐";
        for (var i = 0; i < btnWindowSize.Length && i < WindowSizes.Length; i++)
        {
            // In fullscreen no size is marked, nor is any when the stored size is not one of those
            // offered.
            var chosen = !s.Fullscreen && WindowSizes[i] == (s.WindowWidth, s.WindowHeight);
            btnWindowSize[i].Style = chosen ? ButtonStyle.Primary : ButtonStyle.Secondary;
            btnWindowSize[i].TextColor = chosen ? Palette.NearWhite : Palette.Rose;
        }
    }

    private static void ShowVolume(Element[] steps, Label text, float volume)
    {
        // The first bars up to the step are coloured: 0.7 is step 7, which lights bars 0 to 6 and
        // shows "70%".
        var step = Step(volume);
        for (var i = 0; i < steps.Length; i++)
        {
            steps[i].Fill = i < step ? Palette.Rose : Palette.Grey.WithAlpha(120);
        }

        text.Text = NumberText.Decimal(step * 10) + "%";
    }

    /// <summary>
    /// Rounds to the nearest step instead of cutting off, so a small float error cannot cost a
    /// step. A volume exactly between two goes to the even one: 0.25 gives 2.5 and so step 2.
    /// </summary>
    private static int Step(float volume) => (int)MathF.Round(Math.Clamp(volume, 0, 1) * VolumeSteps);

    /// <summary>
    /// The cast keeps the division from being a whole-number one, which would give 0 for every step
    /// below 10. Steps beyond the ends are clamped, so 11 gives 1.
    /// </summary>
    private static float Volume(int step) => Math.Clamp(step, 0, VolumeSteps) / (float)VolumeSteps;
}
