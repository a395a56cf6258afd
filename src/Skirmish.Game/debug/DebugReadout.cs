using Skirmish.Game.UI;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;
using ZuntoSDK;

namespace Skirmish.Game.Debug;

/// <summary>
/// Gives the ad manager its frame-rate and memory read-out: a small canvas in the top-left corner
/// under the SDK root, shown from the start in the SDK's debug mode and switched by the desktop's F3.
/// </summary>
public static class DebugReadout
{
    public const string ObjectName = "DebuggerUi";
    public const int SortingOrder = 32000;
    const int FontSize = 26;
    const float LineHeight = 34f;

    /// <summary>Adds the read-out to the SDK root after every scene load, for as long as the root has none.</summary>
    public static void Install(Engine engine)
    {
        ArgumentNullException.ThrowIfNull(engine);
        engine.Scenes.SceneLoaded += (_, _) => Attach();
    }

    /// <summary>The running ad manager's read-out, built when it has none.</summary>
    public static GameObject? Attach()
    {
        var ads = ZV_AdsMgr.Instance;
        if (ads == null) return null;
        if (ads.m_DebuggerUi != null) return ads.m_DebuggerUi;
        var ui = Create(ads.transform);
        ads.m_DebuggerUi = ui;
        // The manager shows its read-out when it wakes in debug mode; this one came later.
        ui.SetActive(ZVSDK.IsDebugMode);
        return ui;
    }

    /// <summary>Shows or hides the read-out; false when there is none to switch.</summary>
    public static bool Toggle()
    {
        if (Attach() is not { } ui) return false;
        ui.SetActive(!ui.activeSelf);
        return true;
    }

    /// <summary>Builds the read-out under <paramref name="parent"/>, hidden.</summary>
    public static GameObject Create(Transform parent)
    {
        var canvas = ScreenBuild.Canvas(ObjectName, SortingOrder, parent);
        canvas.gameObject.SetActive(false);
        var debugger = canvas.gameObject.AddComponent<ZV_Debugger>();
        var panel = ScreenBuild.Anchor(ScreenBuild.Node("Panel", canvas, 12, -12, 380, 3 * LineHeight + 16), 0, 1);
        ScreenBuild.Image(panel, "rounded", new Color(0, 0, 0, 0.55f), sliced: true);
        debugger.FPSText = Line(panel, "FPSText", 0);
        debugger.MemoryText = Line(panel, "MemoryText", 1);
        debugger.HistoryMaxMemoryText = Line(panel, "HistoryMaxMemoryText", 2);
        return canvas.gameObject;
    }

    static Text Line(RectTransform panel, string name, int row)
    {
        var rt = ScreenBuild.Anchor(ScreenBuild.Node(name, panel, 12, -8 - row * LineHeight, 360, LineHeight), 0, 1);
        return ScreenBuild.Label(rt, "", FontSize, TextAnchor.MiddleLeft, Color.white);
    }
}
