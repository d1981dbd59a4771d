using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Home;

/// <summary>
/// The home hub: the room by day or by night, the grade badge, the day's fortune mark and the sleep
/// marks on the battle and job buttons, and the refusal to go out late at night.
/// </summary>
public sealed class HomeManager : GameController
{
    private Image bgDay = null!;
    private Image bgNight = null!;
    private Element uiDoNotEnter = null!;
    private Image imagePartTimeDay = null!;
    private Image imageFreePlayDay = null!;
    private Image imageSleepPartTime = null!;
    private Image imageSleepFreePlay = null!;
    private Image[] myGrade = null!;

    /// <summary>Today's fortune as read when the hub opened: 0 ordinary, 1 job pay doubled, 2 battle rewards doubled.</summary>
    public int happyDay;

    /// <summary>The last hour at which the battle and job lobbies may still be entered.</summary>
    public int enterTime = 22;

    protected override void Create()
    {
        RegisterInstance();
        happyDay = HomeKeys.HappyDayOf(Save);
        var hour = Purse.Hour;

        bgDay.Hide();
        bgNight.Hide();
        uiDoNotEnter.Hide();
        (hour > 18 ? bgNight : bgDay).Show();

        foreach (var badge in myGrade)
        {
            badge.Hide();
        }

        var grade = Save.GetInt(HomeKeys.AllClearStory) == 1 ? 6 : Save.Grade();
        if (grade < myGrade.Length)
        {
            myGrade[grade].Show();
        }

        imageSleepFreePlay.Hide();
        imageSleepPartTime.Hide();
        imageFreePlayDay.Hide();
        imagePartTimeDay.Hide();
        if (happyDay == 1)
        {
            imagePartTimeDay.Show();
        }
        else if (happyDay == 2)
        {
            imageFreePlayDay.Show();
        }

        // Past midnight the day is spent: the outings show that it is time to sleep instead.
        if (hour >= 24)
        {
            imageFreePlayDay.Hide();
            imagePartTimeDay.Hide();
            imageSleepFreePlay.Show();
            imageSleepPartTime.Show();
        }
    }

    [Op]
    public void GotoPartTime() => GoOut(ScreenNames.WorkPlayLobby);

    [Op]
    public void GotoFreePlay() => GoOut(ScreenNames.FreePlayLobby);

    [Op]
    public void CloseDoNotEnter()
    {
        ClickSound();
        uiDoNotEnter.Hide();
    }

    private void GoOut(string lobby)
    {
        ClickSound();
        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotEnter.Show();
            return;
        }

        Navigator.SwitchTo(lobby);
    }
}
