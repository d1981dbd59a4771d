/*
 * Checks the panel that keeps outfits in twenty slots and can preview, keep or wear them. Three
 * groups of save keys take part: the worn keys (saveTop), a staging copy (saveBackUpTop) and the
 * keys of each slot (saveBackUp5Top). Opening the panel stages the worn outfit, keeping puts that
 * outfit into the shown slot, and wearing copies the slot to the worn keys, while browsing changes
 * just the preview. Button arrays and SetNum count from 0 but slot names and BackUpNum from 1, so
 * saveMyDressSet[4] belongs to slot 5.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

public class KeepSetTests
{
    /// <summary>
    /// Position of a category in the arrays that WornKeys and ShownOutfit return, which follow the
    /// order of DressIds.Wearable.
    /// </summary>
    private static int Pos(PartCategory c) => Array.IndexOf(DressIds.Wearable, c);

    private static KeepSetManager Panel(Tests.Harness.GameHarness h) => h.App.Active!.ControllersOf<KeepSetManager>().Single();

    /// <summary>
    /// Reads the six score texts as shown; index 0 is brand 1.
    /// </summary>
    private static string[] Scores(Tests.Harness.GameHarness h) =>
        Enumerable.Range(0, 6).Select(b => h.Text($"KeepSetManager.textBrandScore[{b}]")).ToArray();

    [Fact]
    public void OpeningStagesTheWornOutfitAndPreviewsSlotOneWithItsScores()
    {
        // The worn outfit and slot 1 differ on purpose, Top 2 with Bag 5 against Top 3 alone, so
        // the checks can tell which of them is shown.
        using var h = Closet(new() { ["saveTop"] = 2, ["saveBag"] = 5, ["saveBackUp1Top"] = 3 });
        h.Ok("tap KeepSetManager.btnKeepMyDress");
        Assert.Equal("", h.Do("sounds"));
        Assert.Equal(2, h.Get("saveBackUpTop"));
        Assert.Equal(5, h.Get("saveBackUpBag"));
        // Asks for the keys, not their values: empty positions are staged as well, so nothing from
        // an earlier staging can linger.
        Assert.All(DressIds.Wearable, c => Assert.True(h.App.Save.Ints.ContainsKey(KeepSetManager.StagingKey(c))));

        Assert.Equal("세트 1", h.Text("textDressSetNum"));
        foreach (var (path, visible) in new[]
                 {
                     ("KeepSetManager.closetUIGroup", false), ("btnGoHome", false), ("uiFullScreen", false), ("btnBackToCloset", true),
                     ("panel_SetScore", true), ("imageMyDressSetNum", true), ("KeepSetManager.saveMyDressSet[0]", true),
                     ("KeepSetManager.loadMyDressSet[0]", true), ("KeepSetManager.nextDress[0]", true), ("KeepSetManager.saveMyDressSet[1]", false),
                 })
        {
            Assert.True((visible ? "true" : "false") == h.Do("visible " + path), path);
        }

        Assert.Equal([3], ShownLayer(h, PartCategory.Top));
        Assert.Equal([0], ShownLayer(h, PartCategory.Bag));
        // Top 3 gives 7 to brand 4, the fourth text. The worn outfit would have given 3 to brand 2
        // and 4 to brand 5 instead.
        Assert.Equal(["0", "0", "0", "7", "0", "0"], Scores(h));
        Assert.Equal(2, h.Get("saveTop"));
    }

    [Fact]
    public void ThePutOnStepBeforeAnyChoiceKeepsTheWornItemAndPositionsNoItemHasReadAsNothingWorn()
    {
        // Bag -11000 and Hat 999 match no item. One sits in the worn keys and the other in slot 2,
        // to test both directions of copying.
        using var h = Closet(new() { ["saveTop"] = 2, ["saveBag"] = -11000, ["saveBackUp2Hat"] = 999, ["saveBackUp2Top"] = 3 });
        h.Ok("op SettingForTop", "op SettingForHat");
        // With nothing chosen yet, the put-on step must leave the saved numbers as they are, not
        // write an empty choice over Top 2.
        Assert.Equal((2, 0), (h.Get("saveTop"), h.Get("saveHat")));
        Assert.Equal([0], ShownLayer(h, PartCategory.Bag));

        // The nonsense is never copied into a set, and a set's nonsense is never worn.
        h.Ok("tap KeepSetManager.btnKeepMyDress", "tap KeepSetManager.saveMyDressSet[0]");
        // Slot 1 receives the good Top 2, while the unusable bag number arrives as 0.
        Assert.Equal((2, 0), (h.Get("saveBackUp1Top"), h.Get("saveBackUp1Bag")));
        h.Ok("tap KeepSetManager.nextDress[0]");
        Assert.Equal([0], ShownLayer(h, PartCategory.Hat));
        h.Ok("tap KeepSetManager.loadMyDressSet[1]");
        // Slot 2 replaces the whole outfit: Top 3 is worn, its Hat 999 becomes 0, and the old bag
        // number is overwritten with 0.
        Assert.Equal((3, 0, 0), (h.Get("saveTop"), h.Get("saveHat"), h.Get("saveBag")));
    }

    [Fact]
    public void BrowsingWrapsFromSlotOneToTwentyAndBack()
    {
        using var h = Closet(new() { ["saveBackUp20Hat"] = 2, ["saveBackUp2Top"] = 5 });
        h.Ok("tap KeepSetManager.btnKeepMyDress", "tap KeepSetManager.beforeDress[0]");
        Assert.Equal("세트 20", h.Text("textDressSetNum"));
        // One step back from index 0 wraps to index 19, which is slot 20.
        Assert.Equal((19, 20), (Panel(h).SetNum, Panel(h).BackUpNum));
        Assert.Equal([2], ShownLayer(h, PartCategory.Hat));
        Assert.Equal(["0", "0", "0", "6", "0", "0"], Scores(h));
        // Each slot has its own buttons and those of the shown slot are visible, so the next press
        // has to use index 19.
        Assert.Equal("true", h.Do("visible KeepSetManager.nextDress[19]"));
        Assert.Equal("false", h.Do("visible KeepSetManager.nextDress[0]"));

        h.Ok("tap KeepSetManager.nextDress[19]");
        Assert.Equal("세트 1", h.Text("textDressSetNum"));
        Assert.Equal((0, 1), (Panel(h).SetNum, Panel(h).BackUpNum));
        Assert.Equal([0], ShownLayer(h, PartCategory.Hat));

        h.Ok("tap KeepSetManager.nextDress[0]");
        Assert.Equal("세트 2", h.Text("textDressSetNum"));
        Assert.Equal([5], ShownLayer(h, PartCategory.Top));
        // One click for each of the three browsing presses; opening the panel adds none.
        Assert.Equal("click,click,click", h.Do("sounds"));
        Assert.All(WornKeys(h), v => Assert.Equal(0, v));
    }

    [Fact]
    public void KeepingPutsTheOutfitWornAtOpeningIntoTheShownSlotAndStaysThere()
    {
        using var h = Closet(new() { ["saveBackUp5Hat"] = 2 });
        // The items go on before the panel opens, because keeping uses the outfit staged at that
        // moment.
        h.Ok("op Top02", "op Bottom02", "op Bag05", "tap KeepSetManager.btnKeepMyDress");
        // Four presses lead from slot 1 to slot 5, each on the button of the slot shown at the
        // time.
        for (var i = 0; i < 4; i++)
        {
            h.Ok($"tap KeepSetManager.nextDress[{i}]");
        }

        h.Ok("tap KeepSetManager.saveMyDressSet[4]");
        // The hat kept in slot 5 earlier turns from 2 to 0: keeping replaces the whole slot and
        // does not merge.
        Assert.Equal((2, 2, 5, 0), (h.Get("saveBackUp5Top"), h.Get("saveBackUp5Bottom"), h.Get("saveBackUp5Bag"), h.Get("saveBackUp5Hat")));
        Assert.Equal("세트 5", h.Text("textDressSetNum"));
        Assert.Equal("true", h.Do("visible btnBackToCloset"));
        Assert.Equal("true", h.Do("visible KeepSetManager.loadMyDressSet[4]"));
        Assert.Equal(WornKeys(h), ShownOutfit(h));
        // Brand 2 gets 3 for the top and 2 for the bottom, 5 together; brand 5 gets 4 for the bag.
        Assert.Equal(["0", "5", "0", "0", "4", "0"], Scores(h));

        Assert.Equal("true", h.Do("visible imageSuccessLoad"));
        Assert.Equal("세트에 저장했어요!", h.Text("textSuccessLoad"));
        h.Ok("wait 1");
        Assert.Equal("false", h.Do("visible imageSuccessLoad"));
    }

    [Fact]
    public void WearingAKeptSetWritesTheWornKeysClosesThePanelAndLastsAcrossARelaunch()
    {
        using var h = Closet(new() { ["saveTop"] = 1, ["saveBackUp5Top"] = 3, ["saveBackUp5Hat"] = 2, ["saveBackUp5Face"] = 2 });
        h.Ok("tap KeepSetManager.btnKeepMyDress");
        for (var i = 0; i < 4; i++)
        {
            h.Ok($"tap KeepSetManager.nextDress[{i}]");
        }

        // Drops the sounds of browsing, so that the two clicks below belong to the single press
        // that wears the set.
        h.Do("sounds");
        h.Ok("tap KeepSetManager.loadMyDressSet[4]");
        Assert.Equal("click,click", h.Do("sounds"));
        var expected = new int[12];
        expected[Pos(PartCategory.Top)] = 3;
        expected[Pos(PartCategory.Hat)] = 2;
        expected[Pos(PartCategory.Face)] = 2;
        Assert.Equal(expected, WornKeys(h));
        Assert.Equal(expected, ShownOutfit(h));
        Assert.Equal("true", h.Do("visible uiCategory"));
        Assert.Equal("true", h.Do("visible btnGoHome"));
        Assert.Equal("false", h.Do("visible btnBackToCloset"));
        Assert.Equal("true", h.Do("visible imageSuccessLoad"));
        Assert.Equal("세트를 입었어요!", h.Text("textSuccessLoad"));
        // Wearing through a set writes the worn key but not the first-wear key, so Top 3 still
        // counts as new.
        Assert.Equal(0, h.Get("saveNewDress_11003"));
        Assert.Equal(0, Panel(h).SetNum);

        // A relaunch shows that the outfit comes from the save and not from memory.
        h.Ok("relaunch", "goto Closet");
        Assert.Equal(expected, ShownOutfit(h));
        h.Ok("tap KeepSetManager.btnKeepMyDress");
        Assert.Equal("세트 1", h.Text("textDressSetNum"));
    }

    [Fact]
    public void WearingASlotNeverKeptTakesEverythingOffAndClosingShowsTheWornOutfit()
    {
        using var h = Closet(new() { ["saveTop"] = 2, ["saveHair"] = 5, ["saveBackUp1Top"] = 4 });
        h.Ok("tap KeepSetManager.btnKeepMyDress");
        Assert.Equal([4], ShownLayer(h, PartCategory.Top));
        // The hint stays empty because slot 1 holds an item; slot 2 below holds none and must show
        // one.
        Assert.Equal("", h.Text("textSetHint"));
        h.Ok("tap btnBackToCloset");
        Assert.Equal(WornKeys(h), ShownOutfit(h));
        Assert.Equal([2], ShownLayer(h, PartCategory.Top));

        h.Ok("tap KeepSetManager.btnKeepMyDress", "tap KeepSetManager.nextDress[0]");
        Assert.Equal(["0", "0", "0", "0", "0", "0"], Scores(h));
        Assert.NotEqual("", h.Text("textSetHint"));
        h.Ok("tap KeepSetManager.loadMyDressSet[1]");
        // Wearing an empty slot would undress her, so the panel asks first, and the worn keys are
        // checked for zeros after the Yes.
        Assert.Equal("true", h.Do("visible uiConfirmLoadEmptySet"));
        h.Ok("tap uiConfirmLoadEmptySetYes");
        Assert.All(WornKeys(h), v => Assert.Equal(0, v));
        Assert.All(ShownOutfit(h), n => Assert.Equal(0, n));
    }

    /// <summary>
    /// Each row gives an outfit as category=item number pairs, then the expected scores of brands 1
    /// to 6.
    /// </summary>
    public static TheoryData<string, string> Outfits() => new()
    {
        // A brand-2 top of 3, a brand-2 skirt of 2 and a brand-5 bag of 4.
        { "Top=2 Bottom=2 Bag=5", "0,5,0,0,4,0" },

        // A point of 0 or below adds nothing; the face never counts; starters belong to no brand.
        { "Top=3 Hat=3", "0,0,0,7,0,0" },
        { "Top=3 Hat=5", "0,0,0,7,0,0" },
        { "Top=1 Hat=1 Bag=1 Face=2", "0,0,0,0,0,0" },
        { "Top=12 Hat=4 Bag=6 Earring=1 Glasses=1 Necklace=1 Hand=1 Hair=5", "10,1,4,0,5,2" },
    };

    [Theory]
    [MemberData(nameof(Outfits))]
    public void EachWornItemScoresItsFullStarPointsForItsOwnBrand(string outfit, string scores)
    {
        // Turns "Top=2" into saveBackUp1Top = 2. Slot 1 is the one previewed on opening, so no
        // browsing is needed to see its scores.
        var save = outfit.Split(' ').Select(p => p.Split('=')).ToDictionary(p => "saveBackUp1" + p[0], p => int.Parse(p[1], System.Globalization.CultureInfo.InvariantCulture));
        using var h = Closet(save);
        h.Ok("tap KeepSetManager.btnKeepMyDress");
        Assert.Equal(scores.Split(','), Scores(h));
        // The same scores through the method, which takes the brand number 1 to 6 where the texts
        // are indexed 0 to 5.
        Assert.Equal(scores.Split(',').Select(int.Parse), Enumerable.Range(1, 6).Select(Panel(h).BrandScore));
    }
}
