/*
 * Holds the tunable numbers and sound names of the player's combat and keeps one set of them as
 * process-wide state. Load reads the JSON table through the content loader, checks it, and puts
 * the result in Current. CombatTemplates reads Current when it registers and builds projectiles
 * and blasts, so Load has to run before that for the table's values to count. Until a load, and
 * again after StaticState.ResetAll, Current holds the defaults written in the field initializers.
 */
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Content;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>One blast's designer values (a Bazooka missile's, a grenade's).</summary>
public sealed class BlastSettings
{
    [ContentDesc("Metres around the blast that take damage")]
    [ContentRange(0.5, 100)]
    public float radius = 15f;

    [ContentDesc("Damage within 2 m of the blast; farther it falls to nothing at the radius. The player takes 0.4 of it")]
    [ContentRange(0, 100000)]
    public float damage = 10f;

    [ContentDesc("Push given to the bodies it hurts")]
    [ContentRange(0, 100000)]
    public float force = 500f;

    [ContentDesc("Hurts a soldier once per collider in range instead of once per soldier")]
    public bool allowMultiDamage;

    [ContentDesc("How hard the blast shakes the player's view")]
    [ContentRange(0, 5)]
    public float cameraShake = 0.2f;

    [ContentDesc("The blast's sound")]
    public string sound = "Explosion";

    [ContentRange(0.05, 4)]
    public float soundMinPitch = 0.8f;

    [ContentRange(0.05, 4)]
    public float soundMaxPitch = 1.2f;

    [ContentDesc("Size of the fireball the blast shows")]
    [ContentRange(0.1, 10)]
    public float effectScale = 1f;
}

/// <summary>The player's combat values, stored as content/tables/combat.json.</summary>
public sealed class CombatSettings
{
    public const string ContentFile = "tables/combat.json";

    /// <summary>
    /// Copied to PlayerBullet.maxLifeTime when a projectile is built; the count starts again each
    /// time the projectile is enabled outside the Home scene.
    /// </summary>
    [ContentDesc("Seconds a player's bullet or missile flies before it is gone")]
    [ContentRange(0.1, 30)]
    public float bulletLifeTime = 3f;

    [ContentDesc("How strongly a player's bullet loosens the body part it hits")]
    [ContentRange(0, 100)]
    public float bulletUnpin = 3f;

    /// <summary>
    /// Only these three values differ from the BlastSettings defaults; the rest, such as the pitch
    /// span of 0.8 to 1.2, come from that class.
    /// </summary>
    [ContentDesc("The blast a Bazooka missile leaves where it hits")]
    public BlastSettings missileExplosion = new() { radius = 8f, damage = 150f, force = 800f };

    [ContentDesc("The blast of a thrown grenade")]
    public BlastSettings grenadeExplosion = new() { radius = 9f, damage = 130f, force = 700f };

    [ContentDesc("The sound of ammunition being picked up (the ammunition rewards)")]
    public string pickupSound = "Reload_MagIn";

    [ContentDesc("The player's health at the start of a level")]
    [ContentRange(1, 100000)]
    public int playerHealth = 100;

    /// <summary>The settings of the last load (defaults before any).</summary>
    public static CombatSettings Current { get; private set; } = new();

    /// <summary>
    /// Runs once, before the first use of Current or Load, so the reset is registered before a
    /// loaded table can replace the defaults.
    /// </summary>
    static CombatSettings() => StaticState.OnReset(() => Current = new CombatSettings());

    /// <summary>
    /// A failed check adds an error to the loader but does not stop the load: the settings still
    /// become Current and are returned.
    /// </summary>
    public static CombatSettings Load(ContentLoader loader)
    {
        // A null result from the loader gives a full set of defaults, so the checks below and
        // Current have an object to work on.
        var settings = loader.Load<CombatSettings>(ContentFile) ?? new CombatSettings();
        // Compares two fields, which a range on a single field cannot do. Equal pitches pass; a
        // minimum of 1.3 with a maximum of 1.2 is reported under the blast's own path.
        foreach (var (path, blast) in new[] { ("$.missileExplosion", settings.missileExplosion), ("$.grenadeExplosion", settings.grenadeExplosion) })
            if (blast.soundMinPitch > blast.soundMaxPitch)
                loader.AddError(ContentFile, path + ".soundMinPitch", $"{blast.soundMinPitch} is above soundMaxPitch {blast.soundMaxPitch}");
        // A null or empty name skips the check and raises no error.
        foreach (var (path, sound) in new[] { ("$.missileExplosion.sound", settings.missileExplosion.sound),
            ("$.grenadeExplosion.sound", settings.grenadeExplosion.sound), ("$.pickupSound", settings.pickupSound) })
            if (!string.IsNullOrEmpty(sound) && !SoundNames.All.Contains(sound)) loader.AddError(ContentFile, path, $"no sound named '{sound}'");
        return Current = settings;
    }
}
