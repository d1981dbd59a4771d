using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The achievement screen's pages: the category page with a mark on every list that holds a reached,
/// unclaimed level, the list page with one list, and the three reward popups. A claim's mark goes out
/// only when its popup closes.
/// </summary>
public sealed class AchievementManager : GameController
{
    private Element uiAchievementCategory = null!;
    private Element uiAchievementList = null!;
    private Element panelAchievementLife = null!;
    private Element panelAchievementFreePlay = null!;
    private Element panelAchievementPartTime = null!;
    private Element panelAchievementSchoolLife = null!;
    private Element panelAchievementMake = null!;
    private Image iconCheckLife = null!;
    private Image iconCheckFreePlay = null!;
    private Image iconCheckPartTime = null!;
    private Image iconCheckSchoolLife = null!;
    private Image iconCheckMake = null!;
    private Element uiRewardCash = null!;
    private Element uiRewardStoryDress = null!;
    private Element uiRewardMakeDress = null!;
    private Button btnBackToHome = null!;
    private Button btnCloseAchievementList = null!;
    private Label textTitle = null!;

    /// <summary>Every list's counter or completion flags, copied when the screen opened.</summary>
    public readonly Dictionary<AchievementKind, int[]> progress = [];

    private Element[] Panels => [panelAchievementLife, panelAchievementFreePlay, panelAchievementPartTime, panelAchievementSchoolLife, panelAchievementMake];

    protected override void Create()
    {
        RegisterInstance();
        foreach (var list in AchievementLists.All)
        {
            progress[list.Kind] = list.Copy(Save);
        }
    }

    protected override void SetUp()
    {
        foreach (var mark in new[] { iconCheckLife, iconCheckFreePlay, iconCheckPartTime, iconCheckSchoolLife, iconCheckMake })
        {
            mark.Hide();
        }

        uiAchievementList.Hide();
        uiRewardCash.Hide();
        uiRewardStoryDress.Hide();
        uiRewardMakeDress.Hide();
        btnCloseAchievementList.Hide();
        foreach (var list in AchievementLists.All)
        {
            ShowCheckIcon(list.Kind);
        }
    }

    protected override void PublishOperations(OperationTable ops)
    {
        foreach (var list in AchievementLists.All)
        {
            ops.Add("Show" + list.Name, () => ShowList(list.Kind));
            ops.Add("ShowCheckIcon" + list.Name, () => ShowCheckIcon(list.Kind));
        }
    }

    /// <summary>Opens the list page on one list (the category buttons; no click sound).</summary>
    public void ShowList(AchievementKind kind)
    {
        btnCloseAchievementList.Show();
        btnBackToHome.Hide();
        foreach (var panel in Panels)
        {
            panel.Hide();
        }

        uiAchievementList.Show();
        uiAchievementCategory.Hide();
        PanelOf(kind).Show();
        textTitle.Text = AchievementLists.Of(kind).Title;

        // A set claimed on the brand completion page since the screen opened shows as claimed here too.
        foreach (var list in Screen.ControllersOf<AchievementList>().Where(l => l.Rules.Kind == kind))
        {
            for (var n = 1; n <= list.Rules.Levels; n++)
            {
                list.ShowTextProgress(n);
            }
        }
    }

    [Op]
    public void CloseAchievementListUI()
    {
        ClickSound();
        btnBackToHome.Show();
        uiAchievementList.Hide();
        uiAchievementCategory.Show();
    }

    [Op]
    public void CloseRewardCashUI()
    {
        ClickSound();
        uiRewardCash.Hide();
        ShowCheckIcon(AchievementKind.Life);
        ShowCheckIcon(AchievementKind.FreePlay);
        ShowCheckIcon(AchievementKind.PartTime);
    }

    [Op]
    public void CloseRewardStoryDressUI()
    {
        ClickSound();
        uiRewardStoryDress.Hide();
        ShowCheckIcon(AchievementKind.SchoolLife);
    }

    [Op]
    public void CloseRewardMakeDressUI()
    {
        ClickSound();
        uiRewardMakeDress.Hide();
        ShowCheckIcon(AchievementKind.Make);
    }

    /// <summary>A list's category mark: shown while one of its reached levels is unclaimed.</summary>
    public void ShowCheckIcon(AchievementKind kind)
    {
        var mark = MarkOf(kind);
        mark.Hide();
        if (AchievementLists.Of(kind).HasClaimable(progress[kind], Save))
        {
            mark.Show();
        }
    }

    private Element PanelOf(AchievementKind kind) => Panels[(int)kind];

    private Image MarkOf(AchievementKind kind) => kind switch
    {
        AchievementKind.Life => iconCheckLife,
        AchievementKind.FreePlay => iconCheckFreePlay,
        AchievementKind.PartTime => iconCheckPartTime,
        AchievementKind.SchoolLife => iconCheckSchoolLife,
        _ => iconCheckMake,
    };
}
