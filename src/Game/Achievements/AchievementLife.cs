namespace RunwayDays.Game.Achievements;

/// <summary>Days slept through: 10, 30, 50, 100 pay 10 diamonds each.</summary>
public sealed class AchievementLife() : AchievementList(AchievementKind.Life);
