/*
 * Runs the built desktop program once per scene and run, feeding it the scene's commands on
 * standard input, and turns the text it prints into a Markdown table. Run chooses the scenes,
 * RunProgram returns the process's output, Parse extracts a Result from it with the regular
 * expressions at the end, and Load and Range format the results of several runs as table cells.
 * NaN stands for a figure that was not measured, from parsing through to formatting. The
 * expressions must match the program's wording exactly, or figures go missing.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using RunwayDays.Platform.Resources;

namespace RunwayDays.Bench.Screens;

/// <summary>
/// Every screen of the game in the real window, each in a fresh process: the desktop's `bench-screen`
/// runs each scene of this folder (driver commands, one file a scene) and this gathers what it prints
/// into one table: the screen's first load (the switch and its first frame drawn, pictures decoded),
/// its frame p50 and p99, and the process's resident memory there and at its peak. Then process start
/// to the first title frame, from `first-frame`. Needs the desktop built (Release) and a display.
/// <c>dotnet run -c Release --project bench/RunwayDays.Bench -- screens [--frames N] [--runs N] [scene …]</c>
/// </summary>
public static partial class EveryScreenMeasurement
{
    /// <summary>
    /// The scenes, in the order of the table: (file under bench/RunwayDays.Bench, the screen whose load
    /// is reported, what it shows). The frames and memory are those of the screen the commands end on,
    /// which after a loading screen is the one it loaded. Each screen is reached as a player reaches
    /// it: by the hub's buttons, through the loading screen, after a second at the title.
    /// </summary>
    public static readonly (string File, string Screen, string What)[] Scenes =
    [
        ("Screens/Title.txt", "Title", "the title"),
        ("Screens/Intro.txt", "Intro", "the prologue, first line"),
        ("Screens/Home.txt", "Home", "the home hub by day, back from the store"),
        ("Screens/Home-from-title.txt", "Home", "the home hub by day, from the title's button after a second there"),
        ("Screens/Home-asleep.txt", "Home", "the home hub, the bed popup, after a second at the title"),
        ("Screens/Closet.txt", "Closet", "every item owned, one of each category worn, the tops list (84) open"),
        ("Screens/Closet-every-panel.txt", "Closet", "the same, every category's list opened in turn, tops last"),
        ("Screens/Closet-sets.txt", "Closet", "the same, the outfit-set panel"),
        ("Screens/Make.txt", "Make", "the workshop, brand 3's catalogue"),
        ("Screens/MakeUp.txt", "MakeUp", "the make-up shop"),
        ("Screens/Store.txt", "Store", "the store"),
        ("Screens/Option.txt", "Option", "the options"),
        ("Screens/Setting.txt", "Setting", "the settings"),
        ("Screens/Achievement.txt", "Achievement", "the achievements"),
        ("Screens/Tutorial.txt", "Tutorial", "the help"),
        ("Screens/StoryMap.txt", "StoryMap", "the story map, chapter 1"),
        ("Screens/StoryScene.txt", "StoryScene", "a story line with portrait"),
        ("Screens/StoryPlay1.txt", "StoryPlay1", "a story battle, dressing step, tops open"),
        ("Screens/StoryPlay2.txt", "StoryPlay2", "a chapter's finale"),
        ("Screens/StudyPlay.txt", "StudyPlay", "a study day"),
        ("Screens/StudyPractical.txt", "StudyPractical", "a design assignment"),
        ("Screens/HappyDay.txt", "HappyDay", "the happy day"),
        ("Screens/WorkPlayLobby.txt", "WorkPlayLobby", "the part-time job's lobby"),
        ("PartTime/counter-mid-shift.txt", "WorkPlay", "the ice-cream counter mid-shift"),
        ("Screens/FreePlayLobby.txt", "FreePlayLobby", "the coordination battle's lobby"),
        ("Screens/FreePlayLoading.txt", "FreePlayLoading", "the battle's loading card, then the battle"),
        ("Battle/reveal-player.txt", "FreePlay", "the battle, the reveal camera over her outfit"),
        ("Screens/LoadingScene.txt", "LoadingScene", "the loading screen, then the ending's closet"),
        ("Screens/EndingHome.txt", "EndingHome", "the ending's home, from the title's button after a second there"),
        ("Screens/Ending.txt", "Ending", "the ending"),
        ("Screens/EndingCloset.txt", "EndingCloset", "the ending's dress-up corner"),
    ];

    /// <summary>
    /// An argument that is not an option is taken as a scene name and compared, ignoring case, with
    /// the file name without its extension: "closet-sets" picks Screens/Closet-sets.txt. With no
    /// names given, the whole table runs.
    /// </summary>
    public static void Run(string[] args)
    {
        var frames = 300;
        var runs = 1;
        var chosen = new List<string>();
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--frames":
                    frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                case "--runs":
                    runs = int.Parse(args[++i], CultureInfo.InvariantCulture);
                    break;
                default:
                    chosen.Add(args[i]);
                    break;
            }
        }

        // The content root's parent folder is taken as the repository root, from which both the
        // desktop build and the scene files are located.
        var root = Path.GetDirectoryName(ContentLocator.FindRoot())!;
        var program = Path.Combine(root, "src", "Desktop", "bin", "Release", "net10.0", "RunwayDays.dll");
        if (!File.Exists(program))
        {
            Console.Error.WriteLine($"build the desktop first: dotnet build -c Release src/Desktop ({program} is missing)");
            return;
        }

        var folder = Path.Combine(root, "bench", "RunwayDays.Bench");
        Console.WriteLine($"| Scene | Screen | First load (switch + first frame; pictures decoded) | Frame p50 | Frame p99 | p99, every frame drawn whole | Resident | Peak | Load average |");
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        var heaviest = (Scene: "", Resident: 0.0);
        foreach (var (file, loaded, what) in Scenes.Where(s => chosen.Count == 0 || chosen.Contains(Path.GetFileNameWithoutExtension(s.File), StringComparer.OrdinalIgnoreCase)))
        {
            var results = new List<Result>();
            for (var run = 0; run < runs; run++)
            {
                // Read before the process starts, so the figure shows how busy the machine already
                // was and not the load of the run itself.
                var load = LoadAverage();
                var output = RunProgram(program, ["bench-screen", "--frames", frames.ToString(CultureInfo.InvariantCulture)], File.ReadAllText(Path.Combine(folder, file)));
                // A run without the required figures is reported with its full output on the error
                // stream, which keeps the table on standard output intact. The scene's other runs
                // still count.
                if (Parse(output, loaded, load) is { } result)
                {
                    results.Add(result);
                }
                else
                {
                    Console.Error.WriteLine($"{file}: nothing measured\n{output}");
                }
            }

            if (results.Count == 0)
            {
                continue;
            }

            // The screen name is taken from the last run; the measured columns show the range over
            // all successful runs.
            var last = results[^1];
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"| {what} (`{file}`) | {last.Screen} | {Load(results)} | {Range(results, r => r.P50, "0.0")} ms | {Range(results, r => r.P99, "0.0")} ms | {Range(results, r => r.WholeP99, "0.0")} ms | {Range(results, r => r.Resident, "0")} MB | {Range(results, r => r.Peak, "0")} MB | {Range(results, r => r.LoadAverage, "0")} |"));
            // Compares peaks, although the tuple's field is called Resident. A tie keeps the
            // earlier scene.
            if (results.Max(r => r.Peak) > heaviest.Resident)
            {
                heaviest = (what, results.Max(r => r.Peak));
            }
        }

        Console.WriteLine();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"highest peak: {heaviest.Resident:0.0} MB ({heaviest.Scene}); goal ≤ 250 MB"));
        var starts = new List<double>();
        // Start time is sampled at least three times: one run per scene still gives three starts,
        // five give five.
        for (var run = 0; run < Math.Max(runs, 3); run++)
        {
            var match = FirstFrame().Match(RunProgram(program, ["first-frame"], ""));
            if (match.Success)
            {
                starts.Add(double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture));
            }
        }

        Console.WriteLine(starts.Count == 0
            ? "first-frame: nothing measured"
            : string.Create(CultureInfo.InvariantCulture, $"process start to the first drawn title frame: {starts.Min():0}–{starts.Max():0} ms over {starts.Count} runs"));
    }

    /// <summary>
    /// Times are in milliseconds and memory in megabytes, as the program prints them. Load, Switch,
    /// FirstFrame and Decode are NaN, and Pictures is 0, when the named screen has no load line.
    /// </summary>
    private sealed record Result(string Screen, double Load, double Switch, double FirstFrame, int Pictures, double Decode, double P50, double P99, double WholeP99, double Resident, double Peak, double LoadAverage)
    {
        /// <summary>For a switch the window held (the last screen shown on): the frames from the button to the new screen's first drawn frame.</summary>
        public double AfterButton { get; init; } = double.NaN;
    }

    /// <summary>The figures of the screen measured, and the last load of the screen named.</summary>
    private static Result? Parse(string output, string loaded, double loadAverage)
    {
        var frame = Frame().Match(output);
        var memory = Memory().Match(output);
        var whole = WholeFrame().Match(output);
        // Frame times and memory are required; the load, the whole-frame figures and the frames
        // after the button may be missing.
        if (!frame.Success || !memory.Success)
        {
            return null;
        }

        var screen = frame.Groups[1].Value;
        // The commands can load the same screen more than once, as when the hub is left and
        // entered again, so the last matching load is the one reported.
        var loads = Loaded().Matches(output).Where(m => m.Groups[1].Value == loaded).ToArray();
        var load = loads.Length > 0 ? loads[^1] : null;
        // Reads one numbered group of a match, or gives NaN when there was no match to read.
        double D(Match? m, int g) => m is null ? double.NaN : double.Parse(m.Groups[g].Value, CultureInfo.InvariantCulture);
        var behind = Behind().Matches(output).Where(m => m.Groups[1].Value == loaded).LastOrDefault();
        // Shows both names when the commands end on another screen than the one loaded, as in
        // "FreePlayLoading → FreePlay": the load belongs to the first, the frames and memory to
        // the second.
        return new Result(
            screen == loaded ? screen : loaded + " → " + screen,
            D(load, 2),
            D(load, 3),
            D(load, 4),
            load is null ? 0 : int.Parse(load.Groups[5].Value, CultureInfo.InvariantCulture),
            D(load, 6),
            D(frame, 2),
            D(frame, 3),
            whole.Success ? D(whole, 2) : double.NaN,
            D(memory, 1),
            D(memory, 2),
            loadAverage) { AfterButton = D(behind, 2) };
    }

    /// <summary>
    /// Builds a cell such as "80.0 ms (60.0 + 20.0; 12 in 15.0)": total, switch plus first frame,
    /// then pictures decoded and their time. The picture count is the last run's alone. The frames
    /// after the button are added only if some run reported them.
    /// </summary>
    private static string Load(List<Result> results) =>
        results.All(r => double.IsNaN(r.Load))
            ? "the first frame (below)"
            : $"{Range(results, r => r.Load)} ms ({Range(results, r => r.Switch)} + {Range(results, r => r.FirstFrame)}; {results[^1].Pictures} in {Range(results, r => r.Decode)}){(results.Any(r => !double.IsNaN(r.AfterButton)) ? $"; shown {Range(results, r => r.AfterButton, "0")} frames after the button" : "")}";

    /// <summary>
    /// Leaves NaN values out and gives a dash when none remain.
    /// </summary>
    private static string Range(List<Result> results, Func<Result, double> figure, string format = "0.0")
    {
        var values = results.Select(figure).Where(v => !double.IsNaN(v)).ToArray();
        if (values.Length == 0)
        {
            return "–";
        }

        var (low, high) = (values.Min().ToString(format, CultureInfo.InvariantCulture), values.Max().ToString(format, CultureInfo.InvariantCulture));
        // The texts are compared after rounding, so 12.31 and 12.34 at one decimal print as a
        // single "12.3" and not as "12.3–12.3".
        return low == high ? low : low + "–" + high;
    }

    /// <summary>
    /// The first field of /proc/loadavg is the average over the last minute. Where the file cannot
    /// be read the result is NaN, which the table shows as a dash.
    /// </summary>
    private static double LoadAverage()
    {
        try
        {
            return double.Parse(File.ReadAllText("/proc/loadavg").Split(' ')[0], CultureInfo.InvariantCulture);
        }
        catch (IOException)
        {
            return double.NaN;
        }
    }

    /// <summary>
    /// Runs the program to its end and returns its standard output followed by its error output.
    /// The exit code is not looked at: callers recognise a failed run by the figures missing from
    /// the text.
    /// </summary>
    private static string RunProgram(string program, string[] arguments, string input)
    {
        // The input encoding is UTF-8 without a byte order mark, which would otherwise arrive in
        // front of the first command.
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            StandardInputEncoding = new UTF8Encoding(false),
            StandardOutputEncoding = Encoding.UTF8,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(program);
        foreach (var a in arguments)
        {
            start.ArgumentList.Add(a);
        }

        using var process = Process.Start(start) ?? throw new InvalidOperationException("could not start dotnet");
        // Both streams are drained from before the input is written. If one were left unread, its
        // pipe could fill up and block the child while this process waits for it to exit.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        process.StandardInput.Write(input);
        // Closing the input signals its end, so a program that reads commands until then can
        // finish.
        process.StandardInput.Close();
        process.WaitForExit();
        return output.Result + errors.Result;
    }

    /// <summary>
    /// Groups in order: screen, total, switch, first frame, picture count, decoding time. Parse
    /// reads them by number, so a new group must not shift these.
    /// </summary>
    [GeneratedRegex(@"bench-screen, (\w+) loaded in ([\d.]+) ms \(the switch ([\d.]+) ms, its first frame ([\d.]+) ms, of which (\d+) pictures decoded in ([\d.]+) ms\)")]
    private static partial Regex Loaded();

    [GeneratedRegex(@"bench-screen, (\w+) shown (\d+) frames after the button")]
    private static partial Regex Behind();

    /// <summary>
    /// The window size is part of the pattern: output for any other size than 1280x720 does not
    /// match, and the run counts as not measured.
    /// </summary>
    [GeneratedRegex(@"bench-screen, (\w+) at 1280x720, changes drawn: p50 ([\d.]+) ms, p99 ([\d.]+) ms")]
    private static partial Regex Frame();

    /// <summary>
    /// The screen name is not captured here, so p99 is group 2, whereas in the pattern for changed
    /// frames it is group 3.
    /// </summary>
    [GeneratedRegex(@"bench-screen, \w+ at 1280x720, every frame drawn whole, straight into the window: p50 ([\d.]+) ms, p99 ([\d.]+) ms")]
    private static partial Regex WholeFrame();

    /// <summary>
    /// Group 1 is the resident memory and group 2 the peak, both in MB.
    /// </summary>
    [GeneratedRegex(@"bench-screen, memory at \w+: resident ([\d.]+) MB, peak ([\d.]+) MB")]
    private static partial Regex Memory();

    /// <summary>
    /// Matched against the output of "first-frame", not that of a scene; Run reads the whole
    /// milliseconds from group 1.
    /// </summary>
    [GeneratedRegex(@"first frame: (\d+) ms")]
    private static partial Regex FirstFrame();
}
