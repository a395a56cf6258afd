using System.Globalization;
using System.Text;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Storage;

/// <summary>
/// Writes the log to <c>&lt;data&gt;/logs/skirmish.log</c>, keeping the previous run's log as
/// <c>skirmish.prev.log</c>. Safe to call from any thread. Logging must never bring the game down,
/// so the first I/O failure prints one line to standard error and turns the sink off.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const string FileName = "skirmish.log";
    public const string PreviousFileName = "skirmish.prev.log";

    readonly Lock writeLock = new();
    StreamWriter? writer;

    /// <param name="dataFolder">The data folder; the log goes in its <c>logs</c> folder.</param>
    /// <param name="clock">When given, the first line records the calendar time the log was opened.</param>
    public FileLogSink(string dataFolder, IWallClock? clock = null)
    {
        var folder = Path.Combine(dataFolder, "logs");
        FilePath = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            if (File.Exists(FilePath)) File.Move(FilePath, Path.Combine(folder, PreviousFileName), overwrite: true);
            writer = new StreamWriter(new FileStream(FilePath, FileMode.Create, FileAccess.Write, FileShare.Read), new UTF8Encoding(false))
            {
                AutoFlush = true, // a crash should not take the last lines with it
            };
            if (clock != null) writer.WriteLine($"log opened {clock.Now.ToString("O", CultureInfo.InvariantCulture)}");
        }
        catch (Exception ex)
        {
            Disable(ex);
        }
    }

    public string FilePath { get; }

    /// <summary>False once a write has failed (or the file could not be opened).</summary>
    public bool IsEnabled
    {
        get { lock (writeLock) return writer != null; }
    }

    public void Write(in LogEntry entry)
    {
        var line = string.Create(CultureInfo.InvariantCulture, $"[{entry.RealTime,10:F3}] {entry.Level,-7} {entry.Message}");
        lock (writeLock)
        {
            if (writer == null) return;
            try
            {
                writer.WriteLine(line);
            }
            catch (Exception ex)
            {
                Disable(ex);
            }
        }
    }

    void Disable(Exception ex)
    {
        try { writer?.Dispose(); }
        catch (Exception) { } // the stream is already broken; closing it can fail the same way
        writer = null;
        try { Console.Error.WriteLine($"[Error] The log file '{FilePath}' cannot be written ({ex.Message}); file logging is off."); }
        catch (Exception) { }
    }

    public void Dispose()
    {
        lock (writeLock)
        {
            try { writer?.Dispose(); }
            catch (Exception) { }
            writer = null;
        }
    }
}
