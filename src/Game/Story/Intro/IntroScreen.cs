using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Intro;

/// <summary>
/// The intro: a dark room and a voice, eyelids that part over the ceiling, then a dialogue scene (the
/// story background full screen, the speaker's portrait centre-left, the text box across the bottom
/// third with its name tag) and two dress-up exercises (the figure on the left, its part buttons on the
/// right). Comment cards lead from one step to the next.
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
        AddWakeUp(root);
        root.Add(new Element("characterFace").At(150, 40, 480, 640));
        root.Add(Figure());
        root.Add(ScriptBox());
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

    /// <summary>The view through Sora's eyes, the story background over it, the lids, and the dark room with the voice.</summary>
    private static void AddWakeUp(Element root)
    {
        root.Add(UiKit.Background("imageEyeView", "Intro/Eye01"));
        root.Add(new Image("bgStory", "Bg/Story01") { AnimateAppear = true }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        root.Add(Lid("introEyeTop", EyeTopClosedY));
        root.Add(Lid("introEyeBottom", EyeBottomClosedY));
        root.Add(new Element("introBg") { Fill = Night }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        var call = UiKit.Group("introScript").With(g => g.AnimateAppear = true);
        call.Add(UiKit.Text("textIntroScript", "", 0, 300, UiKit.CanvasWidth, 120, UiKit.TextSize.Title, TextAlign.Center, Palette.NearWhite, bold: true));
        root.Add(call);
    }

    /// <summary>A lid wider than the canvas, its rounded inner corners giving the opening an eye's shape at the edges.</summary>
    private static Element Lid(string name, float y) =>
        new Element(name) { Fill = Night, CornerRadius = LidHeight / 2, Shadow = true }.At(-120, y, UiKit.CanvasWidth + 240, LidHeight);

    /// <summary>
    /// Sora's figure in the shared 320×600 frame: hair back, body, face and the everyday base, then the two
    /// practice outfits, each part's three options stacked in the figure's drawing order.
    /// </summary>
    private static Element Figure()
    {
        var figure = UiKit.Group("character", FigureX, FigureY, 320, 600);

        // A soft card behind the figure, level with the part panel, so she stands clear of the busy room.
        figure.Add(new Element("imageFigureStage") { Fill = Palette.Cream.WithAlpha(200), CornerRadius = 40, Outline = Palette.Blush }
            .At(40 - FigureX, 64 - FigureY, 460, 596));
        figure.Add(new Element("imageFigureShadow") { Fill = Palette.Ink.WithAlpha(36), CornerRadius = 12 }.At(86, 576, 148, 24));
        figure.Add(Layer("imageHairBack", IntroOutfits.HairBack(IntroOutfits.BaseHair)));
        figure.Add(Layer("imageBody", "Avatar/Body01"));
        figure.Add(Layer("imageFace", IntroOutfits.Layer(PartCategory.Face, IntroOutfits.Face)));
        figure.Add(Layer("avatarBottom", IntroOutfits.Layer(PartCategory.Bottom, IntroOutfits.BaseBottom)));
        figure.Add(Layer("avatarTop", IntroOutfits.Layer(PartCategory.Top, IntroOutfits.BaseTop)));
        figure.Add(Layer("avatarHair", IntroOutfits.Layer(PartCategory.Hair, IntroOutfits.BaseHair)));
        foreach (var exercise in IntroOutfits.Exercises)
        {
            var outfit = UiKit.Group("avatar" + exercise.Tag, 0, 0, 320, 600);
            foreach (var part in exercise.Parts.OrderBy(p => Array.IndexOf(IntroOutfits.DrawOrder, p.Category)))
            {
                outfit.Add(OptionList(exercise, part));
            }

            figure.Add(outfit);
        }

        return figure;
    }

    /// <summary>A part's options: child n is option n; option 0, the empty slot, is never shown.</summary>
    private static Element OptionList(IntroExercise exercise, IntroPart part)
    {
        var name = exercise.ListName(part.Category);
        var list = UiKit.Group(name, 0, 0, 320, 600);
        list.Add(Layer(name + "0", null));
        for (var n = 1; n <= part.Options.Length; n++)
        {
            var wear = part.Options[n - 1];
            var option = Layer(name + Decimal(n), IntroOutfits.Layer(part.Category, wear));
            if (part.Category == PartCategory.Hair)
            {
                option.Tag = IntroOutfits.HairBack(wear);
            }

            list.Add(option);
        }

        return list;
    }

    private static Image Layer(string name, string? picture) => UiKit.Picture(name, picture, 0, 0, 320, 600);

    /// <summary>The text box across the bottom third with its name tag; a tap anywhere, Space or Enter reads on.</summary>
    private static Element ScriptBox()
    {
        var group = UiKit.Group("uiScript");
        var box = new Image("imageScript", "Skin/TextBox") { Slice = 32, AnimateAppear = true }.At(56, 488, 1168, 208);
        var tag = new Image("imageNameTag", "Skin/NameTag") { Slice = 32 }.At(40, -34, 230, 64);
        tag.Add(UiKit.Text("textNameTag", "", 0, 0, 230, 64, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        box.Add(tag);
        box.Add(UiKit.Text("textScript", "", 56, 46, 1000, 124, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink)
            .With(l => l.CenterVertically = false));
        group.Add(box);

        var advance = new Button("btnScriptControl", "ScriptData") { Style = ButtonStyle.Plain, Hotkey = "Space", BlocksTouches = true }
            .At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight);
        advance.Add(UiKit.Button("btnScriptNext", "▼", 1144, 628, 56, 48, "ScriptData", size: UiKit.TextSize.Label)
            .With(b => b.Hotkey = "Enter"));
        group.Add(advance);
        return group;
    }

    private static void AddComments(Element root)
    {
        var first = UiKit.Group("uiComment01");
        first.Add(Comment("imageComment01", 280, "코디 연습",
            "등교 준비 시작! 먼저 옷을 갈아입어 볼까요?\n부위 버튼을 누를 때마다 다른 옷으로 바뀌어요.",
            "btnShowAvatar01", "옷 갈아입기", "ShowAvatar01"));
        first.Add(Comment("imageComment02", 560, "참 잘했어요!",
            "벌써 코디 감각이 느껴지는걸요?\n이번에는 모자까지 골라서 한 번 더 꾸며 봐요.",
            "btnShowAvatar02", "한 번 더 해 볼래요", "ShowAvatar02"));
        root.Add(first);

        var last = UiKit.Group("uiComment02");
        last.Add(Comment("imageComment03", 560, "연습 끝!",
            "이제 옷 갈아입기는 문제없겠죠?\n오늘 입어 본 옷을 포함해 기본 옷 36벌을\n옷장에 넣어 두었어요.",
            "btnGotoStoryMap", "하루 시작하기", "GotoStoryMap"));
        root.Add(last);
    }

    /// <summary>A guidance card: a heading pill, a few lines, and the button that leads on.</summary>
    private static Image Comment(string name, float x, string heading, string text, string buttonName, string buttonText, string op)
    {
        const float w = 680, h = 340;
        var card = new Image(name, "Skin/Panel") { Slice = 32, AnimateAppear = true, BlocksTouches = true }.At(x, 190, w, h);
        var pill = new Element(name + "Heading") { Fill = Palette.Blush, CornerRadius = 22 }.At(40, 32, 220, 44);
        pill.Add(UiKit.Text(name + "HeadingText", heading, 0, 0, 220, 44, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(pill);
        card.Add(UiKit.Text(name + "Text", text, 40, 92, w - 80, 128, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink));
        card.Add(UiKit.Button(buttonName, buttonText, (w - 300) / 2, 244, 300, 68, op).With(b => b.Hotkey = "Enter"));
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
            .With(b => b.Hotkey = "Enter"));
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
