namespace Skirmish.Platform.Objects;

public enum LoadSceneMode { Single, Additive }

/// <summary>A loaded scene: a name and its root objects in order.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name, bool persistent)
    {
        this.name = name;
        IsPersistent = persistent;
    }

    public string name { get; }
    public bool isLoaded { get; internal set; } = true;

    /// <summary>The set of objects that survive scene loads.</summary>
    public bool IsPersistent { get; }

    public IReadOnlyList<GameObject> GetRootGameObjects() => [.. roots.Where(r => r.IsAlive)];

    public int rootCount => roots.Count;

    public override string ToString() => name;
}

/// <summary>
/// A scene load in the background. Progress climbs to 0.9 and holds there while activation is
/// not allowed; allowing it finishes the load. A later load cancels a held one.
/// </summary>
public sealed class AsyncOperation : Timing.IWaitCondition
{
    internal AsyncOperation(string sceneName, LoadSceneMode mode)
    {
        SceneName = sceneName;
        Mode = mode;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    public bool allowSceneActivation { get; set; } = true;

    /// <summary>True when the load ended without activating: cancelled by a later load, or a missing scene.</summary>
    public bool Failed { get; internal set; }

    public event Action<AsyncOperation>? Completed;

    bool Timing.IWaitCondition.KeepWaiting => !isDone;

    internal void Finish(bool failed)
    {
        if (isDone) return;
        Failed = failed;
        isDone = true;
        if (!failed) progress = 1f;
        Completed?.Invoke(this);
    }
}
