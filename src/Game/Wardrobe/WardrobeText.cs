using RunwayDays.Game.Core;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Wardrobe;

/// <summary>What the closet calls the categories and brands, and the brands' colours.</summary>
public static class WardrobeText
{
    public static string CategoryName(PartCategory category) => category switch
    {
        PartCategory.Hair => "헤어",
        PartCategory.Top => "상의",
        PartCategory.Bottom => "하의",
        PartCategory.Socks => "양말",
        PartCategory.Shoes => "신발",
        PartCategory.Hat => "모자",
        PartCategory.Glasses => "안경",
        PartCategory.Earring => "귀걸이",
        PartCategory.Necklace => "목걸이",
        PartCategory.Hand => "소품",
        PartCategory.Bag => "가방",
        PartCategory.Face => "얼굴",
        _ => DressIds.Name(category),
    };

    public static string BrandName(int brand) => brand switch
    {
        1 => "밀키 라떼",
        2 => "캔디 팝",
        3 => "피즈 스트릿",
        4 => "메이플 로드",
        5 => "누아르 로즈",
        6 => "스타 저스티스",
        _ => "",
    };

    /// <summary>The hue each brand owns: its chip outline and score tile.</summary>
    public static Rgba BrandColor(int brand) => brand switch
    {
        1 => Rgba.Hex("#C8A27A"),
        2 => Rgba.Hex("#F59AC0"),
        3 => Rgba.Hex("#D64545"),
        4 => Rgba.Hex("#D9822B"),
        5 => Rgba.Hex("#7A2E45"),
        6 => Rgba.Hex("#2F4A8A"),
        _ => Palette.Rose,
    };

    /// <summary>A light wash of the brand's hue for surfaces.</summary>
    public static Rgba BrandWash(int brand)
    {
        var c = BrandColor(brand);
        static byte Mix(byte v) => (byte)(v + ((255 - v) * 0.78f));
        return new Rgba(Mix(c.R), Mix(c.G), Mix(c.B));
    }
}
