using Raylib_cs;
using RunwayDays.Desktop.Input;
using RunwayDays.Desktop.Rendering;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Hosting;

/// <summary>The window with everything that draws into it: fonts, pictures, surfaces, the renderer, the notice toast and the input.</summary>
public sealed class DesktopHost : IDisposable
{
    /// <summary>A picture nothing has drawn for this many frames (five seconds) is freed.</summary>
    public const int KeepUnseenFrames = 300;

    /// <summary>After a screen switch, the frames the new screen has to ask for the old one's pictures before they are freed.</summary>
    public const int KeepAfterSwitchFrames = 30;

    private const int SweepEvery = 30;

    private readonly NoticeToast toast = new();
    private bool handCursor;
    private object? screen;
    private long frames;
    private long switched = -1;

    private DesktopHost(GameWindow window, FontSet fonts, string contentRoot)
    {
        Window = window;
        Fonts = fonts;
        Textures = new TextureCache(Path.Combine(contentRoot, "art"));
        var draw = new DrawList { CanvasSized = true };
        Textures.Unloaded += draw.Forget;
        Surfaces = new SurfacePainter(draw);
        Atlas = new TextAtlas();
        Renderer = new ElementRenderer(draw, Textures, Surfaces, new TextPainter(fonts, draw, Atlas));
    }

    public GameWindow Window { get; }

    public FontSet Fonts { get; }

    public TextureCache Textures { get; }

    public SurfacePainter Surfaces { get; }

    public TextAtlas Atlas { get; }

    public ElementRenderer Renderer { get; }

    public DesktopInput Input { get; } = new();

    /// <summary>Drawn over the game when shown (the local advert, the pause veil).</summary>
    public List<Platform.Ui.Element> Overlays { get; } = [];

    /// <summary>Texts of these assemblies go into the font atlas up front (the game's, the engine's and this host's).</summary>
    private static System.Reflection.Assembly[] TextAssemblies =>
        [typeof(Game.Core.Boot.GameBoot).Assembly, typeof(GameApp).Assembly, typeof(DesktopHost).Assembly];

    /// <summary>Starts rasterising the fonts (no window needed yet) so it overlaps with opening the window and the save.</summary>
    public static Task<FontSet.Prepared> PrepareFonts(string contentRoot)
    {
        NativeHeap.Tune();
        return FontSet.Prepare(contentRoot, TextAssemblies);
    }

    /// <summary>Opens the window and finishes the fonts; null when no window can be opened here.</summary>
    public static DesktopHost? Open(WindowSettings settings, bool resizable, bool vsync, Task<FontSet.Prepared> fonts, string? contentRoot = null)
    {
        var window = GameWindow.Open(settings, resizable, vsync);
        if (window is null)
        {
            return null;
        }

        return new DesktopHost(window, FontSet.Finish(fonts.GetAwaiter().GetResult()), contentRoot ?? ContentLocator.FindRoot());
    }

    /// <summary>What the last frame drew again (see <see cref="DrawList.DrawPlanned"/>).</summary>
    public DrawList.Damage LastDamage { get; private set; }

    /// <summary>
    /// Draws the game onto the canvas: what changed since the last frame, or all of it when whole;
    /// when the text needed characters the atlas lacked, rebuilds it and draws again.
    /// </summary>
    public void RenderCanvas(GameApp app, bool whole = false)
    {
        for (var attempt = 0; attempt < 2; attempt++)
        {
            Prepare();
            if (whole)
            {
                Renderer.Draw.Invalidate();
            }

            Draw(app);
            DrawOntoCanvas(Renderer.Draw.PlanChanges());
            if (!RebuildFonts())
            {
                break;
            }
        }
    }

    /// <summary>
    /// Draws a frame and shows it in the window: what changed, onto the canvas, which is then copied in;
    /// a frame that changes all over, in a window of the canvas's size, straight into the window (the
    /// canvas then holds an older frame, and the next frame that changes less draws it whole).
    /// </summary>
    public void Frame(GameApp app)
    {
        if (HoldForPictures(app))
        {
            Window.Present();
            FreeUnseenPictures(app);
            return;
        }

        Prepare();
        Draw(app);
        drawnScreen = app.Active;
        var whole = Renderer.Draw.PlanChanges();

        // A loading screen's frames stay on the canvas, to be shown on while the next screen's pictures come in.
        if (whole && Window.Native && app.PendingLoad is null)
        {
            Window.DrawDirect(clear => LastDamage = Renderer.Draw.DrawPlanned(clear, whole: true));
            canvasCurrent = false;
        }
        else
        {
            DrawOntoCanvas(whole);
            Window.Present();
        }

        RebuildFonts();
        FreeUnseenPictures(app);
    }

    /// <summary>At most this many frames (a third of a second) of the last screen shown on for the next one's pictures.</summary>
    public const int HoldAtMostFrames = 20;

    /// <summary>The decoded pictures uploaded in one held frame, at most this long.</summary>
    private const double HoldUploadMilliseconds = 6;

    /// <summary>The screen the last drawn frame showed.</summary>
    private object? drawnScreen;

    /// <summary>The frames the window has shown the last screen's frame on for the screen after it.</summary>
    public int HeldFrames { get; private set; }

    /// <summary>
    /// A new screen is first drawn once its pictures are in: until then (at most
    /// <see cref="HoldAtMostFrames"/>) the window shows the last screen's last frame again (the loading
    /// screen, for a screen that comes through it) while they are decoded on worker threads and
    /// uploaded, and the new screen's first frame has none to wait for: no frame of the switch is long.
    /// Its controllers run meanwhile; the window's input waits (<see cref="ReadInput"/>). Only when the
    /// canvas holds that last frame (a frame that went straight into the window left it older), and
    /// not for a screen that leads on at once (the loading screen shows as soon as it can).
    /// </summary>
    private bool HoldForPictures(GameApp app)
    {
        if (app.Active is not { } next || drawnScreen is null || ReferenceEquals(next, drawnScreen)
            || !canvasCurrent || HeldFrames >= HoldAtMostFrames || app.PendingLoad is not null)
        {
            HeldFrames = 0;
            return false;
        }

        // Ready when every one was in before this frame; the last ones uploaded in a held frame, not the first drawn one.
        var wants = ElementRenderer.PicturesShown(next.Root);
        if (Textures.Preload(wants, 0))
        {
            HeldFrames = 0;
            return false;
        }

        Textures.NextFrame();
        Textures.Preload(wants, HoldUploadMilliseconds);
        HeldFrames++;
        return true;
    }

    /// <summary>The window's mouse and keys go to the game, but not while the screen shown is not the game's current one.</summary>
    public void ReadInput(GameApp app)
    {
        if (HeldFrames == 0)
        {
            Input.Update(app, Window);
        }
    }

    /// <summary>Whether the canvas holds the frame drawn last (not when that one went straight into the window).</summary>
    private bool canvasCurrent;

    /// <summary>Draws the planned frame onto the canvas: whole when planned so, or when the canvas holds an older frame.</summary>
    private void DrawOntoCanvas(bool whole)
    {
        var drawWhole = whole || !canvasCurrent;
        Window.DrawCanvas(clear => LastDamage = Renderer.Draw.DrawPlanned(clear, drawWhole));
        canvasCurrent = true;
    }

    /// <summary>
    /// Pictures are decoded when a frame first draws them and freed when none has for a while: those of
    /// a screen left behind once the next one has drawn half a second without them, any other after
    /// five seconds unseen (a closed panel's, a popup's).
    /// </summary>
    private void FreeUnseenPictures(GameApp app)
    {
        frames++;
        if (!ReferenceEquals(app.Active, screen))
        {
            screen = app.Active;
            switched = frames;
        }

        if (frames - switched == KeepAfterSwitchFrames)
        {
            sweepAge = KeepAfterSwitchFrames;
        }
        else if (frames % SweepEvery == 0)
        {
            sweepAge ??= KeepUnseenFrames;
        }

        // A picture a frame, so that freeing a screen's worth never makes one frame long; the
        // heap is given back to the system once they are all gone, off the window's thread.
        if (sweepAge is { } age)
        {
            var freed = Textures.Sweep(age, SweepAtMost);
            freedSinceTrim += freed;
            if (freed < SweepAtMost)
            {
                sweepAge = null;
            }
        }

        if (sweepAge is null && freedSinceTrim > 0)
        {
            freedSinceTrim = 0;
            NativeHeap.TrimInBackground();
        }
    }

    /// <summary>Pictures freed in one frame at most (freeing a texture can cost software GL a millisecond).</summary>
    private const int SweepAtMost = 1;

    /// <summary>The sweep going on (the frames a picture may go undrawn), continued over the next frames; null when none is.</summary>
    private long? sweepAge;

    private int freedSinceTrim;

    private void Prepare()
    {
        Textures.NextFrame();
        Renderer.HangulMode = Input.HangulMode;
        Renderer.Pointer = Input.Pointer;
        Renderer.Text.BakePending();
    }

    private void Draw(GameApp app)
    {
        if (app.Root is { } root)
        {
            Renderer.Render(root, app.Time);
        }

        toast.Render(app, Renderer, app.Time);
        foreach (var overlay in Overlays)
        {
            if (overlay.Shown)
            {
                Renderer.Render(overlay, app.Time);
            }
        }

        ShowHandOverButtons();
    }

    /// <summary>The pointing hand over what a click would press, the arrow elsewhere.</summary>
    private void ShowHandOverButtons()
    {
        var hand = Renderer.Hovered is not null;
        if (hand != handCursor && Input.Pointer is not null)
        {
            handCursor = hand;
            Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
        }
    }

    private bool RebuildFonts()
    {
        if (!Fonts.RebuildIfPending())
        {
            return false;
        }

        Renderer.Text.Invalidate();
        return true;
    }

    /// <summary>
    /// Draws a tree off the screen, its root's top-left at the picture's and the picture its root's
    /// size, on a transparent ground; gives it as PNG bytes (empty when it could not be drawn).
    /// </summary>
    public unsafe byte[] Photograph(Platform.Ui.Element picture, double time)
    {
        var width = (int)MathF.Ceiling(picture.Width);
        var height = (int)MathF.Ceiling(picture.Height);
        if (width <= 0 || height <= 0)
        {
            return [];
        }

        var target = RenderTarget.Load(width, height);
        if (target.Id == 0)
        {
            return [];
        }

        var canvasSized = Renderer.Draw.CanvasSized;
        Renderer.Draw.CanvasSized = false;
        try
        {
            Raylib.BeginTextureMode(target);
            Raylib.ClearBackground(new Color(0, 0, 0, 0));
            GameBlend.Begin();
            Renderer.RenderStill(picture, time);
            Renderer.Draw.DrawAll();
            GameBlend.End();
            Raylib.EndTextureMode();
        }
        finally
        {
            Renderer.Draw.CanvasSized = canvasSized;
        }

        var image = Raylib.LoadImageFromTexture(target.Texture);
        Raylib.UnloadRenderTexture(target);
        Raylib.ImageFlipVertical(ref image);
        Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var size = 0;
        byte* data;
        fixed (byte* kind = ".png\0"u8)
        {
            data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)kind, &size);
        }

        Raylib.UnloadImage(image);
        if (data is null || size <= 0)
        {
            return [];
        }

        var png = new ReadOnlySpan<byte>(data, size).ToArray();
        Raylib.MemFree(data);
        return png;
    }

    /// <summary>Draws the canvas whole and saves it as a PNG; null when it worked, else why not.</summary>
    public string? Shot(GameApp app, string path)
    {
        RenderCanvas(app, whole: true);
        return Window.SaveCanvas(path);
    }

    public void Dispose()
    {
        Textures.Dispose();
        Renderer.Draw.Dispose();
        Surfaces.Dispose();
        Atlas.Dispose();
        Fonts.Dispose();
        Window.Dispose();
    }

    /// <summary>Raylib's own log goes to standard output, which the driver keeps for its answers; playing, only its errors show.</summary>
    public static void QuietLog(bool silent) =>
        Raylib.SetTraceLogLevel(silent ? TraceLogLevel.None : TraceLogLevel.Error);
}
