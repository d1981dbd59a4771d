using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>The clock display: the in-game hour as a 12-hour clock and the week day.</summary>
public sealed class Timeline : GameController
{
    private static readonly string[] WeekDays = ["(월)", "(화)", "(수)", "(목)", "(금)", "(토)", "(일)"];

    private Label textTime = null!;
    private Label textWeek = null!;

    protected override void Create()
    {
        RegisterInstance();
        if (Save.GetInt(SaveKeys.DayHp) == 0)
        {
            Save.SetInt(SaveKeys.DayHp, 8);
        }

        CheckTime();
    }

    public void CheckTime()
    {
        // Hours run from 8 to 30 at most (an automatic run of eight hours started at 22); a stored hour
        // outside that reads as the nearest.
        textTime.Text = ClockText(Math.Clamp(Save.GetInt(SaveKeys.DayHp), 8, 30));
        textWeek.Text = WeekDays[Save.WeekDay()];
    }

    /// <summary>The shown time of an in-game hour: 8 is 오전 8:00, 12 is 오후 12:00, 24 is 오전 12:00.</summary>
    public static string ClockText(int hour)
    {
        var (half, shown) = hour switch
        {
            < 12 => ("오전 ", hour),
            12 => ("오후 ", 12),
            <= 23 => ("오후 ", hour - 12),
            24 => ("오전 ", 12),
            _ => ("오후 ", hour - 12),
        };
        return half + NumberText.Decimal(shown) + ":00";
    }
}
