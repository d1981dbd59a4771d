using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Pictures by resource path ("Bg/Title" → content/art/Bg/Title.png), loaded on first use and kept.
/// A path with no file is remembered as missing and drawn as a placeholder by the renderer.
/// Textures are mipmapped and filtered smoothly, so icons drawn smaller than their file stay clean.
/// Each picture also knows, from its pixels read once at load, the box where it has any colour: the
/// avatar's layers are full-figure frames that are mostly transparent, and drawing only that box saves
/// software GL most of their pixels.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly string artRoot;
    private readonly Dictionary<string, Picture?> clamped = [];
    private readonly Dictionary<string, Picture?> repeating = [];

    public TextureCache(string artRoot)
    {
        this.artRoot = artRoot;
    }

    /// <summary>The picture, or null when no file provides it.</summary>
    public Picture? Get(string path) => Lookup(clamped, path, TextureWrap.Clamp);

    /// <summary>The same picture set to repeat beyond its edges (for drifting texture offsets).</summary>
    public Picture? GetRepeating(string path) => Lookup(repeating, path, TextureWrap.Repeat);

    /// <summary>Puts a picture made in memory under a path (the render benchmark's synthetic pictures).</summary>
    public void Add(string path, Image image) => clamped[path] = Load(image, TextureWrap.Clamp);

    private Picture? Lookup(Dictionary<string, Picture?> cache, string path, TextureWrap wrap)
    {
        if (cache.TryGetValue(path, out var picture))
        {
            return picture;
        }

        picture = null;
        var file = Path.Combine(artRoot, path + ".png");
        if (File.Exists(file))
        {
            var image = Raylib.LoadImage(file);
            picture = Load(image, wrap);
            Raylib.UnloadImage(image);
        }

        cache[path] = picture;
        return picture;
    }

    private static Picture? Load(Image image, TextureWrap wrap)
    {
        if (image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        var texture = Raylib.LoadTextureFromImage(image);
        if (texture.Id == 0)
        {
            return null;
        }

        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);

        var (opaque, solid) = Coverage(image);
        return new Picture(texture, opaque, solid);
    }

    /// <summary>The smallest box holding every pixel whose alpha is above zero (empty when there is none), and whether every alpha is full.</summary>
    private static unsafe (Rectangle Opaque, bool Solid) Coverage(Image image)
    {
        // PNG files load as 8-bit RGBA, read where they lie; any other format through a converted copy.
        var rgba = image.Format == PixelFormat.UncompressedR8G8B8A8;
        var colours = rgba ? (Color*)image.Data : Raylib.LoadImageColors(image);
        int width = image.Width, height = image.Height;
        int left = width, top = -1, right = -1, bottom = -1;
        var solid = true;
        for (var y = 0; y < height; y++)
        {
            var row = colours + (y * width);
            if (solid)
            {
                for (var x = 0; x < width && solid; x++)
                {
                    solid = row[x].A == 255;
                }
            }

            // From each end to its first pixel with colour: the whole row only when it has none.
            var first = 0;
            while (first < width && row[first].A == 0)
            {
                first++;
            }

            if (first == width)
            {
                continue;
            }

            var last = width - 1;
            while (row[last].A == 0)
            {
                last--;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, last);
            top = top < 0 ? y : top;
            bottom = y;
        }

        if (!rgba)
        {
            Raylib.UnloadImageColors(colours);
        }

        return right < 0 ? (default, false) : (new Rectangle(left, top, right + 1 - left, bottom + 1 - top), solid);
    }

    public void Dispose()
    {
        foreach (var p in clamped.Values.Concat(repeating.Values))
        {
            if (p is { } picture)
            {
                Raylib.UnloadTexture(picture.Texture);
            }
        }

        clamped.Clear();
        repeating.Clear();
    }
}

/// <summary>
/// A loaded picture: its texture; in texels, the box outside which every pixel is fully transparent;
/// and whether every pixel is fully opaque.
/// </summary>
public readonly record struct Picture(Texture2D Texture, Rectangle Opaque, bool Solid)
{
    public int Width => Texture.Width;

    public int Height => Texture.Height;

    /// <summary>Whether no pixel has any colour (nothing to draw).</summary>
    public bool Clear => Opaque.Width <= 0 || Opaque.Height <= 0;
}
