using System.Numerics;
using Jitter2.Dynamics.Constraints;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// One simulated part of a puppet: the rig part it follows (<see cref="target"/>), its own
/// object on the "Ragdoll" layer with its collider, rigid body and broadcaster, and the muscle
/// it hangs from.
/// </summary>
public sealed class PuppetMuscle
{
    internal PuppetMuscle(int index, PuppetMuscleDef def, int parentIndex, Transform target, Transform transform, Rigidbody rigidbody, Collider collider, MuscleBroadcaster broadcaster)
    {
        this.index = index;
        this.def = def;
        this.parentIndex = parentIndex;
        this.target = target;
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
    /// <summary>The part's own object (collider, rigid body and broadcaster).</summary>
    public Transform transform { get; }
    public Rigidbody rigidbody { get; }
    public Collider collider { get; }
    public MuscleBroadcaster broadcaster { get; }
    public PuppetMuscleDef def { get; }

    // A flinch: a rotation vector (world axis × radians) about the part's pivot that decays.
    internal Vector3 flinch;
    internal bool flinchShown;
    internal Quaternion flinchBase = Quaternion.Identity;
    internal Quaternion flinchWritten = Quaternion.Identity;

    // Where the part was last frame while alive, so a body killed on the run keeps moving.
    internal Vector3 lastPosition;
    internal Vector3 velocity;
    internal bool tracked;

    // The pose at death, relative to the parent: what the muscles hold and mapping blends from.
    internal Vector3 deathLocalPosition;
    internal Quaternion deathLocalRotation = Quaternion.Identity;
    internal Quaternion deathRelative = Quaternion.Identity;

    internal BallSocket? socket;
    internal ConeLimit? cone;
}
