using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Ui;

public static class UiIcons
{
    /// <summary>The grey padlock (lock mark), about 36 px tall at scale 1, centred on (x, y).</summary>
    public static void Padlock(SKCanvas c, float x, float y, float s)
    {
        var grey = Gfx.Hex("#9A9698");
        using var shackle = Gfx.Stroke(grey.Dark(0.2f), 5.5f * s);
        using var sh = new SKPath();
        sh.AddArc(new SKRect(x - 9 * s, y - 19 * s, x + 9 * s, y - 1 * s), 180, 180);
        sh.MoveTo(x - 9 * s, y - 10 * s); sh.LineTo(x - 9 * s, y - 2 * s);
        sh.MoveTo(x + 9 * s, y - 10 * s); sh.LineTo(x + 9 * s, y - 2 * s);
        c.DrawPath(sh, shackle);
        using var shackle2 = Gfx.Stroke(Gfx.Hex("#C8C4C6"), 3f * s);
        c.DrawPath(sh, shackle2);
        using var body = Gfx.RRect(x - 14 * s, y - 4 * s, 28 * s, 22 * s, 6 * s);
        Gfx.Shadow(c, body, 0, 1.5f * s, 1.5f * s, Gfx.Hex("#4A3B3F").A(0.3f));
        Gfx.Gradient(c, body, Gfx.Hex("#C8C4C6"), Gfx.Hex("#A8A4A6"));
        Gfx.StrokePath(c, body, grey.Dark(0.3f), 1.6f * s);
        Gfx.Dot(c, Gfx.Hex("#6A6668"), x, y + 5 * s, 3 * s);
        Gfx.Line(c, Gfx.Hex("#6A6668"), 2.4f * s, (x, y + 6 * s), (x, y + 11 * s));
    }
}
