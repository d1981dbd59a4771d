/*
 * Plays the classroom lesson through the game harness, where ten wake-up taps on dozing classmates
 * end the lesson and lead to a choice of reward. StartLesson opens the screen with chosen save
 * values, fixes the doze timings and starts play; after that the tests advance game time with
 * "wait" and read back what is visible, written or saved. Tests about dozing tap the classmates'
 * buttons at worked-out moments, while tests about the reward use FinishLesson to get past the
 * lesson quickly. The order matters throughout: timings are set before the intro tap, and the end
 * panel needs a short wait after the tenth wake-up.
 */
using RunwayDays.Game.School;
using RunwayDays.Tests.Harness;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.School;

public class StudyPlayTests
{
    /// <summary>
    /// The delays are four pairs, one per classmate: seconds until she dozes off, then seconds
    /// until she wakes by herself. Entries in save set the starting values a test depends on.
    /// </summary>
    private static GameHarness StartLesson(string delays, Dictionary<string, int>? save = null)
    {
        var h = DayCycleFixture.Open("StudyPlay", save);
        h.Ok("rig " + delays, "tap uiIntroButton");
        return h;
    }

    private static StudyPlayManager Lesson(GameHarness h) => h.App.Active!.ControllersOf<StudyPlayManager>().Single();

    /// <summary>
    /// A classmate's button shows only while she dozes, so callers must first wait until each one
    /// listed is asleep.
    /// </summary>
    private static void TapDozing(GameHarness h, params int[] classmates)
    {
        foreach (var n in classmates)
        {
            h.Ok($"tap btnStudying0{n}");
        }
    }

    /// <summary>
    /// Counts the visible steps among the nine gauge images, indexes 0 to 8. The tenth wake-up has
    /// no step of its own, since it ends the lesson.
    /// </summary>
    private static int GaugeSteps(GameHarness h) =>
        Enumerable.Range(0, 9).Count(i => h.Do($"visible StudyPlayManager.studyStartGages[{i}]") == "true");

    [Fact]
    public void TheTenthWakeUpEndsTheLessonAfterNineGaugeSteps()
    {
        // Every classmate dozes off after 1 s and wakes by herself 3 s later: all four doze at 1, 5, 9 s.
        using var h = StartLesson("1 3 1 3 1 3 1 3", new() { ["saveDayHp"] = 8 });
        // Starting the lesson costs six hours: 8 becomes 14, which the clock shows as 2:00 in the
        // afternoon.
        Assert.Equal(14, h.Get("saveDayHp"));
        Assert.Equal("오후 2:00", h.Text("textTime"));
        Assert.Equal("true", h.Do("visible uiLoseTime"));
        Assert.Equal("false", h.Do("visible StudyPlayManager.uiGoldInfo"));
        Assert.Equal("false", h.Do("visible btnStudying01"));

        // One cycle lasts 1 + 3 = 4 s, so waiting 1.1 s and then 4 s twice lands 0.1 s after each
        // doze begins, at 1.1, 5.1 and 9.1 s. The taps add up as 4 + 4 + 1 = 9, and one more
        // finishes the lesson.
        h.Ok("wait 1.1");
        // The reply is dropped: this read clears the sounds made so far, so the next one lists
        // only the four taps.
        h.Do("sounds");
        TapDozing(h, 1, 2, 3, 4);
        Assert.Equal("wakeup,wakeup,wakeup,wakeup", h.Do("sounds"));
        Assert.Equal(("false", "true", "false"), (h.Do("visible btnStudying01"), h.Do("visible character01Face[0]"), h.Do("visible character01Face[1]")));
        h.Ok("wait 4");
        TapDozing(h, 1, 2, 3, 4);
        h.Ok("wait 4");
        TapDozing(h, 1);
        Assert.Equal(9, GaugeSteps(h));
        Assert.Equal("true", h.Do("visible uiStudyStart"));

        TapDozing(h, 2);
        // The lesson panel goes at once but the end panel comes a moment later, so right after the
        // tenth tap neither is shown.
        Assert.Equal("false", h.Do("visible uiStudyStart"));
        Assert.Equal("false", h.Do("visible uiBackToHome"));
        Assert.Equal("false", h.Do("visible uiStudyEnd"));
        h.Ok("wait 0.6");
        Assert.Equal("true", h.Do("visible uiStudyEnd"));
        Assert.Equal(("false", "true"), (h.Do("visible character03"), h.Do("visible desk03")));
    }

    /// <summary>
    /// Classmate 1 repeats every 3 s and dozes during 2–3, 5–6, 8–9 and 11–12 s; classmate 2
    /// repeats every 7 s and dozes during 4–7 and 11–14 s. Each moment in the table lies 0.2 s
    /// after a whole second, clear of the changes.
    /// </summary>
    [Fact]
    public void EachClassmateKeepsHerOwnRhythmThroughTheLesson()
    {
        // Classmate 1 dozes 2 s, sleeps 1 s; the others doze 4 s, sleep 3 s.
        using var h = StartLesson("2 1 4 3 4 3 4 3");
        (double At, string One, string Two)[] expected =
        [
            (2.2, "true", "false"), (3.2, "false", "false"), (4.2, "false", "true"), (5.2, "true", "true"),
            (6.2, "false", "true"), (7.2, "false", "false"), (8.2, "true", "false"), (11.2, "true", "true"),
        ];
        var now = 0.0;
        foreach (var (at, one, two) in expected)
        {
            // The table holds times since the start, but "wait" takes a span, so the last moment
            // is subtracted: 3.2 - 2.2 gives "1.00". Invariant formatting keeps the decimal point
            // on any system language.
            h.Ok(FormattableString.Invariant($"wait {at - now:0.00}"));
            now = at;
            // The time stands on both sides so that a failure message shows at which moment it
            // happened.
            Assert.Equal((at, one, two), (at, h.Do("visible btnStudying01"), h.Do("visible btnStudying02")));
        }
    }

    [Fact]
    public void ASlowPlayerCanAlwaysFinishTheLessonAndThenTheDozingStops()
    {
        // Well past a hundred doze cycles the classmates still doze off, so ten taps can still be made.
        using var h = StartLesson("1 1 1 1 1 1 1 1");
        h.Ok("wait 80");
        // With a 2 s cycle one classmate fits only about 40 into 80 s, so a count above 100 must
        // be the total over all four, about 160.
        Assert.True(Lesson(h).count > 100, $"only {Lesson(h).count} cycles");
        // Only a tap on a visible button counts, and the loop ends at ten. Looking every 0.25 s
        // catches each 1 s doze.
        for (var taps = 0; taps < 10;)
        {
            h.Ok("wait 0.25");
            if (h.Do("visible btnStudying03") == "true")
            {
                h.Ok("tap btnStudying03");
                taps++;
            }
        }

        h.Ok("wait 0.6");
        Assert.Equal("true", h.Do("visible uiStudyEnd"));
        var after = Lesson(h).count;
        h.Ok("wait 10");
        // Each of the four may still finish a cycle already under way, hence up to four more. Had
        // the dozing gone on, 10 s would have added about twenty.
        Assert.InRange(Lesson(h).count, after, after + 4);
        Assert.All(Enumerable.Range(1, 4), n => Assert.Equal("false", h.Do($"visible btnStudying0{n}")));
    }

    /// <summary>
    /// Calls the wake-up operation ten times without letting time pass, so it works before anyone
    /// has dozed off. The 0.6 s wait lets the end panel appear before its button is tapped.
    /// </summary>
    private static void FinishLesson(GameHarness h)
    {
        for (var i = 0; i < 10; i++)
        {
            h.Ok("op StudyTouch01");
        }

        h.Ok("wait 0.6", "tap uiStudyEndButton");
    }

    /// <summary>
    /// The rows follow 18 + 4 × grade for cloth and 1200 + 330 × grade for gold: grade 2 gives 26
    /// and 1860, grade 5 gives 38 and 2850.
    /// </summary>
    [Theory]
    [InlineData(0, "btnChoiceMaterial", 18, 1200, "saveMyMaterial01", 18, "옷감 18개를 받았습니다.")]
    [InlineData(0, "btnChoiceGold", 18, 1200, "saveMyGold", 1200, "골드 1200개를 받았습니다.")]
    [InlineData(2, "btnChoiceGold", 26, 1860, "saveMyGold", 1860, "골드 1860개를 받았습니다.")]
    [InlineData(5, "btnChoiceMaterial", 38, 2850, "saveMyMaterial01", 38, "옷감 38개를 받았습니다.")]
    [InlineData(5, "btnChoiceGold", 38, 2850, "saveMyGold", 2850, "골드 2850개를 받았습니다.")]
    public void TheRewardGrowsWithTheGradeAndOnlyOneIsTaken(int grade, string choice, int cloth, int gold, string key, int paid, string comment)
    {
        using var h = StartLesson("1 1 1 1 1 1 1 1", new() { ["saveMyGrade"] = grade, ["saveMyGold"] = 100, ["saveMyMaterial01"] = 10 });
        FinishLesson(h);
        Assert.Equal($"옷감\\n{cloth}", h.Text("textCountMaterial"));
        Assert.Equal($"골드\\n{gold}", h.Text("textCountGold"));
        Assert.Equal("true", h.Do("visible StudyPlayManager.uiGoldInfo"));

        var before = h.Get(key);
        h.Ok("tap " + choice);
        Assert.Equal(before + paid, h.Get(key));
        Assert.Equal(comment, h.Text("textRewardComment"));
        Assert.Equal("false", h.Do("visible uiChoice"));
        Assert.Equal(h.Get("saveMyGold").ToString(System.Globalization.CultureInfo.InvariantCulture), h.Text("textMyGold"));
        // A second choice must be refused; Do hands back the error text instead of failing the
        // test.
        Assert.StartsWith("error:", h.Do("tap btnChoiceGold"));

        h.Ok("tap btnRewardNext");
        Assert.Equal("Home", h.Screen);
        // Only the chosen reward is added to the starting 100 gold and 10 cloth: taking gold at
        // grade 2 leaves 1960 and 10.
        Assert.Equal((100 + (key == "saveMyGold" ? paid : 0), 10 + (key == "saveMyMaterial01" ? paid : 0)), (h.Get("saveMyGold"), h.Get("saveMyMaterial01")));
    }

    /// <summary>
    /// With saveIntro at 0 the lesson pays nothing itself, so the purse still holds 40 on the
    /// reward panel. Arriving home then sets the welcome amounts rather than adding them: the gold
    /// ends at 1000, not 1040.
    /// </summary>
    [Fact]
    public void TheVeryFirstStudyDaySaysItsRewardIsTheWelcomePurseAndLeadsHome()
    {
        using var h = StartLesson("1 1 1 1 1 1 1 1", new() { ["saveIntro"] = 0, ["saveMyGold"] = 40 });
        FinishLesson(h);
        Assert.Equal("StudyPlay", h.Screen);
        Assert.Equal("true", h.Do("visible uiGetReward"));
        Assert.Equal("false", h.Do("visible uiChoice"));
        Assert.Equal(("false", "false", "true"), (h.Do("visible iconRewardGold"), h.Do("visible iconRewardMaterial"), h.Do("visible iconRewardGift")));
        Assert.Equal("오늘은 첫 수업이라 수업 보상 대신 입학 선물을 받습니다.\\n집에 가면 골드 1000개, 옷감 20개, 다이아 5개를 받습니다.", h.Text("textRewardComment"));
        Assert.Equal(40, h.Get("saveMyGold"));

        h.Ok("tap btnRewardNext");
        Assert.Equal("Home", h.Screen);
        Assert.Equal((1000, 20, 5), (h.Get("saveMyGold"), h.Get("saveMyMaterial01"), h.Get("saveMyCash")));
    }

    /// <summary>
    /// Uncapped, 330 × 9,000,000 would overflow an int; the offer instead stops at 2850, the grade
    /// 5 amount. Adding that to a purse 100 short of int.MaxValue must stop at the maximum and not
    /// turn negative.
    /// </summary>
    [Fact]
    public void AnAbsurdGradeOrPurseNeverWrapsTheReward()
    {
        using var h = StartLesson("1 1 1 1 1 1 1 1", new() { ["saveMyGrade"] = 9_000_000, ["saveMyGold"] = int.MaxValue - 100 });
        FinishLesson(h);
        Assert.Equal("골드\\n2850", h.Text("textCountGold"));
        h.Ok("tap btnChoiceGold");
        Assert.Equal(int.MaxValue, h.Get("saveMyGold"));
    }

    [Fact]
    public void LeavingEarlyKeepsTheHoursSpentAndPaysNothing()
    {
        using var h = StartLesson("1 1 1 1 1 1 1 1", new() { ["saveDayHp"] = 10, ["saveMyGold"] = 300 });
        h.Ok("tap btnShowExitStudyPlay");
        Assert.Equal("true", h.Do("visible uiExitStudyPlay"));
        h.Ok("tap btnExitStay");
        Assert.Equal("false", h.Do("visible uiExitStudyPlay"));
        h.Ok("tap btnShowExitStudyPlay", "tap btnExitLeave");
        Assert.Equal("Home", h.Screen);
        // The six hours were taken when the lesson began (10 + 6 = 16), and leaving neither
        // returns them nor pays gold.
        Assert.Equal((16, 300), (h.Get("saveDayHp"), h.Get("saveMyGold")));
    }
}
