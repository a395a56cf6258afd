using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Skirmish.Platform;

/// <summary>
/// Decides which shape pairs the simulation resolves: never triggers, never two bodies that
/// cannot move each other (static or kinematic on both sides), never layers set to ignore each other.
/// </summary>
internal sealed class CollisionFilter(PhysicsWorld world) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return false;
        var ca = a.Owner;
        var cb = b.Owner;
        if (ca.isTrigger || cb.isTrigger) return false;
        if (a.RigidBody.MotionType != MotionType.Dynamic && b.RigidBody.MotionType != MotionType.Dynamic) return false;
        return !world.GetIgnoreLayerCollision(ca.gameObject.layer, cb.gameObject.layer);
    }
}
