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
using Skirmish.Platform.Tweening;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies;

// Taking hits from bullets (through the hit boxes' relays) and blasts, dying once, and what the
// tomb and pig skills make of the body.
public sealed partial class ZombieManager
{
    static readonly Color DamageRed = new(1f, 0f, 0f, 1f);
    static readonly Color DamageMagenta = new(1f, 0f, 1f, 1f);

    /// <summary>A bullet's hit on a hit box, the part's extra damage already added.</summary>
    public void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEvent, bool isHeadshot)
    {
        if (isDead || currentHealth <= 0) return;
        // The skills belong to the player's own shots.
        var byPlayer = shooterRoleIdentify is null || shooterRoleIdentify.isPlayer;
        var mult = byPlayer ? BulletDamageMult : 1;
        var loss = Math.Max(0, damage) * mult;
        if (shooterRoleIdentify is { isPlayer: true } && GameCtrl.instance?.flyTextCtrl is { } numbers)
            numbers.ShowFlyText(loss.ToString(), mult == 1 ? DamageRed : DamageMagenta);
        SurfaceEffects.Current.Spawn(hit, impactEvent, null, allowDecal: true);
        WorldEffects.Spawn(EffectKind.Blood, hit.point, -ray.direction);

        currentHealth -= loss;
        if (currentHealth >= 1)
        {
            MySoundUtility.Play2DSound(Pick(damageSounds));
            Push(broadcaster, hit, ray.direction * force, unpin);
            OnDamaged();
            return;
        }

        currentHealth = 0;
        var ctrl = GameCtrl.instance;
        if (isHeadshot)
        {
            MySoundUtility.Play2DSound(Pick(headshotVoiceSounds) ?? Pick(deathSounds));
            ctrl?.OnHeadShot(true, true);
            ctrl?.ShowHeadshotCoinBombFX(HipPosition);
        }
        else ctrl?.ShowKillCoinBombFX(HipPosition);
        Die();
        // Pushed once it has gone limp, so the body is thrown rather than flinching.
        Push(broadcaster, hit, ray.direction * (force * (byPlayer ? BulletForceMult : 1) * 5f), unpin);
        AfterDeath();
    }

    // The relay's direct call.
    void IRelayedHitReceiver.DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEffect, bool isHeadShot) =>
        DoDamage(damage, broadcaster, unpin, force, ray, hit, shooterRoleIdentify, impactEffect, isHeadShot);

    /// <summary>A blast (the explosion stores its position in <see cref="GameData.bombPos"/> first).</summary>
    public void DoExplosionDamage(float damage, float force)
    {
        if (isDead || currentHealth <= 0) return;
        var hip = HipPosition;
        var away = hip - bombPos;
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        currentHealth -= Math.Max(0, (int)damage) * BulletDamageMult;
        if (currentHealth >= 1)
        {
            MySoundUtility.Play2DSound(Pick(damageSounds));
            PushHip(away * force, 5f);
            OnDamaged();
            return;
        }
        currentHealth = 0;
        MySoundUtility.Play2DSound(Pick(deathSounds));
        GameCtrl.instance?.ShowKillCoinBombFX(hip);
        Die();
        PushHip(away * (force * BulletForceMult), 5f);
        AfterDeath();
    }

    // A shot from nowhere still tells it where the player is.
    void OnDamaged()
    {
        if (!BehavioursEnabled) return;
        player ??= GameObject.FindWithTag(PlayerTag);
        FindPlayer(callBackup: true);
    }

    /// <summary>Dead once: the kill goes to the level controller, the body goes limp and stops.</summary>
    void Die()
    {
        isDead = true;
        BehavioursEnabled = false;
        isMoving = isAttacking = false;
        GameCtrl.instance?.OnEnemyDie(null, null);
        StartCoroutine(FadeOutWeights());
        if (puppetMaster) puppetMaster!.Kill();
        if (animator)
        {
            animator!.SetBool("Dead", true);
            animator.enabled = false;
        }
        if (navMeshAgent) navMeshAgent!.enabled = false;
        miniMapEntity?.RemoveIcon();
        if (miniMapEntity) miniMapEntity!.enabled = false;
    }

    void AfterDeath()
    {
        if (BulletTombMagic) StartCoroutine(BecomeSkillResult(tombPrefab, isPig: false));
        else if (BulletPigMagic) StartCoroutine(BecomeSkillResult(pigPrefab, isPig: true));
    }

    // Pin weight to 0 and muscle weight to the dead value, at their speeds per second.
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

    // At the end of the death frame the body shrinks and rises, then gives way to the tomb or the pig.
    IEnumerator BecomeSkillResult(Template? prefab, bool isPig)
    {
        yield return new WaitForEndOfFrame();
        var body = Body;
        body.DOScale(0.5f, 0.1f);
        body.DOMoveY(body.position.Y + 0.5f, 0.1f);
        yield return new WaitForSeconds(0.1f);
        var at = HipPosition;
        body.gameObject.SetActive(false);
        body.localScale = Vector3.One;
        if (prefab is null) yield break;
        var made = isPig ? pigObj : tombObj;
        if (!made)
        {
            made = Instantiate(prefab, at + Vector3.UnitY, Quaternion.Identity, transform);
            if (isPig) pigObj = made;
            else tombObj = made;
        }
        else made!.transform.position = at;
        made!.SetActive(true);
        made.transform.localScale = new Vector3(0.1f);
        made.transform.DOScale(1f, 0.5f);
        if (isPig && gameMode == GameMode.Zombie && (GameCtrl.instance?.TryShowSupplyDrop() ?? false))
            made.SendMessage(Combat.NewEnemy.PigRunMessage);
    }

    Vector3 HipPosition => zombieBipTransform ? zombieBipTransform!.position : Body.position + Vector3.UnitY;

    static void Push(MuscleBroadcaster? broadcaster, RaycastHit hit, Vector3 push, float unpin)
    {
        if (broadcaster is not null && broadcaster.IsAlive) broadcaster.Hit(push, hit.point, unpin);
        else hit.rigidbody?.AddForceAtPosition(push, hit.point);
    }

    void PushHip(Vector3 push, float unpin)
    {
        if (puppetMaster?.GetMuscle(RigPart.Pelvis) is { } muscle) muscle.broadcaster.Hit(push, HipPosition, unpin);
        else zombieBipTransform?.GetComponent<Rigidbody>()?.AddForceAtPosition(push, HipPosition);
    }
}
