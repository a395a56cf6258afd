using System.Numerics;
using Skirmish.Game.Combat.Player;
using Skirmish.Game.Combat.Zombies2;
using Skirmish.Game.Data;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// IceWall's zombie waypoints as one spawn group of the second zombie controller, with the game's
/// player where the map's camera stands and no level around them: the zombies patrol the
/// markers, and whichever spots the player (or is shot) hunts him down and swings at him.
/// </summary>
public static class NewZombieHunt
{
    public const string SceneName = "NewZombieHunt";
    public const int ZombieCount = 3;
    public const int MarkerCount = 6;
    public const float LowHealthShare = 0.3f;
    const MapId Map = MapId.IceWall;

    public static void Register(SceneSystem scenes)
    {
        if (!scenes.IsRegistered(SceneName)) scenes.Register(SceneName, Build);
    }

    static void Build(Scene scene)
    {
        if (GameContent.Maps.Get(Map) is not { } map)
        {
            Log.Error($"{SceneName}: the map {Map} did not load; nothing to hunt on");
            return;
        }
        // The map's zombie waypoints are only kept in Zombie mode.
        gameMode = GameMode.Zombie;
        CurrentSelectedMap = Map;
        MapScenes.Build(map);
        // Sounds and effects come from the scene's pool.
        new GameObject(nameof(MyPoolUtility)).AddComponent<MyPoolUtility>();
        new GameObject(nameof(MySoundUtility)).AddComponent<MySoundUtility>();
        GamePlayer.AddTo(scene);
        new GameObject(nameof(HuntDirector)).AddComponent<HuntDirector>();
    }

    // Once the scene stands (and its walkable grid is baked), the group and its zombies come.
    // The group's markers are the waypoints the player looks toward, nearest first, so the hunt starts in view.
    sealed class HuntDirector : Component
    {
        readonly List<NewZombie> zombies = [];
        bool reported;

        protected override void Start()
        {
            var node = GameObject.FindWithTag(Tags.ZombieNode);
            var player = GameObject.FindWithTag(Tags.Player)?.transform;
            var eye = player?.position ?? Vector3.Zero;
            var ahead = player is null ? Vector3.UnitZ : MathX.Flat(player.forward);
            var points = node?.transform.children.Select(c => c.position)
                .Where(p => Vector3.Dot(p - eye, ahead) > 0f)
                .OrderBy(p => Vector3.DistanceSquared(p, eye))
                .Take(MarkerCount).ToList() ?? [];
            AIBornManager.Create("HuntGroup", points, ZombieCount);
            for (var i = 0; i < ZombieCount; i++)
                zombies.Add(Instantiate(Engine.Current.Templates.Get(NewZombieTemplates.TemplateName)).GetComponent<NewZombie>()!);
            // No level runs here to end on a death: the blows land and flash, but the player is healed before he falls.
            if (player?.GetComponent<PlayerDamageHandler>() is { } health)
                health.Damaged += (_, _) =>
                {
                    if (health.CurrentHealth < health.MaxHealth * LowHealthShare) health.CurrentHealth = health.MaxHealth;
                };
        }

        protected override void Update()
        {
            if (reported || !zombies.Any(z => z && z.hasFindPlayer)) return;
            reported = true;
            Log.Info($"{SceneName}: a zombie has found the player after {Time.time:0.0} s (frame {Time.frameCount})");
        }
    }
}
