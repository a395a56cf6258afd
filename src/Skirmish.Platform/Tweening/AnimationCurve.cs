namespace Skirmish.Platform.Tweening;

/// <summary>A key of a curve: its time and value and the slopes on either side (value per unit of time).</summary>
public readonly record struct Keyframe(float time, float value, float inTangent = 0f, float outTangent = 0f);

/// <summary>
/// A curve through keyframes, cubic Hermite between neighbours, held flat before the first and
/// after the last key. An infinite tangent makes a step: the value holds until the next key.
/// Used as a tween ease (its time span is squeezed onto the tween) or on its own.
/// </summary>
public sealed class AnimationCurve
{
    readonly List<Keyframe> keyList = [];

    public AnimationCurve() { }

    public AnimationCurve(params Keyframe[] keys)
    {
        keyList.AddRange(keys);
        keyList.Sort((a, b) => a.time.CompareTo(b.time));
    }

    public IReadOnlyList<Keyframe> keys => keyList;
    public int length => keyList.Count;
    public Keyframe this[int index] => keyList[index];

    /// <summary>A straight line from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        var slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    /// <summary>An S-curve with flat ends from (t0, v0) to (t1, v1).</summary>
    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) =>
        new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value) =>
        new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order and returns its index; a key at an existing time replaces it.</summary>
    public int AddKey(Keyframe key)
    {
        var i = keyList.FindIndex(k => k.time >= key.time);
        if (i < 0) { keyList.Add(key); return keyList.Count - 1; }
        if (keyList[i].time == key.time) keyList[i] = key;
        else keyList.Insert(i, key);
        return i;
    }

    /// <summary>Adds a key whose tangents follow its neighbours (flat at the ends).</summary>
    public int AddKey(float time, float value)
    {
        var i = AddKey(new Keyframe(time, value));
        SmoothTangents(i);
        if (i > 0) SmoothTangents(i - 1);
        if (i < keyList.Count - 1) SmoothTangents(i + 1);
        return i;
    }

    void SmoothTangents(int i)
    {
        if (i <= 0 || i >= keyList.Count - 1) return;
        var prev = keyList[i - 1];
        var next = keyList[i + 1];
        var slope = (next.value - prev.value) / (next.time - prev.time);
        keyList[i] = keyList[i] with { inTangent = slope, outTangent = slope };
    }

    public float Evaluate(float time)
    {
        var n = keyList.Count;
        if (n == 0) return 0f;
        if (n == 1 || time <= keyList[0].time) return keyList[0].value;
        if (time >= keyList[n - 1].time) return keyList[n - 1].value;

        // Binary search for the segment [lo, lo + 1] that holds the time.
        int lo = 0, hi = n - 1;
        while (hi - lo > 1)
        {
            var mid = (lo + hi) >> 1;
            if (keyList[mid].time <= time) lo = mid; else hi = mid;
        }
        var a = keyList[lo];
        var b = keyList[hi];
        var dt = b.time - a.time;
        if (dt <= 0f) return b.value;
        if (float.IsInfinity(a.outTangent) || float.IsInfinity(b.inTangent)) return a.value;

        var s = (time - a.time) / dt;
        var s2 = s * s;
        var s3 = s2 * s;
        var h00 = 2f * s3 - 3f * s2 + 1f;
        var h10 = s3 - 2f * s2 + s;
        var h01 = -2f * s3 + 3f * s2;
        var h11 = s3 - s2;
        return h00 * a.value + h10 * a.outTangent * dt + h01 * b.value + h11 * b.inTangent * dt;
    }

    /// <summary>The time of the last key (the curve's span when it starts at 0).</summary>
    public float EndTime => keyList.Count == 0 ? 0f : keyList[^1].time;
}
