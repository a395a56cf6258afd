using Skirmish.Desktop.Rendering;
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Desktop.Tests.Rendering;

public class RecentErrorSinkTests
{
    [Fact]
    public void The_read_out_shows_the_first_line_of_the_last_error_for_five_seconds()
    {
        var sink = new RecentErrorSink();
        sink.Write(new LogEntry(LogLevel.Error, "Scene 'X' failed: boom\n   at Somewhere()", 10));
        sink.Write(new LogEntry(LogLevel.Warning, "just a warning", 11));
        sink.Write(new LogEntry(LogLevel.Info, "info", 12));

        Assert.Equal("Scene 'X' failed: boom", sink.Recent(14.9, OverlayLayer.ErrorSeconds));
        Assert.Null(sink.Recent(15.1, OverlayLayer.ErrorSeconds));

        sink.Write(new LogEntry(LogLevel.Error, "second", 20));
        Assert.Equal("second", sink.Recent(21, OverlayLayer.ErrorSeconds));
    }
}
