using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using RunwayDays.Desktop.Audio;
using RunwayDays.Desktop.Window;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Hosting;

/// <summary>Playing the game in its window: input, the game's frame, sound, drawing, until the window closes.</summary>
public static class PlayHost
{
    private const float MaxFrameSeconds = 0.1f;

    /// <param name="firstFrameOnly">Measures start-up: prints the time from process start to the first drawn title frame and exits.</param>
    public static int Run(LaunchOptions options, bool firstFrameOnly = false)
    {
        DesktopHost.QuietLog(silent: firstFrameOnly);
        var content = ContentLocator.FindRoot();
        var fonts = DesktopHost.PrepareFonts(content);
        AlsaQuiet.Apply();
        var audio = RaylibAudio.Open(content);
        var settingsPath = WindowSettings.DefaultPath();
        var settings = firstFrameOnly ? new WindowSettings() : WindowSettings.Load(settingsPath);
        string? scratch = null;
        if (firstFrameOnly && options.SavePath is null)
        {
            scratch = GameLaunch.ScratchSave("first-frame");
            options = options with { SavePath = scratch };
        }

        GameApp app;
        try
        {
            // The save is opened before any window shows: a save held by another copy, or one that cannot
            // be read or written here, stops here, untouched.
            app = GameBoot.Launch(GameLaunch.Options(options, audio, line => Console.Error.WriteLine(line)));
        }
        catch (SaveOpenException e)
        {
            Console.Error.WriteLine(e.PlayerMessage);
            Console.Error.WriteLine(e.Message);
            audio.Dispose();
            if (!firstFrameOnly)
            {
                StartUpNotice.Show(content, e.PlayerMessage);
            }

            return GameLaunch.Exit.Of(e);
        }

        var host = DesktopHost.Open(settings, resizable: true, vsync: true, fonts, content);
        if (host is null)
        {
            Console.Error.WriteLine("창을 열 수 없습니다. 화면(X11 또는 Wayland)이 필요합니다. (no display: DISPLAY is not set or the window failed to open)");
            app.Dispose();
            audio.Dispose();
            return GameLaunch.Exit.NoWindow;
        }

        var pausedByWindow = false;
        using var stop = new CancellationTokenSource();

        // Ctrl+C in the terminal or a polite kill closes the game as the window's close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Cancel(); });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });
        try
        {
            while (!stop.IsCancellationRequested && !host.Window.CloseRequested)
            {
                host.Input.Update(app, host.Window);
                var minimised = host.Window.Minimised;
                if (minimised && !pausedByWindow)
                {
                    pausedByWindow = true;
                    app.Pause();
                    audio.Hold(true);
                }
                else if (!minimised && pausedByWindow)
                {
                    pausedByWindow = false;
                    app.Resume();
                    audio.Hold(false);
                }

                if (minimised)
                {
                    // Nothing to draw for a window nobody sees: just listen for its return.
                    Raylib.WaitTime(0.05);
                    Raylib.PollInputEvents();
                    continue;
                }

                app.Frame(Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameSeconds));
                audio.Update();
                host.Frame(app);
                if (firstFrameOnly)
                {
                    var ms = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
                    Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"first frame: {ms:0} ms (process start to the first drawn {app.Active?.Name} frame)"));
                    break;
                }
            }
        }
        finally
        {
            if (!firstFrameOnly)
            {
                host.Window.Settings.Save(settingsPath);
            }

            app.Pause();
            app.Dispose();
            host.Dispose();
            audio.Dispose();
            if (scratch is not null)
            {
                GameLaunch.DeleteScratch(scratch);
            }
        }

        return GameLaunch.Exit.Ok;
    }
}
