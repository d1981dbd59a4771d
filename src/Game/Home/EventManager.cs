using RunwayDays.Game.Core;
using RunwayDays.Game.Making;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Home;

/// <summary>
/// Announces, once each, the clear of every story chapter (which raises the grade, moves the quest on to
/// the next chapter and raises the job's pay tier) and the opening of the job and of the battle.
/// It runs first on its screen, so the badge, the menu and the quest card already show the new grade.
/// </summary>
public sealed class EventManager : GameController
{
    private Element uiEvent = null!;
    private Label textEventMessage = null!;
    private Element uiOpenHomeMenu = null!;
    private Label textOpenHomeMenuMessage = null!;
    private Image iconPartTime = null!;
    private Image iconFreePlay = null!;
    private Element imageBrandIcon = null!;

    /// <summary>The makeup shop's icon of the menu-opened message, for its new faces.</summary>
    [Optional]
    private Image? iconMakeUp = null;

    /// <summary>Icons of the brands opened by chapters 1 to 5.</summary>
    private Image[] iconBrand = null!;

    /// <summary>A chapter's clear: its message (which may already tell of the makeup shop), the grade, quest and pay tier it sets.</summary>
    private sealed record ChapterClear(string Message, int Grade, int QuestId, int RewardLevel, bool TellsMakeUp = false);

    private static readonly ChapterClear[] Chapters =
    [
        new("Lv.2가 되었습니다!\n새로운 브랜드가 열렸습니다.\n아르바이트의 보상이 증가합니다.", 1, 201, 1),
        new("Lv.3이 되었습니다!\n새로운 브랜드가 열렸습니다.\n메이크업 샵이 열렸습니다.", 2, 301, 0, TellsMakeUp: true),
        new("Lv.4가 되었습니다!\n새로운 브랜드가 열렸습니다.\n아르바이트의 보상이 증가합니다.", 3, 401, 2),
        new("Lv.5가 되었습니다!\n새로운 브랜드가 열렸습니다.\n메이크업 샵에 새로운 제품이 추가되었습니다.", 4, 501, 0, TellsMakeUp: true),
        new("Lv.6이 되었습니다!\n새로운 브랜드가 열렸습니다.\n아르바이트의 보상이 증가합니다.", 5, 601, 3),
    ];

    public const string NewFacesMessage = "메이크업 샵에 새로운 메이크업이 들어왔습니다.\n홈 화면의 메이크업에서 확인해 보세요.";

    protected override void Create()
    {
        RegisterInstance();
        uiEvent.Hide();
        uiOpenHomeMenu.Hide();

        ChapterClear? shown = null;
        var newFaces = false;
        for (var chapter = 1; chapter <= 5; chapter++)
        {
            if (Due(chapter))
            {
                AnnounceChapter(chapter);
                shown = Chapters[chapter - 1];
                newFaces |= MakeUpManager.OpensNewFaces(Tables, shown.Grade);
            }
        }

        GetRewardChapter06();

        if (Cleared(102) && Save.GetInt(HomeKeys.OpenMenuEvent01) == 0)
        {
            textOpenHomeMenuMessage.Text = "아르바이트가 열렸습니다.\n홈 화면에서 확인해 보세요.";
            iconPartTime.Show();
            iconFreePlay.Hide();
            Save.SetInt(HomeKeys.OpenMenuEvent01, 1);
            uiOpenHomeMenu.Show();
        }

        if (Cleared(106) && Save.GetInt(HomeKeys.OpenMenuEvent02) == 0)
        {
            textOpenHomeMenuMessage.Text = "코디대결이 열렸습니다.\n홈 화면에서 확인해 보세요.";
            iconPartTime.Hide();
            iconFreePlay.Show();
            Save.SetInt(HomeKeys.OpenMenuEvent02, 1);
            uiOpenHomeMenu.Show();
        }

        // The makeup shop is found only by looking: a grade that puts new faces in it says so, unless its own message did.
        if (newFaces && shown is { TellsMakeUp: false })
        {
            textOpenHomeMenuMessage.Text = NewFacesMessage;
            iconPartTime.Hide();
            iconFreePlay.Hide();
            iconMakeUp?.Show();
            uiOpenHomeMenu.Show();
        }
    }

    /// <summary>The last chapter's announcement: the story is over and Sora is the new student president.</summary>
    [Op]
    public void GetRewardChapter06()
    {
        if (!Due(6))
        {
            return;
        }

        imageBrandIcon.Hide();
        textEventMessage.Text = "마지막 챕터를 클리어하였습니다.\n새로운 학생회장이 되었습니다.";
        Save.Atomic(() =>
        {
            Save.SetInt(HomeKeys.AllClearStory, 1);
            Save.SetInt(HomeKeys.Event(6), 1);
        });
        uiEvent.Show();
    }

    [Op]
    public void CloseEvent() => uiEvent.Hide();

    [Op]
    public void CloseOpenHomeMenu() => uiOpenHomeMenu.Hide();

    private bool Due(int chapter) => Save.GetInt(HomeKeys.Event(chapter)) == 0 && Cleared((chapter * 100) + 10);

    private bool Cleared(int stageId) => Save.GetInt(SaveKeys.CheckStoryScene(stageId)) == 1;

    private void AnnounceChapter(int chapter)
    {
        var clear = Chapters[chapter - 1];
        foreach (var icon in iconBrand)
        {
            icon.Hide();
        }

        imageBrandIcon.Show();
        if (chapter - 1 < iconBrand.Length)
        {
            iconBrand[chapter - 1].Show();
        }

        textEventMessage.Text = clear.Message;

        // The grade, the quest, the pay tier and the flag that says they were given go out together.
        Save.Atomic(() =>
        {
            Save.SetInt(SaveKeys.MyGrade, clear.Grade);
            Save.SetInt(HomeKeys.QuestCheckId, clear.QuestId);
            if (clear.RewardLevel > 0)
            {
                Save.SetInt(HomeKeys.MyRewardLevel, clear.RewardLevel);
            }

            Save.SetInt(HomeKeys.Event(chapter), 1);
        });
        uiEvent.Show();
    }
}
