/*
 * An immutable four-byte colour value: equality compares the channels, and WithAlpha and Darker
 * return a new colour, leaving the one they are called on unchanged.
 */
using System.Globalization;

namespace RunwayDays.Platform.Ui;

/// <summary>An sRGB colour with alpha, 0..255 per channel.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>
    /// Eight digits read as RRGGBBAA, alpha last; otherwise the low 24 bits are RRGGBB and alpha is
    /// 255, so "#F7C6CF" gives 247,198,207,255. Text that is not hex throws.
    /// </summary>
    public static Rgba Hex(string hex)
    {
        var s = hex.TrimStart('#');
        var v = uint.Parse(s, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return s.Length == 8
            ? new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v)
            : new Rgba((byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    public Rgba WithAlpha(byte a) => this with { A = a };

    /// <summary>Darker by a fraction (0.06 = 6 % darker), alpha kept.</summary>
    public Rgba Darker(float fraction) => new(
        (byte)(R * (1 - fraction)), (byte)(G * (1 - fraction)), (byte)(B * (1 - fraction)), A);

    public override string ToString() => $"{R},{G},{B},{A}";
}
