/*
 * Runs one play session and returns its exit code. Run opens the sound and the game first, then
 * the window, and ties them together: settings reach the window and the sound through Apply, and
 * the ad and the pause veil join the window as overlays. Each pass of the loop reads input, works
 * out whether the player is away, then either idles or advances the ad, the game, the sound and
 * the drawing in that order. On the way out the window's state goes back into the settings, and
 * the game is released before the window and the sound.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using Raylib_cs;
using RunwayDays.Desktop.Ads;
using RunwayDays.Desktop.Audio;
using RunwayDays.Desktop.Logging;
using RunwayDays.Desktop.Window;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Game.Options;
using RunwayDays.Platform.Services;
using RunwayDays.Platform.Resources;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Desktop.Hosting;

/// <summary>Playing the game in its window: input, the game's frame, sound, drawing, until the window closes.</summary>
public static class PlayHost
{
    /// <summary>
    /// Longest step the game is given for one frame: after a stall of 0.5 s the clamp passes 0.1,
    /// so the game falls behind the wall clock instead of leaping ahead.
    /// </summary>
    private const float MaxFrameSeconds = 0.1f;

    /// <param name="firstFrameOnly">Measures start-up: prints the time from process start to the first drawn title frame and exits.</param>
    public static int Run(LaunchOptions options, bool firstFrameOnly = false)
    {
        DesktopHost.QuietLog(silent: firstFrameOnly);
        var content = ContentLocator.FindRoot();
        var fonts = DesktopHost.PrepareFonts(content);
        AlsaQuiet.Apply();
        var audio = RaylibAudio.Open(content);
        string? scratch = null;
        if (firstFrameOnly && options.SavePath is null)
        {
            // A measured start gets a throwaway save unless the caller named one; for a named save
            // scratch stays null, so the clean-up at the end leaves that save alone.
            scratch = GameLaunch.ScratchSave("first-frame");
            options = options with { SavePath = scratch };
        }

        // The player's settings, the advert's daily turns and the log all live beside the save.
        var savePath = options.SavePath ?? BootOptions.DefaultSavePath();
        // The full path gives a bare file name a directory too: /home/a/slot.dat becomes
        // /home/a/slot, and the ad's file /home/a/slot.ads.json.
        var beside = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(savePath))!, Path.GetFileNameWithoutExtension(savePath));
        ISettingsStore playerSettings = firstFrameOnly
            ? new MemorySettings()
            : new SettingsFile(SettingsFile.PathBeside(savePath), () => WindowSettings.Load(WindowSettings.DefaultPath()).ApplyTo(new PlayerSettings()));
        var settings = WindowSettings.From(playerSettings.Current);
        var logFile = new LogFile(LogFile.PathBeside(savePath));
        // Filled by the Ads factory during the launch; it stays null if the factory is not called,
        // so later uses test for it.
        LocalAds? ads = null;

        var photos = new WindowPhotos();
        GameApp app;
        try
        {
            // The save is opened before any window shows: a save held by another copy, or one that cannot
            // be read or written here, stops here, untouched.
            app = GameBoot.Launch(GameLaunch.Options(options, audio, line =>
            {
                Console.Error.WriteLine(line);
                logFile.Write(line);
            }) with
            {
                Settings = playerSettings,
                Browser = new SystemBrowser(),
                Photos = photos,
                Ads = post => ads = new LocalAds(post, beside + ".ads.json"),
            });
        }
        catch (SaveOpenException e)
        {
            Console.Error.WriteLine(e.PlayerMessage);
            Console.Error.WriteLine(e.Message);
            audio.Dispose();
            // The notice blocks until it is dismissed, which would leave a measured start hanging.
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

        photos.Host = host;
        var pauseVeil = PauseVeil.Build();
        pauseVeil.Hide();
        if (ads is not null)
        {
            host.Overlays.Add(ads.Overlay);
        }

        host.Overlays.Add(pauseVeil);
        void Apply(PlayerSettings s)
        {
            audio.SetVolumes(s.MusicVolume, s.EffectVolume);
            // ToggleFullscreen flips the state, so it runs on a difference alone. After F11 the
            // window has already changed when the setting follows, and the two agree here instead
            // of flipping back.
            if (s.Fullscreen != host.Window.Fullscreen)
            {
                host.Window.ToggleFullscreen();
            }

            host.Window.Resize(s.WindowWidth, s.WindowHeight);
        }

        // The subscription hears later changes only, so the current settings are applied once by
        // hand.
        Apply(playerSettings.Current);
        playerSettings.Changed += Apply;
        // Both wait for the first drawn frame. Nothing joins the warm-up at exit: its thread is a
        // background one and does not keep the process alive.
        WarmUp? warm = null;
        PicturesAhead? ahead = null;
        var pausedByWindow = false;
        var heldForAd = false;
        // The signal handlers run on another thread, so they just set this token and the loop
        // notices it on its next pass. Their c.Cancel = true holds off the default termination,
        // which would skip the finally block.
        using var stop = new CancellationTokenSource();

        // Ctrl+C in the terminal or a polite kill closes the game as the window's close button does.
        using var interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, c => { c.Cancel = true; stop.Cancel(); });
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, c => { c.Cancel = true; stop.Cancel(); });
        try
        {
            while (!stop.IsCancellationRequested && !host.Window.CloseRequested && !HostServices.Of(app).QuitRequested)
            {
                // Input the ad takes is not handed to the game in the same frame.
                if (ads is null || !AdOverlay.TakeInput(ads, host.Window))
                {
                    host.ReadInput(app);
                }

                // F11 toggles the window itself; the setting follows, so fullscreen sticks either way.
                if (host.Window.Fullscreen != playerSettings.Current.Fullscreen)
                {
                    playerSettings.Change(s => s with { Fullscreen = host.Window.Fullscreen });
                }

                var minimised = host.Window.Minimised;
                // A minimised window counts as away whatever the setting; an unfocused one does so
                // only with PauseOnFocusLoss on.
                var away = minimised || (playerSettings.Current.PauseOnFocusLoss && !host.Window.Focused);
                pauseVeil.SetShown(away && !minimised);
                if (ads is not null)
                {
                    ads.Held = away;
                    if (ads.Playing != heldForAd)
                    {
                        heldForAd = ads.Playing;
                        audio.Hold(heldForAd);
                    }
                }

                // The flag makes this fire on the change, so a long absence pauses the game once
                // and not on every pass.
                if (away && !pausedByWindow)
                {
                    pausedByWindow = true;
                    app.Pause();
                    audio.Hold(true);
                }
                else if (!away && pausedByWindow)
                {
                    pausedByWindow = false;
                    app.Resume();
                    // Coming back must not unmute a playing ad's hold: with heldForAd true the
                    // sound stays held until the ad ends.
                    audio.Hold(heldForAd);
                }

                if (away && !minimised)
                {
                    // The game waits under the veil; the window keeps answering its system.
                    host.Frame(app);
                    // Limits the veiled window to about 20 passes a second; the continue skips the
                    // game's frame and the sound's update.
                    Raylib.WaitTime(0.05);
                    continue;
                }

                if (minimised)
                {
                    // Nothing to draw for a window nobody sees: just listen for its return.
                    Raylib.WaitTime(0.05);
                    // Raylib normally polls at the end of a drawn frame. With no drawing, the
                    // window would never learn that it was restored or closed.
                    Raylib.PollInputEvents();
                    continue;
                }

                var dt = Math.Clamp(Raylib.GetFrameTime(), 0, MaxFrameSeconds);
                ads?.Update(dt);
                app.Frame(dt);
                audio.Update();
                host.Frame(app);

                // Once the title is on the screen, the other screens' code is readied behind it.
                if (!firstFrameOnly)
                {
                    if (warm is null)
                    {
                        warm = WarmUp.Start(app);
                        ahead = PicturesAhead.Attach(app, host, warm);
                    }

                    ahead?.Tick();
                }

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
                // Unhooked before the write below, so saving the window's state does not resize or
                // toggle a window about to close. That state must also be read before the host is
                // disposed.
                playerSettings.Changed -= Apply;
                var window = host.Window.Settings;
                playerSettings.Change(s => window.ApplyTo(s));
            }

            app.Pause();
            app.Dispose();
            host.Dispose();
            audio.Dispose();
            // Deleted last, once the game that had the save open is disposed.
            if (scratch is not null)
            {
                GameLaunch.DeleteScratch(scratch);
            }
        }

        return GameLaunch.Exit.Ok;
    }
}
