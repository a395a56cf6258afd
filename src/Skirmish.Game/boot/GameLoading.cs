using System.Collections;
using Skirmish.Game.Data;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Boot;

/// <summary>A map loading screen: a bar in whole percent that follows the load, then runs on to 100.</summary>
public sealed class GameLoading : Component
{
    /// <summary>A scene of this name is never unloaded when a map comes in.</summary>
    public const string KeptSceneName = "Game";

    public Slider? loadingBar;
    public Text? loadingProgress;

    public HeldSceneLoad? CurrentLoad { get; private set; }

    protected override void Start()
    {
        Time.timeScale = 1f;
        StartLoading();
        if (ZV_AdsMgr.Instance != null) ZV_AdsMgr.Instance.HideHomAd();
    }

    /// <summary>Loads the selected map's scene (a map without its own scene plays "IceWall").</summary>
    public void StartLoading() => StartCoroutine(LoadMap(GameData.SceneNameOf(GameData.CurrentSelectedMap)));

    IEnumerator LoadMap(string sceneName)
    {
        var sceneAtStart = SceneManager.GetActiveScene();
        CurrentLoad = HeldSceneLoad.Begin(sceneName, nameof(GameLoading));
        var load = CurrentLoad;
        var shown = 0;
        SetProgress(shown);
        while (!load.IsReady)
        {
            if (load.Failed) yield break;
            shown = (int)(load.progress * 100f);
            SetProgress(shown);
            yield return MyPoolUtility.GetWaitForSeconds(0.01f);
        }
        while (shown < 100)
        {
            shown = Math.Min(shown + 2, 100);
            SetProgress(shown);
            yield return null;
        }
        load.Allow();
        UnloadOldScene(sceneAtStart);
    }

    /// <summary>Loads a scene behind a bar that starts at <paramref name="startPercent"/> (0 to 1) and moves a percent a frame.</summary>
    public void LoadNormalScene(string sceneName, float startPercent)
    {
        CurrentLoad = HeldSceneLoad.Begin(sceneName, nameof(GameLoading));
        StartCoroutine(CurrentLoad.CountUp(startPercent, 100, 1, SetProgress, null, null));
    }

    // Only the scene that was showing when the load began goes, and only while it is still loaded:
    // by now the active scene may already be the new map.
    static void UnloadOldScene(Scene old)
    {
        if (!old.isLoaded || old.name == KeptSceneName) return;
        SceneManager.UnloadSceneAsync(old.name);
        Log.Info("Unload old scene: " + old.name);
    }

    public void SetProgress(int p)
    {
        p = Math.Clamp(p, 0, 100);
        if (loadingBar != null) loadingBar.value = p * 0.01f;
        if (loadingProgress != null) loadingProgress.text = LoadingCanvases.Percent(p, " %");
    }
}
