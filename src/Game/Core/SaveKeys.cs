using RunwayDays.Platform.Save;

namespace RunwayDays.Game.Core;

/// <summary>
/// Names of the save keys the shell reads and writes. Built keys add a number in plain decimal. Beside
/// each key, how the game reads a stored value it cannot use (a damaged or edited save): as the nearest
/// value it can, never as a crash or a wrapped number.
/// </summary>
public static class SaveKeys
{
    /// <summary>Gold, 0 and up; a negative stored value counts as 0 and earnings saturate (<see cref="Money.Purse"/>).</summary>
    public const string MyGold = "saveMyGold";

    /// <summary>Diamonds, 0 and up; read as gold is.</summary>
    public const string MyCash = "saveMyCash";

    /// <summary>Cloth, 0 and up; read as gold is.</summary>
    public const string MyMaterial01 = "saveMyMaterial01";

    /// <summary>Ribbons, 0 and up; read as gold is.</summary>
    public const string MyMaterial02 = "saveMyMaterial02";

    /// <summary>The school grade, 0 to 5; a value outside reads as the nearest (<see cref="Grade"/>).</summary>
    public const string MyGrade = "saveMyGrade";

    /// <summary>1 once the hub has opened; any value but 0 counts as done.</summary>
    public const string Intro = "saveIntro";

    /// <summary>The hour of the day, 8 to 24 (0 before the clock first opens); outside reads as the nearest (<see cref="Money.Purse.Hour"/>).</summary>
    public const string DayHp = "saveDayHp";

    /// <summary>The week day, 0 Monday to 6 Sunday; outside reads as the nearest (<see cref="WeekDay"/>).</summary>
    public const string WeekCheck = "saveWeekCheck";

    /// <summary>1 sound off; any other value sound on.</summary>
    public const string Sound = "saveSound";

    public const string Ending = "saveEnding";
    public const string CheckEnding = "saveCheckEnding";

    public static string CheckStoryScene(int stageId) => "saveCheckStoryScene" + NumberText.Decimal(stageId);

    public static string Dress(int dressId) => "saveDress_" + NumberText.Decimal(dressId);

    public static string NewDress(int dressId) => "saveNewDress_" + NumberText.Decimal(dressId);

    /// <summary>The grade as the game may use it: 0 to 5.</summary>
    public static int Grade(this SaveStore save) => Math.Clamp(save.GetInt(MyGrade), 0, 5);

    /// <summary>The week day as the game may use it: 0 to 6.</summary>
    public static int WeekDay(this SaveStore save) => Math.Clamp(save.GetInt(WeekCheck), 0, 6);

    /// <summary>The worn-item key of a category: "saveTop" (a wear position; one no item has reads as nothing worn).</summary>
    public static string Worn(PartCategory category) => "save" + category;
}
