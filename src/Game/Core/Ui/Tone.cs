using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// A named colour set of a surface: its fill, its 2 px outline and the text that sits on it. Cards, pills,
/// tiles and chips take one: <c>UiKit.Card("uiTimer", …, Tone.Sky)</c>.
/// </summary>
public sealed record Tone(Rgba Fill, Rgba Edge, Rgba Text)
{
    /// <summary>The cream of panels and cards.</summary>
    public static readonly Tone Cream = Of(Palette.Cream);

    /// <summary>Blush: primary surfaces and what is selected.</summary>
    public static readonly Tone Blush = Of(Palette.Blush);

    public static readonly Tone Lilac = Of(Palette.Lilac);

    /// <summary>Mint: success and what can be made.</summary>
    public static readonly Tone Mint = Of(Palette.Mint);

    /// <summary>Sky: information and night.</summary>
    public static readonly Tone Sky = Of(Palette.Sky);

    /// <summary>Butter: rewards and gold.</summary>
    public static readonly Tone Butter = Of(Palette.Butter);

    /// <summary>Rose with near-white text: the game's accent surface.</summary>
    public static readonly Tone Rose = new(Palette.Rose, Palette.Rose.Darker(0.12f), Palette.NearWhite);

    /// <summary>Grey: locked and unmet.</summary>
    public static readonly Tone Grey = new(Palette.Grey, Palette.Grey.Darker(0.15f), Palette.NearWhite);

    /// <summary>White tiles on a cream panel (list cells, category tiles), edged in blush.</summary>
    public static readonly Tone Tile = new(Rgba.White.WithAlpha(235), Palette.Blush, Palette.Ink);

    /// <summary>A surface of this colour with the house outline (12 % darker) and ink text.</summary>
    public static Tone Of(Rgba fill) => new(fill, fill.Darker(0.12f), Palette.Ink);

    /// <summary>The same tone, see-through (0–255).</summary>
    public Tone Faded(byte alpha) => this with { Fill = Fill.WithAlpha(alpha) };
}
