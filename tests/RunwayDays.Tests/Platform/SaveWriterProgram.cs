using System.Diagnostics;

namespace RunwayDays.Tests.Platform;

/// <summary>The SaveWriter test program (tests/SaveWriter): a save writer the crash and damage tests run as a process of its own.</summary>
public static class SaveWriterProgram
{
    private static readonly Lazy<string> Built = new(Locate);

    public static string Path => Built.Value;

    /// <summary>The program's start, optionally as another user (setpriv: the user's own id and group, no others).</summary>
    public static ProcessStartInfo StartInfo(IEnumerable<string> args, int? asUser = null)
    {
        var psi = new ProcessStartInfo(asUser is null ? "dotnet" : "setpriv") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        if (asUser is { } uid)
        {
            foreach (var a in new[] { $"--reuid={uid}", $"--regid={uid}", "--clear-groups", "dotnet" })
            {
                psi.ArgumentList.Add(a);
            }

            psi.Environment["HOME"] = System.IO.Path.GetTempPath();
            psi.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        }

        psi.ArgumentList.Add(Path);
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        return psi;
    }

    /// <summary>Runs the program to its end; its standard output.</summary>
    public static string Run(IEnumerable<string> args, int? asUser = null)
    {
        using var p = Process.Start(StartInfo(args, asUser))!;
        var output = p.StandardOutput.ReadToEndAsync();
        var errors = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(TimeSpan.FromSeconds(60)))
        {
            p.Kill(entireProcessTree: true);
            Assert.Fail("the save writer did not finish");
        }

        Assert.True(p.ExitCode == 0, $"the save writer failed ({p.ExitCode}): {errors.Result}");
        return output.Result.Trim();
    }

    /// <summary>Runs the program until its output is ready (or 30 s went by), lets it run on a little, kills it (SIGKILL); its output lines.</summary>
    public static List<string> RunAndKill(string[] args, Func<List<string>, bool> ready, TimeSpan after)
    {
        using var p = Process.Start(StartInfo(args))!;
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

        var deadline = DateTime.UtcNow.AddSeconds(30);
        while (DateTime.UtcNow < deadline)
        {
            lock (lines)
            {
                if (ready(lines))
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
            return [.. lines];
        }
    }

    private static string Locate()
    {
        var testDir = AppContext.BaseDirectory;
        var sep = System.IO.Path.DirectorySeparatorChar;
        var config = testDir.Contains($"{sep}Release{sep}", StringComparison.Ordinal) ? "Release" : "Debug";
        for (var d = new DirectoryInfo(testDir); d is not null; d = d.Parent)
        {
            var candidate = System.IO.Path.Combine(d.FullName, "tests", "SaveWriter", "bin", config, "net10.0", "SaveWriter.dll");
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        throw new FileNotFoundException("the SaveWriter test program was not built");
    }
}
