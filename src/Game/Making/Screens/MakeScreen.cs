/*
 * Lays out the whole workshop screen and registers the controllers that run it. Build first
 * creates the element tree: background, workshop group with the brand cards and catalogues, design
 * book page, then the dialogs that lie over them. It then attaches controllers, some to the screen
 * as a whole and some to a named element. The two halves meet through names, so element names,
 * their bracketed indexes and the operation names given to buttons act as a contract. Brands are
 * numbered from 1 in operations and wrapper names, but from 0 inside brackets.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;
using static RunwayDays.Game.Making.Screens.MakeLayout;

namespace RunwayDays.Game.Making.Screens;

/// <summary>
/// The workshop: the brand cards (each in its brand's colours) and the design book on the first page; a
/// brand's catalogue with its filter bar on the left and the item grid on the right; the design book's
/// category bar and panels; and over them the make window, the refusal, the making panel and the success panel.
/// </summary>
public sealed class MakeScreen : ScreenDefinition
{
    /// <summary>
    /// Used for the card loop, the catalogue loop and the controller loop, so cards, wrappers and
    /// controllers stay equal in number.
    /// </summary>
    private const int Brands = SelectBrandManager.BrandCount;

    public override string Name => ScreenNames.Make;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        // Added first so that the pages and dialogs are drawn over it.
        root.Add(UiKit.Background("bgWorkshop", "Bg/Workshop"));

        // The workshop's own pages; the design book beside them names its lock icons the same way the brand cards do.
        var workshop = root.Add(UiKit.Group(WorkshopName));
        AddTopBar(workshop);
        workshop.Add(SelectPage());
        var group = workshop.Add(UiKit.Group("uiGroupBrand"));
        // Counts from 1 because Catalogue, WrapperName and the brand looks take the brand number,
        // not an index.
        for (var b = 1; b <= Brands; b++)
        {
            group.Add(Catalogue(b));
        }

        root.Add(DesignLayout.Page());
        // The dialogs are added after both pages, as siblings of them, so they can cover the
        // workshop and the design book alike. Putting one inside the workshop group would tie its
        // visibility to that group.
        root.Add(MakeWindow());
        root.Add(Dialogs.Notice("uiDoNotMake", "", new DialogButton("확인", "CloseDoNotMake", "btnCloseDoNotMake"), textName: "textDoNotMake"));
        root.Add(MakingPanel());
        root.Add(SuccessPanel());

        screen.Controller<MyGoldInfo>();
        screen.Controller<SceneManager>();
        // Attached to the workshop group rather than the root, because the design book's lock
        // tiles also use names of the form categoryLocked[i]. The narrower scope keeps those apart
        // from the brand cards' locks.
        screen.Controller<SelectBrandManager>(WorkshopName);
        for (var b = 1; b <= Brands; b++)
        {
            // Making.Brands is qualified because the constant Brands in this class hides the
            // type's simple name. The wrapper name must match the one Catalogue gave the same
            // brand.
            screen.Controller(Making.Brands.TypeOf(b), WrapperName(b));
        }

        screen.Controller<MakeManager>();
        screen.Controller<MakeCountManager>();
        screen.Controller<DesignManager>(DesignLayout.PageName);
        // Comes after DesignLayout.Page() has been added to the root, since the panels these
        // controllers are placed on are made there.
        DesignLayout.PlacePanels(screen);
        screen.BackTo(ScreenNames.Home);
    }

    /// <summary>
    /// Shared by the group and the SelectBrandManager registration in Build, so a rename reaches
    /// both.
    /// </summary>
    private const string WorkshopName = "uiWorkshop";

    private static string WrapperName(int brand) => "uiBrand0" + Decimal(brand);

    private static void AddTopBar(Element root)
    {
        TopBar.AddTo(root, clock: false);
        // This group and uiBackToSelect occupy the same rectangle and both hold a button marked as
        // back. They are separate groups so that one can be shown in place of the other: home from
        // the first page, brand selection from a catalogue.
        var back = root.Add(UiKit.Group("btnBack", UiKit.Margin, 12, 160, 56));
        back.Add(UiKit.Button("btnGoHome", "홈으로", 0, 0, 160, 56, "GoHome", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());
        var toSelect = root.Add(UiKit.Group("uiBackToSelect", UiKit.Margin, 12, 160, 56));
        toSelect.Add(UiKit.Button("btnBackToSelect", "브랜드 선택", 0, 0, 160, 56, "BackToSelect", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());
        root.Add(UiKit.Text("textMakeTitle", "의상 제작실", 200, 12, 300, 56, TextStyle.Heading.Ink().Left()));
    }

    /// <summary>The first page: six brand cards in two rows and the design book beside them.</summary>
    private static Element SelectPage()
    {
        var page = UiKit.Group("uiSelectBrand");
        var heading = page.Add(new Element("uiSelectBrandHeading") { Fill = Palette.Cream, Outline = Palette.Blush, CornerRadius = 24 }.At(UiKit.Margin + 164, Top - 4, 600, 48));
        heading.Add(UiKit.Text("textSelectBrand", "어떤 브랜드의 옷을 만들어 볼까요?", 0, 0, 600, 48, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        // The heading runs from Top - 4 for 48, so it ends at Top + 44; starting the cards at Top
        // + 56 leaves 12 between them.
        const float cardW = 296, cardH = 266, gap = 20, top = Top + 56;
        for (var i = 0; i < Brands; i++)
        {
            // The remainder picks the column and whole-number division the row. For i = 4, brand 5
            // lands in column 1, row 1: 316 right of the margin and 286 below the first row.
            page.Add(BrandCard(i + 1, UiKit.Margin + (i % 3 * (cardW + gap)), top + (i / 3 * (cardH + gap)), cardW, cardH));
        }

        // Takes the width left of the canvas after three card columns. Its height, 2 * 266 + 20 =
        // 552, lines its bottom up with the second row.
        page.Add(DesignCard(UiKit.Margin + (3 * (cardW + gap)), top, UiKit.CanvasWidth - UiKit.Margin - (UiKit.Margin + (3 * (cardW + gap))), (2 * cardH) + gap));
        return page;
    }

    private static Button BrandCard(int brand, float x, float y, float w, float h)
    {
        // Bracketed names count from 0 while the operation and text names use the brand number:
        // brand 3 is categoryBrand[2] and runs ShowBrand03.
        var i = brand - 1;
        var hue = BrandColor(brand);
        var card = new Button(Index("categoryBrand", i), "ShowBrand0" + Decimal(brand))
        {
            Style = ButtonStyle.Plain,
            Fill = BrandWash(brand),
            Outline = hue,
            CornerRadius = 28,
            Shadow = true,
        }.At(x, y, w, h);
        card.Add(UiKit.Picture("iconBrandCard" + Decimal(brand), BrandIcon(brand), (w - 92) / 2, 16, 92, 92));

        var name = card.Add(UiKit.Group(Index("categoryName", i), 0, 112, w, 70));
        name.Add(UiKit.Text("textBrandCardName" + Decimal(brand), WardrobeTextName(brand), 0, 0, w, 40, UiKit.TextSize.Heading, TextAlign.Center, hue.Darker(0.1f), bold: true));
        name.Add(UiKit.Text("textBrandCardTagline" + Decimal(brand), Tagline(brand), 0, 38, w, 28, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));

        var count = card.Add(new Element(Index("categoryCount", i)) { Fill = Rgba.White.WithAlpha(235), Outline = hue, CornerRadius = 24 }.At((w - 200) / 2, h - 70, 200, 48));
        count.Add(UiKit.Text("textMakeCountWord" + Decimal(brand), "제작", 16, 0, 60, 48, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink, bold: true));
        // The "0 / 0" is only the starting text; the indexed name lets a controller fill in the
        // real counts.
        count.Add(UiKit.Text(Index("textMakeCount", i), "0 / 0", 64, 0, 120, 48, UiKit.TextSize.Label, TextAlign.Right, hue.Darker(0.15f), bold: true));

        // Hidden at build, so the completion badge appears only once something shows it.
        var done = card.Add(UiKit.Surface(Index("iconBrandComplete", i), w - 104, 14, 90, 36, Tone.Butter, radius: 18).Hidden());
        done.Add(Marks.Star("iconBrandCompleteStar" + Decimal(brand), 6, 4, 28));
        done.Add(UiKit.Text("textBrandComplete" + Decimal(brand), "완성", 34, 0, 50, 36, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));

        // Spans 110 to 260 down the card, over the name at 112 to 182 and the count at 196 to 244.
        // Those are separate elements, so the lock text can replace them instead of being drawn
        // across them.
        var locked = card.Add(UiKit.Group(Index("categoryLocked", i), 0, 110, w, 150));
        locked.Add(Marks.Lock("iconBrandLock" + Decimal(brand), (w - 52) / 2, 4, 52));
        // The level in this text is the brand number itself, so brand 4 reads Lv.4. It is not read
        // from any unlock rule and must be kept in agreement with one by hand.
        locked.Add(UiKit.Text("textBrandLock" + Decimal(brand), "Lv." + Decimal(brand) + "부터 만들 수 있어요", 0, 62, w, 34, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        locked.Add(UiKit.Text("textBrandLockHint" + Decimal(brand), "스토리를 진행하면 열려요", 0, 96, w, 28, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));

        card.Add(Marks.New(Index("categoryNew", i), 14, 14, 44));
        return card;
    }

    private static string WardrobeTextName(int brand) => MakingText.BrandName(brand);

    private static Button DesignCard(float x, float y, float w, float h)
    {
        var card = new Button("btnShowDesign", "ShowDesign")
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Lilac,
            Outline = Palette.Lilac.Darker(0.2f),
            CornerRadius = 28,
            Shadow = true,
        }.At(x, y, w, h);
        card.Add(UiKit.Text("textDesignCardTitle", "디자인북", 0, 22, w, 44, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(UiKit.Text("textDesignCardHint", "옷의 종류로 골라 만들어요", 0, 64, w, 30, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        string[] samples = ["Design_Top01", "Design_Hair03", "Design_Shoes02", "Design_Bag04"];
        for (var k = 0; k < samples.Length; k++)
        {
            // Two columns and two rows: k = 3 gives x = 146 and y = 240. The last row ends at 352,
            // clear of the text that starts at 376.
            card.Add(UiKit.Picture("imageDesignCardSample" + Decimal(k), "UI_Dress/" + samples[k], 26 + (k % 2 * 120), 112 + (k / 2 * 128), 112, 112));
        }

        card.Add(UiKit.Text("textDesignCardMore", "모든 브랜드의 디자인이\n종류별로 모여 있어요.", 12, 376, w - 24, 64, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        // A plain element that looks like a button. The ShowDesign operation belongs to the card
        // around it, so the whole card is the press target.
        var go = card.Add(new Element("uiDesignCardGo") { Fill = Palette.Rose, CornerRadius = 28 }.At((w - 200) / 2, h - 84, 200, 56));
        go.Add(UiKit.Text("textDesignCardGo", "펼쳐 보기", 0, 0, 200, 56, UiKit.TextSize.Label, TextAlign.Center, Palette.NearWhite, bold: true));
        return card;
    }

    /// <summary>A brand's catalogue: the filter bar on the left, the grid of every row's item button on the right.</summary>
    private static Element Catalogue(int brand)
    {
        var i = brand - 1;
        var hue = BrandColor(brand);
        var wash = BrandWash(brand);
        var wrapper = UiKit.Group(WrapperName(brand));

        var bar = wrapper.Add(Surface(Index("brandCategory", i), UiKit.Margin, Top, 288, Bottom - Top, Palette.Cream, shadow: false));
        bar.Add(UiKit.Picture("iconCatalogueBrand", BrandIcon(brand), 18, 14, 64, 64));
        bar.Add(UiKit.Text("textCatalogueBrand", MakingText.BrandName(brand), 90, 14, 186, 38, UiKit.TextSize.Label, TextAlign.Left, hue.Darker(0.15f), bold: true));
        bar.Add(UiKit.Text("textCatalogueTagline", Tagline(brand), 90, 48, 186, 28, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        const float chipW = 122, chipGap = 10;
        // Each entry holds a button's operation, mark number, icon and caption. The first is the
        // unfiltered view, whose operation carries the brand number (Brand02Data for brand 2),
        // while the category operations are the same for each brand.
        var filters = new List<(string Op, int Mark, string Icon, string Caption)> { ("Brand0" + Decimal(brand) + "Data", BrandCatalogue.iconCategory_All, "Cat_All", "전체") };
        // Sorting by mark puts the chips in the order of their iconCategoryMark indexes, whatever
        // order DressIds.Scored has.
        foreach (var category in DressIds.Scored.OrderBy(c => BrandCatalogue.MarkOf(c)))
        {
            filters.Add(("Show" + DressIds.Name(category), BrandCatalogue.MarkOf(category), "Cat_" + DressIds.Name(category), MakingText.CategoryName(category)));
        }

        // The selected marker is named by the filter's mark, not its place in the list, so a
        // controller can find it from the category through BrandCatalogue.MarkOf.
        var chips = filters.Select(f => (Element)Tabs.Chip("btnFilter" + f.Icon, f.Caption, f.Op, hue, chipW, "UI_Icon/" + f.Icon, wash,
            new ChipNames(Selected: Index("iconCategoryMark", f.Mark)))).ToArray();
        // Two chips of 122 with a gap of 10 take 254; starting at 16, they end at 270 within the
        // 288 wide bar.
        bar.Grid(16, 100, 2, chipW, Tabs.ChipHeight, chipGap, 16, chips);

        // The 288 repeats the bar's width above and 16 is the space between bar and panel; widen
        // the bar and this must follow.
        const float panelX = UiKit.Margin + 288 + 16;
        var panelW = UiKit.CanvasWidth - UiKit.Margin - panelX;
        var panel = wrapper.Add(Surface(Index("brand", i), panelX, Top, panelW, Bottom - Top, Palette.Cream, shadow: false));
        panel.Add(UiKit.Text("textCatalogueHint", "만들고 싶은 옷을 눌러 보세요", 24, 10, 520, 44, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        var legend = panel.Add(UiKit.Group("uiCatalogueLegend", panelW - 360, 14, 340, 36));
        legend.Add(Marks.CanMake("iconLegendMake", 0, 2, 32));
        legend.Add(UiKit.Text("textLegendMake", "지금 만들 수 있어요", 36, 0, 180, 36, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));
        legend.Add(UiKit.Picture("iconLegendPoint", "UI_Icon/Point5", 200, 2, 32, 32));
        legend.Add(UiKit.Text("textLegendPoint", "별점", 236, 0, 100, 36, UiKit.TextSize.Small, TextAlign.Left, Palette.Ink));

        var grid = new ScrollGrid("Grid_Brand0" + Decimal(brand)) { CellWidth = CellSize, CellHeight = CellSize, Gap = CellGap };
        // n cells need n * 112 + (n - 1) * 12, so adding one gap to the room lets it divide evenly
        // by 124. A panel 900 wide gives (900 - 32 + 12) / 124 = 7.09, cut down to 7 columns.
        var columns = (int)((panelW - 32 + CellGap) / (CellSize + CellGap));
        var gridW = (columns * CellSize) + ((columns - 1) * CellGap) + (2 * grid.Padding);
        // Centres the grid on its real width, since the rounding down leaves spare room. Starting
        // at 60 and giving up 72 of the height leaves 12 free at the bottom.
        grid.At((panelW - gridW) / 2, 60, gridW, Bottom - Top - 72);
        // Builds the full capacity whatever the brand holds, so surplus cells have to be dealt
        // with when the catalogue is filled. Cell names repeat across brands and are unique only
        // within one wrapper.
        for (var row = 0; row < BrandCatalogue.Capacity; row++)
        {
            grid.Add(ItemCell(row, hue));
        }

        panel.Add(UiKit.Text("textEmpty", "이 브랜드에는 이 종류의 옷이 없어요.", 12, 220, panelW - 24, 60, UiKit.TextSize.Body, TextAlign.Center, Palette.Grey.Darker(0.25f)).Hidden());
        panel.Add(grid);
        return wrapper;
    }

    /// <summary>Item button i: the item's picture is the button's own; its point icon, can-make marker and owned badge ride on it.</summary>
    private static Button ItemCell(int row, Rgba hue)
    {
        // Rows count from 0, unlike the design book's buttons. Row 7 is cellMake07 and runs
        // ShowMake_07, while its icons use the unpadded index, as in iconPoint[7].
        var n = row.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        var cell = new Button("cellMake" + n, "ShowMake_" + n)
        {
            Style = ButtonStyle.Plain,
            Fill = null,
            Outline = hue.WithAlpha(170),
            CornerRadius = 20,
        }.At(0, 0, CellSize, CellSize);
        cell.Add(new Image(Index("iconPoint", row)).At(4, 72, 36, 36));
        cell.Add(Marks.CanMake(Index("iconMake", row), 0, 0).Corner(CellSize));
        var owned = cell.Add(new Element(Index("iconOwned", row)) { Fill = Palette.Ink.WithAlpha(200), CornerRadius = 12 }.At(56, 82, 50, 24).Hidden());
        owned.Add(UiKit.Text("textOwned" + n, "보유", 0, 0, 50, 24, UiKit.TextSize.Small, TextAlign.Center, Palette.NearWhite, bold: true));
        return cell;
    }

    /// <summary>The make window: the item in a frame on the left; its name, brand and star points, the three lines and the two buttons on the right.</summary>
    private static Element MakeWindow()
    {
        // The contents go on the card, but the veil is returned because that is the element Build
        // adds to the root.
        var (veil, card) = UiKit.Modal("uiMakeWindow", "uiMakeWindowCard", 820, 480);
        card.Add(new Element("uiMakeFrame") { Fill = Rgba.White, Outline = Palette.Blush, CornerRadius = 24 }.At(32, 32, 300, 300));
        // No picture yet: the chosen item supplies it. The offset of 62 and size of 240 leave 30
        // on each side inside the 300 wide frame at 32.
        card.Add(UiKit.Picture("imageIcon", null, 62, 62, 240, 240));
        card.Add(UiKit.Picture("imagePoint", null, 256, 256, 68, 68));
        card.Add(UiKit.Text("textMakeWindowHint", "만든 옷은 옷장에 바로 들어가요.", 32, 348, 300, 56, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));

        card.Add(UiKit.Text("textDressBrand", "", 364, 28, 424, 30, UiKit.TextSize.Small, TextAlign.Left, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textDressName", "", 364, 56, 424, 52, UiKit.TextSize.Heading, TextAlign.Left, Palette.Ink, bold: true));
        card.Add(UiKit.Text("textDressPoint", "", 364, 106, 424, 30, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink));

        var make = card.Add(UiKit.Group("uiMake", 364, 150, 424, 300));
        // Lines are 56 high and 66 apart, leaving 10 between them. The fourth name given to each
        // is the label that receives the amounts, and it does not follow the line's own name, so
        // check both before renaming.
        make.Add(MaterialLine("uiMaterialCloth", "Cloth", "옷감", "textMaterial01_Count", 0, Rgba.White, Palette.Ink));
        make.Add(MaterialLine("uiMaterialGold", "Gold", "골드", "textMaterialCost", 66, Palette.Ink, Palette.NearWhite));
        make.Add(MaterialLine("imageMaterial02", "Ribbon", "리본", "textMaterial02_Count", 132, Rgba.White, Palette.Ink));
        // Leaving the window has the cancel role and making the item the default role, so the two
        // roles lead to different operations.
        make.Add(UiKit.Button("btnBackToList", "돌아가기", 0, 224, 200, 64, "BackToList", ButtonStyle.Secondary).AsCancel());
        make.Add(UiKit.Button("btnMakeDress", "만들기", 220, 224, 200, 64, "MakeDress").AsDefault());
        return veil;
    }

    private static Element MakingPanel()
    {
        // This panel holds no button, so the player cannot dismiss it from here; the code that
        // runs the making has to close it.
        var (veil, card) = UiKit.Modal("uiMakingDress", "uiMakingDressCard", 520, 380);
        card.Add(new Effect("effectMaking", "Effect/Making") { Motion = EffectMotion.Pulse, Duration = 0.8f }.At(120, 24, 280, 280));
        card.Add(UiKit.Text("textMakingDress", "한 땀 한 땀 만드는 중이에요…", 0, 304, 520, 52, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        return veil;
    }

    private static Element SuccessPanel()
    {
        var (veil, card) = UiKit.Modal("uiMakeSuccess", "uiMakeSuccessCard", 640, 520);
        card.Add(new Effect("effectMakeSuccess", "Effect/Success") { Motion = EffectMotion.Sparkle, Duration = 2.4f }.At(180, 64, 280, 280));
        card.Add(UiKit.Text("textMakeSuccessTitle", "완성!", 0, 18, 640, 56, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        // The item and point pictures and the name below start empty and must be filled before the
        // panel is shown, or it would appear without the made item.
        card.Add(UiKit.Picture("imageMakeSuccess_Icon", null, 236, 120, 168, 168));
        card.Add(UiKit.Picture("imageMakeSuccess_Point", null, 380, 250, 60, 60));
        card.Add(UiKit.Text("textMakeSuccess_Name", "", 0, 320, 640, 48, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(UiKit.Text("textMakeSuccessHint", "옷장에서 바로 입어 볼 수 있어요!", 0, 368, 640, 34, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink));
        // With a single way out, one button takes both the default and the cancel role, and either
        // leads to CloseMakeSuccess.
        card.Add(UiKit.Button("btnCloseMakeSuccess", "확인", 220, 424, 200, 64, "CloseMakeSuccess").AsDefault().AsCancel());
        return veil;
    }
}
