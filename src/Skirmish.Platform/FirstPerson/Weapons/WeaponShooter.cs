using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Fires the weapon it sits on. A fire attempt is refused, with nothing else, before the next
/// allowed time (and while the weapon is being drawn or reloaded); otherwise one cartridge is used
/// and the weapon fires, or, with the clip empty, <see cref="EmptyClip"/> is raised when the reserve
/// is empty too, and the weapon dry-fires either way. A shot plays the fire clip and sound, shows
/// the muzzle flash, throws a shell and sends each projectile "CanMoveMessage" once it is placed.
/// </summary>
public sealed class WeaponShooter : Component
{
    public const string CanMoveMessage = "CanMoveMessage";
    const float DryFireInterval = 0.3f;

    AnimationClipDef? fire;
    Weapon? weapon;
    WeaponHandler? handler;
    int shotsThisAttack;
    int dryFires;
    bool attackDone;

    public AnimationClipDef? fireClip
    {
        get => fire;
        set { fire = value; Owner?.Remember(value, WeaponMotionKind.Fire); }
    }

    public AudioClip? fireSound { get; set; }
    public AudioClip? dryFireSound { get; set; }
    public FireMode fireMode { get; set; } = FireMode.Auto;
    public int burstCount { get; set; } = 3;
    /// <summary>Seconds between shots.</summary>
    public float fireInterval { get; set; } = 0.1f;
    public int projectilesPerShot { get; set; } = 1;
    /// <summary>Degrees a bullet may stray, and while zoomed.</summary>
    public float spread { get; set; } = 1f;
    public float zoomSpread { get; set; } = 0.5f;
    /// <summary>Degrees the view kicks up per shot, and the camera push (negative pushes back).</summary>
    public float recoil { get; set; } = 1f;
    public float cameraShake { get; set; } = -0.02f;
    /// <summary>Reload by itself when a shot finds the clip empty and cartridges are in reserve.</summary>
    public bool autoReload { get; set; } = true;

    public Template? projectileTemplate { get; set; }
    public ProjectileLaunch launch { get; set; }
    /// <summary>Where the flash shows and the shell leaves; anchors the game may move (the second pistol).</summary>
    public Transform? muzzle { get; set; }
    public Transform? shellPoint { get; set; }
    public Template? shellTemplate { get; set; }
    public float shellEjectSpeed { get; set; } = 2f;

    /// <summary>The time (scaled seconds) before which a fire attempt is refused.</summary>
    public double nextAllowedFireTime { get; set; }

    /// <summary>After a shot has left.</summary>
    public event Action<ShotInfo>? Fired;
    /// <summary>A fire attempt found the clip and the reserve both empty (the game offers ammunition here), before the dry fire.</summary>
    public event Action<WeaponShooter>? EmptyClip;
    public event Action<WeaponShooter>? DryFired;

    public Weapon? Owner => weapon is not null && weapon.IsAlive ? weapon : weapon = GetComponent<Weapon>();
    WeaponHandler? Handler => handler is not null && handler.IsAlive ? handler : handler = GetComponentInParent<WeaponHandler>(includeInactive: true);

    double Now => gameObject.engine.Clock.Time;

    /// <summary>One fire attempt; true when a shot left.</summary>
    public bool TryFire()
    {
        if (!isActiveAndEnabled || Owner is not { } w || Handler is not { } h) return false;
        if (Now < nextAllowedFireTime - 1e-9 || !h.CanShoot(w)) return false;
        var inventory = h.Inventory;
        if (inventory is not null && inventory.TryDeplete(w))
        {
            Fire(w, h);
            return true;
        }
        if (inventory is null || (inventory.GetAmmoInWeapon(w) == 0 && ReserveOf(w, inventory) == 0)) EmptyClip?.Invoke(this);
        DryFire(w, h);
        return false;
    }

    internal void OnAttackStarted()
    {
        shotsThisAttack = 0;
        attackDone = false;
    }

    /// <summary>The attack activity's frame: automatic weapons keep firing, others fire their shot or burst once per pull.</summary>
    internal void AttackFrame()
    {
        if (attackDone) return;
        var before = dryFires;
        var fired = TryFire();
        if (fired) shotsThisAttack++;
        var dry = dryFires != before;
        attackDone = fireMode switch
        {
            FireMode.Semi => fired || dry,
            FireMode.Burst => shotsThisAttack >= Math.Max(1, burstCount) || dry,
            _ => dry,
        };
    }

    static int ReserveOf(Weapon w, PlayerInventory inventory) => w.bankType is { } b ? inventory.GetUnitCount(b.unitType) : 0;

    void DryFire(Weapon w, WeaponHandler h)
    {
        dryFires++;
        nextAllowedFireTime = Now + Math.Max(DryFireInterval, fireInterval);
        FirstPersonKit.Of(gameObject.engine).Play2D(dryFireSound);
        DryFired?.Invoke(this);
        if (autoReload && h.Inventory is { } inv && inv.ReloadableCount(w) > 0) h.Hub?.Reload.TryStart();
    }

    void Fire(Weapon w, WeaponHandler h)
    {
        nextAllowedFireTime = Now + fireInterval;
        w.PlayClip(fireClip);
        var kit = FirstPersonKit.Of(gameObject.engine);
        kit.Play2D(fireSound);
        if (muzzle is not null && muzzle.IsAlive)
            foreach (var flash in muzzle.GetComponentsInChildren<IMuzzleFlash>()) flash.Shoot();
        EjectShell(kit);

        var camera = h.Camera;
        var aim = camera is not null ? camera.transform : transform;
        var origin = aim.position;
        var zoomed = h.Hub?.QNZoom.active ?? false;
        var cone = zoomed ? zoomSpread : spread;
        var directions = new Vector3[Math.Max(1, projectilesPerShot)];
        for (var i = 0; i < directions.Length; i++)
        {
            directions[i] = Stray(aim, cone);
            if (projectileTemplate is not null) Launch(kit, origin, directions[i], h);
        }
        if (camera is not null)
        {
            camera.AddRotationForce(new Vector3(-recoil, Rng.Range(-recoil, recoil) * 0.25f, 0f));
            camera.AddForce(new Vector3(0f, 0f, cameraShake));
        }
        var muzzlePosition = muzzle is not null && muzzle.IsAlive ? muzzle.position : origin;
        Fired?.Invoke(new ShotInfo(w, origin, directions, muzzlePosition));
    }

    void Launch(FirstPersonKit kit, Vector3 origin, Vector3 direction, WeaponHandler h)
    {
        var go = kit.spawner.Spawn(projectileTemplate!, origin, MathX.LookRotation(direction));
        var l = launch with { shooter = h.gameObject };
        foreach (var p in go.GetComponents<IKitProjectile>()) p.Launch(l);
        go.SendMessage(CanMoveMessage);
    }

    void EjectShell(FirstPersonKit kit)
    {
        if (shellTemplate is null || shellPoint is null || !shellPoint.IsAlive) return;
        var go = kit.spawner.Spawn(shellTemplate, shellPoint.position, shellPoint.rotation);
        if (go.GetComponent<Shell>() is { } shell)
            shell.velocity = (shellPoint.right + shellPoint.up * 0.6f) * shellEjectSpeed + Rng.insideUnitSphere * 0.3f;
    }

    // A direction within the cone around the aim's forward axis, evenly over its disc.
    static Vector3 Stray(Transform aim, float degrees)
    {
        if (degrees <= 0f) return aim.forward;
        var disc = Rng.insideUnitCircle * MathF.Tan(degrees * MathX.Deg2Rad);
        return Vector3.Normalize(aim.forward + aim.right * disc.X + aim.up * disc.Y);
    }
}
