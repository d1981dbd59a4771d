namespace RunwayDays.Game.Battle;

/// <summary>The save keys of the coordination battle: wins, the bought automatic battle and the two opening notices.</summary>
public static class BattleKeys
{
    /// <summary>Battles won, read by the achievements.</summary>
    public const string FreePlayWin = "saveFreePlayWin";

    /// <summary>1 once the automatic battle has been bought with diamonds.</summary>
    public const string AutoFreePlay = "saveAutoFreePlay";

    /// <summary>1 once the opening of the hard mode has been announced.</summary>
    public const string EventCheckOpenHardMode = "saveEventCheckOpenHardMode";

    /// <summary>1 once the opening of the automatic battle has been announced.</summary>
    public const string EventCheckOpenAutoFreePlay = "saveEventCheckOpenAutoFreePlay";
}
