using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Dialogue;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Battle;

/// <summary>
/// The scored story battle: the opponent's lines, then Sora dresses in the asked brand with the closet;
/// only that brand's star points count against the stage's score (a tie wins), the light sweeps over the
/// runway and lands on the winner, and a first win pays one of two reward items, which records the stage.
/// A loss records nothing.
/// </summary>
public sealed class StoryPlay1Manager : StoryStageController<StoryPlay1Manager.HandOver>
{
    public const string BattleTable = "StoryBattle1";

    private Element camMain = null!;
    private Element camNpc = null!;
    private Image bgStart = null!;
    private Image bgWall = null!;
    private Button btnGoToContest = null!;
    private Button btnMoveToStoryMap = null!;
    private Element btnBack = null!;
    private Element uiVsInfo = null!;
    private Element uiStroyPlay = null!;
    private Element uiSumPoint = null!;
    private Element effectLeft = null!;
    private Element effectRight = null!;
    private Button btnShowResultComment = null!;
    private Element imageResultWin = null!;
    private Element imageResultLose = null!;
    private Label imageResultWinScore = null!;
    private Label imageResultLoseScore = null!;
    private Effect effectSuccess = null!;
    private Effect effectLose = null!;
    private Button btnResultWin = null!;
    private Button btnResultLose = null!;
    private Element npcGroup = null!;
    private Image imageIconSort = null!;
    private Image imageSumPointSort = null!;
    private Label textPoint = null!;
    private Label textPointName = null!;
    private Label textDressPoint = null!;
    private Element closetUIGroup = null!;
    private Element btnKeepMyDress = null!;
    private Element uiAvatarShadow = null!;

    /// <summary>The player's avatar (the closet group's figure).</summary>
    [NotFromLayout] private Element character = null!;

    /// <summary>The closet's own controls: hidden outside the dressing step.</summary>
    [NotFromLayout] private Element[] myCharacterUI = [];

    /// <summary>The opponents who spoke, by cast number: figures dressed in the judged brand.</summary>
    [NotFromLayout] private Element[] npc = [];

    /// <summary>The class-wide hand-over the story map fills before it opens a battle.</summary>
    public sealed class HandOver() : StageHandOver(scriptId: 501, sceneNum: 105);

    public int npcDressSort;
    public int sumNpcScore;
    public int bagPoint;
    public int bottomPoint;
    public int earringPoint;
    public int glassesPoint;
    public int hairPoint;
    public int handPoint;
    public int hatPoint;
    public int necklacePoint;
    public int shoesPoint;
    public int socksPoint;
    public int topPoint;
    public int sumMyScore;

    /// <summary>Whether the closet's set panel was open last frame (the outfit-set hooks follow it).</summary>
    private bool setPanelOpen;

    private bool dressing;

    /// <summary>The cast number of the chapter's opponent.</summary>
    private int opponentCast;

    private bool Finished => Save.GetInt(SaveKeys.CheckStoryScene(sceneNum)) == 1;

    protected override void Create()
    {
        base.Create();
        RegisterInstance();
        character = Screen.Root.FindAll(WardrobeGroup.AvatarName).Single();
        myCharacterUI = [closetUIGroup, btnBack, uiAvatarShadow];
        MakeOpponent();
        foreach (var e in new Element[]
                 {
                     btnMoveToStoryMap, btnGoToContest, btnResultWin, btnResultLose, btnShowResultComment, effectLose, effectSuccess,
                     effectLeft, effectRight, character, camMain, uiStroyPlay, uiSumPoint, uiVsInfo,
                     imageScript, imageResultWin, imageResultLose, bgWall,
                 })
        {
            e.Hide();
        }

        foreach (var e in myCharacterUI)
        {
            e.Hide();
        }

        foreach (var e in npc)
        {
            e.Hide();
        }

        // The talk shows the speaker's portrait; the rival's figure takes the runway only for the verdict.
        npcGroup.Hide();
        Run(Opening());
    }

    protected override void SetUp()
    {
        base.SetUp();
        Dialogue.IsRead = _ => Finished;
        Dialogue.LineShown += line =>
        {
            if (OpponentOf(line.CharacterNum) is { } figure)
            {
                figure.Show();
            }
        };
        Dialogue.PassageEnded += _ => btnGoToContest.Show();
        Dialogue.Play(StoryStages.ScriptTable(chapterNum), scriptId);
        uiScript.Hide();
    }

    protected override void Update(float dt)
    {
        // The outfit-set panel covers the dressing controls while it is open.
        var open = dressing && !btnKeepMyDress.Visible && !closetUIGroup.Shown;
        if (open != setPanelOpen)
        {
            setPanelOpen = open;
            if (open)
            {
                CloseStoryPlay1BtnForDressSet();
            }
            else if (dressing)
            {
                ShowBtnConfirm();
            }
        }
    }

    /// <summary>From the talk to the dressing: the closet, the avatar and the decide button.</summary>
    [Op]
    public void GoToContest()
    {
        uiScript.Hide();
        bg?.Hide();
        Dialogue.HideFaces();
        btnGoToContest.Hide();
        btnMoveToStoryMap.Hide();
        bgWall.Show();
        camNpc.Hide();
        camMain.Show();
        character.Show();
        uiStroyPlay.Show();
        foreach (var e in myCharacterUI)
        {
            e.Show();
        }

        npcGroup.Hide();
        dressing = true;
    }

    /// <summary>The worn outfit's score: only items of the judged brand count.</summary>
    [Op]
    public void ShowMyDressPoint()
    {
        bagPoint = CategoryScore(PartCategory.Bag);
        bottomPoint = CategoryScore(PartCategory.Bottom);
        earringPoint = CategoryScore(PartCategory.Earring);
        glassesPoint = CategoryScore(PartCategory.Glasses);
        hairPoint = CategoryScore(PartCategory.Hair);
        handPoint = CategoryScore(PartCategory.Hand);
        hatPoint = CategoryScore(PartCategory.Hat);
        necklacePoint = CategoryScore(PartCategory.Necklace);
        shoesPoint = CategoryScore(PartCategory.Shoes);
        socksPoint = CategoryScore(PartCategory.Socks);
        topPoint = CategoryScore(PartCategory.Top);
        sumMyScore = bagPoint + bottomPoint + earringPoint + glassesPoint + hairPoint + handPoint + hatPoint + necklacePoint + shoesPoint + socksPoint + topPoint;
        textDressPoint.Text = Decimal(sumMyScore);
        uiSumPoint.Show();
        ClickSound();
    }

    [Op]
    public void SumPointAnswerNo()
    {
        uiSumPoint.Hide();
        ClickSound();
    }

    /// <summary>The outfit is final: the two take the runway and the light decides.</summary>
    [Op]
    public void SumPointAnswerYes()
    {
        ClickSound();
        dressing = false;
        foreach (var e in myCharacterUI)
        {
            e.Hide();
        }

        uiStroyPlay.Hide();
        uiSumPoint.Hide();
        uiVsInfo.Hide();
        bgWall.Hide();
        character.X = StoryPlay1Screen.CentreX;
        character.Y = StoryPlay1Screen.FigureY;
        character.X -= 2.2f * StoryPlay1Screen.Unit;
        npcGroup.X = StoryPlay1Screen.CentreX + (2.2f * StoryPlay1Screen.Unit);
        bgStart.Hide();
        bgStart.Show();
        npcGroup.Show();
        Run(ResultHighlight.Play(effectLeft, effectRight, () => sumMyScore >= sumNpcScore, btnShowResultComment.Show));
    }

    [Op]
    public void ShowResultComment()
    {
        btnShowResultComment.Hide();
        effectLeft.Hide();
        effectRight.Hide();
        camMain.Hide();
        camNpc.Show();
        npcGroup.Hide();
        character.X += 2.2f * StoryPlay1Screen.Unit;
        var score = "내 점수 " + Decimal(sumMyScore) + " · 상대 " + Decimal(sumNpcScore);
        imageResultWinScore.Text = score;
        imageResultLoseScore.Text = score;
        if (sumMyScore < sumNpcScore)
        {
            imageResultLose.Show();
            effectLose.Show();
            btnResultLose.Show();
        }
        else
        {
            VictorySound();
            imageResultWin.Show();
            effectSuccess.Show();
            btnResultWin.Show();
        }
    }

    /// <summary>A first win goes on to the reward choice; a replayed win straight back to the map.</summary>
    [Op]
    public void ResultWin()
    {
        if (Finished)
        {
            Navigator.SwitchTo(ScreenNames.StoryMap);
            return;
        }

        camNpc.Hide();
        camMain.Show();
        character.Hide();
        imageResultWin.Hide();
        btnResultWin.Hide();
        effectSuccess.Hide();
        OfferReward();
    }

    [Op]
    public void CloseReward()
    {
        HideReward();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    [Op]
    public void ResultLose()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    [Op]
    public void MoveToStoryMap()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.StoryMap);
    }

    /// <summary>The outfit-set panel opens over the dressing step: the decide button goes away.</summary>
    [Op]
    public void CloseStoryPlay1BtnForDressSet() => uiStroyPlay.Hide();

    /// <summary>The outfit-set panel closed: the decide button is back.</summary>
    [Op]
    public void ShowBtnConfirm() => uiStroyPlay.Show();

    private IEnumerator<Wait> Opening()
    {
        yield return Seconds(1f);
        uiScript.Show();
        imageScript.Show();
        btnMoveToStoryMap.Show();
        ScriptData();
        VsInfo();
        uiVsInfo.Show();
    }

    /// <summary>The opponent's score and the judged brand; a stage without a row judges brand 0 against 0.</summary>
    private void VsInfo()
    {
        npcDressSort = 0;
        sumNpcScore = 0;
        if (Tables.Read(BattleTable).FindById(sceneNum) is { } row)
        {
            imageIconSort.Picture = "UI_Icon/" + Text(row, "pointImage");
            imageSumPointSort.Picture = imageIconSort.Picture;
            textPointName.Text = Text(row, "pointName");
            textPoint.Text = Decimal(Number(row, "winPoint"));
            npcDressSort = Number(row, "sort");
            sumNpcScore = Number(row, "winPoint");
        }

        SetPointTypeManager.SetPointType(App, npcDressSort);
    }

    private int CategoryScore(PartCategory category) =>
        Wardrobe.WornScore(npcDressSort, category);

    /// <summary>The chapter's opponent, dressed in the judged brand: the strongest look of that brand among the battle's students.</summary>
    private void MakeOpponent()
    {
        opponentCast = StoryCast.OpponentOf(chapterNum);
        var brand = Tables.Read(BattleTable).FindById(sceneNum) is { } row ? Number(row, "sort") : chapterNum;
        var (look, body) = StoryCast.LookOf(Tables, brand, opponentCast);
        var figure = AvatarFigure.Looks("npc" + opponentCast.ToString("00", System.Globalization.CultureInfo.InvariantCulture), 0, 0, look, body);
        npcGroup.Add(figure);
        npc = [figure];
    }

    private Element? OpponentOf(int characterNum) => characterNum == opponentCast ? npc[0] : null;

    private static int Number(DataRow row, string column) => row.TryGet(column, out var c) ? c.Int : 0;

    private static string Text(DataRow row, string column) => row.TryGet(column, out var c) ? c.Str : "";
}
