using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// Builds the SDK's root object: <see cref="ZVSDK"/>, the ad manager and its network wrapper on
/// one object that survives scene loads, with the manager's notice under it. The optional
/// managers come from templates registered under their class names; one not registered is skipped.
/// </summary>
public static class SdkRoot
{
    public const string ObjectName = "ZVSDK";
    public const string PrivacyMgrTemplate = "ZV_PrivacyMgr";
    public const string MyAdsMgrTemplate = "ZV_MyAdsMgr";
    public const string ReviewMgrTemplate = "ZV_ReviewMgr";
    public const string UpdateMgrTemplate = "ZV_UpdateMgr";
    public const string OfflineMgrTemplate = "ZV_OfflineMgr";

    /// <param name="debugMode">The editor's debug switch: logs, the network's test units, the debug read-out.</param>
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
            var ads = root.AddComponent<ZV_AdsMgr>();
            root.AddComponent<ZV_Ad>();
            ads.m_VideoNotReadyUi = VideoNotReadyNotice.Create(root.transform);
        }
        return root;
    }

    static Template? Find(Engine engine, string name) => engine.Templates.TryGet(name, out var template) ? template : null;
}
