using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Core.Ui;

/// <summary>The shared top-bar groups: currencies on the right, the clock on the left. Every screen places the same ones.</summary>
public static class Displays
{
    public const float PillWidth = 168;
    public const float PillGap = 10;
    public const float GoldInfoWidth = (3 * PillWidth) + (2 * PillGap);
    /// <summary>As wide as the others: ten digits, the most a count can have, fit every pill.</summary>
    public const float CashWidth = PillWidth;

    /// <summary>Gold, cloth and ribbons (`uiGoldInfo` with `textMyGold`, `textMyMaterial01`, `textMyMaterial02`), right-aligned in the top bar.</summary>
    public static Element GoldInfo(float right = UiKit.CanvasWidth - UiKit.Margin, float y = 10)
    {
        const float w = PillWidth, gap = PillGap;
        var group = UiKit.Group("uiGoldInfo", right - (3 * w) - (2 * gap), y, (3 * w) + (2 * gap), 44);
        group.Add(UiKit.Pill("pillGold", "Gold", "textMyGold", 0, 0, w));
        group.Add(UiKit.Pill("pillCloth", "Cloth", "textMyMaterial01", w + gap, 0, w));
        group.Add(UiKit.Pill("pillRibbon", "Ribbon", "textMyMaterial02", 2 * (w + gap), 0, w));
        return group;
    }

    /// <summary>Diamonds (`textMyCash`), placed by the screen.</summary>
    public static Element CashInfo(float x, float y = 10) =>
        UiKit.Pill("uiCashInfoPill", "Cash", "textMyCash", x, y, CashWidth);

    /// <summary>The clock (`textTime`) and week day (`textWeek`), top left.</summary>
    public static Element Clock(float x = UiKit.Margin, float y = 10)
    {
        var group = new Element("uiClock")
        {
            Fill = Palette.Cream.WithAlpha(240),
            CornerRadius = 22,
            Outline = Palette.Blush,
        }.At(x, y, 210, 44);
        group.Add(UiKit.Text("textTime", "오전 8:00", 16, 0, 120, 44, UiKit.TextSize.Label, TextAlign.Left, Palette.Ink, bold: true));
        group.Add(UiKit.Text("textWeek", "(월)", 136, 0, 60, 44, UiKit.TextSize.Label, TextAlign.Left, Palette.Rose, bold: true));
        return group;
    }
}
