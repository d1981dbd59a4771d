using Raylib_cs;

namespace RunwayDays.Desktop.Rendering;

/// <summary>Nested clipping areas (scroll grids, cameras, text fields) as scissor rectangles, each inside its parent's.</summary>
public sealed class ClipStack
{
    private readonly DrawList draw;
    private readonly Stack<Rectangle> stack = new();
    private Rectangle bounds;

    public ClipStack(DrawList draw)
    {
        this.draw = draw;
    }

    public Rectangle Current => stack.Count > 0 ? stack.Peek() : bounds;

    /// <summary>Whether nothing is clipped: drawing reaches the whole canvas.</summary>
    public bool Whole => stack.Count == 0;

    public void Reset(float width, float height)
    {
        stack.Clear();
        bounds = new Rectangle(0, 0, width, height);
        draw.Clip(null);
    }

    public bool Intersects(Rectangle r)
    {
        var c = Current;
        return r.X < c.X + c.Width && r.X + r.Width > c.X && r.Y < c.Y + c.Height && r.Y + r.Height > c.Y;
    }

    /// <summary>Clips to the area inside the current one. False (nothing pushed) when they do not overlap.</summary>
    public bool Push(Rectangle r)
    {
        var c = Current;
        var left = MathF.Floor(Math.Max(r.X, c.X));
        var top = MathF.Floor(Math.Max(r.Y, c.Y));
        var right = MathF.Ceiling(Math.Min(r.X + r.Width, c.X + c.Width));
        var bottom = MathF.Ceiling(Math.Min(r.Y + r.Height, c.Y + c.Height));
        if (right <= left || bottom <= top)
        {
            return false;
        }

        var clip = new Rectangle(left, top, right - left, bottom - top);
        stack.Push(clip);
        draw.Clip(clip);
        return true;
    }

    public void Pop()
    {
        stack.Pop();
        draw.Clip(stack.Count > 0 ? stack.Peek() : null);
    }
}
