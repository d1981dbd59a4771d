/*
 * Lets the player claim each finished chapter's outfit set once, and builds the panels this
 * happens on. ShowRewardList opens the list, ShowReward stores the pressed chapter in setNum and
 * shows its set, and BtnGetReward grants that set and reports the result. Closing the result
 * redraws the list. The truth lives in the save: ReadChecks copies it into the check fields, and
 * StoryCheck and RewardCheck look only at those copies, so ReadChecks has to run before either is
 * asked. ChapterSetPanels names its elements after the manager's fields and its buttons after the
 * manager's operations, so a rename must be made on both sides.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Map;

/// <summary>
/// The chapters' outfit sets: each finished chapter's set (the rows of its brand table whose reward is 1)
/// is claimed once from the list on the story map.
/// </summary>
public sealed class StoryRewardManager : GameController
{
    public const string NotFinished = "스토리를 모두 완료하지 못했습니다.\n완료 후 다시 시도해 주세요.";
    public const string Received = "의상 세트를 받았습니다.\n옷장에서 확인해 보세요.";

    private Element uiRewardList = null!;
    private Button[] btnReward = null!;
    private Label[] textReward = null!;
    private Image[] iconRewardCheck = null!;
    private Image iconRewardReady = null!;
    private Element uiStoryReward = null!;
    private Element[] setImageReward = null!;
    private Label textSetTitle = null!;
    private Element uiGotReward = null!;
    private Label textRewardComment = null!;
    private Effect effectSuccess = null!;

    /// <summary>
    /// Counts from 0, so the chapter is setNum + 1. ShowReward sets it and BtnGetReward claims by
    /// it, which means the panel on show and the set granted stay the same one.
    /// </summary>
    public int setNum;
    /// <summary>
    /// Copies of the save's mark for stage 10 of chapters 1 to 6, where 1 means finished. They are
    /// as fresh as the last ReadChecks; writing to them does not change the save.
    /// </summary>
    public int storyCheck01;
    public int storyCheck02;
    public int storyCheck03;
    public int storyCheck04;
    public int storyCheck05;
    public int storyCheck06;
    /// <summary>
    /// Copies of the claim marks of chapters 1 to 6, where 1 means claimed. BtnGetReward writes the
    /// save and not these, so they lag behind until the next ReadChecks.
    /// </summary>
    public int rewardCheck01;
    public int rewardCheck02;
    public int rewardCheck03;
    public int rewardCheck04;
    public int rewardCheck05;
    public int rewardCheck06;

    protected override void Create()
    {
        RegisterInstance();
        uiGotReward.Hide();
        uiStoryReward.Hide();
        uiRewardList.Hide();
        // FillSetPicture adds tiles without removing earlier ones, so it runs once per set here;
        // running it again on each opening would pile up duplicates.
        for (var k = 0; k < setImageReward.Length; k++)
        {
            FillSetPicture(k);
        }

        RefreshList();
    }

    /// <summary>
    /// Operation names count chapters from 1 while setNum and the arrays count from 0, and the
    /// shift is made here: ShowReward03 calls ShowReward(2), which shows setImageReward[2].
    /// </summary>
    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("ShowReward", 1, StoryStages.Chapters, chapter => ShowReward(chapter - 1));

    /// <summary>The map's "챕터 보상" button: the list of the six sets.</summary>
    [Op]
    public void ShowRewardList()
    {
        ClickSound();
        RefreshList();
        uiRewardList.Show();
    }

    [Op]
    public void CloseRewardList()
    {
        ClickSound();
        uiRewardList.Hide();
    }

    /// <summary>ShowReward01 … ShowReward06: the set of chapter setNum + 1.</summary>
    public void ShowReward(int set)
    {
        setNum = set;
        // The six groups lie on the same spot of the card, so the others must be hidden or their
        // pictures would overlap.
        for (var k = 0; k < setImageReward.Length; k++)
        {
            setImageReward[k].SetShown(k == setNum);
        }

        uiStoryReward.Show();
        ClickSound();
        textSetTitle.Text = StoryStages.Title(setNum + 1);
    }

    [Op]
    public void BtnGetReward()
    {
        ClickSound();
        // Hidden first so that a refused claim does not still show the effect of an earlier
        // successful one.
        effectSuccess.Hide();
        // The decision is made on the marks as saved now, not on the copies taken when the list
        // was last drawn.
        ReadChecks();
        var chapter = setNum + 1;
        // A grant needs both: stage 10 recorded as 1, and a claim mark that is not 1 yet. The
        // second condition is what keeps a set from being granted twice.
        if (StoryCheck(chapter) != 1 || RewardCheck(chapter) == 1)
        {
            textRewardComment.Text = NotFinished;
        }
        else
        {
            effectSuccess.Show();
            // The items and the claim mark belong in one save action. Saved apart, a game stopped
            // in between could keep the items and still offer the set, or lose the set with the
            // mark already written.
            Save.Atomic(() =>
            {
                foreach (var id in SetOf(chapter))
                {
                    Wardrobe.Grant(id);
                }

                Save.SetInt(StoryKeys.CheckStoryReward(chapter), 1);
            });
            textRewardComment.Text = Received;
        }

        uiGotReward.Show();
    }

    [Op]
    public void CloseGotRewardUI()
    {
        ClickSound();
        // Redrawn after the claim so the chapter just claimed turns to its finished label and
        // loses its check icon, and iconRewardReady goes out if no other set is waiting.
        RefreshList();
        uiGotReward.Hide();
        uiStoryReward.Hide();
    }

    [Op]
    public void CloseStoryRewardUI()
    {
        ClickSound();
        uiStoryReward.Hide();
    }

    /// <summary>The items of chapter n's set: the rows of its brand table whose reward is 1.</summary>
    public IEnumerable<int> SetOf(int chapter) =>
        Items.BrandTable(chapter).Where(r => r.Source == ItemSource.ChapterReward).Select(r => r.Id);

    /// <summary>
    /// Sorts each chapter into one of three states: unfinished (button and title left as built),
    /// finished but unclaimed (check icon), and claimed (button off, label replaced). It switches
    /// buttons off but never on again, which fits claim marks that this class only ever sets to 1.
    /// </summary>
    private void RefreshList()
    {
        ReadChecks();
        var ready = false;
        for (var k = 0; k < btnReward.Length; k++)
        {
            var chapter = k + 1;
            var finished = StoryCheck(chapter) == 1;
            var claimed = RewardCheck(chapter) == 1;
            if (finished && claimed)
            {
                btnReward[k].Interactable = false;
                textReward[k].Text = "완료";
            }

            // The check icon means "waiting to be claimed", not "done": finished 1 with claimed 0
            // shows it, finished 1 with claimed 1 hides it.
            iconRewardCheck[k].SetShown(finished && !claimed);
            // One waiting chapter is enough to light iconRewardReady, so the results are gathered
            // over the whole loop and applied after it.
            ready |= finished && !claimed;
        }

        iconRewardReady.SetShown(ready);
    }

    private void ReadChecks()
    {
        storyCheck01 = Finished(1);
        storyCheck02 = Finished(2);
        storyCheck03 = Finished(3);
        storyCheck04 = Finished(4);
        storyCheck05 = Finished(5);
        storyCheck06 = Finished(6);
        rewardCheck01 = Save.GetInt(StoryKeys.CheckStoryReward(1));
        rewardCheck02 = Save.GetInt(StoryKeys.CheckStoryReward(2));
        rewardCheck03 = Save.GetInt(StoryKeys.CheckStoryReward(3));
        rewardCheck04 = Save.GetInt(StoryKeys.CheckStoryReward(4));
        rewardCheck05 = Save.GetInt(StoryKeys.CheckStoryReward(5));
        rewardCheck06 = Save.GetInt(StoryKeys.CheckStoryReward(6));
    }

    /// <summary>
    /// Stage 10 alone stands for the whole chapter; for chapter 3 the mark looked up is that of
    /// stage 3 × 100 + 10 = 310.
    /// </summary>
    private int Finished(int chapter) => Save.GetInt(SaveKeys.CheckStoryScene(StoryStages.Id(chapter, 10)));

    /// <summary>
    /// The last arm answers for chapter 6 and also for any number outside 1 to 6, so callers must
    /// keep to that range.
    /// </summary>
    private int StoryCheck(int chapter) => chapter switch
    {
        1 => storyCheck01, 2 => storyCheck02, 3 => storyCheck03, 4 => storyCheck04, 5 => storyCheck05, _ => storyCheck06,
    };

    private int RewardCheck(int chapter) => chapter switch
    {
        1 => rewardCheck01, 2 => rewardCheck02, 3 => rewardCheck03, 4 => rewardCheck04, 5 => rewardCheck05, _ => rewardCheck06,
    };

    /// <summary>A set's picture: its items laid out on the panel, four over three.</summary>
    private void FillSetPicture(int k)
    {
        var group = setImageReward[k];
        var ids = SetOf(k + 1).ToList();
        const float cell = 104, gap = 14;
        for (var j = 0; j < ids.Count; j++)
        {
            // The first four items form the top row and all the rest the second; there is no third
            // row. Seven items give rows of 4 and 3, while two items give a single row of 2.
            var perRow = j < 4 ? Math.Min(4, ids.Count) : ids.Count - 4;
            // Centres each row by its own width. In a group 680 wide, four tiles take 4 × 104 + 3
            // × 14 = 458 and start at 111; three take 340 and start at 170.
            var left = (group.Width - ((perRow * cell) + ((perRow - 1) * gap))) / 2;
            var col = j < 4 ? j : j - 4;
            var tile = UiKit.Surface("setItem" + Decimal(k + 1) + "_" + Decimal(j), left + (col * (cell + gap)), j < 4 ? 0 : cell + gap, cell, cell, Tone.Tile, radius: 20);
            // An id that Items.Find does not know yields an empty picture name instead of a null
            // error, so the tile still takes its place in the row.
            tile.Add(new Image("setItemPicture" + Decimal(k + 1) + "_" + Decimal(j), "UI_Dress/" + (Items.Find(ids[j])?.Picture ?? "")) { KeepAspect = true }.At(10, 10, cell - 20, cell - 20));
            group.Add(tile);
        }
    }
}

/// <summary>
/// The story reward panels of the map: the list of the six sets (`btnReward`, `textReward`, `iconRewardCheck`
/// in `uiRewardList`), the set panel (`uiStoryReward`: `setImageReward`, `textSetTitle`, the claim button)
/// and the claim result (`uiGotReward`: `textRewardComment`, `effectSuccess`).
/// </summary>
public static class ChapterSetPanels
{
    /// <summary>
    /// Builds all three panels up front, in the order they are opened; the manager's Create hides
    /// them until an operation shows them.
    /// </summary>
    public static void AddTo(Element root)
    {
        const float w = 900, h = 540, tileW = 260, tileH = 150, gap = 22;
        var (list, card) = UiKit.Modal("uiRewardList", "uiRewardListCard", w, h);
        card.Add(UiKit.Text("textRewardListTitle", "챕터 보상", 0, 24, w, 52, TextStyle.Heading));
        card.Add(UiKit.Text("textRewardListHint", "챕터를 끝까지 마치면 그 챕터의 의상 세트를 받을 수 있어요.", 0, 72, w, 30, TextStyle.Small.Muted().Centred()));
        // Margin that centres three columns: (900 - (780 + 44)) / 2 = 38.
        var left = (w - ((3 * tileW) + (2 * gap))) / 2;
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            var chapter = k + 1;
            // Tiles fill three to a row, so k = 4 lands in column 1 of row 1, at left 38 + 282 =
            // 320 and top 116 + 172 = 288. The literal 0 in the operation name gives two digits
            // only for chapters below 10.
            var tile = new Button("btnReward" + StoryMapScreen.Index(k), "ShowReward0" + Decimal(chapter))
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
                Shadow = true,
            }.At(left + (k % 3 * (tileW + gap)), 116 + (k / 3 * (tileH + gap)), tileW, tileH);
            tile.Add(new Image("btnRewardIcon" + Decimal(chapter), "UI_Icon/Brand0" + Decimal(chapter)) { KeepAspect = true }.At(16, 16, 56, 56));
            tile.Add(UiKit.Text("btnRewardChapter" + Decimal(chapter), Decimal(chapter) + "장 세트", 84, 22, tileW - 92, 40, TextStyle.Label.Accent()));
            // Starts as the chapter's title; RefreshList overwrites it once the set is claimed.
            tile.Add(UiKit.Text("textReward" + StoryMapScreen.Index(k), StoryStages.Title(chapter), 12, 84, tileW - 24, 44, TextStyle.Label.Centred()));
            tile.Add(new Image("iconRewardCheck" + StoryMapScreen.Index(k), "UI_Icon/Check") { KeepAspect = true }.At(tileW - 52, -10, 48, 48));
            card.Add(tile);
        }

        card.Add(UiKit.Button("btnCloseRewardList", "닫기", "CloseRewardList", ButtonStyle.Secondary, UiKit.TextSize.Label).Sized(200, 56).CentredAcross(w, h - 76).AsCancel());
        root.Add(list);

        const float sw = 760, sh = 500;
        var (set, setCard) = UiKit.Modal("uiStoryReward", "uiStoryRewardCard", sw, sh);
        setCard.Add(UiKit.Text("textSetTitle", "", 0, 24, sw, 52, TextStyle.Heading));
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            // Every group gets the same place and is 680 wide, the width FillSetPicture centres
            // its rows in. They are left empty here because their tiles come from the item tables.
            setCard.Add(UiKit.Group("setImageReward" + StoryMapScreen.Index(k), 40, 96, sw - 80, 236));
        }

        setCard.Row(sh - 96, 40,
            UiKit.Button("btnCloseStoryReward", "닫기", "CloseStoryRewardUI", ButtonStyle.Secondary).Sized(240, 64).AsCancel(),
            UiKit.Button("btnGetReward", "세트 받기", "BtnGetReward").Sized(240, 64).AsDefault());
        root.Add(set);

        // The text is left empty because BtnGetReward writes either the success or the refusal
        // into this one notice.
        var got = Dialogs.Notice("uiGotReward", "", new DialogButton("확인", "CloseGotRewardUI", "btnCloseGotReward"), textName: "textRewardComment");
        Dialogs.CardOf(got).Add(new Effect("effectSuccess", "Effect/Success") { Motion = EffectMotion.Pop, Duration = 0.5f, Loop = false }.At(-60, -80, 200, 200));
        root.Add(got);
    }
}
