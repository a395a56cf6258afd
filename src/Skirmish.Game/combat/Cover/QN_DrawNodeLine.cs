using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Cover;

/// <summary>A patrol path: its nodes in order (the skull walks them) and, for drawing, the ground under each.</summary>
public sealed class QN_DrawNodeLine : Component
{
    public const float GroundSearch = 3f;

    public bool isShowPatrolPath_b = true;
    public List<Transform> patrolNodes = [];
    public int lay = Layers.Mask(Layers.MapMod);

    /// <summary>The ground point under each live node (the node itself when no ground lies within reach), for drawing the path.</summary>
    public List<Vector3> GroundPoints()
    {
        var points = new List<Vector3>();
        if (!isShowPatrolPath_b) return points;
        foreach (var node in patrolNodes)
        {
            if (!node) continue;
            var p = node.position;
            points.Add(Physics.Raycast(p, -Vector3.UnitY, out var hit, GroundSearch, lay) ? hit.point : p);
        }
        return points;
    }
}
