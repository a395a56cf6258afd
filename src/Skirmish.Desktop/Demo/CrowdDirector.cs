using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Effects;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The bench's fight: a few shots a second from a soldier of one team at one of the other (a
/// flash, a tracer, and blood on a hit or dust and a hole on a miss), and a grenade blast with its
/// scorch every few seconds. Nobody dies, so the crowd stays whole for the whole run.
/// </summary>
public sealed class CrowdDirector : Component
{
    const float ShotInterval = 0.2f;
    const float BlastInterval = 3f;
    const float HitImpulse = 300f;

    public List<CrowdWalker> police { get; } = [];
    public List<CrowdWalker> terrorists { get; } = [];
    public GameRandom? random { get; set; }
    public CrowdArena? arena { get; set; }

    float nextShot = 0.5f, nextBlast = 1f;

    protected override void Update()
    {
        if (random is null || arena is null || police.Count + terrorists.Count == 0) return;
        var now = Time.time;
        if (now >= nextShot) { nextShot = now + ShotInterval; Shoot(); }
        if (now >= nextBlast) { nextBlast = now + BlastInterval; Blast(); }
    }

    void Shoot()
    {
        var policeFire = random!.Value < 0.5f;
        var shooters = policeFire ? police : terrorists;
        var targets = policeFire ? terrorists : police;
        if (shooters.Count == 0 || targets.Count == 0) return;
        var shooter = random.Pick(shooters).rig;
        var target = random.Pick(targets).rig;
        if (shooter?.weaponSocket?.FindDeep(HeldRifle.MuzzleName) is not { } muzzle || target?.chest is not { } chest) return;
        shooter.GetComponent<Animator>()?.SetTrigger("Fire");

        var from = muzzle.position;
        var aim = chest.position + new Vector3(random.Range(-0.6f, 0.6f), random.Range(-0.5f, 0.5f), random.Range(-0.6f, 0.6f));
        var beyond = aim + Vector3.Normalize(aim - from) * 20f;
        WorldEffects.Spawn(EffectKind.MuzzleFlash, from, Vector3.Normalize(aim - from));
        var mask = Layers.Mask(Layers.MapMod) | Layers.Mask(Layers.Ragdoll);
        if (!Physics.Linecast(from, beyond, out var hit, mask))
        {
            WorldEffects.Tracer(from, beyond);
            return;
        }
        WorldEffects.Tracer(from, hit.point);
        if (hit.rigidbody?.GetComponent<MuscleBroadcaster>() is { } part)
        {
            WorldEffects.Spawn(EffectKind.Blood, hit.point, hit.normal);
            part.Hit(Vector3.Normalize(hit.point - from) * HitImpulse, hit.point, unpin: 0.5f);
            return;
        }
        WorldEffects.Spawn(EffectKind.ImpactPuff, hit.point, hit.normal);
        WorldEffects.Decal(hit.point, hit.normal, hit.collider?.transform);
    }

    void Blast()
    {
        var at = arena!.RandomPoint();
        WorldEffects.Spawn(EffectKind.Explosion, at, Vector3.UnitY);
        WorldEffects.Decal(at + new Vector3(0f, 0.02f, 0f), Vector3.UnitY, null, DecalStyle.Scorch, 0.8f);
    }
}
