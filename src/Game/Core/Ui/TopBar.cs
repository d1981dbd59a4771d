using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>
/// The 64 px top bar of screens with a clock or a purse: the clock and week day on the left
/// (<see cref="Displays.Clock"/>), gold, cloth and ribbons on the right (<see cref="Displays.GoldInfo"/>),
/// and the diamonds, where the screen shows them, just left of the gold. The pieces keep their own names,
/// so their controllers (<c>Timeline</c>, <c>MyGoldInfo</c>, <c>MyCashInfo</c>) bind them wherever they sit.
/// </summary>
public static class TopBar
{
    public const float Height = 64;
    public const float PillY = 10;

    /// <summary>Left edge of the diamonds pill: beside the gold, cloth and ribbon pills.</summary>
    public const float CashX = UiKit.CanvasWidth - UiKit.Margin - Displays.GoldInfoWidth - 12 - Displays.CashWidth;

    /// <summary>Adds the clock and the purse (with the diamonds when asked) to a screen's root.</summary>
    public static void AddTo(Element root, bool clock = true, bool diamonds = false)
    {
        if (clock)
        {
            root.Add(Displays.Clock());
        }

        root.Add(Displays.GoldInfo());
        if (diamonds)
        {
            root.Add(Displays.CashInfo(CashX, PillY));
        }
    }
}
