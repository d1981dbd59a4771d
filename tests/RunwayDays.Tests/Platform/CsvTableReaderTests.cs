/*
 * Checks how table text becomes typed rows and how the reader finds and keeps tables. Text is
 * split into lines, lines into cells, and cells are cleaned and then typed, with the header giving
 * the column names. Parsing is tested on literal text, and the splitting also against two regular
 * expressions on random lines. The reader tests use small text sources to show that a table is
 * loaded once, even when many threads ask, and that a failed read is tried again.
 */
using System.Text.RegularExpressions;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Tests.Platform;

public class CsvTableReaderTests
{
    /// <summary>
    /// Parses the text directly, without a reader or its cache, so each case stands alone.
    /// </summary>
    private static DataTable Parse(string text) => CsvTableReader.Parse("T", text);

    [Theory]
    [InlineData("")]
    [InlineData("id,name")]
    [InlineData("id,name\n")]
    [InlineData("id,name\n\n\r\n")]
    public void HeaderOnlyOrBlankGivesNoRows(string text) => Assert.Empty(Parse(text).Rows);

    [Fact]
    public void LineStartingWithEmptyCellIsSkippedEvenWithLaterValues()
    {
        // The empty first cell alone makes the line count as blank, so 5 and 6 are dropped and
        // only the row with id 1 remains.
        var t = Parse("id,a,b\n,5,6\n1,2,3\n");
        Assert.Single(t.Rows);
        Assert.Equal(1, t.Rows[0].Int("id"));
    }

    [Fact]
    public void QuotedCommaStaysInOneCellWithOuterQuotesRemoved()
    {
        var row = Parse("id,text,n\n1,\"a,b\",2").Rows[0];
        Assert.Equal(3, row.Cells.Count);
        Assert.Equal("a,b", row.Str("text"));
        Assert.Equal(2, row.Int("n"));
    }

    /// <summary>
    /// In the last row the first two slashes become a line break, and the remaining /comma becomes
    /// a comma. Backslashes vanish, which lets the slashes after one still form a break. Doubled
    /// quotes are stripped at the ends of a cell but kept inside it.
    /// </summary>
    [Theory]
    [InlineData("a//b", "a\nb")]
    [InlineData("x/commay", "x,y")]
    [InlineData("back\\sla\\sh", "backslash")]
    [InlineData("\"\"quoted\"\"", "quoted")]
    [InlineData("in\"\"side", "in\"\"side")]
    [InlineData("a\\//b", "a\nb")]
    [InlineData("///comma", "\n,")]
    public void CellTextIsCleanedInOrder(string cell, string expected) =>
        Assert.Equal(expected, Parse("id,c\n1," + cell).Rows[0].Str("c"));

    /// <summary>
    /// The text comes from the typed value, so 007 reads back as 7. 2147483648 is one more than an
    /// int can hold and falls through to float. The coded comma is replaced before typing, and
    /// 1,000 stays a string because a separator is not accepted in numbers.
    /// </summary>
    [Theory]
    [InlineData("007", CellKind.Int, "7")]
    [InlineData("-12", CellKind.Int, "-12")]
    [InlineData(" 42 ", CellKind.Int, "42")]
    [InlineData("2.5", CellKind.Float, "2.5")]
    [InlineData("1e2", CellKind.Float, "100")]
    [InlineData("2147483648", CellKind.Float, "2.1474836E+09")]
    [InlineData("none", CellKind.String, "none")]
    [InlineData("", CellKind.String, "")]
    [InlineData("1/comma000", CellKind.String, "1,000")]
    public void CellsAreTypedIntThenFloatThenString(string cell, CellKind kind, string text)
    {
        var c = Parse("id,c\n1," + cell).Rows[0]["c"];
        Assert.Equal(kind, c.Kind);
        Assert.Equal(text, c.Str);
    }

    [Fact]
    public void ShortRowsLackColumnsAndLongRowsDropCells()
    {
        // A missing cell leaves its column absent instead of empty, so callers have to ask with
        // Has. Cells beyond the header have no name and are dropped.
        var t = Parse("id,a,b\n1,x\n2,x,y,z,w");
        Assert.False(t.Rows[0].Has("b"));
        Assert.Equal(3, t.Rows[1].Cells.Count);
        Assert.Equal("y", t.Rows[1].Str("b"));
    }

    [Fact]
    public void RepeatedColumnKeepsLaterCellAndHeaderIsNotCleaned()
    {
        // The later cell under the repeated name wins, giving 4 and not 3. The quotes stay part of
        // the header name, unlike in a data cell.
        var t = Parse("id,\"q\",a,a\n1,2,3,4");
        Assert.Equal(4, t.Rows[0].Int("a"));
        Assert.True(t.Rows[0].Has("\"q\""));
    }

    /// <summary>
    /// Blank lines add no row, so neither the final line ending nor the doubled one changes the
    /// count.
    /// </summary>
    [Theory]
    [InlineData("id\r\n1\r\n2", 2)]
    [InlineData("id\n\r1\n\r2", 2)]
    [InlineData("id\r1\r2\r", 2)]
    [InlineData("id\r\n\r\n1", 1)]
    public void EveryLineEndingSplits(string text, int rows) => Assert.Equal(rows, Parse(text).Count);

    /// <summary>The hand-written splitting against the format's own regular expressions, on awkward lines.</summary>
    [Fact]
    public void SplittingMatchesTheFormatsRegularExpressions()
    {
        // The two-character endings stand first, because an alternation takes the first match and
        // would otherwise split one ending into two.
        var lineSplit = new Regex("\r\n|\n\r|\n|\r");
        // A comma separates cells only when an even number of quotes follows it on the line; an
        // odd number means it lies inside quotes.
        var cellSplit = new Regex(",(?=(?:[^\"]*\"[^\"]*\")*(?![^\"]*\"))");
        // The fixed seed gives the same lines on each run of the same runtime, so a failure can be
        // repeated.
        var random = new Random(7);
        // The alphabet is mostly separators, quotes and line endings, so that short random texts
        // hit the awkward combinations often.
        const string alphabet = "a,\"\r\n/\\1 ";
        for (var i = 0; i < 3000; i++)
        {
            var chars = new char[random.Next(0, 24)];
            for (var j = 0; j < chars.Length; j++)
            {
                chars[j] = alphabet[random.Next(alphabet.Length)];
            }

            var text = new string(chars);
            Assert.Equal(lineSplit.Split(text), CsvTableReader.SplitLines(text));
            foreach (var line in lineSplit.Split(text))
            {
                Assert.Equal(cellSplit.Split(line), CsvTableReader.SplitCells(line));
            }
        }
    }

    [Fact]
    public void MissingTableIsAnErrorNamingIt()
    {
        var reader = new CsvTableReader(new MemoryTextResources());
        var e = Assert.Throws<TableNotFoundException>(() => reader.Read("Dress_99"));
        Assert.Contains("Dress_99", e.Message);
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("/etc/passwd")]
    [InlineData("a\\b")]
    public void TableNamesCannotLeaveTheTablesFolder(string name)
    {
        // Uses the real file source, since these names only mean something as paths; each must end
        // as a table not found.
        var reader = new CsvTableReader(new FileTextResources(ContentLocator.FindRoot()));
        Assert.Throws<TableNotFoundException>(() => reader.Read(name));
    }

    [Fact]
    public void ReadsOfOneNameAreEqualAndParsedOnce()
    {
        var counting = new CountingResources("id\n1\n");
        var reader = new CsvTableReader(counting);
        // Same asks for one shared object, which is stronger than equal contents.
        Assert.Same(reader.Read("T"), reader.Read("T"));
        Assert.Equal(1, counting.Loads);
    }

    [Fact]
    public void ReadsFromManyThreadsAtOnceWaitForOneParse()
    {
        // Slow to load, so that every thread asks while the first load is still going.
        var counting = new CountingResources("id\n1\n", TimeSpan.FromMilliseconds(50));
        var reader = new CsvTableReader(counting);
        var tables = new DataTable[8];
        // The limit is set to the number of tables so that up to eight reads may run at once.
        Parallel.For(0, tables.Length, new ParallelOptions { MaxDegreeOfParallelism = tables.Length }, i => tables[i] = reader.Read("T"));
        Assert.All(tables, t => Assert.Same(tables[0], t));
        Assert.Equal(1, counting.Loads);
    }

    [Fact]
    public void ATableThatCouldNotBeReadIsAskedForAgainNextTime()
    {
        var resources = new MemoryTextResources();
        var reader = new CsvTableReader(resources);
        Assert.Throws<TableNotFoundException>(() => reader.Read("T"));
        resources.Set("T", "id\n1\n");
        // The failure must not be remembered: once the text exists, the same reader has to find
        // it.
        Assert.Equal(1, reader.Read("T").Count);
    }

    /// <summary>
    /// Returns the same text for any name and counts the loads, which shows whether the reader used
    /// its cache.
    /// </summary>
    private sealed class CountingResources(string text, TimeSpan? delay = null) : ITextResources
    {
        private int loads;

        public int Loads => loads;

        public string? TryLoadText(string name)
        {
            // Several threads may load at once, so a plain increment could lose a count. It comes
            // before the delay, so loads that overlap are counted too.
            Interlocked.Increment(ref loads);
            if (delay is { } wait)
            {
                Thread.Sleep(wait);
            }

            return text;
        }
    }
}
