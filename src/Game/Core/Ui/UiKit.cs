using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// The house style for building layouts in code: every screen makes its panels, buttons and labels
/// here, so they share one look (rounded surfaces, pill buttons, the palette and the type sizes).
/// </summary>
public static class UiKit
{
    public const float CanvasWidth = 1280;
    public const float CanvasHeight = 720;
    public const float Margin = 24;

    public static class TextSize
    {
        public const int Title = 40;
        public const int Heading = 30;
        public const int Body = 24;
        public const int Label = 20;
        public const int Small = 16;
    }

    public static T At<T>(this T e, float x, float y, float w, float h)
        where T : Element
    {
        e.X = x;
        e.Y = y;
        e.Width = w;
        e.Height = h;
        return e;
    }

    public static T Hidden<T>(this T e)
        where T : Element
    {
        e.Shown = false;
        return e;
    }

    public static T With<T>(this T e, Action<T> set)
        where T : Element
    {
        set(e);
        return e;
    }

    public static T Holding<T>(this T e, params Element[] children)
        where T : Element
    {
        foreach (var c in children)
        {
            e.Add(c);
        }

        return e;
    }

    /// <summary>Sets the size and leaves the position to a placement helper (<see cref="Place"/>).</summary>
    public static T Sized<T>(this T e, float w, float h)
        where T : Element
    {
        e.Width = w;
        e.Height = h;
        return e;
    }

    /// <summary>The button Enter and Space press on its panel (once the panel has been in sight a moment).</summary>
    public static Button AsDefault(this Button b)
    {
        b.Role |= KeyRole.Default;
        return b;
    }

    /// <summary>The button Escape presses on its panel: no, close, cancel.</summary>
    public static Button AsCancel(this Button b)
    {
        b.Role |= KeyRole.Cancel;
        return b;
    }

    /// <summary>The screen's way back (or its leave question), pressed by Escape when no panel answers it.</summary>
    public static Button AsBack(this Button b)
    {
        b.Role |= KeyRole.Back;
        return b;
    }

    /// <summary>A key of its own ("1".."9", or a key beside the conventions).</summary>
    public static Button OnKey(this Button b, string key)
    {
        b.Hotkey = key;
        return b;
    }

    /// <summary>An invisible grouping element.</summary>
    public static Element Group(string name, float x = 0, float y = 0, float w = CanvasWidth, float h = CanvasHeight) =>
        new Element(name).At(x, y, w, h);

    /// <summary>A raised rounded surface (cream by default) with the soft shadow.</summary>
    public static Element Card(string name, float x, float y, float w, float h, Rgba? fill = null) =>
        new Element(name)
        {
            Fill = fill ?? Palette.Cream,
            CornerRadius = 24,
            Shadow = true,
            Outline = (fill ?? Palette.Cream).Darker(0.12f),
            BlocksTouches = true,
        }.At(x, y, w, h);

    /// <summary>A raised rounded surface of a tone, with the soft shadow.</summary>
    public static Element Card(string name, float x, float y, float w, float h, Tone tone) =>
        Card(name, x, y, w, h, tone.Fill).With(c => c.Outline = tone.Edge);

    /// <summary>A flat rounded surface of a tone (no shadow, no touch blocking): a backing, a badge, a strip.</summary>
    public static Element Surface(string name, float x, float y, float w, float h, Tone tone, float radius = 24) =>
        new Element(name) { Fill = tone.Fill, Outline = tone.Edge, CornerRadius = radius }.At(x, y, w, h);

    /// <summary>A full-screen picture behind everything else.</summary>
    public static Image Background(string name, string picture) =>
        new Image(name, picture).At(0, 0, CanvasWidth, CanvasHeight);

    public static Image Picture(string name, string? picture, float x, float y, float w, float h) =>
        new Image(name, picture).At(x, y, w, h);

    public static Label Text(string name, string text, float x, float y, float w, float h, int size = TextSize.Body, TextAlign align = TextAlign.Left, Rgba? color = null, bool bold = false) =>
        new Label(name, text)
        {
            FontSize = size,
            Align = align,
            Color = color ?? Palette.Ink,
            Bold = bold,
        }.At(x, y, w, h);

    /// <summary>A label in a named style, placed by <see cref="At"/> or a placement helper.</summary>
    public static Label Text(string name, string text, TextStyle style) => style.Apply(new Label(name, text));

    /// <summary>A label in a named style: <c>UiKit.Text("textTitle", "옷장", 0, 20, 640, 48, TextStyle.Heading)</c>.</summary>
    public static Label Text(string name, string text, float x, float y, float w, float h, TextStyle style) =>
        Text(name, text, style).At(x, y, w, h);

    /// <summary>A pill button placed by <see cref="At"/> or a placement helper; its height sets its roundness when it is sized.</summary>
    public static Button Button(string name, string text, string? op, ButtonStyle style = ButtonStyle.Primary, int size = TextSize.Body) =>
        Button(name, text, 0, 0, 0, 0, op, style, size);

    /// <summary>A pill button: rose with near-white text (primary) or cream with rose text (secondary).</summary>
    public static Button Button(string name, string text, float x, float y, float w, float h, string? op, ButtonStyle style = ButtonStyle.Primary, int size = TextSize.Body) =>
        new Button(name, op)
        {
            Text = text,
            Style = style,
            FontSize = size,
            TextColor = style == ButtonStyle.Secondary ? Palette.Rose : Palette.NearWhite,
            CornerRadius = h / 2,
        }.At(x, y, w, h);

    /// <summary>A button that is its picture (an icon, a cell); no surface of its own.</summary>
    public static Button PictureButton(string name, string? picture, float x, float y, float w, float h, string? op) =>
        new Button(name, op)
        {
            Picture = picture,
            Style = ButtonStyle.Plain,
        }.At(x, y, w, h);

    /// <summary>A labelled icon button of a hub menu: icon above, caption below, on a soft round tile.</summary>
    public static Button MenuButton(string name, string caption, string icon, float x, float y, string op)
    {
        var button = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Cream.WithAlpha(235),
            CornerRadius = 28,
            Shadow = true,
        }.At(x, y, 112, 112);
        button.Add(Picture(name + "Icon", "UI_Icon/" + icon, 24, 10, 64, 64));
        button.Add(Text(name + "Caption", caption, 0, 76, 112, 30, TextSize.Small, TextAlign.Center, Palette.Ink, bold: true));
        return button;
    }

    /// <summary>
    /// The stand-in of a menu entry not open yet: the entry's icon greyed under a padlock, its name, and a short
    /// hint of what opens it. It is a button, so pressing it can tell the whole condition.
    /// </summary>
    public static Button LockedMenuButton(string name, string caption, string icon, string hint, float x, float y, string op)
    {
        var tile = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = Palette.Grey.WithAlpha(240),
            Outline = Palette.Grey.Darker(0.15f),
            CornerRadius = 28,
        }.At(x, y, 112, 112);
        tile.Add(new Image(name + "Icon", "UI_Icon/" + icon) { KeepAspect = true, Tint = new Rgba(255, 255, 255, 110) }.At(28, 6, 56, 56));
        tile.Add(Marks.Lock(name + "Mark", 0, 0, 36).Corner(112, 2));
        tile.Add(Text(name + "Caption", caption, 0, 60, 112, 24, TextStyle.Small.Bold().OnDark().Centred()));
        var pill = tile.Add(Surface(name + "HintPill", 6, 84, 100, 22, Tone.Butter, radius: 11));
        pill.Add(Text(name + "Hint", hint, 0, 0, 100, 22, TextStyle.Small.Bold().Centred().OneLine()));
        return tile;
    }

    /// <summary>
    /// A modal message: a 40 % ink veil over the whole canvas that takes every touch, holding a centred
    /// 640×360 card. Children go on the returned card; the veil is its parent.
    /// </summary>
    public static (Element Veil, Element Card) Modal(string veilName, string cardName, float w = 640, float h = 360)
    {
        var veil = new Element(veilName)
        {
            Fill = Palette.Ink.WithAlpha(102),
            Modal = true,
            AnimateAppear = false,
        }.At(0, 0, CanvasWidth, CanvasHeight);
        var card = Card(cardName, (CanvasWidth - w) / 2, (CanvasHeight - h) / 2, w, h);
        card.AnimateAppear = true;
        veil.Add(card);
        return (veil, card);
    }

    /// <summary>A modal with one message label and one button (a <see cref="Dialogs.Notice"/> with its names given).</summary>
    public static Element Message(string panelName, string textName, string text, string buttonName, string buttonText, string op) =>
        Dialogs.Notice(panelName, text, new DialogButton(buttonText, op, buttonName), textName: textName);

    /// <summary>A currency pill: icon and number on a soft surface.</summary>
    public static Element Pill(string name, string icon, string textName, float x, float y, float w = 168)
    {
        var pill = new Element(name)
        {
            Fill = Palette.Cream.WithAlpha(240),
            CornerRadius = 22,
            Outline = Palette.Blush,
        }.At(x, y, w, 44);
        pill.Add(Picture(name + "Icon", "UI_Icon/" + icon, 6, 4, 36, 36));
        pill.Add(Text(textName, "0", 46, 0, w - 58, 44, TextSize.Label, TextAlign.Right, Palette.Ink, bold: true));
        return pill;
    }
}
