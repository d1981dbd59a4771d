/*
 * Lays out the ending's dress-up corner and runs it with two controllers. The screen gives its
 * buttons operation names, and the controllers publish operations under those names:
 * EndingCategoryManager swaps the category card for a part's panel and back, while
 * EndingCharacterManager changes the figure. Each change is also written to a shared HandOver,
 * which the closing scene reads to dress Sora for the photo. The order of Parts ties together the
 * panels, the figure's groups and the HandOver slots, so a change to it must be carried through
 * all of them.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Story.Ending;

/// <summary>
/// The ending's dress-up corner: Sora on the avatar's figure in the last chapter's set, with two other
/// chapter sets to try part by part. Nothing chosen here is saved.
/// </summary>
public sealed class EndingClosetScreen : ScreenDefinition
{
    /// <summary>The corner's seven parts, in the order of its panels 1 … 7 (0 is no panel).</summary>
    public static readonly PartCategory[] Parts =
        [PartCategory.Hair, PartCategory.Top, PartCategory.Bottom, PartCategory.Socks, PartCategory.Shoes, PartCategory.Hat, PartCategory.Bag];

    /// <summary>Option 0, 1 and 2 of each part: the sets of chapters 6, 5 and 4, by wear position.</summary>
    public static readonly Dictionary<PartCategory, int[]> Looks = new()
    {
        [PartCategory.Hair] = [74, 62, 52],
        [PartCategory.Top] = [83, 71, 59],
        [PartCategory.Bottom] = [62, 54, 44],
        [PartCategory.Socks] = [38, 33, 27],
        [PartCategory.Shoes] = [69, 58, 49],
        [PartCategory.Hat] = [53, 46, 39],
        [PartCategory.Bag] = [54, 46, 36],
    };

    public override string Name => ScreenNames.EndingCloset;

    public override void Build(ScreenBuilder screen)
    {
        var root = screen.Root;
        root.Add(UiKit.Background("bgEndingCloset", "Bg/Closet"));
        root.Add(new Element("imageCornerShadow") { Fill = Palette.Ink.WithAlpha(26), CornerRadius = 9 }.At(200, 672, 120, 18));
        root.Add(AvatarFigure.Looks("character", 100, 90, Looks));
        root.Add(UiKit.Button("btnGoToEndingHome", "돌아가기", UiKit.Margin, 12, 160, 56, "GoToEndingHome", ButtonStyle.Primary, UiKit.TextSize.Label).AsBack());

        var category = root.Add(UiKit.Card("uiCategory", 440, 84, 816, 612, Tone.Cream));
        category.Add(UiKit.Text("textEndingCategoryTitle", "취임식에 입을 옷을 골라 봐요", 0, 20, 816, 52, TextStyle.Heading));
        for (var i = 0; i < Parts.Length; i++)
        {
            var part = Parts[i];
            // Four tiles go in the first row and three in the second. Hat, with i = 5, lands in
            // column 1 of row 1: x = 48 + 184 = 232, y = 96 + 160 = 256.
            var tile = new Button("btnGoTo" + part, "GoTo" + part)
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
            }.At(48 + (i % 4 * 184), 96 + (i / 4 * 160), 168, 144);
            tile.Add(UiKit.Picture("iconGoTo" + part, "UI_Icon/Cat_" + part, 48, 14, 72, 72));
            tile.Add(UiKit.Text("textGoTo" + part, WardrobeText.CategoryName(part), 0, 94, 168, 36, TextStyle.Label.Centred()));
            category.Add(tile);
        }

        category.Add(UiKit.Button("btnGoToNone", "그대로 둘래요", "GoToNone", ButtonStyle.Secondary).Sized(260, 64).CentredAcross(816, 430));
        category.Add(UiKit.Button("btnResetDress", "처음 옷으로", "ResetDress", ButtonStyle.Secondary).Sized(260, 64).CentredAcross(816, 512));

        // This card has the same rectangle as the category card, so the controller shows one and
        // hides the other.
        var area = root.Add(UiKit.Card("uiDressPanel", 440, 84, 816, 612, Tone.Cream));
        // The bound is inclusive because panel 0 has no part: seven parts make panels 0 to 7.
        for (var p = 0; p <= Parts.Length; p++)
        {
            area.Add(DressPanel(p));
        }

        root.Add(UiKit.Button("uiGoToCategory", "부위 고르기", 464, 100, 180, 56, "GoToCategory", ButtonStyle.Secondary, UiKit.TextSize.Label).AsCancel());

        screen.BackTo(ScreenNames.EndingHome);
        screen.Controller<EndingCategoryManager>();
        screen.Controller<EndingCharacterManager>("character");
    }

    /// <summary>Panel p: the part's two alternatives (panel 0 is the empty one).</summary>
    private static Element DressPanel(int p)
    {
        // The index in the name is the one GoToPanel compares with, so panel p must keep the name
        // dressPanels[p].
        var panel = UiKit.Group("dressPanels[" + Decimal(p) + "]", 0, 0, 816, 612);
        if (p == 0)
        {
            panel.Add(UiKit.Text("textDressPanelNone", "지금 옷이 마음에 들어요!\n다른 부위도 골라 볼까요?", 0, 200, 816, 120, TextStyle.Body.Centred()));
            return panel;
        }

        var part = Parts[p - 1];
        panel.Add(UiKit.Text("textDressPanel" + part, WardrobeText.CategoryName(part), 0, 90, 816, 52, TextStyle.Heading));
        // Option 0 gets no button here; the player returns to it through ResetDress, which resets
        // every part at once.
        for (var n = 1; n <= 2; n++)
        {
            // The name doubles as the operation, such as "Hair01", and must match what
            // EndingCharacterManager publishes. For Hair, n = 1 shows the picture of wear position
            // 62.
            var option = part + "0" + Decimal(n);
            var cell = new Button("btn" + option, option)
            {
                Style = ButtonStyle.Plain,
                Fill = Rgba.White,
                Outline = Palette.Blush,
                CornerRadius = 28,
                Shadow = true,
            }.At(n == 1 ? 168 : 448, 170, 200, 240);
            cell.Add(new Image("picture" + option, "UI_Dress/" + DressIds.PictureName(part, Looks[part][n])) { KeepAspect = true }.At(20, 16, 160, 160));
            // The captions depend only on n, so column 1 of Looks must hold one set for every
            // part, and column 2 the other.
            cell.Add(UiKit.Text("text" + option, n == 1 ? "누아르 로즈" : "메이플 로드", 0, 184, 200, 40, TextStyle.Label.Centred()));
            panel.Add(cell);
        }

        return panel;
    }
}

/// <summary>The corner's category list and its panels.</summary>
public sealed class EndingCategoryManager : GameController
{
    private Element uiCategory = null!;
    private Element uiDressPanel = null!;
    private Button uiGoToCategory = null!;
    private Element[] dressPanels = null!;

    /// <summary>
    /// The index is the panel number. After "None" the names must follow Parts in spelling and
    /// order, since the tiles call "GoTo" + part.
    /// </summary>
    public static readonly string[] PanelNames = ["None", "Hair", "Top", "Bottom", "Socks", "Shoes", "Hat", "Bag"];

    protected override void Create()
    {
        RegisterInstance();
        foreach (var panel in dressPanels)
        {
            panel.Hide();
        }

        uiDressPanel.Hide();
        uiGoToCategory.Hide();
        // Opening the corner is enough to set this flag, even if nothing is changed;
        // EndingHomeManager reads it to show the story button instead of the locked text.
        Save.SetInt(StoryKeys.EndingCloset, 1);
    }

    protected override void PublishOperations(OperationTable ops)
    {
        for (var p = 0; p < PanelNames.Length; p++)
        {
            // A for loop's variable is shared by its lambdas; without this copy every button would
            // pass the final value, 8.
            var panel = p;
            ops.Add("GoTo" + PanelNames[p], () => GoToPanel(panel));
        }
    }

    /// <summary>GoToHair … GoToBag, and GoToNone for panel 0.</summary>
    public void GoToPanel(int panel)
    {
        uiDressPanel.Show();
        uiCategory.Hide();
        uiGoToCategory.Show();
        for (var p = 0; p < dressPanels.Length; p++)
        {
            dressPanels[p].SetShown(p == panel);
        }
    }

    [Op]
    public void GoToCategory()
    {
        uiDressPanel.Hide();
        uiCategory.Show();
        uiGoToCategory.Hide();
    }

    [Op]
    public void GoToEndingHome() => Navigator.SwitchTo(ScreenNames.EndingHome);
}

/// <summary>The corner's figure: seven part groups found by name, option 0 the starting look; the choices are written nowhere.</summary>
public sealed class EndingCharacterManager : GameController
{
    /// <summary>
    /// Filled in Create in the order of Parts, so a part's index there finds its group here.
    /// </summary>
    [NotFromLayout] private Element[] groups = [];

    /// <summary>The class-wide look chosen last, by part (0 … 2): the closing scene's photo wears it. Never saved.</summary>
    public sealed class HandOver
    {
        /// <summary>
        /// Slots follow Parts. The zeros mean the starting look, which the closing scene uses if
        /// the corner has not run since launch.
        /// </summary>
        public int[] options = new int[7];
    }

    protected override void Create()
    {
        RegisterInstance();
        // A missing group stops the screen here with its name instead of leaving a null for Shown
        // to hit later.
        groups = EndingClosetScreen.Parts.Select(p => Scope.Child(DressIds.Name(p)) ?? throw new InvalidOperationException($"the figure has no '{p}' group")).ToArray();
        // This also zeroes the HandOver, so choices from an earlier visit do not carry over.
        ResetDress();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        for (var i = 0; i < EndingClosetScreen.Parts.Length; i++)
        {
            var part = EndingClosetScreen.Parts[i];
            ops.Add(part + "01", () => Show(part, 1));
            ops.Add(part + "02", () => Show(part, 2));
        }
    }

    /// <summary>Every part back to option 0.</summary>
    [Op]
    public void ResetDress()
    {
        foreach (var part in EndingClosetScreen.Parts)
        {
            Show(part, 0);
        }
    }

    /// <summary>The option of a part shown now.</summary>
    public int Shown(PartCategory part)
    {
        // A category outside Parts gives index -1, and the lookup throws.
        var group = groups[Array.IndexOf(EndingClosetScreen.Parts, part)];
        // A child's position in its group is its option number; the first visible child wins, and
        // -1 means none is visible.
        for (var i = 0; i < group.Children.Count; i++)
        {
            if (group.Children[i].Shown)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Changes the figure and the HandOver together so that the photo matches what was last seen
    /// here. Show(Top, 2) stores 2 in options[1], and the closing scene then takes Looks[Top][2],
    /// position 59.
    /// </summary>
    private void Show(PartCategory part, int option)
    {
        AvatarFigure.ShowLook(Scope, part, option);
        Statics.Get<HandOver>().options[Array.IndexOf(EndingClosetScreen.Parts, part)] = option;
    }
}
