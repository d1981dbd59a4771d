using RunwayDays.Game.Core;
using RunwayDays.Game.Core.AutoRun;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The job lobby: the job level's title, the fortune badge, the way into the ice-cream shift and the
/// automatic job, locked until grade 4 and then bought once for a diamond.
/// </summary>
public sealed class PartTimeManager : AutoRunLobby
{
    /// <summary>The automatic job opens at this grade (shown to the player as Lv.5).</summary>
    public const int AutoGrade = 4;

    private Element uiDoNotEnterPartTime = null!;
    private Element uiAutoPlay = null!;
    private Button btnAutoPartTime = null!;
    private Element imageHappyDay = null!;
    private Element imageAutoPlayTitle = null!;
    private Element imageAutoPlayLocked = null!;
    private Label textPartTimeName = null!;

    public int myRewardLevel;
    public int myGrade;

    /// <summary>The hour when the lobby opened.</summary>
    public int dayHp;

    private bool AutoOpen => myGrade >= AutoGrade;

    protected override string AutoKey => PartTimeKeys.AutoPartTime;

    protected override (string Object, string Subject) AutoName => ("자동 아르바이트를", "자동 아르바이트가");

    protected override void Create()
    {
        RegisterInstance();
        myRewardLevel = PartTimeLevel.Read(Save);
        myGrade = Save.GetInt(SaveKeys.MyGrade);
        dayHp = Purse.Hour;
        btnAutoPartTime.Interactable = AutoOpen;
        imageAutoPlayTitle.SetShown(AutoOpen);
        imageAutoPlayLocked.SetShown(!AutoOpen);
        uiDoNotEnterPartTime.Hide();
        imageHappyDay.Hide();
    }

    protected override void SetUp()
    {
        base.SetUp();
        imageHappyDay.SetShown(PartTimeLevel.IsFortuneDay(Save));
        if (PartTimeLevel.Title(myRewardLevel) is { } title)
        {
            textPartTimeName.Text = title;
        }

        // Told once in the whole game, the first time the lobby opens at grade 4 or above.
        AnnounceAutoOnce(PartTimeKeys.EventCheckOpenAutoPartTime, AutoOpen, "자동 아르바이트가 열렸습니다.\n자동으로 골드를 얻을 수 있습니다.");
    }

    [Op]
    public void GotoWorkPlayLevel()
    {
        ClickSound();
        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotEnterPartTime.Show();
            return;
        }

        Navigator.SwitchTo(ScreenNames.WorkPlay);
    }

    [Op]
    public void OpenAutoPlay()
    {
        ClickSound();
        if (!AutoBought)
        {
            OfferAuto();
            return;
        }

        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotEnterPartTime.Show();
            return;
        }

        uiAutoPlay.Show();
    }

    [Op]
    public void CloseDoNotEnterPartTime()
    {
        ClickSound();
        uiDoNotEnterPartTime.Hide();
    }
}
