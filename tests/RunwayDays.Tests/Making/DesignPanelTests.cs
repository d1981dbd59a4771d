/*
 * Checks the workshop's design book: its grade locks, category panels, sort buttons, open and
 * locked pictures, and the making of an item from a design. A design is addressed by category and
 * slot, but its id leads to a row in a brand table, and that row supplies the price and the brand
 * whose count rises. OpenDesign brings a harness to a category's panel, and ShownSlots reads back
 * the slots listed there for comparison with the WearNum values of the item tables. Lock tests
 * read the lock window's text and the number held in lockNum.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Making;
using static RunwayDays.Tests.Making.MakeFixture;

namespace RunwayDays.Tests.Making;

public class DesignPanelTests
{
    /// <summary>
    /// Opens the book first and then the panel. The operation name is built from the enum member,
    /// so PartCategory.Top presses GotoTopPanel.
    /// </summary>
    private static void OpenDesign(Harness.GameHarness h, PartCategory category)
    {
        h.Press("ShowDesign");
        h.Press($"Goto{category}Panel");
    }

    /// <summary>
    /// The on-screen button and the Escape key must end in the same state.
    /// </summary>
    [Theory]
    [InlineData("press BackToSelect")]
    [InlineData("key Escape")]
    public void LeavingTheDesignBookForTheBrandsClosesTheBook(string leave)
    {
        using var h = Make(5, 0, 0, 0);
        OpenDesign(h, PartCategory.Top);
        h.Ok(leave);
        Assert.True(h.Visible("uiSelectBrand"));
        Assert.False(h.Visible("uiDesign"));
        Assert.True(h.Visible("btnGoHome"));
    }

    [Theory]
    [InlineData(PartCategory.Top, 2)]
    [InlineData(PartCategory.Socks, 1)]
    [InlineData(PartCategory.Bag, 10)]
    [InlineData(PartCategory.Hair, 6)]
    public void ADesignMakesTheItemOfItsCategoryAndSlotAtItsBrandsPrice(PartCategory category, int slot)
    {
        var design = Items.Design(category, slot)!;
        var row = Items.BrandRow(design.Id)!;
        // The save holds exactly the price, so the three currencies must all read 0 after the
        // making.
        using var h = Make(5, row.Gold, row.Cloth, row.Ribbon);
        OpenDesign(h, category);
        // Slots are padded to two digits: Top with slot 2 presses ShowTop_02.
        h.Press($"Show{category}_{slot:00}");

        // The handed number (category × 100 + slot) names no item here: the row's own dress id does, in its own brand.
        Assert.Equal((design.Id.ToString(), row.Brand.ToString()), (h.Field("MakeManager.makeId"), h.Field("MakeManager.brandType")));
        Assert.True(h.Visible("uiMakeWindow"));
        Assert.Equal($"{row.Cloth} / {row.Cloth}", h.Text("textMaterial01_Count"));
        Assert.Equal($"{row.Gold}", h.Text("textMaterialCost"));
        // The ribbon line appears just for items that cost ribbons.
        Assert.Equal(row.Ribbon > 0, h.Visible("imageMaterial02"));
        Assert.Equal(Items.Find(design.Id)!.Name, h.Text("textDressName"));

        // Rows that are not Makeable stay out of the brand's total, which the count text is
        // compared with below.
        var total = Items.BrandTable(row.Brand).Count(r => r.Makeable);
        h.Press("MakeDress");
        Assert.Equal((0, 0, 0, 1), (h.Get(SaveKeys.MyGold), h.Get(SaveKeys.MyMaterial01), h.Get(SaveKeys.MyMaterial02), h.Get(SaveKeys.Dress(design.Id))));
        // Rebuilds the number from category and slot: the first wearable category with slot 2
        // would give (0 + 1) × 100 + 2 = 102. Owning that id instead of design.Id would mean the
        // wrong item was granted.
        Assert.Equal(0, h.Get(SaveKeys.Dress((DressIds.Wearable.ToList().IndexOf(category) + 1) * 100 + slot)));
        h.Until("visible uiMakeSuccess", "true", 3);
        h.Press("CloseMakeSuccess");

        // The count and the completion of the item's own brand follow; the panel no longer lists the piece.
        Assert.Equal($"1 / {total}", h.Text($"MakeCountManager.textMakeCount[{row.Brand - 1}]"));
        Assert.DoesNotContain(slot, ShownSlots(h, category));
        Assert.True(h.Visible($"DesignManager.designPanel[{DesignManager.PanelOf(category)}]"));
    }

    [Fact]
    public void TheWingsLieBehindASeventhGradeLockThatNeverOpens()
    {
        // Grade 9 lies above the seventh grade that the message names, and the lock must hold even
        // there.
        foreach (var grade in new[] { 0, 5, 9 })
        {
            using var h = Make(grade, 99999, 999, 99);
            h.Press("ShowDesign");
            Assert.True(h.Visible("DesignManager.categoryLocked[5]"));
            Assert.False(h.Visible("DesignManager.categoryActive[5]"));
            Assert.StartsWith("error:", h.Do("press GotoWingPanel"), StringComparison.Ordinal);
            h.Press("LockedIcon06");
            // The harness answers with a line break written as a backslash and an n, so the
            // message is rewritten the same way before comparing.
            Assert.Equal(DesignManager.LockMessage(7).Replace("\n", "\\n", StringComparison.Ordinal), h.Text("textNotOpenCategory"));
            // Spelled out as well, because the comparison above would follow any change to
            // LockMessage.
            Assert.Equal("아직은 만들 수 없습니다. \\n7학년이 되면 제작 가능합니다.", h.Text("textNotOpenCategory"));
            h.Press("CloseNotOpenCategory");

            // Behind the lock the panel lists the wing designs, and none of them can be made.
            h.Ok("op GotoWingPanel");
            Assert.Equal(Items.Designs.Where(d => d.Category == PartCategory.Wing).Select(d => d.WearNum), ShownSlots(h, PartCategory.Wing));
            h.Press("ShowWing_03");
            Assert.False(h.Visible("uiMakeWindow"));
            Assert.True(h.Visible("uiNotOpenCategory"));
            Assert.Equal("7", h.Field("DesignManager.lockNum"));
            // The holdings are ample and stay untouched, so the refusal comes from the lock and
            // not from the price.
            Assert.Equal(99999, h.Get(SaveKeys.MyGold));
        }
    }

    /// <summary>
    /// Grade g opens the first g locked categories: at grade 2, indexes 0 and 1 are active and the
    /// rest locked. Grade 5 still leaves index 5, the wings, shut.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 2)]
    [InlineData(5, 5)]
    public void GradesOpenTheLockedCategoriesInTurn(int grade, int open)
    {
        using var h = Make(grade);
        h.Press("ShowDesign");
        for (var i = 0; i < DesignManager.LockCount; i++)
        {
            Assert.Equal(i >= open, h.Shown($"DesignManager.categoryLocked[{i}]"));
            Assert.Equal(i < open, h.Shown($"DesignManager.categoryActive[{i}]"));
        }

        // Until a category is chosen, the book shows its default picture and no panel.
        Assert.True(h.Visible("imageDefault"));
        Assert.All(Enumerable.Range(0, DesignManager.PanelCount), p => Assert.False(h.Shown($"DesignManager.designPanel[{p}]")));
    }

    [Fact]
    public void ALockNamesTheGradeThatOpensIt()
    {
        using var h = Make(0);
        h.Press("ShowDesign");
        // Reads away the sound of opening the book, so that the empty answer below speaks for the
        // lock icon alone.
        h.Do("sounds");
        h.Press("LockedIcon03");
        // The icon's number plus one is the grade that opens it: LockedIcon03 gives 4. Closing the
        // window sets lockNum back to 0.
        Assert.Equal("4", h.Field("DesignManager.lockNum"));
        Assert.Equal("아직은 만들 수 없습니다. \\n4학년이 되면 제작 가능합니다.", h.Text("textNotOpenCategory"));
        Assert.Equal("", h.Do("sounds"));
        h.Press("CloseNotOpenCategory");
        Assert.False(h.Visible("uiNotOpenCategory"));
        Assert.Equal("0", h.Field("DesignManager.lockNum"));
    }

    [Fact]
    public void APanelListsWhatIsNotOwnedUnderEachSortAndShowsOnlyItsOwnSortButtons()
    {
        var tops = Items.Designs.Where(d => d.Category == PartCategory.Top).ToList();
        // The owned top is taken from group 2, so it must be missing from All and from the second
        // sort while the first sort stays complete.
        var owned = tops.First(d => d.Group == 2);
        using var h = Open(ScreenNames.Make, Owning([owned.Id], Save(5)));
        OpenDesign(h, PartCategory.Top);
        var p = DesignManager.PanelOf(PartCategory.Top);
        // Sort buttons lie in one array, three to a panel, so i / 3 is the panel they belong to:
        // buttons 6, 7 and 8 belong to panel 2.
        Assert.All(Enumerable.Range(0, 3 * DesignManager.PanelCount), i => Assert.Equal(i / 3 == p, h.Shown($"DesignManager.sortBtn[{i}]")));
        Assert.True(h.Shown($"DesignManager.catecoryChoice[{p}]"));
        Assert.False(h.Visible("imageDefault"));

        // Order counts here: ShownSlots runs upward, so the tops must stand in the table by rising
        // WearNum.
        Assert.Equal(tops.Where(d => d != owned).Select(d => d.WearNum), ShownSlots(h, PartCategory.Top));
        h.Press("Top_Sort01");
        Assert.Equal(tops.Where(d => d.Group == 1).Select(d => d.WearNum), ShownSlots(h, PartCategory.Top));
        h.Press("Top_Sort02");
        Assert.Equal(tops.Where(d => d.Group == 2 && d != owned).Select(d => d.WearNum), ShownSlots(h, PartCategory.Top));
        h.Press("Top_SortAll");
        Assert.DoesNotContain(owned.WearNum, ShownSlots(h, PartCategory.Top));
    }

    [Theory]
    [InlineData(0, 0, 0, "open")]
    [InlineData(-1, 0, 0, "lock")]
    [InlineData(0, -1, 0, "lock")]
    [InlineData(0, 0, -1, "lock")]
    public void ADesignShowsItsLockedPictureWhileAnyRequirementIsShort(int skillOff, int coinOff, int goldOff, string look)
    {
        var tables = Tables();
        // The first hat asks for level 3 of skill 2, five of coin 4 and 400 gold. The second asks
        // for nothing, so it must show its open picture in each case and prove that designs are
        // judged separately.
        tables.Set("Dress",
            "id,parts,wear_num,sort,open_skill_id,open_skill_level,material1,material2,material3,material1_count,material2_count,material3_count,cost,icon_open,icon_lock,icon_point\n" +
            "7004,Hat,1,1,2,3,4,1,3,5,0,0,400,Design_Hat01,Design_Hat01_lock,Point1\n" +
            "7013,Hat,2,1,1,0,1,2,3,0,0,0,0,Design_Hat02,Design_Hat02_lock,Point2\n");
        var save = Save(5, 400 + goldOff);
        // An offset of -1 leaves one requirement a single step short, such as skill 2 against the
        // 3 asked.
        save[MakingKeys.MySkill(2)] = 3 + skillOff;
        save[MakingKeys.MyCoin(4)] = 5 + coinOff;
        using var h = Open(ScreenNames.Make, save, tables);
        OpenDesign(h, PartCategory.Hat);
        Assert.Equal(look == "open" ? "UI_Dress/Design_Hat01" : "UI_Dress/Design_Hat01_lock", h.Do("picture Design_Hat.myDesignList[0]"));
        Assert.Equal("UI_Dress/Design_Hat02", h.Do("picture Design_Hat.myDesignList[1]"));
        Assert.Equal("UI_Icon/Point1", h.Do("picture Design_Hat.imageDesignPoint[0]"));

        // A locked design stays pressable: the window tells what the brand's price asks.
        h.Press("ShowHat_01");
        Assert.True(h.Visible("uiMakeWindow"));
    }

    /// <summary>
    /// Slots count from 1 and the list from 0, hence the added 1, which makes the result comparable
    /// with WearNum.
    /// </summary>
    private static int[] ShownSlots(Harness.GameHarness h, PartCategory category) =>
        [.. Enumerable.Range(0, DesignPanel.Slots).Where(i => h.Shown($"Design_{category}.myDesignList[{i}]")).Select(i => i + 1)];
}
