using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The picture of a dress set: its items' pictures laid out in a grid as large as the set's element
/// allows, on small cream tiles. The set element's own children are replaced.
/// </summary>
public static class SetPictures
{
    private const float Gap = 6;

    public static void Fill(Element set, IReadOnlyList<BrandItem> rows, ItemCatalogue items)
    {
        foreach (var old in set.Children.ToArray())
        {
            set.Remove(old);
        }

        var pictures = rows.Select(r => items.Find(r.Id)?.Picture ?? r.IconOpen).Where(p => p.Length > 0).ToList();
        if (pictures.Count == 0)
        {
            return;
        }

        var (cols, size) = Grid(pictures.Count, set.Width, set.Height);
        var rowsNeeded = (pictures.Count + cols - 1) / cols;
        var left = (set.Width - ((cols * size) + ((cols - 1) * Gap))) / 2;
        var top = (set.Height - ((rowsNeeded * size) + ((rowsNeeded - 1) * Gap))) / 2;
        for (var i = 0; i < pictures.Count; i++)
        {
            var x = left + ((i % cols) * (size + Gap));
            var y = top + ((i / cols) * (size + Gap));
            var tile = set.Add(new Element(set.Name + "Tile" + NumberText.Decimal(i)) { X = x, Y = y, Width = size, Height = size, Fill = Palette.Cream, CornerRadius = size / 5 });
            tile.Add(new Image(set.Name + "Item" + NumberText.Decimal(i), "UI_Dress/" + pictures[i]) { Width = size, Height = size, KeepAspect = true });
        }
    }

    /// <summary>The column count and tile size that show n square tiles as large as possible in w × h.</summary>
    private static (int Cols, float Size) Grid(int n, float w, float h)
    {
        var best = (Cols: n, Size: 0f);
        for (var cols = 1; cols <= n; cols++)
        {
            var rows = (n + cols - 1) / cols;
            var size = Math.Min((w - ((cols - 1) * Gap)) / cols, (h - ((rows - 1) * Gap)) / rows);
            if (size > best.Size)
            {
                best = (cols, size);
            }
        }

        return (best.Cols, Math.Max(0, best.Size));
    }
}
