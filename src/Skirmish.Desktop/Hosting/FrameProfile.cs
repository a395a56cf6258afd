using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Skirmish.Desktop.Hosting;

/// <summary>
/// Where the desktop loop's frames go: real time per named step (the engine's update, each draw
/// layer, presenting the frame, the engine's end of frame), summed over the frames after the
/// first few (which load the scene and warm the code up) and told as milliseconds per frame.
/// </summary>
public sealed class FrameProfile
{
    /// <summary>Frames left out at the start.</summary>
    public const int WarmUpFrames = 60;

    readonly List<string> names = [];
    readonly List<long> ticks = [];
    int frames;
    long frameStart, frameTicks;
    bool counting;

    public int CountedFrames => frames;

#pragma warning disable RS0030 // the desktop loop's own timing, beside the real clock
    static long Now => Stopwatch.GetTimestamp();
    static double Milliseconds(long t) => t * 1000.0 / Stopwatch.Frequency;
#pragma warning restore RS0030

    /// <summary>Starts a frame; frames after <see cref="WarmUpFrames"/> are counted.</summary>
    public void BeginFrame(int frameIndex)
    {
        counting = frameIndex >= WarmUpFrames;
        frameStart = Now;
    }

    /// <summary>A mark to hand to <see cref="End"/>.</summary>
    public long Begin() => Now;

    [System.Runtime.InteropServices.DllImport("libGL.so.1")]
    static extern void glFinish();
    static readonly bool sync = Environment.GetEnvironmentVariable("SKIRMISH_PROFILE_SYNC") == "1";

    public void End(string name, long begin)
    {
        if (!counting) return;
        if (sync) { Raylib_cs.Rlgl.DrawRenderBatchActive(); glFinish(); }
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
    }

    /// <summary>One line: the average frame and each step's share of it, or null before anything was counted.</summary>
    public string? Summary()
    {
        if (frames == 0) return null;
        var frame = Milliseconds(frameTicks) / frames;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"After the first {WarmUpFrames} frames: {frame:0.00} ms a frame ({1000.0 / frame:0.0} frames/s):");
        for (var i = 0; i < names.Count; i++)
            text.Append(CultureInfo.InvariantCulture, $"{(i == 0 ? " " : ", ")}{names[i]} {Milliseconds(ticks[i]) / frames:0.00}");
        text.Append(" ms");
        return text.ToString();
    }
}
