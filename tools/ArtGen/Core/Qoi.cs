using SkiaSharp;

namespace RunwayDays.ArtGen.Core;

/// <summary>
/// The "Quite OK Image" format, written beside the big pictures (half a screen or more): it holds the
/// same pixels as the PNG and decodes several times faster (a background in 3 ms instead of 9–11),
/// which is most of a screen's first frame. The window reads it where it is there; the PNG stays the picture of record.
/// </summary>
public static class Qoi
{
    /// <summary>Pictures this large or larger (half a screen: the backgrounds, the help's pictures, the ice-cream shutters) are written as QOI too.</summary>
    public const int FromPixels = 1280 * 720 / 2;

    /// <summary>The PNG's pixels, exactly as the file holds them (not premultiplied), as QOI bytes.</summary>
    public static byte[] FromPng(byte[] png)
    {
        using var codec = SKCodec.Create(new SKMemoryStream(png)) ?? throw new InvalidOperationException("not a PNG");
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        using var bitmap = new SKBitmap(info);
        var result = codec.GetPixels(info, bitmap.GetPixels());
        if (result != SKCodecResult.Success) throw new InvalidOperationException($"PNG decoding failed: {result}");
        return Encode(bitmap.GetPixelSpan(), info.Width, info.Height);
    }

    /// <summary>Whether a PNG (by its header) is large enough to be written as QOI too.</summary>
    public static bool Wanted(byte[] png) =>
        png.Length > 24 && png[1] == 'P' && png[2] == 'N' && png[3] == 'G'
        && (long)BigEndian(png, 16) * BigEndian(png, 20) >= FromPixels;

    private static int BigEndian(byte[] b, int at) => (b[at] << 24) | (b[at + 1] << 16) | (b[at + 2] << 8) | b[at + 3];

    /// <summary>8-bit RGBA pixels, row by row, as a QOI file (four channels, sRGB with linear alpha).</summary>
    public static byte[] Encode(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var output = new List<byte>((width * height) + 22);
        output.AddRange("qoif"u8.ToArray());
        AddBigEndian(output, width);
        AddBigEndian(output, height);
        output.Add(4);
        output.Add(0);

        Span<int> seen = stackalloc int[64];
        seen.Clear();
        var previous = unchecked((int)0xFF000000);
        var run = 0;
        var count = width * height;
        for (var i = 0; i < count; i++)
        {
            byte r = rgba[i * 4], g = rgba[(i * 4) + 1], b = rgba[(i * 4) + 2], a = rgba[(i * 4) + 3];
            var pixel = r | (g << 8) | (b << 16) | (a << 24);
            if (pixel == previous)
            {
                run++;
                if (run == 62 || i == count - 1)
                {
                    output.Add((byte)(0xC0 | (run - 1)));
                    run = 0;
                }

                continue;
            }

            if (run > 0)
            {
                output.Add((byte)(0xC0 | (run - 1)));
                run = 0;
            }

            var slot = ((r * 3) + (g * 5) + (b * 7) + (a * 11)) % 64;
            if (seen[slot] == pixel)
            {
                output.Add((byte)slot);
            }
            else
            {
                seen[slot] = pixel;
                byte pr = (byte)previous, pg = (byte)(previous >> 8), pb = (byte)(previous >> 16), pa = (byte)(previous >> 24);
                if (a == pa)
                {
                    var dr = (sbyte)(r - pr);
                    var dg = (sbyte)(g - pg);
                    var db = (sbyte)(b - pb);
                    var drg = dr - dg;
                    var dbg = db - dg;
                    if (dr is >= -2 and <= 1 && dg is >= -2 and <= 1 && db is >= -2 and <= 1)
                    {
                        output.Add((byte)(0x40 | ((dr + 2) << 4) | ((dg + 2) << 2) | (db + 2)));
                    }
                    else if (dg is >= -32 and <= 31 && drg is >= -8 and <= 7 && dbg is >= -8 and <= 7)
                    {
                        output.Add((byte)(0x80 | (dg + 32)));
                        output.Add((byte)(((drg + 8) << 4) | (dbg + 8)));
                    }
                    else
                    {
                        output.Add(0xFE);
                        output.Add(r);
                        output.Add(g);
                        output.Add(b);
                    }
                }
                else
                {
                    output.Add(0xFF);
                    output.Add(r);
                    output.Add(g);
                    output.Add(b);
                    output.Add(a);
                }
            }

            previous = pixel;
        }

        output.AddRange(new byte[] { 0, 0, 0, 0, 0, 0, 0, 1 });
        return output.ToArray();
    }

    private static void AddBigEndian(List<byte> output, int value)
    {
        output.Add((byte)(value >> 24));
        output.Add((byte)(value >> 16));
        output.Add((byte)(value >> 8));
        output.Add((byte)value);
    }
}
