using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// A named text look: size, weight, colour and placement in its box. Start from one of the house styles
/// and change what differs: <c>TextStyle.Heading</c>, <c>TextStyle.Body.Centred()</c>, <c>TextStyle.Label.In(Palette.Rose)</c>.
/// </summary>
public sealed record TextStyle(int Size, bool IsBold, Rgba Colour, TextAlign Align, bool Middle = true, bool Wraps = true)
{
    /// <summary>40, bold rose, centred: a screen's or a big card's title.</summary>
    public static readonly TextStyle Title = new(UiKit.TextSize.Title, true, Palette.Rose, TextAlign.Center);

    /// <summary>30, bold rose, centred: a panel's heading.</summary>
    public static readonly TextStyle Heading = new(UiKit.TextSize.Heading, true, Palette.Rose, TextAlign.Center);

    /// <summary>24, ink, left: messages, dialogue and explanations.</summary>
    public static readonly TextStyle Body = new(UiKit.TextSize.Body, false, Palette.Ink, TextAlign.Left);

    /// <summary>20, bold ink, left: captions of tiles, pills and chips.</summary>
    public static readonly TextStyle Label = new(UiKit.TextSize.Label, true, Palette.Ink, TextAlign.Left);

    /// <summary>16, ink, left: small print and hints.</summary>
    public static readonly TextStyle Small = new(UiKit.TextSize.Small, false, Palette.Ink, TextAlign.Left);

    public TextStyle Centred() => this with { Align = TextAlign.Center };

    public TextStyle Left() => this with { Align = TextAlign.Left };

    public TextStyle Right() => this with { Align = TextAlign.Right };

    /// <summary>Lines start at the top of the box instead of being centred in its height.</summary>
    public TextStyle Top() => this with { Middle = false };

    public TextStyle Bold() => this with { IsBold = true };

    public TextStyle Regular() => this with { IsBold = false };

    public TextStyle Sized(int size) => this with { Size = size };

    public TextStyle In(Rgba colour) => this with { Colour = colour };

    /// <summary>The game's rose: headings, what is met or chosen.</summary>
    public TextStyle Accent() => In(Palette.Rose);

    public TextStyle Ink() => In(Palette.Ink);

    /// <summary>Grey text of what is not met or not there yet.</summary>
    public TextStyle Muted() => In(Palette.Grey.Darker(0.2f));

    /// <summary>Near-white text on a dark or rose surface.</summary>
    public TextStyle OnDark() => In(Palette.NearWhite);

    /// <summary>One line that is never wrapped.</summary>
    public TextStyle OneLine() => this with { Wraps = false };

    public Label Apply(Label label)
    {
        label.FontSize = Size;
        label.Bold = IsBold;
        label.Color = Colour;
        label.Align = Align;
        label.CenterVertically = Middle;
        label.Wrap = Wraps;
        return label;
    }
}
