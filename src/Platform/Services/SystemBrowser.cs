using System.ComponentModel;
using System.Diagnostics;

namespace RunwayDays.Platform.Services;

/// <summary>
/// Opens web addresses in the player's browser through the system's opener (xdg-open, open, explorer),
/// started directly with the address as its one argument: no shell ever reads the address. Only an
/// absolute http or https address is passed on, in its normalised form.
/// </summary>
public sealed class SystemBrowser : IBrowser
{
    private readonly Func<ProcessStartInfo, bool> start;

    /// <param name="start">Starts the opener (tests give a fake that records what it is asked).</param>
    public SystemBrowser(Func<ProcessStartInfo, bool>? start = null)
    {
        this.start = start ?? StartProcess;
    }

    /// <summary>The opener program of this system.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public bool Open(string url)
    {
        if (!WebAddress.IsSafe(url) || !Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }

        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
            RedirectStandardOutput = false,
            RedirectStandardError = false,
        };
        info.ArgumentList.Add(uri.AbsoluteUri);
        return start(info);
    }

    private static bool StartProcess(ProcessStartInfo info)
    {
        try
        {
            using var process = Process.Start(info);
            return process is not null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            // No opener on this system: nothing opens, and the game goes on.
            return false;
        }
    }
}
