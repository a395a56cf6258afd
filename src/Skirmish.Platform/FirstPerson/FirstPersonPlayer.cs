/*
 * Assembles a complete first-person player in code, with no prefab or scene data behind it. Build
 * makes the root and its components, then the damage trigger, the eyes and the weapon camera, and
 * last passes each table entry to AddWeapon. That order matters, because AddWeapon finds the
 * inventory through the handler and looks up the weapon camera by name under the handler's camera.
 * AddWeapon can also be called later for a single extra weapon, since it works only from the
 * handler and a tuning. No state is kept here between calls.
 */
using System.Numerics;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// Builds the kit's player: a root tagged "Player" on the player's layer with the character
/// controller, the event hub, controller, look, input, inventory, weapon handler and damage
/// handler; a "Trigger" capsule child with the damage relay; the eyes ("FPSCamera", the world
/// camera) and under them the weapon camera holding one weapon object per entry of the weapon
/// table, named as the table names it, with its model, clips, shooter and reloader.
/// </summary>
public static class FirstPersonPlayer
{
    public const string RootName = "Player";
    public const string CameraName = "FPSCamera";
    public const string WeaponCameraName = "WeaponCamera";
    public const string TriggerName = "Trigger";
    public const float WeaponFieldOfView = 60f;

    /// <summary>
    /// Feet is the root's own position, so child heights count up from the ground, and yaw is the
    /// only turn applied. An empty table still gives a working player, just without weapons.
    /// </summary>
    public static PlayerEventHub Build(WeaponTable table, Vector3 feet, float yaw = 0f)
    {
        var root = new GameObject(RootName) { tag = Tags.Player, layer = Layers.LocalPlayer };
        root.transform.position = feet;
        root.transform.rotation = MathX.Euler(0f, yaw, 0f);
        var cc = root.AddComponent<CharacterController>();
        cc.radius = 0.4f;
        cc.height = FirstPersonController.StandHeight;
        cc.center = FirstPersonController.StandCenter;
        cc.stepOffset = 0.35f;
        cc.skinWidth = 0.03f;

        // The hub looks up its sibling parts on demand, so it can be added before them. Its Awake
        // claims kit.player only when that is empty or dead, so a second player built beside a
        // living one does not replace it.
        var hub = root.AddComponent<PlayerEventHub>();
        root.AddComponent<PlayerInventory>();
        root.AddComponent<PlayerDamageHandler>();
        root.AddComponent<FirstPersonInput>();
        root.AddComponent<FirstPersonLook>();
        root.AddComponent<FirstPersonController>();
        var handler = root.AddComponent<WeaponHandler>();

        var trigger = GameObject.Create(TriggerName, root.transform);
        trigger.layer = Layers.LocalPlayer;
        var capsule = trigger.AddComponent<CapsuleCollider>();
        // As a trigger this capsule is refused by SurfaceEffects.CanPlaceDecal, so no bullet holes
        // stick to it. Its radius of 0.45 reaches 0.05 beyond the controller's 0.4.
        capsule.isTrigger = true;
        capsule.radius = 0.45f;
        capsule.height = 1.86f;
        capsule.center = FirstPersonController.StandCenter;
        trigger.AddComponent<DamageRelay>();

        var eyes = GameObject.Create(CameraName, root.transform);
        eyes.tag = Tags.MainCamera;
        eyes.layer = Layers.LocalPlayer;
        eyes.transform.localPosition = new Vector3(0f, 1.6f, 0f);
        var world = eyes.AddComponent<Camera>();
        // The two cameras split the layers: this one draws everything except WeaponView, and the
        // weapon camera draws only that. Changing one mask alone would show weapons twice or not
        // at all.
        world.cullingMask = ~Layers.Mask(Layers.WeaponView);
        world.nearClipPlane = 0.05f;
        world.farClipPlane = 300f;
        eyes.AddComponent<FirstPersonCamera>();
        eyes.AddComponent<AudioListener>();

        var weaponEyes = GameObject.Create(WeaponCameraName, eyes.transform);
        weaponEyes.layer = Layers.WeaponView;
        var weaponView = weaponEyes.AddComponent<Camera>();
        weaponView.cullingMask = Layers.Mask(Layers.WeaponView);
        weaponView.fieldOfView = WeaponFieldOfView;
        weaponView.nearClipPlane = 0.01f;
        weaponView.farClipPlane = 5f;
        weaponView.depth = 1f;
        weaponEyes.AddComponent<WeaponCamera>();

        foreach (var tuning in table.weapons) AddWeapon(handler, tuning);
        return hub;
    }

    /// <summary>Adds one weapon from its tuning under the weapon camera; returns it (put away).</summary>
    public static Weapon AddWeapon(WeaponHandler handler, WeaponTuning tuning)
    {
        var engine = handler.gameObject.engine;
        var kit = FirstPersonKit.Of(engine);
        // Checked before any object is created, so a missing inventory leaves no half-built weapon
        // behind.
        var inventory = handler.Inventory ?? throw new InvalidOperationException($"'{handler.name}' has no PlayerInventory");
        // Without a camera or a child of that name, the weapon hangs directly under the handler's
        // object instead.
        var parent = handler.Camera?.transform.Find(WeaponCameraName) ?? handler.transform;

        var go = GameObject.Create(tuning.name, parent);
        go.layer = Layers.WeaponView;
        var weapon = go.AddComponent<Weapon>();
        weapon.tuning = tuning;
        // Bank types are shared by name and the first declaration wins: if one weapon declares a
        // clip of 30 and a later one reuses the name with 20, both hold 30. A clip of 0 means
        // unlimited, and an empty name throws. This declares only the type; the magazine itself
        // must be given through TryGiveUnitBank with the same type and item id before
        // HasAmmoBankFor is true.
        weapon.bankType = inventory.DefineBankType(tuning.bankType, tuning.UnitTypeName, tuning.clip);
        weapon.itemId = tuning.itemId;
        weapon.wieldSound = kit.Clip(tuning.wieldSound);
        var (wield, fire, reload) = Weapon.MakeClips(tuning);
        weapon.wieldClip = wield;

        // Built before the shooter is set up, which takes its muzzle and shell points from this
        // model.
        var model = WeaponModels.Build(tuning.model, go.transform);
        go.AddComponent<WeaponViewMotion>().model = model;

        var shooter = go.AddComponent<WeaponShooter>();
        shooter.fireClip = fire;
        shooter.fireSound = kit.Clip(tuning.fireSound);
        shooter.dryFireSound = kit.Clip(tuning.dryFireSound);
        shooter.fireMode = tuning.fireMode;
        shooter.burstCount = tuning.burstCount;
        shooter.fireInterval = tuning.fireInterval;
        shooter.projectilesPerShot = tuning.pellets;
        shooter.spread = tuning.spread;
        shooter.zoomSpread = tuning.zoomSpread;
        shooter.recoil = tuning.recoil;
        shooter.cameraShake = tuning.cameraShake;
        shooter.muzzle = model.muzzle;
        shooter.shellPoint = model.shellPoint;
        shooter.projectileTemplate = tuning.projectile switch
        {
            ProjectileKind.Bullet => KitTemplates.Bullet(engine),
            ProjectileKind.Rocket => KitTemplates.Rocket(engine),
            _ => null,
        };
        shooter.shellTemplate = tuning.projectile == ProjectileKind.Bullet ? KitTemplates.Shell(engine) : null;
        shooter.launch = new ProjectileLaunch(tuning.damage, tuning.range, tuning.falloffStart, tuning.force, tuning.projectileSpeed,
            new ImpactEvent(tuning.impactEvent), KitBullet.DefaultMask, null);

        // A reload time of 0 or less leaves the weapon without a reloader, and the reload clip
        // made above goes unused.
        if (tuning.reloadTime > 0f)
        {
            var reloader = go.AddComponent<WeaponReloader>();
            reloader.reloadClip = reload;
            reloader.reloadDuration = tuning.reloadTime;
            reloader.reloadSound = kit.Clip(tuning.reloadSound);
        }
        // Added last, so the handler receives a weapon whose bank type, shooter and any reloader
        // are already in place.
        handler.Add(weapon);
        return weapon;
    }
}
