using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The kit's own projectile, for games and scenes without their own: from "CanMoveMessage" on it
/// flies straight, casting ahead each frame; on a hit it shows the surface effect, pushes a loose
/// body and sends "Damage" with its damage (less past the fall-off distance, down to a third at
/// the full range) to the collider it hit, then goes back to the pool. A rocket bursts instead:
/// "Damage" to everything near, falling with distance.
/// </summary>
public sealed class KitBullet : Component, IKitProjectile
{
    /// <summary>What bullets hit by default: all but the player, triggers, leftovers, pickups and the weapon view.</summary>
    public static readonly int DefaultMask = ~(Layers.Mask(Layers.IgnoreRaycast) | Layers.Mask(Layers.Water) | Layers.Mask(Layers.LocalPlayer)
        | Layers.Mask(Layers.IgnoreBullets) | Layers.Mask(Layers.Pickup) | Layers.Mask(Layers.Trigger) | Layers.Mask(Layers.Debris) | Layers.Mask(Layers.WeaponView));

    ProjectileLaunch settings = new(20f, 200f, 100f, 300f, 600f, ImpactEvent.Bullet, DefaultMask, null);
    float travelled;
    bool canMove;

    /// <summary>Metres around a rocket's burst that take damage (none for a bullet).</summary>
    public float blastRadius { get; set; }
    public bool canMoveNow => canMove;

    public void Launch(in ProjectileLaunch launch) => settings = launch;

    public void CanMoveMessage()
    {
        travelled = 0f;
        canMove = true;
    }

    protected internal override void OnDisable() => canMove = false;

    protected internal override void Update()
    {
        if (!canMove) return;
        var step = settings.speed * Time.deltaTime;
        if (step <= 0f) return;
        var left = settings.range - travelled;
        if (left <= 0f)
        {
            Finish();
            return;
        }
        var distance = MathF.Min(step, left);
        var forward = transform.forward;
        if (Physics.Raycast(transform.position, forward, out var hit, distance, settings.layerMask, QueryTriggerInteraction.Ignore))
        {
            travelled += hit.distance;
            transform.position = hit.point;
            Hit(hit, forward);
            return;
        }
        travelled += distance;
        transform.position += forward * distance;
    }

    /// <summary>Damage after travelling a distance: full up to the fall-off start, then down to a third at the range.</summary>
    public static float DamageAt(float damage, float distance, float falloffStart, float range)
    {
        if (distance <= falloffStart || range <= falloffStart) return damage;
        var t = Math.Clamp((distance - falloffStart) / (range - falloffStart), 0f, 1f);
        return damage * (1f - t * (2f / 3f));
    }

    void Hit(RaycastHit hit, Vector3 direction)
    {
        SurfaceEffects.Of(gameObject.engine).Spawn(hit, settings.impactEvent);
        if (blastRadius > 0f) Burst(hit.point);
        else
        {
            if (hit.rigidbody is { isKinematic: false } body) body.AddForceAtPosition(direction * settings.force * 0.01f, hit.point, ForceMode.Impulse);
            hit.collider?.SendMessage("Damage", DamageAt(settings.damage, travelled, settings.falloffStart, settings.range));
        }
        Finish();
    }

    void Burst(Vector3 at)
    {
        var owners = new HashSet<GameObject>();
        foreach (var c in Physics.OverlapSphere(at, blastRadius, settings.layerMask, QueryTriggerInteraction.Ignore))
        {
            var root = c.attachedRigidbody?.gameObject ?? c.gameObject;
            if (!owners.Add(root)) continue;
            var share = 1f - Math.Clamp(Vector3.Distance(c.ClosestPoint(at), at) / blastRadius, 0f, 1f);
            if (c.attachedRigidbody is { isKinematic: false } body) body.AddExplosionForce(settings.force, at, blastRadius, 0.5f, ForceMode.Impulse);
            c.SendMessage("Damage", settings.damage * share);
        }
        if (FirstPersonKit.Of(gameObject.engine).player?.Weapons?.Camera is { } eyes)
        {
            var near = 1f - Math.Clamp(Vector3.Distance(eyes.transform.position, at) / (blastRadius * 3f), 0f, 1f);
            if (near > 0f) eyes.DoBomb(new Vector3(0.1f, -1f, 0.1f) * near, 0.5f * near, near);
        }
    }

    void Finish()
    {
        canMove = false;
        FirstPersonKit.Of(gameObject.engine).spawner.Despawn(gameObject);
    }
}
