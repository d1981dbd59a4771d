using RunwayDays.Game.Core.Boot;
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

    /// <summary>Exit codes of the program.</summary>
    public static class Exit
    {
        public const int Ok = 0;
        public const int Usage = 2;
        public const int SaveInUse = 3;
        public const int NoWindow = 4;
    }
}
