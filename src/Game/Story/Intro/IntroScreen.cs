using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Intro;

/// <summary>
/// The intro: a dark room and a voice, eyelids that part over the ceiling, then the dialogue box (the
/// story background full screen, the speaker's portrait centre-left, the text box across the bottom
/// third with its name tag) and two dress-up exercises on the avatar's figure (on the left, its part
/// buttons on the right). Comment cards lead from one step to the next.
/// </summary>
public sealed class IntroScreen : ScreenDefinition
{
    /// <summary>Closed, the two lids overlap a little across the middle, so no light shows between them.</summary>
    public const float EyeTopClosedY = -40;

    public const float EyeBottomClosedY = 340;

    private const float LidHeight = 420;
    private const float FigureX = 110;
    private const float FigureY = 52;

    private static readonly Rgba Night = Rgba.Hex("#1E1620");

    public override string Name => ScreenNames.Intro;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        var eyeView = UiKit.Background("imageEyeView", "Intro/Eye01");
        eyeView.Upcoming = IntroManager.EyeFrames;
        root.Add(eyeView);
        DialogueBox.Build(screen);
        AddWakeUp(root);
        root.Add(Figure());
        root.Add(new Effect("effectSuccess", "Effect/Success") { Motion = EffectMotion.Pop, Duration = 0.5f, Loop = false }
            .At(FigureX + 160 - 260, FigureY + 300 - 260, 520, 520));
        AddComments(root);
        foreach (var exercise in IntroOutfits.Exercises)
        {
            root.Add(PartPanel(exercise));
        }

        root.Add(Confirm(IntroOutfits.Exercise1, "이 코디로 결정할까요?\n결정하면 다음 연습으로 넘어가요."));
        root.Add(Confirm(IntroOutfits.Exercise2, "이 코디로 결정할까요?\n결정하면 코디 연습이 끝나요."));

        screen.Controller<IntroManager>();
    }

    /// <summary>The lids over the view through Sora's eyes, the dark room with the voice, and a tap anywhere to get up at once.</summary>
    private static void AddWakeUp(Element root)
    {
        root.Add(Lid("introEyeTop", EyeTopClosedY));
        root.Add(Lid("introEyeBottom", EyeBottomClosedY));
        root.Add(new Element("introBg") { Fill = Night }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        var call = UiKit.Group("introScript").With(g => g.AnimateAppear = true);
        call.Add(UiKit.Text("textIntroScript", "", 0, 300, UiKit.CanvasWidth, 120, UiKit.TextSize.Title, TextAlign.Center, Palette.NearWhite, bold: true));
        root.Add(call);
        var skip = new Button("btnSkipOpening", "SkipOpening") { Style = ButtonStyle.Plain, Hotkey = "Space", BlocksTouches = true }
            .At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        skip.Add(UiKit.Text("textSkipOpening", "화면을 누르면 바로 일어나요", 0, 640, UiKit.CanvasWidth - 48, 40, UiKit.TextSize.Small, TextAlign.Right, Palette.NearWhite.WithAlpha(150)));
        root.Add(skip);
    }

    /// <summary>A lid wider than the canvas, its rounded inner corners giving the opening an eye's shape at the edges.</summary>
    private static Element Lid(string name, float y) =>
        new Element(name) { Fill = Night, CornerRadius = LidHeight / 2, Shadow = true }.At(-120, y, UiKit.CanvasWidth + 240, LidHeight);

    /// <summary>
    /// Sora on the avatar's figure: one full figure per exercise, so every part sits in the avatar's own
    /// drawing order. Each holds the nothing-worn base of hair, top and bottom (the avatar's look with
    /// nothing on) and the exercise's option lists, child n of a list being option n.
    /// </summary>
    private static Element Figure()
    {
        var figure = UiKit.Group("character", FigureX, FigureY, AvatarFigure.Width, AvatarFigure.Height);

        // A soft card behind the figure, level with the part panel, so she stands clear of the busy room.
        figure.Add(new Element("imageFigureStage") { Fill = Palette.Cream.WithAlpha(200), CornerRadius = 40, Outline = Palette.Blush }
            .At(40 - FigureX, 64 - FigureY, 460, 596));
        figure.Add(new Element("imageFigureShadow") { Fill = Palette.Ink.WithAlpha(36), CornerRadius = 12 }.At(86, 576, 148, 24));
        foreach (var exercise in IntroOutfits.Exercises)
        {
            figure.Add(Outfit(exercise));
        }

        return figure;
    }

    private static Element Outfit(IntroExercise exercise)
    {
        var outfit = AvatarFigure.Frame("avatar" + exercise.Tag, 0, 0);
        AvatarFigure.Layer(outfit, PartCategory.Face).Add(AvatarFigure.Picture("avatar" + exercise.Tag + "Face", PartCategory.Face, 0));
        var back = AvatarFigure.HairBack(outfit);
        back.Add(AvatarFigure.HairBackPicture("avatar" + exercise.Tag + "HairBack0", 0));
        foreach (var category in IntroOutfits.BaseParts)
        {
            AvatarFigure.Layer(outfit, category).Add(AvatarFigure.Picture(exercise.BaseName(category), category, 0));
        }

        foreach (var part in exercise.Parts)
        {
            var name = exercise.ListName(part.Category);
            var list = AvatarFigure.Layer(outfit, part.Category).Add(UiKit.Group(name, 0, 0, AvatarFigure.Width, AvatarFigure.Height));
            list.Add(UiKit.Picture(name + "0", null, 0, 0, AvatarFigure.Width, AvatarFigure.Height));
            for (var n = 1; n <= part.Options.Length; n++)
            {
                list.Add(AvatarFigure.Picture(name + Decimal(n), part.Category, part.Options[n - 1]));
                if (part.Category == PartCategory.Hair)
                {
                    back.Add(AvatarFigure.HairBackPicture("avatar" + exercise.Tag + "HairBack" + Decimal(n), part.Options[n - 1]));
                }
            }
        }

        return outfit;
    }

    private static void AddComments(Element root)
    {
        var first = UiKit.Group("uiComment01");
        first.Add(Comment("imageComment01", 280, 96, "코디 연습",
            "등교 준비 시작! 먼저 옷을 갈아입어 볼까요?\n부위 버튼을 누를 때마다 다른 옷으로 바뀌어요.",
            "btnShowAvatar01", "옷 갈아입기", "ShowAvatar01"));
        first.Add(Comment("imageComment02", 560, 190, "참 잘했어요!",
            "벌써 코디 감각이 느껴지는걸요?\n이번에는 모자까지 골라서 한 번 더 꾸며 봐요.",
            "btnShowAvatar02", "한 번 더 해 볼래요", "ShowAvatar02"));
        root.Add(first);

        var last = UiKit.Group("uiComment02");
        last.Add(Comment("imageComment03", 560, 190, "연습 끝!",
            "이제 옷 갈아입기는 문제없겠죠?\n오늘 입어 본 옷을 포함해 기본 옷 36벌을\n옷장에 넣어 두었어요.",
            "btnGotoStoryMap", "하루 시작하기", "GotoStoryMap"));
        root.Add(last);
    }

    /// <summary>A guidance card: a heading pill, a few lines, and the button that leads on.</summary>
    private static Image Comment(string name, float x, float y, string heading, string text, string buttonName, string buttonText, string op)
    {
        const float w = 680, h = 340;
        var card = new Image(name, "Skin/Panel") { Slice = 32, AnimateAppear = true, BlocksTouches = true }.At(x, y, w, h);
        var pill = new Element(name + "Heading") { Fill = Palette.Blush, CornerRadius = 22 }.At(40, 32, 220, 44);
        pill.Add(UiKit.Text(name + "HeadingText", heading, 0, 0, 220, 44, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(pill);
        card.Add(UiKit.Text(name + "Text", text, 40, 92, w - 80, 128, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink));
        card.Add(UiKit.Button(buttonName, buttonText, (w - 300) / 2, 244, 300, 68, op).AsDefault());
        return card;
    }

    /// <summary>An exercise's part buttons: six tiles with the category icon, the part's name and which option is on.</summary>
    private static Element PartPanel(IntroExercise exercise)
    {
        const float w = 680, tileW = 188, tileH = 172, gap = 20;
        var panel = UiKit.Card("uiAvatar" + exercise.Tag, 560, 64, w, 596);
        panel.Add(UiKit.Text("textAvatar" + exercise.Tag + "Title", exercise.Title, 40, 24, w - 80, 44, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        panel.Add(UiKit.Text("textAvatar" + exercise.Tag + "Hint", "버튼을 누를 때마다 다음 옷으로 바뀌어요.", 40, 70, w - 80, 32, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink));
        const float left = (w - (3 * tileW) - (2 * gap)) / 2;
        for (var i = 0; i < exercise.Parts.Length; i++)
        {
            var category = exercise.Parts[i].Category;
            var tile = new Button("btnAvatar" + exercise.Tag + category, exercise.ChangeOperation(category))
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                CornerRadius = 28,
                Shadow = true,
                Outline = Palette.Blush,
                Hotkey = Decimal(i + 1),
            }.At(left + (i % 3 * (tileW + gap)), 118 + (i / 3 * (tileH + gap)), tileW, tileH);
            tile.Add(UiKit.Picture(tile.Name + "Icon", "UI_Icon/Cat_" + category, (tileW - 72) / 2, 16, 72, 72).With(p => p.KeepAspect = true));
            tile.Add(UiKit.Text(tile.Name + "Caption", IntroOutfits.Caption(category), 0, 92, tileW, 36, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
            tile.Add(UiKit.Text("textAvatar" + exercise.Tag + "Marks[" + Decimal(i) + "]", "", 0, 128, tileW, 30, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose));
            panel.Add(tile);
        }

        panel.Add(UiKit.Button("btnConfirm" + exercise.Tag, "이 코디로 결정!", (w - 320) / 2, 506, 320, 68, "Confirm" + exercise.Tag)
            .AsDefault());
        return panel;
    }

    private static Element Confirm(IntroExercise exercise, string question) =>
        Dialogs.Confirm(
            "uiConfirm" + exercise.Tag,
            question,
            new DialogButton("결정할래요", "Confirm" + exercise.Tag + "Yes", "btnConfirm" + exercise.Tag + "Yes"),
            new DialogButton("조금 더 고를래요", "Confirm" + exercise.Tag + "No", "btnConfirm" + exercise.Tag + "No"),
            textName: "textConfirm" + exercise.Tag);
}
