using BenchmarkDotNet.Running;
using RunwayDays.Bench.Core;

// `playthrough` times the bot's whole playthrough headless, `save` runs the durable-write measurement (rate and latency percentiles, which BenchmarkDotNet does
// not report per call), `save-open` the cost of opening and checking the save, `sleep-disk` the bytes
// written per minute asleep, `screens` every screen in the window (load, frame, memory; needs the desktop
// built and a display); anything else goes to BenchmarkDotNet: `-- --filter '*'`.
int Count(int fallback) => args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : fallback;
switch (args.Length > 0 ? args[0] : "")
{
    case "save":
        SaveWriteMeasurement.Run(Count(50_000));
        return;
    case "save-open":
        SaveOpenMeasurement.Run(Count(500));
        return;
    case "playthrough":
        RunwayDays.Bench.Whole.PlaythroughMeasurement.Run(Count(5));
        return;
    case "sleep-disk":
        RunwayDays.Bench.Home.SleepDiskMeasurement.Run(Count(2));
        return;
    case "screens":
        RunwayDays.Bench.Screens.EveryScreenMeasurement.Run(args[1..]);
        return;
}

BenchmarkSwitcher.FromAssembly(typeof(SaveWriteMeasurement).Assembly).Run(args);
