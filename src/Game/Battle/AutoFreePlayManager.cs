using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// The automatic battle window of the lobby: instead of fighting, the player lets 2, 4, 6 or 8 hours pass
/// and receives a random amount at once, cloth in the normal mode (3 to 7 a hour) and ribbons in the hard
/// mode (2 to 3 a hour). Times that would run past the end of the day cannot be chosen. Never doubled by
/// the fortune, never counted as a win.
/// </summary>
public sealed class AutoFreePlayManager : GameController
{
    /// <summary>The class-wide choice: the mode (0 none, 1 normal pays cloth, 2 hard pays ribbons) and the hours.</summary>
    public sealed class HandOver
    {
        public int freePlayType;
        public int useTime = 2;
    }

    /// <summary>The times of the four buttons, in their order.</summary>
    public static readonly int[] Times = [2, 4, 6, 8];

    /// <summary>The hour a chosen time may reach at most.</summary>
    public int enterTime = 24;

    /// <summary>The hour as read when the window was set up.</summary>
    public int dayHp;

    /// <summary>The amount drawn for the current choice, and its bounds.</summary>
    public int random;
    public int startNum;
    public int endNum;

    /// <summary>Index 0 … 3 of the chosen time button.</summary>
    public int iconNum;

    private Element uiAutoPlay = null!;
    private Button[] btnTimeSelect = null!;
    private Image[] iconCheck = null!;
    private Image iconMaterial01 = null!;
    private Image iconMaterial02 = null!;
    private Label textRandomReward = null!;
    private Element uiGetReward = null!;
    private Label textGetReward = null!;
    private Image iconRewardMaterial01 = null!;
    private Image iconRewardMaterial02 = null!;

    private HandOver Choice => Statics.Get<HandOver>();

    /// <summary>The inclusive reward range of a mode (1 cloth, 2 ribbons) for a number of hours.</summary>
    public static (int Low, int High) RangeOf(int freePlayType, int hours) =>
        freePlayType == 2 ? (2 * hours, 3 * hours) : (3 * hours, 7 * hours);

    protected override void Create() => RegisterInstance();

    protected override void SetUp()
    {
        uiGetReward.Hide();
        uiAutoPlay.Hide();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("CheckTime", 1, Times.Length, n => SettingForGetReward(n - 1));

    /// <summary>Sets the window up for the mode and time the lobby chose.</summary>
    public void SettingForAutoPlay()
    {
        ClickSound();
        iconNum = Math.Max(0, Array.IndexOf(Times, Choice.useTime));
        ShowRange();
        ShowCheck(0);
        CheckHours();
        var cloth = Choice.freePlayType != 2;
        iconMaterial01.SetShown(cloth);
        iconMaterial02.SetShown(!cloth);
    }

    /// <summary>A time button (CheckTime01 … CheckTime04): 2, 4, 6 or 8 hours and a new draw.</summary>
    public void SettingForGetReward(int index)
    {
        Choice.useTime = Times[index];
        iconNum = index;
        ShowRange();
        ShowCheck(iconNum);
        ClickSound();
    }

    /// <summary>The window's confirm button: the hours pass and the last drawn amount is paid.</summary>
    [Op]
    public void GetReward()
    {
        var hard = Choice.freePlayType == 2;
        var currency = hard ? Currency.Ribbon : Currency.Cloth;
        Save.Atomic(() =>
        {
            Purse.SpendHours(Choice.useTime);
            Purse.Earn(currency, random);
        });

        textGetReward.Text = (hard ? "리본 " : "옷감 ") + NumberText.Decimal(random) + "개를 얻었습니다.";
        iconRewardMaterial01.SetShown(!hard);
        iconRewardMaterial02.SetShown(hard);
        RefreshGold();
        RefreshClock();
        uiGetReward.Show();
        ClickSound();
    }

    [Op]
    public void CloseAutoPlay()
    {
        ClickSound();
        uiAutoPlay.Hide();
    }

    /// <summary>Closes the payout and the window and forgets the choice; the times that no longer fit are disabled.</summary>
    [Op]
    public void CloseGetReward()
    {
        ClickSound();
        uiGetReward.Hide();
        uiAutoPlay.Hide();
        Choice.useTime = 2;
        Choice.freePlayType = 0;
        ShowCheck(0);
        CheckHours();
        RefreshClock();
    }

    /// <summary>Shows the range of the current choice and draws the amount from it.</summary>
    private void ShowRange()
    {
        (startNum, endNum) = RangeOf(Choice.freePlayType, Choice.useTime);
        textRandomReward.Text = NumberText.Decimal(startNum) + " ~ " + NumberText.Decimal(endNum) + "개 획득";
        random = Random.Range(startNum, endNum + 1);
    }

    private void ShowCheck(int index)
    {
        foreach (var check in iconCheck)
        {
            check.Hide();
        }

        iconCheck[index].Show();
    }

    /// <summary>Disables the times that would end after the day's last hour (never enables one again).</summary>
    private void CheckHours()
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
