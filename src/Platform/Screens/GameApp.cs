using RunwayDays.Platform.Input;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>
/// A running game: one active screen, the controllers that outlive screens, and the frame loop.
/// Everything runs on the thread that calls <see cref="Frame"/>; switches wait for the end of a frame.
/// </summary>
public sealed class GameApp : IDisposable
{
    private readonly List<Controller> persistent = [];
    private readonly Queue<Action> posted = new();
    private const int MaxKeptFaults = 64;

    private readonly List<string> faults = [];
    private string? pendingSwitch;
    private bool inFrame;
    private AsyncLoad? pendingLoad;

    public GameApp(GameServices services, ScreenCatalog catalog)
    {
        Services = services;
        Catalog = catalog;
        Navigator = new ScreenNavigator(this);
        Input = new InputRouter(this);
        Ads = services.Ads?.Invoke(Post) ?? new ScriptedAds(Post);
    }

    public GameServices Services { get; }

    public ScreenCatalog Catalog { get; }

    public ScreenNavigator Navigator { get; }

    public InputRouter Input { get; }

    public InstanceRegistry Instances { get; } = new();

    public AppStatics Statics { get; } = new();

    public SaveStore Save => Services.Save;

    public CsvTableReader Tables => Services.Tables;

    public IAudioOut Audio => Services.Audio;

    public IWallClock Clock => Services.Clock;

    public IRandom Random => Services.Random;

    public IBrowser Browser => Services.Browser;

    public IGameLog Log => Services.Log;

    public IAdService Ads { get; }

    public Screen? Active { get; private set; }

    public long FrameCount { get; private set; }

    /// <summary>Seconds of game time since launch (the sum of frame times).</summary>
    public double Time { get; private set; }

    public bool Paused { get; private set; }

    /// <summary>Controllers that outlive screen switches.</summary>
    public IReadOnlyList<Controller> PersistentControllers => persistent;

    /// <summary>The player's name of a screen for notices (the game gives its own); null when it has none.</summary>
    public Func<string, string?> ScreenTitle { get; set; } = _ => null;

    /// <summary>A short message for the player that the host shows over the screen (an error that did not stop the game).</summary>
    public string? Notice { get; set; }

    /// <summary>
    /// Told of every screen as soon as its tree is built, before any of its controllers runs (the
    /// window starts decoding the pictures the layout shows while the controllers set up).
    /// </summary>
    public event Action<Screen>? ScreenBuilt;

    /// <summary>Loads the first screen.</summary>
    public void Start(string firstScreen)
    {
        Guard(() => Load(firstScreen));
    }

    /// <summary>Queues work for the main loop (results of outside services).</summary>
    public void Post(Action action) => posted.Enqueue(action);

    /// <summary>
    /// One frame: queued results, every controller's update and timed sequences (the kept-alive ones
    /// first), then the switches asked for. A fault in one controller or sequence stops only that one.
    /// </summary>
    public void Frame(float dt)
    {
        if (Paused)
        {
            // A paused game (the window minimised, the driver's `pause`) runs no frame until it resumes.
            return;
        }

        FrameCount++;
        Time += dt;
        inFrame = true;
        try
        {
            while (posted.Count > 0)
            {
                Guard(posted.Dequeue());
            }

            foreach (var c in persistent.ToArray())
            {
                if (!c.IsAlive)
                {
                    continue;
                }

                try
                {
                    c.RunUpdate(dt);
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    ControllerFault(c, "Update", e);
                    continue;
                }

                c.OwnScheduler?.Advance(dt);
            }

            if (Active is { } screen)
            {
                Guard(() => screen.Update(dt));
            }
        }
        finally
        {
            inFrame = false;
        }

        EndOfFrame();
        Input.Keys.Tick(Root, Time);
    }

    /// <summary>The end-of-frame work: a direct switch, else an asynchronous load that has had its frame.</summary>
    public void EndOfFrame()
    {
        if (pendingSwitch is { } name)
        {
            pendingSwitch = null;
            pendingLoad = null;
            Guard(() => Load(name));
            return;
        }

        if (pendingLoad is { } load && FrameCount > load.RequestedFrame)
        {
            pendingLoad = null;
            load.IsDone = true;
            Guard(() => Load(load.Screen, async: true));
        }
    }

    internal void RequestSwitch(string screen)
    {
        if (!Catalog.Contains(screen))
        {
            throw new UnknownScreenException(screen);
        }

        pendingSwitch = screen;
    }

    internal AsyncLoad RequestAsyncLoad(string screen)
    {
        if (!Catalog.Contains(screen))
        {
            throw new UnknownScreenException(screen);
        }

        var load = new AsyncLoad(screen, FrameCount);
        pendingLoad = load;
        return load;
    }

    /// <summary>The screen asked for by <see cref="ScreenNavigator.LoadAsync"/> that is still to replace the current one; null when none is.</summary>
    public string? PendingLoad => pendingLoad?.Screen;

    private void Load(string name, bool async = false)
    {
        var next = Screen.Build(this, Catalog.Get(name));
        next.LoadedAsync = async;
        ScreenBuilt?.Invoke(next);
        Active?.Destroy();
        Input.ScreenChanged();
        Active = next;
        next.Start();
    }

    /// <summary>Presses a button as a player does: only while it is visible and interactable, and its controller runs.</summary>
    public bool Press(Button button)
    {
        if (Active is null || !button.Visible || !button.Interactable)
        {
            return false;
        }

        var op = Active.OperationOf(button);
        if (op is null || !op.Owner.IsAlive)
        {
            return false;
        }

        // A press outside a frame (the window's input, the driver) has its end-of-frame work at once,
        // so a switch it asks for is made before the next frame, in the window as in the driver.
        var ran = Guard(op.Run);
        EndOfInputWork();
        return ran;
    }

    /// <summary>Input handled outside a frame (the window's input, the driver) has its end-of-frame work at once.</summary>
    internal void EndOfInputWork()
    {
        if (!inFrame)
        {
            EndOfFrame();
        }
    }

    /// <summary>Runs an operation from outside a frame (the driver), then the end-of-frame work.</summary>
    public bool RunOperation(Operation op)
    {
        var ok = Guard(op.Run);
        EndOfFrame();
        return ok;
    }

    public void Pause()
    {
        if (Paused)
        {
            return;
        }

        Paused = true;
        ForEachLive(c => c.RunPause(true));
    }

    public void Resume()
    {
        if (!Paused)
        {
            return;
        }

        Paused = false;
        ForEachLive(c => c.RunPause(false));
        EndOfFrame();
    }

    private void ForEachLive(Action<Controller> action)
    {
        foreach (var c in persistent.ToArray())
        {
            Guard(() => action(c));
        }

        if (Active is { } screen)
        {
            foreach (var c in screen.Controllers.ToArray())
            {
                if (c.IsAlive && !c.Persistent)
                {
                    Guard(() => action(c));
                }
            }
        }
    }

    internal void AdoptPersistent(Controller c)
    {
        persistent.Add(c);
        c.Screen.ForgetController(c);
    }

    /// <summary>Faults raised by game code since the last call. The game goes on after one; tests and the driver report them.</summary>
    public IReadOnlyList<string> TakeFaults()
    {
        var taken = faults.ToArray();
        faults.Clear();
        return taken;
    }

    private bool Guard(Action action)
    {
        try
        {
            action();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Report(null, e);
            return false;
        }
    }

    /// <summary>A controller's creation, set-up or update threw: it is stopped (the others go on) and the fault reported once.</summary>
    internal void ControllerFault(Controller c, string step, Exception e)
    {
        c.Stop();
        persistent.Remove(c);
        Report($"{c.ClassName}.{step}", e);
    }

    /// <summary>A timed sequence threw: it has stopped (the others go on); the fault is reported once.</summary>
    internal void SequenceFault(TimedSequence sequence, Exception e) => Report($"{sequence.Owner}'s timed sequence", e);

    /// <summary>Records a fault for the driver and the tests, writes it to the log and shows the player a notice.</summary>
    private void Report(string? where, Exception e)
    {
        var what = e is UnknownScreenException or ScreenLoadException or LifecycleException
            ? e.Message
            : $"{e.GetType().Name}: {e.Message}";
        var message = where is null ? what : $"{where}: {what}";
        // Only the driver and the tests take faults; in the window nobody does, so keep the latest few.
        if (faults.Count >= MaxKeptFaults)
        {
            faults.RemoveAt(0);
        }

        faults.Add(message);
        Log.Write("error: " + message);
        Notice = e switch
        {
            UnknownScreenException u => (ScreenTitle(u.Screen) is { } title ? $"'{title}' 화면은" : "이 화면은") + " 아직 준비 중입니다.",
            Save.SaveWriteException w => w.PlayerMessage,
            _ => "문제가 생겨 이 동작을 마치지 못했습니다.",
        };
    }

    /// <summary>The whole canvas element tree of the active screen.</summary>
    public Element? Root => Active?.Root;

    public void Dispose()
    {
        Active?.Destroy();
        foreach (var c in persistent)
        {
            Guard(c.RunDestroy);
            c.Kill();
        }

        persistent.Clear();
        Services.Save.Dispose();
    }
}
