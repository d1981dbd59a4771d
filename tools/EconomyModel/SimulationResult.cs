namespace RunwayDays.EconomyModel;

/// <summary>When a stage opened and was cleared, in in-game days counted from 1 (the intro day).</summary>
public sealed record StageResult(int StageId, string Kind, int OpenedDay, int ClearedDay, string Requirement)
{
    public int DaysOpen => ClearedDay - OpenedDay;
}

public sealed record ChapterResult(int Chapter, int FirstDay, int LastDay, int Grade, double BeatableAtStart, double BeatableAtEnd, double HardAtStart, double HardAtEnd)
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

    /// <summary>Battles she fought and lost (she drew again as often as she is patient, then fought anyway).</summary>
    public int BattlesLost { get; set; }

    /// <summary>Battles won against a locked opponent (double reward).</summary>
    public int LockedWins { get; set; }

    public int AutomaticJobs { get; set; }

    public int AutomaticBattles { get; set; }

    public int AdsWatched { get; set; }

    public int DiamondsSpent { get; set; }

    /// <summary>Days that ended with the next stage short of ribbons only: hard-mode ribbons were all she waited for.</summary>
    public List<(int Day, int Stage)> RibbonOnlyWaits { get; } = [];

    public int ItemsMade { get; set; }

    public long GoldEarned { get; set; }

    public long ClothEarned { get; set; }

    public long RibbonsEarned { get; set; }
}
