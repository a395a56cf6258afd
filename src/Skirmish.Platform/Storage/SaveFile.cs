namespace Skirmish.Platform.Storage;

/// <summary>The typed save file of the engine running on this thread, installed by <see cref="TypedSaveFile.Install"/>.</summary>
public static class SaveFile
{
    static TypedSaveFile File => Engine.Current.GetService<TypedSaveFile>();

    public static int GetInt(string key, int defaultValue = 0) => File.GetInt(key, defaultValue);
    public static void SetInt(string key, int value) => File.SetInt(key, value);
    public static DateTimeOffset GetDate(string key, DateTimeOffset defaultValue = default) => File.GetDate(key, defaultValue);
    public static void SetDate(string key, DateTimeOffset value) => File.SetDate(key, value);

    public static Dictionary<string, bool> GetBoolDictionary(string key, IReadOnlyDictionary<string, bool>? defaultValue = null) =>
        File.GetBoolDictionary(key, defaultValue);

    public static void SetBoolDictionary(string key, IReadOnlyDictionary<string, bool> value) => File.SetBoolDictionary(key, value);
    public static bool HasKey(string key) => File.HasKey(key);
    public static void DeleteKey(string key) => File.DeleteKey(key);

    /// <summary>Writes now instead of at the end of the frame.</summary>
    public static void Save() => File.Save();
}
