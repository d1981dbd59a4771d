using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayDays.Platform.Services;

/// <summary>
/// The player's settings in a small JSON file beside the save ("save.settings.json" beside "save.db").
/// Every change is written at once, through a temporary file, so a crash leaves the old file or the new
/// one and never half of one. A missing or unreadable file gives the defaults; the game never stops for it.
/// </summary>
public sealed class SettingsFile : ISettingsStore
{
    private PlayerSettings current;

    public SettingsFile(string path, Func<PlayerSettings>? firstRun = null)
    {
        Path = System.IO.Path.GetFullPath(path);
        current = Read(Path) ?? (firstRun?.Invoke() ?? new PlayerSettings()).Sane();
    }

    public string Path { get; }

    public PlayerSettings Current => current;

    public event Action<PlayerSettings>? Changed;

    /// <summary>The settings file that belongs to a save file.</summary>
    public static string PathBeside(string savePath)
    {
        var full = System.IO.Path.GetFullPath(savePath);
        var dir = System.IO.Path.GetDirectoryName(full) ?? ".";
        return System.IO.Path.Combine(dir, System.IO.Path.GetFileNameWithoutExtension(full) + ".settings.json");
    }

    public void Change(Func<PlayerSettings, PlayerSettings> change)
    {
        var next = change(current).Sane();
        if (next == current)
        {
            return;
        }

        current = next;
        Write();
        Changed?.Invoke(current);
    }

    private void Write()
    {
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
            var temp = Path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(current, SettingsJson.Default.PlayerSettings));
            File.Move(temp, Path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Settings that cannot be kept still hold for this run.
        }
    }

    private static PlayerSettings? Read(string path)
    {
        try
        {
            return File.Exists(path) ? JsonSerializer.Deserialize(File.ReadAllText(path), SettingsJson.Default.PlayerSettings)?.Sane() : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException or NotSupportedException)
        {
            return null;
        }
    }
}

[JsonSerializable(typeof(PlayerSettings))]
[JsonSourceGenerationOptions(WriteIndented = true, PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase)]
internal sealed partial class SettingsJson : JsonSerializerContext
{
}
