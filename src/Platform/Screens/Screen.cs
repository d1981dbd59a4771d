using System.Reflection;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>A loaded screen: its element tree, its controllers, their operations and timed sequences.</summary>
public sealed class Screen
{
    private readonly List<Controller> controllers = [];
    private readonly Dictionary<Button, Operation> bound = [];

    /// <summary>The controllers placed below the root, by the element they are placed on (made at the first button bound).</summary>
    private Dictionary<Element, List<Controller>>? byScope;

    private Screen(GameApp app, string name, Element root)
    {
        App = app;
        Name = name;
        Root = root;
        Scheduler = new Scheduler(app.SequenceFault);
    }

    public GameApp App { get; }

    public string Name { get; }

    public Element Root { get; }

    public ScreenPhase Phase { get; private set; } = ScreenPhase.Built;

    /// <summary>The screen Escape returns to from the top level, when nothing on the screen answers it.</summary>
    public string? BackTarget { get; private init; }

    public IReadOnlyList<Controller> Controllers => controllers;

    public Scheduler Scheduler { get; }

    /// <summary>
    /// Whether this screen came by <see cref="ScreenNavigator.LoadAsync"/>: the one before it (a loading
    /// screen) showed while it was asked for, and a window may go on showing that one until this one's
    /// pictures are ready to draw.
    /// </summary>
    public bool LoadedAsync { get; internal set; }

    /// <summary>Set when a controller's creation or set-up failed: the screen runs on without it, and the fault was reported.</summary>
    public bool Failed { get; private set; }

    /// <summary>The controller whose creation or set-up step is running (named in lifecycle errors).</summary>
    public Controller? Current { get; private set; }

    /// <summary>Builds the layout, makes and binds the controllers and checks every button's operation. Runs no controller code.</summary>
    internal static Screen Build(GameApp app, ScreenDefinition definition)
    {
        var builder = new ScreenBuilder(definition.Name);
        definition.Build(builder);
        var screen = new Screen(app, definition.Name, builder.Root) { BackTarget = builder.BackTarget };
        var problems = new List<string>();
        var index = IndexByName(builder.Root);

        foreach (var placement in builder.Controllers)
        {
            Element? scope = builder.Root;
            if (placement.ScopeName is not null)
            {
                var scopes = index.TryGetValue(placement.ScopeName, out var list) ? list : [];
                if (scopes.Count != 1)
                {
                    problems.Add($"{placement.Type.Name}: {(scopes.Count == 0 ? "no" : "more than one")} element named '{placement.ScopeName}' to place it on");
                    continue;
                }

                scope = scopes[0];
            }

            var controller = (Controller)Activator.CreateInstance(placement.Type)!;
            controller.Attach(screen, scope);
            placement.Configure?.Invoke(controller);
            ElementBinder.Bind(controller, scope, index, problems);
            screen.controllers.Add(controller);
            controller.Operations = Publish(controller, problems);
        }

        foreach (var button in builder.Root.Descendants().OfType<Button>())
        {
            if (button.Operation is null)
            {
                continue;
            }

            var op = screen.ResolveForButton(button, out var why);
            if (op is null)
            {
                problems.Add($"button '{button.PathFromRoot()}' is bound to '{button.Operation}': {why}");
            }
            else
            {
                screen.bound[button] = op;
            }
        }

        if (problems.Count > 0)
        {
            throw new ScreenLoadException(definition.Name, problems);
        }

        return screen;
    }

    private static Dictionary<string, List<Element>> IndexByName(Element root)
    {
        var index = new Dictionary<string, List<Element>>(StringComparer.Ordinal);
        foreach (var e in root.FindAllDepthFirst())
        {
            if (!index.TryGetValue(e.Name, out var list))
            {
                list = [];
                index[e.Name] = list;
            }

            list.Add(e);
        }

        return index;
    }

    /// <summary>The methods marked as operations, of each controller type, found once (screens are built again and again, and on two threads).</summary>
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, MethodInfo[]> OperationsOf = new();

    private static MethodInfo[] OperationMethods(Type type) =>
        [.. type.GetMethods(BindingFlags.Instance | BindingFlags.Public).Where(m => m.GetCustomAttribute<OpAttribute>() is not null)];

    private static OperationTable Publish(Controller controller, List<string> problems)
    {
        var table = new OperationTable(controller);
        try
        {
            foreach (var method in OperationsOf.GetOrAdd(controller.GetType(), OperationMethods))
            {
                if (method.GetParameters().Length != 0)
                {
                    problems.Add($"{controller.ClassName}.{method.Name}: an operation takes no arguments");
                    continue;
                }

                table.Add(method.Name, method.CreateDelegate<Action>(controller));
            }

            controller.RunPublish(table);
            controller.Fields = new FieldTable(controller);
            controller.RunPublishFields(controller.Fields);
        }
        catch (InvalidOperationException e)
        {
            problems.Add(e.Message);
        }

        controller.Fields ??= new FieldTable(controller);
        return table;
    }

    /// <summary>
    /// Runs the two creation steps: every controller registers and reads, then every controller sets up.
    /// A controller whose step throws is stopped and reported; the others go on, so the screen is never
    /// left half made with its failed controllers still being updated.
    /// </summary>
    internal void Start()
    {
        var made = controllers.ToArray();
        Phase = ScreenPhase.Creating;
        foreach (var c in made)
        {
            Current = c;
            Failed |= !Try(c, "Create", c.RunCreate);
        }

        Phase = ScreenPhase.SettingUp;
        foreach (var c in made)
        {
            if (!c.IsAlive)
            {
                continue;
            }

            Current = c;
            Failed |= !Try(c, "SetUp", c.RunSetUp);
        }

        Current = null;
        Phase = ScreenPhase.Running;
    }

    internal void Update(float dt)
    {
        foreach (var c in controllers.ToArray())
        {
            if (!c.IsAlive || c.Persistent)
            {
                continue;
            }

            // Written out rather than through Try: no closure to make for every controller in every frame.
            try
            {
                c.RunUpdate(dt);
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                App.ControllerFault(c, "Update", e);
            }
        }

        Scheduler.Advance(dt);
    }

    internal void Destroy()
    {
        Scheduler.CancelAll();
        foreach (var c in controllers)
        {
            if (c.IsAlive && !c.Persistent)
            {
                Try(c, "OnDestroy", c.RunDestroy);
                c.Kill();
            }
        }

        Phase = ScreenPhase.Destroyed;
    }

    /// <summary>Runs one step of a controller; a throw stops that controller alone and is reported once.</summary>
    private bool Try(Controller c, string step, Action run)
    {
        try
        {
            run();
            return true;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            App.ControllerFault(c, step, e);
            return false;
        }
    }

    internal void ForgetController(Controller c) => controllers.Remove(c);

    /// <summary>Every operation the screen publishes, in controller order.</summary>
    public IEnumerable<Operation> Operations =>
        controllers.Where(c => c.IsAlive).SelectMany(c => c.Operations.All);

    /// <summary>
    /// An operation by name ("GotoHome") or qualified by class ("HomeManager.GotoHome"). A plain name
    /// published by two controllers needs the qualified form.
    /// </summary>
    public Operation? FindOperation(string name, out string why)
    {
        var dot = name.IndexOf('.', StringComparison.Ordinal);
        if (dot > 0)
        {
            var cls = name[..dot];
            var opName = name[(dot + 1)..];
            var owners = controllers.Concat(App.PersistentControllers).Where(c => c.IsAlive && c.ClassName == cls).ToList();
            if (owners.Count == 0)
            {
                why = $"no controller {cls} on screen '{Name}'";
                return null;
            }

            var op = owners.Select(c => c.Operations.Find(opName)).FirstOrDefault(o => o is not null);
            why = op is null ? $"{cls} has no operation '{opName}'" : "";
            return op;
        }

        // By each live controller's table (a screen's lists publish hundreds of numbered operations).
        var matches = new List<Operation>(1);
        foreach (var c in controllers)
        {
            if (c.IsAlive && c.Operations.Find(name) is { } op)
            {
                matches.Add(op);
            }
        }

        if (matches.Count == 1)
        {
            why = "";
            return matches[0];
        }

        why = matches.Count == 0
            ? $"no operation '{name}' on screen '{Name}'"
            : $"'{name}' is published by {string.Join(" and ", matches.Select(m => m.Owner.ClassName))}; qualify it";
        return null;
    }

    /// <summary>A button's operation: the nearest controller placed on the button or an ancestor wins; else the screen-wide name.</summary>
    private Operation? ResolveForButton(Button button, out string why)
    {
        var name = button.Operation!;
        if (!name.Contains('.', StringComparison.Ordinal))
        {
            if (byScope is null)
            {
                byScope = [];
                foreach (var c in controllers)
                {
                    if (!ReferenceEquals(c.Scope, Root))
                    {
                        (byScope.TryGetValue(c.Scope, out var placed) ? placed : byScope[c.Scope] = []).Add(c);
                    }
                }
            }

            for (var e = (Element?)button; e is not null && !ReferenceEquals(e, Root); e = e.Parent)
            {
                if (!byScope.TryGetValue(e, out var placed))
                {
                    continue;
                }

                foreach (var c in placed)
                {
                    if (c.Operations.Find(name) is { } scoped)
                    {
                        why = "";
                        return scoped;
                    }
                }
            }
        }

        return FindOperation(name, out why);
    }

    public Operation? OperationOf(Button button) =>
        bound.TryGetValue(button, out var op) ? op : null;

    /// <summary>Binds a button made after the screen loaded (a list cell) to an operation of this screen.</summary>
    public void Bind(Button button, string operation)
    {
        button.Operation = operation;
        var op = ResolveForButton(button, out var why)
            ?? throw new InvalidOperationException($"button '{button.Name}' cannot be bound to '{operation}': {why}");
        bound[button] = op;
    }

    /// <summary>Every controller of a class on this screen.</summary>
    public IEnumerable<T> ControllersOf<T>()
        where T : Controller => controllers.OfType<T>().Where(c => c.IsAlive);
}
