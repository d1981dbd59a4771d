using RunwayDays.Game.Home;
using RunwayDays.Platform.Save;

namespace RunwayDays.Game.PartTime;

/// <summary>
/// The job level (0 to 3, raised by the story's chapter clears) and what it means: its title, shown on
/// the counter and in the lobby, and the price of one ice cream, doubled on the part-time fortune day.
/// </summary>
public static class PartTimeLevel
{
    public const int Highest = 3;

    /// <summary>The value of `saveHappyDay` on the part-time fortune day.</summary>
    public const int FortuneDay = 1;

    private static readonly string[] Titles = ["초급 아르바이트", "중급 아르바이트", "고급 아르바이트", "아르바이트의 달인"];

    public static int Read(SaveStore save) => save.GetInt(HomeKeys.MyRewardLevel);

    public static bool IsFortuneDay(SaveStore save) => save.GetInt(HomeKeys.HappyDay) == FortuneDay;

    /// <summary>The level's title, or null for a level the game does not have (the label keeps what it shows).</summary>
    public static string? Title(int level) => level is >= 0 and <= Highest ? Titles[level] : null;

    /// <summary>Gold for one order: 35 + 5 × level, twice that on the fortune day. A stored level outside 0..3 counts as the nearest.</summary>
    public static int Price(int level, bool fortuneDay)
    {
        var price = 35 + (5 * Math.Clamp(level, 0, Highest));
        return fortuneDay ? 2 * price : price;
    }
}
