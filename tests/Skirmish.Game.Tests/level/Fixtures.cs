using Skirmish.Game.Boot;
using Skirmish.Game.Combat;
using Skirmish.Game.Level;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Tests.Level;

/// <summary>
/// A soldier as the level controller meets it: a root with the pointer to the identity on its
/// body. When switched on it joins the lists of its side and stands at a marker of its side,
/// remembering the side it woke up with; it dies on request and reports as a soldier does.
/// </summary>
sealed class FixtureSoldier : Component
{
    public RoleIdentify identity = null!;
    public TeamSide sideAtEnable;
    public bool isPlayerPartAtEnable;
    public Transform? marker;
    public int enables;

    /// <summary>The side list this soldier picks its targets from.</summary>
    public List<RoleIdentify> TargetList => identity.myRole == TeamSide.Police ? TerroristList : PoliceList;

    public GameObject Root => transform.parent!.gameObject;

    protected override void OnEnable()
    {
        enables++;
        identity = GetComponent<RoleIdentify>()!;
        identity.isDie = false;
        sideAtEnable = identity.myRole;
        isPlayerPartAtEnable = identity.isPlayerPart;
        if (!AIsList.Contains(Root)) AIsList.Add(Root);
        var side = identity.myRole == TeamSide.Police ? PoliceList : TerroristList;
        if (!side.Contains(identity)) side.Add(identity);

        var wanted = identity.myRole == TeamSide.Police ? GizmoTag.EnemyAPolice : GizmoTag.EnemyBTerrorist;
        var nodes = ModeCtrl.Instance?.myWaypoints ?? [];
        var ofSide = nodes.Skip(1).Where(n => n.GetComponent<MyGizmo>()?.gizmoTag == wanted).ToList();
        if (ofSide.Count > 0)
        {
            marker = ofSide[Rng.Range(0, ofSide.Count)];
            Root.transform.position = marker.position;
        }
    }

    public void Die(RoleIdentify? killer, bool headShot = false)
    {
        identity.isDie = true;
        var ctrl = GameCtrl.instance!;
        if (headShot && killer is not null) ctrl.OnHeadShot(killer.isPlayer, killer.isPlayerPart);
        if (gameMode == GameMode.Death) identity.myNickNameNode?.nickNameObj?.SetActive(false);
        ctrl.OnEnemyDie(killer, identity);
        if (gameMode == GameMode.Death) ctrl.RebornAI(Root);
    }

    /// <summary>A soldier template whose identity is set to <paramref name="side"/>, as a category's template is.</summary>
    public static void Register(Skirmish.Platform.Engine engine, string name, TeamSide side) => engine.Templates.Register(name, () =>
    {
        var root = new GameObject(name);
        var body = GameObject.Create("Body", root.transform);
        var identity = body.AddComponent<RoleIdentify>();
        identity.myRole = side;
        body.AddComponent<FixtureSoldier>();
        root.AddComponent<RoleIdentifyTarget>().TargetRoleIdentify = identity;
        return root;
    });
}

/// <summary>A zombie spawner that only counts what it is asked for, announcing each later zombie as the real one does.</summary>
sealed class FixtureZombieWaves : Component, IZombieWaves
{
    public int firstWave = -1;
    public int behavioursEnabled;
    public readonly List<int> laterWaves = [];
    public int recycled;

    public void CreateZombie(int amount) => firstWave = amount;
    public void EnableBehaviours() => behavioursEnabled++;

    public void CreateNewWaveZombie(int wave)
    {
        laterWaves.Add(wave);
        var ctrl = GameCtrl.instance!;
        for (var i = 0; i < ctrl.wave1ZombieCount + 2 * wave; i++) ctrl.AddOneZombie();
    }

    public void RecycleZombies() => recycled++;
}
