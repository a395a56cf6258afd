using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// One simulated part of a puppet: the rig part it follows (<see cref="target"/>), its own
/// object on the "Ragdoll" layer with its collider, rigid body and broadcaster, and the muscle
/// it hangs from. The part's object sits at the middle of the body part (its centre of mass),
/// <see cref="centerOffset"/> from the rig part's pivot.
/// </summary>
public sealed class PuppetMuscle
{
    internal PuppetMuscle(int index, PuppetMuscleDef def, int parentIndex, Transform target, Vector3 centerOffset,
        Transform transform, Rigidbody rigidbody, Collider collider, MuscleBroadcaster broadcaster)
    {
        this.index = index;
        this.def = def;
        this.parentIndex = parentIndex;
        this.target = target;
        this.centerOffset = centerOffset;
        this.transform = transform;
        this.rigidbody = rigidbody;
        this.collider = collider;
        this.broadcaster = broadcaster;
    }

    public int index { get; }
    public RigPart part => def.Part;
    /// <summary>The muscle this one hangs from; -1 for the pelvis.</summary>
    public int parentIndex { get; }
    /// <summary>The animated rig part.</summary>
    public Transform target { get; }
    /// <summary>The body's centre in the rig part's own space.</summary>
    public Vector3 centerOffset { get; }
    /// <summary>The part's own object (collider, rigid body and broadcaster).</summary>
    public Transform transform { get; }
    public Rigidbody rigidbody { get; }
    public Collider collider { get; }
    public MuscleBroadcaster broadcaster { get; }
    public PuppetMuscleDef def { get; }

    /// <summary>Degrees the live part is knocked away from its animated pose by recent hits.</summary>
    public float flinchDegrees => flinch.Length() * MathX.Rad2Deg;

    // A flinch: a rotation vector (world axis × radians) about the part's pivot, sprung back to nothing.
    internal Vector3 flinch;
    internal Vector3 flinchVelocity;
    internal bool flinchShown;
    internal Quaternion flinchBase = Quaternion.Identity;
    internal Quaternion flinchWritten = Quaternion.Identity;

    // Where the part was last frame while alive, so a body killed on the run keeps moving.
    internal Vector3 lastPosition;
    internal Vector3 velocity;
    internal bool tracked;

    // The part's turn relative to its parent at death: what the muscles hold.
    internal Quaternion deathRelative = Quaternion.Identity;

    // The joint to the parent while dead, and the simulated body it was made for.
    internal readonly List<Constraint> joints = [];
    internal Jitter2.Dynamics.RigidBody? jointBody;
}
