using System.Text.Json;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Analytics;

/// <summary>
/// Remote configuration without a server: the values are read from one JSON object in the data
/// folder, each field a text, a number or a boolean. A missing file gives no values; a malformed
/// file or field is logged naming the file and the field, and skipped, so the callers' defaults
/// stand. A fetch reports on the main loop, as a server's answer would.
/// </summary>
public sealed class RemoteConfigFile
{
    public const string FileName = "remote-config.json";
    public const int MaxFileBytes = 64 * 1024;

    readonly Engine engine;
    readonly string folder;
    readonly Dictionary<string, string> values = new(StringComparer.Ordinal);

    RemoteConfigFile(Engine engine, string folder)
    {
        this.engine = engine;
        this.folder = folder;
    }

    public string FilePath => Path.Combine(folder, FileName);

    /// <summary>Values have arrived at least once.</summary>
    public bool Ready { get; private set; }

    /// <summary>Raised on the main loop after each fetch.</summary>
    public event Action? Updated;

    public IReadOnlyDictionary<string, string> Values => values;

    public bool TryGet(string key, out string value) => values.TryGetValue(key, out value!);

    public string Get(string key, string fallback) => values.TryGetValue(key, out var v) ? v : fallback;

    /// <summary>Reads the file again and reports on the main loop.</summary>
    public void Fetch()
    {
        Read();
        engine.Dispatcher.Post(() =>
        {
            Ready = true;
            Updated?.Invoke();
        });
    }

    void Read()
    {
        values.Clear();
        var path = FilePath;
        if (!File.Exists(path)) return;
        try
        {
            if (new FileInfo(path).Length > MaxFileBytes)
            {
                Log.Error($"remote config: {path}: larger than {MaxFileBytes} bytes; using defaults");
                return;
            }
            using var doc = JsonDocument.Parse(File.ReadAllText(path), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"remote config: {path}: the top level must be an object; using defaults");
                return;
            }
            foreach (var field in doc.RootElement.EnumerateObject())
            {
                string? text = field.Value.ValueKind switch
                {
                    JsonValueKind.String => field.Value.GetString(),
                    JsonValueKind.Number => field.Value.GetRawText(),
                    JsonValueKind.True => "true",
                    JsonValueKind.False => "false",
                    _ => null,
                };
                if (text is null) Log.Error($"remote config: {path}: field \"{field.Name}\" must be a text, a number or a boolean; skipped");
                else values[field.Name] = text;
            }
        }
        catch (JsonException ex)
        {
            values.Clear();
            Log.Error($"remote config: {path}: not valid JSON (line {(ex.LineNumber ?? 0) + 1}): {ex.Message}; using defaults");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"remote config: {path}: {ex.Message}; using defaults");
        }
    }

    public static RemoteConfigFile Install(Engine engine, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new RemoteConfigFile(engine, dataFolder);
        engine.SetService(service);
        return service;
    }

}
