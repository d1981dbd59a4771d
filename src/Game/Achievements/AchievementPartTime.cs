namespace RunwayDays.Game.Achievements;

/// <summary>Ice creams sold: 100 … 1500 pay 1000 … 4000 gold.</summary>
public sealed class AchievementPartTime() : AchievementList(AchievementKind.PartTime);
