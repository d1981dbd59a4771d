/*
 * Paints pieces of fabric onto a Skia canvas, along with small trims such as buttons, bows and
 * star badges. A Fab describes the material; Cloth.Draw fills a path with its base colour, clips
 * to the path while Pattern covers the bounding box, then adds shading and the outline. Pattern
 * relies on that clip, because its shapes run past the box on purpose. The trims are built from
 * the same Gfx calls, and Bow sends its parts back through Draw. Nothing is kept between calls
 * except the canvas content, so the order of calls decides what lies on top.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;

namespace RunwayDays.ArtGen.Items;

public enum Pat
{
    /// <summary>
    /// Each value but None has its own case in Cloth.Pattern. That switch has no default, so a new
    /// value without a case would leave the plain base colour.
    /// </summary>
    None, StripeH, StripeV, Dots, Plaid, Gingham, Stars, Hearts, Knit, Denim, Lace, Floral, Argyle, Sparkle, Velvet, Rib, Houndstooth, Checker, Leopard, Camo,
}

/// <summary>A fabric: base colour, a pattern in a second colour, and a pattern scale.</summary>
public sealed record Fab(SKColor Base, Pat Pat = Pat.None, SKColor Alt = default, float Scale = 1f)
{
    public SKColor Line => Base.Ink();
    /// <summary>
    /// Derived from Base alone, so shading keeps the fabric's hue, and partly transparent, so the
    /// pattern under it still shows.
    /// </summary>
    public SKColor Shade => Gfx.Mix(Base, Base.Dark(0.35f), 0.55f).A(0.85f);
    /// <summary>
    /// Replaces all three pattern settings. Leaving out scale puts it back to 1, even when this
    /// fabric had another scale.
    /// </summary>
    public Fab With(Pat p, SKColor alt, float scale = 1f) => this with { Pat = p, Alt = alt, Scale = scale };
    /// <summary>
    /// Drops the pattern but keeps Alt and Scale, so the same second colour remains available for
    /// trims.
    /// </summary>
    public Fab Plain => this with { Pat = Pat.None };
}

public static class Cloth
{
    /// <summary>Fills a garment piece: base, pattern, soft edge shading and outline.</summary>
    public static void Draw(SKCanvas c, SKPath p, Fab f, float shade = 9, float line = 1.8f, bool outline = true)
    {
        Gfx.FillPath(c, p, f.Base);
        if (f.Pat != Pat.None)
        {
            // The clip must end before shading and outline are drawn, otherwise the outer half of
            // the outline would be cut off.
            c.Save();
            c.ClipPath(p, SKClipOperation.Intersect, true);
            Pattern(c, p.Bounds, f);
            c.Restore();
        }
        // A shade of 0 or less skips this step; Bow uses that for its small knot.
        if (shade > 0) Gfx.InnerShade(c, p, f.Shade, shade, shade * 0.45f, 2.5f, 1.5f);
        if (outline) Gfx.StrokePath(c, p, f.Line, line);
    }

    /// <summary>
    /// Does not clip, so a direct caller must set the clip first. The motif grid starts at the
    /// corner of b, which means neighbouring pieces with different bounds do not line up. Scale
    /// must be above zero: the tiled cases step by multiples of it and would otherwise never reach
    /// the far edge.
    /// </summary>
    public static void Pattern(SKCanvas c, SKRect b, Fab f)
    {
        // An unset Alt equals default, which is transparent black and would paint nothing, so a
        // darker Base stands in.
        var a = f.Alt == default ? f.Base.Dark(0.2f) : f.Alt;
        float s = f.Scale;
        // Start is rounded down and widened by 2, so a Left of 100.4 begins at 98 and no bare
        // strip shows at the edge.
        float x0 = MathF.Floor(b.Left) - 2, y0 = MathF.Floor(b.Top) - 2, x1 = b.Right + 2, y1 = b.Bottom + 2;
        switch (f.Pat)
        {
            case Pat.StripeH:
                for (float y = y0; y < y1; y += 10 * s) { using var r = Gfx.Fill(a); c.DrawRect(x0, y, x1 - x0, 4.5f * s, r); }
                break;
            case Pat.StripeV:
                for (float x = x0; x < x1; x += 9 * s) { using var r = Gfx.Fill(a); c.DrawRect(x, y0, 3.5f * s, y1 - y0, r); }
                break;
            case Pat.Dots:
            {
                // The row counter shifts every second row by half the 9-unit spacing, which
                // staggers the dots. Stars, Hearts, Lace and Floral use the same scheme.
                int row = 0;
                for (float y = y0; y < y1; y += 9 * s, row++)
                    for (float x = x0 + (row % 2) * 4.5f * s; x < x1; x += 9 * s) Gfx.Dot(c, a, x, y, 1.9f * s);
                break;
            }
            case Pat.Plaid:
            {
                // The bands are translucent so that crossings come out denser than single bands,
                // which gives the woven look.
                using var band = Gfx.Fill(a.A(0.38f));
                for (float x = x0; x < x1; x += 22 * s) c.DrawRect(x, y0, 8 * s, y1 - y0, band);
                for (float y = y0; y < y1; y += 22 * s) c.DrawRect(x0, y, x1 - x0, 8 * s, band);
                var thin = Gfx.Mix(a, SKColors.White, 0.35f).A(0.9f);
                // Bands fill 0 to 8 of each 22-unit repeat, so 15 is the middle of the gap from 8
                // to 22.
                for (float x = x0 + 15 * s; x < x1; x += 22 * s) Gfx.Line(c, thin, 1f, (x, y0), (x, y1));
                for (float y = y0 + 15 * s; y < y1; y += 22 * s) Gfx.Line(c, thin, 1f, (x0, y), (x1, y));
                break;
            }
            case Pat.Gingham:
            {
                // Bands cover half of each repeat. With an opaque Alt, coverage is 0.45 on a
                // single band and 1 - 0.55 * 0.55, about 0.70, where two cross.
                using var band = Gfx.Fill(a.A(0.45f));
                for (float x = x0; x < x1; x += 10 * s) c.DrawRect(x, y0, 5 * s, y1 - y0, band);
                for (float y = y0; y < y1; y += 10 * s) c.DrawRect(x0, y, x1 - x0, 5 * s, band);
                break;
            }
            case Pat.Checker:
            {
                using var sq = Gfx.Fill(a);
                float q = 8 * s;
                int iy = 0;
                for (float y = y0; y < y1; y += q, iy++)
                {
                    int ix = 0;
                    // Parity comes from whole-number counters, not from the float coordinates, so
                    // rounding cannot break the alternation.
                    for (float x = x0; x < x1; x += q, ix++) if ((ix + iy) % 2 == 0) c.DrawRect(x, y, q, q, sq);
                }
                break;
            }
            case Pat.Stars:
            {
                int row = 0;
                for (float y = y0 + 6; y < y1; y += 16 * s, row++)
                    for (float x = x0 + (row % 2) * 8 * s + 4; x < x1; x += 16 * s)
                    {
                        using var st = Gfx.Star(x, y, 3.6f * s, 1.6f * s);
                        Gfx.FillPath(c, st, a);
                    }
                break;
            }
            case Pat.Hearts:
            {
                int row = 0;
                for (float y = y0 + 6; y < y1; y += 15 * s, row++)
                    for (float x = x0 + (row % 2) * 7.5f * s + 4; x < x1; x += 15 * s)
                    {
                        using var h = Gfx.Heart(x, y, 3.2f * s);
                        Gfx.FillPath(c, h, a);
                    }
                break;
            }
            case Pat.Knit:
            {
                var k = a.A(0.55f);
                for (float x = x0; x < x1; x += 7 * s)
                    for (float y = y0; y < y1; y += 6 * s)
                    {
                        // Two strokes meet at the bottom middle of the cell and form a V. Adjacent
                        // cells share their top corners, so the stitches join into rows.
                        Gfx.Line(c, k, 1.1f, (x, y), (x + 3.5f * s, y + 3.5f * s));
                        Gfx.Line(c, k, 1.1f, (x + 7 * s, y), (x + 3.5f * s, y + 3.5f * s));
                    }
                break;
            }
            case Pat.Rib:
                for (float x = x0; x < x1; x += 5 * s) Gfx.Line(c, a.A(0.5f), 1.3f, (x, y0), (x, y1));
                break;
            case Pat.Denim:
            {
                var d = SKColors.White.A(0.13f);
                // Lines rise to the right at 45 degrees, shifting by the full height. Starting one
                // height to the left of x0 makes the first line end at the top left corner, so no
                // triangle there stays empty. Alt and Scale have no effect on this pattern.
                for (float x = x0 - (y1 - y0); x < x1; x += 3.2f) Gfx.Line(c, d, 0.9f, (x, y1), (x + (y1 - y0), y0));
                break;
            }
            case Pat.Lace:
            {
                var l = a.A(0.8f);
                int row = 0;
                for (float y = y0 + 5; y < y1; y += 11 * s, row++)
                    for (float x = x0 + (row % 2) * 6 * s; x < x1; x += 12 * s)
                    {
                        using var ring = Gfx.Stroke(l, 1f);
                        c.DrawCircle(x, y, 3.2f * s, ring);
                        Gfx.Dot(c, l, x, y, 0.9f * s);
                        // Rings are 12 apart, so this extra dot sits halfway to the next one.
                        Gfx.Dot(c, l, x + 6 * s, y, 0.8f * s);
                    }
                break;
            }
            case Pat.Floral:
            {
                int row = 0;
                for (float y = y0 + 7; y < y1; y += 16 * s, row++)
                    for (float x = x0 + (row % 2) * 8 * s + 4; x < x1; x += 16 * s)
                    {
                        for (int i = 0; i < 5; i++)
                        {
                            float ang = i * MathF.PI * 2 / 5;
                            Gfx.Dot(c, a, x + MathF.Cos(ang) * 2.6f * s, y + MathF.Sin(ang) * 2.6f * s, 1.9f * s);
                        }
                        // Drawn after the five petals so that it covers the place where they
                        // overlap. Its colour is fixed and does not follow Alt.
                        Gfx.Dot(c, Gfx.Hex("#FFE08A"), x, y, 1.3f * s);
                    }
                break;
            }
            case Pat.Argyle:
            {
                using var dia = Gfx.Fill(a.A(0.5f));
                float w = 14 * s, h = 20 * s;
                int row = 0;
                for (float y = y0; y < y1 + h; y += h / 2, row++)
                    for (float x = x0 + (row % 2) * w / 2; x < x1 + w; x += w)
                    {
                        // Just the even rows draw. They are 20 units apart, the height of a
                        // diamond, and columns are 14 apart, its width, so neighbours touch at
                        // their corners.
                        if (row % 2 == 1) continue;
                        using var p = Gfx.Poly((x, y - h / 2), (x + w / 2, y), (x, y + h / 2), (x - w / 2, y));
                        c.DrawPath(p, dia);
                    }
                for (float x = x0 - (y1 - y0); x < x1; x += w)
                {
                    // Moving w sideways for each h of height gives the dashed lines the same slope
                    // as the diamond edges.
                    Gfx.Dashed(c, LineOf(x, y1, x + (y1 - y0) * w / h, y0), SKColors.White.A(0.6f), 0.8f, 2, 2);
                }
                break;
            }
            case Pat.Sparkle:
            {
                // The seed comes from the position of the piece, so the same bounds give the same
                // seed, while moving the piece changes the scatter.
                var rng = new Rng((ulong)(b.Left * 31 + b.Top * 7));
                // One sparkle per 140 square units at scale 1: a 70 by 40 area gets 20, and 5 at
                // scale 2.
                int n = (int)((x1 - x0) * (y1 - y0) / (140 * s * s));
                for (int i = 0; i < n; i++) Figure.Faces.Sparkle(c, rng.F(x0, x1), rng.F(y0, y1), rng.F(1f, 2.2f) * s, a);
                break;
            }
            case Pat.Velvet:
            {
                using var paint = Gfx.Fill(SKColors.White);
                // With no positions given, the five stops are evenly spaced, so the sheen peaks at
                // a quarter and three quarters of the diagonal. The base colour shows through; Alt
                // is not used.
                paint.Shader = SKShader.CreateLinearGradient(new SKPoint(x0, y0), new SKPoint(x1, y1),
                    [SKColors.White.A(0.0f), SKColors.White.A(0.18f), SKColors.White.A(0.0f), SKColors.White.A(0.12f), SKColors.White.A(0f)], SKShaderTileMode.Clamp);
                c.DrawRect(x0, y0, x1 - x0, y1 - y0, paint);
                break;
            }
            case Pat.Houndstooth:
            {
                using var t = Gfx.Fill(a);
                float q = 7 * s;
                for (float y = y0; y < y1; y += q)
                    for (float x = x0; x < x1; x += q)
                    {
                        // A half-size square with a triangle to its right and another below it.
                        // Together they cover half of the cell, so both colours get equal area.
                        using var p = Gfx.Poly((x, y), (x + q / 2, y), (x + q, y + q / 2), (x + q / 2, y + q / 2), (x + q / 2, y + q), (x, y + q / 2));
                        c.DrawPath(p, t);
                    }
                break;
            }
            case Pat.Leopard:
            {
                var rng = new Rng((ulong)(b.Left * 13 + b.Top * 3));
                int n = (int)((x1 - x0) * (y1 - y0) / (120 * s * s));
                for (int i = 0; i < n; i++)
                {
                    float x = rng.F(x0, x1), y = rng.F(y0, y1);
                    using var ring = Gfx.Stroke(a, 1.6f * s);
                    // The arc sweeps 250 of 360 degrees from a random start, which leaves each
                    // spot open on a different side.
                    c.DrawArc(new SKRect(x - 3 * s, y - 2.4f * s, x + 3 * s, y + 2.4f * s), rng.F(0, 360), 250, false, ring);
                }
                break;
            }
            case Pat.Camo:
            {
                var rng = new Rng((ulong)(b.Left * 17 + b.Top * 5));
                int n = (int)((x1 - x0) * (y1 - y0) / (160 * s * s));
                for (int i = 0; i < n; i++)
                {
                    using var blob = Gfx.Oval(rng.F(x0, x1), rng.F(y0, y1), rng.F(4, 8) * s, rng.F(3, 5) * s);
                    // Two tones alternate, and later blobs cover earlier ones, so the drawing
                    // order shapes the result.
                    Gfx.FillPath(c, blob, i % 2 == 0 ? a : a.Light(0.3f));
                }
                break;
            }
        }
    }

    private static SKPath LineOf(float ax, float ay, float bx, float by)
    {
        var p = new SKPath();
        p.MoveTo(ax, ay);
        p.LineTo(bx, by);
        return p;
    }

    // ---- small trims used by many pieces ----

    public static void Button(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The ink disc is 0.6 larger and 0.6 lower than the button, so the rim has no width at the
        // top and 1.2 at the bottom, like a small shadow.
        Gfx.Dot(c, col.Ink(), x, y + 0.6f, r + 0.6f);
        Gfx.Dot(c, col, x, y, r);
        Gfx.Dot(c, SKColors.White.A(0.6f), x - r * 0.35f, y - r * 0.35f, r * 0.35f);
    }

    public static void Bow(SKCanvas c, float x, float y, float size, SKColor col, bool tails = true)
    {
        var f = new Fab(col);
        if (tails)
        {
            // Tails are painted first, then the loops, then the knot, so each step hides the inner
            // ends of the one before. The left shapes are mirrored about x to keep the bow
            // symmetrical.
            using var t1 = Gfx.Smooth((x - 1, y + 1), (x - size * 0.55f, y + size * 1.15f), (x - size * 0.2f, y + size * 1.2f), (x + 1, y + 2));
            using var t2 = Gfx.Mirror(t1, x);
            Cloth.Draw(c, t1, f, 3, 1.3f);
            Cloth.Draw(c, t2, f, 3, 1.3f);
        }
        using var l = Gfx.Smooth((x, y), (x - size * 0.9f, y - size * 0.65f), (x - size * 1.1f, y), (x - size * 0.9f, y + size * 0.6f));
        using var r = Gfx.Mirror(l, x);
        Cloth.Draw(c, l, f, 4, 1.4f);
        Cloth.Draw(c, r, f, 4, 1.4f);
        using var k = Gfx.Oval(x, y, size * 0.28f, size * 0.36f);
        Cloth.Draw(c, k, new Fab(col.Dark(0.08f)), 0, 1.3f);
    }

    public static void Stitch(SKCanvas c, SKPath p, SKColor col) => Gfx.Dashed(c, p, col, 1f, 3, 2.5f);

    public static void StarBadge(SKCanvas c, float x, float y, float r, SKColor col)
    {
        // The inner radius is 0.48 of the outer one, so the badge keeps its proportions at any r.
        using var st = Gfx.RoundStar(x, y, r, r * 0.48f);
        Gfx.FillPath(c, st, col);
        Gfx.StrokePath(c, st, col.Ink(), 1.2f);
        Gfx.Dot(c, SKColors.White.A(0.6f), x - r * 0.25f, y - r * 0.25f, r * 0.18f);
    }
}
