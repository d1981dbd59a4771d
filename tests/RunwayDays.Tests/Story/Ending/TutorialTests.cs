/*
 * Drives the tutorial screen and checks its three answer cards: how far the page arrows go, that
 * the arrow keys match them, and what closing a card resets. Both tests start from Tutorial(),
 * which enters through the home screen's button and hands over a harness the caller must dispose.
 * ShownPage finds the visible page image, so picture and page number are checked separately.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Story.Ending;

public class TutorialTests
{
    private static GameHarness Tutorial()
    {
        var h = GameHarness.Start(save: new Dictionary<string, int> { ["saveIntro"] = 1 });
        h.Ok("goto Home").Tap("btnTutorial");
        Assert.Equal("Tutorial", h.Screen);
        return h;
    }

    /// <summary>
    /// Single throws unless exactly one page image is visible, so overlapping pages or an empty
    /// card fail here, before the index is compared.
    /// </summary>
    private static int ShownPage(GameHarness h, int answer, int pages) =>
        Enumerable.Range(0, pages).Single(p => h.Visible($"TutorialManager.imageAnswer0{answer}[{p}]"));

    [Theory]
    [InlineData(1, 6)]
    [InlineData(2, 3)]
    [InlineData(3, 2)]
    public void TheArrowsStopAtTheFirstAndLastPageAndStillRefresh(int answer, int pages)
    {
        using var h = Tutorial();
        h.Tap($"btnShowAnswer0{answer}");
        Assert.False(h.Visible("uiQuestion"));
        Assert.Equal($"1 / {pages}", h.Text($"textPageNum0{answer}"));
        Assert.Equal(0, ShownPage(h, answer, pages));

        // Runs the left arrow's handler on page 1: the page must stay, yet the click must still
        // sound.
        h.Ok($"op TutorialManager.ArrowAnswer0{answer}Left");
        Assert.Equal($"1 / {pages}", h.Text($"textPageNum0{answer}"));
        Assert.Contains("click", h.Do("sounds"), StringComparison.Ordinal);
        // Taps pages + 1 times, two more than needed: with 3 pages, four taps where two reach the
        // last.
        for (var p = 1; p < pages + 2; p++)
        {
            h.Tap($"btnArrowAnswer0{answer}Right");
        }

        Assert.Equal($"{pages} / {pages}", h.Text($"textPageNum0{answer}"));
        Assert.Equal(pages - 1, ShownPage(h, answer, pages));
        Assert.NotEqual("", h.Text($"textTipAnswer0{answer}"));

        // The arrow keys turn the pages as the arrows do.
        h.Ok("key Left");
        Assert.Equal(pages - 2, ShownPage(h, answer, pages));
        h.Ok("key Right");
        Assert.Equal(pages - 1, ShownPage(h, answer, pages));
    }

    [Fact]
    public void ClosingAnAnswerStartsEveryAnswerOnItsFirstPage()
    {
        using var h = Tutorial();
        // Two taps move card 1 to page 3, so the later return to page 1 can only come from closing
        // it.
        h.Tap("btnShowAnswer01").Tap("btnArrowAnswer01Right").Tap("btnArrowAnswer01Right");
        Assert.Equal("3 / 6", h.Text("textPageNum01"));
        Assert.False(h.Visible("btnGoHome")); // the card would half cover it; its close button leads back
        h.Tap("btnCloseAnswer01");
        Assert.True(h.Visible("uiNpc"));
        Assert.True(h.Visible("uiQuestion"));
        Assert.True(h.Visible("btnGoHome"));
        h.Tap("btnShowAnswer01");
        Assert.Equal("1 / 6", h.Text("textPageNum01"));
        Assert.Equal("상대에게 이기려면 브랜드를 맞춰야 합니다.\\n기본적으로는 같은 브랜드가 설정되어 있습니다.", h.Text("textTipAnswer01"));
        h.Tap("btnCloseAnswer01").Tap("btnShowAnswer03");
        Assert.Equal("1 / 2", h.Text("textPageNum03"));
        Assert.Equal("의상 제작을 위한 재료는\\n코디대결과 아르바이트로 얻을 수 있습니다.", h.Text("textTipAnswer03"));
    }
}
