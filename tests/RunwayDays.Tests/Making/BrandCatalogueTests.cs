/*
 * Drives the workshop's brand selection and brand pages through the game harness, and checks which
 * brands open, which rows they list and which items carry the can-make marker. The tests start a
 * harness on a save with a chosen grade, holdings and owned items, send it text commands and
 * compare the answers. Expected rows are computed from the shipped brand tables, so a row's index
 * in its table must stay the index of its button in myBrandList. RowsWhere gives the expected
 * indexes and Shown the displayed ones, both ascending, so the two arrays compare directly.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Making;
using static RunwayDays.Tests.Making.MakeFixture;

namespace RunwayDays.Tests.Making;

public class BrandCatalogueTests
{
    /// <summary>
    /// Grade g opens g + 1 brands. With grade 2, indexes 0 to 2 are open, index 2 carries the new
    /// mark and index 3 onward is locked.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(2, 3)]
    [InlineData(5, 6)]
    public void TheGradeOpensItsBrandsAndMarksTheNewestOneNew(int grade, int open)
    {
        using var h = Make(grade);
        for (var i = 0; i < SelectBrandManager.BrandCount; i++)
        {
            var isOpen = i < open;
            Assert.Equal(isOpen, h.Do($"interactable SelectBrandManager.categoryBrand[{i}]") == "true");
            Assert.Equal(!isOpen, h.Shown($"SelectBrandManager.categoryLocked[{i}]"));
            Assert.Equal(isOpen, h.Shown($"SelectBrandManager.categoryName[{i}]"));
            Assert.Equal(isOpen, h.Shown($"SelectBrandManager.categoryCount[{i}]"));
            Assert.Equal(i == open - 1, h.Shown($"SelectBrandManager.categoryNew[{i}]"));
        }

        if (open < SelectBrandManager.BrandCount)
        {
            // Operation names count from 1 while the indexes count from 0, so open + 1 names the
            // first locked brand: with open = 1 that is ShowBrand02. The press must be refused,
            // whereas the bare operation is accepted and must change nothing.
            Assert.StartsWith("error:", h.Do("press ShowBrand0" + (open + 1)), StringComparison.Ordinal);
            h.Ok("op ShowBrand0" + (open + 1));
            Assert.True(h.Visible("uiSelectBrand"), "a locked brand does not open, not even by its operation");
        }
    }

    [Theory]
    [InlineData(6)]
    [InlineData(-1)]
    public void AGradeOutsideTheSchoolYearsNeitherBreaksThePageNorMarksABrandNew(int grade)
    {
        using var h = Make(grade);
        Assert.Equal("Make", h.Screen);
        // The new mark sits on the index equal to the grade. 6 and -1 both fall outside indexes 0
        // to 5, so no mark may light.
        Assert.All(Enumerable.Range(0, 6), i => Assert.False(h.Shown($"SelectBrandManager.categoryNew[{i}]")));
        Assert.Equal(grade >= 5 ? "true" : "false", h.Do("interactable SelectBrandManager.categoryBrand[5]"));
    }

    [Fact]
    public void ABrandOpensOnItsHairItemsAndAllThenListsEveryMadeHereItemButNoRewardItem()
    {
        // Grade 1 is the lowest that opens brand 2.
        using var h = Make(1);
        h.Press("ShowBrand02");
        // Open has already read away the sounds of entering the screen, so this answer holds the
        // press alone.
        Assert.Equal("click", h.Do("sounds"));
        Assert.False(h.Visible("uiSelectBrand"));
        Assert.False(h.Visible("btnGoHome"));
        Assert.True(h.Visible("btnBackToSelect"));
        Assert.True(h.Visible("SelectBrandManager.brand[1]"));
        Assert.True(h.Visible("SelectBrandManager.brandCategory[1]"));
        Assert.False(h.Visible("SelectBrandManager.brand[0]"));

        var rows = Items.BrandTable(2);
        Assert.Equal(RowsWhere(rows, r => r.Makeable && r.Category == PartCategory.Hair), Shown(h, 2));
        Assert.Equal("Hair", h.Field("Brand02.sortParts"));
        Assert.Equal(Marks(BrandCatalogue.iconCategory_Hair), LitMarks(h, 2));

        // Brand02Data is the All button: it drops the category filter but still leaves out rows
        // that are not Makeable.
        h.Press("Brand02.Brand02Data");
        Assert.Equal(RowsWhere(rows, r => r.Makeable), Shown(h, 2));
        Assert.Equal(Marks(BrandCatalogue.iconCategory_All), LitMarks(h, 2));
        Assert.Equal("", h.Do("sounds"));

        foreach (var category in DressIds.Scored)
        {
            h.Press("Brand02.Show" + category);
            var expected = RowsWhere(rows, r => r.Makeable && r.Category == category);
            Assert.Equal(expected, Shown(h, 2));
            // The empty text must appear exactly when the category has no makeable row.
            Assert.Equal(expected.Length == 0, h.Visible("Brand02.textEmpty"));
        }

        Assert.DoesNotContain(RowsWhere(rows, r => !r.Makeable), Shown(h, 2));
        // Brand 2 needs a row that is not Makeable, or the lists above could not tell a filtered
        // page from an unfiltered one.
        Assert.Contains(rows, r => !r.Makeable);

        h.Press("BackToSelect");
        Assert.True(h.Visible("uiSelectBrand"));
        Assert.True(h.Visible("btnGoHome"));
        Assert.False(h.Visible("btnBackToSelect"));
        Assert.False(h.Visible("SelectBrandManager.brand[1]"));
    }

    /// <summary>
    /// The first case holds exactly the price, which suffices; the others lack one unit of a single
    /// currency.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, true)]
    [InlineData(-1, 0, 0, false)]
    [InlineData(0, -1, 0, false)]
    [InlineData(0, 0, -1, false)]
    public void TheCanMakeMarkerNeedsEnoughOfAllThreeAndExactlyEnoughCounts(int goldOff, int clothOff, int ribbonOff, bool marked)
    {
        // An item that costs ribbons is needed, so that one ribbon less is a real shortage.
        var item = Made(4, ribbons: true);
        using var h = Make(3, item.Gold + goldOff, item.Cloth + clothOff, item.Ribbon + ribbonOff);
        h.Press("ShowBrand04");
        var row = RowOf(item);
        Assert.Equal(marked, h.Shown($"Brand04.iconMake[{row}]"));
        // The marker does not gate the button: an item she cannot afford can still be pressed.
        Assert.Equal("true", h.Do($"interactable Brand04.myBrandList[{row}]"));
        Assert.Equal("UI_Dress/" + item.IconOpen, h.Do($"picture Brand04.myBrandList[{row}]"));
        Assert.Equal("UI_Icon/" + item.IconPoint, h.Do($"picture Brand04.iconPoint[{row}]"));
    }

    [Fact]
    public void AnOwnedItemIsListedDisabledAndWithoutMarkerThoughAffordable()
    {
        var item = Made(1, ribbons: false);
        // Holdings are set high so that ownership, not a shortage, accounts for the missing
        // marker.
        using var h = Make(0, 99999, 999, 99, owned: [item.Id]);
        h.Press("ShowBrand01");
        // A brand opens on Hair, so All is chosen to list the item whatever its category.
        h.Press("Brand01.Brand01Data");
        var row = RowOf(item);
        Assert.True(h.Visible($"Brand01.myBrandList[{row}]"));
        Assert.Equal("false", h.Do($"interactable Brand01.myBrandList[{row}]"));
        Assert.False(h.Shown($"Brand01.iconMake[{row}]"));
        Assert.True(h.Shown($"Brand01.iconOwned[{row}]"));
        Assert.StartsWith("error:", h.Do($"press Brand01.{Op("ShowMake_", row)}"), StringComparison.Ordinal);
    }

    [Fact]
    public void TheHomeHubsButtonOpensTheWorkshopThroughTheLoadingScreen()
    {
        // Started directly instead of through Make, because the way from Home to the workshop is
        // what is tested.
        using var h = Harness.GameHarness.Start(save: Save());
        h.Ok("goto Home");
        h.Press("GoToMake");
        h.Until("screen", "Make", 5);
        Assert.Equal("Make", h.Field("LoadingSceneManager.nextScene"));
        Assert.True(h.Visible("uiSelectBrand"));
    }

    private static int[] RowsWhere(IReadOnlyList<Game.Core.Items.BrandItem> rows, Func<Game.Core.Items.BrandItem, bool> keep) =>
        [.. Enumerable.Range(0, rows.Count).Where(i => keep(rows[i]))];

    private static int[] Shown(Harness.GameHarness h, int brand) =>
        [.. Enumerable.Range(0, Items.BrandTable(brand).Count).Where(i => h.Shown($"Brand0{brand}.myBrandList[{i}]"))];

    /// <summary>
    /// A one-element array, so that equality also fails when a second mark is lit.
    /// </summary>
    private static int[] Marks(int lit) => [lit];

    private static int[] LitMarks(Harness.GameHarness h, int brand) =>
        [.. Enumerable.Range(0, 12).Where(i => h.Shown($"Brand0{brand}.iconCategoryMark[{i}]"))];
}
