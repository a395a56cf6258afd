using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.Effects;

/// <summary>
/// The effects of one engine: pools of short-lived flashes, tracers, puffs, decals, explosions
/// and blood, aged on scaled time (a paused game freezes them) and laid out as sprites for the
/// renderer each frame. Spawning never allocates. Effect looks vary by their own random numbers,
/// so spawning one does not change the game's random sequence.
/// </summary>
public sealed class EffectSystem
{
    public const string SystemName = "Effects";

    readonly Engine engine;
    readonly EffectPool[] pools;
    readonly GameRandom random;
    internal readonly List<FlashRenderer> flashes = [];

    EffectSystem(Engine engine)
    {
        this.engine = engine;
        pools = new EffectPool[Enum.GetValues<EffectKind>().Length];
        foreach (var kind in Enum.GetValues<EffectKind>()) pools[(int)kind] = new EffectPool(EffectTuning.Capacity(kind));
        random = new GameRandom(engine.Random.Seed * 31 + 7);
    }

    public static EffectSystem Install(Engine engine)
    {
        var existing = engine.TryGetService<EffectSystem>();
        if (existing is not null) return existing;
        var system = new EffectSystem(engine);
        engine.SetService(system);
        // After animation and ragdolls, so a decal on a body rides where the body is drawn.
        engine.AddSystem(FramePhase.Tweens, SystemName, _ => system.Step(engine.Clock.DeltaTime));
        return system;
    }

    /// <summary>The effects of the engine running on this thread (installed on first use).</summary>
    public static EffectSystem Current => Install(Engine.Current);

    /// <summary>How many effects of a kind are alive.</summary>
    public int Count(EffectKind kind) => pools[(int)kind].Count;

    public int TotalCount
    {
        get
        {
            var n = 0;
            foreach (var p in pools) n += p.Count;
            return n;
        }
    }

    /// <summary>The live effects of a kind (valid until the next spawn or frame).</summary>
    public ReadOnlySpan<Effect> Live(EffectKind kind) => pools[(int)kind].Live;

    /// <summary>
    /// Spawns an effect at a point, facing along <paramref name="normal"/> (a surface's normal, or
    /// the direction of a flash or tracer). A tracer spawned this way flies
    /// <see cref="EffectTuning.TracerDefaultRange"/> metres; a decal is a bullet hole.
    /// </summary>
    public void Spawn(EffectKind kind, Vector3 position, Vector3 normal, float scale = 1f, Color? tint = null)
    {
        if (!Finite(position)) return;
        if (kind == EffectKind.Tracer)
        {
            SpawnTracer(position, position + Unit(normal) * EffectTuning.TracerDefaultRange, scale);
            return;
        }
        if (kind == EffectKind.Decal)
        {
            SpawnDecal(position, normal, null, DecalStyle.BulletHole, scale);
            return;
        }
        ref var e = ref Take(kind, position, normal, scale);
        if (tint is { } c) e.tint = c;
    }

    /// <summary>A tracer from a muzzle to where its bullet struck. Points that are not finite spawn nothing.</summary>
    public void SpawnTracer(Vector3 from, Vector3 to, float scale = 1f)
    {
        if (!Finite(from) || !Finite(to)) return;
        var distance = Vector3.Distance(from, to);
        if (distance < 0.05f) return;
        ref var e = ref Take(EffectKind.Tracer, from, (to - from) / distance, scale);
        e.end = to;
        e.lifetime = (distance + EffectTuning.TracerLength) / EffectTuning.TracerSpeed;
    }

    /// <summary>A mark on a surface; with <paramref name="attachTo"/> it moves with that object and goes when it is destroyed or hidden.</summary>
    public void SpawnDecal(Vector3 point, Vector3 normal, Transform? attachTo = null, DecalStyle style = DecalStyle.BulletHole, float scale = 1f)
    {
        if (!Finite(point)) return;
        ref var e = ref Take(EffectKind.Decal, point, normal, scale);
        e.decalStyle = style;
        if (attachTo is null || !attachTo.IsAlive) return;
        e.attachedTo = attachTo;
        e.localPosition = attachTo.InverseTransformPoint(e.position);
        e.localNormal = attachTo.InverseTransformDirection(e.normal);
    }

    /// <summary>Removes every live effect (a level ends).</summary>
    public void Clear()
    {
        foreach (var p in pools) p.Clear();
    }

    ref Effect Take(EffectKind kind, Vector3 position, Vector3 normal, float scale)
    {
        ref var e = ref pools[(int)kind].Take();
        e = new Effect
        {
            kind = kind,
            position = position,
            normal = Unit(normal),
            end = position,
            lifetime = EffectTuning.Lifetime(kind),
            scale = float.IsFinite(scale) && scale > 0f ? scale : 1f,
            tint = Color.white,
            seed = random.Range(0, int.MaxValue),
        };
        return ref e;
    }

    static Vector3 Unit(Vector3 v)
    {
        var len = v.Length();
        return len > 1e-6f && float.IsFinite(len) ? v / len : Vector3.UnitY;
    }

    static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    void Step(float dt)
    {
        foreach (var p in pools)
        {
            if (p.Count == 0) continue;
            p.Age(dt);
            foreach (ref var e in p.Live)
            {
                if (e.attachedTo is not { } t) continue;
                e.position = t.TransformPoint(e.localPosition);
                e.normal = Unit(t.TransformDirection(e.localNormal));
            }
        }
    }

    /// <summary>Every sprite to draw this frame: the live effects and the shown flash renderers.</summary>
    public void CollectSprites(List<EffectSprite> into)
    {
        into.Clear();
        foreach (var p in pools)
            foreach (ref readonly var e in p.Live) EffectSprites.Add(e, into);
        foreach (var f in flashes)
            if (f.isActiveAndEnabled && f.gameObject.engine == engine) f.AddSprites(into);
    }
}
