using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Where the desktop loop's frames go: real time per named step (the engine's update, each draw
/// layer, presenting the frame, the engine's end of frame), summed over the frames after the
/// first few (which load the scene and warm the code up) and told as milliseconds per frame,
/// with the processor time the frames took on the loop's thread and on all threads (software GL
/// draws on threads of its own). Processor time barely moves when other programs load the
/// machine, so it is the figure to compare two builds by.
/// <para>
/// GL calls return before the picture is drawn, so a step's real time holds the drawing it
/// waited for, not its own. With <see cref="SyncVariable"/> set to 1, each step waits for the GL
/// to finish, so each is charged its own drawing (the frame as a whole gets slower).
/// </para>
/// </summary>
public sealed class FrameProfile
{
    /// <summary>Frames left out at the start.</summary>
    public const int WarmUpFrames = 60;

    public const string SyncVariable = "SKIRMISH_PROFILE_SYNC";

    readonly List<string> names = [];
    readonly List<long> ticks = [];
    readonly bool sync = Environment.GetEnvironmentVariable(SyncVariable) == "1";
    int frames;
    long frameStart, frameTicks;
    TimeSpan processStart, threadStart, processTime, threadTime;
    bool counting;

    public int CountedFrames => frames;

#pragma warning disable RS0030 // the desktop loop's own timing, beside the real clock
    static long Now => Stopwatch.GetTimestamp();
    static double Milliseconds(long t) => t * 1000.0 / Stopwatch.Frequency;
#pragma warning restore RS0030

    /// <summary>Starts a frame; frames after <see cref="WarmUpFrames"/> are counted.</summary>
    public void BeginFrame(int frameIndex)
    {
        var wasCounting = counting;
        counting = frameIndex >= WarmUpFrames;
        if (counting && !wasCounting) (processStart, threadStart) = (ProcessTime(), ThreadTime());
        frameStart = Now;
    }

    /// <summary>A mark to hand to <see cref="End"/>.</summary>
    public long Begin() => Now;

    public void End(string name, long begin)
    {
        if (!counting) return;
        if (sync) GlFinish();
        var index = names.IndexOf(name);
        if (index < 0)
        {
            names.Add(name);
            ticks.Add(0);
            index = names.Count - 1;
        }
        ticks[index] += Now - begin;
    }

    public void EndFrame()
    {
        if (!counting) return;
        frames++;
        frameTicks += Now - frameStart;
        (processTime, threadTime) = (ProcessTime() - processStart, ThreadTime() - threadStart);
    }

    /// <summary>Two lines: the average frame with each step's share, and its processor time; null before anything was counted.</summary>
    public string? Summary()
    {
        if (frames == 0) return null;
        var frame = Milliseconds(frameTicks) / frames;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"After the first {WarmUpFrames} frames{(sync ? ", waiting for the GL after each step" : "")}: {frame:0.00} ms a frame ({1000.0 / frame:0.0} frames/s):");
        for (var i = 0; i < names.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? " " : ", ")}{names[i]} {Milliseconds(ticks[i]) / frames:0.00}");
        text.Append(CultureInfo.InvariantCulture, $" ms. Processor time a frame: {threadTime.TotalMilliseconds / frames:0.00} ms on the loop's thread, {processTime.TotalMilliseconds / frames:0.00} ms on all threads");
        return text.ToString();
    }

    static TimeSpan ProcessTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    // The processor time of the calling thread (the loop's), from the C library.
    static TimeSpan ThreadTime()
    {
        try
        {
            return clock_gettime(ThreadCpuClock, out var t) == 0 ? TimeSpan.FromTicks(t.Seconds * TimeSpan.TicksPerSecond + t.Nanoseconds / 100) : TimeSpan.Zero;
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return TimeSpan.Zero;
        }
    }

    static void GlFinish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        try { glFinish(); }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException) { }
    }

    const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    [StructLayout(LayoutKind.Sequential)]
    struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [DllImport("libc", EntryPoint = "clock_gettime")]
    static extern int clock_gettime(int clock, out TimeSpec time);

    [DllImport("libGL.so.1")]
    static extern void glFinish();
}
