using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>
/// Fires projectiles from a muzzle point along the shooter's own facing, at most once per
/// <see cref="ProjectileFiringRate"/> seconds; each projectile is rolled about its flight and,
/// with spread, turned aside, then told "OnMessage_CanFire". The muzzle flash is made once.
/// </summary>
public sealed class QN_AIShooter : Component
{
    public const string CanFireMessage = "OnMessage_CanFire";

    public Template? ProjectilePrefab;
    public Transform? ProjectileTransform;
    public float ProjectileFiringRate = 0.3f;
    public int ProjectileCount = 1;
    public bool useSpread = true;
    public float ProjectileSpread;
    public Template? MuzzleFlashPrefab;
    public Transform? MuzzleTransform;
    public AudioClip? FireAudio;

    float nextAllowedTime;
    GameObject? muzzleFlash;

    /// <summary>Shots fired since the shooter was made.</summary>
    public int shotsFired { get; private set; }

    protected override void OnEnable() => nextAllowedTime = 0f;

    public bool IsCanFire() => Time.time >= nextAllowedTime;

    public bool TryFire()
    {
        if (!IsCanFire()) return false;
        Fire();
        return true;
    }

    public void Fire()
    {
        nextAllowedTime = Time.time + ProjectileFiringRate;
        shotsFired++;
        MySoundUtility.Play3DSound(transform.position, FireAudio, MySoundUtility.SoundVolume / 3f);
        var muzzle = ProjectileTransform ? ProjectileTransform! : transform;
        if (ProjectilePrefab is not null)
        {
            for (var i = 0; i < ProjectileCount; i++)
            {
                var rotation = transform.rotation * MathX.Euler(0f, 0f, Rng.Range(0, 360));
                if (useSpread) rotation *= MathX.Euler(0f, Rng.Range(-ProjectileSpread, ProjectileSpread), 0f);
                QN_Utility.Instantiate(ProjectilePrefab, muzzle.position, rotation, null)?.SendMessage(CanFireMessage);
            }
        }
        if (MuzzleFlashPrefab is null || MuzzleTransform is null) return;
        if (!muzzleFlash) muzzleFlash = EngineObject.Instantiate(MuzzleFlashPrefab, MuzzleTransform.position, MuzzleTransform.rotation, MuzzleTransform);
        muzzleFlash!.SendMessage(CombatMessages.Shoot);
    }
}
