using System.Runtime.InteropServices;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// A picture's mipmap levels made on the processor, each half the size of the one before (rounded
/// down, never below one texel), the way software GL makes them: every texel of a level is the smooth
/// filter's sample of the level before at the texel's centre, blended across then down with weights
/// in 256ths, each blend rounded (for an even size, the mean of the four texels under it). Software GL
/// makes them with a drawing pass per level that has to wait for every quad queued before it, a few
/// milliseconds a picture in a busy frame; here it takes microseconds, and the levels come out the
/// same but for a rare texel one step apart.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a full chain of a picture of this size has.</summary>
    public static int Levels(int width, int height)
    {
        var levels = 1;
        for (var size = Math.Max(width, height); size > 1; size /= 2)
        {
            levels++;
        }

        return levels;
    }

    /// <summary>
    /// Every level of an 8-bit RGBA picture, one after the other from the full-size one (which is
    /// copied first), as the texture upload wants them, in native memory the caller frees with
    /// <see cref="NativeMemory.Free"/> (a picture's chain is often large enough for the managed large
    /// heap, which would keep it long after the upload).
    /// </summary>
    public static unsafe byte* Build(byte* rgba, int width, int height)
    {
        var levels = Levels(width, height);
        long total = 0;
        for (int i = 0, w = width, h = height; i < levels; i++, w = Math.Max(1, w / 2), h = Math.Max(1, h / 2))
        {
            total += (long)w * h * 4;
        }

        var chain = (byte*)NativeMemory.Alloc((nuint)total);
        new ReadOnlySpan<byte>(rgba, width * height * 4).CopyTo(new Span<byte>(chain, width * height * 4));
        var offset = 0;
        for (int i = 1, w = width, h = height; i < levels; i++)
        {
            var nw = Math.Max(1, w / 2);
            var nh = Math.Max(1, h / 2);
            var next = offset + (w * h * 4);
            Halve(new ReadOnlySpan<byte>(chain + offset, w * h * 4), w, h, new Span<byte>(chain + next, nw * nh * 4), nw, nh);
            offset = next;
            w = nw;
            h = nh;
        }

        return chain;
    }

    /// <summary>One level from the one before: the smooth filter's sample at each new texel's centre.</summary>
    private static void Halve(ReadOnlySpan<byte> source, int width, int height, Span<byte> target, int newWidth, int newHeight)
    {
        Span<int> x0 = stackalloc int[newWidth];
        Span<int> x1 = stackalloc int[newWidth];
        Span<int> fx = stackalloc int[newWidth];
        for (var i = 0; i < newWidth; i++)
        {
            (x0[i], x1[i], fx[i]) = Tap(i, width, newWidth);
        }

        var stride = width * 4;
        for (var j = 0; j < newHeight; j++)
        {
            var (y0, y1, fy) = Tap(j, height, newHeight);
            var top = source.Slice(y0 * stride, stride);
            var bottom = source.Slice(y1 * stride, stride);
            var row = target.Slice(j * newWidth * 4, newWidth * 4);
            for (var i = 0; i < newWidth; i++)
            {
                int a = x0[i] * 4, b = x1[i] * 4;
                var f = fx[i];
                for (var c = 0; c < 4; c++)
                {
                    var upper = Blend(top[a + c], top[b + c], f);
                    var lower = Blend(bottom[a + c], bottom[b + c], f);
                    row[(i * 4) + c] = (byte)Blend(upper, lower, fy);
                }
            }
        }
    }

    /// <summary>From x toward y by weight 256ths, rounded.</summary>
    private static int Blend(int x, int y, int weight) => x + ((((y - x) * weight) + 128) >> 8);

    /// <summary>The two texels the smooth filter reads for new texel i and the weight of the second, in 256ths.</summary>
    private static (int First, int Second, int Weight) Tap(int i, int size, int newSize)
    {
        var u = ((i + 0.5f) * size / newSize) - 0.5f;
        var first = (int)MathF.Floor(u);
        var weight = (int)((u - first) * 256);
        return (Math.Clamp(first, 0, size - 1), Math.Clamp(first + 1, 0, size - 1), weight);
    }
}
