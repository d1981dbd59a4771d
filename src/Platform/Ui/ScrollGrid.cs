namespace RunwayDays.Platform.Ui;

/// <summary>
/// Lays its shown children out in rows of cells, skipping hidden ones, and scrolls them vertically
/// inside its own area.
/// </summary>
public sealed class ScrollGrid : Element
{
    private float scrollY;

    public ScrollGrid(string name)
        : base(name)
    {
        BlocksTouches = true;
    }

    public float CellWidth { get; set; } = 112;

    public float CellHeight { get; set; } = 112;

    public float Gap { get; set; } = 12;

    public float Padding { get; set; } = 12;

    /// <summary>Columns per row; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    public float ScrollY
    {
        get => scrollY;
        set => scrollY = Math.Clamp(value, 0, MaxScroll);
    }

    public float ContentHeight { get; private set; }

    public float MaxScroll => Math.Max(0, ContentHeight - Height);

    public int ColumnCount => Columns > 0
        ? Columns
        : Math.Max(1, (int)((Width - (2 * Padding) + Gap) / (CellWidth + Gap)));

    public override (float X, float Y) ContentOffset => (0, -scrollY);

    public override bool ClipsChildren => true;

    /// <summary>Places the shown children in order. Call after showing, hiding or reordering cells.</summary>
    public void Relayout()
    {
        var columns = ColumnCount;
        var index = 0;
        foreach (var child in Children)
        {
            if (!child.Shown)
            {
                continue;
            }

            child.X = Padding + (index % columns * (CellWidth + Gap));
            child.Y = Padding + (index / columns * (CellHeight + Gap));
            child.Width = CellWidth;
            child.Height = CellHeight;
            index++;
        }

        var rows = (index + columns - 1) / columns;
        ContentHeight = rows == 0 ? 0 : (2 * Padding) + (rows * CellHeight) + ((rows - 1) * Gap);
        ScrollY = scrollY;
    }

    public override string KindName => "grid";
}
