using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Base of the components that place their children: it gathers the active children that take
/// part in layout, reports the group's own sizes and offers the placing helpers. Derive from it
/// for a custom arrangement (a circle); the layout pass calls the four steps in order.
/// </summary>
public abstract class LayoutGroup : Component, ILayoutElement, ILayoutGroup
{
    readonly List<RectTransform> children = [];
    Vector2 totalMin, totalPreferred, totalFlexible;

    public RectOffset padding { get; set; } = new();
    public TextAnchor childAlignment { get; set; } = TextAnchor.UpperLeft;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The active children that take part in layout, in child order.</summary>
    protected List<RectTransform> rectChildren => children;

    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var t in transform.children)
            if (t is RectTransform rt && rt.gameObject.activeInHierarchy && !LayoutUtility.IsIgnored(rt)) children.Add(rt);
    }

    public abstract void CalculateLayoutInputVertical();
    public abstract void SetLayoutHorizontal();
    public abstract void SetLayoutVertical();

    public virtual float minWidth => totalMin.X;
    public virtual float preferredWidth => totalPreferred.X;
    public virtual float flexibleWidth => totalFlexible.X;
    public virtual float minHeight => totalMin.Y;
    public virtual float preferredHeight => totalPreferred.Y;
    public virtual float flexibleHeight => totalFlexible.Y;
    public virtual int layoutPriority => 0;

    protected float GetTotalMinSize(int axis) => axis == 0 ? totalMin.X : totalMin.Y;
    protected float GetTotalPreferredSize(int axis) => axis == 0 ? totalPreferred.X : totalPreferred.Y;
    protected float GetTotalFlexibleSize(int axis) => axis == 0 ? totalFlexible.X : totalFlexible.Y;

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0) { totalMin.X = min; totalPreferred.X = preferred; totalFlexible.X = flexible; }
        else { totalMin.Y = min; totalPreferred.Y = preferred; totalFlexible.Y = flexible; }
    }

    /// <summary>0, 0.5 or 1: where the children sit along an axis of the free space.</summary>
    protected float GetAlignmentOnAxis(int axis) =>
        axis == 0 ? (int)childAlignment % 3 * 0.5f : (int)childAlignment / 3 * 0.5f;

    /// <summary>Where a block of the given size starts along an axis, from the top-left, after padding and alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        var required = requiredSpaceWithoutPadding + (axis == 0 ? padding.horizontal : padding.vertical);
        var available = axis == 0 ? rectTransform.size.X : rectTransform.size.Y;
        var surplus = available - required;
        return (axis == 0 ? padding.left : padding.top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>Places a child <paramref name="pos"/> from the group's top-left along an axis, keeping its size.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos) => SetChildAlongAxisWithScale(rect, axis, pos, 1f);

    /// <summary>Places and sizes a child along an axis, measured from the group's top-left.</summary>
    protected void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size) => SetChildAlongAxisWithScale(rect, axis, pos, size, 1f);

    /// <summary>As <see cref="SetChildAlongAxis(RectTransform, int, float)"/>, the child taking its size times the scale factor.</summary>
    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float scaleFactor) =>
        SetChildAlongAxis(rect, axis, pos, axis == 0 ? rect.sizeDelta.X : rect.sizeDelta.Y, false, scaleFactor);

    protected void SetChildAlongAxisWithScale(RectTransform rect, int axis, float pos, float size, float scaleFactor) =>
        SetChildAlongAxis(rect, axis, pos, size, true, scaleFactor);

    // The child's scale counts only when the group is told to use it: a child that pops in by
    // scaling keeps its place in the row.
    void SetChildAlongAxis(RectTransform rect, int axis, float pos, float size, bool setSize, float scale)
    {
        rect.anchorMin = new Vector2(0, 1);
        rect.anchorMax = new Vector2(0, 1);
        var sd = rect.sizeDelta;
        if (setSize)
        {
            if (axis == 0) sd.X = size; else sd.Y = size;
            rect.sizeDelta = sd;
        }
        var a = rect.anchoredPosition;
        if (axis == 0) a.X = pos + size * rect.pivot.X * scale;
        else a.Y = -pos - size * (1f - rect.pivot.Y) * scale;
        rect.anchoredPosition = a;
    }
}
