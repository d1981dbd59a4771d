/*
 * Lays out the story map once, with the elements of every chapter stacked in the same place, and
 * leaves it to the controllers to show, hide and fill them. Build adds the layers from back to
 * front: town pictures, road dots, chapter cards and stops, the top buttons, then the panels that
 * open over everything. The controllers are registered after that, the chapter ones each with the
 * name of its own panel. Element names are the link to the controllers' fields, and operation
 * names the link to their methods, so both have to stay in step with the manager classes.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Map;

/// <summary>
/// The story map: one chapter at a time, its ten stages as stops along the road across the town, from
/// the bottom-left corner up to the school gate; the chapter's title card, the chapter choice, the quest
/// panel of a making stage and the chapters' outfit-set rewards.
/// </summary>
public sealed class StoryMapScreen : ScreenDefinition
{
    /// <summary>
    /// Width and height of a stop's tile; half of it is the corner radius, which makes the tile a
    /// circle, and also part of the label distance in LabelAt.
    /// </summary>
    public const float TileSize = 96;

    /// <summary>The stops along the road of the map picture, stage 1 to 10 (tile centres).</summary>
    public static readonly (float X, float Y)[] Stops =
    [
        (150, 600), (268, 468), (444, 548), (604, 450), (598, 316),
        (518, 226), (694, 150), (862, 182), (992, 252), (1126, 136),
    ];

    /// <summary>
    /// LabelAt uses this width to centre a label under its tile, or to push it fully clear on the
    /// left side.
    /// </summary>
    public const float LabelWidth = 128;
    public const float LabelHeight = 30;

    /// <summary>Room between a tile and its label: the next-stage ring reaches 18 past the tile at its fullest pulse.</summary>
    public const float LabelGap = 18;

    /// <summary>
    /// Where each stop's label sits, stage 1 to 10: under the tile, moved along where a neighbour's ring comes
    /// close (stages 2 and 8); beside it where the road bends back under the stop (stage 5 right, stage 6 left).
    /// </summary>
    private static readonly (LabelSide Side, float Shift)[] LabelPlaces =
    [
        (LabelSide.Below, 0), (LabelSide.Below, 14), (LabelSide.Below, 0), (LabelSide.Below, 0), (LabelSide.Right, 0),
        (LabelSide.Left, 0), (LabelSide.Below, 0), (LabelSide.Below, -8), (LabelSide.Below, 0), (LabelSide.Below, 0),
    ];

    /// <summary>
    /// Below is handled by the default branch in LabelAt, so a new side needs a branch of its own
    /// there or its labels land under the tile.
    /// </summary>
    private enum LabelSide { Below, Right, Left }

    /// <summary>Each chapter's light over the same town: spring, candy pink, a street evening, autumn, a rose dusk, a starry navy.</summary>
    public static readonly Rgba[] ChapterTints =
    [
        Rgba.White, Rgba.Hex("#FFE4EE"), Rgba.Hex("#E4E0F4"), Rgba.Hex("#FFE2C4"), Rgba.Hex("#F2D8E0"), Rgba.Hex("#D8E2FA"),
    ];

    /// <summary>
    /// Indexed by chapter from 0, like ChapterTints: entry k must be the manager whose Chapter is k
    /// + 1, or a panel would show another chapter's progress. Both arrays need an entry for each
    /// chapter, since Build reads them up to StoryStages.Chapters.
    /// </summary>
    public static readonly Type[] ChapterControllers =
        [typeof(Ch01Manager), typeof(Ch02Manager), typeof(Ch03Manager), typeof(Ch04Manager), typeof(Ch05Manager), typeof(Ch06Manager)];

    public override string Name => ScreenNames.StoryMap;

    /// <summary>
    /// The suffix of an array element's name: Index(3) gives "[3]", so "stageBtn" + Index(3) is
    /// "stageBtn[3]".
    /// </summary>
    public static string Index(int i) => "[" + Decimal(i) + "]";

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            // Every chapter uses the same picture and differs only by its tint; StoryMapManager
            // leaves one of them shown.
            root.Add(UiKit.Background("chapterBg" + Index(k), "Bg/StoryMap").With(b => b.Tint = ChapterTints[k]));
        }

        // The road's stops, drawn under every chapter: the journey ahead shows before its stages open.
        for (var i = 0; i < Stops.Length; i++)
        {
            var (cx, cy) = Stops[i];
            // A dot 36 across, centred on the stop by the 18 offset. The stop's 96 wide tile
            // covers it once the stage is open.
            root.Add(UiKit.Surface("stageSpot" + Decimal(i + 1), cx - 18, cy - 18, 36, 36, Tone.Cream, radius: 18)
                .With(s => s.Outline = Palette.Rose.WithAlpha(160)));
        }

        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            root.Add(ChapterCard(k));
            root.Add(ChapterPanel(k));
        }

        root.Add(UiKit.Button("btnGoHome", "홈으로", UiKit.Margin, 12, 160, 56, "GoHome", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());
        root.Add(UiKit.Button("btnShowChapterChoice", "챕터 선택", 1280 - UiKit.Margin - 180, 12, 180, 56, "ShowChapterChoice", ButtonStyle.Secondary, UiKit.TextSize.Label));
        // Placed from the right edge: margin, the 180 wide chapter button, a gap of 12, then this
        // button's own 180.
        var rewards = root.Add(UiKit.Button("btnShowRewardList", "챕터 보상", 1280 - UiKit.Margin - 180 - 12 - 180, 12, 180, 56, "ShowRewardList", ButtonStyle.Secondary, UiKit.TextSize.Label));
        rewards.Add(Marks.New("iconRewardReady", 0, 0).Corner(180, -6));

        root.Add(ChapterChoice());
        root.Add(QuestPanel());
        // Added after the quest panel because QuestManager opens it while that panel is still
        // showing, so it has to be drawn on top.
        root.Add(Dialogs.Notice("uiDoNotEnterStage", "과제를 아직 완료하지 못했습니다.\n필요한 옷을 준비한 뒤 다시 도전해 주세요.",
            new DialogButton("확인", "CloseDoNotEnterStage", "btnCloseDoNotEnterStage"), heading: "아직 입장할 수 없습니다", textName: "textDoNotEnterStageComment"));
        ChapterSetPanels.AddTo(root);

        screen.BackTo(ScreenNames.Home);
        screen.Controller<SceneManager>();
        screen.Controller<StoryMapManager>();
        screen.Controller<QuestManager>();
        screen.Controller<StoryRewardManager>();
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            // The panel name tells the chapter managers apart: inside the panels, names such as
            // stageBtn[0], clearIcon[0] and btnBonusRound are the same for every chapter.
            screen.Controller(ChapterControllers[k], "chapterManager" + Index(k));
        }
    }

    /// <summary>The chapter's title card, top left under the bar.</summary>
    private static Element ChapterCard(int k)
    {
        // The card's own name carries the index from 0 that StoryMapManager switches by, while the
        // names inside it and the icon path use the chapter number from 1.
        var chapter = k + 1;
        var card = UiKit.Card("chapterUI" + Index(k), UiKit.Margin, 80, 400, 92, Tone.Cream);
        var pill = card.Add(UiKit.Surface("chapterUINumber" + Decimal(chapter), 16, 22, 92, 48, Tone.Rose, radius: 24));
        pill.Add(UiKit.Text("chapterUINumberText" + Decimal(chapter), Decimal(chapter) + "장", 0, 0, 92, 48, TextStyle.Label.OnDark().Centred()));
        card.Add(UiKit.Text("chapterUITitle" + Decimal(chapter), StoryStages.Title(chapter), 120, 10, 210, 44, TextStyle.Label.Sized(UiKit.TextSize.Body)));
        card.Add(UiKit.Text("chapterUIBrand" + Decimal(chapter), "이번 장의 브랜드", 120, 50, 210, 30, TextStyle.Small.Muted()));
        card.Add(new Image("chapterUIBrandIcon" + Decimal(chapter), "UI_Icon/Brand0" + Decimal(chapter)) { KeepAspect = true }.At(330, 16, 60, 60));
        return card;
    }

    /// <summary>A chapter's ten stops, its cleared and next-stage marks, and the bonus round once it is cleared.</summary>
    private static Element ChapterPanel(int k)
    {
        var chapter = k + 1;
        var panel = UiKit.Group("chapterManager" + Index(k));
        // Reads Stops and LabelPlaces for each stage, so both tables must hold at least
        // StagesPerChapter entries.
        for (var i = 0; i < StoryStages.StagesPerChapter; i++)
        {
            var stage = i + 1;
            var (cx, cy) = Stops[i];
            // The same test decides in ChapterManager.Stage whether a press starts a battle or a
            // scene, so the tile's colour, icon and caption agree with what opens.
            var battle = StoryStages.IsBattle(stage);
            // Added before the tile so the ring lies behind it. It is a child of the panel, not of
            // the tile, because ChapterManager switches it separately.
            panel.Add(Marks.NextStage("effectIcon" + Index(i), cx - 70, cy - 70, 140, 140));
            // The two-digit number matches the operations ChapterManager publishes, Stage01 to
            // Stage10, while the element index starts at 0: stageBtn[9] runs Stage10.
            var tile = new Button("stageBtn" + Index(i), "Stage" + stage.ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            {
                Style = ButtonStyle.Plain,
                Fill = battle ? Palette.Blush : Rgba.White,
                Outline = Palette.Rose,
                CornerRadius = TileSize / 2,
                Shadow = true,
            }.At(cx - (TileSize / 2), cy - (TileSize / 2), TileSize, TileSize);
            tile.Add(new Image("stageIcon" + Decimal(chapter) + Decimal(stage), battle ? "UI_Icon/Menu_Battle" : "UI_Icon/Menu_Story") { KeepAspect = true }.At(20, 12, 56, 56));
            tile.Add(UiKit.Text("stageKind" + Decimal(chapter) + Decimal(stage), battle ? "대결" : Decimal(stage), 0, 64, TileSize, 26, TextStyle.Small.Bold().Accent().Centred()));
            // A child of the tile, so the star disappears with a stop that is hidden, even if the
            // star itself is switched on.
            tile.Add(Marks.Star("clearIcon" + Index(i), 0, 0, 40).Corner(TileSize, -8));
            panel.Add(tile);
            var (lx, ly) = LabelAt(stage);
            var label = panel.Add(UiKit.Surface("stageLabel" + Decimal(chapter) + Decimal(stage), lx, ly, LabelWidth, LabelHeight, Tone.Cream, radius: LabelHeight / 2));
            // Left empty for ChapterManager to fill, for example "2 - 5  스토리". The text must stay
            // a direct child of the label plate: the manager hides the plate of a closed stop
            // through the text's Parent.
            label.Add(UiKit.Text("textStageNum" + Index(i), "", 0, 0, LabelWidth, LabelHeight, TextStyle.Small.Bold().Centred().OneLine()));
        }

        // Sits 12 below the chapter card, which ends at 172. ChapterManager shows it only when
        // stage 10 is finished.
        panel.Add(UiKit.Button("btnBonusRound", "보너스 라운드", UiKit.Margin, 184, 220, 56, "GoToBonusRound", ButtonStyle.Primary, UiKit.TextSize.Label));
        return panel;
    }

    /// <summary>The top-left corner of a stage's label (stage 1 to 10).</summary>
    public static (float X, float Y) LabelAt(int stage)
    {
        // Stages count from 1 and the tables from 0; a stage outside 1 to 10 throws an index
        // error.
        var (cx, cy) = Stops[stage - 1];
        var (side, shift) = LabelPlaces[stage - 1];
        // Distance from the tile's centre to the near edge of the label: 48 + 18 = 66. Stage 1 at
        // (150, 600) gets its label at (86, 666), stage 5 at (598, 316) at (664, 301), and stage 6
        // at (518, 226) at (324, 211).
        const float reach = (TileSize / 2) + LabelGap;
        return side switch
        {
            LabelSide.Right => (cx + reach, cy - (LabelHeight / 2) + shift),
            LabelSide.Left => (cx - reach - LabelWidth, cy - (LabelHeight / 2) + shift),
            _ => (cx - (LabelWidth / 2) + shift, cy + reach),
        };
    }

    /// <summary>
    /// Builds the choice panel with a tile per chapter in rows of three. Each tile starts under its
    /// lock cover, and StoryMapManager.ChapterList takes the cover off the open ones.
    /// </summary>
    private static Element ChapterChoice()
    {
        const float w = 920, h = 520, tileW = 264, tileH = 150, gap = 24;
        var (veil, card) = UiKit.Modal("uiChapterChoice", "uiChapterChoiceCard", w, h);
        card.Add(UiKit.Text("textChapterChoiceTitle", "어느 챕터로 갈까요?", 0, 24, w, 52, TextStyle.Heading));
        // Centres three tiles and two gaps: (920 - 840) / 2 = 40. Index 4 then falls in the second
        // column of the second row, at x = 40 + 288 = 328 and y = 96 + 174 = 270.
        var left = (w - ((3 * tileW) + (2 * gap))) / 2;
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            var chapter = k + 1;
            var x = left + (k % 3 * (tileW + gap));
            var y = 96 + (k / 3 * (tileH + gap));
            // The fixed 0 before the number gives OpenChapter01 and so on, which fits the
            // published names only while chapter numbers have one digit.
            var tile = new Button("chapterOpen" + Index(k), "OpenChapter0" + Decimal(chapter))
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
                Shadow = true,
            }.At(x, y, tileW, tileH);
            tile.Add(new Image("chapterOpenIcon" + Decimal(chapter), "UI_Icon/Brand0" + Decimal(chapter)) { KeepAspect = true }.At(16, 16, 64, 64));
            tile.Add(UiKit.Text("chapterOpenNumber" + Decimal(chapter), Decimal(chapter) + "장", 92, 22, tileW - 100, 40, TextStyle.Label.Sized(UiKit.TextSize.Body).Accent()));
            tile.Add(UiKit.Text("chapterName" + Index(k), StoryStages.Title(chapter), 16, 88, tileW - 32, 44, TextStyle.Label.Centred()));
            // Added last and as large as the tile, so it covers the icon, number and title until
            // it is hidden.
            var closed = tile.Add(UiKit.Surface("chapterClosed" + Index(k), 0, 0, tileW, tileH, Tone.Grey, radius: 28));
            closed.Alpha = 0.92f;
            closed.Add(Marks.Lock("chapterClosedLock" + Decimal(chapter), (tileW - 56) / 2, 24, 56));
            closed.Add(UiKit.Text("chapterClosedText" + Decimal(chapter), "앞 챕터를 마치면 열려요", 0, 92, tileW, 36, TextStyle.Small.Bold().OnDark().Centred()));
            card.Add(tile);
        }

        card.Add(UiKit.Button("btnCloseChapterChoice", "닫기", "CloseChapterChoice", ButtonStyle.Secondary, UiKit.TextSize.Label).Sized(200, 56).CentredAcross(w, h - 80).AsCancel());
        return veil;
    }

    /// <summary>
    /// Builds the quest panel with empty texts; QuestManager.QuestData fills them and sets the
    /// brand icon before showing it. The element names are those of QuestManager's fields.
    /// </summary>
    private static Element QuestPanel()
    {
        const float w = 720, h = 460;
        var (veil, card) = UiKit.Modal("uiQuest", "uiQuestCard", w, h);
        var pill = card.Add(UiKit.Surface("imageQuestStage", 40, 28, 220, 48, Tone.Blush, radius: 24));
        pill.Add(UiKit.Text("textStageNum", "", 0, 0, 220, 48, TextStyle.Label.Centred().OneLine()));
        card.Add(new Image("iconBrand", "UI_Icon/Brand01") { KeepAspect = true }.At(w - 40 - 72, 20, 72, 72));
        // Ends at x = 600, 8 short of the brand icon, so the right-aligned brand name sits beside
        // it.
        card.Add(UiKit.Text("textBrand", "", w - 40 - 72 - 220, 36, 212, 40, TextStyle.Label.Right()));
        card.Add(UiKit.Text("textGoalComment", "", 40, 104, w - 80, 150, TextStyle.Body.Top()));
        card.Add(UiKit.Text("textGoalCount", "", 40, 262, w - 80, 56, TextStyle.Heading.Sized(UiKit.TextSize.Heading)));
        card.Add(UiKit.Text("textQuestHint", "필요한 옷은 의상 제작에서 만들 수 있어요.", 40, 318, w - 80, 30, TextStyle.Small.Muted().Centred()));
        // The start button stays usable even when the quest is not met: EnterStage makes the check
        // and opens the refusal notice instead of the scene.
        card.Row(h - 96, 40,
            UiKit.Button("btnCloseQuest", "닫기", "CloseQuest", ButtonStyle.Secondary).Sized(240, 64).AsCancel(),
            UiKit.Button("btnEnterStage", "시작하기", "EnterStage").Sized(240, 64).AsDefault());
        return veil;
    }
}
