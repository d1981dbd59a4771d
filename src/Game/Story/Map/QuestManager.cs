using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Map;

/// <summary>
/// The quest of a making stage ("StoryQuest" by stage id): before the stage is played the first time,
/// Sora must own enough items of the asked category, star points and brand. A replay goes straight in.
/// </summary>
public sealed class QuestManager : GameController
{
    public const string Table = "StoryQuest";

    private Element uiQuest = null!;
    private Image iconBrand = null!;
    private Label textBrand = null!;
    private Label textGoalComment = null!;
    private Label textGoalCount = null!;
    private Label textStageNum = null!;
    private Element uiDoNotEnterStage = null!;
    private Label textDoNotEnterStageComment = null!;

    /// <summary>The class-wide stage id the quest is asked for; 0 until a stop is pressed.</summary>
    public sealed class HandOver
    {
        public int questId;
    }

    public int myDressCount;
    public int goalCount;
    public bool makeDressClear;

    /// <summary>Each component of the grey of an unmet count; color1 to color3 make the rose of a met one.</summary>
    public int colorGray = 180;
    public int color1 = 191;
    public int color2 = 121;
    public int color3 = 111;

    public int questId
    {
        get => Statics.Get<HandOver>().questId;
        set => Statics.Get<HandOver>().questId = value;
    }

    public string RefusalText => textDoNotEnterStageComment.Text;

    protected override void Create()
    {
        RegisterInstance();
        questId = 0;
        uiQuest.Hide();
        uiDoNotEnterStage.Hide();
    }

    /// <summary>Called by a stop with <see cref="questId"/> set: the scene, the battle, or first the quest panel.</summary>
    public void SettingForMovingScene()
    {
        if (Tables.Read(Table).FindById(questId) is not { } row)
        {
            return;
        }

        switch (row.Str("questType"))
        {
            case "normal" when Save.GetInt(SaveKeys.CheckStoryScene(questId)) != 0:
                LoadThroughLoading(ScreenNames.StoryScene);
                break;
            case "normal":
                ClickSound();
                QuestData(row);
                break;
            case "none":
                LoadThroughLoading(ScreenNames.StoryScene);
                break;
            case "battle":
                LoadThroughLoading(ScreenNames.StoryPlay1);
                break;
        }
    }

    [Op]
    public void EnterStage()
    {
        if (makeDressClear)
        {
            LoadThroughLoading(ScreenNames.StoryScene);
            return;
        }

        uiDoNotEnterStage.Show();
        ClickSound();
    }

    [Op]
    public void CloseQuest()
    {
        makeDressClear = false;
        myDressCount = 0;
        goalCount = 0;
        uiQuest.Hide();
        ClickSound();
    }

    [Op]
    public void CloseDoNotEnterStage()
    {
        ClickSound();
        uiDoNotEnterStage.Hide();
    }

    /// <summary>Fills the quest panel: what is asked, and how many of it Sora owns.</summary>
    private void QuestData(DataRow quest)
    {
        myDressCount = 0;
        makeDressClear = false;
        var point = Number(quest, "dressPoint");
        var brand = Number(quest, "level");
        goalCount = Number(quest, "count");
        if (DressIds.TryParse(Text(quest, "parts"), out var category))
        {
            myDressCount = Items.InCategory(category).Count(i => i.Point == point && i.Brand == brand && Wardrobe.Owns(i.Id));
        }

        iconBrand.Picture = "UI_Icon/" + Text(quest, "brandIcon");
        textBrand.Text = Text(quest, "brand");
        textGoalComment.Text = Text(quest, "comment");
        textStageNum.Text = "과제  " + Text(quest, "stageNum");
        if (myDressCount < goalCount)
        {
            textGoalCount.Color = new Rgba((byte)colorGray, (byte)colorGray, (byte)colorGray);
        }
        else
        {
            textGoalCount.Color = new Rgba((byte)color1, (byte)color2, (byte)color3);
            makeDressClear = true;
        }

        textGoalCount.Text = "( " + Decimal(myDressCount) + " / " + Decimal(goalCount) + " ) 수량";
        uiQuest.Show();
    }

    private static int Number(DataRow row, string column) => row.TryGet(column, out var c) ? c.Int : 0;

    private static string Text(DataRow row, string column) => row.TryGet(column, out var c) ? c.Str : "";
}
