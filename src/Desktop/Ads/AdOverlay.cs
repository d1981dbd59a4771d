using Raylib_cs;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Services;

namespace RunwayDays.Desktop.Ads;

/// <summary>
/// The local advert in the window: while it plays it has the mouse and the keys (a click on its skip
/// button or Escape skips it), the game's music waits, and its screen is drawn over the game's.
/// </summary>
public static class AdOverlay
{
    /// <summary>Takes this frame's input for the advert; true while it plays (the game then gets no input).</summary>
    public static bool TakeInput(LocalAds ads, GameWindow window)
    {
        if (!ads.Playing)
        {
            return false;
        }

        if (Raylib.IsMouseButtonReleased(MouseButton.Left))
        {
            var p = window.Letterbox.ToCanvas(Raylib.GetMousePosition());
            ads.Tap(p.X, p.Y);
        }

        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if ((KeyboardKey)key == KeyboardKey.Escape)
            {
                ads.Skip();
            }
        }

        return true;
    }
}
