/*
 * Builds the options screen as a tree of named elements and leaves its behaviour to two
 * controllers. Build adds the background and title first, then the sound, window and bottom cards,
 * and last the dialogs, so that these lie over the cards. The card methods lay out controls in
 * coordinates local to their own card or row. Buttons carry operation names as strings, and texts
 * created empty are slots to be filled at run time. Names and operations are often assembled from
 * a kind or an index, so a renamed prefix changes a whole family of them at once.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Options.Screens;

/// <summary>
/// The options: sound and volumes on the left card, the window on the right card, coupons, the maker's
/// channel and the game's own actions (start over, quit) along the bottom, and the coupon dialog above.
/// </summary>
public sealed class OptionScreen : ScreenDefinition
{
    /// <summary>
    /// The two upper cards share this top and height and end at 150 + 330 = 480; the bottom card
    /// starts at 500, which leaves a gap of 20. BottomRow writes that 500 as a number, so it has to
    /// be moved by hand if either constant changes.
    /// </summary>
    private const float CardY = 150;
    private const float CardH = 330;
    private const float LeftX = 60;
    /// <summary>
    /// Left edge 60 + width 560 + a gap of 40. The bottom card's width of 1160 follows from the
    /// same numbers (660 + 560 - 60), so it spans both upper cards.
    /// </summary>
    private const float RightX = 660;
    private const float CardW = 560;
    /// <summary>
    /// Shared by the notices and confirmations. CouponDialog repeats 680 in its own modal and
    /// texts, so a new width here does not reach it.
    /// </summary>
    private const float DialogWidth = 680;

    public override string Name => ScreenNames.Option;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgOption", "Bg/Option"));
        root.Add(UiKit.Button("btnBackToHome", "◀ 홈으로", UiKit.Margin, 10, 160, 44, "GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        var banner = UiKit.Card("optionBanner", 440, 56, 400, 72, Palette.Cream.WithAlpha(240));
        banner.Add(UiKit.Text("textOptionTitle", "설정", 0, 0, 400, 72, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        root.Add(banner);

        root.Add(SoundCard());
        root.Add(WindowCard());
        root.Add(BottomRow());
        // Placed from the right: subtracting the margin and the button's own width of 200 puts its
        // right edge on the margin. Both 200s must change together.
        root.Add(UiKit.Button("btnGotoSetting", "개발자 설정", UiKit.CanvasWidth - UiKit.Margin - 200, 10, 200, 44, "GotoSetting", ButtonStyle.Secondary, UiKit.TextSize.Label));

        // Dialogs come after the cards because later children lie over earlier ones; added sooner,
        // they would open underneath.
        root.Add(CouponDialog());
        // The one notice that asks for reward pictures, which makes it 480 tall and adds
        // rewardImage[0] and rewardImage[1]. The pictures are created without an image, so only
        // their size and name are fixed here.
        root.Add(Message("uiGetCouponReward", "쿠폰 보상을 받았습니다!", "옷장에서 새 옷을 입어 볼 수 있어요.", "btnCloseGetCouponReward", "CloseGetCouponRewardUI", rewardPictures: true));
        root.Add(Message("uiDoNotTakeReward", "쿠폰 번호가 올바르지 않습니다.", "띄어쓰기까지 똑같이 입력했는지 확인해 주세요.", "btnCloseDoNotTakeReward", "CloseDoNotTakeRewardUI"));
        root.Add(Confirm("uiConfirmQuit", "게임을 종료할까요?", "진행 상황은 모두 저장되어 있어요.", "게임 종료", "QuitGame", "취소", "CloseConfirmQuit"));
        // Passes risky: true, unlike the quit question above, because confirming replaces the
        // running progress. The message promises a backup and unchanged settings, so its words
        // must keep step with what StartOver does.
        root.Add(Confirm("uiConfirmStartOver", "처음부터 다시 시작할까요?", "지금까지의 저장 데이터는 지우지 않고\n백업 파일로 저장 폴더에 보관해요.\n설정은 그대로 남아요.", "처음부터", "StartOver", "취소", "CloseConfirmStartOver", risky: true));
        root.Add(Message("uiStartOverFailed", "백업을 만들 수 없었습니다.", "저장 데이터는 그대로 두었어요.\n저장 폴더의 여유 공간을 확인해 주세요.", "btnCloseStartOverFailed", "CloseStartOverFailed"));

        // Operation strings such as "GoHome" or "SoundOff" are plain text to the compiler. A
        // misspelt one still builds, so rename an operation here and in its controller together.
        screen.Controller<SceneManager>();
        screen.Controller<OptionManager>();
    }

    private static Element SoundCard()
    {
        var card = UiKit.Card("optionSoundCard", LeftX, CardY, CardW, CardH);
        card.Add(UiKit.Text("textSoundHeading", "소리", 32, 16, 300, 40, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textSoundState", "", 32, 60, 300, 32, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        // Name and operation are opposites on purpose of reading: the element is named after the
        // state "on", while its caption and operation turn the sound off. The next button mirrors
        // this, so go by the operation when wiring or moving them.
        card.Add(UiKit.Button("btnSoundOn", "소리 끄기", 260, 20, 136, 56, "SoundOff", size: UiKit.TextSize.Label));
        card.Add(UiKit.Button("btnSoundOff", "소리 켜기", 400, 20, 136, 56, "SoundOn", size: UiKit.TextSize.Label));
        // Rows are 90 tall and start 100 apart, leaving 10 between them; the second ends at 212 +
        // 90 = 302, inside the card's 330. The first argument is a key that goes into names and
        // operations, not a text for the player.
        card.Add(VolumeRow("Music", "배경 음악", 112));
        card.Add(VolumeRow("Effect", "효과음", 212));
        return card;
    }

    /// <summary>A volume slider in ten steps: a tap on a step sets it, − and + move it by one.</summary>
    private static Element VolumeRow(string kind, string caption, float y)
    {
        // The kind prefixes both element names and operations: "Music" gives volumeRowMusic,
        // textMusicVolume and the operations MusicVolumeDown and MusicVolumeUp. A new kind
        // therefore needs a full set of operations under its own prefix.
        var row = UiKit.Group("volumeRow" + kind, 24, y, CardW - 48, 90);
        row.Add(UiKit.Text("textVolumeCaption" + kind, caption, 8, 0, 200, 32, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        // Only the step elements use the lower-case form (musicVolumeStep[0]); the texts, the −
        // and + buttons and the operations keep the capital. The invariant culture keeps these
        // names the same under every system language.
        var lower = kind.ToLowerInvariant();
        row.Add(UiKit.Text("text" + kind + "Volume", "", CardW - 48 - 100, 0, 92, 32, UiKit.TextSize.Label, TextAlign.Right, Palette.Rose, bold: true));
        row.Add(UiKit.Button("btn" + kind + "VolumeDown", "-", 0, 36, 52, 52, kind + "VolumeDown", ButtonStyle.Secondary, UiKit.TextSize.Heading));
        const float stepW = 36, gap = 4;
        for (var i = 0; i < OptionManager.VolumeSteps; i++)
        {
            // Names count from 0 but operations count from 1 with two digits: for "Music", i = 0
            // gives musicVolumeStepButton0 with MusicVolume01, and i = 9 gives
            // musicVolumeStepButton9 with MusicVolume10. Each step has its own operation, so
            // raising VolumeSteps calls for more operations too.
            var step = new Button(lower + "VolumeStepButton" + Decimal(i), kind + "Volume" + (i + 1).ToString("00", System.Globalization.CultureInfo.InvariantCulture))
            {
                Style = ButtonStyle.Plain,
            }.At(60 + (i * (stepW + gap)), 36, stepW, 52);
            // The bars grow to the right while standing on one line, because what is added to the
            // top is taken from the height. At i = 0 the top is 29.8 and the height 12.2; at i = 9
            // they are 10 and 32; both end at 42. The 9 is the last index of ten steps and does
            // not follow VolumeSteps.
            step.Add(new Element(lower + "VolumeStep[" + Decimal(i) + "]") { Fill = Palette.Grey, CornerRadius = 8 }.At(4, 10 + ((9 - i) * 2.2f), stepW - 8, 32 - ((9 - i) * 2.2f)));
            row.Add(step);
        }

        // The x is where the next step would start, plus 4, so the button moves right as steps are
        // added. With ten steps it stands at 60 + 400 + 4 = 464.
        row.Add(UiKit.Button("btn" + kind + "VolumeUp", "+", 60 + (OptionManager.VolumeSteps * (stepW + gap)) + 4, 36, 52, 52, kind + "VolumeUp", ButtonStyle.Secondary, UiKit.TextSize.Heading));
        return row;
    }

    private static Element WindowCard()
    {
        var card = UiKit.Card("optionWindowCard", RightX, CardY, CardW, CardH);
        card.Add(UiKit.Text("textWindowHeading", "화면", 32, 16, 300, 40, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(Toggle("Fullscreen", "전체 화면 (F11)", "ToggleFullscreen", 72));
        card.Add(UiKit.Text("textWindowSizeCaption", "창 크기", 32, 150, 300, 32, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        // One button per entry of WindowSizes, so caption and operation follow the table: entry 0
        // becomes btnWindowSize[0] with WindowSize01. At 168 apart, three buttons end at 32 + 336
        // + 160 = 528 within the 560-wide card; a fourth would start at 536 and run over its edge.
        for (var i = 0; i < OptionManager.WindowSizes.Length; i++)
        {
            var (w, h) = OptionManager.WindowSizes[i];
            card.Add(UiKit.Button("btnWindowSize[" + Decimal(i) + "]", Decimal(w) + " × " + Decimal(h), 32 + (i * 168), 186, 160, 52, "WindowSize0" + Decimal(i + 1), ButtonStyle.Secondary, UiKit.TextSize.Small));
        }

        card.Add(Toggle("PauseOnFocusLoss", "다른 창을 보면 일시 정지", "TogglePauseOnFocusLoss", 252));
        return card;
    }

    /// <summary>
    /// The state is written on the button by a separate text child, "text" + name, while the
    /// button's own caption stays empty. That gives the state its own colour and a name to be set
    /// by. The button ends flush with the row: 356 + 140 = 496, the row's width.
    /// </summary>
    private static Element Toggle(string name, string caption, string op, float y)
    {
        var row = UiKit.Group("toggle" + name, 32, y, CardW - 64, 60);
        row.Add(UiKit.Text("textCaption" + name, caption, 0, 0, 300, 60, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        var button = UiKit.Button("btn" + name, "", CardW - 64 - 140, 4, 140, 52, op, ButtonStyle.Secondary, UiKit.TextSize.Label);
        button.Add(UiKit.Text("text" + name, "", 0, 0, 140, 52, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose, bold: true));
        row.Add(button);
        return row;
    }

    private static Element BottomRow()
    {
        var card = UiKit.Card("optionBottomCard", LeftX, 500, 1160, 196);
        card.Add(UiKit.Text("textCouponHeading", "쿠폰", 32, 14, 200, 40, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        // Titles are read from Coupon.All by position, so the list must hold at least two entries
        // when the screen is built, and their order must match operations 01 and 02. Swapping the
        // entries would put a title over the other coupon's operation.
        card.Add(CouponButton("btnCoupon01", "textBtnCoupon01", "ShowCoupon01", Coupon.All[0].Title, 32));
        card.Add(CouponButton("btnCoupon02", "textBtnCoupon02", "ShowCoupon02", Coupon.All[1].Title, 300));
        card.Add(UiKit.Text("textMoreHeading", "그 밖에", 600, 14, 200, 40, UiKit.TextSize.Heading, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(UiKit.Button("btnPelmorYouTube", "▶ 제작자 채널", 600, 64, 260, 56, "GoToPelmorYouTube", ButtonStyle.Secondary, UiKit.TextSize.Label));
        card.Add(UiKit.Button("btnStartOver", "처음부터 다시", 600, 128, 260, 56, "ShowConfirmStartOver", ButtonStyle.Secondary, UiKit.TextSize.Label));
        card.Add(UiKit.Button("btnQuit", "게임 종료", 880, 128, 248, 56, "ShowConfirmQuit", size: UiKit.TextSize.Label));
        card.Add(UiKit.Text("textChannelNote", "브라우저에서 열려요.", 880, 64, 248, 56, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        return card;
    }

    /// <summary>
    /// The whole 248 × 120 tile is the button; the pill is only a child drawn on it and has no
    /// operation of its own. The pill's text gets a separate name, labelName, so its wording can be
    /// changed without touching the title.
    /// </summary>
    private static Button CouponButton(string name, string labelName, string op, string title, float x)
    {
        var button = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Butter,
            CornerRadius = 24,
            Shadow = true,
        }.At(x, 64, 248, 120);
        button.Add(UiKit.Text(name + "Title", title, 0, 12, 248, 36, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        var pill = new Element(name + "Pill") { Fill = Palette.Rose, CornerRadius = 24 }.At(34, 60, 180, 48);
        pill.Add(UiKit.Text(labelName, "쿠폰 입력", 0, 0, 180, 48, UiKit.TextSize.Label, TextAlign.Center, Palette.NearWhite, bold: true));
        button.Add(pill);
        return button;
    }

    private static Element CouponDialog()
    {
        // Returns the veil, not the card, since the veil is the outer element that holds the card
        // and is what must be added to the root.
        var (veil, card) = UiKit.Modal("uiCoupon", "uiCouponCard", 680, 400);
        card.Add(UiKit.Text("textCouponRewardTitle", "", 0, 24, 680, 44, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textCouponHint", "쿠폰 번호를 입력해 주세요.\n한글 입력은 한/영 키나 Shift+Space로 바꿀 수 있어요.", 40, 76, 600, 64, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        // Both panels take the same rectangle, one for each coupon, so only one should be visible
        // at a time. Each has its own input and confirm operation: couponList[0] goes with
        // textYourText01 and CouponConfirm01. Panels count from 0, inputs and operations from 1.
        for (var i = 0; i < 2; i++)
        {
            var n = Decimal(i + 1);
            var panel = UiKit.Group("couponList[" + Decimal(i) + "]", 60, 150, 560, 140);
            panel.Add(new TextInput("textYourText0" + n)
            {
                Placeholder = "쿠폰 번호",
                MaxLength = 20,
                FontSize = UiKit.TextSize.Body,
                Fill = Palette.NearWhite,
                Outline = Palette.Rose,
                CornerRadius = 16,
            }.At(0, 0, 560, 64));
            panel.Add(UiKit.Button("btnCouponConfirm0" + n, "받기", 180, 84, 200, 56, "CouponConfirm0" + n).AsDefault());
            card.Add(panel);
        }

        // The x comes to 560, so the 100-wide button ends 20 short of the dialog's right edge at
        // 680. It is centred on nothing else, so a wider dialog needs this number changed as well.
        card.Add(UiKit.Button("btnCloseCoupon", "닫기", 580 - 20, 20, 100, 48, "CloseCouponUI", ButtonStyle.Secondary, UiKit.TextSize.Label).AsCancel());
        card.Add(UiKit.Text("textCouponNote", "쿠폰은 한 번만 사용할 수 있어요.", 0, 340, 680, 40, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        return veil;
    }

    /// <summary>A notice of the options: heading, message and "확인"; the coupon's reward shows its two sets' pictures above the message.</summary>
    private static Element Message(string name, string heading, string text, string buttonName, string op, bool rewardPictures = false) =>
        Dialogs.Notice(
            name,
            text,
            new DialogButton("확인", op, buttonName),
            heading: heading,
            w: DialogWidth,
            h: rewardPictures ? 480 : Dialogs.Height,
            art: rewardPictures ? [new Element("rewardImage[0]").Sized(500, 220), new Element("rewardImage[1]").Sized(500, 220)] : []);

    /// <summary>
    /// Only forwards to the shared confirmation with this screen's width and a height of 380,
    /// enough for the three-line start-over message. risky is false unless the caller asks for it.
    /// </summary>
    private static Element Confirm(string name, string heading, string text, string yes, string yesOp, string no, string noOp, bool risky = false) =>
        Dialogs.Confirm(name, text, new DialogButton(yes, yesOp), new DialogButton(no, noOp), heading: heading, risky: risky, w: DialogWidth, h: 380);
}
