/*
 * Drives a navigation agent round a list of waypoints and reports Running on every update, so
 * something else has to end the task. OnStart picks or resumes a waypoint, OnUpdate handles
 * arrival, pause and early cutting across, and OnEnd notes where the walker stood. NextWaypoint
 * chooses the following index by patrol type, and GoTo turns an index into a destination. The
 * index and the end position outlive a run, which is what makes resuming possible.
 */
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.Tweening;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Walks a list of waypoints for as long as it runs. Near a waypoint it may cut across to the
/// next one when that lies ahead (more likely the nearer it is), so a patrol flows instead of
/// stopping at every marker. Started again where it last ended, it goes on to the same waypoint.
/// </summary>
public sealed class MyAniPatrol : AniMovementTask
{
    /// <summary>A restart this far (squared metres) from where the task last ended picks its waypoint afresh.</summary>
    public const float ResumeSquaredDistance = 0.5f;

    public SharedGameObjectList waypoints = new();
    public PatrolType patrolType = PatrolType.Sequence;
    public SharedFloat randomWaypointProbability = 0.1f;
    public SharedFloat waypointPauseDuration = 0f;
    public SharedFloat startGiveUpDistance = 5f;
    public AnimationCurve giveUpCurve = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    int waypointIndex = -1;
    /// <summary>
    /// Time of arrival at the current waypoint; negative means the walker has not arrived yet.
    /// </summary>
    float waypointReachedTime = -1f;
    Vector3? endedAt;

    /// <summary>The waypoint being walked to, -1 before the first.</summary>
    public int WaypointIndex => waypointIndex;

    List<GameObject> Points => waypoints.Value ?? [];

    public override void OnStart()
    {
        base.OnStart();
        var points = Points;
        if (points.Count == 0 || !HasAgent()) return;
        var here = AgentPosition;
        // Picks afresh on the first run, when the list has shrunk past the index, or when the
        // walker was moved meanwhile. The limit is squared: 0.6 m away gives 0.36 and resumes, 0.8
        // m gives 0.64 and picks again.
        if (waypointIndex < 0 || waypointIndex >= points.Count || endedAt is not { } last || Vector3.DistanceSquared(here, last) > ResumeSquaredDistance)
            waypointIndex = patrolType == PatrolType.Random ? Rng.Range(0, points.Count) : Nearest(points, here);
        waypointReachedTime = -1f;
        PrepareArrival();
        nextMovingVariable.Value = true;
        GoTo(waypointIndex);
    }

    public override TreeStatus OnUpdate()
    {
        var points = Points;
        if (points.Count == 0 || !HasAgent()) return TreeStatus.Running;
        // The list is read anew each update and may have become shorter, so the index is brought
        // back into range before it is used.
        if (waypointIndex >= points.Count) waypointIndex = 0;
        if (HasArrived())
        {
            // Only the first update after arrival stamps the time. With a pause of 0 the test
            // below passes in that same update, and the walker goes straight on.
            if (waypointReachedTime < 0f)
            {
                waypointReachedTime = Now;
                nextMovingVariable.Value = false;
            }
            if (Now - waypointReachedTime >= waypointPauseDuration.Value)
            {
                waypointIndex = NextWaypoint(points);
                waypointReachedTime = -1f;
                nextMovingVariable.Value = true;
                GoTo(waypointIndex);
            }
            return TreeStatus.Running;
        }

        var here = AgentPosition;
        var giveUp = startGiveUpDistance.Value * startGiveUpDistance.Value;
        var d = Vector3.DistanceSquared(here, PositionOf(points[waypointIndex]));
        // Both distances are squared. With the default 5 m and linear curve, a walker 2.5 m away
        // has d = 6.25 of 25, so a chance of 0.75. The draw is repeated on every update, so the
        // chances add up quickly; a distance of 0 turns cutting across off.
        if (giveUp > 0f && d < giveUp && Rng.value < giveUpCurve.Evaluate(1f - d / giveUp))
        {
            var next = NextWaypoint(points);
            // A positive dot product means the next waypoint lies in the half plane ahead, so the
            // walker does not turn back before arriving. With a single waypoint, next equals the
            // current index and nothing changes.
            if (next != waypointIndex && Vector3.Dot(FlatForward, PositionOf(points[next]) - here) > 0f)
            {
                waypointIndex = next;
                GoTo(next);
            }
        }
        return TreeStatus.Running;
    }

    public override void OnEnd()
    {
        // OnStart compares this position with the agent's to decide whether to resume.
        endedAt = AgentPosition;
        base.OnEnd();
    }

    void GoTo(int index)
    {
        if (index >= 0 && index < Points.Count) SetDestination(PositionOf(Points[index]));
    }

    int NextWaypoint(List<GameObject> points)
    {
        var count = points.Count;
        // One waypoint leaves nothing else to choose.
        if (count < 2) return 0;
        switch (patrolType)
        {
            case PatrolType.Random:
                int pick;
                // Draws until the pick differs from the current waypoint, which can only end
                // because the list has at least two entries here.
                do pick = Rng.Range(0, count);
                while (pick == waypointIndex);
                return pick;
            case PatrolType.Directional:
                var here = AgentPosition;
                var forward = FlatForward;
                var best = -1;
                var bestDot = float.NegativeInfinity;
                // Visits the other waypoints once each, never the current one: with 4 points and
                // index 2 the order is 3, 0, 1.
                for (var step = 1; step < count; step++)
                {
                    var i = (waypointIndex + step) % count;
                    // Rolled per candidate, so earlier ones are favoured: at 0.1 the first is
                    // taken with chance 0.1, the second with 0.09.
                    if (Rng.value < randomWaypointProbability.Value) return i;
                    var to = MathX.Flat(PositionOf(points[i]) - here);
                    // A waypoint right under the walker has no direction and scores -1, the same
                    // as one straight behind.
                    var dot = to.LengthSquared() > 1e-8f ? Vector3.Dot(forward, Vector3.Normalize(to)) : -1f;
                    if (dot > bestDot)
                    {
                        bestDot = dot;
                        best = i;
                    }
                }
                return best;
            default:
                return (waypointIndex + 1) % count;
        }
    }

    /// <summary>
    /// The strict comparison keeps the earlier waypoint on a tie.
    /// </summary>
    static int Nearest(List<GameObject> points, Vector3 from)
    {
        var best = 0;
        var bestD = float.PositiveInfinity;
        for (var i = 0; i < points.Count; i++)
        {
            var d = Vector3.DistanceSquared(from, PositionOf(points[i]));
            if (d < bestD)
            {
                bestD = d;
                best = i;
            }
        }
        return best;
    }

    /// <summary>
    /// A missing or destroyed waypoint counts as standing at the world origin, both for distances
    /// and as a destination.
    /// </summary>
    static Vector3 PositionOf(GameObject? point) => point is { IsAlive: true } ? point.transform.position : Vector3.Zero;
}
