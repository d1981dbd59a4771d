using SkiaSharp;

namespace RunwayDays.ArtGen.Core;

/// <summary>One file the generator writes: a picture path such as "UI_Dress/Top07" or a sound "Audio/Click".</summary>
public sealed record Job(string Name, Func<byte[]> Make)
{
    public bool IsAudio => Name.StartsWith("Audio/", StringComparison.Ordinal);

    public string RelativePath => IsAudio ? $"audio/{Name["Audio/".Length..]}.wav" : $"art/{Name}.png";
}

public static class Output
{
    /// <summary>Draws into a transparent canvas and returns the PNG bytes (no time stamps, fixed zlib level).</summary>
    public static byte[] Png(int w, int h, Action<SKCanvas> draw)
    {
        using var bmp = Bitmap(w, h, draw);
        return Encode(bmp);
    }

    public static SKBitmap Bitmap(int w, int h, Action<SKCanvas> draw)
    {
        var bmp = new SKBitmap(new SKImageInfo(w, h, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        canvas.Flush();
        return bmp;
    }

    public static byte[] Encode(SKBitmap bmp)
    {
        using var pix = bmp.PeekPixels();
        using var data = pix.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.AllFilters, 9))
            ?? throw new InvalidOperationException("PNG encoding failed");
        return data.ToArray();
    }

    /// <summary>Bounding box of the non-transparent pixels (alpha above the threshold).</summary>
    public static SKRectI AlphaBounds(SKBitmap bmp, byte threshold = 8)
    {
        int minX = bmp.Width, minY = bmp.Height, maxX = -1, maxY = -1;
        var span = bmp.GetPixelSpan();
        int stride = bmp.RowBytes;
        for (int y = 0; y < bmp.Height; y++)
        {
            int row = y * stride;
            for (int x = 0; x < bmp.Width; x++)
            {
                if (span[row + x * 4 + 3] > threshold)
                {
                    if (x < minX) minX = x;
                    if (x > maxX) maxX = x;
                    if (y < minY) minY = y;
                    if (y > maxY) maxY = y;
                }
            }
        }
        return maxX < 0 ? SKRectI.Empty : new SKRectI(minX, minY, maxX + 1, maxY + 1);
    }
}
