using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Scene;

/// <summary>
/// A story scene: the stage's lines one per tap; at the end of a first reading one of two reward items
/// is chosen, which records the stage. A replay ends on the way back to the map. Finishing the last
/// stage the first time starts the ending.
/// </summary>
public sealed class StorySceneManager : StoryStageController<StorySceneManager.HandOver>
{
    private Button btnGoToChoice = null!;
    private Button btnMoveToStoryMap = null!;
    private Element btnBack = null!;

    /// <summary>The class-wide hand-over the story map fills before it opens a scene.</summary>
    public sealed class HandOver() : StageHandOver(scriptId: 101, sceneNum: 101);

    private bool Replay => Save.GetInt(SaveKeys.CheckStoryScene(sceneNum)) != 0;

    protected override void Create()
    {
        base.Create();
        RegisterInstance();
        btnGoToChoice.Hide();
        btnMoveToStoryMap.Hide();
        imageScript.Hide();
    }

    protected override void SetUp()
    {
        base.SetUp();

        // A stage finished before is read before: holding Ctrl runs through it.
        Dialogue.IsRead = _ => Replay;
        Dialogue.PassageEnded += _ =>
        {
            if (Replay)
            {
                btnMoveToStoryMap.Show();
            }
            else
            {
                btnGoToChoice.Show();
            }
        };
        Dialogue.Play(StoryStages.ScriptTable(chapterNum), scriptId);
        ScriptData();
    }

    [Op]
    public void ShowChoice()
    {
        ClickSound();
        uiScript.Hide();
        btnBack.Hide();
        btnGoToChoice.Hide();
        OfferReward();
        Dialogue.HideFaces();
    }

    [Op]
    public void CloseReward()
    {
        ClickSound();
        HideReward();
        Leave();
    }

    /// <summary>The skip button: on a first reading to the reward choice (the reward is still chosen), on a replay to the map.</summary>
    [Op]
    public void SkipStory()
    {
        if (!Replay)
        {
            ShowChoice();
            return;
        }

        ClickSound();
        Leave();
    }

    [Op]
    public void MovoToStoryMap()
    {
        ClickSound();
        Leave();
    }

    /// <summary>
    /// Back to the map; the first leaving of the last stage once it is cleared starts the ending instead (the
    /// intro once more, then the ending home), so a game left with the reward panel open still reaches it.
    /// </summary>
    private void Leave()
    {
        if (sceneNum != StoryStages.LastStage || !Replay || Save.GetInt(StoryKeys.EventCheck610) != 0)
        {
            Navigator.SwitchTo(ScreenNames.StoryMap);
            return;
        }

        Save.Atomic(() =>
        {
            Save.SetInt(StoryKeys.EventCheck610, 1);
            Save.SetInt(SaveKeys.CheckEnding, 1);
        });
        Navigator.SwitchTo(ScreenNames.Intro);
    }
}
