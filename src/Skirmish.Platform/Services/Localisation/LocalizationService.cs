using System.Globalization;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Localisation;

/// <summary>Where the chosen language is kept between runs (the preferences store, in the game).</summary>
public interface ILanguageStore
{
    string? GetString(string key);
    void SetString(string key, string value);
}

/// <summary>A store in memory, for tests and for runs without preferences.</summary>
public sealed class MemoryLanguageStore : ILanguageStore
{
    readonly Dictionary<string, string> values = [];
    public string? GetString(string key) => values.GetValueOrDefault(key);
    public void SetString(string key, string value) => values[key] = value;
}

/// <summary>
/// The current language and the translation of terms. The language starts as the stored choice,
/// else the system's language when the game offers it, else English; a choice is stored at once.
/// </summary>
public sealed class LocalizationService
{
    public const string LanguageKey = "Language";

    readonly ILanguageStore store;
    readonly HashSet<string> reportedMissing = [];
    string current;

    public LocalizationService(LocalisationTable table, ILanguageStore store, string? systemCultureName = null)
    {
        Table = table;
        this.store = store;
        SystemLanguage = table.LanguageForCulture(systemCultureName ?? CultureInfo.CurrentUICulture.Name);
        var stored = store.GetString(LanguageKey);
        if (stored is not null && !table.HasLanguage(stored))
            Log.Warn($"localisation: the stored language '{stored}' is not offered; using the system language");
        current = stored is not null && table.HasLanguage(stored) ? stored : SystemLanguage ?? LocalisationTable.English;
    }

    public LocalisationTable Table { get; }

    /// <summary>The offered language that matches the system's, or null.</summary>
    public string? SystemLanguage { get; }

    public IEnumerable<string> Languages => Table.Languages.Select(l => l.Name);

    /// <summary>Raised after the current language changed.</summary>
    public event Action? LanguageChanged;

    /// <summary>The language texts are shown in; setting one the table does not offer is logged and ignored.</summary>
    public string CurrentLanguage
    {
        get => current;
        set
        {
            if (!Table.HasLanguage(value))
            {
                Log.Warn($"localisation: '{value}' is not an offered language; keeping {current}");
                return;
            }
            store.SetString(LanguageKey, value);
            if (value == current) return;
            current = value;
            LanguageChanged?.Invoke();
        }
    }

    public string CurrentLanguageCode => Table.Languages.First(l => l.Name == current).Code;

    /// <summary>The term in the current language, else in English, else the term itself (logged once).</summary>
    public string Translate(string term)
    {
        var text = Table.Find(term, current) ?? Table.Find(term, LocalisationTable.English);
        if (text is not null) return text;
        if (reportedMissing.Add(term)) Log.Warn($"localisation: no text for the term '{term}'");
        return term;
    }

    /// <summary>Translates and fills the {0}-style places with the arguments (invariant formatting).</summary>
    public string Translate(string term, params object?[] args)
    {
        var text = Translate(term);
        try { return string.Format(CultureInfo.InvariantCulture, text, args); }
        catch (FormatException)
        {
            Log.Warn($"localisation: the text of '{term}' in {current} has broken placeholders");
            return text;
        }
    }

    public bool TryTranslate(string term, out string text)
    {
        text = Table.Find(term, current) ?? Table.Find(term, LocalisationTable.English) ?? term;
        return Table.Find(term, LocalisationTable.English) is not null || Table.Find(term, current) is not null;
    }
}

/// <summary>The running game's localisation, under the names screens use.</summary>
public static class Localization
{
    public static LocalizationService Install(Engine engine, LocalisationTable table, ILanguageStore store, string? systemCultureName = null)
    {
        var service = new LocalizationService(table, store, systemCultureName);
        engine.SetService(service);
        return service;
    }

    public static LocalizationService Service =>
        Engine.Current.TryGetService<LocalizationService>()
        ?? throw new InvalidOperationException("Localisation is not installed: call Localization.Install at start");

    public static string CurrentLanguage
    {
        get => Service.CurrentLanguage;
        set => Service.CurrentLanguage = value;
    }

    public static string Translate(string term) => Service.Translate(term);
    public static string Translate(string term, params object?[] args) => Service.Translate(term, args);

    public static event Action? LanguageChanged
    {
        add => Service.LanguageChanged += value;
        remove => Service.LanguageChanged -= value;
    }
}
