using System.Runtime.InteropServices;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>One weight of the font rasterised at one pixel size into an atlas texture.</summary>
public sealed class FontFace : IDisposable
{
    private readonly int[] bmp;
    private readonly Dictionary<int, int> astral;
    private readonly Glyph[] glyphs;

    private FontFace(Texture2D texture, int baseSize, Glyph[] glyphs, int[] bmp, Dictionary<int, int> astral)
    {
        Texture = texture;
        BaseSize = baseSize;
        this.glyphs = glyphs;
        this.bmp = bmp;
        this.astral = astral;
    }

    /// <summary>Empty pixels around each glyph in the atlas, so smooth filtering never picks up a neighbour.</summary>
    public const int Padding = 4;

    public Texture2D Texture { get; }

    /// <summary>The pixel size the atlas was rasterised at; drawing at another size scales the glyphs.</summary>
    public int BaseSize { get; }

    /// <summary>A glyph's place in the atlas (padding included) and its metrics at the base size.</summary>
    public readonly record struct Glyph(Rectangle Source, float OffsetX, float OffsetY, float Advance);

    public bool TryGet(int codepoint, out Glyph glyph)
    {
        var index = codepoint < 0x10000 ? bmp[codepoint] : astral.GetValueOrDefault(codepoint, -1);
        if (index < 0)
        {
            glyph = default;
            return false;
        }

        glyph = glyphs[index];
        return true;
    }

    /// <summary>The pixels and metrics of a face, made on any thread; only the upload needs the window's thread.</summary>
    public sealed class Raster
    {
        /// <summary>
        /// The atlas's coverage, one byte a texel, rows top first, in native memory that the upload
        /// frees (several megabytes a face, not to be left to a garbage collection of the large heap).
        /// </summary>
        public required nint Coverage { get; set; }

        public required int Width { get; init; }

        public required int Height { get; init; }

        public required int BaseSize { get; init; }

        public required int[] Codepoints { get; init; }

        public required Glyph[] Glyphs { get; init; }
    }

    /// <summary>
    /// Rasterises the codepoints with the font's own rasteriser and packs the glyphs into an atlas of
    /// their coverage; safe off the main thread (no graphics calls). The glyphs go on shelves, tallest
    /// first, each with <see cref="Padding"/> empty texels around it, in an atlas just as tall as they
    /// need (a square power-of-two atlas with a row of the full font size a line, as Raylib packs them,
    /// left over half of it empty).
    /// </summary>
    public static unsafe Raster Rasterize(byte[] font, int size, int[] codepoints)
    {
        const int padding = Padding;
        var count = codepoints.Length;
        GlyphInfo* infos;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
        {
            infos = Raylib.LoadFontData(data, font.Length, size, cps, count, FontType.Default);
        }

        try
        {
            var area = 0L;
            for (var i = 0; i < count; i++)
            {
                area += (long)(infos[i].Image.Width + (2 * padding)) * (infos[i].Image.Height + (2 * padding));
            }

            // As wide as a square would be, in whole 256s; a glyph wider than that widens it.
            var width = (int)Math.Max(256, Math.Ceiling(Math.Sqrt(area) / 256) * 256);
            var order = Enumerable.Range(0, count).OrderByDescending(i => infos[i].Image.Height).ThenBy(i => i).ToArray();
            var places = new (int X, int Y)[count];
            int x = 0, y = 0, shelf = 0;
            foreach (var i in order)
            {
                var w = infos[i].Image.Width + (2 * padding);
                var h = infos[i].Image.Height + (2 * padding);
                if (x + w > width && x > 0)
                {
                    y += shelf;
                    x = 0;
                    shelf = 0;
                }

                places[i] = (x, y);
                x += w;
                width = Math.Max(width, x);
                shelf = Math.Max(shelf, h);
            }

            var height = Math.Max(1, y + shelf);
            var coverage = (byte*)NativeMemory.AllocZeroed((nuint)width * (nuint)height);
            var glyphs = new Glyph[count];
            for (var i = 0; i < count; i++)
            {
                var info = infos[i];
                var (gx, gy) = places[i];
                var image = info.Image;
                var pixels = (byte*)image.Data;
                for (var row = 0; row < image.Height; row++)
                {
                    new ReadOnlySpan<byte>(pixels + (row * image.Width), image.Width)
                        .CopyTo(new Span<byte>(coverage + ((gy + padding + row) * width) + gx + padding, image.Width));
                }

                glyphs[i] = new Glyph(
                    new Rectangle(gx, gy, image.Width + (2 * padding), image.Height + (2 * padding)),
                    info.OffsetX - padding,
                    info.OffsetY - padding,
                    info.AdvanceX != 0 ? info.AdvanceX : image.Width);
            }

            return new Raster { Coverage = (nint)coverage, Width = width, Height = height, BaseSize = size, Codepoints = codepoints, Glyphs = glyphs };
        }
        finally
        {
            Raylib.UnloadFontData(infos, count);
        }
    }

    /// <summary>Makes the atlas texture (on the window's thread) and frees the pixels.</summary>
    public static unsafe FontFace Upload(Raster raster)
    {
        var texture = CoverageTexture.Load((byte*)raster.Coverage, raster.Width, raster.Height);
        NativeMemory.Free((void*)raster.Coverage);
        raster.Coverage = 0;

        // Text is never drawn at less than half an atlas's size, which bilinear filtering handles cleanly.
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        var bmp = new int[0x10000];
        Array.Fill(bmp, -1);
        var astral = new Dictionary<int, int>();
        for (var i = 0; i < raster.Codepoints.Length; i++)
        {
            var cp = raster.Codepoints[i];
            if (cp < 0x10000)
            {
                bmp[cp] = i;
            }
            else
            {
                astral[cp] = i;
            }
        }

        return new FontFace(texture, raster.BaseSize, raster.Glyphs, bmp, astral);
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
