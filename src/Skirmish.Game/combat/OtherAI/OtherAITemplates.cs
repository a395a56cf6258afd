/*
 * Registers five named templates with the engine and builds the object tree for each. Register
 * makes the flash and the round first, since the turret and the gunner are built around the
 * templates it gets back for those two. The skull, turret and gunner share one layout: health on
 * the root, colliders on child objects, and a relay on each collider's object pointing back to the
 * root. Shooter wires up the two that fire, and Shape makes the coloured parts, which only draw
 * and take no hits.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>
/// The other AI as scenes place them: the melee skull, the sentry turret and its round, and the
/// scene-bound gunner. Each is built from plain shapes; its hit boxes relay to its health.
/// </summary>
public static class OtherAITemplates
{
    /// <summary>
    /// The first five names serve both as the key a template is registered under and as the name of
    /// its root object.
    /// </summary>
    public const string Skull = "SkullMonster";
    public const string Turret = "SentryTurret";
    public const string TurretRound = "TurretRound";
    public const string Gunner = "SceneGunner";
    public const string MuzzleFlash = "AIMuzzleFlash";
    public const string HeadName = "Head";
    public const string JawName = "Jaw";

    public const int SkullHealth = 60;
    /// <summary>
    /// Damage of one blow. The attack clip lasts 1.2 s and lands one blow a pass, so a player who
    /// stays in reach loses 10 health every 1.2 s.
    /// </summary>
    public const int SkullBite = 10;
    /// <summary>
    /// Seconds the skull stands at a patrol node before it sets off for the next.
    /// </summary>
    public const float SkullSearchDelay = 1.5f;
    public const int TurretHealth = 150;
    /// <summary>
    /// Degrees a round may turn aside to either side, so the turret's shots fall within a fan of 3
    /// degrees.
    /// </summary>
    public const float TurretSpread = 1.5f;
    public const int GunnerHealth = 80;
    public const float GunnerSpread = 2f;
    public const float GunnerFiringRate = 0.2f;
    public const float RoundDamage = 4f;
    public const float RoundSpeed = 45f;
    /// <summary>Seconds a dead turret or gunner stays before it goes.</summary>
    public const float WreckSeconds = 1f;

    static readonly Color Bone = new(0.93f, 0.9f, 0.8f);
    static readonly Color Socket = new(0.08f, 0.05f, 0.05f);
    static readonly Color Ember = new(1f, 0.25f, 0.1f);
    static readonly Color Olive = new(0.36f, 0.4f, 0.28f);
    static readonly Color Gunmetal = new(0.2f, 0.21f, 0.23f);
    static readonly Color Tracer = new(1f, 0.7f, 0.25f);

    /// <summary>
    /// The order matters: the turret and gunner builders capture the round and flash templates, so
    /// both must exist before those two are registered.
    /// </summary>
    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        var flash = templates.Register(MuzzleFlash, BuildFlash);
        var round = templates.Register(TurretRound, BuildRound);
        templates.Register(Skull, BuildSkull);
        templates.Register(Turret, () => BuildTurret(round, flash));
        templates.Register(Gunner, () => BuildGunner(round, flash));
    }

    /// <summary>
    /// The agent, animator and health all go on the root because SkullAI looks them up with
    /// GetComponent on its own object.
    /// </summary>
    static GameObject BuildSkull()
    {
        var root = new GameObject(Skull);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.4f;
        agent.height = 1.6f;
        // Only a starting value: SkullAI sets the speed again whenever it begins a patrol leg or
        // chases.
        agent.speed = 1.5f;
        root.AddComponent<Animator>().controller = OtherAIControllers.Skull;
        // SkullAI.OnDie schedules the skull's removal itself, so this mode differs from the
        // DelayDestroy of the turret and gunner.
        var health = Health(root, SkullHealth, QN_DamageHandler.DestroyMode.DestroyWhenGameOver);
        // SkullAI.OnDamage plays the hit sound, so the handler is given none of its own.
        health.damageAudios = [];
        var skull = root.AddComponent<SkullAI>();
        // Replaces the default mask, so that map geometry alone blocks the skull's sight line in
        // Find.
        skull.CharacterCollisionLayer = Layers.Mask(Layers.MapMod);
        skull.attackDamage = SkullBite;
        skull.searchDelay = SkullSearchDelay;
        skull.DamagedAudio = GameSounds.Get(SoundNames.ZombieGrowl);
        skull.DieAudio = GameSounds.Get(SoundNames.Death2);

        var head = GameObject.Create(HeadName, root.transform);
        head.transform.localPosition = new Vector3(0f, SkullLook.HoverHeight, 0f);
        Shape(head, "Cranium", PrimitiveShape.Sphere, new(0f, 0.05f, -0.02f), new(0.7f, 0.72f, 0.8f), Bone);
        Shape(head, "Brow", PrimitiveShape.Box, new(0f, 0.06f, 0.3f), new(0.5f, 0.1f, 0.12f), Bone);
        // Mirrors the paired features: side is -1 then 1, which puts the eye sockets at x -0.14
        // and 0.14.
        foreach (var side in new[] { -1f, 1f })
        {
            Shape(head, "EyeSocket", PrimitiveShape.Sphere, new(side * 0.14f, -0.02f, 0.31f), new(0.19f, 0.17f, 0.12f), Socket);
            Shape(head, "Ember", PrimitiveShape.Sphere, new(side * 0.14f, -0.02f, 0.385f), new(0.07f, 0.07f, 0.03f), Ember);
            Shape(head, "Cheek", PrimitiveShape.Box, new(side * 0.2f, -0.14f, 0.22f), new(0.12f, 0.12f, 0.2f), Bone);
        }
        Shape(head, "Nose", PrimitiveShape.Box, new(0f, -0.12f, 0.36f), new(0.07f, 0.09f, 0.04f), Socket);
        Shape(head, "UpperTeeth", PrimitiveShape.Box, new(0f, -0.23f, 0.3f), new(0.3f, 0.06f, 0.06f), Color.white);
        // A child of the head, so it follows the head and can still be moved by itself.
        var jaw = GameObject.Create(JawName, head.transform);
        jaw.transform.localPosition = new Vector3(0f, -0.24f, 0.05f);
        Shape(jaw, "Mandible", PrimitiveShape.Box, new(0f, -0.05f, 0.12f), new(0.4f, 0.09f, 0.34f), Bone);
        Shape(jaw, "LowerTeeth", PrimitiveShape.Box, new(0f, 0.01f, 0.25f), new(0.28f, 0.05f, 0.05f), Color.white);
        // A trail of vertebrae under it, fading toward the ground.
        for (var i = 0; i < 3; i++)
            Shape(root, "Vertebra", PrimitiveShape.Sphere, new(0f, 0.82f - i * 0.24f, -0.1f), new Vector3(0.2f - i * 0.04f), Bone);
        var look = root.AddComponent<SkullLook>();
        look.skull = skull;
        look.head = head.transform;
        look.jaw = jaw.transform;

        // The radius of 0.42 encloses the cranium, whose largest half-extent is 0.4. The vertebrae
        // below get no collider.
        var box = head.AddComponent<SphereCollider>();
        box.radius = 0.42f;
        Relay(head, root);
        return root;
    }

    /// <summary>
    /// Health sits on the root, while the shooter and the turret logic share the head.
    /// QN_SimpleAITurret rotates its own transform, so the head swings and the foot and post stay
    /// still; it finds the shooter beside it and the health through its parents.
    /// </summary>
    static GameObject BuildTurret(Template round, Template flash)
    {
        var root = new GameObject(Turret);
        Health(root, TurretHealth, QN_DamageHandler.DestroyMode.DelayDestroy);
        Shape(root, "Foot", PrimitiveShape.Box, new(0f, 0.06f, 0f), new(1f, 0.12f, 1f), Gunmetal);
        // Reaches from 0.1 to 1.1, overlapping the foot's top at 0.12 and the housing's underside
        // at 1.09, so no gap shows.
        Shape(root, "Post", PrimitiveShape.Cylinder, new(0f, 0.6f, 0f), new(0.28f, 1f, 0.28f), Gunmetal);
        var head = GameObject.Create(HeadName, root.transform);
        head.transform.localPosition = new Vector3(0f, 1.3f, 0f);
        Shape(head, "Housing", PrimitiveShape.Box, new(0f, 0f, 0f), new(0.62f, 0.42f, 0.7f), Olive);
        Shape(head, "Sensor", PrimitiveShape.Sphere, new(0.18f, 0.16f, 0.36f), new Vector3(0.1f), Ember);
        foreach (var side in new[] { -0.1f, 0.1f })
        {
            var barrel = Shape(head, "Barrel", PrimitiveShape.Cylinder, new(side, -0.03f, 0.6f), new(0.07f, 0.55f, 0.07f), Gunmetal);
            // A cylinder's length runs along y; a quarter turn about x lays it along the head's
            // facing.
            barrel.transform.localRotation = MathX.Euler(90f, 0f, 0f);
        }
        var muzzle = GameObject.Create("Muzzle", head.transform);
        // Level with the barrels and midway between them. They end at 0.6 + 0.275 = 0.875, so
        // rounds start just ahead of them; Scan also begins its sight line here, which has to lie
        // clear of the hit box.
        muzzle.transform.localPosition = new Vector3(0f, -0.03f, 0.95f);
        // The turret calls TryFire on each frame it is nearly facing its target, so the 0.3 s rate
        // is what spaces its shots.
        var shooter = Shooter(head, round, flash, muzzle.transform, TurretSpread, 0.3f);
        shooter.FireAudio = GameSounds.Get(SoundNames.ShotSmg);
        head.AddComponent<QN_SimpleAITurret>();

        // Hangs from the root, not the head, so it does not swing with the aim. It covers heights
        // 0 to 1.6, enough for the housing's top at 1.51.
        var hitBox = GameObject.Create("HitBox", root.transform);
        hitBox.transform.localPosition = new Vector3(0f, 0.8f, 0f);
        hitBox.AddComponent<BoxCollider>().size = new Vector3(0.7f, 1.6f, 0.7f);
        Relay(hitBox, root);
        return root;
    }

    /// <summary>
    /// The gunner has no target search: its animation clips decide when it fires, and its rounds go
    /// wherever the body faces.
    /// </summary>
    static GameObject BuildGunner(Template round, Template flash)
    {
        var root = new GameObject(Gunner);
        Health(root, GunnerHealth, QN_DamageHandler.DestroyMode.DelayDestroy);
        var rig = CharacterBuilder.Build(root.transform, CharacterLook.Terrorist, OtherAIControllers.Gunner, "Body");
        var gun = SoldierGuns.Ak47(rig.weaponSocket!);
        var body = rig.gameObject;
        // The gun's muzzle gives only the point where a round starts; the direction comes from the
        // body, because the shooter uses its own rotation.
        var shooter = Shooter(body, round, flash, SoldierGuns.MuzzleOf(gun), GunnerSpread, GunnerFiringRate);
        shooter.FireAudio = GameSounds.Get(SoundNames.ShotRifle);
        // Receives the clips' StandFire and CrouchFire events, and checks the health on the root
        // above it before each shot.
        body.AddComponent<QN_FireForAni>().shooter = shooter;
        // Sandbags in front: it holds its post.
        for (var i = -1; i <= 1; i++)
            Shape(root, "Sandbag", PrimitiveShape.Capsule, new(i * 0.45f, 0.2f, 0.75f), new(0.3f, 0.5f, 0.3f), new Color(0.62f, 0.55f, 0.4f))
                .transform.localRotation = MathX.Euler(0f, 0f, 90f);

        // Spans heights 0 to 1.8 and belongs to the root, so it keeps its size while the body
        // crouches.
        var hitBox = GameObject.Create("HitBox", root.transform);
        var capsule = hitBox.AddComponent<CapsuleCollider>();
        capsule.radius = 0.35f;
        capsule.height = 1.8f;
        capsule.center = new Vector3(0f, 0.9f, 0f);
        Relay(hitBox, root);
        return root;
    }

    /// <summary>
    /// One muzzle transform serves as both the rounds' starting point and the flash's parent.
    /// Settings not named here keep the shooter's defaults: one projectile a shot, with spread on.
    /// </summary>
    static QN_AIShooter Shooter(GameObject on, Template round, Template flash, Transform muzzle, float spread, float rate)
    {
        var shooter = on.AddComponent<QN_AIShooter>();
        shooter.ProjectilePrefab = round;
        shooter.ProjectileTransform = muzzle;
        shooter.MuzzleTransform = muzzle;
        shooter.MuzzleFlashPrefab = flash;
        shooter.ProjectileSpread = spread;
        shooter.ProjectileFiringRate = rate;
        return shooter;
    }

    static GameObject BuildRound()
    {
        var go = new GameObject(TurretRound) { layer = Layers.IgnoreRaycast };
        var bullet = go.AddComponent<QN_Bullet>();
        bullet.myHitScanType = QN_Bullet.HitScanType.BulletFly;
        bullet.damage = RoundDamage;
        bullet.speed = RoundSpeed;
        bullet.maxLifeTime = 2f;
        bullet.ImpactEvent = ImpactEvent.Bullet;
        go.AddComponent<AIProjectile>();
        Shape(go, "Glow", PrimitiveShape.Sphere, Vector3.Zero, new Vector3(0.1f), Tracer);
        // Centred 0.3 behind the round and 0.6 long, so once laid along the flight it trails from
        // the glow backwards.
        Shape(go, "Streak", PrimitiveShape.Capsule, new(0f, 0f, -0.3f), new(0.04f, 0.6f, 0.04f), Tracer with { a = 0.6f })
            .transform.localRotation = MathX.Euler(90f, 0f, 0f);
        return go;
    }

    static GameObject BuildFlash()
    {
        var go = new GameObject(MuzzleFlash);
        // Pushed forward so that most of it shows ahead of the muzzle: it spans -0.04 to 0.2 along
        // the facing.
        Shape(go, "Core", PrimitiveShape.Sphere, new(0f, 0f, 0.08f), new(0.14f, 0.14f, 0.24f), new Color(1f, 0.85f, 0.4f, 0.9f));
        go.AddComponent<Platform.FirstPerson.MuzzleFlash>();
        return go;
    }

    /// <summary>
    /// Starts the object at full health. Equal minimum and maximum delays make the removal time
    /// fixed instead of random.
    /// </summary>
    static QN_DamageHandler Health(GameObject root, int max, QN_DamageHandler.DestroyMode mode)
    {
        var health = root.AddComponent<QN_DamageHandler>();
        health.maxHealth = health.currentHealth = max;
        health.myDestroyMode = mode;
        health.minDestroyDelay = health.maxDestroyDelay = WreckSeconds;
        health.myRespawnMode = QN_DamageHandler.RespawnMode.DontRespawn;
        return health;
    }

    /// <summary>
    /// Passes hits on a collider's object to the owner, which holds the health; without it, damage
    /// to a child would not reach the root's handler.
    /// </summary>
    static void Relay(GameObject part, GameObject owner) => part.AddComponent<NewDamageTransfer>().TargetObject = owner;

    /// <summary>
    /// The size goes to the renderer and not to the transform's scale, so anything later parented
    /// to the shape is not stretched. The object is returned for callers that need to rotate it.
    /// </summary>
    static GameObject Shape(GameObject parent, string name, PrimitiveShape shape, Vector3 at, Vector3 size, Color color)
    {
        var go = GameObject.Create(name, parent.transform);
        go.transform.localPosition = at;
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = shape;
        r.size = size;
        r.color = color;
        return go;
    }
}
