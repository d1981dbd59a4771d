using RunwayDays.Game.Core.Ui;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.School.Screens;

/// <summary>The panels the two school screens share: the spent-hours notice, the reward choice and the reward received.</summary>
internal static class SchoolLayout
{
    public static readonly Rgba Wood = Rgba.Hex("#C8A27A");
    public static readonly Rgba WoodDark = Rgba.Hex("#A9825C");

    /// <summary>The notice under the clock that the lesson or the assignment took six hours.</summary>
    public static Element LoseTime(string text)
    {
        var notice = new Element("uiLoseTime") { Fill = Palette.Butter, CornerRadius = 20, Shadow = true }.At(UiKit.Margin, 62, 300, 40);
        notice.Add(UiKit.Text("textLoseTime", text, 0, 0, 300, 40, UiKit.TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        return notice;
    }

    /// <summary>Two big cards, cloth or gold, each showing what it pays.</summary>
    public static Element Choice(string materialText, string goldText)
    {
        var (veil, card) = UiKit.Modal("uiChoice", "uiChoiceCard", 720, 420);
        card.Add(UiKit.Text("textChoiceTitle", "보상을 하나 골라 주세요", 0, 24, 720, 44, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(ChoiceCard("btnChoiceMaterial", "ChoiceMaterial", "UI_Icon/Cloth", materialText, "옷감\n0", 70, Palette.Lilac));
        card.Add(ChoiceCard("btnChoiceGold", "ChoiceGold", "UI_Icon/Gold", goldText, "골드\n0", 390, Palette.Butter));
        return veil;
    }

    private static Button ChoiceCard(string name, string op, string icon, string textName, string text, float x, Rgba fill)
    {
        var button = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = fill,
            CornerRadius = 24,
            Shadow = true,
            Outline = fill.Darker(0.15f),
        }.At(x, 96, 260, 280);
        button.Add(UiKit.Picture(name + "Icon", icon, 70, 24, 120, 120));
        button.Add(UiKit.Text(textName, text, 0, 156, 260, 100, UiKit.TextSize.Heading, TextAlign.Center, Palette.Ink, bold: true));
        return button;
    }

    /// <summary>The reward received, with the button that leads on.</summary>
    public static Element GetReward(string nextText, string nextOp)
    {
        var (veil, card) = UiKit.Modal("uiGetReward", "uiGetRewardCard");
        card.Add(UiKit.Picture("iconRewardMaterial", "UI_Icon/Cloth", 260, 36, 120, 120));
        card.Add(UiKit.Picture("iconRewardGold", "UI_Icon/Gold", 260, 36, 120, 120));
        card.Add(UiKit.Text("textRewardComment", "", 40, 168, 560, 80, UiKit.TextSize.Body, TextAlign.Center, Palette.Ink, bold: true));
        card.Add(UiKit.Button("btnRewardNext", nextText, 190, 268, 260, 64, nextOp).With(b => b.Hotkey = "Enter"));
        return veil;
    }

    /// <summary>The leave question: leaving keeps the hours spent and pays nothing.</summary>
    public static Element Exit(string question, string leaveText, string leaveOp, string stayText)
    {
        var (veil, card) = UiKit.Modal("uiExitStudyPlay", "uiExitStudyPlayCard");
        card.Add(UiKit.Text("textExitStudyPlay", question, 40, 36, 560, 200, UiKit.TextSize.Body, TextAlign.Center));
        card.Add(UiKit.Button("btnExitLeave", leaveText, 80, 264, 220, 64, leaveOp, ButtonStyle.Secondary));
        card.Add(UiKit.Button("btnExitStay", stayText, 340, 264, 220, 64, "CloseExitStudyPlay").With(b => b.Hotkey = "Escape"));
        return veil;
    }

    /// <summary>A centred message card with a heading, a text and one button.</summary>
    public static Element Notice(string name, string heading, string text, string buttonText, string op, float h = 360)
    {
        var (veil, card) = UiKit.Modal(name, name + "Card", 640, h);
        card.Add(UiKit.Text(name + "Heading", heading, 0, 26, 640, 48, UiKit.TextSize.Heading, TextAlign.Center, Palette.Rose, bold: true));
        card.Add(UiKit.Text(name + "Text", text, 40, 84, 560, h - 180, UiKit.TextSize.Body, TextAlign.Center));
        card.Add(UiKit.Button(name + "Button", buttonText, 200, h - 92, 240, 64, op).With(b => b.Hotkey = "Enter"));
        return veil;
    }
}
