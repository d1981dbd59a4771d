using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// Tabs and chips. A tab is a rounded button that shows which view is chosen: blush with rose text when
/// selected, white with ink text otherwise (<see cref="Select"/>). A chip is a small filter button edged
/// in its hue; when it carries a selected overlay (a washed surface with a check), the controller shows
/// the overlay of the chosen chip.
/// </summary>
public static class Tabs
{
    public const float ChipHeight = 60;

    /// <summary>A tab of a tab bar; place it with a row (<see cref="Place.Row(Element, float, float, float, Element[])"/>).</summary>
    public static Button Tab(string name, string text, string op, float w = 160, float h = 56, bool selected = false) =>
        Select(new Button(name, op) { Text = text, FontSize = UiKit.TextSize.Label, CornerRadius = 24 }.Sized(w, h), selected);

    /// <summary>Paints a tab as chosen or not.</summary>
    public static Button Select(Button tab, bool selected)
    {
        tab.Style = ButtonStyle.Plain;
        tab.Fill = selected ? Palette.Blush : Rgba.White.WithAlpha(235);
        tab.Outline = selected ? Palette.Rose : Palette.Blush;
        tab.TextColor = selected ? Palette.Rose : Palette.Ink;
        return tab;
    }

    /// <summary>
    /// A chip: an optional icon and a caption on a white surface edged in its hue. With a selected overlay
    /// (<see cref="ChipNames.Selected"/>) it carries under its content the hue's wash, the outline and a check on
    /// the corner, which the controller shows on the chosen chip.
    /// </summary>
    public static Button Chip(string name, string caption, string op, Rgba hue, float w, string? icon = null, Rgba? wash = null, ChipNames? names = null)
    {
        var n = names ?? new ChipNames();
        var chip = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = Rgba.White.WithAlpha(235),
            Outline = hue,
            CornerRadius = 20,
        }.Sized(w, ChipHeight);
        if (n.Selected is { } selected)
        {
            var overlay = chip.Add(new Image(selected) { Fill = wash ?? Palette.Blush, Outline = hue, CornerRadius = 20 }.At(0, 0, w, ChipHeight));
            overlay.Add(UiKit.Picture(n.Check ?? selected + "Check", Marks.CanMakePicture, w - 22, -8, 28, 28));
        }

        if (icon is null)
        {
            chip.Add(UiKit.Text(n.Caption ?? name + "Caption", caption, 0, 0, w, ChipHeight, TextStyle.Label.Centred()));
            return chip;
        }

        chip.Add(UiKit.Picture(n.Icon ?? name + "Icon", icon, 6, 12, 36, 36));
        chip.Add(UiKit.Text(n.Caption ?? name + "Caption", caption, 42, 0, w - 46, ChipHeight, TextStyle.Small.Bold().Centred()));
        return chip;
    }
}

/// <summary>The names of a chip's parts, where a screen names them itself; a selected name gives the chip its overlay.</summary>
public sealed record ChipNames(string? Caption = null, string? Icon = null, string? Selected = null, string? Check = null);
