using RunwayDays.Game.Core;
using RunwayDays.Game.Home;
using RunwayDays.Game.Story.Battle;
using RunwayDays.Game.Story.Scene;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Map;

/// <summary>
/// One chapter's ten stops on the map: a stage is open once the one before it is finished (stage 1
/// always), finished stages wear the cleared star, and the ring marks the first stage not yet played.
/// A stop starts its scene or battle; a making stage asks the quest panel first.
/// </summary>
public abstract class ChapterManager : GameController
{
    private Button[] stageBtn = null!;
    private Image[] clearIcon = null!;
    private Element[] effectIcon = null!;
    private Label[] textStageNum = null!;
    private Button btnBonusRound = null!;

    /// <summary>Finished stages among 1 … 9, counted when the panel was set up.</summary>
    private int doneCount;

    /// <summary>The chapter, 1 … 6.</summary>
    protected abstract int Chapter { get; }

    public int DoneCount => doneCount;

    protected override void Create()
    {
        RegisterInstance();
        Refresh();
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("Stage", 1, StoryStages.StagesPerChapter, Stage);

    /// <summary>Stage01 … Stage10 (no click sound of their own).</summary>
    public void Stage(int stage)
    {
        var id = StoryStages.Id(Chapter, stage);
        var firstLine = StoryStages.FirstLine(stage);
        if (StoryStages.IsBattle(stage))
        {
            StoryPlay1Manager.Start(App, Chapter, firstLine, id);
        }
        else
        {
            StorySceneManager.Start(App, Chapter, firstLine, id);
        }

        var quest = Instance<QuestManager>()!;
        quest.questId = id;
        quest.SettingForMovingScene();
        Statics.Get<QuestPushManager.HandOver>().questCheckId = id;
    }

    /// <summary>The bonus round of a finished chapter: the outfit-guess battle, which records only its own result.</summary>
    [Op]
    public void GoToBonusRound()
    {
        ClickSound();
        StoryPlay2Manager.Start(App, Chapter);
        LoadThroughLoading(ScreenNames.StoryPlay2);
    }

    private void Refresh()
    {
        foreach (var e in effectIcon)
        {
            e.Hide();
        }

        foreach (var e in clearIcon)
        {
            e.Hide();
        }

        foreach (var e in stageBtn)
        {
            e.Hide();
        }

        doneCount = 0;
        stageBtn[0].Show();
        for (var i = 1; i <= 9; i++)
        {
            if (Finished(i))
            {
                stageBtn[i].Show();
                clearIcon[i - 1].Show();
                doneCount++;
            }
        }

        if (Finished(10))
        {
            clearIcon[9].Show();
        }
        else if (doneCount < effectIcon.Length)
        {
            effectIcon[doneCount].Show();
        }

        for (var i = 0; i < textStageNum.Length; i++)
        {
            textStageNum[i].Text = Decimal(Chapter) + " - " + Decimal(i + 1) + "  스토리";
        }

        // The labels of the stops not open yet go with their tiles.
        for (var i = 0; i < stageBtn.Length; i++)
        {
            textStageNum[i].Parent?.SetShown(stageBtn[i].Shown);
        }

        btnBonusRound.SetShown(Finished(10));
    }

    private bool Finished(int stage) => Save.GetInt(SaveKeys.CheckStoryScene(StoryStages.Id(Chapter, stage))) == 1;
}

public sealed class Ch01Manager : ChapterManager { protected override int Chapter => 1; }

public sealed class Ch02Manager : ChapterManager { protected override int Chapter => 2; }

public sealed class Ch03Manager : ChapterManager { protected override int Chapter => 3; }

public sealed class Ch04Manager : ChapterManager { protected override int Chapter => 4; }

public sealed class Ch05Manager : ChapterManager { protected override int Chapter => 5; }

public sealed class Ch06Manager : ChapterManager { protected override int Chapter => 6; }
