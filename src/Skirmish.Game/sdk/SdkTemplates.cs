/*
 * Registers the four window factories first, because the manager factories capture the templates
 * those registrations return. A manager factory goes through Manager, which makes the object, adds
 * the component and then sets its fields. Register has to run before anything looks these names
 * up.
 */
using Skirmish.Platform;
using Skirmish.Platform.Objects;

namespace ZuntoSDK;

/// <summary>
/// The SDK's optional managers and their windows as templates, under the names the SDK root
/// looks for. Each manager template builds its object with its window's template set.
/// </summary>
public static class SdkTemplates
{
    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        var templates = engine.Templates;
        // The privacy manager's name stands for the whole set, so a second call on the same engine
        // returns before registering anything.
        if (templates.Contains(SdkRoot.PrivacyMgrTemplate)) return;
        var privacyUi = templates.Register(ZV_PrivacyUi.ObjectName, ZV_PrivacyUi.Create);
        var reviewUi = templates.Register(ZV_ReviewUi.ObjectName, ZV_ReviewUi.Create);
        var updateUi = templates.Register(ZV_UpdateUi.ObjectName, ZV_UpdateUi.Create);
        var offlineUi = templates.Register(ZV_OfflineUi.ObjectName, ZV_OfflineUi.Create);

        templates.Register(SdkRoot.PrivacyMgrTemplate, () => Manager<ZV_PrivacyMgr>(SdkRoot.PrivacyMgrTemplate, m => m.PrivacyUiTemplate = privacyUi));
        templates.Register(SdkRoot.MyAdsMgrTemplate, () => Manager<ZV_MyAdsMgr>(SdkRoot.MyAdsMgrTemplate, _ => { }));
        templates.Register(SdkRoot.ReviewMgrTemplate, () => Manager<ZV_ReviewMgr>(SdkRoot.ReviewMgrTemplate, m =>
        {
            // Settings are read when this factory runs, not at registration, so a change made in
            // between still reaches the new manager.
            SdkSettings.Current.review.ApplyTo(m);
            m.ReviewUiTemplate = reviewUi;
        }));
        templates.Register(SdkRoot.UpdateMgrTemplate, () => Manager<ZV_UpdateMgr>(SdkRoot.UpdateMgrTemplate, m => m.UpdateUiTemplate = updateUi));
        templates.Register(SdkRoot.OfflineMgrTemplate, () => Manager<ZV_OfflineMgr>(SdkRoot.OfflineMgrTemplate, m => m.OfflineUiTemplate = offlineUi));
    }

    static GameObject Manager<T>(string name, Action<T> configure) where T : Component, new()
    {
        var go = new GameObject(name);
        // The fields are set only after AddComponent returns, so code that runs while the
        // component is being added still finds them unset.
        configure(go.AddComponent<T>());
        return go;
    }
}
