using System.Text.Json;
using System.Text.Json.Serialization;

namespace RunwayDays.Platform.Services;

/// <summary>
/// Settings of the build, shipped in content/settings/build.json: the ad service's game identifier,
/// the maker's video-channel address and the two coupon codes. Read once at launch; never written by the game.
/// </summary>
public sealed record BuildSettings
{
    public const string FileName = "build.json";

    /// <summary>The game's identifier with the rewarded-video service.</summary>
    public string AdGameId { get; init; } = "";

    /// <summary>The maker's video channel, opened from the options screen (only an http or https address opens).</summary>
    public string MakerChannel { get; init; } = "";

    /// <summary>The codes of the first and the second coupon. An empty code matches nothing.</summary>
    public IReadOnlyList<string> CouponCodes { get; init; } = [];

    /// <summary>The code of coupon n (1 or 2), or "" when the build has none.</summary>
    public string CouponCode(int coupon) => coupon >= 1 && coupon <= CouponCodes.Count ? CouponCodes[coupon - 1] ?? "" : "";

    /// <summary>The build's settings under a content folder; a missing or unreadable file gives empty settings (no coupon matches, nothing opens).</summary>
    public static BuildSettings Load(string contentRoot)
    {
        var path = Path.Combine(contentRoot, "settings", FileName);
        try
        {
            return File.Exists(path) ? Parse(File.ReadAllText(path)) : new BuildSettings();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new BuildSettings();
        }
    }

    public static BuildSettings Parse(string json)
    {
        try
        {
            return JsonSerializer.Deserialize(json, BuildSettingsJson.Default.BuildSettings) ?? new BuildSettings();
        }
        catch (Exception e) when (e is JsonException or NotSupportedException)
        {
            return new BuildSettings();
        }
    }
}

[JsonSerializable(typeof(BuildSettings))]
[JsonSourceGenerationOptions(PropertyNamingPolicy = JsonKnownNamingPolicy.CamelCase, ReadCommentHandling = JsonCommentHandling.Skip)]
internal sealed partial class BuildSettingsJson : JsonSerializerContext
{
}
