using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat;

/// <summary>One weapon a soldier can hold: its bullet, muzzle, aim point, flash, clip, reload time and sound.</summary>
public sealed class WeaponItem : Component
{
    /// <summary>The bullet template, spawned through the pool.</summary>
    public Template? ProjectilePrefab;
    /// <summary>Where new bullets start, facing their flight.</summary>
    public Transform? ProjectileTransform;
    /// <summary>The point the aim solver turns toward the target.</summary>
    public Transform? AimTransform;
    /// <summary>The flash at the muzzle; may be absent.</summary>
    public MuzzleFlash? MuzzleFlash;
    public int ClipBulletCount = 12;
    /// <summary>Seconds a reload takes.</summary>
    public float reloadTime = 2f;
    public AudioClip? fireSound;
    /// <summary>Bullets per shot.</summary>
    public float ProjectileCount = 1f;
    public bool useSpread = true;
}
