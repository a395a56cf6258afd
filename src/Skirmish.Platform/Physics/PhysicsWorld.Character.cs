using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Skirmish.Platform;

// The character controller's view of the world: it is blocked by static and kinematic shapes
// (level geometry, body parts), never by triggers, dynamic bodies or its own children.
public sealed partial class PhysicsWorld
{
    CharacterController? castController;
    DynamicTree.SweepCastFilterPre characterPre = null!;
    DynamicTree.SweepCastFilterPost characterPost = null!;
    DynamicTree.RayCastFilterPre characterRayPre = null!;
    readonly CapsuleShape probe = new(0.5f, 1f);
    readonly List<IDynamicTreeProxy> characterCandidates = [];

    void InitCharacterQueries()
    {
        characterPre = proxy => proxy is ColliderShape s && Blocks(castController!, s);
        // Shapes the capsule already overlaps are left to depenetration, so it can always move out.
        characterPost = result => result.Lambda > 0f;
        characterRayPre = characterPre.Invoke;
    }

    bool Blocks(CharacterController cc, ColliderShape s)
    {
        var c = s.Owner;
        return c != cc && c.registered && !c.isTrigger && s.RigidBody.MotionType != MotionType.Dynamic
            && !GetIgnoreLayerCollision(cc.gameObject.layer, c.gameObject.layer)
            && !c.transform.IsChildOf(cc.transform);
    }

    /// <summary>Sweeps an upright capsule; the distance to the first blocking shape and its outward normal.</summary>
    internal bool CastCharacter(CharacterController cc, Vector3 center, float radius, float halfSegment, Vector3 direction, float distance,
        out float hitDistance, out Vector3 normal, out Vector3 point)
    {
        hitDistance = 0f;
        normal = Vector3.Zero;
        point = Vector3.Zero;
        if (disposed || distance <= 0f) return false;
        castController = cc;
        var q = JQuaternion.Identity;
        var p = center.ToJ();
        var d = direction.ToJ();
        var found = Jitter.DynamicTree.SweepCastCapsule(radius, halfSegment, in q, in p, in d, distance, characterPre, characterPost,
            out _, out _, out var pointB, out var n, out var lambda);
        castController = null;
        if (!found) return false;
        hitDistance = lambda;
        point = pointB.ToV();
        normal = -n.ToV();
        if (normal.LengthSquared() > 1e-12f) normal = Vector3.Normalize(normal);
        return true;
    }

    /// <summary>
    /// The normal of the surface straight below a point, for telling an edge the capsule rests on
    /// (a tilted contact normal over a level top) from a real slope.
    /// </summary>
    internal bool SurfaceBelow(CharacterController cc, Vector3 point, float depth, out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (disposed) return false;
        castController = cc;
        var found = Jitter.DynamicTree.RayCast((point + Vector3.UnitY * depth).ToJ(), (-Vector3.UnitY).ToJ(), depth * 2f, characterRayPre, rayPost,
            out _, out var n, out _);
        castController = null;
        if (!found) return false;
        normal = n.ToV();
        return true;
    }

    /// <summary>Pushes an upright capsule out of blocking shapes until it keeps at least half the gap from each.</summary>
    internal Vector3 Depenetrate(CharacterController cc, Vector3 center, float radius, float halfSegment, float gap)
    {
        if (disposed || world is null) return center;
        probe.Radius = MathF.Max(radius, 1e-4f);
        probe.Length = halfSegment * 2f;
        var shape = probe;
        var qa = JQuaternion.Identity;
        for (var pass = 0; pass < 4; pass++)
        {
            var extent = new Vector3(radius + gap, radius + halfSegment + gap, radius + gap);
            var box = new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ());
            characterCandidates.Clear();
            Jitter.DynamicTree.Query(characterCandidates, in box);
            var moved = false;
            foreach (var proxy in characterCandidates)
            {
                if (proxy is not ColliderShape s || !Blocks(cc, s)) continue;
                var pa = center.ToJ();
                var qb = s.RigidBody.Orientation;
                var pb = s.RigidBody.Position;
                if (!NarrowPhase.Collision(in shape, in s, in qa, in qb, in pa, in pb, out _, out _, out var n, out var penetration)) continue;
                // Penetration is signed: positive overlap, negative clearance.
                if (penetration <= -gap * 0.5f || n.LengthSquared() < 1e-12f) continue;
                center -= n.ToV() * (penetration + gap);
                moved = true;
            }
            characterCandidates.Clear();
            if (!moved) break;
        }
        return center;
    }
}
