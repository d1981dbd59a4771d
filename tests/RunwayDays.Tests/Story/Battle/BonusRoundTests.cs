/*
 * Plays the outfit-guess battle from the map button to the result and back, checking the score,
 * the hint marks and the saved win. Round brings a harness to the dressing step, and SetRight then
 * presses a part's button until the part is right. The presses rely on the starting options in
 * Starts, so SetRight must run at most once per part and before any other press on it.
 */
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Story.StoryFixture;

namespace RunwayDays.Tests.Story.Battle;

/// <summary>The outfit-guess battle, reached as the bonus round of a finished chapter.</summary>
public class BonusRoundTests
{
    /// <summary>
    /// The option each part shows at the start, part 1 first. The options run from 1 to 5 and then
    /// wrap round to 1.
    /// </summary>
    private static readonly int[] Starts = [2, 3, 2, 1, 4, 2];

    private static GameHarness Round()
    {
        var h = Start(finished: Stages(1, 10)).OnMap();
        h.Tap("Ch01Manager.btnBonusRound").Until("screen", "StoryPlay2", 5);
        h.ReadToEnd("StoryPlay2Manager").Until("visible btnGoToContest", "true", 2).Tap("btnGoToContest");
        return h;
    }

    /// <summary>Presses part p (1 … 6) until it shows option 1, the right one.</summary>
    private static void SetRight(GameHarness h, int part)
    {
        // From option 3 it takes 6 - 3 = 3 presses: 4, 5, 1. A part that starts on 1 gets a full
        // turn of 5 instead of none, because its point is only counted once it has been pressed
        // back to 1.
        var presses = Starts[part - 1] == 1 ? 5 : 6 - Starts[part - 1];
        for (var i = 0; i < presses; i++)
        {
            h.Tap($"btnChangeParts1_{part}");
        }
    }

    [Fact]
    public void APartStartingOnItsRightOptionNeedsFivePressesToComeBack()
    {
        using var h = Round();
        // The untouched part is drawn with the picture numbered 0, although its starting option is
        // 1.
        Assert.True(h.Visible("Character01Manager.parts[3]/Parts04_0"));
        h.Tap("btnChangeParts1_4");
        Assert.Equal("2", h.Field("Character01Manager.parts04Num"));
        Assert.True(h.Visible("Character01Manager.parts[3]/Parts04_2"));
        Assert.Equal("0", h.Field("StoryPlay2Manager.pointParts04"));
        for (var i = 0; i < 4; i++)
        {
            h.Tap("btnChangeParts1_4");
        }

        Assert.Equal("1", h.Field("Character01Manager.parts04Num"));
        Assert.Equal("1", h.Field("StoryPlay2Manager.pointParts04"));
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(6, true)]
    public void AllSixPartsRightWinTheRoundWhichRecordsOnlyItsOwnKey(int right, bool wins)
    {
        using var h = Round();
        // A copy of the saved numbers without the win key, compared after the round to show that
        // nothing else was written.
        var before = h.SaveBackend.LoadAll().Ints.Where(kv => kv.Key != "saveStoryPlay2Win1").ToDictionary();
        for (var part = 1; part <= right; part++)
        {
            SetRight(h, part);
        }

        h.Tap("btnShowSumPoint");
        Assert.Equal(right.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Field("StoryPlay2Manager.sumMyScore"));
        // The parts were set right in order, so with 5 right the marks must be five true and then
        // one false.
        Assert.Equal(Enumerable.Range(0, 6).Select(p => p < right).ToArray(), Enumerable.Range(0, 6).Select(p => h.Visible($"partsHintCheck[{p}]")).ToArray());
        h.Tap("btnSumPointYes").Until("visible btnShowResultComment", "true", 8);
        Assert.Equal(wins, h.Visible("effectLeft"));
        h.Tap("btnShowResultComment");
        Assert.Equal(wins, h.Visible("imageResultScript"));
        h.Tap(wins ? "btnResultWin" : "btnResultLose").Until("screen", "StoryMap", 5);
        // A loss leaves the key at 0, so five right parts out of six record nothing.
        Assert.Equal(wins ? 1 : 0, h.Get("saveStoryPlay2Win1"));
        Assert.Equal(before, h.SaveBackend.LoadAll().Ints.Where(kv => kv.Key != "saveStoryPlay2Win1").ToDictionary());
    }
}
