using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>Finds and calls event handlers: the first object from the start upward with an active handler takes the event.</summary>
public static class ExecuteEvents
{
    public static GameObject? GetEventHandler<T>(GameObject? start) where T : class, IEventSystemHandler
    {
        for (var t = start?.transform; t is not null; t = t.parent)
            if (HasHandler<T>(t.gameObject)) return t.gameObject;
        return null;
    }

    public static bool HasHandler<T>(GameObject go) where T : class, IEventSystemHandler
    {
        foreach (var c in go.Components)
            if (c is T && c.isActiveAndEnabled) return true;
        return false;
    }

    /// <summary>Calls the handlers of one object; false when it has none. A throwing handler is reported and the others still run.</summary>
    public static bool Execute<T>(GameObject? target, Action<T> call) where T : class, IEventSystemHandler
    {
        if (target is null || !target.IsAlive) return false;
        var any = false;
        foreach (var c in target.Components.ToArray())
        {
            if (c is not T handler || !c.isActiveAndEnabled) continue;
            any = true;
            try { call(handler); }
            catch (Exception ex) { target.engine.ReportCallbackError(ex, $"{c.GetType().Name}.{typeof(T).Name} on '{target.name}'"); }
        }
        return any;
    }

    /// <summary>Sends the event to the first handler from the start upward; returns the object that took it.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, Action<T> call) where T : class, IEventSystemHandler
    {
        var target = GetEventHandler<T>(start);
        if (target is not null) Execute(target, call);
        return target;
    }
}
