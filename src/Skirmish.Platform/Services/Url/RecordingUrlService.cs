using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Url;

/// <summary>
/// Records the pages the game asked to open (tests read the record) and logs them; an address
/// that fails <see cref="UrlCheck"/> is logged as refused and not recorded. The newest are kept,
/// the oldest dropped past <see cref="Capacity"/>.
/// </summary>
public sealed class RecordingUrlService : IUrlService
{
    public const int Capacity = 64;

    readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string url)
    {
        if (!UrlCheck.IsOpenable(url, out var why))
        {
            Log.Warn($"URL refused ({why}): '{url}'");
            return false;
        }
        if (opened.Count >= Capacity) opened.RemoveAt(0);
        opened.Add(url);
        Log.Info($"Open page: {url}");
        return true;
    }

    /// <summary>Installs the recording service as the engine's URL service.</summary>
    public static RecordingUrlService Install(Engine engine)
    {
        var service = new RecordingUrlService();
        engine.SetService<IUrlService>(service);
        engine.SetService(service);
        return service;
    }
}
