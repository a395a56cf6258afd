using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Boot;

/// <summary>
/// A scene loading in the background with its activation held until a loading screen lets it
/// in. A scene that is not there is logged and the player goes back to "Home" (a missing
/// "Home" itself can only be logged), so no loading screen waits for a load that cannot come.
/// </summary>
public sealed class HeldSceneLoad
{
    /// <summary>The load progress at which a held load waits to be let in.</summary>
    public const float HoldProgress = 0.9f;

    readonly AsyncOperation operation;

    HeldSceneLoad(string sceneName, AsyncOperation operation)
    {
        SceneName = sceneName;
        this.operation = operation;
    }

    public string SceneName { get; }

    /// <summary>From 0 to 0.9 while loading; 1 once the scene is in.</summary>
    public float progress => operation.progress;

    /// <summary>Loaded as far as it goes until it is let in.</summary>
    public bool IsReady => operation.progress >= HoldProgress;

    /// <summary>The load cannot finish any more: the scene is missing or a newer load replaced it.</summary>
    public bool Failed => operation.isDone && operation.Failed;

    public bool isDone => operation.isDone;

    public bool allowSceneActivation => operation.allowSceneActivation;

    /// <summary>Lets the scene in as soon as it is loaded.</summary>
    public void Allow() => operation.allowSceneActivation = true;

    /// <param name="loader">Who asked, for the log.</param>
    public static HeldSceneLoad Begin(string sceneName, string loader)
    {
        var missing = !Engine.Current.Scenes.IsRegistered(sceneName);
        var operation = SceneManager.LoadSceneAsync(sceneName);
        operation.allowSceneActivation = false;
        if (missing) ReturnHome(sceneName, loader);
        return new HeldSceneLoad(sceneName, operation);
    }

    static void ReturnHome(string sceneName, string loader)
    {
        if (sceneName == GameData.HomeMap || !Engine.Current.Scenes.IsRegistered(GameData.HomeMap))
        {
            Log.Error($"{loader}: there is no scene '{sceneName}' and no '{GameData.HomeMap}' to go back to");
            return;
        }
        Log.Warn($"{loader}: there is no scene '{sceneName}'; going back to '{GameData.HomeMap}'");
        SceneManager.LoadScene(GameData.HomeMap);
    }

    /// <summary>
    /// Counts a shown value from the start toward the load (start + progress of the rest of
    /// <paramref name="full"/>), <paramref name="step"/> at a time, then on to
    /// <paramref name="full"/>, and lets the scene in once <paramref name="full"/> has been shown.
    /// </summary>
    /// <param name="stepWait">The wait after a step (null: one frame).</param>
    /// <param name="idleWait">The wait while the shown value has caught up with the load (null: one frame).</param>
    /// <param name="breakNow">Asked after each wait: true shows <paramref name="full"/> and lets the scene in at once.</param>
    public IEnumerator CountUp(float startPercent, int full, int step, Action<int> show, object? stepWait, object? idleWait, Func<bool>? breakNow = null)
    {
        step = Math.Max(step, 1);
        var start = (int)(startPercent * full);
        var shown = start;
        show(shown);
        while (shown < full)
        {
            if (Failed) yield break;
            var target = IsReady ? full : start + (int)(progress * (1f - startPercent) * full);
            if (shown < target)
            {
                shown += step;
                show(shown);
                yield return stepWait;
            }
            else yield return idleWait;
            if (breakNow?.Invoke() == true)
            {
                show(full);
                break;
            }
        }
        Allow();
    }
}
