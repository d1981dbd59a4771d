using System.Diagnostics;
using System.Globalization;
using Microsoft.Data.Sqlite;
using RunwayDays.Platform.Save;

namespace RunwayDays.Bench.Core;

/// <summary>
/// What opening the save costs: the whole open (lock, checks, reading every value) of a save as full as
/// a finished game's, and the two SQLite checks on their own, as medians of many runs.
/// </summary>
public static class SaveOpenMeasurement
{
    public static void Run(int runs)
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;
        try
        {
            var path = Path.Combine(dir, "save.db");
            using (var store = new SaveStore(SqliteSaveBackend.Open(path)))
            {
                // Every item owned and worn once, every set slot, every stage: about 1,600 keys.
                store.Atomic(() =>
                {
                    for (var i = 0; i < 1600; i++)
                    {
                        store.SetInt("saveKey" + i.ToString(CultureInfo.InvariantCulture), i * 7);
                    }

                    store.SetFloat("saveSleepSecond", 42.5f);
                });
            }

            Console.WriteLine(FormattableString.Invariant($"save file: {new FileInfo(path).Length:N0} bytes"));
            Report("whole open (SqliteSaveBackend.Open + LoadAll + Dispose)", runs, () =>
            {
                using var store = new SaveStore(SqliteSaveBackend.Open(path));
            });

            using var connection = new SqliteConnection($"Data Source={path};Pooling=False");
            connection.Open();
            foreach (var pragma in new[] { "quick_check", "integrity_check" })
            {
                Report("PRAGMA " + pragma, runs, () =>
                {
                    using var cmd = connection.CreateCommand();
                    cmd.CommandText = "PRAGMA " + pragma;
                    cmd.ExecuteScalar();
                });
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static void Report(string what, int runs, Action action)
    {
        for (var i = 0; i < 20; i++)
        {
            action();
        }

        var ms = new double[runs];
        for (var i = 0; i < runs; i++)
        {
            var t = Stopwatch.GetTimestamp();
            action();
            ms[i] = Stopwatch.GetElapsedTime(t).TotalMilliseconds;
        }

        Array.Sort(ms);
        Console.WriteLine(FormattableString.Invariant($"{what}: median {ms[runs / 2]:F3} ms, p90 {ms[runs * 9 / 10]:F3} ms"));
    }
}
