/*
 * Writes warm-up values to a SaveStore on a temporary SQLite file, then times single writes one by
 * one and prints their rate and latency percentiles.
 */
using System.Diagnostics;
using System.Globalization;
using RunwayDays.Platform.Save;

namespace RunwayDays.Bench.Core;

/// <summary>Durable writes to the real save file: writes per second and the latency of single writes.</summary>
public static class SaveWriteMeasurement
{
    public static void Run(int writes)
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;
        try
        {
            // Declared inside the try block, so the store is disposed before the finally block
            // deletes the folder that holds its file.
            using var store = new SaveStore(SqliteSaveBackend.Open(Path.Combine(dir, "save.db")));
            var keys = Enumerable.Range(0, 600).Select(i => "saveDress_" + (1000 + i).ToString(CultureInfo.InvariantCulture)).ToArray();
            for (var i = 0; i < 2000; i++)
            {
                store.SetInt(keys[i % keys.Length], i);
            }

            var latencies = new double[writes];
            var total = Stopwatch.StartNew();
            for (var i = 0; i < writes; i++)
            {
                var t = Stopwatch.GetTimestamp();
                // Every third write goes to one float key, the others to the integer keys. Adding
                // 5000 keeps the integers apart from the warm-up's 0 to 1999, so a timed write
                // changes the stored value.
                if (i % 3 == 0)
                {
                    store.SetFloat("saveSleepSecond", i * 0.25f);
                }
                else
                {
                    store.SetInt(keys[i % keys.Length], i + 5000);
                }

                latencies[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
            }

            total.Stop();
            Array.Sort(latencies);
            // Percentiles are read from the sorted array by index: 50,000 writes give p50 at
            // 25,000 and p99 at 49,500.
            Console.WriteLine(FormattableString.Invariant(
                $"durable writes: {writes / total.Elapsed.TotalSeconds:F0}/s, p50 {latencies[writes / 2]:F4} ms, p99 {latencies[(int)(writes * 0.99)]:F4} ms, max {latencies[^1]:F3} ms"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
