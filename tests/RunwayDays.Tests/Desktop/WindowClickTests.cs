/*
 * Launches the program as a separate process with a real window and clicks its start button
 * through xdotool, while commands and answers pass over the process's standard input and output.
 * The button's position comes from a second game run in-process, because the launched one is only
 * reached by text commands. Ask and Xdotool are static so that the hover tests can use them too.
 */
using System.Diagnostics;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Desktop;

/// <summary>Clicks sent to the real window through the X server, as a mouse or touchpad sends them.</summary>
[Collection(WindowTests.Collection)]
public sealed class WindowClickTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-click-").FullName;

    /// <summary>
    /// The first row presses and releases at once, the second holds the button for 0.1 seconds;
    /// both must lead to Home.
    /// </summary>
    [WindowTheory]
    [InlineData("click 1")]
    [InlineData("mousedown 1 sleep 0.1 mouseup 1")]
    public void AClickOnTheStartButtonStartsTheGameHoweverShortItIs(string click)
    {
        using var game = DesktopProgram.Launch(["drive", "--window", "--save", Path.Combine(folder, "save.db")]);
        try
        {
            Assert.Equal("ok", Ask(game, "set saveIntro 1"));
            Assert.Equal("Title", Ask(game, "screen"));

            // The canvas rectangle is used unscaled as window coordinates, so the click lands only
            // while one canvas unit is one window pixel.
            using var layout = GameHarness.Start();
            var (x, y, w, h) = ((Button)layout.App.Root!.FindAll("btnStart").Single()).CanvasRect();
            // With --sync the search waits for a visible window to appear; it prints one id per
            // line and the last is used.
            var window = Xdotool($"search --sync --onlyvisible --pid {game.Id}").Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
            Xdotool($"windowraise {window}");
            Xdotool($"mousemove --sync --window {window} {(int)(x + (w / 2))} {(int)(y + (h / 2))}");
            Xdotool(click);

            Assert.Equal("ok", Ask(game, "until screen => Home 5"));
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

    internal static string Ask(Process game, string command)
    {
        game.StandardInput.Write(command + "\n");
        game.StandardInput.Flush();
        // One line is read per command, so a command answering with more lines would shift every
        // later answer. A null line means the output has closed, and the error text is then
        // returned so that the failing assertion shows it.
        var answer = game.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60)).GetAwaiter().GetResult();
        return answer ?? $"(the program ended: {game.StandardError.ReadToEnd()})";
    }

    internal static string Xdotool(string arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        // Splitting at each space means no argument can itself contain one, and quotes have no
        // effect. "mousedown 1 sleep 0.1 mouseup 1" becomes six arguments of a single run.
        foreach (var a in arguments.Split(' '))
        {
            start.ArgumentList.Add(a);
        }

        Process run;
        try
        {
            run = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("xdotool is needed for this test (./test.sh installs it)");
            // Assert.Fail has already thrown; the rethrow only tells the compiler that run is
            // assigned beyond this point.
            throw;
        }

        using (run)
        {
            // Reading starts before the wait, so a full output pipe cannot keep xdotool from
            // exiting.
            var output = run.StandardOutput.ReadToEndAsync();
            Assert.True(run.WaitForExit(TimeSpan.FromSeconds(20)), $"xdotool {arguments} did not finish");
            Assert.True(run.ExitCode == 0, $"xdotool {arguments}: exit {run.ExitCode} {run.StandardError.ReadToEnd()}");
            return output.Result.Trim();
        }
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
