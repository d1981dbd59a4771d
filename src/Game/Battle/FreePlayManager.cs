using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Money;
using RunwayDays.Game.Home;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Battle;

/// <summary>
/// A coordination battle. A student of the player's level is drawn (again as often as the player likes,
/// after a short search); starting the battle spends 2 hours; the player dresses with the closet and
/// decides; only her worn items of the student's brand score. The reveal camera shows the player's outfit
/// from the shoes up, then the student's; the two stand side by side with their scores; the verdict follows
/// (a tie wins). A win pays cloth in the normal mode or ribbons in the hard mode, doubled on the battle
/// fortune and again against a locked student.
/// </summary>
public sealed class FreePlayManager : GameController
{
    /// <summary>The class-wide hand-over: 0 the normal mode, 1 the hard mode.</summary>
    public sealed class HandOver
    {
        public int freePlayLevel;
    }

    /// <summary>The fortune (`saveHappyDay`) that doubles battle rewards.</summary>
    public const int BattleFortune = 2;

    /// <summary>Hours a battle takes.</summary>
    public const int BattleHours = 2;

    /// <summary>The reveal camera rises 50 steps of 0.1, one step a hundredth of a second: 5 units in half a second, drawn smoothly.</summary>
    public const float PanUnits = 50 * 0.1f;
    public const float PanSeconds = 50 * 0.01f;

    /// <summary>How long the two figures take to step apart for the comparison.</summary>
    public const float StepApartSeconds = 0.4f;

    /// <summary>How far the two figures step apart for the comparison, in world units.</summary>
    public const float SideBySide = 2.3f;

    /// <summary>The last hour at which another battle may start from here.</summary>
    public int enterTime = 22;

    /// <summary>The player's level (grade + 1), read when the screen opened.</summary>
    public int myGrade;

    /// <summary>The student: the hard-mode bonus added to her point, her score, her brand, whether she is locked.</summary>
    public int addNpcPoint;
    public int sumNpcScore;
    public int npcDressSort;
    public bool npcHide;

    /// <summary>The student's row as read.</summary>
    public int dataNpcId;
    public int dataNpcPoint;
    public int dataNpcPointType;
    public string dataNpcSortName = "";
    public string dataNpcHide = "";

    /// <summary>The player's score for the student's brand.</summary>
    public int sumMyScore;

    /// <summary>The last reward paid.</summary>
    public int rewardMaterial01;
    public int rewardMaterial02;

    /// <summary>Points per scored category (Bag … Top, id order): `bagPoint` … `topPoint`.</summary>
    private readonly int[] categoryPoint = new int[DressIds.Scored.Length];

    private CameraView camMain = null!;
    private CameraView camNpc = null!;
    private CameraView camMove = null!;
    private Image bgMove = null!;
    private Image bgMoveCloset = null!;
    private Image bgEasy = null!;
    private Image bgHard = null!;
    private Element aniWall = null!;

    private Element uiFreePlay = null!;
    private Element uiNpcInfo = null!;
    private Label textNpcLevelName = null!;
    private Label textNpcPoint01 = null!;
    private Label textNpcPoint02 = null!;
    private Image imageNpcPointType = null!;
    private Image imageFindingEnemy = null!;
    private Element uiFreePlayBtns = null!;
    private Element uiCharacterFullScreen = null!;
    private Element uiSumPoint = null!;
    private Label textMyDressPoint = null!;
    private Element uiScore = null!;
    private Label textMyScore = null!;
    private Image imageMyScore = null!;
    private Image imageNpcScore = null!;
    private Image imageWin = null!;
    private Image imageLose = null!;
    private Element uiGetReward = null!;
    private Label textGetReward = null!;
    private Image imageIconRewardMaterial01 = null!;
    private Image imageIconRewardMaterial02 = null!;
    private Element uiLoseTime = null!;
    private Element uiDoNotPlay = null!;
    private Element uiExit = null!;
    private Element uiGoldInfo = null!;

    private Effect effectWin = null!;
    private Effect effectLose = null!;
    private Effect effectWinnerCharacter = null!;
    private Effect effectWinnerNPC = null!;
    private Effect effectStar01 = null!;
    private Effect effectStar02 = null!;

    private Button btnStartPlay = null!;
    private Button btnFindingAgain = null!;
    private Button btnBackToLobby = null!;
    private Button btnShowNpcOutfits = null!;
    private Button btnShowAllOutfits = null!;
    private Button btnShowWinner = null!;
    private Button btnShowResultWin = null!;
    private Button btnShowResultLose = null!;

    // The two figures as they stand on the stage, each with her shadow.
    private Element uiMyFigure = null!;
    private Element uiNpcFigure = null!;

    // The wardrobe's own controls, hidden for the reveal.
    private Element closetUIGroup = null!;
    private Element btnBack = null!;
    private Element btnCloseFullScreen = null!;

    // What the layout adds for the player: the student's look while dressing, and the scores on the badges.
    [Optional]
    private Element? uiNpcInfoCard = null;

    [Optional]
    private Element? uiNpcInfoGoal = null;

    [Optional]
    private Image? imageNpcPointTypeGoal = null;

    [Optional]
    private Label? textNpcBrandGoal = null;

    [Optional]
    private Label? textMyScoreBadge = null;

    [Optional]
    private Label? textNpcScoreBadge = null;

    [Optional]
    private Label? textModeName = null;

    [NotFromLayout]
    private Element[] myCharacterUI = [];

    /// <summary>The player's avatar and its dressing controls, and the student's figure.</summary>
    public CharacterManager? myCharacterManager;
    public FreePlayNpcManager? freePlayNpcManager;

    private FreePlayStage? stage;

    /// <summary>Whether this battle is in the hard mode.</summary>
    public bool Hard => Statics.Get<HandOver>().freePlayLevel != 0;

    /// <summary>The points a scored category added to the player's score.</summary>
    public int Point(PartCategory category) => categoryPoint[Array.IndexOf(DressIds.Scored, category)];

    /// <summary>A win's base reward for a grade (0 … 5): cloth grade + 6 in the normal mode, ribbons grade + 1 in the hard mode.</summary>
    public static int RewardOf(int grade, bool hard) => hard ? grade + 1 : grade + 6;

    /// <summary>The reward of a win: the base, doubled on the battle fortune, doubled again against a locked student.</summary>
    public static int RewardOf(int grade, bool hard, bool fortune, bool locked) =>
        RewardOf(grade, hard) * (fortune ? 2 : 1) * (locked ? 2 : 1);

    /// <summary>The points of each scored category by its own name for the driver: bagPoint, bottomPoint, … topPoint.</summary>
    protected override void PublishFields(FieldTable fields)
    {
        foreach (var category in DressIds.Scored)
        {
            var c = category;
            fields.Add(char.ToLowerInvariant(DressIds.Name(c)[0]) + DressIds.Name(c)[1..] + "Point", () => Point(c));
        }
    }

    protected override void Create()
    {
        RegisterInstance();
        myGrade = Save.GetInt(SaveKeys.MyGrade) + 1;
        bgHard.SetShown(Hard);
        bgEasy.SetShown(!Hard);
        myCharacterUI = [closetUIGroup, btnBack, uiCharacterFullScreen];
        if (textModeName is not null)
        {
            textModeName.Text = Hard ? "실전 모드" : "일반 모드";
        }
    }

    protected override void SetUp()
    {
        myCharacterManager = Instance<CharacterManager>();
        freePlayNpcManager = Instance<FreePlayNpcManager>();
        stage = Instance<FreePlayStage>();
        if (Instance<KeepSetManager>() is { } sets)
        {
            sets.Opened += CloseFreePlayBtnForDressSet;
            sets.Closed += ShowBtnConfirm;
        }

        camMove.Hide();
        camNpc.Hide();
        uiNpcInfoGoal?.Hide();
        Avatar.Hide();
        Npc.Hide();
        foreach (var e in new Element[]
        {
            uiFreePlayBtns, uiSumPoint, uiExit, uiScore, uiDoNotPlay, uiGetReward, uiNpcInfo, uiCharacterFullScreen, uiLoseTime,
            imageMyScore, imageNpcScore, imageWin, imageLose, imageFindingEnemy,
            btnStartPlay, btnFindingAgain, btnBackToLobby, btnShowNpcOutfits, btnShowAllOutfits, btnShowWinner, btnShowResultWin, btnShowResultLose,
            effectWin, effectLose, effectWinnerCharacter, effectWinnerNPC, effectStar01, effectStar02,
        })
        {
            e.Hide();
        }

        // The matching is seen through the matching camera.
        camMain.Hide();
        camNpc.Show();
        ShowMatch();
        stage?.Snap();
    }

    /// <summary>Draws another student: a short search, then the new match. Free, and it may draw the same one.</summary>
    [Op]
    public void FindingAgain()
    {
        ClickSound();
        btnStartPlay.Hide();
        btnFindingAgain.Hide();
        freePlayNpcManager?.HideAllDress();
        uiGoldInfo.Show();
        uiNpcInfo.Hide();
        btnBackToLobby.Hide();
        imageFindingEnemy.Show();
        Run(Matching());
    }

    /// <summary>Starts the battle: 2 hours pass, and the player dresses.</summary>
    [Op]
    public void StartPlay()
    {
        ClickSound();
        bgMove.Hide();
        uiFreePlay.Hide();
        Npc.Hide();
        Avatar.Show();
        camNpc.Hide();
        camMain.Show();
        uiLoseTime.Show();
        uiFreePlayBtns.Show();
        uiNpcInfoCard?.Hide();
        uiNpcInfoGoal?.Show();
        Purse.SpendHours(BattleHours);
        RefreshClock();

        // The purse refreshes every display; while she dresses the top bar holds the clock and the goal, not the purse.
        uiGoldInfo.Hide();
        stage?.Snap();
    }

    /// <summary>The outfit-set panel opened: the battle's own buttons step back.</summary>
    public void CloseFreePlayBtnForDressSet()
    {
        ClickSound();
        uiFreePlayBtns.Hide();
    }

    /// <summary>The full-screen view of the avatar: the closet's view, with the battle's buttons out of the way.</summary>
    [Op]
    public void ShowCharacterFullScreen()
    {
        FullScreenView?.ShowFullScreen();
        uiFreePlayBtns.Hide();
        uiCharacterFullScreen.Show();
    }

    /// <summary>Back from the set panel or the full-screen view: the battle's buttons return.</summary>
    [Op]
    public void ShowBtnConfirm()
    {
        ClickSound();
        if (btnCloseFullScreen.Shown)
        {
            FullScreenView?.CloseFullScreen();
        }

        uiFreePlayBtns.Show();
        uiCharacterFullScreen.Hide();
    }

    /// <summary>The decide button: scores the worn outfit for the student's brand and asks to confirm.</summary>
    [Op]
    public void ShowMyDressPoint()
    {
        for (var i = 0; i < DressIds.Scored.Length; i++)
        {
            categoryPoint[i] = Wardrobe.WornScore(npcDressSort, DressIds.Scored[i]);
        }

        sumMyScore = Wardrobe.WornScore(npcDressSort);
        textMyDressPoint.Text = NumberText.Decimal(sumMyScore);
        textMyScore.Text = NumberText.Decimal(sumMyScore);
        if (textMyScoreBadge is not null)
        {
            textMyScoreBadge.Text = NumberText.Decimal(sumMyScore);
        }

        uiSumPoint.Show();
        ClickSound();
    }

    [Op]
    public void SumPointAnswerNo()
    {
        uiSumPoint.Hide();
        ClickSound();
    }

    /// <summary>Confirms the outfit: the closet goes, the reveal camera comes down to her shoes and the reveal starts.</summary>
    [Op]
    public void SumPointAnswerYes()
    {
        ClickSound();
        uiCharacterFullScreen.Hide();
        foreach (var e in myCharacterUI)
        {
            e.Hide();
        }

        uiNpcInfo.Hide();
        uiFreePlayBtns.Hide();
        camMain.Hide();
        camMove.Show();
        FreePlayStage.MoveCamera(camMove, 0, -6);
        uiSumPoint.Hide();
        uiScore.Show();
        bgMoveCloset.Hide();
        if (stage is not null)
        {
            stage.onStage = true;
            stage.Snap();
        }

        Run(PlayerReveal());
    }

    /// <summary>The student's turn: the camera goes down to her shoes and rises over her outfit.</summary>
    [Op]
    public void ShowNpcOutfits()
    {
        effectStar01.Hide();
        effectStar02.Hide();
        btnShowNpcOutfits.Hide();

        // The board is the player's score: it goes while the camera rises over the student's outfit.
        uiScore.Hide();
        Avatar.Hide();
        FreePlayStage.MoveCamera(camMove, 0, -5);
        aniWall.Show();
        Npc.Show();
        Run(NpcReveal());
    }

    /// <summary>Both side by side with their scores; the winner glows.</summary>
    [Op]
    public void ShowAllOutfits()
    {
        btnShowAllOutfits.Hide();
        effectStar01.Hide();
        effectStar02.Hide();
        camMove.Hide();
        camMain.Show();
        stage?.Follow();
        aniWall.Show();
        Run(Tween.Together(
            Tween.MoveBy(Avatar, -SideBySide * FreePlayStage.Unit, 0, StepApartSeconds, Ease.OutCubic),
            Tween.MoveBy(Npc, SideBySide * FreePlayStage.Unit, 0, StepApartSeconds, Ease.OutCubic)));
        Avatar.Show();
        Npc.Show();
        imageMyScore.Show();
        imageNpcScore.Show();
        (Won ? effectWinnerCharacter : effectWinnerNPC).Show();
        Run(ShowWinnerLater());
    }

    /// <summary>The verdict: Sora alone on the runway, winning or not. A tie wins.</summary>
    [Op]
    public void ShowWinner()
    {
        bgMove.Show();
        effectWinnerCharacter.Hide();
        effectWinnerNPC.Hide();
        btnShowWinner.Hide();
        Avatar.Hide();
        Npc.Hide();
        imageMyScore.Hide();
        imageNpcScore.Hide();
        camMain.Hide();
        camNpc.Show();
        stage?.Follow();
        Avatar.Show();
        FreePlayStage.MoveFigure(Avatar, SideBySide, 0);
        FreePlayStage.MoveFigure(Npc, -SideBySide, 0);
        if (Won)
        {
            effectWin.Show();
            imageWin.Show();
            btnShowResultWin.Show();
            VictorySound();
        }
        else
        {
            effectLose.Show();
            imageLose.Show();
            btnShowResultLose.Show();
        }
    }

    /// <summary>Pays a win: one more battle won and the reward, in one save action.</summary>
    [Op]
    public void ResultWin()
    {
        var grade = Save.GetInt(SaveKeys.MyGrade);
        var fortune = Save.GetInt(HomeKeys.HappyDay) == BattleFortune;
        var amount = RewardOf(grade, Hard, fortune, npcHide);
        var currency = Hard ? Currency.Ribbon : Currency.Cloth;
        Save.Atomic(() =>
        {
            Save.SetInt(BattleKeys.FreePlayWin, Purse.SaturatingAdd(Save.GetInt(BattleKeys.FreePlayWin), 1));
            Purse.Earn(currency, amount);
        });

        if (Hard)
        {
            rewardMaterial02 = amount;
        }
        else
        {
            rewardMaterial01 = amount;
        }

        imageIconRewardMaterial01.SetShown(!Hard);
        imageIconRewardMaterial02.SetShown(Hard);
        textGetReward.Text = (Hard ? "리본 " : "옷감 ") + NumberText.Decimal(amount) + "개를 얻었습니다.";
        uiGetReward.Show();
        RefreshGold();
    }

    [Op]
    public void ResultLose()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.FreePlayLobby);
    }

    /// <summary>Another battle of the same mode, unless the day is too far gone.</summary>
    [Op]
    public void Replay()
    {
        ClickSound();
        if (!Purse.HasTimeFor(enterTime))
        {
            uiDoNotPlay.Show();
            return;
        }

        Statics.Get<FreePlayLoadingManager.HandOver>().freePlayLevel = Statics.Get<HandOver>().freePlayLevel;
        Navigator.SwitchTo(ScreenNames.FreePlayLoading);
    }

    [Op]
    public void GoToHome()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.Home);
    }

    [Op]
    public void BackToLobby()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.FreePlayLobby);
    }

    [Op]
    public void ShowExitUI()
    {
        ClickSound();
        uiExit.Show();
    }

    [Op]
    public void ExitAnswerNo()
    {
        ClickSound();
        uiExit.Hide();
    }

    /// <summary>Leaves for the lobby; the hours already spent stay spent.</summary>
    [Op]
    public void ExitAnswerYes() => BackToLobby();

    [Op]
    public void CloseDoNotPlay()
    {
        ClickSound();
        uiDoNotPlay.Hide();
    }

    /// <summary>Draws a student of the player's level and shows her: brand, score, outfit; her brand goes to the closet's preselection.</summary>
    public void NpcInfoData()
    {
        var level = Math.Min(myGrade, Opponent.TopLevel);
        var first = Opponent.FirstId(level);
        var id = Random.Range(first, first + Opponent.PerLevel);
        if (Opponent.Find(Tables, id) is not { } row)
        {
            return;
        }

        dataNpcId = row.Id;
        dataNpcPoint = row.Point;
        dataNpcPointType = row.PointType;
        dataNpcSortName = row.PointName;
        dataNpcHide = row.Hide ? "on" : "off";

        npcHide = row.Hide;
        addNpcPoint = row.Score(Hard) - row.Point;
        var score = row.Score(Hard);
        textNpcLevelName.Text = row.PointName;
        textNpcPoint01.Text = NumberText.Decimal(score);
        textNpcPoint02.Text = NumberText.Decimal(score);
        imageNpcPointType.Picture = "UI_Icon/" + row.PointImage;
        if (imageNpcPointTypeGoal is not null)
        {
            imageNpcPointTypeGoal.Picture = imageNpcPointType.Picture;
        }

        if (textNpcBrandGoal is not null)
        {
            textNpcBrandGoal.Text = row.PointName;
        }

        if (textNpcScoreBadge is not null)
        {
            textNpcScoreBadge.Text = NumberText.Decimal(score);
        }

        npcDressSort = row.PointType;
        sumNpcScore = score;

        Statics.Get<FreePlayNpcManager.HandOver>().npcOutfitId = id;
        freePlayNpcManager?.NpcOutfitData();
        SetPointTypeManager.SetPointType(App, row.PointType);
    }

    /// <summary>Whether the player wins: her score equal to or above the student's.</summary>
    public bool Won => sumMyScore >= sumNpcScore;

    /// <summary>The closet's full-screen view of this screen.</summary>
    private FullScreen? FullScreenView => Screen.Controllers.OfType<FullScreen>().FirstOrDefault();

    private Element Avatar => uiMyFigure;

    private Element Npc => uiNpcFigure;

    /// <summary>The student drawn, her card and the buttons to start, draw again or leave.</summary>
    private void ShowMatch()
    {
        uiGoldInfo.Hide();
        Npc.Show();
        btnStartPlay.Show();
        btnFindingAgain.Show();
        NpcInfoData();
        uiNpcInfo.Show();
        btnBackToLobby.Show();
    }

    private IEnumerator<Wait> Matching()
    {
        yield return Seconds(3f);
        imageFindingEnemy.Hide();
        ShowMatch();
    }

    private IEnumerator<Wait> PlayerReveal()
    {
        yield return Seconds(0.5f);
        Avatar.Show();
        yield return FreePlayStage.Pan(camMove, PanUnits, PanSeconds);

        aniWall.Hide();
        effectStar01.Show();
        effectStar02.Show();
        btnShowNpcOutfits.Show();
    }

    private IEnumerator<Wait> NpcReveal()
    {
        yield return Seconds(0.5f);
        yield return FreePlayStage.Pan(camMove, PanUnits, PanSeconds);
        effectStar01.Show();
        effectStar02.Show();
        aniWall.Hide();
        btnShowAllOutfits.Show();
    }

    private IEnumerator<Wait> ShowWinnerLater()
    {
        yield return Seconds(0.5f);
        btnShowWinner.Show();
    }
}
