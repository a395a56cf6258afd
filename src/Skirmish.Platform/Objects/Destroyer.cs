/*
 * Queues objects for destruction and tears them down at the end of the frame. Requests wait in one
 * list, or in a second one until their delay on the engine clock has passed; ProcessEndOfFrame
 * merges the two and drains them through DestroyNow. Single components and whole object trees both
 * end in Teardown.
 */
namespace Skirmish.Platform.Objects;

/// <summary>Destroys are deferred to the end of the frame so nothing vanishes mid-update.</summary>
public sealed class Destroyer
{
    readonly Engine engine;
    readonly List<EngineObject> pending = [];
    readonly List<(EngineObject obj, double due)> delayed = [];

    internal Destroyer(Engine engine) => this.engine = engine;

    internal void Destroy(EngineObject obj, float delay)
    {
        if (obj is Transform) throw new InvalidOperationException($"The transform of '{obj.name}' cannot be destroyed; destroy its game object");
        if (delay > 0f) delayed.Add((obj, engine.Clock.Time + delay));
        else if (!pending.Contains(obj)) pending.Add(obj);
    }

    internal void ProcessEndOfFrame()
    {
        if (delayed.Count > 0)
        {
            var now = engine.Clock.Time;
            // Runs backwards because RemoveAt shifts later entries down. An object listed twice
            // does no harm, as DestroyNow skips dead ones.
            for (var i = delayed.Count - 1; i >= 0; i--)
                if (delayed[i].due <= now + 1e-9) { pending.Add(delayed[i].obj); delayed.RemoveAt(i); }
        }
        // OnDestroy may queue more objects, so this repeats until none are pending.
        while (pending.Count > 0)
        {
            var batch = pending.ToArray();
            pending.Clear();
            foreach (var obj in batch) DestroyNow(obj);
        }
        engine.Lifecycle.Compact();
    }

    internal void DestroyNow(EngineObject obj)
    {
        if (!obj.IsAlive) return;
        switch (obj)
        {
            case GameObject go: DestroyObject(go); break;
            case Transform: throw new InvalidOperationException($"The transform of '{obj.name}' cannot be destroyed; destroy its game object");
            case Component c:
                Teardown(c);
                c.gameObject.RemoveComponent(c);
                break;
        }
    }

    void DestroyObject(GameObject go)
    {
        var all = go.GetComponentsInChildren<Component>(includeInactive: true);
        // Gathered before Teardown, which marks transforms destroyed too and would hide them from
        // this search.
        var objects = go.GetComponentsInChildren<Transform>(includeInactive: true);
        // Disables the tree first, so these OnDisable steps precede the first OnDestroy.
        foreach (var c in all) if (c.IsAlive) engine.Lifecycle.Deactivate(c);
        foreach (var c in all) Teardown(c);
        foreach (var t in objects) t.gameObject.MarkDestroyed();

        if (go.transform.parent is null) engine.Scenes.DetachRoot(go);
        else go.transform.DetachForDestroy();
    }

    void Teardown(Component c)
    {
        if (!c.IsAlive) return;
        engine.Lifecycle.Deactivate(c);
        if (c.awoken) engine.Safe(c, "OnDestroy", static x => x.OnDestroy());
        // Repeated after Deactivate because OnDestroy may have started new routines or delayed
        // calls.
        engine.Coroutines.StopAll(c);
        engine.Invokes.Cancel(c, null);
        c.MarkDestroyed();
        engine.Lifecycle.OnComponentDestroyed();
    }
}
