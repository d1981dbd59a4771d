using RunwayDays.Game.Core;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The save keys of the achievements: the claimed flag of every level, and the counters and completion
/// flags the other screens keep (read here, never written).
/// </summary>
public static class AchievementKeys
{
    public const string LifeDay = Home.HomeKeys.LifeDay;
    public const string FreePlayWin = "saveFreePlayWin";
    public const string IceCreamSold = "saveIceCreamSold";

    /// <summary>saveBrandAllMade01 … 06: every made item of brand n is owned.</summary>
    public static string BrandAllMade(int brand) => "saveBrandAllMade0" + NumberText.Decimal(brand);

    /// <summary>saveCheckStoryScene110 … 610: the last stage of chapter n is cleared.</summary>
    public static string ChapterCleared(int chapter) => SaveKeys.CheckStoryScene((chapter * 100) + 10);

    /// <summary>The claimed flag of a level: "saveAchievementLife02", "saveAchievementMake03".</summary>
    public static string Claimed(string list, int level) => "saveAchievement" + list + "0" + NumberText.Decimal(level);

    /// <summary>The brand completion set of brand n has been claimed (here or on the brand completion page).</summary>
    public static string MakeClaimed(int brand) => Claimed("Make", brand);
}
