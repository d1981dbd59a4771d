/*
 * Launches the game on a temporary SQLite save, puts the home hub to sleep and steps frames while
 * reading the kernel's count of written bytes before and after. The difference, divided by the
 * minutes, is the printed result. It needs Linux's /proc.
 */
using System.Globalization;
using RunwayDays.Game.Core;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Bench.Home;

/// <summary>
/// Bytes the game hands to the file system per minute while Sora sleeps on the home hub: one minute of
/// frames at 60 a second over the real SQLite save, counted by the kernel (/proc/self/io, wchar).
/// </summary>
public static class SleepDiskMeasurement
{
    public static void Run(int minutes)
    {
        var dir = Directory.CreateTempSubdirectory("runwaydays-bench-").FullName;
        try
        {
            var backend = SqliteSaveBackend.Open(Path.Combine(dir, "save.db"));
            backend.WriteInt(SaveKeys.Intro, 1);
            using var app = GameBoot.Launch(new BootOptions { SaveBackend = backend, Seed = 1, Clock = new DateTime(2026, 3, 2, 21, 0, 0) });
            app.Navigator.SwitchTo(ScreenNames.Home);
            app.EndOfFrame();
            app.RunOperation(app.Active!.FindOperation("StartSleep", out var why) ?? throw new InvalidOperationException(why));
            // One second of frames runs before the first reading, which keeps the bytes written by
            // launching and falling asleep out of the result.
            for (var i = 0; i < 60; i++)
            {
                DriverSession.StepFrame(app);
            }

            var before = WrittenBytes();
            // Minutes × 60 seconds × 60 frames: 2 minutes make 7,200 frames, stepped as fast as
            // they run.
            var frames = minutes * 60 * 60;
            for (var i = 0; i < frames; i++)
            {
                DriverSession.StepFrame(app);
            }

            var written = WrittenBytes() - before;
            // Frames spent awake would distort the average, so a sleep that has ended voids the
            // measurement.
            if (app.Save.GetInt("saveSleepLevel") != 1)
            {
                throw new InvalidOperationException("the countdown ended during the measurement");
            }

            Console.WriteLine(FormattableString.Invariant($"asleep on the home hub: {written / (double)minutes:N0} bytes written per minute ({frames:N0} frames)"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>
    /// The counter covers the whole process since its start and counts bytes passed to write calls,
    /// whether or not they have reached the disk; only a difference of two readings is meaningful.
    /// </summary>
    private static long WrittenBytes()
    {
        foreach (var line in File.ReadLines("/proc/self/io"))
        {
            if (line.StartsWith("wchar:", StringComparison.Ordinal))
            {
                return long.Parse(line.AsSpan(6).Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture);
            }
        }

        throw new InvalidOperationException("/proc/self/io has no wchar line");
    }
}
