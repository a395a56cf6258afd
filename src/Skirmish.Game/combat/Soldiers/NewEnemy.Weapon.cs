/*
 * Draws a gun at random each time the soldier is switched on and copies its clip, projectile,
 * sound and timing into fields. OnEnable calls ChooseWeapon before the loops start, and the
 * shooting loop then reads these fields without going back to the gun. The drawn gun is finally
 * fixed into the matching hand and handed to the aim solver.
 */
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

// The weapon drawn when switched on, and its timing by strength and mode.
public sealed partial class NewEnemy
{
    public WeaponId currentWeapon;
    public WeaponItem? currentWeaponItem;
    public int currentWeaponClipBulletCount;
    /// <summary>
    /// Rounds left in the clip; Shoot takes one off and Reload sets it back to
    /// currentWeaponClipBulletCount.
    /// </summary>
    public int hasBulletCount;
    public Template? currentProjectile;
    public Transform? currentProjectileTransform;
    public MuzzleFlash? currentMuzzleFlash;
    public AudioClip? currentFireSound;
    public float currentProjectileCount = 1f;
    public bool currentUseSpread = true;
    public float currentReloadTime;

    public SoldierTiming timing;
    public float fireCodeTime, onceFireProjectileSpread, multipleFireProjectileSpread, multipleFireCodeTime, multipleFireRate;
    public float triggerMultipleFireValue, currentCombatMoveWaitTime;
    /// <summary>
    /// The first two are points on the Time.time clock, not durations; tempSpread is the spread in
    /// degrees used by the latest shot.
    /// </summary>
    public float nextAllowedFireTime, nextAllowedMultipleFireTime, tempSpread;

    void ChooseWeapon()
    {
        currentWeapon = Rng.value < table.deagleChance ? WeaponId.Deagle : WeaponId.AK47;
        var deagle = currentWeapon == WeaponId.Deagle;
        currentWeaponItem = deagle ? deagleWeaponItem : ak47WeaponItem;
        // Both guns are switched each time, because the soldier may have carried the other one
        // before.
        deagleWeaponItem?.gameObject.SetActive(deagle);
        ak47WeaponItem?.gameObject.SetActive(!deagle);
        animator?.SetInteger("WeaponID", deagle ? 0 : 1);
        myRoleIdentify!.myWeapon = currentWeapon;

        var item = currentWeaponItem;
        currentWeaponClipBulletCount = item?.ClipBulletCount ?? 0;
        hasBulletCount = currentWeaponClipBulletCount;
        currentProjectile = item?.ProjectilePrefab;
        currentProjectileTransform = item?.ProjectileTransform;
        currentMuzzleFlash = item?.MuzzleFlash;
        currentFireSound = item?.fireSound;
        currentProjectileCount = item?.ProjectileCount ?? 1f;
        currentUseSpread = item?.useSpread ?? true;
        currentReloadTime = item?.reloadTime ?? 0f;

        timing = SoldierTiming.For(table, currentWeapon, EnemyStrength, gameMode, IsTeammate);
        fireCodeTime = timing.fireCodeTime;
        // tempSpread starts at the single-shot spread, so a burst fired before any single shot
        // grows from there.
        onceFireProjectileSpread = tempSpread = timing.onceFireProjectileSpread;
        multipleFireProjectileSpread = timing.multipleFireProjectileSpread;
        multipleFireCodeTime = timing.multipleFireCodeTime;
        // Drawn once per switching on, so a soldier keeps one burst rhythm, while DrawBurstCount
        // draws the length anew for each burst.
        multipleFireRate = Rng.Range(timing.multipleFireRateMin, timing.multipleFireRateMax);
        triggerMultipleFireValue = timing.triggerMultipleFireValue;
        currentCombatMoveWaitTime = timing.currentCombatMoveWaitTime;

        // The timing above is set even without a gun; the rest needs the object itself.
        if (item is null) return;
        // A kinematic body follows the hand instead of falling or being pushed by physics.
        if (item.GetComponent<Rigidbody>() is { } body)
        {
            body.isKinematic = true;
            body.collisionDetectionMode = CollisionDetectionMode.ContinuousSpeculative;
        }
        if (item.GetComponent<BoxCollider>() is { } box) box.enabled = false;
        if ((deagle ? deagleRoot : ak47Root) is { } hand)
        {
            item.transform.SetParent(hand, false);
            // SetParent keeps the old local pose here, so it is zeroed to seat the gun exactly on
            // the hand.
            item.transform.localPosition = System.Numerics.Vector3.Zero;
            item.transform.localRotation = System.Numerics.Quaternion.Identity;
        }
        if (aimIK && item.AimTransform) aimIK!.aimTransform = item.AimTransform;
    }

    /// <summary>Shots in one burst: a fresh draw each burst.</summary>
    int DrawBurstCount() => Rng.Range(timing.multipleFireCountMin, timing.multipleFireCountMax + 1);
}
