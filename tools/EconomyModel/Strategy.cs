namespace RunwayDays.EconomyModel;

/// <summary>How the modelled player plays: the assumptions the report states.</summary>
public sealed record Strategy
{
    /// <summary>Ice creams sold in one 30-second shift.</summary>
    public int OrdersPerShift { get; init; } = 6;

    /// <summary>Every n-th practical assignment hits the keyword (2 = every other one).</summary>
    public int PracticalMatchEvery { get; init; } = 2;

    /// <summary>Least share of the drawn level's opponents she must be able to beat before she fights there (she redraws for free).</summary>
    public double MinBeatableShare { get; init; } = 0.10;

    /// <summary>Gold worth of one cloth and one ribbon when she compares what to make.</summary>
    public int GoldPerCloth { get; init; } = 40;

    public int GoldPerRibbon { get; init; } = 150;

    /// <summary>Days a stage may stay open before the model calls it stuck.</summary>
    public int MaxDaysPerStage { get; init; } = 7;

    /// <summary>The model gives up after this many days.</summary>
    public int DayLimit { get; init; } = 150;
}
