namespace RunwayDays.Platform.Ui;

public sealed class Label : Element
{
    public Label(string name, string text = "")
        : base(name)
    {
        Text = text;
    }

    public string Text { get; set; }

    public Rgba Color { get; set; } = Palette.Ink;

    public int FontSize { get; set; } = 24;

    public bool Bold { get; set; }

    public TextAlign Align { get; set; } = TextAlign.Left;

    /// <summary>Vertical placement: lines centred in the element's height rather than from its top.</summary>
    public bool CenterVertically { get; set; } = true;

    public bool Wrap { get; set; } = true;

    public override string KindName => "label";
}
