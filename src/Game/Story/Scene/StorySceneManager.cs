using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Scene;

/// <summary>
/// A story scene: the stage's lines one per tap; at the end of a first reading one of two reward items
/// is chosen, and closing the reward records the stage. A replay ends on the way back to the map.
/// Finishing the last stage the first time starts the ending.
/// </summary>
public sealed class StorySceneManager : DialogueController
{
    private Button btnGoToChoice = null!;
    private Button btnMoveToStoryMap = null!;
    private Element btnBack = null!;
    private Element uiChoice = null!;
    private Image imageChoice01 = null!;
    private Image imageChoice02 = null!;
    private Label textPartsName01 = null!;
    private Label textPartsName02 = null!;
    private Element uiReward = null!;
    private Image imageReward01 = null!;
    private Image imageReward02 = null!;

    /// <summary>The class-wide hand-over the story map fills before it opens a scene.</summary>
    public sealed class HandOver
    {
        public int chapterNum = 1;
        public int scriptId = 101;
        public int sceneNum = 101;
    }

    /// <summary>The `order` cell of the line shown last.</summary>
    public string scriptOrder = "";

    public int chapterNum
    {
        get => Statics.Get<HandOver>().chapterNum;
        set => Statics.Get<HandOver>().chapterNum = value;
    }

    public int scriptId
    {
        get => Statics.Get<HandOver>().scriptId;
        set => Statics.Get<HandOver>().scriptId = value;
    }

    public int sceneNum
    {
        get => Statics.Get<HandOver>().sceneNum;
        set => Statics.Get<HandOver>().sceneNum = value;
    }

    /// <summary>What the map hands over for a scene stage.</summary>
    public static void Start(GameApp app, int chapter, int firstLine, int stageId)
    {
        var hand = app.Statics.Get<HandOver>();
        hand.chapterNum = chapter;
        hand.scriptId = firstLine;
        hand.sceneNum = stageId;
    }

    private bool Replay => Save.GetInt(SaveKeys.CheckStoryScene(sceneNum)) != 0;

    protected override void Create()
    {
        RegisterInstance();
        btnGoToChoice.Hide();
        btnMoveToStoryMap.Hide();
        uiChoice.Hide();
        uiReward.Hide();
        imageScript.Hide();
        imageReward02.Hide();
    }

    protected override void SetUp()
    {
        base.SetUp();

        // A stage finished before is read before: holding Ctrl runs through it.
        Dialogue.IsRead = _ => Replay;
        Dialogue.LineShown += line =>
        {
            scriptOrder = line.Order;
            scriptId = Dialogue.ScriptId;
        };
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

    /// <summary>The advance button: the next line.</summary>
    [Op]
    public void ScriptData()
    {
        Dialogue.Next();
        scriptId = Dialogue.ScriptId;
    }

    [Op]
    public void ShowChoice()
    {
        ClickSound();
        uiScript.Hide();
        btnBack.Hide();
        btnGoToChoice.Hide();
        if (StageReward.Of(Tables, sceneNum) is { } reward)
        {
            imageChoice01.Picture = reward.Picture(1);
            imageChoice02.Picture = reward.Picture(2);
            textPartsName01.Text = reward.DressParts;
            textPartsName02.Text = reward.DressParts;
        }

        uiChoice.Show();
        Dialogue.HideFaces();
    }

    [Op]
    public void Choice01() => Choice(1);

    [Op]
    public void Choice02() => Choice(2);

    [Op]
    public void CloseReward()
    {
        ClickSound();
        uiReward.Hide();
        uiChoice.Hide();
        Save.SetInt(SaveKeys.CheckStoryScene(sceneNum), 1);
        if (sceneNum == StoryStages.LastStage)
        {
            OpenEnding();
        }
        else
        {
            Navigator.SwitchTo(ScreenNames.StoryMap);
        }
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
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    [Op]
    public void MovoToStoryMap()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    private void Choice(int n)
    {
        ClickSound();
        uiChoice.Hide();
        if (StageReward.Of(Tables, sceneNum) is { } reward)
        {
            imageReward01.Picture = reward.Picture(n);
            Wardrobe.Grant(reward.DressId(n));
        }

        uiReward.Show();
    }

    /// <summary>The first finish of the last stage starts the ending: the intro once more, then the ending home.</summary>
    private void OpenEnding()
    {
        if (Save.GetInt(StoryKeys.EventCheck610) != 0)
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
