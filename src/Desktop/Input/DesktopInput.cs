using System.Numerics;
using Raylib_cs;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Input;

/// <summary>
/// The window's mouse and keyboard as the game's input: the mouse is a finger (down, move, up, wheel in
/// canvas coordinates), Enter, Space, Escape, 1–9 and Backspace press the buttons that carry those keys, F11 toggles
/// fullscreen, and typing goes to the focused text field.
/// </summary>
public sealed class DesktopInput
{
    private static readonly (KeyboardKey Key, KeyboardKey Pad, string Name)[] Digits =
    [
        (KeyboardKey.One, KeyboardKey.Kp1, "1"),
        (KeyboardKey.Two, KeyboardKey.Kp2, "2"),
        (KeyboardKey.Three, KeyboardKey.Kp3, "3"),
        (KeyboardKey.Four, KeyboardKey.Kp4, "4"),
        (KeyboardKey.Five, KeyboardKey.Kp5, "5"),
        (KeyboardKey.Six, KeyboardKey.Kp6, "6"),
        (KeyboardKey.Seven, KeyboardKey.Kp7, "7"),
        (KeyboardKey.Eight, KeyboardKey.Kp8, "8"),
        (KeyboardKey.Nine, KeyboardKey.Kp9, "9"),
    ];

    private readonly TextEntry text = new();
    private readonly HashSet<KeyboardKey> pressed = [];
    private readonly List<ButtonEdge> edges = [];
    private bool down;
    private Vector2 last;
    private bool? tapped;

    public bool HangulMode => text.HangulMode;

    /// <summary>The mouse on the canvas while it is over the window, else null (what the renderer shows as hovered).</summary>
    public Vector2? Pointer { get; private set; }

    /// <summary>Whether every button edge is seen (<see cref="ButtonEventTap"/>), not only the state once a frame.</summary>
    public bool SeesEveryClick => tapped == true;

    private void Edge(InputRouter router, bool pressed, Vector2 at)
    {
        if (pressed)
        {
            text.Commit();
            router.PointerDown(at.X, at.Y);
            down = true;
            last = at;
            return;
        }

        if (!down)
        {
            return;
        }

        if (at != last)
        {
            router.PointerMove(at.X, at.Y);
        }

        router.PointerUp(at.X, at.Y);
        down = false;
        last = at;
    }

    /// <summary>Hands this frame's input to the game; runs before the game's frame.</summary>
    public void Update(GameApp app, GameWindow window)
    {
        // Raylib queues key presses, so a key pressed and let go within one frame still counts.
        pressed.Clear();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            pressed.Add((KeyboardKey)key);
        }

        var router = app.Input;
        router.Hold("Ctrl", Raylib.IsKeyDown(KeyboardKey.LeftControl) || Raylib.IsKeyDown(KeyboardKey.RightControl));
        var letterbox = window.Letterbox;
        var p = letterbox.ToCanvas(Raylib.GetMousePosition());
        Pointer = Raylib.IsCursorOnScreen() ? p : null;
        if (tapped ??= ButtonEventTap.Install())
        {
            // Every edge as it came, so a press and release within one frame is still a whole click.
            edges.Clear();
            ButtonEventTap.Take(edges);
            foreach (var edge in edges)
            {
                if (edge.Button == MouseButton.Left)
                {
                    Edge(router, edge.Down, letterbox.ToCanvas(edge.Position));
                }
            }

            if (down && p != last)
            {
                router.PointerMove(p.X, p.Y);
                last = p;
            }
        }
        else
        {
            // Without the tap only the state sampled once a frame is known.
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                Edge(router, true, p);
            }
            else if (down && p != last)
            {
                router.PointerMove(p.X, p.Y);
                last = p;
            }

            if (down && !Raylib.IsMouseButtonDown(MouseButton.Left))
            {
                Edge(router, false, p);
            }
        }

        var wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0)
        {
            router.Wheel(p.X, p.Y, wheel);
        }

        if (pressed.Contains(KeyboardKey.F11))
        {
            window.ToggleFullscreen();
        }

        text.Update(app, pressed);
        if (pressed.Contains(KeyboardKey.Enter) || pressed.Contains(KeyboardKey.KpEnter))
        {
            text.Commit();
            router.Key("Enter");
        }

        if (pressed.Contains(KeyboardKey.Escape))
        {
            text.Commit();
            router.Key("Escape");
        }

        if (text.Typing)
        {
            return;
        }

        var shift = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
        if (pressed.Contains(KeyboardKey.Space) && !shift)
        {
            router.Key("Space");
        }

        foreach (var (key, pad, name) in Digits)
        {
            if (pressed.Contains(key) || pressed.Contains(pad))
            {
                router.Key(name);
            }
        }

        // The arrow keys turn pages where a screen has page arrows (the tutorial's answers).
        if (pressed.Contains(KeyboardKey.Left))
        {
            router.Key("Left");
        }

        if (pressed.Contains(KeyboardKey.Right))
        {
            router.Key("Right");
        }

        // Outside a text field Backspace is a key of the game's own (the ice-cream bin).
        if (pressed.Contains(KeyboardKey.Backspace))
        {
            router.Key("Backspace");
        }
    }
}
