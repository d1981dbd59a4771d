using RunwayDays.Platform.Ui;

namespace RunwayDays.Platform.Input;

/// <summary>
/// Finds what a touch at a canvas point reaches, top-down in drawing order: the topmost button, text
/// field or scroll grid under it, unless a touch-blocking element or a visible modal panel lies above.
/// </summary>
public static class HitTester
{
    /// <summary>The element the touch reaches, or null when nothing takes it or something blocks it.</summary>
    public static Element? Hit(Element root, float x, float y)
    {
        var result = Visit(root, x, y, 0, 0, clipped: false);
        return result.Target;
    }

    /// <summary>The element that stops a touch at that point, whether it takes it or only blocks it.</summary>
    public static Element? Stopper(Element root, float x, float y) => Visit(root, x, y, 0, 0, clipped: false).Stopper;

    private readonly record struct Outcome(bool Stopped, Element? Target, Element? Stopper);

    private static Outcome Visit(Element e, float x, float y, float parentX, float parentY, bool clipped)
    {
        if (!e.Shown || clipped)
        {
            return default;
        }

        var left = parentX + e.X;
        var top = parentY + e.Y;
        var inside = x >= left && x < left + e.Width && y >= top && y < top + e.Height;
        if (!e.ClipsChildren || inside)
        {
            var (ox, oy) = e.ContentOffset;
            for (var i = e.Children.Count - 1; i >= 0; i--)
            {
                var r = Visit(e.Children[i], x, y, left + ox, top + oy, clipped: false);
                if (r.Stopped)
                {
                    return r;
                }
            }
        }

        if (inside && e is Button or TextInput or ScrollGrid)
        {
            return new Outcome(true, e, e);
        }

        if (e.Modal || (inside && e.BlocksTouches))
        {
            return new Outcome(true, null, e);
        }

        return default;
    }

    /// <summary>
    /// Why a player could not press this button now ("is hidden", "is inside hidden 'Home/uiSleep'",
    /// "is not interactable", "is covered by 'Home/uiVeil'"), or null when a tap on its centre presses it.
    /// </summary>
    public static string? WhyNotPressable(Element root, Button button)
    {
        if (!button.Shown)
        {
            return "is hidden";
        }

        for (var p = button.Parent; p is not null; p = p.Parent)
        {
            if (!p.Shown)
            {
                return $"is inside hidden '{p.PathFromRoot()}'";
            }
        }

        if (!button.Interactable)
        {
            return "is not interactable";
        }

        var (cx, cy) = Centre(button);
        if (ReferenceEquals(Hit(root, cx, cy), button))
        {
            return null;
        }

        var stopper = Stopper(root, cx, cy);
        return stopper is null
            ? "cannot be reached at its centre (outside its scrolled or clipped area)"
            : $"is covered by {(stopper.Modal ? "modal " : "")}'{stopper.PathFromRoot()}'";
    }

    /// <summary>The centre of an element on the canvas.</summary>
    public static (float X, float Y) Centre(Element e)
    {
        var (x, y, w, h) = e.CanvasRect();
        return (x + (w / 2), y + (h / 2));
    }
}
