/*
 * Takes bullet hits and blasts off the zombie's health and carries out its death. DoDamage and
 * DoExplosionDamage both ignore a zombie that isDead and hand over to DoDie once health is 0 or
 * less; OnEnable clears the flag for the next life. A bullet also writes the player into the
 * behaviour tree, where hasFindPlayer and VisiblePlayer read him back for the chase and the swing.
 * The coroutines begun by a death end early when OnDisable stops them.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Effects;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Zombies2;

// Wounds and death: a hit tells it where the player is; at no health left it dies once.
public sealed partial class NewZombie
{
    public const float HeadshotVoiceDelay = 1f;

    /// <summary>A bullet's hit on a hit box, the part's extra damage already added.</summary>
    public void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEvent, bool isHeadshot)
    {
        if (isDead) return;
        MarkPlayerFound(shooterRoleIdentify);
        // Negative damage counts as 0, so a hit cannot heal.
        currentHealth -= Math.Max(0, damage);
        SurfaceEffects.Current.Spawn(hit, impactEvent, null, allowDecal: true);
        if (currentHealth <= 0) DoDie(isHeadshot);
        else
        {
            MaybeStartRunning();
            MySoundUtility.Play2DSound(Pick(damageSounds));
        }
        // The push comes after a possible DoDie, so the killing shot still moves the body. Without
        // a living broadcaster it goes to the rigidbody that was hit, if there is one.
        var push = ray.direction * (force * forceMultiplier);
        if (broadcaster is not null && broadcaster.IsAlive) broadcaster.Hit(push, hit.point, unpin);
        else hit.rigidbody?.AddForceAtPosition(push, hit.point);
    }

    void IRelayedHitReceiver.DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEffect, bool isHeadShot) =>
        DoDamage(damage, broadcaster, unpin, force, ray, hit, shooterRoleIdentify, impactEffect, isHeadShot);

    /// <summary>A blast (the explosion stores its position in <see cref="GameData.bombPos"/> first).</summary>
    public void DoExplosionDamage(float damage, float force)
    {
        // Only a living zombie: a dead one at 0 health would otherwise die, and be counted, again.
        if (isDead) return;
        var hip = HipPosition;
        var away = hip - bombPos;
        // A blast right at the hip has no direction to normalize, so it pushes straight up.
        // Otherwise only direction counts, not distance: an offset of (3, 0, 4) becomes (0.6, 0,
        // 0.8) before force scales it.
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        if (puppetMaster?.GetMuscle(RigPart.Pelvis) is { } muscle) muscle.broadcaster.Hit(away * force, hip, 5f);
        // The cast drops the fraction: 9.9 damage takes 9 health.
        currentHealth -= Math.Max(0, (int)damage);
        if (currentHealth <= 0) DoDie(false);
        else MySoundUtility.Play2DSound(Pick(damageSounds));
    }

    // Shot at, it knows where the player is, whether it saw him or not.
    void MarkPlayerFound(RoleIdentify? shooter)
    {
        SetTree(HasFindPlayerVariable, true);
        SetTree(AttackMePlayerVariable, true);
        // A living target is kept, even when someone else fired. Otherwise a shooting player is
        // taken, then the object with the player tag; if neither exists the variable keeps its
        // value.
        if (VisiblePlayer is { IsAlive: true }) return;
        var player = shooter is { isPlayer: true } ? shooter.gameObject : GameObject.FindWithTag(GameCtrl.PlayerTag);
        if (player is not null) SetTree(VisiblePlayerVariable, player);
    }

    /// <summary>Dead once: the kill is reported, the body goes limp, the tree and the agent stop.</summary>
    public void DoDie(bool isHeadshot)
    {
        if (isDead) return;
        // Set before anything else, as it also ends AnimationLoop and stops Update from turning
        // the body.
        isDead = true;
        currentHealth = 0;
        var ctrl = GameCtrl.instance;
        // With no headshot sounds the death sound plays instead, and HeadshotVoice, which reports
        // OnHeadShot, does not start.
        if (isHeadshot && headshotSounds.Count > 0)
        {
            MySoundUtility.Play2DSound(Pick(headshotSounds));
            StartCoroutine(HeadshotVoice());
        }
        else MySoundUtility.Play2DSound(Pick(deathSounds));
        StartCoroutine(FadeOutWeights());
        if (puppetMaster) puppetMaster!.Kill();
        if (navMeshAgent) navMeshAgent!.enabled = false;
        if (animator)
        {
            animator!.SetBool("Dead", true);
            animator.enabled = false;
        }
        ctrl?.OnEnemyDie(null, null);
        SetTree(IsAliveVariable, false);
        behaviorTree?.DisableBehavior();
        miniMapEntity?.RemoveIcon();
        if (isHeadshot) ctrl?.ShowHeadshotCoinBombFX(HipPosition);
        else ctrl?.ShowKillCoinBombFX(HipPosition);
    }

    IEnumerator HeadshotVoice()
    {
        yield return new WaitForSeconds(HeadshotVoiceDelay);
        MySoundUtility.Play2DSound(Pick(headshotVoiceSounds));
        GameCtrl.instance?.OnHeadShot(true, true);
    }

    /// <summary>
    /// Lowers both weights a little each frame until they reach their floors. From 1 at the default
    /// speed of 0.5 per second, the pin weight takes 2 seconds to reach 0 and the muscle weight 1.8
    /// seconds to reach 0.1.
    /// </summary>
    IEnumerator FadeOutWeights()
    {
        var puppet = puppetMaster;
        while (puppet && (puppet!.pinWeight > 0f || puppet.muscleWeight > deadMuscleWeight))
        {
            yield return null;
            var dt = Time.deltaTime;
            puppet.pinWeight = MathX.MoveTowards(puppet.pinWeight, 0f, fadeOutPinWeightSpeed * dt);
            puppet.muscleWeight = MathX.MoveTowards(puppet.muscleWeight, deadMuscleWeight, fadeOutMuscleWeightSpeed * dt);
        }
    }

    Vector3 HipPosition => zombieBipTransform ? zombieBipTransform!.position : Body.position + Vector3.UnitY;
}
