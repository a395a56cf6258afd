using System.Numerics;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Tests.Combat;

/// <summary>
/// A combatant as a player's shot meets it: a root pointing at the identity on its body, a torso
/// and a head on the "Ragdoll" layer, each with a hit relay (the head's marked as the head), and
/// the controller's two entry points. It takes every hit it is given, except while its spawn
/// shield is up or once dead, so whatever spares a teammate is the shot's own doing. A killing hit
/// on the head reports a head shot; every death reports to the level controller.
/// </summary>
sealed class FixtureCombatant : Component
{
    public const float TorsoHeight = 1.1f;
    public const float HeadHeight = 1.65f;
    public const float HeadRadius = 0.15f;

    public RoleIdentify identity = null!;
    public int health = 100;
    public bool shielded;
    public readonly List<float> hits = [];
    /// <summary>Which of the bullet hits struck the head.</summary>
    public readonly List<bool> headHits = [];
    public RoleIdentify? lastShooter;

    public GameObject Root => transform.parent!.gameObject;
    public Vector3 HeadPosition => Root.transform.position + new Vector3(0f, HeadHeight, 0f);
    public float Taken => hits.Sum();

    protected override void OnEnable()
    {
        identity = GetComponent<RoleIdentify>()!;
        identity.isDie = false;
        health = 100;
        hits.Clear();
        headHits.Clear();
    }

    /// <summary>A bullet's hit through a relay.</summary>
    public void TakeBullet(int damage, RoleIdentify? shooter, bool isHeadShot)
    {
        if (identity.isDie || shielded || shooter is null) return;
        hits.Add(damage);
        headHits.Add(isHeadShot);
        lastShooter = shooter;
        health -= damage;
        if (health <= 0) Die(shooter, isHeadShot);
    }

    public void DoExplosionDamage(float damage, float force)
    {
        if (identity.isDie || shielded) return;
        hits.Add(damage);
        health -= (int)damage;
        if (health <= 0) Die(GameCtrl.instance?.playerRoleIdentify, headShot: false);
    }

    void Die(RoleIdentify? killer, bool headShot)
    {
        identity.isDie = true;
        if (GameCtrl.instance is not { } ctrl) return;
        if (headShot && killer is not null) ctrl.OnHeadShot(killer.isPlayer, killer.isPlayerPart);
        ctrl.OnEnemyDie(killer, identity);
    }

    /// <summary>A combatant template whose identity is of <paramref name="side"/>, with extra torso colliders when asked.</summary>
    public static Template Register(Engine engine, string name, TeamSide side, int extraParts = 0) => engine.Templates.Register(name, () =>
    {
        var root = new GameObject(name);
        var body = GameObject.Create("Body", root.transform);
        var identity = body.AddComponent<RoleIdentify>();
        identity.myRole = side;
        var combatant = body.AddComponent<FixtureCombatant>();
        root.AddComponent<RoleIdentifyTarget>().TargetRoleIdentify = identity;

        var torso = Part(body, "Torso", new Vector3(0f, TorsoHeight, 0f), combatant, head: false);
        var capsule = torso.AddComponent<CapsuleCollider>();
        capsule.radius = 0.3f;
        capsule.height = 0.9f;
        for (var i = 0; i < extraParts; i++)
            Part(body, "Limb" + i, new Vector3(0.2f * (i + 1), TorsoHeight - 0.5f, 0f), combatant, head: false).AddComponent<SphereCollider>().radius = 0.1f;
        var head = Part(body, "Head", new Vector3(0f, HeadHeight, 0f), combatant, head: true);
        head.tag = Tags.Head;
        head.AddComponent<SphereCollider>().radius = HeadRadius;
        identity.targetAimAtTransform = torso.transform;
        return root;
    });

    static GameObject Part(GameObject body, string partName, Vector3 at, FixtureCombatant owner, bool head)
    {
        var part = GameObject.Create(partName, body.transform);
        part.layer = Layers.Ragdoll;
        part.transform.localPosition = at;
        var relay = part.AddComponent<FixtureRelay>();
        relay.owner = owner;
        relay.isHeadShot = head;
        return part;
    }
}

/// <summary>A body part's hit relay: the bullet's direct call, passed to the combatant with the part's head-shot flag.</summary>
sealed class FixtureRelay : Component
{
    public FixtureCombatant? owner;
    public bool isHeadShot;
    public int calls;

    public void DoDamage(int damage, MuscleBroadcaster? broadcaster, float unpin, float force, Ray ray, RaycastHit hit, RoleIdentify? shooter, ImpactEvent? impactEvent)
    {
        calls++;
        owner?.TakeBullet(damage, shooter, isHeadShot);
    }
}
