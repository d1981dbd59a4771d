using System.Text.Json;
using System.Text.Json.Serialization;
using RunwayDays.Platform.Services;

namespace RunwayDays.Desktop.Window;

/// <summary>
/// The window's size and place. They are kept in the player's settings file beside the save; the
/// window.json of earlier versions is read once, for a player who has no settings file yet.
/// </summary>
public sealed record WindowSettings
{
    public int Width { get; init; } = 1280;

    public int Height { get; init; } = 720;

    /// <summary>Top-left corner on the desktop; null lets the system place a new window.</summary>
    public int? X { get; init; }

    public int? Y { get; init; }

    /// <summary>The window part of the player's settings.</summary>
    public static WindowSettings From(PlayerSettings s) => new() { Width = s.WindowWidth, Height = s.WindowHeight, X = s.WindowX, Y = s.WindowY };

    /// <summary>The player's settings with this window size and place.</summary>
    public PlayerSettings ApplyTo(PlayerSettings s) => s with { WindowWidth = Width, WindowHeight = Height, WindowX = X, WindowY = Y };

    /// <summary>Where earlier versions kept the window alone.</summary>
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
