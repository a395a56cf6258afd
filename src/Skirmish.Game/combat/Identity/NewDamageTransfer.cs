using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;

namespace Skirmish.Game.Combat;

/// <summary>
/// On each hit box of a soldier or zombie: passes a hit on the part to the controller of its
/// owner, with the part's extra damage and whether the part counts for head shots.
/// </summary>
public sealed class NewDamageTransfer : Component
{
    /// <summary>The object that carries the owner's controller (a soldier's body, a zombie).</summary>
    public GameObject? TargetObject;
    /// <summary>Damage added to every hit on this part.</summary>
    public int addDamage;
    public bool isHeadShot;

    // A relay pointed at its own object would hand the message back to itself for ever.
    bool relaying;

    /// <summary>The "Damage" message of plain bullets and blasts: passed on as "Damage" with the part's extra damage.</summary>
    public void Damage(float damage)
    {
        if (!enabled || relaying) return;
        if (!TargetObject)
        {
            Log.Error("There is no TargeObject!");
            return;
        }
        relaying = true;
        try { TargetObject!.SendMessage("Damage", addDamage + damage); }
        finally { relaying = false; }
    }

    /// <summary>A bullet's direct hit: to the soldier on the target object, else to a hit receiver on it or above it.</summary>
    public void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEffect)
    {
        if (!enabled) return;
        if (!TargetObject)
        {
            Log.Error("There is no TargetObject!");
            return;
        }
        if (TargetObject!.GetComponent<NewEnemy>() is { } soldier)
        {
            soldier.DoDamage(damage + addDamage, broadcaster, unpin, force, ray, hit, shooterRoleIdentify, impactEffect, isHeadShot);
            return;
        }
        TargetObject.GetComponentInParent<IRelayedHitReceiver>(includeInactive: true)
            ?.DoDamage(damage + addDamage, broadcaster, unpin, force, ray, hit, shooterRoleIdentify, impactEffect, isHeadShot);
    }
}

/// <summary>A controller other than a soldier that takes the direct hits of its parts (the zombie's), the part's extra damage added.</summary>
public interface IRelayedHitReceiver
{
    void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEffect, bool isHeadShot);
}
