using System.Globalization;
using RunwayDays.Playthrough;

// `bot [--seed N] [--report FILE]` plays the game from an empty save to its ending and writes its report (docs/playthrough.md);
// `monkey [--steps N] [--seed S] [--file]` taps at random (100,000 steps unless told), `monkey --run R
// --steps N` replays one failing run by its run seed.
string? Option(string name) => Array.IndexOf(args, name) is var i and >= 0 && i + 1 < args.Length ? args[i + 1] : null;
int Number(string name, int fallback) => Option(name) is { } v ? int.Parse(v, CultureInfo.InvariantCulture) : fallback;

switch (args.Length > 0 ? args[0] : "")
{
    case "monkey":
    {
        var monkey = new Monkey(onFile: args.Contains("--file"));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var failure = Option("--run") is { } run
            ? monkey.PlayRun(int.Parse(run, CultureInfo.InvariantCulture), Number("--steps", Monkey.StepsPerRun))
            : monkey.Play(Number("--seed", 1), Number("--steps", 100_000));
        Console.WriteLine($"{monkey.Steps} steps in {monkey.Runs} runs, {monkey.Typed} texts typed, {watch.Elapsed.TotalSeconds:0.0} s");
        Console.WriteLine("steps by screen: " + string.Join(", ", monkey.StepsByScreen.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value}")));
        if (monkey.ScreensMissing.Count > 0)
        {
            Console.WriteLine("screens not built yet: " + string.Join(", ", monkey.ScreensMissing));
        }

        if (failure is not null)
        {
            Console.WriteLine(failure);
            return 1;
        }

        Console.WriteLine("every invariant held");
        return 0;
    }

    case "bot":
    {
        using var bot = new Bot(Number("--seed", Bot.Seed));
        var watch = System.Diagnostics.Stopwatch.StartNew();
        var report = bot.Play();
        Console.WriteLine($"{report.FirstLine} ({bot.Commands} commands, {watch.Elapsed.TotalSeconds:0.0} s)");
        Console.WriteLine("wall time by command: " + string.Join(", ", bot.TimeByCommand.OrderByDescending(kv => kv.Value).Take(12).Select(kv => $"{kv.Key} {kv.Value:0.00} s")));
        Console.WriteLine("wall time by screen: " + string.Join(", ", bot.TimeByScreen.OrderByDescending(kv => kv.Value).Select(kv => $"{kv.Key} {kv.Value:0.00} s")));
        // The documented playthrough is the fixed seed's; another seed's report is written only where asked.
        var file = Option("--report") ?? (Option("--seed") is null ? Path.Combine(Path.GetDirectoryName(RunwayDays.Platform.Resources.ContentLocator.FindRoot())!, "docs", "playthrough.md") : null);
        if (file is not null)
        {
            File.WriteAllText(file, report.Write());
            Console.WriteLine("wrote " + file);
        }

        return report.ReachedEnding ? 0 : 1;
    }

    case "drive":
    {
        // The driver's commands in-process over an empty save in memory, for trying a play out by hand.
        using var game = GameRun.InMemory(Number("--seed", 1), Bot.StartClock);
        while (Console.ReadLine() is { } line)
        {
            Console.WriteLine(game.Do(line));
        }

        return 0;
    }

    default:
        Console.Error.WriteLine("usage: bot [--report FILE] | monkey [--steps N] [--seed S] [--file] | monkey --run R --steps N");
        return 2;
}
