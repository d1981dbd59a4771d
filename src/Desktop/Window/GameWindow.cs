using System.Numerics;
using Raylib_cs;
using RunwayDays.Desktop.Rendering;

namespace RunwayDays.Desktop.Window;

/// <summary>
/// The native window and the 1280×720 canvas it shows: the game draws onto the canvas (a render
/// texture, which keeps its pixels from frame to frame, so a frame draws only what changed), and each
/// frame the canvas is copied into a window of its size, or scaled into any other with bars where the
/// shapes differ.
/// </summary>
public sealed class GameWindow : IDisposable
{
    public const string Title = "런웨이 데이즈";

    private static readonly Color BarColour = new(43, 34, 38, 255);
    private static readonly Color Background = new(255, 246, 240, 255);

    private RenderTexture2D? canvasTexture;
    private bool borderless;
    private WindowSettings windowed;

    private GameWindow(WindowSettings settings)
    {
        windowed = settings;
    }

    private RenderTexture2D Canvas
    {
        get
        {
            if (canvasTexture is not { } canvas)
            {
                canvas = RenderTarget.Load(Letterbox.CanvasWidth, Letterbox.CanvasHeight);
                Raylib.SetTextureFilter(canvas.Texture, TextureFilter.Bilinear);
                Raylib.SetTextureWrap(canvas.Texture, TextureWrap.Clamp);
                canvasTexture = canvas;
            }

            return canvas;
        }
    }

    public Letterbox Letterbox => Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Whether a window can be opened at all (an X11 or Wayland session).</summary>
    public static bool DisplayAvailable() =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>Opens the window, or gives null when no window can be made here.</summary>
    public static GameWindow? Open(WindowSettings settings, bool resizable, bool vsync)
    {
        if (!DisplayAvailable())
        {
            return null;
        }

        var flags = (ConfigFlags)0;
        if (resizable)
        {
            flags |= ConfigFlags.ResizableWindow;
        }

        if (vsync)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(settings.Width, settings.Height, Title);
        if (!Raylib.IsWindowReady())
        {
            return null;
        }

        Raylib.SetExitKey(KeyboardKey.Null);
        if (vsync)
        {
            // Where the display does not pace the frames (a virtual one, vsync turned off), the game still runs at 60.
            Raylib.SetTargetFPS(60);
        }

        if (resizable)
        {
            Raylib.SetWindowMinSize(640, 360);
        }

        if (settings.X is { } x && settings.Y is { } y && OnSomeMonitor(x, y))
        {
            Raylib.SetWindowPosition(x, y);
        }

        return new GameWindow(settings);
    }

    /// <summary>Whether a remembered window corner still lies on a monitor (one may have been unplugged since).</summary>
    private static bool OnSomeMonitor(int x, int y)
    {
        for (var m = 0; m < Raylib.GetMonitorCount(); m++)
        {
            var at = Raylib.GetMonitorPosition(m);
            if (x >= at.X && y >= at.Y && x < at.X + Raylib.GetMonitorWidth(m) - 64 && y < at.Y + Raylib.GetMonitorHeight(m) - 64)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws onto the canvas, which holds what was drawn last; the action is given a way to clear what the scissor leaves open to the background cream.</summary>
    public void DrawCanvas(Action<Action> draw)
    {
        Raylib.BeginTextureMode(Canvas);
        GameBlend.Begin();
        draw(ClearToBackground);
        GameBlend.End();
        Raylib.EndTextureMode();
    }

    private static void ClearToBackground() => Raylib.ClearBackground(Background);

    /// <summary>
    /// Whether the window is exactly the canvas's size, so a frame can be drawn straight into it
    /// (no canvas texture to fill and then copy: a large saving under software GL).
    /// </summary>
    public bool Native => Raylib.GetScreenWidth() == Letterbox.CanvasWidth && Raylib.GetScreenHeight() == Letterbox.CanvasHeight
        && !Raylib.IsWindowState(ConfigFlags.HighDpiWindow);

    /// <summary>
    /// Draws a frame straight into the window (when <see cref="Native"/>) and shows it: a frame that
    /// changes all over is drawn so, which spares the copy of the canvas.
    /// </summary>
    public void DrawDirect(Action<Action> draw)
    {
        Raylib.BeginDrawing();
        GameBlend.Begin();
        draw(ClearToBackground);
        GameBlend.End();
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Shows the canvas in the window and takes the window's input events: copied as it is into a
    /// window of its size (no shading), else scaled and letterboxed.
    /// </summary>
    public void Present()
    {
        Raylib.BeginDrawing();
        if (Native)
        {
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GlReadFramebuffer, Canvas.Id);
            Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
            BlitFramebuffer(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, 0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight, GlColorBufferBit);
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
        }
        else
        {
            Raylib.ClearBackground(BarColour);
            var canvas = Canvas.Texture;
            var source = new Rectangle(0, 0, canvas.Width, -canvas.Height);
            Raylib.DrawTexturePro(canvas, source, Letterbox.Destination, Vector2.Zero, 0, Color.White);
        }

        Raylib.EndDrawing();
    }

    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const int GlFramebuffer = 0x8D40;
    private const int GlColorBufferBit = 0x4000;

    [System.Runtime.InteropServices.DllImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static extern void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);

    /// <summary>The canvas as it was last drawn, top row first, as 8-bit RGBA (the caller unloads it).</summary>
    public Image CanvasImage()
    {
        var image = Raylib.LoadImageFromTexture(Canvas.Texture);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        return image;
    }

    /// <summary>Saves the canvas as it was last drawn (1280×720, not the window) as a PNG. Null when it worked, else why not.</summary>
    public string? SaveCanvas(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var image = CanvasImage();
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            var ok = Raylib.ExportImage(image, full);
            Raylib.UnloadImage(image);
            return ok ? null : $"could not write '{path}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"could not write '{path}': {e.Message}";
        }
    }

    /// <summary>Fullscreen as a borderless window over the whole monitor (no change of video mode).</summary>
    public void ToggleFullscreen()
    {
        if (!borderless)
        {
            windowed = CurrentWindowed();
        }

        Raylib.ToggleBorderlessWindowed();
        borderless = !borderless;
    }

    public bool Fullscreen => borderless;

    /// <summary>Gives the window a new size (kept for when fullscreen ends, if it is on).</summary>
    public void Resize(int width, int height)
    {
        if (borderless)
        {
            windowed = windowed with { Width = width, Height = height };
            return;
        }

        if (Raylib.GetScreenWidth() != width || Raylib.GetScreenHeight() != height)
        {
            Raylib.SetWindowSize(width, height);
        }
    }

    public bool Focused => Raylib.IsWindowFocused();

    /// <summary>The size and place to remember: the windowed one, also while fullscreen.</summary>
    public WindowSettings Settings => borderless ? windowed : CurrentWindowed();

    private static WindowSettings CurrentWindowed()
    {
        var position = Raylib.GetWindowPosition();
        return new WindowSettings
        {
            Width = Raylib.GetScreenWidth(),
            Height = Raylib.GetScreenHeight(),
            X = (int)position.X,
            Y = (int)position.Y,
        };
    }

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool Minimised => Raylib.IsWindowMinimized() || Raylib.IsWindowHidden();

    public void Dispose()
    {
        if (canvasTexture is { } canvas)
        {
            Raylib.UnloadRenderTexture(canvas);
        }

        Raylib.CloseWindow();
    }
}
