namespace Skirmish.Platform.Tweening;

/// <summary>
/// The tweens of one engine: advances them in the frame's tween step and keeps which tween owns
/// which property of which target, so a newer tween on a property replaces the older one.
/// </summary>
public sealed class TweenManager
{
    public const string SystemName = "tweens";

    readonly List<Tween> roots = [];
    readonly Dictionary<object, List<Tween>> claims = new(ReferenceEqualityComparer.Instance);
    bool needsCompact;

    internal TweenManager(Engine engine) => Engine = engine;

    public Engine Engine { get; }

    /// <summary>The tweens that are not inside a sequence and have not ended.</summary>
    public int ActiveCount => roots.Count(t => !t.killed && !t.isNested);

    internal static TweenManager ForCurrentEngine() =>
        Engine.Current.TryGetService<TweenManager>()
        ?? throw new InvalidOperationException("Tweens are not installed on this engine: call Tweens.Install(engine) at start");

    internal static TweenManager Install(Engine engine)
    {
        var existing = engine.TryGetService<TweenManager>();
        if (existing is not null) return existing;
        var manager = new TweenManager(engine);
        engine.SetService(manager);
        engine.AddSystem(FramePhase.Tweens, SystemName, manager.Step);
        return manager;
    }

    internal void Add(Tween tween)
    {
        tween.manager = this;
        roots.Add(tween);
    }

    internal void Detach(Tween tween)
    {
        // Left in the list and skipped; the list is compacted after the step.
        needsCompact = true;
    }

    /// <summary>Advances every tween; the argument is the frame's unscaled time.</summary>
    void Step(float unscaledDelta)
    {
        var scaledDelta = Engine.Clock.DeltaTime;
        // Tweens made during this step (in a callback) wait for the next frame.
        var count = roots.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = roots[i];
            if (tween.killed || tween.isNested) { needsCompact = true; continue; }
            if (tween.paused) continue;
            tween.elapsed += tween.IsUnscaled ? unscaledDelta : scaledDelta;
            tween.Goto(tween.elapsed - tween.Delay);
            if (tween.completed && tween.AutoKill && !tween.killed) tween.Kill();
            if (tween.killed) needsCompact = true;
        }
        if (needsCompact)
        {
            roots.RemoveAll(t => t.killed || t.isNested);
            needsCompact = false;
        }
    }

    /// <summary>A tween took its property: older tweens on the same or a nested property of the target end.</summary>
    internal void Claim(Tween tween)
    {
        if (tween.Target is null || tween.PropertyKey is null) return;
        if (!claims.TryGetValue(tween.Target, out var holders))
        {
            holders = [];
            claims[tween.Target] = holders;
        }
        var root = tween.Root;
        foreach (var other in holders.ToArray())
        {
            if (other == tween || other.killed || !KeysOverlap(other.PropertyKey!, tween.PropertyKey)) continue;
            if (other.Root == root) continue; // steps of one sequence follow each other
            holders.Remove(other);
            if (other.isNested) other.KillSilently();
            else other.Kill();
        }
        holders.Add(tween);
    }

    internal void Release(Tween tween)
    {
        if (tween.Target is null || tween.PropertyKey is null) return;
        if (!claims.TryGetValue(tween.Target, out var holders)) return;
        holders.Remove(tween);
        if (holders.Count == 0) claims.Remove(tween.Target);
    }

    static bool KeysOverlap(string a, string b)
    {
        if (a == b) return true;
        if (a.Length > b.Length) (a, b) = (b, a);
        return b.StartsWith(a, StringComparison.Ordinal) && b[a.Length] == '.';
    }

    IEnumerable<Tween> Live => roots.Where(t => !t.killed && !t.isNested).ToArray();

    static IEnumerable<Tween> Nested(Tween t) =>
        t is Sequence s ? s.Children.SelectMany(c => Nested(c).Prepend(c)) : [];

    public int KillById(object id, bool complete)
    {
        var n = 0;
        foreach (var t in Live)
            if (Equals(t.Id, id)) { t.Kill(complete); n++; }
        return n;
    }

    public int KillByTarget(object target, bool complete)
    {
        var n = 0;
        foreach (var t in Live)
        {
            if (ReferenceEquals(t.Target, target)) { t.Kill(complete); n++; continue; }
            foreach (var child in Nested(t))
            {
                if (child.killed || !ReferenceEquals(child.Target, target)) continue;
                if (complete) child.Goto(child.FullDuration);
                child.KillSilently();
                n++;
            }
        }
        return n;
    }

    public int KillAll(bool complete)
    {
        var n = 0;
        foreach (var t in Live) { t.Kill(complete); n++; }
        return n;
    }

    public int SetPaused(object idOrTarget, bool paused)
    {
        var n = 0;
        foreach (var t in Live)
        {
            if (!Equals(t.Id, idOrTarget) && !ReferenceEquals(t.Target, idOrTarget)) continue;
            if (paused) t.Pause(); else t.Play();
            n++;
        }
        return n;
    }

    public bool IsTweening(object idOrTarget) =>
        Live.Any(t => Equals(t.Id, idOrTarget) || ReferenceEquals(t.Target, idOrTarget)
            || Nested(t).Any(c => !c.killed && ReferenceEquals(c.Target, idOrTarget)));
}
