/*
 * Builds the lobby as one element tree, then attaches the controllers that work on it. Later
 * additions lie over earlier ones, so the order in Build runs from backdrops through pages and top
 * bar to the windows. Page makes both modes from one body, while AutoPlayWindow takes its choices
 * from AutoFreePlayManager.Times. Buttons refer to their operations by string, so a renamed
 * operation or element is not caught by the compiler and must be changed on both sides.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle.Screens;

/// <summary>
/// The battle lobby: one page per mode on its own runway, each with the battle button, the automatic battle
/// button and what a win pays; arrows between the pages from grade 3. The automatic battle window, the
/// purchase offer and the announcements open over it.
/// </summary>
public sealed class FreePlayLobbyScreen : ScreenDefinition
{
    /// <summary>
    /// Both pages use this rectangle for their card, which spans x 300 to 980 and y 92 to 692. The
    /// arrows are placed from it too, so moving the card moves them along.
    /// </summary>
    private const float PageX = 300;
    private const float PageY = 92;
    private const float PageW = 680;
    private const float PageH = 600;

    public override string Name => ScreenNames.FreePlayLobby;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgEasyMode", "Bg/Battle_Easy"));
        // Only the hard backdrop starts hidden. Both pages are added below without being hidden,
        // so Build by itself does not settle which page is seen.
        root.Add(UiKit.Background("bgHardMode", "Bg/Battle_Hard").Hidden());

        root.Add(Page(hard: false));
        root.Add(Page(hard: true));

        root.Add(UiKit.Button("btnGoHome", "홈으로", UiKit.Margin, 12, 140, 44, "GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(Displays.Clock(176, 12));
        root.Add(Displays.GoldInfo());

        root.Add(AutoPlayWindow());
        // The message starts empty and its element gets a name so the text can be set later. Both
        // material icons are included because one panel serves both modes: cloth for the easy one,
        // ribbon for the hard one.
        root.Add(Dialogs.Notice(
            "uiGetReward",
            "",
            new DialogButton("확인", "CloseGetReward", "btnCloseGetReward"),
            heading: "자동 대결 완료",
            textName: "textGetReward",
            art: [Dialogs.Icon("iconRewardMaterial01", "UI_Icon/Cloth"), Dialogs.Icon("iconRewardMaterial02", "UI_Icon/Ribbon")]));
        root.Add(Dialogs.Confirm(
            "uiBuyAutoItem",
            "",
            yes: new DialogButton("오픈하기", "BuyAutoItem", "btnBuyAutoItem"),
            no: new DialogButton("취소", "CloseBuyAutoItem", "btnCloseBuyAutoItem"),
            heading: "자동 대결",
            textName: "textBuyAutoItemComment"));
        root.Add(Dialogs.Confirm(
            "uiNotEnoughCash",
            "다이아가 부족합니다.\n상점에서 다이아를 얻을 수 있습니다.",
            yes: new DialogButton("상점으로", "FreePlayLobbyManager.GoToStore", "btnGoToStore"),
            no: new DialogButton("닫기", "CloseNotEnoughCash", "btnCloseNotEnoughCash")));
        root.Add(EventComment());
        root.Add(Dialogs.Notice(
            "uiDoNotPlay",
            "너무 늦은 시간입니다.\n대결은 오후 10시까지만 시작할 수 있습니다.",
            new DialogButton("확인", "CloseDoNotPlayUI", "btnCloseDoNotPlay"),
            heading: "오늘은 여기까지"));

        // The diamonds, over the offer's veil, while the offer is open.
        root.Add(UiKit.Group("uiCashInfo", TopBar.CashX, TopBar.PillY, Displays.CashWidth, 44).Holding(Displays.CashInfo(0, 0)));

        // Controllers are attached after the last element is added, so whatever they look up by
        // name is already in the tree.
        screen.Controller<SceneManager>();
        screen.Controller<MyGoldInfo>();
        screen.Controller<MyCashInfo>();
        screen.Controller<Timeline>();
        screen.Controller<FreePlayLobbyManager>();
        screen.Controller<AutoFreePlayManager>();
        screen.BackTo(ScreenNames.Home);
    }

    /// <summary>A mode's page: title, emblem, what the mode is, the reward, the buttons, the fortune mark and the arrow.</summary>
    private static Element Page(bool hard)
    {
        // This word becomes part of element and operation names alike: the hard page gets
        // btnPlayHard calling GoToPlayHard, and btnAutoHard calling ShowAutoPlayHard. Changing it
        // renames both kinds at once.
        var mode = hard ? "Hard" : "Easy";
        var page = UiKit.Group("ui" + mode + "Mode");
        var card = page.Add(UiKit.Card("ui" + mode + "Card", PageX, PageY, PageW, PageH, (hard ? Tone.Lilac : Tone.Cream).Faded(240)));
        card.Add(UiKit.Text("text" + mode + "Kind", "코디 대결", 0, 22, PageW, 30, TextStyle.Label.Centred().Muted()));
        card.Add(UiKit.Text("text" + mode + "Title", hard ? "실전 모드" : "일반 모드", 0, 50, PageW, 56, TextStyle.Title));
        card.Add(new Image("image" + mode + "Emblem", hard ? "Battle/HardMode" : "Battle/EasyMode") { KeepAspect = true }.At(Place.Centre(150, PageW), 112, 150, 150));
        // The 8 points in the hard text are typed by hand and equal Opponent.HardModeBonus, so a
        // change to that constant has to be repeated here.
        card.Add(UiKit.Text(
            "text" + mode + "About",
            hard
                ? "상대의 별 점수가 8점 더 높아요.\n이기면 리본을 받아요."
                : "나와 같은 레벨의 학생과 코디로 겨뤄요.\n이기면 옷감을 받아요.",
            40, 270, PageW - 80, 70, TextStyle.Body.Centred()));

        var reward = card.Add(UiKit.Surface("image" + mode + "Reward", Place.Centre(360, PageW), 352, 360, 56, Tone.Butter.Faded(235), radius: 28));
        reward.Add(UiKit.Text("text" + mode + "RewardCaption", "승리 보상", 24, 0, 120, 56, TextStyle.Label));
        reward.Add(UiKit.Picture("icon" + mode + "Reward", hard ? "UI_Icon/Ribbon" : "UI_Icon/Cloth", 150, 6, 44, 44));
        // Left empty because the amount is not known while building; the icon beside it is already
        // fixed by the mode.
        reward.Add(UiKit.Text("textReward" + mode, "", 200, 0, 140, 56, TextStyle.Label));

        var happy = card.Add(new Image("imageHappyDay" + mode, "UI_Icon/Fortune2") { KeepAspect = true }.At(PageW - 140, 14, 104, 104));
        // The tag is wider than the 104 pixel picture it hangs from, so it is centred by a
        // negative offset: (104 - 140) / 2 = -18. At y 108 it sits just below the picture.
        happy.Add(UiKit.Surface("imageHappyDay" + mode + "Tag", -18, 108, 140, 32, Tone.Rose, radius: 16).Holding(
            UiKit.Text("textHappyDay" + mode, "오늘은 보상 2배!", 0, 0, 140, 32, TextStyle.Small.Bold().Centred().OnDark())));

        card.Add(UiKit.Button("btnPlay" + mode, "대결하기", 120, 430, PageW - 240, 76, "GoToPlay" + mode, ButtonStyle.Primary, UiKit.TextSize.Heading).AsDefault());

        var auto = card.Add(new Button("btnAuto" + mode, "ShowAutoPlay" + mode)
        {
            Style = ButtonStyle.Secondary,
            CornerRadius = 30,
        }.At(170, 520, PageW - 340, 60));
        // The open face and the locked face below each cover the whole button at the same
        // position, and neither is hidden here. They are meant as alternatives: shown together,
        // the locked one would lie over the title.
        var title = auto.Add(new Image("imageAutoTitle" + mode).At(0, 0, PageW - 340, 60));
        title.Add(UiKit.Picture("iconAutoTitle" + mode, "Battle/AutoPlay", 44, 6, 48, 48));
        title.Add(UiKit.Text("textAutoTitle" + mode, "자동 대결", 100, 0, 200, 60, TextStyle.Label.Accent()));
        var locked = auto.Add(new Image("imageAutoLocked" + mode).At(0, 0, PageW - 340, 60));
        locked.Add(Marks.Lock("iconAutoLocked" + mode, 40, 10, 40));
        locked.Add(UiKit.Text("textAutoLocked" + mode, "자동 대결 · Lv.5부터", 90, 0, 240, 60, TextStyle.Label.Muted()));

        // The arrow stands 20 pixels outside the card, on the left for the hard page (x 150 to
        // 280) and on the right for the easy page (x 1000 to 1130). It is therefore added to the
        // page group, not the card, and still shows and hides with its page.
        var arrow = hard
            ? UiKit.Button("btnArrowEasy02", "◀ 일반", PageX - 150, PageY + 260, 130, 80, "ShowEasyMode", ButtonStyle.Secondary, UiKit.TextSize.Label)
            : UiKit.Button("btnArrowEasy01", "실전 ▶", PageX + PageW + 20, PageY + 260, 130, 80, "ShowHardMode", ButtonStyle.Secondary, UiKit.TextSize.Label);
        page.Add(arrow);
        return page;
    }

    /// <summary>The automatic battle window: four times, the range of the reward and the start.</summary>
    private static Element AutoPlayWindow()
    {
        const float w = 760, h = 470;
        // Content goes on the card, but the veil is what the method returns, since it is the outer
        // element of the window.
        var (veil, card) = UiKit.Modal("uiAutoPlay", "uiAutoPlayCard", w, h);
        card.Add(UiKit.Text("textAutoPlayTitle", "자동 대결", 0, 24, w, 48, TextStyle.Heading));
        card.Add(UiKit.Text("textAutoPlayAbout", "대결하는 대신 시간을 보내고 재료를 바로 받아요.\n시간을 골라 주세요.", 40, 76, w - 80, 64, TextStyle.Body.Centred()));

        var times = new Element[AutoFreePlayManager.Times.Length];
        for (var i = 0; i < times.Length; i++)
        {
            var hours = AutoFreePlayManager.Times[i];
            // Element names count from 0 while operations and keys count from 1: the first choice
            // is btnTimeSelect[0], calls CheckTime01 and answers key 1. Each entry added to Times
            // therefore needs its own CheckTime operation.
            var button = Tabs.Chip(
                "btnTimeSelect[" + NumberText.Decimal(i) + "]",
                NumberText.Decimal(hours) + "시간",
                "CheckTime0" + NumberText.Decimal(i + 1),
                Palette.Rose,
                150,
                names: new ChipNames(Caption: "textTimeSelect" + NumberText.Decimal(i), Selected: "iconCheck[" + NumberText.Decimal(i) + "]"));
            times[i] = button.OnKey(NumberText.Decimal(i + 1));
        }

        card.Row(160, 24, times);

        var reward = card.Add(UiKit.Surface("imageRandomReward", Place.Centre(420, w), 262, 420, 72, Tone.Butter.Faded(235), radius: 36));
        reward.Add(UiKit.Picture("iconMaterial01", "UI_Icon/Cloth", 30, 10, 52, 52));
        // Shares the exact spot of the cloth icon, so only one of the two should be visible at a
        // time, according to the mode's material.
        reward.Add(UiKit.Picture("iconMaterial02", "UI_Icon/Ribbon", 30, 10, 52, 52));
        reward.Add(UiKit.Text("textRandomReward", "", 96, 0, 300, 72, TextStyle.Heading.Left().In(Palette.Ink)));

        card.Row(h - 100, 40,
            UiKit.Button("btnCloseAutoPlay", "닫기", "CloseAutoPlay", ButtonStyle.Secondary).Sized(240, Dialogs.ButtonHeight).AsCancel(),
            UiKit.Button("btnGetReward", "시작하기", "GetReward").Sized(240, Dialogs.ButtonHeight).AsDefault());
        return veil;
    }

    /// <summary>The announcement panel: the opening of the hard mode or of the automatic battle, and a purchase.</summary>
    private static Element EventComment()
    {
        var dialog = Dialogs.Notice(
            "uiEventComment",
            "",
            new DialogButton("확인", "CloseEventComment", "btnCloseEventComment"),
            h: 420,
            textName: "textEventComment",
            art: [Dialogs.Icon("imageOpenHardMode", "Battle/HardMode"), Dialogs.Icon("imageOpenAutoPlay", "Battle/AutoPlay")]);
        var card = Dialogs.CardOf(dialog);
        // Added to the card after the dialog is made, so the sparkle moves and hides with the
        // panel. Its y of -40 lets it rise above the card's top edge, around the picture.
        card.Add(new Effect("effectSuccess", "Effect/Success") { Motion = EffectMotion.Sparkle, Duration = 2f }.At(Place.Centre(220, Dialogs.Width), -40, 220, 220));
        return dialog;
    }
}
