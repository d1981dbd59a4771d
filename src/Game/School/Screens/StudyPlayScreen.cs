/*
 * Lays out the classroom and registers the controllers that run it. Build adds the parts from back
 * to front, since a later element lies above an earlier one, while Desk and Lesson return finished
 * groups for it to place. Both use the same seat constants, so each tap button covers exactly the
 * classmate it wakes. Element names match the fields of StudyPlayManager and its base class, and
 * the operation names on buttons match its operations, so a rename has to be made on both sides.
 * Nothing is hidden here: the manager's Create does that and leaves the intro showing.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.School.Screens;

/// <summary>
/// The classroom: the teacher at the board on the left, four classmates at their desks facing the
/// player, the focus gauge at the top and the hint and the way out at the bottom.
/// </summary>
public sealed class StudyPlayScreen : ScreenDefinition
{
    private const float SeatY = 236;
    private const float SeatW = 230;
    private const float SeatH = 300;
    /// <summary>
    /// One left edge per classmate, 242 apart: the 230 seat width plus 12. A desk top reaches 6
    /// beyond its seat on both sides, so neighbours just meet, the first ending at 296 + 236 = 532
    /// where the second starts at 538 - 6.
    /// </summary>
    private static readonly float[] SeatX = [296, 538, 780, 1022];

    public override string Name => ScreenNames.StudyPlay;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgClassroom", "Bg/Classroom"));

        // Over the classroom's painted wall clock (centre 980, 60, radius 30): the game's hour.
        root.Add(new Image("imageClockHands", WallClock.PictureOf(8)).At(950, 30, 60, 60));

        root.Add(new Image("imageTeacher", "Study/Teacher") { KeepAspect = true }.At(30, 170, 250, 420));
        var talk = UiKit.Card("teacherBubble", 40, 118, 230, 56, Palette.Cream.WithAlpha(240));
        talk.BlocksTouches = false;
        talk.Add(UiKit.Text("textTeacherBubble", "자, 여기 집중!", 0, 0, 230, 56, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        root.Add(talk);

        // Desks stay outside the lesson group because the manager hides that group at once when
        // the lesson ends, while the desks remain in view. They come before it so that the taps
        // and bubbles lie on top.
        for (var n = 1; n <= 4; n++)
        {
            root.Add(Desk(n, SeatX[n - 1]));
        }

        root.Add(Lesson());
        root.Add(Displays.Clock());
        root.Add(SchoolLayout.LoseTime("수업으로 6시간이 지났습니다"));

        // The manager hides this whole group on the tenth tap, so the way out disappears before
        // the closing notice arrives.
        var back = UiKit.Group("uiBackToHome", UiKit.Margin, 636, 220, 60);
        back.Add(UiKit.Button("btnShowExitStudyPlay", "수업 나가기", 0, 0, 220, 60, "ShowExitStudyPlay", ButtonStyle.Secondary, UiKit.TextSize.Label)
            .AsCancel());
        root.Add(back);

        root.Add(SchoolLayout.Notice(
            "uiIntro",
            "오늘의 수업",
            "오늘은 한지수 선생님의 색채 이론 수업!\n졸고 있는 친구를 톡 건드려 깨워 주세요.\n열 번 깨우면 수업이 끝나요.\n(수업을 들으면 6시간이 지나요.)",
            "수업 시작",
            "ShowStudyStart",
            400));
        root.Add(SchoolLayout.Notice("uiStudyEnd", "수업 끝!", "수업이 모두 끝났습니다.\n열심히 한 만큼 보상을 받습니다.", "보상 받기", "ShowChoice"));
        // ShowChoice overwrites these two labels with the amounts for the player's grade; until
        // then they read 0.
        root.Add(SchoolLayout.Choice("textCountMaterial", "textCountGold"));
        root.Add(SchoolLayout.GetReward("집으로", "GoToHome"));
        // Leaving runs the same GoToHome as the reward panel. The hours were already spent in
        // ShowStudyStart, and only the choice operations pay out.
        root.Add(SchoolLayout.Exit("수업을 그만두고 집에 가시겠습니까?\n지나간 시간은 돌아오지 않고\n보상도 받을 수 없습니다.", "집에 가기", "GoToHome", "계속 듣기"));

        // Above the reward panels, so the purse is seen to grow.
        root.Add(Displays.GoldInfo());

        screen.Controller<MyGoldInfo>();
        screen.Controller<Timeline>();
        screen.Controller<WallClock>();
        screen.Controller<StudyPlayManager>();
    }

    /// <summary>A classmate seated behind her desk; the desk stays when the class is dismissed.</summary>
    private static Element Desk(int n, float x)
    {
        var number = Decimal(n);
        // The extra 40 makes room for the desk front, which ends at 262 + 78 = 340, below the 300
        // high classmate.
        var desk = UiKit.Group("desk0" + number, x, SeatY, SeatW, SeatH + 40);
        // The classmate has her own group inside the desk, so the manager can hide her alone at
        // the end.
        var character = UiKit.Group("character0" + number, 0, 0, SeatW, SeatH);
        // Index 0 must be the awake face and index 1 the dozing one, because the manager swaps
        // them by index.
        character.Add(new Image("character0" + number + "Face[0]", "Study/Classmate" + number + "_Awake") { KeepAspect = true }.At(0, 0, SeatW, SeatH));
        character.Add(new Image("character0" + number + "Face[1]", "Study/Classmate" + number + "_Doze") { KeepAspect = true }.At(0, 0, SeatW, SeatH));
        desk.Add(character);
        // The desk pieces follow the character so that they cover the lower part of her picture,
        // from 236 down.
        desk.Add(new Element("deskTop0" + number) { Fill = SchoolLayout.Wood, CornerRadius = 10, Shadow = true }.At(-6, 236, SeatW + 12, 26));
        desk.Add(new Element("deskNote0" + number) { Fill = Palette.Cream, CornerRadius = 4 }.At(72, 238, 86, 14));
        desk.Add(new Element("deskFront0" + number) { Fill = SchoolLayout.WoodDark, CornerRadius = 8 }.At(6, 262, SeatW - 12, 78));
        return desk;
    }

    /// <summary>The lesson: the focus gauge at the top, the taps over dozing classmates, the hint at the bottom.</summary>
    private static Element Lesson()
    {
        var lesson = UiKit.Group("uiStudyStart");
        var gauge = UiKit.Card("gageBar", 330, 62, 640, 80, Palette.Cream.WithAlpha(240));
        gauge.BlocksTouches = false;
        gauge.Add(UiKit.Text("textGageTitle", "수업 집중도", 20, 0, 140, 80, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        // Nine steps go with studyEndCount = 8: the gauge number starts at -1, nine taps bring it
        // to 8, and the tenth tap ends the lesson instead of showing a step. Changing one of these
        // numbers means changing the other.
        for (var i = 0; i < 9; i++)
        {
            var x = 164 + (i * 50);
            // The grey slot stays visible and marks an empty step; the coloured step on the same
            // rectangle is hidden until its tap.
            gauge.Add(new Element("gageSlot" + Decimal(i)) { Fill = Palette.Grey.WithAlpha(110), CornerRadius = 10 }.At(x, 22, 42, 36));
            gauge.Add(new Element("studyStartGages[" + Decimal(i) + "]") { Fill = i < 8 ? Palette.Rose : Palette.Butter.Darker(0.1f), CornerRadius = 10 }.At(x, 22, 42, 36));
        }

        lesson.Add(gauge);

        for (var n = 1; n <= 4; n++)
        {
            var tap = new Button("btnStudying0" + Decimal(n), "StudyTouch0" + Decimal(n)) { Style = ButtonStyle.Plain }
                .At(SeatX[n - 1], SeatY, SeatW, SeatH);
            // The dozing picture already snores; the bubble names the key that wakes this seat.
            var zzz = new Element("dozeBubble0" + Decimal(n)) { Fill = Palette.Sky, CornerRadius = 22, Shadow = true }.At(SeatW - 52, -6, 44, 44);
            zzz.Add(UiKit.Text("textDoze0" + Decimal(n), Decimal(n), 0, 0, 44, 44, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
            // As a child of the button, the bubble appears and disappears with it, so the manager
            // only has to toggle the button.
            tap.Add(zzz);
            tap.Hotkey = Decimal(n);
            lesson.Add(tap);
        }

        var hint = new Element("studyHint") { Fill = Palette.Cream.WithAlpha(235), CornerRadius = 28, Shadow = true }.At(390, 636, 500, 56);
        hint.Add(UiKit.Text("textStudyHint", "꾸벅꾸벅 조는 친구를 눌러 깨워 주세요!", 0, 0, 500, 56, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        lesson.Add(hint);
        return lesson;
    }
}
