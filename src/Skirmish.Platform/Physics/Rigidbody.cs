using System.Numerics;
using Jitter2.Dynamics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// Makes its object a simulated body: dynamic (moved by gravity, forces and contacts, its pose
/// written back to the transform after each fixed step) or kinematic (follows its transform and
/// pushes dynamic bodies). Every collider on the object and on children without a rigid body of
/// their own belongs to it.
/// </summary>
public sealed class Rigidbody : Component
{
    float massValue = 1f;
    bool kinematic;
    bool gravity = true;
    bool freezeRotationValue;
    float dragValue;
    float angularDragValue = 0.05f;
    CollisionDetectionMode detection = CollisionDetectionMode.Discrete;
    Vector3 pendingVelocity;
    Vector3 pendingAngularVelocity;

    internal PhysicsWorld? world;
    internal PhysicsBody? body;
    internal bool registered;

    public float mass
    {
        get => massValue;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be positive and finite");
            massValue = value;
            UpdateMass();
        }
    }

    /// <summary>A kinematic body ignores forces and follows its transform.</summary>
    public bool isKinematic
    {
        get => kinematic;
        set
        {
            if (kinematic == value) return;
            kinematic = value;
            if (body is null) return;
            body.PullFromTransform();
            body.Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
            body.Body.Velocity = default;
            body.Body.AngularVelocity = default;
            pendingVelocity = pendingAngularVelocity = Vector3.Zero;
            if (!value) body.Body.SetActivationState(true);
        }
    }

    public bool useGravity
    {
        get => gravity;
        set { gravity = value; if (body is not null) body.Body.AffectedByGravity = value; }
    }

    /// <summary>Keeps the body upright: contacts and forces never turn it.</summary>
    public bool freezeRotation
    {
        get => freezeRotationValue;
        set { freezeRotationValue = value; ApplyMotionLimits(); }
    }

    /// <summary>Linear drag per second: velocity is divided by (1 + drag × step) each fixed step.</summary>
    public float drag
    {
        get => dragValue;
        set { dragValue = MathF.Max(0f, value); ApplyDamping(); }
    }

    public float angularDrag
    {
        get => angularDragValue;
        set { angularDragValue = MathF.Max(0f, value); ApplyDamping(); }
    }

    public CollisionDetectionMode collisionDetectionMode
    {
        get => detection;
        set { detection = value; if (body is not null) body.Body.EnableCcd = value != CollisionDetectionMode.Discrete; }
    }

    /// <summary>World-space velocity in units per second. Kinematic bodies report what was set and are not moved by it.</summary>
    public Vector3 velocity
    {
        get => body is not null && !kinematic ? body.Body.Velocity.ToV() : pendingVelocity;
        set
        {
            pendingVelocity = value;
            if (body is not null && !kinematic) { body.Body.Velocity = value.ToJ(); body.Body.SetActivationState(true); }
        }
    }

    /// <summary>Angular velocity in radians per second about world axes.</summary>
    public Vector3 angularVelocity
    {
        get => body is not null && !kinematic ? body.Body.AngularVelocity.ToV() : pendingAngularVelocity;
        set
        {
            pendingAngularVelocity = value;
            if (body is not null && !kinematic) { body.Body.AngularVelocity = value.ToJ(); body.Body.SetActivationState(true); }
        }
    }

    public Vector3 position
    {
        get => body is not null ? body.Body.Position.ToV() : transform.position;
        set { transform.position = value; body?.PullFromTransform(); }
    }

    public Quaternion rotation
    {
        get => body is not null ? body.Body.Orientation.ToQ() : transform.rotation;
        set { transform.rotation = value; body?.PullFromTransform(); }
    }

    public Vector3 worldCenterOfMass => position;

    /// <summary>Moves the body at once; a kinematic body pushes what it moves into on the next step.</summary>
    public void MovePosition(Vector3 target) => position = target;

    public void MoveRotation(Quaternion target) => rotation = target;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) => Apply(force, null, mode);

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => Apply(new Vector3(x, y, z), null, mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => Apply(transform.TransformDirection(force), null, mode);

    /// <summary>A force at a world point: it also turns the body about its centre.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 worldPosition, ForceMode mode = ForceMode.Force) => Apply(force, worldPosition, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        var b = LiveDynamicBody();
        if (b is null || torque == Vector3.Zero) return;
        var dt = gameObject.engine.Clock.FixedDeltaTime;
        var change = mode switch
        {
            ForceMode.Force => WorldInverseInertia(b, torque * dt),
            ForceMode.Impulse => WorldInverseInertia(b, torque),
            ForceMode.Acceleration => torque * dt,
            _ => torque,
        };
        b.Body.AngularVelocity = (b.Body.AngularVelocity.ToV() + change).ToJ();
        b.Body.SetActivationState(true);
    }

    static Vector3 WorldInverseInertia(PhysicsBody b, Vector3 v)
    {
        var jv = v.ToJ();
        return Jitter2.LinearMath.JVector.Transform(jv, b.Body.Data.InverseInertiaWorld).ToV();
    }

    /// <summary>
    /// A blast: a push away from the explosion (seen as lowered by <paramref name="upwardsModifier"/>)
    /// at the point of the body nearest to it, falling off linearly to nothing at the radius. A radius
    /// of 0 pushes with full force at any distance.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var b = LiveDynamicBody();
        if (b is null) return;
        var point = b.Body.Position.ToV();
        var best = float.MaxValue;
        foreach (var c in b.Colliders)
        {
            var p = c.geometry.ClosestPoint(explosionPosition);
            var d = Vector3.DistanceSquared(p, explosionPosition);
            if (d < best) { best = d; point = p; }
        }
        var distance = Vector3.Distance(point, explosionPosition);
        if (explosionRadius > 0f && distance > explosionRadius) return;
        var scale = explosionRadius > 0f ? 1f - distance / explosionRadius : 1f;
        var from = explosionPosition - Vector3.UnitY * upwardsModifier;
        var dir = point - from;
        dir = dir.LengthSquared() < 1e-10f ? Vector3.UnitY : Vector3.Normalize(dir);
        Apply(dir * (explosionForce * scale), point, mode);
    }

    public void Sleep()
    {
        if (body is null || kinematic) return;
        body.Body.Velocity = default;
        body.Body.AngularVelocity = default;
        body.Body.SetActivationState(false);
    }

    public void WakeUp() => body?.Body.SetActivationState(true);

    public bool IsSleeping() => body is null || !body.Body.IsActive;

    void Apply(Vector3 force, Vector3? at, ForceMode mode)
    {
        var b = LiveDynamicBody();
        if (b is null) return;
        var impulse = ToImpulse(force, mode).ToJ();
        if (at is { } p)
        {
            var jp = p.ToJ();
            b.Body.ApplyImpulse(in impulse, in jp, true);
        }
        else b.Body.ApplyImpulse(in impulse, true);
    }

    // Forces act over one fixed step; the body's velocity changes before the next step either way.
    Vector3 ToImpulse(Vector3 v, ForceMode mode)
    {
        var dt = gameObject.engine.Clock.FixedDeltaTime;
        return mode switch
        {
            ForceMode.Force => v * dt,
            ForceMode.Acceleration => v * (massValue * dt),
            ForceMode.Impulse => v,
            _ => v * massValue,
        };
    }

    PhysicsBody? LiveDynamicBody()
    {
        if (kinematic || !registered) return null;
        world?.Flush();
        return body;
    }

    internal void OnBodyCreated(PhysicsBody created)
    {
        body = created;
        var b = created.Body;
        b.MotionType = kinematic ? MotionType.Kinematic : MotionType.Dynamic;
        b.AffectedByGravity = gravity;
        b.EnableCcd = detection != CollisionDetectionMode.Discrete;
        ApplyDamping();
        ApplyMotionLimits();
        UpdateMass();
        if (!kinematic)
        {
            b.Velocity = pendingVelocity.ToJ();
            b.AngularVelocity = pendingAngularVelocity.ToJ();
        }
    }

    internal void UpdateMass()
    {
        if (body is null) return;
        var b = body.Body;
        try { b.SetMassInertia(massValue); }
        catch (ArgumentException)
        {
            var unit = Jitter2.LinearMath.JSymmetricMatrix.Identity;
            b.SetMassInertia(in unit, massValue, false);
        }
        ApplyMotionLimits();
    }

    void ApplyDamping()
    {
        if (body is null) return;
        var dt = gameObject.engine.Clock.FixedDeltaTime;
        static float PerStep(float perSecond, float dt) => Math.Clamp(1f - 1f / (1f + perSecond * dt), 0f, 1f);
        body.Body.Damping = (PerStep(dragValue, dt), PerStep(angularDragValue, dt));
    }

    void ApplyMotionLimits()
    {
        if (body is null) return;
        body.Body.AllowedMotion = freezeRotationValue ? MotionAxes.Linear : MotionAxes.All;
    }

    protected internal override void OnEnable()
    {
        world = PhysicsWorld.For(gameObject.engine);
        world.Register(this);
    }

    protected internal override void OnDisable() => world?.Unregister(this);
}
