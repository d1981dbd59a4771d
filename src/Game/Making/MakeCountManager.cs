using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// Made over total of every brand's made-here items, on the brand cards, and the brand's completion flag
/// once every one of them is owned (a brand without made-here items counts as complete). The flag is never
/// cleared here.
/// </summary>
public sealed class MakeCountManager : GameController
{
    /// <summary>The six count labels, entry n − 1 for brand n.</summary>
    private Label[] textMakeCount = null!;

    /// <summary>The completion marks of the brand cards, where the layout has them.</summary>
    [Optional]
    private Element[] iconBrandComplete = [];

    /// <summary>Per brand (index n − 1): the made-here items, and how many of them are owned.</summary>
    private readonly int[] totlaCountBrand = new int[SelectBrandManager.BrandCount];

    private readonly int[] makeCountBrand = new int[SelectBrandManager.BrandCount];

    protected override void Create() => RegisterInstance();

    protected override void SetUp()
    {
        for (var brand = 1; brand <= SelectBrandManager.BrandCount; brand++)
        {
            CountBrand(brand);
        }
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("CountBrand", 1, SelectBrandManager.BrandCount, CountBrand);

    /// <summary>Recounts brand n (1 … 6) and writes its completion flag when every made-here item is owned.</summary>
    public void CountBrand(int brand)
    {
        if (brand is < 1 or > SelectBrandManager.BrandCount)
        {
            return;
        }

        var i = brand - 1;
        totlaCountBrand[i] = 0;
        makeCountBrand[i] = 0;
        foreach (var row in Items.BrandTable(brand))
        {
            if (!row.Makeable)
            {
                continue;
            }

            totlaCountBrand[i]++;
            if (Wardrobe.Owns(row.Id))
            {
                makeCountBrand[i]++;
            }
        }

        textMakeCount[i].Text = NumberText.Decimal(makeCountBrand[i]) + " / " + NumberText.Decimal(totlaCountBrand[i]);
        var complete = makeCountBrand[i] == totlaCountBrand[i];
        if (complete && Save.GetInt(MakingKeys.BrandAllMade(brand)) != 1)
        {
            Save.SetInt(MakingKeys.BrandAllMade(brand), 1);
        }

        if (i < iconBrandComplete.Length)
        {
            iconBrandComplete[i].SetShown(Save.GetInt(MakingKeys.BrandAllMade(brand)) == 1);
        }
    }
}
