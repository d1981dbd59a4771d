/*
 * Lays out the stage, the talk, the dressing panels and the result cards of the outfit-guess
 * round, and attaches the controllers that run them. Build creates the elements of every step at
 * once, several of them in the same place, and StoryPlay2Manager shows and hides them as the round
 * moves on. Element names and operation names are the link between the two: the manager's fields
 * and methods use the same strings. Each chapter also gets its own figure and button panel, driven
 * by a separate controller.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Battle;

/// <summary>
/// The bonus round of a finished chapter, the outfit-guess battle: the rival shows her look while she
/// talks, then Sora restyles a figure part by part from memory; the light sweeps over the two on the
/// runway, and the round is won when all six parts match.
/// </summary>
public sealed class StoryPlay2Screen : ScreenDefinition
{
    /// <summary>The rival's look while she talks: centred on the look card, at this scale.</summary>
    public const float LookScale = 0.54f;

    /// <summary>
    /// The middle of the look card, whose left edge is 962 and width 236: 962 + 118 = 1080.
    /// </summary>
    public const float LookCentreX = 1080;

    /// <summary>
    /// A little above the card's own middle, 84 + 186 = 270, which leaves room for the caption at
    /// the bottom.
    /// </summary>
    public const float LookCentreY = 244;

    /// <summary>
    /// Position k serves chapter k + 1. Build reads one entry for each of StoryStages.Chapters, so
    /// the list must not be shorter than that number.
    /// </summary>
    public static readonly Type[] CharacterControllers =
    [
        typeof(Character01Manager), typeof(Character02Manager), typeof(Character03Manager),
        typeof(Character04Manager), typeof(Character05Manager), typeof(Character06Manager),
    ];

    public override string Name => ScreenNames.StoryPlay2;

    /// <summary>
    /// Makes the suffix for elements that the manager holds in arrays: 0 gives [0], as in
    /// character[0].
    /// </summary>
    public static string Index(int i) => "[" + Decimal(i) + "]";

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Group("camNpc").Holding(UiKit.Background("imageNpcStage", "Bg/Battle_Easy")));
        root.Add(UiKit.Group("camMain").Holding(UiKit.Background("bgStart", "Bg/Battle_Easy").With(b => b.AnimateAppear = true)));
        root.Add(UiKit.Background("bgWall", "Bg/Studio"));
        // The columns stand 220 pixels either side of CentreX, where SumPointAnswerYes later
        // places the two figures. Each is inset by 20 on both sides, hence the width less 40.
        foreach (var (name, x) in new[] { ("effectLeft", StoryPlay1Screen.CentreX - (2.2f * StoryPlay1Screen.Unit)), ("effectRight", StoryPlay1Screen.CentreX + (2.2f * StoryPlay1Screen.Unit)) })
        {
            root.Add(new Element(name) { Fill = Palette.Butter.WithAlpha(120), CornerRadius = 60 }.At(x + 20, 40, AvatarFigure.Width - 40, 660));
        }

        var box = DialogueBox.Build(screen);

        // While she talks, the rival's look stands on a card above the text box, small enough to be seen whole.
        var card = root.Add(UiKit.Card("uiLookCard", 962, 84, 236, 372, Tone.Cream));
        card.Add(UiKit.Text("textLookCard", "잘 기억해 두세요!", 0, 330, 236, 36, TextStyle.Small.Bold().Accent().Centred()));
        // The full-size box is placed with its middle on the look centre and then scaled down.
        // SumPointAnswerYes sets the scale and position again for the runway.
        root.Add(UiKit.Group("npcGroup", LookCentreX - (AvatarFigure.Width / 2), LookCentreY - (AvatarFigure.Height / 2), AvatarFigure.Width, AvatarFigure.Height)
            .With(g => g.Scale = LookScale));
        // The box was built before the look card and the rival, so it is brought forward to keep
        // its text above them.
        box.BringToFront();

        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            // A set holds one chapter's figure and panel under a single name, which is also the
            // name its controller is attached to below. The manager hides all the figures and
            // panels and shows only the current chapter's pair.
            var set = root.Add(UiKit.Group("characterSet" + Index(k)));
            set.Add(UiKit.Group("character" + Index(k), 150, StoryPlay1Screen.FigureY, AvatarFigure.Width, AvatarFigure.Height));
            set.Add(PartButtons(k));
        }

        root.Add(VsInfo());
        root.Add(UiKit.Group("uiStroyPlay").Holding(
            UiKit.Button("btnShowSumPoint", "이 코디로 결정!", UiKit.CanvasWidth - UiKit.Margin - 220, 12, 220, 56, "ShowSumPoint", ButtonStyle.Primary, UiKit.TextSize.Label)));
        root.Add(UiKit.Button("btnBack", "지도로", UiKit.Margin, 12, 160, 56, "MoveToStoryMap", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(UiKit.Button("btnGoToContest", "코디하러 가기", 1280 - 56 - 300, 388, 300, 72, "GoToContest").AsDefault());

        // The message is left empty because ShowSumPoint writes the count into textSumPoint before
        // it opens the dialog.
        root.Add(Dialogs.Confirm("uiSumPoint", "", new DialogButton("이대로 겨룰래요", "SumPointAnswerYes", "btnSumPointYes"),
            new DialogButton("다시 고를래요", "SumPointAnswerNo", "btnSumPointNo"), heading: "이 코디로 겨룰까요?", textName: "textSumPoint"));

        root.Add(UiKit.Button("btnShowResultComment", "결과 보기", UiKit.CanvasWidth - UiKit.Margin - 260, 628, 260, 68, "ShowResultComment").AsDefault());
        root.Add(new Effect("effectSuccess", "Effect/Win") { Motion = EffectMotion.Pop, Duration = 0.5f, Loop = false }.At(860, 20, 300, 300));
        root.Add(new Effect("effectLose", "Effect/Lose") { Motion = EffectMotion.Pulse, Duration = 1.6f }.At(900, 60, 220, 220));
        // The win and lose cards share one position, as do the two result buttons further down;
        // ShowResultComment shows one of each. The comment card appears only after a win.
        root.Add(UiKit.Card("imageResultWin", 840, 300, 400, 96, Tone.Butter).Holding(UiKit.Text("textResultWin", "완벽하게 맞혔어요!", 0, 0, 400, 96, TextStyle.Heading)));
        root.Add(UiKit.Card("imageResultLose", 840, 300, 400, 96, Tone.Lilac).Holding(UiKit.Text("textResultLose", "아쉽게 틀렸어요…", 0, 0, 400, 96, TextStyle.Heading)));
        root.Add(UiKit.Card("imageResultScript", 840, 408, 400, 150, Tone.Cream).Holding(UiKit.Text("textResultComment", "", 24, 16, 352, 118, TextStyle.Body.Centred())));
        root.Add(UiKit.Button("btnResultWin", "지도로 돌아가기", 920, 600, 240, 68, "ResultWin").AsDefault());
        root.Add(UiKit.Button("btnResultLose", "지도로 돌아가기", 920, 600, 240, 68, "ResultLose").AsDefault());

        screen.BackTo(ScreenNames.StoryMap);
        screen.Controller<StoryPlay2Manager>();
        for (var k = 0; k < StoryStages.Chapters; k++)
        {
            // Ties each chapter's controller to its own set, so k picks both the type and the
            // element name.
            screen.Controller(CharacterControllers[k], "characterSet" + Index(k));
        }
    }

    /// <summary>The six part buttons of a chapter's figure; each press shows the part's next option.</summary>
    private static Element PartButtons(int k)
    {
        // Three tiles and two gaps take 3 × 180 + 2 × 20 = 580 of the 640 width, so left comes to
        // 30 and the grid is centred.
        const float w = 640, tileW = 180, tileH = 150, gap = 20;
        var panel = UiKit.Card("characterUI" + Index(k), 580, 96, w, 540, Tone.Cream);
        panel.Add(UiKit.Text("textCharacterUITitle" + Decimal(k + 1), "기억한 코디로 바꿔 보세요", 0, 20, w, 44, TextStyle.Heading.Sized(UiKit.TextSize.Body)));
        panel.Add(UiKit.Text("textCharacterUIHint" + Decimal(k + 1), "부위를 누를 때마다 다음 옷으로 바뀌어요.", 0, 62, w, 30, TextStyle.Small.Muted().Centred()));
        var left = (w - ((3 * tileW) + (2 * gap))) / 2;
        for (var p = 0; p < CharacterPanelManager.PartCount; p++)
        {
            // Element names carry chapter and part, but the operation carries only the part:
            // chapter 2, part 6 is btnChangeParts2_6 and calls ChangeParts06. The chapter's own
            // controller therefore has to answer it.
            var tile = new Button("btnChangeParts" + Decimal(k + 1) + "_" + Decimal(p + 1), "ChangeParts0" + Decimal(p + 1))
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
                Shadow = true,
            }.At(left + (p % 3 * (tileW + gap)), 112 + (p / 3 * (tileH + gap)), tileW, tileH);
            tile.Add(new Image("partsButtonIcon" + Decimal(k + 1) + "_" + Decimal(p + 1)) { KeepAspect = true }.At((tileW - 80) / 2, 14, 80, 80));
            // Built empty, like the icon above it, which gets no picture here.
            tile.Add(UiKit.Text("partsButtonText" + Decimal(k + 1) + "_" + Decimal(p + 1), "", 0, 100, tileW, 36, TextStyle.Label.Centred()));
            panel.Add(tile);
        }

        return panel;
    }

    /// <summary>The round's title and the six parts to match, with a check on each part found right.</summary>
    private static Element VsInfo()
    {
        var info = UiKit.Card("uiVsInfo", 200, 6, 860, 76, Tone.Cream);
        info.Add(UiKit.Text("textBattleTitle", "", 16, 0, 420, 76, TextStyle.Label));
        for (var p = 0; p < CharacterPanelManager.PartCount; p++)
        {
            // Icons are 60 wide in steps of 68, so the sixth starts at 444 + 340 = 784 and ends at
            // 844, inside the 860 card.
            var x = 444 + (p * 68);
            info.Add(new Image("partsHintIcon" + Index(p)) { KeepAspect = true }.At(x, 8, 60, 60));
            // The star overlaps the icon's top right corner. It is built for every part, and the
            // manager keeps it hidden until ShowSumPoint finds that part right.
            info.Add(Marks.Star("partsHintCheck" + Index(p), x + 32, 2, 30));
        }

        return info;
    }
}
