/*
 * Creates the nodes and components that the HUD classes share, without keeping any reference to
 * them. Node is the base: Place gives it a fixed size at one point, Stretch ties it to its
 * parent's edges, and the visual helpers add components on top. Panel, Icon and Label let touches
 * through, whereas Button leaves its image touchable, so decoration never blocks a control.
 * Callers adjust the returned component afterwards.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Level.Hud;

/// <summary>The few shapes the level HUD is built from: placed nodes, labels, images and buttons.</summary>
static class HudBuild
{
    public static readonly Color Ink = new(0f, 0f, 0f, 0.45f);

    public static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        // Passing false keeps the node's local values instead of preserving its world position, so
        // it takes on the canvas's scale.
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>A node of the given size with its pivot at <paramref name="anchor"/>, that point of the parent, offset by <paramref name="at"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 at)
    {
        var rt = Node(name, parent);
        // With both anchors on one point, sizeDelta is the size itself. For example, anchor (1, 0)
        // with offset (-36, 30) puts the node's bottom right corner 36 units in and 30 up from the
        // parent's.
        rt.anchorMin = rt.anchorMax = rt.pivot = anchor;
        rt.sizeDelta = size;
        rt.anchoredPosition = at;
        return rt;
    }

    public static RectTransform Stretch(RectTransform rt, float inset = 0f)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(inset);
        // The far edges are measured outwards, hence the minus: an inset of 12 in a 460 by 130
        // parent leaves 436 by 106.
        rt.offsetMax = new Vector2(-inset);
        return rt;
    }

    public static RectTransform FullScreen(string name, Transform parent) => Stretch(Node(name, parent));

    public static Image Panel(RectTransform rt, Color color, string sprite = "rounded")
    {
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteName = sprite;
        // Slicing keeps the sprite's corners unstretched at differing panel sizes.
        img.type = Image.Type.Sliced;
        img.color = color;
        img.raycastTarget = false;
        return img;
    }

    public static Image Icon(string name, Transform parent, string sprite, Vector2 size, Vector2 at, Vector2? anchor = null)
    {
        var rt = Place(name, parent, anchor ?? new Vector2(0.5f), size, at);
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteName = sprite;
        // The art keeps its proportions, so the size is a limit it fits within and not always the
        // area it fills.
        img.preserveAspect = true;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>A label filling its parent (or a box of it when <paramref name="size"/> is given), with a dark outline so it reads over any scenery.</summary>
    public static Text Label(string name, Transform parent, string text, int size, TextAnchor align = TextAnchor.MiddleCenter,
        bool bold = true, Vector2? box = null, Vector2? at = null, Vector2? anchor = null)
    {
        // Without a box the label fills its parent, and the offset and anchor arguments are
        // ignored.
        var rt = box is { } b ? Place(name, parent, anchor ?? new Vector2(0.5f), b, at ?? Vector2.Zero) : Stretch(Node(name, parent));
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.bold = bold;
        t.raycastTarget = false;
        // Long text runs past the sides of its box instead of wrapping onto a second line.
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        var o = rt.gameObject.AddComponent<Outline>();
        o.effectColor = new Color(0f, 0f, 0f, 0.6f);
        o.effectDistance = new Vector2(2f, -2f);
        return t;
    }

    public static Button Button(string name, Transform parent, string caption, string sprite, Vector2 size, Vector2 at, int fontSize = 56)
    {
        var rt = Place(name, parent, new Vector2(0.5f), size, at);
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteName = sprite;
        img.type = Image.Type.Sliced;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = img;
        // The label already fills the button; stretching it again only adds a 12-unit margin.
        Stretch(Label("Text", rt, caption, fontSize).rectTransform, 12f);
        return button;
    }
}
