using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// The part of a picture's quad worth drawing: its opaque box (every pixel outside it has alpha 0)
/// grown by the reach of the texture filter, mapped to the same place on screen. Each screen pixel in
/// the smaller quad gets the texture coordinate it had in the whole one, and every pixel left out
/// would have sampled only transparent texels, which the blending leaves unchanged. So the picture is
/// the same, for far fewer pixels.
/// </summary>
public static class OpaqueCrop
{
    /// <summary>
    /// The margin, in texels, around the opaque box: the smoothing filter reads a texel beyond the
    /// sample point, and a picture drawn smaller reads its smaller mipmap levels, whose texels cover
    /// several of the file's and each spread colour a little further out than the one before.
    /// </summary>
    public static float Margin(float texelsPerPixel) => 8 * MathF.Ceiling(Math.Max(1, texelsPerPixel));

    /// <summary>
    /// The source rectangle (in the file's texels) and the destination to draw a whole picture drawn at
    /// dest. It never reaches past the part of the file its texture holds, which covers the opaque box
    /// with a margin of its own.
    /// </summary>
    public static (Rectangle Source, Rectangle Dest) Of(Picture picture, Rectangle dest)
    {
        var width = picture.Width;
        var height = picture.Height;
        var whole = new Rectangle(0, 0, width, height);
        if (dest.Width <= 0 || dest.Height <= 0)
        {
            return (whole, dest);
        }

        // Mipmap levels are chosen by the larger of the two shrinkings.
        var margin = Margin(Math.Max(width / dest.Width, height / dest.Height));
        var o = picture.Opaque;
        var stored = picture.Stored;
        var x0 = Math.Max(stored.X, o.X - margin);
        var y0 = Math.Max(stored.Y, o.Y - margin);
        var x1 = Math.Min(stored.X + stored.Width, o.X + o.Width + margin);
        var y1 = Math.Min(stored.Y + stored.Height, o.Y + o.Height + margin);
        return Part(width, height, dest, x0, y0, x1, y1);
    }

    /// <summary>The part of a picture drawn at dest that its texture holds, in the file's texels, and where it goes.</summary>
    public static (Rectangle Source, Rectangle Dest) StoredPart(Picture picture, Rectangle dest)
    {
        var s = picture.Stored;
        return Part(picture.Width, picture.Height, dest, s.X, s.Y, s.X + s.Width, s.Y + s.Height);
    }

    private static (Rectangle Source, Rectangle Dest) Part(int width, int height, Rectangle dest, float x0, float y0, float x1, float y1)
    {
        if (x0 <= 0 && y0 <= 0 && x1 >= width && y1 >= height)
        {
            return (new Rectangle(0, 0, width, height), dest);
        }

        var sx = dest.Width / width;
        var sy = dest.Height / height;
        return (
            new Rectangle(x0, y0, x1 - x0, y1 - y0),
            new Rectangle(dest.X + (x0 * sx), dest.Y + (y0 * sy), (x1 - x0) * sx, (y1 - y0) * sy));
    }
}
