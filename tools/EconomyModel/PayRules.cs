namespace RunwayDays.EconomyModel;

/// <summary>
/// What each activity pays and costs, as the game's screens compute it. Kept here in one place so the
/// model and the report agree; the numbers come from the screens' own rules, not from tuning.
/// </summary>
public static class PayRules
{
    public const int StartGold = 1000;
    public const int StartCloth = 20;
    public const int StartDiamonds = 5;

    public const int DayStartHour = 8;
    public const int LastEntryHour = 22;
    public const int SchoolHours = 6;
    public const int ActivityHours = 2;

    public static int StudyCloth(int grade) => 4 * grade + 18;

    public static int StudyGold(int grade) => 330 * grade + 1200;

    public static int PracticalCloth(int grade, bool matched) => 4 * grade + (matched ? 20 : 16);

    public static int PracticalGold(int grade, bool matched) => 330 * grade + (matched ? 1400 : 1000);

    /// <summary>Gold for one ice cream sold; the part-time fortune doubles the base and the step.</summary>
    public static int IceCreamPrice(int rewardLevel, bool fortune) => fortune ? 70 + 10 * rewardLevel : 35 + 5 * rewardLevel;

    public static int BattleCloth(int grade) => grade + 6;

    public static int HardBattleRibbons(int grade) => grade + 1;

    public const int HardModeBonusPoints = 8;
    public const int HardModeGrade = 3;

    /// <summary>The part-time reward tier after the clear of chapter 1 … 6 is announced.</summary>
    public static int RewardLevelAfterChapter(int chapter, int current) => chapter switch
    {
        1 => 1,
        3 => 2,
        5 => 3,
        _ => current,
    };

    /// <summary>Achievement ladders that pay currencies the economy uses: threshold and amount.</summary>
    public static readonly (int Sold, int Gold)[] IceCreamAchievements = [(100, 1000), (500, 2000), (1000, 3000), (1500, 4000)];

    public static readonly (int Wins, int Cloth)[] BattleAchievements = [(100, 20), (200, 30), (300, 40), (400, 50)];

    /// <summary>The automatic job and battle: open from grade 4, bought once for a diamond each; per two hours.</summary>
    public const int AutomaticGrade = 4;
    public const int AutomaticPrice = 1;

    public static (int Low, int High) AutoJobGold(int hours) => (200 * hours, 400 * hours);

    public static (int Low, int High) AutoBattleCloth(int hours) => (3 * hours, 7 * hours);

    public static (int Low, int High) AutoBattleRibbons(int hours) => (2 * hours, 3 * hours);

    /// <summary>A locked opponent ("hide" on) pays double, on top of the battle fortune.</summary>
    public const int LockedMultiplier = 2;

    /// <summary>One store video pays one of these.</summary>
    public const int AdGold = 1000;
    public const int AdCloth = 15;
    public const int AdRibbons = 5;

    /// <summary>Stage that opens the part-time job and the coordination battle when cleared.</summary>
    public const int JobOpensAfter = 102;
    public const int BattleOpensAfter = 106;
}
