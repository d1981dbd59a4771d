using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The automatic job: 2, 4, 6 or 8 hours of the day for a random 200 × t … 400 × t gold, paid at once.
/// The reward is drawn when an option is chosen, so what is collected is what was drawn. Options that
/// would run past midnight are disabled.
/// </summary>
public sealed class AutoPartTimeManager : GameController
{
    private static readonly int[] Hours = [2, 4, 6, 8];

    private Button[] btnTimeSelect = null!;
    private Element[] iconCheck = null!;
    private Element uiGetReward = null!;
    private Label textGetReward = null!;
    private Element uiAutoPlay = null!;
    private Label textRandomReward = null!;

    /// <summary>Hours chosen: 2, 4, 6 or 8.</summary>
    public int useTime = 2;

    /// <summary>The chosen option's index, 0 to 3.</summary>
    public int iconNum;

    /// <summary>The range shown for the chosen hours.</summary>
    public int startNum;
    public int endNum;

    /// <summary>The drawn reward.</summary>
    public int random;

    /// <summary>The hour read when the options were last limited.</summary>
    public int dayHp;

    /// <summary>The hour an automatic job may not run past.</summary>
    public int enterTime = Purse.LastHour;

    protected override void Create()
    {
        RegisterInstance();
        uiGetReward.Hide();
        uiAutoPlay.Hide();
        ChooseFirst();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("CheckTime", 1, Hours.Length, n =>
        {
            ClickSound();
            Choose(n - 1);
        });

    [Op]
    public void GetReward()
    {
        ClickSound();
        var reward = random;
        Save.Atomic(() =>
        {
            Purse.SpendHours(useTime);
            Purse.Earn(Currency.Gold, reward);
        });
        textGetReward.Text = "골드 " + Decimal(reward) + "개를 얻었습니다.";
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

    [Op]
    public void CloseGetReward()
    {
        ClickSound();
        uiGetReward.Hide();
        uiAutoPlay.Hide();
        ChooseFirst();
        RefreshClock();
    }

    /// <summary>Back to two hours with a fresh draw, and the options limited by the hour now.</summary>
    private void ChooseFirst()
    {
        Choose(0);
        LimitHours();
    }

    private void Choose(int option)
    {
        iconNum = option;
        useTime = Hours[option];
        startNum = 200 * useTime;
        endNum = 400 * useTime;
        textRandomReward.Text = Decimal(startNum) + "~" + Decimal(endNum) + "골드";
        random = Random.Range(startNum, endNum + 1);
        for (var i = 0; i < iconCheck.Length; i++)
        {
            iconCheck[i].SetShown(i == option);
        }
    }

    /// <summary>Disables the options that would pass midnight; the two-hour one always stays. Nothing disabled is enabled again.</summary>
    private void LimitHours()
    {
        dayHp = Purse.Hour;
        for (var option = 1; option < Hours.Length && option < btnTimeSelect.Length; option++)
        {
            if (dayHp + Hours[option] > enterTime)
            {
                btnTimeSelect[option].Interactable = false;
            }
        }
    }
}
