using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// Sits on each puppet part beside its rigid body, so a ray-cast hit finds which puppet and
/// which muscle it struck (<c>hit.rigidbody.GetComponent&lt;MuscleBroadcaster&gt;()</c>) and
/// passes the hit on.
/// </summary>
public sealed class MuscleBroadcaster : Component
{
    public PuppetMaster? puppetMaster { get; internal set; }
    public int muscleIndex { get; internal set; } = -1;

    /// <summary>The muscle this part is, while its puppet exists.</summary>
    public PuppetMuscle? muscle =>
        puppetMaster is { } p && p.IsAlive && muscleIndex >= 0 && muscleIndex < p.muscles.Count ? p.muscles[muscleIndex] : null;

    /// <summary>Passes a hit to the puppet: see <see cref="PuppetMaster.Hit(int, Vector3, Vector3, float, ForceMode)"/>.</summary>
    public void Hit(Vector3 force, Vector3 point, float unpin = 0f, ForceMode mode = ForceMode.Force)
    {
        if (puppetMaster is { } p && p.IsAlive) p.Hit(muscleIndex, force, point, unpin, mode);
    }
}
