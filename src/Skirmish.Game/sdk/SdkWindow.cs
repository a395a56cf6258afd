using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.Services.Device;
using Skirmish.Platform.Services.Localisation;
using Skirmish.Platform.UI;

namespace ZuntoSDK;

/// <summary>
/// What the SDK's windows (privacy, review, update, offline) are built from, in the style of the
/// ad screens: a canvas on the 1920 x 1080 reference (1080 x 1920 when the screen is higher
/// than wide), a dark backdrop that takes every press, a rounded panel with a title, a text and
/// a row of buttons.
/// </summary>
public static class SdkWindow
{
    public const int SortingOrder = 31500;
    public const string BgName = "Bg";
    public const string PanelName = "Panel";
    public const string TitleName = "Title";
    public const string TipsName = "Tips";
    public const string ButtonsName = "Buttons";

    static readonly Color Backdrop = new(0.03f, 0.04f, 0.07f, 0.82f);
    public static readonly Color Ink = new(0.93f, 0.95f, 1f, 1f);
    public static readonly Color SoftInk = new(0.74f, 0.8f, 0.9f, 1f);

    public sealed record Parts(GameObject Root, Image Bg, RectTransform Panel, Text Title, Text Tips, RectTransform Buttons);

    /// <summary>Builds a window; <paramref name="panelSize"/> is in reference units.</summary>
    public static Parts Build(string name, Vector2 panelSize, string title, string tips)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.AddComponent<Canvas>().sortingOrder = SortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = IsLandscape() ? CanvasScaler.LandscapeReference : CanvasScaler.PortraitReference;
        scaler.matchWidthOrHeight = 0.5f;
        var root = (RectTransform)go.transform;

        var bgRt = UiBuild.Stretch(UiBuild.Node(BgName, root));
        var bg = bgRt.gameObject.AddComponent<Image>();
        bg.color = Backdrop; // a raycast target: nothing below the window can be pressed

        var panel = Panel(PanelName, root, panelSize);

        var titleText = UiBuild.Label(TitleName, panel, title, 52, TextAnchor.MiddleCenter, bold: true);
        titleText.color = Ink;
        var trt = titleText.rectTransform;
        trt.anchorMin = new Vector2(0, 1); trt.anchorMax = Vector2.One; trt.pivot = new Vector2(0.5f, 1);
        trt.sizeDelta = new Vector2(-80, 90); trt.anchoredPosition = new Vector2(0, -36);

        var tipsText = UiBuild.Label(TipsName, panel, tips, 34, TextAnchor.MiddleCenter);
        tipsText.color = SoftInk;
        tipsText.horizontalOverflow = HorizontalWrapMode.Wrap;
        UiBuild.Stretch(tipsText.rectTransform, 70, 170, 70, 140);

        var buttons = Row(ButtonsName, panel, new Vector2(panelSize.X - 80, 100), 44);
        return new Parts(go, bg, panel, titleText, tipsText, buttons);
    }

    /// <summary>A rounded panel face of the given size at the middle of its parent.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 size)
    {
        var panel = UiBuild.Node(name, parent);
        panel.sizeDelta = size;
        var face = panel.gameObject.AddComponent<Image>();
        face.spriteName = "panel"; face.type = Image.Type.Sliced;
        return panel;
    }

    /// <summary>A centred row along the bottom of its parent, <paramref name="y"/> units up, laying out its children side by side.</summary>
    public static RectTransform Row(string name, RectTransform parent, Vector2 size, float y, float spacing = 40)
    {
        var rt = UiBuild.Node(name, parent);
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(0.5f, 0);
        rt.sizeDelta = size; rt.anchoredPosition = new Vector2(0, y);
        var row = rt.gameObject.AddComponent<HorizontalLayoutGroup>();
        row.spacing = spacing; row.childAlignment = TextAnchor.MiddleCenter;
        row.childForceExpandWidth = false; row.childForceExpandHeight = false;
        row.childControlWidth = false; row.childControlHeight = false;
        return rt;
    }

    /// <summary>A button of the window's size; the window wires its handler when it wakes.</summary>
    public static Button AddButton(RectTransform row, string name, string caption, string sprite, float width = 320)
    {
        var b = UiBuild.Button(row, name, caption, sprite, 36);
        b.rectTransform.sizeDelta = new Vector2(width, 96);
        return b;
    }

    /// <summary>A small text button (the legal links), without a face.</summary>
    public static Button AddLink(RectTransform parent, string name, string caption)
    {
        var rt = UiBuild.Node(name, parent);
        rt.sizeDelta = new Vector2(300, 56);
        var hit = rt.gameObject.AddComponent<Image>();
        hit.color = new Color(1, 1, 1, 0.001f);
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = hit;
        b.transition = Selectable.Transition.None;
        var t = UiBuild.Label("Text", rt, caption, 28, TextAnchor.MiddleCenter);
        t.color = new Color(0.55f, 0.8f, 1f, 1f);
        UiBuild.Stretch(t.rectTransform);
        return b;
    }

    /// <summary>The text of a term in the player's language, or the given English text.</summary>
    public static string Text(string term, string english)
    {
        var localisation = Engine.Current.TryGetService<LocalizationService>();
        return localisation is not null && localisation.TryTranslate(term, out var translated) ? translated : english;
    }

    static bool IsLandscape()
    {
        var info = Engine.Current.TryGetService<DeviceInfo>();
        return info is null || info.ScreenWidth >= info.ScreenHeight;
    }
}
