/*
 * Compares two CSV parsers on one generated text. Setup builds the table once, outside the timing,
 * and both benchmarks read it from the shared field. The CsvHelper path also builds dictionaries
 * of cells and undoes the game's text escapes, so that it does more than split fields.
 */
using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using CsvHelper;
using CsvHelper.Configuration;
using RunwayDays.Platform.Tables;

namespace RunwayDays.Bench.Core;

/// <summary>A 600-row table in the game's own shape, parsed by the game's reader and by CsvHelper into the same typed rows.</summary>
[MemoryDiagnoser]
public class TableParseBenchmark
{
    private string text = "";

    [GlobalSetup]
    public void Setup()
    {
        var sb = new StringBuilder("id,Bag,Bottom,Earring,Glasses,Hair,Hand,Hat,Necklace,Shoes,Socks,Top,Face,Body,point,point_type,point_name,hide,point_image\n");
        // The fixed seed keeps the figures in the table the same from one process to the next.
        var r = new Random(3);
        for (var i = 0; i < 600; i++)
        {
            sb.Append(CultureInfo.InvariantCulture, $"{1001 + i}");
            // One id, these 13 numbers and the five fields after them fill the header's 19
            // columns.
            for (var c = 0; c < 13; c++)
            {
                sb.Append(',').Append(r.Next(0, 80).ToString(CultureInfo.InvariantCulture));
            }

            sb.Append(CultureInfo.InvariantCulture, $",{r.Next(10, 200)},{r.Next(1, 7)},\"캔디 팝/comma 스타일\",{(i % 5 == 0 ? "on" : "off")},Brand0{r.Next(1, 7)}\n");
        }

        text = sb.ToString();
    }

    [Benchmark(Baseline = true)]
    public int GameReader() => CsvTableReader.Parse("Npc", text).Count;

    [Benchmark]
    public int CsvHelperReader()
    {
        using var reader = new StringReader(text);
        // A null BadDataFound makes CsvHelper pass over malformed fields without throwing.
        using var csv = new CsvReader(reader, new CsvConfiguration(CultureInfo.InvariantCulture) { BadDataFound = null });
        csv.Read();
        csv.ReadHeader();
        var header = csv.HeaderRecord!;
        var rows = new List<Dictionary<string, Cell>>();
        while (csv.Read())
        {
            var row = new Dictionary<string, Cell>(header.Length, StringComparer.Ordinal);
            for (var j = 0; j < header.Length; j++)
            {
                // Escapes are replaced before the cell is parsed: "//" becomes a line break and
                // "/comma" a comma, so "캔디 팝/comma 스타일" turns into "캔디 팝, 스타일".
                row[header[j]] = Cell.Parse(csv.GetField(j)!.Replace("//", "\n", StringComparison.Ordinal).Replace("/comma", ",", StringComparison.Ordinal));
            }

            rows.Add(row);
        }

        return rows.Count;
    }
}
