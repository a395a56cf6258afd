using Skirmish.Platform.Diagnostics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A list of listeners (a button's click, a slider's change). A listener that throws is logged
/// and the others still run, so one broken handler does not silence a button.
/// </summary>
public class UiEvent
{
    readonly List<Action> listeners = [];

    public int listenerCount => listeners.Count;
    public void AddListener(Action listener) => listeners.Add(listener);
    public void RemoveListener(Action listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke()
    {
        foreach (var l in listeners.ToArray()) UiEvents.Call(() => l(), l.Method.Name);
    }
}

public class UiEvent<T>
{
    readonly List<Action<T>> listeners = [];

    public int listenerCount => listeners.Count;
    public void AddListener(Action<T> listener) => listeners.Add(listener);
    public void RemoveListener(Action<T> listener) => listeners.Remove(listener);
    public void RemoveAllListeners() => listeners.Clear();

    public void Invoke(T value)
    {
        foreach (var l in listeners.ToArray()) UiEvents.Call(() => l(value), l.Method.Name);
    }
}

static class UiEvents
{
    internal static void Call(Action call, string name)
    {
        try { call(); }
        catch (Exception ex)
        {
            if (Engine.CurrentOrNull is { } e) e.ReportCallbackError(ex, $"UI listener {name}");
            else Log.Exception(ex, $"UI listener {name}");
        }
    }
}
