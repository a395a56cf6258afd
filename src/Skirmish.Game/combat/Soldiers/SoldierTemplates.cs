/*
 * Registers the templates of two soldiers with their bullet, tomb and pig, and builds the soldiers
 * and the bullet in code from the numbers in SoldierTable.Current. BuildSoldier works from the
 * inside out: the rig, the ragdoll over it, identity, navigation and hit relays, then the two
 * guns, and last a NewEnemy whose fields are filled with what was made before. Both sides go
 * through this one path and differ in name, look and role. Weapon, Shield and Sounds are helpers
 * that each make one piece for it.
 */
using System.Numerics;
using Skirmish.Game.Boot;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Audio.Synth;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Rendering;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat;

/// <summary>
/// The soldiers of the pool categories "Police" and "Terrorist", their bullet and the tomb and pig
/// the skills leave. A soldier is a root (what the pool hands out) over a body built in its side's
/// colours, with the ragdoll's hit boxes relaying hits to its <see cref="NewEnemy"/>.
/// </summary>
public static class SoldierTemplates
{
    public const string PoliceSoldier = "PoliceSoldier";
    public const string TerroristSoldier = "TerroristSoldier";
    public const string EnemyBulletName = "EnemyBullet";
    public const string Tomb = "SoldierTomb";
    public const string Pig = "SoldierPig";
    public const string BodyName = "Body";
    public const string AimPointName = "AimPoint";
    public const string ShieldName = "HuDun";

    public static void Register(Engine engine)
    {
        var templates = engine.Templates;
        // The bullet, tomb and pig are registered before the soldiers because the soldier lambdas
        // capture the returned templates; both sides share the same three.
        var bullet = templates.Register(EnemyBulletName, BuildBullet);
        var tomb = templates.Register(Tomb, SkillResults.BuildTomb);
        var pig = templates.Register(Pig, SkillResults.BuildPig);
        templates.Register(PoliceSoldier, () => BuildSoldier(PoliceSoldier, TeamSide.Police, bullet, tomb, pig));
        templates.Register(TerroristSoldier, () => BuildSoldier(TerroristSoldier, TeamSide.Terrorist, bullet, tomb, pig));
    }

    /// <summary>
    /// The table's numbers are copied into the bullet as it is built, so a later change of
    /// SoldierTable.Current does not reach a bullet already made. The IgnoreRaycast layer is the
    /// one MyCanSeeObject looks through by default, which keeps bullets from hiding a target.
    /// </summary>
    static GameObject BuildBullet()
    {
        var t = SoldierTable.Current;
        var go = new GameObject(EnemyBulletName) { layer = Layers.IgnoreRaycast };
        var b = go.AddComponent<EnemyBullet>();
        b.damage = t.bulletDamage;
        b.speed = t.bulletSpeed;
        b.force = t.bulletForce;
        b.unpin = t.bulletUnpin;
        return go;
    }

    /// <summary>
    /// Returns the root, while nearly everything that acts sits on the body below it. Code holding
    /// the root must therefore look downwards, or go through RoleIdentifyTarget, to reach the
    /// soldier's parts.
    /// </summary>
    static GameObject BuildSoldier(string name, TeamSide side, Template bullet, Template tomb, Template pig)
    {
        var t = SoldierTable.Current;
        var root = new GameObject(name);
        var rig = CharacterBuilder.Build(root.transform, side == TeamSide.Police ? CharacterLook.Police : CharacterLook.Terrorist, null, BodyName);
        var body = rig.gameObject;
        // The ragdoll is built from the finished rig, and its muscles are needed further down for
        // the hit relays, so this order has to stay.
        var puppet = PuppetMaster.Build(rig);

        var identity = body.AddComponent<RoleIdentify>();
        identity.myRole = side;
        // The aim point is a child of the chest, so it moves with the animated body; the offset of
        // 0.15 is in the chest's own space.
        var aimPoint = GameObject.Create(AimPointName, rig.chest);
        aimPoint.transform.localPosition = new Vector3(0f, 0.15f, 0f);
        identity.targetAimAtTransform = aimPoint.transform;
        // The identity lives on the body, so the root carries a pointer to it for code that only
        // has the root.
        root.AddComponent<RoleIdentifyTarget>().TargetRoleIdentify = identity;

        var agent = body.AddComponent<NavMeshAgent>();
        agent.radius = 0.35f;
        agent.height = 1.8f;
        agent.speed = t.runSpeed;
        agent.stoppingDistance = 0.3f;
        var icon = body.AddComponent<MinimapIcon>();

        // A ragdoll collider knows nothing of health, so each gets a relay that names the body,
        // where NewEnemy is added below.
        foreach (var muscle in puppet.muscles)
        {
            var relay = muscle.collider.gameObject.AddComponent<NewDamageTransfer>();
            relay.TargetObject = body;
            // Other parts stop here and keep the relay's defaults; only the head is marked as a
            // headshot and given the extra damage.
            if (muscle.part != RigPart.Head) continue;
            relay.isHeadShot = true;
            relay.addDamage = t.headAddDamage;
        }

        // Both guns hang from this socket, so the rig must have one; the null check is only
        // silenced here, not made.
        var socket = rig.weaponSocket!;
        var deagle = Weapon(SoldierGuns.Deagle(socket), bullet, t.deagleClip, t.deagleReloadTime, SoundNames.ShotPistol);
        var ak47 = Weapon(SoldierGuns.Ak47(socket), bullet, t.ak47Clip, t.ak47ReloadTime, SoundNames.ShotRifle);

        var enemy = body.AddComponent<NewEnemy>();
        enemy.table = t;
        // Assigned from right to left, so current, maximum and template health all start at the
        // table's maxHealth.
        enemy.templateMaxHealth = enemy.maxHealth = enemy.currentHealth = t.maxHealth;
        enemy.teammateHealthFactor = t.teammateHealthFactor;
        enemy.walkSpeed = t.walkSpeed;
        enemy.runSpeed = t.runSpeed;
        enemy.viewAngle = t.viewAngle;
        enemy.farDistance = t.farDistance;
        enemy.nearDistance = t.nearDistance;
        enemy.minDistance = t.minDistance;
        enemy.puppetMaster = puppet;
        // The AimIK and Animator are looked up, not added, so they must already be on the body by
        // now.
        enemy.aimIK = body.GetComponent<AimIK>();
        enemy.animator = body.GetComponent<Animator>();
        enemy.agent = agent;
        enemy.minimapEntity = icon;
        enemy.myRoleIdentify = identity;
        enemy.enemySpineTransform = rig.spine;
        enemy.myHeadTransform = rig.head;
        enemy.tombPrefab = tomb;
        enemy.pigPrefab = pig;
        enemy.deagleWeaponItem = deagle;
        enemy.ak47WeaponItem = ak47;
        enemy.deagleRoot = enemy.ak47Root = socket;
        enemy.huDunObj = Shield(body.transform);
        // The colours are taken from the level that is current while the soldier is built and stay
        // with that soldier.
        var level = LevelSettings.Current;
        enemy.m_PlayerColor = level.TeamColor;
        enemy.m_EnemyColor = level.EnemyColor;
        enemy.deathSounds = Sounds(SoundNames.Death1, SoundNames.Death2);
        enemy.damageSounds = Sounds(SoundNames.Pain1, SoundNames.Pain2);
        enemy.headshotSounds = Sounds(SoundNames.HitFlesh);
        enemy.headshotVoiceSounds = Sounds(SoundNames.Headshot);
        return root;
    }

    /// <summary>
    /// Turns a gun model into a usable weapon. Shots start and aim from the same muzzle transform,
    /// so moving the muzzle moves both.
    /// </summary>
    static WeaponItem Weapon(GameObject gun, Template bullet, int clip, float reloadTime, string sound)
    {
        var item = gun.AddComponent<WeaponItem>();
        var muzzle = SoldierGuns.MuzzleOf(gun);
        item.ProjectilePrefab = bullet;
        item.ProjectileTransform = muzzle;
        item.AimTransform = muzzle;
        // Inactive children are searched too, so a flash that is switched off at rest is still
        // found.
        item.MuzzleFlash = muzzle.GetComponentInChildren<Platform.FirstPerson.MuzzleFlash>(includeInactive: true);
        item.ClipBulletCount = clip;
        item.reloadTime = reloadTime;
        item.fireSound = GameSounds.Get(sound);
        return item;
    }

    // A pale bubble round the body while the spawn shield is up.
    static GameObject Shield(Transform body)
    {
        var go = GameObject.Create(ShieldName, body);
        go.transform.localPosition = new Vector3(0f, 0.95f, 0f);
        var r = go.AddComponent<PrimitiveRenderer>();
        r.shape = PrimitiveShape.Sphere;
        r.size = new Vector3(1.3f, 2.1f, 1.3f);
        r.color = new Color(0.55f, 0.85f, 1f, 0.25f);
        // Starts switched off; NewEnemy gets the object as huDunObj and so can show it.
        go.SetActive(false);
        return go;
    }

    /// <summary>
    /// OfType drops nulls, so a sound that yields no clip is left out and the list may be shorter
    /// than the names, or empty.
    /// </summary>
    static List<AudioClip> Sounds(params string[] names) => [.. names.Select(GameSounds.Get).OfType<AudioClip>()];
}
