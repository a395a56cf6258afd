/*
 * Holds the tuning of one weapon as plain data, with enums for how it fires, what it shoots and
 * how it looks. WeaponTable.Load fills a list of these from the content table, reports duplicate
 * names and field pairs that contradict each other, and then drops entries whose name or bank type
 * is empty. Initial values stand in for whatever an entry leaves out, so changing one retunes the
 * weapons that rely on it.
 */
using Skirmish.Platform.Content;

namespace Skirmish.Platform.FirstPerson;

public enum FireMode
{
    /// <summary>One shot per pull of the trigger.</summary>
    Semi,
    /// <summary>Fires at its rate while the trigger is held.</summary>
    Auto,
    /// <summary>A few shots per pull (<see cref="WeaponTuning.burstCount"/>).</summary>
    Burst,
}

/// <summary>What a shot leaves the muzzle as.</summary>
public enum ProjectileKind
{
    /// <summary>A fast bullet (one per pellet).</summary>
    Bullet,
    /// <summary>A slower missile that bursts where it hits.</summary>
    Rocket,
    /// <summary>Nothing flies: the fire clip's events do the work (a grenade throw).</summary>
    None,
}

/// <summary>The first-person model a weapon is drawn with.</summary>
public enum WeaponLook { Deagle, DoubleDeagle, AK47, M4A1, MAC10, P90, AUG, Bazooka, M3, Famas, AWP, Grenade }

/// <summary>One weapon's tuning, as the designer sets it in the weapon table.</summary>
public sealed class WeaponTuning
{
    /// <summary>
    /// WeaponTable.Find matches this exactly, case included, and returns the first match, so a
    /// later duplicate stays in the list but is not found by name.
    /// </summary>
    [ContentRequired, ContentDesc("The kit weapon's name, by which the game wields it (\"02AK47\")")]
    public string name = "";
    [ContentRequired, ContentDesc("The magazine type, shared by every weapon that loads the same bank (\"AK47\")")]
    public string bankType = "";
    /// <summary>
    /// Read it through UnitTypeName, which applies the fallback for an empty value.
    /// </summary>
    [ContentDesc("The reserve cartridge type; empty means the bank type followed by \"_Bullet\"")]
    public string unitType = "";
    [ContentRange(0, 99), ContentDesc("The item id the magazine is given and taken under")]
    public int itemId;
    [ContentRange(0, 100000), ContentDesc("Cartridges a full magazine holds; 0 holds any number (grenades in hand)")]
    public int clip = 30;
    /// <summary>
    /// With no initial value this starts as the enum's first member, Deagle, so reordering
    /// WeaponLook changes the default look.
    /// </summary>
    public WeaponLook model;
    public FireMode fireMode = FireMode.Auto;
    [ContentRange(1, 10), ContentDesc("Shots per pull in burst mode")]
    public int burstCount = 3;
    [ContentRange(0, 10000), ContentDesc("Damage of one bullet (of one pellet for a shotgun) up to the fall-off distance")]
    public float damage = 20f;
    /// <summary>
    /// The default of 0.1 gives ten shots a second.
    /// </summary>
    [ContentRange(0.01, 10), ContentDesc("Seconds between shots")]
    public float fireInterval = 0.1f;
    [ContentRange(0, 30), ContentDesc("Seconds a reload takes")]
    public float reloadTime = 2f;
    [ContentRange(0, 5), ContentDesc("Seconds to draw the weapon before it can fire")]
    public float wieldTime = 0.5f;
    [ContentRange(0, 45), ContentDesc("Degrees a shot may stray from the crosshair")]
    public float spread = 1f;
    [ContentRange(0, 45), ContentDesc("Degrees a shot may stray while zoomed")]
    public float zoomSpread = 0.5f;
    [ContentRange(1, 32), ContentDesc("Bullets per shot (shotgun pellets)")]
    public int pellets = 1;
    [ContentRange(1, 5000), ContentDesc("Metres a bullet flies before it is gone")]
    public float range = 200f;
    /// <summary>
    /// WeaponTable.Load reports an error when this exceeds range. The default counts too: a weapon
    /// that sets range to 50 and omits this is compared as 100 &gt; 50 and reported.
    /// </summary>
    [ContentRange(0, 5000), ContentDesc("Metres after which damage falls, down to a third at the full range")]
    public float falloffStart = 100f;
    [ContentRange(0, 100000), ContentDesc("Push given to what a bullet hits")]
    public float force = 300f;
    public ProjectileKind projectile = ProjectileKind.Bullet;
    [ContentRange(1, 5000), ContentDesc("Metres per second")]
    public float projectileSpeed = 600f;
    [ContentDesc("The surface-effect event of this weapon's hits")]
    public string impactEvent = "Bullet";
    [ContentRange(1, 179), ContentDesc("Field of view in degrees when zooming in")]
    public int zoomFieldOfView = 60;
    /// <summary>
    /// Must not exceed zoomFieldOfView, or WeaponTable.Load reports it. Lowering only
    /// zoomFieldOfView to 40 leaves this at 60 and triggers that error, so set both together.
    /// </summary>
    [ContentRange(1, 179), ContentDesc("Narrowest field of view of a sniper zoom, in degrees")]
    public int minZoomFieldOfView = 60;
    [ContentDesc("Zooms through a scope overlay (the weapon model is hidden)")]
    public bool sniper;
    public bool showZoomButton;
    [ContentRange(0.1, 5), ContentDesc("How far the crosshair spreads when shooting or running")]
    public float crosshairMultiplier = 1.25f;
    [ContentRange(-1, 1), ContentDesc("Camera push per shot, in metres (negative pushes back)")]
    public float cameraShake = -0.02f;
    [ContentRange(0, 20), ContentDesc("Degrees the view kicks up per shot")]
    public float recoil = 1f;
    public string fireSound = "";
    public string reloadSound = "";
    public string dryFireSound = "";
    public string wieldSound = "";

    /// <summary>
    /// Worked out on each read, so it follows later changes to either field: bank type "AK47" with
    /// no unit type gives "AK47_Bullet".
    /// </summary>
    public string UnitTypeName => string.IsNullOrEmpty(unitType) ? bankType + "_Bullet" : unitType;
}
