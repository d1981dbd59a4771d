using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Figure;

/// <summary>
/// The one figure every avatar layer is drawn on: a 320×600 frame, centred at x = 160, soles at y = 590.
/// All clothing shapes are built from these measurements so the layers stack without gaps.
/// </summary>
public static class Geo
{
    public const int W = 320, H = 600;
    public const float Cx = 160;

    // Head
    public const float EyeY = 106, EyeDx = 21, BrowY = 86, NoseY = 121, MouthY = 133, ChinY = 152;
    public const float SkullCy = 92, SkullRx = 51, SkullRy = 55; // top of the skull at y = 37
    public static readonly SKPoint EarL = new(112, 112), EarR = new(208, 112);

    // Torso heights
    public const float NeckTop = 138, NeckBase = 162, ShoulderY = 176, ArmpitY = 205, BustY = 222,
        WaistY = 254, HipY = 292, CrotchY = 322, KneeY = 430, AnkleY = 552, SoleY = 590;

    private static readonly (float y, float hw)[] TorsoTable =
    [
        (160, 11), (166, 22), (172, 33), (178, 38.5f), (190, 38), (205, 35), (222, 35.5f), (240, 30.5f),
        (254, 26.5f), (270, 31), (292, 38.5f), (306, 39.5f), (322, 37),
    ];

    /// <summary>Half-width of the bare torso at height y (arms excluded).</summary>
    public static float TorsoHalf(float y) => Interp(TorsoTable, y);

    // Left leg edges (the right leg mirrors at x = 160)
    private static readonly (float y, float x)[] LegOuter =
        [(288, 121), (320, 119.5f), (370, 122.5f), (430, 127), (470, 125.5f), (520, 131), (552, 134.5f), (570, 134)];
    private static readonly (float y, float x)[] LegInner =
        [(288, 160), (322, 159.5f), (380, 156.5f), (432, 153.5f), (470, 154), (520, 150.5f), (552, 147.5f), (570, 148)];

    public static float LegOuterX(float y) => Interp(LegOuter, y);
    public static float LegInnerX(float y) => Interp(LegInner, y);
    public static float LegCenterX(float y) => (LegOuterX(y) + LegInnerX(y)) / 2;

    // Left arm centre line (shoulder → elbow → wrist) and half-thickness
    public static readonly SKPoint Shoulder = new(121.5f, 184), Elbow = new(111, 260), Wrist = new(103, 333);
    public static readonly SKPoint HandL = new(101, 349), HandR = new(219, 349);

    public static SKPoint ArmAt(float t)
    {
        if (t <= 0.5f) return Lerp(Shoulder, Elbow, t / 0.5f + (t < 0 ? 0 : 0));
        return Lerp(Elbow, Wrist, (t - 0.5f) / 0.5f);
    }

    public static float ArmHalf(float t) => t < 0.5f ? 11 - 3.3f * (t / 0.5f) : 7.7f - 1.4f * ((t - 0.5f) / 0.5f);

    public static SKPoint Lerp(SKPoint a, SKPoint b, float t) => new(a.X + (b.X - a.X) * t, a.Y + (b.Y - a.Y) * t);

    public static float Interp((float k, float v)[] table, float k)
    {
        if (k <= table[0].k) return table[0].v;
        for (int i = 1; i < table.Length; i++)
        {
            if (k <= table[i].k)
            {
                var (k0, v0) = table[i - 1];
                var (k1, v1) = table[i];
                float t = (k - k0) / (k1 - k0);
                return v0 + (v1 - v0) * t;
            }
        }
        return table[^1].v;
    }

    /// <summary>Closed symmetric path from the left half's points, top centre first, bottom centre last.</summary>
    public static SKPath Symmetric(IReadOnlyList<SKPoint> leftHalf, float tension = 1f)
    {
        var all = new List<SKPoint>(leftHalf);
        for (int i = leftHalf.Count - 2; i >= 1; i--) all.Add(new SKPoint(2 * Cx - leftHalf[i].X, leftHalf[i].Y));
        return Gfx.Smooth(all, tension);
    }

    public static SKPath Symmetric(params (float x, float y)[] leftHalf) => Symmetric(leftHalf.Select(p => new SKPoint(p.x, p.y)).ToList());

    public static SKPath MirrorX(SKPath p) => Gfx.Mirror(p, Cx);

    // ---- shapes ----

    public static SKPath FaceShape()
        => Symmetric((160, 40), (133, 44), (116, 60), (110, 86), (111, 110), (116, 128), (128, 142), (145, 150), (160, 153));

    public static SKPath Skull(float grow = 0) => Gfx.Oval(Cx, SkullCy, SkullRx + grow, SkullRy + grow);

    public static SKPath NeckShape() => Symmetric((160, 134), (150, 134), (149.5f, 150), (148, 165), (160, 170));

    /// <summary>The bare torso from the neck base to the crotch.</summary>
    public static SKPath TorsoShape()
    {
        var pts = new List<SKPoint> { new(Cx, 158), new(149, 160) };
        for (float y = 166; y <= 318; y += 8) pts.Add(new SKPoint(Cx - TorsoHalf(y), y));
        pts.Add(new SKPoint(140, 322));
        pts.Add(new SKPoint(Cx, 326));
        return Symmetric(pts);
    }

    /// <summary>Arm tube along the arm line from t0 to t1 with extra half-width; left side (mirror for the right).</summary>
    public static SKPath ArmTube(float t0, float t1, float ease, Func<float, float>? extra = null, bool roundStart = true, bool roundEnd = true)
    {
        var left = new List<SKPoint>();
        var right = new List<SKPoint>();
        int steps = 14;
        for (int i = 0; i <= steps; i++)
        {
            float t = t0 + (t1 - t0) * i / steps;
            var c = ArmAt(Math.Clamp(t, 0, 1));
            var dir = t < 0.5f ? Dir(Shoulder, Elbow) : Dir(Elbow, Wrist);
            var n = new SKPoint(-dir.Y, dir.X); // points to the figure's outside (left) for the left arm
            float hw = ArmHalf(Math.Clamp(t, 0, 1)) + ease + (extra?.Invoke((t - t0) / Math.Max(t1 - t0, 0.0001f)) ?? 0);
            left.Add(new SKPoint(c.X + n.X * hw, c.Y + n.Y * hw));
            right.Add(new SKPoint(c.X - n.X * hw, c.Y - n.Y * hw));
        }
        var pts = new List<SKPoint>();
        if (roundStart)
        {
            var c0 = ArmAt(Math.Clamp(t0, 0, 1));
            float hw0 = ArmHalf(0) + ease + (extra?.Invoke(0) ?? 0);
            var d = Dir(Shoulder, Elbow);
            pts.Add(new SKPoint(c0.X - d.X * hw0 * 0.9f, c0.Y - d.Y * hw0 * 0.9f));
        }
        pts.AddRange(left);
        if (roundEnd)
        {
            var ce = ArmAt(Math.Clamp(t1, 0, 1));
            var d = Dir(Elbow, Wrist);
            float hw1 = ArmHalf(Math.Clamp(t1, 0, 1)) + ease + (extra?.Invoke(1) ?? 0);
            pts.Add(new SKPoint(ce.X + d.X * hw1 * 0.35f, ce.Y + d.Y * hw1 * 0.35f));
        }
        for (int i = right.Count - 1; i >= 0; i--) pts.Add(right[i]);
        return Gfx.Smooth(pts, 0.9f);
    }

    public static SKPoint Dir(SKPoint a, SKPoint b)
    {
        float dx = b.X - a.X, dy = b.Y - a.Y, l = MathF.Sqrt(dx * dx + dy * dy);
        return new SKPoint(dx / l, dy / l);
    }

    public static SKPath HandShape()
        => Gfx.Smooth((96, 333), (109, 334), (112, 347), (109, 361), (101, 366), (94, 360), (91, 348));

    /// <summary>Left leg from y0 down to y1 with extra half-width (flare grows towards the bottom).</summary>
    public static SKPath LegTube(float y0, float y1, float ease, float flare = 0, float innerEase = -1, bool roundBottom = false)
    {
        if (innerEase < 0) innerEase = ease;
        var outer = new List<SKPoint>();
        var inner = new List<SKPoint>();
        int steps = 16;
        for (int i = 0; i <= steps; i++)
        {
            float y = y0 + (y1 - y0) * i / steps;
            float f = flare * MathF.Pow(i / (float)steps, 1.6f);
            outer.Add(new SKPoint(LegOuterX(y) - ease - f, y));
            inner.Add(new SKPoint(LegInnerX(y) + innerEase + f * 0.6f, y));
        }
        var pts = new List<SKPoint>(outer);
        if (roundBottom) pts.Add(new SKPoint((outer[^1].X + inner[^1].X) / 2, y1 + 4));
        for (int i = inner.Count - 1; i >= 0; i--) pts.Add(inner[i]);
        return Gfx.Smooth(pts, 0.6f);
    }

    public static SKPath FootShape()
        => Gfx.Smooth((134, 548), (148, 548), (150.5f, 566), (152, 580), (148.5f, 589.5f), (138, 590.5f), (128, 588), (126, 578), (130.5f, 565));

    /// <summary>Garment torso: from a neckline down to the hem, with ease and a flare below the waist.</summary>
    public static SKPath Bodice(float neckHalf, float neckY, float hemY, float ease, float flare = 0, float hemCurve = 4, float shoulderEase = -1)
    {
        if (shoulderEase < 0) shoulderEase = ease;
        var pts = new List<SKPoint> { new(Cx, neckY), new(Cx - neckHalf, Math.Min(neckY, 166) - 2) };
        pts.Add(new SKPoint(Cx - TorsoHalf(170) - shoulderEase * 0.6f, 170 - shoulderEase * 0.3f));
        pts.Add(new SKPoint(Cx - TorsoHalf(178) - shoulderEase, 178));
        for (float y = 192; y < hemY - 4; y += 12)
        {
            float f = y > WaistY ? flare * MathF.Pow((y - WaistY) / Math.Max(hemY - WaistY, 1), 1.3f) : 0;
            pts.Add(new SKPoint(Cx - TorsoHalf(y) - ease - f, y));
        }
        float fh = hemY > WaistY ? flare : 0;
        pts.Add(new SKPoint(Cx - TorsoHalf(hemY) - ease - fh, hemY));
        pts.Add(new SKPoint(Cx - (TorsoHalf(hemY) + ease + fh) * 0.5f, hemY + hemCurve * 0.7f));
        pts.Add(new SKPoint(Cx, hemY + hemCurve));
        // the neckline dips as a separate cut so that it can be V, round or square
        return SymmetricSharpTop(pts, neckY);
    }

    private static SKPath SymmetricSharpTop(List<SKPoint> left, float neckY)
    {
        var all = new List<SKPoint>(left);
        for (int i = left.Count - 2; i >= 1; i--) all.Add(new SKPoint(2 * Cx - left[i].X, left[i].Y));
        return Gfx.Smooth(all, 0.85f);
    }

    /// <summary>Skirt from the waist to the hem; waves &gt; 0 scallops the hem (pleats, ruffles).</summary>
    public static SKPath Skirt(float topY, float hemY, float hemHalf, float ease = 2, int waves = 0, float waveDepth = 4)
    {
        var pts = new List<SKPoint>
        {
            new(Cx, topY - 1),
            new(Cx - TorsoHalf(topY) - ease, topY),
        };
        float hipY = Math.Min(HipY, hemY - 6);
        float hipHalf = Math.Max(TorsoHalf(hipY) + ease, Lerp1(TorsoHalf(topY) + ease, hemHalf, (hipY - topY) / Math.Max(hemY - topY, 1)));
        // Between the waist and the hips the skirt follows the body, so a short top's sides cover it there.
        float midY = (topY + hipY) / 2;
        if (midY > topY + 8) pts.Add(new SKPoint(Cx - Math.Min(TorsoHalf(midY) + ease, Lerp1(TorsoHalf(topY) + ease, hipHalf, 0.5f)), midY));
        pts.Add(new SKPoint(Cx - hipHalf, hipY));
        for (float y = hipY + 24; y < hemY - 10; y += 24)
        {
            float t = (y - hipY) / Math.Max(hemY - hipY, 1);
            pts.Add(new SKPoint(Cx - Lerp1(hipHalf, hemHalf, t), y));
        }
        pts.Add(new SKPoint(Cx - hemHalf, hemY));
        var path = new SKPath();
        var all = new List<SKPoint>(pts);
        var smooth = Gfx.Smooth(all, 0.8f, false);
        // rebuild as closed: left edge, hem (optionally scalloped), right edge
        path.AddPath(smooth);
        if (waves > 0)
        {
            float x0 = Cx - hemHalf, x1 = Cx + hemHalf;
            float seg = (x1 - x0) / waves;
            for (int i = 0; i < waves; i++)
            {
                float xa = x0 + seg * i, xb = xa + seg;
                float curve = 3 * MathF.Sin(MathF.PI * (i + 0.5f) / waves);
                path.QuadTo((xa + xb) / 2, hemY + waveDepth + curve, xb, hemY + curve * 0.3f);
            }
        }
        else
        {
            path.QuadTo(Cx, hemY + 8, Cx + hemHalf, hemY);
        }
        var right = pts.Select(p => new SKPoint(2 * Cx - p.X, p.Y)).Reverse().ToList();
        var rs = Gfx.Smooth(right, 0.8f, false);
        using var it = rs.CreateRawIterator();
        // append the right edge, skipping its MoveTo
        var ptsBuf = new SKPoint[4];
        SKPathVerb verb;
        while ((verb = it.Next(ptsBuf)) != SKPathVerb.Done)
        {
            switch (verb)
            {
                case SKPathVerb.Move: path.LineTo(ptsBuf[0]); break;
                case SKPathVerb.Line: path.LineTo(ptsBuf[1]); break;
                case SKPathVerb.Cubic: path.CubicTo(ptsBuf[1], ptsBuf[2], ptsBuf[3]); break;
                case SKPathVerb.Quad: path.QuadTo(ptsBuf[1], ptsBuf[2]); break;
            }
        }
        path.Close();
        return path;
    }

    public static float Lerp1(float a, float b, float t) => a + (b - a) * Math.Clamp(t, 0, 1);
}
