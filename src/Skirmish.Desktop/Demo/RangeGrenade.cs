using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The range's grenade: on the grenade weapon it answers the throw clip's release event by
/// throwing a ball that bounces about and bursts after its fuse, knocking down what is near.
/// </summary>
public sealed class RangeGrenade : Component
{
    public float throwSpeed { get; set; } = 16f;

    public void OnThrowNow()
    {
        if (GetComponentInParent<WeaponHandler>(includeInactive: true)?.Camera is not { } eyes) return;
        var aim = eyes.ViewportToWorldPoint(new Vector3(0.5f, 0.7f, 50f));
        var from = eyes.transform.position + eyes.transform.forward * 0.6f + eyes.transform.right * 0.15f;
        var ball = new GameObject("ThrownGrenade") { layer = Layers.Debris };
        ball.transform.position = from;
        var look = ball.AddComponent<PrimitiveRenderer>();
        look.shape = PrimitiveShape.Sphere;
        look.size = new Vector3(0.12f);
        look.color = new Color(0.3f, 0.36f, 0.2f);
        ball.AddComponent<SphereCollider>().radius = 0.06f;
        var body = ball.AddComponent<Rigidbody>();
        body.mass = 0.4f;
        body.velocity = Vector3.Normalize(aim - from) * throwSpeed;
        ball.AddComponent<GrenadeFuse>();
    }
}

/// <summary>Bursts its grenade after the fuse: damage falling with distance, the blast's puff and sound, and a shake when near.</summary>
public sealed class GrenadeFuse : Component
{
    float burnt;

    public float fuse { get; set; } = 2.5f;
    public float radius { get; set; } = 7f;
    public float damage { get; set; } = 150f;

    protected override void Update()
    {
        burnt += Time.deltaTime;
        if (burnt < fuse) return;
        var at = transform.position;
        foreach (var c in Physics.OverlapSphere(at, radius, Layers.Mask(Layers.Enemy)))
            c.SendMessage("Damage", damage * (1f - Math.Clamp(Vector3.Distance(c.ClosestPoint(at), at) / radius, 0f, 1f)));
        var kit = FirstPersonKit.Current;
        if (!kit.gameplayHalted)
        {
            ImpactPuff.Create(at, Vector3.UnitY, new Color(1f, 0.55f, 0.15f, 0.95f), 1.4f);
            if (kit.Clip("Explosion") is { } boom) kit.sounds.Play3D(at, boom, kit.soundVolume);
        }
        if (kit.player?.Weapons?.Camera is { } eyes)
        {
            var near = 1f - Math.Clamp(Vector3.Distance(eyes.transform.position, at) / (radius * 3f), 0f, 1f);
            eyes.DoBomb(new Vector3(0.1f, -1f, 0.1f) * near, 0.5f * near, near);
        }
        Destroy(gameObject);
    }
}
