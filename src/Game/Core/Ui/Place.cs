using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// Placement helpers: a row, a grid and centring, over elements that already have their size
/// (<see cref="UiKit.Sized"/>). Each adds the elements to the parent and returns the parent.
/// <code>
/// card.Row(y: 264, gap: 40, UiKit.Button("btnNo", "취소", "Close").Sized(220, 64), UiKit.Button("btnYes", "확인", "Ok").Sized(220, 64));
/// </code>
/// </summary>
public static class Place
{
    /// <summary>The left edge that centres a width inside a span.</summary>
    public static float Centre(float width, float span) => (span - width) / 2;

    /// <summary>The width of items of these widths side by side with gaps between.</summary>
    public static float RowWidth(float gap, IReadOnlyList<Element> items)
    {
        var w = 0f;
        foreach (var item in items)
        {
            w += item.Width;
        }

        return w + (gap * Math.Max(0, items.Count - 1));
    }

    /// <summary>Items side by side from x, tops at y.</summary>
    public static Element Row(this Element parent, float x, float y, float gap, params Element[] items)
    {
        foreach (var item in items)
        {
            item.X = x;
            item.Y = y;
            parent.Add(item);
            x += item.Width + gap;
        }

        return parent;
    }

    /// <summary>Items side by side, the row centred across the parent's width, tops at y.</summary>
    public static Element Row(this Element parent, float y, float gap, params Element[] items) =>
        parent.Row(Centre(RowWidth(gap, items), parent.Width), y, gap, items);

    /// <summary>Items in rows of a number of columns, each in a cell of the given size (centred in it), from (x, y).</summary>
    public static Element Grid(this Element parent, float x, float y, int columns, float cellW, float cellH, float gapX, float gapY, params Element[] items)
    {
        for (var i = 0; i < items.Length; i++)
        {
            var item = items[i];
            item.X = x + (i % columns * (cellW + gapX)) + Centre(item.Width, cellW);
            item.Y = y + (i / columns * (cellH + gapY)) + Centre(item.Height, cellH);
            parent.Add(item);
        }

        return parent;
    }

    /// <summary>A grid centred across the parent's width.</summary>
    public static Element Grid(this Element parent, float y, int columns, float cellW, float cellH, float gap, params Element[] items)
    {
        var cols = Math.Min(columns, Math.Max(1, items.Length));
        var width = (cols * cellW) + ((cols - 1) * gap);
        return parent.Grid(Centre(width, parent.Width), y, columns, cellW, cellH, gap, gap, items);
    }

    /// <summary>Centres the element in a box of that size (its parent's, typically).</summary>
    public static T CentredIn<T>(this T e, float w, float h)
        where T : Element
    {
        e.X = Centre(e.Width, w);
        e.Y = Centre(e.Height, h);
        return e;
    }

    /// <summary>Centres the element across a width, top at y.</summary>
    public static T CentredAcross<T>(this T e, float w, float y)
        where T : Element
    {
        e.X = Centre(e.Width, w);
        e.Y = y;
        return e;
    }

    /// <summary>Centres the element on the 1280×720 canvas.</summary>
    public static T OnCanvasCentre<T>(this T e)
        where T : Element => e.CentredIn(UiKit.CanvasWidth, UiKit.CanvasHeight);
}
