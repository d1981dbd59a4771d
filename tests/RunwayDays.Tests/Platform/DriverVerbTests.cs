/*
 * Checks the driver's text commands: which value or error each one answers, and what it changes or
 * leaves alone in the running app. Apart from one test that starts the real game through
 * GameHarness, the tests build a small app with Session, send lines to Execute and compare the
 * returned string, which is "ok", a value, or text starting with "error: ". They then read the app
 * behind the session, such as frame count, clock, controllers and elements, to confirm the answer.
 * Frames advance when a command steps them, sixty to the second, so frame counts can be asserted
 * exactly.
 */
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Platform.EngineFixtures;

namespace RunwayDays.Tests.Platform;

public class DriverVerbTests
{
    private static Simple Other => new("Other", s => s.Root.Add(new Label("textOther")));

    /// <summary>
    /// The cases cover qualified names, bare names, indexed lists and a property. A line break in a
    /// value is answered as a backslash and an n, which keeps the answer on one line. Kit.numbers
    /// has two items, so [1] answers 5 while [2] is refused, and the bare list name asks for an
    /// index. The last error shows the order of lookup: live controllers on the screen, then a
    /// controller class with a HandOver.
    /// </summary>
    [Theory]
    [InlineData("field Kit.count", "3")]
    [InlineData("field Kit.ratio", "0.5")]
    [InlineData("field Kit.note", "첫 줄\\n둘째 줄")]
    [InlineData("field Kit.open", "true")]
    [InlineData("field Kit.ease", "OutBack")]
    [InlineData("field Kit.numbers[1]", "5")]
    [InlineData("field Kit.desks[0]", "desk01")]
    [InlineData("field Kit.Doubled", "6")]
    [InlineData("field ratio", "0.5")]
    [InlineData("field Kit.topNum", "5")]
    [InlineData("field hairNum", "3")]
    [InlineData("field Kit.hairList[1]", "orderFloor2")]
    [InlineData("field Kit.topList[3]", "desk04")]
    [InlineData("field Kit.numbers", "error: 'Kit.numbers' is a list of 2; give an index")]
    [InlineData("field Kit.numbers[2]", "error: 'Kit.numbers[2]': the list has 2 items")]
    [InlineData("field Kit.nothing", "error: Kit has no field 'nothing' (nor has its HandOver)")]
    [InlineData("field Kit.level", "7")]
    [InlineData("field Nobody.level", "error: no controller Nobody on screen 'Main', nor a controller class of that name with a HandOver")]
    public void FieldAnswersAnyNamedValueOfALiveController(string command, string answer)
    {
        using var d = Session(Kit.Layout());
        Assert.Equal(answer, d.Execute(command));
    }

    [Fact]
    public void FieldReadsAHandOverValueWhetherOrNotItsControllerIsLive()
    {
        // Holder is live only on Main. Its value reads 0 before Remember has run, and 42 after the
        // switch to Other, because Remember writes to a HandOver kept in the app's Statics and not
        // to the controller. Kit is on neither screen, yet its level still answers 7.
        using var d = Session(new Simple("Main", s => s.Controller<Holder>()), Other);
        Assert.Equal("0", d.Execute("field Holder.value"));
        Assert.Equal("ok", d.Execute("op Remember"));
        Assert.Equal("ok", d.Execute("goto Other"));
        Assert.Equal("42", d.Execute("field Holder.value"));
        Assert.Equal("7", d.Execute("field Kit.level"));
    }

    [Fact]
    public void TheGamesHandOverValuesAreReadableFromAnyScreen()
    {
        // No screen change happens before the reads, so these are the values the hand-over objects
        // hold while Title is showing.
        using var h = GameHarness.Start();
        Assert.Equal("Title", h.Screen);
        Assert.Equal("0", h.Field("SetPointTypeManager.myPointType"));
        Assert.Equal("101", h.Field("QuestPushManager.questCheckId"));
        Assert.Equal("0", h.Field("FreePlayLoadingManager.freePlayLevel"));
    }

    [Fact]
    public void UntilStepsFramesUntilTheAnswerOrTheTimeRunsOut()
    {
        // The sequence changes both fields after one second, which is 60 frames, and until must
        // stop on exactly that frame.
        using var d = Session(Kit.Layout());
        var kit = d.App.Active!.ControllersOf<Kit>().Single();
        kit.Start(Later());
        IEnumerator<RunwayDays.Platform.Timing.Wait> Later()
        {
            yield return RunwayDays.Platform.Timing.Wait.ForSeconds(1);
            kit.count = 10;
            kit.note = "다 됐어요";
        }

        Assert.Equal("ok", d.Execute("until field Kit.count => 10"));
        Assert.Equal(60, d.App.FrameCount);
        // A number after the expected answer is the time limit in seconds. With limit 0 the
        // condition is still tested once, and since it already holds, no frame is stepped and the
        // count stays at 60.
        Assert.Equal("ok", d.Execute("until field Kit.count => 10 0"));
        // An expected answer may contain spaces; the last word is taken as a limit only when it is
        // a number.
        Assert.Equal("ok", d.Execute("until field Kit.note => 다 됐어요"));
        Assert.Equal(60, d.App.FrameCount);
        // On a timeout the frames have still been run: 0.5 s is 30 frames, so the count goes from
        // 60 to 90. The error quotes the last answer seen.
        Assert.Equal("error: 'field Kit.count' did not answer '11' within 0.5 s; last answer: 10", d.Execute("until field Kit.count => 11 0.5"));
        Assert.Equal(90, d.App.FrameCount);
        // An error from the polled command counts as an answer that does not match, so polling
        // goes on until the limit and the error is then quoted.
        Assert.StartsWith("error: 'field Kit.gone' did not answer '1' within 0.1 s; last answer: error: Kit has no field", d.Execute("until field Kit.gone => 1 0.1"));
    }

    /// <summary>
    /// The values sit just outside the accepted ranges, for example 86401 seconds against a limit
    /// of 86400. Tap is refused inside until because polling would repeat its effect on each try.
    /// </summary>
    [Theory]
    [InlineData("until tap btnTick => ok", "until polls only a command that changes nothing")]
    [InlineData("until field Kit.count", "usage: until")]
    [InlineData("until field Kit.count => 1 90000", "until waits 0 to 86400 seconds")]
    [InlineData("wait 86401", "wait takes 0 to 86400 seconds")]
    [InlineData("wait -1", "wait takes 0 to 86400 seconds")]
    [InlineData("frames 1000001", "frames takes 0 to 1000000 frames")]
    [InlineData("frames -3", "frames takes 0 to 1000000 frames")]
    [InlineData("clock 1999-12-31T23:00:00", "outside what the game can show")]
    [InlineData("clock 2101-01-01T00:00:00", "outside what the game can show")]
    [InlineData("clock +9999999999", "goes past what the game can show")]
    [InlineData("key F7", "no visible, uncovered button on screen 'Main' carries the key 'F7'")]
    public void AbsurdOrImpossibleArgumentsAreRefusedAndChangeNothing(string command, string reason)
    {
        using var d = Session(Kit.Layout());
        // Taken before the command so that a refusal can be shown to leave time alone; the frame
        // count and Kit.count are checked for the same reason.
        var clock = d.App.Clock.Now;
        var answer = d.Execute(command);
        Assert.StartsWith("error: ", answer);
        Assert.Contains(reason, answer);
        Assert.Equal(0, d.App.FrameCount);
        Assert.Equal(clock, d.App.Clock.Now);
        Assert.Equal("3", d.Execute("field Kit.count"));
    }

    [Fact]
    public void EveryLineGetsOneAnswerAndErrorsEchoAtMostTwoHundredCharacters()
    {
        using var d = Session(Kit.Layout());
        // Blank input is not an error, so a script may contain empty lines and still get one
        // answer for each.
        Assert.Equal("ok", d.Execute(""));
        Assert.Equal("ok", d.Execute("   "));

        // Five characters for "text " plus 5000 make the 5005 that the error reports, which is
        // over the limit of 4096.
        var tooLong = "text " + new string('x', 5000);
        var refused = d.Execute(tooLong);
        Assert.StartsWith("error: a command line may be 4096 characters long, this one has 5005", refused);
        Assert.True(refused.Length < 320, refused);

        var longName = new string('y', 3000);
        // With 3000 characters these lines stay under the 4096 limit, so each gets past the length
        // check and reaches the error of its own verb. The until case has limit 0, so it fails
        // without stepping through time.
        foreach (var command in new[] { longName, $"text {longName}", $"field Kit.{longName}", $"field {longName}.x", $"tap /{longName}", $"get save{longName}", $"press {longName}", $"until field {longName} => 1 0", $"key {longName}", $"clock {longName}" })
        {
            var answer = d.Execute(command);
            Assert.StartsWith("error: ", answer);
            Assert.True(answer.Length < 480, $"{command[..20]}…: {answer.Length} characters");
            // A run of 201 would mean that the name was echoed beyond the 200 characters allowed.
            Assert.DoesNotContain(new string('y', 201), answer);
        }
    }

    [Fact]
    public void PressRunsAnOperationOnlyThroughAButtonAPlayerCouldTap()
    {
        // Two buttons now carry Tick: btnTick from the layout and btnTickInside within uiSleep.
        // The modal veil is added last and fills the screen, so it covers both at first.
        using var d = Session(Kit.Layout(s =>
        {
            var sleep = s.Root.Add(new Element("uiSleep"));
            sleep.Add(new Button("btnTickInside", "Tick") { X = 500, Y = 300, Width = 100, Height = 60 });
            s.Root.Add(new Element("uiVeil") { Modal = true, Width = 1280, Height = 720 });
        }));
        var root = d.App.Root!;
        var kit = d.App.Active!.ControllersOf<Kit>().Single();

        var covered = d.Execute("press Tick");
        Assert.StartsWith("error: no button for 'Tick' can be pressed: ", covered);
        Assert.Contains("'Main/btnTick' is covered by modal 'Main/uiVeil'", covered);
        Assert.Equal(3, kit.count);

        root.Child("uiVeil")!.Hide();
        // With the veil hidden, the operation can be pressed by its qualified name too, and the
        // count goes from 3 to 4.
        Assert.Equal("ok", d.Execute("press Kit.Tick"));
        Assert.Equal(4, kit.count);

        ((Button)root.Child("btnTick")!).Interactable = false;
        // Each button is now blocked for a different reason, one disabled and the other inside a
        // hidden parent, and the error must list both.
        root.Child("uiSleep")!.Hide();
        var hidden = d.Execute("press Tick");
        Assert.Contains("'Main/btnTick' is not interactable", hidden);
        Assert.Contains("'Main/uiSleep/btnTickInside' is inside hidden 'Main/uiSleep'", hidden);
        root.Child("uiSleep")!.Show();
        // btnTick is still disabled, so this press can only have gone through btnTickInside: one
        // usable button is enough.
        Assert.Equal("ok", d.Execute("press Tick"));
        Assert.Equal(5, kit.count);

        // An unknown operation gets a different message from a known one whose buttons cannot be
        // pressed.
        Assert.Equal("error: no operation 'Untold' on screen 'Main'", d.Execute("press Untold"));
        Assert.Equal(5, kit.count);
    }

    [Fact]
    public void PressRefusesAnOperationNoButtonCarriesWhichOpStillRuns()
    {
        // Counter needs a label named textCount, because Increment writes to it. No button is
        // added, so Increment exists as an operation that a player has no way to reach.
        using var d = Session(new Simple("Main", s =>
        {
            s.Root.Add(new Label("textCount"));
            s.Controller<Counter>();
        }));
        Assert.Equal("error: no button on screen 'Main' carries 'Increment' (op runs it directly)", d.Execute("press Increment"));
        Assert.Equal("ok", d.Execute("op Increment"));
        Assert.Equal("1", d.Execute("field Counter.count"));
    }

    [Fact]
    public void PauseStopsTheFramesUntilResumeWhileTheWallClockGoesOn()
    {
        using var d = Session(Kit.Layout());
        var start = d.App.Clock.Now;
        Assert.Equal("ok", d.Execute("frames 3"));
        Assert.Equal("ok", d.Execute("pause"));
        Assert.Equal("ok", d.Execute("wait 1"));
        Assert.Equal(3, d.App.FrameCount);
        // Three frames before the pause and sixty during it move the clock by 63/60 s, although
        // the frame count stays at 3. The tolerance absorbs rounding, since 1/60 s is not a whole
        // number of clock ticks.
        Assert.Equal(start.AddSeconds(63 / 60.0), d.App.Clock.Now, TimeSpan.FromMilliseconds(1));
        Assert.Equal("ok", d.Execute("resume"));
        Assert.Equal("ok", d.Execute("frames 2"));
        Assert.Equal(5, d.App.FrameCount);
    }

    [Fact]
    public void APathStepFindsAnElementWhoseOwnNameCarriesAnIndex()
    {
        // The list has two children, so [5] can only match as part of the element's own name. For
        // the same reason row[0] fails: the index is not read as a position among elements called
        // row.
        using var d = Session(new Simple("Main", s =>
        {
            var list = new Element("uiList");
            list.Add(new Label("btnReward[5]") { Text = "다섯째" });
            list.Add(new Label("row"));
            s.Root.Add(list);
        }));
        Assert.Equal("다섯째", d.Execute("text /uiList/btnReward[5]"));
        Assert.Equal("다섯째", d.Execute("text uiList/btnReward[5]"));
        Assert.StartsWith("error", d.Execute("text uiList/row[0]"));
    }

    [Fact]
    public void ScrollTurnsTheWheelOverAListAsAPlayerDoes()
    {
        using var d = Session(new Simple("Main", s =>
        {
            // Thirty cells in three columns make ten rows in a grid 200 high, which leaves
            // something to scroll. Relayout comes after the last Add so that it takes in all the
            // cells.
            var grid = new ScrollGrid("uiGrid") { Width = 400, Height = 200, Columns = 3 };
            for (var i = 0; i < 30; i++)
            {
                grid.Add(new Button("cell" + i, null));
            }

            grid.Relayout();
            s.Root.Add(grid);
        }));
        var grid = (ScrollGrid)d.App.Root!.FindAll("uiGrid").Single();
        // A negative amount moves down the list and a positive one back up. The large 1000 shows
        // that the offset stops at 0 and does not go below it.
        Assert.Equal("ok", d.Execute("scroll uiGrid -2"));
        Assert.True(grid.ScrollY > 0);
        Assert.Equal("ok", d.Execute("scroll uiGrid 1000"));
        Assert.Equal(0, grid.ScrollY);
        Assert.StartsWith("error", d.Execute("scroll uiGrid"));
    }
}
