using System.Numerics;
using Raylib_cs;

namespace RunwayDays.Desktop.Window;

/// <summary>Where the 1280×720 canvas sits in a window of any size: as large as fits, centred, bars on the rest.</summary>
public readonly record struct Letterbox(float Scale, float OffsetX, float OffsetY)
{
    public const int CanvasWidth = 1280;
    public const int CanvasHeight = 720;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        var scale = Math.Max(0.01f, Math.Min(windowWidth / (float)CanvasWidth, windowHeight / (float)CanvasHeight));
        return new Letterbox(
            scale,
            MathF.Round((windowWidth - (CanvasWidth * scale)) / 2),
            MathF.Round((windowHeight - (CanvasHeight * scale)) / 2));
    }

    public Rectangle Destination => new(OffsetX, OffsetY, CanvasWidth * Scale, CanvasHeight * Scale);

    /// <summary>A window point in canvas coordinates (outside the canvas when it lies on a bar).</summary>
    public Vector2 ToCanvas(Vector2 window) => new((window.X - OffsetX) / Scale, (window.Y - OffsetY) / Scale);
}
