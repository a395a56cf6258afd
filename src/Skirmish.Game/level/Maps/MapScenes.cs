using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Maps;

/// <summary>
/// Builds the scene of a map from its data: the geometry, the light and camera, the player
/// markers, the per-mode content under <see cref="ModeCtrl"/> and the pickup points.
/// </summary>
public static class MapScenes
{
    public const string MapRootName = "Map";
    public const string MainCameraTag = "MainCamera";
    public const string ZombieNodeTag = "ZombieNode";
    public const string CoverTag = "Cover";
    public const string NpcTag = "NPC";
    public const string TargetPosName = "TargetPos";
    public const float EyeHeight = 1.6f;

    /// <summary>Registers one scene per map that passed its rules, named after its <see cref="MapId"/> member.</summary>
    public static void Register(Engine engine, MapCatalog maps)
    {
        ArgumentNullException.ThrowIfNull(engine);
        ArgumentNullException.ThrowIfNull(maps);
        engine.SetService(maps);
        foreach (var id in MapCatalog.AllMaps)
        {
            if (maps.Get(id) is { } map) engine.Scenes.Register(id.ToString(), _ => Build(map));
            else Log.Error($"Map {id} has no usable {MapCatalog.FileOf(id)}; its scene is not available");
        }
    }

    /// <summary>Builds the map into the scene being built (or the active one).</summary>
    public static void Build(MapData map)
    {
        var engine = Engine.Current;
        using (engine.Lifecycle.BeginBuild())
        {
            BuildGeometry(map);
            AddSun(map);
            var eye = map.playerMarkers.Count > 0 ? map.playerMarkers[0] : new MarkerData();
            AddCamera(map, eye.position + new Vector3(0f, EyeHeight, 0f), eye.yaw, 0f);
            AddPlayerMarkers(map);
            AddModeContent(map);
            AddPoints("MedicalKitPoints", "MedicalKitPoint", map.medicalKitPoints);
            AddPoints("CratePoints", "CratePoint", map.cratePoints);
        }
    }

    /// <summary>
    /// The Home scene's 3D backdrop: its stage, light and camera, the character tagged "NPC" and the
    /// "TargetPos" it walks to. Logs an error and builds nothing without the backdrop's data.
    /// </summary>
    public static void BuildHomeBackdrop(Scene scene)
    {
        var engine = Engine.Current;
        var home = engine.TryGetService<MapCatalog>()?.Home;
        if (home is null)
        {
            Log.Error($"Scene '{scene.name}': no Home backdrop in {MapCatalog.HomeFile}; the backdrop is left empty");
            return;
        }
        using (engine.Lifecycle.BeginBuild())
        {
            BuildGeometry(home);
            AddSun(home);
            AddCamera(home, home.cameraPosition, home.cameraYaw, home.cameraPitch);

            var npc = new GameObject(NpcTag) { tag = NpcTag };
            npc.transform.SetPositionAndRotation(home.npcPosition, MathX.Euler(0f, home.npcYaw, 0f));
            var target = new GameObject(TargetPosName) { tag = TargetPosName };
            target.transform.position = home.targetPosition;
        }
    }

    static void BuildGeometry(SceneryData data)
    {
        var root = new GameObject(MapRootName);
        for (var i = 0; i < data.boxes.Count; i++)
        {
            var box = data.boxes[i];
            var name = box.name.Length > 0 ? box.name : $"{box.material}{i}";
            var go = GameObject.Create(name, root.transform);
            go.transform.SetPositionAndRotation(box.center, MathX.Euler(0f, box.yaw, 0f));
            var r = go.AddComponent<PrimitiveRenderer>();
            r.shape = PrimitiveShape.Box;
            r.size = box.size;
            r.texture = box.material;
            r.color = SceneryLook.ColorOr(box.tint, Color.white);
            r.textureScale = box.textureScale;
            r.isStatic = true;
            if (box.solid) AddCollider(go, box);
        }
    }

    /// <summary>Gives a solid box its static collider.</summary>
    static void AddCollider(GameObject box, BoxData data)
    {
        // Static colliders are added here when physics lands: a static box of data.size on the
        // object, so bullets, bodies and the walkable grid meet what is drawn.
    }

    static void AddSun(SceneryData data)
    {
        var sun = new GameObject("Sun");
        sun.transform.rotation = MathX.LookRotation(SceneryLook.SunDirection(data));
        var light = sun.AddComponent<Light>();
        light.color = SceneryLook.ColorOr(data.sunColor, Color.white);
        light.intensity = data.sunIntensity;
        light.ambient = SceneryLook.ColorOr(data.ambientColor, new Light().ambient);
    }

    static void AddCamera(SceneryData data, Vector3 position, float yaw, float pitch)
    {
        var go = new GameObject("Main Camera") { tag = MainCameraTag };
        go.transform.SetPositionAndRotation(position, MathX.Euler(pitch, yaw, 0f));
        var camera = go.AddComponent<Camera>();
        camera.clearColor = SceneryLook.ColorOr(data.skyColor, camera.clearColor);
        camera.farClipPlane = SceneryLook.ViewDistance(data);
    }

    // Index 0 of the marker list is the root itself, so every marker is a child and can be drawn.
    static void AddPlayerMarkers(MapData map)
    {
        var root = new GameObject(PlayerBornPos.RootTag) { tag = PlayerBornPos.RootTag };
        foreach (var marker in map.playerMarkers) AddMarker(root.transform, marker);
    }

    static void AddModeContent(MapData map)
    {
        var ctrlObject = new GameObject(nameof(ModeCtrl));
        var ctrl = ctrlObject.AddComponent<ModeCtrl>();

        var level = GameObject.Create(nameof(ModeCtrl.LevelModeContent), ctrlObject.transform);
        // The soldiers never draw index 0 of their marker list, so a group node takes that place
        // and every designer marker below it is usable.
        var group = GameObject.Create("SoldierMarkers", level.transform);
        if (map.soldierMarkers.Count > 0) group.transform.position = map.soldierMarkers[0].position;
        foreach (var marker in map.soldierMarkers) AddMarker(group.transform, marker);
        foreach (var cover in map.coverPoints)
        {
            var gizmo = AddMarker(group.transform, cover);
            gizmo.gizmoType = MyGizmo.MyGizmoShape.Sphere;
            gizmo.canRename = false;
            gizmo.gameObject.name = "CoverPoint";
            gizmo.gameObject.tag = CoverTag;
        }

        var zombie = GameObject.Create(nameof(ModeCtrl.ZombieModeContent), ctrlObject.transform);
        var nodes = GameObject.Create(ZombieNodeTag, zombie.transform);
        nodes.tag = ZombieNodeTag;
        for (var i = 0; i < map.zombieWaypoints.Count; i++)
            GameObject.Create($"Waypoint{i}", nodes.transform).transform.position = map.zombieWaypoints[i];

        ctrl.LevelModeContent = level;
        ctrl.ZombieModeContent = zombie;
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
