using RunwayDays.Platform.Ui;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Measures, with the real font and the renderer's own line breaking, whether the text of every label and
/// button of a tree fits its box: all its lines within the box's height, no line wider than the box, and
/// no word split between its letters because the box is too narrow for it.
/// </summary>
public sealed class TextFit
{
    private readonly TextPainter text;

    public TextFit(TextPainter text)
    {
        this.text = text;
    }

    public readonly record struct Overflow(string Path, string Text, string Why)
    {
        public override string ToString() => $"{Path}: \"{Text.Replace("\n", "\\n", StringComparison.Ordinal)}\" {Why}";
    }

    /// <summary>How many texts the last <see cref="Check"/> measured.</summary>
    public int Measured { get; private set; }

    /// <summary>Every text of the tree that does not fit its box, shown or not (a panel's texts are checked before it opens).</summary>
    public List<Overflow> Check(Element root)
    {
        var found = new List<Overflow>();
        Measured = 0;
        foreach (var e in root.FindAllDepthFirst())
        {
            switch (e)
            {
                case Label label when label.Text.Length > 0:
                    Measure(found, label, label.Text, label.FontSize, label.Bold, label.Width, label.Height, label.Wrap);
                    break;
                case Button button when button.Text.Length > 0:
                    // The renderer's button inset: 16 px each side, less on narrow buttons.
                    var pad = Math.Min(16, button.Width / 8);
                    Measure(found, button, button.Text, button.FontSize, true, button.Width - (2 * pad), button.Height, true);
                    break;
            }
        }

        return found;
    }

    private void Measure(List<Overflow> found, Element e, string s, float size, bool bold, float width, float height, bool wrap)
    {
        Measured++;
        var layout = text.Measure(s, size, bold, wrap ? Math.Max(width, size) : float.PositiveInfinity);
        var why = new List<string>();
        if (layout.Width > width + 0.5f)
        {
            why.Add($"is {layout.Width:0} px wide in a box {width:0} px wide");
        }

        // The last line's leading below its letters may hang out a little; the letters may not.
        var inked = layout.Height - (size * (TextPainter.LineSpacing - 1) / 2);
        if (inked > height + 0.5f)
        {
            why.Add($"takes {layout.Lines.Length} lines, {inked:0} px, in a box {height:0} px high");
        }

        if (wrap && SplitsAWord(s, layout))
        {
            why.Add($"breaks a word between its letters in a box {width:0} px wide");
        }

        if (why.Count > 0)
        {
            found.Add(new Overflow(e.PathFromRoot(), s, string.Join("; ", why)));
        }
    }

    /// <summary>A line that ends where neither a space, a line break nor a break mark was.</summary>
    private static bool SplitsAWord(string s, TextPainter.Layout layout)
    {
        for (var i = 0; i < layout.Lines.Length - 1; i++)
        {
            var end = layout.Lines[i].End;
            var next = layout.Lines[i + 1].Start;
            if (next == end && end < s.Length && s[end] is not (' ' or '\n' or TextPainter.ZeroWidthSpace))
            {
                return true;
            }
        }

        return false;
    }
}
