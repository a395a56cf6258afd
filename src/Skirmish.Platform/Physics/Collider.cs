using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// A shape that queries can hit and bodies can touch. Its layer is its object's layer. A collider
/// belongs to the nearest rigid body on its object or above it; without one it is either static
/// level geometry (<see cref="isStatic"/>) or a kinematic shape that follows its transform
/// (body parts, triggers).
/// </summary>
public abstract class Collider : Component
{
    bool trigger;
    bool staticBody;
    Vector3 centerValue;

    internal PhysicsWorld? world;
    internal PhysicsBody? body;
    internal ColliderShape? shape;
    internal int id;
    internal bool registered;
    internal bool dirtyQueued;

    // The shape in world space as the physics library last saw it, and its place on its body.
    internal ShapeGeometry geometry;
    internal Vector3 shapeOffset;
    internal Quaternion shapeRotation = Quaternion.Identity;
    internal Vector3 bakedScale;

    /// <summary>Triggers are reported by queries (per the trigger option) and raise trigger events, but never block.</summary>
    public bool isTrigger
    {
        get => trigger;
        set { if (trigger != value) { trigger = value; Changed(); } }
    }

    /// <summary>Level geometry that never moves: a static body, not re-read every frame.</summary>
    public bool isStatic
    {
        get => staticBody;
        set { if (staticBody != value) { staticBody = value; Changed(); } }
    }

    /// <summary>The shape's centre in the object's local space.</summary>
    public Vector3 center
    {
        get => centerValue;
        set { if (centerValue != value) { centerValue = value; Changed(); } }
    }

    public int layer => gameObject.layer;

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            if (registered && dirtyQueued) world?.Flush();
            if (body is not null) return body.Owner;
            return this is CharacterController ? null : GetComponentInParent<Rigidbody>();
        }
    }

    /// <summary>The world-space box around the shape.</summary>
    public Bounds bounds => ComputeGeometry().Bounds;

    /// <summary>The point of the shape nearest to a world position; the position itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 position) => ComputeGeometry().ClosestPoint(position);

    /// <summary>Casts a ray against this collider alone.</summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance)
    {
        hit = default;
        if (!registered || world is null) return false;
        world.Flush();
        if (shape is null || ray.direction == Vector3.Zero) return false;
        var o = ray.origin.ToJ();
        var d = ray.direction.ToJ();
        if (!shape.RayCast(in o, in d, out var n, out var lambda)) return false;
        if (n.LengthSquared() < 1e-12f || lambda > maxDistance) return false;
        hit = new RaycastHit { point = ray.GetPoint(lambda), normal = n.ToV(), distance = lambda, collider = this };
        return true;
    }

    /// <summary>The shape in world space from the transform as it is now.</summary>
    internal abstract ShapeGeometry ComputeGeometry();

    protected void Changed()
    {
        if (registered) world?.MarkDirty(this);
    }

    internal static RigidBodyShape CreateBaseShape(in ShapeGeometry g)
    {
        const float min = 1e-4f;
        return g.Kind switch
        {
            ShapeKind.Box => new BoxShape(MathF.Max(g.HalfExtents.X * 2f, min), MathF.Max(g.HalfExtents.Y * 2f, min), MathF.Max(g.HalfExtents.Z * 2f, min)),
            ShapeKind.Sphere => new SphereShape(MathF.Max(g.Radius, min)),
            _ => new CapsuleShape(MathF.Max(g.Radius, min), g.HalfSegment * 2f),
        };
    }

    /// <summary>Builds the library shape for this collider, placed relative to a body at the given pose.</summary>
    internal ColliderShape BuildShape(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        geometry = ComputeGeometry();
        bakedScale = transform.lossyScale;
        var inv = Quaternion.Conjugate(bodyRotation);
        shapeRotation = Quaternion.Normalize(inv * geometry.Rotation);
        shapeOffset = Vector3.Transform(geometry.Center - bodyPosition, inv);
        return new ColliderShape(CreateBaseShape(geometry), shapeOffset.ToJ(), shapeRotation.ToJMatrix(), this);
    }

    internal void PlaceGeometry(Vector3 bodyPosition, Quaternion bodyRotation)
    {
        geometry.Center = bodyPosition + Vector3.Transform(shapeOffset, bodyRotation);
        geometry.Rotation = Quaternion.Normalize(bodyRotation * shapeRotation);
    }

    internal JVector BodyPosition => shape!.RigidBody.Position;
    internal JQuaternion BodyOrientation => shape!.RigidBody.Orientation;

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.For(gameObject.engine);
        world.Register(this);
    }

    protected internal override void OnDisable() => world?.Unregister(this);
}
