/*
 * Checks the closet as a whole: the full-screen view and its glide, the way home, the starter
 * items and the shipped tables behind the grids. The view tests read X, Y and Scale of the avatar
 * node before, during and after the glide, and the wait and frames commands decide how far it has
 * got when they look. The catalogue tests use the shipped tables instead of the fixture's
 * catalogue, so they fail when the data and the counts in DressIds part ways.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Tables;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

public class ClosetScreenTests
{
    [Fact]
    public void TheFullScreenViewLeavesSoraAloneLargerWhereSheStandsAndBringsEverythingBack()
    {
        using var h = Closet(new() { ["saveTop"] = 2 });
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        // Read before the tap, because this is the reference for both the height of her soles and
        // the exact return.
        var (homeX, homeY) = (avatar.X, avatar.Y);
        h.Ok("tap btnFullScreen");
        Assert.Equal("click", h.Do("sounds"));
        foreach (var gone in new[] { "FullScreen.closetUIGroup", "FullScreen.btnKeepMyDress", "btnFullScreen", "btnBackToHome", "btnGoHome" })
        {
            Assert.True(h.Do("visible " + gone) == "false", gone);
        }

        // Gives the glide time to finish, since the checks below compare with its end values.
        h.Ok("wait 0.5");
        Assert.Equal(ClosetStage.RugCentreX.ToString(System.Globalization.CultureInfo.InvariantCulture), Centre(h));
        // Her centre is 300 px down the frame and her soles 292 px below it, 592 in all at scale
        // 1. At a scale of 1.5, for example, the 292 would become 438, so Y would have to be 146
        // smaller to keep her feet in place.
        Assert.Equal(ClosetStage.FullScreenScale, avatar.Scale);

        // Grown about her centre, with her soles (592 px down the frame) where they stood.
        Assert.Equal(homeY + 592, avatar.Y + 300 + (292 * avatar.Scale), 1);
        Assert.Equal([2], ShownLayer(h, PartCategory.Top));

        h.Ok("tap FullScreen.btnCloseFullScreen", "wait 0.5");
        Assert.Equal("", h.Do("sounds"));
        Assert.Equal("false", h.Do("visible FullScreen.btnCloseFullScreen"));
        Assert.Equal("true", h.Do("visible uiCategory"));
        Assert.Equal("true", h.Do("visible btnGoHome"));
        Assert.Equal((homeX, homeY, 1f), (avatar.X, avatar.Y, avatar.Scale));
    }

    [Fact]
    public void TheGlideRunsFrameByFrameAndTurnsBackFromWhereItGotTo()
    {
        using var h = Closet();
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        var (homeX, homeY) = (avatar.X, avatar.Y);

        h.Tap("btnFullScreen").Ok("wait 0.1");
        var (midScale, midX) = (avatar.Scale, avatar.X);
        // The limits lie 0.001 inside both ends, so a glide that has not started fails as surely
        // as one that jumps straight to its end.
        Assert.InRange(midScale, 1.001f, ClosetStage.FullScreenScale - 0.001f);
        // X is the left edge, so the end point is the rug's centre less half her width.
        Assert.InRange(midX, homeX + 1, ClosetStage.RugCentreX - (avatar.Width / 2) - 1);

        // Closed part-way: she turns back from there, never jumping to either end, and lands exactly home.
        h.Tap("btnCloseFullScreen").Ok("frames 1");
        // One frame after the turn she may be no larger than she was at it, yet must not be back
        // at scale 1 already.
        Assert.InRange(avatar.Scale, 1.001f, midScale);
        // One full glide time is enough to get home from any point part-way.
        h.Ok($"wait {ClosetStage.GlideSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
        Assert.Equal((homeX, homeY, 1f), (avatar.X, avatar.Y, avatar.Scale));
    }

    [Fact]
    public void TheHomeButtonGoesHome()
    {
        using var h = Closet();
        h.Ok("tap btnGoHome");
        Assert.Equal(ScreenNames.Home, h.Screen);
    }

    [Fact]
    public void TheShippedCatalogueFillsTheClosetWithTheStarterItems()
    {
        var starters = new Dictionary<string, int>();
        foreach (var (category, count) in new[] { (PartCategory.Bag, 3), (PartCategory.Bottom, 6), (PartCategory.Hair, 6), (PartCategory.Hat, 3), (PartCategory.Shoes, 6), (PartCategory.Socks, 6), (PartCategory.Top, 6) })
        {
            for (var n = 1; n <= count; n++)
            {
                // A value of 1 marks the item as owned; the seven categories together give 36
                // starters.
                starters[SaveKeys.Dress(DressIds.Id(category, n))] = 1;
            }
        }

        using var h = GameHarness.Start(save: starters, extraScreens: HomeIfMissing());
        h.Ok("goto Closet", "tap btnCategoryTop");
        Assert.Equal([1, 2, 3, 4, 5, 6], ShownCells(h, PartCategory.Top));
        Assert.Equal("UI_Icon/Point0", h.Do("picture cellTop01/pointTop01"));
        Assert.Equal("true", h.Do("visible cellTop01/newTop01"));
        // The filter runs inside the query, so each brand is applied just before its cells are
        // read. The starter tops belong to no brand, so the six results together are empty.
        Assert.Empty(Enumerable.Range(1, 6).SelectMany(b => { h.Ok("op Top_Sort0" + b); return ShownCells(h, PartCategory.Top); }));
        h.Ok("tap uiGotoCategory", "tap btnCategoryGlasses");
        Assert.Empty(ShownCells(h, PartCategory.Glasses));
        Assert.Equal("true", h.Do("visible dressPanel[6]/textEmpty"));
    }

    /// <summary>The closet's grids and scores rest on the shipped tables agreeing with the item counts and with each other.</summary>
    [Fact]
    public void TheShippedTablesFitTheClosetAndAgreeOnBrandsAndPoints()
    {
        var reader = new CsvTableReader(new RunwayDays.Platform.Resources.FileTextResources(RunwayDays.Platform.Resources.ContentLocator.FindRoot()));
        // ToDictionary throws on a repeated id, so a duplicate fails here, before the count is
        // compared.
        var all = reader.Read("Dress_All").Rows.ToDictionary(r => r.Int("id"));
        Assert.Equal(DressIds.Wearable.Sum(DressIds.CountOf), all.Count);
        foreach (var category in DressIds.Wearable)
        {
            var rows = reader.Read("Dress_" + category).Rows;
            // Sorted wear numbers must be exactly 1 up to the count, which rules out gaps, repeats
            // and numbers beyond the grid.
            Assert.Equal(Enumerable.Range(1, DressIds.CountOf(category)), rows.Select(r => r.Int("wear_num")).Order());
            foreach (var row in rows)
            {
                var id = row.Int("id");
                Assert.Equal(DressIds.Id(category, row.Int("wear_num")), id);
                Assert.Equal(category.ToString(), all[id].Str("parts"));
                Assert.Equal(row.Int("wear_num"), all[id].Int("wear_num"));
                if (category != PartCategory.Face)
                {
                    Assert.Equal((all[id].Int("sort"), all[id].Int("point")), (row.Int("sort"), row.Int("point")));
                    // Badge pictures run from Point0 to Point20, so a point of -3 uses Point0 and
                    // one of 25 uses Point20.
                    Assert.Equal("Point" + Math.Clamp(row.Int("point"), 0, 20), row.Str("icon_point"));
                }
            }
        }
    }

    private static string Centre(GameHarness h)
    {
        var avatar = h.App.Root!.FindAll(WardrobeGroup.AvatarName).Single();
        return (avatar.X + (avatar.Width / 2)).ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
