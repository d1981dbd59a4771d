/*
 * Derives the look of socks and shoes from an item and paints it on both legs. SockLookOf and
 * ShoeLookOf read only the item's Brand and K, and DrawSocks and DrawShoes then need nothing but
 * the resulting record and a canvas. Socks build a left-leg path and mirror that path, whereas
 * shoes are painted in left-foot coordinates by Shoe with the whole canvas flipped for the other
 * foot. Within a leg, later calls cover earlier ones, so the main shape comes before cuffs, laces
 * and trims.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using static RunwayDays.ArtGen.Figure.Geo;

namespace RunwayDays.ArtGen.Items;

public enum SockKind { Ankle, Crew, Knee, Thigh, Tights, Warmers, Frilly }
public enum ShoeKind { Sneaker, HighTop, Loafer, MaryJane, AnkleBoot, KneeBoot, Pump, Sandal, RainBoot, Platform, Flat, Combat, Oxford }

public sealed record SockLook(SockKind Kind, Fab Fab) { public SKColor Accent { get; init; } = Gfx.Hex("#FFFFFF"); public bool Bow { get; init; } public bool Band { get; init; } }
public sealed record ShoeLook(ShoeKind Kind, Fab Fab) { public SKColor Accent { get; init; } = Gfx.Hex("#FFFFFF"); public SKColor Sole { get; init; } = Gfx.Hex("#F4F2EE"); public bool Bow { get; init; } public bool Star { get; init; } public bool Buckle { get; init; } }

/// <summary>Socks and tights drawn on the legs, shoes on the feet.</summary>
public static class Legwear
{
    /// <summary>
    /// K must not be negative: it indexes the tables through a remainder, and a negative remainder
    /// is out of range.
    /// </summary>
    public static SockLook SockLookOf(Item it)
    {
        int k = it.K, b = it.Brand;
        // P(0) with k = 2 is the same call as P(2) with k = 0, so the colours of a look shift
        // together as k grows.
        SKColor P(int i) => Brands.C(b, i + k);
        var kinds = b switch
        {
            0 => new[] { SockKind.Ankle, SockKind.Crew, SockKind.Knee, SockKind.Ankle, SockKind.Tights, SockKind.Crew },
            1 => new[] { SockKind.Crew, SockKind.Knee, SockKind.Tights, SockKind.Warmers, SockKind.Frilly, SockKind.Thigh },
            2 => new[] { SockKind.Frilly, SockKind.Knee, SockKind.Thigh, SockKind.Crew, SockKind.Tights, SockKind.Warmers },
            3 => new[] { SockKind.Crew, SockKind.Knee, SockKind.Tights, SockKind.Crew, SockKind.Thigh },
            4 => new[] { SockKind.Knee, SockKind.Tights, SockKind.Warmers, SockKind.Crew, SockKind.Thigh },
            5 => new[] { SockKind.Tights, SockKind.Thigh, SockKind.Frilly, SockKind.Knee, SockKind.Tights },
            _ => new[] { SockKind.Knee, SockKind.Thigh, SockKind.Crew, SockKind.Tights, SockKind.Knee },
        };
        // Each row is as long as the matching row of kinds, so kind and pattern stay paired: brand
        // 3 with k = 7 takes index 2 in both, leopard tights. Lengthening one row alone would
        // break the pairs.
        var pats = b switch
        {
            0 => new[] { Pat.None, Pat.Rib, Pat.None, Pat.StripeH, Pat.None, Pat.Rib },
            1 => new[] { Pat.Rib, Pat.Argyle, Pat.None, Pat.Knit, Pat.None, Pat.Rib },
            2 => new[] { Pat.Dots, Pat.StripeH, Pat.Hearts, Pat.Stars, Pat.Dots, Pat.Knit },
            3 => new[] { Pat.None, Pat.StripeH, Pat.Leopard, Pat.Checker, Pat.StripeH },
            4 => new[] { Pat.Argyle, Pat.None, Pat.Knit, Pat.Plaid, Pat.Rib },
            5 => new[] { Pat.Lace, Pat.None, Pat.None, Pat.Dots, Pat.Houndstooth },
            _ => new[] { Pat.StripeH, Pat.None, Pat.Stars, Pat.None, Pat.StripeH },
        };
        // Brand 0 has six fixed colours in step with its six kinds. Brand 5 uses index 0 on even k
        // and k + 2 on odd k, so k = 3 asks for index 5.
        var baseCol = b switch { 0 => new[] { Gfx.Hex("#FFFFFF"), Gfx.Hex("#F2F2F2"), Gfx.Hex("#3A3F52"), Gfx.Hex("#FFFFFF"), Gfx.Hex("#4A4A55"), Gfx.Hex("#C9CAD2") }[k % 6], 5 => Brands.C(5, k % 2 == 0 ? 0 : k + 2), _ => P(0) };
        // The second colour moves on to P(2) when P(1) equals the base, because the pattern would
        // vanish into it.
        var alt = b == 0 ? Gfx.Hex("#8FA8D0") : P(1) == baseCol ? P(2) : P(1);
        if (b == 5 && pats[k % pats.Length] == Pat.Lace) alt = Brands.C(5, 4).Light(0.25f);
        var fab = new Fab(baseCol, pats[k % pats.Length], alt, 0.8f);
        if (kinds[k % kinds.Length] == SockKind.Tights && b != 2) fab = fab with { Base = fab.Base.A(0.92f) };
        // Bow needs brand 2 or 5 together with an odd k. Band for brand 0 needs k to be exactly 3:
        // k = 9 has the same kind but gets no band.
        return new SockLook(kinds[k % kinds.Length], fab) { Accent = P(2), Bow = b is 2 or 5 && k % 2 == 1, Band = b is 3 or 6 || (b == 0 && k == 3) };
    }

    public static void DrawSocks(SKCanvas c, SockLook s)
    {
        // The y where the sock starts, so a smaller number means a longer sock. Frilly takes the
        // default, 528.
        float top = s.Kind switch { SockKind.Ankle => 536, SockKind.Crew => 500, SockKind.Knee => 412, SockKind.Thigh => 352, SockKind.Tights => 286, SockKind.Warmers => 470, _ => 528 };
        foreach (bool right in new[] { false, true })
        {
            SKPath shape;
            if (s.Kind == SockKind.Warmers)
            {
                shape = LegTube(top, 556, 3.5f, 3, 3.5f);
            }
            else
            {
                using var leg = LegTube(top, 560, 0.8f, 0);
                using var foot = FootShape();
                // Merging leg and foot before painting keeps an outline from running across the
                // ankle. Warmers skip this and stay open at the bottom.
                shape = Gfx.Union(leg, foot);
            }
            // Both branches give sp a path of its own, so shape can be released right away.
            using var sp = right ? MirrorX(shape) : new SKPath(shape);
            shape.Dispose();
            Cloth.Draw(c, sp, s.Fab, 6, 1.6f);
            float cx = right ? 2 * Cx - LegCenterX(top) : LegCenterX(top);
            // Half the leg's width at the sock's top plus 1.5, so the cuff stands out a little. It
            // is measured on the left leg and holds for the right one by symmetry.
            float hw = (LegInnerX(top) - LegOuterX(top)) / 2 + 1.5f;
            if (s.Kind != SockKind.Tights)
            {
                using var cuff = Gfx.RRect(cx - hw - 0.5f, top - 1, hw * 2 + 1, s.Kind == SockKind.Warmers ? 10 : 7, 3);
                Cloth.Draw(c, cuff, s.Fab with { Pat = Pat.Rib, Alt = s.Fab.Base.Dark(0.2f), Base = s.Band ? s.Accent : s.Fab.Base }, 2, 1.3f);
                // The stripe is picked by brightness, so that a light sock does not get the white
                // one. It starts at top + 8, just below the cuff, which ends at top + 6.
                if (s.Band) { using var band = Gfx.Fill(s.Fab.Base.Luma() > 0.5f ? Brands.C(6, 0) : Gfx.Hex("#FFFFFF")); c.DrawRect(cx - hw, top + 8, hw * 2, 2.5f, band); }
            }
            if (s.Kind == SockKind.Frilly) Tops.Ruffle(c, cx - hw - 3, cx + hw + 3, top + 3, new Fab(Gfx.Hex("#FFFFFF"), Pat.Lace, s.Fab.Base.Dark(0.1f)), 6);
            // Tights get bows too: brand 5 with k = 5 has one at y 290. The shift of 3 moves each
            // bow toward the outer side of its leg.
            if (s.Bow) Cloth.Bow(c, cx + (right ? 3 : -3), top + 4, 5, s.Accent, false);
        }
    }

    public static ShoeLook ShoeLookOf(Item it)
    {
        int k = it.K, b = it.Brand;
        SKColor P(int i) => Brands.C(b, i + k);
        var kinds = b switch
        {
            0 => new[] { ShoeKind.Sneaker, ShoeKind.Flat, ShoeKind.Loafer, ShoeKind.HighTop, ShoeKind.Sandal, ShoeKind.AnkleBoot },
            1 => new[] { ShoeKind.Loafer, ShoeKind.MaryJane, ShoeKind.Oxford, ShoeKind.AnkleBoot, ShoeKind.Flat, ShoeKind.Sneaker },
            2 => new[] { ShoeKind.Platform, ShoeKind.MaryJane, ShoeKind.Sneaker, ShoeKind.RainBoot, ShoeKind.Sandal, ShoeKind.Flat, ShoeKind.HighTop },
            3 => new[] { ShoeKind.HighTop, ShoeKind.Sneaker, ShoeKind.Combat, ShoeKind.Platform, ShoeKind.HighTop, ShoeKind.Sneaker },
            4 => new[] { ShoeKind.AnkleBoot, ShoeKind.KneeBoot, ShoeKind.Oxford, ShoeKind.Loafer, ShoeKind.Combat, ShoeKind.RainBoot },
            5 => new[] { ShoeKind.Pump, ShoeKind.MaryJane, ShoeKind.KneeBoot, ShoeKind.Oxford, ShoeKind.Pump, ShoeKind.AnkleBoot },
            _ => new[] { ShoeKind.KneeBoot, ShoeKind.Combat, ShoeKind.Sneaker, ShoeKind.MaryJane, ShoeKind.AnkleBoot, ShoeKind.HighTop },
        };
        var kind = kinds[k % kinds.Length];
        // Integer division adds one per finished round of kinds: with six kinds, k = 1 asks for
        // index 6 and k = 7 for 36 + 1 = 37.
        SKColor col = b switch
        {
            0 => new[] { Gfx.Hex("#FAFAFA"), Gfx.Hex("#E8D7C0"), Gfx.Hex("#6A4A3A"), Gfx.Hex("#3A3F52"), Gfx.Hex("#C9A98A"), Gfx.Hex("#7A6050") }[k % 6],
            _ => Brands.C(b, k * 5 + 1 + k / kinds.Length),
        };
        // The remainder is taken before the product, so k = 0, 3, 6 and 9 ask for 2, 5, 3 and 6.
        // This must come before the sole, Alt and Accent, which are derived from col or compared
        // with it.
        if (b == 1 && k % 3 == 0) col = Brands.C(1, 2 + k % 2 * 3 + k / kinds.Length);
        var sole = kind switch
        {
            ShoeKind.Sneaker or ShoeKind.HighTop or ShoeKind.Platform => Gfx.Hex("#F8F6F2"),
            ShoeKind.Combat => Gfx.Hex("#2A2426"),
            _ => col.Dark(0.35f),
        };
        var pat = (b, k % 4) switch { (2, 3) => Pat.Dots, (4, 2) => Pat.Plaid, (5, 3) => Pat.Velvet, (3, 3) => Pat.Checker, (6, 2) => Pat.Stars, _ => Pat.None };
        return new ShoeLook(kind, new Fab(col, pat, P(1) == col ? P(2) : P(1), 0.7f))
        {
            // Accent moves on to P(3) if P(2) equals the upper's colour, so laces and buttons stay
            // visible.
            Accent = b == 0 ? Gfx.Hex("#FFFFFF") : P(2) == col ? P(3) : P(2), Sole = sole,
            Bow = b is 2 or 5 && k % 3 == 1, Star = b == 6 && k % 2 == 0, Buckle = b is 4 or 6 && k % 3 == 2,
        };
    }

    public static void DrawShoes(SKCanvas c, ShoeLook s)
    {
        foreach (bool right in new[] { false, true })
        {
            c.Save();
            // A point is scaled first and then moved, so x becomes 2 * Cx - x; swapping the two
            // calls would put the shoe elsewhere. Save and Restore keep the flip away from later
            // drawing.
            if (right) { c.Translate(2 * Cx, 0); c.Scale(-1, 1); }
            Shoe(c, s);
            c.Restore();
        }
    }

    // one left shoe; the foot spans x 126..152, the ankle is at y ≈ 550, the sole at 590
    private static void Shoe(SKCanvas c, ShoeLook s)
    {
        var f = s.Fab;
        // One unit beyond the foot on each side, so that the shoe covers it.
        float lx = 125, rx = 153;
        // 0 means no shaft. The upper and the trims test this value to choose their shape and
        // height.
        float shaftTop = s.Kind switch { ShoeKind.KneeBoot => 420, ShoeKind.RainBoot => 462, ShoeKind.AnkleBoot or ShoeKind.Combat => 522, ShoeKind.HighTop => 530, _ => 0 };
        // A thicker sole grows upward: its bottom stays at 592, while the top is 587 - 9 = 578 on
        // a platform and 584 on a flat. The upper ends 1 below that top, so no gap opens.
        float soleH = s.Kind switch { ShoeKind.Platform => 9, ShoeKind.Combat => 6, ShoeKind.Sneaker or ShoeKind.HighTop => 5, _ => 3 };
        // sole
        using (var sole = Gfx.RRect(lx - 1.5f, 587 - soleH, rx - lx + 3, soleH + 5, 3.5f))
            Cloth.Draw(c, sole, new Fab(s.Sole), 0, 1.4f);
        if (s.Kind == ShoeKind.Pump)
        {
            using var heel = Gfx.Poly((rx - 7, 580), (rx - 1, 580), (rx - 2, 592), (rx - 6, 592));
            Cloth.Draw(c, heel, new Fab(f.Base.Dark(0.25f)), 0, 1.2f);
        }
        float footTop = shaftTop > 0 ? shaftTop : s.Kind switch { ShoeKind.Sandal => 576, ShoeKind.Flat or ShoeKind.Pump => 566, ShoeKind.MaryJane => 564, _ => 558 };
        SKPath upper;
        if (shaftTop > 0)
        {
            using var shaft = LegTube(shaftTop, 572, s.Kind == ShoeKind.KneeBoot ? 2.8f : 3.5f, s.Kind == ShoeKind.RainBoot ? 4 : 0);
            using var toe = Gfx.Smooth((lx + 1, 560), (rx - 1, 560), (rx + 1, 576), (rx - 1, 588 - soleH), (lx + 1, 588 - soleH), (lx - 1, 576));
            upper = Gfx.Union(shaft, toe);
        }
        else
        {
            upper = Gfx.Smooth((lx + 2, footTop + 2), (139, footTop - 1.5f), (rx - 2, footTop + 2), (rx + 0.5f, 576), (rx - 1, 588 - soleH), (lx + 1, 588 - soleH), (lx - 0.5f, 576));
        }
        if (s.Kind == ShoeKind.Sandal)
        {
            // A sandal has no closed upper: straps replace it, and the return skips the shine and
            // trims that sit on one.
            upper.Dispose();
            foreach (float y in new[] { 566f, 577 })
            {
                using var strap = Gfx.RRect(lx + 1, y, rx - lx - 2, 5, 2.5f);
                Cloth.Draw(c, strap, f, 0, 1.2f);
            }
            Gfx.Line(c, f.Base.Dark(0.1f), 3, (139, 556), (139, 567));
            return;
        }
        Cloth.Draw(c, upper, f, 5, 1.6f);
        upper.Dispose();
        // the rounded toe catches the light
        using (var shine = Gfx.Oval(135, 580 - soleH * 0.5f, 5, 2.5f)) Gfx.FillPath(c, shine, SKColors.White.A(0.45f));
        switch (s.Kind)
        {
            case ShoeKind.Sneaker:
            case ShoeKind.HighTop:
            {
                // Each pass is one X of lace, 6 above the last. The five on a high top climb from
                // y 566 to 542 and stay below its edge at 530.
                for (int i = 0; i < (s.Kind == ShoeKind.HighTop ? 5 : 3); i++)
                {
                    float y = 566 - i * 6;
                    Gfx.Line(c, s.Accent, 1.8f, (134, y), (144, y + 2));
                    Gfx.Line(c, s.Accent, 1.8f, (134, y + 2), (144, y));
                }
                using var toecap = Gfx.Smooth((lx + 2, 578), (139, 575), (rx - 2, 578), (rx - 2, 583), (lx + 2, 583));
                Cloth.Draw(c, toecap, new Fab(s.Sole), 0, 1.1f);
                if (s.Kind == ShoeKind.HighTop) Gfx.Dot(c, s.Accent, lx + 4, 546, 3);
                Gfx.Curve(c, s.Accent, 2, (lx + 1, 572), (132, 568), (136, 574));
                break;
            }
            case ShoeKind.Loafer:
            {
                using var strap = Gfx.RRect(lx + 4, 567, rx - lx - 8, 5, 2);
                Cloth.Draw(c, strap, f.Plain with { Base = f.Base.Dark(0.12f) }, 0, 1.2f);
                Gfx.Dot(c, Brands.Gold, 139, 569.5f, 1.8f);
                break;
            }
            case ShoeKind.MaryJane:
            case ShoeKind.Platform:
            {
                Gfx.Line(c, f.Base.Dark(0.15f), 3.2f, (lx + 1, 562), (rx - 1, 562));
                Cloth.Button(c, rx - 4, 562, 1.8f, s.Accent);
                break;
            }
            case ShoeKind.Oxford:
            {
                Gfx.Line(c, f.Line, 1.2f, (133, 566), (139, 578));
                Gfx.Line(c, f.Line, 1.2f, (145, 566), (139, 578));
                for (int i = 0; i < 3; i++) Gfx.Line(c, s.Accent, 1.5f, (135, 564 + i * 4), (143, 564 + i * 4));
                break;
            }
            case ShoeKind.Combat:
            case ShoeKind.AnkleBoot:
            case ShoeKind.KneeBoot:
            case ShoeKind.RainBoot:
            {
                float top = shaftTop;
                // The cuff takes the leg's width at the shaft's own top and overhangs it by 4 on
                // each side, so one formula fits a knee boot at 420 and an ankle boot at 522.
                using var cuff = Gfx.RRect(LegOuterX(top) - 4, top - 1, LegInnerX(top) - LegOuterX(top) + 8, 7, 3);
                Cloth.Draw(c, cuff, f.Plain with { Base = s.Kind == ShoeKind.RainBoot ? s.Accent : f.Base.Dark(0.1f) }, 0, 1.3f);
                if (s.Kind == ShoeKind.Combat)
                    for (int i = 0; i < 5; i++) { float y = 530 + i * 8; Gfx.Line(c, s.Accent, 1.6f, (134, y), (144, y + 3)); Gfx.Line(c, s.Accent, 1.6f, (134, y + 3), (144, y)); }
                if (s.Kind == ShoeKind.KneeBoot) Gfx.Line(c, f.Line.A(0.5f), 1, (LegInnerX(440) + 1, 430), (LegInnerX(540) + 1, 560));
                break;
            }
            case ShoeKind.Flat:
            case ShoeKind.Pump:
                Gfx.Curve(c, f.Line.A(0.6f), 1.1f, (lx + 3, 568), (139, 571), (rx - 3, 568));
                break;
        }
        if (s.Buckle)
        {
            // Trims hang from the shaft's top where there is one, so an ankle boot's buckle sits
            // at 522 + 16 = 538. Low shoes use a fixed height.
            float by = shaftTop > 0 ? shaftTop + 16 : 568;
            using var bk = Gfx.RRect(135, by - 3, 8, 6, 1.5f);
            Gfx.StrokePath(c, bk, Brands.Gold.Dark(0.1f), 1.8f);
        }
        if (s.Bow) Cloth.Bow(c, 139, shaftTop > 0 ? shaftTop + 6 : 565, 4.5f, s.Accent, false);
        if (s.Star) Cloth.StarBadge(c, 139, shaftTop > 0 ? shaftTop + 18 : 570, 5, Gfx.Hex("#F5C842"));
    }
}
