using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story;

/// <summary>What the story map hands a stage's screen: the chapter, the first line to read and the stage.</summary>
public abstract class StageHandOver(int scriptId, int sceneNum)
{
    public int chapterNum = 1;
    public int scriptId = scriptId;
    public int sceneNum = sceneNum;
}

/// <summary>
/// A story stage opened from the map (a scene, a scored battle): the stage handed over, the line being
/// read, and the reward choice of a first finish in <see cref="StageRewardPanels"/>. Choosing an item owns
/// it and records the stage in one save action, so a game left with the reward panel still open does not
/// offer the choice again.
/// </summary>
public abstract class StoryStageController<THand> : DialogueController
    where THand : StageHandOver, new()
{
    private Element uiChoice = null!;
    private Image imageChoice01 = null!;
    private Image imageChoice02 = null!;
    private Label textPartsName01 = null!;
    private Label textPartsName02 = null!;
    private Element uiReward = null!;
    private Image imageReward01 = null!;
    private Image imageReward02 = null!;

    /// <summary>The `order` cell of the line shown last.</summary>
    public string scriptOrder = "";

    public int chapterNum
    {
        get => Statics.Get<THand>().chapterNum;
        set => Statics.Get<THand>().chapterNum = value;
    }

    public int scriptId
    {
        get => Statics.Get<THand>().scriptId;
        set => Statics.Get<THand>().scriptId = value;
    }

    public int sceneNum
    {
        get => Statics.Get<THand>().sceneNum;
        set => Statics.Get<THand>().sceneNum = value;
    }

    /// <summary>What the map hands over for a stage.</summary>
    public static void Start(GameApp app, int chapter, int firstLine, int stageId)
    {
        var hand = app.Statics.Get<THand>();
        hand.chapterNum = chapter;
        hand.scriptId = firstLine;
        hand.sceneNum = stageId;
    }

    protected override void Create()
    {
        uiChoice.Hide();
        uiReward.Hide();
        imageReward02.Hide();
    }

    protected override void SetUp()
    {
        base.SetUp();
        Dialogue.LineShown += line =>
        {
            scriptOrder = line.Order;
            scriptId = Dialogue.ScriptId;
        };
    }

    /// <summary>The advance button: the next line.</summary>
    [Op]
    public void ScriptData()
    {
        Dialogue.Next();
        scriptId = Dialogue.ScriptId;
    }

    [Op]
    public void Choice01() => Choose(1);

    [Op]
    public void Choice02() => Choose(2);

    /// <summary>The stage's two items to choose from.</summary>
    protected void OfferReward()
    {
        if (StageReward.Of(Tables, sceneNum) is { } reward)
        {
            imageChoice01.Picture = reward.Picture(1);
            imageChoice02.Picture = reward.Picture(2);
            textPartsName01.Text = reward.DressParts;
            textPartsName02.Text = reward.DressParts;
        }

        uiChoice.Show();
    }

    /// <summary>Puts both reward panels away.</summary>
    protected void HideReward()
    {
        uiReward.Hide();
        uiChoice.Hide();
    }

    private void Choose(int n)
    {
        ClickSound();
        uiChoice.Hide();
        var reward = StageReward.Of(Tables, sceneNum);
        Save.Atomic(() =>
        {
            if (reward is not null)
            {
                Wardrobe.Grant(reward.DressId(n));
            }

            Save.SetInt(SaveKeys.CheckStoryScene(sceneNum), 1);
        });
        if (reward is not null)
        {
            imageReward01.Picture = reward.Picture(n);
        }

        uiReward.Show();
    }
}
