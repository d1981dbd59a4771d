namespace RunwayDays.Game.Making;

// The six brand catalogues: one behaviour (BrandCatalogue), one class per brand so that each registers
// as its own instance and publishes its own refresh (Brand01Data …).
public sealed class Brand01() : BrandCatalogue(1);

public sealed class Brand02() : BrandCatalogue(2);

public sealed class Brand03() : BrandCatalogue(3);

public sealed class Brand04() : BrandCatalogue(4);

public sealed class Brand05() : BrandCatalogue(5);

public sealed class Brand06() : BrandCatalogue(6);

/// <summary>Which catalogue class runs which brand.</summary>
public static class Brands
{
    public static Type TypeOf(int brand) => brand switch
    {
        1 => typeof(Brand01),
        2 => typeof(Brand02),
        3 => typeof(Brand03),
        4 => typeof(Brand04),
        5 => typeof(Brand05),
        6 => typeof(Brand06),
        _ => throw new ArgumentOutOfRangeException(nameof(brand), brand, "brands run 1 … 6"),
    };
}
