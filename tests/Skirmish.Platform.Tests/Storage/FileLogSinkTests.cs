/*
 * Tests for the log sink that writes to logs/skirmish.log under a given folder. Opening a sink
 * moves the previous run's log to skirmish.prev.log, so each sink is disposed before the next is
 * opened or the files are read. The tests also cover writing from several threads and a log file
 * that cannot be opened.
 */
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Storage;

namespace Skirmish.Platform.Tests.Storage;

public sealed class FileLogSinkTests : IDisposable
{
    readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Lines_carry_level_and_time_and_the_previous_run_is_kept()
    {
        using (var first = new FileLogSink(folder.Path))
            first.Write(new LogEntry(LogLevel.Warning, "first run", 1.5));
        using (var second = new FileLogSink(folder.Path))
        {
            second.Write(new LogEntry(LogLevel.Error, "second run", 12.25));
            second.Write(new LogEntry(LogLevel.Info, "Ж 中文", 13));
        }

        var lines = File.ReadAllLines(folder.File("logs/skirmish.log"));
        // The time is padded to 10 characters with three decimals and the level to 7, so that
        // messages line up.
        Assert.Equal(["[    12.250] Error   second run", "[    13.000] Info    Ж 中文"], lines);
        Assert.Equal(["[     1.500] Warning first run"], File.ReadAllLines(folder.File("logs/skirmish.prev.log")));
    }

    [Fact]
    public void Writes_from_many_threads_land_as_whole_lines()
    {
        using (var sink = new FileLogSink(folder.Path))
        {
            // Eight threads with 250 lines each make the 2000 lines expected below. Thread and
            // line number make each text unique, so a lost, doubled or interleaved line would
            // show.
            Parallel.For(0, 8, thread =>
            {
                for (var i = 0; i < 250; i++) sink.Write(new LogEntry(LogLevel.Info, $"thread {thread} line {i} {new string('x', 40)}", i));
            });
        }

        var lines = File.ReadAllLines(folder.File("logs/skirmish.log"));
        Assert.Equal(2000, lines.Length);
        Assert.All(lines, line => Assert.Matches(@"^\[ *\d+\.000\] Info    thread \d line \d+ x{40}$", line));
        Assert.Equal(2000, lines.Distinct().Count());
    }

    [Fact]
    public void A_log_that_cannot_be_opened_turns_itself_off_without_throwing()
    {
        // A plain file with this name prevents the logs folder from being created, so opening the
        // log fails.
        File.WriteAllText(folder.File("logs"), "a file where the logs folder should be");

        using var sink = new FileLogSink(folder.Path);
        sink.Write(new LogEntry(LogLevel.Error, "lost", 0));

        Assert.False(sink.IsEnabled);
    }
}
