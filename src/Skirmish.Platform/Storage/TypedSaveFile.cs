using System.Globalization;
using System.Text.Json;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Storage;

/// <summary>
/// Named ints, date-times and string-to-bool dictionaries in a file of their own, with the same
/// rules as <see cref="PreferencesStore"/>: memory first, one atomic replace per flush when
/// something changed, a corrupt file moved aside. Date-times keep their offset (stored with the
/// round-trip "O" format). A key holds one value, whatever its type.
/// </summary>
public sealed class TypedSaveFile
{
    public const string FileName = "save.json";
    const string FlushSystem = "TypedSaveFile.Flush";
    const string DateFormat = "O";

    readonly StoreFile file;
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, DateTimeOffset> dates = [];
    readonly Dictionary<string, Dictionary<string, bool>> boolDictionaries = [];

    public TypedSaveFile(string filePath, IWallClock clock)
    {
        file = new StoreFile(filePath, "save");
        file.Load(Read, clock);
    }

    public string FilePath => file.Path;

    public bool IsDirty { get; private set; }

    /// <summary>Opens the file in the data folder, makes it the engine's service (behind <see cref="SaveFile"/>) and flushes it at the end of every frame that changed it.</summary>
    public static TypedSaveFile Install(Engine engine, string dataFolder)
    {
        var save = new TypedSaveFile(Path.Combine(dataFolder, FileName), engine.WallClock);
        engine.SetService(save);
        engine.RemoveSystem(FramePhase.EndOfFrame, FlushSystem);
        engine.AddSystem(FramePhase.EndOfFrame, FlushSystem, _ => save.Flush());
        return save;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(StoreJson.Clean(key), out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        key = StoreJson.Clean(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        RemoveKey(key);
        ints[key] = value;
        IsDirty = true;
    }

    public DateTimeOffset GetDate(string key, DateTimeOffset defaultValue = default) =>
        dates.TryGetValue(StoreJson.Clean(key), out var v) ? v : defaultValue;

    public void SetDate(string key, DateTimeOffset value)
    {
        key = StoreJson.Clean(key);
        // EqualsExact: the same instant in another offset is a different value to keep.
        if (dates.TryGetValue(key, out var old) && old.EqualsExact(value)) return;
        RemoveKey(key);
        dates[key] = value;
        IsDirty = true;
    }

    /// <summary>A copy of the stored dictionary (changes to it are not stored until set back), else of the default, else empty.</summary>
    public Dictionary<string, bool> GetBoolDictionary(string key, IReadOnlyDictionary<string, bool>? defaultValue = null)
    {
        if (boolDictionaries.TryGetValue(StoreJson.Clean(key), out var stored)) return new Dictionary<string, bool>(stored);
        return defaultValue == null ? [] : new Dictionary<string, bool>(defaultValue);
    }

    public void SetBoolDictionary(string key, IReadOnlyDictionary<string, bool> value)
    {
        ArgumentNullException.ThrowIfNull(value);
        key = StoreJson.Clean(key);
        var copy = new Dictionary<string, bool>();
        foreach (var (k, v) in value) copy[StoreJson.Clean(k)] = v;
        if (boolDictionaries.TryGetValue(key, out var old) && SameEntries(old, copy)) return;
        RemoveKey(key);
        boolDictionaries[key] = copy;
        IsDirty = true;
    }

    public bool HasKey(string key)
    {
        key = StoreJson.Clean(key);
        return ints.ContainsKey(key) || dates.ContainsKey(key) || boolDictionaries.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        if (RemoveKey(StoreJson.Clean(key))) IsDirty = true;
    }

    public void Save() => Flush();

    /// <summary>Writes the file if it changed. A failed write is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (IsDirty && file.Replace(Write)) IsDirty = false;
    }

    bool RemoveKey(string key) => ints.Remove(key) | dates.Remove(key) | boolDictionaries.Remove(key);

    static bool SameEntries(Dictionary<string, bool> a, Dictionary<string, bool> b) =>
        a.Count == b.Count && a.All(pair => b.TryGetValue(pair.Key, out var v) && v == pair.Value);

    void Read(JsonElement root)
    {
        var readInts = StoreJson.ReadMap(root, "ints", StoreJson.Int);
        var readDates = StoreJson.ReadMap(root, "dates", (entry, map) =>
            DateTimeOffset.ParseExact(StoreJson.String(entry, map), DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None));
        var readDictionaries = StoreJson.ReadMap(root, "boolDictionaries", (entry, map) =>
            StoreJson.ReadEntries(entry.Value, $"{map}.{entry.Name}", StoreJson.Bool));
        foreach (var (k, v) in readInts) ints[k] = v;
        foreach (var (k, v) in readDates) dates[k] = v;
        foreach (var (k, v) in readDictionaries) boolDictionaries[k] = v;
    }

    void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach (var (k, v) in StoreJson.Sorted(ints)) writer.WriteNumber(k, v);
        writer.WriteEndObject();
        writer.WriteStartObject("dates");
        foreach (var (k, v) in StoreJson.Sorted(dates)) writer.WriteString(k, v.ToString(DateFormat, CultureInfo.InvariantCulture));
        writer.WriteEndObject();
        writer.WriteStartObject("boolDictionaries");
        foreach (var (k, dictionary) in StoreJson.Sorted(boolDictionaries))
        {
            writer.WriteStartObject(k);
            foreach (var (name, flag) in StoreJson.Sorted(dictionary)) writer.WriteBoolean(name, flag);
            writer.WriteEndObject();
        }
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
