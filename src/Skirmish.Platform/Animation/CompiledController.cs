/*
 * Turns a designer's controller description into arrays that an animator can walk by index, with
 * hashes kept for lookups by name. AnimatorController.Compile calls Build once under its lock and
 * hands the same result to every animator sharing the description, so playback state must not be
 * stored in these objects. Build handles parameters first, because transition conditions and state
 * speeds are both resolved through the hash table they fill. Each layer's states come next, then
 * the transitions that point at them by index. Across these types -1 means "no such entry", and
 * bad definitions are logged rather than thrown.
 */
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Animation;

/// <summary>
/// The immutable runtime form of an <see cref="AnimatorController"/>: names resolved to indices
/// once. Errors in the description (a transition to a missing state, a condition on a missing
/// parameter) are logged here with the controller's name; the broken piece never fires.
/// </summary>
internal sealed class CompiledController
{
    public required string Name { get; init; }
    public required AnimatorParameterDef[] Parameters { get; init; }
    /// <summary>
    /// Maps a name's hash to its index in Parameters. A parameter that lost a hash clash keeps its
    /// slot in the array but has no entry here.
    /// </summary>
    public required Dictionary<int, int> ParameterByHash { get; init; }
    public required CompiledLayer[] Layers { get; init; }

    public int FindParameter(int hash) => ParameterByHash.TryGetValue(hash, out var i) ? i : -1;

    public static CompiledController Build(AnimatorController def)
    {
        var parameters = def.Parameters.ToArray();
        var byHash = new Dictionary<int, int>();
        for (var i = 0; i < parameters.Length; i++)
        {
            var hash = Animator.StringToHash(parameters[i].Name);
            if (!byHash.TryAdd(hash, i))
                Log.Error($"Animator controller '{def.Name}': parameters '{parameters[byHash[hash]].Name}' and '{parameters[i].Name}' share a hash; '{parameters[i].Name}' is ignored");
        }

        // A skipped layer leaves no gap, so positions can differ from the definition's: with
        // layers A (empty) and B, B is index 1 there and 0 here.
        var layers = new List<CompiledLayer>();
        foreach (var layerDef in def.Layers)
        {
            if (layerDef.States.Count == 0)
            {
                Log.Error($"Animator controller '{def.Name}': layer '{layerDef.Name}' has no states and is ignored");
                continue;
            }
            var states = layerDef.States.Select(s => new CompiledState(s, Animator.StringToHash(s.Name), Animator.StringToHash(layerDef.Name + "." + s.Name), Animator.StringToHash(s.Tag))).ToArray();
            foreach (var s in states) _ = s.Def.Clip.SortedEvents; // the clips freeze with the controller
            int IndexOf(string name) => Array.FindIndex(states, s => s.Def.Name == name);

            // SetDefaultState accepts any name without checking it, so a misspelt one first shows
            // up here as -1.
            var defaultIndex = layerDef.DefaultState is null ? 0 : IndexOf(layerDef.DefaultState);
            if (defaultIndex < 0)
            {
                Log.Error($"Animator controller '{def.Name}': layer '{layerDef.Name}' starts in '{layerDef.DefaultState}', which is not one of its states; it starts in '{states[0].Def.Name}'");
                defaultIndex = 0;
            }

            var any = new List<CompiledTransition>();
            foreach (var t in layerDef.Transitions)
            {
                var where = $"Animator controller '{def.Name}', layer '{layerDef.Name}', transition {t.From ?? "(any state)"} -> {t.To}";
                var to = IndexOf(t.To);
                // Both an any-state source and an unknown source give -1; the null test on From
                // below tells them apart. Past that check, a negative value can only mean any
                // state.
                var from = t.From is null ? -1 : IndexOf(t.From);
                if (to < 0 || (t.From is not null && from < 0))
                {
                    Log.Error($"{where}: no state '{(to < 0 ? t.To : t.From)}'; the transition is ignored");
                    continue;
                }
                var conditions = new CompiledCondition[t.Conditions.Count];
                var broken = false;
                // The loop goes on after a missing parameter so that each one is logged. The
                // condition then holds index -1, so Broken has to be tested before Parameter is
                // used as an index.
                for (var c = 0; c < conditions.Length; c++)
                {
                    var cond = t.Conditions[c];
                    var p = byHash.TryGetValue(Animator.StringToHash(cond.Parameter), out var pi) ? pi : -1;
                    if (p < 0)
                    {
                        Log.Error($"{where}: no parameter '{cond.Parameter}'; the transition never fires");
                        broken = true;
                    }
                    conditions[c] = new CompiledCondition(p, cond.Mode, cond.Threshold);
                }
                var compiled = new CompiledTransition(t, to, conditions, broken);
                // Appending keeps the order of definition within each list, which is the order
                // transitions are to be tried in.
                if (from < 0) any.Add(compiled);
                else states[from].Transitions.Add(compiled);
            }

            // With parameters "pace" (float, index 0) and "armed" (bool, index 1), a state naming
            // "pace" gets 0, while one naming "armed" is logged and gets -1, leaving its own speed
            // unscaled.
            var speedParams = states.Select(s =>
            {
                if (s.Def.SpeedParameter is null) return -1;
                var p = byHash.TryGetValue(Animator.StringToHash(s.Def.SpeedParameter), out var pi) ? pi : -1;
                if (p < 0 || parameters[p].Type != AnimatorControllerParameterType.Float)
                {
                    Log.Error($"Animator controller '{def.Name}', state '{s.Def.Name}': speed parameter '{s.Def.SpeedParameter}' is not a float parameter; speed {s.Def.Speed} is used");
                    return -1;
                }
                return p;
            }).ToArray();
            for (var i = 0; i < states.Length; i++) states[i].SpeedParameter = speedParams[i];

            layers.Add(new CompiledLayer(layerDef, states, [.. any], defaultIndex));
        }
        if (layers.Count == 0) Log.Error($"Animator controller '{def.Name}' has no usable layer; its animators only hold parameters");

        return new CompiledController { Name = def.Name, Parameters = parameters, ParameterByHash = byHash, Layers = [.. layers] };
    }
}

internal sealed record CompiledLayer(AnimatorLayerDef Def, CompiledState[] States, CompiledTransition[] AnyState, int DefaultState)
{
    /// <summary>
    /// Matches the hash of the bare state name, not of "Layer.State"; returns the first match, or
    /// -1.
    /// </summary>
    public int FindState(int hash) => Array.FindIndex(States, s => s.NameHash == hash);
}

internal sealed class CompiledState(AnimatorStateDef def, int nameHash, int fullPathHash, int tagHash)
{
    public AnimatorStateDef Def { get; } = def;
    public int NameHash { get; } = nameHash;
    public int FullPathHash { get; } = fullPathHash;
    public int TagHash { get; } = tagHash;
    /// <summary>
    /// Index of the float parameter that multiplies the speed, or -1 for none. Build sets this and
    /// fills Transitions before the controller is shared; neither should change afterwards.
    /// </summary>
    public int SpeedParameter { get; set; } = -1;
    public List<CompiledTransition> Transitions { get; } = [];
}

internal sealed record CompiledTransition(AnimatorTransitionDef Def, int To, CompiledCondition[] Conditions, bool Broken);

internal readonly record struct CompiledCondition(int Parameter, AnimatorConditionMode Mode, float Threshold);
