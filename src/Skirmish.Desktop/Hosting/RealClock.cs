using System.Diagnostics;

namespace Skirmish.Desktop.Hosting;

/// <summary>Measures real frame times for the desktop loop; the engine's frame clock is fed from here.</summary>
public sealed class RealClock
{
    /// <summary>A frame never counts for more than this, so a stall (a dragged window, a debugger) does not teleport the game.</summary>
    public const float MaxFrameSeconds = 0.1f;

    // The desktop host is the one place that reads real time: it feeds the engine's frame clock,
    // which everything else reads.
#pragma warning disable RS0030
    readonly Stopwatch watch = Stopwatch.StartNew();

    /// <summary>Seconds since the clock was made.</summary>
    public double Elapsed => watch.Elapsed.TotalSeconds;
#pragma warning restore RS0030

    double last;

    /// <summary>Seconds since the previous call (or since the clock was made), clamped to <see cref="MaxFrameSeconds"/>.</summary>
    public float NextFrame()
    {
        var now = Elapsed;
        var dt = now - last;
        last = now;
        return Clamp(dt);
    }

    public static float Clamp(double seconds) =>
        double.IsNaN(seconds) || seconds < 0 ? 0f : (float)Math.Min(seconds, MaxFrameSeconds);
}
