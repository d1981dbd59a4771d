/*
 * Checks that the drawn avatar and the worn keys in the save agree as items are put on, taken off,
 * reset or previewed. A test opens the closet on a seeded save, sends operations or taps through
 * the harness, then reads back both sides: layers and pictures for what is drawn, keys such as
 * saveTop for what is worn. In a preview the two are meant to differ, since the drawing changes
 * and the keys do not. First-wear keys, saveNewDress_ plus the item id, are a third piece of
 * state, which decides the new marks on cells and tabs.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Wardrobe.WardrobeFixture;

namespace RunwayDays.Tests.Wardrobe;

public class AvatarTests
{
    /// <summary>With nothing worn she has her own face, her own hair and her innerwear on, and nothing else.</summary>
    private static readonly string[] NothingWornLook = ["Avatar/HairBack00", "Avatar/Body01", "Avatar/Face00", "Avatar/Bottom00", "Avatar/Top00", "Avatar/Hair00"];

    /// <summary>
    /// Three items go on first so that the reset has something to clear, and the pictures must then
    /// match the fresh ones. The four operations together give one click, as putting an item on is
    /// silent.
    /// </summary>
    [Fact]
    public void FreshSaveShowsNothingWornAndResetWritesTwelveZeros()
    {
        using var h = Closet(ownAll: false);
        Assert.All(ShownOutfit(h), n => Assert.Equal(0, n));
        Assert.Equal([0], ShownLayer(h, PartCategory.Hair, CharacterManager.HairBackGroup));
        Assert.Equal(NothingWornLook, ShownPictures(h));

        h.Ok("op Hat02", "op Top03", "op Hair05", "op ResetAllDress");
        Assert.Equal("click", h.Do("sounds"));
        // Indexing Ints asks for the key itself, so the reset has to write a 0 for each category
        // rather than leave the key out.
        Assert.All(DressIds.Wearable, c => Assert.Equal(0, h.App.Save.Ints[DressIds.WornKey(c)]));
        Assert.All(ShownOutfit(h), n => Assert.Equal(0, n));
        Assert.Equal(NothingWornLook, ShownPictures(h));
    }

    /// <summary>Child 0 of every layer: a picture of its own for her face, the hair (front and back), the top and the bottom; none for the rest.</summary>
    [Fact]
    public void ChildZeroOfEachLayerIsTheNothingWornPicture()
    {
        using var h = Closet(ownAll: false);
        var own = new Dictionary<string, string>
        {
            [CharacterManager.HairBackGroup] = "Avatar/HairBack00",
            ["Face"] = "Avatar/Face00",
            ["Hair"] = "Avatar/Hair00",
            ["Top"] = "Avatar/Top00",
            ["Bottom"] = "Avatar/Bottom00",
        };
        foreach (var layer in DressIds.Wearable.Select(DressIds.Name).Append(CharacterManager.HairBackGroup))
        {
            // "No picture" has two forms here: the driver answers with an empty string and
            // NothingWornPicture with null, hence the two forms of GetValueOrDefault.
            Assert.Equal(own.GetValueOrDefault(layer, ""), h.Do($"picture /uiAvatar/{layer}[0]"));
            Assert.Equal(own.GetValueOrDefault(layer), WardrobeGroup.NothingWornPicture(layer));
        }
    }

    [Fact]
    public void TheWornOutfitIsWhatEveryAvatarShows()
    {
        using var h = Closet(new() { ["saveTop"] = 12, ["saveHair"] = 5, ["saveFace"] = 2, ["saveHat"] = 4 });
        var outfit = ShownOutfit(h);
        Assert.Equal(WornKeys(h), outfit);
        Assert.Equal(12, outfit[Array.IndexOf(DressIds.Wearable, PartCategory.Top)]);
        Assert.Equal("Avatar/Top12", h.Do("picture /uiAvatar/Top[12]"));
        // Hair fills two layers, the front hair and HairBack, so the one saved number 5 must pick
        // child 5 in both.
        Assert.Equal([5], ShownLayer(h, PartCategory.Hair, CharacterManager.HairBackGroup));
        Assert.Equal("Avatar/HairBack05", h.Do("picture /uiAvatar/HairBack[5]"));

        // The driver reads each layer by its own names.
        h.Ok("op Top02");
        Assert.Equal("2", h.Do("field CharacterManager.topNum"));
        // An item id is the base of its category plus the item number: 11000 + 2 for Top 2.
        Assert.Equal("11002", h.Do("field CharacterManager.topId"));
        Assert.Equal("Top", h.Do("field CharacterManager.topGroup"));
        Assert.Equal("5", h.Do("field CharacterManager.hairNum"));
        Assert.StartsWith("error", h.Do("field CharacterManager.wingNum"));
    }

    /// <summary>
    /// Hair is tab 0 and has items 1, 2 and 5 to wear. A cell loses its mark with the first wear of
    /// its item; the tab keeps its mark until none of the three is left unworn, which is checked
    /// after a return to the bar.
    /// </summary>
    [Fact]
    public void FirstWearWritesTheNewMarkKeyAndHidesTheCellMarkAtOnceWhileTheTabMarkWaitsForTheBar()
    {
        using var h = Closet();
        h.Ok("tap btnCategoryHair");
        Assert.Equal("true", h.Do("visible cellHair05/newHair05"));
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[0]"));

        // Reading the sounds also empties the list, so this drops the sounds of opening the tab
        // and the next read covers the cell tap alone.
        h.Do("sounds");
        h.Ok("tap cellHair05");
        Assert.Equal("", h.Do("sounds"));
        Assert.Equal(5, h.Get("saveHair"));
        Assert.Equal(1, h.Get("saveNewDress_5005"));
        Assert.Equal([5], ShownLayer(h, PartCategory.Hair));
        Assert.Equal("false", h.Do("shown cellHair05/newHair05"));
        Assert.Equal("true", h.Do("shown cellHair01/newHair01"));
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[0]"));

        // Back on the bar the tab mark stays while other owned hair is unworn, and goes once none is.
        h.Ok("tap uiGotoCategory");
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[0]"));
        h.Ok("tap btnCategoryHair", "tap cellHair01", "tap cellHair02", "tap uiGotoCategory");
        Assert.Equal("false", h.Do("shown CategoryManager.dressNew[0]"));
        // Tab 1, the tops, still has unworn items, so finishing the hair must not clear its mark.
        Assert.Equal("true", h.Do("shown CategoryManager.dressNew[1]"));
    }

    /// <summary>
    /// Cell marks show the state at the last refresh, not a live view of the save. Writing the key
    /// of Hair 2 directly makes that visible: wearing Hair 5 again leaves the outdated mark, and
    /// the first wear of Hair 1 brings the refresh that removes it.
    /// </summary>
    [Fact]
    public void WearingTheWornItemAgainDoesNotRefreshTheList()
    {
        using var h = Closet();
        h.Ok("op Hair05");

        // Hair 2 counts as worn from now on, but only a first wear makes the list look again.
        h.Ok("set saveNewDress_5002 1", "op Hair05");
        Assert.Equal(5, h.Get("saveHair"));
        Assert.Equal("true", h.Do("shown cellHair02/newHair02"));

        h.Ok("op Hair01");
        Assert.Equal("false", h.Do("shown cellHair02/newHair02"));
    }

    [Fact]
    public void TakingOffShowsTheEmptyLookAndKeepsTheItemWorn()
    {
        using var h = Closet();
        h.Ok("op Top12");
        h.Do("sounds");
        h.Ok("op HideTop");
        Assert.Equal("click", h.Do("sounds"));
        Assert.Equal(0, h.Get("saveTop"));
        Assert.Equal([0], ShownLayer(h, PartCategory.Top));
        Assert.Contains("Avatar/Top00", ShownPictures(h));
        Assert.DoesNotContain("Avatar/Top12", ShownPictures(h));
        // What outlasts taking off is the first-wear key, not the worn key: saveTop is back to 0
        // while this stays 1, so Top 12 does not become new again.
        Assert.Equal(1, h.Get("saveNewDress_11012"));
    }

    [Fact]
    public void PreviewingASetShowsItWithoutWearingIt()
    {
        using var h = Closet(new() { ["saveTop"] = 2, ["saveBag"] = 5, ["saveBackUp7Hat"] = 2, ["saveBackUp7Top"] = 3 });
        var worn = WornKeys(h);
        var avatar = h.App.Active!.ControllersOf<CharacterManager>().Single();

        // Slot 3 has no keys in this save, so its preview is an outfit of zeros although Top 2 and
        // Bag 5 are still worn.
        avatar.ShowMyBackUpDress(3);
        Assert.All(ShownOutfit(h), n => Assert.Equal(0, n));
        Assert.Equal(worn, WornKeys(h));

        avatar.ShowMyBackUpDress(7);
        Assert.Equal(7, avatar.BackUpNum);
        Assert.Equal([3], ShownLayer(h, PartCategory.Top));
        Assert.Equal([2], ShownLayer(h, PartCategory.Hat));
        // Id 7002 is Hat 2, which this preview draws; being previewed must not count as its first
        // wear.
        Assert.Equal(0, h.Get("saveNewDress_7002"));

        h.Ok("op ShowMyDress");
        Assert.Equal(worn, ShownOutfit(h));
    }

    [Fact]
    public void AfterResetAPreviewShowsTheSetAndTheWornKeysStayZero()
    {
        using var h = Closet(new() { ["saveTop"] = 2, ["saveBackUp1Top"] = 4, ["saveBackUp1Face"] = 2 });
        // The reset comes first, so the worn keys are known to be 0 and a value other than 0 at
        // the end would mean the preview had written to them.
        h.Ok("op ResetAllDress", "op ShowMyBackUpDress01");
        Assert.Equal([4], ShownLayer(h, PartCategory.Top));
        Assert.Equal([2], ShownLayer(h, PartCategory.Face));
        Assert.All(WornKeys(h), v => Assert.Equal(0, v));
    }

    public static TheoryData<PartCategory> Categories() => new(DressIds.Wearable);

    /// <summary>On the shipped catalogue: every put-on operation exists and puts on the item its name gives.</summary>
    [Theory]
    [MemberData(nameof(Categories))]
    public void EveryPutOnOperationPutsOnTheItemItsNameGives(PartCategory category)
    {
        using var h = GameHarness.Start(extraScreens: HomeIfMissing());
        h.Ok("goto Closet");
        var avatar = h.App.Active!.ControllersOf<CharacterManager>().Single();
        var names = h.App.Active.Operations.Select(o => o.Name).ToHashSet();
        var count = DressIds.CountOf(category);
        // Guards the upper end: if a category counts 6 items, an operation numbered 07 must not
        // exist.
        Assert.DoesNotContain(category + Two(count + 1), names);
        for (var n = 1; n <= count; n++)
        {
            var op = category + Two(n);
            Assert.Contains(op, names);
            // The numbers rise within one game, so each item replaces the one before it, and the
            // layer must end up showing n alone.
            h.Ok("op " + op);
            Assert.Equal(DressIds.Base(category) + n, avatar.ChosenId(category));
            Assert.Equal(n, h.Get(DressIds.WornKey(category)));
            Assert.Equal(1, h.Get(SaveKeys.NewDress(DressIds.Base(category) + n)));
            Assert.Equal([n], ShownLayer(h, category));
            Assert.Equal("Avatar/" + op, h.Do($"picture /uiAvatar/{category}[{n}]"));
        }
    }
}
