/*
 * Shows the app's current notice through repeated Render calls, timing it on the caller's clock in
 * seconds and setting it to null in the app once it expires.
 */
using Raylib_cs;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Rendering;

/// <summary>The game's notice (a problem that did not stop it) as a short message near the bottom, cleared after a few seconds.</summary>
public sealed class NoticeToast
{
    public const double Seconds = 3;

    private string? shown;
    private double since;

    public void Render(GameApp app, ElementRenderer renderer, double now)
    {
        // Compared by reference: another string instance restarts the clock even with equal text,
        // while the same one keeps its start time.
        if (!ReferenceEquals(app.Notice, shown))
        {
            shown = app.Notice;
            since = now;
        }

        if (shown is null)
        {
            return;
        }

        var age = now - since;
        if (age >= Seconds)
        {
            // Cleared in the app too, or the next call would take the same string for a new notice
            // and show it again.
            app.Notice = null;
            shown = null;
            return;
        }

        // The smaller ramp wins: age 0.075 gives 0.5 fading in, age 2.85 gives 0.5 fading out, and
        // between them the clamp holds 1.
        var alpha = (float)Math.Clamp(Math.Min(age / 0.15, (Seconds - age) / 0.3), 0, 1);
        const float size = 20;
        var layout = renderer.Text.Measure(shown, size, false, 760);
        var w = Math.Min(820, layout.Width + 56);
        var h = layout.Height + 28;
        var box = new Rectangle((ElementRenderer.CanvasWidth - w) / 2, ElementRenderer.CanvasHeight - 48 - h, w, h);
        renderer.Surfaces.Shadow(box, 22, ElementRenderer.Colour(Palette.Ink.WithAlpha(70), alpha));
        renderer.Surfaces.Fill(box, Math.Min(22, h / 2), ElementRenderer.Colour(Palette.Ink.WithAlpha(235), alpha));
        var inner = new Rectangle(box.X + 28, box.Y, box.Width - 56, box.Height);
        renderer.Text.Draw(shown, inner, size, false, ElementRenderer.Colour(Palette.NearWhite, alpha), TextAlign.Center, true, true);
    }
}
