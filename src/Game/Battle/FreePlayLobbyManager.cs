using RunwayDays.Game.Core;
using RunwayDays.Game.Core.AutoRun;
using RunwayDays.Game.Home;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// The battle lobby: the normal page and, from grade 3, the hard page "실전 모드"; the way into a battle,
/// refused late at night; the automatic battle, open from grade 4 once it is bought for a diamond; and the
/// one-time announcements of the hard mode and the automatic battle.
/// </summary>
public sealed class FreePlayLobbyManager : AutoRunLobby
{
    /// <summary>The grade (0 … 5) as read when the lobby opened.</summary>
    public int myGrade;

    private Element uiEasyMode = null!;
    private Element uiHardMode = null!;
    private Image bgEasyMode = null!;
    private Image bgHardMode = null!;
    private Button btnArrowEasy01 = null!;
    private Button btnArrowEasy02 = null!;
    private Button btnAutoEasy = null!;
    private Button btnAutoHard = null!;
    private Image imageAutoTitleEasy = null!;
    private Image imageAutoTitleHard = null!;
    private Image imageAutoLockedEasy = null!;
    private Image imageAutoLockedHard = null!;
    private Image imageHappyDayEasy = null!;
    private Image imageHappyDayHard = null!;
    private Element uiDoNotPlay = null!;
    private Image imageOpenHardMode = null!;
    private Element uiAutoPlay = null!;

    [Optional]
    private Label? textRewardEasy = null;

    [Optional]
    private Label? textRewardHard = null;

    /// <summary>The automatic battle opens at this grade.</summary>
    public const int AutoPlayGrade = 4;

    /// <summary>The hard mode opens at this grade.</summary>
    public const int HardModeGrade = 3;

    protected override string AutoKey => BattleKeys.AutoFreePlay;

    protected override (string Object, string Subject) AutoName => ("자동 대결을", "자동 대결이");

    protected override void Create()
    {
        myGrade = Save.GetInt(SaveKeys.MyGrade);
        var autoOpen = myGrade > AutoPlayGrade - 1;
        foreach (var (button, title, locked) in new[] { (btnAutoEasy, imageAutoTitleEasy, imageAutoLockedEasy), (btnAutoHard, imageAutoTitleHard, imageAutoLockedHard) })
        {
            button.Interactable = autoOpen;
            title.SetShown(autoOpen);
            locked.SetShown(myGrade < AutoPlayGrade);
        }

        var pages = Save.GetInt(SaveKeys.MyGrade) >= HardModeGrade;
        btnArrowEasy01.SetShown(pages);
        btnArrowEasy02.SetShown(pages);

        if (textRewardEasy is not null)
        {
            textRewardEasy.Text = "옷감 " + NumberText.Decimal(FreePlayManager.RewardOf(myGrade, hard: false)) + "개";
        }

        if (textRewardHard is not null)
        {
            textRewardHard.Text = "리본 " + NumberText.Decimal(FreePlayManager.RewardOf(myGrade, hard: true)) + "개";
        }
    }

    protected override void SetUp()
    {
        base.SetUp();
        var fortune = Save.GetInt(HomeKeys.HappyDay) == FreePlayManager.BattleFortune;
        imageHappyDayEasy.SetShown(fortune);
        imageHappyDayHard.SetShown(fortune);

        imageOpenHardMode.Hide();
        uiHardMode.Hide();
        uiDoNotPlay.Hide();

        AnnounceOnce(BattleKeys.EventCheckOpenHardMode, myGrade > HardModeGrade - 1, "실전 모드가 열렸습니다.\n대결로 리본을 얻을 수 있습니다.", imageOpenHardMode);
        AnnounceAutoOnce(BattleKeys.EventCheckOpenAutoFreePlay, myGrade > AutoPlayGrade - 1, "자동 대결이 열렸습니다.\n자동으로 재료를 얻을 수 있습니다.");
    }

    /// <summary>The arrow of the normal page: on to the hard page.</summary>
    [Op]
    public void ShowHardMode()
    {
        ClickSound();
        uiHardMode.Show();
        bgHardMode.Show();
        uiEasyMode.Hide();
        bgEasyMode.Hide();
    }

    /// <summary>The arrow of the hard page: back to the normal page.</summary>
    [Op]
    public void ShowEasyMode()
    {
        ClickSound();
        uiEasyMode.Show();
        bgEasyMode.Show();
        uiHardMode.Hide();
        bgHardMode.Hide();
    }

    [Op]
    public void GoToPlayEasy() => GoToPlay(0);

    [Op]
    public void GoToPlayHard() => GoToPlay(1);

    [Op]
    public void ShowAutoPlayEasy() => ShowAutoPlay(1);

    [Op]
    public void ShowAutoPlayHard() => ShowAutoPlay(2);

    [Op]
    public void CloseDoNotPlayUI()
    {
        ClickSound();
        uiDoNotPlay.Hide();
    }

    /// <summary>A battle button: level 0 normal, 1 hard, handed to the battle and its loading screen.</summary>
    private void GoToPlay(int level)
    {
        ClickSound();
        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotPlay.Show();
            return;
        }

        Statics.Get<FreePlayManager.HandOver>().freePlayLevel = level;
        Statics.Get<FreePlayLoadingManager.HandOver>().freePlayLevel = level;
        Navigator.SwitchTo(ScreenNames.FreePlayLoading);
    }

    /// <summary>An automatic battle button: type 1 pays cloth, 2 ribbons.</summary>
    private void ShowAutoPlay(int type)
    {
        ClickSound();
        if (!AutoBought)
        {
            OfferAuto();
            return;
        }

        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotPlay.Show();
            return;
        }

        var hand = Statics.Get<AutoFreePlayManager.HandOver>();
        hand.freePlayType = type;
        hand.useTime = 2;
        Instance<AutoFreePlayManager>()?.SettingForAutoPlay();
        uiAutoPlay.Show();
    }
}
