/*
 * Runs a named routine on another object and turns its end into a task result. OnStart picks the
 * target and finds its bridge, the first OnUpdate starts the routine, and later updates only
 * report the outcome field. When waiting, OnCompleted sets that field from the tree's event, and
 * OnEnd removes the listener.
 */
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Starts a routine of the target's <see cref="BehaviourTreeToFunction"/> by name, with at most one
/// argument (the first set of int, float, bool, object). Waiting for completion, it runs until the
/// tree hears how the routine went and answers that; else it succeeds at once.
/// </summary>
public sealed class MyZombieStartCoroutine : ActionTask
{
    public SharedGameObject targetGameObject = new();
    public SharedString name = "";
    public SharedInt? intValue;
    public SharedFloat? floatValue;
    public SharedBool? boolValue;
    public SharedObject? objectValue;
    public bool waitForCompletion = true;

    BehaviourTreeToFunction? bridge;
    GameObject? lastTarget;
    TreeStatus outcome;
    bool listening;

    public override void OnStart()
    {
        // A target that is unset or no longer alive falls back to the task's own object.
        var target = targetGameObject.Value is { IsAlive: true } given ? given : gameObject;
        // The component lookup is repeated only when the target changes or the cached bridge is
        // missing or dead.
        if (target != lastTarget || bridge is not { IsAlive: true })
        {
            lastTarget = target;
            bridge = target.GetComponent<BehaviourTreeToFunction>();
        }
        outcome = TreeStatus.Inactive;
    }

    public override TreeStatus OnUpdate()
    {
        if (outcome != TreeStatus.Inactive) return outcome;
        if (bridge is not { IsAlive: true })
        {
            Log.Error($"{this} on '{gameObject.name}': '{lastTarget?.name}' has no BehaviourTreeToFunction to start '{name.Value}' on");
            return TreeStatus.Failure;
        }
        // Running must be set and the listener registered before the start, because OnCompleted
        // ignores events in any other state and a routine may finish inside the call.
        outcome = TreeStatus.Running;
        if (waitForCompletion)
        {
            Owner.RegisterEvent(BehaviourTreeToFunction.CompletedEvent, OnCompleted);
            listening = true;
        }
        Start(bridge);
        if (!waitForCompletion) return TreeStatus.Success;
        return outcome;
    }

    void Start(BehaviourTreeToFunction on)
    {
        if (intValue is not null) on.StartFunction(name.Value, intValue.Value);
        else if (floatValue is not null) on.StartFunction(name.Value, floatValue.Value);
        else if (boolValue is not null) on.StartFunction(name.Value, boolValue.Value);
        else if (objectValue is not null) on.StartFunction(name.Value, objectValue.Value);
        else on.StartFunction(name.Value);
    }

    void OnCompleted(object?[] args)
    {
        if (outcome != TreeStatus.Running) return;
        // Only a first argument that is the boolean true counts as success; an empty list or any
        // other value is a failure.
        outcome = args is [true, ..] ? TreeStatus.Success : TreeStatus.Failure;
    }

    public override void OnEnd()
    {
        if (!listening) return;
        listening = false;
        Owner.UnregisterEvent(BehaviourTreeToFunction.CompletedEvent, OnCompleted);
    }
}
