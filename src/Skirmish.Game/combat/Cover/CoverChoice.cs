using System.Numerics;

namespace Skirmish.Game.Combat.Cover;

/// <summary>
/// How a fighter backing away from a threat picks cover: a node between min and max metres from
/// it, farther from the threat than it stands now, screened from the threat's eye where it hides
/// and clear of it where it shoots. The nearest comes first.
/// </summary>
public static class CoverChoice
{
    public static IEnumerable<CoverNodeScript> Away(Vector3 from, Vector3 threat, Vector3 threatEye, float min, float max) =>
        Away(CoverNodeScript.Live, from, threat, threatEye, min, max);

    public static IEnumerable<CoverNodeScript> Away(IEnumerable<CoverNodeScript> nodes, Vector3 from, Vector3 threat, Vector3 threatEye, float min, float max)
    {
        var now = Vector3.DistanceSquared(from, threat);
        return nodes
            .Where(n => n && !n.isOccupied_b)
            .Select(n => (node: n, d: Vector3.DistanceSquared(from, n.GetHideNodePosition())))
            .Where(c => c.d >= min * min && c.d <= max * max)
            .Where(c => Vector3.DistanceSquared(c.node.GetHideNodePosition(), threat) > now)
            .Where(c => c.node.AvaliableCoverCheck(threatEye))
            .OrderBy(c => c.d)
            .Select(c => c.node)
            .ToList();
    }
}
