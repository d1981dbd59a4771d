/*
 * Builds the element tree of the achievement screen and then registers the controllers that drive
 * it. The two sides meet only through strings: element names match controller fields or lookups,
 * and each button carries the name of the operation it runs, so a rename here needs the same
 * rename there. AchievementManager swaps the category page, the list page and the five list
 * panels, while each list controller works on the rows of its own panel. Pages and popups are laid
 * on the same area, and the controllers decide which of them is visible.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Achievements.Screens;

/// <summary>
/// The achievements: a category page with the five lists (and the brand collection, the brand
/// completion page) as big tiles, the list page as one large card, and the reward popups above all.
/// </summary>
public sealed class AchievementScreen : ScreenDefinition
{
    private const float CardX = 90;
    private const float CardY = 80;
    private const float CardW = 1100;
    private const float CardH = 612;
    /// <summary>
    /// Leaves 40 on each side of the card: 1100 - 80 = 1020, with the panels placed at x = 40.
    /// </summary>
    private const float RowW = CardW - 80;

    public override string Name => ScreenNames.Achievement;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgAchievement", "Bg/Achievement"));
        TopBar.AddTo(root, clock: false, diamonds: true);

        root.Add(CategoryPage());
        root.Add(ListPage());
        // Sits on the root and not in the category page, so hiding that page does not hide it;
        // ShowList and CloseAchievementListUI switch it themselves.
        root.Add(UiKit.Button("btnBackToHome", "◀ 홈으로", UiKit.Margin, 10, 160, 44, "GoHome", ButtonStyle.Secondary, UiKit.TextSize.Label).AsBack());
        root.Add(BrandCollection());
        // One popup serves the three counter lists. Each looks it up from the root and throws if
        // the name is missing or occurs twice.
        root.Add(CashPopup());
        // Both dress popups hold elements named rewardDress[0] to rewardDress[5]. That works
        // because a list searches for them inside its own popup, so only the popup names have to
        // be unique on the screen.
        root.Add(DressPopup("uiRewardStoryDress", "스토리 의상 세트를 받았습니다!", "CloseRewardStoryDressUI"));
        root.Add(DressPopup("uiRewardMakeDress", "브랜드 완성 세트를 받았습니다!", "CloseRewardMakeDressUI"));

        screen.Controller<MyGoldInfo>();
        screen.Controller<MyCashInfo>();
        screen.Controller<SceneManager>();
        // Takes no panel name, because its fields span both pages and the popups.
        screen.Controller<AchievementManager>();
        // The panel name limits each list to its own rows. All five panels repeat names such as
        // btnReward[0] and textProgress[0], so without it a list could not tell its rows from
        // another's.
        screen.Controller<AchievementLife>("panelAchievementLife");
        screen.Controller<AchievementFreePlay>("panelAchievementFreePlay");
        screen.Controller<AchievementPartTime>("panelAchievementPartTime");
        screen.Controller<AchievementSchoolLife>("panelAchievementSchoolLife");
        screen.Controller<AchievementMake>("panelAchievementMake");
        screen.Controller<AchieveDressManager>("uiAchieveDress");
    }

    private static Element CategoryPage()
    {
        var page = UiKit.Group("uiAchievementCategory");
        var banner = UiKit.Card("achievementBanner", 340, 76, 600, 96, Palette.Cream.WithAlpha(240));
        banner.Add(UiKit.Text("textAchievementHeading", "업적", 0, 8, 600, 48, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        banner.Add(UiKit.Text("textAchievementHint", "목표를 이루면 보상을 받을 수 있어요.", 0, 56, 600, 30, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        page.Add(banner);

        (string Op, string Mark, string Caption, string Hint, string Icon)[] tiles =
        [
            ("ShowLife", "iconCheckLife", "생활", "잠자기 횟수", "Sleep"),
            ("ShowFreePlay", "iconCheckFreePlay", "대결", "코디 대결 승리", "Menu_Battle"),
            ("ShowPartTime", "iconCheckPartTime", "아르바이트", "아이스크림 판매", "Menu_Job"),
            ("ShowSchoolLife", "iconCheckSchoolLife", "과제", "스토리 장 클리어", "Menu_Story"),
            ("ShowMake", "iconCheckMake", "제작", "브랜드 완성", "Menu_Make"),
            ("OpenAchieveDress", "", "브랜드 컬렉션", "완성 세트 미리보기", "Menu_Achievement"),
        ];
        // Three tiles and two gaps take 3 * 300 + 2 * 40 = 980, and the rest of the canvas width
        // is split evenly on both sides.
        const float w = 300, h = 200, gapX = 40, gapY = 36;
        var left = (UiKit.CanvasWidth - ((3 * w) + (2 * gapX))) / 2;
        for (var i = 0; i < tiles.Length; i++)
        {
            var t = tiles[i];
            // The remainder gives the column and the integer quotient the row: tile 4 lands in
            // column 1, row 1, at x = left + 340 and y = 210 + 236 = 446.
            var x = left + ((i % 3) * (w + gapX));
            var y = 210 + ((i / 3) * (h + gapY));
            // The first five Op values must equal "Show" plus a list's Name, which is how
            // AchievementManager publishes them.
            var tile = new Button("btn" + t.Op, t.Op)
            {
                Style = ButtonStyle.Plain,
                Fill = i == 5 ? Palette.Butter.WithAlpha(245) : Palette.Cream.WithAlpha(245),
                CornerRadius = 32,
                Shadow = true,
                Outline = Palette.Blush,
            }.At(x, y, w, h);
            tile.Add(UiKit.Picture("tileIcon" + Decimal(i), "UI_Icon/" + t.Icon, (w - 96) / 2, 18, 96, 96).With(p => p.KeepAspect = true));
            tile.Add(UiKit.Text("tileCaption" + Decimal(i), t.Caption, 0, 118, w, 40, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
            tile.Add(UiKit.Text("tileHint" + Decimal(i), t.Hint, 0, 158, w, 28, UiKit.TextSize.Small, TextAlign.Center, Palette.Rose, bold: true));
            // The brand collection tile has an empty Mark, as it is no achievement list and
            // AchievementManager keeps no mark for it.
            if (t.Mark.Length > 0)
            {
                // Placed at x = 244, flush with the tile's right edge and 8 above its top. The
                // manager hides it at set-up and shows it again if the list has something to
                // claim.
                tile.Add(new Image(t.Mark, "UI_Icon/New") { KeepAspect = true }.At(w - 56, -8, 56, 56));
            }

            page.Add(tile);
        }

        return page;
    }

    private static Element ListPage()
    {
        var page = UiKit.Group("uiAchievementList");
        var card = UiKit.Card("achievementListCard", CardX, CardY, CardW, CardH);
        // Empty until ShowList writes the chosen list's Title. The row titles are named
        // textTitle[0] and up, so they do not clash with this one.
        card.Add(UiKit.Text("textTitle", "", 0, 14, CardW, 52, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Button("btnCloseAchievementList", "닫기", CardW - 40 - 120, 16, 120, 52, "CloseAchievementListUI", ButtonStyle.Secondary, UiKit.TextSize.Label).AsCancel());
        // The five panels share one spot on the card, and ShowList hides them all before showing
        // one. The icon is chosen here, apart from the list's Currency, so the two must be changed
        // together: Life pays Cash, FreePlay Cloth, PartTime Gold.
        card.Add(CounterPanel("panelAchievementLife", "UI_Icon/Cash"));
        card.Add(CounterPanel("panelAchievementFreePlay", "UI_Icon/Cloth"));
        card.Add(CounterPanel("panelAchievementPartTime", "UI_Icon/Gold"));
        // Dress panels need the list's data because their captions are written once at build time;
        // counter rows get their texts later from ShowText.
        card.Add(DressPanel("panelAchievementSchoolLife", AchievementLists.SchoolLife));
        card.Add(DressPanel("panelAchievementMake", AchievementLists.Make));
        page.Add(card);
        return page;
    }

    private static Element CounterPanel(string name, string rewardIcon)
    {
        // Four rows and three gaps take 4 * 116 + 3 * 14 = 506, which from y = 86 ends at 592
        // inside the card's 612.
        const float rowH = 116, gap = 14;
        var panel = UiKit.Group(name, 40, 86, RowW, (4 * rowH) + (3 * gap));
        // The row count must cover Levels, which is 4 in each counter list: ShowTextProgress
        // indexes the button and label of every level and would run past the end with fewer rows.
        for (var i = 0; i < 4; i++)
        {
            var n = Decimal(i);
            var row = new Element(name + "Row" + n) { Fill = i % 2 == 0 ? Palette.Blush.WithAlpha(110) : Palette.Lilac.WithAlpha(110), CornerRadius = 24 }
                .At(0, i * (rowH + gap), RowW, rowH);
            // Takes the full row height, since the PartTime titles contain a line break and need
            // two lines.
            row.Add(UiKit.Text("textTitle[" + n + "]", "", 28, 0, 520, rowH, UiKit.TextSize.Body, TextAlign.Left, Palette.Ink, bold: true));
            var reward = new Element("rewardPill" + n) { Fill = Palette.Cream, CornerRadius = 28 }.At(570, (rowH - 56) / 2, 190, 56);
            reward.Add(UiKit.Picture("rewardIcon" + n, rewardIcon, 10, 6, 44, 44).With(p => p.KeepAspect = true));
            reward.Add(UiKit.Text("textCount[" + n + "]", "", 60, 0, 116, 56, UiKit.TextSize.Body, TextAlign.Right, Palette.Ink, bold: true));
            row.Add(reward);
            // Starts at x = 1020 - 28 - 200 = 792, clear of the reward pill that ends at 570 + 190
            // = 760.
            row.Add(ClaimButton(i, RowW - 28 - 200, (rowH - 64) / 2, 200, 64));
            panel.Add(row);
        }

        return panel;
    }

    private static Element DressPanel(string name, AchievementListRules list)
    {
        // Two cells and one gap fill the row width exactly: 2 * 500 + 20 = 1020. The height allows
        // three rows, enough for six levels; more would run below the panel.
        const float cellW = 500, cellH = 150, gapX = 20, gapY = 14;
        var panel = UiKit.Group(name, 40, 86, RowW, (3 * cellH) + (2 * gapY));
        for (var i = 0; i < list.Levels; i++)
        {
            var n = Decimal(i);
            // Cells fill left to right, then down: index 3 is column 1, row 1, at x = 520 and y =
            // 164. The colour therefore alternates by column here.
            var cell = new Element(name + "Cell" + n) { Fill = i % 2 == 0 ? Palette.Blush.WithAlpha(110) : Palette.Lilac.WithAlpha(110), CornerRadius = 24 }
                .At((i % 2) * (cellW + gapX), (i / 2) * (cellH + gapY), cellW, cellH);
            // RowCaptions and SetNames need at least Levels entries, or the build fails with an
            // index out of range.
            cell.Add(UiKit.Text("rowCaption" + n, list.RowCaptions[i], 20, 12, 280, 32, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
            cell.Add(UiKit.Text("rowSetName" + n, "‘" + list.SetNames[i] + "’ 세트", 20, 44, 280, 28, UiKit.TextSize.Small, TextAlign.Left, Palette.Rose, bold: true));
            // Left empty here; the list controller fills it with the pictures of the level's set
            // when it is created. It ends at x = 290, before the claim button at 310.
            cell.Add(new Element("rowDress[" + n + "]").At(20, 78, 270, 62));
            cell.Add(ClaimButton(i, cellW - 20 - 170, (cellH - 60) / 2, 170, 60));
            panel.Add(cell);
        }

        return panel;
    }

    /// <summary>A level's claim button (its label is the progress text) and the claimed mark in its place.</summary>
    private static Element ClaimButton(int level, float x, float y, float w, float h)
    {
        // The level parameter counts from 0, as the element names do, while operations count from
        // 1: 2 gives btnReward[2], btnComplete[2] and GetReward03.
        var n = Decimal(level);
        var group = UiKit.Group("claim" + n, x, y, w, h);
        var button = UiKit.Button("btnReward[" + n + "]", "", 0, 0, w, h, "GetReward0" + Decimal(level + 1));
        // A child of the button, so it disappears with it once the level is claimed.
        // ShowTextProgress replaces the starting text during set-up if the goal is already
        // reached.
        button.Add(UiKit.Text("textProgress[" + n + "]", "미완료", 0, 0, w, h, UiKit.TextSize.Body, TextAlign.Center, Palette.NearWhite, bold: true));
        group.Add(button);
        // Covers the same rectangle as the button. ShowTextProgress hides one and shows the other,
        // so the row keeps its layout after a claim.
        var done = new Element("btnComplete[" + n + "]") { Fill = Palette.Mint, CornerRadius = h / 2, Outline = Palette.Mint.Darker(0.12f) }.At(0, 0, w, h);
        done.Add(UiKit.Picture("completeIcon" + n, "UI_Icon/Check", 18, (h - 40) / 2, 40, 40));
        done.Add(UiKit.Text("completeText" + n, "받기 완료", 56, 0, w - 70, h, UiKit.TextSize.Label, TextAlign.Center, Palette.Ink, bold: true));
        group.Add(done);
        return group;
    }

    /// <summary>The currency reward: the three currencies' icons on one spot, the paid one alone shown.</summary>
    private static Element CashPopup() =>
        Dialogs.Notice(
            "uiRewardCash",
            "",
            new DialogButton("확인", "CloseRewardCashUI", "btnCloseRewardCash"),
            heading: "보상을 받았습니다!",
            textName: "textRewardCash",
            textStyle: TextStyle.Body.Bold().Centred(),
            headingName: "textRewardCashHeading",
            art: [Dialogs.Icon("iconCash", "UI_Icon/Cash", 100), Dialogs.Icon("iconGold", "UI_Icon/Gold", 100), Dialogs.Icon("iconMaterial01", "UI_Icon/Cloth", 100)]);

    /// <summary>A set reward: the six possible sets' pictures on one spot, the claimed one alone shown.</summary>
    private static Element DressPopup(string name, string heading, string closeOp) =>
        Dialogs.Notice(
            name,
            "옷장에서 새 옷을 입어 볼 수 있어요.",
            new DialogButton("확인", closeOp, name + "Close"),
            heading: heading,
            w: 760,
            h: 500,
            textName: name + "Note",
            art: [.. Enumerable.Range(0, 6).Select(i => new Element("rewardDress[" + Decimal(i) + "]").Sized(640, 250))]);

    private static Element BrandCollection()
    {
        // Covers the whole canvas as a modal layer and starts hidden. Its preview, reward notice
        // and intro are added inside it, so they belong to the element given to
        // AchieveDressManager.
        var page = new Element("uiAchieveDress") { Fill = Palette.Cream.WithAlpha(200), Modal = true }.At(0, 0, UiKit.CanvasWidth, UiKit.CanvasHeight).Hidden();
        var card = UiKit.Card("achieveDressCard", CardX, CardY, CardW, CardH);
        card.Add(UiKit.Text("textAchieveDressTitle", "브랜드 컬렉션", 0, 14, CardW, 52, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Text("textAchieveDressHint", "브랜드의 제작 의상을 모두 만들면 완성 세트를 받을 수 있어요.", 0, 66, CardW, 30, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink));
        card.Add(UiKit.Button("btnCloseAchieveDress", "닫기", CardW - 40 - 120, 16, 120, 52, "CloseAchieveDress", ButtonStyle.Secondary, UiKit.TextSize.Label).AsCancel());
        // Three buttons and two gaps take 3 * 320 + 2 * 30 = 1020, so left is 40 on the 1100 wide
        // card.
        const float w = 320, h = 220, gapX = 30, gapY = 30;
        var left = (CardW - ((3 * w) + (2 * gapX))) / 2;
        // Six matches the length of both BrandSets arrays, which are indexed in step.
        for (var i = 0; i < 6; i++)
        {
            var n = Decimal(i);
            // Index 5 runs ShowDress06 and sits at x = 740, y = 370, so the second row ends at 590
            // within the card.
            var button = new Button("btnBrand[" + n + "]", "ShowDress0" + Decimal(i + 1))
            {
                Style = ButtonStyle.Plain,
                Fill = Palette.Blush.WithAlpha(150),
                CornerRadius = 28,
                Shadow = true,
            }.At(left + ((i % 3) * (w + gapX)), 120 + ((i / 3) * (h + gapY)), w, h);
            button.Add(UiKit.Picture("brandIcon" + n, "UI_Icon/Brand0" + Decimal(i + 1), (w - 110) / 2, 16, 110, 110).With(p => p.KeepAspect = true));
            button.Add(UiKit.Text("brandName[" + n + "]", BrandSets.BrandNames[i], 0, 132, w, 40, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
            button.Add(UiKit.Text("brandSetName" + n, "‘" + BrandSets.Names[i] + "’", 0, 174, w, 30, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose, bold: true));
            button.Add(new Image("brandCheck[" + n + "]", "UI_Icon/New") { KeepAspect = true }.At(w - 56, -8, 56, 56));
            var complete = new Image("iconComplete[" + n + "]", "UI_Icon/Cleared") { KeepAspect = true }.At((w - 44) / 2, 128, 44, 44);
            button.Add(complete);
            card.Add(button);
        }

        page.Add(card);

        // Contents go on the card, but it is the veil that is added to the page further down.
        var (previewVeil, preview) = UiKit.Modal("uiShowSetDress", "uiShowSetDressCard", 760, 520);
        preview.Add(UiKit.Text("textSetDressName", "", 0, 22, 760, 48, UiKit.TextSize.Title, TextAlign.Center, Palette.Rose, bold: true));
        for (var i = 0; i < 6; i++)
        {
            // The six sets' holders share one spot, so they are meant to be seen one at a time.
            preview.Add(new Element("setDress[" + Decimal(i) + "]").At(60, 84, 640, 270));
        }

        var incomplete = new Image("imageIncompleteBrand", "UI_Icon/Lock") { KeepAspect = true }.At(100, 368, 48, 48);
        // A child of the lock picture, so the two show and hide together.
        incomplete.Add(UiKit.Text("textIncompleteBrand", "아직 이 브랜드를 완성하지 못했어요.", 56, 0, 520, 48, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        preview.Add(incomplete);
        for (var i = 0; i < 6; i++)
        {
            // One button per brand on the same spot, each with its brand's number in the
            // operation: index 0 runs GetReward01. It spans x 400 to 640 beside the close button's
            // 120 to 360, leaving 120 free at either side of the 760 wide card.
            preview.Add(UiKit.Button("btnGetReward[" + Decimal(i) + "]", "받기", 400, 428, 240, 64, "GetReward0" + Decimal(i + 1)).AsDefault());
        }

        preview.Add(UiKit.Button("btnCloseShowSetDress", "닫기", 120, 428, 240, 64, "CloseShowSetDressUI", ButtonStyle.Secondary).AsCancel());
        page.Add(previewVeil);

        page.Add(Dialogs.Notice(
            "uiReward",
            "완성 세트를 받았습니다!\n옷장에서 새 옷을 입어 볼 수 있어요.",
            new DialogButton("확인", "CloseRewardUI", "btnCloseReward"),
            textName: "textReward",
            art: Dialogs.Icon("iconReward", "UI_Icon/Cleared", 80)));
        page.Add(Dialogs.Notice(
            "uiIntro",
            "한 브랜드의 제작 의상을 모두 만들면\n그 브랜드의 완성 세트를 받을 수 있어요.\n브랜드를 눌러 세트를 미리 볼 수 있어요.",
            new DialogButton("알겠어요", "CloseIntro", "btnCloseIntro"),
            heading: "브랜드 컬렉션",
            textName: "textIntro",
            headingName: "textIntroTitle"));
        return page;
    }
}
