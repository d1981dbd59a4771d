using System.Diagnostics;
using System.Globalization;
using RunwayDays.Playthrough;

namespace RunwayDays.Bench.Whole;

/// <summary>
/// The whole playthrough headless: the bot from an empty save to the closing scene (or as far as the
/// game lets it), save in memory, timed by the wall clock. Target ≤ 10 s. The first run pays the JIT
/// and the table loads; the figure is the median of the runs after it.
/// </summary>
public static class PlaythroughMeasurement
{
    public const double TargetSeconds = 10;

    public static void Run(int runs)
    {
        var times = new List<double>();
        BotReport? last = null;
        for (var i = 0; i <= runs; i++)
        {
            var watch = Stopwatch.StartNew();
            using var bot = new Bot();
            last = bot.Play();
            watch.Stop();
            if (i > 0)
            {
                times.Add(watch.Elapsed.TotalSeconds);
            }
            else
            {
                Console.WriteLine($"first run (JIT, tables): {watch.Elapsed.TotalSeconds:0.00} s");
            }
        }

        times.Sort();
        var median = times[times.Count / 2];
        Console.WriteLine(last!.FirstLine);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"playthrough headless: median {median:0.00} s, fastest {times[0]:0.00} s, slowest {times[^1]:0.00} s over {times.Count} runs; {last.Commands} driver commands; target ≤ {TargetSeconds} s {(median <= TargetSeconds ? "met" : "MISSED")}"));
    }
}
