/*
 * Plays the design assignment, in which the player picks a garment for a drawn keyword, hands it
 * in and is paid more when the design matches. StartAssignment fixes the category and keyword, so
 * each test knows the right answer in advance. Control names are built from Kind, which turns the
 * category number into the garment family used in them. A full run goes from picking a design
 * through handing it in, the tip or hint, the verdict and the offer to the choice of reward, and
 * each step opens the next. Keywords and garment images count from 0 while the design buttons
 * count from 01, so keyword 2 is matched by button 03.
 */
using RunwayDays.Game.School;
using RunwayDays.Platform.Driver;
using RunwayDays.Tests.Harness;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.School;

public class StudyPracticalTests
{
    /// <summary>Opens the assignment with the keyword drawn as category k, design o.</summary>
    private static GameHarness StartAssignment(int category, int keyword, Dictionary<string, int>? save = null)
    {
        var h = DayCycleFixture.Open("StudyPractical", save);
        h.Ok($"rig {category} {keyword}", "tap uiIntroButton");
        return h;
    }

    /// <summary>
    /// Valid categories are 1 to 5, and they index the game's own list, so control names in the
    /// tests follow it if the order changes.
    /// </summary>
    private static string Kind(int category) => StudyPracticalManager.CategoryKinds[category];

    /// <summary>What a keyword of each design family ends in: the garment kind the family shows.</summary>
    private static readonly Dictionary<string, string[]> KindWords = new()
    {
        ["Top"] = ["셔츠", "블라우스", "니트", "탑"],
        ["Skirt"] = ["스커트"],
        ["Pants"] = ["팬츠", "진"],
        ["Shoes"] = ["슈즈", "로퍼", "스니커즈", "부츠", "샌들"],
        ["Bag"] = ["백", "클러치"],
    };

    [Fact]
    public void TheFiveFamiliesAreBagPantsShoesSkirtAndTopAndEachKeywordNamesItsOwnFamilysKind()
    {
        // Entry 0 is skipped because categories start at 1. Sorting both sides makes this a check
        // of which families exist, not of their positions.
        Assert.Equal(["Bag", "Pants", "Shoes", "Skirt", "Top"], StudyPracticalManager.CategoryKinds[1..].Order(StringComparer.Ordinal));
        // Reads the content tables from the located content root, so a new or renamed keyword
        // there is checked as well.
        var shipped = new RunwayDays.Platform.Tables.CsvTableReader(new RunwayDays.Platform.Resources.FileTextResources(RunwayDays.Platform.Resources.ContentLocator.FindRoot()));
        foreach (var row in shipped.Read("StudyPractical").Rows)
        {
            var kind = Kind(row.Int("sort_num"));
            var name = row.Str("name");
            // An ending outside its family's word list means the keyword would name one kind of
            // garment while the screen shows another.
            Assert.True(KindWords[kind].Any(w => name.EndsWith(w, StringComparison.Ordinal)), $"'{name}' in the {kind} family");
        }
    }

    [Fact]
    public void AMatchingDesignEarnsTheTipThePraiseAndTheBiggerReward()
    {
        using var h = StartAssignment(3, 2, new() { ["saveDayHp"] = 8, ["saveMyGrade"] = 2, ["saveMyGold"] = 40 });
        var pants = Kind(3);
        Assert.Equal(14, h.Get("saveDayHp"));
        Assert.Equal(DayCycleFixture.KeywordName(3, 2), h.Text("textKeyword"));
        // Before a design is picked there is nothing to hand in and no pattern can be chosen.
        Assert.Equal("false", h.Do("visible btnHandOut"));
        Assert.Equal("false", h.Do("interactable btnPatterns[6]"));

        h.Ok($"tap btnShow{pants}03");
        Assert.Equal(("true", "true", "false"), (h.Do("visible btnHandOut"), h.Do($"visible dress_{pants}[2]"), h.Do("visible imageMakeComment")));
        // Changing designs keeps the chosen pattern but shows only the latest garment, so the
        // first one is hidden again after returning to the third.
        h.Ok("tap btnPatterns[6]", $"tap btnShow{pants}01", $"tap btnShow{pants}03");
        Assert.Equal(("true", "false"), (h.Do("visible patterns[6]"), h.Do($"visible dress_{pants}[0]")));

        // The group's own object is fetched so that its position can be read before and after it
        // moves.
        var work = PathResolver.Resolve(h.App, "makeGroup");
        var y = work.Y;
        h.Ok("tap btnHandOut");
        Assert.Equal("false", h.Do("visible uiPalette"));
        h.Ok("wait 1");
        // Handing in slides the work by 150 units within the 1 s wait; the 3 allows for rounding
        // beyond three decimals.
        Assert.Equal(y + 150, work.Y, 3);
        Assert.Equal(("true", "false"), (h.Do("visible imageResultSuccess"), h.Do("visible imageResultFail")));
        Assert.Equal($"TIP ! [ {DayCycleFixture.KeywordName(3, 2)} ] \\n{DayCycleFixture.KeywordDescription(3, 2)}", h.Text("textDressDescription"));

        h.Ok("tap btnShowStudyEnd");
        Assert.Equal("false", h.Do("visible makeGroup"));
        Assert.Equal("훌륭해요!\\n아주 좋은 디자인이네요.", h.Text("textStudyEnd"));
        h.Ok("tap btnShowChoice");
        // A match at grade 2 offers 20 + 4 × 2 = 28 cloth or 1400 + 330 × 2 = 2060 gold, and the
        // gold brings the purse from 40 to 2100.
        Assert.Equal(("옷감\\n28", "골드\\n2060"), (h.Text("textMaterialCount"), h.Text("textGoldCount")));
        h.Ok("tap btnChoiceGold");
        Assert.Equal(2100, h.Get("saveMyGold"));
        Assert.Equal("골드 2060개를 받았습니다.", h.Text("textRewardComment"));
        h.Ok("tap btnRewardNext");
        Assert.Equal("HappyDay", h.Screen);
    }

    /// <summary>
    /// Button 05 is design 4 while the keyword is 2, so this is a miss. The hint still explains the
    /// drawn keyword, but the verdict names keyword 4, the one the chosen design belongs to.
    /// </summary>
    [Fact]
    public void AnotherDesignGetsTheHintAndTheVerdictNamesWhatItWouldHaveMatched()
    {
        using var h = StartAssignment(3, 2, new() { ["saveMyGrade"] = 2, ["saveMyMaterial01"] = 5 });
        var pants = Kind(3);
        h.Ok($"tap btnShow{pants}05", "tap btnPatterns[1]", "tap btnHandOut", "wait 1");
        Assert.Equal(("false", "true", "true"), (h.Do("visible imageResultSuccess"), h.Do("visible imageResultFail"), h.Do("visible effectStudyFail")));
        Assert.Equal($"HINT ! [ {DayCycleFixture.KeywordName(3, 2)} ] \\n{DayCycleFixture.KeywordDescription(3, 2)}", h.Text("textDressDescription"));

        h.Ok("tap btnShowStudyEnd");
        Assert.Equal($"음... 뭐랄까... 좋긴하지만. \\n이건 [ {DayCycleFixture.KeywordName(3, 4)} ]에 더 가깝겠군요.", h.Text("textStudyEnd"));
        h.Ok("tap btnShowChoice");
        Assert.Equal(("옷감\\n24", "골드\\n1660"), (h.Text("textMaterialCount"), h.Text("textGoldCount")));
        h.Ok("tap btnChoiceMaterial");
        // A miss at grade 2 offers 16 + 4 × 2 = 24 cloth, added to the 5 already held.
        Assert.Equal(29, h.Get("saveMyMaterial01"));
        Assert.Equal("옷감 24개를 받았습니다.", h.Text("textRewardComment"));
    }

    /// <summary>
    /// Both offers grow by 4 cloth and 330 gold per grade. A match starts from 20 and 1400, a miss
    /// from 16 and 1000, so matching is worth 4 cloth or 400 gold more at each grade tested.
    /// </summary>
    [Theory]
    [InlineData(0, true, 20, 1400)]
    [InlineData(0, false, 16, 1000)]
    [InlineData(5, true, 40, 3050)]
    [InlineData(5, false, 36, 2650)]
    public void TheOfferGrowsWithTheGrade(int grade, bool match, int cloth, int gold)
    {
        using var h = StartAssignment(1, 4, new() { ["saveMyGrade"] = grade });
        // Keyword 4 is matched by button 05, so button 01 serves as the miss.
        h.Ok($"tap btnShow{Kind(1)}0{(match ? 5 : 1)}", "tap btnHandOut", "wait 1", "tap btnShowStudyEnd", "tap btnShowChoice");
        Assert.Equal(($"옷감\\n{cloth}", $"골드\\n{gold}"), (h.Text("textMaterialCount"), h.Text("textGoldCount")));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void TheDrawnCategoryOffersItsOwnFiveDesignsAndItsKeywordSilhouette(int category)
    {
        using var h = StartAssignment(category, 3);
        var kind = Kind(category);
        for (var k = 1; k <= 5; k++)
        {
            // Exactly one of the five palettes may show, the one of the drawn category.
            Assert.Equal(k == category ? "true" : "false", h.Do($"visible StudyPracticalManager.palette[{k}]"));
        }

        // The silhouette uses the keyword's index as it is, 3, while the button for the same
        // design is 04; its neighbour at 2 must stay hidden.
        Assert.Equal("true", h.Do($"visible dressIcon_{kind}[3]"));
        Assert.Equal("false", h.Do($"visible dressIcon_{kind}[2]"));
        Assert.Equal(DayCycleFixture.KeywordName(category, 3), h.Text("textKeyword"));
        h.Ok($"tap btnShow{kind}04");
        Assert.Equal("true", h.Do($"visible dress_{kind}[3]"));
    }

    /// <summary>
    /// Staying closes the question and leaves the assignment open, so the way out can be asked for
    /// again. Leaving goes on to HappyDay, not Home, and the six hours stay spent: 9 + 6 = 15.
    /// </summary>
    [Fact]
    public void LeavingTheAssignmentLeadsOnToTheFortune()
    {
        using var h = StartAssignment(2, 0, new() { ["saveDayHp"] = 9 });
        h.Ok("tap btnBackToStudy");
        Assert.Equal("true", h.Do("visible uiExitStudyPlay"));
        h.Ok("tap btnExitStay", "tap btnBackToStudy", "tap btnExitLeave");
        Assert.Equal("HappyDay", h.Screen);
        Assert.Equal(15, h.Get("saveDayHp"));
    }
}
