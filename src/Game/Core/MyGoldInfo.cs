/*
 * Writes the gold, cloth and ribbon balances into their labels on creation, and again when
 * Purse.Refresh reaches the registered instance.
 */
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>The gold, cloth and ribbon display of the current screen.</summary>
public sealed class MyGoldInfo : GameController
{
    private Element uiGoldInfo = null!;
    private Label textMyGold = null!;
    private Label textMyMaterial01 = null!;
    private Label textMyMaterial02 = null!;

    protected override void Create()
    {
        RegisterInstance();
        ShowMyGold();
    }

    public void ShowMyGold()
    {
        textMyGold.Text = NumberText.Decimal(Purse.Gold);
        textMyMaterial01.Text = NumberText.Decimal(Purse.Cloth);
        textMyMaterial02.Text = NumberText.Decimal(Purse.Ribbon);
        // Each refresh also shows the group, so a panel hidden earlier reappears with the next
        // Purse.Refresh.
        uiGoldInfo.Show();
    }
}
