/*
 * Turns the localisation JSON into a LocalisationTable plus a list of problems. Load logs what
 * Read returns, and Read passes the file's text to Parse, which does the checking. Parse works in
 * two stages: deserialization, where the first structural error costs the whole table, then checks
 * of single entries, which drop only the entry at fault. Languages are settled before terms,
 * because each translation is checked against the accepted languages.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Localisation;

/// <summary>
/// Reads content/texts/localisation.json strictly: unknown fields, wrong types, unknown languages,
/// empty or missing translations are errors naming the file and the path in it. What is sound is
/// still used, so one bad line costs one text, never the game.
/// </summary>
public static class LocalisationFile
{
    sealed class Document
    {
        /// <summary>
        /// JsonRequired makes an absent field a JsonException, so the initial value never stands in
        /// for it. Property names are matched case-sensitively, hence the lower case.
        /// </summary>
        [JsonRequired] public List<LanguageEntry> languages { get; set; } = [];
        [JsonRequired] public Dictionary<string, Dictionary<string, string>> terms { get; set; } = [];
    }

    sealed class LanguageEntry
    {
        [JsonRequired] public string name { get; set; } = "";
        [JsonRequired] public string code { get; set; } = "";
        /// <summary>
        /// The one optional field: without it, the language's name is shown as its native name too.
        /// </summary>
        public string? nativeName { get; set; }
    }

    /// <summary>
    /// An unknown field, or a null where the property type does not allow one, throws instead of
    /// being ignored.
    /// </summary>
    static readonly JsonSerializerOptions options = new()
    {
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
        AllowTrailingCommas = false,
        ReadCommentHandling = JsonCommentHandling.Disallow,
    };

    /// <summary>Loads the table, logging every problem; a file that cannot be read gives the empty table.</summary>
    public static LocalisationTable Load(string path)
    {
        var (table, errors) = Read(path);
        foreach (var e in errors) Log.Error(e);
        return table;
    }

    /// <summary>Reads the table and lists its problems, each as "file: path: problem".</summary>
    public static (LocalisationTable table, List<string> errors) Read(string path)
    {
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return (LocalisationTable.Empty, [$"{path}: cannot be read: {ex.Message}"]);
        }
        return Parse(text, path);
    }

    /// <summary>
    /// Does no file access; fileName only prefixes the messages. Errors can come with a usable
    /// table, so a non-empty list does not mean that nothing was loaded.
    /// </summary>
    public static (LocalisationTable table, List<string> errors) Parse(string json, string fileName)
    {
        var errors = new List<string>();
        Document? doc;
        try { doc = JsonSerializer.Deserialize<Document>(json, options); }
        catch (JsonException ex)
        {
            var where = string.IsNullOrEmpty(ex.Path) ? "$" : ex.Path;
            var line = ex.LineNumber is { } l ? $" (line {l + 1})" : "";
            errors.Add($"{fileName}: {where}{line}: {FirstLine(ex.Message)}");
            return (LocalisationTable.Empty, errors);
        }
        // Deserialize returns null for the JSON literal null; text with no JSON at all has already
        // thrown above.
        if (doc is null)
        {
            errors.Add($"{fileName}: $: the file is empty");
            return (LocalisationTable.Empty, errors);
        }

        var languages = new List<LanguageInfo>();
        for (var i = 0; i < doc.languages.Count; i++)
        {
            var entry = doc.languages[i];
            var at = $"{fileName}: $.languages[{i}]";
            if (string.IsNullOrWhiteSpace(entry.name)) { errors.Add($"{at}.name: is empty"); continue; }
            if (string.IsNullOrWhiteSpace(entry.code)) { errors.Add($"{at}.code: is empty"); continue; }
            // The first entry with a name wins, and the later one is dropped.
            if (languages.Any(l => l.Name == entry.name)) { errors.Add($"{at}.name: '{entry.name}' is listed twice"); continue; }
            languages.Add(new LanguageInfo(entry.name, entry.code, entry.nativeName ?? entry.name));
        }
        // Reported as an error, yet English is still added at the front, so the table always has
        // its fallback language and English translations in the terms are accepted below.
        if (!languages.Any(l => l.Name == LocalisationTable.English))
        {
            errors.Add($"{fileName}: $.languages: English is missing; it is the fallback of every text");
            languages.Insert(0, new LanguageInfo(LocalisationTable.English, "en", LocalisationTable.English));
        }

        var terms = new Dictionary<string, Dictionary<string, string>>();
        foreach (var (term, byLanguage) in doc.terms)
        {
            var kept = new Dictionary<string, string>();
            foreach (var (language, text) in byLanguage)
            {
                var at = $"{fileName}: $.terms.{term}.{language}";
                if (!languages.Any(l => l.Name == language)) errors.Add($"{at}: '{language}' is not one of the listed languages");
                else if (string.IsNullOrWhiteSpace(text)) errors.Add($"{at}: the translation is empty");
                else kept[language] = text;
            }
            // Looking in byLanguage as well as kept avoids a second report: a blank French text
            // was already logged as empty, and only a language absent from the term is called
            // missing.
            foreach (var language in languages.Where(l => !kept.ContainsKey(l.Name) && !byLanguage.ContainsKey(l.Name)))
                errors.Add($"{fileName}: $.terms.{term}: no {language.Name} translation");
            // The term is stored even if none of its translations survived.
            terms[term] = kept;
        }
        return (new LocalisationTable(languages, terms), errors);
    }

    static string FirstLine(string message)
    {
        // The serializer appends " Path: ..." with the position to its message; that part is cut
        // because the path and line are already in the error.
        var cut = message.IndexOf(" Path:", StringComparison.Ordinal);
        return (cut > 0 ? message[..cut] : message).Trim();
    }
}
