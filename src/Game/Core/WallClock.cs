using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core;

/// <summary>
/// The hands over a room's painted wall clock (`imageClockHands`): they show the game's hour, on the hour,
/// and move on whenever the day's hours are spent.
/// </summary>
public sealed class WallClock : GameController
{
    private Image imageClockHands = null!;

    private int shownHour = -1;

    /// <summary>The hands' picture for an in-game hour: 8 and 20 both point at eight.</summary>
    public static string PictureOf(int hour)
    {
        var onDial = hour % 12 == 0 ? 12 : hour % 12;
        return "Clock/Hands" + onDial.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
    }

    protected override void Create() => ShowHour();

    protected override void Update(float dt) => ShowHour();

    private void ShowHour()
    {
        var hour = Purse.Hour;
        if (hour != shownHour)
        {
            shownHour = hour;
            imageClockHands.Picture = PictureOf(hour);
        }
    }
}
