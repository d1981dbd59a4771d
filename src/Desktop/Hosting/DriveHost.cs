using System.Collections.Concurrent;
using System.Diagnostics;
using RunwayDays.Desktop.Rendering;
using RunwayDays.Desktop.Window;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;

namespace RunwayDays.Desktop.Hosting;

/// <summary>
/// The driver: one command a line on standard input, one answer a line on standard output. Headless it
/// makes no graphics call at all; with --window every stepped frame is drawn in the real window,
/// `shot` saves the canvas, and the window's mouse and keys reach the game before each drawn frame
/// (stepped, or while the driver waits for its next command).
/// </summary>
public static class DriveHost
{
    public static int Run(LaunchOptions options) => Run(options, afterCommands: null);

    /// <summary>Told of each command as it ends: the line and the milliseconds it ran.</summary>
    public delegate void CommandTimed(DriverSession session, DesktopHost? host, string line, double milliseconds);

    /// <param name="afterCommands">
    /// Given, the window always opens, answers are not printed, the first failing command stops the
    /// run (said on standard error), and once the commands are done (end of input or `quit`) this
    /// runs with the window and gives the exit code: `bench-screen` measures the scene they set up.
    /// </param>
    /// <param name="afterEach">Given, runs with the window after every command that answered without an error (`check-text` measures there).</param>
    /// <param name="timed">Given, told of every command that answered without an error and how long it ran (`bench-screen` times the screen switches).</param>
    /// <param name="beforeCommands">Given, runs with the window and the warm-up before the first command is read (`bench-screen` waits there as a player at the title does).</param>
    public static int Run(LaunchOptions options, Func<DriverSession, DesktopHost, int>? afterCommands, Action<DriverSession, DesktopHost>? afterEach = null, CommandTimed? timed = null, Action<DriverSession, DesktopHost, WarmUp>? beforeCommands = null)
    {
        var output = afterCommands is null ? Console.Out : TextWriter.Null;
        Task<FontSet.Prepared>? fonts = null;
        string? content = null;
        if (options.Window || afterCommands is not null)
        {
            DesktopHost.QuietLog(silent: true);
            content = ContentLocator.FindRoot();
            fonts = DesktopHost.PrepareFonts(content);
        }

        // With the window, photos are drawn and written as in play; headless they are only recorded.
        var photos = fonts is null ? null : new WindowPhotos();
        var boot = GameLaunch.Options(options) with { Photos = photos };
        DriverSession session;
        try
        {
            session = new DriverSession(() => GameBoot.Launch(boot));
        }
        catch (SaveOpenException e)
        {
            output.Write("error: " + e.PlayerMessage.Replace("\n", " ", StringComparison.Ordinal) + "\n");
            output.Flush();
            Console.Error.WriteLine(e.Message);
            return GameLaunch.Exit.Of(e);
        }

        DesktopHost? host = null;
        if (fonts is not null)
        {
            host = DesktopHost.Open(new WindowSettings(), resizable: false, vsync: false, fonts, content);
            if (host is null)
            {
                Console.Error.WriteLine($"{options.Verb}: the window could not be opened (is DISPLAY set?)");
                session.Dispose();
                return GameLaunch.Exit.NoWindow;
            }

            // The window's own mouse and keys act too, before each drawn frame, as they do in play.
            PicturesAhead? ahead = null;
            session.Present = app =>
            {
                host.ReadInput(app);
                host.Frame(app);
                ahead?.Tick();
            };
            session.Shot = host.Shot;
            photos!.Host = host;
            host.Frame(session.App);

            // In the window, as in play: the screens' code is readied while the title shows.
            var warm = WarmUp.Start(session.App);
            ahead = PicturesAhead.Attach(session.App, host, warm);
            beforeCommands?.Invoke(session, host, warm);
        }

        try
        {
            var done = Serve(session, host, output, stopOnError: afterCommands is not null, afterEach, timed);
            if (afterCommands is not null)
            {
                return done ? afterCommands(session, host!) : GameLaunch.Exit.Failed;
            }
        }
        finally
        {
            session.Dispose();
            host?.Dispose();
        }

        return GameLaunch.Exit.Ok;
    }

    /// <summary>Runs the commands; true when they ran out (end of input or `quit`), false when the window closed or one failed.</summary>
    private static bool Serve(DriverSession session, DesktopHost? host, TextWriter output, bool stopOnError, Action<DriverSession, DesktopHost>? afterEach, CommandTimed? timed)
    {
        var clock = new Stopwatch();
        var lines = host is null ? null : ReadInBackground();
        while (true)
        {
            string? line;
            if (lines is null)
            {
                line = Console.In.ReadLine();
            }
            else
            {
                // While waiting for the next command the window keeps answering its system (redraws, moves).
                while (!lines.TryTake(out line, 100))
                {
                    session.Present!(session.App);
                    if (host!.Window.CloseRequested)
                    {
                        return false;
                    }
                }
            }

            if (line is null)
            {
                return true;
            }

            string answer;
            try
            {
                clock.Restart();
                answer = session.Execute(line);
                clock.Stop();
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                answer = "error: " + e.Message.Replace("\n", " ", StringComparison.Ordinal);
            }

            if (stopOnError && answer.StartsWith("error:", StringComparison.Ordinal))
            {
                Console.Error.WriteLine($"'{line.Trim()}': {answer}");
                return false;
            }

            if (afterEach is not null && host is not null && !answer.StartsWith("error:", StringComparison.Ordinal))
            {
                afterEach(session, host);
            }

            if (timed is not null && !answer.StartsWith("error:", StringComparison.Ordinal))
            {
                timed(session, host, line, clock.Elapsed.TotalMilliseconds);
            }

            output.Write(answer);
            output.Write('\n');
            output.Flush();
            if (session.QuitRequested)
            {
                return true;
            }
        }
    }

    /// <summary>Standard input read on its own thread; the end of input arrives as a null line.</summary>
    private static BlockingCollection<string?> ReadInBackground()
    {
        var lines = new BlockingCollection<string?>();
        var reader = new Thread(() =>
        {
            string? line;
            while ((line = Console.In.ReadLine()) is not null)
            {
                lines.Add(line);
            }

            lines.Add(null);
        })
        {
            IsBackground = true,
            Name = "driver input",
        };
        reader.Start();
        return lines;
    }
}
