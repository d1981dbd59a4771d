namespace RunwayDays.Game.Core;

/// <summary>Names of the save keys the shell reads and writes. Built keys add a number in plain decimal.</summary>
public static class SaveKeys
{
    public const string MyGold = "saveMyGold";
    public const string MyCash = "saveMyCash";
    public const string MyMaterial01 = "saveMyMaterial01";
    public const string MyMaterial02 = "saveMyMaterial02";
    public const string MyGrade = "saveMyGrade";
    public const string Intro = "saveIntro";
    public const string DayHp = "saveDayHp";
    public const string WeekCheck = "saveWeekCheck";
    public const string Sound = "saveSound";
    public const string Ending = "saveEnding";
    public const string CheckEnding = "saveCheckEnding";

    public static string CheckStoryScene(int stageId) => "saveCheckStoryScene" + NumberText.Decimal(stageId);

    public static string Dress(int dressId) => "saveDress_" + NumberText.Decimal(dressId);

    public static string NewDress(int dressId) => "saveNewDress_" + NumberText.Decimal(dressId);
}
