using System.Numerics;
using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// Rounded surfaces with smooth edges: fills, outlines and soft shadows are small generated textures
/// (one per corner radius) stretched as nine-patches, so any size of panel or pill costs one quad batch.
/// </summary>
public sealed class SurfacePainter : IDisposable
{
    /// <summary>How far the soft shadow reaches beyond its surface.</summary>
    public const int ShadowBlur = 8;

    private const int MaxRadius = 160;

    private readonly DrawList draw;
    private readonly Dictionary<int, Surface> fills = [];
    private readonly Dictionary<(int Radius, int Thickness), Surface> rings = [];
    private readonly Dictionary<int, Surface> shadows = [];

    public SurfacePainter(DrawList draw)
    {
        this.draw = draw;
    }

    public void Fill(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var corner = Corner(r, radius);
        if (corner == 0)
        {
            draw.Rectangle(r, color);
            return;
        }

        if (!fills.TryGetValue(corner, out var fill))
        {
            fill = Make(2 * corner + 2, corner, (x, y, n) => Coverage(RoundedBox(x, y, 0, n, corner)));
            fills[corner] = fill;
        }

        Patch(fill, r, color);
    }

    public void Outline(Rectangle r, float radius, float thickness, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var corner = Math.Max(Corner(r, radius), 1);
        var t = Math.Clamp((int)MathF.Round(thickness), 1, corner + 1);
        corner = Math.Max(corner, t);
        if (!rings.TryGetValue((corner, t), out var ring))
        {
            ring = Make(2 * corner + 2, corner, (x, y, n) =>
                Coverage(RoundedBox(x, y, 0, n, corner)) - Coverage(RoundedBox(x, y, t, n - t, Math.Max(corner - t, 0))));
            rings[(corner, t)] = ring;
        }

        Patch(ring, r, color);
    }

    /// <summary>A soft shadow under a surface, slightly below it.</summary>
    public void Shadow(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var corner = Corner(r, radius);
        if (!shadows.TryGetValue(corner, out var shadow))
        {
            const int b = ShadowBlur;
            shadow = Make(2 * (corner + b) + 2, corner + b, (x, y, n) =>
            {
                var d = RoundedBox(x, y, b, n - b, corner);
                var t = Math.Clamp((d + (b * 0.35f)) / (b * 1.35f), 0, 1);
                return (1 - t) * (1 - t);
            });
            shadows[corner] = shadow;
        }

        var grown = new Rectangle(r.X - ShadowBlur, r.Y - ShadowBlur + 3, r.Width + (2 * ShadowBlur), r.Height + (2 * ShadowBlur));
        Patch(shadow, grown, color);
    }

    private static int Corner(Rectangle r, float radius) =>
        Math.Clamp((int)MathF.Round(Math.Min(radius, Math.Min(r.Width, r.Height) / 2)), 0, MaxRadius);

    private void Patch(Surface surface, Rectangle dest, Color color)
    {
        var (texture, border) = (surface.Texture, surface.Border);
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        draw.Patch(texture, info, dest, color, surface.Middle);
    }

    /// <summary>
    /// What the middle of the nine-patch holds, with the texel the filter reads beyond it on every
    /// side: nothing, or opaque white alone (the texture's colour is white throughout).
    /// </summary>
    private static DrawList.Middle MiddleOf(int size, int border, Func<int, int, int, float> alpha)
    {
        bool clear = true, solid = true;
        for (var y = Math.Max(0, border - 1); y < Math.Min(size, size - border + 1); y++)
        {
            for (var x = Math.Max(0, border - 1); x < Math.Min(size, size - border + 1); x++)
            {
                var a = Byte(alpha(x, y, size));
                clear &= a == 0;
                solid &= a == 255;
            }
        }

        return clear ? DrawList.Middle.Clear : solid ? DrawList.Middle.Solid : DrawList.Middle.Textured;
    }

    private static byte Byte(float alpha) => (byte)MathF.Round(Math.Clamp(alpha, 0, 1) * 255);

    /// <summary>Signed distance from a pixel centre to a rounded box spanning [from, to] on both axes.</summary>
    private static float RoundedBox(int x, int y, float from, float to, float radius)
    {
        var centre = (from + to) / 2;
        var half = ((to - from) / 2) - radius;
        var qx = Math.Abs(x + 0.5f - centre) - half;
        var qy = Math.Abs(y + 0.5f - centre) - half;
        var outside = new Vector2(Math.Max(qx, 0), Math.Max(qy, 0)).Length();
        return outside + Math.Min(Math.Max(qx, qy), 0) - radius;
    }

    private static float Coverage(float distance) => Math.Clamp(0.5f - distance, 0, 1);

    /// <summary>A generated nine-patch texture, its border, and what its middle holds.</summary>
    private readonly record struct Surface(Texture2D Texture, int Border, DrawList.Middle Middle);

    private static unsafe Surface Make(int size, int border, Func<int, int, int, float> alpha)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;

        // Every surface is a square box, the same mirrored across both middles and the diagonal: one
        // eighth is worked out (a big corner's texture has a hundred thousand texels, at first draw).
        var half = (size + 1) / 2;
        for (var y = 0; y < half; y++)
        {
            for (var x = y; x < half; x++)
            {
                var texel = new Color((byte)255, (byte)255, (byte)255, Byte(alpha(x, y, size)));
                var (far, low) = (size - 1 - x, size - 1 - y);
                pixels[(y * size) + x] = pixels[(y * size) + far] = pixels[(low * size) + x] = pixels[(low * size) + far] = texel;
                pixels[(x * size) + y] = pixels[(x * size) + low] = pixels[(far * size) + y] = pixels[(far * size) + low] = texel;
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return new Surface(texture, border, MiddleOf(size, border, alpha));
    }

    public void Dispose()
    {
        foreach (var surface in fills.Values.Concat(rings.Values).Concat(shadows.Values))
        {
            Raylib.UnloadTexture(surface.Texture);
        }

        fills.Clear();
        rings.Clear();
        shadows.Clear();
    }
}
