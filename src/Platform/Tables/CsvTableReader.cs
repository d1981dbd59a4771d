using System.Collections.Concurrent;
using System.Text;
using RunwayDays.Platform.Resources;

namespace RunwayDays.Platform.Tables;

/// <summary>
/// Reads the game's comma-separated tables. Lines end at \r\n, \n\r, \n or \r (tried in that order);
/// cells split at commas followed by an even number of double quotes up to the end of the line
/// (commas outside quotes); each cell loses its outer quotes and every backslash, then "//" becomes a
/// line break and "/comma" a comma, and is typed int, float or string.
/// The splitting is done by hand rather than with the equivalent regular expressions: the look-ahead
/// makes those quadratic in the line length. A test holds the two to the same results.
/// </summary>
public sealed class CsvTableReader
{
    private readonly ITextResources resources;
    private readonly ConcurrentDictionary<string, Lazy<DataTable>> cache = new(StringComparer.Ordinal);

    public CsvTableReader(ITextResources resources)
    {
        this.resources = resources;
    }

    /// <summary>
    /// The table of the named resource. Tables never change while the game runs, so one parse per name
    /// serves every reader, on any thread (the window's warm-up reads them while the title shows): two
    /// asking at once for a table not read yet wait for the one parse. A table that could not be read
    /// is asked for afresh next time.
    /// </summary>
    public DataTable Read(string name)
    {
        var entry = cache.GetOrAdd(name, static (n, self) => new Lazy<DataTable>(() => self.Load(n)), this);
        try
        {
            return entry.Value;
        }
        catch
        {
            cache.TryRemove(new KeyValuePair<string, Lazy<DataTable>>(name, entry));
            throw;
        }
    }

    private DataTable Load(string name)
    {
        var text = resources.TryLoadText(name) ?? throw new TableNotFoundException(name);
        return Parse(name, text);
    }

    public static DataTable Parse(string name, string text)
    {
        var lines = SplitLines(text);
        if (lines.Count <= 1)
        {
            return new DataTable(name, lines.Count == 1 ? SplitCells(lines[0]) : [], []);
        }

        var header = SplitCells(lines[0]);
        var rows = new List<DataRow>(lines.Count - 1);
        var cells = new List<string>();
        for (var i = 1; i < lines.Count; i++)
        {
            cells.Clear();
            SplitCells(lines[i], cells);
            if (cells.Count == 0 || cells[0].Length == 0)
            {
                continue;
            }

            var count = Math.Min(header.Count, cells.Count);
            var row = new Dictionary<string, Cell>(count, StringComparer.Ordinal);
            for (var j = 0; j < count; j++)
            {
                row[header[j]] = Cell.Parse(CleanCell(cells[j]));
            }

            rows.Add(new DataRow(row));
        }

        return new DataTable(name, header, rows);
    }

    public static List<string> SplitLines(string text)
    {
        var lines = new List<string>();
        var start = 0;
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '\r' && c != '\n')
            {
                i++;
                continue;
            }

            lines.Add(text[start..i]);
            var next = i + 1 < text.Length ? text[i + 1] : '\0';
            i += (c == '\r' && next == '\n') || (c == '\n' && next == '\r') ? 2 : 1;
            start = i;
        }

        lines.Add(text[start..]);
        return lines;
    }

    public static List<string> SplitCells(string line)
    {
        var cells = new List<string>();
        SplitCells(line, cells);
        return cells;
    }

    private static void SplitCells(string line, List<string> cells)
    {
        var quotesAfter = 0;
        foreach (var c in line)
        {
            if (c == '"')
            {
                quotesAfter++;
            }
        }

        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            var c = line[i];
            if (c == '"')
            {
                quotesAfter--;
            }
            else if (c == ',' && (quotesAfter & 1) == 0)
            {
                cells.Add(line[start..i]);
                start = i + 1;
            }
        }

        cells.Add(line[start..]);
    }

    public static string CleanCell(string cell)
    {
        var trimmed = cell.AsSpan().Trim('"');
        if (trimmed.IndexOfAny('\\', '/') < 0)
        {
            return trimmed.ToString();
        }

        var sb = new StringBuilder(trimmed.Length);
        foreach (var c in trimmed)
        {
            if (c != '\\')
            {
                sb.Append(c);
            }
        }

        sb.Replace("//", "\n");
        sb.Replace("/comma", ",");
        return sb.ToString();
    }
}
