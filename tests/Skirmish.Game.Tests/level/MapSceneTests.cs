/*
 * Loads a map's scene in a booted game and compares the live objects, physics and navigation grid
 * with the map data. The catalogue-driven tests run once per map, while the rest each build one
 * scene. Enter is the common way into a map: it sets the static game mode, loads the scene and
 * runs two frames before a test looks at anything. Much of what is asserted is then read through
 * statics such as GameContent, NavMesh and ModeCtrl.Instance, so a test must keep its game alive
 * until its last assertion.
 */
using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Game.Level;
using Skirmish.Game.Level.Maps;
using Skirmish.Game.Testing;
using Skirmish.Platform;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Tests.Level;

[Collection(GameCollection.Name)]
public class MapSceneTests
{
    public static TheoryData<MapId> Maps => new(MapCatalog.AllMaps);

    static TestGame Enter(MapId map, GameMode mode = GameMode.Classic)
    {
        var game = TestGame.Boot(launch: false);
        // The mode is static state and must be set before the scene loads, because the objects the
        // scene keeps depend on it.
        gameMode = mode;
        game.Engine.Scenes.LoadScene(SceneNameOf(map));
        game.Frame();
        game.Frame();
        return game;
    }

    /// <summary>
    /// Passing true takes in inactive objects too, so counts made from this list also cover objects
    /// that are switched off.
    /// </summary>
    static IEnumerable<GameObject> All(Engine engine) =>
        engine.Scenes.AllRoots().SelectMany(r => r.GetComponentsInChildren<Transform>(true)).Select(t => t.gameObject);

    [Theory]
    [MemberData(nameof(Maps))]
    public void A_shipped_map_passes_its_check_and_its_scene_holds_markers_geometry_and_light(MapId map)
    {
        // LoadAll reports errors for the whole content set. Filtering by this map's file keeps a
        // fault in one map from failing the cases of the others.
        var errors = GameContent.LoadAll();
        Assert.DoesNotContain(errors, e => e.File == MapCatalog.FileOf(map));
        var data = GameContent.Maps.Get(map);
        Assert.NotNull(data);

        using var game = Enter(map);
        Assert.Empty(game.Log.Errors);
        var markers = PlayerBornPos.CollectMarkers();
        // The first entry is the tagged root, not a place to stand, which is why the counts below
        // skip it.
        Assert.Equal(Tags.PlayerBornPos, markers[0].gameObject.tag);
        foreach (var side in new[] { GizmoTag.PlayerAPolice, GizmoTag.PlayerBTerrorist })
            Assert.True(markers.Skip(1).Count(t => t.GetComponent<MyGizmo>()?.gizmoTag == side) >= MapNumbers.PlayerMarkersPerSide, $"{side} markers");

        // The waypoints already leave out the level root, so the entry skipped here is the first
        // object below it, which need not carry a gizmo. Each later one must carry an enemy tag.
        var soldiers = ModeCtrl.Instance!.myWaypoints.Select(t => t.GetComponent<MyGizmo>()).Skip(1).ToList();
        Assert.All(soldiers, g => Assert.True(g is not null && MyGizmo.IsEnemyTag(g.gizmoTag)));
        foreach (var side in new[] { GizmoTag.EnemyAPolice, GizmoTag.EnemyBTerrorist })
            Assert.True(soldiers.Count(g => g!.gizmoTag == side) >= MapNumbers.SoldierMarkersPerSide(map), $"{side} soldier markers");

        var objects = All(game.Engine).ToList();
        // Box colliders are gathered from the whole scene, so one added to any other object would
        // break the match with the solid boxes.
        var solids = objects.SelectMany(o => o.Components.OfType<BoxCollider>()).ToList();
        Assert.Equal(data!.boxes.Count(b => b.solid), solids.Count);
        Assert.All(solids, c => Assert.True(c.isStatic && c.gameObject.layer == Layers.MapMod));
        // Solid or not, each box is drawn: 10 boxes of which 7 are solid must give 10 static
        // renderers but only 7 colliders.
        Assert.Equal(data.boxes.Count, objects.Count(o => o.GetComponent<PrimitiveRenderer>()?.isStatic == true));
        foreach (var marker in data.playerMarkers)
        {
            // The ray starts 2 above the marker and runs 3 down, so it finds a floor no deeper
            // than 1 below the marker. The mask limits it to map geometry.
            Assert.True(Physics.Raycast(marker.position + Vector3.UnitY * 2f, -Vector3.UnitY, out var hit, 3f, Layers.Mask(Layers.MapMod)), $"no floor under {marker.position}");
            // The floor may lie up to FloorReach below the marker but at most 0.01 above it, so a
            // marker sunk into the floor fails.
            Assert.InRange(hit.point.Y, marker.position.Y - MapRules.FloorReach, marker.position.Y + 0.01f);
        }
        Assert.Single(objects, o => o.GetComponent<Light>() is not null);
        Assert.Equal(Camera.main!.clearColor, SceneryLook.ColorOr(data.skyColor, Color.white));
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void Every_marker_and_waypoint_is_on_the_baked_grid_and_reachable_from_every_player_marker(MapId map)
    {
        using var game = Enter(map);
        var data = GameContent.Maps.Get(map)!;
        var grid = NavMesh.grid;
        // Player markers are targets as well, so the path check also proves that they reach one
        // another.
        var targets = data.soldierMarkers.Concat(data.coverPoints).Select(m => m.position)
            .Concat(data.zombieWaypoints).Concat(data.medicalKitPoints).Concat(data.cratePoints)
            .Concat(data.playerMarkers.Select(m => m.position)).ToList();
        var path = new NavPath();
        // Faults are collected instead of asserted one by one, so a broken map reports the total
        // and the first five together.
        var faults = new List<string>();
        foreach (var target in targets)
            if (!grid.SamplePosition(target, out _, MapRules.OnGridReach)) faults.Add($"{target} is off the grid");
        // Each start is paired with each target, so 4 player markers and 30 targets mean 120
        // searches. A partial path counts as a fault. The one path object is reused, so its status
        // has to be read before the next search.
        foreach (var from in data.playerMarkers.Select(m => m.position))
            foreach (var target in targets)
                if (!grid.CalculatePath(from, target, path) || path.status != NavPathStatus.PathComplete)
                    faults.Add($"no path from {from} to {target}: {path.status}");
        Assert.True(faults.Count == 0, $"{map}: {faults.Count} faults, first: {string.Join("; ", faults.Take(5))}");
    }

    [Theory]
    [InlineData(GameMode.Classic)]
    [InlineData(GameMode.Death)]
    [InlineData(GameMode.Zombie)]
    public void The_mode_keeps_only_its_own_content(GameMode mode)
    {
        using var game = Enter(MapId.Dock, mode);
        var zombieNode = GameObject.FindWithTag(Tags.ZombieNode);
        var level = GameObject.Find(nameof(ModeCtrl.LevelModeContent));
        if (mode == GameMode.Zombie)
        {
            Assert.Null(level);
            Assert.Null(ModeCtrl.Instance);
            // Only direct children are counted, and there must be more of them than the first wave
            // needs; an equal number fails.
            Assert.True(zombieNode!.transform.childCount > MapNumbers.FirstZombieWave(MapId.Dock));
            return;
        }
        Assert.Null(zombieNode);
        // The search returns the level's own transform first, so it is skipped. The comparison
        // below also checks the order of the waypoints.
        var below = level!.GetComponentsInChildren<Transform>().Skip(1).ToArray();
        Assert.Equal(below, ModeCtrl.Instance!.myWaypoints);
    }

    [Fact]
    public void A_body_placed_by_its_marker_follower_never_takes_the_root()
    {
        using var game = Enter(MapId.IceWall);
        var markers = PlayerBornPos.CollectMarkers();
        var seen = new HashSet<int>();
        // The 40 draws must between them hit each index from 1 to the last, so a map with many
        // more markers would need more draws. With 5 entries, 4 different indexes must turn up.
        for (var i = 0; i < 40; i++)
        {
            var body = new GameObject("Body").AddComponent<PlayerBornPos>();
            game.Frame();
            Assert.InRange(body.randomX, 1, markers.Length - 1);
            Assert.Equal(markers[body.randomX].position, body.transform.position);
            seen.Add(body.randomX);
        }
        Assert.Equal(markers.Length - 1, seen.Count);
    }

    [Fact]
    public void The_home_backdrop_has_the_npc_and_the_target_it_walks_to()
    {
        using var game = TestGame.Boot(launch: false);
        // The backdrop is registered as a scene of its own, so what is found below comes from
        // HomeBackdrop.Build and not from a map.
        game.Engine.Scenes.Register("Backdrop", _ => HomeBackdrop.Build());
        game.Engine.Scenes.LoadScene("Backdrop");
        game.Frame();
        Assert.Empty(game.Log.Errors);
        var npc = GameObject.FindWithTag(Tags.NPC)!;
        var target = GameObject.Find(HomeBackdrop.TargetPosName)!;
        Assert.True(target.GetComponent<BoxCollider>()!.isTrigger);
        Assert.NotNull(npc.GetComponent<Platform.Animation.Animator>());
        var home = GameContent.Maps.Home!;
        Assert.Equal(home.npcPosition, npc.transform.position);
        // The distance runs from the target in the data to the live character, so the two must
        // stay more than 2 units apart.
        Assert.True(Vector3.Distance(home.targetPosition, npc.transform.position) > 2f, "the character has somewhere to walk");
        Assert.NotNull(Camera.main);
    }
}
