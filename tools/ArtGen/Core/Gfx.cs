/*
 * Holds the stateless helpers for drawing with SkiaSharp: colour arithmetic, paint factories, path
 * builders and short drawing calls. The drawing calls combine the others: they take a paint from
 * Fill, Stroke or Blurred, adjust it where needed, draw and dispose it. Paths and paints returned
 * to a caller are the caller's to dispose, and a path passed in is neither changed nor disposed.
 * Coordinates follow Skia, with y growing downwards.
 */
using SkiaSharp;

namespace RunwayDays.ArtGen.Core;

/// <summary>Colour, path and paint helpers shared by every picture.</summary>
public static class Gfx
{
    /// <summary>
    /// Reads RRGGBB or RRGGBBAA with an optional leading #. Alpha comes last, unlike Skia's own
    /// AARRGGBB order: "#FF800080" is orange at alpha 128. Fewer than six digits throws.
    /// </summary>
    public static SKColor Hex(string hex)
    {
        var h = hex.TrimStart('#');
        byte r = Convert.ToByte(h[..2], 16), g = Convert.ToByte(h[2..4], 16), b = Convert.ToByte(h[4..6], 16);
        byte a = h.Length >= 8 ? Convert.ToByte(h[6..8], 16) : (byte)255;
        return new SKColor(r, g, b, a);
    }

    public static SKColor Mix(SKColor a, SKColor b, float t)
    {
        // Keeps t within the two colours, so the byte casts below can't overflow. Alpha is blended
        // too: 100 and 200 at t = 0.25 give 125.
        t = Math.Clamp(t, 0f, 1f);
        return new SKColor(
            (byte)MathF.Round(a.Red + (b.Red - a.Red) * t),
            (byte)MathF.Round(a.Green + (b.Green - a.Green) * t),
            (byte)MathF.Round(a.Blue + (b.Blue - a.Blue) * t),
            (byte)MathF.Round(a.Alpha + (b.Alpha - a.Alpha) * t));
    }

    /// <summary>
    /// Replaces the alpha instead of scaling it: 0.5 gives 128 whatever the colour had before.
    /// </summary>
    public static SKColor A(this SKColor c, float alpha) => c.WithAlpha((byte)Math.Clamp(MathF.Round(alpha * 255), 0, 255));

    /// <summary>Darker, a little more saturated: outlines and shadows.</summary>
    public static SKColor Dark(this SKColor c, float f = 0.25f)
    {
        c.ToHsv(out var h, out var s, out var v);
        // Saturation and value run from 0 to 100 here, so f = 0.25 adds 10 points of saturation
        // and keeps 75% of the value. FromHsv is given no alpha, hence the restore below.
        var r = SKColor.FromHsv(h, Math.Clamp(s + f * 40, 0, 100), Math.Clamp(v * (1 - f), 0, 100));
        return r.WithAlpha(c.Alpha);
    }

    /// <summary>
    /// Mixing with opaque white would also raise the alpha, so the original is put back.
    /// </summary>
    public static SKColor Light(this SKColor c, float f = 0.3f) => Mix(c, SKColors.White, f).WithAlpha(c.Alpha);

    /// <summary>
    /// Perceived brightness from 0 to 1, weighted towards green; alpha is ignored.
    /// </summary>
    public static float Luma(this SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;

    /// <summary>The outline colour of a fill: a warm darker shade, never pure black.</summary>
    public static SKColor Ink(this SKColor c)
    {
        // Darkening an already dark fill would hardly show, so it is pulled towards a fixed
        // near-black instead.
        if (c.Luma() < 0.22f) return Mix(c, new SKColor(0x10, 0x0A, 0x10), 0.55f);
        var d = c.Dark(0.32f);
        return Mix(d, new SKColor(0x5A, 0x3A, 0x40), 0.25f);
    }

    public static SKPaint Fill(SKColor c) => new() { Color = c, IsAntialias = true, Style = SKPaintStyle.Fill };

    public static SKPaint Stroke(SKColor c, float w, bool round = true) => new()
    {
        Color = c, IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = w,
        StrokeCap = round ? SKStrokeCap.Round : SKStrokeCap.Butt, StrokeJoin = SKStrokeJoin.Round,
    };

    public static SKPaint Blurred(SKColor c, float sigma)
        => new() { Color = c, IsAntialias = true, MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma) };

    /// <summary>A closed smooth path through the points (Catmull-Rom turned into cubic Béziers).</summary>
    public static SKPath Smooth(IReadOnlyList<SKPoint> pts, float tension = 1f, bool closed = true)
    {
        var path = new SKPath();
        int n = pts.Count;
        // One point or none gives an empty path, which draws nothing.
        if (n < 2) return path;
        path.MoveTo(pts[0]);
        // A closed outline needs one more segment, from the last point back to the first.
        int segs = closed ? n : n - 1;
        for (int i = 0; i < segs; i++)
        {
            // The curve at each end needs a neighbour beyond it. A closed path wraps round; an
            // open one repeats its end point, so it starts and finishes without overshoot.
            var p0 = pts[closed ? (i - 1 + n) % n : Math.Max(i - 1, 0)];
            var p1 = pts[i];
            var p2 = pts[(i + 1) % n];
            var p3 = pts[closed ? (i + 2) % n : Math.Min(i + 2, n - 1)];
            // A Catmull-Rom tangent is half the distance between the neighbours, and a Bézier
            // handle is a third of the tangent, hence the 6. With neighbours 60 apart the handle
            // is 10 long; a tension of 0 gives straight lines.
            float k = tension / 6f;
            var c1 = new SKPoint(p1.X + (p2.X - p0.X) * k, p1.Y + (p2.Y - p0.Y) * k);
            var c2 = new SKPoint(p2.X - (p3.X - p1.X) * k, p2.Y - (p3.Y - p1.Y) * k);
            path.CubicTo(c1, c2, p2);
        }
        if (closed) path.Close();
        return path;
    }

    public static SKPath Smooth(params (float x, float y)[] pts) => Smooth(pts.Select(p => new SKPoint(p.x, p.y)).ToList());
    public static SKPath Open(params (float x, float y)[] pts) => Smooth(pts.Select(p => new SKPoint(p.x, p.y)).ToList(), 1f, false);

    /// <summary>
    /// Needs at least one point, since the first is read unconditionally.
    /// </summary>
    public static SKPath Poly(params (float x, float y)[] pts)
    {
        var p = new SKPath();
        p.MoveTo(pts[0].x, pts[0].y);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i].x, pts[i].y);
        p.Close();
        return p;
    }

    public static SKPath Oval(float cx, float cy, float rx, float ry)
    {
        var p = new SKPath();
        p.AddOval(new SKRect(cx - rx, cy - ry, cx + rx, cy + ry));
        return p;
    }

    public static SKPath RRect(float x, float y, float w, float h, float r)
    {
        var p = new SKPath();
        p.AddRoundRect(new SKRect(x, y, x + w, y + h), r, r);
        return p;
    }

    /// <summary>
    /// Outer and inner corners alternate, so five points make ten corners 36 degrees apart. With y
    /// downwards, -90 degrees puts the first tip at the top.
    /// </summary>
    public static SKPath Star(float cx, float cy, float rOuter, float rInner, int points = 5, float rotDeg = -90)
    {
        var p = new SKPath();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            var pt = new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a));
            if (i == 0) p.MoveTo(pt); else p.LineTo(pt);
        }
        p.Close();
        return p;
    }

    /// <summary>A soft rounded star (for badges and effects).</summary>
    public static SKPath RoundStar(float cx, float cy, float rOuter, float rInner, int points = 5, float rotDeg = -90)
    {
        var pts = new List<SKPoint>();
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? rOuter : rInner;
            float a = (rotDeg + i * 180f / points) * MathF.PI / 180f;
            pts.Add(new SKPoint(cx + r * MathF.Cos(a), cy + r * MathF.Sin(a)));
        }
        var path = new SKPath();
        // corner-rounded polygon: quadratic through midpoints
        for (int i = 0; i < pts.Count; i++)
        {
            var a = pts[i];
            var b = pts[(i + 1) % pts.Count];
            var mid = new SKPoint((a.X + b.X) / 2, (a.Y + b.Y) / 2);
            // The path starts at the midpoint after corner 0, so that corner is skipped here. Each
            // later corner becomes a control point that the curve bends towards without touching.
            if (i == 0) path.MoveTo(mid);
            else path.QuadTo(a, mid);
        }
        // Rounds the skipped corner 0 and ends on the starting midpoint, so Close adds no visible
        // edge.
        var first = pts[0];
        var m0 = new SKPoint((first.X + pts[1].X) / 2, (first.Y + pts[1].Y) / 2);
        path.QuadTo(first, m0);
        path.Close();
        return path;
    }

    public static SKPath Heart(float cx, float cy, float size)
    {
        float s = size;
        var p = new SKPath();
        // Starts at the bottom tip, climbs the left side to the notch and returns down the right
        // with mirrored control points. A change to one curve must be repeated in the other.
        p.MoveTo(cx, cy + s * 0.9f);
        p.CubicTo(cx - s * 1.3f, cy + s * 0.05f, cx - s * 0.95f, cy - s * 0.95f, cx, cy - s * 0.35f);
        p.CubicTo(cx + s * 0.95f, cy - s * 0.95f, cx + s * 1.3f, cy + s * 0.05f, cx, cy + s * 0.9f);
        p.Close();
        return p;
    }

    public static SKPath Mirror(SKPath src, float axisX = 160)
    {
        var p = new SKPath(src);
        // Maps x to 2 * axisX - x, so 100 becomes 220 about the default axis. It works on a copy
        // and leaves src as it was.
        p.Transform(new SKMatrix(-1, 0, 2 * axisX, 0, 1, 0, 0, 0, 1));
        return p;
    }

    /// <summary>
    /// If the path operation yields null, a itself is returned, so the result can be the same
    /// object as the argument; mind this when disposing both. Intersect falls back to an empty path
    /// instead.
    /// </summary>
    public static SKPath Union(SKPath a, SKPath b) => a.Op(b, SKPathOp.Union) ?? a;
    public static SKPath Minus(SKPath a, SKPath b) => a.Op(b, SKPathOp.Difference) ?? a;
    public static SKPath Intersect(SKPath a, SKPath b) => a.Op(b, SKPathOp.Intersect) ?? new SKPath();

    public static void Line(SKCanvas c, SKColor col, float w, params (float x, float y)[] pts)
    {
        using var p = new SKPath();
        p.MoveTo(pts[0].x, pts[0].y);
        for (int i = 1; i < pts.Length; i++) p.LineTo(pts[i].x, pts[i].y);
        using var paint = Stroke(col, w);
        c.DrawPath(p, paint);
    }

    public static void Curve(SKCanvas c, SKColor col, float w, params (float x, float y)[] pts)
    {
        using var p = Open(pts);
        using var paint = Stroke(col, w);
        c.DrawPath(p, paint);
    }

    public static void Dot(SKCanvas c, SKColor col, float x, float y, float r)
    {
        using var paint = Fill(col);
        c.DrawCircle(x, y, r, paint);
    }

    public static void FillPath(SKCanvas c, SKPath p, SKColor col)
    {
        using var paint = Fill(col);
        c.DrawPath(p, paint);
    }

    public static void StrokePath(SKCanvas c, SKPath p, SKColor col, float w)
    {
        using var paint = Stroke(col, w);
        c.DrawPath(p, paint);
    }

    public static void Dashed(SKCanvas c, SKPath p, SKColor col, float w, float on = 4, float off = 3)
    {
        // Butt caps, because round ones would lengthen each dash by half the width at both ends
        // and close the default gap of 3 once the line is 3 wide.
        using var paint = Stroke(col, w, false);
        paint.PathEffect = SKPathEffect.CreateDash([on, off], 0);
        c.DrawPath(p, paint);
    }

    /// <summary>Vertical gradient fill of a path.</summary>
    public static void Gradient(SKCanvas c, SKPath p, SKColor top, SKColor bottom, float? y0 = null, float? y1 = null)
    {
        var b = p.Bounds;
        using var paint = Fill(SKColors.White);
        // Passing y0 and y1 lets several paths share one continuous gradient instead of each
        // spanning its own bounds. The shader supplies the colour; the opaque white paint leaves
        // its alpha untouched.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, y0 ?? b.Top), new SKPoint(0, y1 ?? b.Bottom), [top, bottom], SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void Radial(SKCanvas c, SKPath p, float cx, float cy, float r, SKColor inner, SKColor outer)
    {
        using var paint = Fill(SKColors.White);
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [inner, outer], SKShaderTileMode.Clamp);
        c.DrawPath(p, paint);
    }

    public static void Glow(SKCanvas c, float cx, float cy, float r, SKColor col)
    {
        using var paint = Fill(SKColors.White);
        // Fades to the same colour at zero alpha, so only the opacity changes towards the rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(cx, cy), r, [col, col.WithAlpha(0)], SKShaderTileMode.Clamp);
        c.DrawCircle(cx, cy, r, paint);
    }

    /// <summary>Soft drop shadow of a path (drawn before the shape).</summary>
    public static void Shadow(SKCanvas c, SKPath p, float dx, float dy, float sigma, SKColor col)
    {
        using var paint = Blurred(col, sigma);
        // Save and Restore confine the offset to this shadow, so later drawing isn't shifted.
        c.Save();
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }

    /// <summary>Inner shading along the edge of a path: the soft volume every piece of clothing gets.</summary>
    public static void InnerShade(SKCanvas c, SKPath p, SKColor shade, float width = 10, float sigma = 4, float dx = 2, float dy = 1)
    {
        c.Save();
        // The clip must come before Translate: it stays on the true outline while the blurred
        // stroke moves. Only the stroke's inner part shows, and the positive default offset makes
        // the shading heavier along the left and top edges.
        c.ClipPath(p, SKClipOperation.Intersect, true);
        using var paint = Stroke(shade, width);
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sigma);
        c.Translate(dx, dy);
        c.DrawPath(p, paint);
        c.Restore();
    }
}
