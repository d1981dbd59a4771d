/*
 * Shows the diamond balance once on creation and again whenever Purse.Refresh finds the registered
 * instance and calls ShowMyCash.
 */
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>The diamond display of the current screen.</summary>
public sealed class MyCashInfo : GameController
{
    private Label textMyCash = null!;

    protected override void Create()
    {
        RegisterInstance();
        ShowMyCash();
    }

    public void ShowMyCash() => textMyCash.Text = NumberText.Decimal(Purse.Cash);
}
