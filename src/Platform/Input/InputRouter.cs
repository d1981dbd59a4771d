using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Input;

/// <summary>
/// Turns pointer and key events into presses. A press is a pointer going down and up on the same
/// button; moving far enough inside a scroll grid drags the grid instead.
/// </summary>
public sealed class InputRouter
{
    private const float DragThreshold = 8f;

    private readonly GameApp app;
    private Button? pressed;
    private ScrollGrid? dragGrid;
    private float downX;
    private float downY;
    private float lastY;
    private bool dragging;
    private readonly HashSet<string> held = new(StringComparer.Ordinal);

    internal InputRouter(GameApp app)
    {
        this.app = app;
    }

    public TextInput? Focused { get; private set; }

    private Element? Root => app.Active?.Root;

    public void PointerDown(float x, float y)
    {
        Reset();
        if (Root is null)
        {
            return;
        }

        var target = HitTester.Hit(Root, x, y);
        downX = x;
        downY = y;
        lastY = y;
        dragGrid = target is null ? null : GridOf(target);
        Focus(target as TextInput);
        if (target is Button { Interactable: true } button)
        {
            pressed = button;
            button.Pressed = true;
        }
    }

    public void PointerMove(float x, float y)
    {
        if (dragGrid is not null && !dragging && (Math.Abs(y - downY) > DragThreshold || Math.Abs(x - downX) > DragThreshold))
        {
            dragging = true;
            if (pressed is not null)
            {
                pressed.Pressed = false;
                pressed = null;
            }
        }

        if (dragging && dragGrid is not null)
        {
            dragGrid.ScrollY -= y - lastY;
        }

        lastY = y;
    }

    public void PointerUp(float x, float y)
    {
        var button = pressed;
        var wasDragging = dragging;
        Reset();
        if (button is null || wasDragging || Root is null)
        {
            return;
        }

        if (ReferenceEquals(HitTester.Hit(Root, x, y), button))
        {
            app.Press(button);
        }
    }

    public void Wheel(float x, float y, float notches)
    {
        if (Root is null)
        {
            return;
        }

        var target = HitTester.Hit(Root, x, y);
        var grid = target is null ? null : GridOf(target);
        if (grid is not null)
        {
            grid.ScrollY -= notches * 60f;
        }
    }

    /// <summary>The keyboard's conventions (default, cancel and back buttons), shared by the window and the driver.</summary>
    public KeyConventions Keys { get; } = new();

    /// <summary>
    /// Presses the button this key reaches by the keyboard's conventions (<see cref="KeyConventions"/>); Escape with
    /// no button to reach goes to the screen's back target. True when the key reached something: a button pressed,
    /// a default button held back while its panel settles, or the switch to the back target.
    /// </summary>
    public bool Key(string key)
    {
        if (Root is null || app.Active is not { } screen)
        {
            return false;
        }

        var chosen = Keys.Choose(Root, key, app.Time, out var refused);
        if (chosen is not null)
        {
            app.Press(chosen);
            return true;
        }

        if (refused)
        {
            return true;
        }

        if (key == "Escape" && screen.BackTarget is { } back && KeyConventions.AtTopLevel(Root))
        {
            app.Navigator.SwitchTo(back);
            app.EndOfInputWork();
            return true;
        }

        return false;
    }

    /// <summary>Whether a key is held down now ("Ctrl"): the window reports it every frame, the driver with `hold`.</summary>
    public bool IsHeld(string key) => held.Contains(key);

    public void Hold(string key, bool down)
    {
        if (down)
        {
            held.Add(key);
        }
        else
        {
            held.Remove(key);
        }
    }

    public void Focus(TextInput? input)
    {
        if (Focused is not null)
        {
            Focused.Focused = false;
        }

        Focused = input;
        if (input is not null)
        {
            input.Focused = true;
        }
    }

    internal void ScreenChanged()
    {
        Reset();
        Focus(null);
    }

    private void Reset()
    {
        if (pressed is not null)
        {
            pressed.Pressed = false;
        }

        pressed = null;
        dragGrid = null;
        dragging = false;
    }

    private static ScrollGrid? GridOf(Element e)
    {
        for (var p = (Element?)e; p is not null; p = p.Parent)
        {
            if (p is ScrollGrid g)
            {
                return g;
            }
        }

        return null;
    }
}
