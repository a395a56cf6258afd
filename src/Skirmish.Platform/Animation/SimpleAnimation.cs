using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>How a legacy clip behaves at its end.</summary>
public enum WrapMode
{
    /// <summary>The clip's own wrap: loop when it loops, else once.</summary>
    Default,
    /// <summary>Plays to the end, then stops and rewinds.</summary>
    Once,
    Loop,
    /// <summary>Forward, then backward, and so on.</summary>
    PingPong,
    /// <summary>Holds the last frame and keeps counting as playing.</summary>
    ClampForever,
}

/// <summary>One clip of a <see cref="SimpleAnimation"/> and how it plays.</summary>
public sealed class SimpleAnimationState
{
    internal SimpleAnimationState(string name, AnimationClipDef clip)
    {
        this.name = name;
        this.clip = clip;
    }

    public string name { get; }
    public AnimationClipDef clip { get; }
    public float length => clip.Length;
    public float speed { get; set; } = 1f;
    public WrapMode wrapMode { get; set; } = WrapMode.Default;
    /// <summary>Playing; a state that is not enabled holds its time and fires nothing.</summary>
    public bool enabled { get; set; }
    /// <summary>Blend weight, 0 to 1; cross-fades move it.</summary>
    public float weight { get; set; }

    /// <summary>Seconds played (past the length for a looping clip). Setting it moves the playhead without firing events.</summary>
    public float time
    {
        get => (float)rawTime;
        set { rawTime = float.IsFinite(value) ? value : 0; fresh = true; }
    }

    public float normalizedTime
    {
        get => (float)(rawTime / clip.Length);
        set => time = value * clip.Length;
    }

    internal double rawTime;
    internal bool fresh = true;
    internal float fadeTarget = -1f;
    internal float fadeRate;

    internal WrapMode EffectiveWrap(WrapMode owner)
    {
        var mode = wrapMode == WrapMode.Default ? owner : wrapMode;
        return mode == WrapMode.Default ? (clip.Loop ? WrapMode.Loop : WrapMode.Once) : mode;
    }

    /// <summary>Where in the clip the playhead is, after wrapping.</summary>
    internal float ClipTime(WrapMode owner)
    {
        var l = clip.Length;
        switch (EffectiveWrap(owner))
        {
            case WrapMode.Loop:
                var t = rawTime % l;
                return (float)(t < 0 ? t + l : t);
            case WrapMode.PingPong:
                var leg = Math.Floor(rawTime / l);
                var within = rawTime - leg * l;
                return (float)(((long)leg & 1) == 0 ? within : l - within);
            default:
                return (float)Math.Clamp(rawTime, 0, l);
        }
    }
}

/// <summary>
/// The legacy clip player of older objects (a first-person weapon's draw, fire and reload):
/// clips by name, played or cross-faded, whose events are sent to this object like an
/// animator's. Advanced by the <see cref="AnimationSystem"/>.
/// </summary>
public sealed class SimpleAnimation : Component, IAnimationStep
{
    readonly List<SimpleAnimationState> states = [];

    /// <summary>The clip <see cref="Play()"/> plays, and the one started on enable with <see cref="playAutomatically"/>.</summary>
    public AnimationClipDef? clip { get; set; }
    public bool playAutomatically { get; set; } = true;
    public WrapMode wrapMode { get; set; } = WrapMode.Default;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;

    public int GetClipCount() => states.Count;
    public IReadOnlyList<SimpleAnimationState> States => states;

    /// <summary>The state of a clip by name, or null.</summary>
    public SimpleAnimationState? this[string name] => states.Find(s => s.name == name);

    public bool isPlaying => states.Exists(s => s.enabled);

    public bool IsPlaying(string name) => this[name]?.enabled ?? false;

    /// <summary>Adds (or replaces) a clip under a name, its own name by default. The first clip added becomes <see cref="clip"/>.</summary>
    public SimpleAnimationState AddClip(AnimationClipDef newClip, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(newClip);
        _ = newClip.SortedEvents; // freeze: events are read while playing
        name ??= newClip.Name;
        states.RemoveAll(s => s.name == name);
        var state = new SimpleAnimationState(name, newClip);
        states.Add(state);
        clip ??= newClip;
        return state;
    }

    public void RemoveClip(string name) => states.RemoveAll(s => s.name == name);

    protected internal override void OnEnable()
    {
        AnimationSystem.For(this).Add(this);
        if (playAutomatically && clip is not null && !isPlaying) Play();
    }

    protected internal override void OnDisable() => AnimationSystem.For(this).Remove(this);

    AnimationStage IAnimationStep.Stage => AnimationStage.Clips;
    void IAnimationStep.StepAnimation(AnimationSystem system, float scaledDelta) => Step(system.DeltaFor(updateMode, scaledDelta));

    /// <summary>Plays the default clip.</summary>
    public bool Play()
    {
        if (clip is null) return false;
        var state = states.Find(s => s.clip == clip) ?? AddClip(clip);
        return Play(state.name);
    }

    /// <summary>
    /// Plays a clip at once and stops the others. A clip already playing goes on from where it
    /// is (call <see cref="Rewind(string)"/> to restart it); an unknown name warns once and returns false.
    /// </summary>
    public bool Play(string name)
    {
        var state = Get(name);
        if (state is null) return false;
        foreach (var s in states)
            if (s != state) StopState(s);
        if (!state.enabled) state.time = 0f;
        state.enabled = true;
        state.weight = 1f;
        state.fadeTarget = -1f;
        return true;
    }

    /// <summary>Fades a clip in over <paramref name="fadeLength"/> seconds while the others fade out and stop.</summary>
    public void CrossFade(string name, float fadeLength = 0.3f)
    {
        var state = Get(name);
        if (state is null) return;
        if (!(fadeLength > 0f)) { Play(name); return; }
        if (!state.enabled)
        {
            state.time = 0f;
            state.enabled = true;
            state.weight = 0f;
        }
        StartFade(state, 1f, fadeLength);
        foreach (var s in states)
            if (s != state && s.enabled) StartFade(s, 0f, fadeLength);
    }

    static void StartFade(SimpleAnimationState s, float target, float fadeLength)
    {
        s.fadeTarget = target;
        s.fadeRate = 1f / fadeLength;
    }

    public void Stop()
    {
        foreach (var s in states) StopState(s);
    }

    public void Stop(string name)
    {
        var s = this[name];
        if (s is not null) StopState(s);
    }

    public void Rewind(string name)
    {
        var s = this[name];
        if (s is not null) s.time = 0f;
    }

    public void Rewind()
    {
        foreach (var s in states) s.time = 0f;
    }

    static void StopState(SimpleAnimationState s)
    {
        s.enabled = false;
        s.weight = 0f;
        s.fadeTarget = -1f;
        s.time = 0f;
    }

    SimpleAnimationState? Get(string name)
    {
        var state = this[name];
        if (state is null && gameObject.IsAlive)
            AnimationSystem.For(this).WarnOnce($"legacy|{gameObject.name}|{name}", $"Animation on '{gameObject.name}' has no clip '{name}'; the call is ignored");
        return state;
    }

    /// <summary>Advances every playing clip by <paramref name="deltaTime"/> seconds, firing the events it passes.</summary>
    public void Step(float deltaTime)
    {
        if (!(deltaTime > 0f)) return;
        foreach (var s in states.ToArray())
        {
            if (!s.enabled) continue;
            if (!Advance(s, deltaTime)) return;
            if (s.fadeTarget >= 0f)
            {
                s.weight = MathX.MoveTowards(s.weight, s.fadeTarget, s.fadeRate * deltaTime);
                if (s.weight == s.fadeTarget)
                {
                    if (s.fadeTarget == 0f) StopState(s);
                    s.fadeTarget = -1f;
                }
            }
        }
    }

    bool Advance(SimpleAnimationState s, float deltaTime)
    {
        var step = (double)deltaTime * s.speed;
        if (step == 0 || !double.IsFinite(step)) return true;
        var wrap = s.EffectiveWrap(wrapMode);
        var length = (double)s.clip.Length;
        var from = s.rawTime;
        var to = from + step;
        var includeStart = s.fresh;
        s.fresh = false;

        bool Send(AnimationEventDef e)
        {
            gameObject.SendMessage(e.FunctionName, e.Argument);
            return IsAlive && isActiveAndEnabled && s.enabled;
        }

        switch (wrap)
        {
            case WrapMode.Loop:
                s.rawTime = to;
                return ClipTimeline.Fire(s.clip, loop: true, from, to, includeStart, Send);
            case WrapMode.PingPong:
                s.rawTime = to;
                return FirePingPong(s, from, to, includeStart, Send);
            default:
                var end = Math.Clamp(to, 0, length);
                s.rawTime = wrap == WrapMode.ClampForever ? end : to;
                if (!ClipTimeline.Fire(s.clip, loop: false, Math.Clamp(from, 0, length), end, includeStart, Send)) return false;
                if (wrap == WrapMode.Once && (to >= length || to <= 0) && s.enabled) StopState(s);
                return true;
        }
    }

    // Each leg of a ping-pong is one pass over the clip, forward on even legs and backward on odd ones.
    static bool FirePingPong(SimpleAnimationState s, double from, double to, bool includeStart, Func<AnimationEventDef, bool> send)
    {
        var length = (double)s.clip.Length;
        var forward = to > from;
        var t = from;
        while (forward ? t < to : t > to)
        {
            var leg = forward ? Math.Floor(t / length + 1e-12) : Math.Ceiling(t / length - 1e-12) - 1;
            var legStart = leg * length;
            var boundary = forward ? Math.Min(to, legStart + length) : Math.Max(to, legStart);
            double Map(double raw) => ((long)leg & 1) == 0 ? raw - legStart : length - (raw - legStart);
            if (!ClipTimeline.Fire(s.clip, loop: false, Map(t), Map(boundary), includeStart, send)) return false;
            includeStart = false;
            t = boundary;
        }
        return true;
    }
}
