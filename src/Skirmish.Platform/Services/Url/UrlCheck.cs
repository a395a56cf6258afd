namespace Skirmish.Platform.Services.Url;

/// <summary>
/// The only addresses the game hands to a browser: absolute https ones (and http to the loopback
/// host, for tests), with no user name or password in them.
/// </summary>
public static class UrlCheck
{
    public static bool IsOpenable(string? url, out string why)
    {
        if (string.IsNullOrWhiteSpace(url)) { why = "the address is empty"; return false; }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) { why = "the address is not absolute"; return false; }
        if (uri.UserInfo.Length > 0) { why = "the address carries a user name"; return false; }
        var ok = uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback);
        why = ok ? "" : $"the scheme '{uri.Scheme}' is not https";
        return ok;
    }
}
