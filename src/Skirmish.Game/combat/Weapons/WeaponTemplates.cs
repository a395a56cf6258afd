/*
 * Builds the objects that weapons spawn and tells the engine which effect answers which hit.
 * Register adds the thrown grenade's factory to the template registry, then replaces the engine's
 * surface effect table with one from SurfaceRules. That method takes colours and sizes from the
 * kit's default rules and pairs them with templates built by HitFx and BlastPuff. The settings
 * come from WeaponBehaviourTable.Current at the moment of registration, so the table must be
 * loaded first.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Effects;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// The weapons' pooled objects: the thrown grenade, a bullet's hit effect for each kind of
/// surface and the puff a blast leaves on the ground; and the rules that pick them for a hit.
/// </summary>
public static class WeaponTemplates
{
    public const string ThrownGrenadeName = "ThrownGrenade";
    public const string HitEffectPrefix = "HitEffect_";
    public const string BlastPuffName = "SurfaceFX_Blast";
    const string BounceSound = "grenade_bounce";
    /// <summary>
    /// The collider uses this radius and the visible ball twice it, so 0.05 gives a ball 0.1 across
    /// and the two stay matched.
    /// </summary>
    public const float GrenadeRadius = 0.05f;
    /// <summary>The kit's puff size that an effect of scale 1 matches.</summary>
    const float DefaultPuffSize = 0.12f;
    static readonly Color GrenadeColor = new(0.3f, 0.36f, 0.2f);

    /// <summary>
    /// Bullets on these surfaces play the wall sounds; those on the soft surfaces below get no
    /// sound. Flesh is in neither list and is added separately.
    /// </summary>
    static readonly string[] HardSurfaces = [SurfaceTypes.Default, SurfaceTypes.Concrete, SurfaceTypes.Metal, SurfaceTypes.Wood, SurfaceTypes.Ice];
    static readonly string[] SoftSurfaces = [SurfaceTypes.Dirt, SurfaceTypes.Snow];

    /// <summary>
    /// Must run before weapons are set up, because the grenade weapon looks up the thrown grenade
    /// by name then.
    /// </summary>
    public static void Register(Engine engine)
    {
        var table = WeaponBehaviourTable.Current;
        var templates = engine.Templates;
        // The factory holds on to this table's grenade settings, so replacing Current later does
        // not alter what it builds.
        templates.Register(ThrownGrenadeName, () => ThrownGrenade(table.grenade));
        SurfaceEffects.Of(engine).table = SurfaceRules(templates, table.hitEffects);
    }

    static GameObject ThrownGrenade(GrenadeSettings s)
    {
        var go = new GameObject(ThrownGrenadeName) { layer = Layers.Debris };
        go.AddComponent<SphereCollider>().radius = GrenadeRadius;
        var body = go.AddComponent<Rigidbody>();
        body.mass = s.mass;
        body.angularDrag = 0.5f;
        // At the default 16 metres a second the 0.1 metre ball covers about 0.27 metres in a
        // sixtieth of a second, enough to step through a thin wall if only its end positions were
        // tested.
        body.collisionDetectionMode = CollisionDetectionMode.Continuous;
        var look = GameObject.Create("grenadeAlone", go.transform);
        look.layer = Layers.Debris;
        var r = look.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Sphere;
        r.size = new Vector3(GrenadeRadius * 2f);
        r.color = GrenadeColor;
        var thrown = go.AddComponent<QN_GrenadeThrow>();
        thrown.throwPower = s.throwSpeed;
        thrown.explosionTime = s.fuse;
        // Looked up as the factory runs, so the explosion template has to be registered by then.
        thrown.explosionObj = Engine.Current.Templates.Get(CombatTemplates.GrenadeExplosionName);
        thrown.grenadeAlone = look;
        thrown.bounceSound = GameSounds.Get(BounceSound);
        return go;
    }

    // The kit's rules with the game's effects: a hit effect that plays the hit's sound for
    // bullets on every surface, and a self-removing puff for blasts.
    static SurfaceEffectTable SurfaceRules(TemplateRegistry templates, HitEffectSettings s)
    {
        var kit = SurfaceEffectTable.CreateDefault();
        // Starts empty, so only the pairs set below are carried over from the kit.
        var rules = new SurfaceEffectTable();
        var bullet = ImpactEvent.Bullet;
        foreach (var surface in HardSurfaces.Concat(SoftSurfaces).Append(SurfaceTypes.Flesh))
        {
            // A surface the kit has no bullet rule for is left out, since its colour and size
            // would have no source.
            if (kit.Find(bullet, surface) is not { } rule) continue;
            var sounds = surface == SurfaceTypes.Flesh ? s.fleshSounds : SoftSurfaces.Contains(surface) ? [] : s.wallSounds;
            var kind = surface == SurfaceTypes.Flesh ? EffectKind.Blood : EffectKind.ImpactPuff;
            var name = HitEffectPrefix + surface;
            // A template already registered under this name is reused as it was made, so running
            // Register again does not register it twice.
            var template = templates.TryGet(name, out var t) ? t : templates.Register(name, () => HitFx(name, kind, rule, sounds, s.lifeTime));
            // The rule's own sound is emptied because HitEffect plays the hit's sound; keeping
            // both would sound it twice.
            rules.Set(bullet.name, surface, rule with { effect = template, sound = "" });
        }
        var blast = ImpactEvent.Explosion;
        if (kit.Find(blast, SurfaceTypes.Default) is { } blastRule)
        {
            var puff = templates.TryGet(BlastPuffName, out var p) ? p : templates.Register(BlastPuffName, () => BlastPuff(blastRule));
            // Only the effect is replaced here, so the blast keeps the kit rule's sound and other
            // values.
            rules.Set(blast.name, SurfaceTypes.Default, blastRule with { effect = puff });
        }
        return rules;
    }

    static GameObject HitFx(string name, EffectKind kind, SurfaceEffect rule, List<string> sounds, float lifeTime)
    {
        var go = new GameObject(name) { layer = Layers.Debris };
        // Dividing by the kit's default size turns a size into a scale: a puff of 0.24 gives 0.24
        // / 0.12 = 2.
        Emitter(go, kind, rule.puffColor, rule.puffSize / DefaultPuffSize);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = false;
        source.spatialBlend = 1f;
        source.minDistance = 2f;
        source.maxDistance = 40f;
        var hit = go.AddComponent<HitEffect>();
        hit.m_HitEffectLifeTime = lifeTime;
        // A name that yields no clip is skipped, so the list may stay empty, as it does for dirt
        // and snow.
        foreach (var sound in sounds)
            if (GameSounds.Get(sound) is { } clip) hit.m_HitSounds.Add(clip);
        return go;
    }

    static GameObject BlastPuff(SurfaceEffect rule)
    {
        var go = new GameObject(BlastPuffName) { layer = Layers.Debris };
        Emitter(go, EffectKind.ImpactPuff, rule.puffColor, rule.puffSize);
        go.AddComponent<QN_SurfaceFXDestroy>();
        return go;
    }

    // The kit turns an effect to face along the surface's normal; an emitter throws along its up axis.
    static void Emitter(GameObject go, EffectKind kind, Color tint, float scale)
    {
        var look = GameObject.Create("Look", go.transform);
        look.layer = Layers.Debris;
        // The quarter turn brings the child's up axis onto the root's forward axis. It sits on a
        // child because the kit sets the root's rotation at each hit and would overwrite it there.
        look.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        var emitter = look.AddComponent<EffectEmitter>();
        emitter.kind = kind;
        emitter.tint = tint;
        emitter.scale = scale;
    }
}
