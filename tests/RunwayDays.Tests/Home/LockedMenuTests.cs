/*
 * Drives Home through the DayCycleFixture harness to check both states of a gated menu entry.
 * Without the story keys in the save, tapping the lock tile has to raise uiMenuLocked and stay on
 * Home. With them saved, the real entry lies over the tile and takes the tap.
 */
namespace RunwayDays.Tests.Home;

/// <summary>The home menu entries the story has not opened: a tile that names the entry and, pressed, what opens it.</summary>
public class LockedMenuTests
{
    [Theory]
    [InlineData("lockPartTime", "아르바이트", "스토리 1-2를 마치면 열립니다.")]
    [InlineData("lockFreePlay", "코디 대결", "스토리 1-6을 마치면 열립니다.")]
    [InlineData("lockMakeUp", "메이크업", "Lv.3이 되면 열립니다.")]
    public void ALockedTileNamesItsEntryAndTellsWhatOpensIt(string tile, string caption, string condition)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveEventDay"] = 2 });
        Assert.Equal(caption, h.Text(tile + "Caption"));
        h.Ok("tap " + tile);
        Assert.Equal("true", h.Do("visible uiMenuLocked"));
        Assert.Equal(caption, h.Text("uiMenuLockedHeading"));
        Assert.StartsWith(condition, h.Text("textMenuLocked"), StringComparison.Ordinal);
        Assert.Equal("Home", h.Screen);

        h.Ok("wait 0.35", "key Escape");
        Assert.Equal("false", h.Do("visible uiMenuLocked"));
    }

    [Theory]
    [InlineData("partTime", "lockPartTime", "saveCheckStoryScene102")]
    [InlineData("freePlay", "lockFreePlay", "saveCheckStoryScene106")]
    public void OnceOpenTheEntryCoversItsLockedTile(string entry, string tile, string key)
    {
        using var h = DayCycleFixture.Open("Home", new() { ["saveEventDay"] = 2, [key] = 1, ["saveOpenMenuEvent01"] = 1, ["saveOpenMenuEvent02"] = 1 });
        Assert.Equal("true", h.Do("visible " + entry));
        // The tap goes through Do so that its reply can be read: it has to name the entry as the
        // element on top, and the last check shows that the tile underneath never got the tap.
        Assert.Contains("covered by 'Home/" + entry + "'", h.Do("tap " + tile), StringComparison.Ordinal);
        Assert.Equal("false", h.Do("visible uiMenuLocked"));
    }
}
