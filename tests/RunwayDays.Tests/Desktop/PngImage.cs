/*
 * Decodes a PNG into a flat array of colour bytes so that tests can compare pixels and count
 * colours. Read walks the file's chunks, joins and inflates the image data, and has Unfilter undo
 * the per-row prediction before the object is built. Unsupported formats stop it with a failed
 * assertion or an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace RunwayDays.Tests.Desktop;

/// <summary>Reads the 8-bit RGB or RGBA PNG files the window's screenshots are, to look at their pixels.</summary>
public sealed class PngImage
{
    private readonly byte[] pixels;
    private readonly int channels;

    private PngImage(int width, int height, int channels, byte[] pixels)
    {
        Width = width;
        Height = height;
        this.channels = channels;
        this.pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public (byte R, byte G, byte B) Pixel(int x, int y)
    {
        // Pixels lie row after row, so x must be below Width: x equal to Width would land on the
        // next row's first pixel.
        var i = ((y * Width) + x) * channels;
        return (pixels[i], pixels[i + 1], pixels[i + 2]);
    }

    public int DistinctColours()
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < pixels.Length; i += channels)
        {
            // Packs the three colours into one int as the set's key; alpha is left out, so pixels
            // differing only in alpha count once.
            seen.Add((pixels[i] << 16) | (pixels[i + 1] << 8) | pixels[i + 2]);
        }

        return seen.Count;
    }

    public static PngImage Read(string path)
    {
        var data = File.ReadAllBytes(path);
        Assert.True(data.AsSpan(0, 8).SequenceEqual(new byte[] { 137, 80, 78, 71, 13, 10, 26, 10 }), "not a PNG file");
        int width = 0, height = 0, channels = 0;
        using var compressed = new MemoryStream();
        for (var at = 8; at < data.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(at));
            var type = System.Text.Encoding.ASCII.GetString(data, at + 4, 4);
            var body = data.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(body);
                height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
                Assert.Equal(8, body[8]);
                channels = body[9] switch
                {
                    2 => 3,
                    6 => 4,
                    _ => throw new NotSupportedException($"PNG colour type {body[9]}"),
                };
                // Byte 12 is the interlace method; Unfilter expects plain top-to-bottom rows, so
                // only 0 is accepted.
                Assert.Equal(0, body[12]);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are slices of a single zlib stream, so they are joined before
                // inflating.
                compressed.Write(body);
            }

            // 12 covers the length, type and checksum, four bytes each; a 13-byte IHDR at 8 puts
            // the next chunk at 33.
            at += 12 + length;
        }

        compressed.Position = 0;
        using var inflate = new ZLibStream(compressed, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        return new PngImage(width, height, channels, Unfilter(raw.ToArray(), width, height, channels));
    }

    private static byte[] Unfilter(byte[] raw, int width, int height, int bpp)
    {
        var stride = width * bpp;
        var output = new byte[stride * height];
        for (var y = 0; y < height; y++)
        {
            // Each inflated row starts with its filter number, so rows are stride + 1 bytes apart:
            // 3841 for 1280 RGB pixels.
            var filter = raw[y * (stride + 1)];
            var line = raw.AsSpan((y * (stride + 1)) + 1, stride);
            var row = output.AsSpan(y * stride, stride);
            var above = y > 0 ? output.AsSpan((y - 1) * stride, stride) : new byte[stride];
            for (var x = 0; x < stride; x++)
            {
                // Left, above and above-left come from bytes already decoded, so rows and bytes
                // must be handled in order. Neighbours outside the image count as 0.
                int a = x >= bpp ? row[x - bpp] : 0, b = above[x], c = x >= bpp ? above[x - bpp] : 0;
                var predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new NotSupportedException($"PNG filter {filter}"),
                };
                // The sum wraps at 256, as PNG filtering requires: 250 + 10 gives 4.
                row[x] = (byte)(line[x] + predicted);
            }
        }

        return output;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, with ties going to a, then b. For 10, 20 and 10
    /// the estimate is 20, so b is returned.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }
}
