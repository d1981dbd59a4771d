using System.Globalization;

namespace RunwayDays.Game.Home;

/// <summary>The save keys of the day cycle: sleep, the daily skip limit, the fortune and the announcements.</summary>
public static class HomeKeys
{
    public const string LifeDay = "saveLifeDay";
    public const string HappyDay = "saveHappyDay";
    public const string EventDay = "saveEventDay";
    public const string AllClearStory = "saveAllClearStory";
    public const string MyRewardLevel = "saveMyRewardLevel";
    public const string QuestCheckId = "saveQuestCheckId";
    public const string OpenMenuEvent01 = "saveOpenMenuEvent01";
    public const string OpenMenuEvent02 = "saveOpenMenuEvent02";

    public const string SleepLevel = "saveSleepLevel";
    public const string SleepMinute = "saveSleepMinute";
    public const string SleepSecond = "saveSleepSecond";
    public const string ExitSleepDay = "saveExitSleepDay";
    public const string ExitSleepHour = "saveExitSleepHour";
    public const string ExitSleepMinute = "saveExitSleepMinute";
    public const string ExitSleepSecond = "saveExitSleepSecond";
    public const string EnterSleepHour = "saveEnterSleepHour";
    public const string EnterSleepMinute = "saveEnterSleepMinute";
    public const string EnterSleepSecond = "saveEnterSleepSecond";
    public const string RealTimeSleepCount = "saveRealTimeSleepCount";
    public const string RealTimeYesterday = "saveRealTimeYesterday";

    /// <summary>saveEvent01 … saveEvent06: the clear of chapter n has been announced.</summary>
    public static string Event(int chapter) => "saveEvent0" + chapter.ToString(CultureInfo.InvariantCulture);
}
