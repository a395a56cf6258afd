using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop.Rendering;

/// <summary>Remembers the last error line the game logged, for the on-screen read-out.</summary>
public sealed class RecentErrorSink : ILogSink
{
    readonly Lock gate = new();
    string? message;
    double loggedAt;

    public void Write(in LogEntry entry)
    {
        if (entry.Level != LogLevel.Error) return;
        var text = entry.Message;
        var newline = text.IndexOf('\n');
        if (newline >= 0) text = text[..newline];
        lock (gate)
        {
            message = text.TrimEnd();
            loggedAt = entry.RealTime;
        }
    }

    /// <summary>The last error if it was logged less than <paramref name="seconds"/> before <paramref name="now"/> (real time since start).</summary>
    public string? Recent(double now, double seconds)
    {
        lock (gate) return message is not null && now - loggedAt < seconds ? message : null;
    }
}
