using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.Storage;

namespace Skirmish.Game.Boot;

/// <summary>Keeps the chosen language in the preferences store.</summary>
public sealed class PrefsLanguageStore : ILanguageStore
{
    public string? GetString(string key) => Prefs.HasKey(key) ? Prefs.GetString(key, "") : null;

    public void SetString(string key, string value) => Prefs.SetString(key, value);
}
