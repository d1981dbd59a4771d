using System.Globalization;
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
        textMyGold.Text = Save.GetInt(SaveKeys.MyGold).ToString(CultureInfo.InvariantCulture);
        textMyMaterial01.Text = Save.GetInt(SaveKeys.MyMaterial01).ToString(CultureInfo.InvariantCulture);
        textMyMaterial02.Text = Save.GetInt(SaveKeys.MyMaterial02).ToString(CultureInfo.InvariantCulture);
        uiGoldInfo.Show();
    }
}
