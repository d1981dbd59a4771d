/*
 * Checks the make window from opening to result: the prices and colours it shows, the spending,
 * the refusal when a holding is short, the timed making, and the count and completion of the brand
 * afterwards. OpenWindow leads to an item's window, MakeDress spends and grants at once, the
 * success panel follows about two seconds later, and CloseMakeSuccess returns to the brand page
 * with fresh markers and counts. MakeManager holds the chosen id and the ready flags while the
 * window is open, and the tests check that both ways out clear them. Items and prices come from
 * the shipped tables, so a test names what it needs and not an id.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Making;
using static RunwayDays.Tests.Making.MakeFixture;

namespace RunwayDays.Tests.Making;

public class MakeWindowTests
{
    /// <summary>
    /// Colours as the harness answers them, red, green, blue and alpha: Rose for a material that
    /// suffices, NearWhite for a sufficient cost, Grey for whichever is short.
    /// </summary>
    private const string Rose = "191,121,111,255";
    private const string Grey = "180,180,180,255";
    private const string NearWhite = "240,240,240,255";

    [Fact]
    public void ExactlyEnoughOfAllThreeMakesTheItemAndLeavesNothing()
    {
        var item = Made(4, ribbons: true);
        // Grade 3 opens brand 4, and the holdings match the price exactly.
        using var h = Make(3, item.Gold, item.Cloth, item.Ribbon);
        OpenWindow(h, item);
        Assert.True(h.Visible("uiMakeWindow"));
        Assert.True(h.Visible("uiMake"));
        Assert.Equal($"{item.Cloth} / {item.Cloth}", h.Text("textMaterial01_Count"));
        Assert.Equal($"{item.Ribbon} / {item.Ribbon}", h.Text("textMaterial02_Count"));
        Assert.Equal($"{item.Gold}", h.Text("textMaterialCost"));
        Assert.Equal((Rose, Rose, NearWhite), (h.Do("color textMaterial01_Count"), h.Do("color textMaterial02_Count"), h.Do("color textMaterialCost")));
        Assert.True(h.Visible("imageMaterial02"));
        Assert.Equal(Items.Find(item.Id)!.Name, h.Text("textDressName"));
        Assert.Equal("UI_Dress/" + item.IconOpen, h.Do("picture imageIcon"));
        Assert.Equal((item.Id.ToString(), "4"), (h.Field("MakeManager.makeId"), h.Field("MakeManager.brandType")));

        // Reads away the sounds of opening the window, so the next answer shows that a successful
        // MakeDress makes no sound of its own.
        h.Do("sounds");
        h.Press("MakeDress");
        Assert.Equal("", h.Do("sounds"));
        // Spending and ownership are saved at the press, before the making has run its time.
        Assert.Equal((0, 0, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.MyMaterial01), h.Get(SaveKeys.MyMaterial02)));
        Assert.Equal(1, h.Get(SaveKeys.Dress(item.Id)));
        // A NewDress value of 0 marks an owned item as not yet worn; wearing it in the closet
        // turns it to 1.
        Assert.Equal(0, h.Get(SaveKeys.NewDress(item.Id)));
        Assert.Equal(("0", "0", "0"), (h.Text("MyGoldInfo.textMyGold"), h.Text("MyGoldInfo.textMyMaterial01"), h.Text("MyGoldInfo.textMyMaterial02")));
        Assert.True(h.Visible("uiMakingDress"));
        Assert.False(h.Visible("uiMakeWindow"));
        Assert.False(h.Visible("uiGroupBrand"));
        Assert.False(h.Visible("MyGoldInfo.uiGoldInfo"));
        Assert.False(h.Visible("uiMakeSuccess"));

        // Two seconds of making, then the victory and the success panel.
        h.Ok("wait 1.9");
        Assert.False(h.Visible("uiMakeSuccess"));
        Assert.Equal("", h.Do("sounds"));
        // After the 1.9 seconds above, the panel must come within another 0.5.
        h.Until("visible uiMakeSuccess", "true", 0.5f);
        Assert.Equal("victory", h.Do("sounds"));
        Assert.False(h.Visible("uiMakingDress"));
        Assert.Equal("UI_Dress/" + item.IconOpen, h.Do("picture imageMakeSuccess_Icon"));
        Assert.Equal("UI_Icon/" + item.IconPoint, h.Do("picture imageMakeSuccess_Point"));
        Assert.Equal(Items.Find(item.Id)!.Name, h.Text("textMakeSuccess_Name"));

        // Its operation again, behind the success panel, makes nothing more.
        h.Ok($"set {SaveKeys.MyGold} {item.Gold}", "op MakeDress");
        Assert.Equal(item.Gold, h.Get(SaveKeys.MyGold));
        // The repeated operation must not even reach the refusal, although the materials are now
        // at 0.
        Assert.False(h.Visible("uiDoNotMake"));
    }

    [Fact]
    public void ClosingTheSuccessPanelShowsTheMadeItemsCategoryWithItsButtonDisabledAndTheNewCount()
    {
        var item = Made(1, ribbons: false);
        // A second item of the same category, so that it is on the page shown after closing. It
        // must cost gold, or its marker could not be lost through lack of it.
        var other = Items.BrandTable(1).First(r => r.Makeable && r.Category == item.Category && r.Id != item.Id && r.Gold > 0);
        // One gold less than both cost together. With prices 300 and 200 she holds 499 and keeps
        // 199 after the first, so the second is no longer affordable.
        using var h = Make(0, item.Gold + other.Gold - 1, 99, 0);
        Assert.Equal("0 / 42", h.Text("MakeCountManager.textMakeCount[0]"));
        // Opened from All on purpose: closing the success panel must switch the page to the made
        // item's category.
        OpenWindow(h, item, all: true);
        Assert.Equal("All", h.Field("Brand01.sortParts"));
        h.Press("MakeDress");
        h.Until("visible uiMakeSuccess", "true", 3);
        h.Do("sounds");
        h.Press("CloseMakeSuccess");
        Assert.Equal("", h.Do("sounds"));

        Assert.True(h.Visible("uiGroupBrand"));
        Assert.True(h.Visible("btnBackToSelect"));
        Assert.True(h.Visible("MyGoldInfo.uiGoldInfo"));
        Assert.False(h.Visible("uiMakeSuccess"));
        Assert.Equal(DressIds.Name(item.Category), h.Field("Brand01.sortParts"));
        Assert.True(h.Shown($"Brand01.iconCategoryMark[{BrandCatalogue.MarkOf(item.Category)}]"));
        Assert.False(h.Shown($"Brand01.iconCategoryMark[{BrandCatalogue.iconCategory_All}]"));
        var row = RowOf(item);
        Assert.Equal("false", h.Do($"interactable Brand01.myBrandList[{row}]"));
        Assert.False(h.Shown($"Brand01.iconMake[{row}]"));
        Assert.False(h.Shown($"Brand01.iconMake[{RowOf(other)}]"), "what the rest of the gold no longer covers loses its marker");
        Assert.Equal("1 / 42", h.Text("MakeCountManager.textMakeCount[0]"));
        // The chosen id and the ready flag are cleared, so nothing of the finished item carries
        // over to the next window.
        Assert.Equal(("0", "false"), (h.Field("MakeManager.makeId"), h.Field("MakeManager.readyGold")));
    }

    [Fact]
    public void AnItemWithoutRibbonsHidesTheRibbonLineAndSpendsNone()
    {
        var item = Made(1, ribbons: false);
        using var h = Make(0, item.Gold, item.Cloth, 7);
        OpenWindow(h, item);
        Assert.False(h.Visible("imageMaterial02"));
        // A need of 0 counts as met, so the hidden ribbon line cannot block the making.
        Assert.Equal("true", h.Field("MakeManager.readyMaterial02"));
        h.Press("MakeDress");
        Assert.Equal(7, h.Get(SaveKeys.MyMaterial02));
        Assert.Equal(1, h.Get(SaveKeys.Dress(item.Id)));
    }

    /// <summary>
    /// In the first case gold and cloth are both short and the gold message wins, which fixes the
    /// order of the checks.
    /// </summary>
    [Theory]
    [InlineData(-1, -1, 0, MakeManager.GoldShortMessage)]
    [InlineData(-1, 0, 0, MakeManager.GoldShortMessage)]
    [InlineData(0, -1, 0, MakeManager.MaterialShortMessage)]
    [InlineData(0, 0, -1, MakeManager.MaterialShortMessage)]
    public void AShortHoldingIsRefusedByNameAndNothingIsSpent(int goldOff, int clothOff, int ribbonOff, string message)
    {
        var item = Made(4, ribbons: true);
        var (gold, cloth, ribbons) = (item.Gold + goldOff, item.Cloth + clothOff, item.Ribbon + ribbonOff);
        using var h = Make(3, gold, cloth, ribbons);
        OpenWindow(h, item);
        // Picks the line that must be grey in the same order, gold before cloth before ribbons, so
        // the double shortage is checked on the cost alone.
        Assert.Equal(Grey, h.Do(goldOff < 0 ? "color textMaterialCost" : clothOff < 0 ? "color textMaterial01_Count" : "color textMaterial02_Count"));
        h.Do("sounds");
        h.Press("MakeDress");
        // A refusal clicks, while a successful making is silent.
        Assert.Equal("click", h.Do("sounds"));
        Assert.True(h.Visible("uiDoNotMake"));
        Assert.Equal(message.Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textDoNotMake"));
        Assert.Equal((gold, cloth, ribbons, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.MyMaterial01), h.Get(SaveKeys.MyMaterial02), h.Get(SaveKeys.Dress(item.Id))));

        h.Press("CloseDoNotMake");
        Assert.False(h.Visible("uiDoNotMake"));
        Assert.True(h.Visible("uiMakeWindow"));
        h.Press("BackToList");
        Assert.False(h.Visible("uiMakeWindow"));
        // Closing the refusal keeps the window and its item; going back to the list clears the id
        // and the three flags.
        Assert.Equal(("0", "false", "false", "false"), (h.Field("MakeManager.makeId"), h.Field("MakeManager.readyMaterial01"), h.Field("MakeManager.readyMaterial02"), h.Field("MakeManager.readyGold")));
    }

    [Fact]
    public void HoldingsThatFellAfterTheWindowOpenedAreRefusedAndNoCurrencyGoesBelowZero()
    {
        var item = Made(4, ribbons: true);
        using var h = Make(3, item.Gold, item.Cloth, item.Ribbon);
        OpenWindow(h, item);
        // The flag was set when the window opened and will be out of date after the gold is
        // lowered, so MakeDress must look at the real holdings.
        Assert.Equal("true", h.Field("MakeManager.readyGold"));

        // Something else spent part of the gold while the window was open: the purse refuses the whole price.
        h.Ok($"set {SaveKeys.MyGold} {item.Gold - 1}");
        h.Press("MakeDress");
        Assert.True(h.Visible("uiDoNotMake"));
        Assert.Equal(MakeManager.GoldShortMessage.Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textDoNotMake"));
        // Cloth and ribbons would have sufficed, but they must not be taken when the gold is
        // refused.
        Assert.Equal((item.Gold - 1, item.Cloth, item.Ribbon, 0), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.MyMaterial01), h.Get(SaveKeys.MyMaterial02), h.Get(SaveKeys.Dress(item.Id))));
        Assert.False(h.Visible("uiMakingDress"));
    }

    [Fact]
    public void TheLastMadeHereItemCompletesTheBrandAndItsFlag()
    {
        var made = Items.BrandTable(2).Where(r => r.Makeable).ToList();
        var last = made[^1];
        // Owns the brand's makeable items except the last, and holds exactly that one's price.
        // Grade 1 is enough to open brand 2.
        var save = Owning(made.Take(made.Count - 1).Select(r => r.Id), Save(1, last.Gold, last.Cloth, last.Ribbon));
        using var h = Open(ScreenNames.Make, save);
        Assert.Equal($"{made.Count - 1} / {made.Count}", h.Text("MakeCountManager.textMakeCount[1]"));
        // One missing item keeps the flag at 0; it may turn to 1 only through the making below.
        Assert.Equal(0, h.Get(MakingKeys.BrandAllMade(2)));
        Assert.False(h.Shown("MakeCountManager.iconBrandComplete[1]"));

        OpenWindow(h, last);
        h.Press("MakeDress");
        h.Until("visible uiMakeSuccess", "true", 3);
        h.Press("CloseMakeSuccess");
        Assert.Equal($"{made.Count} / {made.Count}", h.Text("MakeCountManager.textMakeCount[1]"));
        Assert.Equal(1, h.Get(MakingKeys.BrandAllMade(2)));
        Assert.True(h.Shown("MakeCountManager.iconBrandComplete[1]"));
        // Completing brand 2 must not touch the flag of brand 1.
        Assert.Equal(0, h.Get(MakingKeys.BrandAllMade(1)));
    }

    [Fact]
    public void ABrandWithoutMadeHereItemsCountsNoneOfNoneAsComplete()
    {
        var tables = Tables();
        // Replaces brand 6's table with a single reward row, which leaves nothing makeable. 0 of 0
        // then counts as complete, and the flag is set just by opening the screen.
        tables.Set("Dress_06", "id,parts,reward,icon_open,icon_point,material1_count,material2_count,cost\n5074,Hair,1,Hair74,Point19,0,0,0\n");
        using var h = Make(5, tables: tables);
        Assert.Equal("0 / 0", h.Text("MakeCountManager.textMakeCount[5]"));
        Assert.Equal(1, h.Get(MakingKeys.BrandAllMade(6)));
        h.Press("ShowBrand06");
        Assert.True(h.Visible("Brand06.textEmpty"));
    }

    [Fact]
    public void TheMadeItemIsNewInTheClosetAndItsNameShowsOnceWorn()
    {
        var item = Made(1, ribbons: false);
        using var h = Make(0, item.Gold, item.Cloth, 0);
        OpenWindow(h, item);
        h.Press("MakeDress");
        h.Until("visible uiMakeSuccess", "true", 3);

        // Leaves with the success panel still open; the item must be in the closet without
        // CloseMakeSuccess.
        h.Ok("goto Closet");
        // The cell's name is built from category and wear number, not from the item's id.
        var cell = DressIds.PictureName(item.Category, Items.Find(item.Id)!.WearNum);
        h.Press("Change" + item.Category);
        Assert.True(h.Visible($"cell{cell}/new{cell}"));
        // Wearing the item shows its name and uses up the new mark, which the last check reads
        // from the save.
        h.Tap("cell" + cell);
        Assert.Equal("착용 중: " + Items.Find(item.Id)!.Name, h.Text($"{Game.Wardrobe.WardrobeGroup.PanelName(Game.Wardrobe.CategoryManager.IndexOf(item.Category))}/textWornName"));
        Assert.Equal(1, h.Get(SaveKeys.NewDress(item.Id)));
    }
}
