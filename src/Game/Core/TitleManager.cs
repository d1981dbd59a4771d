using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>The title screen: its start button decides between the ending home, the home hub and the intro.</summary>
public sealed class TitleManager : GameController
{
    private Element uiTitleNotice = null!;
    private Label textTitleNotice = null!;

    protected override void Create()
    {
        var notice = App.Services.StartupNotice;
        textTitleNotice.Text = notice ?? "";
        uiTitleNotice.SetShown(notice is not null);
    }

    [Op]
    public void GotoHome()
    {
        ClickSound();
        Navigator.SwitchTo(StartScreen());
    }

    /// <summary>Story finished and ending unseen → the ending home; the home hub opened once → home; else the intro.</summary>
    public string StartScreen()
    {
        if (Save.GetInt(SaveKeys.CheckStoryScene(610)) == 1 && Save.GetInt(SaveKeys.Ending) == 0)
        {
            return ScreenNames.EndingHome;
        }

        return Save.GetInt(SaveKeys.Intro) != 0 ? ScreenNames.Home : ScreenNames.Intro;
    }

    [Op]
    public void CloseTitleNotice()
    {
        ClickSound();
        uiTitleNotice.Hide();
    }
}
