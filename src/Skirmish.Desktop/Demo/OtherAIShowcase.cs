using System.Numerics;
using Skirmish.Game.Combat.Cover;
using Skirmish.Game.Combat.OtherAI;
using Skirmish.Game.Kit;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// Classic DustWall on the police side with the other AI set round the player once the spawn
/// shield drops: a skull coming straight at it, another walking a patrol path nearby, a sentry
/// turret off to one side and a gunner behind sandbags ahead, all fighting the real player. The
/// player's health is topped up whenever it runs low, so the fight goes on to be watched.
/// </summary>
public static class OtherAIShowcase
{
    public const string SceneName = "OtherAI";
    const MapId Map = MapId.DustWall;

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(SceneName)) scenes.Register(SceneName, _ => Build());
    }

    static void Build()
    {
        gameMode = GameMode.Classic;
        CurrentSelectedMap = Map;
        LevelCount = 1;
        SdkRoot.EnsureExists();
        var director = new GameObject(nameof(Director));
        EngineObject.DontDestroyOnLoad(director);
        director.AddComponent<Director>();
    }

    sealed class Director : Component
    {
        const float TopUpBelow = 40f;

        bool chosen, placed;
        PlayerDamageHandler? health;

        protected override void Start() => SceneManager.LoadScene(SceneNameOf(Map));

        protected override void Update()
        {
            if (health is not null && health && !health.isDead && health.CurrentHealth < TopUpBelow) health.CurrentHealth = health.MaxHealth;
            if (placed || SceneManager.GetActiveScene().name != SceneNameOf(Map) || GameCtrl.instance is not { } ctrl) return;
            if (!chosen && ctrl.choosePartUi is { gameObject.activeSelf: true } sides)
            {
                sides.Choose(TeamSide.Police);
                chosen = true;
            }
            if (!ctrl.hasLoadLevel || ctrl.IsPlayerShielded || GameObject.FindWithTag(GameCtrl.PlayerTag) is not { } player) return;
            placed = true;
            health = player.GetComponent<PlayerDamageHandler>();
            Place(player.transform);
        }

        // Offsets are in the player's frame: x to its right, z ahead of it.
        static void Place(Transform player)
        {
            var ahead = MathX.Flat(player.forward);
            ahead = ahead.LengthSquared() > 1e-4f ? Vector3.Normalize(ahead) : Vector3.UnitZ;
            var right = new Vector3(ahead.Z, 0f, -ahead.X);
            Vector3 At(float x, float z)
            {
                var p = player.position + right * x + ahead * z;
                return NavMesh.SamplePosition(p, out var hit, 3f) ? hit.position : p;
            }
            Quaternion Facing(Vector3 from) => MathX.LookRotation(MathX.Flat(player.position - from));

            Spawn(OtherAITemplates.Skull, At(-2f, 11f), Facing, null);
            Spawn(OtherAITemplates.Turret, At(6f, 7f), Facing, null);
            Spawn(OtherAITemplates.Gunner, At(-1f, 14f), Facing, null);

            var route = new GameObject("SkullPatrol");
            var path = route.AddComponent<QN_DrawNodeLine>();
            foreach (var (x, z) in new[] { (-8f, 6f), (-8f, 16f), (-14f, 16f), (-14f, 6f) })
            {
                var node = new GameObject("PatrolNode").transform;
                node.position = At(x, z);
                node.SetParent(route.transform, true);
                path.patrolNodes.Add(node);
            }
            Spawn(OtherAITemplates.Skull, path.patrolNodes[0].position, Facing, route.transform);
        }

        static void Spawn(string template, Vector3 at, Func<Vector3, Quaternion> facing, Transform? parent)
        {
            var go = QN_Utility.Instantiate(Engine.Current.Templates.Get(template), at, facing(at), parent);
            // Without the older pool the copy is made at the top level; the skull reads its path on starting.
            if (go is not null && parent is not null && go.transform.parent != parent) go.transform.SetParent(parent, true);
        }
    }
}
