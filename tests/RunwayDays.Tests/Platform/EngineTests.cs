/*
 * Pins down the engine's rules for screens, controllers, operations, timed sequences and
 * visibility. Tests start a session on a screen called Main or Broken, act through driver commands
 * or by calling a controller, and read the result from the app or from the fixtures' own records.
 * A load goes through building, then Create on the controllers, then SetUp, and several tests
 * depend on that order. The last test needs no app and works on two bare elements.
 */
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Tests.Platform.EngineFixtures;

namespace RunwayDays.Tests.Platform;

public class EngineTests
{
    /// <summary>
    /// The extra step runs last, so elements it adds lie over btnInc and controllers it adds come
    /// after Counter.
    /// </summary>
    private static Simple MainScreen(Action<ScreenBuilder>? extra = null) => new("Main", s =>
    {
        s.Root.Add(new Label("textCount"));
        s.Root.Add(new Button("btnInc", "Increment") { Width = 100, Height = 60, X = 10, Y = 10 });
        s.Controller<Counter>();
        extra?.Invoke(s);
    });

    private static Simple Other => new("Other", s => s.Root.Add(new Label("textOther")));

    [Fact]
    public void EveryControllerRegistersBeforeAnySetsUp()
    {
        // Reacher is left with inCreate false, so it looks for Counter in SetUp, where the lookup
        // is allowed.
        using var d = Session(MainScreen(s => s.Controller<Reacher>()));
        var counter = d.App.Active!.ControllersOf<Counter>().Single();
        Assert.Equal(["create", "setup"], counter.log);
        Assert.Same(counter, d.App.Active.ControllersOf<Reacher>().Single().found);
    }

    [Fact]
    public void ABuiltScreenIsToldOfBeforeAnyOfItsControllersRuns()
    {
        using var d = Session(MainScreen(), Other);
        var told = new List<(string Name, ScreenPhase Phase, int Logged, bool Shown)>();
        // Subscribed after Main's first load, so only the two later switches are recorded. A log
        // count of 0 for the new Counter shows that its Create has not run, and Shown is false
        // because the screen is not active yet. Other has no Counter, so the null fallback gives
        // its 0.
        d.App.ScreenBuilt += s => told.Add((s.Name, s.Phase, s.ControllersOf<Counter>().SingleOrDefault()?.log.Count ?? 0, ReferenceEquals(d.App.Active, s)));

        Assert.Equal("ok", d.Execute("goto Other"));
        Assert.Equal("ok", d.Execute("goto Main"));

        Assert.Equal([("Other", ScreenPhase.Built, 0, false), ("Main", ScreenPhase.Built, 0, false)], told);
        Assert.Equal(["create", "setup"], d.App.Active!.ControllersOf<Counter>().Single().log);
    }

    [Fact]
    public void ReachingForAnotherWhileRegisteringIsAnErrorNamingBoth()
    {
        // The configure callback sets inCreate before Create runs, which moves the lookup into the
        // step where it is forbidden.
        using var d = Session(MainScreen(s => s.Controller<Reacher>(configure: r => r.inCreate = true)));
        var fault = d.App.TakeFaults().Single();
        Assert.Contains("Reacher", fault);
        Assert.Contains("Counter", fault);
    }

    [Fact]
    public void MissingDoubledOrMistypedElementsFailTheLoadNamingThem()
    {
        // Two separate defects: textCount is an Image where Counter wants a Label, and btnBad
        // carries an operation that no controller publishes. Both must be named by the one load,
        // and the screen must not become active.
        var broken = new Simple("Broken", s =>
        {
            s.Root.Add(new Image("textCount"));
            s.Root.Add(new Button("btnBad", "NoSuchOp"));
            s.Controller<Counter>();
        });
        using var d = Session(broken);
        var fault = string.Join(" ", d.App.TakeFaults());
        Assert.Contains("textCount", fault);
        Assert.Contains("NoSuchOp", fault);
        Assert.Null(d.App.Active);
    }

    [Fact]
    public void InstanceIsFirstLiveOneAndADestroyedOneNoLongerCounts()
    {
        var twoCounters = new Simple("Main", s =>
        {
            s.Root.Add(new Label("textCount"));
            s.Controller<Counter>().Controller<Counter>();
        });
        using var d = Session(twoCounters, Other);
        // Both Counters publish Increment, so the bare name is ambiguous and the driver asks for a
        // qualified one.
        Assert.Contains("qualify", d.Execute("op Increment"));
        var counters = d.App.Active!.ControllersOf<Counter>().ToList();
        Assert.Same(counters[0], d.App.Instances.Get<Counter>());
        Assert.Equal("ok", d.Execute("goto Other"));
        Assert.Null(d.App.Instances.Get<Counter>());
        Assert.Equal("ok", d.Execute("goto Main"));
        // Coming back builds the screen anew, so the registered instance is a new object and not
        // the one destroyed on leaving.
        Assert.NotSame(counters[0], d.App.Instances.Get<Counter>());
    }

    [Fact]
    public void OperationsAndFamiliesRunByNameAndTapPressesAsAPlayer()
    {
        using var d = Session(MainScreen());
        Assert.Contains("Add07", d.Execute("ops").Split(','));
        Assert.Equal("ok", d.Execute("op Add07"));
        Assert.Equal("ok", d.Execute("op Counter.Increment"));
        Assert.Equal("ok", d.Execute("tap btnInc"));
        // Add07 gives 7, then one Increment by name and one by tap make 9.
        Assert.Equal("9", d.Execute("text Counter.textCount"));
        Assert.StartsWith("error:", d.Execute("op Add13"));
    }

    [Fact]
    public void TapRefusesHiddenDisabledAndCoveredButtons()
    {
        // The veil lies over the button, so tap is refused while op still runs, because op does
        // not go through a button. The blocks are then changed one at a time. At the end the
        // button is both disabled and hidden, and the hidden state is the one reported. The final
        // count of 1 comes from the op alone.
        var modal = MainScreen(s => s.Root.Add(new Element("uiVeil") { Modal = true, Width = 1280, Height = 720 }));
        using var d = Session(modal);
        Assert.Contains("covered by", d.Execute("tap btnInc"));
        Assert.Equal("ok", d.Execute("op Increment"));
        d.App.Root!.Child("uiVeil")!.Hide();
        ((Button)d.App.Root.Child("btnInc")!).Interactable = false;
        Assert.Contains("not interactable", d.Execute("tap btnInc"));
        d.App.Root.Child("btnInc")!.Hide();
        Assert.Contains("not visible", d.Execute("tap btnInc"));
        Assert.Equal("1", d.Execute("text textCount"));
    }

    [Fact]
    public void SwitchesTakeEffectAtTheEndOfTheFrameAndUnknownScreensAreClearErrors()
    {
        using var d = Session(MainScreen(), Other);
        var counter = d.App.Active!.ControllersOf<Counter>().Single();
        counter.Start(Steps());
        string? seenDuringFrame = null;
        IEnumerator<Wait> Steps()
        {
            // Waiting first puts the switch inside a running frame. Without this the code would
            // run at once within Start, before any frame.
            yield return Wait.NextFrame();
            counter.GoOther();
            seenDuringFrame = d.App.Active!.Name;
        }

        Assert.Equal("ok", d.Execute("frames 1"));
        // The old screen was still active just after the request; the switch came once the frame
        // had ended.
        Assert.Equal("Main", seenDuringFrame);
        Assert.Equal("Other", d.Execute("screen"));
        Assert.Equal("error: screen 'Nowhere' is not registered", d.Execute("goto Nowhere"));
        Assert.Equal("Other", d.Execute("screen"));
    }

    [Fact]
    public void AsyncLoadCompletesOverTheFollowingFrames()
    {
        using var d = Session(MainScreen(), Other);
        Assert.Equal("ok", d.Execute("op LoadOther"));
        // Unlike goto, the load leaves Main active when the command returns, and one further frame
        // completes it.
        Assert.Equal("Main", d.Execute("screen"));
        Assert.Equal("ok", d.Execute("frames 1"));
        Assert.Equal("Other", d.Execute("screen"));
    }

    [Fact]
    public void TimedSequencesWaitAtLeastAFrameAndEndWithTheirScreen()
    {
        using var d = Session(MainScreen(), Other);
        var counter = d.App.Active!.ControllersOf<Counter>().Single();
        var steps = new List<long>();
        counter.Start(Steps());
        IEnumerator<Wait> Steps()
        {
            steps.Add(d.App.FrameCount);
            // A wait of zero seconds still costs one frame, so the second entry is 1 and not 0.
            yield return Wait.ForSeconds(0);
            steps.Add(d.App.FrameCount);
            yield return Wait.ForSeconds(0.5f);
            steps.Add(d.App.FrameCount);
            yield return Wait.ForSeconds(10);
            steps.Add(d.App.FrameCount);
        }

        d.Execute("frames 1");
        Assert.Equal([0L, 1L], steps);
        d.Execute("wait 0.5");
        Assert.Equal(3, steps.Count);
        // Half a second is 30 frames counted from frame 1, hence 31.
        Assert.Equal(31L, steps[2]);
        d.Execute("goto Other");
        // Eleven seconds would be enough for the pending ten-second wait to end, so a count still
        // at 3 shows that the sequence ended with its screen.
        d.Execute("wait 11");
        Assert.Equal(3, steps.Count);
    }

    [Fact]
    public void PauseAndResumeReachEveryController()
    {
        using var d = Session(MainScreen(s => s.Controller<PauseWatcher>()));
        d.Execute("pause");
        d.Execute("pause");
        d.Execute("resume");
        // The second pause changes nothing and so raises no event.
        Assert.Equal([true, false], d.App.Active!.ControllersOf<PauseWatcher>().Single().events);
    }

    [Fact]
    public void HandOverValuesLastForTheRunAndAreFreshAfterRelaunch()
    {
        using var d = Session(MainScreen(s => s.Controller<Holder>()), Other);
        d.Execute("op Remember");
        d.Execute("goto Other");
        Assert.Equal(42, d.App.Statics.Get<Holder.HandOver>().value);
        // Relaunching makes a new app, and with it new Statics, so the 42 that survived the screen
        // change is gone.
        Assert.Equal("ok", d.Execute("relaunch"));
        Assert.Equal(0, d.App.Statics.Get<Holder.HandOver>().value);
        Assert.Equal("Main", d.Execute("screen"));
    }

    [Fact]
    public void ShownIsOwnFlagAndVisibleFollowsAncestorsAndReshowRestartsAppear()
    {
        var parent = new Element("p");
        var child = parent.Add(new Element("c"));
        parent.Hide();
        // Hiding the parent leaves the child's own flag alone; only Visible takes the ancestors
        // into account.
        Assert.True(child.Shown);
        Assert.False(child.Visible);
        var before = child.AppearVersion;
        child.Hide();
        child.Show();
        // Going from hidden to shown raises the version by one, even under a hidden parent. A
        // second Show on a shown element does not raise it again.
        Assert.Equal(before + 1, child.AppearVersion);
        child.Show();
        Assert.Equal(before + 1, child.AppearVersion);
    }
}
