using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>What a ray, line or sphere cast hit.</summary>
public struct RaycastHit
{
    /// <summary>The hit point in world space.</summary>
    public Vector3 point { get; internal set; }
    /// <summary>The surface normal at the hit, pointing back toward the caster.</summary>
    public Vector3 normal { get; internal set; }
    /// <summary>How far along the cast the hit lies.</summary>
    public float distance { get; internal set; }
    public Collider? collider { get; internal set; }

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    /// <summary>The transform of the hit body: the rigid body's when there is one, else the collider's.</summary>
    public readonly Transform? transform => rigidbody?.transform ?? collider?.transform;

    public override readonly string ToString() => $"{collider?.name ?? "nothing"} at {point} (distance {distance})";
}
