using System.Numerics;
using Skirmish.Game.Data;
using Skirmish.Game.Level.Maps;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;
using static Skirmish.Game.Data.GameData;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// The renderer's worst case, for measuring it: DustWall's scenery with the largest Death-mode
/// crowd of the game (both teams) walking and running on the sand in front of the first police
/// spawn, where the player stands with a rifle in hand and the HUD minimap in its corner, while
/// the soldiers trade shots (flashes, tracers, blood, dust, bullet holes) and a grenade goes off
/// now and then. Run it uncapped: <c>--scene CrowdBench --frames 600 --target-fps 0</c>; the
/// window's frame profile is logged at the end. <see cref="EmptySceneName"/> is the same place
/// without the soldiers and their shots, so the two runs tell what the crowd itself costs.
/// </summary>
public static class CrowdBench
{
    public const string SceneName = "CrowdBench";
    public const string EmptySceneName = "CrowdBenchEmpty";
    public const MapId Map = MapId.DustWall;

    /// <summary>The crowd's own randomness, so every run walks the same routes.</summary>
    const int Seed = 5150;

    /// <summary>The patch of sand the crowd walks, in metres to the side of and ahead of the spawn.</summary>
    public const float ArenaHalfWidth = 11f;
    public const float ArenaNear = 7f;
    public const float ArenaFar = 26f;

    public static void Build(Scene scene, bool crowd = true)
    {
        if (GameContent.Maps.Get(Map) is not { } map)
        {
            Log.Error($"{SceneName}: the map {Map} is not loaded, so there is nothing to measure");
            return;
        }
        SceneryBuilder.AddGeometry(map);
        SceneryBuilder.AddSun(map);
        var spawn = map.playerMarkers.FirstOrDefault(m => m.tag == GizmoTag.PlayerAPolice) ?? new MarkerData();

        var player = FirstPersonPlayer.Build(WeaponTable.LoadShipped(), spawn.position, spawn.yaw);
        KitRange.Stock(player);
        var weapons = player.Weapons!;
        weapons.startWeapon = weapons.IndexOf(KitRange.StartWeapon);
        var eyes = player.GetComponentInChildren<FirstPersonCamera>()!.GetComponent<Camera>()!;
        eyes.clearColor = SceneryLook.ColorOr(map.skyColor, eyes.clearColor);
        eyes.farClipPlane = SceneryLook.ViewDistance(map);

        var random = new GameRandom(Seed);
        var arena = new CrowdArena(spawn.position, MathX.Euler(0f, spawn.yaw, 0f), random);
        var director = new GameObject("CrowdDirector").AddComponent<CrowdDirector>();
        director.random = random;
        director.arena = arena;
        var opponents = crowd ? MapNumbers.DeathTeamSize(Map) : 0;
        // The player's own team has one fewer, the player being one of them.
        for (var i = 0; i < opponents - 1; i++) director.police.Add(Soldier($"Police{i}", CharacterLook.Police, arena, random));
        for (var i = 0; i < opponents; i++) director.terrorists.Add(Soldier($"Terrorist{i}", CharacterLook.Terrorist, arena, random));

        var minimap = Minimap.Current;
        minimap.bounds = MinimapBounds.FromCenter(Vector3.Zero, map.size.X, map.size.Y);
        minimap.target = player.transform;
        minimap.CreateIcon(player.transform, MinimapIconKind.Player, new Color(0.3f, 1f, 0.4f));
        foreach (var s in director.police) minimap.CreateIcon(s.transform, MinimapIconKind.Teammate, new Color(0.35f, 0.65f, 1f));
        foreach (var s in director.terrorists) minimap.CreateIcon(s.transform, MinimapIconKind.Enemy, new Color(1f, 0.25f, 0.2f));
        var hud = GameObject.Create<RectTransform>("HudCanvas");
        hud.AddComponent<Canvas>().sortingOrder = 5;
        hud.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        MinimapPanel.Build((RectTransform)hud.transform, minimap);
        minimap.Start();
    }

    /// <summary>A bot soldier as the level spawns one: the built character, its hit boxes, a rifle in hand and a navigation agent.</summary>
    static CrowdWalker Soldier(string name, CharacterLook look, CrowdArena arena, GameRandom random)
    {
        var root = new GameObject(name);
        var start = arena.RandomPoint();
        root.transform.SetPositionAndRotation(start, MathX.Euler(0f, random.Range(0f, 360f), 0f));
        var rig = CharacterBuilder.Build(root.transform, look, CharacterControllers.Soldier);
        PuppetMaster.Build(rig).mode = PuppetMode.Active;
        HeldRifle.Build(rig.weaponSocket!);
        var agent = root.AddComponent<NavMeshAgent>();
        agent.radius = 0.35f;
        agent.height = 1.8f;
        agent.updateRotation = false;
        var walker = root.AddComponent<CrowdWalker>();
        walker.rig = rig;
        walker.arena = arena;
        walker.running = random.Value < 0.5f;
        return walker;
    }
}

/// <summary>Where the bench's crowd walks: walkable points in a patch of ground in front of the spawn.</summary>
public sealed class CrowdArena(Vector3 origin, Quaternion facing, GameRandom random)
{
    public Vector3 Center => origin + Vector3.Transform(new Vector3(0f, 0f, (CrowdBench.ArenaNear + CrowdBench.ArenaFar) * 0.5f), facing);

    /// <summary>A point of the patch at the spawn's height; with <paramref name="walkable"/>, the walkable point nearest it.</summary>
    public Vector3 RandomPoint(bool walkable = false)
    {
        var local = new Vector3(random.Range(-CrowdBench.ArenaHalfWidth, CrowdBench.ArenaHalfWidth), 0f, random.Range(CrowdBench.ArenaNear, CrowdBench.ArenaFar));
        var point = origin + Vector3.Transform(local, facing);
        return walkable && NavMesh.SamplePosition(point, out var hit, 3f) ? hit.position : point;
    }

    public float Random(float min, float max) => random.Range(min, max);
    public float Value => random.Value;
}
