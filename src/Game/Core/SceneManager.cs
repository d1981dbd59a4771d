/*
 * Turns button presses into screen changes, one operation per target and no state between them.
 * Closet, Make and MakeUp go through LoadThroughLoading; the other targets switch at once with
 * Navigator.SwitchTo.
 */
using RunwayDays.Platform.Screens;

namespace RunwayDays.Game.Core;

/// <summary>The navigation buttons a layout places on a screen.</summary>
public sealed class SceneManager : GameController
{
    /// <summary>
    /// Layouts name a button's operation as a string, as TitleScreen does with "GotoHome", so
    /// renaming a method here means changing those strings too.
    /// </summary>
    [Op]
    public void GoHome()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Home);
    }

    [Op]
    public void GoToCloset()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.Closet);
    }

    [Op]
    public void GoToMake()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.Make);
    }

    [Op]
    public void GoToMakeUp()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.MakeUp);
    }

    [Op]
    public void GoToStore()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Store);
    }

    [Op]
    public void GoToOption()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Option);
    }

    [Op]
    public void GoToAchievement()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Achievement);
    }

    [Op]
    public void GoToTutorial()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Tutorial);
    }

    [Op]
    public void GoToStoryMap()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    /// <summary>
    /// Unlike the operations above, this one and GotoSetting switch without a click sound.
    /// </summary>
    [Op]
    public void GoToEndingHome() => Navigator.SwitchTo(ScreenNames.EndingHome);

    [Op]
    public void GotoSetting() => Navigator.SwitchTo(ScreenNames.Setting);
}
