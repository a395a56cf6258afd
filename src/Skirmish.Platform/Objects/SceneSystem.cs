/*
 * Keeps an engine's loaded scenes and their root objects, and turns load and unload requests into
 * work done once per frame. LoadScene, LoadSceneAsync and UnloadSceneAsync check the name and
 * queue the request; ProcessEndOfFrame then runs unloads, background loads and plain loads, in
 * that order. Build creates the scene, makes it the target for new roots and runs the registered
 * builder, while Unload destroys a scene's roots. Transform calls the root methods when an object
 * gains or loses a parent. SceneManager forwards static calls to the current engine's instance.
 */
using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.Objects;

/// <summary>
/// The scenes of one engine: builders registered by name, the loaded scenes, the active one and
/// the persistent set. Loads happen at the end of the frame that asked for them.
/// </summary>
public sealed class SceneSystem
{
    /// <summary>How much of a background load completes per real second, up to the 0.9 hold.</summary>
    public float LoadRate { get; set; } = 3f;

    readonly Engine engine;
    readonly Dictionary<string, Action<Scene>> builders = new(StringComparer.Ordinal);
    /// <summary>
    /// Kept in load order, which GetSceneByName, AllRoots and the fallback for the active scene
    /// depend on. The persistent scene is left out, so a Single load doesn't destroy it.
    /// </summary>
    readonly List<Scene> loaded = [];
    readonly Scene persistent = new("DontDestroyOnLoad", true);
    readonly List<AsyncOperation> asyncLoads = [];
    readonly List<(string name, LoadSceneMode mode)> syncLoads = [];
    readonly List<(Scene scene, AsyncOperation op)> unloads = [];
    /// <summary>
    /// Set only while a scene is being built. AttachRoot prefers it to the active scene, so an
    /// additive scene's objects land in their own scene.
    /// </summary>
    Scene? buildTarget;
    Scene? active;

    public event Action<Scene, LoadSceneMode>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal SceneSystem(Engine engine) => this.engine = engine;

    public void Register(string name, Action<Scene> build)
    {
        if (!builders.TryAdd(name, build)) throw new InvalidOperationException($"Scene '{name}' is registered twice");
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => builders.Keys;

    /// <summary>
    /// Reading this can create a scene: with none active, an empty "Untitled" one joins the loaded
    /// list without a builder or a SceneLoaded event.
    /// </summary>
    public Scene ActiveScene => active ??= CreateScene("Untitled");

    public IReadOnlyList<Scene> LoadedScenes => loaded;

    public Scene PersistentScene => persistent;

    public Scene? GetSceneByName(string name) => loaded.FirstOrDefault(s => s.name == name);

    public bool SetActiveScene(Scene scene)
    {
        if (!loaded.Contains(scene)) return false;
        active = scene;
        return true;
    }

    /// <summary>Loads a scene at the end of this frame; a missing scene is logged and nothing changes.</summary>
    public void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered");
            return;
        }
        // Reached only for a registered name, so an unknown one leaves pending background loads
        // running. Plain loads already queued are kept and run in order.
        CancelHeldLoads();
        syncLoads.Add((name, mode));
    }

    public AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new AsyncOperation(name, mode);
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded: no scene of that name is registered");
            // Completed is raised before the caller has the operation, so here the caller must
            // look at isDone and Failed.
            op.Finish(failed: true);
            return op;
        }
        CancelHeldLoads();
        asyncLoads.Add(op);
        return op;
    }

    public AsyncOperation UnloadSceneAsync(string name)
    {
        var op = new AsyncOperation(name, LoadSceneMode.Additive);
        var scene = GetSceneByName(name);
        if (scene is null)
        {
            Log.Error($"Scene '{name}' couldn't be unloaded: it is not loaded");
            op.Finish(failed: true);
            return op;
        }
        unloads.Add((scene, op));
        return op;
    }

    void CancelHeldLoads()
    {
        // Works on a copy and removes before finishing, because a Completed handler may queue
        // loads itself. Every pending background load is cancelled, even one still below 0.9.
        foreach (var op in asyncLoads.ToArray())
        {
            asyncLoads.Remove(op);
            Log.Info($"Load of scene '{op.SceneName}' was cancelled by a newer load");
            op.Finish(failed: true);
        }
    }

    /// <summary>Advances background loads and performs the loads and unloads due this frame.</summary>
    internal void ProcessEndOfFrame()
    {
        foreach (var (scene, op) in unloads.ToArray())
        {
            unloads.Remove((scene, op));
            Unload(scene);
            op.Finish(failed: false);
        }

        foreach (var op in asyncLoads.ToArray())
        {
            // At the default rate of 3 a load reaches 0.9 after about 0.3 s of unscaled time, then
            // waits here each frame until activation is allowed.
            op.progress = MathF.Min(0.9f, op.progress + engine.Clock.UnscaledDeltaTime * LoadRate);
            if (op.progress >= 0.9f && op.allowSceneActivation)
            {
                asyncLoads.Remove(op);
                Build(op.SceneName, op.Mode);
                op.Finish(failed: false);
            }
        }

        // Taking the head each time lets a load queued by a builder or a SceneLoaded handler run
        // in this same pass.
        while (syncLoads.Count > 0)
        {
            var (name, mode) = syncLoads[0];
            syncLoads.RemoveAt(0);
            Build(name, mode);
        }
    }

    void Build(string name, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            foreach (var old in loaded.ToArray()) Unload(old);

        var scene = CreateScene(name);
        if (mode == LoadSceneMode.Single || active is null) active = scene;
        // Saved and restored rather than cleared, so a build nested in another gives the outer
        // scene its target back.
        var previous = buildTarget;
        buildTarget = scene;
        try
        {
            using (engine.Lifecycle.BeginBuild())
            {
                // A throwing builder is reported, not passed on: the scene stays loaded with what
                // was built so far, and SceneLoaded is still raised.
                try { builders[name](scene); }
                catch (Exception ex) { engine.ReportCallbackError(ex, $"building scene '{name}'"); }
            }
        }
        finally { buildTarget = previous; }
        Log.Info($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(scene, mode);
    }

    /// <summary>Destroys every scene's objects, the persistent set included (the end of a run).</summary>
    internal void UnloadAll()
    {
        asyncLoads.Clear();
        syncLoads.Clear();
        foreach (var scene in loaded.ToArray()) Unload(scene);
        foreach (var root in persistent.roots.ToArray()) engine.Destroyer.DestroyNow(root);
        persistent.roots.Clear();
    }

    Scene CreateScene(string name)
    {
        var scene = new Scene(name, false);
        loaded.Add(scene);
        return scene;
    }

    void Unload(Scene scene)
    {
        foreach (var root in scene.roots.ToArray()) engine.Destroyer.DestroyNow(root);
        scene.roots.Clear();
        scene.isLoaded = false;
        loaded.Remove(scene);
        // The earliest loaded of the remaining scenes takes over. With none left, active is null
        // and the next read of ActiveScene makes one.
        if (active == scene) active = loaded.FirstOrDefault();
        SceneUnloaded?.Invoke(scene);
    }

    internal void AttachRoot(GameObject go, Scene? scene)
    {
        // An explicit scene wins, then the one under construction, then the active one. The object
        // must already be off any other root list, hence the detach in MoveToPersistent.
        scene ??= buildTarget ?? ActiveScene;
        go.ownerScene = scene;
        scene.roots.Add(go);
    }

    internal void DetachRoot(GameObject go)
    {
        go.ownerScene?.roots.Remove(go);
        go.ownerScene = null;
    }

    internal void MoveToPersistent(GameObject root)
    {
        if (root.ownerScene == persistent) return;
        DetachRoot(root);
        AttachRoot(root, persistent);
    }

    internal int RootIndex(GameObject go) => go.ownerScene?.roots.IndexOf(go) ?? -1;

    internal void SetRootIndex(GameObject go, int index)
    {
        var roots = go.ownerScene?.roots;
        if (roots is null) return;
        // Removing first makes Count a valid index, meaning last. Moving A to 2 in A, B, C leaves
        // B, C and then gives B, C, A.
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    /// <summary>Every root of every loaded scene, the persistent set first.</summary>
    public IEnumerable<GameObject> AllRoots()
    {
        // Yields straight from the live lists, so the searches below copy the result with ToArray
        // before they walk it.
        foreach (var r in persistent.roots) if (r.IsAlive) yield return r;
        foreach (var s in loaded)
            foreach (var r in s.roots) if (r.IsAlive) yield return r;
    }

    internal GameObject? Find(string nameOrPath)
    {
        // Leading slashes are dropped and only the next separator splits: "A/B/C" gives root "A"
        // and path "B/C". Without a separator, the name is searched at every depth.
        var parts = nameOrPath.TrimStart('/').Split('/', 2);
        foreach (var root in AllRoots().ToArray())
        {
            if (parts.Length == 2)
            {
                if (root.name != parts[0]) continue;
                var t = root.transform.Find(parts[1]);
                if (t is not null && t.gameObject.activeInHierarchy) return t.gameObject;
                continue;
            }
            var found = FindActive(root.transform, parts[0]);
            if (found is not null) return found;
        }
        return null;
    }

    static GameObject? FindActive(Transform t, string name)
    {
        // Stopping at an inactive object skips its whole subtree, so a search from a root finds
        // only objects active in the hierarchy.
        if (!t.gameObject.activeSelf) return null;
        if (t.name == name) return t.gameObject;
        foreach (var c in t.childList)
        {
            var found = FindActive(c, name);
            if (found is not null) return found;
        }
        return null;
    }

    internal IEnumerable<GameObject> FindWithTag(string tag)
    {
        foreach (var root in AllRoots().ToArray())
            foreach (var t in root.GetComponentsInChildren<Transform>())
                if (t.gameObject.tag == tag) yield return t.gameObject;
    }

    internal List<T> FindObjectsOfType<T>(bool includeInactive) where T : Component
    {
        var list = new List<T>();
        foreach (var root in AllRoots().ToArray()) list.AddRange(root.GetComponentsInChildren<T>(includeInactive));
        return list;
    }
}

/// <summary>Static access to the running engine's scenes, under the names game code uses.</summary>
public static class SceneManager
{
    /// <summary>
    /// Looked up on each call, so it follows a change of Engine.Current.
    /// </summary>
    static SceneSystem S => Engine.Current.Scenes;

    public static void LoadScene(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadScene(name, mode);
    public static AsyncOperation LoadSceneAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => S.LoadSceneAsync(name, mode);
    public static AsyncOperation UnloadSceneAsync(string name) => S.UnloadSceneAsync(name);
    public static Scene GetActiveScene() => S.ActiveScene;
    public static Scene? GetSceneByName(string name) => S.GetSceneByName(name);
    public static int sceneCount => S.LoadedScenes.Count;
}
