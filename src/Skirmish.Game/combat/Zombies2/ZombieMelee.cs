using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>
/// On a zombie's animated body: the swings' blows, one per limb, called by the attack animation.
/// A limb that finds the player within its sphere hurts him through his damage relay, so the spawn
/// shield holds, and a random attack sound plays.
/// </summary>
public sealed class ZombieMelee : Component
{
    public float damage = 10f;
    public List<AudioClip> attackSounds = [];
    public HitSphere leftHandHitSphere = new();
    public HitSphere rightHandHitSphere = new();
    public HitSphere leftFootHitSphere = new();
    public HitSphere rightFootHitSphere = new();
    public int playerLayerMask = Layers.Mask(Layers.LocalPlayer);

    readonly Collider[] found = new Collider[8];

    public void LeftHandHitCollider() => Strike(leftHandHitSphere);
    public void RightHandHitCollider() => Strike(rightHandHitSphere);
    public void LeftFootHitCollider() => Strike(leftFootHitSphere);
    public void RightFootHitCollider() => Strike(rightFootHitSphere);

    /// <summary>The blow of the zombie swing, which lands with the right hand.</summary>
    public void OnAttackHit() => RightHandHitCollider();

    void Strike(HitSphere sphere)
    {
        if (isGameOver || sphere.m_Transform is not { IsAlive: true } limb) return;
        var n = Physics.OverlapSphereNonAlloc(limb.position, sphere.radius, found, playerLayerMask, QueryTriggerInteraction.Collide);
        var first = n > 0 ? found[0] : null;
        Array.Clear(found);
        if (first is not { IsAlive: true }) return;
        // The player's capsule and his hit trigger share the layer; the relay sits on the trigger.
        var relay = first.GetComponent<DamageRelay>() ?? first.transform.root.gameObject.GetComponentInChildren<DamageRelay>(includeInactive: true);
        if (relay is null) return;
        relay.Damage(damage * sphere.m_DamageMultiplier);
        if (attackSounds.Count > 0) MySoundUtility.Play2DSound(attackSounds[Rng.Range(0, attackSounds.Count)]);
    }
}
