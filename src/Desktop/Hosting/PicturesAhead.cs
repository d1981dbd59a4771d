using RunwayDays.Desktop.Rendering;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Hosting;

/// <summary>
/// A new screen's pictures start decoding on worker threads as soon as its layout is built, while its
/// controllers set it up on the window's thread; its first frame then mostly finds them done. Only
/// the pictures its layout shows that the warm-up's visit to the same screen also showed once set up:
/// a layout shows, before its controllers run, every list's cells and panels they will hide.
/// </summary>
public static class PicturesAhead
{
    public static void Attach(GameApp app, DesktopHost host, WarmUp warm) => app.ScreenBuilt += screen =>
    {
        if (warm.PicturesOf(screen.Name) is not { } shown)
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
    };
}
