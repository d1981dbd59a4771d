using BenchmarkDotNet.Running;
using RunwayDays.Bench.Core;

// `save` runs the durable-write measurement (rate and latency percentiles, which BenchmarkDotNet does
// not report per call); anything else goes to BenchmarkDotNet: `-- --filter '*'`.
if (args.Length > 0 && args[0] == "save")
{
    SaveWriteMeasurement.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 50_000);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(SaveWriteMeasurement).Assembly).Run(args);
