using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using RunwayDays.Desktop.Hosting;
using RunwayDays.Desktop.Rendering;
using RunwayDays.Desktop.Window;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Bench;

/// <summary>
/// Frame time of a real game screen: driver commands on standard input set the scene up (save keys,
/// `goto`, `op`, `wait` …) in the window, then, at the end of input, every measured frame is one full
/// game frame (the game's step of 1/60 s, drawing and presenting) without vsync. Prints the median and
/// the 99th percentile, the same with the renderer's economies off (see <see cref="DrawList.Economy"/>),
/// and how many pixels of one frame differ between the two ways. Also prints how long each `goto`, and
/// each `op`, `press`, `tap` or `key` that switched screens, took to load its screen (the switch and
/// the first frame drawn after it, with its pictures decoded: the first time in the process, as a
/// player meets it) and the process's resident memory at the scene.
/// Without --save the game runs on a scratch save, never the player's.
/// </summary>
public static class ScreenBench
{
    private const int WarmUp = 30;

    /// <summary>Frames drawn both as changes and whole after the timed ones, to show the two agree.</summary>
    private const int Compared = 30;

    /// <summary>The screen after the last command (a switch inside `wait` or `frames` is not a load of its own).</summary>
    private static Screen? lastScreen;

    public static int Run(LaunchOptions options)
    {
        string? scratch = null;
        if (options.SavePath is null)
        {
            scratch = GameLaunch.ScratchSave("bench-screen");
            options = options with { SavePath = scratch };
        }

        try
        {
            return DriveHost.Run(options, (session, host) => Measure(session, host, options.Frames ?? 600, options.EachFrame), timed: TimeLoad, beforeCommands: AtTheTitle);
        }
        finally
        {
            if (scratch is not null)
            {
                GameLaunch.DeleteScratch(scratch);
            }
        }
    }

    private static int Measure(DriverSession session, DesktopHost host, int frames, bool each)
    {
        PrintWarmUp();
        var app = session.App;
        var how = host.Window.Native ? "changes drawn" : "changes drawn, scaled into the window (not 1280x720)";
        var run = Time(session, host, frames);
        for (var f = 0; each && f < frames; f++)
        {
            Console.Error.WriteLine(string.Create(CultureInfo.InvariantCulture, $"frame {f}: {run.Frames[f]:0.00} ms, drew {run.Drawn[f] * 100:0.0}% of the canvas again"));
        }

        Report(app, how, run);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, drawn again per frame: {run.Drawn.Order().ElementAt(run.Drawn.Length / 2) * 100:0.0}% of the canvas at the median, {run.Drawn.Max() * 100:0.0}% at most, the whole frame {run.Drawn.Count(d => d >= 1)} times"));
        ReportMemory(app, host);
        var (changed, changedMost) = CompareRetained(session, host);
        host.Renderer.Draw.Retained = false;
        Report(app, host.Window.Native ? "every frame drawn whole, straight into the window" : "every frame drawn whole, scaled into the window", Time(session, host, frames));
        host.Renderer.Draw.Economy = false;
        Report(app, "every frame drawn whole and in full (no economies)", Time(session, host, frames));
        var (differ, most) = CompareEconomy(host, app);
        host.Renderer.Draw.Retained = true;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, {Compared} more frames drawn as changes and drawn whole: {changed} of {Compared * Letterbox.CanvasWidth * Letterbox.CanvasHeight} pixels differ (by at most {changedMost} of 255)"));
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, the same frame drawn both ways: {differ} of {Letterbox.CanvasWidth * Letterbox.CanvasHeight} pixels differ (by at most {most} of 255)"));
        return GameLaunch.Exit.Ok;
    }

    private static (double[] Frames, double[] Steps, double[] Drawn) Time(DriverSession session, DesktopHost host, int frames)
    {
        var app = session.App;
        var times = new double[frames];
        var steps = new double[frames];
        var drawn = new double[frames];
        var clock = new Stopwatch();
        for (var f = -WarmUp; f < frames; f++)
        {
            clock.Restart();
            DriverSession.StepFrame(app);
            var stepped = clock.Elapsed.TotalMilliseconds;
            host.Frame(app);
            if (f >= 0)
            {
                times[f] = clock.Elapsed.TotalMilliseconds;
                steps[f] = stepped;
                drawn[f] = host.LastDamage.Pixels / (Letterbox.CanvasWidth * Letterbox.CanvasHeight);
            }
        }

        return (times, steps, drawn);
    }

    /// <summary>
    /// The scene starts as a player's visit does, after the title has waited for the warm-up: the
    /// title's frames go on meanwhile (the window's input read before each, as in play), and their times
    /// say whether the warm-up disturbs them.
    /// </summary>
    private static void AtTheTitle(DriverSession session, DesktopHost host, WarmUp warm)
    {
        switches = new SwitchTimer(session, host);
        var times = new List<double>();
        var clock = new Stopwatch();
        while (!warm.Done.IsCompleted)
        {
            clock.Restart();
            DriverSession.StepFrame(session.App);
            session.Present!(session.App);
            times.Add(clock.Elapsed.TotalMilliseconds);
        }

        var (p50, p99) = times.Count > 0 ? RenderBench.Percentiles([.. times]) : (0, 0);
        warmUpLine = string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, warm-up: {warm.Screens} screens in {warm.Milliseconds:0} ms ({warm.Faults} faults in its throwaway game{(warm.Faults > 0 ? ": " + warm.FaultMessages[0] : "")}); the title's {times.Count} frames meanwhile p50 {p50:0.00} ms, p99 {p99:0.00} ms");
    }

    private static SwitchTimer? switches;

    /// <summary>
    /// Times every switch as the window shows it: the switch (a command's, or the game's frame that
    /// made it, as a loading screen does inside `wait`), the frames the window showed the last screen
    /// on while the new one's pictures came in, and the new screen's first frame drawn. Prints them as
    /// "X loaded in …", and when the last screen was shown on, how many frames that took and how many
    /// frames after the button (or the command) the new screen was first shown.
    /// </summary>
    private sealed class SwitchTimer
    {
        private readonly DesktopHost host;
        private readonly Action<GameApp> present;
        private readonly Stopwatch sincePresent = new();
        private Screen? seen;
        private Screen? loading;
        private double? commandMs;
        private double switchMs;
        private double slowestHeld;
        private int held;
        private long frames;
        private long buttonFrame = -1;
        private readonly Stopwatch sinceButton = new();
        private (int Count, double Milliseconds) decodedAtSwitch;

        public SwitchTimer(DriverSession session, DesktopHost host)
        {
            this.host = host;
            present = session.Present!;
            session.Present = Present;
        }

        /// <summary>Whether a switch is still to be shown (its first frame not drawn yet).</summary>
        public bool Showing => loading is not null;

        /// <summary>A command has switched screens (to the loading screen, maybe) in this long: frames count from here.</summary>
        public void Asked(double milliseconds)
        {
            buttonFrame = frames;
            sinceButton.Restart();
            commandMs = milliseconds;
        }

        private void Present(GameApp app)
        {
            var stepped = sincePresent.IsRunning ? sincePresent.Elapsed.TotalMilliseconds : 0;
            var screen = app.Active;
            if (screen is not null && seen is not null && !ReferenceEquals(screen, seen))
            {
                (loading, switchMs, slowestHeld, held, decodedAtSwitch) = (screen, commandMs ?? stepped, 0, 0, host.Textures.Decoded);
            }

            commandMs = null;
            seen = screen;
            var (before, beforeTime) = host.Textures.Decoded;
            var clock = Stopwatch.StartNew();
            present(app);
            var drawn = clock.Elapsed.TotalMilliseconds;
            frames++;
            if (loading is not null && ReferenceEquals(loading, screen))
            {
                if (host.HeldFrames > 0)
                {
                    slowestHeld = Math.Max(slowestHeld, drawn + (held == 0 ? switchMs : 0));
                    held++;
                }
                else
                {
                    Report(screen, drawn, before, beforeTime);
                    loading = null;
                }
            }

            sincePresent.Restart();
        }

        private void Report(Screen screen, double first, int before, double beforeTime)
        {
            var (after, afterTime) = host.Textures.Decoded;
            PrintWarmUp();
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"bench-screen, {screen.Name} loaded in {switchMs + first:0.0} ms (the switch {switchMs:0.0} ms, its first frame {first:0.0} ms, of which {after - before} pictures decoded in {afterTime - beforeTime:0.0} ms)"));
            if (held > 0)
            {
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"bench-screen, {screen.Name} shown {(buttonFrame >= 0 ? frames - buttonFrame : 0)} frames after the button ({(buttonFrame >= 0 ? sinceButton.Elapsed.TotalMilliseconds : 0):0} ms here, the frames drawn back to back; each is 16.7 ms at 60 Hz), the last screen shown on {held} frames meanwhile (the slowest {slowestHeld:0.0} ms, the switch's own) while {before - decodedAtSwitch.Count} pictures came in ({beforeTime - decodedAtSwitch.Milliseconds:0.0} ms of uploads on the window's thread)"));
            }

            // The loading screen's own first frame is not yet the screen the button leads to.
            if (screen.App.PendingLoad is null)
            {
                buttonFrame = -1;
            }
        }
    }

    /// <summary>The warm-up's line, printed with the first measurement (a scene whose commands fail prints nothing).</summary>
    private static string? warmUpLine;

    private static void PrintWarmUp()
    {
        if (warmUpLine is not null)
        {
            Console.WriteLine(warmUpLine);
            warmUpLine = null;
        }
    }

    /// <summary>After a `goto` or a switch by a player's action: draws the first frame of the new screen and prints the switch's and that frame's time.</summary>
    private static void TimeLoad(DriverSession session, DesktopHost? host, string line, double milliseconds)
    {
        // A `goto`, or a player's action that switched screens (a button that goes through the loading screen).
        var screen = session.App.Active;
        var verb = line.TrimStart().Split(' ', 2)[0];
        var switched = lastScreen is not null && !ReferenceEquals(screen, lastScreen);
        lastScreen = screen;
        if (switches is null || !(verb == "goto" || (switched && verb is "op" or "press" or "tap" or "key")))
        {
            return;
        }

        PrintWarmUp();

        // The first frame is drawn (after any frames the window shows the last screen on) as the
        // idle window draws it, without stepping the game; a loading screen's next screen loads in
        // the frames of the commands after it.
        switches.Asked(milliseconds);
        for (var i = 0; i <= DesktopHost.HoldAtMostFrames && (i == 0 || switches.Showing); i++)
        {
            session.Present!(session.App);
        }
    }

    /// <summary>The process's resident memory now and at its peak (from /proc, on Linux), the pictures held and the text atlas.</summary>
    private static void ReportMemory(GameApp app, DesktopHost host)
    {
        var (resident, peak) = ResidentMemory();
        var textures = host.Textures;
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, memory at {app.Active?.Name ?? "no screen"}: resident {Megabytes(resident)}, peak {Megabytes(peak)}; {textures.Loaded} pictures in {textures.Texels * 4 / 1048576.0:0.0} MB of textures, text atlas 2048x{host.Atlas.Height}"));
    }

    private static string Megabytes(long? kilobytes) =>
        kilobytes is { } kb ? string.Create(CultureInfo.InvariantCulture, $"{kb / 1024.0:0.0} MB") : "unknown";

    /// <summary>VmRSS and VmHWM of this process in kilobytes; null where /proc does not tell.</summary>
    public static (long? Resident, long? Peak) ResidentMemory()
    {
        long? resident = null, peak = null;
        try
        {
            foreach (var line in File.ReadLines("/proc/self/status"))
            {
                var field = line.Split(':', 2);
                if (field.Length == 2 && (field[0] == "VmRSS" || field[0] == "VmHWM")
                    && long.TryParse(field[1].Trim().Split(' ')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var kb))
                {
                    if (field[0] == "VmRSS")
                    {
                        resident = kb;
                    }
                    else
                    {
                        peak = kb;
                    }
                }
            }
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }

        return (resident, peak);
    }

    private static void Report(GameApp app, string how, (double[] Frames, double[] Steps, double[] Drawn) run)
    {
        var (p50, p99) = RenderBench.Percentiles(run.Frames);
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"bench-screen, {app.Active?.Name ?? "no screen"} at 1280x720, {how}: p50 {p50:0.00} ms, p99 {p99:0.00} ms over {run.Frames.Length} frames (the game's step {RenderBench.Percentiles(run.Steps).P50:0.00} ms of the median)"));
    }

    /// <summary>Draws the current frame with the economies on and off; how many pixels differ, and by how much at most.</summary>
    private static (int Pixels, int Most) CompareEconomy(DesktopHost host, GameApp app)
    {
        host.Renderer.Draw.Economy = true;
        host.RenderCanvas(app, whole: true);
        var thrifty = host.Window.CanvasImage();
        host.Renderer.Draw.Economy = false;
        host.RenderCanvas(app, whole: true);
        var whole = host.Window.CanvasImage();
        host.Renderer.Draw.Economy = true;
        return Difference(thrifty, whole);
    }

    /// <summary>
    /// The next frames drawn as changes onto the canvas as the frames before left it, each against the
    /// same frame drawn whole: the pixels that differ in all of them, and by how much at most.
    /// </summary>
    private static (int Pixels, int Most) CompareRetained(DriverSession session, DesktopHost host)
    {
        int pixels = 0, most = 0;
        for (var f = 0; f < Compared; f++)
        {
            DriverSession.StepFrame(session.App);
            host.RenderCanvas(session.App);
            var changes = host.Window.CanvasImage();
            host.RenderCanvas(session.App, whole: true);
            var whole = host.Window.CanvasImage();
            var (p, m) = Difference(changes, whole);
            pixels += p;
            most = Math.Max(most, m);
        }

        return (pixels, most);
    }

    /// <summary>How many pixels of two canvas images differ, and by how much at most (both are unloaded).</summary>
    private static unsafe (int Pixels, int Most) Difference(Raylib_cs.Image thrifty, Raylib_cs.Image whole)
    {
        var a = new ReadOnlySpan<byte>((byte*)thrifty.Data, thrifty.Width * thrifty.Height * 4);
        var b = new ReadOnlySpan<byte>((byte*)whole.Data, whole.Width * whole.Height * 4);
        int pixels = 0, most = 0;
        for (var i = 0; i < a.Length; i += 4)
        {
            var d = 0;
            for (var c = 0; c < 3; c++)
            {
                d = Math.Max(d, Math.Abs(a[i + c] - b[i + c]));
            }

            pixels += d > 0 ? 1 : 0;
            most = Math.Max(most, d);
        }

        Raylib.UnloadImage(thrifty);
        Raylib.UnloadImage(whole);
        return (pixels, most);
    }
}
