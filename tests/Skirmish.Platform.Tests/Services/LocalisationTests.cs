/*
 * Tests for the translation table and the service that reads from it. LocalisationFile turns JSON
 * into a table plus a list of errors, the table looks up terms and maps culture names to
 * languages, and LocalizationService adds the current language, the fallbacks and the stored
 * choice. Some tests read the shipped file to check its content, while those about behaviour use a
 * small table whose gaps are known.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Localisation;

namespace Skirmish.Platform.Tests.Services;

public class LocalisationTests
{
    /// <summary>
    /// The order matters as well as the names, because the shipped table's languages are compared
    /// with this list as a sequence.
    /// </summary>
    static readonly string[] OfferedLanguages =
        ["English", "Chinese", "Chinese (Traditional)", "Spanish", "French", "German", "Japanese", "Russian", "Indonesian", "Turkish", "Portuguese"];

    /// <summary>
    /// Tests run from a build output folder, so this climbs from there towards the drive root until
    /// a parent holds the content file. It throws when none does, so a missing file is not mistaken
    /// for an empty table.
    /// </summary>
    static string ShippedFile()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = Path.Combine(dir.FullName, "content", "texts", "localisation.json");
            if (File.Exists(path)) return path;
        }
        throw new FileNotFoundException("content/texts/localisation.json not found above the test folder");
    }

    /// <summary>
    /// The gaps are deliberate: Ammo exists only in English and Day has no Chinese text. Parse
    /// reports such gaps as errors, but only the table is taken here, since it stays usable for the
    /// fallback tests.
    /// </summary>
    static LocalisationTable Small() => LocalisationFile.Parse("""
        {
          "languages": [
            { "name": "English", "code": "en" },
            { "name": "German", "code": "de", "nativeName": "Deutsch" },
            { "name": "Chinese", "code": "zh-Hans" }
          ],
          "terms": {
            "Claim": { "English": "Claim", "German": "Abholen", "Chinese": "领取" },
            "Ammo": { "English": "Ammo" },
            "Day": { "English": "Day {0}", "German": "Tag {0}" }
          }
        }
        """, "small.json").table;

    [Fact]
    public void The_shipped_table_offers_the_eleven_languages_and_translates_every_term_into_each()
    {
        var path = ShippedFile();
        var (table, errors) = LocalisationFile.Read(path);

        Assert.Empty(errors);
        Assert.Equal(OfferedLanguages, table.Languages.Select(l => l.Name));
        Assert.True(table.Terms.Count() > 100);
        foreach (var term in table.Terms)
            foreach (var language in OfferedLanguages)
            {
                var text = table.Find(term, language);
                Assert.False(string.IsNullOrWhiteSpace(text), $"{term} has no {language} text");
                // The placeholder has to be present in both texts or in neither. A translation
                // that lost its {0} would silently drop the number, and one that gained it would
                // show the raw braces when no argument is given.
                Assert.Equal(table.Find(term, "English")!.Contains("{0}"), text!.Contains("{0}"));
            }
    }

    [Theory]
    [InlineData("Claim")]
    [InlineData("Ammo")]
    [InlineData("NotEnoughCoin")]
    [InlineData("NotEnoughDiamond")]
    [InlineData("VideoNotReady")]
    [InlineData("OfflineTitle")]
    [InlineData("Play")]
    [InlineData("Settings")]
    [InlineData("Victory")]
    [InlineData("GameOver")]
    public void The_shipped_table_holds_the_terms_the_screens_ask_for(string term)
    {
        var (table, _) = LocalisationFile.Read(ShippedFile());
        Assert.NotNull(table.Find(term, "English"));
        // Differing texts show that the Japanese entry is a translation and not the English text
        // copied across.
        Assert.NotEqual(table.Find(term, "English"), table.Find(term, "Japanese"));
    }

    [Fact]
    public void A_term_missing_in_the_language_falls_back_to_English_and_an_unknown_one_to_itself_logged_once()
    {
        // The service is not given this engine, yet its warning is read from the engine's sink, so
        // the engine and the sink must be in place before the first Translate.
        using var engine = new Engine();
        var log = new MemoryLogSink();
        engine.AddLogSink(log);
        // The store is empty, so the culture name picks the starting language.
        var loc = new LocalizationService(Small(), new MemoryLanguageStore(), "de-DE");

        Assert.Equal("German", loc.CurrentLanguage);
        Assert.Equal("Abholen", loc.Translate("Claim"));
        Assert.Equal("Ammo", loc.Translate("Ammo"));
        Assert.Equal("Tag 3", loc.Translate("Day", 3));
        Assert.Equal("Jetpack", loc.Translate("Jetpack"));
        // The second lookup repeats the first on purpose: the result must be the same, but the log
        // must still hold one entry for the term.
        Assert.Equal("Jetpack", loc.Translate("Jetpack"));
        Assert.Single(log.Entries, e => e.Message.Contains("'Jetpack'"));
    }

    [Fact]
    public void The_chosen_language_is_stored_under_Language_and_restored_at_the_next_start()
    {
        using var engine = new Engine();
        var store = new MemoryLanguageStore();
        var loc = new LocalizationService(Small(), store, "en-US");
        var changes = 0;
        loc.LanguageChanged += () => changes++;

        // Of these three assignments only the first counts. The second sets the language already
        // in use and the third names one that is not in the table, so one change is raised and
        // Chinese remains stored.
        loc.CurrentLanguage = "Chinese";
        loc.CurrentLanguage = "Chinese";
        loc.CurrentLanguage = "Basque (Spain)";

        Assert.Equal(1, changes);
        Assert.Equal("Chinese", store.GetString(LocalizationService.LanguageKey));
        // The stored choice outranks the system culture: with an empty store, de-DE would have
        // started in German.
        var next = new LocalizationService(Small(), store, "de-DE");
        Assert.Equal("Chinese", next.CurrentLanguage);
        Assert.Equal("领取", next.Translate("Claim"));
    }

    /// <summary>
    /// For Chinese the script subtag wins over the region, so zh-Hans-HK is Simplified while zh-HK
    /// is Traditional, and a bare zh counts as Simplified. An underscore works like a hyphen. A
    /// culture without an offered language gives null, which leaves the choice of a default to the
    /// caller.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("en-GB", "English")]
    [InlineData("zh-CN", "Chinese")]
    [InlineData("zh-SG", "Chinese")]
    [InlineData("zh-Hans", "Chinese")]
    [InlineData("zh-Hans-HK", "Chinese")]
    [InlineData("zh", "Chinese")]
    [InlineData("zh-TW", "Chinese (Traditional)")]
    [InlineData("zh-HK", "Chinese (Traditional)")]
    [InlineData("zh-MO", "Chinese (Traditional)")]
    [InlineData("zh-Hant", "Chinese (Traditional)")]
    [InlineData("zh_TW", "Chinese (Traditional)")]
    [InlineData("es-MX", "Spanish")]
    [InlineData("fr-CA", "French")]
    [InlineData("de-AT", "German")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("id-ID", "Indonesian")]
    [InlineData("in-ID", "Indonesian")]
    [InlineData("tr-TR", "Turkish")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("ko-KR", null)]
    [InlineData("", null)]
    public void System_cultures_map_to_the_offered_languages(string culture, string? expected)
    {
        var (table, _) = LocalisationFile.Read(ShippedFile());
        Assert.Equal(expected, table.LanguageForCulture(culture));
    }

    [Fact]
    public void Traditional_Chinese_systems_get_Chinese_when_only_one_Chinese_is_offered_and_unknown_systems_start_in_English()
    {
        // The small table has no Traditional entry, so the one Chinese it offers is used in place
        // of null.
        Assert.Equal("Chinese", Small().LanguageForCulture("zh-TW"));
        using var engine = new Engine();
        // Here the service turns the missing match for ko-KR into English.
        Assert.Equal("English", new LocalizationService(Small(), new MemoryLanguageStore(), "ko-KR").CurrentLanguage);
    }

    /// <summary>
    /// Each row breaks one rule: an unknown property, a value of the wrong type, a missing section,
    /// an unlisted language, a missing or blank translation, no English, and JSON that stops
    /// halfway. The expected text contains the JSON path where there is one, so that an editor can
    /// find the entry.
    /// </summary>
    [Theory]
    [InlineData("""{ "languages": [], "terms": {}, "extra": 1 }""", "$.extra")]
    [InlineData("""{ "languages": [{ "name": "English", "code": "en" }], "terms": { "Claim": { "English": 5 } } }""", "$.terms.Claim.English")]
    [InlineData("""{ "terms": {} }""", "languages")]
    [InlineData("""{ "languages": [{ "name": "English", "code": "en" }], "terms": { "Claim": { "English": "Claim", "Klingon": "x" } } }""", "$.terms.Claim.Klingon: 'Klingon' is not one of the listed languages")]
    [InlineData("""{ "languages": [{ "name": "English", "code": "en" }, { "name": "German", "code": "de" }], "terms": { "Claim": { "English": "Claim" } } }""", "$.terms.Claim: no German translation")]
    [InlineData("""{ "languages": [{ "name": "English", "code": "en" }], "terms": { "Claim": { "English": " " } } }""", "$.terms.Claim.English: the translation is empty")]
    [InlineData("""{ "languages": [{ "name": "German", "code": "de" }], "terms": {} }""", "English is missing")]
    [InlineData("""{ "languages": [ """, "bad.json: $")]
    public void Malformed_tables_are_reported_with_the_file_and_the_path(string json, string expected)
    {
        var (table, errors) = LocalisationFile.Parse(json, "bad.json");
        Assert.Contains(errors, e => e.StartsWith("bad.json: ") && e.Contains(expected));
        // Even when the JSON cannot be read or lists no English, the returned table still offers
        // it, so a caller that carries on after the errors has a language to fall back to.
        Assert.True(table.HasLanguage("English"));
    }
}
