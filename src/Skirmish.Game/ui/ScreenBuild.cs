using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.Services.Ads;
using Skirmish.Platform.UI;

namespace Skirmish.Game.UI;

/// <summary>
/// The calls the game's screens are built from: canvases, placed and sized rects, images, labels
/// and bars, on top of the shared node and stretch steps.
/// </summary>
public static class ScreenBuild
{
    /// <summary>A root canvas on the 1920 x 1080 reference, drawn at <paramref name="sortingOrder"/>.</summary>
    public static RectTransform Canvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = GameObject.Create<RectTransform>(name);
        if (parent is not null) go.transform.SetParent(parent, false);
        go.AddComponent<Canvas>().sortingOrder = sortingOrder;
        go.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        return (RectTransform)go.transform;
    }

    /// <summary>A child rect anchored at its parent's centre, at an offset and a size.</summary>
    public static RectTransform Node(string name, Transform parent, float x = 0, float y = 0, float width = 100, float height = 100)
    {
        var rt = UiBuild.Node(name, parent);
        rt.sizeDelta = new Vector2(width, height);
        rt.anchoredPosition = new Vector2(x, y);
        return rt;
    }

    /// <summary>Stretches a rect over its parent, inset by the given margins.</summary>
    public static RectTransform Stretch(RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0) =>
        UiBuild.Stretch(rt, left, bottom, right, top);

    /// <summary>Anchors a rect to a point of its parent (0,0 bottom-left to 1,1 top-right), pivoted there too.</summary>
    public static RectTransform Anchor(RectTransform rt, float ax, float ay)
    {
        rt.anchorMin = rt.anchorMax = rt.pivot = new Vector2(ax, ay);
        return rt;
    }

    public static Image Image(RectTransform rt, string? sprite, Color color, bool sliced = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        if (sprite is not null) image.spriteName = sprite;
        image.color = color;
        if (sliced) image.type = Platform.UI.Image.Type.Sliced;
        image.raycastTarget = false;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, TextAnchor alignment, Color color, bool bold = false)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.alignment = alignment;
        label.color = color;
        label.bold = bold;
        label.raycastTarget = false;
        return label;
    }

    public static T Shadowed<T>(T graphic, float distance, float alpha = 0.6f) where T : Graphic
    {
        var shadow = graphic.gameObject.AddComponent<Shadow>();
        shadow.effectDistance = new Vector2(distance, -distance);
        shadow.effectColor = new Color(0, 0, 0, alpha);
        return graphic;
    }

    /// <summary>A read-only progress bar: a rounded track with a fill that the slider's value stretches.</summary>
    public static Slider Bar(RectTransform rt, Color track, Color fill)
    {
        Image(rt, "rounded", track, sliced: true);
        var area = Stretch(Node("Fill Area", rt), 6, 6, 6, 6);
        var fillRect = Node("Fill", area);
        fillRect.sizeDelta = Vector2.Zero;
        var fillImage = Image(fillRect, "rounded", fill, sliced: true);
        fillImage.pixelsPerUnitMultiplier = 2f;
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.fillRect = fillRect;
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.value = 0f;
        return slider;
    }
}
