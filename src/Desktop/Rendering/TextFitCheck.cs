using System.Globalization;
using RunwayDays.Desktop.Hosting;
using RunwayDays.Platform.Driver;

namespace RunwayDays.Desktop.Rendering;

/// <summary>
/// `check-text`: driver commands on standard input visit screens and open their panels in the window;
/// after every command each text of the screen is measured with the real font (<see cref="TextFit"/>).
/// Prints every text that does not fit, once, then a summary; the exit code is 0 when all fit, 1 when one
/// does not (and 1 when a command fails). Without --save the game runs on a scratch save.
/// </summary>
public static class TextFitCheck
{
    public static int Run(LaunchOptions options)
    {
        string? scratch = null;
        if (options.SavePath is null)
        {
            scratch = GameLaunch.ScratchSave("check-text");
            options = options with { SavePath = scratch };
        }

        var found = new Dictionary<string, TextFit.Overflow>(StringComparer.Ordinal);
        var screens = new SortedSet<string>(StringComparer.Ordinal);
        var measured = 0;
        TextFit? fit = null;

        void Check(DriverSession session, DesktopHost host)
        {
            if (session.App.Root is not { } root)
            {
                return;
            }

            fit ??= new TextFit(host.Renderer.Text);
            var overflows = fit.Check(root);

            // Letters the atlas lacked measure as nothing: with them added, measure again.
            if (host.Fonts.RebuildIfPending())
            {
                host.Renderer.Text.Invalidate();
                overflows = fit.Check(root);
            }

            measured += fit.Measured;
            screens.Add(root.Name);
            foreach (var o in overflows)
            {
                found.TryAdd(o.Path + "\u0000" + o.Text, o);
            }
        }

        try
        {
            return DriveHost.Run(options, (_, _) => Report(found.Values, screens, measured), Check);
        }
        finally
        {
            if (scratch is not null)
            {
                GameLaunch.DeleteScratch(scratch);
            }
        }
    }

    private static int Report(IEnumerable<TextFit.Overflow> overflows, IEnumerable<string> screens, int measured)
    {
        var list = overflows.OrderBy(o => o.Path, StringComparer.Ordinal).ToList();
        foreach (var o in list)
        {
            Console.WriteLine(o.ToString());
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"check-text: {measured} texts measured on {string.Join(", ", screens)}; {list.Count} do not fit"));
        return list.Count == 0 ? GameLaunch.Exit.Ok : GameLaunch.Exit.Failed;
    }
}
