/*
 * Exercises the ten-minute sleep on Home: the countdown, its catch-up with the wall clock, the
 * diamond skip and the start of the next day. saveSleepLevel carries the state through all of it:
 * 0 awake, 1 asleep, 2 woken and waiting for the next day. While asleep, the time left is saved
 * together with the wall-clock moment, and the difference to the current clock is taken off later.
 * Most tests enter level 1 through GoToSleep, then move time with "wait", which plays it, or
 * "clock", which only shifts the wall clock.
 */
using System.Globalization;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Home;

public class SleepTests
{
    /// <summary>
    /// Needs Home on screen with Sora awake; opens the panel, starts the sleep and confirms it,
    /// which leaves saveSleepLevel at 1 with ten minutes to go.
    /// </summary>
    private static void GoToSleep(GameHarness h) =>
        h.Ok("tap btnShowSleep", "tap btnSleep01_StartSleep", "tap uiConfirmStartSleepYes");

    /// <summary>
    /// Joins the two labels as mm:ss. The seconds are cut, not rounded, so 598.5 s left reads
    /// 09:58.
    /// </summary>
    private static string Timer(GameHarness h) => h.Text("textTimerMinute") + ":" + h.Text("textTimerSecond");

    [Fact]
    public void TheCountdownRunsTenMinutesAndIsSavedOnceAShownSecond()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23 });
        Assert.Equal("false", h.Do("visible uiSleep"));
        GoToSleep(h);
        Assert.Equal(1, h.Get("saveSleepLevel"));
        Assert.Equal("true", h.Do("visible imageTimer"));
        Assert.Equal("true", h.Do("visible uiCashInfo"));

        // Saved when the shown second turned 58, together with the wall-clock moment it turned.
        h.Ok("wait 1.5");
        Assert.Equal("09:58", Timer(h));
        Assert.Equal(9, h.Get("saveSleepMinute"));
        // The shown second turns to 58 on the first frame with less than 599 s left. At 60 frames
        // a second that is frame 61, 1.017 s in, which leaves 9 min 58.983 s. The clock started at
        // 09:00:00, so the moment saved with it has second 1.
        Assert.Equal("58.983", h.Do("getf saveSleepSecond"));
        Assert.Equal((20260302, 2, 9, 0, "1"), (h.Get("saveExitSleepDate"), h.Get("saveExitSleepDay"), h.Get("saveExitSleepHour"), h.Get("saveExitSleepMinute"), h.Do("getf saveExitSleepSecond")));

        // A minute asleep: sixty commits of a few values, not a write every frame.
        var (writes, commits) = (h.SaveBackend.Writes, h.SaveBackend.Commits);
        h.Ok("wait 60");
        // Sixty shown seconds give sixty commits, with one either way for where the minute starts.
        // At most four values per commit caps the writes at 244, while a write on every frame
        // would come to about 3600.
        Assert.InRange(h.SaveBackend.Commits - commits, 59, 61);
        Assert.InRange(h.SaveBackend.Writes - writes, 60, 4 * 61);
        Assert.Equal("08:58", Timer(h));

        // Brings the time played to 598.5 s, so 1.5 s remain and the level must still be 1; the
        // two seconds after that cross zero.
        h.Ok("wait 537");
        Assert.Equal(1, h.Get("saveSleepLevel"));
        Assert.Equal("00:01", Timer(h));
        h.Ok("wait 2");
        Assert.Equal(2, h.Get("saveSleepLevel"));
        Assert.Equal("true", h.Do("visible imageSleepSora03"));
        Assert.Equal("true", h.Do("visible btnSleep03_StartNextDay"));
        Assert.Equal("false", h.Do("visible imageTimer"));
        // Once she has woken, the panel marks the coming week day, not the one just ended.
        Assert.Equal("true", h.Do("visible SleepManager.imageWeekDays[1]"));
        Assert.Equal("false", h.Do("visible SleepManager.imageWeekDays[0]"));
    }

    /// <summary>Asleep for half a second, the game closed, reopened at another moment: the catch-up takes the time off or ends the sleep.</summary>
    [Theory]
    [InlineData("2026-03-02T09:00:00", "2026-03-02T09:03:00", 1, "06:59")]
    [InlineData("2026-03-02T09:58:00", "2026-03-02T10:01:00", 1, "06:59")]
    [InlineData("2026-03-02T09:00:00", "2026-03-02T09:59:00", 2, "")]
    [InlineData("2026-03-02T09:00:00", "2026-03-02T10:00:00", 2, "")]
    [InlineData("2026-03-02T09:00:00", "2026-03-02T11:30:00", 2, "")]
    [InlineData("2026-03-02T23:58:00", "2026-03-03T00:01:00", 2, "")]
    [InlineData("2026-03-02T09:00:00", "2026-04-02T09:03:00", 2, "")]
    [InlineData("2026-03-02T09:00:00", "2027-03-02T09:03:00", 2, "")]
    public void ReopeningTheGameCatchesUpWithTheWallClock(string slept, string reopened, int level, string timer)
    {
        // Three minutes off the ten leave just under 07:00, hence 06:59, also when the hour turns
        // in between (09:58 to 10:01). A change of date ends the sleep even after three minutes
        // (23:58 to 00:01), and the same time of day a month or a year later must not pass for a
        // short nap.
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23 }, DateTime.Parse(slept, CultureInfo.InvariantCulture));
        GoToSleep(h);
        h.Ok("wait 0.5", "relaunch", "clock " + reopened, "tap btnStart");
        Assert.Equal("Home", h.Screen);
        h.Ok("frames 2");
        Assert.Equal(level, h.Get("saveSleepLevel"));
        Assert.Equal("true", h.Do("visible uiSleep"));
        // The timer column is empty for the rows that end the sleep, so the labels are compared
        // only at level 1.
        if (level == 1)
        {
            Assert.Equal(timer, Timer(h));
            Assert.Equal("true", h.Do("visible imageSleepSora02"));
        }
        else
        {
            Assert.Equal("true", h.Do("visible btnSleep03_StartNextDay"));
        }
    }

    [Fact]
    public void LeavingTheHubWhileAsleepKeepsTheCountdownGoing()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 0 });
        GoToSleep(h);
        h.Ok("wait 1.5", "goto Title", "clock +180", "goto Home", "frames 1");
        // 598.5 s were left on leaving; the 180 s that passed on Title come off when Home opens
        // again, leaving 418.5 s.
        Assert.Equal("06:58", Timer(h));
    }

    [Fact]
    public void PausingWhileAsleepSavesTheMomentAndResumingReopensTheHub()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23 });
        GoToSleep(h);
        // Moves the clock without running a frame, so the 09:20:40 found below can only have been
        // saved by the pause itself and not by the save of each shown second.
        h.Ok("wait 1.5", "clock 2026-03-02T09:20:40");
        var flushes = h.SaveBackend.Flushes;
        h.Ok("pause");
        Assert.Equal((9, 20, "40"), (h.Get("saveExitSleepHour"), h.Get("saveExitSleepMinute"), h.Do("getf saveExitSleepSecond")));
        Assert.True(h.SaveBackend.Flushes > flushes);

        var before = h.App.Active;
        h.Ok("clock +120", "resume");
        // Resuming while asleep builds the screen anew, which is how the catch-up gets to run.
        Assert.NotSame(before, h.App.Active);
        Assert.Equal("Home", h.Screen);
        h.Ok("frames 1");
        // Only the 120 s since the pause come off the 598.5 s left. The earlier jump to 09:20:40
        // does not count, because pausing replaced the saved moment.
        Assert.Equal("07:58", Timer(h));
    }

    [Fact]
    public void TimeTheMachineSpentSuspendedCountsDown()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23 });
        GoToSleep(h);
        h.Ok("wait 1.5");
        Assert.Equal("09:58", Timer(h));

        // Suspended for two minutes: the next frame's own time is small, the wall clock's is not.
        h.Ok("clock +120", "frames 1");
        Assert.Equal("07:58", Timer(h));
        h.Ok("clock +600", "frames 2");
        // A jump longer than the 07:58 left wakes her instead of taking the timer below zero.
        Assert.Equal(2, h.Get("saveSleepLevel"));
    }

    [Fact]
    public void PausingWhileAwakeChangesNothing()
    {
        using var h = DayCycleFixture.Open("Home");
        var before = h.App.Active;
        h.Ok("pause", "resume");
        // Awake there is nothing to catch up with, so the same screen object stays active and no
        // sleep moment is written.
        Assert.Same(before, h.App.Active);
        Assert.Equal(0, h.Get("saveExitSleepDay"));
    }

    [Fact]
    public void ADiamondEndsTheSleepAndCountsAgainstToday()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 3 });
        GoToSleep(h);
        h.Ok("frames 1");
        Assert.Equal("( 0 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
        h.Ok("tap btnSleep02_UseCash");
        Assert.Equal("true", h.Do("visible uiConfirmUsingCash"));
        h.Ok("tap uiConfirmUsingCashYes", "frames 1");
        // One diamond is gone, the sleep is over, one skip is counted, and saveRealTimeYesterday
        // holds the day of the month, 2, on which it was used.
        Assert.Equal((2, 2, 1, 2), (h.Get("saveMyCash"), h.Get("saveSleepLevel"), h.Get("saveRealTimeSleepCount"), h.Get("saveRealTimeYesterday")));
        Assert.Equal("2", h.Text("textMyCash"));
        Assert.Equal("( 1 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
        Assert.Equal("true", h.Do("visible btnSleep03_StartNextDay"));
    }

    [Fact]
    public void TheSixthSkipOfADayIsRefusedAndTheNextCalendarDayStartsAtZero()
    {
        // The saved day 2 matches the fixture's clock, 2 March, so the five skips count as today's
        // and the next one is the sixth.
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 9, ["saveRealTimeSleepCount"] = 5, ["saveRealTimeYesterday"] = 2 });
        GoToSleep(h);
        h.Ok("frames 1");
        Assert.Equal("( 5 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
        h.Ok("tap btnSleep02_UseCash");
        // The limit is checked before the question is asked: the notice opens in place of the
        // confirmation, and neither diamonds nor sleep change.
        Assert.Equal("false", h.Do("visible uiConfirmUsingCash"));
        Assert.Equal("true", h.Do("visible uiSleepSystem"));
        // The expected text contains a backslash followed by the letter n, not a line break.
        Assert.Equal("다이아는 하루에 5회만 사용 가능합니다.\\n( 실제 시간 기준 )", h.Text("textSleepSystemMessage"));
        Assert.Equal((9, 1), (h.Get("saveMyCash"), h.Get("saveSleepLevel")));

        h.Ok("tap btnCloseSleepSystem", "clock 2026-03-03T00:00:05", "frames 1");
        // The count drops to zero on the first frame of the new date, before any skip is tried.
        Assert.Equal(0, h.Get("saveRealTimeSleepCount"));
        Assert.Equal("( 0 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
        h.Ok("tap btnSleep02_UseCash", "tap uiConfirmUsingCashYes");
        Assert.Equal((8, 2, 1, 3), (h.Get("saveMyCash"), h.Get("saveSleepLevel"), h.Get("saveRealTimeSleepCount"), h.Get("saveRealTimeYesterday")));
    }

    [Fact]
    public void TheSkipCounterBelongsToItsDateNotToTheDayOfTheMonth()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 9 });
        GoToSleep(h);
        // Each pass uses one diamond and one skip, starts the next day and falls asleep again. The
        // next day may open a study screen, so "goto Home" has to come before GoToSleep.
        for (var i = 0; i < 5; i++)
        {
            h.Ok("tap btnSleep02_UseCash", "tap uiConfirmUsingCashYes", "frames 1", "tap btnSleep03_StartNextDay", "goto Home");
            GoToSleep(h);
        }

        h.Ok("frames 1");
        Assert.Equal("( 5 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
        // The full date tells 2 March from 2 April; the day of the month is 2 for both and would
        // keep the count at five.
        Assert.Equal(20260302, h.Get("saveRealTimeSleepDate"));

        // The same day of the month, a month on: a new calendar day.
        h.Ok("clock 2026-04-02T09:00:05", "frames 1");
        Assert.Equal("( 0 / 5 회 사용 )", h.Text("textRealTimeSleepLimit"));
    }

    [Fact]
    public void ConfirmingASkipAfterTheCountdownEndedTakesNothing()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 3 });
        GoToSleep(h);
        h.Ok("tap btnSleep02_UseCash");
        Assert.Equal("true", h.Do("visible uiConfirmUsingCash"));

        // The player leaves the question open until she has woken up by herself.
        h.Ok("wait 601");
        Assert.Equal(2, h.Get("saveSleepLevel"));
        h.Ok("tap uiConfirmUsingCashYes");
        // The answer is judged by the state at the time of the tap: she is already awake, so Yes
        // only closes the question and all three diamonds stay.
        Assert.Equal((3, 0, 2), (h.Get("saveMyCash"), h.Get("saveRealTimeSleepCount"), h.Get("saveSleepLevel")));
        Assert.Equal("false", h.Do("visible uiConfirmUsingCash"));
        Assert.Equal("3", h.Text("textMyCash"));
    }

    [Fact]
    public void WithoutDiamondsTheSkipPointsToTheStore()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23, ["saveMyCash"] = 0 });
        GoToSleep(h);
        // The confirmation opens even with no diamonds; the balance is checked on Yes, which leads
        // to the store question and leaves the sleep running.
        h.Ok("tap btnSleep02_UseCash", "tap uiConfirmUsingCashYes");
        Assert.Equal("true", h.Do("visible uiNotEnoughCash"));
        Assert.Equal((0, 1, 0), (h.Get("saveMyCash"), h.Get("saveSleepLevel"), h.Get("saveRealTimeSleepCount")));
        h.Ok("tap uiNotEnoughCashNo");
        Assert.Equal("false", h.Do("visible uiNotEnoughCash"));
        // Declining the store must close the confirmation beneath it too.
        Assert.Equal("false", h.Do("visible uiConfirmUsingCash"));
    }

    [Fact]
    public void ThePanelClosesWhileAwakeButNotWhileAsleep()
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 23 });
        h.Ok("tap btnShowSleep", "tap btnCloseSleep");
        Assert.Equal("false", h.Do("visible uiSleep"));
        Assert.Equal("false", h.Do("visible uiCashInfo"));

        GoToSleep(h);
        h.Ok("tap btnCloseSleep");
        // While asleep the close button leaves the panel open and explains why; closing that
        // notice returns to the running sleep.
        Assert.Equal("true", h.Do("visible uiSleep"));
        Assert.Equal("지금은 소라가 잠을 자는 중입니다.", h.Text("textSleepSystemMessage"));
        h.Ok("tap btnCloseSleepSystem");
        Assert.Equal("false", h.Do("visible uiSleepSystem"));
        Assert.Equal(1, h.Get("saveSleepLevel"));
    }

    /// <summary>Week days 0 Monday … 6 Sunday; the new day opens study, the practical assignment (Tuesday, Friday from grade 2) or home.</summary>
    [Theory]
    [InlineData(4, 3, "Home")]
    [InlineData(0, 3, "StudyPractical")]
    [InlineData(0, 1, "StudyPlay")]
    [InlineData(3, 2, "StudyPractical")]
    [InlineData(3, 1, "StudyPlay")]
    [InlineData(1, 5, "StudyPlay")]
    [InlineData(2, 4, "StudyPlay")]
    [InlineData(5, 0, "Home")]
    [InlineData(6, 0, "StudyPlay")]
    [InlineData(6, 5, "StudyPlay")]
    public void TheNextDayOpensTheScreenOfItsWeekDayAndGrade(int weekDay, int grade, string screen)
    {
        // Starts at level 2, so no sleep has to be played. weekDay is the day just ended: 0 with
        // grade 3 leads to Tuesday and the practical, 0 with grade 1 to ordinary study, and 4 to
        // Saturday at home.
        using var h = DayCycleFixture.Open("Home", new() { ["saveSleepLevel"] = 2, ["saveWeekCheck"] = weekDay, ["saveMyGrade"] = grade, ["saveDayHp"] = 25, ["saveHappyDay"] = 1, ["saveLifeDay"] = 4 });
        var tomorrow = weekDay == 6 ? 0 : weekDay + 1;
        Assert.Equal("true", h.Do($"visible SleepManager.imageWeekDays[{tomorrow}]"));
        // The result is dropped on purpose: it clears the sounds noted so far, so that the last
        // check covers only the tap that starts the day.
        h.Do("sounds");

        h.Ok("tap btnSleep03_StartNextDay");
        Assert.Equal(screen, h.Screen);
        // These values are the same whichever screen opens: the level returns to 0, the life day
        // goes from 4 to 5, saveDayHp from 25 to 8, and saveHappyDay is cleared.
        Assert.Equal((0, 5, tomorrow, 8, 0), (h.Get("saveSleepLevel"), h.Get("saveLifeDay"), h.Get("saveWeekCheck"), h.Get("saveDayHp"), h.Get("saveHappyDay")));
        Assert.Equal("", h.Do("sounds"));
    }

    [Fact]
    public void ClosingThePanelAfterTheSleepStartsTheNextDay()
    {
        // Closing the panel at level 2 has to do the same as the next-day button: Friday (4)
        // becomes Saturday (5), which opens Home.
        using var h = DayCycleFixture.Open("Home", new() { ["saveSleepLevel"] = 2, ["saveWeekCheck"] = 4 });
        h.Ok("tap btnCloseSleep");
        Assert.Equal("Home", h.Screen);
        Assert.Equal((0, 5, 1), (h.Get("saveSleepLevel"), h.Get("saveWeekCheck"), h.Get("saveLifeDay")));
        Assert.Equal("false", h.Do("visible uiSleep"));
    }
}
