/*
 * Runs small screens through a driver session to check how controllers bind to named elements, how
 * elements show and hide, and how tweens advance. The binding and tween tests build a screen,
 * start a session on it, take the controller or element from the active app, and then send text
 * commands such as "tap" or "frames 14". Time passes in the tween tests only through those
 * "frames" commands, so positions can be checked at exact frames. The show and hide test needs no
 * session and works on bare elements.
 */
using RunwayDays.Platform.Screens;
using RunwayDays.Platform.Timing;
using RunwayDays.Platform.Ui;
using static RunwayDays.Tests.Platform.EngineFixtures;

namespace RunwayDays.Tests.Platform;

public class KitTests
{
    [Fact]
    public void FamiliesGroupChildrenAndIndexedArraysBindInOrder()
    {
        // The layout places the label textHeading ahead of cellA and cellB in uiList, so the cells
        // check below also shows that children of another kind are left out of a typed group.
        using var d = Session(Kit.Layout());
        var kit = d.App.Active!.ControllersOf<Kit>().Single();
        Assert.Equal(["desk01", "desk02", "desk03", "desk04"], kit.desks.Select(b => b.Name));
        Assert.Equal(Enumerable.Range(1, 6).Select(n => $"orderFloor{n}"), kit.orderFloor.Select(e => e.Name));
        Assert.Equal(["cellA", "cellB"], kit.cells.Select(b => b.Name));
        Assert.Equal(["stars[0]", "stars[1]"], kit.stars.Select(i => i.Name));

        // The driver reaches every form by index.
        Assert.Equal("ok", d.Execute("tap Kit.desks[3]"));
        // Driver indexes count from zero while the element names count from one, so index 5 is
        // orderFloor6, the last of six.
        Assert.Equal("true", d.Execute("shown Kit.orderFloor[5]"));
        Assert.Equal("cellB", d.Execute("field Kit.cells[1]"));
    }

    /// <summary>
    /// Adds images named with two digits, such as slot03, to match the digits: 2 in StrictKit's
    /// family. Leaving a number out of the list makes the gap a case needs.
    /// </summary>
    private static void Slots(ScreenBuilder s, params int[] numbers)
    {
        foreach (var n in numbers)
        {
            s.Root.Add(new Image($"slot{n:00}"));
        }
    }

    /// <summary>
    /// Each row holds a description, a layout with one thing wrong, and the text the fault must
    /// contain. StrictKit asks for exactly three slots, so slot01 and slot02 alone fail on slot03.
    /// OpenKit gives no count, so its gap is noticed only because desk04 exists beyond it.
    /// </summary>
    public static TheoryData<string, Action<ScreenBuilder>, string> BrokenFamilies => new()
    {
        { "a counted family short of one", s => { Slots(s, 1, 2); s.Root.Add(new Element("uiRow")).Add(new Image("a")); s.Controller<StrictKit>(); }, "no element named 'slot03'" },
        { "the group missing", s => { Slots(s, 1, 2, 3); s.Controller<StrictKit>(); }, "no element named 'uiRow'" },
        { "a group without children of the kind", s => { Slots(s, 1, 2, 3); s.Root.Add(new Element("uiRow")).Add(new Label("t")); s.Controller<StrictKit>(); }, "no children of the kind Image" },
        { "a hole in an open family", s => { s.Root.Add(new Element("desk01")); s.Root.Add(new Element("desk02")); s.Root.Add(new Element("desk04")); s.Controller<OpenKit>(); }, "'desk03' is missing between 'desk02' and 'desk04'" },
        { "a member of the wrong kind", s => { Slots(s, 1, 2); s.Root.Add(new Label("slot03")); s.Root.Add(new Element("uiRow")).Add(new Image("a")); s.Controller<StrictKit>(); }, "'slot03' is a label" },
    };

    [Theory]
    [MemberData(nameof(BrokenFamilies))]
    public void ABrokenFamilyOrGroupFailsTheLoadNamingIt(string why, Action<ScreenBuilder> layout, string named)
    {
        // A layout that fails to bind does not throw here. The fault is collected by the app and
        // the screen never becomes active, which is why both are checked.
        using var d = Session(new Simple("Broken", layout));
        var fault = string.Join(" ", d.App.TakeFaults());
        Assert.True(fault.Contains(named, StringComparison.Ordinal), $"{why}: {fault}");
        Assert.Null(d.App.Active);
    }

    [Fact]
    public void ControllersPlacedByTypeFromATableEachBindWithinTheirPanel()
    {
        Type[] brands = [typeof(Brand01), typeof(Brand02), typeof(Brand03)];
        using var d = Session(new Simple("Brands", s =>
        {
            for (var n = 1; n <= brands.Length; n++)
            {
                // All three panels hold a button with the same name, so a controller that looked
                // beyond its own panel could bind or count the wrong one. With X at 200, 400 and
                // 600 and a width of 150, the panels do not overlap.
                var panel = s.Root.Add(new Element($"uiBrand{n:00}") { X = 200 * n, Width = 150, Height = 100 });
                panel.Add(new Button("btnPick", "Pick") { Width = 150, Height = 100 });
            }

            foreach (var (type, n) in brands.Select((t, i) => (t, i + 1)))
            {
                s.Controller(type, $"uiBrand{n:00}");
            }
        }));

        Assert.Equal("ok", d.Execute("tap /uiBrand02/btnPick"));
        Assert.Equal("ok", d.Execute("tap /uiBrand02/btnPick"));
        Assert.Equal("ok", d.Execute("press Brand03.Pick"));
        // Two taps on the second panel and one press on the third give 0, 2 and 1, so the count
        // inherited from BrandPanel is separate for each controller.
        Assert.Equal(["0", "2", "1"], brands.Select(t => d.Execute($"field {t.Name}.picks")));
        // BrandPanel is abstract and string is not a controller, and both are rejected as soon as
        // they are placed.
        Assert.Throws<ArgumentException>(() => new ScreenBuilder("x").Controller(typeof(BrandPanel)));
        Assert.Throws<ArgumentException>(() => new ScreenBuilder("x").Controller(typeof(string)));
    }

    [Fact]
    public void HideAllShowOnlyAndReplayWorkOnChildren()
    {
        var group = new Element("uiTabs");
        var tabs = Enumerable.Range(0, 3).Select(i => group.Add(new Element($"tab{i}"))).ToArray();
        group.ShowOnly(1);
        Assert.Equal([false, true, false], tabs.Select(t => t.Shown));
        group.ShowOnly(tabs[2]);
        Assert.Equal([false, false, true], tabs.Select(t => t.Shown));
        group.HideAll();
        Assert.All(tabs, t => Assert.False(t.Shown));
        Assert.Throws<ArgumentException>(() => group.ShowOnly(new Element("stranger")));

        tabs[0].Show();
        // The version is read after Show, so the difference of one checked below comes from Replay
        // alone.
        var version = tabs[0].AppearVersion;
        tabs[0].Replay();
        Assert.True(tabs[0].Shown);
        Assert.Equal(version + 1, tabs[0].AppearVersion);
        // This tab is still hidden from HideAll, so the call shows that Replay also reveals a
        // hidden element.
        tabs[1].Replay();
        Assert.True(tabs[1].Shown);
    }

    [Fact]
    public void TweensMoveFrameByFrameAndLandExactlyOnTheirEnd()
    {
        using var d = Session(Kit.Layout());
        var kit = d.App.Active!.ControllersOf<Kit>().Single();
        var box = d.App.Root!.Child("orderFloor1")!;
        box.X = 100;
        kit.Start(Tween.Move(box, 400, 40, 0.5f, Ease.Linear));

        // The 0.5 second move takes 30 frames, so one frame adds 300 / 30 = 10 to X. After 15
        // frames X is 250 and Y is 20, both halfway.
        d.Execute("frames 1");
        Assert.Equal(110, box.X, 3);
        d.Execute("frames 14");
        Assert.Equal(250, box.X, 3);
        Assert.Equal(20, box.Y, 3);
        d.Execute("frames 15");
        Assert.Equal((400f, 40f), (box.X, box.Y));
        d.Execute("frames 5");
        Assert.Equal(400f, box.X);
    }

    [Fact]
    public void TweensChainInASequenceEachStartingWhereThePreviousLeftOff()
    {
        using var d = Session(Kit.Layout());
        var kit = d.App.Active!.ControllersOf<Kit>().Single();
        var shutter = d.App.Root!.Child("orderFloor2")!;
        var marks = new List<(long Frame, float X, float Alpha, float Scale)>();
        kit.Start(Open());
        IEnumerator<Wait> Open()
        {
            yield return Tween.MoveBy(shutter, 0, -300, 0.25f, Ease.OutCubic);
            marks.Add((d.App.FrameCount, shutter.Y, shutter.Alpha, shutter.Scale));
            yield return Tween.Together(Tween.Fade(shutter, 0, 0.5f), Tween.Scale(shutter, 2, 0.25f, Ease.OutBack));
            marks.Add((d.App.FrameCount, shutter.Y, shutter.Alpha, shutter.Scale));
        }

        d.Execute("frames 20");
        // The first move lasts 0.25 seconds, or 15 frames. Frame 20 is therefore five frames into
        // the group that follows, with fade and scale both under way. The group ends with its
        // longer part, the 30 frame fade, so the second mark falls on frame 45.
        Assert.Equal((15L, -300f, 1f, 1f), marks[0]);
        Assert.InRange(shutter.Scale, 1.5f, 2.3f);
        Assert.InRange(shutter.Alpha, 0.2f, 0.99f);
        d.Execute("frames 40");
        Assert.Equal((45L, -300f, 0f, 2f), marks[1]);
    }

    [Fact]
    public void ACancelledTweenStaysWhereItGotTo()
    {
        using var d = Session(Kit.Layout());
        var kit = d.App.Active!.ControllersOf<Kit>().Single();
        var veil = d.App.Root!.Child("orderFloor3")!;
        var fade = kit.Start(Tween.Fade(veil, 0, 1f));
        // Thirty frames are half of the one second fade, so alpha has reached 0.5 and must still
        // be there 60 frames after the cancel.
        d.Execute("frames 30");
        fade.Cancel();
        d.Execute("frames 60");
        Assert.Equal(0.5f, veil.Alpha, 3);
    }
}
