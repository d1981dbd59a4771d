using RunwayDays.Game.Core;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// The workshop's first page: six brand cards, as many open as the school grade allows (the newest one
/// marked new). Choosing an open brand shows its catalogue on the Hair category; the design book is the
/// page's other way in. The back button returns to the page from either.
/// </summary>
public sealed class SelectBrandManager : GameController
{
    public const int BrandCount = 6;

    private Button[] categoryBrand = null!;
    private Element[] categoryName = null!;
    private Element[] categoryCount = null!;
    private Element[] categoryLocked = null!;
    private Element[] categoryNew = null!;
    private Element[] brand = null!;
    private Element[] brandCategory = null!;
    private Element uiSelectBrand = null!;
    private Element uiGoldInfo = null!;
    private Element btnBack = null!;
    private Element btnBackToSelect = null!;

    private int myGrade;

    /// <summary>The index 0 … 5 of the brand whose catalogue is shown.</summary>
    private int brandNum;

    public int BrandNum => brandNum;

    /// <summary>The brands 1 … n open at a grade: brand g + 1 opens at grade g.</summary>
    public static int OpenBrands(int grade) => Math.Clamp(grade + 1, 0, BrandCount);

    protected override void Create()
    {
        RegisterInstance();
        myGrade = Save.GetInt(SaveKeys.MyGrade);
    }

    protected override void SetUp()
    {
        for (var i = 0; i < BrandCount; i++)
        {
            categoryBrand[i].Interactable = false;
            categoryNew[i].Hide();
            categoryName[i].Hide();
            categoryCount[i].Hide();
            categoryLocked[i].Show();
        }

        HideCatalogues();
        btnBackToSelect.Hide();

        // The brand opened last is the new one; a grade past the last brand marks none.
        if (myGrade is >= 0 and < BrandCount)
        {
            categoryNew[myGrade].Show();
        }

        for (var i = 0; i < OpenBrands(myGrade); i++)
        {
            categoryName[i].Show();
            categoryCount[i].Show();
            categoryLocked[i].Hide();
            categoryBrand[i].Interactable = true;
        }
    }

    protected override void PublishOperations(OperationTable ops) =>
        ops.Family("ShowBrand", 1, BrandCount, ShowBrand);

    /// <summary>A brand card: its catalogue, opened on the Hair category. A locked brand does not open.</summary>
    public void ShowBrand(int number)
    {
        if (number < 1 || number > OpenBrands(myGrade))
        {
            return;
        }

        brandNum = number - 1;
        SettingForShowBrand();
        var catalogue = BrandCatalogue.Registered(App, number);
        catalogue?.BrandData();
        catalogue?.ShowCategory(PartCategory.Hair);
    }

    /// <summary>Leaves the page for the catalogue of <see cref="brandNum"/>.</summary>
    public void SettingForShowBrand()
    {
        ClickSound();
        uiSelectBrand.Hide();
        btnBack.Hide();
        btnBackToSelect.Show();
        HideCatalogues();
        Instance<DesignManager>()?.HidePage();
        brand[brandNum].Show();
        brandCategory[brandNum].Show();
    }

    /// <summary>The design book card: the design panels' page, by category.</summary>
    [Op]
    public void ShowDesign()
    {
        ClickSound();
        uiSelectBrand.Hide();
        btnBack.Hide();
        HideCatalogues();
        btnBackToSelect.Show();
        Instance<DesignManager>()?.ShowPage();
    }

    [Op]
    public void BackToSelect()
    {
        ClickSound();
        HideCatalogues();
        Instance<DesignManager>()?.HidePage();
        btnBackToSelect.Hide();
        btnBack.Show();
        uiSelectBrand.Show();
        uiGoldInfo.Show();
    }

    private void HideCatalogues()
    {
        foreach (var panel in brand)
        {
            panel.Hide();
        }

        foreach (var bar in brandCategory)
        {
            bar.Hide();
        }
    }
}
