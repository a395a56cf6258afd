using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Urls;

/// <summary>Opens a page in the browser or the store.</summary>
public interface IUrlOpener
{
    /// <summary>False (and logged) when the address is refused.</summary>
    bool Open(string url);
}

/// <summary>The one rule every opened address meets: an absolute https address with a host.</summary>
public static class SafeUrl
{
    public static bool IsAllowed(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && uri.Scheme == Uri.UriSchemeHttps
        && !string.IsNullOrEmpty(uri.Host)
        && string.IsNullOrEmpty(uri.UserInfo);
}

/// <summary>
/// Store pages and legal pages are simulated on this machine: an allowed address is logged and
/// recorded (tests read the record), anything else is refused and logged.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public const int Capacity = 64;

    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!SafeUrl.IsAllowed(url))
        {
            Log.Warn($"url: refused to open \"{url}\": only absolute https addresses are opened");
            return false;
        }
        if (opened.Count >= Capacity) opened.RemoveAt(0);
        opened.Add(url);
        Log.Info($"url: opened {url} (simulated)");
        return true;
    }

    public static RecordingUrlOpener Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new RecordingUrlOpener();
        engine.SetService<IUrlOpener>(service);
        engine.SetService(service);
        return service;
    }
}
