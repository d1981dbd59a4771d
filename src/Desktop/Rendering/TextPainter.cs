using System.Numerics;
using Raylib_cs;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Lays text out in lines (wrapping at spaces, or between letters when a word alone is too wide) and
/// draws it from the font atlases. Layouts are cached by text, size and width, since labels rarely change.
/// </summary>
public sealed class TextPainter
{
    /// <summary>Line height as a multiple of the font size; Hangul reads best with generous leading.</summary>
    public const float LineSpacing = 1.32f;

    /// <summary>A place where a line may break without a visible space (a picture path's slashes, say).</summary>
    public const char ZeroWidthSpace = '\u200B';

    private const int CacheLimit = 8192;

    private readonly FontSet fonts;
    private readonly DrawList draw;
    private readonly TextAtlas? atlas;
    private readonly Dictionary<Key, Layout> cache = [];

    /// <param name="atlas">Where lines are baked to draw as one quad each; null draws every letter every frame.</param>
    public TextPainter(FontSet fonts, DrawList draw, TextAtlas? atlas = null)
    {
        this.fonts = fonts;
        this.draw = draw;
        this.atlas = atlas;
    }

    /// <summary>Whether lines are baked into the text atlas (the benchmark turns it off to compare).</summary>
    public bool Bake { get; set; } = true;

    public readonly record struct Line(int Start, int End, float Width);

    public sealed class Layout
    {
        public required Line[] Lines { get; init; }

        public required float Width { get; init; }

        public required float LineHeight { get; init; }

        public float Height => Lines.Length * LineHeight;
    }

    private readonly record struct Key(string Text, float Size, bool Bold, float MaxWidth);

    /// <summary>Forgets the layouts (after the atlases changed, widths of new characters are known).</summary>
    public void Invalidate()
    {
        cache.Clear();
        atlas?.Clear();
        draw.Invalidate();
    }

    public Layout Measure(string text, float size, bool bold, float maxWidth = float.PositiveInfinity)
    {
        var key = new Key(text, size, bold, maxWidth);
        if (cache.TryGetValue(key, out var layout))
        {
            return layout;
        }

        if (cache.Count >= CacheLimit)
        {
            cache.Clear();
        }

        fonts.Require(text);
        layout = Wrap(text, size, bold, maxWidth);
        cache[key] = layout;
        return layout;
    }

    /// <summary>Draws text inside a box: aligned left, centred or right, from the top or centred vertically.</summary>
    public void Draw(string text, Rectangle box, float size, bool bold, Color color, TextAlign align, bool centerVertically, bool wrap, int maxLines = 0)
    {
        if (text.Length == 0 || size < 1 || color.A == 0)
        {
            return;
        }

        var layout = Measure(text, size, bold, wrap ? Math.Max(box.Width, size) : float.PositiveInfinity);
        var lines = layout.Lines;
        var count = maxLines > 0 ? Math.Min(maxLines, lines.Length) : lines.Length;
        var top = centerVertically ? box.Y + ((box.Height - (count * layout.LineHeight)) / 2) : box.Y;
        for (var i = 0; i < count; i++)
        {
            var line = lines[i];
            var x = align switch
            {
                TextAlign.Center => box.X + ((box.Width - line.Width) / 2),
                TextAlign.Right => box.X + box.Width - line.Width,
                _ => box.X,
            };
            DrawRun(text, line.Start, line.End, x, top + (i * layout.LineHeight), size, bold, color);
        }
    }

    /// <summary>Draws one line of text with its line box's top-left corner at (x, y); returns its width.</summary>
    public float DrawRun(string text, int start, int end, float x, float y, float size, bool bold, Color color)
    {
        if (end <= start)
        {
            return 0;
        }

        // Whole-pixel places keep small text crisp, and make a baked line identical to a drawn one.
        var left = MathF.Round(x);
        var top = MathF.Round(y + ((size * (LineSpacing - 1)) / 2));
        var cacheable = Bake && atlas is not null && end - start > 1 && size == MathF.Round(size);
        if (cacheable)
        {
            var key = new TextAtlas.Key(text, start, end, size, bold);
            if (atlas!.TryGet(key, out var source, out var ink, out var baked))
            {
                var m = TextAtlas.Margin;
                var dest = new Rectangle(left - m, top - m, Math.Abs(source.Width), Math.Abs(source.Height));
                draw.Texture(atlas.Texture, source, dest, Vector2.Zero, 0, color, new Rectangle(left + ink.X, top + ink.Y, ink.Width, ink.Height));
                return baked;
            }
        }

        var (width, inked) = Glyphs(text, start, end, left, top, size, bold, color, immediate: false);
        if (cacheable)
        {
            atlas!.Request(new TextAtlas.Key(text, start, end, size, bold), width, size * 1.25f, inked);
        }

        return width;
    }

    /// <summary>Bakes the lines asked for while drawing the last frame; call between frames.</summary>
    public void BakePending()
    {
        if (atlas is null)
        {
            return;
        }

        var generation = atlas.Generation;
        atlas.Bake((key, x, y) => Glyphs(key.Text, key.Start, key.End, x, y, key.Size, key.Bold, Color.White, immediate: true));
        if (atlas.Generation != generation)
        {
            // Places of lines drawn last frame may now hold other lines.
            draw.Invalidate();
        }
    }

    /// <summary>Draws the letters of a run; gives its advance and where its letters put colour, relative to (left, top).</summary>
    private (float Width, Rectangle Ink) Glyphs(string text, int start, int end, float left, float top, float size, bool bold, Color color, bool immediate)
    {
        var face = fonts.Face(size, bold);
        var scale = size / face.BaseSize;
        var pen = 0f;
        float inkLeft = float.MaxValue, inkTop = float.MaxValue, inkRight = float.MinValue, inkBottom = float.MinValue;
        for (var i = start; i < end; i++)
        {
            var cp = CodepointAt(text, ref i);
            if (!face.TryGet(cp, out var g))
            {
                continue;
            }

            if (g.Source.Width > 2 * FontFace.Padding)
            {
                var dst = new Rectangle(
                    left + MathF.Round(pen + (g.OffsetX * scale)),
                    top + MathF.Round(g.OffsetY * scale),
                    g.Source.Width * scale,
                    g.Source.Height * scale);
                var inset = FontFace.Padding * scale;
                var ink = new Rectangle(dst.X + inset, dst.Y + inset, dst.Width - (2 * inset), dst.Height - (2 * inset));
                inkLeft = Math.Min(inkLeft, ink.X);
                inkTop = Math.Min(inkTop, ink.Y);
                inkRight = Math.Max(inkRight, ink.X + ink.Width);
                inkBottom = Math.Max(inkBottom, ink.Y + ink.Height);
                if (immediate)
                {
                    Raylib.DrawTexturePro(face.Texture, g.Source, dst, Vector2.Zero, 0, color);
                }
                else
                {
                    draw.Texture(face.Texture, g.Source, dst, Vector2.Zero, 0, color, ink);
                }
            }

            pen += g.Advance * scale;
        }

        var inked = inkRight > inkLeft
            ? new Rectangle(inkLeft - left, inkTop - top, inkRight - inkLeft, inkBottom - inkTop)
            : default;
        return (pen, inked);
    }

    public float Width(string text, float size, bool bold) => Measure(text, size, bold).Width;

    private Layout Wrap(string text, float size, bool bold, float maxWidth)
    {
        var face = fonts.Face(size, bold);
        var scale = size / face.BaseSize;
        var lines = new List<Line>();
        var lineStart = 0;
        var width = 0f;
        var breakAt = -1;
        var widthAtBreak = 0f;
        var widest = 0f;

        void Emit(int start, int end, float w)
        {
            lines.Add(new Line(start, end, w));
            widest = Math.Max(widest, w);
        }

        for (var i = 0; i < text.Length; i++)
        {
            var at = i;
            var cp = CodepointAt(text, ref i);
            if (cp == '\n')
            {
                Emit(lineStart, at, width);
                lineStart = i + 1;
                width = 0;
                breakAt = -1;
                continue;
            }

            var advance = face.TryGet(cp, out var g) ? g.Advance * scale : 0;
            if (cp is ' ' or ZeroWidthSpace)
            {
                breakAt = at;
                widthAtBreak = width;
            }
            else if (width + advance > maxWidth && at > lineStart)
            {
                if (breakAt > lineStart)
                {
                    Emit(lineStart, breakAt, widthAtBreak);
                    lineStart = breakAt + 1;
                    width = MeasureRun(face, scale, text, lineStart, at);
                }
                else
                {
                    Emit(lineStart, at, width);
                    lineStart = at;
                    width = 0;
                }

                breakAt = -1;
            }

            width += advance;
        }

        Emit(lineStart, text.Length, TrimmedWidth(face, scale, text, lineStart, text.Length, width));
        return new Layout { Lines = [.. lines], Width = widest, LineHeight = size * LineSpacing };
    }

    private static float TrimmedWidth(FontFace face, float scale, string text, int start, int end, float width)
    {
        while (end > start && text[end - 1] == ' ' && face.TryGet(' ', out var g))
        {
            width -= g.Advance * scale;
            end--;
        }

        return width;
    }

    private static float MeasureRun(FontFace face, float scale, string text, int start, int end)
    {
        var w = 0f;
        for (var i = start; i < end; i++)
        {
            if (face.TryGet(CodepointAt(text, ref i), out var g))
            {
                w += g.Advance * scale;
            }
        }

        return w;
    }

    /// <summary>The codepoint at i; a surrogate pair moves i onto its second half.</summary>
    private static int CodepointAt(string text, ref int i)
    {
        var c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            i++;
            return char.ConvertToUtf32(c, text[i]);
        }

        return c;
    }
}
