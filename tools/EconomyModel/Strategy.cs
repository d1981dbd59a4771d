namespace RunwayDays.EconomyModel;

/// <summary>How the modelled player plays: the assumptions the report states.</summary>
public sealed record Strategy
{
    /// <summary>Ice creams sold in one 30-second shift (a plausible player sells 4 to 6).</summary>
    public int OrdersPerShift { get; init; } = 5;

    /// <summary>Every n-th practical assignment hits the keyword (2 = every other one).</summary>
    public int PracticalMatchEvery { get; init; } = 2;

    /// <summary>Least share of the drawn level's opponents she must be able to beat before she goes to battle at all.</summary>
    public double MinBeatableShare { get; init; } = 0.10;

    /// <summary>
    /// How often she draws again (free) when the opponent shown is one she cannot beat; after that she
    /// fights the one shown and, as a player does now and then, loses.
    /// </summary>
    public int Redraws { get; init; } = 2;

    /// <summary>Whether she buys the automatic job and battle for a diamond each once they open (grade 4) and runs them when they pay better.</summary>
    public bool UsesAutomaticRuns { get; init; } = true;

    /// <summary>Store videos she watches a day (0: a player who uses no ads), each for what the next stage lacks most.</summary>
    public int AdsPerDay { get; init; }

    /// <summary>Whether she types the two coupon codes on the first day (their sets are brand 1 clothes).</summary>
    public bool UsesCoupons { get; init; }

    /// <summary>Gold worth of one cloth and one ribbon when she compares what to make.</summary>
    public int GoldPerCloth { get; init; } = 40;

    public int GoldPerRibbon { get; init; } = 150;

    /// <summary>Days a stage may stay open before the model calls it stuck.</summary>
    public int MaxDaysPerStage { get; init; } = 7;

    /// <summary>The model gives up after this many days.</summary>
    public int DayLimit { get; init; } = 150;

    /// <summary>The dice of the opponent draws and the random payouts (the same run every time).</summary>
    public int Seed { get; init; } = 17;
}
