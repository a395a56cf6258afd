using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// What the patrol and the wander share: an arrive distance that may be drawn anew each time the
/// task starts, the agent stopping a little inside it, and a shared flag that tells the animation
/// whether the walker is on its way.
/// </summary>
public abstract class AniMovementTask : NavMeshMovement
{
    /// <summary>The agent stops this much inside the arrive distance, so arrival is always seen.</summary>
    public const float StoppingMargin = 0.2f;

    public bool randomArriveDistance;
    public SharedFloat minArriveDistance = 1f;
    public SharedFloat maxArriveDistance = 3f;
    public SharedBool nextMovingVariable = new();

    protected void PrepareArrival()
    {
        if (randomArriveDistance) arriveDistance.Value = Rng.Range(minArriveDistance.Value, maxArriveDistance.Value);
        if (agent is { IsAlive: true }) agent.stoppingDistance = MathF.Max(0f, arriveDistance.Value - StoppingMargin);
    }

    /// <summary>The walker's own way ahead, on the ground plane.</summary>
    protected Vector3 FlatForward
    {
        get
        {
            var f = MathX.Flat(agent is { IsAlive: true } ? agent.transform.forward : transform.forward);
            return f.LengthSquared() > 1e-8f ? Vector3.Normalize(f) : Vector3.UnitZ;
        }
    }

    protected static float Now => Time.time;
}
