using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.School;

/// <summary>
/// What the study day and the practical assignment share: at the end the player picks cloth or gold,
/// and the panel she picked from gives way to the reward received.
/// </summary>
public abstract class SchoolDayController : GameController
{
    private Element uiChoice = null!;
    private Element uiGetReward = null!;
    private Label textRewardComment = null!;
    private Element iconRewardMaterial = null!;
    private Element iconRewardGold = null!;
    private Element iconRewardGift = null!;

    /// <summary>The cloth on offer, set when the choice is shown.</summary>
    public int rewardMaterial;

    /// <summary>The gold on offer, set when the choice is shown.</summary>
    public int rewardGold;

    protected void ShowRewardChoice() => uiChoice.Show();

    /// <summary>Neither the choice nor the reward shows while the day is under way.</summary>
    protected void HideRewardPanels()
    {
        uiChoice.Hide();
        uiGetReward.Hide();
    }

    /// <summary>What the first day's reward panel says: that day's reward is the welcome purse the hub gives on the first visit.</summary>
    public const string FirstDayReward = "오늘은 첫 수업이라 수업 보상 대신 입학 선물을 받습니다.\n집에 가면 골드 1000개, 옷감 20개, 다이아 5개를 받습니다.";

    [Op]
    public void ChoiceMaterial()
    {
        ClickSound();
        Purse.Earn(Currency.Cloth, rewardMaterial);
        ShowReceived(iconRewardMaterial, iconRewardGold, "옷감 " + Decimal(rewardMaterial) + "개를 받았습니다.");
    }

    [Op]
    public void ChoiceGold()
    {
        ClickSound();
        Purse.Earn(Currency.Gold, rewardGold);
        ShowReceived(iconRewardGold, iconRewardMaterial, "골드 " + Decimal(rewardGold) + "개를 받았습니다.");
    }

    /// <summary>The reward panel with nothing to pick: a gift ribbon, what comes instead, and its button leading on as usual.</summary>
    protected void ShowFirstDayReward()
    {
        textRewardComment.Text = FirstDayReward;
        iconRewardMaterial.Hide();
        iconRewardGold.Hide();
        iconRewardGift.Show();
        uiGetReward.Show();
    }

    private void ShowReceived(Element icon, Element otherIcon, string comment)
    {
        textRewardComment.Text = comment;
        uiChoice.Hide();
        otherIcon.Hide();
        iconRewardGift.Hide();
        icon.Show();
        uiGetReward.Show();
        RefreshGold();
    }
}
