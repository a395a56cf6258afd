/*
 * Registers the templates from which the player's bullet, missile and blasts are built. Register
 * takes the blast values from CombatSettings.Current and links the templates in a chain: the
 * missile refers to its blast, and each blast to its look. The registered factories do the
 * building, copying the settings onto fresh components. At run time PlayerBullet spawns the linked
 * blast where a missile hits.
 */
using Skirmish.Game.Boot;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>The player's projectiles, the blasts they and the grenades leave, and the blasts' looks.</summary>
public static class CombatTemplates
{
    public const string PlayerBulletName = "PlayerBullet";
    public const string PlayerMissileName = "PlayerMissile";
    public const string MissileExplosionName = "MissileExplosion";
    public const string GrenadeExplosionName = "GrenadeExplosion";
    const string FxSuffix = "FX";
    /// <summary>Seconds a blast's look waits before going back to its pool.</summary>
    const float FxSeconds = 2f;

    /// <summary>
    /// Call after CombatSettings.Load. The blast settings objects are captured here, so a later
    /// Load, which replaces Current, does not reach blasts registered earlier.
    /// </summary>
    public static void Register(Engine engine)
    {
        var settings = CombatSettings.Current;
        var templates = engine.Templates;
        // Comes before the missile's registration because that factory captures the returned
        // template. The grenade blast's template is not needed here, so its result is dropped.
        var missileBlast = RegisterBlast(templates, MissileExplosionName, settings.missileExplosion);
        RegisterBlast(templates, GrenadeExplosionName, settings.grenadeExplosion);
        templates.Register(PlayerBulletName, () => Projectile(PlayerBulletName, PlayerBullet.BulletType.Bullet, null));
        templates.Register(PlayerMissileName, () => Projectile(PlayerMissileName, PlayerBullet.BulletType.Missal, missileBlast));
    }

    /// <summary>
    /// Registers two templates, for example MissileExplosion and MissileExplosionFX, and returns
    /// the blast's. The look goes first because the blast's factory captures it.
    /// </summary>
    static Template RegisterBlast(TemplateRegistry templates, string name, BlastSettings s)
    {
        var fx = templates.Register(name + FxSuffix, () =>
        {
            var go = new GameObject(name + FxSuffix) { layer = Layers.IgnoreRaycast };
            // BlastFx doubles this value for the scorch: an effectScale of 1 gives a fireball of
            // scale 1 and a scorch of 2.
            go.AddComponent<BlastFx>().scale = s.effectScale;
            go.AddComponent<MyPooledObjDespawn>().m_Delay = FxSeconds;
            return go;
        });
        return templates.Register(name, () =>
        {
            var go = new GameObject(name) { layer = Layers.IgnoreRaycast };
            var source = go.AddComponent<AudioSource>();
            source.playOnAwake = false;
            source.spatialBlend = 1f;
            source.minDistance = 3f;
            source.maxDistance = 60f;
            var blast = go.AddComponent<QN_Explosion>();
            blast.radius = s.radius;
            blast.damage = s.damage;
            blast.force = s.force;
            blast.allowMultiDamage = s.allowMultiDamage;
            blast.cameraShake = s.cameraShake;
            blast.explosionSound = GameSounds.Get(s.sound);
            blast.soundMinPitch = s.soundMinPitch;
            blast.soundMaxPitch = s.soundMaxPitch;
            blast.FXPrefabs.Add(fx);
            return go;
        });
    }

    /// <summary>
    /// Reads Current when the factory runs, not at registration, so a projectile built after
    /// another Load gets the newer lifetime and unpin.
    /// </summary>
    static GameObject Projectile(string name, PlayerBullet.BulletType type, Template? blast)
    {
        var settings = CombatSettings.Current;
        var go = new GameObject(name) { layer = Layers.IgnoreRaycast };
        var bullet = go.AddComponent<PlayerBullet>();
        bullet.CurrentBulletType = type;
        // Null for the plain bullet, which does not reach the code that spawns a blast; the type
        // set above decides that on a hit.
        bullet.explosionObj = blast;
        // Lifetime and unpin are set here because PlayerBullet.Launch leaves them alone; it
        // overwrites damage, force, speed and mask with the weapon's values for the shot.
        bullet.maxLifeTime = settings.bulletLifeTime;
        bullet.unpin = settings.bulletUnpin;

        KitTemplates.AddProjectileLook(go, tracer: type == PlayerBullet.BulletType.Bullet);
        return go;
    }
}
