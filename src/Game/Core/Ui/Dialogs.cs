using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>A dialog's button: its text, the operation it runs, and its element name when the screen names it itself.</summary>
public sealed record DialogButton(string Text, string Op, string? Name = null);

/// <summary>
/// The two modal messages of the game, one of each: a question with a yes and a no (<see cref="Confirm"/>) and
/// a message with one button (<see cref="Notice"/>). Both are a centred card over the 40 % ink veil that
/// takes every touch beneath it, and both follow the keyboard's conventions: Enter or Space presses the
/// default button, Escape the cancel button (a notice's one button is both).
/// Element names: the veil is <c>name</c>, the card <c>name + "Card"</c>, the heading <c>name + "Heading"</c>,
/// the message <c>name + "Text"</c>, the buttons <c>name + "Yes"</c>, <c>name + "No"</c> and <c>name + "Button"</c>,
/// unless the screen gives its own (<c>headingName</c>, <c>textName</c>, <see cref="DialogButton.Name"/>).
/// </summary>
public static class Dialogs
{
    public const float Width = 640;
    public const float Height = 360;
    public const float ButtonHeight = 64;

    private const float Pad = 40;
    private const float Top = 28;
    private const float IconSize = 88;

    /// <summary>
    /// A question. The yes button is the rose default on the right, the no button the cream cancel on the left.
    /// A risky question (leaving and losing something) turns it round: no stays the rose button and answers both
    /// Enter and Escape, yes is the cream one that only a tap presses.
    /// </summary>
    public static Element Confirm(
        string name,
        string question,
        DialogButton yes,
        DialogButton no,
        string? heading = null,
        bool risky = false,
        float w = Width,
        float h = Height,
        string? textName = null,
        string? headingName = null)
    {
        var (veil, card) = Card(name, heading, headingName, w, h, textName, question, null, []);
        var yesButton = UiKit.Button(yes.Name ?? name + "Yes", yes.Text, yes.Op, risky ? ButtonStyle.Secondary : ButtonStyle.Primary).Sized(PairWidth(w), ButtonHeight);
        var noButton = UiKit.Button(no.Name ?? name + "No", no.Text, no.Op, risky ? ButtonStyle.Primary : ButtonStyle.Secondary).Sized(PairWidth(w), ButtonHeight);
        if (risky)
        {
            noButton.AsDefault().AsCancel();
            card.Row(h - 96, 40, yesButton, noButton);
        }
        else
        {
            yesButton.AsDefault();
            noButton.AsCancel();
            card.Row(h - 96, 40, noButton, yesButton);
        }

        return veil;
    }

    /// <summary>
    /// A message with one button, which Enter and Space press, and Escape too unless the button starts something
    /// (<paramref name="escapeCloses"/> false: a lesson's "start" is not a way to close it). Art (an icon, a group
    /// of icons shown one at a time) stands centred above the message, in the order given.
    /// </summary>
    public static Element Notice(
        string name,
        string text,
        DialogButton button,
        string? heading = null,
        float w = Width,
        float h = Height,
        string? textName = null,
        TextStyle? textStyle = null,
        bool escapeCloses = true,
        string? headingName = null,
        params Element[] art)
    {
        var (veil, card) = Card(name, heading, headingName, w, h, textName, text, textStyle, art);
        var only = UiKit.Button(button.Name ?? name + "Button", button.Text, button.Op).Sized(Math.Min(280, w - (2 * Pad)), ButtonHeight).AsDefault();
        if (escapeCloses)
        {
            only.AsCancel();
        }

        card.Add(only.CentredAcross(w, h - 96));
        return veil;
    }

    /// <summary>An icon for a dialog's art: a picture of the dialogs' icon size.</summary>
    public static Image Icon(string name, string picture, float size = IconSize) =>
        new Image(name, picture) { KeepAspect = true }.Sized(size, size);

    /// <summary>The card of a dialog made by this kit (to add what only one screen shows).</summary>
    public static Element CardOf(Element dialog) =>
        dialog.Child(dialog.Name + "Card") ?? throw new ArgumentException($"'{dialog.Name}' is not a dialog of the kit", nameof(dialog));

    private static float PairWidth(float w) => Math.Min(240, (w - (2 * Pad) - 40) / 2);

    private static (Element Veil, Element Card) Card(string name, string? heading, string? headingName, float w, float h, string? textName, string text, TextStyle? textStyle, Element[] art)
    {
        var (veil, card) = UiKit.Modal(name, name + "Card", w, h);
        var y = Top;
        if (heading is not null)
        {
            card.Add(UiKit.Text(headingName ?? name + "Heading", heading, 0, y, w, 48, TextStyle.Heading));
            y += 56;
        }

        if (art.Length > 0)
        {
            var tallest = 0f;
            foreach (var piece in art)
            {
                card.Add(piece.CentredAcross(w, y));
                tallest = Math.Max(tallest, piece.Height);
            }

            y += tallest + 8;
        }

        var bottom = h - 96 - 8;
        card.Add(UiKit.Text(textName ?? name + "Text", text, Pad, y, w - (2 * Pad), bottom - y, textStyle ?? TextStyle.Body.Centred()));
        return (veil, card);
    }
}
