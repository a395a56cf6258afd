/*
 * Fires the soldier's gun from a coroutine that StartLoops starts and StopLoops ends. Each round
 * waits a random moment, checks the target, reloads an empty clip, then fires one shot or a burst
 * through Shoot. The scan supplies the target and the aim flag, and ChooseWeapon must have filled
 * the weapon and timing fields first. Aim, life and line of sight can change during a wait, so
 * they are checked again before each shot.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Effects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat;

// The shooting loop: while aiming at a target in the clear, single shots, now and then a burst,
// and a reload when the clip is empty.
public sealed partial class NewEnemy
{
    static readonly WaitForSeconds triggerDelay = new(0.02f);

    /// <summary>Shots fired since the soldier was switched on (for tests).</summary>
    public int shotsFired;

    IEnumerator ShootingLoop()
    {
        shotsFired = 0;
        // No burst can start until a full burst wait has passed since the loop began.
        nextAllowedMultipleFireTime = Time.time + multipleFireCodeTime;
        while (Running)
        {
            // Every continue below returns to this wait, so a round without a shot cannot spin
            // within one frame.
            yield return new WaitForSeconds(Rng.Range(0.5f, 1.5f));
            if (!Running) yield break;
            if (!CanShootTarget()) continue;
            if (hasBulletCount <= 0)
            {
                // The reload is stepped inside this coroutine, so stopping the shooting loop stops
                // the reload with it.
                var reload = Reload();
                while (reload.MoveNext()) yield return reload.Current;
                if (!Running) yield break;
            }
            if (Time.time < nextAllowedFireTime || !CanShootTarget()) continue;

            if (Rng.value < triggerMultipleFireValue && Time.time >= nextAllowedMultipleFireTime)
            {
                var count = DrawBurstCount();
                for (var i = 0; i < count && hasBulletCount > 0; i++)
                {
                    animator?.SetTrigger("Fire");
                    yield return triggerDelay;
                    if (!Running || !CanShootTarget()) break;
                    // The spread grows before the shot: from 5 degrees with a growth of 2, three
                    // bullets get 7, 9 and 11.
                    tempSpread += table.burstSpreadGrowth;
                    Shoot(tempSpread);
                    yield return new WaitForSeconds(multipleFireRate);
                }
                yield return new WaitForSeconds(1f);
                // A burst cut short comes here too; both waits count from the end of the
                // one-second pause.
                nextAllowedFireTime = Time.time + fireCodeTime;
                nextAllowedMultipleFireTime = Time.time + multipleFireCodeTime;
            }
            else
            {
                animator?.SetTrigger("Fire");
                yield return triggerDelay;
                if (!Running || !CanShootTarget()) continue;
                tempSpread = onceFireProjectileSpread;
                Shoot(tempSpread);
                nextAllowedFireTime = Time.time + fireCodeTime;
            }
        }
    }

    /// <summary>Aiming at a living target with a clear line to it.</summary>
    bool CanShootTarget() => isAimingTarget && Living(myShootingTarget) && LineTest(myShootingTarget!);

    IEnumerator Reload()
    {
        isReloading = true;
        ClearAim();
        animator?.SetBool("Reload", true);
        yield return new WaitForSeconds(currentReloadTime);
        hasBulletCount = currentWeaponClipBulletCount;
        animator?.SetBool("Reload", false);
        isReloading = false;
        if (Living(myShootingTarget)) AimAt(myShootingTarget!);
        yield return new WaitForSeconds(0.5f);
    }

    /// <summary>One shot: a bullet less, the sound, the bullets with their spread, and the flash.</summary>
    void Shoot(float spread)
    {
        hasBulletCount--;
        shotsFired++;
        MySoundUtility.Play3DSound(transform.position, currentFireSound, MySoundUtility.SoundVolume / 5f);
        var muzzle = currentProjectileTransform;
        if (muzzle is null || !muzzle.IsAlive || currentProjectile is null || MyPoolUtility.Instance == null) return;
        // The whole volley costs one bullet of the clip. The count is truncated but at least 1:
        // 2.9 gives 2, 0.5 gives 1.
        var count = Math.Max(1, (int)currentProjectileCount);
        for (var i = 0; i < count; i++)
        {
            var rotation = muzzle.rotation;
            // The yaw tilts the bullet off the barrel line by up to the spread, and the roll turns
            // that tilt around the barrel, so shots scatter in all directions and not only
            // sideways.
            if (currentUseSpread)
                rotation *= MathX.Euler(0f, 0f, Rng.Range(0, 360)) * MathX.Euler(0f, Rng.Range(-spread, spread), 0f);
            var bullet = MyPoolUtility.Spawn(currentProjectile, muzzle.position, rotation);
            if (bullet.GetComponent<EnemyBullet>() is { } b) b.shooterRoleIdentify = myRoleIdentify;
            bullet.SendMessage("CanMoveMessage");
        }
        currentMuzzleFlash?.Shoot();
        WorldEffects.Spawn(EffectKind.MuzzleFlash, muzzle.position, muzzle.forward, 0.8f);
    }
}
