/*
 * Runs the page where completed brand sets are previewed and claimed. Opening the page refreshes
 * the check and claimed marks, ShowDress then picks a set, and GetReward grants it and opens the
 * reward panel. Closing that panel returns to the brand list and refreshes the marks again. The
 * state lives in the save; ReadFlags copies it into fields, which AllMade and Achieved look up by
 * brand number, so ReadFlags has to run before either is asked. Brand numbers start at 1, while
 * the element arrays start at 0.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Items;
using RunwayDays.Game.Making;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Ui;

namespace RunwayDays.Game.Achievements;

/// <summary>
/// The brand completion page: six brand buttons, each opening a preview of the brand's completion set
/// with its name and a claim button. It shares its claimed flags with the Making list, so each set is
/// claimed once from either place. It is the achievement screen's second page ("브랜드 컬렉션").
/// </summary>
public sealed class AchieveDressManager : GameController
{
    /// <summary>
    /// The arrays are indexed by brand number minus one, so brand 3 uses entry 2 of each.
    /// </summary>
    private Button[] btnBrand = null!;
    private Label[] brandName = null!;
    private Image[] brandCheck = null!;
    private Image[] iconComplete = null!;
    private Element[] setDress = null!;
    private Button[] btnGetReward = null!;
    private Element uiIntro = null!;
    private Element uiShowSetDress = null!;
    private Element uiReward = null!;
    private Image imageIncompleteBrand = null!;
    private Label textSetDressName = null!;
    private Element uiAchieveDress = null!;

    /// <summary>Index of the set being previewed.</summary>
    public int setNum;

    /// <summary>Index used while marking the claimed brands.</summary>
    public int brandNum;

    /// <summary>
    /// Copies of the saved flags, only as fresh as the last ReadFlags call; changing one here does
    /// not change the save.
    /// </summary>
    public int brandAllMade01;
    public int brandAllMade02;
    public int brandAllMade03;
    public int brandAllMade04;
    public int brandAllMade05;
    public int brandAllMade06;
    public int achieve01;
    public int achieve02;
    public int achieve03;
    public int achieve04;
    public int achieve05;
    public int achieve06;

    protected override void Create()
    {
        RegisterInstance();
        for (var n = 1; n <= ItemCatalogue.BrandCount; n++)
        {
            // The pictures of each set are filled once here; ShowDress later only switches which
            // set is visible.
            SetPictures.Fill(setDress[n - 1], DressSets.Rows(Items, n, ItemSource.BrandCompletion), Items);
        }
    }

    protected override void SetUp()
    {
        uiReward.Hide();
        uiShowSetDress.Hide();
        ShowBrandCheck();
        HideBrandList();
    }

    protected override void PublishOperations(OperationTable ops)
    {
        // The operations pass on brand numbers from 1 to BrandCount, the same numbering the save
        // keys use.
        ops.Family("ShowDress", 1, ItemCatalogue.BrandCount, ShowDress);
        ops.Family("GetReward", 1, ItemCatalogue.BrandCount, GetReward);
    }

    /// <summary>Opens the page from the achievement screen's category page; the explanation comes first.</summary>
    [Op]
    public void OpenAchieveDress()
    {
        ClickSound();
        uiAchieveDress.Show();
        uiIntro.Show();
        uiReward.Hide();
        uiShowSetDress.Hide();
        ShowBrandCheck();
        HideBrandList();
    }

    [Op]
    public void CloseAchieveDress()
    {
        ClickSound();
        uiAchieveDress.Hide();
        // A claim made on this page can change what is left to collect, so the achievement screen
        // is asked to update its Make icon on the way out; without an instance the call is
        // skipped.
        Instance<AchievementManager>()?.ShowCheckIcon(AchievementKind.Make);
    }

    [Op]
    public void CloseIntro()
    {
        ClickSound();
        uiIntro.Hide();
    }

    [Op]
    public void CloseShowSetDressUI()
    {
        ClickSound();
        uiShowSetDress.Hide();
    }

    [Op]
    public void CloseRewardUI()
    {
        ClickSound();
        uiReward.Hide();
        uiShowSetDress.Hide();
        // The list catches up with a claim here, not in GetReward: the brand's button is disabled
        // and its check mark goes out only once the reward panel is closed.
        HideBrandList();
        ShowBrandCheck();
    }

    /// <summary>Marks the brands whose set can be claimed now.</summary>
    public void ShowBrandCheck()
    {
        ReadFlags();
        for (var n = 1; n <= ItemCatalogue.BrandCount; n++)
        {
            // With the set complete and unclaimed (1 and 0) the check shows; after the claim (1
            // and 1) it is hidden again.
            brandCheck[n - 1].SetShown(AllMade(n) == 1 && Achieved(n) == 0);
        }
    }

    /// <summary>Turns the claimed brands into their claimed marks; their previews no longer open.</summary>
    public void HideBrandList()
    {
        foreach (var mark in iconComplete)
        {
            mark.Hide();
        }

        ReadFlags();
        // The loop counter is the public field brandNum, which is left equal to BrandCount
        // afterwards. It counts from 0, hence the + 1 for the flag lookup.
        for (brandNum = 0; brandNum < ItemCatalogue.BrandCount; brandNum++)
        {
            if (Achieved(brandNum + 1) == 1)
            {
                btnBrand[brandNum].Interactable = false;
                iconComplete[brandNum].Show();
                brandName[brandNum].Hide();
            }
        }
    }

    public void ShowDress(int brand)
    {
        textSetDressName.Text = BrandSets.Names[brand - 1];
        // Brand 3 gives setNum 2, the index for both the preview and its claim button.
        setNum = brand - 1;
        ClickSound();
        foreach (var set in setDress)
        {
            set.Hide();
        }

        foreach (var button in btnGetReward)
        {
            button.Hide();
        }

        setDress[setNum].Show();
        btnGetReward[setNum].Show();
        ReadFlags();
        uiShowSetDress.Show();
        imageIncompleteBrand.Hide();
        // Enabled first because an earlier preview of the same brand may have disabled it while
        // the set was incomplete.
        btnGetReward[setNum].Interactable = true;
        if (AllMade(brand) == 0)
        {
            btnGetReward[setNum].Interactable = false;
            imageIncompleteBrand.Show();
        }
    }

    /// <summary>Claims brand n's completion set. A brand not complete, or already claimed, gets nothing.</summary>
    public void GetReward(int brand)
    {
        ClickSound();
        // The flags are read afresh so the check below rests on the save and not on the state when
        // the preview opened; a set claimed meanwhile from the Making list, or a second press,
        // ends at the return.
        ReadFlags();
        if (AllMade(brand) != 1 || Achieved(brand) != 0)
        {
            return;
        }

        // The items and the claimed flag are saved in one atomic step, as one without the other
        // would mean a set that can be claimed twice or a claim that gave nothing.
        Save.Atomic(() =>
        {
            DressSets.Grant(Save, DressSets.Rows(Items, brand, ItemSource.BrandCompletion));
            Save.SetInt(AchievementKeys.MakeClaimed(brand), 1);
        });
        ReadFlags();
        uiReward.Show();
    }

    /// <summary>
    /// The reads are written out for six brands while the loops run to BrandCount, so another brand
    /// needs new fields, reads here and arms in both lookups.
    /// </summary>
    private void ReadFlags()
    {
        brandAllMade01 = Save.GetInt(MakingKeys.BrandAllMade(1));
        brandAllMade02 = Save.GetInt(MakingKeys.BrandAllMade(2));
        brandAllMade03 = Save.GetInt(MakingKeys.BrandAllMade(3));
        brandAllMade04 = Save.GetInt(MakingKeys.BrandAllMade(4));
        brandAllMade05 = Save.GetInt(MakingKeys.BrandAllMade(5));
        brandAllMade06 = Save.GetInt(MakingKeys.BrandAllMade(6));
        achieve01 = Save.GetInt(AchievementKeys.MakeClaimed(1));
        achieve02 = Save.GetInt(AchievementKeys.MakeClaimed(2));
        achieve03 = Save.GetInt(AchievementKeys.MakeClaimed(3));
        achieve04 = Save.GetInt(AchievementKeys.MakeClaimed(4));
        achieve05 = Save.GetInt(AchievementKeys.MakeClaimed(5));
        achieve06 = Save.GetInt(AchievementKeys.MakeClaimed(6));
    }

    /// <summary>
    /// The last arm takes every number outside 1 to 5, so 7 would answer with brand 6's flag;
    /// callers must keep to valid brand numbers.
    /// </summary>
    private int AllMade(int brand) => brand switch
    {
        1 => brandAllMade01,
        2 => brandAllMade02,
        3 => brandAllMade03,
        4 => brandAllMade04,
        5 => brandAllMade05,
        _ => brandAllMade06,
    };

    private int Achieved(int brand) => brand switch
    {
        1 => achieve01,
        2 => achieve02,
        3 => achieve03,
        4 => achieve04,
        5 => achieve05,
        _ => achieve06,
    };
}
