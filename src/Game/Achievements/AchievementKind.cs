namespace RunwayDays.Game.Achievements;

/// <summary>The five achievement lists.</summary>
public enum AchievementKind
{
    Life,
    FreePlay,
    PartTime,
    SchoolLife,
    Make,
}
