using RunwayDays.Game.Core;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Home;

/// <summary>The quest card: the story stage to play next and, for a making quest, how many of the asked items Sora owns.</summary>
public sealed class QuestPushManager : GameController
{
    private Element imageQuestPush = null!;
    private Image iconBrand = null!;
    private Element imageBattleTip = null!;
    private Label textQuestCount = null!;
    private Label textQuestComment = null!;
    private Label textQuestBrand = null!;
    private Label textStageNum = null!;

    /// <summary>The class-wide quest shown, 101 at launch; the developer panel puts it back to 101.</summary>
    public sealed class HandOver
    {
        public int questCheckId = 101;
    }

    /// <summary>Owned items that meet the shown quest.</summary>
    public int myDressCount;

    /// <summary>Each component of the grey of an unmet count; color1 to color3 make the rose of a met one.</summary>
    public int colorGray = 180;
    public int color1 = 191;
    public int color2 = 121;
    public int color3 = 111;

    public int questCheckId
    {
        get => Statics.Get<HandOver>().questCheckId;
        set => Statics.Get<HandOver>().questCheckId = value;
    }

    protected override void Create()
    {
        RegisterInstance();
        myDressCount = 0;
        imageBattleTip.Hide();

        if (Save.GetInt(HomeKeys.QuestCheckId) < questCheckId)
        {
            Save.SetInt(HomeKeys.QuestCheckId, questCheckId);
        }

        if (Save.GetInt(HomeKeys.AllClearStory) != 0)
        {
            imageQuestPush.Hide();
            return;
        }

        var saved = Save.GetInt(HomeKeys.QuestCheckId);
        questCheckId = saved;
        if (Save.GetInt(SaveKeys.CheckStoryScene(questCheckId)) == 1)
        {
            // The stage is cleared: show the next one now; the save catches up on the next visit.
            questCheckId = saved + 1;
        }

        if (Tables.Read("StoryQuest").FindById(questCheckId) is { } quest)
        {
            Show(quest);
        }
    }

    private void Show(DataRow quest)
    {
        var comment = quest.TryGet("comment", out var c) ? c.Str : "";
        var brand = quest.Str("brand");
        var brandIcon = "UI_Icon/" + quest.Str("brandIcon");
        var stageNum = quest.Str("stageNum");

        if (quest.Str("questType") == "normal")
        {
            var dressPoint = quest.Int("dressPoint");
            var level = quest.Int("level");
            var needed = quest.Int("count");
            foreach (var row in Tables.Read("Dress_" + quest.Str("parts")).Rows)
            {
                if (Save.GetInt(SaveKeys.Dress(row.Int("id"))) == 1 && row.Int("point") == dressPoint && row.Int("sort") == level)
                {
                    myDressCount++;
                }
            }

            textQuestCount.Color = myDressCount < needed
                ? new Rgba((byte)colorGray, (byte)colorGray, (byte)colorGray)
                : new Rgba((byte)color1, (byte)color2, (byte)color3);
            textStageNum.Text = "과제  " + stageNum;
            textQuestComment.Text = comment;
            textQuestCount.Text = "( " + Decimal(myDressCount) + " / " + Decimal(needed) + " ) 수량";
            textQuestBrand.Text = brand;
            iconBrand.Picture = brandIcon;
            return;
        }

        textQuestComment.Text = comment;
        textStageNum.Text = stageNum;
        textQuestBrand.Text = brand;
        iconBrand.Picture = brandIcon;
        imageBattleTip.SetShown(quest.Str("questType") == "battle");
    }
}
