/*
 * Holds the designer settings for what weapons do beyond their basic tuning, and checks them as
 * they are loaded. Load reads the JSON file, compares its weapon, sound, clip and call names with
 * the names the game knows, reports each mismatch to the loader and then publishes the result as
 * Current. Weapon setup and template registration both read Current, so Load has to run before
 * them or they work from the field defaults. A reset of static state puts a table of defaults
 * back.
 */
using Skirmish.Game.Boot;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Content;
using Skirmish.Platform.FirstPerson;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>A call made by a weapon clip at a moment of it (a sound, the throw, a zoom hook).</summary>
public sealed class WeaponClipEvent
{
    /// <summary>
    /// Must match a WeaponClips role exactly, case included. If the weapon has no such clip, as
    /// with reload on a weapon without a reloader, the event is dropped when the weapon is set up.
    /// </summary>
    [ContentRequired, ContentDesc("The clip: draw, shoot or reload, or one of the weapon's own (reload_unsil, add_silencer, leftShoot...)")]
    public string clip = "";
    /// <summary>
    /// A fraction keeps its place when the clip length changes: 0.5 of a 1.1 second silencer clip
    /// falls at 0.55 seconds.
    /// </summary>
    [ContentRange(0, 1), ContentDesc("When in the clip, as a fraction of its length")]
    public float at;
    /// <summary>
    /// Checked against the pooled operations of all the weapon components, not just those this
    /// weapon carries.
    /// </summary>
    [ContentRequired, ContentDesc("The operation called on the weapon (Play_AK47_clipout, OnThrowNow, CanZoom...)")]
    public string call = "";
}

/// <summary>What one weapon does beyond its tuning: the calls of its clips and whether a shot shakes the view.</summary>
public sealed class WeaponBehaviour
{
    [ContentRequired, ContentDesc("The kit weapon's name (\"02AK47\")")]
    public string weapon = "";
    /// <summary>
    /// Weapon setup adds the shake component and puts its call at the very start of the shoot clip,
    /// so the events list need not repeat it.
    /// </summary>
    [ContentDesc("A heavy weapon: its fire clip shakes the player's view")]
    public bool heavy;
    public List<WeaponClipEvent> events = [];
}

/// <summary>
/// Two places share these values: the weapon in the hand takes fireLock, while the thrown grenade's
/// template takes the speed, fuse and mass.
/// </summary>
public sealed class GrenadeSettings
{
    [ContentDesc("The kit weapon of the grenade in hand")]
    public string weapon = "11Grenade";
    [ContentRange(1, 60), ContentDesc("Metres per second the grenade leaves the hand at")]
    public float throwSpeed = 16f;
    [ContentRange(0.1, 30), ContentDesc("Seconds from the throw to the blast")]
    public float fuse = 3f;
    [ContentRange(0, 10), ContentDesc("Seconds the fire control stays dead after a throw, so a second throw cannot start during one")]
    public float fireLock = 2.9f;
    [ContentRange(0.05, 10), ContentDesc("Mass of the thrown grenade in kilograms")]
    public float mass = 0.4f;
}

/// <summary>
/// Applied to the one weapon name given here. The sound names are turned into clips while the
/// weapon is set up, so later edits do not reach a weapon already built.
/// </summary>
public sealed class SilencerSettings
{
    [ContentDesc("The kit weapon that takes the silencer")]
    public string weapon = "03M4A1";
    public string silencedFireSound = SoundNames.ShotSilenced;
    public string unsilencedFireSound = SoundNames.ShotRifle;
    [ContentRange(0.1, 5), ContentDesc("Seconds of the clips that screw the silencer on and off")]
    public float silencerClipLength = 1.1f;
}

public sealed class HitEffectSettings
{
    [ContentRange(0.1, 10), ContentDesc("Seconds a bullet's hit effect lasts before it goes back to its pool")]
    public float lifeTime = 1.2f;
    [ContentDesc("The sounds of a bullet striking a hard surface, one drawn at random")]
    public List<string> wallSounds = [SoundNames.HitWall];
    [ContentDesc("The sounds of a bullet striking a body")]
    public List<string> fleshSounds = [SoundNames.HitFlesh];
}

/// <summary>
/// The weapons' own behaviour, stored as content/tables/weapon_behaviour.json: the grenade, the
/// silencer, the pair of pistols, the muzzle flash, the hit effects and every weapon's clip calls.
/// </summary>
public sealed class WeaponBehaviourTable
{
    public const string ContentFile = "tables/weapon_behaviour.json";

    public GrenadeSettings grenade = new();
    public SilencerSettings silencer = new();
    [ContentDesc("The kit weapon of the pair of pistols")]
    public string doubleDeagle = "01DoubleDeagle";
    /// <summary>
    /// At the default, 0.075 x 60 is 4.5 alpha a second, so a flash starting at alpha 1 is gone
    /// after about 14 frames, or 0.22 seconds.
    /// </summary>
    [ContentRange(0.001, 1), ContentDesc("Alpha a muzzle flash loses per frame at 60 frames a second")]
    public float muzzleFlashFadeSpeed = 0.075f;
    [ContentRange(0, 5), ContentDesc("How hard a heavy weapon's shot shakes the view (metres of push back)")]
    public float heavyShake = 0.12f;
    public HitEffectSettings hitEffects = new();
    public List<WeaponBehaviour> weapons = [];

    public static WeaponBehaviourTable Current { get; private set; } = new();

    /// <summary>
    /// A reset swaps in a new object instead of clearing the old one, so code that kept a reference
    /// still sees the earlier values.
    /// </summary>
    static WeaponBehaviourTable() => StaticState.OnReset(() => Current = new WeaponBehaviourTable());

    /// <summary>
    /// Returns the first entry with exactly this name, so a later duplicate has no effect. Null
    /// means the weapon has no entry; weapon setup then treats it as not heavy and without events.
    /// </summary>
    public WeaponBehaviour? Find(string weaponName) => weapons.Find(w => w.weapon == weaponName);

    /// <summary>Loads and checks the table against the weapon table; faults name the file and place.</summary>
    public static WeaponBehaviourTable Load(ContentLoader loader, WeaponTable kitWeapons)
    {
        // When the loader returns null the defaults stand in, and they go through the same checks
        // below.
        var table = loader.Load<WeaponBehaviourTable>(ContentFile) ?? new WeaponBehaviourTable();
        var known = kitWeapons.weapons.Select(w => w.name).ToHashSet(StringComparer.Ordinal);
        void Weapon(string name, string at)
        {
            // With no known weapons the check is skipped, as otherwise every name would be
            // reported.
            if (known.Count > 0 && !known.Contains(name)) loader.AddError(ContentFile, at, $"no weapon named '{name}' in {WeaponTable.ContentFile}");
        }
        void Sound(string name, string at)
        {
            // An empty name passes unreported; any other must be in SoundNames.All.
            if (!string.IsNullOrEmpty(name) && !SoundNames.All.Contains(name)) loader.AddError(ContentFile, at, $"no sound named '{name}'");
        }
        Weapon(table.grenade.weapon, "$.grenade.weapon");
        Weapon(table.silencer.weapon, "$.silencer.weapon");
        Weapon(table.doubleDeagle, "$.doubleDeagle");
        Sound(table.silencer.silencedFireSound, "$.silencer.silencedFireSound");
        Sound(table.silencer.unsilencedFireSound, "$.silencer.unsilencedFireSound");
        for (var i = 0; i < table.hitEffects.wallSounds.Count; i++) Sound(table.hitEffects.wallSounds[i], $"$.hitEffects.wallSounds[{i}]");
        for (var i = 0; i < table.hitEffects.fleshSounds.Count; i++) Sound(table.hitEffects.fleshSounds[i], $"$.hitEffects.fleshSounds[{i}]");
        // The indexes go into the reported path, so a bad call in the third event of the first
        // weapon is reported at $.weapons[0].events[2].call.
        for (var i = 0; i < table.weapons.Count; i++)
        {
            var w = table.weapons[i];
            Weapon(w.weapon, $"$.weapons[{i}].weapon");
            for (var e = 0; e < w.events.Count; e++)
            {
                var ev = w.events[e];
                if (!WeaponClips.IsRole(ev.clip)) loader.AddError(ContentFile, $"$.weapons[{i}].events[{e}].clip", $"no clip named '{ev.clip}'");
                if (!WeaponCalls.Exists(ev.call)) loader.AddError(ContentFile, $"$.weapons[{i}].events[{e}].call", $"no weapon operation named '{ev.call}'");
            }
        }
        // Faults are only handed to the loader, so the table becomes Current even when some were
        // found.
        return Current = table;
    }
}
