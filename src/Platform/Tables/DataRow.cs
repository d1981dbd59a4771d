namespace RunwayDays.Platform.Tables;

/// <summary>A row of a data table: column name to typed cell. Read-only, so a cached table can be shared.</summary>
public sealed class DataRow
{
    private readonly Dictionary<string, Cell> cells;

    internal DataRow(Dictionary<string, Cell> cells)
    {
        this.cells = cells;
    }

    public IReadOnlyDictionary<string, Cell> Cells => cells;

    public bool Has(string column) => cells.ContainsKey(column);

    /// <summary>The cell of a column; a column this row lacks is a content error naming it.</summary>
    public Cell this[string column] => cells.TryGetValue(column, out var cell)
        ? cell
        : throw new KeyNotFoundException($"row has no column '{column}'");

    public int Int(string column) => this[column].Int;

    public float Float(string column) => this[column].Float;

    public string Str(string column) => this[column].Str;

    public bool TryGet(string column, out Cell cell) => cells.TryGetValue(column, out cell);
}
