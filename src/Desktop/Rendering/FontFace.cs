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
        public required Image Atlas { get; init; }

        public required int BaseSize { get; init; }

        public required int[] Codepoints { get; init; }

        public required Glyph[] Glyphs { get; init; }
    }

    /// <summary>Rasterises the codepoints with the font's own rasteriser; safe off the main thread (no graphics calls).</summary>
    public static unsafe Raster Rasterize(byte[] font, int size, int[] codepoints)
    {
        const int padding = Padding;
        fixed (byte* data = font)
        fixed (int* cps = codepoints)
        {
            var infos = Raylib.LoadFontData(data, font.Length, size, cps, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(infos, &recs, codepoints.Length, size, padding, 0);
            var glyphs = new Glyph[codepoints.Length];
            for (var i = 0; i < codepoints.Length; i++)
            {
                var r = recs[i];
                var info = infos[i];
                glyphs[i] = new Glyph(
                    new Rectangle(r.X - padding, r.Y - padding, r.Width + (2 * padding), r.Height + (2 * padding)),
                    info.OffsetX - padding,
                    info.OffsetY - padding,
                    info.AdvanceX != 0 ? info.AdvanceX : r.Width);
            }

            Raylib.UnloadFontData(infos, codepoints.Length);
            Raylib.MemFree(recs);
            return new Raster { Atlas = atlas, BaseSize = size, Codepoints = codepoints, Glyphs = glyphs };
        }
    }

    /// <summary>Makes the atlas texture (on the window's thread) and frees the pixels.</summary>
    public static FontFace Upload(Raster raster)
    {
        var texture = Raylib.LoadTextureFromImage(raster.Atlas);
        Raylib.UnloadImage(raster.Atlas);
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
