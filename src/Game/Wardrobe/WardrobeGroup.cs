using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>Where a dressing screen puts the wardrobe and what it comes with.</summary>
public sealed record WardrobeOptions
{
    /// <summary>Top-left of the avatar's 320×600 frame; the default stands her on the closet's rug in the left third, feet 40 px above the bottom.</summary>
    public float AvatarX { get; init; } = 100;

    public float AvatarY { get; init; } = 90;

    /// <summary>The body under the layers ("Avatar/Body01" is the player's).</summary>
    public int Body { get; init; } = 1;

    /// <summary>The area of the category bar, the panels and the set panel: the right two thirds by default.</summary>
    public float AreaX { get; init; } = 440;

    public float AreaY { get; init; } = 84;

    public float AreaWidth { get; init; } = 816;

    public float AreaHeight { get; init; } = 612;

    /// <summary>Places <see cref="SetPointTypeManager"/>: the battle screens preselect the match's brand.</summary>
    public bool Preselect { get; init; }

    /// <summary>Places the full-screen view (<see cref="FullScreen"/>) with its two buttons.</summary>
    public bool FullScreenView { get; init; } = true;

    /// <summary>Places the photo button beside the avatar's tools (<see cref="OutfitPhotoManager"/>): the closet's.</summary>
    public bool OutfitPhoto { get; init; }

    /// <summary>The top-left button the bar shows (the closet's way home); the screen places the controller that answers it.</summary>
    public string HomeText { get; init; } = "홈으로";

    public string HomeOperation { get; init; } = "GoHome";

    /// <summary>The right edge and top of the avatar's tools (take everything off, full screen) in the top bar.</summary>
    public float ToolsRight { get; init; } = UiKit.CanvasWidth - UiKit.Margin;

    public float ToolsY { get; init; } = 12;
}

/// <summary>
/// The avatar, the twelve closet lists with their category bar, and the outfit-set panel, as one group
/// that every dressing screen places the same way: the closet, and the battles' dressing step.
/// <c>WardrobeGroup.Build(screen)</c> adds the elements under "uiWardrobe" and places the controllers.
/// </summary>
public sealed class WardrobeGroup
{
    public const string RootName = "uiWardrobe";
    public const string AvatarName = "uiAvatar";
    public const string SortPointButton = "btnSortPoint";
    public const string EmptyText = "textEmpty";
    public const string WornNameText = "textWornName";

    public const float CellSize = 112;
    public const float CellGap = 12;

    private const float ToolWidth = 150;

    private static readonly Rgba CellFill = Rgba.White.WithAlpha(235);

    private WardrobeGroup(Element root, Element avatar, Element closetUi, Element backSlot)
    {
        Root = root;
        Avatar = avatar;
        ClosetUi = closetUi;
        BackSlot = backSlot;
    }

    /// <summary>"uiWardrobe": everything of the group.</summary>
    public Element Root { get; }

    /// <summary>"uiAvatar": the layered figure.</summary>
    public Element Avatar { get; }

    /// <summary>"closetUIGroup": the closet's own controls, hidden by the set panel and the full-screen view.</summary>
    public Element ClosetUi { get; }

    /// <summary>"btnBack": hidden while the set panel is open; holds the home button.</summary>
    public Element BackSlot { get; }

    public static string PointName(string picture) => "point" + picture;

    public static string NewName(string picture) => "new" + picture;

    public static string PanelName(int index) => "dressPanel[" + index.ToString(CultureInfo.InvariantCulture) + "]";

    /// <summary>Adds the group to the screen's root and places its controllers.</summary>
    public static WardrobeGroup Build(ScreenBuilder screen, WardrobeOptions? options = null)
    {
        var o = options ?? new WardrobeOptions();
        var root = screen.Root.Add(UiKit.Group(RootName));

        root.Add(new Element("uiAvatarShadow")
        {
            Fill = Palette.Ink.WithAlpha(26),
            CornerRadius = 9,
        }.At(o.AvatarX + 100, o.AvatarY + 582, 120, 18));
        var avatar = root.Add(Figure(AvatarName, o.AvatarX, o.AvatarY, o.Body));

        var closetUi = root.Add(UiKit.Group("closetUIGroup"));
        closetUi.Add(CategoryBar(o));
        for (var i = 0; i < DressIds.ClosetOrder.Length; i++)
        {
            closetUi.Add(Panel(i, o));
        }

        closetUi.Add(UiKit.Button("uiGotoCategory", "카테고리", o.AreaX + 16, o.AreaY + 14, 148, 56, "GotoCategory", ButtonStyle.Secondary, UiKit.TextSize.Label)
            .AsCancel());
        // The avatar's own tools sit at the right of the top bar; the full-screen toggle keeps one place both ways.
        var toggleX = o.ToolsRight - ToolWidth;
        closetUi.Add(UiKit.Button("btnResetAllDress", "모두 벗기", toggleX - 12 - ToolWidth, o.ToolsY, ToolWidth, 56, "AskResetAllDress", ButtonStyle.Secondary, UiKit.TextSize.Label));
        if (o.OutfitPhoto)
        {
            closetUi.Add(UiKit.Button("btnOutfitPhoto", "사진 찍기", toggleX - (2 * (12 + ToolWidth)), o.ToolsY, ToolWidth, 56, "TakeOutfitPhoto", ButtonStyle.Secondary, UiKit.TextSize.Label));
        }

        var fullScreenSlot = closetUi.Add(UiKit.Group("uiFullScreen", toggleX, o.ToolsY, ToolWidth, 56));
        if (o.FullScreenView)
        {
            fullScreenSlot.Add(UiKit.Button("btnFullScreen", "크게 보기", 0, 0, ToolWidth, 56, "ShowFullScreen", ButtonStyle.Secondary, UiKit.TextSize.Label));
        }

        // The way home sits top-left; three controllers hide it for their own reasons, each its own wrapper.
        var back = root.Add(UiKit.Group("btnBack", UiKit.Margin, 12, 160, 56));
        var backToHome = back.Add(UiKit.Group("btnBackToHome", 0, 0, 160, 56));
        backToHome.Add(UiKit.Button("btnGoHome", o.HomeText, 0, 0, 160, 56, o.HomeOperation, ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());

        SetPanel(root, o);

        if (o.FullScreenView)
        {
            root.Add(UiKit.Button("btnCloseFullScreen", "돌아가기", toggleX, o.ToolsY, ToolWidth, 56, "CloseFullScreen", ButtonStyle.Primary, UiKit.TextSize.Label)
                .AsCancel());
        }

        var toast = root.Add(new Element("imageSuccessLoad")
        {
            Fill = Palette.Mint,
            Outline = Palette.Mint.Darker(0.15f),
            CornerRadius = 32,
            Shadow = true,
            AnimateAppear = true,
        }.At(((UiKit.Margin + 160 + toggleX - 12 - ToolWidth) / 2) - 170, o.ToolsY - 2, 340, 60));
        toast.Add(UiKit.Picture("iconSuccessLoad", "UI_Icon/Check", 18, 10, 40, 40));
        toast.Add(UiKit.Text("textSuccessLoad", "", 64, 0, 260, 60, TextStyle.Body.Bold().Centred()));

        root.Add(Dialogs.Confirm(
            "uiConfirmResetAllDress",
            "입고 있는 옷을 모두 벗을까요?",
            new DialogButton("모두 벗기", "ConfirmResetAllDress"),
            new DialogButton("취소", "CloseConfirmResetAllDress")));
        if (o.OutfitPhoto)
        {
            root.Add(Dialogs.Notice("uiPhotoSaved", "", new DialogButton("확인", "ClosePhotoSaved"), heading: "코디 사진", textName: "textPhotoSaved"));
        }

        root.Add(Dialogs.Confirm(
            "uiConfirmLoadEmptySet",
            "아직 아무것도 저장하지 않은 세트예요.\n이 세트를 입으면 지금 입은 옷을 모두 벗어요.\n그래도 입을까요?",
            new DialogButton("입기", "ConfirmLoadEmptySet"),
            new DialogButton("취소", "CloseConfirmLoadEmptySet")));

        screen.Controller<CharacterManager>(AvatarName);
        PlaceLists(screen);
        screen.Controller<CategoryManager>(RootName);
        screen.Controller<KeepSetManager>(RootName);
        screen.Controller<OutfitConfirmManager>(RootName);
        if (o.FullScreenView)
        {
            screen.Controller<FullScreen>(RootName);
        }

        if (o.Preselect)
        {
            screen.Controller<SetPointTypeManager>(RootName);
        }

        if (o.OutfitPhoto)
        {
            screen.Controller<OutfitPhotoManager>(RootName);
        }

        return new WardrobeGroup(root, avatar, closetUi, back);
    }

    /// <summary>The bodies of the avatar pictures ("Avatar/Body01" … "Avatar/Body04").</summary>
    public const int BodyCount = 4;

    /// <summary>
    /// The layered figure (<see cref="AvatarFigure"/>) with every wear position: child i of a group is wear
    /// position i; child 0 is the look with nothing worn (<see cref="NothingWornPicture"/>).
    /// A body of 0 makes the body a group of every body too (child n is body n, child 0 none), for a figure
    /// whose body changes: the battle's opponents.
    /// </summary>
    public static Element Figure(string name, float x, float y, int body)
    {
        var avatar = AvatarFigure.Frame(name, x, y, body);
        Fill(AvatarFigure.HairBack(avatar), AvatarFigure.HairBackLayer, DressIds.CountOf(PartCategory.Hair));
        if (body == 0)
        {
            Fill(avatar.Child(AvatarFigure.BodyLayer)!, AvatarFigure.BodyLayer, BodyCount);
        }

        foreach (var category in DrawOrder)
        {
            Fill(AvatarFigure.Layer(avatar, category), DressIds.Name(category), DressIds.CountOf(category));
        }

        return avatar;
    }

    /// <summary>The layers over the body, back to front.</summary>
    public static readonly PartCategory[] DrawOrder = AvatarFigure.DrawOrder;

    /// <inheritdoc cref="AvatarFigure.NothingWornPicture"/>
    public static string? NothingWornPicture(string layer) => AvatarFigure.NothingWornPicture(layer);

    private static void Fill(Element group, string layer, int count)
    {
        for (var n = 0; n <= count; n++)
        {
            group.Add(UiKit.Picture("avatar" + layer + n.ToString("00", CultureInfo.InvariantCulture), AvatarFigure.PicturePath(layer, n), 0, 0, AvatarFigure.Width, AvatarFigure.Height));
        }
    }

    private static Element CategoryBar(WardrobeOptions o)
    {
        var bar = UiKit.Card("uiCategory", o.AreaX, o.AreaY, o.AreaWidth, o.AreaHeight, Palette.Cream.WithAlpha(250));
        bar.Add(UiKit.Text("textCategoryTitle", "오늘은 어떤 옷을 입어 볼까요?", 0, 18, o.AreaWidth, 52, TextStyle.Heading));

        const int columns = 4;
        const float tileW = 180, tileH = 132, gap = 16;
        var left = (o.AreaWidth - ((columns * tileW) + ((columns - 1) * gap))) / 2;
        for (var i = 0; i < DressIds.ClosetOrder.Length; i++)
        {
            var category = DressIds.ClosetOrder[i];
            var name = DressIds.Name(category);
            var tile = new Button("btnCategory" + name, "Change" + name)
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White.WithAlpha(235),
                Outline = Palette.Blush,
                CornerRadius = 28,
            }.At(left + (i % columns * (tileW + gap)), 88 + (i / columns * (tileH + gap)), tileW, tileH);
            tile.Add(UiKit.Picture("iconCategory" + name, "UI_Icon/Cat_" + name, (tileW - 72) / 2, 12, 72, 72));
            tile.Add(UiKit.Text("textCategory" + name, WardrobeText.CategoryName(category), 0, 88, tileW, 34, TextStyle.Label.Centred()));
            tile.Add(Marks.New("dressNew[" + i.ToString(CultureInfo.InvariantCulture) + "]", tileW - 48, 6, 40));
            bar.Add(tile);
        }

        bar.Add(UiKit.Button("btnKeepMyDress", "내 코디 세트", (o.AreaWidth - 320) / 2, o.AreaHeight - 84, 320, 64, "KeepMyDress", ButtonStyle.Primary, UiKit.TextSize.Body));
        return bar;
    }

    private static Element Panel(int index, WardrobeOptions o)
    {
        var category = DressIds.ClosetOrder[index];
        var name = DressIds.Name(category);
        var hasSort = category != PartCategory.Face;
        var panel = UiKit.Card(PanelName(index), o.AreaX, o.AreaY, o.AreaWidth, o.AreaHeight, Palette.Cream);

        panel.Add(UiKit.Picture("iconPanel" + name, "UI_Icon/Cat_" + name, 180, 14, 56, 56));
        panel.Add(UiKit.Text("textPanel" + name, WardrobeText.CategoryName(category), 244, 14, 200, 56, TextStyle.Heading.Ink().Left()));
        panel.Add(UiKit.Button("takeOffBtns[" + index.ToString(CultureInfo.InvariantCulture) + "]", "벗기", o.AreaWidth - 16 - 112, 14, 112, 56, "Hide" + name, ButtonStyle.Primary, UiKit.TextSize.Label));
        if (hasSort)
        {
            panel.Add(UiKit.Button(SortPointButton, "별점 높은 순", o.AreaWidth - 16 - 112 - 12 - 168, 14, 168, 56, name + "_SortPoint", ButtonStyle.Secondary, UiKit.TextSize.Label));
            panel.Add(SortBar(index, name, o));
        }

        var gridTop = hasSort ? 152f : 84f;
        var grid = new ScrollGrid(name + "_Grid")
        {
            CellWidth = CellSize,
            CellHeight = CellSize,
            Gap = CellGap,
        };
        var columns = Math.Max(1, (int)((o.AreaWidth - 48 + CellGap) / (CellSize + CellGap)));
        var gridWidth = (columns * CellSize) + ((columns - 1) * CellGap) + (2 * grid.Padding);
        grid.At((o.AreaWidth - gridWidth) / 2, gridTop, gridWidth, o.AreaHeight - gridTop - 52);
        for (var n = 1; n <= DressIds.CountOf(category); n++)
        {
            grid.Add(ItemCell(category, n, hasSort));
        }

        panel.Add(UiKit.Text(EmptyText, "아직 가진 " + WardrobeText.CategoryName(category) + " 아이템이 없어요.", 12, gridTop + 120, o.AreaWidth - 24, 60, TextStyle.Body.Muted().Centred()).Hidden());
        panel.Add(grid);
        panel.Add(UiKit.Text(WornNameText, "", 24, o.AreaHeight - 48, o.AreaWidth - 48, 40, UiKit.TextSize.Label, TextAlign.Center, Palette.Rose, bold: true));
        return panel;
    }

    /// <summary>The sort bar: all items, then the six brands. Each chip carries its check mark under its content.</summary>
    private static Element SortBar(int index, string name, WardrobeOptions o)
    {
        var bar = UiKit.Group("sortBtns[" + index.ToString(CultureInfo.InvariantCulture) + "]", 16, 80, o.AreaWidth - 32, 64);
        const float allW = 88, brandW = 108, gap = 8;
        var x = (bar.Width - (allW + (6 * brandW) + (6 * gap))) / 2;
        for (var b = 0; b <= 6; b++)
        {
            var w = b == 0 ? allW : brandW;
            var number = b.ToString(CultureInfo.InvariantCulture);
            var op = b == 0 ? name + "_SortAll" : name + "_Sort0" + number;
            var names = new ChipNames(
                Caption: b == 0 ? "textSortAll" + name : "textSortBrand" + name + number,
                Icon: "iconSortBrand" + name + number,
                Selected: "imageCheck[" + number + "]",
                Check: "iconCheck" + name + number);
            var chip = b == 0
                ? Tabs.Chip("btnSort" + name + number, "전체", op, Palette.Rose, w, names: names)
                : Tabs.Chip("btnSort" + name + number, WardrobeText.BrandName(b), op, WardrobeText.BrandColor(b), w, "UI_Icon/Brand0" + number, WardrobeText.BrandWash(b), names);
            bar.Add(chip.At(x, 2, w, Tabs.ChipHeight));
            x += w + gap;
        }

        return bar;
    }

    /// <summary>An item cell: its picture, the star-point badge (filled by the list) and the new mark. Pressing it puts the item on.</summary>
    private static Button ItemCell(PartCategory category, int wearNum, bool withPoint)
    {
        var picture = DressIds.PictureName(category, wearNum);
        var cell = new Button("cell" + picture, picture)
        {
            Style = ButtonStyle.Plain,
            Fill = CellFill,
            Outline = Palette.Blush,
            CornerRadius = 20,
        }.At(0, 0, CellSize, CellSize);
        cell.Add(UiKit.Picture("picture" + picture, "UI_Dress/" + picture, 12, 8, 88, 88));
        if (withPoint)
        {
            cell.Add(UiKit.Picture(PointName(picture), null, 4, 72, 36, 36));
        }

        cell.Add(Marks.New(NewName(picture), 74, 4));
        return cell;
    }

    /// <summary>The worn item's cell wears the blush surface and the rose outline.</summary>
    public static void PaintCell(Element cell, bool worn)
    {
        cell.Fill = worn ? Palette.Blush : CellFill;
        cell.Outline = worn ? Palette.Rose : Palette.Blush;
    }

    /// <summary>The star-point toggle looks pressed-in (rose) while it is on.</summary>
    public static void PaintToggle(Button button, bool on)
    {
        button.Style = on ? ButtonStyle.Primary : ButtonStyle.Secondary;
        button.TextColor = on ? Palette.NearWhite : Palette.Rose;
    }

    private static void SetPanel(Element root, WardrobeOptions o)
    {
        var banner = root.Add(UiKit.Card("imageMyDressSetNum", o.AreaX + ((o.AreaWidth - 440) / 2), o.AreaY, 440, 96, Palette.Blush));
        banner.AnimateAppear = true;
        banner.Add(UiKit.Text("textDressSetTitle", "내 코디 세트", 0, 8, 440, 30, TextStyle.Label.Centred()));
        banner.Add(UiKit.Text("textDressSetNum", "세트 1", 0, 36, 440, 52, TextStyle.Title));

        var score = root.Add(UiKit.Card("panel_SetScore", o.AreaX, o.AreaY + 112, o.AreaWidth, 400, Palette.Cream.WithAlpha(240)));
        score.Add(UiKit.Text("textSetScoreTitle", "브랜드별 별점", 0, 16, o.AreaWidth, 44, TextStyle.Heading.Ink()));
        score.Add(UiKit.Text("textSetScoreHint", "코디 대결에서는 상대 브랜드의 별점만 더해져요.", 0, 56, o.AreaWidth, 28, TextStyle.Small.Centred()));
        const float tileW = 244, tileH = 124, gap = 14;
        var left = (o.AreaWidth - ((3 * tileW) + (2 * gap))) / 2;
        for (var b = 1; b <= 6; b++)
        {
            var tile = new Element("uiBrandScore" + b.ToString(CultureInfo.InvariantCulture))
            {
                Fill = WardrobeText.BrandWash(b),
                Outline = WardrobeText.BrandColor(b),
                CornerRadius = 22,
            }.At(left + ((b - 1) % 3 * (tileW + gap)), 96 + ((b - 1) / 3 * (tileH + gap)), tileW, tileH);
            tile.Add(UiKit.Picture("iconBrandScore" + b.ToString(CultureInfo.InvariantCulture), "UI_Icon/Brand0" + b.ToString(CultureInfo.InvariantCulture), 14, 34, 56, 56));
            tile.Add(UiKit.Text("textBrandName" + b.ToString(CultureInfo.InvariantCulture), WardrobeText.BrandName(b), 78, 14, tileW - 88, 36, TextStyle.Label));
            tile.Add(UiKit.Text("textBrandScore[" + (b - 1).ToString(CultureInfo.InvariantCulture) + "]", "0", 78, 50, tileW - 128, 60, TextStyle.Title.In(WardrobeText.BrandColor(b)).Right()));
            tile.Add(UiKit.Text("textBrandUnit" + b.ToString(CultureInfo.InvariantCulture), "점", tileW - 46, 62, 32, 44, TextStyle.Label));

            // On a battle screen the brand the match asks for is marked.
            tile.Add(UiKit.Surface("imageMatchBrand[" + (b - 1).ToString(CultureInfo.InvariantCulture) + "]", tileW - 112, -12, 120, 28, Tone.Rose, radius: 14).Holding(
                UiKit.Text("textMatchBrand" + b.ToString(CultureInfo.InvariantCulture), "대결 브랜드", 0, 0, 120, 28, TextStyle.Small.Bold().Centred().OnDark())));
            score.Add(tile);
        }

        score.Add(UiKit.Text("textSetHint", "", 0, 364, o.AreaWidth, 30, TextStyle.Small.Bold().Accent().Centred()));

        var buttonsY = o.AreaY + o.AreaHeight - 80;
        for (var i = 0; i < KeepSetManager.SlotCount; i++)
        {
            var n = (i + 1).ToString("00", CultureInfo.InvariantCulture);
            var index = "[" + i.ToString(CultureInfo.InvariantCulture) + "]";
            root.Add(UiKit.Button("beforeDress" + index, "이전", banner.X - 120, o.AreaY + 16, 104, 64, "BeforeSet" + n, ButtonStyle.Secondary, UiKit.TextSize.Label)
                .OnKey("1"));
            root.Add(UiKit.Button("nextDress" + index, "다음", banner.X + banner.Width + 16, o.AreaY + 16, 104, 64, "NextSet" + n, ButtonStyle.Secondary, UiKit.TextSize.Label)
                .OnKey("2"));
            root.Add(UiKit.Button("saveMyDressSet" + index, "입고 있는 옷 저장하기", o.AreaX + 24, buttonsY, (o.AreaWidth / 2) - 36, 72, "SaveMySet" + n, ButtonStyle.Secondary, UiKit.TextSize.Body));
            root.Add(UiKit.Button("loadMyDressSet" + index, "이 세트 입기", o.AreaX + (o.AreaWidth / 2) + 12, buttonsY, (o.AreaWidth / 2) - 36, 72, "AskLoadMySet" + n, ButtonStyle.Primary, UiKit.TextSize.Body));
        }

        root.Add(UiKit.Button("btnBackToCloset", "옷장으로", UiKit.Margin, 12, 160, 56, "BackToCloset", ButtonStyle.Primary, UiKit.TextSize.Label)
            .AsCancel());
    }

    private static void PlaceLists(ScreenBuilder screen)
    {
        for (var i = 0; i < DressIds.ClosetOrder.Length; i++)
        {
            var scope = PanelName(i);
            switch (DressIds.ClosetOrder[i])
            {
                case PartCategory.Hair: screen.Controller<Dress_Hair>(scope); break;
                case PartCategory.Top: screen.Controller<Dress_Top>(scope); break;
                case PartCategory.Bottom: screen.Controller<Dress_Bottom>(scope); break;
                case PartCategory.Socks: screen.Controller<Dress_Socks>(scope); break;
                case PartCategory.Shoes: screen.Controller<Dress_Shoes>(scope); break;
                case PartCategory.Hat: screen.Controller<Dress_Hat>(scope); break;
                case PartCategory.Glasses: screen.Controller<Dress_Glasses>(scope); break;
                case PartCategory.Earring: screen.Controller<Dress_Earring>(scope); break;
                case PartCategory.Necklace: screen.Controller<Dress_Necklace>(scope); break;
                case PartCategory.Hand: screen.Controller<Dress_Hand>(scope); break;
                case PartCategory.Bag: screen.Controller<Dress_Bag>(scope); break;
                case PartCategory.Face: screen.Controller<Dress_Face>(scope); break;
            }
        }
    }
}
