using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle.Screens;

/// <summary>
/// The coordination battle on the runway. Three cameras look at one stage (<see cref="FreePlayStage"/>):
/// the matching camera, with the student on the runway and her card beside her; the dressing camera, with
/// Sora beside the closet (the closet's lists, outfit-set panel and full-screen view, as on "Closet"); and the
/// reveal camera, close up, rising from the shoes. On the stage: the lit wall behind the figures, the two
/// figures on the shared avatar pictures, their score badges and the winner's ring of stars.
/// </summary>
public sealed class FreePlayScreen : ScreenDefinition
{
    /// <summary>The stage's middle, where both figures stand (their 320×600 frames' left and top).</summary>
    public const float FigureX = 480;
    public const float FigureY = 64;

    /// <summary>The matching camera looks this far right of the middle, so the student stands left of her card.</summary>
    public const float MatchingCameraX = 190;

    /// <summary>The reveal camera's close-up and its resting height: it starts 6 units lower, at her shoes.</summary>
    public const float RevealZoom = 1.8f;
    public const float RevealCameraY = -300;

    public override string Name => ScreenNames.FreePlay;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgEasy", "Bg/Battle_Easy"));
        root.Add(UiKit.Background("bgHard", "Bg/Battle_Hard"));
        root.Add(UiKit.Background("bgMove", "Bg/Battle_Move"));

        var camNpc = root.Add(new CameraView("camNpc") { CameraX = MatchingCameraX }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        camNpc.Add(UiKit.Group("stageNpc"));
        var camMain = root.Add(new CameraView("camMain").At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        camMain.Add(UiKit.Background("bgMoveCloset", "Bg/Closet"));
        var stageMain = camMain.Add(UiKit.Group("stageMain"));
        var camMove = root.Add(new CameraView("camMove") { Scale = RevealZoom, CameraY = RevealCameraY }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight));
        camMove.Add(UiKit.Group("stageMove"));

        // The closet of the dressing step, seen through the dressing camera, Sora on the stage behind it.
        var wardrobe = WardrobeGroup.Build(screen, new WardrobeOptions
        {
            AvatarY = FigureY,
            Preselect = true,
            HomeText = "나가기",
            HomeOperation = "ShowExitUI",
        });
        root.Remove(wardrobe.Root);
        camMain.Add(wardrobe.Root);
        stageMain.Add(Stage(wardrobe));
        BattleOwnWardrobeButtons(wardrobe);

        root.Add(Stars());
        root.Add(ScoreBoard());
        root.Add(Matching());
        root.Add(NpcInfo());
        root.Add(DressingButtons());
        root.Add(LoseTime());
        root.Add(Verdict());
        root.Add(RevealButtons());
        root.Add(SumPoint());
        root.Add(Dialogs.Confirm(
            "uiExit",
            "대결을 그만두고 로비로 돌아갈까요?\n지나간 시간은 돌아오지 않습니다.",
            yes: new DialogButton("그만두기", "ExitAnswerYes", "btnExitYes"),
            no: new DialogButton("계속하기", "ExitAnswerNo", "btnExitNo"),
            risky: true));
        root.Add(Reward());
        root.Add(Displays.GoldInfo());
        root.Add(Dialogs.Notice(
            "uiDoNotPlay",
            "너무 늦은 시간입니다.\n대결은 오후 10시까지만 시작할 수 있습니다.",
            new DialogButton("확인", "CloseDoNotPlay", "btnCloseDoNotPlay"),
            heading: "오늘은 여기까지"));

        screen.Controller<FreePlayNpcManager>("uiNpc");
        screen.Controller<FreePlayStage>();
        screen.Controller<FreePlayManager>();
        screen.Controller<MyGoldInfo>();
        screen.Controller<Timeline>();
        screen.Controller<BgMove>("bgMove");
    }

    /// <summary>
    /// The stage: the wall and the winner's rings behind, the student and Sora (moved over from the wardrobe,
    /// with her shadow, into her spot), and the two score badges beside them as they stand apart.
    /// </summary>
    private static Element Stage(WardrobeGroup wardrobe)
    {
        var stage = UiKit.Group("uiStage");
        var middle = FigureX + 160;

        // The wall stands in a spot of its own, which the stage keeps out of the closet while Sora dresses.
        var wall = stage.Add(UiKit.Group("uiWallSpot")).Add(new Image("aniWall", "Battle/Wall").At(middle - 210, FigureY - 14, 420, 620));
        wall.Add(new Effect("effectWallLeft", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.6f }.At(24, 40, 70, 70));
        wall.Add(new Effect("effectWallRight", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 2.1f }.At(326, 90, 70, 70));

        var apart = FreePlayManager.SideBySide * FreePlayStage.Unit;
        stage.Add(new Effect("effectWinnerCharacter", "Effect/Success") { Motion = EffectMotion.Sparkle, Duration = 2.4f }.At(middle - apart - 230, FigureY + 80, 460, 460));
        stage.Add(new Effect("effectWinnerNPC", "Effect/Success") { Motion = EffectMotion.Sparkle, Duration = 2.4f }.At(middle + apart - 230, FigureY + 80, 460, 460));

        // Each figure stands in a holder with her shadow: the holder is what shows, hides and steps aside.
        var npc = stage.Add(UiKit.Group("uiNpcFigure"));
        npc.Add(Shadow("uiNpcShadow", FigureX, FigureY));
        npc.Add(WardrobeGroup.Figure("uiNpc", FigureX, FigureY, body: 0));

        // Sora keeps the wardrobe's place inside her spot, which is what moves her between the lists and the stage.
        var avatar = wardrobe.Avatar;
        var shadow = wardrobe.Root.Child("uiAvatarShadow")!;
        var spot = stage.Add(UiKit.Group("uiMySpot", FigureX - avatar.X, 0));
        var mine = spot.Add(UiKit.Group("uiMyFigure"));
        wardrobe.Root.Remove(shadow);
        wardrobe.Root.Remove(avatar);
        mine.Add(shadow);
        mine.Add(avatar);

        stage.Add(ScoreBadge("imageMyScore", "textMyScoreBadge", "나", middle - apart - 340, Palette.Rose));
        stage.Add(ScoreBadge("imageNpcScore", "textNpcScoreBadge", "상대", middle + apart + 140, Palette.Lilac.Darker(0.35f)));
        return stage;
    }

    private static Element Shadow(string name, float figureX, float figureY) =>
        new Element(name) { Fill = Palette.Ink.WithAlpha(26), CornerRadius = 9 }.At(figureX + 100, figureY + 582, 120, 18);

    private static Image ScoreBadge(string name, string textName, string who, float x, Rgba tone)
    {
        var badge = new Image(name, "Battle/ScoreBadge").At(x, FigureY + 200, 200, 220);
        badge.Add(UiKit.Text(name + "Who", who, 0, 34, 200, 32, TextStyle.Label.Centred().In(tone)));
        badge.Add(UiKit.Text(textName, "0", 0, 62, 200, 64, TextStyle.Title.Sized(48).In(Palette.Ink)));
        badge.Add(UiKit.Text(name + "Unit", "점", 0, 122, 200, 28, TextStyle.Label.Centred()));
        return badge;
    }

    /// <summary>
    /// The wardrobe's buttons that open and close a view answer the battle on this screen, so its own buttons
    /// step back and return with them; the full-screen view's way back sits in `uiCharacterFullScreen`.
    /// </summary>
    private static void BattleOwnWardrobeButtons(WardrobeGroup wardrobe)
    {
        var root = wardrobe.Root;
        ((Button)root.FindAll("btnFullScreen").Single()).Operation = "ShowCharacterFullScreen";
        var close = (Button)root.Child("btnCloseFullScreen")!;
        close.Operation = "ShowBtnConfirm";
        root.Remove(close);
        var fullScreen = root.Add(UiKit.Group("uiCharacterFullScreen"));
        fullScreen.Add(close);
        ((Button)root.FindAll("btnGoHome").Single()).AsBack();

        // The set panel's confirmation sits under the top bar, clear of the battle's pills.
        var toast = root.Child("imageSuccessLoad")!;
        toast.X = Place.Centre(toast.Width, UiKit.CanvasWidth) + 220;
        toast.Y = 96;
    }

    /// <summary>Sparkles around her face when the camera reaches it.</summary>
    private static Element Stars()
    {
        var stars = UiKit.Group("uiStars");
        stars.Add(new Effect("effectStar01", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.2f }.At(420, 150, 130, 130));
        stars.Add(new Effect("effectStar02", "Effect/Star") { Motion = EffectMotion.Sparkle, Duration = 1.5f }.At(760, 300, 110, 110));
        return stars;
    }

    /// <summary>The score board over the reveal: the player's score for the student's brand.</summary>
    private static Element ScoreBoard()
    {
        var board = UiKit.Card("uiScore", 510, 12, 420, 76, Tone.Cream.Faded(240));
        board.BlocksTouches = false;
        board.Add(UiKit.Text("textScoreTitle", "내 코디 점수", 28, 0, 200, 76, TextStyle.Label));
        board.Add(UiKit.Text("textMyScore", "0", 200, 0, 150, 76, TextStyle.Title.Right()));
        board.Add(UiKit.Text("textScoreUnit", "점", 354, 0, 50, 76, TextStyle.Label));
        return board;
    }

    /// <summary>The matching panel: the mode, the way back, another draw and the start; the searching picture.</summary>
    private static Element Matching()
    {
        var panel = UiKit.Group("uiFreePlay");
        panel.Add(UiKit.Button("btnBackToLobby", "로비로", UiKit.Margin, 12, 160, 56, "BackToLobby", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        var mode = panel.Add(UiKit.Surface("imageMode", 200, 14, 240, 52, Tone.Blush, radius: 26));
        mode.Add(UiKit.Text("textModeName", "일반 모드", 0, 0, 240, 52, TextStyle.Label.Centred().Accent()));

        var finding = panel.Add(new Image("imageFindingEnemy", "Battle/Finding") { KeepAspect = true }.At(290, 150, 320, 380));
        finding.Add(UiKit.Text("textFindingEnemy", "상대를 찾고 있어요…", -40, 392, 400, 44, TextStyle.Heading.OneLine()));

        panel.Add(UiKit.Button("btnFindingAgain", "다른 상대 찾기", 770, 470, 420, 64, "FindingAgain", ButtonStyle.Secondary));
        panel.Add(UiKit.Button("btnStartPlay", "대결 시작!", 770, 550, 420, 84, "StartPlay", ButtonStyle.Primary, UiKit.TextSize.Heading).AsDefault());
        return panel;
    }

    /// <summary>
    /// What the player knows of the student: in the matching, a card beside her; while dressing, a pill in the
    /// top bar with her brand and the score to reach.
    /// </summary>
    private static Element NpcInfo()
    {
        var info = UiKit.Group("uiNpcInfo");
        var card = info.Add(UiKit.Card("uiNpcInfoCard", 770, 110, 420, 330, Tone.Cream.Faded(245)));
        card.Add(UiKit.Text("textNpcInfoTitle", "오늘의 상대", 0, 20, 420, 40, TextStyle.Heading));
        card.Add(new Image("imageNpcPointType", "UI_Icon/Brand01") { KeepAspect = true }.At(34, 84, 120, 120));
        card.Add(UiKit.Text("textNpcBrandCaption", "브랜드", 176, 86, 220, 28, TextStyle.Small.Muted()));
        card.Add(UiKit.Text("textNpcLevelName", "", 176, 112, 230, 44, TextStyle.Heading.Left().In(Palette.Ink)));
        card.Add(UiKit.Text("textNpcPointCaption", "별 점수", 176, 158, 220, 28, TextStyle.Small.Muted()));
        card.Add(UiKit.Text("textNpcPoint01", "0", 176, 180, 100, 52, TextStyle.Title.Right()));
        card.Add(UiKit.Text("textNpcPointUnit", "점", 282, 188, 60, 44, TextStyle.Label));
        card.Add(UiKit.Text("textNpcInfoHint", "상대 브랜드의 아이템만 점수가 돼요.\n같거나 높은 점수면 이겨요!", 20, 240, 380, 72, TextStyle.Small.Centred()));

        var goal = info.Add(UiKit.Surface("uiNpcInfoGoal", 500, 12, 430, 56, Tone.Cream.Faded(245), radius: 28));
        goal.Add(new Image("imageNpcPointTypeGoal", "UI_Icon/Brand01") { KeepAspect = true }.At(8, 6, 44, 44));
        goal.Add(UiKit.Text("textNpcBrandGoal", "", 58, 0, 170, 56, TextStyle.Label.OneLine()));
        goal.Add(UiKit.Text("textNpcGoalCaption", "목표", 232, 0, 56, 56, TextStyle.Small.Muted().Right()));
        goal.Add(UiKit.Text("textNpcPoint02", "0", 292, 0, 90, 56, TextStyle.Heading.Right()));
        goal.Add(UiKit.Text("textNpcGoalUnit", "점", 386, 0, 36, 56, TextStyle.Label));
        return info;
    }

    /// <summary>The dressing step's own button: the decision, under Sora's feet.</summary>
    private static Element DressingButtons()
    {
        var buttons = UiKit.Group("uiFreePlayBtns");
        buttons.Add(UiKit.Button("btnShowMyDressPoint", "코디 완성!", 110, 652, 300, 60, "ShowMyDressPoint", ButtonStyle.Primary, UiKit.TextSize.Heading));
        return buttons;
    }

    /// <summary>The clock, with the two hours the battle took.</summary>
    private static Element LoseTime()
    {
        var notice = UiKit.Group("uiLoseTime", 196, 12, 300, 56);
        notice.Add(Displays.Clock(0, 6));
        var chip = notice.Add(UiKit.Surface("imageLoseTime", 218, 8, 80, 40, Tone.Butter, radius: 20));
        chip.Add(UiKit.Text("textLoseTime", "+2시간", 0, 0, 80, 40, TextStyle.Small.Bold().Centred()));
        return notice;
    }

    /// <summary>The verdict beside Sora: the win or the loss, and the way on.</summary>
    private static Element Verdict()
    {
        var verdict = UiKit.Group("uiVerdict");
        verdict.Add(new Effect("effectWin", "Effect/Win") { Motion = EffectMotion.Pop, Duration = 0.7f }.At(770, 40, 420, 420));
        var win = verdict.Add(new Image("imageWin", "Battle/Win") { KeepAspect = true }.At(740, 170, 480, 240));
        win.Add(UiKit.Text("textWin", "승리!", 0, 78, 480, 70, TextStyle.Title.Sized(52).In(Palette.Ink)));
        win.Add(UiKit.Surface("imageWinComment", 50, 196, 380, 44, Tone.Cream.Faded(235), radius: 22).Holding(
            UiKit.Text("textWinComment", "오늘의 코디가 더 멋졌어요!", 0, 0, 380, 44, TextStyle.Label.Centred())));
        verdict.Add(new Effect("effectLose", "Effect/Lose") { Motion = EffectMotion.Rise, Duration = 2f }.At(880, 20, 200, 200));
        var lose = verdict.Add(new Image("imageLose", "Battle/Lose") { KeepAspect = true }.At(740, 170, 480, 240));
        lose.Add(UiKit.Text("textLose", "아쉬워요…", 0, 78, 480, 70, TextStyle.Title.Sized(48).In(Palette.Ink)));
        lose.Add(UiKit.Surface("imageLoseComment", 20, 196, 440, 44, Tone.Cream.Faded(235), radius: 22).Holding(
            UiKit.Text("textLoseComment", "상대 브랜드의 별점 높은 옷을 입어 봐요.", 0, 0, 440, 44, TextStyle.Label.Centred())));
        return verdict;
    }

    /// <summary>The buttons that move the reveal on, one at a time.</summary>
    private static Element RevealButtons()
    {
        var buttons = UiKit.Group("uiRevealButtons");
        const float x = 900, y = 612, w = 340, h = 76;
        buttons.Add(UiKit.Button("btnShowNpcOutfits", "상대 코디 보기", x, y, w, h, "ShowNpcOutfits").AsDefault());
        buttons.Add(UiKit.Button("btnShowAllOutfits", "나란히 비교하기", x, y, w, h, "ShowAllOutfits").AsDefault());
        buttons.Add(UiKit.Button("btnShowWinner", "결과 보기", Place.Centre(w, UiKit.CanvasWidth), y, w, h, "ShowWinner").AsDefault());
        buttons.Add(UiKit.Button("btnShowResultWin", "보상 받기", 810, 470, 360, 80, "ResultWin", ButtonStyle.Primary, UiKit.TextSize.Heading).AsDefault());
        buttons.Add(UiKit.Button("btnShowResultLose", "로비로 돌아가기", 810, 470, 360, 80, "ResultLose", ButtonStyle.Primary, UiKit.TextSize.Heading).AsDefault());
        return buttons;
    }

    /// <summary>The score confirmation of the decide button.</summary>
    private static Element SumPoint()
    {
        var dialog = Dialogs.Confirm(
            "uiSumPoint",
            "상대 브랜드의 아이템만 점수가 돼요.",
            yes: new DialogButton("대결하기", "SumPointAnswerYes", "btnSumPointYes"),
            no: new DialogButton("다시 고르기", "SumPointAnswerNo", "btnSumPointNo"),
            heading: "이 코디로 대결할까요?",
            h: 400);
        var card = Dialogs.CardOf(dialog);
        var hint = card.Child("uiSumPointText")!;
        hint.Y = 228;
        hint.Height = 48;
        card.Add(UiKit.Text("textSumPointCaption", "내 코디 점수", 0, 92, 640, 30, TextStyle.Small.Muted().Centred()));
        card.Add(UiKit.Text("textMyDressPoint", "0", 170, 118, 220, 100, TextStyle.Title.Sized(72).Right()));
        card.Add(UiKit.Text("textSumPointUnit", "점", 400, 150, 80, 50, TextStyle.Heading.Left().In(Palette.Ink)));
        return dialog;
    }

    /// <summary>The reward panel of a win: what was earned, and another battle, the lobby or home.</summary>
    private static Element Reward()
    {
        var dialog = Dialogs.Notice(
            "uiGetReward",
            "",
            new DialogButton("한 번 더!", "Replay", "btnReplay"),
            heading: "승리 보상",
            h: 400,
            textName: "textGetReward",
            escapeCloses: false,
            art: [Dialogs.Icon("imageIconRewardMaterial01", "UI_Icon/Cloth"), Dialogs.Icon("imageIconRewardMaterial02", "UI_Icon/Ribbon")]);
        var card = Dialogs.CardOf(dialog);
        var replay = card.Child("btnReplay")!;
        card.Remove(replay);
        card.Row(replay.Y, 20,
            UiKit.Button("btnGoToHome", "홈으로", "GoToHome", ButtonStyle.Secondary).Sized(180, Dialogs.ButtonHeight),
            UiKit.Button("btnRewardToLobby", "로비로", "BackToLobby", ButtonStyle.Secondary).Sized(180, Dialogs.ButtonHeight).AsCancel(),
            replay.Sized(200, Dialogs.ButtonHeight));
        return dialog;
    }
}
