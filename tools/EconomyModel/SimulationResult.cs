namespace RunwayDays.EconomyModel;

/// <summary>When a stage opened and was cleared, in in-game days counted from 1 (the intro day).</summary>
public sealed record StageResult(int StageId, string Kind, int OpenedDay, int ClearedDay, string Requirement)
{
    public int DaysOpen => ClearedDay - OpenedDay;
}

public sealed record ChapterResult(int Chapter, int FirstDay, int LastDay, int Grade, double BeatableAtStart, double BeatableAtEnd)
{
    public int Days => LastDay - FirstDay + 1;
}

public sealed record DayLog(int Day, string WeekDay, int Grade, string Morning, string Activities, int Gold, int Cloth, int Ribbons, string Cleared);

public sealed class SimulationResult
{
    public List<StageResult> Stages { get; } = [];

    public List<ChapterResult> Chapters { get; } = [];

    public List<DayLog> Days { get; } = [];

    /// <summary>Anything that stops the story or breaks a rule of the economy, in plain words.</summary>
    public List<string> DeadEnds { get; } = [];

    /// <summary>In-game day on which stage 610 was cleared, or null when the story was never finished.</summary>
    public int? FinishedOnDay { get; set; }

    public int ShiftsWorked { get; set; }

    public int BattlesFought { get; set; }

    public int HardBattlesFought { get; set; }

    public int ItemsMade { get; set; }

    public long GoldEarned { get; set; }

    public long ClothEarned { get; set; }

    public long RibbonsEarned { get; set; }
}
