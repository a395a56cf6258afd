/*
 * Drives child tweens from one clock: Adopt takes a tween away from the manager, and from then on
 * Render moves it by calling Goto with a time local to that child. The building methods record
 * start times and grow Duration, which Render multiplies by the eased progress to find the place
 * on the timeline. lastLocal and lastLoop remember the previous render, to tell forward from
 * backward movement, which callbacks were passed, and when a new loop began.
 */
namespace Skirmish.Platform.Tweening;

/// <summary>
/// Tweens and callbacks laid out on one timeline that plays as a single tween (linear by default).
/// Build it in the frame the tweens are made: a tween can join one sequence, before it starts.
/// </summary>
public sealed class Sequence : Tween
{
    readonly List<(Tween tween, float at)> items = [];
    readonly List<(float at, Action action)> callbacks = [];
    float lastInsertAt;
    /// <summary>
    /// Starts below 0 so that a callback placed at 0 still counts as passed on the first render.
    /// </summary>
    float lastLocal = -1f;
    int lastLoop = -1;

    /// <summary>
    /// Another ease would warp the timing of the children, since it bends the timeline itself.
    /// </summary>
    internal Sequence() => Ease = Ease.Linear;

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the tween added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastInsertAt, tween);

    public Sequence Prepend(Tween tween)
    {
        Adopt(tween);
        // Read after Adopt, which cuts endless loops to one; otherwise the shift could be
        // infinite. With a delay of 0.5 and a length of 1, existing items move from 0 to 1.5.
        var shift = tween.Delay + tween.FullDuration;
        for (var i = 0; i < items.Count; i++) items[i] = (items[i].tween, items[i].at + shift);
        for (var i = 0; i < callbacks.Count; i++) callbacks[i] = (callbacks[i].at + shift, callbacks[i].action);
        items.Insert(0, (tween, 0f));
        Duration += shift;
        lastInsertAt = 0f;
        return this;
    }

    /// <summary>Places a tween at a time of the sequence (its own delay is added on top).</summary>
    public Sequence Insert(float atPosition, Tween tween)
    {
        Adopt(tween);
        atPosition = MathF.Max(atPosition, 0f);
        items.Add((tween, atPosition));
        lastInsertAt = atPosition;
        Duration = MathF.Max(Duration, atPosition + tween.Delay + tween.FullDuration);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        Duration += MathF.Max(seconds, 0f);
        return this;
    }

    public Sequence AppendCallback(Action action) => InsertCallback(Duration, action);

    public Sequence InsertCallback(float atPosition, Action action)
    {
        ThrowIfStarted();
        atPosition = MathF.Max(atPosition, 0f);
        callbacks.Add((atPosition, action));
        Duration = MathF.Max(Duration, atPosition);
        return this;
    }

    void ThrowIfStarted()
    {
        if (started) throw new InvalidOperationException("A sequence cannot change once it has started");
    }

    void Adopt(Tween tween)
    {
        ThrowIfStarted();
        if (tween == this) throw new InvalidOperationException("A sequence cannot contain itself");
        if (tween.parent is not null || tween.isNested) throw new InvalidOperationException("A tween can belong to one sequence only");
        if (tween.started || tween.killed) throw new InvalidOperationException("Only a tween that has not started can join a sequence");
        if (tween.Loops < 0)
        {
            Diagnostics.Log.Warn("A tween with endless loops joined a sequence; it plays one loop there");
            tween.Loops = 1;
        }
        tween.parent = this;
        tween.isNested = true;
        tween.paused = false;
        manager?.Detach(tween);
        tween.manager = manager;
    }

    internal IEnumerable<Tween> Children => items.Select(i => i.tween);

    internal override bool Begin() => true;

    internal override bool Render(float easedProgress, int loop, bool backwards)
    {
        var local = easedProgress * Duration;
        if (loop != lastLoop)
        {
            // Yoyo skips this because its next loop carries on from where the timeline stands.
            if (lastLoop >= 0 && LoopType != LoopType.Yoyo)
            {
                // A new loop from the start: put every child back, latest first.
                for (var i = items.Count - 1; i >= 0; i--) items[i].tween.Rewind();
                lastLocal = -1f;
            }
            lastLoop = loop;
        }

        var forward = local >= lastLocal;
        if (forward)
        {
            for (var i = 0; i < items.Count; i++) Step(items[i], local);
            // The range excludes lastLocal and includes local, so a callback at 1.0 fires on the
            // step from 0.9 to 1.1 and not on the next one. Backward movement fires none.
            foreach (var (at, action) in callbacks.ToArray())
                if (at > lastLocal && at <= local && !killed) Invoke(action, "callback");
        }
        else
        {
            for (var i = items.Count - 1; i >= 0; i--) Step(items[i], local);
        }
        lastLocal = local;
        return !killed;
    }

    void Step((Tween tween, float at) item, float local)
    {
        if (killed || item.tween.killed) return;
        // Negative before the child's start: Goto ignores it for an unstarted child and returns a
        // started one to its start value.
        item.tween.Goto(local - item.at - item.tween.Delay);
    }

    internal override void Rewind()
    {
        base.Rewind();
        // Reset after the base call, whose Goto can render and overwrite both fields.
        lastLocal = -1f;
        lastLoop = -1;
    }

    internal override void MarkKilled()
    {
        base.MarkKilled();
        // Children end without their OnKill callbacks, which only Kill invokes.
        foreach (var (tween, _) in items) if (!tween.killed) tween.MarkKilled();
    }
}
