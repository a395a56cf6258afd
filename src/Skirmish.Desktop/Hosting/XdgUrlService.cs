using System.ComponentModel;
using System.Diagnostics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Url;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Opens checked pages in the desktop's browser through xdg-open, given the address as its one
/// argument (never through a shell), and without waiting for it.
/// </summary>
public sealed class XdgUrlService : IUrlService
{
    public bool Open(string url)
    {
        if (!UrlCheck.IsOpenable(url, out var why))
        {
            Log.Warn($"URL refused ({why}): '{url}'");
            return false;
        }
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(url);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Open page: {url}");
            return process is not null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            Log.Warn($"couldn't open '{url}': {ex.Message}");
            return false;
        }
    }

    public static void Install(Engine engine) => engine.SetService<IUrlService>(new XdgUrlService());
}
