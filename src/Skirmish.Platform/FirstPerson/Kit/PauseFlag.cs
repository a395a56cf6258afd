using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The kit's pause flag, held as a set of reasons: each screen that pauses adds itself and removes
/// itself when it closes, in any order, and the game runs again only when no reason is left. The
/// first reason sets the time scale to 0 and remembers the scale it replaced; the last one gives
/// it back. A reason that is a scene object stops counting once that object is destroyed, and a
/// scene load drops every reason that did not survive it, so a closed level never stays paused.
/// </summary>
public sealed class PauseFlag
{
    readonly Engine engine;
    readonly List<object> reasons = [];
    float replacedScale = 1f;

    internal PauseFlag(Engine engine)
    {
        this.engine = engine;
        engine.Scenes.SceneLoaded += (_, mode) => { if (mode == LoadSceneMode.Single) DropStaleReasons(sceneLoad: true); };
        engine.AddSystem(FramePhase.EndOfFrame, "kit pause flag", _ => DropStaleReasons(sceneLoad: false));
    }

    /// <summary>Whether any reason holds the game paused.</summary>
    public bool isPaused
    {
        get
        {
            DropStaleReasons(sceneLoad: false);
            return reasons.Count > 0;
        }
    }

    /// <summary>How many reasons hold the pause.</summary>
    public int count => reasons.Count;

    public bool IsHeldBy(object reason) => reasons.Contains(reason);

    /// <summary>Adds a reason; the same reason twice still counts once.</summary>
    public void Pause(object reason)
    {
        ArgumentNullException.ThrowIfNull(reason);
        if (reasons.Contains(reason)) return;
        if (reasons.Count == 0)
        {
            replacedScale = engine.Clock.TimeScale;
            engine.Clock.TimeScale = 0f;
        }
        reasons.Add(reason);
    }

    /// <summary>Removes a reason; one that was never added is ignored. The last one resumes the game.</summary>
    public void Resume(object reason)
    {
        if (reason is null || !reasons.Remove(reason)) return;
        if (reasons.Count == 0) engine.Clock.TimeScale = replacedScale;
    }

    /// <summary>Drops every reason and runs at normal speed.</summary>
    public void Clear()
    {
        reasons.Clear();
        replacedScale = 1f;
        engine.Clock.TimeScale = 1f;
    }

    void DropStaleReasons(bool sceneLoad)
    {
        if (reasons.Count == 0)
        {
            if (sceneLoad) engine.Clock.TimeScale = 1f;
            return;
        }
        var removed = reasons.RemoveAll(r => r is EngineObject o ? !o.IsAlive : sceneLoad);
        if (removed == 0 || reasons.Count > 0) return;
        engine.Clock.TimeScale = sceneLoad ? 1f : replacedScale;
    }
}
