/*
 * Raised by CsvTableReader when its resources return null for a table, carrying the requested name
 * in TableName.
 */
namespace RunwayDays.Platform.Tables;

public sealed class TableNotFoundException : Exception
{
    public TableNotFoundException(string tableName)
        : base($"data table '{tableName}' was not found among the game's text resources")
    {
        TableName = tableName;
    }

    public string TableName { get; }
}
