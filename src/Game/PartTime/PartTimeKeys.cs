namespace RunwayDays.Game.PartTime;

/// <summary>
/// The save keys of the part-time job. The job level (`saveMyRewardLevel`) and the day's fortune
/// (`saveHappyDay`) belong to the day cycle and are read through its holder.
/// </summary>
public static class PartTimeKeys
{
    /// <summary>Ice-cream orders sold over the whole game, 0 and up.</summary>
    public const string IceCreamSold = "saveIceCreamSold";

    /// <summary>1 once the automatic job has been bought.</summary>
    public const string AutoPartTime = "saveAutoPartTime";

    /// <summary>1 once the announcement that the automatic job is open has been shown.</summary>
    public const string EventCheckOpenAutoPartTime = "saveEventCheckOpenAutoPartTime";

    /// <summary>The level picture index an old item panel read; nothing writes it (the panel shows the job level instead).</summary>
    public const string PartTimeLevel = "savePartTimeLevel";
}
