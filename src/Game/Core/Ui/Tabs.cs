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
    /// A chip: an optional icon and a caption on a white surface edged in its hue. With a selected name it
    /// carries the selected overlay under its content: the hue's wash, the outline, a check on the corner.
    /// </summary>
    public static Button Chip(string name, string caption, string op, Rgba hue, float w, string? icon = null, string? selectedName = null, Rgba? wash = null, string? captionName = null)
    {
        var chip = new Button(name, op)
        {
            Style = ButtonStyle.Plain,
            Fill = Rgba.White.WithAlpha(235),
            Outline = hue,
            CornerRadius = 20,
        }.Sized(w, ChipHeight);
        if (selectedName is not null)
        {
            var overlay = chip.Add(new Image(selectedName) { Fill = wash ?? Palette.Blush, Outline = hue, CornerRadius = 20 }.At(0, 0, w, ChipHeight));
            overlay.Add(UiKit.Picture(selectedName + "Check", Marks.CanMakePicture, w - 22, -8, 28, 28));
        }

        var textX = 0f;
        if (icon is not null)
        {
            chip.Add(UiKit.Picture(name + "Icon", icon, 6, 12, 36, 36));
            textX = 42;
        }

        var style = icon is null ? TextStyle.Label.Centred() : TextStyle.Small.Bold().Centred();
        chip.Add(UiKit.Text(captionName ?? name + "Caption", caption, textX, 0, w - textX - (icon is null ? 0 : 4), ChipHeight, style));
        return chip;
    }
}
