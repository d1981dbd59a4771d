using RunwayDays.Game.Core;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The save keys of the achievements: the claimed flag of every level. The counters and completion flags
/// they read belong to the screens that keep them (<c>HomeKeys.LifeDay</c>, <c>BattleKeys.FreePlayWin</c>,
/// <c>PartTimeKeys.IceCreamSold</c>, <c>MakingKeys.BrandAllMade</c>, the shell's cleared stages).
/// </summary>
public static class AchievementKeys
{
    /// <summary>saveCheckStoryScene110 … 610: the last stage of chapter n is cleared.</summary>
    public static string ChapterCleared(int chapter) => SaveKeys.CheckStoryScene((chapter * 100) + 10);

    /// <summary>The claimed flag of a level: "saveAchievementLife02", "saveAchievementMake03".</summary>
    public static string Claimed(string list, int level) => "saveAchievement" + list + "0" + NumberText.Decimal(level);

    /// <summary>The brand completion set of brand n has been claimed (here or on the brand completion page).</summary>
    public static string MakeClaimed(int brand) => Claimed("Make", brand);
}
