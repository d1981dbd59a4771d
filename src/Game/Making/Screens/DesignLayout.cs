/*
 * Builds the design book page of the workshop and ties a controller to each panel on it. Page lays
 * a category bar above a hint area, then stacks one panel per entry of DesignManager.PanelOrder on
 * that same area and ends with the locked-category notice. PlacePanels walks the same order and
 * reaches the panels by PanelName, so the position in PanelOrder is what joins a tile, a panel and
 * a controller. MakeScreen.Build adds the page to the root before it calls PlacePanels.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;
using static RunwayDays.Game.Making.Screens.MakeLayout;

namespace RunwayDays.Game.Making.Screens;

/// <summary>The design book page: the twelve-category bar across the top (six behind grade locks) and one panel per category below.</summary>
internal static class DesignLayout
{
    /// <summary>
    /// Tiles are 100 high and sit 9 below the bar's edge, so 9 + 100 + 9 gives 118. Change it
    /// together with tileH in Page.
    /// </summary>
    private const float BarH = 118;
    private const float PanelTop = Top + BarH + 12;

    public const string PageName = "uiDesign";

    /// <summary>
    /// Panel 3 becomes "designPanel[3]". Panel names its card and PlacePanels attaches the
    /// controller through this one method, which keeps the two in step.
    /// </summary>
    public static string PanelName(int panel) => Index("designPanel", panel);

    public static Element Page()
    {
        var page = UiKit.Group(PageName);
        var bar = page.Add(Surface("uiDesignBar", UiKit.Margin, Top, UiKit.CanvasWidth - (2 * UiKit.Margin), BarH, Palette.Cream, shadow: false));
        const float tileW = 94, tileH = 100, gap = 7;
        // Centres the row in the bar. Twelve tiles take 12 * 94 + 11 * 7 = 1205, and half of what
        // remains goes on the left.
        var left = (bar.Width - ((DesignManager.PanelCount * tileW) + ((DesignManager.PanelCount - 1) * gap))) / 2;
        for (var p = 0; p < DesignManager.PanelCount; p++)
        {
            var category = DesignManager.PanelOrder[p];
            var x = left + (p * (tileW + gap));
            // The result is -1 for a category without a lock; otherwise it is the position in
            // LockedCategories, which numbers both of that category's tiles.
            var lockIndex = Array.IndexOf(DesignManager.LockedCategories, category);
            // A lockable category gets a numbered name, categoryActive[i], that pairs with
            // categoryLocked[i]; the others are named after their category. The lock tile takes
            // the same rectangle, so the two are alternatives for one place in the bar.
            bar.Add(Tile(p, category, lockIndex >= 0 ? Index("categoryActive", lockIndex) : "btnDesign" + DressIds.Name(category), x, 9, tileW, tileH));
            if (lockIndex >= 0)
            {
                bar.Add(LockTile(lockIndex, category, x, 9, tileW, tileH));
            }
        }

        var areaW = UiKit.CanvasWidth - (2 * UiKit.Margin);
        var areaH = Bottom - PanelTop;
        var hint = page.Add(Surface("imageDefault", UiKit.Margin, PanelTop, areaW, areaH, Palette.Cream, shadow: false));
        string[] samples = ["Design_Hair02", "Design_Top03", "Design_Bottom02", "Design_Shoes03", "Design_Hat02"];
        for (var k = 0; k < samples.Length; k++)
        {
            hint.Add(UiKit.Picture("imageDefaultSample" + Decimal(k), "UI_Dress/" + samples[k], 236 + (k * 156), 70, 136, 136));
        }

        hint.Add(UiKit.Text("textDefault", "만들고 싶은 옷의 종류를 위에서 골라 보세요.\n디자인을 누르면 바로 만들 수 있어요.", 0, 240, areaW, 90, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        hint.Add(UiKit.Text("textDefaultLock", "자물쇠가 걸린 종류는 학년이 오르면 열려요.", 0, 336, areaW, 36, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose));

        // The panels share the hint's rectangle and are added after it, so a visible panel takes
        // the hint's place.
        for (var p = 0; p < DesignManager.PanelCount; p++)
        {
            page.Add(Panel(p, areaW, areaH));
        }

        page.Add(Dialogs.Notice("uiNotOpenCategory", "", new DialogButton("확인", "CloseNotOpenCategory", "btnCloseNotOpenCategory"),
            textName: "textNotOpenCategory", art: Dialogs.Icon("iconNotOpenCategory", Marks.LockPicture, 64)));
        return page;
    }

    /// <summary>Places each panel controller on its panel, where its grid, point icons and sort buttons live.</summary>
    public static void PlacePanels(ScreenBuilder screen)
    {
        for (var p = 0; p < DesignManager.PanelCount; p++)
        {
            // The controller type comes from the category and the element name from the index, so
            // both must use the same p.
            screen.Controller(DesignPanels.TypeOf(DesignManager.PanelOrder[p]), PanelName(p));
        }
    }

    private static Button Tile(int panel, PartCategory category, string name, float x, float y, float w, float h)
    {
        var word = DressIds.Name(category);
        var tile = new Button(name, "Goto" + word + "Panel")
        {
            Style = ButtonStyle.Plain,
            Fill = Rgba.White.WithAlpha(235),
            Outline = Palette.Blush,
            CornerRadius = 20,
        }.At(x, y, w, h);
        // Numbered by panel, not by lock, so the index follows PanelOrder for locked and unlocked
        // categories alike.
        tile.Add(new Image(Index("catecoryChoice", panel)) { Fill = Palette.Blush, Outline = Palette.Rose, CornerRadius = 20 }.At(0, 0, w, h));
        tile.Add(UiKit.Picture("iconDesign" + word, "UI_Icon/Cat_" + word, (w - 52) / 2, 8, 52, 52));
        tile.Add(UiKit.Text("textDesign" + word, MakingText.CategoryName(category), 0, 62, w, 32, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        return tile;
    }

    private static Button LockTile(int lockIndex, PartCategory category, float x, float y, float w, float h)
    {
        var word = DressIds.Name(category);
        // The element name counts from 0 and the operation from 1: lock 0 is categoryLocked[0] and
        // runs LockedIcon01.
        var tile = new Button(Index("categoryLocked", lockIndex), "LockedIcon0" + Decimal(lockIndex + 1))
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Grey.WithAlpha(120),
            Outline = Palette.Grey,
            CornerRadius = 20,
        }.At(x, y, w, h);
        tile.Add(UiKit.Picture("iconDesignLocked" + word, "UI_Icon/Cat_" + word, (w - 52) / 2, 8, 52, 52).With(p => p.Tint = new Rgba(255, 255, 255, 110)));
        tile.Add(Marks.Lock("iconDesignPadlock" + word, 0, 0, 32).Corner(w));
        // The grade shown is derived from the lock's position: lock 0 reads grade 2 and lock 5
        // reads grade 7. Reordering LockedCategories therefore changes the grades players see.
        tile.Add(UiKit.Text("textDesignLocked" + word, Decimal(lockIndex + 2) + "학년", 0, 62, w, 32, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        return tile;
    }

    /// <summary>A category's panel: its name and three sort buttons, and the grid of its ten design buttons.</summary>
    private static Element Panel(int panel, float w, float h)
    {
        var category = DesignManager.PanelOrder[panel];
        var word = DressIds.Name(category);
        var card = Surface(PanelName(panel), UiKit.Margin, PanelTop, w, h, Palette.Cream, shadow: false);
        card.Add(UiKit.Picture("iconDesignPanel" + word, "UI_Icon/Cat_" + word, 20, 12, 52, 52));
        card.Add(UiKit.Text("textDesignPanel" + word, MakingText.CategoryName(category) + " 디자인", 80, 12, 360, 52, UiKit.TextSize.Heading, TextAlign.Left, Palette.Ink, bold: true));
        string[][] sorts = [["전체", word + "_SortAll"], ["기본 라인", word + "_Sort01"], ["고급 라인", word + "_Sort02"]];
        const float sortW = 150, sortGap = 10;
        for (var k = 0; k < sorts.Length; k++)
        {
            // Places the buttons from the right edge, 20 in. The last starts at w - 170, the
            // middle one at w - 330 and the first at w - 490.
            var x = w - 20 - ((sorts.Length - k) * sortW) - ((sorts.Length - 1 - k) * sortGap);
            // Sort buttons are numbered across the whole page, three to a panel: panel 2, button 1
            // is sortBtn[7]. The factor 3 has to equal the length of sorts.
            card.Add(Tabs.Tab(Index("sortBtn", (3 * panel) + k), sorts[k][0], sorts[k][1], sortW, 52, selected: k == 0).At(x, 12, sortW, 52));
        }

        const float cell = 160, gap = 16;
        var grid = new ScrollGrid("Grid_" + word) { CellWidth = cell, CellHeight = cell, Gap = gap, Columns = 5 };
        // Exactly five cells with four gaps, 864, plus the grid's padding on both sides. A change
        // to Columns needs the same change here.
        var gridW = (5 * cell) + (4 * gap) + (2 * grid.Padding);
        grid.At((w - gridW) / 2, 76, gridW, h - 88);
        for (var k = 1; k <= DesignPanel.Slots; k++)
        {
            var n = k.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
            var button = new Button("design" + word + n, "Show" + word + "_" + n) { Style = ButtonStyle.Plain }.At(0, 0, cell, cell);
            // Buttons count from 01 but point icons from 0, so the button ending in 01 carries
            // imageDesignPoint[0]. These icon names repeat in each panel, so a lookup must stay
            // inside one panel.
            button.Add(new Image(Index("imageDesignPoint", k - 1)).At(8, 110, 44, 44));
            grid.Add(button);
        }

        // Starts hidden, as the grid is built with its full set of buttons. The name textEmpty is
        // the same in each panel, so it too must be looked up within its own panel.
        card.Add(UiKit.Text("textEmpty", "이 종류의 디자인은 모두 만들었어요!", 12, 160, w - 24, 60, UiKit.TextSize.Body, TextAlign.Center, Palette.Grey.Darker(0.25f)).Hidden());
        card.Add(grid);
        return card;
    }
}
