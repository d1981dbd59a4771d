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
        notice.Add(UiKit.Text("textLoseTime", text, 0, 0, 300, 40, TextStyle.Small.Bold().Centred()));
        return notice;
    }

    /// <summary>Two big cards, cloth or gold, each showing what it pays.</summary>
    public static Element Choice(string materialText, string goldText)
    {
        var (veil, card) = UiKit.Modal("uiChoice", "uiChoiceCard", 720, 420);
        card.Add(UiKit.Text("textChoiceTitle", "보상을 하나 골라 주십시오", 0, 24, 720, 44, TextStyle.Heading));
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
        button.Add(UiKit.Text(textName, text, 0, 156, 260, 100, TextStyle.Heading.Ink()));
        return button;
    }

    /// <summary>The reward received, with the button that leads on.</summary>
    public static Element GetReward(string nextText, string nextOp) =>
        Dialogs.Notice(
            "uiGetReward",
            "",
            new DialogButton(nextText, nextOp, "btnRewardNext"),
            textName: "textRewardComment",
            textStyle: TextStyle.Body.Bold().Centred(),
            escapeCloses: false,
            art: [Dialogs.Icon("iconRewardMaterial", "UI_Icon/Cloth", 120), Dialogs.Icon("iconRewardGold", "UI_Icon/Gold", 120), Dialogs.Icon("iconRewardGift", "UI_Icon/Menu_Store", 120)]);

    /// <summary>The leave question: leaving keeps the hours spent and pays nothing. Enter and Escape both stay.</summary>
    public static Element Exit(string question, string leaveText, string leaveOp, string stayText) =>
        Dialogs.Confirm(
            "uiExitStudyPlay",
            question,
            new DialogButton(leaveText, leaveOp, "btnExitLeave"),
            new DialogButton(stayText, "CloseExitStudyPlay", "btnExitStay"),
            risky: true,
            textName: "textExitStudyPlay");

    /// <summary>A centred message card with a heading, a text and the one button that starts or goes on.</summary>
    public static Element Notice(string name, string heading, string text, string buttonText, string op, float h = 360) =>
        Dialogs.Notice(name, text, new DialogButton(buttonText, op), heading, h: h, escapeCloses: false);
}
