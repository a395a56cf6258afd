/*
 * Brings one cross-promotion list from a version check to files on disk, in steps that continue
 * inside the download service's callbacks. Start either takes the cached list through LoadLocal or
 * goes on to FetchConfig, whose rows DownloadFiles works through one at a time, calling itself for
 * the next file or attempt. The steps share Entries, which SetEntries fills and which shrinks as
 * files are given up. Done is set at the end, after a failed fetch as well as a good one, so it
 * tells that the list has settled and not that it holds anything.
 */
using System.Text.Json;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Services.Downloads;

namespace ZuntoSDK;

/// <summary>A configuration row with the place its file is kept.</summary>
public sealed record PromoEntry(PromoRow Row, string LocalPath);

/// <summary>
/// One cross-promotion chain (icons or videos): fetch the version text; when it matches the
/// cached one, use the cache; otherwise fetch the configuration, keep it, and fetch each file in
/// turn (three attempts each). Nothing downloaded is used before it passes its checks: a file
/// that fails them counts as a failed attempt, and an entry whose file never arrives whole is
/// dropped from the list. Cached lists are checked again when read.
/// </summary>
public sealed class PromoChain
{
    public const int DownloadAttempts = 3;

    readonly string kind;
    readonly string folderName;
    readonly string versionFile, configFile, jsonFile, extension;
    /// <summary>
    /// Returns null to accept a file, otherwise the reason it is refused; DownloadFiles treats that
    /// reason like a download error.
    /// </summary>
    readonly Func<byte[], PromoRow, string?> check;
    readonly Func<List<PromoEntry>, string> toJson;
    /// <summary>
    /// Must throw JsonException on unreadable text, because that is the exception LoadLocal answers
    /// by going back to the saved configuration.
    /// </summary>
    readonly Func<string, List<PromoRow>> fromJson;

    public PromoChain(string kind, string folderName, string filePrefix, string extension,
        Func<byte[], PromoRow, string?> check, Func<List<PromoEntry>, string> toJson, Func<string, List<PromoRow>> fromJson)
    {
        this.kind = kind;
        this.folderName = folderName;
        // Both chains can use one folder only if their prefixes differ, since the three
        // bookkeeping files are named from the prefix alone.
        versionFile = filePrefix + "Version.txt";
        configFile = filePrefix + "Config.txt";
        jsonFile = filePrefix + ".json";
        this.extension = extension;
        this.check = check;
        this.toJson = toJson;
        this.fromJson = fromJson;
    }

    /// <summary>
    /// One list instance is changed in place during the whole run. Enumerating it across a download
    /// callback can throw, so wait for Done before walking it.
    /// </summary>
    public List<PromoEntry> Entries { get; } = [];
    public bool Started { get; private set; }
    /// <summary>The chain has finished (with or without a list).</summary>
    public bool Done { get; private set; }

    static CrossPromoSettings Settings => SdkSettings.Current.crossPromo;
    string Folder => Path.Combine(Skirmish.Platform.Services.Device.Application.persistentDataPath, folderName);
    string PathOf(string file) => Path.Combine(Folder, file);
    /// <summary>
    /// Adds the extension to the name as given. PromoConfig.CheckName has already limited a row's
    /// name to letters, digits, '_', '-' and '.', with no leading dot, so the path stays inside the
    /// folder.
    /// </summary>
    public string LocalPathOf(string name) => PathOf(name + extension);

    public void Start(string versionUrl, string configUrl)
    {
        // Started is never cleared, so a second call is ignored and a chain object serves for a
        // single run.
        if (Started) return;
        Started = true;
        Entries.Clear();
        Directory.CreateDirectory(Folder);
        var downloads = Engine.Current.TryGetService<IDownloadService>();
        // With no download service or no version address the chain ends at once with an empty
        // list; the cache is not consulted.
        if (downloads is null || versionUrl.Length == 0)
        {
            Done = true;
            return;
        }
        downloads.Get(versionUrl, Settings.maxVersionBytes, result =>
        {
            if (!result.Ok)
            {
                MyLogUtility.LogError($"Failed to load {kind} ad version: {result.Error}");
                Done = true;
                return;
            }
            var version = System.Text.Encoding.UTF8.GetString(result.Data!).Trim();
            // An equal version is not enough: the list or the configuration must also still be on
            // disk, or there would be nothing to load. A missing version file reads as null, which
            // never equals the fetched text.
            if (version == ReadLocal(versionFile)?.Trim() && (File.Exists(PathOf(jsonFile)) || File.Exists(PathOf(configFile))))
            {
                LoadLocal();
                Done = true;
                return;
            }
            FetchConfig(downloads, configUrl, version);
        });
    }

    void FetchConfig(IDownloadService downloads, string configUrl, string version)
    {
        downloads.Get(configUrl, Settings.maxConfigBytes, result =>
        {
            if (!result.Ok)
            {
                MyLogUtility.LogError($"Faild to load {kind} ad config: {result.Error}");
                Done = true;
                return;
            }
            var text = System.Text.Encoding.UTF8.GetString(result.Data!);
            WriteLocal(configFile, text);
            // Written only once the configuration has arrived, so a failed configuration fetch
            // leaves the old version in place and the next run asks again.
            WriteLocal(versionFile, version);
            SetEntries(PromoConfig.Parse(text, configUrl, Skirmish.Platform.Services.Device.Application.identifier, Settings.maxEntries));
            WriteLocal(jsonFile, toJson(Entries));
            DownloadFiles(downloads, 0, 1);
        });
    }

    /// <summary>
    /// Handles one entry per call. The attempt count starts at 1 for each entry and is passed along
    /// in the call, so no field has to be reset between files.
    /// </summary>
    void DownloadFiles(IDownloadService downloads, int index, int attempt)
    {
        if (index >= Entries.Count)
        {
            // The cache lists what arrived whole, so a later launch offers nothing that never came.
            WriteLocal(jsonFile, toJson(Entries));
            Done = true;
            return;
        }
        var entry = Entries[index];
        // Exactly "icon" selects the icon cap; any other kind gets the video cap.
        var cap = kind == "icon" ? Settings.maxIconBytes : Settings.maxVideoBytes;
        downloads.Get(entry.Row.Url, cap, result =>
        {
            var error = result.Ok ? check(result.Data!, entry.Row) : result.Error;
            if (error is null)
            {
                WriteBytes(entry.LocalPath, result.Data!);
                DownloadFiles(downloads, index + 1, 1);
                return;
            }
            Log.Warn($"cross-promotion: {entry.Row.Url} (\"{entry.Row.Name}\", field \"Url\"): {error}");
            // Attempts 1 and 2 lead to another try at the same index; a failure on attempt 3 falls
            // through and drops the entry.
            if (attempt < DownloadAttempts)
            {
                DownloadFiles(downloads, index, attempt + 1);
                return;
            }
            MyLogUtility.LogError($"Failed to download {kind} ad: {entry.Row.Name} after {DownloadAttempts} attempts.");
            Entries.RemoveAt(index);
            // RemoveAt has moved the next entry into this slot, so the index stays put. With A, B,
            // C and B given up at index 1, C is now at 1; going on to index 2 would skip it.
            DownloadFiles(downloads, index, 1);
        });
    }

    void LoadLocal()
    {
        var json = ReadLocal(jsonFile);
        if (json is not null)
        {
            try
            {
                // A list that parses ends the method here, even if revalidation leaves it with no
                // rows.
                SetEntries(Revalidate(fromJson(json)));
                return;
            }
            catch (JsonException ex)
            {
                Log.Warn($"cross-promotion: {PathOf(jsonFile)}: unreadable ({ex.Message}); reading the configuration again");
            }
        }
        var text = ReadLocal(configFile);
        if (text is null) return;
        SetEntries(PromoConfig.Parse(text, PathOf(configFile), Skirmish.Platform.Services.Device.Application.identifier, Settings.maxEntries));
        // Rebuilds the JSON list, so the next run with the same version can read it directly.
        WriteLocal(jsonFile, toJson(Entries));
    }

    // The cache is a file on disk like any other: its rows go through the same checks as a download's.
    List<PromoRow> Revalidate(List<PromoRow> rows)
    {
        // An empty SHA-256 would leave a trailing tab; trimming it gives the five-field form that
        // PromoConfig accepts.
        var lines = rows.Select(r => string.Join('\t', r.Name, r.Identifier, r.Priority, r.Url, r.StoreUrl, r.Sha256).TrimEnd('\t'));
        // Parse discards the first non-blank line, so a dummy header is put in front to keep the
        // first real row from being lost.
        return PromoConfig.Parse("header\n" + string.Join('\n', lines), PathOf(jsonFile), Skirmish.Platform.Services.Device.Application.identifier, Settings.maxEntries);
    }

    void SetEntries(List<PromoRow> rows)
    {
        Entries.Clear();
        foreach (var row in rows) Entries.Add(new PromoEntry(row, LocalPathOf(row.Name)));
    }

    /// <summary>
    /// Null stands for both a missing and an unreadable file, so callers treat the two alike.
    /// </summary>
    string? ReadLocal(string file)
    {
        try { return File.Exists(PathOf(file)) ? File.ReadAllText(PathOf(file)) : null; }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cross-promotion: {PathOf(file)}: {ex.Message}");
            return null;
        }
    }

    void WriteLocal(string file, string text) => WriteBytes(PathOf(file), System.Text.Encoding.UTF8.GetBytes(text));

    static void WriteBytes(string path, byte[] data)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The data goes to a side file and is then moved over the target, so an interrupted
            // write does not leave a half-written file under the real name.
            var temp = path + ".tmp";
            File.WriteAllBytes(temp, data);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"cross-promotion: could not write {path}: {ex.Message}");
        }
    }
}
