using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Writes the log to &lt;data&gt;/logs/skirmish.log, keeping the previous run's file as
/// skirmish.previous.log. Lines are flushed as they are written, so a crash leaves the lines before it.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    readonly Lock gate = new();
    StreamWriter? writer;

    FileLogSink(StreamWriter writer) => this.writer = writer;

    public string? PathOnDisk { get; private init; }

    /// <summary>Opens the log file in the data folder; null (with a warning on the console) if it can't be written.</summary>
    public static FileLogSink? Open(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "logs");
        var path = Path.Combine(folder, "skirmish.log");
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(path)) File.Move(path, Path.Combine(folder, "skirmish.previous.log"), overwrite: true);
            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true }) { PathOnDisk = path };
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"[Warning] The log file '{path}' can't be written: {ex.Message}");
            return null;
        }
    }

    public void Write(in LogEntry entry)
    {
        lock (gate)
        {
            try { writer?.WriteLine($"{entry.RealTime,9:0.000} [{entry.Level}] {entry.Message}"); }
            catch (IOException) { writer = null; } // a full disk must not stop the game
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            writer?.Dispose();
            writer = null;
        }
    }
}
