/*
 * Draws single lines of text with two font faces, each loaded from the content folder on first use
 * and then kept for the life of the process.
 */
using SkiaSharp;

namespace RunwayDays.ArtGen.Core;

/// <summary>Text drawn into pictures, always in the game's bundled rounded face.</summary>
public static class Text
{
    /// <summary>
    /// Repo.Content is read when the face is first needed; assigning another folder after that
    /// doesn't reload it.
    /// </summary>
    private static readonly Lazy<SKTypeface> BoldFace = new(() => SKTypeface.FromFile(Repo.Font("NanumSquareRoundB.ttf")));
    private static readonly Lazy<SKTypeface> RegularFace = new(() => SKTypeface.FromFile(Repo.Font("NanumSquareRoundR.ttf")));

    public static SKTypeface Bold => BoldFace.Value;
    public static SKTypeface Regular => RegularFace.Value;

    /// <summary>Draws text centred on (cx, cy) (vertical centre of the cap height), with an optional outline.</summary>
    public static void Centered(SKCanvas c, string text, float cx, float cy, float size, SKColor fill,
        SKColor? outline = null, float outlineWidth = 0, bool bold = true, float maxWidth = 0)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        float w = font.MeasureText(text);
        if (maxWidth > 0 && w > maxWidth)
        {
            // Shrinks in proportion: 200 wide at size 40 with a limit of 150 gives size 30. The
            // width is measured again because the centring below depends on it.
            font.Size = size * maxWidth / w;
            w = font.MeasureText(text);
        }
        var m = font.Metrics;
        // Ascent is negative in Skia. With -30, 10 and cy = 100 the baseline falls at 110, so the
        // box runs from 80 to 120.
        float baseline = cy - (m.Ascent + m.Descent) / 2f;
        float x = cx - w / 2f;
        if (outline is { } o && outlineWidth > 0)
        {
            // Drawn before the fill, which covers the stroke's inner half and leaves about half of
            // outlineWidth visible.
            using var sp = Gfx.Stroke(o, outlineWidth);
            c.DrawText(text, x, baseline, SKTextAlign.Left, font, sp);
        }
        using var fp = Gfx.Fill(fill);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, fp);
    }

    /// <summary>
    /// Here the caller gives the baseline itself, and long text isn't shrunk.
    /// </summary>
    public static void Left(SKCanvas c, string text, float x, float baseline, float size, SKColor fill, bool bold = true)
    {
        using var font = new SKFont(bold ? Bold : Regular, size) { Edging = SKFontEdging.Antialias, Subpixel = true };
        using var fp = Gfx.Fill(fill);
        c.DrawText(text, x, baseline, SKTextAlign.Left, font, fp);
    }
}
