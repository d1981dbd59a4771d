namespace RunwayDays.Game.Achievements;

/// <summary>Coordination battles won: 100 … 400 pay 20 … 50 cloth.</summary>
public sealed class AchievementFreePlay() : AchievementList(AchievementKind.FreePlay);
