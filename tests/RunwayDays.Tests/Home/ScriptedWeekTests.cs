using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

/// <summary>
/// One school week played through the driver as a player would, all on one real morning: the first
/// night waited out (with the game closed for a minute in between), five nights skipped with diamonds,
/// the seventh skip refused, study days, two practical assignments with their fortunes, a weekend at home.
/// </summary>
public class ScriptedWeekTests
{
    private static void Sleep(GameHarness h) =>
        h.Ok("tap btnShowSleep", "tap btnSleep01_StartSleep", "tap uiConfirmStartSleepYes");

    private static void SkipTheNight(GameHarness h) =>
        h.Ok("tap btnSleep02_UseCash", "tap uiConfirmUsingCashYes", "frames 1", "tap btnSleep03_StartNextDay");

    /// <summary>Every classmate dozes after 1 s for 3 s, so all four can be woken at 1, 5 and 9 s.</summary>
    private static void StudyDay(GameHarness h, string reward)
    {
        Assert.Equal("StudyPlay", h.Screen);
        h.Ok("rig 1 3 1 3 1 3 1 3", "tap uiIntroButton", "wait 1.1");
        h.Ok("tap btnStudying01", "tap btnStudying02", "tap btnStudying03", "tap btnStudying04", "wait 4");
        h.Ok("tap btnStudying01", "tap btnStudying02", "tap btnStudying03", "tap btnStudying04", "wait 4");
        h.Ok("tap btnStudying01", "tap btnStudying02", "wait 0.6", "tap uiStudyEndButton", "tap " + reward, "tap btnRewardNext");
        Assert.Equal("Home", h.Screen);
    }

    /// <summary>Today's keyword is top number 5 (category 1, design 4); the player hands in that design or the first.</summary>
    private static void Assignment(GameHarness h, bool match, string reward)
    {
        Assert.Equal("StudyPractical", h.Screen);
        h.Ok("rig 1 4", "tap uiIntroButton", match ? "tap btnShowTop05" : "tap btnShowTop01");
        h.Ok("tap btnPatterns[2]", "tap btnHandOut", "wait 1", "tap btnShowStudyEnd", "tap btnShowChoice", "tap " + reward, "tap btnRewardNext");
        Assert.Equal("HappyDay", h.Screen);
        h.Ok("tap btnEnterTarot", "tap choiceCard[0]", "wait 3.1", "tap btnShowResult", "tap btnGoToHome");
        Assert.Equal("Home", h.Screen);
    }

    [Fact]
    public void AWeekOfSchoolLeavesTheSaveAsAPlayerExpects()
    {
        using var h = DayCycleFixture.Open("Home", new()
        {
            ["saveWeekCheck"] = 0,
            ["saveDayHp"] = 14,
            ["saveMyGrade"] = 2,
            ["saveMyCash"] = 6,
            ["saveMyGold"] = 1000,
            ["saveMyMaterial01"] = 20,
            ["saveCheckStoryScene102"] = 1,
            ["saveOpenMenuEvent01"] = 1,
        });

        // Monday night: sleep, close the game for 40 seconds halfway, and wait the rest out.
        Sleep(h);
        h.Ok("wait 290", "relaunch", "clock 2026-03-02T09:05:30", "tap btnStart", "frames 1");
        Assert.Equal(1, h.Get("saveSleepLevel"));
        Assert.Equal("04", h.Text("textTimerMinute"));
        h.Ok("wait 265");
        Assert.Equal(1, h.Get("saveSleepLevel"));
        h.Ok("wait 10");
        Assert.Equal(2, h.Get("saveSleepLevel"));
        h.Ok("tap btnSleep03_StartNextDay");

        // Tuesday at grade 2: the assignment (a match, gold), then the fortune of calendar day 0: ordinary.
        Assignment(h, match: true, reward: "btnChoiceGold");
        Assert.Equal((1, 14, 0, 1), (h.Get("saveWeekCheck"), h.Get("saveDayHp"), h.Get("saveHappyDay"), h.Get("saveEventDay")));

        Sleep(h);
        SkipTheNight(h);
        StudyDay(h, "btnChoiceMaterial");
        Sleep(h);
        SkipTheNight(h);
        StudyDay(h, "btnChoiceGold");
        Sleep(h);
        SkipTheNight(h);

        // Friday: a wrong design, cloth; calendar day 1 doubles the job's pay, and the hub says so.
        Assignment(h, match: false, reward: "btnChoiceMaterial");
        Assert.Equal((4, 1, 2), (h.Get("saveWeekCheck"), h.Get("saveHappyDay"), h.Get("saveEventDay")));
        Assert.Equal("true", h.Do("visible imagePartTimeDay"));

        Sleep(h);
        SkipTheNight(h);
        Assert.Equal(("Home", 5, 0), (h.Screen, h.Get("saveWeekCheck"), h.Get("saveHappyDay")));
        Assert.Equal("false", h.Do("visible imagePartTimeDay"));
        Sleep(h);
        SkipTheNight(h);
        Assert.Equal(("Home", 6), (h.Screen, h.Get("saveWeekCheck")));

        // Sunday night: the sixth skip of the same real day is refused, so Sora sleeps the ten minutes.
        Sleep(h);
        h.Ok("tap btnSleep02_UseCash");
        Assert.Equal("true", h.Do("visible uiSleepSystem"));
        h.Ok("tap btnCloseSleepSystem", "wait 601", "tap btnSleep03_StartNextDay");
        StudyDay(h, "btnChoiceGold");

        Assert.Equal((7, 0, 14, 0), (h.Get("saveLifeDay"), h.Get("saveWeekCheck"), h.Get("saveDayHp"), h.Get("saveSleepLevel")));
        Assert.Equal((1, 5, 2, 0), (h.Get("saveMyCash"), h.Get("saveRealTimeSleepCount"), h.Get("saveEventDay"), h.Get("saveHappyDay")));
        Assert.Equal(1000 + 2060 + 1860 + 1860, h.Get("saveMyGold"));
        Assert.Equal(20 + 26 + 24, h.Get("saveMyMaterial01"));
    }
}
