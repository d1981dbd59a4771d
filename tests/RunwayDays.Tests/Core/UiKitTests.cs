/*
 * Tests dialogs, their keys, layout helpers and text styles on small screens made for the purpose.
 * Session builds a screen named Kit whose dialogs start hidden; the Answers controller publishes
 * an Open_ operation for each and records which button's operation ran. Tests open a dialog, send
 * keys or taps through the driver, then compare the record from Said. Layout and style tests need
 * no session and check the computed values directly.
 */
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Platform;
using static RunwayDays.Tests.Platform.EngineFixtures;

namespace RunwayDays.Tests.Core;

/// <summary>The kit's components as a player meets them: dialogs and their keys, the placement helpers, the styles.</summary>
public class UiKitTests
{
    /// <summary>A screen with a back button, a question, a risky question and a notice, each opened by an operation.</summary>
    private static DriverSession Session(Action<ScreenBuilder>? extra = null) => EngineFixtures.Session(
        new Simple("Kit", s =>
        {
            // AsBack makes this the button that Escape presses when no panel is open.
            s.Root.Add(UiKit.Button("btnBack", "홈으로", 24, 12, 160, 56, "Back").AsBack());
            s.Root.Add(Dialogs.Confirm("uiAsk", "정말 할까요?", new DialogButton("할래요", "Yes"), new DialogButton("아니요", "No")).Hidden());
            // With risky set, Enter picks the refusing button, so agreeing takes a tap.
            s.Root.Add(Dialogs.Confirm("uiLeave", "그만둘까요?", new DialogButton("그만두기", "Yes"), new DialogButton("계속하기", "No"), risky: true).Hidden());
            s.Root.Add(Dialogs.Notice("uiTold", "알려 드립니다.", new DialogButton("확인", "Ok"), heading: "안내").Hidden());
            s.Controller<Answers>();
            // Runs last, so a test can add its own elements to the standard set.
            extra?.Invoke(s);
        }),
        new Simple("Home", s => s.Root.Add(new Label("textHome"))));

    /// <summary>
    /// Joins the recorded answers in order; an empty string means that no recording operation has
    /// run.
    /// </summary>
    private static string Said(DriverSession d) => string.Join(",", d.App.Active!.ControllersOf<Answers>().Single().said);

    /// <summary>
    /// Escape gives the refusing answer on a question, and on a notice presses its only button.
    /// Enter agrees on a plain question but refuses on a risky one.
    /// </summary>
    [Theory]
    [InlineData("uiAsk", "Enter", "Yes")]
    [InlineData("uiAsk", "Space", "Yes")]
    [InlineData("uiAsk", "Escape", "No")]
    [InlineData("uiLeave", "Enter", "No")]
    [InlineData("uiLeave", "Escape", "No")]
    [InlineData("uiTold", "Enter", "Ok")]
    [InlineData("uiTold", "Space", "Ok")]
    [InlineData("uiTold", "Escape", "Ok")]
    public void ADialogAnswersItsKeysOnceItHasBeenInSightAMoment(string dialog, string key, string answer)
    {
        using var d = Session();
        Assert.Equal("ok", d.Execute("op Open_" + dialog));
        // Escape is left out of the early press because it is not held back: it would close the
        // dialog at once and the later key would find nothing to answer.
        if (key != "Escape")
        {
            // Right after it opened the question has not been seen: the key decides nothing.
            Assert.Equal("ok", d.Execute("key " + key));
            Assert.Equal("", Said(d));
        }

        Assert.Equal("ok", d.Execute("wait 0.35"));
        Assert.Equal("ok", d.Execute("key " + key));
        Assert.Equal(answer, Said(d));
    }

    [Fact]
    public void ARiskyQuestionIsAnsweredYesOnlyByATap()
    {
        using var d = Session();
        Assert.Equal("ok", d.Execute("op Open_uiLeave"));
        Assert.Equal("ok", d.Execute("tap uiLeaveYes"));
        Assert.Equal("Yes", Said(d));
    }

    [Fact]
    public void DialogsCarryTheNamesScreensBindAndBlockWhatLiesBeneath()
    {
        using var d = Session();
        foreach (var name in new[] { "uiAskCard", "uiAskText", "uiAskYes", "uiAskNo", "uiToldHeading", "uiToldText", "uiToldButton" })
        {
            Assert.Equal("false", d.Execute("visible " + name));
        }

        Assert.Equal("정말 할까요?", d.Execute("text uiAskText"));
        Assert.Equal("ok", d.Execute("op Open_uiAsk"));
        // The back button lies under the open question, so the tap must fail and record nothing.
        Assert.StartsWith("error", d.Execute("tap btnBack"));
        Assert.Equal("", Said(d));
    }

    [Fact]
    public void EscapeClosesTheTopPanelFirstThenPressesTheBackButton()
    {
        using var d = Session();
        Assert.Equal("ok", d.Execute("op Open_uiAsk"));
        Assert.Equal("ok", d.Execute("key Escape"));
        // The first Escape answered No, which hid the question, so the second one reaches the back
        // button.
        Assert.Equal("ok", d.Execute("key Escape"));
        Assert.Equal("No,Back", Said(d));
    }

    [Fact]
    public void WithNoButtonToAnswerItEscapeGoesToTheScreensBackTargetButNotFromUnderAModal()
    {
        using var d = EngineFixtures.Session(
            new Simple("Kit", s =>
            {
                // This button has no operation and is not marked as back, which leaves Escape only
                // the screen's back target, Home.
                s.BackTo("Home").Root.Add(UiKit.Button("btnStay", "머물기", 0, 0, 100, 64, null));
                // The modal is visible from the start and has no button for Escape to press, so it
                // blocks the way Home until it is hidden.
                s.Root.Add(UiKit.Modal("uiChoose", "uiChooseCard").Veil);
            }),
            new Simple("Home", s => s.Root.Add(new Label("textHome"))));
        Assert.StartsWith("error", d.Execute("key Escape"));
        Assert.Equal("Kit", d.Execute("screen"));

        d.App.Root!.FindAll("uiChoose").Single().Hide();
        Assert.Equal("ok", d.Execute("key Escape"));
        Assert.Equal("Home", d.Execute("screen"));
    }

    [Fact]
    public void AChainOfEnterPressesStopsAtEveryPanelItOpens()
    {
        // The first notice's button opens the question; holding Enter down must not answer it unseen.
        using var d = Session(s => s.Root.Add(Dialogs.Notice("uiFirst", "먼저 읽어 주세요.", new DialogButton("다음", "NextToAsk"))));
        // Lets the first notice become answerable, so the first Enter in the loop opens the
        // question.
        Assert.Equal("ok", d.Execute("wait 0.35"));
        for (var i = 0; i < 10; i++)
        {
            Assert.Equal("ok", d.Execute("key Enter"));
            Assert.Equal("ok", d.Execute("frames 1"));
        }

        // NextToAsk records nothing, so an empty record shows that none of the remaining presses
        // answered the question.
        Assert.Equal("", Said(d));
        Assert.Equal("true", d.Execute("visible uiAsk"));
        // A pause without key presses makes the question answerable, and one Enter then agrees.
        Assert.Equal("ok", d.Execute("wait 0.35"));
        Assert.Equal("ok", d.Execute("key Enter"));
        Assert.Equal("Yes", Said(d));
    }

    [Fact]
    public void RowsAndGridsPlaceSizedElementsAndCentreThem()
    {
        var card = UiKit.Group("card", 0, 0, 640, 360);
        var a = UiKit.Button("a", "A", null).Sized(220, 64);
        var b = UiKit.Button("b", "B", null).Sized(220, 64);
        // The row is 220 + 40 + 220 = 480 wide, so it starts at (640 - 480) / 2 = 80 and the
        // second button stands at 80 + 220 + 40 = 340.
        card.Row(y: 264, gap: 40, a, b);
        Assert.Equal((80f, 264f, 340f), (a.X, a.Y, b.X));
        Assert.Same(card, a.Parent);

        var cells = Enumerable.Range(0, 5).Select(i => new Element("c" + i).Sized(100, 100)).ToArray();
        // The grid is 360 wide and starts at 140. Each 100-wide element is centred in its 112
        // cell, which adds 6. Cell 4 is in the second column and second row: 140 + 124 + 6 = 270
        // across and 10 + 124 + 6 = 140 down.
        card.Grid(y: 10, columns: 3, cellW: 112, cellH: 112, gap: 12, cells);
        var left = (640 - ((3 * 112) + (2 * 12))) / 2f;
        Assert.Equal((left + 6, 16f), (cells[0].X, cells[0].Y));
        Assert.Equal((left + 124 + 6, 124f + 16), (cells[4].X, cells[4].Y));

        // On the 1280 by 720 canvas this gives (1280 - 200) / 2 = 540 and (720 - 100) / 2 = 310.
        var centred = new Element("x").Sized(200, 100).OnCanvasCentre();
        Assert.Equal((540f, 310f), (centred.X, centred.Y));
    }

    [Fact]
    public void TextStylesAreNamedAndChangedOneAspectAtATime()
    {
        var label = UiKit.Text("t", "안녕", 0, 0, 100, 40, TextStyle.Body.Centred().Bold().Accent().Top());
        Assert.Equal((24, true, TextAlign.Center, false), (label.FontSize, label.Bold, label.Align, label.CenterVertically));
        Assert.Equal(Palette.Rose, label.Color);
        Assert.Equal((UiKit.TextSize.Heading, TextAlign.Center), (TextStyle.Heading.Size, TextStyle.Heading.Align));
        // The chain above must not have altered the shared Body style: its calls give changed
        // copies, so Body is still aligned left.
        Assert.Equal(TextAlign.Left, TextStyle.Body.Align);
    }

    /// <summary>
    /// Serves as both the buttons' target and the test's record; the dialogs name its operations by
    /// method name.
    /// </summary>
    internal sealed class Answers : Controller
    {
        public readonly List<string> said = [];

        [Op]
        public void Yes() => Answer("Yes");

        [Op]
        public void No() => Answer("No");

        [Op]
        public void Ok() => Answer("Ok");

        [Op]
        public void Back() => said.Add("Back");

        /// <summary>
        /// Swaps one panel for the next without recording, so a chain of presses can be told from
        /// an answer.
        /// </summary>
        [Op]
        public void NextToAsk()
        {
            Find("uiFirst").Hide();
            Find("uiAsk").Show();
        }

        protected override void PublishOperations(OperationTable ops)
        {
            foreach (var name in new[] { "uiAsk", "uiLeave", "uiTold" })
            {
                // Each pass has its own name variable, so each stored operation opens its own
                // dialog.
                ops.Add("Open_" + name, () => Find(name).Show());
            }
        }

        private void Answer(string what)
        {
            said.Add(what);
            // Hides all three dialogs, since the answer does not tell which one was open.
            foreach (var name in new[] { "uiAsk", "uiLeave", "uiTold" })
            {
                Find(name).Hide();
            }
        }

        private Element Find(string name) => Scope.FindAll(name).First();
    }
}
