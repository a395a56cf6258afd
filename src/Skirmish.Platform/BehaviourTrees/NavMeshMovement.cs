using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Navigation;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// The base of the tasks that walk their object over the walkable grid: it finds the navigation
/// agent on the object (or below it), sets its speed when asked, heads for destinations and tells
/// when the walk has arrived. Without an agent the task fails, with one error in the log.
/// </summary>
public abstract class NavMeshMovement : ActionTask
{
    /// <summary>The agent's speed while the task runs; 0 leaves the agent's own speed.</summary>
    public SharedFloat speed = 0f;
    /// <summary>How close to the destination counts as there.</summary>
    public SharedFloat arriveDistance = 0.2f;
    /// <summary>Stop the agent and drop its path when the task ends.</summary>
    public bool stopOnTaskEnd = true;

    protected NavMeshAgent? agent;
    bool warned;

    public override void OnAwake()
    {
        agent = gameObject.GetComponentInChildren<NavMeshAgent>(includeInactive: true);
    }

    /// <summary>Whether there is an agent to move; the first miss is logged.</summary>
    protected bool HasAgent()
    {
        if (agent is not null && agent.IsAlive) return true;
        if (!warned) Log.Error($"{this} on '{gameObject.name}': there is no NavMeshAgent on the object or below it");
        warned = true;
        return false;
    }

    public override void OnStart()
    {
        if (!HasAgent()) return;
        if (speed.Value > 0f) agent!.speed = speed.Value;
        agent!.isStopped = false;
    }

    public override void OnEnd()
    {
        if (stopOnTaskEnd) Stop();
    }

    /// <summary>Heads for a point; false when the agent cannot plan a way there.</summary>
    protected bool SetDestination(Vector3 target)
    {
        if (!HasAgent() || !agent!.isActiveAndEnabled) return false;
        agent.isStopped = false;
        return agent.SetDestination(target);
    }

    /// <summary>Arrived: nothing left to walk, or the rest of the path is within the arrive distance.</summary>
    protected bool HasArrived()
    {
        if (!HasAgent()) return false;
        return !agent!.hasPath || agent.remainingDistance <= arriveDistance.Value;
    }

    protected bool HasPath() => HasAgent() && agent!.hasPath;

    protected Vector3 Velocity() => HasAgent() ? agent!.velocity : Vector3.Zero;

    /// <summary>The point the agent stands on.</summary>
    protected Vector3 AgentPosition => HasAgent() ? agent!.transform.position : transform.position;

    /// <summary>The walkable point within <paramref name="maxDistance"/> of a position, if any.</summary>
    protected static bool SamplePosition(Vector3 position, float maxDistance, out Vector3 onMesh)
    {
        var found = NavMesh.SamplePosition(position, out var hit, maxDistance);
        onMesh = found ? hit.position : position;
        return found;
    }

    protected void Stop()
    {
        if (agent is null || !agent.IsAlive || !agent.isActiveAndEnabled) return;
        agent.isStopped = true;
        agent.ResetPath();
    }
}
