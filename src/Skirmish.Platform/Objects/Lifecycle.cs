using System.Collections.Concurrent;
using System.Reflection;

namespace Skirmish.Platform.Objects;

/// <summary>
/// Drives components through their steps: creation and enable when their object becomes
/// active, start before the first update, the per-frame updates, disable when deactivated.
/// </summary>
public sealed class Lifecycle
{
    readonly Engine engine;
    readonly List<Component> updaters = [];
    readonly List<Component> lateUpdaters = [];
    readonly List<Component> fixedUpdaters = [];
    readonly List<Component> startQueue = [];
    readonly List<GameObject> building = [];
    int buildDepth;
    bool compactPending;

    static readonly ConcurrentDictionary<(Type, string), bool> overrides = new();

    internal Lifecycle(Engine engine) => this.engine = engine;

    /// <summary>
    /// While a build scope is open, new objects and components wait; when the outermost scope
    /// closes, the whole tree gets its creation and enable steps in creation order.
    /// </summary>
    public BuildScope BeginBuild()
    {
        buildDepth++;
        return new BuildScope(this);
    }

    public readonly struct BuildScope(Lifecycle owner) : IDisposable
    {
        public void Dispose() => owner.EndBuild();
    }

    void EndBuild()
    {
        if (--buildDepth > 0) return;
        var batch = building.ToArray();
        building.Clear();
        foreach (var go in batch) go.pendingBuild = false;
        foreach (var go in batch)
        {
            if (!go.IsAlive || !go.activeInHierarchy) continue;
            foreach (var c in go.components.ToArray()) Activate(c);
        }
    }

    internal void OnObjectCreated(GameObject go)
    {
        engine.Scenes.AttachRoot(go, null);
        if (buildDepth > 0)
        {
            go.pendingBuild = true;
            building.Add(go);
        }
    }

    internal void OnComponentAdded(Component c)
    {
        var go = c.gameObject;
        if (go.pendingBuild || !go.activeInHierarchy) return;
        Activate(c);
    }

    internal void OnHierarchyActiveChanged(GameObject go, bool active)
    {
        if (go.pendingBuild) return;
        if (active) ActivateTree(go);
        else DeactivateTree(go, isRoot: true);
    }

    void ActivateTree(GameObject go)
    {
        if (!go.activeSelf || !go.IsAlive || go.pendingBuild) return;
        foreach (var c in go.components.ToArray())
        {
            if (!go.activeInHierarchy) return; // a creation step may switch its own object off again
            Activate(c);
        }
        foreach (var child in go.transform.childList.ToArray()) ActivateTree(child.gameObject);
    }

    // The root of the change may already read as inactive itself; below it, children that
    // were switched off on their own were never active and are skipped.
    void DeactivateTree(GameObject go, bool isRoot)
    {
        if ((!isRoot && !go.activeSelf) || !go.IsAlive) return;
        foreach (var c in go.components.ToArray()) Deactivate(c);
        foreach (var child in go.transform.childList.ToArray()) DeactivateTree(child.gameObject, isRoot: false);
    }

    internal void OnComponentEnabledChanged(Component c)
    {
        if (!c.IsAlive || !c.awoken || c.gameObject.pendingBuild || !c.gameObject.activeInHierarchy) return;
        if (c.enabled) Enable(c);
        else Disable(c);
    }

    void Activate(Component c)
    {
        if (!c.IsAlive) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Register(c);
            engine.Safe(c, "Awake", static x => x.Awake());
            if (!c.IsAlive || !c.gameObject.activeInHierarchy) return;
        }
        if (c.enabled) Enable(c);
    }

    void Enable(Component c)
    {
        if (c.enableCalled) return;
        c.enableCalled = true;
        engine.Safe(c, "OnEnable", static x => x.OnEnable());
        if (!c.started && !c.queuedForStart)
        {
            c.queuedForStart = true;
            startQueue.Add(c);
        }
    }

    internal void Deactivate(Component c)
    {
        Disable(c);
        // Routines and delayed calls belong to an active object; switching it off ends them.
        engine.Coroutines.StopAll(c);
        engine.Invokes.Cancel(c, null);
    }

    void Disable(Component c)
    {
        if (!c.enableCalled) return;
        c.enableCalled = false;
        engine.Safe(c, "OnDisable", static x => x.OnDisable());
    }

    void Register(Component c)
    {
        var type = c.GetType();
        if (Overrides(type, nameof(Component.Update))) updaters.Add(c);
        if (Overrides(type, nameof(Component.LateUpdate))) lateUpdaters.Add(c);
        if (Overrides(type, nameof(Component.FixedUpdate))) fixedUpdaters.Add(c);
    }

    static bool Overrides(Type type, string method) =>
        overrides.GetOrAdd((type, method), static key =>
            key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component));

    internal void OnComponentDestroyed() => compactPending = true;

    /// <summary>Start steps for every component enabled since the last frame; those started meanwhile too.</summary>
    internal void RunStarts()
    {
        for (var i = 0; i < startQueue.Count; i++)
        {
            var c = startQueue[i];
            c.queuedForStart = false;
            if (c.started || !c.IsAlive || !c.isActiveAndEnabled) continue;
            c.started = true;
            engine.Safe(c, "Start", static x => x.Start());
        }
        startQueue.Clear();
    }

    internal void RunUpdates() => RunList(updaters, "Update", static x => x.Update());
    internal void RunLateUpdates() => RunList(lateUpdaters, "LateUpdate", static x => x.LateUpdate());
    internal void RunFixedUpdates() => RunList(fixedUpdaters, "FixedUpdate", static x => x.FixedUpdate());

    void RunList(List<Component> list, string step, Action<Component> call)
    {
        var count = list.Count;
        for (var i = 0; i < count; i++)
        {
            var c = list[i];
            if (c.started && c.enableCalled && c.IsAlive) engine.Safe(c, step, call);
        }
    }

    internal void Compact()
    {
        if (!compactPending) return;
        compactPending = false;
        updaters.RemoveAll(static c => !c.IsAlive);
        lateUpdaters.RemoveAll(static c => !c.IsAlive);
        fixedUpdaters.RemoveAll(static c => !c.IsAlive);
    }

    /// <summary>Sends a focus or pause change to every active component.</summary>
    internal void Broadcast(Action<Component> call, string step)
    {
        foreach (var go in engine.Scenes.AllRoots().ToArray())
            foreach (var c in go.GetComponentsInChildren<Component>())
                if (c.isActiveAndEnabled && c.awoken) engine.Safe(c, step, call);
    }
}
