namespace Skirmish.Platform.Animation;

/// <summary>What a layer is playing: a snapshot taken when asked.</summary>
public readonly struct AnimatorStateInfo
{
    readonly string layerName;

    internal AnimatorStateInfo(string layerName, AnimatorStateDef? state, int shortNameHash, int fullPathHash, int tagHash, double time, float speed)
    {
        this.layerName = layerName;
        this.state = state;
        this.shortNameHash = shortNameHash;
        this.fullPathHash = fullPathHash;
        this.tagHash = tagHash;
        length = state?.Length ?? 0f;
        normalizedTime = state is null ? 0f : (float)(time / state.Length);
        this.speed = speed;
    }

    readonly AnimatorStateDef? state;

    /// <summary>The state's name, empty when nothing plays.</summary>
    public string name => state?.Name ?? "";
    public int shortNameHash { get; }
    /// <summary>Hash of "Layer.State".</summary>
    public int fullPathHash { get; }
    public int nameHash => fullPathHash;
    public int tagHash { get; }
    /// <summary>Passes played: the integer part counts completed loops; a clip that does not loop goes past 1 and stays there.</summary>
    public float normalizedTime { get; }
    /// <summary>Seconds of one pass at speed 1.</summary>
    public float length { get; }
    /// <summary>The state's effective speed (state speed x its speed parameter x the animator's speed).</summary>
    public float speed { get; }
    public bool loop => state?.Loop ?? false;
    public AnimatorStateDef? definition => state;

    /// <summary>True for the state's own name or "Layer.State".</summary>
    public bool IsName(string stateName) =>
        state is not null && (stateName == state.Name || (stateName.Length == layerName.Length + 1 + state.Name.Length
            && stateName.StartsWith(layerName, StringComparison.Ordinal) && stateName[layerName.Length] == '.' && stateName.EndsWith(state.Name, StringComparison.Ordinal)));

    public bool IsTag(string tag) => state is not null && state.Tag == tag;

    public override string ToString() => state is null ? "(none)" : $"{layerName}.{state.Name} @ {normalizedTime:0.###}";
}

/// <summary>
/// What a layer shows this frame, for the pose sampler and the renderer. <c>Blend</c> is 0 while
/// only the current state shows and rises to 1 over a cross-fade into <c>Next</c>.
/// </summary>
public readonly record struct AnimatorLayerPlayback(
    string LayerName,
    float LayerWeight,
    IReadOnlySet<string>? Mask,
    AnimatorStateDef? Current,
    float CurrentNormalizedTime,
    AnimatorStateDef? Next,
    float NextNormalizedTime,
    float Blend);
