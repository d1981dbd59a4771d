using System.Text;

namespace RunwayDays.Platform.Ui;

/// <summary>A one-line text field. Its text is kept in composed (NFC) form.</summary>
public sealed class TextInput : Element
{
    private string text = "";

    public TextInput(string name)
        : base(name)
    {
        BlocksTouches = true;
    }

    public string Text
    {
        get => text;
        set
        {
            var normalised = (value ?? "").Normalize(NormalizationForm.FormC);
            text = MaxLength > 0 && normalised.Length > MaxLength ? normalised[..MaxLength] : normalised;
        }
    }

    /// <summary>A syllable being composed by the built-in keyboard, shown after the text but not yet part of it.</summary>
    public string Composition { get; set; } = "";

    public string Placeholder { get; set; } = "";

    public int MaxLength { get; set; } = 32;

    public int FontSize { get; set; } = 24;

    public bool Focused { get; internal set; }

    public override string KindName => "input";
}
