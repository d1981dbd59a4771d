using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.AutoRun;

/// <summary>
/// The window of an automatic run (`uiAutoPlay`): four times (`btnTimeSelect`, CheckTime01 … CheckTime04)
/// of 2, 4, 6 or 8 hours, the chosen one checked (`iconCheck`), its range shown (`textRandomReward`) and
/// an amount drawn from it at once, so what is paid is what was drawn; the confirm button lets the hours
/// pass and pays in one save action (`uiGetReward`, `textGetReward`). Times that would run past the day's
/// last hour are disabled, and nothing disabled is enabled again.
/// </summary>
public abstract class AutoRunWindow : GameController
{
    /// <summary>The times of the four buttons, in their order.</summary>
    public static readonly int[] Times = [2, 4, 6, 8];

    // The window: its times, their checks and the range of the one chosen.
    private Element uiAutoPlay = null!;
    private Button[] btnTimeSelect = null!;
    private Element[] iconCheck = null!;
    private Label textRandomReward = null!;

    /// <summary>The hour a chosen time may reach at most.</summary>
    public int enterTime = Purse.LastHour;

    /// <summary>The hour as read when the times were last limited.</summary>
    public int dayHp;

    /// <summary>The amount drawn for the current choice, and its bounds.</summary>
    public int random;
    public int startNum;
    public int endNum;

    /// <summary>Index 0 … 3 of the chosen time button.</summary>
    public int iconNum;

    // The payout panel.
    private Element uiGetReward = null!;
    private Label textGetReward = null!;

    /// <summary>The hours chosen, wherever the run keeps them.</summary>
    protected abstract int Hours { get; set; }

    /// <summary>What the run pays in.</summary>
    protected abstract Currency Pays { get; }

    /// <summary>The inclusive range of the payout for the hours chosen.</summary>
    protected abstract (int Low, int High) Range(int hours);

    /// <summary>The range as the window shows it.</summary>
    protected abstract string RangeText(int low, int high);

    /// <summary>The payout panel's line for an amount paid.</summary>
    protected abstract string PaidText(int amount);

    /// <summary>Puts the choice back once the payout is closed.</summary>
    protected abstract void Reset();

    /// <summary>What the payout panel shows beside its line.</summary>
    protected virtual void ShowPaid()
    {
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("CheckTime", 1, Times.Length, n =>
        {
            ClickSound();
            Choose(n - 1);
        });

    /// <summary>A time: its hours, its range and a new draw.</summary>
    protected void Choose(int index)
    {
        Hours = Times[index];
        iconNum = index;
        ShowRange();
        ShowCheck(iconNum);
    }

    /// <summary>The window's confirm button: the hours pass and the last drawn amount is paid.</summary>
    [Op]
    public void GetReward()
    {
        ClickSound();
        var amount = random;
        Save.Atomic(() =>
        {
            Purse.SpendHours(Hours);
            Purse.Earn(Pays, amount);
        });
        textGetReward.Text = PaidText(amount);
        ShowPaid();
        RefreshGold();
        RefreshClock();
        uiGetReward.Show();
    }

    [Op]
    public void CloseAutoPlay()
    {
        ClickSound();
        uiAutoPlay.Hide();
    }

    /// <summary>Closes the payout and the window and puts the choice back; the times that no longer fit are disabled.</summary>
    [Op]
    public void CloseGetReward()
    {
        ClickSound();
        HideWindow();
        Reset();
        RefreshClock();
    }

    protected void HideWindow()
    {
        uiGetReward.Hide();
        uiAutoPlay.Hide();
    }

    /// <summary>Shows the range of the current choice and draws the amount from it.</summary>
    protected void ShowRange()
    {
        (startNum, endNum) = Range(Hours);
        textRandomReward.Text = RangeText(startNum, endNum);
        random = Random.Range(startNum, endNum + 1);
    }

    protected void ShowCheck(int index)
    {
        for (var i = 0; i < iconCheck.Length; i++)
        {
            iconCheck[i].SetShown(i == index);
        }
    }

    /// <summary>Disables the times that would end after the day's last hour; the first always stays.</summary>
    protected void LimitHours()
    {
        dayHp = Purse.Hour;
        for (var i = 1; i < Times.Length && i < btnTimeSelect.Length; i++)
        {
            if (dayHp + Times[i] > enterTime)
            {
                btnTimeSelect[i].Interactable = false;
            }
        }
    }
}
