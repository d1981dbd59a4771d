using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.AutoRun;

/// <summary>
/// A lobby whose automatic run (the battle's, the job's) is bought once for diamonds: the offer
/// (`uiBuyAutoItem` with `textBuyAutoItemComment`, the diamonds `uiCashInfo` beside it), the notice
/// when the diamonds do not reach (`uiNotEnoughCash`, on to the store), and the lobby's announcements
/// (`uiEventComment` with `textEventComment`, `imageOpenAutoPlay`, `effectSuccess`).
/// </summary>
public abstract class AutoRunLobby : GameController
{
    /// <summary>The last hour at which a run or an automatic run may start.</summary>
    public int enterTime = 22;

    /// <summary>Diamonds the automatic run costs, once.</summary>
    public int itemPrice = 1;

    /// <summary>The save key that is 1 once the automatic run is bought.</summary>
    protected abstract string AutoKey { get; }

    /// <summary>The automatic run's name in the lobby's texts, with its object and its subject particle ("자동 대결을", "자동 대결이").</summary>
    protected abstract (string Object, string Subject) AutoName { get; }

    protected bool AutoBought => Save.GetInt(AutoKey) == 1;

    private Element uiBuyAutoItem = null!;
    private Label textBuyAutoItemComment = null!;
    private Element uiNotEnoughCash = null!;
    private Element uiCashInfo = null!;
    private Element uiEventComment = null!;
    private Label textEventComment = null!;
    private Element imageOpenAutoPlay = null!;
    private Element effectSuccess = null!;

    /// <summary>The purchase offer of the automatic run.</summary>
    protected void OfferAuto()
    {
        textBuyAutoItemComment.Text = "다이아 " + NumberText.Decimal(itemPrice) + "개를 사용하여\n" + AutoName.Object + " 오픈합니다.";
        uiBuyAutoItem.Show();
        uiCashInfo.Show();
    }

    protected override void SetUp()
    {
        uiCashInfo.Hide();
        uiBuyAutoItem.Hide();
        uiNotEnoughCash.Hide();
        uiEventComment.Hide();
        effectSuccess.Hide();
        imageOpenAutoPlay.Hide();
    }

    /// <summary>Tells once in the whole game (the key then 1) what has opened, when it is open.</summary>
    protected void AnnounceOnce(string key, bool open, string text, Element picture)
    {
        if (Save.GetInt(key) != 0 || !open)
        {
            return;
        }

        textEventComment.Text = text;
        picture.Show();
        uiEventComment.Show();
        Save.SetInt(key, 1);
    }

    /// <summary>Announces the automatic run's opening once.</summary>
    protected void AnnounceAutoOnce(string key, bool open, string text) => AnnounceOnce(key, open, text, imageOpenAutoPlay);

    /// <summary>The offer's confirm button: the diamonds open the automatic run for good.</summary>
    [Op]
    public void BuyAutoItem()
    {
        ClickSound();
        if (!Purse.TrySpend(Currency.Cash, itemPrice, alongside: () => Save.SetInt(AutoKey, 1)))
        {
            uiNotEnoughCash.Show();
            return;
        }

        textEventComment.Text = AutoName.Subject + " 오픈되었습니다.";
        uiBuyAutoItem.Hide();
        uiEventComment.Show();
        uiCashInfo.Hide();
        imageOpenAutoPlay.Show();
        effectSuccess.Show();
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
