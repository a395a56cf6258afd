using System.Numerics;
using Jitter2.Dynamics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>
/// One body of the physics library and the transform it mirrors: a rigid body component's body
/// (with every collider that belongs to it), or the body of a lone collider (static level
/// geometry, or a kinematic collider that follows its transform).
/// </summary>
internal sealed class PhysicsBody
{
    public PhysicsBody(RigidBody body, Transform transform, Rigidbody? owner)
    {
        Body = body;
        Transform = transform;
        Owner = owner;
        body.Tag = this;
    }

    public RigidBody Body { get; }
    public Transform Transform { get; }
    public Rigidbody? Owner { get; }
    public List<Collider> Colliders { get; } = [];

    // The transform pose last exchanged with the library, to spot moves made by game code.
    public Vector3 SyncedPosition;
    public Quaternion SyncedRotation;

    public bool IsDynamic => Body.MotionType == MotionType.Dynamic;
    public bool IsStatic => Body.MotionType == MotionType.Static;

    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        if (Body.MotionType == MotionType.Kinematic)
        {
            // Body parts follow their pose every frame: turn first and move once, so the bounds
            // in the broad phase are updated once for the whole pose rather than once per half.
            Body.Data.Orientation = rotation.ToJ();
            Body.Position = position.ToJ();
        }
        else
        {
            Body.Position = position.ToJ();
            Body.Orientation = rotation.ToJ();
        }
        SyncedPosition = position;
        SyncedRotation = rotation;
        foreach (var c in Colliders) c.PlaceGeometry(position, rotation);
    }

    /// <summary>Pushes the transform's pose to the body when game code moved it; true when it did.</summary>
    public bool PullFromTransform()
    {
        var p = Transform.position;
        var r = Transform.rotation;
        if (p == SyncedPosition && r == SyncedRotation) return false;
        PlaceAt(p, r);
        return true;
    }

    /// <summary>Writes a simulated body's pose to its transform.</summary>
    public void PushToTransform()
    {
        var p = Body.Position.ToV();
        var r = Body.Orientation.ToQ();
        Transform.SetPositionAndRotation(p, r);
        // Read back what the transform holds, so rounding through parents is not taken for a move.
        SyncedPosition = Transform.position;
        SyncedRotation = Transform.rotation;
        foreach (var c in Colliders) c.PlaceGeometry(p, r);
    }
}
