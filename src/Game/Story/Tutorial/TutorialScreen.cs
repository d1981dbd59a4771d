/*
 * Builds the help screen's element tree: background, home button, the speaker with her bubble, the
 * question buttons, and then one answer card per entry of the page table. The two static arrays
 * are paired by index, and a one-based tag made from that index ties together the names of a
 * question's button, card, pictures and operations. Tip and counter labels start out empty, and
 * every page picture is created up front.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Tutorial;

/// <summary>
/// The help page: 한지수 선생님 answers three questions, each a slideshow of pictures with one tip per
/// page, a page counter and arrows.
/// </summary>
public sealed class TutorialScreen : ScreenDefinition
{
    /// <summary>The answers' pictures: the battle, the ice-cream job, the materials.</summary>
    public static readonly string[][] Pages =
    [
        ["Tutorial/Battle01", "Tutorial/Battle02", "Tutorial/Battle03", "Tutorial/Battle04", "Tutorial/Battle05", "Tutorial/Battle06"],
        ["Tutorial/Job01", "Tutorial/Job02", "Tutorial/Job03"],
        ["Tutorial/Make01", "Tutorial/Make02"],
    ];

    /// <summary>
    /// Entry n titles the card built from Pages[n], so both arrays must keep the same order. A
    /// Pages entry without a question here makes Answer index past the end and throw; an extra
    /// question gets a button but no card.
    /// </summary>
    public static readonly string[] Questions =
    [
        "코디대결은 어떻게 이기나요?",
        "아이스크림 아르바이트는 어떻게 하나요?",
        "옷을 만드는 재료는 어디서 얻나요?",
    ];

    public override string Name => ScreenNames.Tutorial;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgTutorial", "Bg/Classroom"));
        root.Add(UiKit.Button("btnGoHome", "홈으로", UiKit.Margin, 12, 160, 56, "GoHome", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());

        var npc = root.Add(UiKit.Group("uiNpc"));
        npc.Add(new Image("imageTutorialNpc", "Portrait/Char05") { KeepAspect = true }.At(60, 80, 480, 640));
        var bubble = npc.Add(UiKit.Card("imageTutorialBubble", 520, 96, 640, 120, Tone.Cream));
        bubble.Add(UiKit.Text("textTutorialNpc", "궁금한 게 있나요?\n무엇이든 물어보세요.", 32, 0, 576, 120, TextStyle.Body.Centred()));

        var questions = root.Add(UiKit.Group("uiQuestion"));
        for (var n = 0; n < Questions.Length; n++)
        {
            // The zero is a fixed prefix: n = 0 gives "01", but a tenth question would give "010".
            var tag = "0" + Decimal(n + 1);
            var button = UiKit.Button("btnShowAnswer" + tag, Questions[n], 600, 260 + (n * 112), 560, 88, "ShowAnswer" + tag, ButtonStyle.Secondary);
            button.OnKey(Decimal(n + 1));
            questions.Add(button);
        }

        // Added after the questions, so the cards lie over the buttons they cover.
        for (var n = 0; n < Pages.Length; n++)
        {
            root.Add(Answer(n));
        }

        screen.BackTo(ScreenNames.Home);
        screen.Controller<SceneManager>();
        screen.Controller<TutorialManager>();
    }

    /// <summary>An answer: the page picture, the tip under it, the counter between the arrows.</summary>
    private static Element Answer(int n)
    {
        var tag = "0" + Decimal(n + 1);
        const float w = 1040, h = 660;
        var panel = UiKit.Card("uiAnswer" + tag, (UiKit.CanvasWidth - w) / 2, 40, w, h, Tone.Cream);
        // The width stops short of the close button: the title spans 40 to 840, the button starts
        // at 860.
        panel.Add(UiKit.Text("textQuestionAnswer" + tag, Questions[n], 40, 16, w - 240, 52, TextStyle.Heading.Left().Sized(UiKit.TextSize.Body)));
        panel.Add(UiKit.Button("btnCloseAnswer" + tag, "닫기", w - 40 - 140, 16, 140, 52, "CloseAnswer" + tag, ButtonStyle.Secondary, UiKit.TextSize.Label).AsCancel());
        var frame = panel.Add(UiKit.Surface("imageAnswerFrame" + tag, (w - 672) / 2, 80, 672, 378, Tone.Tile, radius: 20));
        // Pages share one rectangle and overlap fully. Their bracketed index is zero-based, unlike
        // the tag: the first is "imageAnswer01[0]".
        for (var p = 0; p < Pages[n].Length; p++)
        {
            frame.Add(new Image("imageAnswer" + tag + "[" + Decimal(p) + "]", Pages[n][p]) { KeepAspect = true }.At(0, 0, 672, 378));
        }

        // Fits between the frame's bottom edge (80 + 378 = 458) and the arrow row at 580.
        panel.Add(UiKit.Text("textTipAnswer" + tag, "", 60, 470, w - 120, 110, TextStyle.Body.Centred()));
        panel.Add(UiKit.Button("btnArrowAnswer" + tag + "Left", "◀", 60, 580, 120, 60, "ArrowAnswer" + tag + "Left").OnKey("Left"));
        panel.Add(UiKit.Text("textPageNum" + tag, "", (w - 200) / 2, 580, 200, 60, TextStyle.Heading));
        panel.Add(UiKit.Button("btnArrowAnswer" + tag + "Right", "▶", w - 180, 580, 120, 60, "ArrowAnswer" + tag + "Right").OnKey("Right"));
        return panel;
    }
}
