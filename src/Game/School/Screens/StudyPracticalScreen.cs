/*
 * Lays out the sewing studio and registers its controllers. The silhouettes on the keyword sheet,
 * the garments on the work board and the design buttons are three parallel sets, built by loops
 * over the same category and design numbers, with Design giving all three the same picture path.
 * Their sizes come from the constants of StudyPracticalManager, so a larger count also needs more
 * pictures, names and room. Categories count from 1, while designs and patterns count from 0
 * inside brackets and from 01 in operation names. MarkChosen gives the choice buttons their
 * starting look and can restyle them later.
 */
using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.School.Screens;

/// <summary>
/// The sewing studio: the teacher on the left, the assignment sheet with the keyword and the work board
/// in the middle, the design and fabric choices with the hand-in button at the bottom.
/// Design category k shows the garment <see cref="StudyPracticalManager.CategoryKinds"/>[k] and the
/// pictures "Practical/Design{k}{o}".
/// </summary>
public sealed class StudyPracticalScreen : ScreenDefinition
{
    /// <summary>
    /// The keyword sheet and the work board share this left edge and width. The sheet ends at 62 +
    /// 140 = 202, 14 above the board, and the board ends at 526, 20 above the choice panel.
    /// </summary>
    private const float BoardX = 390;
    private const float BoardY = 216;
    private const float BoardW = 500;
    private const float BoardH = 310;

    public override string Name => ScreenNames.StudyPractical;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgStudio", "Bg/Studio"));
        // Added early, so the keyword sheet, which overlaps most of this board, lies above it.
        root.Add(IntroBoard());

        root.Add(new Image("imageTeacher", "Study/Teacher") { KeepAspect = true }.At(40, 230, 300, 400));
        var talk = UiKit.Card("teacherBubble", 40, 150, 300, 80, Palette.Cream.WithAlpha(240));
        talk.BlocksTouches = false;
        talk.Add(UiKit.Text("textTeacherBubble", "키워드에 꼭 맞는\n디자인을 골라 봐요.", 0, 0, 300, 80, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        root.Add(talk);

        root.Add(WorkArea());
        root.Add(ChoicePanel());
        // This full-canvas modal layer has to follow the work area and the choice panel to lie
        // over both. The clock, the notice and the quit button come later still and are drawn
        // above it.
        root.Add(Result());

        root.Add(Displays.Clock());
        root.Add(SchoolLayout.LoseTime("과제를 하느라 6시간이 지났습니다"));
        // Subtracting the group's own width of 200 as well as the margin keeps its right edge one
        // margin from the side of the canvas.
        var back = UiKit.Group("uiBackToHome", UiKit.CanvasWidth - UiKit.Margin - 200, 10, 200, 48);
        back.Add(UiKit.Button("btnBackToStudy", "과제 그만두기", 0, 0, 200, 48, "BackToStudy", ButtonStyle.Secondary, UiKit.TextSize.Label)
            .AsCancel());
        root.Add(back);

        root.Add(SchoolLayout.Notice(
            "uiIntro",
            "오늘의 실기 과제",
            "한지수 선생님이 오늘의 키워드를 알려 줄 거예요.\n키워드에 꼭 맞는 디자인을 골라 제출해 보세요.\n원단 무늬는 마음껏 골라도 괜찮아요.\n(과제를 하면 6시간이 지나요.)",
            "과제 시작",
            "StartStudy",
            400));
        root.Add(Verdict());
        // The label names differ from the classroom's textCountMaterial and textCountGold, so code
        // for one screen does not find the labels of the other.
        root.Add(SchoolLayout.Choice("textMaterialCount", "textGoldCount"));
        root.Add(SchoolLayout.GetReward("운세 보러 가기", "GoToHappyDay"));
        // Leaving and finishing both lead to GoToHappyDay. SchoolLayout.Exit ties the stay button
        // to CloseExitStudyPlay, so this screen needs an operation of that name too.
        root.Add(SchoolLayout.Exit("과제를 그만두고 나가시겠습니까?\n지나간 시간은 돌아오지 않고\n보상도 받을 수 없습니다.", "그만두기", "GoToHappyDay", "계속하기"));

        root.Add(Displays.GoldInfo());

        screen.Controller<MyGoldInfo>();
        screen.Controller<Timeline>();
        screen.Controller<StudyPracticalManager>();
    }

    private static Element IntroBoard()
    {
        var board = new Element("bg") { Fill = Rgba.Hex("#4F7A64"), CornerRadius = 18, Shadow = true, Outline = SchoolLayout.Wood }.At(360, 70, 560, 140);
        board.Add(UiKit.Text("textIntroBoard", "실기 과제 · 오늘의 키워드는?", 0, 0, 560, 140, UiKit.TextSize.Heading, TextAlign.Center, Palette.NearWhite, bold: true));
        return board;
    }

    /// <summary>The assignment sheet and the work board; the whole group slides down when it is handed in.</summary>
    private static Element WorkArea()
    {
        // Sheet and board are placed in canvas coordinates inside one group, so moving the group
        // moves them together.
        var work = UiKit.Group("makeGroup");

        var sheet = UiKit.Card("keywordSheet", BoardX, 62, BoardW, 140, Palette.Cream);
        sheet.Add(UiKit.Text("textKeywordTitle", "오늘의 키워드", 24, 16, 300, 28, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        // Empty at build time. The text ends at 24 + 340 = 364, 12 short of the silhouettes, so a
        // longer keyword has to fit that width.
        sheet.Add(UiKit.Text("textKeyword", "", 24, 48, 340, 76, UiKit.TextSize.Heading, TextAlign.Left, Palette.Ink, bold: true));
        // An empty placeholder keeps index 0 occupied, so that the index in the name equals the
        // category number, which starts at 1. The board and the choice panel do the same.
        sheet.Add(UiKit.Group("dressIconGroup[0]", 0, 0, 0, 0));
        for (var k = 1; k <= StudyPracticalManager.Categories; k++)
        {
            // CategoryKinds is read at 1 up to and including Categories, so it needs at least
            // Categories + 1 entries.
            var kind = StudyPracticalManager.CategoryKinds[k];
            // A 108 square with 16 left free above, below and to the right. The silhouettes inside
            // all lie on the same spot, so more than one visible at a time would blur together.
            var icons = UiKit.Group("dressIconGroup[" + Decimal(k) + "]", BoardW - 124, 16, 108, 108);
            for (var o = 0; o < StudyPracticalManager.Designs; o++)
            {
                // The keyword's design as a silhouette: a hint of its shape, not the answer itself.
                icons.Add(new Image("dressIcon_" + kind + "[" + Decimal(o) + "]", Design(k, o))
                {
                    KeepAspect = true,
                    Tint = Palette.Ink,
                    Alpha = 0.55f,
                }.At(0, 0, 108, 108));
            }

            sheet.Add(icons);
        }

        work.Add(sheet);

        var board = UiKit.Card("workBoard", BoardX, BoardY, BoardW, BoardH, Palette.Cream.WithAlpha(245));
        // A corner radius of half the side turns the square into a circle. The offsets centre it
        // on the board: (500 - 280) / 2 = 110 and (310 - 280) / 2 = 15.
        board.Add(new Element("bgDress") { Fill = Palette.Lilac.WithAlpha(150), CornerRadius = 140 }.At(110, 15, 280, 280));
        // Added before the garments, so a garment is drawn over the prompt wherever they overlap.
        var comment = UiKit.Group("imageMakeComment", 40, 110, 420, 90);
        comment.Add(UiKit.Text("textMakeComment", "아래에서 디자인을 골라\n작품을 완성해 보세요!", 0, 0, 420, 90, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        board.Add(comment);
        board.Add(UiKit.Group("dressGroup[0]", 0, 0, 0, 0));
        for (var k = 1; k <= StudyPracticalManager.Categories; k++)
        {
            var kind = StudyPracticalManager.CategoryKinds[k];
            // Same rectangle as the circle behind it; each garment is inset by 10 and stacked on
            // the others in the same place.
            var shown = UiKit.Group("dressGroup[" + Decimal(k) + "]", 110, 15, 280, 280);
            for (var o = 0; o < StudyPracticalManager.Designs; o++)
            {
                shown.Add(new Image("dress_" + kind + "[" + Decimal(o) + "]", Design(k, o)) { KeepAspect = true }.At(10, 10, 260, 260));
            }

            board.Add(shown);
        }

        for (var p = 0; p < StudyPracticalManager.Patterns; p++)
        {
            // The swatches are stacked in the top right corner, 14 from the edge. Picture and tag
            // are children, so showing, hiding or moving a swatch takes them along.
            var swatch = new Element("patterns[" + Decimal(p) + "]") { Fill = Palette.Cream, CornerRadius = 12, Shadow = true }.At(BoardW - 112, 14, 98, 124);
            swatch.Add(UiKit.Picture("patternPicture" + Decimal(p), Pattern(p), 5, 5, 88, 88));
            swatch.Add(UiKit.Text("patternTag" + Decimal(p), "원단", 0, 96, 98, 26, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
            board.Add(swatch);
        }

        work.Add(board);
        return work;
    }

    /// <summary>The bottom controls: the five designs of today's category, the ten fabrics, and the hand-in button.</summary>
    private static Element ChoicePanel()
    {
        var panel = UiKit.Card("uiPalette", UiKit.Margin, 546, UiKit.CanvasWidth - (2 * UiKit.Margin), 158, Palette.Cream.WithAlpha(245));
        panel.Add(UiKit.Text("textPaletteDesign", "디자인 고르기", 24, 6, 300, 26, UiKit.TextSize.Small, TextAlign.Left, Palette.Rose, bold: true));
        panel.Add(UiKit.Group("palette[0]", 0, 0, 0, 0));
        for (var k = 1; k <= StudyPracticalManager.Categories; k++)
        {
            var kind = StudyPracticalManager.CategoryKinds[k];
            var choices = UiKit.Group("palette[" + Decimal(k) + "]", 20, 34, 600, 112);
            for (var o = 0; o < StudyPracticalManager.Designs; o++)
            {
                // The button gets no picture of its own; the garment is added below as a child.
                // MarkChosen tells design buttons from fabric buttons by exactly this. The
                // operation name counts from 01, so design 0 runs "Show" + kind + "01". With five
                // designs the last button ends at 4 * 118 + 108 = 580, inside the 600 wide group.
                var button = UiKit.PictureButton("btnShow" + kind + Decimal2(o + 1), null, o * 118, 0, 108, 108, "Show" + kind + Decimal2(o + 1));
                button.CornerRadius = 18;
                MarkChosen(button, false);
                button.Add(new Image("btnShow" + kind + Decimal2(o + 1) + "Picture", Design(k, o)) { KeepAspect = true }.At(6, 6, 96, 96));
                choices.Add(button);
            }

            panel.Add(choices);
        }

        panel.Add(UiKit.Text("textPalettePattern", "원단 고르기", 650, 6, 300, 26, UiKit.TextSize.Small, TextAlign.Left, Palette.Rose, bold: true));
        for (var p = 0; p < StudyPracticalManager.Patterns; p++)
        {
            // Five fabrics to a row: the remainder gives the column and the whole-number division
            // the row. Pattern 7 lands in column 2 of row 1, at x = 650 + 120 = 770 and y = 34 +
            // 60 = 94. A third row would run past the panel's height of 158.
            var x = 650 + ((p % 5) * 60);
            var y = 34 + ((p / 5) * 60);
            // The index in the button's name counts from 0 but its operation from 01, so
            // patterns[0] goes with ShowPattern01. MarkChosen returns the button, which lets it be
            // styled and added in one step.
            panel.Add(MarkChosen(UiKit.PictureButton("btnPatterns[" + Decimal(p) + "]", Pattern(p), x, y, 54, 54, "ShowPattern" + Decimal2(p + 1)), false));
        }

        panel.Add(UiKit.Button("btnHandOut", "제출하기", 1000, 44, 200, 76, "HandOut", size: UiKit.TextSize.Heading).AsDefault());
        return panel;
    }

    /// <summary>What shows once the work is handed in: the stamp, the tip or hint card, and the way to the verdict.</summary>
    private static Element Result()
    {
        var result = new Element("uiShowStudyEnd") { Modal = true }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);

        // The success and fail stamps share one rectangle, so only one of them can be read at a
        // time. Both are centred at x = 640, under the middle of the work board.
        var success = new Element("imageResultSuccess") { Fill = Palette.Mint, CornerRadius = 24, Shadow = true, Outline = Palette.Mint.Darker(0.2f) }.At(510, 580, 260, 84);
        success.Add(UiKit.Text("textResultSuccess", "키워드 딱 맞음!", 0, 0, 260, 84, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        result.Add(success);
        // Loop is off, so the effect plays through once rather than repeating behind the stamp.
        result.Add(new Effect("effectStudyFail", "Effect/Lose") { Motion = EffectMotion.Pop, Loop = false }.At(540, 290, 200, 200));
        var fail = new Element("imageResultFail") { Fill = Palette.Sky, CornerRadius = 24, Shadow = true, Outline = Palette.Sky.Darker(0.2f) }.At(510, 580, 260, 84);
        fail.Add(UiKit.Text("textResultFail", "조금 아쉬워요", 0, 0, 260, 84, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        result.Add(fail);

        var tip = UiKit.Card("tipCard", 916, 170, 340, 330, Palette.Butter);
        // Turning off vertical centring makes the text start at the top of the card, whatever its
        // length.
        tip.Add(UiKit.Text("textDressDescription", "", 22, 18, 296, 294, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink).With(l => l.CenterVertically = false));
        result.Add(tip);
        result.Add(UiKit.Button("btnShowStudyEnd", "선생님 평가 듣기", 936, 520, 300, 72, "ShowStudyEnd").AsDefault());
        return result;
    }

    /// <summary>The teacher's verdict on the work.</summary>
    private static Element Verdict()
    {
        // Content goes on the card, but the veil is what gets returned, because it carries the
        // card and is the element the screen has to add.
        var (veil, card) = UiKit.Modal("uiStudyEnd", "uiStudyEndCard", 800, 380);
        card.Add(new Image("imageVerdictTeacher", "Study/Teacher") { KeepAspect = true }.At(20, 20, 240, 340));
        var tag = new Element("verdictNameTag") { Fill = Palette.Lilac, CornerRadius = 18 }.At(280, 36, 200, 40);
        tag.Add(UiKit.Text("textVerdictName", "한지수 선생님", 0, 0, 200, 40, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(tag);
        // Left empty here, with room for several lines above the button at 292.
        card.Add(UiKit.Text("textStudyEnd", "", 280, 88, 490, 180, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink));
        card.Add(UiKit.Button("btnShowChoice", "보상 받기", 530, 292, 240, 64, "ShowChoice").AsDefault());
        return veil;
    }

    /// <summary>The chosen design and the chosen fabric stand out in the choice panel: edged in rose on a rose ground.</summary>
    public static Button MarkChosen(Button choice, bool chosen)
    {
        // An unchosen design button has no picture of its own and keeps a faint blush ground,
        // while an unchosen fabric button gets no fill, as its picture serves as the ground. Fill,
        // outline and scale are set on both paths, so a call with false fully undoes an earlier
        // choice.
        choice.Fill = chosen ? Palette.Rose : choice.Picture is null ? Palette.Blush.WithAlpha(120) : null;
        choice.Outline = chosen ? Palette.Rose : null;
        // Only fabric buttons grow: 54 becomes 59.4, which still fits their step of 60.
        choice.Scale = chosen && choice.Picture is not null ? 1.1f : 1f;
        return choice;
    }

    /// <summary>
    /// The two numbers are joined without a separator, so category 3 with design 2 gives
    /// "Practical/Design32". Paths stay unambiguous as long as design numbers have one digit.
    /// </summary>
    private static string Design(int category, int design) => "Practical/Design" + Decimal(category) + Decimal(design);

    /// <summary>
    /// Shifts the index from 0 to the picture numbers from 01: pattern 0 gives "Pattern01" and
    /// pattern 9 gives "Pattern10".
    /// </summary>
    private static string Pattern(int pattern) => "Practical/Pattern" + Decimal2(pattern + 1);

    private static string Decimal(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Pads to at least two digits, so 3 becomes "03" and 10 stays "10". Element, operation and
    /// picture names depend on this exact form.
    /// </summary>
    private static string Decimal2(int value) => value.ToString("00", CultureInfo.InvariantCulture);
}
