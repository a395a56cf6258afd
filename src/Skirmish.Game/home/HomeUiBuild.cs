using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Home;

/// <summary>Small builders the Home screens lay themselves out with, on the 1920 x 1080 reference canvas.</summary>
public static class HomeUiBuild
{
    public static readonly Color Gold = new(1f, 0.84f, 0.3f);
    public static readonly Color Ink = new(0.05f, 0.07f, 0.12f, 0.85f);

    /// <summary>
    /// Reference units kept clear at the bottom of the Home screens for the home banner, which
    /// stands there up to 90 pixels tall: 135 units in a 720-pixel window, 160 in a 600-pixel one.
    /// </summary>
    public const float BannerClearance = 160f;

    /// <summary>A screen-filling canvas with its group, drawn in the given order.</summary>
    public static (GameObject root, Canvas canvas, CanvasGroup group) Canvas(string name, int sortingOrder)
    {
        var root = GameObject.Create<RectTransform>(name);
        var canvas = root.AddComponent<Canvas>();
        canvas.sortingOrder = sortingOrder;
        root.AddComponent<CanvasScaler>().matchWidthOrHeight = 0.5f;
        var group = root.AddComponent<CanvasGroup>();
        return (root, canvas, group);
    }

    public static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>A node of a size at a point relative to an anchor of its parent (0..1 each way).</summary>
    public static RectTransform Place(RectTransform rt, Vector2 anchor, Vector2 size, Vector2 position, Vector2? pivot = null)
    {
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = pivot ?? new Vector2(0.5f);
        rt.sizeDelta = size;
        rt.anchoredPosition = position;
        return rt;
    }

    public static RectTransform Stretch(RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    public static Image Picture(RectTransform rt, string sprite, Color? color = null, bool sliced = false, bool raycast = false)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.spriteName = sprite;
        image.color = color ?? Color.white;
        if (sliced) image.type = Image.Type.Sliced;
        image.raycastTarget = raycast;
        return image;
    }

    public static Text Label(string name, RectTransform parent, string text, int size, TextAnchor align, bool bold = true, Color? color = null)
    {
        var rt = Node(name, parent);
        var t = rt.gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.bold = bold;
        t.color = color ?? Color.white;
        t.raycastTarget = false;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        t.verticalOverflow = VerticalWrapMode.Overflow;
        t.resizeTextForBestFit = false;
        return t;
    }

    /// <summary>
    /// A label whose text is a localisation term, kept in the player's language; a longer
    /// translation shrinks to fit its box (down to half the size).
    /// </summary>
    public static Text Term(string name, RectTransform parent, string term, int size, TextAnchor align, bool bold = true, Color? color = null)
    {
        var t = Label(name, parent, "", size, align, bold, color);
        t.resizeTextForBestFit = true;
        t.resizeTextMaxSize = size;
        t.resizeTextMinSize = Math.Max(size / 2, 10);
        t.gameObject.AddComponent<HomeTerm>().term = term;
        return t;
    }

    /// <summary>A dark outline and drop shadow that keep a label readable over pictures.</summary>
    public static T Outlined<T>(T graphic, float width = 3f, float alpha = 0.7f) where T : Graphic
    {
        var o = graphic.gameObject.AddComponent<Outline>();
        o.effectColor = new Color(0, 0, 0, alpha);
        o.effectDistance = new Vector2(width, -width);
        return graphic;
    }

    public static T Shadowed<T>(T graphic, float distance = 4f, float alpha = 0.55f) where T : Graphic
    {
        var s = graphic.gameObject.AddComponent<Shadow>();
        s.effectColor = new Color(0, 0, 0, alpha);
        s.effectDistance = new Vector2(distance * 0.5f, -distance);
        return graphic;
    }

    /// <summary>A button with a picture face.</summary>
    public static Button Button(string name, RectTransform parent, string sprite, Vector2 anchor, Vector2 size, Vector2 position, Color? color = null)
    {
        var rt = Place(Node(name, parent), anchor, size, position);
        var face = Picture(rt, sprite, color, sliced: true, raycast: true);
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = face;
        return button;
    }

    /// <summary>An icon centred in a parent, a fraction of its height.</summary>
    public static Image Icon(string name, RectTransform parent, string sprite, float size, Vector2? offset = null, Color? color = null)
    {
        var rt = Place(Node(name, parent), new Vector2(0.5f), new Vector2(size), offset ?? Vector2.Zero);
        var image = Picture(rt, sprite, color);
        image.preserveAspect = true;
        return image;
    }
}
