using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform;

/// <summary>A component that hears when a rigid body of its object starts or stops touching something.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
    void OnCollisionExit(Collision collision);
}

/// <summary>
/// A component that hears when a trigger on its object (or a collider of its object entering a
/// trigger) starts or stops overlapping. A pair counts when one side is a character controller or
/// belongs to a rigid body.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);
    void OnTriggerExit(Collider other);
}

/// <summary>The other side of a contact.</summary>
public sealed class Collision
{
    internal Collision(Collider? collider, Rigidbody? rigidbody, GameObject gameObject, Vector3 relativeVelocity)
    {
        this.collider = collider;
        this.rigidbody = rigidbody;
        this.gameObject = gameObject;
        this.relativeVelocity = relativeVelocity;
    }

    public Collider? collider { get; }
    public Rigidbody? rigidbody { get; }
    public GameObject gameObject { get; }
    public Transform transform => gameObject.transform;
    /// <summary>The other body's velocity minus this one's when the contact was reported.</summary>
    public Vector3 relativeVelocity { get; }
}
