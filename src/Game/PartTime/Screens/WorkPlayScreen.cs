/*
 * Lays out the ice-cream shift as a tree of named elements and attaches the controllers that drive
 * it; no game rule is decided here. Build adds the parts from back to front, and the private
 * helpers each return or add one part of the scene. Element names such as uiCook or npcList[0]
 * repeat field names in WorkPlayManager, and button operation names repeat its operations, so a
 * rename has to be made on both sides. Many elements overlap or share one spot because
 * WorkPlayManager shows and hides them as the shift moves from start card to open counter, closing
 * shutters and result.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime.Screens;

/// <summary>
/// The ice-cream counter: the customer in the shop window with her order in a bubble, Sora's cone on
/// the right, the six flavours, the bin and the sell button along the counter (each with its key), the
/// countdown at the top; the roll shutters in front until the shift starts and after it ends.
/// </summary>
public sealed class WorkPlayScreen : ScreenDefinition
{
    /// <summary>The flavours by number, as the buttons name them; the pictures carry a sign of their own beside the colour.</summary>
    public static readonly string[] FlavourNames = ["딸기", "바닐라", "초코", "민트", "블루베리", "망고"];

    /// <summary>
    /// Left edge of the cone and of the scoops on it; both are 128 wide, so one X keeps them
    /// aligned.
    /// </summary>
    private const float ConeX = 936;
    private const float ConeY = 410;
    /// <summary>
    /// Half the 96 height of a scoop picture, so each scoop covers the upper half of the one below.
    /// </summary>
    private const float FloorStep = 48;
    private const float CounterY = 584;

    public override string Name => ScreenNames.WorkPlay;

    /// <summary>
    /// The order bubble, the cone and the flavour buttons all take their picture from here, so one
    /// number looks the same in all three. The number is not padded: flavour 3 gives
    /// "IceCream/Scoop3".
    /// </summary>
    public static string Scoop(int flavour) => "IceCream/Scoop" + Decimal(flavour);

    /// <summary>
    /// The order of the Add calls is the stacking order, later ones in front. Moving a line can put
    /// a part behind the shutters or over a panel.
    /// </summary>
    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgDay", "Bg/Job_Day"));
        root.Add(UiKit.Background("bgNight", "Bg/Job_Night"));

        // All customers stand on the same spot, and WorkPlayManager shows one at a time. Names
        // count from 0 and pictures from 01, so npcList[0] shows Customer01.
        for (var i = 0; i < 6; i++)
        {
            root.Add(new Image("npcList[" + Decimal(i) + "]", "IceCream/Customer" + Decimal(i + 1).PadLeft(2, '0')).At(250, 64, 320, 420));
        }

        root.Add(OrderBubble());
        root.Add(Counter());

        // Plays once per showing and does not loop; CompletedOrder hides and shows it again for
        // each sale. SetUp replaces the "+ 35" with the real price.
        var price = new Effect("imageIceCreamPrice") { Motion = EffectMotion.Rise, Duration = 0.9f, Loop = false }.At(790, 150, 200, 64);
        price.Add(UiKit.Text("textIceCreamPrice", "+ 35", 0, 0, 200, 64, TextStyle.Title.OneLine()));
        root.Add(price);

        // Comes after the customers, bubble and counter so the shutters cover them, and before the
        // clock, level title and start card so those stay readable on the closed shop.
        AddShutters(root);

        root.Add(Displays.Clock());
        // SetUp overwrites this text when PartTimeLevel.Title gives a title for the level;
        // otherwise the text written here stays.
        var level = UiKit.Surface("imageLevelTitle", 246, 10, 230, 44, Tone.Cream.Faded(240), radius: 22);
        level.Add(UiKit.Text("textPartTimeLevel", "초급 아르바이트", 0, 0, 230, 44, TextStyle.Label.Accent().Centred()));
        root.Add(level);
        var lose = UiKit.Surface("imageLoseTime", UiKit.CanvasWidth - UiKit.Margin - 300, 62, 300, 40, Tone.Butter, radius: 20).With(e => e.AnimateAppear = true);
        lose.Add(UiKit.Text("textLoseTime", "아르바이트로 2시간이 지났습니다.", 0, 0, 300, 40, TextStyle.Small.Bold().Centred()));
        root.Add(lose);

        root.Add(StartCard());
        // Lies in the same strip of the screen as the counter, which works because StartPlay hides
        // this group as it shows uiCook.
        var back = UiKit.Group("uiBackToPartTime", UiKit.Margin, 640, 200, 56);
        back.Add(UiKit.Button("btnShowExitWorkPlay", "집으로", 0, 0, 200, 56, "ShowExitWorkPlay", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(back);

        AddPanels(root);

        // Above the panels, so the result is seen to fill the purse.
        root.Add(Displays.GoldInfo());

        screen.Controller<MyGoldInfo>();
        screen.Controller<Timeline>();
        screen.Controller<WorkPlayManager>();
        // Attached to the bubble element of that name from OrderBubble. After a sale
        // WorkPlayManager calls its OrderData while the bubble is hidden, then shows the bubble
        // again.
        screen.Controller<OrderManager>("orderManager");
    }

    /// <summary>The bubble over the customer: a small cone with the order stacked on it, floor 1 at the bottom.</summary>
    private static Element OrderBubble()
    {
        var bubble = new Image("orderManager", "IceCream/Bubble") { AnimateAppear = true }.At(560, 70, 240, 352);
        bubble.Add(UiKit.Text("textOrderTitle", "주문", 0, 22, 240, 28, TextStyle.Small.Bold().Accent().Centred()));
        bubble.Add(UiKit.Picture("imageOrderCone", "IceCream/Cone", 84, 240, 72, 90));
        for (var floor = 1; floor <= WorkPlayManager.Floors; floor++)
        {
            // Y grows downwards, so higher floors get smaller values: floor 1 is at 196, floor 6
            // at 196 - 5 * 30 = 46. Floor 1 reaches down to 268 and so overlaps the cone, which
            // starts at 240.
            var y = 196 - ((floor - 1) * 30);
            var family = "orderFloor" + Decimal(floor);
            // An empty element for "no scoop", so that the index in the family equals the flavour
            // number.
            bubble.Add(new Element(family + "[0]").At(72, y, 96, 72));
            for (var f = 1; f <= WorkPlayManager.Flavours; f++)
            {
                bubble.Add(UiKit.Picture(family + "[" + Decimal(f) + "]", Scoop(f), 72, y, 96, 72));
            }
        }

        return bubble;
    }

    /// <summary>Sora's cone, the earnings so far, the countdown and the counter's buttons: shown while the shop is open.</summary>
    private static Element Counter()
    {
        var cook = UiKit.Group("uiCook");
        cook.Add(UiKit.Picture("imageMyCone", "IceCream/Cone", ConeX, ConeY, 128, 160));
        for (var floor = 1; floor <= WorkPlayManager.Floors; floor++)
        {
            // Floor 1 is at 410 - 70 = 340 and its 96 height sinks 26 into the cone; floor 6 is at
            // 340 - 5 * 48 = 100.
            var y = ConeY - 70 - ((floor - 1) * FloorStep);
            var family = "iceCreamF" + Decimal(floor);
            cook.Add(new Element(family + "[0]").At(ConeX, y, 128, 96));
            for (var f = 1; f <= WorkPlayManager.Flavours; f++)
            {
                // The six flavours of a floor lie on top of each other, and PutScoop shows the
                // chosen one: flavour 3 on an empty cone shows iceCreamF1[3].
                cook.Add(UiKit.Picture(family + "[" + Decimal(f) + "]", Scoop(f), ConeX, y, 128, 96));
            }
        }

        // Centred on the cone (870 + 130 = 936 + 64 = 1000) and added after the scoops to lie over
        // them. A wrong sale shows it; the next scoop hides it.
        var fail = new Element("imageFailOrder") { Fill = Rgba.Hex("#F0506E"), CornerRadius = 28, Shadow = true, AnimateAppear = true }.At(870, 236, 260, 56);
        fail.Add(UiKit.Text("textFailOrder", "주문과 달라요! 다시 쌓아요", 0, 0, 260, 56, TextStyle.Label.OnDark().Centred()));
        cook.Add(fail);

        var timer = UiKit.Surface("imageTimer", 520, 10, 240, 44, Tone.Cream.Faded(240), radius: 22).With(e => e.Shadow = true);
        // Stands until the countdown runs, when Update rewrites it with the whole seconds left.
        // The 30 is typed in, so it must follow ShiftSeconds.
        timer.Add(UiKit.Text("textTimer", "종료까지 : 30", 0, 0, 240, 44, TextStyle.Body.Bold().Centred()));
        cook.Add(timer);

        var earned = UiKit.Surface("imageSuccessOrder", 1016, 10, 240, 44, Tone.Cream.Faded(240), radius: 22);
        earned.Add(UiKit.Picture("iconSuccessOrder", "UI_Icon/Gold", 6, 4, 36, 36));
        earned.Add(UiKit.Text("textSuccessOrderCaption", "번 골드", 46, 0, 80, 44, TextStyle.Small.Bold().Accent()));
        earned.Add(UiKit.Text("textSuccessOrder", "0", 120, 0, 106, 44, TextStyle.Label.Right()));
        cook.Add(earned);

        var counter = UiKit.Card("imageCounter", UiKit.Margin, CounterY, UiKit.CanvasWidth - (2 * UiKit.Margin), 124, Palette.Cream.WithAlpha(245));
        for (var f = 1; f <= WorkPlayManager.Flavours; f++)
        {
            // Buttons 112 wide at a step of 124 leave gaps of 12: flavour 1 starts at 16, flavour
            // 6 at 636 and ends at 748, before the bin at 776.
            counter.Add(FlavourButton(f, 16 + ((f - 1) * 124)));
        }

        var bin = new Button("btnTrashIceCream", "TrashIceCream")
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Sky,
            CornerRadius = 20,
            Outline = Palette.Sky.Darker(0.15f),
        }.At(776, 8, 170, 108).OnKey("Backspace");
        bin.Add(UiKit.Picture("imageBin", "IceCream/Bin", 96, 8, 62, 70));
        bin.Add(KeyCap("keyTrashIceCream", "Backspace", 8, 10, 88));
        bin.Add(UiKit.Text("textTrashIceCream", "버리기", 0, 78, 170, 28, TextStyle.Label.Centred()));
        counter.Add(bin);

        // The start card is a default button too. They don't compete, because uiCook is hidden
        // until StartPlay hides the card and shows the counter.
        var sell = new Button("btnCompletedOrder", "CompletedOrder")
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Rose,
            CornerRadius = 24,
            Shadow = true,
            Outline = Palette.Rose.Darker(0.15f),
        }.At(962, 8, 254, 108).AsDefault();
        sell.Add(UiKit.Text("textCompletedOrder", "판매하기", 0, 14, 254, 50, TextStyle.Heading.OnDark()));
        sell.Add(KeyCap("keyCompletedOrder", "Enter / Space", 57, 70, 140));
        counter.Add(sell);

        cook.Add(counter);
        return cook;
    }

    /// <summary>
    /// Takes a flavour from 1 to 6; FlavourNames counts from 0, so 0 or 7 would throw. The digit is
    /// also the key and the end of the operation name: flavour 3 answers to "3" and runs
    /// IceCream03, which leads to PutScoop.
    /// </summary>
    private static Button FlavourButton(int flavour, float x)
    {
        var number = Decimal(flavour);
        var button = new Button("btnIceCream0" + number, "IceCream0" + number)
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Cream,
            CornerRadius = 20,
            Shadow = true,
            Outline = Palette.Blush,
        }.At(x, 8, 112, 108).OnKey(number);
        button.Add(UiKit.Picture("imageIceCream0" + number, Scoop(flavour), 14, 6, 84, 63));
        button.Add(KeyCap("keyIceCream0" + number, number, 6, 6, 28));
        button.Add(UiKit.Text("textIceCream0" + number, FlavourNames[flavour - 1], 0, 72, 112, 30, TextStyle.Label.Centred()));
        return button;
    }

    /// <summary>The keyboard key of a counter button, printed on it.</summary>
    private static Element KeyCap(string name, string key, float x, float y, float w)
    {
        var cap = new Element(name) { Fill = Palette.Ink.WithAlpha(200), CornerRadius = 8 }.At(x, y, w, 28);
        cap.Add(UiKit.Text(name + "Text", key, 0, 0, w, 28, TextStyle.Small.Bold().OnDark().Centred().OneLine()));
        return cap;
    }

    /// <summary>The closed shutters, and the halves that slide open at the start and shut at the end.</summary>
    private static void AddShutters(Element root)
    {
        // WorkPlayManager moves the shutters by its own constant Half, 640, which has to equal
        // this value.
        const float half = UiKit.CanvasWidth / 2;
        root.Add(UiKit.Picture("openStoreLeft", "IceCream/ShutterLeft", 0, 0, half, UiKit.CanvasHeight));
        root.Add(UiKit.Picture("openStoreRight", "IceCream/ShutterRight", half, 0, half, UiKit.CanvasHeight));
        // These lie exactly over the still pair. SetUp hides them, and StartPlay swaps them in for
        // the still pair and slides them apart.
        root.Add(UiKit.Picture("openStoreLeftAni", "IceCream/ShutterLeft", 0, 0, half, UiKit.CanvasHeight));
        root.Add(UiKit.Picture("openStoreRightAni", "IceCream/ShutterRight", half, 0, half, UiKit.CanvasHeight));
        // Parked just outside the canvas on either side; CloseStore puts them there again before
        // sliding them in to 0 and half.
        root.Add(UiKit.Picture("closeStoreLeftAni", "IceCream/ShutterLeft", -half, 0, half, UiKit.CanvasHeight));
        root.Add(UiKit.Picture("closeStoreRightAni", "IceCream/ShutterRight", UiKit.CanvasWidth, 0, half, UiKit.CanvasHeight));
    }

    /// <summary>What the shift asks, on the closed shutters; the whole card starts it.</summary>
    private static Button StartCard()
    {
        var card = new Button("btnStartPlay", "StartPlay")
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Cream.WithAlpha(245),
            CornerRadius = 24,
            Shadow = true,
            Outline = Palette.Blush.Darker(0.1f),
            AnimateAppear = true,
        }.At(340, 436, 600, 260).AsDefault();
        card.Add(UiKit.Text("textStartTitle", "오늘의 아이스크림 가게", 0, 16, 600, 44, TextStyle.Heading));
        // The keys 1 to 6, the 30 seconds and the two hours are plain text here, so a change to
        // Flavours, ShiftSeconds or the hours spent in StartPlay must be repeated in it.
        card.Add(UiKit.Text(
            "textStartGuide",
            "손님의 주문 말풍선을 보고 아래부터 똑같이 쌓아 판매해요.\n숫자 키 1~6으로 쌓고, Backspace로 버리고, Enter나 Space로 팔아요.\n30초 동안 판 만큼 골드를 받아요. (시작하면 2시간이 지나요)",
            24,
            60,
            552,
            84,
            TextStyle.Small.Centred()));
        // SetUp writes the gold per order here, with a note when the day's fortune doubles it.
        card.Add(UiKit.Text("textShiftPrice", "", 0, 146, 600, 30, TextStyle.Label.Accent().Centred()));
        // Only drawn to look like a button; the operation belongs to the card around it.
        var go = new Element("imageStartPlay") { Fill = Palette.Rose, CornerRadius = 30 }.At(180, 186, 240, 60);
        go.Add(UiKit.Text("textStartPlay", "영업 시작", 0, 0, 240, 60, TextStyle.Body.Bold().OnDark().Centred()));
        card.Add(go);
        return card;
    }

    /// <summary>
    /// Create hides these panels, and the shift or a button opens them later. uiDoNotReplay is
    /// added after uiResult because Replay opens it while the result is still showing.
    /// </summary>
    private static void AddPanels(Element root)
    {
        root.Add(Dialogs.Notice(
            "uiGameOver",
            "오늘 가게는 여기까지예요. 수고했어요!",
            new DialogButton("결과 보기", "ShowResult", "btnShowResult"),
            heading: "영업 종료!",
            w: 560,
            h: 300));
        var result = Dialogs.Confirm(
            "uiResult",
            "",
            yes: new DialogButton("한 번 더 하기", "Replay", "btnReplay"),
            no: new DialogButton("집으로", "BackToHome", "btnBackToPartTime"),
            heading: "아르바이트 결과",
            h: 400,
            textName: "textResult");
        var resultCard = Dialogs.CardOf(result);
        var text = resultCard.Child("textResult")!;
        // The icon takes the text's old Y, so it must be placed before the text moves. Moving the
        // text down 80 leaves 8 below the 72 high icon, and cutting its height by 80 keeps its
        // bottom edge where it was.
        resultCard.Add(UiKit.Picture("iconResultGold", "UI_Icon/Gold", 0, 0, 0, 0).Sized(72, 72).CentredAcross(Dialogs.Width, text.Y));
        text.Y += 80;
        text.Height -= 80;
        root.Add(result);
        root.Add(Dialogs.Notice(
            "uiDoNotReplay",
            "아르바이트를 더 하기에는 너무 늦은 시간입니다.\n오늘은 집에서 쉬고 내일 다시 와 주세요.",
            new DialogButton("확인", "CloseNotGetAutoReward", "btnCloseNotGetAutoReward"),
            textName: "textDoNotReplay"));
        // Can be asked for only before the shift, since StartPlay hides the button that opens it.
        root.Add(Dialogs.Confirm(
            "uiExitWorkPlay",
            "가게 문을 열지 않고\n집으로 돌아갈까요?",
            yes: new DialogButton("집에 가기", "BackToHome", "btnBackToHome"),
            no: new DialogButton("계속하기", "CloseExitWorkPlay", "btnCloseExitWorkPlay"),
            textName: "textExitWorkPlay"));
    }
}
