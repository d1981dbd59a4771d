using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The job lobby: the job level's title, the fortune badge, the way into the ice-cream shift and the
/// automatic job, locked until grade 4 and then bought once for a diamond.
/// </summary>
public sealed class PartTimeManager : GameController
{
    /// <summary>The automatic job opens at this grade (shown to the player as Lv.5).</summary>
    public const int AutoGrade = 4;

    private Element uiDoNotEnterPartTime = null!;
    private Element uiAutoPlay = null!;
    private Element uiBuyAutoItem = null!;
    private Label textBuyAutoItemComment = null!;
    private Element uiNotEnoughCash = null!;
    private Element uiEventComment = null!;
    private Label textEventComment = null!;
    private Element uiCashInfo = null!;
    private Button btnAutoPartTime = null!;
    private Element imageHappyDay = null!;
    private Element imageAutoPlayTitle = null!;
    private Element imageAutoPlayLocked = null!;
    private Element imageOpenAutoPlay = null!;
    private Element effectSuccess = null!;
    private Label textPartTimeName = null!;

    /// <summary>The last hour at which a shift or an automatic job may start.</summary>
    public int enterTime = 22;

    /// <summary>Diamonds the automatic job costs.</summary>
    public int itemPrice = 1;

    public int myRewardLevel;
    public int myGrade;

    /// <summary>The hour when the lobby opened.</summary>
    public int dayHp;

    private bool AutoOpen => myGrade >= AutoGrade;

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
        imageHappyDay.SetShown(PartTimeLevel.IsFortuneDay(Save));
        if (PartTimeLevel.Title(myRewardLevel) is { } title)
        {
            textPartTimeName.Text = title;
        }

        uiCashInfo.Hide();
        uiBuyAutoItem.Hide();
        uiNotEnoughCash.Hide();
        uiEventComment.Hide();
        effectSuccess.Hide();
        imageOpenAutoPlay.Hide();

        // Told once in the whole game, the first time the lobby opens at grade 4 or above.
        if (Save.GetInt(PartTimeKeys.EventCheckOpenAutoPartTime) == 0 && AutoOpen)
        {
            textEventComment.Text = "자동 아르바이트가 열렸습니다.\n자동으로 골드를 얻을 수 있습니다.";
            imageOpenAutoPlay.Show();
            uiEventComment.Show();
            Save.SetInt(PartTimeKeys.EventCheckOpenAutoPartTime, 1);
        }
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
        if (Save.GetInt(PartTimeKeys.AutoPartTime) != 1)
        {
            textBuyAutoItemComment.Text = "다이아 " + Decimal(itemPrice) + "개를 사용하여\n자동 아르바이트를 오픈합니다.";
            uiBuyAutoItem.Show();
            uiCashInfo.Show();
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
    public void BuyAutoItem()
    {
        ClickSound();
        if (!Purse.TrySpend(Currency.Cash, itemPrice, alongside: () => Save.SetInt(PartTimeKeys.AutoPartTime, 1)))
        {
            uiNotEnoughCash.Show();
            return;
        }

        textEventComment.Text = "자동 아르바이트가 오픈되었습니다.";
        uiBuyAutoItem.Hide();
        uiEventComment.Show();
        uiCashInfo.Hide();
        imageOpenAutoPlay.Show();
        effectSuccess.Show();
    }

    [Op]
    public void CloseDoNotEnterPartTime()
    {
        ClickSound();
        uiDoNotEnterPartTime.Hide();
    }

    [Op]
    public void CloseBuyAutoItem()
    {
        ClickSound();
        uiBuyAutoItem.Hide();
        uiCashInfo.Hide();
    }

    [Op]
    public void CloseNotEnoughCash()
    {
        ClickSound();
        uiBuyAutoItem.Hide();
        uiNotEnoughCash.Hide();
        uiCashInfo.Hide();
    }

    [Op]
    public void CloseEventComment()
    {
        ClickSound();
        uiEventComment.Hide();
    }

    [Op]
    public void GoToStore()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Store);
    }
}
