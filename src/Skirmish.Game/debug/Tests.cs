using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform;

namespace Skirmish.Game.Debug;

/// <summary>Checks line-of-sight casts and ancestry between itself and a target.</summary>
public sealed class Tests : Component
{
    public Transform? target;
    /// <summary>The ends of the sight line, each in its own object's space.</summary>
    public Vector3 meOffset;
    public Vector3 targetOffset;

    protected override void Start()
    {
        if (target == null) return;
        var related = transform.IsChildOf(target) || target.IsChildOf(transform);
        Log.Info("是否祖先关系 " + related);
    }

    public Transform? LineOfSight(int ignoreLayerMask) =>
        target == null ? null : GetTransformInLineOfSight(transform.TransformPoint(meOffset), target.TransformPoint(targetOffset), ignoreLayerMask, false);

    /// <summary>The first object on the line between the points on any layer outside the mask, triggers ignored; none when the line is clear.</summary>
    /// <param name="drawDebugRay">Kept for callers; the line shows only in the scene editor.</param>
    public static Transform? GetTransformInLineOfSight(Vector3 look, Vector3 target, int ignoreLayerMask, bool drawDebugRay) =>
        Physics.Linecast(look, target, out var hit, ~ignoreLayerMask, QueryTriggerInteraction.Ignore) && hit.collider != null
            ? hit.collider.transform
            : null;
}
