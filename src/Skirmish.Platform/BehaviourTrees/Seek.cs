namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Walks toward a target object, following it as it moves; succeeds on arrival, fails without a
/// target or when no way leads toward it.
/// </summary>
public sealed class Seek : NavMeshMovement
{
    public SharedGameObject target = new();

    public override void OnStart()
    {
        base.OnStart();
        if (agent is not null && agent.IsAlive) agent.stoppingDistance = MathF.Max(0f, arriveDistance.Value - 0.2f);
    }

    public override TreeStatus OnUpdate()
    {
        var goal = target.Value;
        if (goal is null || !goal.IsAlive || !goal.activeInHierarchy || !HasAgent()) return TreeStatus.Failure;
        if (!SetDestination(goal.transform.position)) return TreeStatus.Failure;
        return HasArrived() ? TreeStatus.Success : TreeStatus.Running;
    }
}
