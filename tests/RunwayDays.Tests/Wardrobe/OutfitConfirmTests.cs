/*
 * Drives the closet through harness commands and compares the saved worn keys with what the avatar
 * displays around two confirmation questions. Each test seeds the save, triggers a question,
 * declines it and checks that the outfit stayed, then takes a path that does change the outfit.
 */
using RunwayDays.Game.Core;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

/// <summary>The buttons that take the whole outfit off ask first; the answer yes does what the button always did.</summary>
public class OutfitConfirmTests
{
    [Fact]
    public void TakingEverythingOffAsksFirstAndNoKeepsTheOutfit()
    {
        using var h = Closet(new() { ["saveTop"] = 2, ["saveHat"] = 1 });
        var worn = WornKeys(h);
        h.Ok("tap btnResetAllDress");
        Assert.Equal("true", h.Do("visible uiConfirmResetAllDress"));
        Assert.Equal(worn, WornKeys(h));

        h.Ok("wait 0.35", "key Escape");
        Assert.Equal("false", h.Do("visible uiConfirmResetAllDress"));
        Assert.Equal(worn, WornKeys(h));
        // The saved keys and the avatar's layers are read separately, so a refusal that left them
        // disagreeing fails here even though the keys match.
        Assert.Equal(worn, ShownOutfit(h));

        h.Ok("tap btnResetAllDress", "wait 0.35", "key Enter");
        Assert.All(WornKeys(h), v => Assert.Equal(0, v));
        Assert.All(ShownOutfit(h), n => Assert.Equal(0, n));
    }

    [Fact]
    public void WearingAnEmptySetAsksFirstAndAKeptSetGoesOnAtOnce()
    {
        // The saveBackUp2Top key fills the set at index 1. Index 0 has no keys, which makes it the
        // empty set that must ask.
        using var h = Closet(new() { ["saveTop"] = 2, ["saveBackUp2Top"] = 4 });
        h.Ok("tap KeepSetManager.btnKeepMyDress", "tap KeepSetManager.loadMyDressSet[0]");
        Assert.Equal("true", h.Do("visible uiConfirmLoadEmptySet"));
        h.Ok("tap uiConfirmLoadEmptySetNo");
        Assert.Equal(2, h.Get(DressIds.WornKey(PartCategory.Top)));
        Assert.Equal("true", h.Do("visible btnBackToCloset"));

        h.Ok("tap KeepSetManager.nextDress[0]", "tap KeepSetManager.loadMyDressSet[1]");
        Assert.Equal("false", h.Do("visible uiConfirmLoadEmptySet"));
        Assert.Equal(4, h.Get(DressIds.WornKey(PartCategory.Top)));
        Assert.Equal("세트를 입었어요!", h.Text("textSuccessLoad"));
    }
}
