using System.Globalization;
using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Home;

/// <summary>
/// The save keys of the day cycle: sleep, the daily skip limit, the fortune and the announcements. Beside
/// each key, how a stored value the game cannot use (a damaged or edited save) is read.
/// </summary>
public static class HomeKeys
{
    /// <summary>Days slept through, 0 and up; counting on saturates.</summary>
    public const string LifeDay = "saveLifeDay";

    /// <summary>Today's fortune: 1 job pay doubled, 2 battle rewards doubled; any other value an ordinary day (<see cref="HappyDayOf"/>).</summary>
    public const string HappyDay = "saveHappyDay";

    /// <summary>The next fortune's row, 0 to 30; a value outside starts the rows again at 0 (<see cref="EventDayOf"/>).</summary>
    public const string EventDay = "saveEventDay";

    /// <summary>1 once the story's end was announced; only 1 counts.</summary>
    public const string AllClearStory = "saveAllClearStory";

    public const string MyRewardLevel = "saveMyRewardLevel";
    public const string QuestCheckId = "saveQuestCheckId";
    public const string OpenMenuEvent01 = "saveOpenMenuEvent01";
    public const string OpenMenuEvent02 = "saveOpenMenuEvent02";

    /// <summary>0 awake, 1 asleep, 2 sleep over; outside reads as the nearest (<see cref="SleepLevelOf"/>).</summary>
    public const string SleepLevel = "saveSleepLevel";

    /// <summary>Whole minutes left, 9 down to 0 (−1 once the countdown ran out); outside reads as the nearest.</summary>
    public const string SleepMinute = "saveSleepMinute";

    /// <summary>Seconds left in the minute, 0 to 60 (a float); outside reads as the nearest, a value that is not a number as 0.</summary>
    public const string SleepSecond = "saveSleepSecond";

    /// <summary>The wall clock's day of month at the countdown's last save; kept for the record, <see cref="ExitSleepDate"/> is compared.</summary>
    public const string ExitSleepDay = "saveExitSleepDay";

    /// <summary>The wall clock's whole date (year × 10000 + month × 100 + day) at the countdown's last save; 0 in saves from before it was kept, which compare the day of month.</summary>
    public const string ExitSleepDate = "saveExitSleepDate";

    public const string ExitSleepHour = "saveExitSleepHour";
    public const string ExitSleepMinute = "saveExitSleepMinute";
    public const string ExitSleepSecond = "saveExitSleepSecond";
    public const string EnterSleepHour = "saveEnterSleepHour";
    public const string EnterSleepMinute = "saveEnterSleepMinute";
    public const string EnterSleepSecond = "saveEnterSleepSecond";

    /// <summary>Diamond skips used on the skip day, 0 to 5; outside reads as the nearest.</summary>
    public const string RealTimeSleepCount = "saveRealTimeSleepCount";

    /// <summary>The wall clock's day of month of the last skip; kept for the record, <see cref="RealTimeSleepDate"/> is compared.</summary>
    public const string RealTimeYesterday = "saveRealTimeYesterday";

    /// <summary>The whole date (as <see cref="ExitSleepDate"/>) of the last diamond skip; 0 in saves from before it was kept, which compare the day of month.</summary>
    public const string RealTimeSleepDate = "saveRealTimeSleepDate";

    /// <summary>saveEvent01 … saveEvent06: the clear of chapter n has been announced.</summary>
    public static string Event(int chapter) => "saveEvent0" + chapter.ToString(CultureInfo.InvariantCulture);

    /// <summary>A wall-clock date as the save keeps it: 2026-03-02 is 20260302.</summary>
    public static int DateOf(DateTime when) => (when.Year * 10000) + (when.Month * 100) + when.Day;

    public static int SleepLevelOf(SaveStore save) => Math.Clamp(save.GetInt(SleepLevel), 0, 2);

    public static int HappyDayOf(SaveStore save) => save.GetInt(HappyDay) is (1 or 2) and var day ? day : 0;

    public static int EventDayOf(SaveStore save) => save.GetInt(EventDay) is >= 0 and <= 30 and var day ? day : 0;

    public static int SleepMinuteOf(SaveStore save) => Math.Clamp(save.GetInt(SleepMinute), -1, 9);

    public static float SleepSecondOf(SaveStore save) => save.GetFloat(SleepSecond) is var s && float.IsFinite(s) ? Math.Clamp(s, 0f, 60f) : 0f;

    public static int SkipsUsedOf(SaveStore save) => Math.Clamp(save.GetInt(RealTimeSleepCount), 0, 5);
}
