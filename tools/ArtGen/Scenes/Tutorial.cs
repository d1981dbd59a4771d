/*
 * Draws the eleven tutorial slides as 960×540 PNG jobs, with their captions in Korean. Jobs pairs
 * a name, a caption and a body method, and a job hands all three to Slide when it runs. Slide
 * paints the backdrop, lets the body draw its scene, then puts the caption band and frame on top,
 * so a body should keep clear of the band, which ends at y 88. Bodies share small helpers for
 * cards, arrows, pills and dressed figures, and take clothes from Catalog and symbols from
 * IconSet.
 */
using SkiaSharp;
using RunwayDays.ArtGen.Core;
using RunwayDays.ArtGen.Figure;
using RunwayDays.ArtGen.Items;
using RunwayDays.ArtGen.Ui;
using static RunwayDays.ArtGen.Scenes.Kit;

namespace RunwayDays.ArtGen.Scenes;

/// <summary>The tutorial's illustrated slides (960×540): battle 1–6, job 1–3, making 1–2.</summary>
public static class Tutorial
{
    private static SKColor H(string s) => Gfx.Hex(s);

    /// <summary>
    /// Iterates lazily: the table is built when the caller starts enumerating, and a slide is only
    /// drawn when its job's delegate runs.
    /// </summary>
    public static IEnumerable<Job> Jobs()
    {
        var slides = new (string name, string caption, Action<SKCanvas> body)[]
        {
            ("Battle01", "상대의 브랜드를 확인해요", Battle1), ("Battle02", "옷장에서 옷을 골라 입어요", Battle2),
            ("Battle03", "상대 브랜드의 옷만 점수가 돼요", Battle3), ("Battle04", "준비가 끝나면 대결 시작!", Battle4),
            ("Battle05", "점수가 같거나 높으면 승리!", Battle5), ("Battle06", "이기면 옷감과 리본을 받아요", Battle6),
            ("Job01", "손님의 주문을 확인해요", Job1), ("Job02", "아래 칸부터 순서대로 쌓아요", Job2), ("Job03", "30초 동안 많이 팔수록 골드가 쌓여요", Job3),
            ("Make01", "브랜드와 만들 옷을 골라요", Make1), ("Make02", "옷감, 리본, 골드로 옷을 만들어요", Make2),
        };
        foreach (var (name, caption, body) in slides)
        {
            string n = name, cap = caption;
            var b = body;
            // The number shown on the slide is parsed from the last two characters of the name, so
            // "Battle03" gives 3. A name that doesn't end in digits throws a FormatException here.
            int step = int.Parse(name[^2..]);
            yield return new Job($"Tutorial/{n}", () => Output.Png(960, 540, c => Slide(c, step, cap, b)));
        }
    }

    private static void Slide(SKCanvas c, int step, string caption, Action<SKCanvas> body)
    {
        using (var bg = Gfx.Poly((0, 0), (960, 0), (960, 540), (0, 540))) Gfx.Gradient(c, bg, H("#FFF6F0"), H("#FFE9EE"));
        // Diagonal stripes, 30 wide and 70 apart, rise 540 to the right over the full height.
        // Starting at x = -540 puts the first stripe's top end at x 0 to 30, so the upper left
        // corner is covered too.
        for (float x = -540; x < 960; x += 70) { using var st = Gfx.Poly((x, 540), (x + 30, 540), (x + 570, 0), (x + 540, 0)); Gfx.FillPath(c, st, H("#F7C6CF").A(0.18f)); }
        // The body comes before the band and the frame, so anything it draws too high or too near
        // the edge ends up beneath them.
        body(c);
        // caption band
        using var band = Gfx.RRect(40, 18, 880, 70, 35);
        Gfx.Shadow(c, band, 0, 3, 4, Kit.Ink.A(0.22f));
        Gfx.FillPath(c, band, SKColors.White);
        Gfx.StrokePath(c, band, H("#F7C6CF").Dark(0.15f), 3);
        using var num = Gfx.Oval(84, 53, 26, 26);
        Gfx.FillPath(c, num, H("#BF796F"));
        Text.Centered(c, step.ToString(), 84, 54, 28, SKColors.White);
        // A width of 760 about x 500 runs from 120 to 880, which clears the number disc's right
        // edge at 110 and stays inside the band's end at 920.
        Text.Centered(c, caption, 500, 54, 32, Kit.Ink, maxWidth: 760);
        // The 6 px stroke is centred on a path inset by 3, so the frame covers exactly the outer 6
        // px of the canvas.
        using var frame = Gfx.RRect(3, 3, 954, 534, 24);
        Gfx.StrokePath(c, frame, H("#F7C6CF"), 6);
    }

    /// <summary>
    /// Renders the dressed figure to its own Geo.W by Geo.H bitmap, so a slide can place it at any
    /// scale. The caller owns the bitmap and must dispose it.
    /// </summary>
    private static SKBitmap Figure(int body, Dictionary<string, int> outfit) => Output.Bitmap(Geo.W, Geo.H, c => ItemArt.Dressed(c, body, outfit));

    /// <summary>
    /// (x, y) is the top left corner. One scale serves both sides, which keeps the figure's
    /// proportions. The bitmap stays the caller's; only the temporary image is disposed here.
    /// </summary>
    private static void DrawFigure(SKCanvas c, SKBitmap fig, float x, float y, float scale)
    {
        using var img = SKImage.FromBitmap(fig);
        c.DrawImage(img, new SKRect(x, y, x + Geo.W * scale, y + Geo.H * scale), new SKSamplingOptions(SKCubicResampler.Mitchell));
    }

    /// <summary>
    /// Builds a new dictionary on each read, so changing one outfit can't affect another slide.
    /// </summary>
    private static Dictionary<string, int> SoraBasics => new() { ["Face"] = 1, ["Hair"] = 1, ["Top"] = 1, ["Bottom"] = 1, ["Socks"] = 1, ["Shoes"] = 1 };

    /// <summary>
    /// The border is derived from the fill, so a tinted card gets a matching edge. The corner
    /// radius is fixed at 22, so sides should be at least 44.
    /// </summary>
    private static void Card(SKCanvas c, float x, float y, float w, float h, SKColor fill)
    {
        using var p = Gfx.RRect(x, y, w, h, 22);
        Gfx.Shadow(c, p, 0, 3, 4, Kit.Ink.A(0.2f));
        Gfx.FillPath(c, p, fill);
        Gfx.StrokePath(c, p, fill.Dark(0.15f), 2.5f);
    }

    /// <summary>
    /// The path bends through a point halfway across and 30 above the higher end. From (720, 300)
    /// to (620, 220) that point is (670, 190). As it is at least 30 above the target, the head
    /// always points partly downwards.
    /// </summary>
    private static void Arrow(SKCanvas c, float x0, float y0, float x1, float y1)
    {
        using var p = Gfx.Open((x0, y0), ((x0 + x1) / 2, Math.Min(y0, y1) - 30), (x1, y1));
        Gfx.StrokePath(c, p, H("#F0506E"), 7);
        // The head follows the line from the bend to the end point; in the example, Atan2(30, -50)
        // is about 2.6 radians, left and slightly down.
        float a = MathF.Atan2(y1 - (Math.Min(y0, y1) - 30), x1 - (x0 + x1) / 2);
        // The tip lies 12 beyond the end point, and the two rear corners lie 18 away at 2.4
        // radians either side, which puts them behind it.
        using var head = Gfx.Poly((x1 + MathF.Cos(a) * 12, y1 + MathF.Sin(a) * 12), (x1 + MathF.Cos(a + 2.4f) * 18, y1 + MathF.Sin(a + 2.4f) * 18), (x1 + MathF.Cos(a - 2.4f) * 18, y1 + MathF.Sin(a - 2.4f) * 18));
        Gfx.FillPath(c, head, H("#F0506E"));
    }

    /// <summary>
    /// The height is fixed at 56 with radius 28, giving half-round ends. The label may use w - 24,
    /// leaving 12 free on each side.
    /// </summary>
    private static void Pill(SKCanvas c, float x, float y, float w, string text, SKColor fill)
    {
        using var p = Gfx.RRect(x, y, w, 56, 28);
        Gfx.Shadow(c, p, 0, 3, 3, Kit.Ink.A(0.25f));
        Gfx.Gradient(c, p, fill.Light(0.15f), fill);
        Gfx.StrokePath(c, p, fill.Dark(0.2f), 2);
        Text.Centered(c, text, x + w / 2, y + 29, 26, H("#F0F0F0"), maxWidth: w - 24);
    }

    private static void Battle1(SKCanvas c)
    {
        Card(c, 300, 120, 360, 380, SKColors.White);
        using var fig = Figure(3, Previews.BrandOutfit(3, 0, 11, ["Glasses"]));
        DrawFigure(c, fig, 330, 136, 0.58f);
        IconSet.BrandIcon(c, 3, 580, 190, 0.7f);
        Text.Centered(c, "피즈 스트릿", 580, 252, 20, Kit.Ink);
        // The brand disc reaches 58 × 0.7, about 41, from its centre at (580, 190), so the arrow
        // lands on its lower right edge.
        Arrow(c, 720, 300, 620, 220);
        Text.Centered(c, "이 브랜드로 겨뤄요", 790, 340, 22, H("#BF796F"));
    }

    private static void Battle2(SKCanvas c)
    {
        using var fig = Figure(1, SoraBasics);
        Card(c, 60, 110, 300, 410, H("#FFFFFF"));
        DrawFigure(c, fig, 95, 118, 0.66f);
        Card(c, 400, 110, 500, 410, H("#FFF6F0"));
        // Takes up to four tops, then up to four bottoms, of brand 3. With fewer matches the list
        // is shorter and the loop below draws fewer cells.
        var items = Catalog.Of("Top").Where(i => i.Brand == 3).Take(4).Concat(Catalog.Of("Bottom").Where(i => i.Brand == 3).Take(4)).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            // Four columns, filled row by row. The integer division runs before the
            // multiplication, so item 5 gets x = 420 + 118 = 538 and y = 130 + 130 = 260.
            float x = 420 + i % 4 * 118, y = 130 + i / 4 * 130;
            using var cell = Gfx.RRect(x, y, 108, 108, 16);
            Gfx.FillPath(c, cell, SKColors.White);
            Gfx.StrokePath(c, cell, H("#F7C6CF"), 2);
            Icons.DrawItemIcon(c, items[i], x, y, 108, 8);
        }
        Arrow(c, 480, 300, 300, 260);
        Text.Centered(c, "눌러서 입어 보기", 650, 420, 24, H("#BF796F"));
    }

    private static void Battle3(SKCanvas c)
    {
        // First throws if the catalogue has no such item, so this slide needs a brand 3 top, brand
        // 3 shoes and a brand 2 top.
        var ok = Catalog.Of("Top").First(i => i.Brand == 3);
        var ok2 = Catalog.Of("Shoes").First(i => i.Brand == 3);
        var no = Catalog.Of("Top").First(i => i.Brand == 2);
        int idx = 0;
        foreach (var (it, match) in new[] { (ok, true), (ok2, true), (no, false) })
        {
            float x = 110 + idx++ * 260;
            Card(c, x, 140, 220, 300, match ? SKColors.White : H("#EFEDED"));
            // SrcIn keeps the icon's alpha but replaces its colours, so the item that doesn't
            // match becomes a flat grey silhouette. Matching items pass a null paint, which the
            // using statement accepts.
            using var paint = match ? null : new SKPaint { ColorFilter = SKColorFilter.CreateBlendMode(H("#B4B4B4"), SKBlendMode.SrcIn) };
            Icons.DrawItemIcon(c, it, x + 20, 160, 180, 10, paint);
            if (match)
            {
                // The star badge and its points side by side under the item.
                c.Save(); c.Translate(x + 44, 352); IconSet.PointBadge(c, it.Point); c.Restore();
                Text.Centered(c, $"+{it.Point}점", x + 150, 386, 26, H("#BF796F"));
            }
            else Text.Centered(c, "0점", x + 110, 386, 26, H("#B4B4B4"));
        }
    }

    private static void Battle4(SKCanvas c)
    {
        using var fig = Figure(1, Previews.BrandOutfit(3, 0, 11, ["Glasses"]));
        DrawFigure(c, fig, 140, 108, 0.68f);
        Pill(c, 520, 260, 300, "대결 시작", H("#BF796F"));
        Arrow(c, 800, 420, 720, 330);
        Faces.Sparkle(c, 840, 250, 10, H("#FFE08A"));
    }

    private static void Battle5(SKCanvas c)
    {
        using var me = Figure(1, Previews.BrandOutfit(3, 0, 11, ["Glasses"]));
        using var her = Figure(3, Previews.BrandOutfit(3, 3, 12, ["Glasses"]));
        DrawFigure(c, me, 130, 110, 0.68f);
        DrawFigure(c, her, 610, 110, 0.68f);
        Text.Centered(c, "VS", 480, 300, 60, H("#F0506E"), SKColors.White, 8);
        // The scores are fixed here and not computed from the outfits above, so edit them by hand
        // and keep the winner's at least as high, as the caption says.
        foreach (var (x, n, win) in new[] { (240f, 58, true), (720f, 51, false) })
        {
            using var tag = Gfx.RRect(x - 70, 440, 140, 54, 27);
            Gfx.FillPath(c, tag, win ? H("#BF796F") : H("#B4B4B4"));
            Text.Centered(c, $"{n}점", x, 468, 28, H("#F0F0F0"));
        }
        Ui.IconSet.Cleared(c, 240, 140, 1.2f);
    }

    private static void Battle6(SKCanvas c)
    {
        Card(c, 230, 130, 500, 340, SKColors.White);
        IconSet.ClothRoll(c, 380, 270, 2.4f);
        IconSet.RibbonIcon(c, 580, 270, 2.4f);
        Text.Centered(c, "옷감", 380, 380, 28, Kit.Ink);
        Text.Centered(c, "리본", 580, 380, 28, Kit.Ink);
        Text.Centered(c, "운세가 좋은 날에는 두 배!", 480, 436, 22, H("#BF796F"));
    }

    private static void Job1(SKCanvas c)
    {
        using var bubble = Gfx.RRect(520, 110, 260, 380, 36);
        Gfx.Shadow(c, bubble, 0, 3, 4, Kit.Ink.A(0.2f));
        Gfx.FillPath(c, bubble, SKColors.White);
        Gfx.StrokePath(c, bubble, H("#F7C6CF").Dark(0.15f), 3);
        float y = 440;
        // Stacks upwards at y 400, 330 and 260. The lowest scoop is drawn first, so the ones above
        // overlap it.
        foreach (var f in new[] { 2, 1, 4 }) { Misc.Scoop(c, f, 650, y - 40, 0.9f); y -= 70; }
        c.Save(); c.Translate(170, 120); c.Scale(0.95f);
        Cast.Draw(c, Cast.Get(3) with { });
        c.Restore();
    }

    private static void Job2(SKCanvas c)
    {
        Card(c, 120, 130, 300, 360, SKColors.White);
        // The cone comes first so that the scoops sit over its rim. They repeat the first two of
        // Job1's order, 2 then 1.
        using (var cone = Gfx.Poly((230, 400), (310, 400), (270, 470))) Kit.Piece(c, cone, new Fab(H("#E8B878"), Pat.Checker, H("#D89A58"), 0.8f), 4, 2);
        Misc.Scoop(c, 2, 270, 380, 0.8f);
        Misc.Scoop(c, 1, 270, 330, 0.8f);
        Arrow(c, 520, 400, 330, 300);
        for (int i = 0; i < 6; i++)
        {
            // Three columns and two rows offer flavours 1 to 6: i = 4 lands at (630, 320) and
            // shows flavour 5.
            float x = 500 + i % 3 * 130, yy = 200 + i / 3 * 120;
            using var btn = Gfx.Oval(x, yy, 50, 50);
            Gfx.Shadow(c, btn, 0, 3, 3, Kit.Ink.A(0.2f));
            Gfx.FillPath(c, btn, SKColors.White);
            Gfx.StrokePath(c, btn, H("#F7C6CF"), 3);
            Misc.Scoop(c, i + 1, x, yy + 6, 0.62f);
        }
    }

    private static void Job3(SKCanvas c)
    {
        Card(c, 160, 140, 280, 280, SKColors.White);
        Kit.Clock(c, 300, 270, 90, hands: true);
        // This number is a literal that repeats the 30 seconds in the slide's caption, so change
        // both together.
        Text.Centered(c, "30", 300, 400, 30, H("#BF796F"));
        Card(c, 520, 140, 280, 280, H("#FFF6E0"));
        IconSet.Coin(c, 620, 260, 2f);
        IconSet.Coin(c, 700, 300, 1.4f);
        Text.Centered(c, "골드 획득!", 660, 390, 28, H("#C8902A"));
    }

    private static void Make1(SKCanvas c)
    {
        // Brand centres run from 120 to 840 in steps of 144, symmetric about the middle at 480.
        for (int b = 1; b <= 6; b++) IconSet.BrandIcon(c, b, 120 + (b - 1) * 144, 180, 0.55f);
        Arrow(c, 200, 260, 120, 220);
        var items = Catalog.Of("Top").Where(i => i.Brand == 1).Take(4).ToList();
        for (int i = 0; i < items.Count; i++)
        {
            float x = 170 + i * 160;
            using var cell = Gfx.RRect(x, 290, 140, 160, 18);
            Gfx.Shadow(c, cell, 0, 3, 3, Kit.Ink.A(0.2f));
            Gfx.FillPath(c, cell, SKColors.White);
            Gfx.StrokePath(c, cell, H("#C8A27A"), 2.5f);
            Icons.DrawItemIcon(c, items[i], x + 6, 296, 128, 6);
            // Translating before scaling keeps the offset in slide units. The 64 px badge shrinks
            // to about 38, so it ends near x + 138 and y 448, just inside the 140 by 160 cell.
            c.Save(); c.Translate(x + 100, 410); c.Scale(0.6f); IconSet.PointBadge(c, items[i].Point); c.Restore();
        }
    }

    private static void Make2(SKCanvas c)
    {
        IconSet.ClothRoll(c, 170, 250, 1.6f);
        IconSet.RibbonIcon(c, 300, 250, 1.6f);
        IconSet.Coin(c, 430, 250, 1.5f);
        Text.Centered(c, "+", 235, 250, 40, H("#BF796F"));
        Text.Centered(c, "+", 365, 250, 40, H("#BF796F"));
        Arrow(c, 480, 300, 620, 300);
        Card(c, 640, 140, 240, 300, SKColors.White);
        // Throws if no top has both Brand 1 and K 4, so the catalogue must keep such an item.
        var it = Catalog.Of("Top").First(i => i.Brand == 1 && i.K == 4);
        Icons.DrawItemIcon(c, it, 660, 170, 200, 10);
        Faces.Sparkle(c, 680, 170, 10, H("#FFE08A"));
        Faces.Sparkle(c, 850, 400, 8, H("#FFE08A"));
        Text.Centered(c, "완성!", 760, 412, 28, H("#BF796F"));
    }
}
