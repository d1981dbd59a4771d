using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Story.Battle;

/// <summary>
/// A story battle: the talk with the opponent in the dialogue box, then Sora dresses in the asked brand
/// with the closet (the avatar left, the lists right), the two stand on the runway under the sweeping
/// light, and the result is shown with Sora in the middle of the stage.
/// </summary>
public sealed class StoryPlay1Screen : ScreenDefinition
{
    /// <summary>The stage's unit of movement, in canvas pixels: the two stand 2.2 units either side of the middle.</summary>
    public const float Unit = 100;

    /// <summary>Where the figures stand for the result: the middle of the stage.</summary>
    public const float CentreX = (UiKit.CanvasWidth / 2) - (AvatarFigure.Width / 2);

    public const float FigureY = 90;

    public override string Name => ScreenNames.StoryPlay1;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Group("camNpc").Holding(UiKit.Background("imageNpcStage", "Bg/Battle_Easy")));
        root.Add(UiKit.Group("camMain").Holding(UiKit.Background("bgStart", "Bg/Battle_Easy").With(b => b.AnimateAppear = true)));
        root.Add(UiKit.Background("bgWall", "Bg/Closet"));
        AddHighlights(root);
        DialogueBox.Build(screen);

        WardrobeGroup.Build(screen, new WardrobeOptions
        {
            AvatarX = 100,
            AvatarY = FigureY,
            Preselect = true,
            FullScreenView = false,
            HomeText = "지도로",
            HomeOperation = "MoveToStoryMap",
            ToolsRight = UiKit.CanvasWidth - UiKit.Margin - 232,
        });
        root.Add(UiKit.Group("npcGroup", CentreX, FigureY, AvatarFigure.Width, AvatarFigure.Height));

        root.Add(VsInfo());
        var play = root.Add(UiKit.Group("uiStroyPlay"));
        play.Add(UiKit.Button("btnShowMyDressPoint", "이 코디로 결정!", UiKit.CanvasWidth - UiKit.Margin - 220, 12, 220, 56, "ShowMyDressPoint", ButtonStyle.Primary, UiKit.TextSize.Label));

        root.Add(UiKit.Button("btnMoveToStoryMap", "지도로", UiKit.Margin, 12, 160, 56, "MoveToStoryMap", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(UiKit.Button("btnGoToContest", "코디하러 가기", 1280 - 56 - 300, 388, 300, 72, "GoToContest").AsDefault());

        var sum = Dialogs.Confirm("uiSumPoint", "이 코디로 겨룰까요?", new DialogButton("겨룰래요", "SumPointAnswerYes", "btnSumPointYes"),
            new DialogButton("다시 고를래요", "SumPointAnswerNo", "btnSumPointNo"), heading: "내 코디 점수", h: 400);
        var sumCard = Dialogs.CardOf(sum);
        sumCard.Add(new Image("imageSumPointSort", "UI_Icon/Brand01") { KeepAspect = true }.At(196, 96, 72, 72));
        sumCard.Add(UiKit.Text("textDressPoint", "0", 276, 88, 120, 88, TextStyle.Title.Sized(56)));
        sumCard.Add(UiKit.Text("textDressPointUnit", "점", 400, 108, 60, 60, TextStyle.Heading.Left()));
        var question = sumCard.Child("uiSumPointText")!;
        (question.Y, question.Height) = (200, 56);
        root.Add(sum);

        root.Add(UiKit.Button("btnShowResultComment", "결과 보기", UiKit.CanvasWidth - UiKit.Margin - 260, 628, 260, 68, "ShowResultComment").AsDefault());
        AddResults(root);
        StageRewardPanels.AddTo(root);

        screen.BackTo(ScreenNames.StoryMap);
        screen.Controller<StoryPlay1Manager>();
    }

    /// <summary>The light columns over the two sides of the runway; the left one sweeps across to the right.</summary>
    private static void AddHighlights(Element root)
    {
        foreach (var (name, x) in new[] { ("effectLeft", CentreX - (2.2f * Unit)), ("effectRight", CentreX + (2.2f * Unit)) })
        {
            var light = root.Add(new Element(name) { Fill = Palette.Butter.WithAlpha(120), CornerRadius = 60 }.At(x + 20, 40, AvatarFigure.Width - 40, 660));
            light.Add(new Element(name + "Spot") { Fill = Palette.Butter.WithAlpha(200), CornerRadius = 30 }.At(10, 600, AvatarFigure.Width - 60, 56));
            // The star sparkles at the column's top corner, clear of a hat or a bun on either girl's head.
            light.Add(new Effect(name + "Sparkle", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.2f }.At(AvatarFigure.Width - 40 - 80, 4, 68, 68));
        }
    }

    /// <summary>The opponent's score and the brand judged, top middle.</summary>
    private static Element VsInfo()
    {
        var info = UiKit.Card("uiVsInfo", 200, 6, 500, 68, Tone.Cream);
        info.Add(new Image("imageIconSort", "UI_Icon/Brand01") { KeepAspect = true }.At(12, 6, 56, 56));
        info.Add(UiKit.Text("textPointName", "", 76, 4, 220, 34, TextStyle.Label));
        info.Add(UiKit.Text("textVsHint", "이 브랜드의 별점만 더해져요", 76, 36, 240, 26, TextStyle.Small.Muted()));
        info.Add(UiKit.Text("textVsNpc", "상대", 320, 4, 80, 60, TextStyle.Label.Right()));
        info.Add(UiKit.Text("textPoint", "0", 404, 4, 80, 60, TextStyle.Heading.Left()));
        return info;
    }

    private static void AddResults(Element root)
    {
        root.Add(new Effect("effectSuccess", "Effect/Win") { Motion = EffectMotion.Pop, Duration = 0.5f, Loop = false }.At(860, 40, 320, 320));
        root.Add(new Effect("effectLose", "Effect/Lose") { Motion = EffectMotion.Pulse, Duration = 1.6f }.At(900, 80, 240, 240));
        foreach (var (name, win) in new[] { ("imageResultWin", true), ("imageResultLose", false) })
        {
            var card = root.Add(UiKit.Card(name, 840, 340, 400, 200, win ? Tone.Butter : Tone.Lilac));
            card.Add(UiKit.Text(name + "Title", win ? "승리했어요!" : "아쉽게 졌어요…", 0, 24, 400, 52, TextStyle.Heading));
            card.Add(UiKit.Text(name + "Score", "", 0, 84, 400, 40, TextStyle.Body.Centred()));
            card.Add(UiKit.Text(name + "Hint", win ? "별점이 상대와 같거나 더 높았어요." : "같은 브랜드의 별점이 더 필요해요.", 0, 132, 400, 36, TextStyle.Small.Muted().Centred()));
        }

        root.Add(UiKit.Button("btnResultWin", "보상 받기", 920, 600, 240, 68, "ResultWin").AsDefault());
        root.Add(UiKit.Button("btnResultLose", "지도로 돌아가기", 920, 600, 240, 68, "ResultLose").AsDefault());
    }
}
