using System.Collections;
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>
/// A turret that wakes every <see cref="WakeInterval"/> seconds: with no target it looks for the
/// player within <see cref="ViewRange"/>, with one it lets it go. While it holds a target it turns
/// toward it at <see cref="AimSpeed"/> degrees a second and fires its shooter once nearly facing it.
/// A dead turret (its <see cref="QN_DamageHandler"/> empty) does nothing, nor does any once the level has ended.
/// </summary>
public sealed class QN_SimpleAITurret : Component
{
    public float ViewRange = 10f;
    public float AimSpeed = 50f;
    public float WakeInterval = 2f;
    public float FireAngle = 10f;
    /// <summary>The layer its targets are on.</summary>
    public int targetLayerMask = Layers.Mask(Layers.LocalPlayer);

    QN_AIShooter? shooter;
    QN_DamageHandler? health;
    bool waking;

    public Collider? target { get; private set; }

    protected override void Awake()
    {
        shooter = GetComponent<QN_AIShooter>();
        health = GetComponentInParent<QN_DamageHandler>();
    }

    protected override void OnEnable()
    {
        waking = false;
        target = null;
    }

    protected override void Update()
    {
        // A dead turret, or one whose level has ended, holds still.
        if ((health is not null && !health.isAlive) || Data.GameData.isGameOver) return;
        if (!waking)
        {
            waking = true;
            StartCoroutine(Wake(target is null));
        }
        if (target is null || !target || !target.isActiveAndEnabled) return;
        var aimAt = target.bounds.center;
        var to = aimAt - transform.position;
        if (to.LengthSquared() < 1e-6f) return;
        transform.rotation = MathX.RotateTowards(transform.rotation, MathX.LookRotation(to), AimSpeed * Time.deltaTime);
        if (MathX.Angle(MathX.Flat(transform.forward), MathX.Flat(to)) < FireAngle) shooter?.TryFire();
    }

    IEnumerator Wake(bool scan)
    {
        yield return new WaitForSeconds(WakeInterval);
        target = scan ? Scan() : null;
        waking = false;
    }

    /// <summary>
    /// The first collider in range whose line from the turret to 1 m above it is clear or ends on it.
    /// The line starts at the muzzle, outside the turret's own hit box.
    /// </summary>
    public Collider? Scan()
    {
        var from = shooter?.ProjectileTransform is { } muzzle && muzzle ? muzzle.position : transform.position;
        foreach (var c in Physics.OverlapSphere(transform.position, ViewRange, targetLayerMask))
        {
            var to = c.transform.position + Vector3.UnitY;
            if (!Physics.Linecast(from, to, out var hit) || hit.collider == c) return c;
        }
        return null;
    }
}
