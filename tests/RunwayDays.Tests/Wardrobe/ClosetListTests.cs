/*
 * Checks which cells a closet panel shows, in what order and with which badges and marks, as
 * filters, ownership and first wears change. Tests open a category from the bar, press its sort
 * buttons or run the matching operations, and compare ShownCells with the item numbers expected
 * from the fixture's catalogue. The chosen brand and the star-point order belong to the list: they
 * last while its panel is closed and are not written to the save. Panels, take-off buttons and tab
 * marks are found by the category's index, such as 1 for tops and 11 for faces.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

public class ClosetListTests
{
    [Fact]
    public void OwnedItemsShowWithTheirBadgesAndABrandZeroItemOnlyUnderAll()
    {
        using var h = Closet();
        h.Ok("tap btnCategoryTop");
        h.Do("sounds");
        Assert.Equal([1, 2, 3, 4, 5, 12], ShownCells(h, PartCategory.Top));
        Assert.Equal("UI_Icon/Point7", h.Do("picture cellTop03/pointTop03"));
        Assert.Equal("UI_Dress/Top03", h.Do("picture cellTop03/pictureTop03"));
        Assert.Equal("true", h.Do("shown Dress_Top.imageCheck[0]"));

        // Expected cells by brand number. Top 1 is in none of the six lists, so it can be seen
        // under All alone; brands 3, 5 and 6 have no owned top and bring up the empty message.
        var byBrand = new Dictionary<int, int[]> { [1] = [5, 12], [2] = [2], [3] = [], [4] = [3, 4], [5] = [], [6] = [] };
        foreach (var (brand, cells) in byBrand)
        {
            h.Ok($"tap btnSortTop{brand}");
            Assert.Equal(cells, ShownCells(h, PartCategory.Top));
            // The row has seven check marks, All at 0 and the brands at 1 to 6. Comparing the
            // whole row proves that the previous mark went off as well as that the new one came
            // on.
            Assert.Equal(Enumerable.Range(0, 7).Select(i => i == brand ? "true" : "false"), Enumerable.Range(0, 7).Select(i => h.Do($"shown Dress_Top.imageCheck[{i}]")));
            Assert.Equal(cells.Length == 0 ? "true" : "false", h.Do("visible dressPanel[1]/textEmpty"));
        }

        // The message belongs to the last brand pressed, so this line relies on the loop ending
        // with 6, a brand without an owned top.
        Assert.Equal("스타 저스티스 상의 아이템이 아직 없어요.", h.Text("dressPanel[1]/textEmpty"));
        // The sounds of opening the panel were read before the loop, so this covers the six filter
        // presses, which are silent.
        Assert.Equal("", h.Do("sounds"));
    }

    [Fact]
    public void ABrandFilterSurvivesClosingThePanelAndAllBringsEveryOwnedItemBack()
    {
        using var h = Closet();
        // The panel is closed and opened again after the filter is set, so seeing just cells 2 and
        // 3 afterwards means that the filter was kept.
        h.Ok("tap btnCategoryBag", "tap btnSortBag3", "tap uiGotoCategory", "tap btnCategoryBag");
        Assert.Equal([2, 3], ShownCells(h, PartCategory.Bag));
        Assert.Equal("true", h.Do("shown Dress_Bag.imageCheck[3]"));
        Assert.Equal("false", h.Do("shown Dress_Bag.imageCheck[0]"));

        h.Ok("tap btnSortBag0");
        Assert.Equal([1, 2, 3, 5, 6], ShownCells(h, PartCategory.Bag));
        Assert.Equal("UI_Icon/Point4", h.Do("picture cellBag05/pointBag05"));
        Assert.Equal("UI_Icon/Point0", h.Do("picture cellBag01/pointBag01"));
        Assert.Equal("true", h.Do("shown Dress_Bag.imageCheck[0]"));
    }

    public static TheoryData<PartCategory> BarOrder() => new(DressIds.ClosetOrder);

    [Theory]
    [MemberData(nameof(BarOrder))]
    public void ACategoryButtonOpensItsPanelAndTheBackButtonReturnsToTheBar(PartCategory category)
    {
        // Item 1 is worn from the start so that the take-off press further down has something to
        // change.
        using var h = Closet(new() { [DressIds.WornKey(category)] = 1 });
        // The index is text because it is spliced into driver paths, which is why j is turned into
        // text before the two are compared.
        var i = Index(category);
        h.Ok("tap btnCategory" + category);
        Assert.Equal("click", h.Do("sounds"));
        Assert.Equal(CategoryManager.IndexOf(category), h.App.Active!.ControllersOf<CategoryManager>().Single().SortNum);
        foreach (var hidden in new[] { "uiCategory", "btnGoHome", "btnKeepMyDress" })
        {
            Assert.Equal("false", h.Do("visible CategoryManager." + hidden));
        }

        Assert.Equal("true", h.Do("visible uiGotoCategory"));
        Assert.Equal("true", h.Do($"visible CategoryManager.takeOffBtns[{i}]"));
        for (var j = 0; j < 12; j++)
        {
            Assert.Equal(j.ToString(System.Globalization.CultureInfo.InvariantCulture) == i ? "true" : "false", h.Do($"visible CategoryManager.dressPanel[{j}]"));
            // There is one sort bar fewer than there are panels: index 11, the face, has none, so
            // it is not asked about.
            if (j < 11)
            {
                Assert.Equal(j.ToString(System.Globalization.CultureInfo.InvariantCulture) == i ? "true" : "false", h.Do($"visible CategoryManager.sortBtns[{j}]"));
            }
        }

        h.Ok($"tap CategoryManager.takeOffBtns[{i}]");
        Assert.Equal(0, h.Get(DressIds.WornKey(category)));
        Assert.Equal([0], ShownLayer(h, category));

        h.Ok("tap uiGotoCategory");
        Assert.Equal("true", h.Do("visible uiCategory"));
        Assert.Equal("true", h.Do("visible btnGoHome"));
        Assert.Equal("true", h.Do("visible KeepSetManager.btnKeepMyDress"));
        Assert.Equal("false", h.Do($"visible CategoryManager.dressPanel[{i}]"));
        // Going back to the bar also resets SortNum to 0, whichever category was open.
        Assert.Equal(0, h.App.Active!.ControllersOf<CategoryManager>().Single().SortNum);
    }

    /// <summary>
    /// These parts are absent for faces rather than hidden, so the driver must answer with an
    /// error, where a hidden part would give "false". The sorting operations are missing too, and
    /// FaceData is still there.
    /// </summary>
    [Fact]
    public void TheFacePanelHasNoSortBarBadgesOrCheckMarks()
    {
        using var h = Closet();
        h.Ok("tap btnCategoryFace");
        Assert.Equal([1, 2], ShownCells(h, PartCategory.Face));
        Assert.Equal("true", h.Do("visible CategoryManager.takeOffBtns[11]"));
        Assert.StartsWith("error:", h.Do("picture cellFace02/pointFace02"), StringComparison.Ordinal);
        Assert.StartsWith("error:", h.Do("shown Dress_Face.imageCheck[0]"), StringComparison.Ordinal);
        Assert.DoesNotContain(h.App.Active!.Operations, o => o.Name.StartsWith("Face_", StringComparison.Ordinal));
        Assert.Contains(h.App.Active.Operations, o => o.Name == "FaceData");
    }

    [Fact]
    public void TabMarksAndCellMarksAtSetUpFollowOwnershipAndFirstWears()
    {
        // Marks each top in the catalogue as worn before; the next line does the same for Bag 2,
        // whose id is 1000 + 2.
        var worn = Items.Where(i => i.Category == PartCategory.Top).ToDictionary(i => SaveKeys.NewDress(DressIds.Id(PartCategory.Top, i.Wear)), _ => 1);
        worn[SaveKeys.NewDress(1002)] = 1;
        using var h = Closet(worn);
        // With no unworn top left, tab 1 starts without a mark. Among the bags only number 2 has
        // been worn, so its cell has no mark while Bag 3 keeps one.
        Assert.Equal("false", h.Do("shown CategoryManager.dressNew[1]"));
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[0]"));
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[10]"));
        Assert.Equal("false", h.Do("shown cellBag02/newBag02"));
        Assert.Equal("true", h.Do("shown cellBag03/newBag03"));

        // A category with nothing owned has no mark, whatever its table holds.
        using var bare = Closet(Owning((PartCategory.Top, 1)), ownAll: false);
        Assert.Equal("true", bare.Do("shown CategoryManager.dressNew[1]"));
        Assert.All(Enumerable.Range(0, 12).Where(i => i != 1), i => Assert.Equal("false", bare.Do($"shown CategoryManager.dressNew[{i}]")));
    }

    public static TheoryData<string> Filters() => new("Top_SortAll", "Top_Sort01", "Top_Sort02", "Top_Sort04", "TopData", "Top_SortPoint");

    [Theory]
    [MemberData(nameof(Filters))]
    public void AnItemNotOwnedIsNeverShown(string filter)
    {
        var save = Owning((PartCategory.Top, 1), (PartCategory.Top, 3), (PartCategory.Top, 5));
        // The key of Top 12 exists but holds 2, not 1. That must not count as owning it, so cell
        // 12 has to stay hidden.
        save[SaveKeys.Dress(11012)] = 2;
        using var h = Closet(save, ownAll: false);
        // The filter runs twice, once on the freshly opened list and once after brand 2, so that
        // cells left over from another filter would be noticed.
        h.Ok("tap btnCategoryTop", "op " + filter, "op Top_Sort02", "op " + filter);
        var shown = ShownCells(h, PartCategory.Top);
        // A subset check, because the filters differ in which of the three owned tops they let
        // through; brand 2, whose top is number 2, lets through none of them.
        Assert.All(shown, n => Assert.Contains(n, new[] { 1, 3, 5 }));
        Assert.Equal("false", h.Do("visible cellTop12"));
        Assert.Equal("false", h.Do("visible cellTop02/newTop02"));
    }

    [Fact]
    public void TheStarPointOrderSortsTheShownCellsHighestFirstAndKeepsEveryFilterRule()
    {
        using var h = Closet();
        // Copied before any press and compared near the end, which proves that neither sorting nor
        // filtering writes to the save.
        var before = h.App.Save.Ints.ToDictionary();
        h.Ok("tap btnCategoryTop", "tap dressPanel[1]/btnSortPoint");
        Assert.True(List(h, PartCategory.Top).SortByPoint);
        // Points fall from left to right: Top 3 with 7 stands before Top 2 with 3, although its
        // number is higher.
        Assert.Equal([5, 3, 12, 2, 4, 1], ShownCells(h, PartCategory.Top));

        h.Ok("tap btnSortTop4");
        Assert.Equal([3, 4], ShownCells(h, PartCategory.Top));
        Assert.Equal("true", h.Do("shown Dress_Top.imageCheck[4]"));
        // The point order has to outlast both closing the panel and changing the filter, so All
        // comes back sorted by points.
        h.Ok("tap uiGotoCategory", "tap btnCategoryTop", "tap btnSortTop0");
        Assert.Equal([5, 3, 12, 2, 4, 1], ShownCells(h, PartCategory.Top));

        // The same button switches the order off again, and the cells return to number order.
        h.Ok("tap dressPanel[1]/btnSortPoint");
        Assert.Equal([1, 2, 3, 4, 5, 12], ShownCells(h, PartCategory.Top));
        Assert.Equal(before, h.App.Save.Ints.ToDictionary());

        // Reordered or not, a cell keeps its own item.
        h.Ok("tap dressPanel[1]/btnSortPoint", "tap cellTop05");
        Assert.Equal(5, h.Get("saveTop"));
    }
}
