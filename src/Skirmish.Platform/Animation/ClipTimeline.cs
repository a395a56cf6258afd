namespace Skirmish.Platform.Animation;

/// <summary>
/// Which events a playback passes when its time moves from one value to another. Times are the
/// state's running seconds (a looping clip's third pass starts at 2 x length), so every pass of
/// every event falls in exactly one step: a big step or a wrap inside one frame still fires
/// each pass once, in order.
/// </summary>
internal static class ClipTimeline
{
    // Windows are shifted by a hair so an event sitting exactly on a frame boundary belongs to one step.
    const double Eps = 1e-6;

    /// <summary>
    /// Calls <paramref name="fire"/> for each event passed going from <paramref name="from"/> to
    /// <paramref name="to"/> (either direction); the start itself counts only when
    /// <paramref name="includeStart"/> (the first step of a playback). Stops early when
    /// <paramref name="fire"/> returns false, and then returns false.
    /// </summary>
    public static bool Fire(AnimationClipDef clip, double from, double to, bool includeStart, Func<AnimationEventDef, bool> fire) =>
        Fire(clip, clip.Loop, from, to, includeStart, fire);

    /// <summary>As above with the wrap given by the player rather than by the clip.</summary>
    public static bool Fire(AnimationClipDef clip, bool loop, double from, double to, bool includeStart, Func<AnimationEventDef, bool> fire)
    {
        var events = clip.SortedEvents;
        if (events.Length == 0 || from == to) return true;
        double length = clip.Length;
        var forward = to > from;

        long kFirst = 0, kLast = 0;
        if (loop)
        {
            var lo = Math.Min(from, to);
            var hi = Math.Max(from, to);
            kFirst = (long)Math.Floor(lo / length) - 1;
            kLast = (long)Math.Floor(hi / length) + 1;
        }

        if (forward)
        {
            for (var k = kFirst; k <= kLast; k++)
                foreach (var e in events)
                {
                    var t = k * length + e.Time;
                    var afterStart = includeStart ? t >= from - Eps : t > from + Eps;
                    if (afterStart && t <= to + Eps && !fire(e)) return false;
                }
        }
        else
        {
            for (var k = kLast; k >= kFirst; k--)
                for (var i = events.Length - 1; i >= 0; i--)
                {
                    var e = events[i];
                    var t = k * length + e.Time;
                    var beforeStart = includeStart ? t <= from + Eps : t < from - Eps;
                    if (beforeStart && t >= to - Eps && !fire(e)) return false;
                }
        }
        return true;
    }
}
