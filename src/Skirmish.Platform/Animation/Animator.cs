using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/>: holds its parameters, moves each layer through its
/// states and cross-fades, and sends the clip events of the states it plays to its own object
/// (<see cref="GameObject.SendMessage"/>). Advanced by the <see cref="AnimationSystem"/> after
/// physics and navigation, on scaled time unless <see cref="updateMode"/> says otherwise.
/// A parameter or state name the controller lacks logs one warning and is ignored, so a
/// designer's typo never stops the game.
/// </summary>
public sealed class Animator : Component, IAnimationStep
{
    CompiledController? compiled;
    AnimatorController? controllerDef;
    float[] floats = [];
    int[] ints = [];
    bool[] bools = [];
    float[] velocities = [];
    LayerRuntime[] layers = [];
    bool wasEnabledBefore;

    public AnimatorController? controller
    {
        get => controllerDef;
        set
        {
            controllerDef = value;
            compiled = value?.Compile();
            Rebind();
        }
    }

    /// <summary>Multiplies every state's speed; 0 holds the pose and the events.</summary>
    public float speed { get; set; } = 1f;
    public AnimatorUpdateMode updateMode { get; set; } = AnimatorUpdateMode.Normal;
    /// <summary>When false (the default) a re-enabled animator starts over from its defaults, as a pooled body needs.</summary>
    public bool keepAnimatorStateOnDisable { get; set; }
    public int layerCount => layers.Length;
    public int parameterCount => compiled?.Parameters.Length ?? 0;
    public IReadOnlyList<AnimatorParameterDef> parameters => compiled?.Parameters ?? [];

    /// <summary>The stable hash of a parameter or state name, for lookups without the string.</summary>
    public static int StringToHash(string name)
    {
        // FNV-1a over UTF-16 code units: stable across runs and processes.
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name)
            {
                hash ^= ch;
                hash *= 16777619;
            }
            return hash;
        }
    }

    protected internal override void OnEnable()
    {
        if (wasEnabledBefore && !keepAnimatorStateOnDisable) Rebind();
        wasEnabledBefore = true;
        AnimationSystem.For(this).Add(this);
    }

    protected internal override void OnDisable() => AnimationSystem.For(this).Remove(this);

    AnimationStage IAnimationStep.Stage => AnimationStage.Clips;
    void IAnimationStep.StepAnimation(AnimationSystem system, float scaledDelta) => Step(system.DeltaFor(updateMode, scaledDelta));

    /// <summary>Returns every parameter to its default and every layer to its default state at time 0.</summary>
    public void Rebind()
    {
        var c = compiled;
        if (c is null)
        {
            floats = []; ints = []; bools = []; velocities = []; layers = [];
            return;
        }
        var n = c.Parameters.Length;
        floats = new float[n]; ints = new int[n]; bools = new bool[n]; velocities = new float[n];
        for (var i = 0; i < n; i++)
        {
            floats[i] = c.Parameters[i].DefaultFloat;
            ints[i] = c.Parameters[i].DefaultInt;
            bools[i] = c.Parameters[i].DefaultBool;
        }
        layers = new LayerRuntime[c.Layers.Length];
        for (var i = 0; i < layers.Length; i++)
            layers[i] = new LayerRuntime(c.Layers[i]);
    }

    // ---- Parameters ----

    public bool HasParameter(string name) => compiled?.FindParameter(StringToHash(name)) >= 0;

    public void SetFloat(string name, float value) => SetFloat(StringToHash(name), value, name);
    public void SetFloat(int id, float value) => SetFloat(id, value, null);

    /// <summary>Moves the float toward <paramref name="value"/>, reaching it in about <paramref name="dampTime"/> seconds over repeated calls.</summary>
    public void SetFloat(string name, float value, float dampTime, float deltaTime) => SetFloatDamped(StringToHash(name), value, dampTime, deltaTime, name);
    public void SetFloat(int id, float value, float dampTime, float deltaTime) => SetFloatDamped(id, value, dampTime, deltaTime, null);

    public float GetFloat(string name) => GetFloat(StringToHash(name), name);
    public float GetFloat(int id) => GetFloat(id, null);

    public void SetInteger(string name, int value) => SetInteger(StringToHash(name), value, name);
    public void SetInteger(int id, int value) => SetInteger(id, value, null);
    public int GetInteger(string name) => GetInteger(StringToHash(name), name);
    public int GetInteger(int id) => GetInteger(id, null);

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value, name);
    public void SetBool(int id, bool value) => SetBool(id, value, null);
    public bool GetBool(string name) => GetBool(StringToHash(name), name);
    public bool GetBool(int id) => GetBool(id, null);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires (or <see cref="ResetTrigger(string)"/>).</summary>
    public void SetTrigger(string name) => SetTriggerValue(StringToHash(name), true, name);
    public void SetTrigger(int id) => SetTriggerValue(id, true, null);
    public void ResetTrigger(string name) => SetTriggerValue(StringToHash(name), false, name);
    public void ResetTrigger(int id) => SetTriggerValue(id, false, null);

    void SetFloat(int id, float value, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Float);
        if (i < 0) return;
        floats[i] = value;
        velocities[i] = 0f;
    }

    void SetFloatDamped(int id, float value, float dampTime, float deltaTime, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Float);
        if (i < 0) return;
        floats[i] = Damping.SmoothDamp(floats[i], value, ref velocities[i], dampTime, deltaTime);
    }

    float GetFloat(int id, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Float);
        return i < 0 ? 0f : floats[i];
    }

    void SetInteger(int id, int value, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    int GetInteger(int id, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Int);
        return i < 0 ? 0 : ints[i];
    }

    void SetBool(int id, bool value, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Bool);
        if (i >= 0) bools[i] = value;
    }

    bool GetBool(int id, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Bool, AnimatorControllerParameterType.Trigger);
        return i >= 0 && bools[i];
    }

    void SetTriggerValue(int id, bool value, string? name)
    {
        var i = Find(id, name, AnimatorControllerParameterType.Trigger);
        if (i >= 0) bools[i] = value;
    }

    int Find(int id, string? name, AnimatorControllerParameterType type, AnimatorControllerParameterType? alsoType = null)
    {
        var c = compiled;
        var label = name ?? $"#{id}";
        if (c is null)
        {
            Warn($"(none)|{gameObject.name}", $"Animator on '{gameObject.name}' has no controller; parameter '{label}' is ignored");
            return -1;
        }
        var i = c.FindParameter(id);
        if (i < 0)
        {
            Warn($"{c.Name}|param|{label}", $"Animator controller '{c.Name}' (on '{gameObject.name}') has no parameter '{label}'; the call is ignored");
            return -1;
        }
        var actual = c.Parameters[i].Type;
        if (actual != type && actual != alsoType)
        {
            Warn($"{c.Name}|type|{label}|{type}", $"Animator controller '{c.Name}': parameter '{c.Parameters[i].Name}' is a {actual}, not a {type}; the call is ignored");
            return -1;
        }
        return i;
    }

    void Warn(string key, string message)
    {
        if (gameObject.IsAlive) AnimationSystem.For(this).WarnOnce(key, message);
    }

    // ---- States ----

    public int GetLayerIndex(string layerName) => Array.FindIndex(layers, l => l.Def.Def.Name == layerName);
    public string GetLayerName(int layer) => ValidLayer(layer) ? layers[layer].Def.Def.Name : "";
    public float GetLayerWeight(int layer) => ValidLayer(layer) ? layers[layer].Weight : 0f;

    /// <summary>Sets a layer's weight (0 to 1); the base layer stays at 1.</summary>
    public void SetLayerWeight(int layer, float weight)
    {
        if (ValidLayer(layer) && layer > 0) layers[layer].Weight = Math.Clamp(weight, 0f, 1f);
    }

    bool ValidLayer(int layer) => layer >= 0 && layer < layers.Length;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer) =>
        ValidLayer(layer) ? Info(layers[layer], layers[layer].Current) : default;

    /// <summary>The state being faded into; empty unless <see cref="IsInTransition"/>.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layer) =>
        ValidLayer(layer) && layers[layer].InTransition ? Info(layers[layer], layers[layer].Next) : default;

    public bool IsInTransition(int layer) => ValidLayer(layer) && layers[layer].InTransition;

    public AnimatorLayerPlayback GetLayerPlayback(int layer)
    {
        if (!ValidLayer(layer)) return default;
        var l = layers[layer];
        var cur = l.Def.States[l.Current.State].Def;
        var next = l.InTransition ? l.Def.States[l.Next.State].Def : null;
        return new AnimatorLayerPlayback(
            l.Def.Def.Name, l.Weight, l.Def.Def.Mask,
            cur, (float)(l.Current.Time / cur.Length),
            next, next is null ? 0f : (float)(l.Next.Time / next.Length),
            next is null ? 0f : l.FadeWeight);
    }

    AnimatorStateInfo Info(LayerRuntime l, Playback p)
    {
        var s = l.Def.States[p.State];
        return new AnimatorStateInfo(l.Def.Def.Name, s.Def, s.NameHash, s.FullPathHash, s.TagHash, p.Time, StateSpeed(s));
    }

    /// <summary>
    /// Jumps to a state at once. Without <paramref name="normalizedTime"/> a state that already
    /// plays goes on undisturbed; with it the state (re)starts there. Layer -1 means the first
    /// layer that has the state.
    /// </summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(StringToHash(stateName), layer, normalizedTime, stateName);

    public void Play(int stateNameHash, int layer = -1, float normalizedTime = float.NegativeInfinity) =>
        Play(stateNameHash, layer, normalizedTime, null);

    /// <summary>Cross-fades to a state over <paramref name="fixedDuration"/> seconds; nothing when it already plays or is being faded into.</summary>
    public void CrossFade(string stateName, float fixedDuration = 0.25f, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(StringToHash(stateName), fixedDuration, layer, normalizedTimeOffset, stateName);

    public void CrossFade(int stateNameHash, float fixedDuration = 0.25f, int layer = -1, float normalizedTimeOffset = 0f) =>
        CrossFade(stateNameHash, fixedDuration, layer, normalizedTimeOffset, null);

    void Play(int hash, int layer, float normalizedTime, string? name)
    {
        if (!Resolve(hash, layer, name, out var l, out var state)) return;
        var restart = !float.IsNegativeInfinity(normalizedTime);
        if (!restart && !l.InTransition && l.Current.State == state) return;
        var start = restart && float.IsFinite(normalizedTime) ? normalizedTime : 0f;
        l.Jump(state, start);
    }

    void CrossFade(int hash, float duration, int layer, float offset, string? name)
    {
        if (!Resolve(hash, layer, name, out var l, out var state)) return;
        if (l.InTransition ? l.Next.State == state : l.Current.State == state) return;
        l.Fade(state, float.IsFinite(duration) ? duration : 0f, float.IsFinite(offset) ? Math.Clamp(offset, 0f, 1f) : 0f);
    }

    bool Resolve(int hash, int layer, string? name, out LayerRuntime l, out int state)
    {
        l = null!;
        state = -1;
        var label = name ?? $"#{hash}";
        if (compiled is null)
        {
            Warn($"(none)|{gameObject.name}", $"Animator on '{gameObject.name}' has no controller; state '{label}' cannot play");
            return false;
        }
        for (var i = 0; i < layers.Length; i++)
        {
            if (layer >= 0 && i != layer) continue;
            state = layers[i].Def.FindState(hash);
            if (state >= 0) { l = layers[i]; return true; }
        }
        Warn($"{compiled.Name}|state|{label}|{layer}", $"Animator controller '{compiled.Name}' (on '{gameObject.name}') has no state '{label}'{(layer >= 0 ? $" in layer {layer}" : "")}; the call is ignored");
        return false;
    }

    // ---- Stepping ----

    float StateSpeed(CompiledState s)
    {
        var v = s.Def.Speed * speed;
        if (s.SpeedParameter >= 0) v *= floats[s.SpeedParameter];
        return float.IsFinite(v) ? v : 0f;
    }

    /// <summary>Advances by <paramref name="deltaTime"/> seconds: clip events, cross-fades, then transitions.</summary>
    public void Step(float deltaTime)
    {
        if (compiled is null || !(deltaTime > 0f) || speed == 0f) return;
        foreach (var l in layers)
        {
            if (!StepLayer(l, deltaTime)) return; // an event switched the animator off or destroyed it
        }
    }

    bool StepLayer(LayerRuntime l, float deltaTime)
    {
        var generation = l.Generation;
        var curState = l.Def.States[l.Current.State];
        var before = l.Current.Time;
        if (!Advance(l, ref l.Current, curState, deltaTime, generation)) return StillRunning();
        var after = l.Current.Time;

        if (l.InTransition)
        {
            if (!Advance(l, ref l.Next, l.Def.States[l.Next.State], deltaTime, generation)) return StillRunning();
            l.FadeElapsed += deltaTime * MathF.Abs(speed);
            if (l.FadeElapsed >= l.FadeDuration) l.FinishFade();
        }

        var fired = TryTransitions(l, l.Def.AnyState, anyState: true, 0, 0);
        // A fade that ended this frame hands over to its destination; that state's own transitions wait a frame.
        if (!fired && !l.InTransition && l.Generation == generation)
            TryTransitions(l, curState.Transitions, anyState: false, before / curState.Def.Length, after / curState.Def.Length);
        return true;
    }

    bool StillRunning() => IsAlive && isActiveAndEnabled;

    /// <summary>Moves one playback on, firing the events it passes; false when an event changed the layer or the animator.</summary>
    bool Advance(LayerRuntime l, ref Playback p, CompiledState s, float deltaTime, int generation)
    {
        var step = (double)deltaTime * StateSpeed(s);
        if (step == 0) return true;
        var from = p.Time;
        var to = from + step;
        var includeStart = p.Fresh;
        p.Time = to;
        p.Fresh = false;
        var go = gameObject;
        return ClipTimeline.Fire(s.Def.Clip, from, to, includeStart, e =>
        {
            go.SendMessage(e.FunctionName, e.Argument);
            return l.Generation == generation && StillRunning();
        });
    }

    bool TryTransitions(LayerRuntime l, IReadOnlyList<CompiledTransition> transitions, bool anyState, double normBefore, double normAfter)
    {
        foreach (var t in transitions)
        {
            if (t.Broken) continue;
            if (anyState && !t.Def.CanTransitionToSelf && (l.Current.State == t.To || (l.InTransition && l.Next.State == t.To))) continue;
            if (t.Def.HasExitTime && !ExitTimeReached(t.Def.ExitTime, l.Def.States[l.Current.State].Def.Loop, normBefore, normAfter, anyState)) continue;
            if (!ConditionsHold(t.Conditions)) continue;
            foreach (var c in t.Conditions)
                if (compiled!.Parameters[c.Parameter].Type == AnimatorControllerParameterType.Trigger) bools[c.Parameter] = false;
            if (t.Def.Duration <= 0f) l.Jump(t.To, t.Def.Offset);
            else l.Fade(t.To, t.Def.Duration, t.Def.Offset);
            return true;
        }
        return false;
    }

    static bool ExitTimeReached(float exitTime, bool loop, double before, double after, bool anyState)
    {
        if (anyState) return true; // any-state transitions have no source clip to wait on
        if (!loop) return after >= exitTime - 1e-6;
        // A looping source: the exit point comes round once per pass (a swing finishes before it stops).
        return after >= exitTime - 1e-6 && Math.Floor(after - exitTime + 1e-6) > Math.Floor(before - exitTime + 1e-6);
    }

    bool ConditionsHold(CompiledCondition[] conditions)
    {
        foreach (var c in conditions)
        {
            var type = compiled!.Parameters[c.Parameter].Type;
            var v = type switch
            {
                AnimatorControllerParameterType.Float => floats[c.Parameter],
                AnimatorControllerParameterType.Int => ints[c.Parameter],
                _ => bools[c.Parameter] ? 1f : 0f,
            };
            var holds = c.Mode switch
            {
                AnimatorConditionMode.Greater => v > c.Threshold,
                AnimatorConditionMode.Less => v < c.Threshold,
                AnimatorConditionMode.Equals => MathF.Abs(v - c.Threshold) < 1e-5f,
                AnimatorConditionMode.NotEqual => MathF.Abs(v - c.Threshold) >= 1e-5f,
                AnimatorConditionMode.True or AnimatorConditionMode.Trigger => v != 0f,
                AnimatorConditionMode.False => v == 0f,
                _ => false,
            };
            if (!holds) return false;
        }
        return true;
    }

    struct Playback(int state, double time)
    {
        public int State = state;
        public double Time = time;
        /// <summary>Not stepped yet: an event at the very start still belongs to this pass.</summary>
        public bool Fresh = true;
    }

    sealed class LayerRuntime
    {
        public LayerRuntime(CompiledLayer def)
        {
            Def = def;
            Weight = def.Def.DefaultWeight;
            Current = new Playback(def.DefaultState, 0);
        }

        public readonly CompiledLayer Def;
        public float Weight;
        public Playback Current;
        public Playback Next;
        public bool InTransition;
        public float FadeElapsed;
        public float FadeDuration;
        /// <summary>Bumped whenever the playing state is replaced, so an event handler's Play stops the old pass.</summary>
        public int Generation;

        public float FadeWeight => FadeDuration <= 0f ? 1f : Math.Clamp(FadeElapsed / FadeDuration, 0f, 1f);

        public void Jump(int state, float normalizedTime)
        {
            Generation++;
            Current = new Playback(state, normalizedTime * (double)Def.States[state].Def.Length);
            InTransition = false;
        }

        public void Fade(int state, float duration, float normalizedOffset)
        {
            if (duration <= 0f) { Jump(state, normalizedOffset); return; }
            Generation++;
            // Interrupting a fade: carry on from whichever state shows more.
            if (InTransition && FadeWeight >= 0.5f) Current = Next;
            Next = new Playback(state, normalizedOffset * (double)Def.States[state].Def.Length);
            InTransition = true;
            FadeElapsed = 0f;
            FadeDuration = duration;
        }

        public void FinishFade()
        {
            Generation++;
            Current = Next;
            InTransition = false;
        }
    }
}
