namespace Skirmish.Platform.Diagnostics;

public enum LogLevel { Debug, Info, Warning, Error }

public readonly record struct LogEntry(LogLevel Level, string Message, double RealTime);

public interface ILogSink
{
    void Write(in LogEntry entry);
}

/// <summary>
/// The one log of the process. Entries go to every global sink (console, file) and to the
/// sinks of the engine running on the calling thread, so a test sees only its own game's log.
/// </summary>
public static class Log
{
    static readonly List<ILogSink> globalSinks = [];
    static readonly Lock sinkLock = new();
    static bool consoleAttached;

    /// <summary>Debug lines are dropped unless this is set (the SDK's debug mode turns it on).</summary>
    public static bool DebugEnabled { get; set; }

    public static void AddSink(ILogSink sink)
    {
        lock (sinkLock) globalSinks.Add(sink);
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (sinkLock) globalSinks.Remove(sink);
    }

    /// <summary>Writes to standard error; the desktop host attaches it once.</summary>
    public static void AttachConsole()
    {
        lock (sinkLock)
        {
            if (consoleAttached) return;
            consoleAttached = true;
            globalSinks.Add(new ConsoleLogSink());
        }
    }

    public static void Debug(string message)
    {
        if (DebugEnabled) Write(LogLevel.Debug, message);
    }

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Exception(Exception ex, string context) =>
        Write(LogLevel.Error, $"{context}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");

    public static void Write(LogLevel level, string message)
    {
        var engine = Engine.CurrentOrNull;
        var entry = new LogEntry(level, message, engine?.Clock.RealtimeSinceStartup ?? 0);
        ILogSink[] sinks;
        lock (sinkLock) sinks = [.. globalSinks];
        foreach (var sink in sinks) sink.Write(entry);
        engine?.WriteLog(entry);
    }

    sealed class ConsoleLogSink : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            var text = $"[{entry.Level}] {entry.Message}";
            if (entry.Level >= LogLevel.Warning) Console.Error.WriteLine(text);
            else Console.Out.WriteLine(text);
        }
    }
}

/// <summary>Keeps entries in memory; tests read what a game logged.</summary>
public sealed class MemoryLogSink : ILogSink
{
    readonly List<LogEntry> entries = [];
    readonly Lock entriesLock = new();

    public IReadOnlyList<LogEntry> Entries
    {
        get { lock (entriesLock) return [.. entries]; }
    }

    public IEnumerable<string> Errors => Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message);

    public void Write(in LogEntry entry)
    {
        lock (entriesLock) entries.Add(entry);
    }

    public void Clear()
    {
        lock (entriesLock) entries.Clear();
    }
}
