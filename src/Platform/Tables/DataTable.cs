namespace RunwayDays.Platform.Tables;

/// <summary>An ordered list of rows, in file order, header excluded.</summary>
public sealed class DataTable
{
    public DataTable(string name, IReadOnlyList<string> columns, IReadOnlyList<DataRow> rows)
    {
        Name = name;
        Columns = columns;
        Rows = rows;
    }

    public string Name { get; }

    /// <summary>The header cells exactly as written (an empty table has none).</summary>
    public IReadOnlyList<string> Columns { get; }

    public IReadOnlyList<DataRow> Rows { get; }

    public int Count => Rows.Count;

    /// <summary>The first row whose "id" equals the given value, or null.</summary>
    public DataRow? FindById(int id)
    {
        foreach (var row in Rows)
        {
            if (row.TryGet("id", out var cell) && cell.Kind == CellKind.Int && cell.Int == id)
            {
                return row;
            }
        }

        return null;
    }
}
