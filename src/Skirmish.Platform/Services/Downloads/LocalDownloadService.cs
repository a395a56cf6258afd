using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Urls;

namespace Skirmish.Platform.Services.Downloads;

/// <summary>
/// Downloads without a network: an address under a known prefix is served from the local folder
/// that mirrors it, so nothing leaves the machine. Only absolute https addresses are served; each
/// path segment must be a plain file name, so an address from outside can never reach a file
/// beyond its mirror. A file larger than the caller's cap is refused. Results are posted to the
/// main loop.
/// </summary>
public sealed class LocalDownloadService(Engine engine) : IDownloadService
{
    readonly List<(string prefix, string folder)> mirrors = [];

    public int Requests { get; private set; }

    /// <summary>Serves addresses starting with <paramref name="prefix"/> from <paramref name="folder"/>.</summary>
    public void AddMirror(string prefix, string folder)
    {
        ArgumentException.ThrowIfNullOrEmpty(prefix);
        ArgumentException.ThrowIfNullOrEmpty(folder);
        mirrors.Add((prefix.TrimEnd('/') + "/", Path.GetFullPath(folder)));
    }

    public void Get(string url, int maxBytes, Action<DownloadResult> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        Requests++;
        var result = Fetch(url, maxBytes);
        if (!result.Ok) Log.Warn($"download: {url}: {result.Error}");
        engine.Dispatcher.Post(() => onDone(result));
    }

    DownloadResult Fetch(string url, int maxBytes)
    {
        if (!SafeUrl.IsAllowed(url)) return DownloadResult.Fail("not an absolute https address");
        var path = Resolve(url);
        if (path is null) return DownloadResult.Fail("404 not found");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return DownloadResult.Fail("404 not found");
            if (info.Length > maxBytes) return DownloadResult.Fail($"{info.Length} bytes is over the cap of {maxBytes}");
            return new DownloadResult(File.ReadAllBytes(path), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return DownloadResult.Fail(ex.Message);
        }
    }

    string? Resolve(string url)
    {
        var uri = new Uri(url);
        var bare = uri.GetLeftPart(UriPartial.Path);
        foreach (var (prefix, folder) in mirrors)
        {
            if (!bare.StartsWith(prefix, StringComparison.OrdinalIgnoreCase)) continue;
            var segments = Uri.UnescapeDataString(bare[prefix.Length..]).Split('/');
            if (segments.Length == 0 || !segments.All(IsPlainName)) return null;
            var full = Path.GetFullPath(Path.Combine([folder, .. segments]));
            return full.StartsWith(folder + Path.DirectorySeparatorChar, StringComparison.Ordinal) ? full : null;
        }
        return null;
    }

    static bool IsPlainName(string segment) =>
        segment.Length is > 0 and <= 100 && segment != "." && segment != ".."
        && segment.All(c => char.IsAsciiLetterOrDigit(c) || c is '-' or '_' or '.');

    public static LocalDownloadService Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new LocalDownloadService(engine);
        engine.SetService<IDownloadService>(service);
        engine.SetService(service);
        return service;
    }
}
