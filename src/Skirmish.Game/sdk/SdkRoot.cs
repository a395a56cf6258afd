using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// Builds the SDK's root object: <see cref="ZVSDK"/>, the ad manager and its network wrapper on
/// one object that survives scene loads, with the manager's notice and the ads debug panel under
/// it. The optional managers come from templates registered under their class names; one not
/// registered is skipped. The editor values come from content/sdk/sdk.json.
/// </summary>
public static class SdkRoot
{
    public const string ObjectName = "ZVSDK";
    public const string PrivacyMgrTemplate = "ZV_PrivacyMgr";
    public const string MyAdsMgrTemplate = "ZV_MyAdsMgr";
    public const string ReviewMgrTemplate = "ZV_ReviewMgr";
    public const string UpdateMgrTemplate = "ZV_UpdateMgr";
    public const string OfflineMgrTemplate = "ZV_OfflineMgr";

    /// <summary>
    /// Whether a new root takes the optional managers' templates. Test games turn it off, so a
    /// test that is not about them meets no privacy window or review prompt.
    /// </summary>
    public static bool WithManagers = true;

    static SdkRoot() => Skirmish.Game.Boot.StaticState.OnReset(() => WithManagers = true);

    /// <summary>
    /// Makes sure the SDK root exists from the first scene on: whenever a scene has loaded
    /// without an ad manager, one is built (or a bare <see cref="ZVSDK"/> the scene holds is given
    /// its ad manager and wrapper). Also registers the ads showcase scenes.
    /// </summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.SceneLoaded += (_, _) => EnsureExists();
        AdsShowcase.Register(engine.Scenes);
        SdkTemplates.Register(engine);
        SdkWindowsShowcase.Register(engine);
    }

    /// <summary>The root of the running SDK, built when there is none.</summary>
    public static GameObject EnsureExists()
    {
        if (ZV_AdsMgr.Instance != null) return ZV_AdsMgr.Instance.gameObject;
        if (ZVSDK.Instance != null)
        {
            var root = ZVSDK.Instance.gameObject;
            using (Engine.Current.Lifecycle.BeginBuild()) AddAdLayer(root, ZVSDK.Instance.ActiveDebugMode);
            return root;
        }
        return Create(debugMode: SdkSettings.Current.activeDebugMode);
    }

    /// <param name="debugMode">The editor's debug switch: logs, the network's test units, the ads debug panel.</param>
    public static GameObject Create(Transform? parent = null, bool debugMode = false)
    {
        var engine = Engine.Current;
        GameObject root;
        using (engine.Lifecycle.BeginBuild())
        {
            root = parent is null ? new GameObject(ObjectName) : GameObject.Create(ObjectName, parent);
            var sdk = root.AddComponent<ZVSDK>();
            sdk.ActiveDebugMode = debugMode;
            sdk.PrivacyMgrTemplate = Find(engine, PrivacyMgrTemplate);
            sdk.MyAdsMgrTemplate = Find(engine, MyAdsMgrTemplate);
            sdk.ReviewMgrTemplate = Find(engine, ReviewMgrTemplate);
            sdk.UpdateMgrTemplate = Find(engine, UpdateMgrTemplate);
            sdk.OfflineMgrTemplate = Find(engine, OfflineMgrTemplate);
            AddAdLayer(root, debugMode);
        }
        return root;
    }

    // The ad manager takes its wrapper from the same object when it wakes, so both are added in one build.
    static void AddAdLayer(GameObject root, bool debugMode)
    {
        var ads = root.AddComponent<ZV_AdsMgr>();
        SdkSettings.Current.adsManager.ApplyTo(ads);
        root.AddComponent<ZV_Ad>();
        root.AddComponent<ZV_Firebase>();
        root.AddComponent<ZV_GameAnalytics>();
        root.AddComponent<ZV_TapTapServices>();
        ads.m_VideoNotReadyUi = VideoNotReadyNotice.Create(root.transform);
        AdsDebugPanel.Create(root.transform).SetActive(debugMode);
    }

    static Template? Find(Engine engine, string name) => WithManagers && engine.Templates.TryGet(name, out var template) ? template : null;
}
