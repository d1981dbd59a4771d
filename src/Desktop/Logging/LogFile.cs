using System.Globalization;

namespace RunwayDays.Desktop.Logging;

/// <summary>
/// The game's log file beside the save ("save.log" beside "save.db"): one line per entry with its local
/// time. Past 1 MB it is moved to "save.log.1" and a new one begins, so it never grows without end.
/// A log that cannot be written costs only the log.
/// </summary>
public sealed class LogFile(string path)
{
    private const long MaxBytes = 1024 * 1024;

    public string Path { get; } = System.IO.Path.GetFullPath(path);

    public static string PathBeside(string savePath)
    {
        var full = System.IO.Path.GetFullPath(savePath);
        return System.IO.Path.Combine(System.IO.Path.GetDirectoryName(full) ?? ".", System.IO.Path.GetFileNameWithoutExtension(full) + ".log");
    }

    public void Write(string line)
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            if (File.Exists(Path) && new FileInfo(Path).Length > MaxBytes)
            {
                File.Move(Path, Path + ".1", overwrite: true);
            }

            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture);
            File.AppendAllText(Path, stamp + " " + line.Replace('\n', ' ') + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the game goes on without its log.
        }
    }
}
