using System.Diagnostics;
using System.Globalization;
using RunwayDays.Platform.Save;

namespace RunwayDays.Tests.Platform;

/// <summary>A writer process killed outright loses no write that had returned before the kill.</summary>
public sealed class SaveCrashTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runwaydays-kill-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void KilledWriterLosesNoReturnedWrite()
    {
        var writer = WriterPath();
        var save = Path.Combine(dir, "save.db");
        var random = new Random(11);
        var next = 1;
        for (var kill = 0; kill < 12; kill++)
        {
            var reported = RunAndKill(writer, save, next, TimeSpan.FromMilliseconds(random.Next(30, 160)));
            using (var store = new SaveStore(SqliteSaveBackend.Open(save)))
            {
                for (var n = next; n <= reported; n++)
                {
                    var key = "saveKill" + n.ToString(CultureInfo.InvariantCulture);
                    Assert.True(store.GetInt(key) == n, $"kill {kill}: {key} was reported written but reads {store.GetInt(key)}");
                    if (n % 7 == 0)
                    {
                        Assert.Equal(n + 0.5f, store.GetFloat("saveKillF" + n.ToString(CultureInfo.InvariantCulture)));
                    }
                }
            }

            next = Math.Max(next, reported + 1);
        }

        Assert.True(next > 12, "the writer wrote almost nothing before being killed");
    }

    private static int RunAndKill(string writer, string save, int start, TimeSpan after)
    {
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(writer);
        psi.ArgumentList.Add(save);
        psi.ArgumentList.Add(start.ToString(CultureInfo.InvariantCulture));
        using var p = Process.Start(psi)!;
        var last = start - 1;
        var lines = new List<string>();
        var reader = Task.Run(() =>
        {
            while (p.StandardOutput.ReadLine() is { } line)
            {
                lock (lines)
                {
                    lines.Add(line);
                }
            }
        });

        // Wait for the writer to get going, then let it run a little before the kill.
        var deadline = DateTime.UtcNow.AddSeconds(20);
        while (DateTime.UtcNow < deadline)
        {
            lock (lines)
            {
                if (lines.Count > 0)
                {
                    break;
                }
            }

            Thread.Sleep(5);
        }

        Thread.Sleep(after);
        p.Kill(entireProcessTree: true); // SIGKILL on Linux
        p.WaitForExit();
        reader.Wait(TimeSpan.FromSeconds(5));
        lock (lines)
        {
            foreach (var line in lines)
            {
                if (int.TryParse(line, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n))
                {
                    last = Math.Max(last, n);
                }
            }
        }

        return last;
    }

    private static string WriterPath()
    {
        var testDir = AppContext.BaseDirectory;
        var config = testDir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        for (var d = new DirectoryInfo(testDir); d is not null; d = d.Parent)
        {
            var candidate = Path.Combine(d.FullName, "tests", "SaveWriter", "bin", config, "net10.0", "SaveWriter.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("the SaveWriter test program was not built");
    }
}
