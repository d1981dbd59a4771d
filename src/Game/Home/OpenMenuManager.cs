using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Home;

/// <summary>
/// The home menu entries the story and the grade have opened: the job, the battle and the makeup shop.
/// Until then a locked tile stands in each one's place; pressing it tells what opens it.
/// </summary>
public sealed class OpenMenuManager : GameController
{
    /// <summary>The story stage whose clear opens the job.</summary>
    public const int PartTimeStage = 102;

    /// <summary>The story stage whose clear opens the coordination battle.</summary>
    public const int FreePlayStage = 106;

    /// <summary>The grade that opens the makeup shop (shown as Lv.3; reached by clearing chapter 2).</summary>
    public const int MakeUpGrade = 2;

    /// <summary>A locked entry: its tile, its name, the short hint on the tile and the notice that explains it.</summary>
    public sealed record MenuLock(string Tile, string Caption, string Icon, string Hint, string Condition, string Operation);

    public static readonly MenuLock PartTimeLock = new(
        "lockPartTime", "아르바이트", "Menu_Job", StageName(PartTimeStage), StageName(PartTimeStage) + "를 마치면 열립니다.\n스토리를 이어서 진행해 주십시오.", "ShowLockPartTime");

    public static readonly MenuLock FreePlayLock = new(
        "lockFreePlay", "코디 대결", "Menu_Battle", StageName(FreePlayStage), StageName(FreePlayStage) + "을 마치면 열립니다.\n스토리를 이어서 진행해 주십시오.", "ShowLockFreePlay");

    public static readonly MenuLock MakeUpLock = new(
        "lockMakeUp", "메이크업", "Menu_MakeUp", "Lv.3부터", "Lv.3이 되면 열립니다.\n스토리 2장을 모두 마치면 Lv.3이 됩니다.", "ShowLockMakeUp");

    private Element partTime = null!;
    private Element freePlay = null!;
    private Element makeUp = null!;
    private Element uiMenuLocked = null!;
    private Label uiMenuLockedHeading = null!;
    private Label textMenuLocked = null!;

    protected override void Create()
    {
        RegisterInstance();
        freePlay.Hide();
        partTime.Hide();
        makeUp.Hide();
        uiMenuLocked.Hide();
        if (Save.GetInt(SaveKeys.CheckStoryScene(PartTimeStage)) == 1)
        {
            partTime.Show();
        }

        if (Save.GetInt(SaveKeys.CheckStoryScene(FreePlayStage)) == 1)
        {
            freePlay.Show();
        }

        if (Save.Grade() >= MakeUpGrade)
        {
            makeUp.Show();
        }
    }

    [Op]
    public void ShowLockPartTime() => ShowLock(PartTimeLock);

    [Op]
    public void ShowLockFreePlay() => ShowLock(FreePlayLock);

    [Op]
    public void ShowLockMakeUp() => ShowLock(MakeUpLock);

    [Op]
    public void CloseMenuLocked()
    {
        ClickSound();
        uiMenuLocked.Hide();
    }

    private void ShowLock(MenuLock entry)
    {
        ClickSound();
        uiMenuLockedHeading.Text = entry.Caption;
        textMenuLocked.Text = entry.Condition;
        uiMenuLocked.Show();
    }

    /// <summary>"스토리 1-2" for stage 102: chapter, then the stage within it.</summary>
    private static string StageName(int stageId) =>
        "스토리 " + NumberText.Decimal(stageId / 100) + "-" + NumberText.Decimal(stageId % 100);
}
