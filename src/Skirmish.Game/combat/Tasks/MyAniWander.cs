using System.Numerics;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Roams for as long as it runs: on each arrival (after a pause, when it has one) it heads for a
/// walkable point some way off, roughly ahead, its heading drifting a little with every try.
/// </summary>
public sealed class MyAniWander : AniMovementTask
{
    /// <summary>How far from a drawn point the walkable grid may be for the point to count.</summary>
    public const float SampleDistance = 2f;

    public SharedFloat minWanderDistance = 20f;
    public SharedFloat maxWanderDistance = 20f;
    public SharedFloat wanderRate = 2f;
    public SharedFloat minPauseDuration = 0f;
    public SharedFloat maxPauseDuration = 0f;
    public SharedInt targetRetries = 1;

    float pauseTime;
    float destinationReachTime = -1f;

    public override void OnStart()
    {
        base.OnStart();
        PrepareArrival();
        destinationReachTime = -1f;
        nextMovingVariable.Value = true;
    }

    public override TreeStatus OnUpdate()
    {
        if (!HasAgent() || !HasArrived()) return TreeStatus.Running;
        nextMovingVariable.Value = false;
        if (maxPauseDuration.Value <= 0f)
        {
            TrySetTarget();
            return TreeStatus.Running;
        }
        if (destinationReachTime < 0f)
        {
            destinationReachTime = Time.time;
            pauseTime = Rng.Range(minPauseDuration.Value, maxPauseDuration.Value);
        }
        if (Time.time - destinationReachTime >= pauseTime && TrySetTarget()) destinationReachTime = -1f;
        return TreeStatus.Running;
    }

    bool TrySetTarget()
    {
        var direction = FlatForward;
        var here = AgentPosition;
        for (var attempt = 0; attempt < Math.Max(1, targetRetries.Value); attempt++)
        {
            direction += Rng.insideUnitSphere * wanderRate.Value;
            // A walker on the ground: the drift turns it, it does not lift it.
            var flat = new Vector3(direction.X, 0f, direction.Z);
            if (flat.LengthSquared() < 1e-8f) continue;
            var goal = here + Vector3.Normalize(flat) * Rng.Range(minWanderDistance.Value, maxWanderDistance.Value);
            if (!SamplePosition(goal, SampleDistance, out var onMesh) || !SetDestination(onMesh)) continue;
            nextMovingVariable.Value = true;
            return true;
        }
        return false;
    }
}
