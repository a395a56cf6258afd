/*
 * Builds UI objects in code. Node creates and parents the object, Label and Button add their
 * components to such a node, and Stretch and Anchor only place a transform that already exists. No
 * state is kept between calls, and each method returns what it made or changed, so calls can be
 * nested.
 */
using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Services.Ads;

/// <summary>The few steps of building a screen in code that the ad screens share: nodes, stretches, labels, buttons.</summary>
public static class UiBuild
{
    public static RectTransform Node(string name, Transform parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.transform.SetParent(parent, false);
        return (RectTransform)go.transform;
    }

    /// <summary>
    /// The four distances are insets from the parent's edges. Right and top are negated because
    /// offsetMax is measured from the upper right anchor: insets 10, 6, 10, 6 give offsetMin (10,
    /// 6) and offsetMax (-10, -6).
    /// </summary>
    public static RectTransform Stretch(RectTransform rt, float left = 0, float bottom = 0, float right = 0, float top = 0)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.offsetMin = new Vector2(left, bottom);
        rt.offsetMax = new Vector2(-right, -top);
        return rt;
    }

    /// <summary>
    /// Takes fractions of the parent, and zero offsets put the edges exactly on the anchors: 0, 0,
    /// 0.5, 1 fills the left half.
    /// </summary>
    public static RectTransform Anchor(RectTransform rt, float xMin, float yMin, float xMax, float yMax)
    {
        rt.anchorMin = new Vector2(xMin, yMin);
        rt.anchorMax = new Vector2(xMax, yMax);
        rt.offsetMin = rt.offsetMax = Vector2.Zero;
        return rt;
    }

    public static Text Label(string name, RectTransform parent, string text, int size, TextAnchor align, bool bold = false)
    {
        var t = Node(name, parent).gameObject.AddComponent<Text>();
        t.text = text;
        t.fontSize = size;
        t.alignment = align;
        t.bold = bold;
        // The text takes no pointer hits, so a caption leaves them to the image beneath it.
        t.raycastTarget = false;
        t.horizontalOverflow = HorizontalWrapMode.Overflow;
        return t;
    }

    public static Button Button(RectTransform parent, string name, string caption, string sprite, int fontSize = 26)
    {
        var rt = Node(name, parent);
        var img = rt.gameObject.AddComponent<Image>();
        img.spriteName = sprite; img.type = Image.Type.Sliced;
        var b = rt.gameObject.AddComponent<Button>();
        b.targetGraphic = img;
        // Tints are tweened, and no tween runs while the game is covered.
        b.transition = Selectable.Transition.None;
        var t = Label("Text", rt, caption, fontSize, TextAnchor.MiddleCenter, bold: true);
        Stretch(t.rectTransform, 10, 6, 10, 6);
        return b;
    }
}
