using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Services;

namespace RunwayDays.Desktop.Hosting;

/// <summary>The game's start-up options from the command line's.</summary>
public static class GameLaunch
{
    public static BootOptions Options(LaunchOptions o, IAudioOut? audio = null, Action<string>? log = null) => new()
    {
        SavePath = o.SavePath,
        Seed = o.Seed,
        Clock = o.Clock,
        Dev = o.Dev,
        AudioDevice = audio,
        LogEcho = log,
    };

    /// <summary>A save file of its own in the temp folder, for a run that must not touch the player's.</summary>
    public static string ScratchSave(string purpose) =>
        Path.Combine(Path.GetTempPath(), $"runwaydays-{purpose}-{Environment.ProcessId}.db");

    /// <summary>Deletes a scratch save with the files SQLite and the game keep beside it.</summary>
    public static void DeleteScratch(string save)
    {
        var beside = Path.Combine(Path.GetDirectoryName(save) ?? ".", Path.GetFileNameWithoutExtension(save));
        foreach (var file in new[] { save, save + "-wal", save + "-shm", beside + ".settings.json", beside + ".ads.json", beside + ".log" })
        {
            try
            {
                File.Delete(file);
            }
            catch (IOException)
            {
                // A scratch file left in the temp folder does no harm.
            }
        }
    }

    /// <summary>Exit codes of the program.</summary>
    public static class Exit
    {
        public const int Ok = 0;
        public const int Failed = 1;
        public const int Usage = 2;
        public const int SaveInUse = 3;
        public const int NoWindow = 4;

        /// <summary>The save cannot be read or written here (not a file, permission, read-only, disk full).</summary>
        public const int SaveUnavailable = 5;

        public static int Of(SaveOpenException e) => e is SaveInUseException ? SaveInUse : SaveUnavailable;
    }
}
