using System.Text.Json;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Storage;

/// <summary>
/// Ints, floats and strings by key, kept in memory and written to one JSON file. A write changes
/// memory at once; <see cref="Flush"/> writes the whole store in one atomic replace, and only when
/// something changed, so the writes of one frame land on disk together or not at all. A key holds
/// one value: storing an int under a key that held a string replaces the string.
/// </summary>
public sealed class PreferencesStore
{
    public const string FileName = "prefs.json";
    const string FlushSystem = "PreferencesStore.Flush";

    readonly StoreFile file;
    readonly Dictionary<string, int> ints = [];
    readonly Dictionary<string, float> floats = [];
    readonly Dictionary<string, string> strings = [];

    /// <summary>Opens the store at <paramref name="filePath"/>; a corrupt file is moved aside, stamped by <paramref name="clock"/>.</summary>
    public PreferencesStore(string filePath, IWallClock clock)
    {
        file = new StoreFile(filePath, "preferences");
        file.Load(Read, clock);
    }

    public string FilePath => file.Path;

    /// <summary>Something changed since the last successful flush.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>
    /// Opens the store in the data folder, makes it the engine's <see cref="PreferencesStore"/> service
    /// (the one behind <see cref="Prefs"/>) and flushes it at the end of every frame that changed it,
    /// which includes focus loss and quit.
    /// </summary>
    public static PreferencesStore Install(Engine engine, string dataFolder)
    {
        var store = new PreferencesStore(Path.Combine(dataFolder, FileName), engine.WallClock);
        engine.SetService(store);
        engine.RemoveSystem(FramePhase.EndOfFrame, FlushSystem);
        engine.AddSystem(FramePhase.EndOfFrame, FlushSystem, _ => store.Flush());
        return store;
    }

    public int GetInt(string key, int defaultValue = 0) => ints.TryGetValue(StoreJson.Clean(key), out var v) ? v : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => floats.TryGetValue(StoreJson.Clean(key), out var v) ? v : defaultValue;

    public string GetString(string key, string defaultValue = "") => strings.TryGetValue(StoreJson.Clean(key), out var v) ? v : defaultValue;

    public void SetInt(string key, int value)
    {
        key = StoreJson.Clean(key);
        if (ints.TryGetValue(key, out var old) && old == value) return;
        RemoveOthers(key, ints);
        ints[key] = value;
        IsDirty = true;
    }

    public void SetFloat(string key, float value)
    {
        key = StoreJson.Clean(key);
        // Bitwise, so that NaN equals itself and -0 differs from 0.
        if (floats.TryGetValue(key, out var old) && BitConverter.SingleToInt32Bits(old) == BitConverter.SingleToInt32Bits(value)) return;
        RemoveOthers(key, floats);
        floats[key] = value;
        IsDirty = true;
    }

    public void SetString(string key, string value)
    {
        key = StoreJson.Clean(key);
        value = StoreJson.Clean(value);
        if (strings.TryGetValue(key, out var old) && old == value) return;
        RemoveOthers(key, strings);
        strings[key] = value;
        IsDirty = true;
    }

    public bool HasKey(string key)
    {
        key = StoreJson.Clean(key);
        return ints.ContainsKey(key) || floats.ContainsKey(key) || strings.ContainsKey(key);
    }

    public void DeleteKey(string key)
    {
        key = StoreJson.Clean(key);
        if (ints.Remove(key) | floats.Remove(key) | strings.Remove(key)) IsDirty = true;
    }

    public void DeleteAll()
    {
        if (ints.Count + floats.Count + strings.Count == 0) return;
        ints.Clear();
        floats.Clear();
        strings.Clear();
        IsDirty = true;
    }

    /// <summary>Same as <see cref="Flush"/>; the name game code uses.</summary>
    public void Save() => Flush();

    /// <summary>Writes the store if it changed. A failed write is logged and retried at the next flush.</summary>
    public void Flush()
    {
        if (IsDirty && file.Replace(Write)) IsDirty = false;
    }

    void RemoveOthers<T>(string key, Dictionary<string, T> keep)
    {
        if (!ReferenceEquals(keep, ints)) ints.Remove(key);
        if (!ReferenceEquals(keep, floats)) floats.Remove(key);
        if (!ReferenceEquals(keep, strings)) strings.Remove(key);
    }

    void Read(JsonElement root)
    {
        // Parse everything before keeping anything: a file that is wrong anywhere is wrong as a whole.
        var readInts = StoreJson.ReadMap(root, "ints", StoreJson.Int);
        var readFloats = StoreJson.ReadMap(root, "floats", StoreJson.Float);
        var readStrings = StoreJson.ReadMap(root, "strings", StoreJson.String);
        foreach (var (k, v) in readInts) ints[k] = v;
        foreach (var (k, v) in readFloats) floats[k] = v;
        foreach (var (k, v) in readStrings) strings[k] = v;
    }

    void Write(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteStartObject("ints");
        foreach (var (k, v) in StoreJson.Sorted(ints)) writer.WriteNumber(k, v);
        writer.WriteEndObject();
        writer.WriteStartObject("floats");
        foreach (var (k, v) in StoreJson.Sorted(floats)) StoreJson.WriteFloat(writer, k, v);
        writer.WriteEndObject();
        writer.WriteStartObject("strings");
        foreach (var (k, v) in StoreJson.Sorted(strings)) writer.WriteString(k, v);
        writer.WriteEndObject();
        writer.WriteEndObject();
    }
}
