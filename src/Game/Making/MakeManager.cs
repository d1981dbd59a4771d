using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Core.Money;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Making;

/// <summary>
/// The make window: the item, its name and star points, and what the player holds against what it needs
/// in cloth, ribbons and gold. Making pays the whole price and gives the item in one save action, shows the
/// making panel for two seconds and then the success panel; closing it returns to the catalogue on the made
/// item's category and recounts its brand. A short holding is refused with the message that names it.
/// </summary>
public sealed class MakeManager : GameController
{
    public const string GoldShortMessage = "골드가 부족합니다. \n아르바이트로 골드를 얻을 수 있습니다.";
    public const string MaterialShortMessage = "재료가 부족합니다. \n코디대결로 얻을 수 있습니다.";

    /// <summary>Seconds the making panel is on screen before the success panel.</summary>
    public const float MakingSeconds = 2f;

    public static readonly Rgba Unmet = new(180, 180, 180);
    public static readonly Rgba MaterialMet = new(191, 121, 111);
    public static readonly Rgba GoldMet = new(240, 240, 240);

    private Element uiGroupBrand = null!;
    private Element uiBackToSelect = null!;
    private Element uiGoldInfo = null!;
    private Element uiMakeWindow = null!;
    private Element uiMake = null!;
    private Element uiDoNotMake = null!;
    private Label textDoNotMake = null!;
    private Element uiMakingDress = null!;
    private Element uiMakeSuccess = null!;
    private Image imageIcon = null!;
    private Image imagePoint = null!;
    private Element imageMaterial02 = null!;
    private Label textMaterial01_Count = null!;
    private Label textMaterial02_Count = null!;
    private Label textMaterialCost = null!;
    private Image imageMakeSuccess_Icon = null!;
    private Image imageMakeSuccess_Point = null!;
    private Label textMyGold = null!;
    private Label textMyMaterial01 = null!;
    private Label textMyMaterial02 = null!;

    // What a dress-up player wants to know about the piece: its name, brand and star points.
    private Label textDressName = null!;
    private Label textDressBrand = null!;
    private Label textDressPoint = null!;
    private Label textMakeSuccess_Name = null!;

    /// <summary>The class-wide hand-over of the make window: the item and the brand table that holds it.</summary>
    public sealed class HandOver
    {
        /// <summary>The dress id of the item in the make window; 0 = none.</summary>
        public int makeId;

        /// <summary>The brand 1 … 6 whose table holds the item.</summary>
        public int brandType = 1;
    }

    // The holdings as read when the window opened.
    private int myGold;
    private int myMaterial01;
    private int myMaterial02;

    private bool readyMaterial01;
    private bool readyMaterial02;
    private bool readyGold;

    // The item row of the open window.
    private int id;
    private string iconImage = "";
    private string imagePointImage = "";
    private string parts = "";
    private int material01_Count;
    private int material02_Count;
    private int materialGold;

    /// <summary>The category name of the item made last; the catalogue returns to it.</summary>
    private string returnParts = "";

    private HandOver Hand => Statics.Get<HandOver>();

    protected override void Create()
    {
        RegisterInstance();
        Hand.makeId = 0;
        Hand.brandType = 0;
        ReadHoldings();
    }

    protected override void SetUp()
    {
        uiMakeWindow.Hide();
        uiDoNotMake.Hide();
        uiMakeSuccess.Hide();
        uiMakingDress.Hide();
    }

    /// <summary>
    /// Opens the window for `makeId` in the table of `brandType`. An item that table does not hold, one not
    /// made here, or one already owned opens nothing, so the window never shows stale or empty lines.
    /// </summary>
    public void SettingForMakeWindow()
    {
        ReadHoldings();
        ClearReady();
        if (OpenRow() is not { } row || !row.Makeable || Wardrobe.Owns(row.Id))
        {
            return;
        }

        id = row.Id;
        iconImage = row.IconOpen;
        imagePointImage = row.IconPoint;
        parts = DressIds.Name(row.Category);
        material01_Count = row.Cloth;
        material02_Count = row.Ribbon;
        materialGold = row.Gold;

        imageIcon.Picture = "UI_Dress/" + iconImage;
        imagePoint.Picture = "UI_Icon/" + imagePointImage;
        var item = Items.Find(id);
        textDressName.Text = item is { Name.Length: > 0 } ? item.Name : MakingText.CategoryName(row.Category);
        textDressBrand.Text = MakingText.BrandName(row.Brand) + " · " + MakingText.CategoryName(row.Category);
        textDressPoint.Text = MakingText.Points(item?.Point ?? 0);

        textMaterial01_Count.Text = NumberText.Decimal(myMaterial01) + " / " + NumberText.Decimal(material01_Count);
        textMaterial02_Count.Text = NumberText.Decimal(myMaterial02) + " / " + NumberText.Decimal(material02_Count);
        textMaterialCost.Text = NumberText.Decimal(materialGold);

        readyMaterial01 = myMaterial01 >= material01_Count;
        readyMaterial02 = myMaterial02 >= material02_Count;
        readyGold = myGold >= materialGold;
        textMaterial01_Count.Color = readyMaterial01 ? MaterialMet : Unmet;
        textMaterial02_Count.Color = readyMaterial02 ? MaterialMet : Unmet;
        textMaterialCost.Color = readyGold ? GoldMet : Unmet;
        imageMaterial02.SetShown(material02_Count != 0);

        uiGoldInfo.Show();
        uiMakeWindow.Show();
        uiMake.Show();
    }

    /// <summary>The make button: makes the item, or refuses with the message naming what is short (gold first).</summary>
    [Op]
    public void MakeDress()
    {
        if (!readyMaterial01 || !readyMaterial02 || !readyGold)
        {
            Refuse(readyGold ? MaterialShortMessage : GoldShortMessage);
            return;
        }

        // Once made, the item is hers: pressing again makes nothing and spends nothing.
        if (OpenRow() is not { } row || row.Id != id || Wardrobe.Owns(row.Id))
        {
            return;
        }

        // Paid whole or not at all, with the item given in the same save action: nothing drops below 0.
        if (!Purse.TrySpend(row.Price, alongside: () => Wardrobe.Grant(row.Id)))
        {
            Refuse(Purse.ShortOf(row.Price) == Currency.Gold ? GoldShortMessage : MaterialShortMessage);
            return;
        }

        imageMakeSuccess_Icon.Picture = "UI_Dress/" + row.IconOpen;
        imageMakeSuccess_Point.Picture = "UI_Icon/" + row.IconPoint;
        textMakeSuccess_Name.Text = textDressName.Text;
        textMyGold.Text = NumberText.Decimal(Purse.Gold);
        textMyMaterial01.Text = NumberText.Decimal(Purse.Cloth);
        textMyMaterial02.Text = NumberText.Decimal(Purse.Ribbon);
        returnParts = parts;

        uiMakeWindow.Hide();
        uiGroupBrand.Hide();
        uiBackToSelect.Hide();
        uiGoldInfo.Hide();
        uiMakingDress.Show();
        Run(Success());
        imageMakeSuccess_Icon.Show();
        imageMakeSuccess_Point.Show();
        uiMake.Show();
        uiDoNotMake.Hide();
    }

    /// <summary>The success panel's button: back to the refreshed catalogue on the made item's category.</summary>
    [Op]
    public void CloseMakeSuccess()
    {
        uiGroupBrand.Show();
        uiMakeSuccess.Hide();
        uiMakeWindow.Hide();
        uiBackToSelect.Show();
        uiGoldInfo.Show();
        Hand.makeId = 0;
        ClearReady();

        var brand = Hand.brandType;
        if (BrandCatalogue.Registered(App, brand) is { } catalogue)
        {
            catalogue.BrandData();
            Instance<MakeCountManager>()?.CountBrand(brand);
            if (DressIds.TryParse(returnParts, out var category))
            {
                catalogue.ShowCategory(category);
            }
        }

        // A design panel lists only what is not owned yet: the piece just made leaves it.
        Instance<DesignManager>()?.RefreshOpenPanel();
    }

    /// <summary>The window's back button: closes it without making.</summary>
    [Op]
    public void BackToList()
    {
        ClickSound();
        uiMakeWindow.Hide();
        uiDoNotMake.Hide();
        Hand.makeId = 0;
        ClearReady();
        uiMakeSuccess.Hide();
    }

    [Op]
    public void CloseDoNotMake()
    {
        uiDoNotMake.Hide();
        ClickSound();
    }

    private IEnumerator<Wait> Success()
    {
        yield return Seconds(MakingSeconds);
        VictorySound();
        uiMakingDress.Hide();
        uiMakeSuccess.Replay();
    }

    private void Refuse(string message)
    {
        uiDoNotMake.Show();
        ClickSound();
        textDoNotMake.Text = message;
    }

    private BrandItem? OpenRow()
    {
        foreach (var row in Items.BrandTable(Hand.brandType))
        {
            if (row.Id == Hand.makeId)
            {
                return row;
            }
        }

        return null;
    }

    private void ReadHoldings()
    {
        myGold = Purse.Gold;
        myMaterial01 = Purse.Cloth;
        myMaterial02 = Purse.Ribbon;
    }

    private void ClearReady()
    {
        readyMaterial01 = false;
        readyMaterial02 = false;
        readyGold = false;
    }
}
