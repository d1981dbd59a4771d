using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Ui;
using RunwayDays.Game.Wardrobe;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.Making.Screens;

/// <summary>The pieces the workshop's pages share: the brands' looks, the cards and the chips.</summary>
internal static class MakeLayout
{
    public const float CellSize = 112;
    public const float CellGap = 12;

    /// <summary>The area under the top bar.</summary>
    public const float Top = 76;
    public const float Bottom = UiKit.CanvasHeight - UiKit.Margin;

    public static Rgba BrandColor(int brand) => WardrobeText.BrandColor(brand);

    public static Rgba BrandWash(int brand) => WardrobeText.BrandWash(brand);

    public static string BrandIcon(int brand) => "UI_Icon/Brand0" + Decimal(brand);

    /// <summary>What each brand is about, one line under its name.</summary>
    public static string Tagline(int brand) => brand switch
    {
        1 => "포근한 카페 캐주얼",
        2 => "달콤한 파스텔 팝",
        3 => "힙한 스트릿 무드",
        4 => "가을빛 클래식",
        5 => "우아한 빈티지 블랙",
        6 => "당당한 히로인 룩",
        _ => "",
    };

    public static string Index(string name, int i) => name + "[" + Decimal(i) + "]";

    /// <summary>
    /// A surface of the workshop: a rounded card in a colour with its darker outline. The big panels of a
    /// page go without the shadow: under software drawing it is a second card's worth of blended pixels.
    /// </summary>
    public static Element Surface(string name, float x, float y, float w, float h, Rgba fill, bool shadow = true) =>
        UiKit.Card(name, x, y, w, h, fill).With(c => c.Shadow = shadow);

    /// <summary>A currency line of the make window: icon, word and the held-against-needed label.</summary>
    public static Element MaterialLine(string name, string icon, string word, string labelName, float y, Rgba fill, Rgba wordColor)
    {
        var line = new Element(name) { Fill = fill, CornerRadius = 28, Outline = fill.Darker(0.12f) }.At(0, y, 420, 56);
        line.Add(UiKit.Picture(name + "Icon", "UI_Icon/" + icon, 12, 6, 44, 44));
        line.Add(UiKit.Text(name + "Word", word, 64, 0, 120, 56, UiKit.TextSize.Label, TextAlign.Left, wordColor, bold: true));
        line.Add(UiKit.Text(labelName, "0", 170, 0, 228, 56, UiKit.TextSize.Heading, TextAlign.Right, Palette.Grey, bold: true));
        return line;
    }
}
