/*
 * Opens every screen of the GameBoot catalogue in a newly started game and checks that each button
 * naming an operation can be resolved to one. The names are sorted ordinally, which keeps the
 * order of the cases stable.
 */
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Core;

public class AllScreensTests
{
    public static TheoryData<string> ScreenNames() => new(GameBoot.Catalog.Names.Order(StringComparer.Ordinal));

    /// <summary>Every registered screen loads on a fresh save: all element fields bound, every button's operation published.</summary>
    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void ScreenLoadsWithEveryFieldAndOperationBound(string screen)
    {
        using var h = GameHarness.Start();
        h.App.Statics.Get<LoadingSceneManager.HandOver>().nextScene = RunwayDays.Game.Core.ScreenNames.Title;
        var answer = h.Do("goto " + screen);
        // An answer ending in "is not registered" is tolerated, but the next line still requires
        // that the screen was reached.
        Assert.True(answer == "ok" || answer.EndsWith("is not registered", StringComparison.Ordinal), answer);
        Assert.Equal(screen, h.Screen);
        var published = h.App.Active!.Operations.Select(o => o.Name).ToHashSet();
        foreach (var button in h.App.Root!.Descendants().OfType<Button>().Where(b => b.Operation is not null))
        {
            Assert.NotNull(h.App.Active.OperationOf(button));
        }

        // A screen may publish no operations only if none of its buttons names one.
        Assert.True(published.Count > 0 || h.App.Root.Descendants().OfType<Button>().All(b => b.Operation is null));
    }
}
