using System.Numerics;
using Skirmish.Game.Combat.Cover;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat;

// Finding a point to move to: random points around the soldier, on the walkable grid, with a
// complete path, nearer to the target or farther from it; backing off under fire, a cover node.
public sealed partial class NewEnemy
{
    public const int PointTries = 30;

    /// <summary>Seconds a cover node a soldier has taken stays closed to the others.</summary>
    public const float CoverHoldSeconds = 8f;

    enum PointRule { Any, Closer, Away }

    readonly NavPath pointPath = new();

    /// <summary>A move to a point min to max metres away, nearer to (run forward) or farther from (backing off) the target.</summary>
    void MoveRelative(RoleIdentify target, float min, float max, bool closer)
    {
        if (!closer && shootMeTargetList.Count > 0 && TakeCover(target, min, max)) return;
        var point = FindPoint(target.transform.position, min, max, closer ? PointRule.Closer : PointRule.Away);
        if (point is null) return;
        RunTo(point.Value, forward: closer);
        fireStyleValue = Rng.Range(0, 2);
    }

    /// <summary>
    /// The nearest reachable cover node in the band that screens this soldier from the target's eye
    /// and lets it shoot back; the node is closed to others for <see cref="CoverHoldSeconds"/>.
    /// </summary>
    bool TakeCover(RoleIdentify target, float min, float max)
    {
        var threat = target.transform.position;
        foreach (var node in CoverChoice.Away(transform.position, threat, threat + new Vector3(0f, TargetHeadRoom, 0f), min, max))
        {
            if (!NavMesh.SamplePosition(node.GetHideNodePosition(), out var hit, 1f)) continue;
            if (agent is null || !agent.CalculatePath(hit.position, pointPath) || pointPath.status != NavPathStatus.PathComplete) continue;
            node.DeActiveNode();
            node.ActiveNode(CoverHoldSeconds);
            RunTo(hit.position, forward: false);
            fireStyleValue = Rng.Range(0, 2);
            return true;
        }
        return false;
    }

    /// <summary>
    /// Up to <see cref="PointTries"/> draws inside a sphere of radius max round the soldier; a draw
    /// nearer than min uses up a try, so the search always ends. Null when none qualifies.
    /// </summary>
    Vector3? FindPoint(Vector3 target, float min, float max, PointRule rule)
    {
        var here = transform.position;
        var now = Vector3.DistanceSquared(here, target);
        var unreachable = false;
        for (var i = 0; i < PointTries; i++)
        {
            var draw = here + Rng.insideUnitSphere * max;
            if (Vector3.DistanceSquared(draw, here) < min * min) continue;
            if (!NavMesh.SamplePosition(draw, out var hit, 1f)) continue;
            var p = hit.position;
            var d = Vector3.DistanceSquared(p, target);
            if ((rule == PointRule.Closer && d >= now) || (rule == PointRule.Away && d <= now)) continue;
            if (agent is null || !agent.CalculatePath(p, pointPath)) continue;
            if (pointPath.status != NavPathStatus.PathComplete)
            {
                unreachable = true;
                continue;
            }
            return p;
        }
        // "no path" or "not reachable", for a point closer or farther away.
        if (rule == PointRule.Closer) MyLogUtility.Log(unreachable ? "近目的 无法到达" : "近目的 无路径");
        else if (rule == PointRule.Away) MyLogUtility.Log(unreachable ? "远目的 无法到达" : "远目的 无路径");
        return null;
    }
}
