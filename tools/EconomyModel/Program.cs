using RunwayDays.EconomyModel;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;

// Plays the economy model on the shipped tables and writes the balance report.
//   dotnet run --project tools/EconomyModel [-- OUTPUT.md]
var root = ContentLocator.FindRoot();
var catalog = Catalog.Load(new CsvTableReader(new FileTextResources(root)));
var strategy = new Strategy();
var result = Simulation.Run(catalog, strategy);
var output = args.Length > 0 ? args[0] : Path.Combine(Path.GetDirectoryName(root)!, "docs", "balance.md");
File.WriteAllText(output, BalanceReport.Write(catalog, strategy));
Console.WriteLine(result.FinishedOnDay is { } d ? $"story finished on day {d}" : "story not finished");
foreach (var line in result.DeadEnds)
{
    Console.WriteLine("dead end: " + line);
}

Console.WriteLine("wrote " + output);
return result.DeadEnds.Count == 0 ? 0 : 1;
