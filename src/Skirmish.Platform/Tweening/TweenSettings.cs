namespace Skirmish.Platform.Tweening;

/// <summary>The chained settings of every tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Eases along a curve whose keys run from time 0 to its last key's time.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        ThrowIfStarted(tween, "delay");
        tween.Delay = MathF.Max(seconds, 0f);
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        ThrowIfStarted(tween, "loops");
        tween.Loops = loops < 0 ? -1 : Math.Max(loops, 1);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>With <paramref name="unscaled"/> the tween ignores the time scale and plays while the game is paused.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaled) where T : Tween
    {
        tween.IsUnscaled = unscaled;
        return tween;
    }

    public static T SetId<T>(this T tween, object id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Names the animated property of the target; a newer tween on it replaces this one.</summary>
    public static T SetTarget<T>(this T tween, object target, string propertyKey) where T : Tween
    {
        tween.Target = target;
        tween.PropertyKey = propertyKey;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>Reads the end value as an offset from the start value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        ThrowIfStarted(tween, "relative flag");
        tween.IsRelative = relative;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action action) where T : Tween { tween.onStart += action; return tween; }
    public static T OnUpdate<T>(this T tween, Action action) where T : Tween { tween.onUpdate += action; return tween; }
    public static T OnStepComplete<T>(this T tween, Action action) where T : Tween { tween.onStepComplete += action; return tween; }
    public static T OnComplete<T>(this T tween, Action action) where T : Tween { tween.onComplete += action; return tween; }
    public static T OnKill<T>(this T tween, Action action) where T : Tween { tween.onKill += action; return tween; }

    /// <summary>Calls the action with the value shown on every update.</summary>
    public static Tweener<TValue> OnUpdate<TValue>(this Tweener<TValue> tween, Action<TValue> action)
    {
        tween.onUpdate += () => action(tween.Current);
        return tween;
    }

    static void ThrowIfStarted(Tween tween, string what)
    {
        if (tween.started) throw new InvalidOperationException($"The {what} of a tween must be set before it starts");
        if (tween.isNested && what is "delay" or "loops")
            throw new InvalidOperationException($"The {what} of a tween must be set before it joins a sequence");
    }
}
