using RunwayDays.Platform.Driver;
using RunwayDays.Tests.Harness;
using RunwayDays.Tests.Home;

namespace RunwayDays.Tests.Core;

/// <summary>What moves and what tells the time in the rooms: the title's petals fall, the wall clocks show the game's hour.</summary>
public class RoomLooksTests
{
    [Fact]
    public void TheTitlesPetalsFallAndComeBackFromTheTop()
    {
        using var h = GameHarness.Start();
        var petals = Enumerable.Range(0, 24).Select(i => PathResolver.Resolve(h.App, $"FallingPetals.imagePetal[{i}]")).ToList();
        var before = petals.Select(p => (p.X, p.Y)).ToList();
        h.Ok("wait 1");

        // Each petal fell a little and drifted with the wind, or reached the ground and began again at the top.
        Assert.All(petals.Zip(before), pair => Assert.True(
            (pair.First.Y > pair.Second.Y && pair.First.X >= pair.Second.X) || (pair.Second.Y > 600 && pair.First.Y < 120),
            $"a petal went from {pair.Second} to {(pair.First.X, pair.First.Y)}"));

        // Long after, every petal is still on its way across the screen: each fall starts again at the top.
        h.Ok("wait 40");
        Assert.All(petals, p => Assert.InRange(p.Y, -40, 740));
        Assert.Contains(petals, p => p.Y < 200);
    }

    [Fact]
    public void TheWallClocksShowTheGamesHour()
    {
        using var home = DayCycleFixture.Open("Home", new() { ["saveDayHp"] = 15 });
        Assert.Equal("Clock/Hands03", home.Do("picture imageClockHands"));
        home.Ok("set saveDayHp 24", "frames 1");
        Assert.Equal("Clock/Hands12", home.Do("picture imageClockHands"));

        using var school = DayCycleFixture.Open("StudyPlay", new() { ["saveDayHp"] = 8 });
        Assert.Equal("Clock/Hands08", school.Do("picture imageClockHands"));
        school.Ok("tap uiIntroButton", "frames 1");
        Assert.Equal("Clock/Hands02", school.Do("picture imageClockHands"));
    }
}
