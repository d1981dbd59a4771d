/*
 * Checks how a dressing screen filters a category's grid to a requested brand the first time that
 * category opens. DressingFor starts the game with the fixture catalogue, stores the brand and
 * then enters the test screen, whose wardrobe has preselection switched on. The tests tap
 * categories, advance time with waits and read the visible cells, whose expected positions follow
 * from the brands in the fixture's item list.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

public class PreselectTests
{
    /// <summary>A dressing step as the battle screens place it: the same group, with the brand preselection.</summary>
    private sealed class DressUp : ScreenDefinition
    {
        public override string Name => "TestDressUp";

        public override void Build(ScreenBuilder screen)
        {
            WardrobeGroup.Build(screen, new WardrobeOptions { Preselect = true, FullScreenView = false, HomeText = "포기", HomeOperation = "GoHome" });
            screen.Controller<SceneManager>();
        }
    }

    private static GameHarness DressingFor(int brand)
    {
        var h = GameHarness.Start(tables: Tables(), save: Owning(), extraScreens: [new DressUp(), .. HomeIfMissing()]);
        // The brand is stored before the screen is entered, so it must be held somewhere that
        // outlasts a screen change.
        SetPointTypeManager.SetPointType(h.App, brand);
        h.Ok("goto TestDressUp");
        return h;
    }

    [Fact]
    public void TheFirstOpeningOfAPanelShowsTheAskedBrandATenthOfASecondLaterAndLaterOpeningsKeepThePlayersFilter()
    {
        using var h = DressingFor(4);
        h.Ok("tap btnCategoryHat");
        Assert.Equal([1, 2, 3, 4, 5], ShownCells(h, PartCategory.Hat));
        h.Ok("wait 0.05");
        Assert.Equal([1, 2, 3, 4, 5], ShownCells(h, PartCategory.Hat));
        h.Ok("wait 0.05");
        // Two waits of 0.05 add up to the tenth of a second. Hats 2, 3 and 5 carry brand 4, so
        // hats 1 and 4 drop out.
        Assert.Equal([2, 3, 5], ShownCells(h, PartCategory.Hat));
        Assert.Equal("true", h.Do("shown Dress_Hat.imageCheck[4]"));
        Assert.Equal("false", h.Do("shown Dress_Hat.imageCheck[0]"));

        // The player clears the filter and reopens the panel. Waiting 0.5, well past the delay,
        // would expose a second preselection.
        h.Ok("tap btnSortHat0", "tap uiGotoCategory", "tap btnCategoryHat", "wait 0.5");
        Assert.Equal([1, 2, 3, 4, 5], ShownCells(h, PartCategory.Hat));
        Assert.Equal("true", h.Do("shown Dress_Hat.imageCheck[0]"));

        // Each category asks once, on its own first opening.
        h.Ok("tap uiGotoCategory", "tap btnCategoryTop", "wait 0.1");
        Assert.Equal([3, 4], ShownCells(h, PartCategory.Top));
        h.Ok("tap uiGotoCategory", "tap btnCategoryFace", "wait 0.1");
        // The face table is written without a brand column, so both faces stay visible although
        // brand 4 is still requested.
        Assert.Equal([1, 2], ShownCells(h, PartCategory.Face));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(7)]
    [InlineData(-1)]
    public void ABrandOutsideOneToSixLeavesEveryGridUnfiltered(int brand)
    {
        using var h = DressingFor(brand);
        h.Ok("tap btnCategoryBag", "wait 0.2");
        Assert.Equal([1, 2, 3, 5, 6], ShownCells(h, PartCategory.Bag));
        Assert.Equal("true", h.Do("shown Dress_Bag.imageCheck[0]"));
        // The first opening is recorded even when the brand is out of range and no filter is
        // applied.
        Assert.True(h.App.Active!.ControllersOf<SetPointTypeManager>().Single().Opened(PartCategory.Bag));
    }

    [Fact]
    public void TheAskedBrandOutlivesScreenSwitchesAndTheClosetItselfNeverPreselects()
    {
        using var h = DressingFor(3);
        h.Ok("goto Closet", "tap btnCategoryBag", "wait 0.2");
        Assert.Equal([1, 2, 3, 5, 6], ShownCells(h, PartCategory.Bag));

        h.Ok("goto TestDressUp", "tap btnCategoryBag", "wait 0.2");
        Assert.Equal(3, SetPointTypeManager.PointType(h.App));
        // Bags 2 and 3 are the brand 3 items. The closet visit in between neither used up nor
        // cleared the request.
        Assert.Equal([2, 3], ShownCells(h, PartCategory.Bag));
        Assert.Equal("포기", h.Text("btnGoHome"));
    }
}
