using RunwayDays.Game.Core;
using RunwayDays.Game.School.Screens;
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Tables;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Game.Core.NumberText;

namespace RunwayDays.Game.School;

/// <summary>
/// The practical assignment: the teacher names a keyword for one of five design categories, the player
/// picks one of its five designs (and, for looks only, a fabric pattern) and hands it in. A design that
/// matches the keyword earns the bigger reward; either way the keyword's explanation is shown.
/// </summary>
public sealed class StudyPracticalManager : SchoolDayController
{
    public const int Categories = 5;
    public const int Designs = 5;
    public const int Patterns = 10;

    /// <summary>
    /// The design family that shows each category number: tops for 1, skirts for 2, pants for 3, shoes for
    /// 4 and bags for 5. The pictures ("Practical/Design{k}{o}") and the keywords (sort_num k of
    /// "StudyPractical", design o in order o) of category k are all of that kind.
    /// </summary>
    public static readonly string[] CategoryKinds = ["", "Top", "Skirt", "Pants", "Shoes", "Bag"];

    /// <summary>Per category 1 to 5 (entry 0 holds nothing): the design choices, the garment display, the keyword icons.</summary>
    private Element[] palette = null!;
    private Element[] dressGroup = null!;
    private Element[] dressIconGroup = null!;

    private Element[] dress_Bag = null!;
    private Element[] dress_Pants = null!;
    private Element[] dress_Shoes = null!;
    private Element[] dress_Skirt = null!;
    private Element[] dress_Top = null!;
    private Element[] dressIcon_Bag = null!;
    private Element[] dressIcon_Pants = null!;
    private Element[] dressIcon_Shoes = null!;
    private Element[] dressIcon_Skirt = null!;
    private Element[] dressIcon_Top = null!;

    private Element[] patterns = null!;
    private Button[] btnPatterns = null!;

    private Element makeGroup = null!;
    private Element uiIntro = null!;
    private Element uiPalette = null!;
    private Element uiShowStudyEnd = null!;
    private Element uiStudyEnd = null!;
    private Label textStudyEnd = null!;
    private Label textMaterialCount = null!;
    private Label textGoldCount = null!;
    private Element uiGoldInfo = null!;
    private Element uiLoseTime = null!;
    private Element uiExitStudyPlay = null!;
    private Element uiBackToHome = null!;
    private Button btnHandOut = null!;
    private Element bg = null!;
    private Element bgDress = null!;
    private Element imageMakeComment = null!;
    private Element imageResultSuccess = null!;
    private Element imageResultFail = null!;
    private Element effectStudyFail = null!;
    private Label textKeyword = null!;
    private Label textDressDescription = null!;

    /// <summary>The design category of today's keyword, 1 to 5.</summary>
    public int categoryNum;

    /// <summary>The design (0 to 4) the keyword names.</summary>
    public int keywordDressNum;

    /// <summary>The design handed in, 0 to 4: the last design button pressed.</summary>
    public int answerNum;

    /// <summary>Canvas pixels per layout unit: the handed-in work slides 15 steps of 0.1 units down.</summary>
    public float slideUnit = 100f;

    private bool Matches => answerNum == keywordDressNum;

    protected override void Create()
    {
        RegisterInstance();
        bgDress.Hide();
        uiPalette.Hide();
        uiShowStudyEnd.Hide();
        uiStudyEnd.Hide();
        uiExitStudyPlay.Hide();
        HideRewardPanels();
        uiGoldInfo.Hide();
        uiLoseTime.Hide();
        effectStudyFail.Hide();
        imageResultFail.Hide();
        imageResultSuccess.Hide();
        makeGroup.Hide();
        HideAll(palette, dressGroup, dressIconGroup);
        HideAll(dress_Bag, dress_Pants, dress_Shoes, dress_Skirt, dress_Top);
        HideAll(dressIcon_Bag, dressIcon_Pants, dressIcon_Shoes, dressIcon_Skirt, dressIcon_Top);
        HideAll(patterns);
        btnHandOut.Hide();
        foreach (var b in btnPatterns)
        {
            b.Interactable = false;
        }
    }

    [Op]
    public void StartStudy()
    {
        ClickSound();
        uiIntro.Hide();
        bg.Hide();
        uiLoseTime.Show();
        makeGroup.Show();
        uiPalette.Show();

        categoryNum = Random.Range(1, Categories + 1);
        keywordDressNum = Random.Range(0, Designs);

        Purse.SpendHours(6);

        palette[categoryNum].Show();
        dressGroup[categoryNum].Show();
        dressIconGroup[categoryNum].Show();
        foreach (var icons in new[] { dressIcon_Bag, dressIcon_Pants, dressIcon_Shoes, dressIcon_Skirt, dressIcon_Top })
        {
            icons[keywordDressNum].Show();
        }

        if (Keyword(keywordDressNum) is { } row)
        {
            textKeyword.Text = row.Str("name");
        }
    }

    protected override void PublishOperations(OperationTable ops)
    {
        ops.Family("ShowBag", 1, Designs, i => ShowDesign(dress_Bag, i - 1));
        ops.Family("ShowPants", 1, Designs, i => ShowDesign(dress_Pants, i - 1));
        ops.Family("ShowShoes", 1, Designs, i => ShowDesign(dress_Shoes, i - 1));
        ops.Family("ShowSkirt", 1, Designs, i => ShowDesign(dress_Skirt, i - 1));
        ops.Family("ShowTop", 1, Designs, i => ShowDesign(dress_Top, i - 1));
        ops.Family("ShowPattern", 1, Patterns, i => ShowPattern(i - 1));
    }

    /// <summary>A design button: puts that design on the board; the last one chosen is the one handed in.</summary>
    private void ShowDesign(Element[] designs, int design)
    {
        foreach (var b in btnPatterns)
        {
            b.Interactable = true;
        }

        imageMakeComment.Hide();
        btnHandOut.Show();
        bgDress.Show();
        HideAll(designs);
        answerNum = design;
        designs[design].Show();
        var choices = palette[categoryNum].Children.OfType<Button>().ToArray();
        for (var i = 0; i < choices.Length; i++)
        {
            StudyPracticalScreen.MarkChosen(choices[i], i == design);
        }
    }

    /// <summary>A fabric pattern: only the look of the work, never the verdict.</summary>
    private void ShowPattern(int pattern)
    {
        HideAll(patterns);
        patterns[pattern].Show();
        for (var i = 0; i < btnPatterns.Length; i++)
        {
            StudyPracticalScreen.MarkChosen(btnPatterns[i], i == pattern);
        }
    }

    [Op]
    public void HandOut()
    {
        ClickSound();
        uiPalette.Hide();
        Run(HandIn());
    }

    private IEnumerator<Wait> HandIn()
    {
        for (var i = 0; i < 15; i++)
        {
            makeGroup.Y += 0.1f * slideUnit;
            yield return Seconds(0.01f);
        }

        yield return Seconds(0.5f);
        var tipOrHint = "HINT ! [ ";
        if (Matches)
        {
            imageResultSuccess.Show();
            tipOrHint = "TIP ! [ ";
        }
        else
        {
            effectStudyFail.Show();
            imageResultFail.Show();
        }

        if (Keyword(keywordDressNum) is { } keyword)
        {
            textDressDescription.Text = tipOrHint + keyword.Str("name") + " ] \n" + keyword.Str("description");
        }

        uiShowStudyEnd.Show();
    }

    [Op]
    public void ShowStudyEnd()
    {
        ClickSound();
        makeGroup.Hide();
        uiShowStudyEnd.Hide();
        if (Matches)
        {
            textStudyEnd.Text = "훌륭해요!\n아주 좋은 디자인이네요.";
        }
        else if (Keyword(answerNum) is { } chosen)
        {
            // The verdict names the keyword the chosen design would have matched.
            textStudyEnd.Text = "음... 뭐랄까... 좋긴하지만. \n이건 [ " + chosen.Str("name") + " ]에 더 가깝겠군요.";
        }

        uiStudyEnd.Show();
    }

    [Op]
    public void ShowChoice()
    {
        ClickSound();
        uiStudyEnd.Hide();
        uiBackToHome.Hide();
        var grade = Save.Grade();
        rewardMaterial = (4 * grade) + (Matches ? 20 : 16);
        rewardGold = (330 * grade) + (Matches ? 1400 : 1000);
        textMaterialCount.Text = "옷감\n" + Decimal(rewardMaterial);
        textGoldCount.Text = "골드\n" + Decimal(rewardGold);
        ShowRewardChoice();
        RefreshGold();
    }

    [Op]
    public void BackToStudy()
    {
        ClickSound();
        uiExitStudyPlay.Show();
    }

    [Op]
    public void CloseExitStudyPlay()
    {
        ClickSound();
        uiExitStudyPlay.Hide();
    }

    [Op]
    public void GoToHappyDay()
    {
        ClickSound();
        Navigator.SwitchTo(ScreenNames.HappyDay);
    }

    /// <summary>The keyword row of a design of today's category, or null when the table lacks it.</summary>
    private DataRow? Keyword(int order)
    {
        foreach (var row in Tables.Read("StudyPractical").Rows)
        {
            if (row.Int("sort_num") == categoryNum && row.Int("order") == order)
            {
                return row;
            }
        }

        return null;
    }

    private static void HideAll(params Element[][] groups)
    {
        foreach (var group in groups)
        {
            foreach (var e in group)
            {
                e.Hide();
            }
        }
    }
}
