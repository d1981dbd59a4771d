/*
 * Runs one round of the outfit guess, from the rival's talk to the result. Start fills the shared
 * HandOver with the chapter and first line, Create clears the part results and puts the screen in
 * its opening state, and SetUp starts the dialogue. Control then passes from button to button:
 * GoToContest, ShowSumPoint, SumPointAnswerYes, ShowResultComment, and last ResultWin or
 * ResultLose. SetPointParts stores the part results in HandOver, and ShowSumPoint adds them into
 * sumMyScore, which the later steps reuse without counting again.
 */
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
/// The outfit-guess battle, played as the bonus round of a finished chapter: the rival shows her look
/// while she talks; Sora restyles the chapter's figure part by part and wins when all six parts are
/// right. It records only its own win (<see cref="StoryKeys.StoryPlay2Win"/>) and gives no item, so it
/// cannot change the story's progress.
/// </summary>
public sealed class StoryPlay2Manager : DialogueController
{
    public const string BattleTable = "StoryBattle2";

    /// <summary>The bonus round's lines in each chapter's script table.</summary>
    public const int FirstLine = 1201;

    /// <summary>
    /// These fields carry the same names as the elements StoryPlay2Screen builds, so rename both
    /// sides together.
    /// </summary>
    private Element camMain = null!;
    private Element camNpc = null!;
    private Image bgStart = null!;
    private Image bgWall = null!;
    private Button btnGoToContest = null!;
    private Button btnBack = null!;
    private Element uiVsInfo = null!;
    private Element uiStroyPlay = null!;
    private Element uiSumPoint = null!;
    private Label textSumPoint = null!;
    private Element effectLeft = null!;
    private Element effectRight = null!;
    private Button btnShowResultComment = null!;
    private Element imageResultWin = null!;
    private Element imageResultLose = null!;
    private Element imageResultScript = null!;
    private Label textResultComment = null!;
    private Label textBattleTitle = null!;
    private Effect effectSuccess = null!;
    private Effect effectLose = null!;
    private Button btnResultWin = null!;
    private Button btnResultLose = null!;
    private Element npcGroup = null!;
    private Element uiLookCard = null!;
    /// <summary>
    /// One entry per chapter, picked through Index; the two partsHint arrays below are picked by
    /// part, counted from 0.
    /// </summary>
    private Element[] character = null!;
    private Element[] characterUI = null!;
    private Image[] partsHintIcon = null!;
    private Image[] partsHintCheck = null!;

    /// <summary>The rival standing on the right: the look to remember.</summary>
    [NotFromLayout] private Element[] npc = [];

    /// <summary>The class-wide hand-over: the round's chapter, its first line and its stage, and which parts are right.</summary>
    public sealed class HandOver
    {
        public int chapterNum = 1;
        public int scriptId = 701;
        public int sceneNum = 107;
        /// <summary>
        /// 1 stands for a right part and 0 for a wrong one. ShowSumPoint both adds the six values
        /// and tests them for 1, so any other value would make the count and the stars disagree.
        /// </summary>
        public int pointParts01;
        public int pointParts02;
        public int pointParts03;
        public int pointParts04;
        public int pointParts05;
        public int pointParts06;
    }

    /// <summary>The parts to get right.</summary>
    public int sumNpcScore = CharacterPanelManager.PartCount;

    public int sumMyScore;
    public string scriptOrder = "";

    public int chapterNum => Statics.Get<HandOver>().chapterNum;

    /// <summary>
    /// Kept in the hand-over, so the place reached in the talk is held there and not in this
    /// controller.
    /// </summary>
    public int scriptId
    {
        get => Statics.Get<HandOver>().scriptId;
        set => Statics.Get<HandOver>().scriptId = value;
    }

    public int sceneNum => Statics.Get<HandOver>().sceneNum;

    /// <summary>
    /// Turns the chapter, counted from 1, into an array position: chapter 1 gives 0. A number out
    /// of range is clamped to the nearest chapter, while table lookups and the save key use
    /// chapterNum as it is.
    /// </summary>
    private int Index => Math.Clamp(chapterNum, 1, StoryStages.Chapters) - 1;

    /// <summary>What the map's bonus button hands over: the chapter's round.</summary>
    public static void Start(GameApp app, int chapter)
    {
        var hand = app.Statics.Get<HandOver>();
        hand.chapterNum = chapter;
        hand.scriptId = FirstLine;
        hand.sceneNum = StoryStages.Id(chapter, 7);
    }

    /// <summary>
    /// Parts count from 1, and any number outside 1 to 5 is written to the sixth part.
    /// </summary>
    public static void SetPointParts(GameApp app, int part, int value)
    {
        var hand = app.Statics.Get<HandOver>();
        switch (part)
        {
            case 1: hand.pointParts01 = value; break;
            case 2: hand.pointParts02 = value; break;
            case 3: hand.pointParts03 = value; break;
            case 4: hand.pointParts04 = value; break;
            case 5: hand.pointParts05 = value; break;
            default: hand.pointParts06 = value; break;
        }
    }

    private int[] PointParts
    {
        get
        {
            var h = Statics.Get<HandOver>();
            // Builds a new array on each read, with part 1 at position 0; writing to it does not
            // change the hand-over.
            return [h.pointParts01, h.pointParts02, h.pointParts03, h.pointParts04, h.pointParts05, h.pointParts06];
        }
    }

    protected override void Create()
    {
        RegisterInstance();
        // The results live in HandOver and not in this object, so they are zeroed here to keep an
        // earlier round's right parts out of the new count.
        for (var p = 1; p <= CharacterPanelManager.PartCount; p++)
        {
            SetPointParts(App, p, 0);
        }

        // Has to come before the hiding loops and npc[0].Show below, because npc is empty until
        // the rival is made.
        MakeOpponent();
        foreach (var e in new Element[]
                 {
                     btnGoToContest, btnResultWin, btnResultLose, btnShowResultComment, effectLose, effectSuccess, effectLeft, effectRight,
                     camMain, uiStroyPlay, uiSumPoint, uiVsInfo, imageScript, imageResultWin, imageResultLose, imageResultScript, bgWall,
                     btnScriptControl,
                 })
        {
            e.Hide();
        }

        foreach (var e in partsHintCheck.Concat(character).Concat(characterUI).Concat(npc))
        {
            e.Hide();
        }

        // Without a row for the chapter, the title and the part icons stay as the screen built
        // them.
        if (Tables.Read(BattleTable).FindById(chapterNum) is { } row)
        {
            textBattleTitle.Text = Text(row, "battleTitle");
            for (var p = 0; p < partsHintIcon.Length; p++)
            {
                partsHintIcon[p].Picture = "UI_Icon/" + Text(row, "partsIcon0" + Decimal(p + 1));
            }
        }

        npc[0].Show();
    }

    protected override void SetUp()
    {
        base.SetUp();
        // The answer ignores the line asked about: once the round has been won, its whole talk
        // counts as read.
        Dialogue.IsRead = _ => Save.GetInt(StoryKeys.StoryPlay2Win(chapterNum)) == 1;
        // Both handlers are attached before Play and the first Next, so they are in place when the
        // first line comes up.
        Dialogue.LineShown += line =>
        {
            scriptOrder = line.Order;
            scriptId = Dialogue.ScriptId;
        };
        Dialogue.PassageEnded += _ => btnGoToContest.Show();
        Dialogue.Play(StoryStages.ScriptTable(chapterNum), scriptId);
        imageScript.Show();
        ScriptData();
        uiVsInfo.Show();
    }

    [Op]
    public void ScriptData()
    {
        Dialogue.Next();
        scriptId = Dialogue.ScriptId;
    }

    /// <summary>The rival steps away; the figure and its part buttons come up.</summary>
    [Op]
    public void GoToContest()
    {
        foreach (var e in npc)
        {
            e.Hide();
        }

        // The rival and her look card go away together, so the player has to dress the figure from
        // memory.
        uiLookCard.Hide();
        uiScript.Hide();
        bg?.Hide();
        Dialogue.HideFaces();
        btnGoToContest.Hide();
        bgWall.Show();
        camNpc.Hide();
        camMain.Show();
        btnBack.Hide();
        character[Index].Show();
        characterUI[Index].Show();
        uiStroyPlay.Show();
    }

    /// <summary>How many parts are right, with a check on each of them.</summary>
    [Op]
    public void ShowSumPoint()
    {
        ClickSound();
        var right = PointParts;
        // With values of 0 and 1 the sum is the number of right parts: 1, 0, 1, 1, 0, 1 gives 4,
        // shown as 4 / 6.
        sumMyScore = right.Sum();
        for (var p = 0; p < partsHintCheck.Length; p++)
        {
            partsHintCheck[p].SetShown(right[p] == 1);
        }

        textSumPoint.Text = "맞은 부위는 " + Decimal(sumMyScore) + " / " + Decimal(sumNpcScore) + "개예요.\n별이 붙은 부위가 맞은 곳이에요.";
        uiSumPoint.Show();
    }

    [Op]
    public void SumPointAnswerNo()
    {
        ClickSound();
        uiSumPoint.Hide();
    }

    [Op]
    public void SumPointAnswerYes()
    {
        ClickSound();
        characterUI[Index].Hide();
        uiStroyPlay.Hide();
        uiSumPoint.Hide();
        uiVsInfo.Hide();
        bgWall.Hide();
        var figure = character[Index];
        // Puts the figure 2.2 × 100 = 220 pixels left of the centre position, and the rival as far
        // to the right, under the two light columns.
        figure.X = StoryPlay1Screen.CentreX - (2.2f * StoryPlay1Screen.Unit);
        // The group was shrunk and placed for the look card, so it needs its full size back as
        // well as a new position.
        npcGroup.Scale = 1;
        npcGroup.X = StoryPlay1Screen.CentreX + (2.2f * StoryPlay1Screen.Unit);
        npcGroup.Y = StoryPlay1Screen.FigureY;
        // bgStart is built with AnimateAppear; hiding it first makes the Show that follows a new
        // appearance.
        bgStart.Hide();
        bgStart.Show();
        npc[0].Show();
        // The win test is handed over as a function over the score ShowSumPoint stored, and the
        // result button's Show as a callback.
        Run(ResultHighlight.Play(effectLeft, effectRight, () => sumMyScore == sumNpcScore, btnShowResultComment.Show));
    }

    [Op]
    public void ShowResultComment()
    {
        btnShowResultComment.Hide();
        effectLeft.Hide();
        effectRight.Hide();
        camMain.Hide();
        camNpc.Show();
        npc[0].Hide();
        // Undoes the 220 pixel shift made in SumPointAnswerYes, which brings the figure to
        // CentreX. The move is relative, so a second run would push it too far.
        character[Index].X += 2.2f * StoryPlay1Screen.Unit;
        // Five right parts out of six still lose; only a full score passes on to the winning cards
        // below.
        if (sumMyScore < sumNpcScore)
        {
            imageResultLose.Show();
            effectLose.Show();
            btnResultLose.Show();
            return;
        }

        if (Tables.Read(BattleTable).FindById(chapterNum) is { } row)
        {
            textResultComment.Text = Text(row, "resultComment");
        }

        imageResultScript.Show();
        imageResultWin.Show();
        effectSuccess.Show();
        btnResultWin.Show();
    }

    /// <summary>A won round is remembered under its own key, and the map opens again.</summary>
    [Op]
    public void ResultWin()
    {
        ClickSound();
        // SetUp reads this same key to decide whether the talk counts as read. Losing or going
        // back to the map saves nothing.
        Save.SetInt(StoryKeys.StoryPlay2Win(chapterNum), 1);
        LoadThroughLoading(ScreenNames.StoryMap);
    }

    [Op]
    public void ResultLose()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.StoryMap);
    }

    [Op]
    public void MoveToStoryMap()
    {
        ClickSound();
        LoadThroughLoading(ScreenNames.StoryMap);
    }

    /// <summary>
    /// Dresses the rival in the chapter's opponent look and adds her to npcGroup, so moving or
    /// scaling the group moves her too. The number is padded to two digits: opponent 3 becomes
    /// npc03.
    /// </summary>
    private void MakeOpponent()
    {
        var (look, body) = StoryCast.LookOf(Tables, chapterNum, StoryCast.OpponentOf(chapterNum));
        var figure = AvatarFigure.Looks("npc" + StoryCast.OpponentOf(chapterNum).ToString("00", System.Globalization.CultureInfo.InvariantCulture), 0, 0, look, body);
        npcGroup.Add(figure);
        npc = [figure];
    }

    /// <summary>
    /// A column the row lacks gives an empty text instead of an error.
    /// </summary>
    private static string Text(DataRow row, string column) => row.TryGet(column, out var c) ? c.Str : "";
}
