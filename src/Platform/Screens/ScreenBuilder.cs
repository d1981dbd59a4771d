using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Screens;

/// <summary>What a screen definition fills in: the element tree and the controllers placed on it.</summary>
public sealed class ScreenBuilder
{
    private readonly List<ControllerSpec> controllers = [];

    public ScreenBuilder(string name)
    {
        Root = new Element(name) { Width = 1280, Height = 720 };
    }

    public Element Root { get; }

    public IReadOnlyList<ControllerSpec> Controllers => controllers;

    /// <summary>Where Escape goes from the screen's top level when no back button is in reach (see <see cref="BackTo"/>).</summary>
    public string? BackTarget { get; private set; }

    /// <summary>Names the screen Escape returns to when nothing on the screen answers it (no panel, no back button).</summary>
    public ScreenBuilder BackTo(string screen)
    {
        BackTarget = screen;
        return this;
    }

    /// <summary>Places a controller on the element named scope (the root when null); configure sets its layout values.</summary>
    public ScreenBuilder Controller<T>(string? scope = null, Action<T>? configure = null)
        where T : Controller, new()
    {
        controllers.Add(new ControllerSpec(typeof(T), scope, configure is null ? null : c => configure((T)c)));
        return this;
    }

    /// <summary>
    /// Places a controller whose class comes from data, so a family of one-line classes needs no switch:
    /// <c>foreach (var (type, panel) in Brands) screen.Controller(type, panel);</c> over a table of (Brand01, "uiBrand01") ….
    /// </summary>
    public ScreenBuilder Controller(Type type, string? scope = null, Action<Controller>? configure = null)
    {
        ArgumentNullException.ThrowIfNull(type);
        if (type.IsAbstract || !typeof(Controller).IsAssignableFrom(type) || type.GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"'{type.Name}' is not a controller class with a parameterless constructor", nameof(type));
        }

        controllers.Add(new ControllerSpec(type, scope, configure));
        return this;
    }
}
