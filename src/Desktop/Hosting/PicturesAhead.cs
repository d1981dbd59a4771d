using RunwayDays.Desktop.Rendering;
using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Hosting;

/// <summary>
/// A new screen's pictures start decoding on worker threads as soon as its layout is built, while its
/// controllers set it up on the window's thread; its first frame then mostly finds them done. Only
/// the pictures its layout shows that the warm-up's visit to the same screen also showed once set up:
/// a layout shows, before its controllers run, every list's cells and panels they will hide.
/// And while the title waits, the pictures of the screen its button leads to are decoded and kept.
/// </summary>
public sealed class PicturesAhead
{
    private readonly GameApp app;
    private readonly DesktopHost host;
    private readonly WarmUp warm;
    private string? heldFor;

    private PicturesAhead(GameApp app, DesktopHost host, WarmUp warm)
    {
        this.app = app;
        this.host = host;
        this.warm = warm;
    }

    public static PicturesAhead Attach(GameApp app, DesktopHost host, WarmUp warm)
    {
        var ahead = new PicturesAhead(app, host, warm);
        app.ScreenBuilt += ahead.Built;
        return ahead;
    }

    /// <summary>
    /// Once a frame, on the window's thread, at the title, once the warm-up has seen the screen the
    /// title's button leads to for this save (the home hub, the prologue or the ending's home): its
    /// pictures are decoded, uploaded one a frame and kept for it.
    /// </summary>
    public void Tick()
    {
        if (!warm.Done.IsCompleted)
        {
            return;
        }

        // Not on the loading screen: the next screen is built in the very next frame, and decoding on
        // every core beside it made that build a quarter longer; the window shows the loading screen
        // on while they decode.
        var next = app.Active is { Name: ScreenNames.Title } title ? title.ControllersOf<TitleManager>().FirstOrDefault()?.StartScreen() : null;
        if (next is null || warm.PicturesOf(next) is not { } shown)
        {
            return;
        }

        if (next != heldFor)
        {
            heldFor = next;
            host.Textures.ReleaseHeld();
            host.Textures.DecodeAhead(shown, held: true, upload: true);
        }

        // Uploaded one a frame as they are decoded, and kept while this screen waits.
        host.Textures.Touch(shown);
    }

    private void Built(Screen screen)
    {
        heldFor = null;
        host.Textures.ReleaseHeld();

        // One that comes after the loading screen gets its pictures while that one shows on (see DesktopHost).
        if (screen.LoadedAsync || warm.PicturesOf(screen.Name) is not { } shown)
        {
            return;
        }

        try
        {
            host.Textures.DecodeAhead(ElementRenderer.PicturesShown(screen.Root).Where(shown.Contains));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Only a head start: the first frame decodes whatever is not there.
        }
    }
}
