using Skirmish.Game.Boot;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Url;

namespace Skirmish.Game.Level;

/// <summary>
/// The web pages the level's rate and share buttons open. Only an absolute https address from the
/// game's configuration is handed on; anything else is logged and dropped. The address goes to
/// <see cref="opener"/> when one is set, else to the engine's URL service (the desktop's browser).
/// </summary>
public static class HudLinks
{
    public static Action<string>? opener;
    /// <summary>The last address handed on (for tests and the log).</summary>
    public static string? lastOpened;

    static HudLinks() => StaticState.OnReset(() =>
    {
        opener = null;
        lastOpened = null;
    });

    public static bool Open(string? url, string what)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || uri.Scheme != Uri.UriSchemeHttps)
        {
            Log.Error($"GameCtrl: the {what} address '{url}' in the game configuration is not an absolute https address; nothing is opened");
            return false;
        }
        lastOpened = uri.AbsoluteUri;
        if (opener is not null) opener(lastOpened);
        else if (Engine.Current.TryGetService<IUrlService>() is { } browser) browser.Open(lastOpened);
        else Log.Info($"GameCtrl: opening the {what} {lastOpened}");
        return true;
    }
}
