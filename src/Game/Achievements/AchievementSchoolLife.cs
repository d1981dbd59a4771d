namespace RunwayDays.Game.Achievements;

/// <summary>Story chapters cleared: each pays the chapter's story dress set.</summary>
public sealed class AchievementSchoolLife() : AchievementList(AchievementKind.SchoolLife);
