/*
 * Draws the small stretchable backgrounds of the interface, such as panels, buttons and text
 * boxes. Jobs yields named jobs whose delegates paint when they run, and most differ only in the
 * colours and numbers passed to Box or Button. The shapes leave a few pixels free at the edges for
 * outline and shadow.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Ui;

/// <summary>Nine-slice skin pieces: 96×96 with 32 px corners, so the middle stretches cleanly.</summary>
public static class Skin
{
    private static readonly SKColor Ink = Gfx.Hex("#4A3B3F");

    public static IEnumerable<Job> Jobs()
    {
        yield return new Job("Skin/Panel", () => Output.Png(96, 96, c => Box(c, Gfx.Hex("#FFF6F0"), Gfx.Hex("#F7C6CF").Dark(0.12f), 24, true, Gfx.Hex("#FFFFFF"))));
        yield return new Job("Skin/Card", () => Output.Png(96, 96, c => Box(c, Gfx.Hex("#FFFFFF"), Gfx.Hex("#D9CCF2").Dark(0.1f), 20, true, Gfx.Hex("#FFFFFF"))));
        yield return new Job("Skin/Button", () => Output.Png(96, 96, c => Button(c, Gfx.Hex("#BF796F"), 0)));
        yield return new Job("Skin/Button_Pressed", () => Output.Png(96, 96, c => Button(c, Gfx.Hex("#BF796F").Dark(0.06f), 2)));
        yield return new Job("Skin/Button_Disabled", () => Output.Png(96, 96, c => Button(c, Gfx.Hex("#B4B4B4"), 0)));
        yield return new Job("Skin/TextBox", () => Output.Png(96, 96, c => Box(c, Gfx.Hex("#FFFFFF").A(0.96f), Gfx.Hex("#BF796F").Light(0.25f), 24, true, Gfx.Hex("#FFF6F0"))));
        yield return new Job("Skin/NameTag", () => Output.Png(96, 96, c => Button(c, Gfx.Hex("#F7C6CF").Dark(0.08f), 0, Gfx.Hex("#BF796F"))));
        yield return new Job("Skin/Pill", () => Output.Png(96, 96, c => Pill(c)));
        yield return new Job("Skin/ScrollBar", () => Output.Png(96, 96, c => Scroll(c)));
        // A uniform white tile looks the same at any size, so four pixels a side are enough.
        yield return new Job("Skin/Veil", () => Output.Png(4, 4, c => c.Clear(SKColors.White)));
    }

    /// <summary>
    /// The box leaves 7 px below but 5 above, as the shadow falls downwards. With r up to 24 the
    /// curve ends at 6 + 24 = 30, inside the 32 px corner.
    /// </summary>
    private static void Box(SKCanvas c, SKColor fill, SKColor line, float r, bool shadow, SKColor gloss)
    {
        using var p = Gfx.RRect(6, 5, 84, 84, r);
        if (shadow) Gfx.Shadow(c, p, 0, 2.5f, 3f, Ink.A(0.22f));
        Gfx.FillPath(c, p, fill);
        // Inset by 4 with the radius cut by 4 as well, so the gloss line runs parallel to the
        // border. Hence r should be above 4.
        using var inner = Gfx.RRect(10, 9, 76, 76, r - 4);
        Gfx.StrokePath(c, inner, gloss.A(0.6f), 1.5f);
        Gfx.StrokePath(c, p, line, 2);
    }

    /// <summary>
    /// dy is how far the face is pushed down: 0 at rest, 2 when pressed.
    /// </summary>
    private static void Button(SKCanvas c, SKColor fill, float dy, SKColor? lineColour = null)
    {
        var line = lineColour ?? fill.Dark(0.22f);
        using var under = Gfx.RRect(4, 8, 88, 82, 32);
        // At rest a darker plate 4 px lower shows as a lip under the face. When pressed it is left
        // out and the shadow weakens, so the button looks flat.
        if (dy == 0) Gfx.FillPath(c, under, fill.Dark(0.25f));
        using var p = Gfx.RRect(4, 4 + dy, 88, 82, 32);
        Gfx.Shadow(c, p, 0, 2, 2.5f, Ink.A(dy > 0 ? 0.12f : 0.22f));
        Gfx.Gradient(c, p, fill.Light(0.14f), fill);
        using var gloss = Gfx.RRect(12, 9 + dy, 72, 26, 13);
        Gfx.FillPath(c, gloss, SKColors.White.A(0.22f));
        Gfx.StrokePath(c, p, line, 2);
    }

    private static void Pill(SKCanvas c)
    {
        using var p = Gfx.RRect(4, 16, 88, 64, 32);
        Gfx.Shadow(c, p, 0, 1.5f, 2, Ink.A(0.2f));
        Gfx.FillPath(c, p, Gfx.Hex("#FFFFFF").A(0.92f));
        Gfx.StrokePath(c, p, Gfx.Hex("#FFE3A3").Dark(0.18f), 2.5f);
    }

    private static void Scroll(SKCanvas c)
    {
        using var p = Gfx.RRect(36, 4, 24, 88, 12);
        Gfx.Gradient(c, p, Gfx.Hex("#D9CCF2").Light(0.2f), Gfx.Hex("#D9CCF2"));
        Gfx.StrokePath(c, p, Gfx.Hex("#D9CCF2").Dark(0.2f), 2);
    }
}
