namespace Skirmish.Platform.Services.Urls;

/// <summary>The one rule every opened address meets: an absolute https address with a host.</summary>
public static class SafeUrl
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && string.IsNullOrEmpty(uri.UserInfo);
}
