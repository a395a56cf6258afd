/*
 * Works out the root's pose afresh in each LateUpdate: the blend from hip to sights, then the sway
 * of steps, then the offset of the motion the weapon reports. Only the aim blend and the sway's
 * phase and amount carry over between frames, so a motion cut short leaves no offset on the root.
 * Anything else that sets the root's position or rotation is overwritten.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Moves the weapon model in hand from what its clips play: it rises when drawn, kicks back on a
/// shot (the gun that fired, of a pair), dips and tilts through a reload, slides to the sights
/// while zoomed, and sways with the player's steps.
/// </summary>
public sealed class WeaponViewMotion : Component
{
    Weapon? weapon;
    PlayerEventHub? hub;
    FirstPersonController? controller;
    float aimBlend;
    float bobPhase;
    float bobAmount;

    public WeaponModel? model { get; set; }
    /// <summary>Metres the model kicks back on a shot, and degrees it turns up.</summary>
    public float kickBack { get; set; } = 0.04f;
    public float kickUp { get; set; } = 7f;

    /// <summary>
    /// Kept until the component dies, then looked up again; while none is found, each use repeats
    /// the search.
    /// </summary>
    Weapon? Owner => weapon is not null && weapon.IsAlive ? weapon : weapon = GetComponent<Weapon>();
    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponentInParent<PlayerEventHub>(includeInactive: true);
    FirstPersonController? Controller => controller is not null && controller.IsAlive ? controller : controller = GetComponentInParent<FirstPersonController>(includeInactive: true);

    protected internal override void OnEnable()
    {
        aimBlend = 0f;
        bobAmount = 0f;
    }

    protected internal override void LateUpdate()
    {
        if (model is null || !model.root.IsAlive || Owner is not { } w) return;
        var dt = Time.deltaTime;
        var h = Hub;
        var (kind, t, _) = w.CurrentMotion();

        var aiming = h is not null && h.QNZoom.active && kind != WeaponMotionKind.Reload && !w.tuning.sniper;
        // At 6 per second the way from hip to sights takes about 0.17 s, and starting a reload
        // sends the blend back at the same rate.
        aimBlend = MathX.MoveTowards(aimBlend, aiming ? 1f : 0f, dt * 6f);
        var position = Vector3.Lerp(model.hipPosition, model.aimPosition, Smooth(aimBlend));
        var euler = model.hipTurn * (1f - Smooth(aimBlend));

        var speed = Controller is { } c && c.isGrounded ? MathX.Flat(c.velocity).Length() : 0f;
        // Sway is full from speed 5 upward, a fifth of that when fully aimed, and fades out in the
        // air, where speed counts as 0.
        bobAmount = MathX.MoveTowards(bobAmount, Math.Clamp(speed / 5f, 0f, 1f) * (1f - aimBlend * 0.8f), dt * 4f);
        bobPhase += dt * (4f + speed * 1.2f);
        position += new Vector3(MathF.Sin(bobPhase) * 0.01f, -MathF.Abs(MathF.Cos(bobPhase)) * 0.012f, 0f) * bobAmount;

        Transform? kickPart = null;
        switch (kind)
        {
            case WeaponMotionKind.Wield:
                var rise = 1f - Smooth(t);
                position += new Vector3(0f, -0.25f * rise, -0.05f * rise);
                euler.X += 35f * rise;
                break;
            case WeaponMotionKind.Fire:
                // Climbs to 1 at t = 0.12, then falls as a square: at t = 0.56 it is (1 - 0.44 /
                // 0.88)^2 = 0.25.
                var k = t < 0.12f ? t / 0.12f : MathF.Pow(1f - (t - 0.12f) / 0.88f, 2f);
                kickPart = FiringGun(w);
                if (kickPart is null)
                {
                    position += new Vector3(0f, 0.008f * k, -kickBack * k * (1f - aimBlend * 0.5f));
                    euler.X -= kickUp * k;
                }
                else
                {
                    // X holds the gap between the guns, so it is kept. The offset lies inside the
                    // scaled root: a kick of 0.04 shows as 0.034.
                    kickPart.localPosition = new Vector3(kickPart.localPosition.X, 0f, -kickBack * k);
                    kickPart.localRotation = MathX.Euler(-kickUp * k, 0f, 0f);
                }
                break;
            case WeaponMotionKind.Reload:
                // Zero at both ends and 1 halfway, so the reload starts and ends in the resting
                // pose.
                var d = MathF.Sin(MathF.PI * t);
                position += new Vector3(-0.02f * d, -0.11f * d, 0f);
                euler += new Vector3(22f * d, 0f, -25f * d);
                break;
        }
        RestOtherGuns(kickPart);
        model.root.transform.localPosition = position;
        model.root.transform.localRotation = MathX.Euler(euler);
    }

    // Of a pair, the gun whose muzzle holds the flash anchor fired.
    Transform? FiringGun(Weapon w)
    {
        // Null, as for a single weapon, makes the caller kick the whole model.
        if (model?.leftGun is not { } left || model.rightGun is not { } right || w.shooter?.muzzle is not { } m) return null;
        return m.IsChildOf(left) ? left : m.IsChildOf(right) ? right : null;
    }

    /// <summary>
    /// Runs every frame, with null outside a shot, so a gun whose kick was cut short returns to
    /// rest.
    /// </summary>
    void RestOtherGuns(Transform? firing)
    {
        foreach (var gun in new[] { model?.leftGun, model?.rightGun })
        {
            if (gun is null || gun == firing || !gun.IsAlive) continue;
            gun.localPosition = new Vector3(gun.localPosition.X, 0f, 0f);
            gun.localRotation = Quaternion.Identity;
        }
    }

    /// <summary>
    /// Eases in and out for t from 0 to 1: 0.25 gives 0.156 and 0.5 stays 0.5.
    /// </summary>
    static float Smooth(float t) => t * t * (3f - 2f * t);
}
