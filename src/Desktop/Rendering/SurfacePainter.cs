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
    private readonly Dictionary<int, Texture2D> fills = [];
    private readonly Dictionary<(int Radius, int Thickness), Texture2D> rings = [];
    private readonly Dictionary<int, Texture2D> shadows = [];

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

        if (!fills.TryGetValue(corner, out var texture))
        {
            texture = Make(2 * corner + 2, (x, y, n) => Coverage(RoundedBox(x, y, 0, n, corner)));
            fills[corner] = texture;
        }

        Patch(texture, corner, r, color);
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
        if (!rings.TryGetValue((corner, t), out var texture))
        {
            texture = Make(2 * corner + 2, (x, y, n) =>
                Coverage(RoundedBox(x, y, 0, n, corner)) - Coverage(RoundedBox(x, y, t, n - t, Math.Max(corner - t, 0))));
            rings[(corner, t)] = texture;
        }

        Patch(texture, corner, r, color);
    }

    /// <summary>A soft shadow under a surface, slightly below it.</summary>
    public void Shadow(Rectangle r, float radius, Color color)
    {
        if (color.A == 0 || r.Width <= 0 || r.Height <= 0)
        {
            return;
        }

        var corner = Corner(r, radius);
        if (!shadows.TryGetValue(corner, out var texture))
        {
            const int b = ShadowBlur;
            texture = Make(2 * (corner + b) + 2, (x, y, n) =>
            {
                var d = RoundedBox(x, y, b, n - b, corner);
                var t = Math.Clamp((d + (b * 0.35f)) / (b * 1.35f), 0, 1);
                return (1 - t) * (1 - t);
            });
            shadows[corner] = texture;
        }

        var grown = new Rectangle(r.X - ShadowBlur, r.Y - ShadowBlur + 3, r.Width + (2 * ShadowBlur), r.Height + (2 * ShadowBlur));
        Patch(texture, corner + ShadowBlur, grown, color);
    }

    private static int Corner(Rectangle r, float radius) =>
        Math.Clamp((int)MathF.Round(Math.Min(radius, Math.Min(r.Width, r.Height) / 2)), 0, MaxRadius);

    private void Patch(Texture2D texture, int border, Rectangle dest, Color color)
    {
        var info = new NPatchInfo
        {
            Source = new Rectangle(0, 0, texture.Width, texture.Height),
            Left = border,
            Top = border,
            Right = border,
            Bottom = border,
            Layout = NPatchLayout.NinePatch,
        };
        draw.Patch(texture, info, dest, color);
    }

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

    private static unsafe Texture2D Make(int size, Func<int, int, int, float> alpha)
    {
        var image = Raylib.GenImageColor(size, size, new Color(255, 255, 255, 0));
        var pixels = (Color*)image.Data;
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                var a = Math.Clamp(alpha(x, y, size), 0, 1);
                pixels[(y * size) + x] = new Color((byte)255, (byte)255, (byte)255, (byte)MathF.Round(a * 255));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in fills.Values.Concat(rings.Values).Concat(shadows.Values))
        {
            Raylib.UnloadTexture(t);
        }

        fills.Clear();
        rings.Clear();
        shadows.Clear();
    }
}
