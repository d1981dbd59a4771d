/*
 * Boots a fresh save and checks that the title opens with music playing and its notice hidden.
 */
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Core;

public class TitleTests
{
    [Fact]
    public void FreshGameStartsAtTitleAndPlaysMusic()
    {
        using var h = GameHarness.Start();
        Assert.Equal("Title", h.Screen);
        Assert.Equal("playing", h.Do("music"));
        Assert.False(h.App.Root!.FindAll("uiTitleNotice").Single().Visible);
    }
}
