namespace Skirmish.Platform.Services.Localisation;

/// <summary>A language the game offers: the name the settings screen sets, its culture code and how it names itself.</summary>
public sealed record LanguageInfo(string Name, string Code, string NativeName);

/// <summary>The game's texts: for each term, its translation into each offered language.</summary>
public sealed class LocalisationTable
{
    public const string English = "English";

    readonly Dictionary<string, Dictionary<string, string>> terms;

    public LocalisationTable(IReadOnlyList<LanguageInfo> languages, Dictionary<string, Dictionary<string, string>> terms)
    {
        Languages = languages;
        this.terms = terms;
    }

    /// <summary>A table with English only and no terms: every text shows its term.</summary>
    public static LocalisationTable Empty { get; } = new([new LanguageInfo(English, "en", English)], []);

    public IReadOnlyList<LanguageInfo> Languages { get; }
    public IEnumerable<string> Terms => terms.Keys;

    public bool HasLanguage(string name) => Languages.Any(l => l.Name == name);

    public string? Find(string term, string language) =>
        terms.TryGetValue(term, out var byLanguage) && byLanguage.TryGetValue(language, out var text) && text.Length > 0 ? text : null;

    /// <summary>
    /// The offered language for a culture name such as "de-AT", "zh-TW" or "zh-Hans-CN": the exact
    /// script of Chinese when both are offered, else the language alone; null when none fits.
    /// </summary>
    public string? LanguageForCulture(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return null;
        var parts = cultureName.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        var language = parts[0].ToLowerInvariant();
        if (language == "in") language = "id"; // the old code for Indonesian
        if (language == "zh")
        {
            var script = ChineseScript(parts.Skip(1));
            var exact = Languages.FirstOrDefault(l => l.Code.Equals("zh-" + script, StringComparison.OrdinalIgnoreCase));
            if (exact is not null) return exact.Name;
        }
        return Languages.FirstOrDefault(l => PrimaryCode(l.Code) == language)?.Name;
    }

    static string ChineseScript(IEnumerable<string> subtags)
    {
        foreach (var tag in subtags)
        {
            switch (tag.ToUpperInvariant())
            {
                case "HANT": case "TW": case "HK": case "MO": return "Hant";
                case "HANS": case "CN": case "SG": case "MY": return "Hans";
            }
        }
        return "Hans";
    }

    static string PrimaryCode(string code) => code.Split('-')[0].ToLowerInvariant();
}
