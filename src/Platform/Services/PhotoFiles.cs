using System.Globalization;

namespace RunwayDays.Platform.Services;

/// <summary>
/// Where the player's photos go and how they are named. The folder is the desktop's pictures folder
/// (XDG): $XDG_PICTURES_DIR, else the XDG_PICTURES_DIR line of the user's user-dirs.dirs, else
/// ~/Pictures. A photo is named after its stem and moment ("런웨이데이즈 코디 2026-03-02 09.00.00.png"),
/// with " (2)", " (3)" … when that name is taken; the file is created only if it is not there, so a
/// photo never replaces another.
/// </summary>
public static class PhotoFiles
{
    /// <summary>Names tried for one moment before giving up.</summary>
    public const int MaxTries = 1000;

    /// <summary>The pictures folder of this user (not created here).</summary>
    public static string PicturesFolder(Func<string, string?>? environment = null)
    {
        var env = environment ?? Environment.GetEnvironmentVariable;
        var home = env("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (Usable(env("XDG_PICTURES_DIR"), home) is { } direct)
        {
            return direct;
        }

        var config = env("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathRooted(c) ? c : Path.Combine(home, ".config");
        var dirs = Path.Combine(config, "user-dirs.dirs");
        if (File.Exists(dirs) && FromUserDirs(File.ReadLines(dirs), home) is { } configured)
        {
            return configured;
        }

        return Path.Combine(home, "Pictures");
    }

    /// <summary>
    /// The XDG_PICTURES_DIR of a user-dirs.dirs file: a quoted absolute path or one starting with
    /// $HOME/; null when the file has none (or only one that is not of that form).
    /// </summary>
    public static string? FromUserDirs(IEnumerable<string> lines, string home)
    {
        string? found = null;
        foreach (var raw in lines)
        {
            var line = raw.Trim();
            if (!line.StartsWith("XDG_PICTURES_DIR=", StringComparison.Ordinal))
            {
                continue;
            }

            var value = line["XDG_PICTURES_DIR=".Length..].Trim();
            if (value.Length >= 2 && value[0] == '"' && value[^1] == '"')
            {
                found = Usable(value[1..^1], home) ?? found;
            }
        }

        return found;
    }

    /// <summary>A folder setting as a full path: $HOME expanded, anything not absolute refused.</summary>
    private static string? Usable(string? value, string home)
    {
        if (string.IsNullOrWhiteSpace(value))
        {
            return null;
        }

        if (value == "$HOME" || value.StartsWith("$HOME/", StringComparison.Ordinal))
        {
            value = home + value["$HOME".Length..];
        }

        return Path.IsPathRooted(value) && !value.Contains('\0', StringComparison.Ordinal) ? Path.GetFullPath(value) : null;
    }

    /// <summary>The file name for the n-th try (1, 2, …) at a moment.</summary>
    public static string FileName(string stem, DateTime when, int attempt)
    {
        var name = stem + " " + when.ToString("yyyy-MM-dd HH.mm.ss", CultureInfo.InvariantCulture);
        return (attempt > 1 ? name + " (" + attempt.ToString(CultureInfo.InvariantCulture) + ")" : name) + ".png";
    }

    /// <summary>
    /// Writes the bytes to a new file in the folder (made if missing) under the first free name; gives
    /// its path. A file that is there is never opened for writing.
    /// </summary>
    /// <exception cref="IOException">The folder cannot be made or written, or every name is taken.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder may not be written.</exception>
    public static string WriteNew(string folder, string stem, DateTime when, ReadOnlySpan<byte> png)
    {
        Directory.CreateDirectory(folder);
        for (var attempt = 1; attempt <= MaxTries; attempt++)
        {
            var path = Path.Combine(folder, FileName(stem, when, attempt));
            FileStream file;
            try
            {
                file = new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }

            try
            {
                using (file)
                {
                    file.Write(png);
                    file.Flush(flushToDisk: true);
                }
            }
            catch
            {
                // Half a photo is no photo: the name goes back free.
                TryDelete(path);
                throw;
            }

            return path;
        }

        throw new IOException($"every name for a photo of {when:s} is taken in '{folder}'");
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
