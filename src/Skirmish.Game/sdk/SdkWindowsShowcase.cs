using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// Development scenes, reachable with --scene, that show one SDK window each over a plain
/// backdrop: "SdkWindow_Privacy", "SdkWindow_Review", "SdkWindow_Update", "SdkWindow_Offline".
/// </summary>
public static class SdkWindowsShowcase
{
    public const string ScenePrefix = "SdkWindow_";

    public static void Register(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        foreach (var (kind, template) in new[]
        {
            ("Privacy", ZV_PrivacyUi.ObjectName), ("Review", ZV_ReviewUi.ObjectName),
            ("Update", ZV_UpdateUi.ObjectName), ("Offline", ZV_OfflineUi.ObjectName),
        })
        {
            var name = ScenePrefix + kind;
            if (!engine.Scenes.IsRegistered(name)) engine.Scenes.Register(name, _ => Build(engine, template));
        }
    }

    // Each window is shown alone: the SDK root this scene gets takes no managers of its own.
    static void Build(Engine engine, string template)
    {
        SdkRoot.WithManagers = false;
        var root = GameObject.Create<RectTransform>("SdkShowcaseCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();
        var back = UiBuild.Stretch(UiBuild.Node("Background", (RectTransform)root.transform)).gameObject.AddComponent<Image>();
        back.spriteName = "backdrop";
        back.raycastTarget = false;
        var window = EngineObject.Instantiate(engine.Templates.Get(template));
        window.GetComponent<ZV_OfflineUi>()?.Open(firstTime: true);
    }
}
