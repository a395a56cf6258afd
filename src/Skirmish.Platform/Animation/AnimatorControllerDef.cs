namespace Skirmish.Platform.Animation;

public enum AnimatorControllerParameterType { Float, Int, Bool, Trigger }

/// <summary>How a transition's condition tests its parameter.</summary>
public enum AnimatorConditionMode
{
    /// <summary>Float or int above the threshold.</summary>
    Greater,
    /// <summary>Float or int below the threshold.</summary>
    Less,
    /// <summary>Int (or float) equal to the threshold.</summary>
    Equals,
    NotEqual,
    /// <summary>Bool set (or a trigger set; the transition then consumes it).</summary>
    True,
    /// <summary>Bool clear.</summary>
    False,
    /// <summary>Trigger set; the transition that fires consumes it.</summary>
    Trigger,
}

public sealed record AnimatorParameterDef(string Name, AnimatorControllerParameterType Type, float DefaultFloat = 0f, int DefaultInt = 0, bool DefaultBool = false);

public readonly record struct AnimatorCondition(string Parameter, AnimatorConditionMode Mode, float Threshold = 0f);

/// <summary>
/// A designer's description of an animator: parameters and layers of states joined by
/// transitions. Built in code with the Add methods; frozen the first time an animator uses it,
/// after which one description serves every character that shares it.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameterDef> parameters = [];
    readonly List<AnimatorLayerDef> layers = [];
    readonly Lock compileLock = new();
    CompiledController? compiled;

    public AnimatorController(string name)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        Name = name;
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameterDef> Parameters => parameters;
    public IReadOnlyList<AnimatorLayerDef> Layers => layers;
    public bool IsFrozen => compiled is not null;

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(new(name, AnimatorControllerParameterType.Float, DefaultFloat: defaultValue));
    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(new(name, AnimatorControllerParameterType.Int, DefaultInt: defaultValue));
    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(new(name, AnimatorControllerParameterType.Bool, DefaultBool: defaultValue));
    public AnimatorController AddTrigger(string name) => AddParameter(new(name, AnimatorControllerParameterType.Trigger));

    AnimatorController AddParameter(AnimatorParameterDef parameter)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter.Name);
        if (parameters.Any(p => p.Name == parameter.Name))
            throw new ArgumentException($"Controller '{Name}' already has a parameter '{parameter.Name}'");
        parameters.Add(parameter);
        return this;
    }

    /// <summary>
    /// Adds a layer. The first layer is the base layer (weight 1 whatever is given); later
    /// layers override the parts named in <paramref name="mask"/> (all parts when null) by their weight.
    /// </summary>
    public AnimatorLayerDef AddLayer(string name, float weight = 1f, IEnumerable<string>? mask = null)
    {
        ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        if (layers.Any(l => l.Name == name)) throw new ArgumentException($"Controller '{Name}' already has a layer '{name}'");
        var layer = new AnimatorLayerDef(this, name, layers.Count == 0 ? 1f : Math.Clamp(weight, 0f, 1f), mask is null ? null : [.. mask]);
        layers.Add(layer);
        return layer;
    }

    internal void ThrowIfFrozen()
    {
        if (compiled is not null)
            throw new InvalidOperationException($"Controller '{Name}' is in use by an animator and can no longer change");
    }

    /// <summary>The runtime form, built once; definition errors are logged then, naming the controller.</summary>
    internal CompiledController Compile()
    {
        if (compiled is not null) return compiled;
        lock (compileLock)
        {
            compiled ??= CompiledController.Build(this);
            return compiled;
        }
    }

    public override string ToString() => Name;
}

/// <summary>One layer of a controller: its states, the transitions between them and from any state.</summary>
public sealed class AnimatorLayerDef
{
    readonly AnimatorController owner;
    readonly List<AnimatorStateDef> states = [];
    readonly List<AnimatorTransitionDef> transitions = [];

    internal AnimatorLayerDef(AnimatorController owner, string name, float weight, HashSet<string>? mask)
    {
        this.owner = owner;
        Name = name;
        DefaultWeight = weight;
        Mask = mask;
    }

    public string Name { get; }
    public float DefaultWeight { get; }
    /// <summary>The rig parts this layer poses; null means all of them.</summary>
    public IReadOnlySet<string>? Mask { get; }
    public IReadOnlyList<AnimatorStateDef> States => states;
    /// <summary>Every transition of the layer, those from any state (<see cref="AnimatorTransitionDef.From"/> null) included.</summary>
    public IReadOnlyList<AnimatorTransitionDef> Transitions => transitions;
    /// <summary>The state the layer starts in: the first one added unless set.</summary>
    public string? DefaultState { get; private set; }

    /// <summary>
    /// Adds a state playing <paramref name="clip"/> at <paramref name="speed"/>, multiplied by the
    /// float parameter <paramref name="speedParameter"/> when given. <paramref name="motion"/>
    /// names the procedural pose the sampler draws for it (the state's name when null).
    /// </summary>
    public AnimatorStateDef AddState(string name, AnimationClipDef clip, float speed = 1f, string? speedParameter = null, string? motion = null, string? tag = null)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(name);
        ArgumentNullException.ThrowIfNull(clip);
        if (states.Any(s => s.Name == name)) throw new ArgumentException($"Layer '{Name}' of '{owner.Name}' already has a state '{name}'");
        var state = new AnimatorStateDef(name, clip, speed, speedParameter, motion ?? name, tag ?? "");
        states.Add(state);
        DefaultState ??= name;
        return state;
    }

    public AnimatorLayerDef SetDefaultState(string name)
    {
        owner.ThrowIfFrozen();
        DefaultState = name;
        return this;
    }

    /// <summary>A transition from one state to another, tried in the order added.</summary>
    public AnimatorTransitionDef AddTransition(string from, string to, float duration = 0.15f)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(from);
        return Add(new AnimatorTransitionDef(owner, from, to, duration));
    }

    /// <summary>A transition that may leave whatever state plays; tried before the state's own.</summary>
    public AnimatorTransitionDef AddAnyStateTransition(string to, float duration = 0.15f) =>
        Add(new AnimatorTransitionDef(owner, null, to, duration));

    AnimatorTransitionDef Add(AnimatorTransitionDef transition)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(transition.To);
        transitions.Add(transition);
        return transition;
    }
}

public sealed class AnimatorStateDef
{
    internal AnimatorStateDef(string name, AnimationClipDef clip, float speed, string? speedParameter, string motion, string tag)
    {
        Name = name;
        Clip = clip;
        Speed = speed;
        SpeedParameter = speedParameter;
        Motion = motion;
        Tag = tag;
    }

    public string Name { get; }
    public AnimationClipDef Clip { get; }
    public float Speed { get; }
    public string? SpeedParameter { get; }
    public string Motion { get; }
    public string Tag { get; }
    public bool Loop => Clip.Loop;
    public float Length => Clip.Length;
}

/// <summary>
/// A move from one state (or any state) to another when all conditions hold and, with an exit
/// time, once the source has played that far (normalized). <see cref="Duration"/> is the cross-fade
/// in seconds; <see cref="Offset"/> the normalized time the destination starts at.
/// </summary>
public sealed class AnimatorTransitionDef
{
    readonly AnimatorController owner;
    readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransitionDef(AnimatorController owner, string? from, string to, float duration)
    {
        this.owner = owner;
        From = from;
        To = to;
        Duration = MathF.Max(0f, float.IsNaN(duration) ? 0f : duration);
    }

    public string? From { get; }
    public string To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public float Duration { get; private set; }
    public bool HasExitTime { get; private set; }
    public float ExitTime { get; private set; } = 1f;
    public float Offset { get; private set; }
    /// <summary>Any-state transitions only: may re-enter the state already playing.</summary>
    public bool CanTransitionToSelf { get; private set; }

    public AnimatorTransitionDef When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        owner.ThrowIfFrozen();
        ArgumentException.ThrowIfNullOrWhiteSpace(parameter);
        conditions.Add(new AnimatorCondition(parameter, mode, threshold));
        return this;
    }

    public AnimatorTransitionDef WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.True);
    public AnimatorTransitionDef WhenFalse(string parameter) => When(parameter, AnimatorConditionMode.False);
    public AnimatorTransitionDef WhenTrigger(string parameter) => When(parameter, AnimatorConditionMode.Trigger);

    /// <summary>Waits until the source state's normalized time reaches <paramref name="exitTime"/>; a looping source offers it once per pass (at exitTime, exitTime + 1, ...).</summary>
    public AnimatorTransitionDef AfterExitTime(float exitTime = 1f)
    {
        owner.ThrowIfFrozen();
        HasExitTime = true;
        ExitTime = MathF.Max(0f, exitTime);
        return this;
    }

    public AnimatorTransitionDef StartingAt(float normalizedOffset)
    {
        owner.ThrowIfFrozen();
        Offset = Math.Clamp(normalizedOffset, 0f, 1f);
        return this;
    }

    public AnimatorTransitionDef AllowSelf(bool allow = true)
    {
        owner.ThrowIfFrozen();
        CanTransitionToSelf = allow;
        return this;
    }
}
