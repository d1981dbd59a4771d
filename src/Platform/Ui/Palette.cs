/*
 * Opaque colours kept as static readonly values, some of which serve as defaults, such as Ink for
 * a label's text. The hex strings are parsed when the class initialises, so a malformed one breaks
 * the whole class.
 */
namespace RunwayDays.Platform.Ui;

/// <summary>The colours every screen shares.</summary>
public static class Palette
{
    public static readonly Rgba Cream = Rgba.Hex("#FFF6F0");
    public static readonly Rgba Blush = Rgba.Hex("#F7C6CF");
    public static readonly Rgba Rose = new(191, 121, 111);
    public static readonly Rgba Lilac = Rgba.Hex("#D9CCF2");
    public static readonly Rgba Mint = Rgba.Hex("#BFE8D6");
    public static readonly Rgba Sky = Rgba.Hex("#BFD9F2");
    public static readonly Rgba Butter = Rgba.Hex("#FFE3A3");
    public static readonly Rgba Grey = new(180, 180, 180);
    public static readonly Rgba Ink = Rgba.Hex("#4A3B3F");
    public static readonly Rgba NearWhite = new(240, 240, 240);
}
