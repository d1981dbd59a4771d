/*
 * Checks the item catalogue's lookups and the outfit scorer. The lookup tests read the shipped
 * tables from the content folder, so they fail when that data changes shape, while the scorer
 * theory builds its own catalogue from the small WardrobeFixture tables, whose points the expected
 * sums rely on.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Tables;
using RunwayDays.Tests.Wardrobe;

namespace RunwayDays.Tests.Core;

public sealed class ItemCatalogueTests
{
    /// <summary>
    /// Built once and shared by the lookup tests, which only read it.
    /// </summary>
    private static readonly ItemCatalogue Shipped = ItemCatalogue.Of(new CsvTableReader(new FileTextResources(ContentLocator.FindRoot())));

    [Fact]
    public void EveryShippedItemIsFoundByIdAndByCategoryAndPosition()
    {
        Assert.Equal(562, Shipped.All.Count);
        foreach (var item in Shipped.All)
        {
            // Asks for the same instance, so two items with one id, or with one category and
            // position, would fail for at least one of them.
            Assert.Same(item, Shipped.Find(item.Id));
            Assert.Same(item, Shipped.Find(item.Category, item.WearNum));
            Assert.Equal(DressIds.Id(item.Category, item.WearNum), item.Id);
        }
    }

    [Fact]
    public void EveryBrandRowNamesAnItemOfItsOwnBrand()
    {
        for (var brand = 1; brand <= ItemCatalogue.BrandCount; brand++)
        {
            Assert.NotEmpty(Shipped.BrandTable(brand));
            foreach (var row in Shipped.BrandTable(brand))
            {
                Assert.Same(row, Shipped.BrandRow(row.Id));
                Assert.Equal(brand, Shipped.Find(row.Id)!.Brand);
            }
        }

        // An unknown brand number gives an empty table, not an exception.
        Assert.Empty(Shipped.BrandTable(7));
    }

    [Fact]
    public void ADesignRowIsFoundByItsPanelCategoryAndSlot()
    {
        var first = Shipped.Designs[0];
        Assert.Same(first, Shipped.Design(first.Category, first.WearNum));
        Assert.Contains(Shipped.Designs, d => d.Category == PartCategory.Wing);
        // A slot no design has gives null.
        Assert.Null(Shipped.Design(PartCategory.Bag, 999));
    }

    [Theory]
    [InlineData(4, 7 + 6)]      // a brand-4 top and a brand-4 hat
    [InlineData(1, 0)]          // nothing of brand 1 worn
    [InlineData(3, 4)]          // the bag; the brand-3 hair is not worn
    public void TheScorerCountsOnlyTheAskedBrand(int brand, int expected)
    {
        var items = ItemCatalogue.Of(new CsvTableReader(WardrobeFixture.Tables()));
        var worn = new Dictionary<PartCategory, int>
        {
            [PartCategory.Top] = 3,
            [PartCategory.Hat] = 2,
            [PartCategory.Bag] = 3,
            [PartCategory.Face] = 2,      // the face never scores
            [PartCategory.Shoes] = 40,    // a position no item has
        };
        // A category absent from the dictionary, such as the hair, reaches the scorer as 0.
        Assert.Equal(expected, OutfitScorer.Score(items, c => worn.GetValueOrDefault(c), brand));
        // The scores of all brands start with brand 1 at index 0, and each must agree with the
        // score asked for singly.
        Assert.Equal(expected, OutfitScorer.ScoreEveryBrand(items, c => worn.GetValueOrDefault(c))[brand - 1]);
    }
}
