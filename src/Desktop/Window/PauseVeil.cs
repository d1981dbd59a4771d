/*
 * Builds the full-canvas pause overlay, a translucent veil with a card holding a title and a hint,
 * as a fresh element tree on each call.
 */
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Window;

/// <summary>What the window shows over the stopped game while the player is in another window.</summary>
public static class PauseVeil
{
    public static Element Build()
    {
        var veil = new Element("pauseVeil") { Width = 1280, Height = 720, Fill = Palette.Ink.WithAlpha(110) };
        // Centred on the 1280×720 veil: 390 + 500 + 390 = 1280 across and 290 + 140 + 290 = 720
        // down, so a new size needs a new X and Y.
        var card = veil.Add(new Element("pauseCard") { X = 390, Y = 290, Width = 500, Height = 140, Fill = Palette.Cream, CornerRadius = 24, Shadow = true });
        card.Add(new Label("pauseTitle", "일시 정지") { Y = 16, Width = 500, Height = 56, FontSize = 40, Bold = true, Color = Palette.Rose, Align = TextAlign.Center });
        card.Add(new Label("pauseHint", "게임 창을 누르면 이어서 할 수 있어요.") { Y = 78, Width = 500, Height = 40, FontSize = 20, Color = Palette.Ink, Align = TextAlign.Center });
        return veil;
    }
}
