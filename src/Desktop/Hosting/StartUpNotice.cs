/*
 * Shows one message with a confirm button in a raylib window of its own, and blocks until the
 * player dismisses it. Show prepares fonts, builds a small element tree, then loops over input and
 * drawing; it opens and closes the window itself, so no other raylib window may be open.
 */
using Raylib_cs;
using RunwayDays.Desktop.Rendering;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Input;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Hosting;

/// <summary>A small window telling the player why the game did not start (its save is held by another copy, or cannot be used here).</summary>
public static class StartUpNotice
{
    private const int Width = 800;
    private const int Height = 300;
    private const string Confirm = "확인";

    public static void Show(string contentRoot, string message)
    {
        // Without a display it returns quietly; the caller has already printed the message.
        if (!GameWindow.DisplayAvailable())
        {
            return;
        }

        // Covers the text of the message, the button and the title; a new label's text belongs
        // here too.
        var fonts = FontSet.PrepareFor(contentRoot, message + Confirm + GameWindow.Title);
        Raylib.InitWindow(Width, Height, GameWindow.Title);
        if (!Raylib.IsWindowReady())
        {
            return;
        }

        // Turns off raylib's own closing on Escape, so that key goes through the same test as
        // Enter and Space.
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetTargetFPS(30);
        var set = FontSet.Finish(fonts.GetAwaiter().GetResult());
        var textures = new TextureCache(Path.Combine(contentRoot, "art"));
        var draw = new DrawList();
        var surfaces = new SurfacePainter(draw);
        var renderer = new ElementRenderer(draw, textures, surfaces, new TextPainter(set, draw));

        var root = new Element("root") { Width = Width, Height = Height, Fill = Palette.Cream };
        root.Add(new Label("message", message)
        {
            X = 40, Y = 28, Width = Width - 80, Height = 170,
            FontSize = 22, Align = TextAlign.Center, Color = Palette.Ink,
        });
        var ok = root.Add(new Button("ok")
        {
            X = (Width - 200) / 2, Y = 206, Width = 200, Height = 64,
            Text = Confirm, FontSize = 24, TextColor = Palette.NearWhite,
        });

        var time = 0.0;
        while (!Raylib.WindowShouldClose())
        {
            var mouse = Raylib.GetMousePosition();
            var over = ReferenceEquals(HitTester.Hit(root, mouse.X, mouse.Y), ok);
            // The release alone counts, wherever the press began. GetKeyPressed takes one queued
            // key a frame, so Enter queued behind another key closes a frame later.
            if ((over && Raylib.IsMouseButtonReleased(MouseButton.Left))
                || Raylib.GetKeyPressed() is (int)KeyboardKey.Enter or (int)KeyboardKey.KpEnter or (int)KeyboardKey.Escape or (int)KeyboardKey.Space)
            {
                break;
            }

            time += Raylib.GetFrameTime();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(ElementRenderer.Colour(Palette.Cream, 1));
            renderer.Render(root, time);
            Raylib.EndDrawing();
        }

        // Released while the window's graphics context still exists; CloseWindow ends it.
        textures.Dispose();
        draw.Dispose();
        surfaces.Dispose();
        set.Dispose();
        Raylib.CloseWindow();
    }
}
