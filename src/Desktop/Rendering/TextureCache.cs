using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Pictures by resource path ("Bg/Title" → content/art/Bg/Title.png), loaded on first use and kept.
/// A path with no file is remembered as missing and drawn as a placeholder by the renderer.
/// Textures are mipmapped and filtered smoothly, so icons drawn smaller than their file stay clean.
/// </summary>
public sealed class TextureCache : IDisposable
{
    private readonly string artRoot;
    private readonly Dictionary<string, Texture2D?> clamped = [];
    private readonly Dictionary<string, Texture2D?> repeating = [];

    public TextureCache(string artRoot)
    {
        this.artRoot = artRoot;
    }

    /// <summary>The picture's texture, or null when no file provides it.</summary>
    public Texture2D? Get(string path) => Lookup(clamped, path, TextureWrap.Clamp);

    /// <summary>The same picture set to repeat beyond its edges (for drifting texture offsets).</summary>
    public Texture2D? GetRepeating(string path) => Lookup(repeating, path, TextureWrap.Repeat);

    /// <summary>Puts a picture made in memory under a path (the render benchmark's synthetic pictures).</summary>
    public void Add(string path, Image image)
    {
        var texture = Raylib.LoadTextureFromImage(image);
        Prepare(ref texture, TextureWrap.Clamp);
        clamped[path] = texture;
    }

    private Texture2D? Lookup(Dictionary<string, Texture2D?> cache, string path, TextureWrap wrap)
    {
        if (cache.TryGetValue(path, out var texture))
        {
            return texture;
        }

        texture = null;
        var file = Path.Combine(artRoot, path + ".png");
        if (File.Exists(file))
        {
            var loaded = Raylib.LoadTexture(file);
            if (loaded.Id != 0)
            {
                Prepare(ref loaded, wrap);
                texture = loaded;
            }
        }

        cache[path] = texture;
        return texture;
    }

    private static void Prepare(ref Texture2D texture, TextureWrap wrap)
    {
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, wrap);
    }

    public void Dispose()
    {
        foreach (var t in clamped.Values.Concat(repeating.Values))
        {
            if (t is { } texture)
            {
                Raylib.UnloadTexture(texture);
            }
        }

        clamped.Clear();
        repeating.Clear();
    }
}
