/*
 * Checks that a fault stays with the controller or sequence that caused it, and that sequences,
 * screens and the clock behave predictably around it. Most tests start a session on the
 * FaultScreens layouts, step frames through the driver and compare the counters of Ticker, Thrower
 * or Keeper with exact numbers. A fault comes back as the answer of the command during which it
 * happened, so a following "ok" shows that it was reported once only.
 */
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Tests.Platform.EngineFixtures;

namespace RunwayDays.Tests.Platform;

public class FaultSafetyTests
{
    [Fact]
    public void AThrowingUpdateStopsThatControllerOnceAndTheOthersKeepRunning()
    {
        using var d = Session(FaultScreens.Shared("Update"), FaultScreens.Other);
        var ticker = d.App.Active!.ControllersOf<Ticker>().Single();
        var thrower = d.App.Active.ControllersOf<Thrower>().Single();

        Assert.Equal("error: Thrower.Update: InvalidOperationException: a frame went wrong", d.Execute("frames 10"));
        Assert.Equal("ok", d.Execute("frames 10"));
        // Twenty frames ran in all. Ticker has 20 updates and 21 steps, its first step having run
        // at the start, so it missed nothing, while Thrower stopped at the 2 on which it threw.
        Assert.Equal((20, 21), (ticker.updates, ticker.steps));
        Assert.Equal(2, thrower.updates);
        Assert.True(thrower.Faulted);
        Assert.True(thrower.cleanedUp);
        // A faulted controller no longer counts as a live instance, so others cannot look it up.
        Assert.Null(d.App.Instances.Get<Thrower>());
        // The notice is a general sentence; the controller and exception names appear only in the
        // driver's answer.
        Assert.Equal("문제가 생겨 이 동작을 마치지 못했습니다.", d.App.Notice);

        // Its buttons no longer run anything; the rest of the screen still answers.
        Assert.StartsWith("error: 'btnPoke' runs Thrower.Poke, and Thrower has stopped after a fault", d.Execute("tap btnPoke"));
        Assert.Equal(2, thrower.updates);
        // Leave belongs to Ticker, which has not faulted, so its button still works.
        Assert.Equal("ok", d.Execute("tap btnLeave"));
        Assert.Equal("Other", d.Execute("screen"));
    }

    [Theory]
    [InlineData("Create", "error: Thrower.Create: InvalidOperationException: the layout had no desk for it")]
    [InlineData("SetUp", "error: Thrower.SetUp: InvalidOperationException: nothing to set up")]
    public void AThrowingStartIsReportedOnceAndTheScreenRunsOnWithoutThatController(string step, string answer)
    {
        // Other comes first so that the session starts on a healthy screen and the fault arrives
        // as the answer to goto.
        using var d = Session(FaultScreens.Other, FaultScreens.Shared(step));
        Assert.Equal(answer, d.Execute("goto Main"));
        var screen = d.App.Active!;
        Assert.Equal("Main", screen.Name);
        // The screen is marked as failed but still becomes active. A layout error, in contrast,
        // leaves no active screen at all.
        Assert.True(screen.Failed);

        var ticker = screen.ControllersOf<Ticker>().Single();
        // Thrower comes after Ticker on the screen. Its fault does not keep Ticker from being set
        // up and receiving all five updates.
        Assert.True(ticker.setUp);
        Assert.Equal("ok", d.Execute("frames 5"));
        Assert.Equal(5, ticker.updates);
        Assert.Empty(screen.ControllersOf<Thrower>());
        Assert.Equal("ok", d.Execute("press Leave"));
        Assert.Equal("Other", d.Execute("screen"));
    }

    [Fact]
    public void AThrowingSequenceStopsAloneAndItsCleanupRuns()
    {
        using var d = Session(FaultScreens.Shared(""), FaultScreens.Other);
        var ticker = d.App.Active!.ControllersOf<Ticker>().Single();
        var thrower = d.App.Active.ControllersOf<Thrower>().Single();
        var cleaned = false;
        var scheduler = d.App.Active.Scheduler;
        // Started on the scheduler directly with a label as owner, so no controller is tied to it.
        // The label is what the error message names.
        scheduler.Start(Failing(), "Fixture");
        IEnumerator<Wait> Failing()
        {
            try
            {
                // The throw comes on the third frame, inside the five that the first command runs.
                yield return Wait.ForFrames(3);
                throw new FormatException("bad row");
            }
            finally
            {
                cleaned = true;
            }
        }

        Assert.Equal("error: Fixture's timed sequence: FormatException: bad row", d.Execute("frames 5"));
        Assert.True(cleaned);
        Assert.Equal("ok", d.Execute("frames 5"));
        // Ten frames reached both controllers in full, so only the failing sequence was stopped.
        Assert.Equal((10, 11, 10), (ticker.updates, ticker.steps, thrower.updates));
        Assert.False(thrower.Faulted);
    }

    [Fact]
    public void CancellingASequenceRunsItsCleanupWhetherByHandByItselfOrWithItsScreen()
    {
        using var d = Session(FaultScreens.Shared(""), FaultScreens.Other);
        var scheduler = d.App.Active!.Scheduler;
        var log = new List<string>();
        TimedSequence? self = null;
        var byHand = scheduler.Start(Held("hand"), "Fixture");
        // The sequence runs to its first yield before Start returns, when self is still null. It
        // is safe to use self after that yield because the assignment is done by then.
        self = scheduler.Start(CancelsItself(), "Fixture");
        IEnumerator<Wait> Held(string name)
        {
            try
            {
                yield return Wait.ForSeconds(60);
            }
            finally
            {
                log.Add(name);
            }
        }

        IEnumerator<Wait> CancelsItself()
        {
            try
            {
                yield return Wait.NextFrame();
                // Cancelling from within does not cut the step short: code up to the next yield
                // still runs, then the finally block, and "never" is not reached.
                self!.Cancel();
                log.Add("after cancel, same step");
                yield return Wait.NextFrame();
                log.Add("never");
            }
            finally
            {
                log.Add("self");
            }
        }

        byHand.Cancel();
        // Cleanup happens inside Cancel itself, with no frame needed. It can run because Start had
        // already taken the sequence into its try block.
        Assert.Equal(["hand"], log);
        d.Execute("frames 3");
        Assert.Equal(["hand", "after cancel, same step", "self"], log);

        var thrower = d.App.Active.ControllersOf<Thrower>().Single();
        Assert.Equal("ok", d.Execute("goto Other"));
        // Nobody cancelled Thrower's own sequence; leaving the screen did.
        Assert.True(thrower.cleanedUp);
    }

    [Fact]
    public void AKeptAliveControllersSequencesRunOnAfterItsFirstScreenIsGone()
    {
        var first = new Simple("Main", s => s.Controller<Keeper>());
        using var d = Session(first, FaultScreens.Other);
        var keeper = d.App.PersistentControllers.OfType<Keeper>().Single();
        d.Execute("frames 10");
        Assert.Equal("ok", d.Execute("goto Other"));
        Assert.Equal("ok", d.Execute("frames 200"));
        // Updates cover 10 frames on Main and 200 on Other, hence 210. Both sequences reach their
        // full 120, which they could not have done on the first screen alone.
        Assert.Equal((120, 120, 210), (keeper.before, keeper.after, keeper.updates));
        Assert.True(keeper.IsAlive);
    }

    [Fact]
    public void APointerPressSwitchesBeforeTheNextFrameAsADriverTapDoes()
    {
        using var d = Session(FaultScreens.Shared(""), FaultScreens.Other);
        var button = (Button)d.App.Root!.Child("btnLeave")!;
        var ticker = d.App.Active!.ControllersOf<Ticker>().Single();
        var (x, y) = RunwayDays.Platform.Input.HitTester.Centre(button);
        // Down and up at the button's centre make one press. The screen has changed as soon as the
        // release returns, with no frame stepped.
        d.App.Input.PointerDown(x, y);
        d.App.Input.PointerUp(x, y);
        Assert.Equal("Other", d.App.Active!.Name);
        d.Execute("frames 1");
        // The frame after the press went to the new screen; the old one's Ticker never got an
        // update.
        Assert.Equal(0, ticker.updates);
    }

    [Fact]
    public void TheFrameLoopLeavesTheTestClockToTheDriver()
    {
        using var d = Session(FaultScreens.Other);
        var start = d.App.Clock.Now;
        // Running a frame directly leaves the manual clock where it was. StepFrame is what moves
        // it, by FrameSeconds for a frame, so code that calls Frame itself must advance the time
        // separately.
        d.App.Frame(1);
        Assert.Equal(start, d.App.Clock.Now);
        DriverSession.StepFrame(d.App);
        Assert.Equal(start.AddSeconds(DriverSession.FrameSeconds), d.App.Clock.Now, TimeSpan.FromMilliseconds(0.1));
        Assert.IsType<ManualClock>(d.App.Clock);
    }
}
