using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Tweening;

/// <summary>How a looping tween starts each new loop.</summary>
public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Every other loop plays backwards.</summary>
    Yoyo,
    /// <summary>Each loop continues from where the last one ended.</summary>
    Incremental,
}

/// <summary>
/// A timed change: a property tween (<see cref="Tweener{T}"/>) or a <see cref="Sequence"/> of them.
/// A tween starts when its delay has passed (it reads its start value then), advances in the
/// frame's tween step on scaled or unscaled time, and is killed when it completes. Settings are
/// chained through <see cref="TweenSettings"/> (SetEase, SetDelay, SetLoops, SetUpdate, SetId, ...).
/// </summary>
public abstract class Tween
{
    internal TweenManager? manager;
    internal Sequence? parent;
    internal bool isNested;
    internal bool started;
    internal bool completed;
    internal bool killed;
    internal bool paused;
    internal float elapsed;
    internal float lastPosition = -1f;
    int loopsReported;

    internal Action? onStart, onUpdate, onStepComplete, onComplete, onKill;

    public float Duration { get; protected set; }
    public float Delay { get; internal set; }
    /// <summary>How many times the tween plays; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;
    public LoopType LoopType { get; internal set; }
    public Ease Ease { get; internal set; } = Ease.OutQuad;
    public AnimationCurve? EaseCurve { get; internal set; }
    /// <summary>Advances on unscaled time, so it plays while the game is paused.</summary>
    public bool IsUnscaled { get; internal set; }
    public object? Id { get; internal set; }
    /// <summary>The object the tween animates; a destroyed target ends the tween quietly.</summary>
    public object? Target { get; internal set; }
    /// <summary>The animated property of <see cref="Target"/>; a newer tween on the same one kills this one.</summary>
    public string? PropertyKey { get; internal set; }
    public bool AutoKill { get; internal set; } = true;

    public bool IsActive => !killed;
    public bool IsPlaying => !killed && !paused && started && !completed;
    public bool IsComplete => completed;
    public bool IsPaused => paused;
    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => MathF.Max(lastPosition, 0f);
    public int CompletedLoops => loopsReported;

    /// <summary>The length of all loops, infinite when looping for ever.</summary>
    public float FullDuration => Loops < 0 ? float.PositiveInfinity : Duration * Math.Max(Loops, 1);

    internal Tween Root
    {
        get
        {
            var t = this;
            while (t.parent is not null) t = t.parent;
            return t;
        }
    }

    // ---- Factories ----

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        To(TweenMath.Float, getter, setter, endValue, duration);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration) =>
        To(TweenMath.Int, getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        To(TweenMath.Vector2, getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        To(TweenMath.Vector3, getter, setter, endValue, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        To(TweenMath.Quaternion, getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        To(TweenMath.Color, getter, setter, endValue, duration);

    /// <summary>A tween of any type with its own blending rules.</summary>
    public static Tweener<T> To<T>(ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        var tween = new Tweener<T>(math, getter, setter, endValue, duration);
        TweenManager.ForCurrentEngine().Add(tween);
        return tween;
    }

    /// <summary>
    /// A tween of one property of a target: the one line every shortcut is made of. The key names the
    /// property ("position", "alpha", "fillAmount"); keys nest with dots, so "position.x" and
    /// "position" replace each other but "position.x" and "position.y" run side by side.
    /// </summary>
    public static Tweener<T> For<T>(object target, string propertyKey, ITweenMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        var tween = To(math, getter, setter, endValue, duration);
        tween.Target = target;
        tween.PropertyKey = propertyKey;
        return tween;
    }

    public static Tweener<float> For(object target, string propertyKey, Func<float> getter, Action<float> setter, float endValue, float duration) =>
        For(target, propertyKey, TweenMath.Float, getter, setter, endValue, duration);

    public static Tweener<Vector2> For(object target, string propertyKey, Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        For(target, propertyKey, TweenMath.Vector2, getter, setter, endValue, duration);

    public static Tweener<Vector3> For(object target, string propertyKey, Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        For(target, propertyKey, TweenMath.Vector3, getter, setter, endValue, duration);

    public static Tweener<Color> For(object target, string propertyKey, Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        For(target, propertyKey, TweenMath.Color, getter, setter, endValue, duration);

    public static Sequence Sequence()
    {
        var sequence = new Sequence();
        TweenManager.ForCurrentEngine().Add(sequence);
        return sequence;
    }

    /// <summary>Runs an action after a delay (scaled unless SetUpdate(true)); a tween with nothing to animate.</summary>
    public static Sequence DelayedCall(float delay, Action action) => Sequence().AppendInterval(delay).AppendCallback(action);

    // ---- Control ----

    public void Pause() => paused = true;
    public void Play() => paused = false;
    public void TogglePause() => paused = !paused;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end, firing OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (complete && !completed) JumpToEnd();
        if (killed) return;
        MarkKilled();
        Invoke(onKill, "OnKill");
    }

    /// <summary>Jumps to the end at once (firing OnComplete) and, with auto-kill, ends the tween.</summary>
    public void Complete()
    {
        if (killed || completed) return;
        JumpToEnd();
        if (AutoKill && !isNested) Kill();
    }

    /// <summary>A routine wait that ends when the tween completes or is killed.</summary>
    public IWaitCondition WaitForCompletion() => new WaitWhile(() => !killed && !completed);

    void JumpToEnd()
    {
        var end = Loops < 0 ? Duration : FullDuration;
        if (Loops < 0) Loops = 1;
        if (!isNested) elapsed = Delay + end;
        Goto(end);
    }

    internal virtual void MarkKilled()
    {
        killed = true;
        manager?.Release(this);
    }

    /// <summary>Ends the tween without its kill callback, because its target is gone or a newer tween took its property.</summary>
    internal void KillSilently() => MarkKilled();

    // ---- Playing ----

    /// <summary>Shows the tween at <paramref name="position"/> seconds after its delay, firing callbacks as it passes them.</summary>
    internal void Goto(float position)
    {
        if (killed) return;
        if (TargetIsGone())
        {
            // Its object was destroyed: the tween ends without touching it and without an error.
            if (isNested) KillSilently(); else Kill();
            return;
        }
        if (!started)
        {
            if (position < 0f) return;
            started = true;
            if (!Begin() || killed) return;
            Invoke(onStart, "OnStart");
            if (killed) return;
        }
        else if (position < 0f)
        {
            // Only a sequence moves a started tween back before its start: show the start once.
            if (lastPosition <= 0f) return;
            position = 0f;
        }

        var full = FullDuration;
        if (position >= full && lastPosition >= full) return;
        lastPosition = position;

        var ending = position >= full;
        int loop;
        float local;
        var loops = Math.Max(Loops, 1);
        if (Duration <= 0f) { loop = loops - 1; local = 1f; ending = true; }
        else if (ending) { loop = loops - 1; local = 1f; }
        else
        {
            loop = (int)(position / Duration);
            local = (position - loop * Duration) / Duration;
        }

        var backwards = LoopType == LoopType.Yoyo && (loop & 1) == 1;
        var progress = backwards ? 1f - local : local;
        var eased = EaseCurve is not null
            ? EaseCurve.Evaluate(EaseCurve.EndTime > 0f ? progress * EaseCurve.EndTime : progress)
            : EaseFunctions.Evaluate(Ease, progress);

        if (!Render(eased, loop, backwards) || killed) return;

        var loopsDone = ending ? loops : loop;
        if (loopsDone < loopsReported) loopsReported = loopsDone;
        while (loopsReported < loopsDone && !killed)
        {
            loopsReported++;
            Invoke(onStepComplete, "OnStepComplete");
        }
        if (killed) return;
        Invoke(onUpdate, "OnUpdate");
        if (killed) return;
        if (ending && !completed)
        {
            completed = true;
            manager?.Release(this);
            Invoke(onComplete, "OnComplete");
        }
        else if (!ending && completed) completed = false;
    }

    /// <summary>Called once when the delay has passed: read start values, take the property. False ends the tween.</summary>
    internal abstract bool Begin();

    /// <summary>Applies the eased progress of loop <paramref name="loop"/>. False when the tween died applying it.</summary>
    internal abstract bool Render(float easedProgress, int loop, bool backwards);

    /// <summary>Moves a sequence child back to its start when its sequence restarts a loop.</summary>
    internal virtual void Rewind()
    {
        if (!started || killed) return;
        Goto(-1f);
        lastPosition = -1f;
        completed = false;
        loopsReported = 0;
    }

    bool TargetIsGone() => Target is EngineObject obj && !obj.IsAlive;

    internal void Invoke(Action? callback, string step)
    {
        if (callback is null) return;
        try { callback(); }
        catch (Exception ex) { ReportError(ex, step); }
    }

    internal void ReportError(Exception ex, string step)
    {
        var where = Id is not null ? $"tween '{Id}'" : Target is not null ? $"tween on '{Target}'" : "tween";
        var engine = manager?.Engine ?? Engine.CurrentOrNull;
        if (engine is not null) engine.ReportCallbackError(ex, $"{where} {step}");
        else Diagnostics.Log.Exception(ex, $"{where} {step}");
    }
}
