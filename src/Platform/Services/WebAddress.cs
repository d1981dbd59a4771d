namespace RunwayDays.Platform.Services;

public static class WebAddress
{
    /// <summary>An absolute http or https address, so a setting can never make the browser call run a program or open a file.</summary>
    public static bool IsSafe(string url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttps || uri.Scheme == Uri.UriSchemeHttp);
}
