/*
 * Builds the element tree of the makeup shop and names the controllers that run it; nothing here
 * reacts to input. Build adds the backdrops and the top bar, then one panel per step of the visit,
 * each made by its own private method. Buttons carry the names of operations as strings, so a
 * renamed operation must be renamed here too. Panels and labels are likewise known by their string
 * names, and many labels start empty or at "0" as placeholders. Positions inside a panel count
 * from that panel's own corner, on a canvas of 1280 × 720.
 */
using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;
using static RunwayDays.Game.Making.Screens.MakeLayout;

namespace RunwayDays.Game.Making.Screens;

/// <summary>
/// The makeup shop "글로우": the owner's welcome, the sample book of faces with their prices, the mirror
/// in which Sora tries a face on with its name and description beside it, the makeup itself and the
/// finished look.
/// </summary>
public sealed class MakeUpScreen : ScreenDefinition
{
    /// <summary>
    /// The name ties two places together: Mirror gives it to the figure and Build passes it to
    /// CharacterManager. Both must use this constant, or the controller would be pointed at a
    /// figure that is not on the screen.
    /// </summary>
    public const string MirrorAvatar = "uiMirrorAvatar";

    /// <summary>How much the mirror enlarges her figure: head and shoulders fill the glass.</summary>
    public const float MirrorZoom = 2f;

    private static readonly Rgba Glass = Rgba.Hex("#E3EEF8");

    public override string Name => ScreenNames.MakeUp;

    /// <summary>
    /// Every panel is put in the tree at once, whatever step the visit is at, so moving between
    /// steps never needs a rebuild. The backdrops go in first and the panels after them.
    /// </summary>
    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bg", "Bg/MakeUpShop"));
        root.Add(UiKit.Background("bgMakeUpPreview", "Bg/MakeUpMirror"));
        root.Add(UiKit.Background("bgMakeUpIng", "Bg/MakeUpIng"));

        TopBar.AddTo(root, clock: false);
        // The group and the button inside it have separate names, so the way back can be addressed
        // as a whole or as the button alone. It runs the same GoHome operation as the last panel's
        // "홈으로".
        var back = root.Add(UiKit.Group("btnBackToHome", UiKit.Margin, 12, 160, 56));
        back.Add(UiKit.Button("btnGoHome", "홈으로", 0, 0, 160, 56, "GoHome", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());

        root.Add(Intro());
        root.Add(SampleBook());
        root.Add(Mirror());
        root.Add(Preview());
        root.Add(Confirmation());
        root.Add(Doing());
        root.Add(Finished());
        root.Add(Closing());

        screen.Controller<MyGoldInfo>();
        screen.Controller<SceneManager>();
        // The extra argument picks out the figure this controller dresses, the one placed in the
        // mirror.
        screen.Controller<CharacterManager>(MirrorAvatar);
        screen.Controller<MakeUpManager>();
        screen.BackTo(ScreenNames.Home);
    }

    private static Element Intro()
    {
        var card = Surface("uiIntro", 160, 428, 960, 260, Palette.Cream.WithAlpha(250));
        card.AnimateAppear = true;
        card.Add(UiKit.Picture("iconIntro", "UI_Icon/Menu_MakeUp", 32, 40, 128, 128));
        var tag = card.Add(new Element("uiIntroNameTag") { Fill = Palette.Blush, CornerRadius = 20 }.At(188, 24, 150, 40));
        tag.Add(UiKit.Text("textIntroName", "원장님", 0, 0, 150, 40, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(UiKit.Text("textIntro", "어서 오세요, 메이크업 샵 '글로우'예요!\n샘플북에서 마음에 드는 메이크업을 골라 보세요.\n레벨이 오를수록 새로운 메이크업을 보여 드릴게요.", 188, 72, 740, 110, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink)
            .With(l => l.CenterVertically = false));
        card.Add(UiKit.Button("btnShowUIFace", "샘플북 보기", 700, 180, 236, 60, "ShowUIFace").AsDefault());
        return card;
    }

    /// <summary>The sample book: 26 faces in row order, each with its price; a face her level does not offer yet leaves its place empty.</summary>
    private static Element SampleBook()
    {
        // The book is centred across the canvas: (1280 − 1056) / 2 = 112 on either side. It ends
        // at 78 + 618 = 696, just inside the height of 720.
        const float bookX = 112, bookY = 78, bookW = 1056, bookH = 618;
        var book = Surface("uiFace", bookX, bookY, bookW, bookH, Rgba.Hex("#FFF9FB"));
        book.Outline = Palette.Blush.Darker(0.1f);
        book.Add(new Element("uiSampleBookSpine") { Fill = Palette.Blush.WithAlpha(160) }.At(0, 0, 18, bookH));
        // The negative y lets the cover strip stand 14 above the book's upper edge; 260 + 536 / 2
        // = 528 keeps it centred on the width of 1056.
        var cover = book.Add(new Image("imageSampleBookCover") { Fill = Palette.Rose, CornerRadius = 18 }.At(260, -14, 536, 56));
        cover.Add(UiKit.Text("textSampleBookCover", "글로우 메이크업 샘플북", 0, 0, 536, 56, UiKit.TextSize.Heading, TextAlign.Center, Palette.NearWhite, bold: true));
        book.Add(UiKit.Text("textSampleBookHint", "마음에 드는 메이크업을 눌러 거울에 비춰 보세요", 0, 46, bookW, 30, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));

        const int columns = 7;
        const float cellW = 128, cellH = 120, gapX = 14, gapY = 12;
        // Centres the seven columns: they take 7 × 128 + 6 × 14 = 980, which leaves 38 on each
        // side of the book's 1056.
        var left = (bookW - ((columns * cellW) + ((columns - 1) * gapX))) / 2;
        for (var i = 0; i < MakeUpManager.FaceCount; i++)
        {
            // The remainder gives the column and the whole-number division below gives the row.
            // Face 9 falls in column 2 of row 1, at x = 38 + 2 × 142 = 322 and y = 86 + 132 = 218.
            // With 26 faces the fourth row holds five and ends at 86 + 3 × 132 + 120 = 602, within
            // the book's 618; a fifth row would not fit.
            var x = left + (i % columns * (cellW + gapX));
            var y = 86 + (i / columns * (cellH + gapY));
            // The slot with its lock lies under the face button, at the same place and size. It is
            // added first, so it is seen only where the button is hidden.
            var slot = book.Add(new Element("uiFaceSlot" + Decimal(i)) { Fill = Palette.Grey.WithAlpha(50), CornerRadius = 20 }.At(x, y, cellW, cellH));
            slot.Add(Marks.Lock("iconFaceSlotLock" + Decimal(i), (cellW - 40) / 2, 24, 40).With(p => p.Tint = new Rgba(255, 255, 255, 150)));
            slot.Add(UiKit.Text(Index("textFaceLock", i), "", 0, 70, cellW, 30, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
            book.Add(FaceButton(i, x, y, cellW, cellH));
        }

        return book;
    }

    /// <summary>
    /// Two numberings meet here: element names made with Index take the position i from 0, while
    /// the operation and the picture use n, which counts from 1 in two digits. Position 0 therefore
    /// runs BtnShowMakeUp01 and shows Face01. Mixing them up would show one face and try on
    /// another.
    /// </summary>
    private static Button FaceButton(int i, float x, float y, float w, float h)
    {
        // The invariant culture keeps the digits plain on any system, as n becomes part of
        // operation and picture names.
        var n = (i + 1).ToString("00", CultureInfo.InvariantCulture);
        var button = new Button(Index("btnFace", i), "BtnShowMakeUp" + n)
        {
            Style = ButtonStyle.Plain,
            Fill = Rgba.White,
            Outline = Palette.Blush,
            CornerRadius = 20,
            Shadow = true,
        }.At(x, y, w, h);
        button.Add(UiKit.Picture("imageFaceSample" + n, "UI_Dress/Face" + n, (w - 88) / 2, 4, 88, 88));
        button.Add(UiKit.Picture(Index("iconPrice", i), "UI_Icon/Gold", 14, 92, 24, 24));
        button.Add(UiKit.Text(Index("textPrice", i), "0", 38, 90, w - 48, 28, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        return button;
    }

    /// <summary>The mirror with its bulbs; her figure in it, enlarged to head and shoulders. The Face layer shows the face being tried.</summary>
    private static Element Mirror()
    {
        const float w = 470, h = 560;
        var mirror = new Element("myFace") { Fill = Rgba.White, Outline = Palette.Blush.Darker(0.15f), CornerRadius = 48, Shadow = true }.At(80, 96, w, h);
        // The seven bulbs are evenly spread: the last starts at 52 + 6 × 58 = 400 and ends at 418,
        // leaving the same 52 on the right as on the left. Both rows lie within the 30 wide frame
        // around the glass.
        for (var k = 0; k < 7; k++)
        {
            mirror.Add(new Element("imageMirrorBulbTop" + Decimal(k)) { Fill = Palette.Butter, Outline = Palette.Butter.Darker(0.15f), CornerRadius = 9 }.At(52 + (k * 58), 6, 18, 18));
            mirror.Add(new Element("imageMirrorBulbBottom" + Decimal(k)) { Fill = Palette.Butter, Outline = Palette.Butter.Darker(0.15f), CornerRadius = 9 }.At(52 + (k * 58), h - 24, 18, 18));
        }

        // The frame's width on all four sides; it leaves a glass of 410 × 500, on which the
        // figure's placement below depends.
        const float inset = 30;
        var glassW = w - (2 * inset);
        var glassH = h - (2 * inset);
        mirror.Add(new Element("imageMirrorGlass") { Fill = Glass, CornerRadius = 30 }.At(inset, inset, glassW, glassH));
        // The view covers exactly the glass, and the figure is its child, so the figure's position
        // counts from the glass's corner and not from the mirror's.
        var view = mirror.Add(new CameraView("uiMirror").At(inset, inset, glassW, glassH));

        // Scaling keeps the figure's centre (160, 300) in place: put her face (y ≈ 112) a little above the glass's middle.
        var figure = WardrobeGroup.Figure(MirrorAvatar, (glassW / 2) - 160, (glassH * 0.4f) - 300 + ((300 - 112) * MirrorZoom), 1);
        // With a glass of 410 × 500 the figure is placed at (45, 276). Its centre then lies at 45
        // + 160 = 205, half the glass's width, and its face at 276 + 300 − 188 × 2 = 200, which is
        // 0.4 of the height. The placement already counts on this scale, so both must use
        // MirrorZoom.
        figure.Scale = MirrorZoom;
        view.Add(figure);
        mirror.Add(new Element("imageMirrorShine") { Fill = Rgba.White.WithAlpha(40), CornerRadius = 20 }.At(inset + 20, inset + 20, 36, glassH - 40));

        // The finish sparkles on the mirror's corner; it goes with the mirror when the mirror is put away.
        mirror.Add(new Effect("effect", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.6f }.At(w - 120, -30, 150, 150));
        return mirror;
    }

    private static Element Preview()
    {
        // The card starts at 590, clear of the mirror, which ends at 80 + 470 = 550, so both can
        // be seen side by side.
        var card = Surface("uiShowMakeUp", 590, 96, 640, 560, Palette.Cream.WithAlpha(250));
        card.Add(UiKit.Text("textShowMakeUpTitle", "오늘의 메이크업", 40, 28, 560, 34, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textFaceName", "", 40, 64, 560, 60, UiKit.TextSize.Title, TextAlign.Left, Palette.Ink, bold: true));
        card.Add(new Element("uiShowMakeUpRule") { Fill = Palette.Blush }.At(40, 134, 560, 3));
        card.Add(UiKit.Text("textDescription", "", 40, 156, 560, 170, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink).With(l => l.CenterVertically = false));
        var price = card.Add(new Element("uiShowRoomPrice") { Fill = Palette.Butter, Outline = Palette.Butter.Darker(0.2f), CornerRadius = 30 }.At(40, 340, 300, 60));
        price.Add(UiKit.Picture("iconShowRoomPrice", "UI_Icon/Gold", 12, 8, 44, 44));
        // Aligned right and ending at 220, just before the unit at 228, so a longer price grows to
        // the left and never pushes into "골드".
        price.Add(UiKit.Text("textShowRoomPrice", "0", 60, 0, 160, 60, UiKit.TextSize.Heading, TextAlign.Right, Palette.Ink, bold: true));
        price.Add(UiKit.Text("textShowRoomPriceUnit", "골드", 228, 0, 60, 60, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        card.Add(UiKit.Text("textShowMakeUpHint", "받은 메이크업은 옷장의 얼굴 탭에서 바꿀 수 있어요.", 40, 408, 560, 30, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        card.Add(UiKit.Button("btnCloseShowMakeUp", "샘플북으로", 40, 464, 260, 64, "CloseShowMakeUp", ButtonStyle.Secondary).AsCancel());
        card.Add(UiKit.Button("btnConfirm", "이 메이크업 받기", 320, 464, 280, 64, "Confirm").AsDefault());
        return card;
    }

    /// <summary>
    /// The message is passed empty and the label is named textConfirmComment, so the question can
    /// be set when the dialog is needed. Its yes operation is written with the controller's name in
    /// front, unlike the others on this screen.
    /// </summary>
    private static Element Confirmation() =>
        Dialogs.Confirm(
            "uiConfirm",
            "",
            yes: new DialogButton("네, 부탁해요", "MakeUpManager.GoToMakeUp", "btnGoToMakeUp"),
            no: new DialogButton("다시 볼게요", "CancelMakeUp", "btnCancelMakeUp"),
            heading: "원장님",
            textName: "textConfirmComment");

    private static Element Doing()
    {
        // The card is part of the veil, so returning the veil hands over both, and showing or
        // hiding it takes the card along.
        var (veil, card) = UiKit.Modal("uiDoingMakeUp", "uiDoingMakeUpCard", 560, 380);
        veil.Fill = Palette.Ink.WithAlpha(40);
        card.Add(new Effect("effectDoingMakeUp", "Effect/Brush") { Motion = EffectMotion.Pulse, Duration = 0.9f }.At(150, 20, 260, 260));
        card.Add(UiKit.Text("textDoingMakeUp", "메이크업 중이에요…\n잠시만 눈을 감아 주세요.", 0, 270, 560, 90, UiKit.TextSize.Body, TextAlign.Center, Palette.Rose, bold: true));
        return veil;
    }

    private static Element Finished()
    {
        // Placed to the right of the mirror, which ends at 550, so the new look stays in sight
        // while this card is open.
        var card = Surface("uiMakeUpEnd", 610, 200, 600, 330, Palette.Cream.WithAlpha(250));
        card.AnimateAppear = true;
        card.Add(UiKit.Text("textMakeUpEndTitle", "완성!", 0, 30, 600, 60, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textMakeUpEnd", "정말 잘 어울려요!\n거울 속 모습을 확인해 보세요.", 0, 100, 600, 100, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink));
        card.Add(UiKit.Button("btnShowEnd", "계산하기", 180, 228, 240, 68, "ShowEnd").AsDefault());
        return card;
    }

    private static Element Closing() =>
        Dialogs.Confirm(
            "uiEnd",
            "새 메이크업은 옷장의 얼굴 탭에서\n언제든 바꿔 볼 수 있어요. 또 오세요!",
            yes: new DialogButton("샘플북 다시 보기", "Replay", "btnReplay"),
            no: new DialogButton("홈으로", "GoHome", "btnEndHome"),
            heading: "감사합니다!",
            textName: "textEnd");
}
