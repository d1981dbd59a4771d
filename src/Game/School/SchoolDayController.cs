using RunwayDays.Game.Core;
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

    [Op]
    public void ChoiceMaterial()
    {
        ClickSound();
        Save.SetInt(SaveKeys.MyMaterial01, Save.GetInt(SaveKeys.MyMaterial01) + rewardMaterial);
        ShowReceived(iconRewardMaterial, iconRewardGold, "옷감 " + Decimal(rewardMaterial) + "개를 받았습니다.");
    }

    [Op]
    public void ChoiceGold()
    {
        ClickSound();
        Save.SetInt(SaveKeys.MyGold, Save.GetInt(SaveKeys.MyGold) + rewardGold);
        ShowReceived(iconRewardGold, iconRewardMaterial, "골드 " + Decimal(rewardGold) + "개를 받았습니다.");
    }

    private void ShowReceived(Element icon, Element otherIcon, string comment)
    {
        textRewardComment.Text = comment;
        uiChoice.Hide();
        otherIcon.Hide();
        icon.Show();
        uiGetReward.Show();
        RefreshGold();
    }
}
