using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Navigation;

/// <summary>
/// The navigation of one engine: the current walkable grid (baked from the static box colliders of
/// the loaded scenes after each scene load) and the agents it moves once per frame, on scaled time.
/// </summary>
public sealed class NavigationWorld
{
    public const string SystemName = "navigation";

    readonly Engine engine;
    readonly List<NavMeshAgent> agents = [];
    NavGrid grid = NavGrid.Empty;
    bool bakePending;

    NavigationWorld(Engine engine) => this.engine = engine;

    /// <summary>Gives an engine its navigation (once): the agents' system and the bake at scene load.</summary>
    public static NavigationWorld Install(Engine engine)
    {
        var existing = engine.TryGetService<NavigationWorld>();
        if (existing is not null) return existing;
        var w = new NavigationWorld(engine);
        engine.SetService(w);
        engine.AddSystem(FramePhase.Navigation, SystemName, w.Tick);
        engine.Scenes.SceneLoaded += (_, _) =>
        {
            w.bakePending = false;
            if (w.BakeOnSceneLoad) w.BakeScene();
        };
        // First used in a level that is already loaded: bake it when the grid is first needed.
        w.bakePending = engine.Scenes.LoadedScenes.Any(s => s.rootCount > 0);
        return w;
    }

    public static NavigationWorld Current => For(Engine.Current);

    internal static NavigationWorld For(Engine engine) => engine.TryGetService<NavigationWorld>() ?? Install(engine);

    public NavBakeSettings BakeSettings { get; set; } = new();

    /// <summary>Rebake from the scene's static boxes whenever a scene finishes loading.</summary>
    public bool BakeOnSceneLoad { get; set; } = true;

    /// <summary>The grid queries and agents use; setting it re-places every agent on it.</summary>
    public NavGrid Grid
    {
        get
        {
            if (bakePending && BakeOnSceneLoad)
            {
                bakePending = false;
                BakeScene();
            }
            return grid;
        }
        set
        {
            bakePending = false;
            grid = value ?? NavGrid.Empty;
            foreach (var a in agents.ToArray()) a.OnGridChanged();
        }
    }

    public IReadOnlyList<NavMeshAgent> Agents => agents;

    /// <summary>Bakes from every enabled, static, solid box collider in the loaded scenes.</summary>
    public NavGrid BakeScene()
    {
        var solids = new List<(Vector3, Vector3, Quaternion)>();
        foreach (var box in engine.Scenes.FindObjectsOfType<BoxCollider>(false))
        {
            if (!box.isStatic || box.isTrigger || !box.isActiveAndEnabled) continue;
            var g = box.ComputeGeometry();
            solids.Add((g.Center, g.HalfExtents * 2f, g.Rotation));
        }
        var baked = NavGrid.Bake(solids, BakeSettings);
        Log.Debug($"Navigation baked from {solids.Count} boxes: {baked.Width} x {baked.Depth} cells, {baked.SpanCount} walkable, {baked.ComponentCount} regions");
        Grid = baked;
        return baked;
    }

    internal void Add(NavMeshAgent agent)
    {
        if (!agents.Contains(agent)) agents.Add(agent);
    }

    internal void Remove(NavMeshAgent agent) => agents.Remove(agent);

    void Tick(float dt)
    {
        // An agent's step may disable another (or itself); walk a stable count and skip the gone.
        for (var i = 0; i < agents.Count; i++)
        {
            var a = agents[i];
            try { a.Tick(dt); }
            catch (Exception ex) { engine.ReportCallbackError(ex, $"NavMeshAgent on '{a.name}'"); }
        }
    }
}
