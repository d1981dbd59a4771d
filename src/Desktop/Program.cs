using System.Text;
using RunwayDays.Desktop.Bench;
using RunwayDays.Desktop.Hosting;
using RunwayDays.Desktop.Rendering;

namespace RunwayDays.Desktop;

/// <summary>
/// 런웨이 데이즈 on the desktop. No verb plays in a window; `drive` speaks the driver's protocol on
/// standard input and output; `bench-render`, `bench-screen` and `first-frame` measure the window's speed;
/// `check-text` measures that every text fits its box on the screens the commands visit.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
        Console.OutputEncoding = utf8;
        Console.InputEncoding = utf8;

        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (ArgumentException e)
        {
            Console.Error.WriteLine(e.Message);
            Console.Error.WriteLine("usage: RunwayDays [--save FILE] [--dev]");
            Console.Error.WriteLine("       RunwayDays drive [--save FILE] [--seed N] [--clock ISO-TIME] [--window] [--dev]");
            Console.Error.WriteLine("       RunwayDays bench-screen [--frames N] [--save FILE] < driver commands that set the scene up");
            Console.Error.WriteLine("       RunwayDays check-text [--save FILE] [--clock ISO-TIME] < driver commands that visit the screens");
            return GameLaunch.Exit.Usage;
        }

        try
        {
            return options.Verb switch
            {
                "drive" => DriveHost.Run(options),
                "bench-render" => RenderBench.Run(options),
                "bench-screen" => ScreenBench.Run(options),
                "check-text" => TextFitCheck.Run(options),
                "first-frame" => PlayHost.Run(options, firstFrameOnly: true),
                _ => PlayHost.Run(options),
            };
        }
        catch (DirectoryNotFoundException e)
        {
            Console.Error.WriteLine(e.Message);
            return GameLaunch.Exit.Usage;
        }
    }
}
