/*
 * Maps culture names to the languages listed here. FromCultureName decides by the first subtag and
 * reads the later ones only for Chinese, where script or region picks the written form; a language
 * without a case gives Unknown. IsChinese groups the two Chinese values for callers that need no
 * such distinction.
 */
namespace Skirmish.Platform.Services.Device;

/// <summary>The language the operating system runs in.</summary>
public enum SystemLanguage
{
    Unknown,
    English,
    ChineseSimplified,
    ChineseTraditional,
    Spanish,
    French,
    German,
    Japanese,
    Russian,
    Indonesian,
    Turkish,
    Portuguese,
    Korean,
    Italian,
    Arabic,
    Dutch,
    Polish,
    Thai,
    Vietnamese,
}

public static class SystemLanguages
{
    /// <summary>The language of a culture name such as "pt-BR", "zh-TW" or "zh-Hans-CN".</summary>
    public static SystemLanguage FromCultureName(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return SystemLanguage.Unknown;
        // Underscores count as hyphens, so "pt_BR" and "pt-BR" both split into "pt" and "BR".
        var parts = cultureName.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        // For "zh", an explicit Hans outranks the region: "zh-TW" is traditional, "zh-Hans-HK" is
        // simplified despite HK, and a bare "zh" falls to simplified.
        return parts[0].ToLowerInvariant() switch
        {
            "en" => SystemLanguage.English,
            "zh" => parts.Skip(1).Any(p => p.ToUpperInvariant() is "HANT" or "TW" or "HK" or "MO")
                && !parts.Skip(1).Any(p => p.Equals("Hans", StringComparison.OrdinalIgnoreCase))
                ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified,
            "es" => SystemLanguage.Spanish,
            "fr" => SystemLanguage.French,
            "de" => SystemLanguage.German,
            "ja" => SystemLanguage.Japanese,
            "ru" => SystemLanguage.Russian,
            "id" or "in" => SystemLanguage.Indonesian,
            "tr" => SystemLanguage.Turkish,
            "pt" => SystemLanguage.Portuguese,
            "ko" => SystemLanguage.Korean,
            "it" => SystemLanguage.Italian,
            "ar" => SystemLanguage.Arabic,
            "nl" => SystemLanguage.Dutch,
            "pl" => SystemLanguage.Polish,
            "th" => SystemLanguage.Thai,
            "vi" => SystemLanguage.Vietnamese,
            _ => SystemLanguage.Unknown,
        };
    }

    public static bool IsChinese(SystemLanguage language) =>
        language is SystemLanguage.ChineseSimplified or SystemLanguage.ChineseTraditional;
}
