namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// A tree's events by name. Listeners get the sent arguments; a send reaches the listeners that
/// were registered when it began, so a listener may remove itself (or another) while it runs.
/// </summary>
public sealed class TreeEvents
{
    readonly Dictionary<string, List<Action<object?[]>>> listeners = new(StringComparer.Ordinal);

    public void Register(string eventName, Action<object?[]> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!listeners.TryGetValue(eventName, out var list)) listeners[eventName] = list = [];
        list.Add(listener);
    }

    public void Unregister(string eventName, Action<object?[]> listener)
    {
        if (listeners.TryGetValue(eventName, out var list)) list.Remove(listener);
    }

    public int ListenerCount(string eventName) => listeners.TryGetValue(eventName, out var list) ? list.Count : 0;

    public void Send(string eventName, object?[] args)
    {
        if (!listeners.TryGetValue(eventName, out var list) || list.Count == 0) return;
        foreach (var listener in list.ToArray()) listener(args);
    }

    public void Clear() => listeners.Clear();
}
