using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>
/// A screen's behaviour. Made and bound when its screen loads: its element fields are filled from the
/// layout by name, within its scope element. Then every controller's <see cref="Create"/> runs, and only
/// after all of them every controller's <see cref="SetUp"/>.
/// </summary>
public abstract class Controller
{
    private Screen? screen;
    private Element? scope;
    private Scheduler? own;

    /// <summary>The class's own name: the name the driver and qualified operations use.</summary>
    public string ClassName => GetType().Name;

    public Screen Screen => screen ?? throw new InvalidOperationException($"{ClassName} is not attached to a screen");

    /// <summary>The element the controller is placed on; its fields are bound from this subtree.</summary>
    public Element Scope => scope ?? throw new InvalidOperationException($"{ClassName} is not attached to a screen");

    public GameApp App => Screen.App;

    public bool IsAlive { get; private set; }

    /// <summary>Stopped by a fault in its creation, set-up or frame update; it runs no more code.</summary>
    public bool Faulted { get; private set; }

    /// <summary>The scheduler of a kept-alive controller's own sequences, which lives as long as it does.</summary>
    internal Scheduler? OwnScheduler => own;

    /// <summary>The operations this controller publishes, filled when its screen is built.</summary>
    public OperationTable Operations { get; internal set; } = null!;

    /// <summary>The named values this controller publishes beside its fields, filled when its screen is built.</summary>
    public FieldTable Fields { get; internal set; } = null!;

    /// <summary>Kept for the whole run rather than ending with its screen.</summary>
    public bool Persistent { get; private set; }

    protected SaveStore Save => App.Save;

    protected CsvTableReader Tables => App.Tables;

    protected IRandom Random => App.Random;

    protected IWallClock Clock => App.Clock;

    protected ScreenNavigator Navigator => App.Navigator;

    protected AppStatics Statics => App.Statics;

    internal void Attach(Screen owner, Element scopeElement)
    {
        screen = owner;
        scope = scopeElement;
        IsAlive = true;
    }

    internal void Kill()
    {
        IsAlive = false;
        own?.CancelAll();
    }

    /// <summary>Stops a controller that faulted: no more updates, its sequences cancelled, no longer an instance.</summary>
    internal void Stop()
    {
        IsAlive = false;
        Faulted = true;
        screen?.Scheduler.CancelOwnedBy(this);
        own?.CancelAll();
    }

    internal void RunCreate() => Create();

    internal void RunSetUp() => SetUp();

    internal void RunUpdate(float dt) => Update(dt);

    internal void RunPause(bool paused) => OnPause(paused);

    internal void RunDestroy() => OnDestroy();

    internal void RunPublish(OperationTable ops) => PublishOperations(ops);

    internal void RunPublishFields(FieldTable fields) => PublishFields(fields);

    /// <summary>First step: register, read what is needed. Reaching for another controller here is an error.</summary>
    protected virtual void Create()
    {
    }

    /// <summary>Second step, once every controller of the screen has registered.</summary>
    protected virtual void SetUp()
    {
    }

    protected virtual void Update(float dt)
    {
    }

    protected virtual void OnPause(bool paused)
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Publishes operations that are not plain [Op] methods: numbered families.</summary>
    protected virtual void PublishOperations(OperationTable ops)
    {
    }

    /// <summary>
    /// Publishes named values that are not plain fields, for the driver's <c>field</c>: state kept in a
    /// table, such as one value per category (<c>fields.Add("hairNum", () => …)</c>). Read only when asked.
    /// </summary>
    protected virtual void PublishFields(FieldTable fields)
    {
    }

    /// <summary>Registers this controller as the instance of its class, unless a live one already is.</summary>
    protected bool RegisterInstance() => App.Instances.TryRegister(this);

    /// <summary>The registered instance of a class, or null. Not allowed while the screen's controllers are still registering.</summary>
    protected T? Instance<T>()
        where T : Controller
    {
        var found = App.Instances.Get<T>();
        if (Screen.Phase == ScreenPhase.Creating && typeof(T) != GetType() && found is not { Persistent: true })
        {
            throw new LifecycleException(
                $"{ClassName} reached for {typeof(T).Name} while the controllers of '{Screen.Name}' were still registering; do it in SetUp");
        }

        return found;
    }

    /// <summary>Keeps this controller alive across screen switches (the sound controller).</summary>
    protected void KeepAlive()
    {
        if (!Persistent)
        {
            Persistent = true;
            own = new Scheduler(App.SequenceFault);
            Screen.Scheduler.MoveOwnedBy(this, own);
            App.AdoptPersistent(this);
        }
    }

    /// <summary>
    /// Starts a timed sequence owned by this controller's screen; it ends with the screen, or with this
    /// controller if it stops. A kept-alive controller's sequences run on its own scheduler and last as long as it does.
    /// </summary>
    protected TimedSequence Run(IEnumerator<Wait> steps) => (own ?? Screen.Scheduler).Start(steps, ClassName, this);

    /// <summary>Starts one wait as a sequence of its own: <c>Run(Tween.Fade(veil, 0, 0.3f))</c>.</summary>
    protected TimedSequence Run(Wait wait) => Run(Once(wait));

    protected static Wait Seconds(float seconds) => Wait.ForSeconds(seconds);

    private static IEnumerator<Wait> Once(Wait wait)
    {
        yield return wait;
    }

    public override string ToString() => ClassName;
}
