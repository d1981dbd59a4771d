/*
 * Moves the real mouse over the start button of a launched game and judges its look by one pixel
 * taken from four screenshots: mouse away, over, held, and slid off while still held. An
 * in-process game supplies the button's rectangle, and the process helpers come from
 * WindowClickTests. The order matters, since each reading depends on where the pointer and mouse
 * button were left by the step before.
 */
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;
using static RunwayDays.Tests.Desktop.WindowClickTests;

namespace RunwayDays.Tests.Desktop;

/// <summary>The mouse over the real window: the button under it looks hovered, held it looks pressed, slid off it lets go.</summary>
[Collection(WindowTests.Collection)]
public sealed class WindowHoverTests : IDisposable
{
    /// <summary>
    /// The button's resting colour at the sampled point; the lighter and darker checks are measured
    /// from it, so a new button colour means changing it here.
    /// </summary>
    private static readonly (int R, int G, int B) Rose = (191, 121, 111);

    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-hover-").FullName;

    [WindowFact]
    public void TheStartButtonLightensUnderTheMouseDarkensAndSinksHeldAndLetsGoWhenTheMouseSlidesOff()
    {
        using var game = DesktopProgram.Launch(["drive", "--window", "--save", Path.Combine(folder, "save.db")]);
        try
        {
            using var layout = GameHarness.Start();
            var (x, y, w, h) = ((Button)layout.App.Root!.FindAll("btnStart").Single()).CanvasRect();
            // The sampled point lies half the button's height in from its left edge, at
            // mid-height. A button 200 wide and 60 high at (100, 300) is read at (130, 330), while
            // the pointer goes to its centre at (200, 330).
            var (px, py) = ((int)(x + (h / 2)), (int)(y + (h / 2)));
            var window = Xdotool($"search --sync --onlyvisible --pid {game.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
            Xdotool($"windowraise {window}");

            // The pointer is parked off the button first, because it may already be resting there
            // when the window opens.
            Xdotool($"mousemove --sync --window {window} 40 700");
            var away = Pixel(game, "away", px, py);
            Xdotool($"mousemove --sync --window {window} {(int)(x + (w / 2))} {(int)(y + (h / 2))}");
            var over = Pixel(game, "over", px, py);
            Xdotool("mousedown 1");
            var held = Pixel(game, "held", px, py);
            // The mouse button is still down here and is released only after the next reading, so
            // the resting colour must return from sliding off alone.
            Xdotool($"mousemove --sync --window {window} 40 700");
            var slidOff = Pixel(game, "slid-off", px, py);
            Xdotool("mouseup 1");

            Assert.Equal(Rose, away);
            // The margins keep tiny colour differences from passing: hovered must reach at least
            // (195, 130, 120), and held at most (184, 116, 106).
            Assert.True(over.R > Rose.R + 3 && over.G > Rose.G + 8 && over.B > Rose.B + 8, $"hovered {over} is not lighter than {Rose}");
            Assert.True(held.R < Rose.R - 6 && held.G < Rose.G - 4 && held.B < Rose.B - 4, $"held {held} is not darker than {Rose}");
            Assert.Equal(Rose, slidOff);

            // Let go away from the button: nothing was pressed.
            Assert.Equal("ok", Ask(game, "frames 5"));
            Assert.Equal("Title", Ask(game, "screen"));
            Assert.Equal("ok", Ask(game, "quit"));
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(30)));
        }
        finally
        {
            if (!game.HasExited)
            {
                game.Kill(entireProcessTree: true);
            }
        }
    }

    /// <summary>Lets the window take the mouse in over a few frames, then reads one pixel of a screenshot.</summary>
    private (int R, int G, int B) Pixel(System.Diagnostics.Process game, string name, int x, int y)
    {
        var shot = Path.Combine(folder, name + ".png");
        // The pointer moves outside the game's own frame loop, so without these frames the
        // screenshot could still show the previous look.
        Assert.Equal("ok", Ask(game, "frames 3"));
        Assert.Equal("ok", Ask(game, "shot " + shot));
        var (r, g, b) = PngImage.Read(shot).Pixel(x, y);
        return (r, g, b);
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
