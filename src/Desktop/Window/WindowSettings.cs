using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayDays.Desktop.Window;

/// <summary>The window's size and place, remembered between runs in a small file beside the default save.</summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Top-left corner on the desktop; null lets the system place a new window.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    public static string DefaultPath() =>
        Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "RunwayDays", "window.json");

    /// <summary>The remembered settings, or the defaults when there are none or the file is unreadable.</summary>
    public static WindowSettings Load(string path)
    {
        try
        {
            if (File.Exists(path) && JsonSerializer.Deserialize(File.ReadAllText(path), WindowSettingsJson.Default.WindowSettings) is { } s)
            {
                return s.Sane();
            }
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            // A bad settings file only costs the remembered size.
        }

        return new WindowSettings();
    }

    public void Save(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temp = path + ".tmp";
            File.WriteAllText(temp, JsonSerializer.Serialize(this, WindowSettingsJson.Default.WindowSettings));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Not remembering the window size is no reason to stop the game.
        }
    }

    private WindowSettings Sane() => this with
    {
        Width = Math.Clamp(Width, 640, 7680),
        Height = Math.Clamp(Height, 360, 4320),
    };
}

[JsonSerializable(typeof(WindowSettings))]
[JsonSourceGenerationOptions(WriteIndented = true)]
internal sealed partial class WindowSettingsJson : JsonSerializerContext
{
}
