using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Weapons;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform;
using Skirmish.Platform.Content;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Combat.Player;

/// <summary>
/// The game's player: the first-person kit's player with the game's weapons (firing the game's
/// bullets, the Bazooka its missiles), tagged "Player", with its identity, the inventory that
/// carries the saved stock and the link to the level. Every map scene gets one, standing where the
/// map's camera stood; its eyes take over that camera's sky and view distance.
/// </summary>
public static class GamePlayer
{
    public const string TemplateName = "GamePlayer";
    public const string AimPointName = "AimPoint";
    /// <summary>Where soldiers aim at the player: the chest.</summary>
    public const float AimPointHeight = 1.3f;
    public const string ShieldEffectName = "HuDunFX";
    static readonly Color ShieldColor = new(0.45f, 0.75f, 1f, 0.18f);

    static WeaponTable weapons = new();

    static GamePlayer() => StaticState.OnReset(() => weapons = new WeaponTable());

    /// <summary>The weapon table the player was built from (content/tables/weapons.json).</summary>
    public static WeaponTable Weapons => weapons;

    /// <summary>Loads the weapon table and the combat values with the rest of the content.</summary>
    public static void LoadContent(ContentLoader loader)
    {
        weapons = WeaponTable.Load(loader);
        CombatSettings.Load(loader);
        WeaponBehaviourTable.Load(loader, weapons);
    }

    /// <summary>Registers the player's template and the templates of its bullets and blasts.</summary>
    public static void Register(Engine engine)
    {
        CombatTemplates.Register(engine);
        WeaponTemplates.Register(engine);
        engine.Templates.Register(TemplateName, Build);
    }

    /// <summary>Puts the player into a map scene where its camera stands, and retires that camera.</summary>
    public static GameObject AddTo(Scene scene)
    {
        var mapCamera = scene.GetRootGameObjects().Select(r => r.GetComponent<Camera>()).FirstOrDefault(c => c is not null && c.CompareTag(Tags.MainCamera));
        var feet = Vector3.Zero;
        var yaw = 0f;
        if (mapCamera is not null)
        {
            feet = mapCamera.transform.position - new Vector3(0f, SceneryBuilder.EyeHeight, 0f);
            yaw = MathX.ToEuler(mapCamera.transform.rotation).Y;
        }
        var player = EngineObject.Instantiate(Engine.Current.Templates.Get(TemplateName), feet, MathX.Euler(0f, yaw, 0f));
        if (mapCamera is not null)
        {
            if (player.GetComponentInChildren<FirstPersonCamera>()?.worldView is { } eyes)
            {
                eyes.clearColor = mapCamera.clearColor;
                eyes.farClipPlane = mapCamera.farClipPlane;
            }
            mapCamera.gameObject.SetActive(false);
        }
        return player;
    }

    // A pale blue veil over the view while the player is shielded, drawn with the weapon in hand.
    static GameObject BuildShieldEffect(GameObject root)
    {
        var eyes = root.transform.Find(FirstPersonPlayer.CameraName + "/" + FirstPersonPlayer.WeaponCameraName) ?? root.transform;
        var veil = GameObject.Create(ShieldEffectName, eyes);
        veil.layer = Layers.WeaponView;
        veil.transform.localPosition = new Vector3(0f, 0f, 0.2f);
        var look = veil.AddComponent<PrimitiveRenderer>();
        look.shape = PrimitiveShape.Box;
        look.size = new Vector3(0.6f, 0.4f, 0.001f);
        look.color = ShieldColor;
        veil.SetActive(false);
        return veil;
    }

    static GameObject Build()
    {
        var settings = CombatSettings.Current;
        var engine = Engine.Current;
        // The weapons find their sounds through the hooks as they are built.
        PlayerKitHooks.Install(FirstPersonKit.Of(engine));
        var hub = FirstPersonPlayer.Build(weapons, Vector3.Zero);
        var root = hub.gameObject;

        var identity = root.AddComponent<RoleIdentify>();
        identity.isPlayer = true;
        var aim = GameObject.Create(AimPointName, root.transform);
        aim.transform.localPosition = new Vector3(0f, AimPointHeight, 0f);
        identity.targetAimAtTransform = aim.transform;

        var damage = root.GetComponent<PlayerDamageHandler>()!;
        damage.MaxHealth = settings.playerHealth;
        damage.CurrentHealth = settings.playerHealth;

        root.AddComponent<QN_PlayerInventory>().getWeaponSound = GameSounds.Get(settings.pickupSound);
        root.AddComponent<PlayerLevelLink>().shieldEffect = BuildShieldEffect(root);

        var bullet = engine.Templates.Get(CombatTemplates.PlayerBulletName);
        var missile = engine.Templates.Get(CombatTemplates.PlayerMissileName);
        foreach (var weapon in hub.Weapons!.Weapons)
        {
            weapon.gameObject.AddComponent<WeaponValue>().ApplyTuning(weapon.tuning);
            if (weapon.shooter is not { } shooter) continue;
            shooter.projectileTemplate = weapon.tuning.projectile switch
            {
                ProjectileKind.Bullet => bullet,
                ProjectileKind.Rocket => missile,
                _ => null,
            };
        }
        WeaponBehaviours.Attach(hub.Weapons!);
        return root;
    }
}
