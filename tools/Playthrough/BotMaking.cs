/*
 * Makes one unowned item per call from the plan the home hub left in making; the play loop calls
 * again while this screen stays up, and once nothing is missing she goes home.
 */
using RunwayDays.Game.Core.Items;

namespace RunwayDays.Playthrough;

/// <summary>The make screen: the items the next stage needs, each from its brand's catalogue, then home.</summary>
public sealed partial class Bot
{
    private void Make()
    {
        var owned = Owned();
        var next = making?.Items.FirstOrDefault(i => !owned.Contains(i.Id));
        if (next is null)
        {
            making = null;
            if (CanPress("BackToSelect"))
            {
                Press("BackToSelect");
            }

            Press("GoHome");
            return;
        }

        var brand = $"Brand0{next.Brand}";
        if (CanPress("BackToSelect"))
        {
            Press("BackToSelect");
        }

        Press($"ShowBrand0{next.Brand}");
        // The button number is the item's zero-based place in the brand's whole table, so the
        // fourth row is ShowMake_03; filtering the rows first would shift it.
        var row = ItemCatalogue.Of(game.App.Tables).BrandTable(next.Brand).ToList().FindIndex(r => r.Id == next.Id);
        Press($"{brand}.Show{next.Category}");
        Press($"{brand}.ShowMake_{row:00}");
        Press("MakeDress");
        if (CanPress("CloseDoNotMake"))
        {
            // Short after all (a price read wrong): back to earning.
            Press("CloseDoNotMake");
            Press("BackToList");
            // Without a plan the next call takes the way home, where the hub plans again from what
            // she holds.
            making = null;
            return;
        }

        PressWhenReady("CloseMakeSuccess", 5);
        Report.Made.Add((Day, $"{EconomyModel.Catalog.BrandNames[next.Brand]} {next.Category} ★{Data.Items[next.Id].Point} ({next.Gold} gold, {next.Cloth} cloth, {next.Ribbons} ribbons) for stage {making!.Stage}"));
    }
}
