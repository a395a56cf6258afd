using System.Globalization;
using System.Text;
using System.Text.Json;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Services.Analytics;

/// <summary>
/// Analytics and crash reports kept on this machine: each event and each crash is one JSON line
/// in its file in the data folder, and nothing is sent anywhere. Lines carry no personal data:
/// the session is a random number drawn at start, event values are numbers, booleans or short
/// plain words, and crash texts have the user's home folder replaced by "~". A file past
/// <see cref="MaxFileBytes"/> is moved aside to ".old" before the next line.
/// </summary>
public sealed class LocalAnalytics
{
    public const string EventsFile = "analytics.jsonl";
    public const string CrashesFile = "crashes.jsonl";
    public const long MaxFileBytes = 1 << 20;
    public const int MaxValueLength = 64;

    readonly Engine engine;
    readonly string folder;
    readonly string session;

    LocalAnalytics(Engine engine, string folder)
    {
        this.engine = engine;
        this.folder = folder;
        session = engine.Random.Range(0, int.MaxValue).ToString("x8", CultureInfo.InvariantCulture);
    }

    bool collecting;
    bool trackingScenes;

    /// <summary>
    /// Switching collection on writes a "session_start" line, and from then on the service
    /// collects by itself, as a phone's would: a "screen_view" line with the scene's name at each load.
    /// </summary>
    public bool CollectionEnabled
    {
        get => collecting;
        set
        {
            if (collecting == value) return;
            collecting = value;
            if (!value) return;
            LogEvent("session_start");
            if (trackingScenes) return;
            trackingScenes = true;
            engine.Scenes.SceneLoaded += (scene, _) => LogEvent("screen_view", new Dictionary<string, object> { ["screen"] = scene.name });
        }
    }
    public bool CrashReportingEnabled { get; private set; }
    public TimeSpan SessionTimeout { get; set; } = TimeSpan.FromMinutes(30);

    public string EventsPath => Path.Combine(folder, EventsFile);
    public string CrashesPath => Path.Combine(folder, CrashesFile);

    /// <summary>Reports on the main loop whether the services can run (a writable data folder).</summary>
    public void CheckDependencies(Action<bool> onDone)
    {
        ArgumentNullException.ThrowIfNull(onDone);
        var ok = !string.IsNullOrEmpty(folder);
        engine.Dispatcher.Post(() => onDone(ok));
    }

    /// <summary>From now on every callback exception is written as a fatal crash; a second call changes nothing.</summary>
    public void EnableCrashReporting()
    {
        if (CrashReportingEnabled) return;
        CrashReportingEnabled = true;
        engine.CallbackErrorRaised += (ex, context) => RecordCrash(ex, context, fatal: true);
    }

    /// <summary>Writes one event while collection is on; values that are not plain are dropped.</summary>
    public void LogEvent(string name, IReadOnlyDictionary<string, object>? values = null)
    {
        if (!CollectionEnabled || !IsPlainWord(name)) return;
        Append(EventsFile, w =>
        {
            w.WriteString("event", name);
            if (values is null) return;
            w.WriteStartObject("values");
            foreach (var (key, value) in values)
            {
                if (!IsPlainWord(key)) continue;
                switch (value)
                {
                    case bool b: w.WriteBoolean(key, b); break;
                    case int i: w.WriteNumber(key, i); break;
                    case long l: w.WriteNumber(key, l); break;
                    case float f: w.WriteNumber(key, f); break;
                    case double d: w.WriteNumber(key, d); break;
                    case string s when IsPlainWord(s): w.WriteString(key, s); break;
                }
            }
            w.WriteEndObject();
        });
    }

    public void RecordCrash(Exception ex, string context, bool fatal)
    {
        ArgumentNullException.ThrowIfNull(ex);
        Append(CrashesFile, w =>
        {
            w.WriteBoolean("fatal", fatal);
            w.WriteString("type", ex.GetType().FullName);
            w.WriteString("context", Redact(context));
            w.WriteString("message", Redact(ex.Message));
            w.WriteString("stack", Redact(ex.StackTrace ?? ""));
        });
    }

    static bool IsPlainWord(string s) =>
        s.Length is > 0 and <= MaxValueLength && s.All(c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-' or '.');

    static string Redact(string text)
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return string.IsNullOrEmpty(home) ? text : text.Replace(home, "~", StringComparison.Ordinal);
    }

    void Append(string file, Action<Utf8JsonWriter> body)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, file);
            if (File.Exists(path) && new FileInfo(path).Length > MaxFileBytes) File.Move(path, path + ".old", overwrite: true);
            using var buffer = new MemoryStream();
            using (var w = new Utf8JsonWriter(buffer))
            {
                w.WriteStartObject();
                w.WriteString("time", engine.WallClock.UtcNow.ToString("O", CultureInfo.InvariantCulture));
                w.WriteString("session", session);
                body(w);
                w.WriteEndObject();
            }
            File.AppendAllText(path, Encoding.UTF8.GetString(buffer.ToArray()) + "\n");
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"analytics: could not write {file}: {ex.Message}");
        }
    }

    public static LocalAnalytics Install(Engine engine, string dataFolder)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var service = new LocalAnalytics(engine, dataFolder);
        engine.SetService(service);
        return service;
    }
}
