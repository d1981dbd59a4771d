/*
 * Turns the command-line arguments into one immutable record of launch settings. Parse takes an
 * optional leading verb, then walks the rest once from left to right; each option replaces the
 * record with a changed copy, so a repeated option keeps its last value. Numbers and times are
 * read with the invariant culture, whatever the machine's regional settings.
 */
using System.Globalization;

namespace RunwayDays.Desktop.Hosting;

/// <summary>What the command line asked for: a verb (play by default) and its options.</summary>
public sealed record LaunchOptions
{
    public string Verb { get; init; } = "play";

    public string? SavePath { get; init; }

    public int? Seed { get; init; }

    public DateTime? Clock { get; init; }

    public bool Window { get; init; }

    public bool Dev { get; init; }

    /// <summary>
    /// Null when `--frames` is absent; a given value is raised to at least 1, so `--frames 0` gives
    /// 1.
    /// </summary>
    public int? Frames { get; init; }

    /// <summary>`bench-screen` also prints every measured frame (standard error): its time and what it drew again.</summary>
    public bool EachFrame { get; init; }

    private static readonly string[] Verbs = ["play", "drive", "bench-render", "bench-screen", "first-frame", "check-text"];

    /// <summary>Reads the arguments; a wrong one is an <see cref="ArgumentException"/> whose message says which.</summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        var i = 0;
        // Only a first argument without leading dashes counts as a verb; with `--dev` first, i
        // stays 0 and the verb stays play.
        if (args.Count > 0 && !args[0].StartsWith("--", StringComparison.Ordinal))
        {
            if (!Verbs.Contains(args[0]))
            {
                throw new ArgumentException($"unknown verb '{args[0]}' (play, drive)");
            }

            options = options with { Verb = args[0] };
            i = 1;
        }

        for (; i < args.Count; i++)
        {
            var arg = args[i];
            // Moves i onto the value it returns, so the loop's own increment then steps past it:
            // in `--seed -5`, the `-5` is read as the seed, not as an option.
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new ArgumentException($"{arg} needs a value");
                }

                return args[++i];
            }

            options = arg switch
            {
                "--save" => options with { SavePath = Path.GetFullPath(Value()) },
                "--seed" => options with { Seed = ParseInt(arg, Value()) },
                "--clock" => options with { Clock = ParseClock(Value()) },
                "--frames" => options with { Frames = Math.Max(1, ParseInt(arg, Value())) },
                "--window" => options with { Window = true },
                "--dev" => options with { Dev = true },
                "--each" => options with { EachFrame = true },
                _ => throw new ArgumentException($"unknown option '{arg}'"),
            };
        }

        return options;
    }

    /// <summary>
    /// A number outside the int range fails TryParse too, and so gets the same message as text that
    /// is no number.
    /// </summary>
    private static int ParseInt(string option, string value) =>
        int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new ArgumentException($"{option} needs a whole number, not '{value}'");

    /// <summary>An ISO local time such as 2026-03-02T09:00:00.</summary>
    private static DateTime ParseClock(string value) =>
        DateTime.TryParse(value, CultureInfo.InvariantCulture, DateTimeStyles.None, out var when)
            ? DateTime.SpecifyKind(when, DateTimeKind.Local)
            : throw new ArgumentException($"--clock needs an ISO time such as 2026-03-02T09:00:00, not '{value}'");
}
