using System.Globalization;
using System.Text;
using BenchmarkDotNet.Attributes;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Making;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Bench.Making;

/// <summary>
/// Opening a brand's catalogue headless on the "Make" screen, as its brand card does: the refresh of every
/// row (pictures, owned buttons, can-make markers against the purse) and the Hair filter. Brand 6 is given a
/// full table of 100 made-here rows, a third of them owned; brand 1 is the shipped one. Target: 5 ms or less.
/// </summary>
[MemoryDiagnoser]
public class CatalogueOpenBenchmark
{
    private GameApp app = null!;
    private SelectBrandManager select = null!;

    [Params(1, 6)]
    public int Brand { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var tables = new MemoryTextResources(new FileTextResources(ContentLocator.FindRoot()));
        tables.Set("Dress_06", FullTable());
        var save = SaveStore.InMemory();
        save.SetInt(SaveKeys.MyGrade, 5);
        save.SetInt(SaveKeys.MyGold, 2500);
        save.SetInt(SaveKeys.MyMaterial01, 20);
        save.SetInt(SaveKeys.MyMaterial02, 5);
        for (var n = 1; n <= 100; n += 3)
        {
            save.SetInt(SaveKeys.Dress(Id(n)), 1);
        }

        app = new GameApp(GameServices.Headless(save, tables), GameBoot.Catalog);
        app.Start(ScreenNames.Make);
        if (app.TakeFaults() is { Count: > 0 } faults)
        {
            throw new InvalidOperationException(string.Join("; ", faults));
        }

        select = app.Active!.ControllersOf<SelectBrandManager>().Single();
    }

    [Benchmark]
    public int OpenCatalogue()
    {
        select.ShowBrand(Brand);
        select.BackToSelect();
        return select.BrandNum;
    }

    [GlobalCleanup]
    public void Cleanup() => app.Dispose();

    /// <summary>The last hundred wear positions of three categories, all made here, with rising prices.</summary>
    private static string FullTable()
    {
        var sb = new StringBuilder("id,parts,reward,icon_open,icon_point,material1_count,material2_count,cost\n");
        for (var n = 1; n <= 100; n++)
        {
            var id = Id(n);
            var category = DressIds.CategoryOf(id);
            sb.Append(CultureInfo.InvariantCulture, $"{id},{category},0,{DressIds.PictureName(category, DressIds.WearNumOf(id))},Point{n % 20},{n % 30},{n % 10},{100 * n}\n");
        }

        return sb.ToString();
    }

    private static int Id(int n) => n switch
    {
        <= 40 => DressIds.Id(PartCategory.Hair, 34 + n),
        <= 80 => DressIds.Id(PartCategory.Top, 44 + n - 40),
        _ => DressIds.Id(PartCategory.Shoes, 50 + n - 80),
    };
}
