/*
 * Plays the fortune screen from the entrance to the result, with the expected card taken from the
 * calendar table that DayCycleFixture lays over the shipped one. ReadTheCards runs the whole
 * reading for tests that need only its outcome; the timing test takes the same steps one by one.
 * The saved saveEventDay selects the fortune, and the reading leaves the bonus in saveHappyDay for
 * the hub to show.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

public class FortuneTests
{
    /// <summary>
    /// The 3.1 seconds outlast the two until the card opens and the one more until the result
    /// button appears; a shorter wait would have the last tap refused.
    /// </summary>
    private static void ReadTheCards(GameHarness h) =>
        h.Ok("tap btnEnterTarot", "tap choiceCard[1]", "wait 3.1", "tap btnShowResult");

    /// <summary>The calendar walks 0 … 30 and starts over; the card shown and the bonus saved are the calendar's, not chance.</summary>
    [Theory]
    [InlineData(29, 30, 2)]
    [InlineData(30, 0, 2)]
    [InlineData(3, 4, 0)]
    [InlineData(4, 5, 1)]
    public void ReadingTheFortuneTakesTheCalendarEntryAndMovesOn(int eventDay, int next, int fortune)
    {
        using var h = DayCycleFixture.Open("HappyDay", new() { ["saveEventDay"] = eventDay });
        ReadTheCards(h);
        // Guards the rows against the fixture: day 29 gives 29 % 3 = 2, day 3 gives 0, and day 30
        // is set apart as 2 where the remainder would be 0.
        Assert.Equal(fortune, DayCycleFixture.FortuneOf(eventDay));
        Assert.Equal((next, fortune), (h.Get("saveEventDay"), h.Get("saveHappyDay")));
        for (var card = 0; card < 3; card++)
        {
            // The fortune is also the card's index, so a day without a bonus still shows card 0.
            Assert.Equal(card == fortune ? "true" : "false", h.Do($"visible HappyDayManager.showCard[{card}]"));
        }

        Assert.Equal("true", h.Do("visible uiResult"));
        Assert.Equal("true", h.Do("visible uiGoToHome"));
    }

    /// <summary>
    /// Days 1, 2 and 3 give fortunes 1, 2 and 0. On the plain day the title's text is still set,
    /// but its image stays hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "true", "알바 골드 2배 획득", "이거 아주 운수가 좋구만.\\n아르바이트 단가가 올라갈 거야.")]
    [InlineData(2, "true", "대결 재료 2배 획득", "오늘은 대결로 얻는 재료가\\n평소보다 많아질 거야.")]
    [InlineData(3, "false", "평범한 하루", "오늘은 마치 조용한 호수처럼\\n평소와 같은 날이 될걸세.")]
    public void TheResultNamesTheBonus(int eventDay, string titleShown, string title, string comment)
    {
        using var h = DayCycleFixture.Open("HappyDay", new() { ["saveEventDay"] = eventDay });
        ReadTheCards(h);
        Assert.Equal(titleShown, h.Do("visible imageResultTitle"));
        Assert.Equal(title, h.Text("textResultTitle"));
        Assert.Equal(comment, h.Text("textResultComment"));
    }

    [Fact]
    public void TheCardOpensAfterTwoSecondsWithItsEffectsAndTheResultButtonASecondLater()
    {
        using var h = DayCycleFixture.Open("HappyDay", new() { ["saveEventDay"] = 1 });
        Assert.Equal("false", h.Do("visible uiTarot"));
        h.Ok("tap btnEnterTarot");
        Assert.Equal(("false", "false", "true"), (h.Do("visible uiScript"), h.Do("visible npc"), h.Do("visible uiTarot")));
        // The third card is tapped, yet showCard[1] opens below, because day 1 has fortune 1
        // whatever the choice.
        h.Ok("tap choiceCard[2]");
        Assert.Equal(("true", "false"), (h.Do("visible imageReadyOpen"), h.Do("visible choiceCard[0]")));
        // The answer is dropped on purpose: it takes away the sounds of the taps, so that the
        // later one is "victory" alone.
        h.Do("sounds");

        // The waits add up to 1.9, 2.1 and 3.1 seconds after the tap, just before and after the
        // opening and then past the result button's delay.
        h.Ok("wait 1.9");
        Assert.Equal("false", h.Do("visible HappyDayManager.showCard[1]"));
        h.Ok("wait 0.2");
        Assert.Equal(("true", "false"), (h.Do("visible HappyDayManager.showCard[1]"), h.Do("visible imageReadyOpen")));
        h.Ok("wait 1");
        Assert.Equal(("true", "true", "victory"), (h.Do("visible imageSuccessEffect01"), h.Do("visible imageSuccessEffect02"), h.Do("sounds")));
        Assert.Equal("true", h.Do("visible btnShowResult"));
        // Turning the card saves nothing yet; the bonus is still 0 because the result button has
        // not been tapped.
        Assert.Equal(0, h.Get("saveHappyDay"));
    }

    [Fact]
    public void TheHubShowsTheBonusUntilTheNextDay()
    {
        // Day 2 gives the battle bonus. Stage 106 makes the battle button available to carry the
        // mark, and saveOpenMenuEvent02 keeps its announcement from opening over the hub.
        using var h = DayCycleFixture.Open("HappyDay", new() { ["saveEventDay"] = 2, ["saveCheckStoryScene106"] = 1, ["saveOpenMenuEvent02"] = 1, ["saveWeekCheck"] = 1 });
        ReadTheCards(h);
        h.Ok("tap btnGoToHome");
        Assert.Equal("Home", h.Screen);
        Assert.Equal("true", h.Do("visible imageFreePlayDay"));

        // The sleep level is set before Home is entered again, so the hub starts with it when the
        // third sleep button is tapped.
        h.Ok("set saveSleepLevel 2", "goto Home", "tap btnSleep03_StartNextDay");
        Assert.Equal(0, h.Get("saveHappyDay"));
    }
}
