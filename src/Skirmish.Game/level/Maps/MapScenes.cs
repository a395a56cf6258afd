using System.Numerics;
using Skirmish.Game.Combat.Cover;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// Builds the scene of a map from its data: the geometry, the light and camera, the player
/// markers, the per-mode content under <see cref="ModeCtrl"/> and the pickup points.
/// </summary>
public static class MapScenes
{
    public const string SoldierGroupName = "SoldierMarkers";
    public const string CoverPointName = "CoverPoint";
    public const string WaypointName = "Waypoint";
    public const string CoverNodeRootName = "CoverNodes";
    public const string CoverNodeName = "CoverNode";
    public const string MedicalKitRootName = "MedicalKitPoints";
    public const string CrateRootName = "CratePoints";

    /// <summary>Registers one scene per map that passed its rules, under the map's scene name.</summary>
    public static void Register(Engine engine, MapCatalog maps)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(maps);
        engine.SetService(maps);
        // Scenes bake the grid the map check walked, so what the check passed is what soldiers get.
        if (engine.TryGetService<NavigationWorld>() is { } navigation) navigation.BakeSettings = MapRules.Navigation;
        foreach (var id in MapCatalog.AllMaps)
        {
            if (maps.Get(id) is { } map) engine.Scenes.Register(SceneNameOf(id), _ => Build(map));
            else Log.Error($"Map {id} has no usable {MapCatalog.FileOf(id)}; its scene is not available");
        }
    }

    /// <summary>Builds the map into the scene being built (or the active one).</summary>
    public static void Build(MapData map)
    {
        var engine = Engine.Current;
        using (engine.Lifecycle.BeginBuild())
        {
            SceneryBuilder.AddGeometry(map);
            SceneryBuilder.AddSun(map);
            var eye = map.playerMarkers.Count > 0 ? map.playerMarkers[0] : new MarkerData();
            SceneryBuilder.AddCamera(map, eye.position + new Vector3(0f, SceneryBuilder.EyeHeight, 0f), eye.yaw, 0f);
            AddPlayerMarkers(map);
            AddModeContent(map);
            AddCoverNodes(map);
            AddPoints(MedicalKitRootName, "MedicalKitPoint", map.medicalKitPoints);
            AddPoints(CrateRootName, "CratePoint", map.cratePoints);
        }
    }

    // Index 0 of the marker list is the root itself, so every marker is a child and can be drawn.
    static void AddPlayerMarkers(MapData map)
    {
        var root = new GameObject(PlayerBornPos.RootTag) { tag = Tags.PlayerBornPos };
        foreach (var marker in map.playerMarkers) AddMarker(root.transform, marker);
    }

    static void AddModeContent(MapData map)
    {
        var ctrlObject = new GameObject(nameof(ModeCtrl));
        var ctrl = ctrlObject.AddComponent<ModeCtrl>();

        var level = GameObject.Create(nameof(ModeCtrl.LevelModeContent), ctrlObject.transform);
        // The soldiers never draw index 0 of their marker list, so a group node takes that place
        // and every designer marker below it is usable.
        var group = GameObject.Create(SoldierGroupName, level.transform);
        if (map.soldierMarkers.Count > 0) group.transform.position = map.soldierMarkers[0].position;
        foreach (var marker in map.soldierMarkers) AddMarker(group.transform, marker);
        foreach (var cover in map.coverPoints)
        {
            var gizmo = AddMarker(group.transform, cover);
            gizmo.gizmoType = MyGizmo.MyGizmoShape.Sphere;
            gizmo.canRename = false;
            gizmo.gameObject.name = CoverPointName;
            gizmo.gameObject.tag = Tags.Cover;
        }

        var zombie = GameObject.Create(nameof(ModeCtrl.ZombieModeContent), ctrlObject.transform);
        var nodes = GameObject.Create(Tags.ZombieNode, zombie.transform);
        nodes.tag = Tags.ZombieNode;
        for (var i = 0; i < map.zombieWaypoints.Count; i++)
            GameObject.Create($"{WaypointName}{i}", nodes.transform).transform.position = map.zombieWaypoints[i];

        ctrl.LevelModeContent = level;
        ctrl.ZombieModeContent = zombie;
    }

    // Apart from the soldiers' markers, so their spawn and patrol draws stay as they are.
    static void AddCoverNodes(MapData map)
    {
        var root = new GameObject(CoverNodeRootName);
        var nodes = new List<CoverNodeScript>();
        foreach (var data in map.coverNodes)
        {
            var go = GameObject.Create(CoverNodeName, root.transform);
            go.tag = Tags.Cover;
            var rotation = MathX.Euler(0f, data.yaw, 0f);
            go.transform.SetPositionAndRotation(data.position, rotation);
            var node = go.AddComponent<CoverNodeScript>();
            node.fireNodeOffSet = data.fireOffset;
            node.SetPositions();
            nodes.Add(node);
            var newer = go.AddComponent<QN_CoverNode>();
            newer.myWeaponSightPositionOffset = Vector3.Transform(data.fireOffset, rotation);
            newer.SetPositions();
        }
        root.AddComponent<CoverFinderScript>().coverNodeScripts = nodes;
        root.AddComponent<QN_CoverControl>();
    }

    static MyGizmo AddMarker(Transform parent, MarkerData marker)
    {
        var go = GameObject.Create("Marker", parent);
        go.transform.SetPositionAndRotation(marker.position, MathX.Euler(0f, marker.yaw, 0f));
        var gizmo = go.AddComponent<MyGizmo>();
        gizmo.gizmoTag = marker.tag;
        gizmo._color = MyGizmo.ColorOf(marker.tag);
        gizmo.ApplyEditorName();
        return gizmo;
    }

    static void AddPoints(string rootName, string pointName, List<Vector3> points)
    {
        var root = new GameObject(rootName);
        foreach (var p in points) GameObject.Create(pointName, root.transform).transform.position = p;
    }
}
