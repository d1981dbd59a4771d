/*
 * Supplies controllers that fail on demand or count their own progress, so that tests can see how
 * far a fault spreads. FaultScreens.Shared puts a Ticker beside a Thrower and tells the Thrower
 * which step to fail in; the Ticker's counters then show whether its neighbour kept running.
 * Keeper stands apart and tests sequences that outlast their screen.
 */
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Tests.Platform;

/// <summary>Counts its frames and runs a sequence of its own, to show it is not starved by a neighbour's faults.</summary>
internal sealed class Ticker : Controller
{
    public int updates;
    public int steps;
    public bool setUp;

    protected override void Create()
    {
        RegisterInstance();
        // The sequence runs to its first yield at once, so steps is one ahead of updates: 20
        // frames give 21.
        Run(Steps());
    }

    protected override void SetUp() => setUp = true;

    protected override void Update(float dt) => updates++;

    [Op]
    public void Leave() => Navigator.SwitchTo("Other");

    private IEnumerator<Wait> Steps()
    {
        while (true)
        {
            steps++;
            yield return Wait.NextFrame();
        }
    }
}

/// <summary>Throws in the step it is told to, and keeps a sequence whose cleanup can be seen.</summary>
internal sealed class Thrower : Controller
{
    /// <summary>
    /// Names the method that throws; the empty default matches none of them.
    /// </summary>
    public string throwIn = "";
    public int throwOnFrame = 2;
    public int updates;
    public bool cleanedUp;

    protected override void Create()
    {
        RegisterInstance();
        // Started before the possible throw, so that a failing Create already has a sequence to
        // clean up.
        Run(Held());
        if (throwIn == "Create")
        {
            throw new InvalidOperationException("the layout had no desk for it");
        }
    }

    protected override void SetUp()
    {
        if (throwIn == "SetUp")
        {
            throw new InvalidOperationException("nothing to set up");
        }
    }

    protected override void Update(float dt)
    {
        // The increment comes first, so updates counts frames whichever step is chosen and stands
        // at 2 when the default throw happens.
        if (++updates == throwOnFrame && throwIn == "Update")
        {
            throw new InvalidOperationException("a frame went wrong");
        }
    }

    [Op]
    public void Poke() => updates += 100;

    private IEnumerator<Wait> Held()
    {
        try
        {
            while (true)
            {
                yield return Wait.NextFrame();
            }
        }
        finally
        {
            // Reached only when the sequence is ended from outside, because the loop has no exit
            // of its own.
            cleanedUp = true;
        }
    }
}

/// <summary>Kept for the whole run; its sequence counts frames well past its first screen.</summary>
internal sealed class Keeper : Controller
{
    public int before;
    public int after;
    public int updates;

    protected override void Create()
    {
        // One sequence starts before KeepAlive and one after it, to show that both are carried
        // over.
        Run(Count(() => before++));
        KeepAlive();
        Run(Count(() => after++));
    }

    protected override void Update(float dt) => updates++;

    private static IEnumerator<Wait> Count(Action tick)
    {
        // Ends by itself after 120 ticks, so a final count of 120 means that no frame was lost or
        // counted twice.
        for (var i = 0; i < 120; i++)
        {
            tick();
            yield return Wait.NextFrame();
        }
    }
}

internal static class FaultScreens
{
    /// <summary>
    /// The configure callback sets throwIn before Create runs, so even a fault in Create can be
    /// chosen.
    /// </summary>
    public static EngineFixtures.Simple Shared(string throwIn) => new("Main", s =>
    {
        s.Root.Add(new Button("btnPoke", "Poke") { X = 10, Y = 10, Width = 100, Height = 60 });
        s.Root.Add(new Button("btnLeave", "Leave") { X = 200, Y = 10, Width = 100, Height = 60 });
        s.Controller<Ticker>();
        s.Controller<Thrower>(configure: t => t.throwIn = throwIn);
    });

    public static EngineFixtures.Simple Other => new("Other", s => s.Root.Add(new Label("textOther")));
}
