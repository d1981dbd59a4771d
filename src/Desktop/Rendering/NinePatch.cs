using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// A nine-patch drawn quad by quad as Raylib draws one (the same corners, texture coordinates and
/// order, so the same pixels), with the choice of leaving out the middle quad or drawing it with
/// another texture: an outline's middle is transparent, a fill's is plain colour, and either costs
/// software GL its whole area.
/// </summary>
public static class NinePatch
{
    private const int Quads = 0x0007;

    /// <summary>
    /// Where a nine-patch's quads go, relative to its destination's corner: the outer size and the
    /// inner corners, with the borders shrunk in proportion when the patch is narrower or lower than
    /// the two together (then there is no middle column or row).
    /// </summary>
    public readonly record struct Layout(float Width, float Height, float Left, float Top, float Right, float Bottom, bool Centre, bool Middle)
    {
        /// <summary>Whether the middle quad is drawn at all.</summary>
        public bool HasMiddle => Centre && Middle;

        /// <summary>The middle quad on the canvas: left, top, right, bottom.</summary>
        public (float X0, float Y0, float X1, float Y1) Inner(Rectangle dest) =>
            (dest.X + Left, dest.Y + Top, dest.X + (Width - Right), dest.Y + (Height - Bottom));

        public static Layout Of(NPatchInfo patch, Rectangle dest)
        {
            var width = (int)dest.Width <= 0 ? 0f : dest.Width;
            var height = (int)dest.Height <= 0 ? 0f : dest.Height;
            var centre = true;
            var middle = true;
            float left = patch.Left, top = patch.Top, right = patch.Right, bottom = patch.Bottom;
            if (width <= left + right)
            {
                centre = false;
                left = left / (left + right) * width;
                right = width - left;
            }

            if (height <= top + bottom)
            {
                middle = false;
                top = top / (top + bottom) * height;
                bottom = height - top;
            }

            return new Layout(width, height, left, top, right, bottom, centre, middle);
        }
    }

    public static void Draw(Texture2D texture, NPatchInfo patch, Rectangle dest, Color tint, bool middle)
    {
        if (texture.Id == 0)
        {
            return;
        }

        float width = texture.Width;
        float height = texture.Height;
        var source = patch.Source;
        if (source.Width < 0)
        {
            source.X -= source.Width;
        }

        if (source.Height < 0)
        {
            source.Y -= source.Height;
        }

        var l = Layout.Of(patch, dest);

        // Corners of the quads (A outer top-left, B inner top-left, C inner bottom-right, D outer bottom-right).
        float ax = 0, ay = 0, bx = l.Left, by = l.Top, cx = l.Width - l.Right, cy = l.Height - l.Bottom, dx = l.Width, dy = l.Height;
        var uA = source.X / width;
        var vA = source.Y / height;
        var uB = (source.X + l.Left) / width;
        var vB = (source.Y + l.Top) / height;
        var uC = (source.X + source.Width - l.Right) / width;
        var vC = (source.Y + source.Height - l.Bottom) / height;
        var uD = (source.X + source.Width) / width;
        var vD = (source.Y + source.Height) / height;

        Begin(texture.Id, dest, tint);
        Quad(uA, vA, uB, vB, ax, ay, bx, by);
        if (l.Centre)
        {
            Quad(uB, vA, uC, vB, bx, ay, cx, by);
        }

        Quad(uC, vA, uD, vB, cx, ay, dx, by);
        if (l.Middle)
        {
            Quad(uA, vB, uB, vC, ax, by, bx, cy);
            if (l.Centre && middle)
            {
                Quad(uB, vB, uC, vC, bx, by, cx, cy);
            }

            Quad(uC, vB, uD, vC, cx, by, dx, cy);
        }

        Quad(uA, vC, uB, vD, ax, cy, bx, dy);
        if (l.Centre)
        {
            Quad(uB, vC, uC, vD, bx, cy, cx, dy);
        }

        Quad(uC, vC, uD, vD, cx, cy, dx, dy);
        End();
    }

    /// <summary>
    /// Only the middle quad, in the same place, drawn with a plain white texture (Raylib's shapes
    /// texture and its white area): what the patch's middle gives where it is opaque white throughout.
    /// </summary>
    public static void DrawMiddle(Texture2D white, Rectangle area, NPatchInfo patch, Rectangle dest, Color tint)
    {
        var l = Layout.Of(patch, dest);
        if (!l.HasMiddle)
        {
            return;
        }

        Begin(white.Id, dest, tint);
        Quad(area.X / white.Width, area.Y / white.Height, (area.X + area.Width) / white.Width, (area.Y + area.Height) / white.Height,
            l.Left, l.Top, l.Width - l.Right, l.Height - l.Bottom);
        End();
    }

    /// <summary>Quads placed relative to the destination's corner, moved there as Raylib does (through its transform).</summary>
    private static void Begin(uint texture, Rectangle dest, Color tint)
    {
        Rlgl.SetTexture(texture);
        Rlgl.PushMatrix();
        Rlgl.Translatef(dest.X, dest.Y, 0);
        Rlgl.Begin(Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.Normal3f(0, 0, 1);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.PopMatrix();
        Rlgl.SetTexture(0);
    }

    /// <summary>One quad from (x0, y0) to (x1, y1), corners in Raylib's order: bottom-left, bottom-right, top-right, top-left.</summary>
    private static void Quad(float u0, float v0, float u1, float v1, float x0, float y0, float x1, float y1)
    {
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(x0, y1);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(x1, y1);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(x1, y0);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(x0, y0);
    }
}
