namespace Skirmish.Platform.Tweening;

/// <summary>A tween of one value reached through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween
{
    readonly ITweenMath<T> math;
    readonly Func<T> getter;
    readonly Action<T> setter;
    T endSetting;
    bool startKnown;

    internal Tweener(ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        this.math = math;
        this.getter = getter;
        this.setter = setter;
        endSetting = endValue;
        Duration = MathF.Max(duration, 0f);
    }

    public T StartValue { get; private set; } = default!;
    /// <summary>The value the tween wrote last.</summary>
    public T Current { get; private set; } = default!;
    public T EndValue { get; private set; } = default!;
    /// <summary>The end is read as an offset from the start value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>Computes the shown value from start, end and eased progress in place of a plain blend (punches, shakes).</summary>
    internal Func<T, T, float, T>? Evaluator { get; set; }

    /// <summary>
    /// Plays backwards: from the given end value to the current one. The property jumps to the
    /// end value at once. Set relative first when the end is an offset.
    /// </summary>
    public Tweener<T> From(bool isRelative = false)
    {
        var current = getter();
        var from = isRelative || IsRelative ? math.Add(current, endSetting) : endSetting;
        return FromValue(from, current);
    }

    /// <summary>Plays from <paramref name="fromValue"/> to the end set at creation.</summary>
    public Tweener<T> From(T fromValue, bool setImmediately = true)
    {
        var end = IsRelative ? math.Add(getter(), endSetting) : endSetting;
        IsRelative = false;
        StartValue = fromValue;
        EndValue = end;
        startKnown = true;
        if (setImmediately) Write(fromValue);
        return this;
    }

    Tweener<T> FromValue(T from, T to)
    {
        IsRelative = false;
        StartValue = from;
        EndValue = to;
        startKnown = true;
        Write(from);
        return this;
    }

    /// <summary>Changes the end while keeping the start; a relative tween adds it to the start.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        endSetting = endValue;
        if (started || startKnown) EndValue = IsRelative ? math.Add(StartValue, endValue) : endValue;
        return this;
    }

    internal override bool Begin()
    {
        manager?.Claim(this);
        if (killed) return false;
        if (startKnown) return true;
        try { StartValue = getter(); }
        catch (Exception ex)
        {
            ReportError(ex, "start value");
            KillSilently();
            return false;
        }
        EndValue = IsRelative ? math.Add(StartValue, endSetting) : endSetting;
        return true;
    }

    internal override bool Render(float easedProgress, int loop, bool backwards)
    {
        var value = Evaluator is not null
            ? Evaluator(StartValue, EndValue, easedProgress)
            : math.Lerp(StartValue, EndValue, easedProgress);
        if (LoopType == LoopType.Incremental && loop > 0)
            value = math.Add(value, math.Scale(math.Difference(StartValue, EndValue), loop));
        return Write(value);
    }

    bool Write(T value)
    {
        try
        {
            setter(value);
            Current = value;
            return true;
        }
        catch (Exception ex)
        {
            ReportError(ex, "update");
            KillSilently();
            return false;
        }
    }
}
