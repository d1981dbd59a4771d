/*
 * Builds headless apps from small in-memory screens and supplies the controllers that engine tests
 * put on them. Session registers the given screens and hands DriverSession a factory, which starts
 * a GameApp on the first of them. The controllers record what the engine does to them in public
 * fields, which tests read directly or through driver commands.
 */
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Tests.Platform;

/// <summary>Small screens that exercise the engine on its own.</summary>
internal static class EngineFixtures
{
    public static List<string> Journal { get; } = [];

    /// <summary>
    /// Needs at least one screen, since the app starts on screens[0]. A relaunch can call the
    /// factory again for a new GameApp with new services; the catalog is made outside it and is
    /// shared by those apps.
    /// </summary>
    public static DriverSession Session(params ScreenDefinition[] screens)
    {
        var catalog = new ScreenCatalog();
        foreach (var s in screens)
        {
            catalog.Register(s);
        }

        return new DriverSession(() =>
        {
            var app = new GameApp(GameServices.Headless(tables: new MemoryTextResources()), catalog);
            app.Start(screens[0].Name);
            return app;
        });
    }

    public sealed class Simple(string name, Action<ScreenBuilder> build) : ScreenDefinition
    {
        public override string Name => name;

        public override void Build(ScreenBuilder screen) => build(screen);
    }
}

internal sealed class Counter : Controller
{
    public int count;
    public List<string> log = [];

    /// <summary>
    /// Filled from the layout element of the same name, which must be a Label; otherwise the screen
    /// fails to load.
    /// </summary>
    private Label textCount = null!;

    [NotFromLayout]
    private Element[] made = [];

    protected override void Create()
    {
        RegisterInstance();
        made = [new Element("cell")];
        log.Add("create");
    }

    protected override void SetUp() => log.Add("setup");

    [Op]
    public void Increment() => textCount.Text = (++count).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>
    /// Publishes Add01 to Add12, so "op Add07" adds 7 and Add13 does not exist.
    /// </summary>
    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("Add", 1, 12, n => textCount.Text = (count += n).ToString(System.Globalization.CultureInfo.InvariantCulture));

    public TimedSequence Start(IEnumerator<Wait> steps) => Run(steps);

    [Op]
    public void GoOther() => Navigator.SwitchTo("Other");

    [Op]
    public void LoadOther() => Navigator.LoadAsync("Other");

    [Op]
    public void GoNowhere() => Navigator.SwitchTo("Nowhere");
}

/// <summary>Reaches for another controller in the wrong step or the right one, as configured.</summary>
internal sealed class Reacher : Controller
{
    public bool inCreate;
    public Counter? found;

    protected override void Create()
    {
        if (inCreate)
        {
            found = Instance<Counter>();
        }
    }

    /// <summary>
    /// Looks only if Create has not already found a Counter.
    /// </summary>
    protected override void SetUp() => found ??= Instance<Counter>();
}

internal sealed class PauseWatcher : Controller
{
    public List<bool> events = [];

    protected override void OnPause(bool paused) => events.Add(paused);
}

internal sealed class Holder : Controller
{
    /// <summary>
    /// Kept in the app's Statics, so the value outlives the Holder that wrote it.
    /// </summary>
    public sealed class HandOver
    {
        public int value;
    }

    [Op]
    public void Remember() => Statics.Get<HandOver>().value = 42;
}
