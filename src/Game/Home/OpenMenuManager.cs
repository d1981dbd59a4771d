using RunwayDays.Game.Core;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Home;

/// <summary>The home menu entries the story and the grade have opened: the job, the battle and the makeup shop.</summary>
public sealed class OpenMenuManager : GameController
{
    private Element partTime = null!;
    private Element freePlay = null!;
    private Element makeUp = null!;

    protected override void Create()
    {
        RegisterInstance();
        freePlay.Hide();
        partTime.Hide();
        makeUp.Hide();
        if (Save.GetInt(SaveKeys.CheckStoryScene(102)) == 1)
        {
            partTime.Show();
        }

        if (Save.GetInt(SaveKeys.CheckStoryScene(106)) == 1)
        {
            freePlay.Show();
        }

        if (Save.Grade() >= 2)
        {
            makeUp.Show();
        }
    }
}
