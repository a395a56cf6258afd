using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>An impact the kit showed: where, on what, of which kind, and the bullet hole if one was left.</summary>
public sealed record SurfaceImpact(Vector3 point, Vector3 normal, Collider? collider, string surfaceType, ImpactEvent? impactEvent, GameObject? decal);

/// <summary>
/// The surface effects of one engine: an impact event on a surface type picks an effect and a
/// bullet hole (on the debris layer, parented to what was hit) from the <see cref="table"/>.
/// Nothing is shown, and the decal test fails, while the game is paused, the level is over or the
/// player is dead. A limited number of holes is kept; the oldest goes first.
/// </summary>
public sealed class SurfaceEffects
{
    readonly Engine engine;
    readonly Queue<GameObject> decals = new();

    SurfaceEffects(Engine engine) => this.engine = engine;

    public static SurfaceEffects Of(Engine engine)
    {
        var s = engine.TryGetService<SurfaceEffects>();
        if (s is null)
        {
            s = new SurfaceEffects(engine);
            engine.SetService(s);
        }
        return s;
    }

    public static SurfaceEffects Current => Of(Engine.Current);

    public SurfaceEffectTable table { get; set; } = SurfaceEffectTable.CreateDefault();
    public int maxDecals { get; set; } = 150;
    /// <summary>Whether the kit draws its own puffs and holes where a rule names no template (off when an effects package draws them).</summary>
    public bool builtInVisuals { get; set; } = true;

    /// <summary>After each impact shown, for effects that attach to impacts (sparks, smoke).</summary>
    public event Action<SurfaceImpact>? Impacted;

    public int DecalCount => decals.Count(d => d.IsAlive && d.activeSelf);

    bool Halted => FirstPersonKit.Of(engine).gameplayHalted;

    /// <summary>Shows the effect of a hit; the sound plays on the given source, else through the kit's sound player. False when nothing was shown.</summary>
    public bool Spawn(in RaycastHit hit, ImpactEvent? impactEvent, AudioSource? audioSource = null, bool allowDecal = true)
    {
        if (Halted) return false;
        var surface = SurfaceTypes.Of(hit.collider);
        var rule = table.Find(impactEvent, surface);
        if (rule is null) return false;
        var kit = FirstPersonKit.Of(engine);
        var facing = MathX.LookRotation(hit.normal);

        if (rule.effect is { } fx) kit.spawner.Spawn(fx, hit.point, facing);
        else if (builtInVisuals) ImpactPuff.Create(hit.point, hit.normal, rule.puffColor, rule.puffSize);

        GameObject? decal = null;
        if (allowDecal && rule.decal && CanPlaceDecal(hit, rule.decalSize)) decal = PlaceDecal(hit, rule);

        if (kit.Clip(rule.sound) is { } clip)
        {
            if (audioSource is not null && audioSource.IsAlive) audioSource.PlayOneShot(clip, kit.soundVolume);
            else if (kit.soundVolume > 0f) kit.sounds.Play3D(hit.point, clip, kit.soundVolume);
        }
        Impacted?.Invoke(new SurfaceImpact(hit.point, hit.normal, hit.collider, surface, impactEvent, decal));
        return true;
    }

    /// <summary>
    /// Whether a hole of this size fits here: the game is running, the thing hit stands still and
    /// allows holes, and all four corners of the hole lie on the same flat face.
    /// </summary>
    public bool CanPlaceDecal(in RaycastHit hit, float size)
    {
        if (Halted || hit.collider is not { } c || !c.IsAlive || c.isTrigger) return false;
        if (c.GetComponentInParent<SurfaceIdentifier>() is { allowDecals: false }) return false;
        if (c.attachedRigidbody is { isKinematic: false }) return false;
        var n = hit.normal;
        if (n.LengthSquared() < 1e-6f) return false;
        n = Vector3.Normalize(n);
        var tangent = Vector3.Normalize(MathF.Abs(n.Y) > 0.9f ? Vector3.Cross(n, Vector3.UnitX) : Vector3.Cross(n, Vector3.UnitY));
        var bitangent = Vector3.Cross(n, tangent);
        var half = size * 0.5f;
        Span<Vector2> corners = [new(-1, -1), new(1, -1), new(-1, 1), new(1, 1)];
        foreach (var k in corners)
        {
            var from = hit.point + (tangent * k.X + bitangent * k.Y) * half + n * 0.05f;
            if (!c.Raycast(new Ray(from, -n), out var h, 0.1f) || Vector3.Dot(h.normal, n) < 0.95f) return false;
        }
        return true;
    }

    GameObject PlaceDecal(in RaycastHit hit, SurfaceEffect rule)
    {
        var kit = FirstPersonKit.Of(engine);
        var rotation = MathX.LookRotation(-hit.normal);
        var at = hit.point + hit.normal * 0.004f;
        GameObject go;
        if (rule.decalTemplate is { } t) go = kit.spawner.Spawn(t, at, rotation, hit.collider!.transform);
        else
        {
            go = new GameObject("BulletHole");
            go.transform.SetPositionAndRotation(at, rotation);
            go.transform.SetParent(hit.collider!.transform, worldPositionStays: true);
            var r = go.AddComponent<PrimitiveRenderer>();
            r.shape = PrimitiveShape.Box;
            r.size = new Vector3(rule.decalSize, rule.decalSize, 0.004f);
            r.color = new Color(0.07f, 0.06f, 0.05f, 1f);
            go.AddComponent<BulletHole>().fromTemplate = false;
        }
        go.layer = Layers.Debris;
        decals.Enqueue(go);
        while (decals.Count > maxDecals || (decals.Count > 0 && !decals.Peek().IsAlive))
        {
            var old = decals.Dequeue();
            if (!old.IsAlive) continue;
            if (old.GetComponent<BulletHole>() is { fromTemplate: false }) EngineObject.Destroy(old);
            else kit.spawner.Despawn(old);
        }
        return go;
    }
}

/// <summary>Marks a bullet hole the kit made itself (destroyed, not pooled, when it is the oldest).</summary>
public sealed class BulletHole : Component
{
    public bool fromTemplate { get; set; } = true;
}
