using System.Diagnostics;
using System.Text;

namespace RunwayDays.Tests.Desktop;

/// <summary>Runs the built desktop program (RunwayDays.dll) as a player's machine would, feeding it driver commands.</summary>
public static class DesktopProgram
{
    private static readonly Lazy<string> Program = new(Locate);

    public sealed record Run(int ExitCode, string[] Answers, string Errors);

    /// <summary>Starts the program with these arguments, writes the commands to its input, and waits for it to end.</summary>
    public static Run Start(IEnumerable<string> arguments, IEnumerable<string> commands, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        using var process = Launch(arguments, withoutDisplay, environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        foreach (var command in commands)
        {
            process.StandardInput.Write(command + "\n");
        }

        process.StandardInput.Close();

        // A watchdog against a hung program, not a speed check: the whole-game text tour takes a minute
        // on a quiet machine and several on a loaded one.
        if (!process.WaitForExit(TimeSpan.FromMinutes(10)))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail("the desktop program did not finish");
        }

        var answers = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return new Run(process.ExitCode, answers, errors.Result);
    }

    /// <summary>Starts the program and leaves it running (its input open), for a test that needs two copies at once.</summary>
    public static Process Launch(IEnumerable<string> arguments, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
            StandardErrorEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(Program.Value);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        if (withoutDisplay)
        {
            start.Environment.Remove("DISPLAY");
            start.Environment.Remove("WAYLAND_DISPLAY");
        }

        return Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
    }

    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    /// <summary>The program built beside these tests (same configuration); built now if it is missing.</summary>
    private static string Locate()
    {
        var testDir = AppContext.BaseDirectory;
        var config = testDir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}", StringComparison.Ordinal) ? "Release" : "Debug";
        for (var d = new DirectoryInfo(testDir); d is not null; d = d.Parent)
        {
            var project = Path.Combine(d.FullName, "src", "Desktop", "Desktop.csproj");
            if (!File.Exists(project))
            {
                continue;
            }

            var program = Path.Combine(d.FullName, "src", "Desktop", "bin", config, "net10.0", "RunwayDays.dll");
            if (!File.Exists(program))
            {
                using var build = Process.Start(new ProcessStartInfo("dotnet", ["build", project, "-c", config, "-v", "q"]) { UseShellExecute = false })!;
                build.WaitForExit();
            }

            Assert.True(File.Exists(program), $"the desktop program was not built: {program}");
            return program;
        }

        throw new FileNotFoundException("src/Desktop was not found above " + testDir);
    }
}
