using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>Story portraits, bust-up, 480×640, drawn from the cast table.</summary>
public static class Portraits
{
    public const int Count = 14;

    public static IEnumerable<Job> Jobs()
    {
        for (int n = 1; n <= Count; n++)
        {
            int k = n;
            yield return new Job($"Portrait/Char{k:00}", () => Output.Png(480, 640, c => Draw(c, k)));
        }
    }

    public static void Draw(SKCanvas c, int n)
    {
        c.Save();
        // avatar point (160, 24) lands at (240, 30); 2.3× so that head and shoulders fill the frame
        c.Translate(240, 30);
        c.Scale(2.3f);
        c.Translate(-160, -24);
        Cast.Draw(c, Cast.Get(n));
        c.Restore();
        // fade the bust out at the bottom edge
        using var paint = new SKPaint { BlendMode = SKBlendMode.DstIn };
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 560), new SKPoint(0, 640), [SKColors.Black, SKColors.Black.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawRect(0, 540, 480, 100, paint);
    }
}
