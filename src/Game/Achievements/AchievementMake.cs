namespace RunwayDays.Game.Achievements;

/// <summary>Brands completed on the make screen: each pays the brand's completion dress set.</summary>
public sealed class AchievementMake() : AchievementList(AchievementKind.Make);
