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
}
