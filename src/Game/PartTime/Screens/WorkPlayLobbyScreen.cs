/*
 * Builds the job lobby: two cards side by side, the dialogs over them and the controllers that run
 * them. Everything is created at once, including both the open and the locked view of the
 * automatic job, and PartTimeManager then shows or hides the parts by grade, fortune day and
 * purchase. PartTimeLevelManager fills the item box, and AutoPartTimeManager runs the panel of
 * hours. The controllers' fields bear the names of elements built here, such as imageHappyDay, and
 * the buttons name their operations, so both sides must be renamed together.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.PartTime.Screens;

/// <summary>
/// The job lobby: the ice-cream shop on the left (the job level's title and item, the fortune badge,
/// the way in), the automatic job on the right (locked, offered for a diamond, or open), and the
/// automatic job's panel of hours.
/// </summary>
public sealed class WorkPlayLobbyScreen : ScreenDefinition
{
    private const float CardY = 132;
    private const float CardW = 548;
    private const float CardH = 536;
    private const float LeftX = 80;
    /// <summary>
    /// Mirrors the left card: its right edge lies 80 from the canvas edge, just as LeftX lies 80
    /// from the other. The 80 is written twice, so change both to keep the cards symmetrical.
    /// </summary>
    private const float RightX = UiKit.CanvasWidth - 80 - CardW;

    public override string Name => ScreenNames.WorkPlayLobby;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgLobby", "Bg/Job_Day"));
        root.Add(new Element("bgLobbyVeil") { Fill = Palette.Cream.WithAlpha(200) }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));

        // The way home sits in the top row beside the clock, as in the battle lobby, clear of the shop's sign.
        TopBar.AddTo(root, clock: false);
        // The prefix names the controller meant to handle the operation; most buttons here give
        // the bare operation name.
        root.Add(UiKit.Button("btnGoHome", "집으로", UiKit.Margin, 12, 140, 44, "SceneManager.GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(Displays.Clock(176, 12));
        root.Add(UiKit.Text("textLobbyTitle", "아르바이트", 390, 62, 500, 60, TextStyle.Title));

        root.Add(ShiftCard());
        root.Add(AutoCard());

        // The panels follow the cards so that they cover them when shown. Their order also matters
        // among themselves, with later ones on top.
        root.Add(AutoPlayPanel());
        root.Add(GetRewardPanel());
        root.Add(BuyPanel());
        root.Add(NotEnoughCashPanel());
        root.Add(EventPanel());
        root.Add(Dialogs.Notice(
            "uiDoNotEnterPartTime",
            "아르바이트를 하기에는 너무 늦은 시간입니다.\n오늘은 집에서 쉬고 내일 다시 와 주세요.",
            new DialogButton("확인", "CloseDoNotEnterPartTime", "btnCloseDoNotEnterPartTime"),
            textName: "textDoNotEnterPartTime"));

        // The diamonds come up beside the purse, over the buy offer, while it is open.
        var cash = UiKit.Group("uiCashInfo", TopBar.CashX, TopBar.PillY, Displays.CashWidth, 44);
        cash.Add(Displays.CashInfo(0, 0));
        root.Add(cash);

        screen.Controller<MyGoldInfo>();
        screen.Controller<MyCashInfo>();
        screen.Controller<Timeline>();
        screen.Controller<SceneManager>();
        screen.Controller<PartTimeManager>();
        screen.Controller<AutoPartTimeManager>();
        // The second argument is the name of the item box built in ShiftCard. This controller
        // reads the level once, in Create, so the box shows the level held when the lobby was
        // created.
        screen.Controller<PartTimeLevelManager>("uiPartTimeLevel");
    }

    private static Element ShiftCard()
    {
        var card = UiKit.Card("uiShiftCard", LeftX, CardY, CardW, CardH);
        card.Add(UiKit.Picture("imageShiftIcon", "UI_Icon/Menu_Job", 28, 24, 72, 72));
        card.Add(UiKit.Text("textShiftTitle", "아이스크림 가게", 112, 24, 300, 40, TextStyle.Heading.Ink().Left()));
        // The text here is the title of level 0. PartTimeManager.SetUp replaces it for levels 0 to
        // 3; for any other level PartTimeLevel.Title returns null and this wording stays.
        card.Add(UiKit.Text("textPartTimeName", "초급 아르바이트", 112, 64, 300, 32, TextStyle.Label.Accent()));

        // PartTimeManager hides the badge in Create and shows it in SetUp only on the fortune day.
        // The "price × 2" on it matches PartTimeLevel.Price: at level 2 an order pays 35 + 10 = 45
        // gold, and 90 on that day.
        var fortune = new Element("imageHappyDay") { Fill = Palette.Butter, CornerRadius = 18, Shadow = true, AnimateAppear = true }.At(CardW - 178, 20, 158, 80);
        fortune.Add(UiKit.Picture("iconHappyDay", "UI_Icon/Fortune1", 6, 10, 60, 60));
        fortune.Add(UiKit.Text("textHappyDay", "오늘의 운세\n가격 2배!", 64, 0, 90, 80, TextStyle.Small.Bold().Centred()));
        card.Add(fortune);

        // The 30 seconds and 2 hours are fixed words, not values read from the shift, so this text
        // must be edited by hand when those rules change.
        card.Add(UiKit.Text(
            "textShiftGuide",
            "손님이 주문한 대로 아이스크림을 쌓아 팔아요.\n30초 동안 판 만큼 골드를 받아요.\n한 번 일하면 2시간이 지나요.",
            28,
            116,
            CardW - 56,
            100,
            TextStyle.Label.Regular()));

        var item = new Element("uiPartTimeLevel") { Fill = Palette.Blush.WithAlpha(90), CornerRadius = 20 }.At(28, 232, CardW - 56, 150);
        // One picture per level, all in the same spot; PartTimeLevelManager shows the one whose
        // index equals the level and hides the others. Highest is itself a level, hence <=, which
        // gives indexes 0 to 3. A stored level outside that range leaves no picture showing.
        for (var level = 0; level <= PartTimeLevel.Highest; level++)
        {
            item.Add(UiKit.Picture("partTimeLevelImage[" + Decimal(level) + "]", "IceCream/Level" + Decimal(level), 16, 19, 112, 112));
        }

        item.Add(UiKit.Text("textPartTimeLevelTitle", "아르바이트 아이템", 144, 14, 330, 30, TextStyle.Small.Bold().Accent()));
        // Starts empty and is filled by PartTimeLevelManager only for a level that has a comment,
        // so an unknown level leaves it blank.
        item.Add(UiKit.Text("textPartTimeLevelComment", "", 144, 44, CardW - 56 - 160, 92, TextStyle.Label.Regular().Top()));
        card.Add(item);

        // GotoWorkPlayLevel enters the shift only if the day has enough time left; otherwise it
        // opens the uiDoNotEnterPartTime notice and stays in the lobby.
        card.Add(UiKit.Button("btnGotoWorkPlayLevel", "아르바이트 하기", (CardW - 300) / 2, CardH - 112, 300, 76, "GotoWorkPlayLevel", size: UiKit.TextSize.Heading)
            .AsDefault());
        return card;
    }

    private static Element AutoCard()
    {
        var card = UiKit.Card("uiAutoCard", RightX, CardY, CardW, CardH);
        card.Add(UiKit.Picture("imageAutoIcon", "UI_Icon/Gold", 28, 24, 72, 72));
        card.Add(UiKit.Text("textAutoCardTitle", "자동 아르바이트", 112, 24, 300, 40, TextStyle.Heading.Ink().Left()));

        // Shares its rectangle with imageAutoPlayLocked below. PartTimeManager.Create shows
        // exactly one of them, depending on whether the grade has reached AutoGrade, so move or
        // resize the two together.
        var open = UiKit.Group("imageAutoPlayTitle", 28, 116, CardW - 56, 266);
        open.Add(UiKit.Text(
            "textAutoPlayTitle",
            "가게에 가지 않아도 시간을 정하면\n알아서 골드를 벌어 와요. 시간이 길수록 많이 벌어요.",
            0,
            0,
            CardW - 56,
            80,
            TextStyle.Label.Regular().Top()));
        for (var i = 0; i < 4; i++)
        {
            var hours = 2 * (i + 1);
            // Fills a grid of two columns: the remainder gives the column, whole division the row.
            // The last entry, i = 3, lands at x = 248, y = 100 + 84 = 184 and ends at 256, within
            // the group's 266.
            var row = UiKit.Surface("imageAutoRange" + Decimal(i), (i % 2) * 248, 100 + ((i / 2) * 84), 236, 72, Tone.Butter.Faded(200), radius: 18);
            row.Add(UiKit.Text("textAutoRangeHours" + Decimal(i), Decimal(hours) + "시간", 14, 0, 80, 72, TextStyle.Label));
            // Repeats the formula of AutoPartTimeManager.Range instead of calling it, so 6 hours
            // reads 1200~2400. If the pay changes there, change it here too, or the card will
            // promise other amounts than the draw gives.
            row.Add(UiKit.Text("textAutoRange" + Decimal(i), Decimal(200 * hours) + "~" + Decimal(400 * hours) + "골드", 86, 0, 140, 72, TextStyle.Label.Accent().Right().OneLine()));
            open.Add(row);
        }

        card.Add(open);

        var locked = new Element("imageAutoPlayLocked") { Fill = Palette.Grey.WithAlpha(90), CornerRadius = 20 }.At(28, 116, CardW - 56, 266);
        locked.Add(UiKit.Picture("iconAutoPlayLocked", "UI_Icon/Lock", (CardW - 56 - 96) / 2, 36, 96, 96));
        // Lv.5 is grade 4, the value of PartTimeManager.AutoGrade, since the player sees grades
        // counted from 1. The text is fixed and does not follow that constant.
        locked.Add(UiKit.Text("textAutoPlayLocked", "Lv.5가 되면 열립니다.\n스토리를 진행해 레벨을 올려 주세요.", 0, 148, CardW - 56, 90, TextStyle.Label.Centred()));
        card.Add(locked);

        // Can be pressed only once the grade is reached. OpenAutoPlay then has three outcomes,
        // checked in this order: not bought yet leads to the offer, too late in the day to the
        // notice, and otherwise the panel of hours opens.
        card.Add(UiKit.Button("btnAutoPartTime", "자동 아르바이트", (CardW - 300) / 2, CardH - 112, 300, 76, "OpenAutoPlay", size: UiKit.TextSize.Heading));
        return card;
    }

    /// <summary>The four options of hours, the range they may pay, and the start.</summary>
    private static Element AutoPlayPanel()
    {
        var (veil, card) = UiKit.Modal("uiAutoPlay", "uiAutoPlayCard", 760, 460);
        card.Add(UiKit.Text("textAutoPlayHeading", "몇 시간 일할까요?", 0, 26, 760, 48, TextStyle.Heading));
        for (var i = 0; i < 4; i++)
        {
            // Option i stands for 2 × (i + 1) hours, with names counted from 0 and operations from
            // 1: btnTimeSelect[0] runs CheckTime01 for two hours. The four tiles start 174 apart,
            // so the last spans 568 to 718 on the 760-wide card.
            var option = new Button("btnTimeSelect[" + Decimal(i) + "]", "CheckTime0" + Decimal(i + 1))
            {
                Style = ButtonStyle.Plain,
                Fill = Palette.Cream,
                CornerRadius = 22,
                Shadow = true,
                Outline = Palette.Blush.Darker(0.1f),
            }.At(46 + (i * 174), 96, 150, 112);
            option.Add(UiKit.Text("textTimeSelect" + Decimal(i), Decimal(2 * (i + 1)) + "시간", 0, 0, 150, 112, TextStyle.Heading.Ink()));
            // The tick hangs over the tile's corner, 10 above its top and 6 past its right edge
            // (108 + 48 = 156 against 150).
            option.Add(UiKit.Picture("iconCheck[" + Decimal(i) + "]", "UI_Icon/Check", 108, -10, 48, 48));
            card.Add(option);
        }

        card.Add(UiKit.Text("textRandomRewardCaption", "받을 수 있는 골드", 0, 226, 760, 30, TextStyle.Label.Regular().Centred()));
        card.Add(UiKit.Picture("iconRandomReward", "UI_Icon/Gold", 230, 262, 52, 52));
        // The opening text is the range for two hours, 200 × 2 to 400 × 2, which agrees with
        // AutoPartTimeManager.Reset choosing the first option.
        card.Add(UiKit.Text("textRandomReward", "400~800골드", 290, 258, 300, 60, TextStyle.Title.Left().OneLine()));
        card.Add(UiKit.Text("textAutoPlayHint", "밤 12시를 넘기는 시간은 고를 수 없어요.", 0, 322, 760, 28, TextStyle.Small.Muted().Centred()));
        card.Row(
            368,
            40,
            UiKit.Button("btnCloseAutoPlay", "닫기", "CloseAutoPlay", ButtonStyle.Secondary).Sized(250, 64).AsCancel(),
            UiKit.Button("btnGetReward", "일하러 가기", "GetReward").Sized(250, 64).AsDefault());
        return veil;
    }

    /// <summary>
    /// The message is empty because the amount is drawn while the game runs;
    /// AutoPartTimeManager.PaidText supplies its wording.
    /// </summary>
    private static Element GetRewardPanel() =>
        Dialogs.Notice(
            "uiGetReward",
            "",
            new DialogButton("확인", "CloseGetReward", "btnCloseGetReward"),
            textName: "textGetReward",
            art: Dialogs.Icon("iconGetReward", "UI_Icon/Gold"));

    /// <summary>
    /// Also built without a message, so textBuyAutoItemComment has to be filled before the offer is
    /// shown.
    /// </summary>
    private static Element BuyPanel() =>
        Dialogs.Confirm(
            "uiBuyAutoItem",
            "",
            yes: new DialogButton("오픈하기", "BuyAutoItem", "btnBuyAutoItem"),
            no: new DialogButton("닫기", "CloseBuyAutoItem", "btnCloseBuyAutoItem"),
            heading: "자동 아르바이트",
            textName: "textBuyAutoItemComment");

    private static Element NotEnoughCashPanel() =>
        Dialogs.Confirm(
            "uiNotEnoughCash",
            "다이아가 부족합니다.\n상점에서 다이아를 얻을 수 있습니다.",
            yes: new DialogButton("상점 가기", "PartTimeManager.GoToStore", "btnGoToStore"),
            no: new DialogButton("닫기", "CloseNotEnoughCash", "btnCloseNotEnoughCash"),
            textName: "textNotEnoughCash");

    /// <summary>The news that the automatic job is open (or bought), with its sparkle behind the icon.</summary>
    private static Element EventPanel()
    {
        var dialog = Dialogs.Notice(
            "uiEventComment",
            "",
            new DialogButton("확인", "CloseEventComment", "btnCloseEventComment"),
            textName: "textEventComment",
            art: Dialogs.Icon("imageOpenAutoPlay", "UI_Icon/Menu_Job"));
        var card = Dialogs.CardOf(dialog);
        // Looks up the icon by the name given to Dialogs.Icon above. The two strings must stay
        // equal, since the code below uses the result without a null check.
        var icon = card.Child("imageOpenAutoPlay")!;
        // Placed from the icon's own position: 46 further out on each side, hence 92 more in width
        // and height, which keeps the sparkle centred wherever the dialog puts the icon.
        var sparkle = new Effect("effectSuccess", "Effect/Success") { Motion = EffectMotion.Sparkle, Duration = 1.2f }
            .At(icon.X - 46, icon.Y - 46, icon.Width + 92, icon.Height + 92);
        card.Add(sparkle);
        // The sparkle was added last and would cover the icon; bringing the icon forward again
        // leaves the sparkle behind it.
        card.MoveToFront(icon);
        return dialog;
    }
}
