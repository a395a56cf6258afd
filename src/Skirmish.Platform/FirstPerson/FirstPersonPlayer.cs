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

        foreach (var spec in table.weapons) AddWeapon(handler, spec);
        return hub;
    }

    /// <summary>Adds one weapon from its tuning under the weapon camera; returns it (put away).</summary>
    public static Weapon AddWeapon(WeaponHandler handler, WeaponSpec spec)
    {
        var engine = handler.gameObject.engine;
        var kit = FirstPersonKit.Of(engine);
        var inventory = handler.Inventory ?? throw new InvalidOperationException($"'{handler.name}' has no PlayerInventory");
        var parent = handler.Camera?.transform.Find(WeaponCameraName) ?? handler.transform;

        var go = GameObject.Create(spec.name, parent);
        go.layer = Layers.WeaponView;
        var weapon = go.AddComponent<Weapon>();
        weapon.spec = spec;
        weapon.bankType = inventory.DefineBankType(spec.bankType, spec.UnitTypeName, spec.clip);
        weapon.itemId = spec.itemId;
        weapon.wieldSound = kit.Clip(spec.wieldSound);
        var (wield, fire, reload) = Weapon.MakeClips(spec);
        weapon.wieldClip = wield;

        var model = WeaponModels.Build(spec.model, go.transform);
        go.AddComponent<WeaponViewMotion>().model = model;

        var shooter = go.AddComponent<WeaponShooter>();
        shooter.fireClip = fire;
        shooter.fireSound = kit.Clip(spec.fireSound);
        shooter.dryFireSound = kit.Clip(spec.dryFireSound);
        shooter.fireMode = spec.fireMode;
        shooter.burstCount = spec.burstCount;
        shooter.fireInterval = spec.fireInterval;
        shooter.projectilesPerShot = spec.pellets;
        shooter.spread = spec.spread;
        shooter.zoomSpread = spec.zoomSpread;
        shooter.recoil = spec.recoil;
        shooter.cameraShake = spec.cameraShake;
        shooter.muzzle = model.muzzle;
        shooter.shellPoint = model.shellPoint;
        shooter.projectileTemplate = spec.projectile switch
        {
            ProjectileKind.Bullet => KitTemplates.Bullet(engine),
            ProjectileKind.Rocket => KitTemplates.Rocket(engine),
            _ => null,
        };
        shooter.shellTemplate = spec.projectile == ProjectileKind.Bullet ? KitTemplates.Shell(engine) : null;
        shooter.launch = new ProjectileLaunch(spec.damage, spec.range, spec.falloffStart, spec.force, spec.projectileSpeed,
            new ImpactEvent(spec.impactEvent), KitBullet.DefaultMask, null);

        if (spec.reloadTime > 0f)
        {
            var reloader = go.AddComponent<WeaponReloader>();
            reloader.reloadClip = reload;
            reloader.reloadDuration = spec.reloadTime;
            reloader.reloadSound = kit.Clip(spec.reloadSound);
        }
        handler.Add(weapon);
        return weapon;
    }
}
