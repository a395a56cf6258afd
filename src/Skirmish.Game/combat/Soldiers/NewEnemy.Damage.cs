/*
 * Takes health off the soldier for bullets and blasts and carries a killing hit on to DoDie.
 * DoDamage and DoExplosionDamage run in the same order: guards, loss of health, then a push for a
 * survivor, or DoDie and a harder or equal push for the dead. A bullet also puts its shooter in
 * shootMeTargetList, which makes MoveRelative try for cover when backing off, and in Death mode it
 * shows the name tag. That memory and the tag run on countdown coroutines, which later hits
 * prolong by refilling removeTime and nikeNameShowTime.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Effects;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Rendering;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

// Taking hits: bullets through the hit boxes' relays, blasts through the explosion; the
// shooters it remembers, the damage numbers and the Death-mode name tag.
public sealed partial class NewEnemy
{
    /// <summary>Seconds a shooter stays remembered after its last hit.</summary>
    public const int RememberShooterSeconds = 3;
    public const int NameTagSeconds = 2;

    static readonly Color DamageRed = new(1f, 0f, 0f);
    static readonly Color DamageMagenta = new(1f, 0f, 1f);

    /// <summary>A bullet's hit on one of the hit boxes (through its relay).</summary>
    public void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit,
        RoleIdentify? shooterRoleIdentify, ImpactEvent? impactEvent, bool isHeadshot)
    {
        var shooter = shooterRoleIdentify;
        if (shooter is null || !shooter.IsAlive || isDie || isInSafeTime || myRoleIdentify is null || shooter.myRole == myRoleIdentify.myRole) return;

        // Comes after the guards, so a teammate's bullet or one taken in the safe time is not
        // remembered and cannot send the soldier into cover.
        RememberShooter(shooter);
        SetCrouch(0.4f);
        // The skill multipliers belong to the player's own shots.
        var damageMult = shooter.isPlayer ? BulletDamageMult : 1;
        // Used only in the killing push; a hit that is survived pushes with the plain force.
        var forceMult = shooter.isPlayer ? BulletForceMult : 1;
        // Negative damage counts as zero, so a hit cannot heal. Damage 20 with a multiplier of 2
        // takes 40, and the number shown is that full loss even when less health was left.
        var loss = Math.Max(0, damage) * damageMult;
        if (shooter.isPlayer && GameCtrl.instance?.flyTextCtrl is { } numbers)
            numbers.ShowFlyText(loss.ToString(), damageMult == 1 ? DamageRed : DamageMagenta);

        currentHealth -= loss;
        SurfaceEffects.Current.Spawn(hit, impactEvent);
        WorldEffects.Spawn(EffectKind.Blood, hit.point, -ray.direction);

        if (currentHealth > 0)
        {
            if (gameMode == GameMode.Death) ShowNickName();
            Push(broadcaster, hit, ray.direction * force, unpin);
            return;
        }

        currentHealth = 0;
        if (gameMode == GameMode.Death) HideNickName();
        if (isHeadshot && headshotSounds.Count > 0)
        {
            MySoundUtility.Play3DSound(hit.point, Pick(headshotSounds));
            // The voice is heard only for the player's own headshots, and Pick may have none to
            // give.
            if (Pick(headshotVoiceSounds) is { } voice && shooter.isPlayer) MySoundUtility.Play2DSound(voice);
            GameCtrl.instance?.OnHeadShot(shooter.isPlayer, shooter.isPlayerPart);
        }
        else MySoundUtility.Play3DSound(hit.point, Pick(deathSounds));
        if (shooter.isPlayer && GameCtrl.instance is { } ctrl)
        {
            if (isHeadshot) ctrl.ShowHeadshotCoinBombFX(myHeadTransform ? myHeadTransform!.position : transform.position + Vector3.UnitY * 1.7f);
            else ctrl.ShowKillCoinBombFX(transform.position + Vector3.UnitY);
        }
        DoDie(shooter, myRoleIdentify);
        // Pushed once it has gone limp, so the body is thrown rather than flinching.
        Push(broadcaster, hit, ray.direction * (force * 5f * forceMult), unpin);
    }

    /// <summary>A blast (the explosion stores its position in <see cref="GameData.bombPos"/> first).</summary>
    public void DoExplosionDamage(float damage, float force)
    {
        Log.Info($"DoExplosionDamage {damage}");
        // Blasts are the player's: they never hurt the player's own side.
        if (isDie || myRoleIdentify is null || myRoleIdentify.isPlayerPart) return;
        var spine = enemySpineTransform ? enemySpineTransform! : transform;
        var away = spine.position - bombPos;
        // A blast right at the spine has no direction, and normalizing a zero vector gives NaN, so
        // the push then goes straight up.
        away = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        // The cast drops the fraction: a force of 300.9 pushes with 300. The damage below is cut
        // the same way.
        var push = away * (int)force;
        var muscle = puppetMaster?.GetMuscle(Platform.Animation.RigPart.Spine);

        currentHealth -= Math.Max(0, (int)damage);
        if (currentHealth > 0)
        {
            PushSpine(muscle, spine, push);
            return;
        }
        currentHealth = 0;
        MySoundUtility.Play3DSound(spine.position, Pick(deathSounds));
        Log.Info("DoDie");
        var ctrl = GameCtrl.instance;
        // A blast carries no shooter, so the kill is credited to the player; with no level
        // controller the killer is null.
        DoDie(ctrl?.playerRoleIdentify, myRoleIdentify);
        ctrl?.ShowKillCoinBombFX(transform.position + Vector3.UnitY);
        PushSpine(muscle, spine, push);
    }

    /// <summary>
    /// The ragdoll's spine muscle takes the push when there is one, otherwise the rigidbody on the
    /// spine; with neither, nothing moves.
    /// </summary>
    void PushSpine(PuppetMuscle? muscle, Transform spine, Vector3 push)
    {
        if (muscle is not null) muscle.broadcaster.Hit(push, spine.position, 2f);
        else spine.GetComponent<Rigidbody>()?.AddForceAtPosition(push, spine.position);
    }

    static void Push(MuscleBroadcaster? broadcaster, RaycastHit hit, Vector3 push, float unpin)
    {
        if (broadcaster is not null && broadcaster.IsAlive) broadcaster.Hit(push, hit.point, unpin);
        else hit.rigidbody?.AddForceAtPosition(push, hit.point);
    }

    void RememberShooter(RoleIdentify shooter)
    {
        // Refilled before the list check, so a repeated hit prolongs the memory without starting a
        // second countdown for the same shooter.
        removeTime = RememberShooterSeconds;
        if (shootMeTargetList.Contains(shooter)) return;
        shootMeTargetList.Add(shooter);
        StartCoroutine(ForgetShooter(shooter));
    }

    // Every remembered shooter counts the one shared time down; the one that finds it at 1 or less leaves.
    IEnumerator ForgetShooter(RoleIdentify shooter)
    {
        // A lone shooter finds 3, 2 and then 1 on its one-second waits and leaves on the third.
        // With two in the list both take from the same number: the first finds 3, the second 2,
        // then the first finds 1 and leaves, and the second finds 0 and leaves.
        while (true)
        {
            yield return new Platform.Timing.WaitForSeconds(1f);
            var found = removeTime;
            removeTime--;
            if (found > 1) continue;
            shootMeTargetList.Remove(shooter);
            yield break;
        }
    }

    /// <summary>Shows the Death-mode name tag for a while, when the player's camera can see the head.</summary>
    void ShowNickName()
    {
        if (myRoleIdentify?.myNickNameNode is not { } tag || !CameraSeesHead()) return;
        nikeNameShowTime = NameTagSeconds;
        // A countdown still under way reads the refilled time itself, so a second one would only
        // take the seconds off twice as fast.
        if (nameTagStep is { IsDone: false }) return;
        nameTagStep = StartCoroutine(NameTagCountdown(tag));
    }

    IEnumerator NameTagCountdown(NickNameNode tag)
    {
        tag.nickNameObj?.SetActive(true);
        while (nikeNameShowTime > 0)
        {
            yield return new Platform.Timing.WaitForSeconds(1f);
            nikeNameShowTime--;
        }
        tag.nickNameObj?.SetActive(false);
    }

    void HideNickName()
    {
        // A stopped countdown does not reach its own last line, so the tag has to be switched off
        // here.
        StopCoroutine(nameTagStep);
        nameTagStep = null;
        nikeNameShowTime = 0;
        myRoleIdentify?.myNickNameNode?.nickNameObj?.SetActive(false);
    }

    bool CameraSeesHead()
    {
        var eye = Camera.main;
        if (!eye) return false;
        var head = myHeadTransform ? myHeadTransform!.position : transform.position + Vector3.UnitY * 1.7f;
        // Only the map layers block the view, so other soldiers do not hide the head. The line
        // runs to the camera's position without a test of its view angle, so a head behind the
        // camera counts as seen.
        return !Physics.Linecast(head, eye!.transform.position, mapLayerMask, QueryTriggerInteraction.Ignore);
    }
}
