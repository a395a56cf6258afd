using System.Text;
using System.Text.Json;

namespace Skirmish.Platform.Storage;

/// <summary>Reading and writing the pieces the store files are made of; shape errors throw <see cref="StoreFormatException"/>.</summary>
static class StoreJson
{
    /// <summary>The named member of the root as a map; absent means empty.</summary>
    public static Dictionary<string, T> ReadMap<T>(JsonElement root, string name, Func<JsonProperty, string, T> read) =>
        root.TryGetProperty(name, out var map) ? ReadEntries(map, name, read) : [];

    /// <summary>The entries of an object; a repeated key keeps its last value.</summary>
    public static Dictionary<string, T> ReadEntries<T>(JsonElement map, string name, Func<JsonProperty, string, T> read)
    {
        if (map.ValueKind != JsonValueKind.Object) throw new StoreFormatException($"'{name}' is not an object");
        var result = new Dictionary<string, T>();
        foreach (var entry in map.EnumerateObject()) result[entry.Name] = read(entry, name);
        return result;
    }

    public static int Int(JsonProperty entry, string map) =>
        entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var value)
            ? value
            : throw Wrong(entry, map, "a whole number");

    public static float Float(JsonProperty entry, string map)
    {
        var value = entry.Value;
        if (value.ValueKind == JsonValueKind.Number && value.TryGetSingle(out var number) && float.IsFinite(number)) return number;
        if (value.ValueKind == JsonValueKind.String)
        {
            switch (value.GetString())
            {
                case "NaN": return float.NaN;
                case "Infinity": return float.PositiveInfinity;
                case "-Infinity": return float.NegativeInfinity;
            }
        }
        throw Wrong(entry, map, "a number");
    }

    public static string String(JsonProperty entry, string map) =>
        entry.Value.ValueKind == JsonValueKind.String ? entry.Value.GetString()! : throw Wrong(entry, map, "a string");

    public static bool Bool(JsonProperty entry, string map) => entry.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw Wrong(entry, map, "true or false"),
    };

    static StoreFormatException Wrong(JsonProperty entry, string map, string expected) =>
        new($"'{map}' entry '{entry.Name}' is not {expected}");

    /// <summary>Writes a float so it reads back bit for bit; JSON has no NaN or infinities, so those go as text.</summary>
    public static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsNaN(value)) writer.WriteString(key, "NaN");
        else if (float.IsPositiveInfinity(value)) writer.WriteString(key, "Infinity");
        else if (float.IsNegativeInfinity(value)) writer.WriteString(key, "-Infinity");
        else writer.WriteNumber(key, value);
    }

    public static IEnumerable<KeyValuePair<string, T>> Sorted<T>(Dictionary<string, T> map) =>
        map.OrderBy(pair => pair.Key, StringComparer.Ordinal);

    /// <summary>
    /// JSON text cannot carry half of a surrogate pair (a name cut in the middle of an emoji, say);
    /// the writer would turn it into U+FFFD on disk. Doing the same when a value is stored keeps
    /// what the game reads the same before and after a restart.
    /// </summary>
    public static string Clean(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        foreach (var c in text)
        {
            if (char.IsSurrogate(c)) return HasLoneSurrogate(text) ? Replace(text) : text;
        }
        return text;
    }

    static bool HasLoneSurrogate(string text)
    {
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1])) i++;
            else if (char.IsSurrogate(text[i])) return true;
        }
        return false;
    }

    static string Replace(string text)
    {
        var builder = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (char.IsHighSurrogate(text[i]) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
            {
                builder.Append(text[i]).Append(text[i + 1]);
                i++;
            }
            else if (char.IsSurrogate(text[i])) builder.Append('\uFFFD');
            else builder.Append(text[i]);
        }
        return builder.ToString();
    }
}
