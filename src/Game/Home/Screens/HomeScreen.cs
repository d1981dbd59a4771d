/*
 * Builds the home hub's elements in drawing order: the room first, then the top bar and the menu,
 * then the sleep panel and the dialogs that must lie above them. Much of it is built in
 * alternatives sharing one place, such as day and night, the grade badges or a locked tile and its
 * entry, and the controllers registered at the end of Build choose among them. They find their
 * parts by element name, and buttons name the operation they call, so both kinds of string must
 * agree with the controllers. Many texts are empty or placeholders until a controller fills them.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Home.Screens;

/// <summary>
/// The home hub: Sora's room by day or by night, the places to go as labelled icons along the edges
/// (making on the left, going out on the right, the rest in a dock at the bottom, sleep bottom right),
/// the grade badge and the quest card at the top, and the sleep panel over everything.
/// </summary>
public sealed class HomeScreen : ScreenDefinition
{
    /// <summary>
    /// The step from one menu tile down to the next: the side columns stand at y 206, 330 and 454,
    /// above the dock at 584.
    /// </summary>
    private const float Column = 124;
    private const float LeftX = UiKit.Margin;
    /// <summary>
    /// The 112 is a menu tile's width, so the right column's tiles end exactly at the margin.
    /// </summary>
    private const float RightX = UiKit.CanvasWidth - UiKit.Margin - 112;
    private const float TopY = 206;
    private const float DockY = 584;

    /// <summary>The diamond pill's left edge: just left of the gold, cloth and ribbon display.</summary>
    private const float CashX = UiKit.CanvasWidth - UiKit.Margin - Displays.GoldInfoWidth - Displays.PillGap - Displays.CashWidth;

    /// <summary>
    /// Monday first; AddSleepPanel counts on this order when it colours indexes 5 and 6, the
    /// weekend, rose.
    /// </summary>
    private static readonly string[] WeekDayNames = ["월요일", "화요일", "수요일", "목요일", "금요일", "토요일", "일요일"];

    public override string Name => ScreenNames.Home;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        screen.BackTo(ScreenNames.Title);
        // Both rooms are built and HomeManager shows one of them: the night after hour 18,
        // otherwise the day.
        root.Add(UiKit.Background("bgDay", "Bg/Home_Day"));
        root.Add(UiKit.Background("bgNight", "Bg/Home_Night"));

        // Over the wall clock painted in the room (centre 400, 120, radius 36): the game's hour.
        root.Add(new Image("imageClockHands", WallClock.PictureOf(8)).At(364, 84, 72, 72));

        AddTopBar(root);
        AddMenu(root);
        // Has to follow AddMenu, which builds the button. Single throws if the name is missing or
        // used twice, so a renamed button fails here at once.
        Achievements.AchievementCheck.AddMark(root.FindAll("btnAchievement").Single());
        AddTutorialHand(root);
        // One notice serves all the locked tiles; OpenMenuManager writes the heading and the text
        // of the pressed one before showing it.
        root.Add(Dialogs.Notice("uiMenuLocked", "", new DialogButton("확인", "CloseMenuLocked", "btnCloseMenuLocked"), heading: "", textName: "textMenuLocked"));
        AddSleepPanel(root);
        // Shown by HomeManager instead of a lobby when the hour is too late for the job or the
        // battle.
        root.Add(UiKit.Message("uiDoNotEnter", "textDoNotEnter", "밖에 나가기에는 너무 늦은 시간입니다.\n오늘은 푹 쉬고 내일 다시 나가 보십시오.", "btnCloseDoNotEnter", "확인", "CloseDoNotEnter"));
        AddWelcomeGift(root);
        AddAnnouncements(root);

        // Announcements first: they raise the grade that the badge, the menu and the quest card then show.
        screen.Controller<EventManager>();
        screen.Controller<MyGoldInfo>();
        screen.Controller<MyCashInfo>();
        screen.Controller<Timeline>();
        screen.Controller<WallClock>();
        screen.Controller<SceneManager>();
        screen.Controller<HomeManager>();
        screen.Controller<SleepManager>();
        screen.Controller<OpenMenuManager>();
        screen.Controller<QuestPushManager>();
        screen.Controller<Achievements.AchievementCheck>();
    }

    private static void AddTopBar(Element root)
    {
        root.Add(Displays.Clock());
        root.Add(Displays.GoldInfo());

        // The index is the grade counted from 0 and the picture's number is one higher: grade 2,
        // told to the player as Lv.3, shows Grade3. The seventh badge, index 6, is the one
        // HomeManager picks once the story's end was announced.
        for (var i = 0; i < 7; i++)
        {
            root.Add(new Image("myGrade[" + Decimal(i) + "]", "UI_Icon/Grade" + Decimal(i + 1)) { KeepAspect = true }
                .At(UiKit.Margin, 66, 110, 110));
        }

        const float questW = 440;
        // The whole card is the button to the story map. QuestPushManager replaces its texts and
        // brand icon with those of the current quest, and hides the card once the story is over.
        var quest = new Button("imageQuestPush", "GoToStoryMap")
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Cream.WithAlpha(240),
            CornerRadius = 24,
            Shadow = true,
            Outline = Palette.Blush,
        }.At(UiKit.CanvasWidth - UiKit.Margin - questW, 64, questW, 128);
        quest.Add(UiKit.Picture("iconBrand", "UI_Icon/Brand01", 14, 8, 36, 36).With(p => p.KeepAspect = true));
        quest.Add(UiKit.Text("textStageNum", "스토리 1-1", 58, 8, 150, 36, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        quest.Add(UiKit.Text("textQuestBrand", "", 206, 8, 120, 36, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        quest.Add(UiKit.Text("textQuestGo", "스토리로 ▶", 326, 8, 100, 36, UiKit.TextSize.Small, TextAlign.Right, Palette.Rose, bold: true));
        // Not centred vertically, so a comment of one line starts at the same height as one of
        // two.
        quest.Add(UiKit.Text("textQuestComment", "", 18, 46, questW - 36, 48, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink, bold: true)
            .With(l => l.CenterVertically = false));
        // Filled only for a making quest, with the owned and the needed number; QuestPushManager
        // then turns it grey while short and rose when met.
        quest.Add(UiKit.Text("textQuestCount", "", 18, 96, 240, 24, UiKit.TextSize.Small, TextAlign.Left, Palette.Grey, bold: true));
        // Starts at x 280 and ends at 422, leaving the same 18 at the right that the texts leave
        // at the left. The count beside it ends at 258, so the two never meet. Shown for battle
        // quests only.
        var tip = new Element("imageBattleTip") { Fill = Palette.Butter, CornerRadius = 12 }.At(questW - 160, 96, 142, 24);
        tip.Add(UiKit.Text("textBattleTip", "코디 대결 스테이지", 0, 0, 142, 24, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        quest.Add(tip);
        root.Add(quest);
    }

    private static void AddMenu(Element root)
    {
        // Making, on the left.
        root.Add(UiKit.MenuButton("btnCloset", "옷장", "Menu_Closet", LeftX, TopY, "GoToCloset"));
        root.Add(UiKit.MenuButton("btnMake", "의상 제작", "Menu_Make", LeftX, TopY + Column, "GoToMake"));
        // The locked tile and the real entry take the same place, and the entry is added second.
        // When OpenMenuManager shows the entry it covers the tile, so the tile itself is never
        // switched off; swapping the two lines would leave the lock on top.
        root.Add(Locked(OpenMenuManager.MakeUpLock, LeftX, TopY + (2 * Column)));
        root.Add(UiKit.MenuButton("makeUp", "메이크업", "Menu_MakeUp", LeftX, TopY + (2 * Column), "GoToMakeUp"));

        // Going out, on the right; the job and the battle carry the fortune and sleep marks.
        root.Add(UiKit.MenuButton("btnStoryMap", "스토리", "Menu_Story", RightX, TopY, "GoToStoryMap"));
        root.Add(Locked(OpenMenuManager.FreePlayLock, RightX, TopY + Column));
        // Kept in a variable because the marks become its children and so stay hidden with it
        // while the battle is locked. Its operation is HomeManager's, which checks the hour before
        // leaving.
        var freePlay = root.Add(UiKit.MenuButton("freePlay", "코디 대결", "Menu_Battle", RightX, TopY + Column, "GotoFreePlay"));
        // Both marks take the same corner. HomeManager shows at most one: the fortune's before
        // hour 24, the sleep mark from then on.
        freePlay.Add(Mark("imageFreePlayDay", "UI_Icon/Fortune2"));
        freePlay.Add(Mark("imageSleepFreePlay", "UI_Icon/Sleep"));
        root.Add(Locked(OpenMenuManager.PartTimeLock, RightX, TopY + (2 * Column)));
        var partTime = root.Add(UiKit.MenuButton("partTime", "아르바이트", "Menu_Job", RightX, TopY + (2 * Column), "GotoPartTime"));
        partTime.Add(Mark("imagePartTimeDay", "UI_Icon/Fortune1"));
        partTime.Add(Mark("imageSleepPartTime", "UI_Icon/Sleep"));

        // The rest in a dock along the bottom, and sleep in the corner, where the day ends.
        const float dockWidth = (4 * 112) + (3 * 16) + 32;
        // The width comes to 448 for four tiles, 48 for three gaps and 32 for the padding, 528 in
        // all, and the rest of the canvas is split evenly on both sides.
        var dockX = (UiKit.CanvasWidth - dockWidth) / 2;
        root.Add(new Element("dock") { Fill = Palette.Cream.WithAlpha(150), CornerRadius = 32 }.At(dockX, DockY - 12, dockWidth, 136));
        // Each row gives the element name, the caption, the icon and the operation. The row's
        // place sets its position, and AddTutorialHand expects the help tile at index 2.
        string[][] dock =
        [
            ["btnStore", "상점", "Menu_Store", "GoToStore"],
            ["btnAchievement", "업적", "Menu_Achievement", "GoToAchievement"],
            ["btnTutorial", "도움말", "Menu_Tutorial", "GoToTutorial"],
            ["btnOption", "설정", "Menu_Option", "GoToOption"],
        ];
        // The step of 128 is a tile of 112 and a gap of 16. The loop follows the number of rows
        // but the dock's width does not, so a further row needs dockWidth and the hand's position
        // changed too.
        for (var i = 0; i < dock.Length; i++)
        {
            var d = dock[i];
            root.Add(UiKit.MenuButton(d[0], d[1], d[2], dockX + 16 + (i * 128), DockY, d[3]));
        }

        root.Add(UiKit.MenuButton("btnShowSleep", "잠자기", "Sleep", RightX, DockY, "ShowSleep")
            .With(b => b.Fill = Palette.Butter));
    }

    /// <summary>The tile under a menu entry that the story has not opened yet; pressed, it tells what opens it.</summary>
    private static Button Locked(OpenMenuManager.MenuLock entry, float x, float y) =>
        UiKit.LockedMenuButton(entry.Tile, entry.Caption, entry.Icon, entry.Hint, x, y, entry.Operation);

    /// <summary>
    /// Hangs over the tile's upper right corner: 76 + 46 is 122, which is 10 past the tile's width
    /// of 112, and it starts 10 above the top.
    /// </summary>
    private static Image Mark(string name, string picture) =>
        new Image(name, picture) { KeepAspect = true }.At(76, -10, 46, 46);

    private static void AddTutorialHand(Element root)
    {
        // Repeats AddMenu's dock arithmetic to find the left edge of the third tile, so a change
        // to the dock must be made here as well.
        const float x = ((UiKit.CanvasWidth - ((4 * 112) + (3 * 16) + 32)) / 2) + 16 + (2 * 128);
        // The group is 260 wide and the tile 112, so moving it left by half the difference, 74,
        // centres it over the tile. The bubble's 52 and the arrow's 40 make up its height of 92,
        // which puts the arrow's foot right at the tile's top.
        var hand = UiKit.Group("tutorialHand", x - 74, DockY - 92, 260, 92);
        var bubble = UiKit.Card("tutorialHandBubble", 0, 0, 260, 52, Palette.Butter);
        // The hint is only to be read, so touches on it are left to what lies beneath.
        bubble.BlocksTouches = false;
        bubble.Add(UiKit.Text("textTutorialHand", "처음이라면 여기부터 봐요!", 0, 0, 260, 52, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        hand.Add(bubble);
        // A pulsing arrow pointing down at the help tile (the stage arrow points right and reads as a play button).
        var arrow = new Effect("effectTutorialHand") { Motion = EffectMotion.Pulse, Duration = 1f }.At(104, 52, 52, 40);
        arrow.Add(UiKit.Text("textTutorialArrow", "▼", 0, 0, 52, 40, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose, bold: true));
        hand.Add(arrow);
        root.Add(hand);
    }

    /// <summary>
    /// Builds the parts for going to bed, sleeping and waking on top of one another; this method
    /// hides none of them, so the choice among them is made at run time. The names ending in 01, 02
    /// and 03 follow that order.
    /// </summary>
    private static void AddSleepPanel(Element root)
    {
        var (veil, card) = UiKit.Modal("uiSleep", "uiSleepCard", 960, 560);
        card.Add(UiKit.Text("textSleepTitle", "소라의 침대", 0, 22, 960, 44, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Button("btnCloseSleep", "닫기", 840, 20, 100, 52, "CloseSleep", ButtonStyle.Secondary, UiKit.TextSize.Label)
            .AsCancel());

        card.Add(new Element("sleepFrame") { Fill = Palette.Sky.WithAlpha(160), CornerRadius = 180 }.At(50, 100, 380, 380));
        // All three pictures share one rectangle, set 10 inside the frame on each side.
        for (var i = 1; i <= 3; i++)
        {
            card.Add(new Image("imageSleepSora0" + Decimal(i), "Sleep/Sora0" + Decimal(i)) { KeepAspect = true }.At(60, 110, 360, 360));
        }

        card.Add(Bubble("imageSleepComment01", "하암~ 오늘도 열심히 했다.\n이제 슬슬 잠자리에 들어 볼까?", "잠을 자면 10분 뒤에 다음 날이 밝아요.\n게임을 꺼 두어도 시간은 흘러가요."));
        card.Add(Bubble("imageSleepComment02", "쿨쿨… 새근새근…", "다이아 1개로 바로 일어날 수도 있어요."));
        card.Add(Bubble("imageSleepComment03", "으음~ 잘 잤다!\n오늘은 무슨 요일이더라?", null));

        // Takes exactly the same rectangle as the weekday card below, because the countdown and
        // the new day are never meant to be seen together.
        var timer = UiKit.Card("imageTimer", 470, 262, 440, 140, Palette.Sky);
        timer.Add(UiKit.Text("textTimerTitle", "일어나기까지", 0, 10, 440, 28, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        // The starting texts, 09 and 60, are the top of the ranges HomeKeys gives for the
        // countdown: 9 minutes and 60 seconds, the 10 minutes promised in the first bubble.
        timer.Add(UiKit.Text("textTimerMinute", "09", 70, 40, 130, 86, 64, TextAlign.Right, Palette.Ink, bold: true));
        timer.Add(UiKit.Text("textTimerColon", ":", 200, 40, 40, 86, 64, TextAlign.Center, Palette.Ink, bold: true));
        timer.Add(UiKit.Text("textTimerSecond", "60", 240, 40, 130, 86, 64, TextAlign.Left, Palette.Ink, bold: true));
        card.Add(timer);

        var days = UiKit.Card("image7Days", 470, 262, 440, 140, Palette.Mint);
        days.Add(UiKit.Text("textTomorrow", "새로운 하루", 0, 10, 440, 28, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        // Seven labels on one spot, one for each weekday, with the index as the day counted from
        // Monday.
        for (var i = 0; i < 7; i++)
        {
            days.Add(new Label("imageWeekDays[" + Decimal(i) + "]", WeekDayNames[i])
            {
                FontSize = UiKit.TextSize.Title,
                Bold = true,
                Align = TextAlign.Center,
                Color = i >= 5 ? Palette.Rose : Palette.Ink,
                Fill = Palette.Cream,
                CornerRadius = 30,
            }.At(100, 50, 240, 70));
        }

        card.Add(days);

        card.Add(UiKit.Button("btnSleep01_StartSleep", "잠자기", 470, 430, 440, 76, "OpenConfirmStartSleep", size: UiKit.TextSize.Heading)
            .AsDefault());
        // Stands 10 higher than the other two buttons to leave room for the line of used skips,
        // which reaches y 530 in a card 560 high. The spaces before the caption keep it clear of
        // the icon. Unlike those buttons it is not the default.
        var useCash = UiKit.Button("btnSleep02_UseCash", "      다이아 1개로 일어나기", 470, 420, 440, 76, "ConfirmUsingCash", size: UiKit.TextSize.Body);
        useCash.Add(UiKit.Picture("iconUseCash", "UI_Icon/Cash", 40, 18, 40, 40));
        // A child of the button, so it comes and goes with it. The limit of 5 is also the upper
        // bound in HomeKeys.SkipsUsedOf; the two must agree.
        useCash.Add(UiKit.Text("textRealTimeSleepLimit", "( 0 / 5 회 사용 )", 0, 82, 440, 28, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(useCash);
        card.Add(UiKit.Button("btnSleep03_StartNextDay", "새로운 하루 시작!", 470, 430, 440, 76, "StartNextDay", size: UiKit.TextSize.Heading)
            .AsDefault());
        // Adding the veil brings the card with it. The diamond display, the questions and the
        // messages are added later so that they lie above the panel.
        root.Add(veil);

        // The diamonds are in the top bar beside the gold, cloth and ribbons at all times. They are drawn
        // above the panel's veil, so the panel shows them too; its own part (uiCashInfo) is the way to
        // the store beside them, shown with the panel.
        root.Add(Displays.CashInfo(CashX));
        // Its left edge is the pill's less its own width of 44 and a gap of 8, so it follows the
        // pill when CashX changes.
        var cash = UiKit.Group("uiCashInfo", CashX - 44 - 8, 10, 44, 44);
        cash.Add(UiKit.Button("btnAddCash", "+", 0, 0, 44, 44, "AddCash", size: UiKit.TextSize.Heading));
        root.Add(cash);

        // The panel's buttons only open these questions; the sleep or the payment itself hangs on
        // the yes button's operation.
        root.Add(Confirm("uiConfirmStartSleep", "잠자리에 드시겠습니까?\n잠을 자면 오늘 하루가 끝납니다.", "잘래요", "StartSleep", "아직이요", "CloseConfirmStartSleep"));
        root.Add(Confirm("uiConfirmUsingCash", "다이아 1개를 사용하여\n지금 바로 일어나시겠습니까?", "사용하기", "UseCash", "취소", "CloseConfirmUsingCash"));
        // Its yes button calls the same operation as the plus button beside the diamonds.
        root.Add(Confirm("uiNotEnoughCash", "다이아가 부족합니다.\n상점에서 다이아를 모을 수 있습니다.", "상점 가기", "AddCash", "닫기", "CloseUiNotEnoughCash"));
        root.Add(UiKit.Message("uiSleepSystem", "textSleepSystemMessage", "", "btnCloseSleepSystem", "확인", "CloseDoNotGoHome"));
    }

    /// <summary>Sora's speech bubble beside her picture, with a line of explanation under it.</summary>
    private static Element Bubble(string name, string speech, string? note)
    {
        // Ends at y 242, 20 above the card with the timer or the weekday.
        var bubble = UiKit.Card(name, 470, 96, 440, 146, Palette.Blush.WithAlpha(235));
        bubble.BlocksTouches = false;
        bubble.Add(UiKit.Text(name + "Speech", speech, 24, 14, 392, 72, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink, bold: true));
        // Without a note the bubble keeps its size and only the speech is added, as for waking up.
        if (note is not null)
        {
            bubble.Add(UiKit.Text(name + "Note", note, 24, 88, 392, 50, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        }

        return bubble;
    }

    /// <summary>A modal question with a yes button (rose) and a no button (cream).</summary>
    private static Element Confirm(string name, string question, string yes, string yesOp, string no, string noOp) =>
        Dialogs.Confirm(name, question, new DialogButton(yes, yesOp), new DialogButton(no, noOp));

    /// <summary>
    /// Builds the notice only; nothing is added to the purse here.
    /// </summary>
    private static void AddWelcomeGift(Element root) =>
        root.Add(Dialogs.Notice(
            "uiGetCash",
            "라온패션고에 오신 것을 환영합니다.\n입학 선물로 다이아 1개를 드립니다.",
            new DialogButton("받기", "CloseGetCash", "btnGetCash"),
            "입학을 축하합니다!",
            textName: "textGetCash",
            art: Dialogs.Icon("iconGetCash", "UI_Icon/Cash", 80)));

    /// <summary>
    /// EventManager fills and shows both notices, and one visit may need both. The chapter's notice
    /// is added last, so it lies above the menu notice and is read first.
    /// </summary>
    private static void AddAnnouncements(Element root)
    {
        // The makeup icon starts hidden because EventManager only ever shows it. The job and
        // battle icons need no such start, as each message sets both.
        root.Add(Dialogs.Notice(
            "uiOpenHomeMenu",
            "",
            new DialogButton("확인", "CloseOpenHomeMenu", "btnCloseOpenHomeMenu"),
            textName: "textOpenHomeMenuMessage",
            art: [Dialogs.Icon("iconPartTime", "UI_Icon/Menu_Job", 100), Dialogs.Icon("iconFreePlay", "UI_Icon/Menu_Battle", 100), Dialogs.Icon("iconMakeUp", "UI_Icon/Menu_MakeUp", 100).Hidden()]));

        // Grouped so that the last chapter's announcement, which opens no brand, can hide them all
        // at once.
        var brands = UiKit.Group("imageBrandIcon", 0, 0, 100, 100);
        // The picture's number is two above the index: clearing chapter 1 shows iconBrand[0],
        // which is Brand02.
        for (var i = 0; i < 5; i++)
        {
            brands.Add(Dialogs.Icon("iconBrand[" + Decimal(i) + "]", "UI_Icon/Brand0" + Decimal(i + 2), 100));
        }

        // If several chapters are due in one visit, each overwrites the text, so the notice shows
        // the last one's message.
        root.Add(Dialogs.Notice(
            "uiEvent",
            "",
            new DialogButton("확인", "CloseEvent", "btnCloseEvent"),
            "축하합니다!",
            h: 420,
            textName: "textEventMessage",
            art: brands));
    }
}
