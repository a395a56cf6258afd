using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// A transform laid out inside its parent's rectangle. Anchors are fractions of the parent rect,
/// the pivot a fraction of this rect; <see cref="anchoredPosition"/> is the pivot's offset from the
/// anchor point. UI space has y up. The local position stays the source of truth (so tweens of
/// <c>position</c> and <c>localPosition</c> work); a change of the parent's rect shifts children
/// so that their anchored values hold, as a designer expects when a panel is resized.
/// </summary>
public sealed class RectTransform : Transform
{
    Vector2 anchorMinValue = new(0.5f);
    Vector2 anchorMaxValue = new(0.5f);
    Vector2 pivotValue = new(0.5f);
    Vector2 sizeDeltaValue = new(100f, 100f);
    Vector2 anchoredBeforeReparent;
    Vector2 sizeBeforeReparent;

    public enum Axis { Horizontal = 0, Vertical = 1 }
    public enum Edge { Left, Right, Top, Bottom }

    RectTransform? parentRect => parent as RectTransform;

    public Vector2 anchorMin
    {
        get => anchorMinValue;
        set { if (anchorMinValue != value) ChangeRect(() => anchorMinValue = value); }
    }

    public Vector2 anchorMax
    {
        get => anchorMaxValue;
        set { if (anchorMaxValue != value) ChangeRect(() => anchorMaxValue = value); }
    }

    public Vector2 pivot
    {
        get => pivotValue;
        set { if (pivotValue != value) ChangeRect(() => pivotValue = value); }
    }

    public Vector2 sizeDelta
    {
        get => sizeDeltaValue;
        set { if (sizeDeltaValue != value) ChangeRect(() => sizeDeltaValue = value); }
    }

    /// <summary>The pivot's offset from the point the anchors give within the parent rect.</summary>
    public Vector2 anchoredPosition
    {
        get
        {
            var lp = localPosition;
            return new Vector2(lp.X, lp.Y) - AnchorReference(ParentSize, ParentPivot);
        }
        set
        {
            var r = AnchorReference(ParentSize, ParentPivot) + value;
            localPosition = new Vector3(r.X, r.Y, localPosition.Z);
        }
    }

    public Vector3 anchoredPosition3D
    {
        get { var a = anchoredPosition; return new Vector3(a.X, a.Y, localPosition.Z); }
        set { anchoredPosition = new Vector2(value.X, value.Y); localPosition = localPosition with { Z = value.Z }; }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 offsetMin
    {
        get => anchoredPosition - sizeDeltaValue * pivotValue;
        set
        {
            var d = value - offsetMin;
            var keep = anchoredPosition;
            sizeDelta = sizeDeltaValue - d;
            anchoredPosition = keep + d * (Vector2.One - pivotValue);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 offsetMax
    {
        get => anchoredPosition + sizeDeltaValue * (Vector2.One - pivotValue);
        set
        {
            var d = value - offsetMax;
            var keep = anchoredPosition;
            sizeDelta = sizeDeltaValue + d;
            anchoredPosition = keep + d * pivotValue;
        }
    }

    /// <summary>The rectangle in local space: the pivot is at the origin.</summary>
    public Rect rect
    {
        get
        {
            var size = SizeFor(ParentSize);
            return new Rect(-pivotValue * size, size);
        }
    }

    /// <summary>Width and height in local units.</summary>
    public Vector2 size => SizeFor(ParentSize);

    Vector2 ParentSize => parentRect?.size ?? Vector2.Zero;
    Vector2 ParentPivot => parentRect?.pivotValue ?? Vector2.Zero;

    Vector2 SizeFor(Vector2 parentSize) => sizeDeltaValue + (anchorMaxValue - anchorMinValue) * parentSize;

    // The anchor point in the parent's local space (whose origin is the parent's pivot).
    Vector2 AnchorReference(Vector2 parentSize, Vector2 parentPivot)
    {
        var a = anchorMinValue + (anchorMaxValue - anchorMinValue) * pivotValue;
        return parentSize * (a - parentPivot);
    }

    /// <summary>Sets the size along one axis keeping the anchors (the size is the size, whatever they stretch).</summary>
    public void SetSizeWithCurrentAnchors(Axis axis, float value)
    {
        var i = (int)axis;
        var d = sizeDeltaValue;
        var parentLen = i == 0 ? ParentSize.X : ParentSize.Y;
        var span = i == 0 ? anchorMaxValue.X - anchorMinValue.X : anchorMaxValue.Y - anchorMinValue.Y;
        if (i == 0) d.X = value - parentLen * span; else d.Y = value - parentLen * span;
        sizeDelta = d;
    }

    /// <summary>Anchors to one parent edge and places the rect <paramref name="inset"/> away from it with the given size.</summary>
    public void SetInsetAndSizeFromParentEdge(Edge edge, float inset, float length)
    {
        var vertical = edge is Edge.Top or Edge.Bottom;
        var end = edge is Edge.Top or Edge.Right;
        var aMin = anchorMinValue; var aMax = anchorMaxValue; var sd = sizeDeltaValue;
        var anchorValue = end ? 1f : 0f;
        if (vertical) { aMin.Y = anchorValue; aMax.Y = anchorValue; sd.Y = length; }
        else { aMin.X = anchorValue; aMax.X = anchorValue; sd.X = length; }
        var keep = anchoredPosition;
        ChangeRect(() => { anchorMinValue = aMin; anchorMaxValue = aMax; sizeDeltaValue = sd; });
        var p = vertical ? pivotValue.Y : pivotValue.X;
        var offset = end ? -inset - length * (1f - p) : inset + length * p;
        anchoredPosition = vertical ? keep with { Y = offset } : keep with { X = offset };
    }

    /// <summary>Corners in local space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetLocalCorners(Vector3[] corners)
    {
        var r = rect;
        corners[0] = new Vector3(r.xMin, r.yMin, 0);
        corners[1] = new Vector3(r.xMin, r.yMax, 0);
        corners[2] = new Vector3(r.xMax, r.yMax, 0);
        corners[3] = new Vector3(r.xMax, r.yMin, 0);
    }

    /// <summary>Corners in world space (screen pixels, y up, for an overlay canvas): bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Vector3[] corners)
    {
        GetLocalCorners(corners);
        for (var i = 0; i < 4; i++) corners[i] = TransformPoint(corners[i]);
    }

    public Vector3[] GetWorldCorners()
    {
        var c = new Vector3[4];
        GetWorldCorners(c);
        return c;
    }

    /// <summary>The world-space centre of the rect (its screen point on an overlay canvas).</summary>
    public Vector3 worldCenter => TransformPoint(new Vector3(rect.center, 0f));

    /// <summary>Applies a change of anchors, pivot or size, keeping this rect's anchored position and the children's.</summary>
    void ChangeRect(Action apply)
    {
        var oldSize = size;
        var oldPivot = pivotValue;
        var keep = anchoredPosition;
        apply();
        anchoredPosition = keep;
        PropagateToChildren(oldSize, oldPivot);
    }

    void PropagateToChildren(Vector2 oldSize, Vector2 oldPivot)
    {
        var newSize = size;
        if (oldSize == newSize && oldPivot == pivotValue) return;
        foreach (var c in children)
        {
            if (c is not RectTransform child) continue;
            var childOldSize = child.SizeFor(oldSize);
            var shift = child.AnchorReference(newSize, pivotValue) - child.AnchorReference(oldSize, oldPivot);
            if (shift != Vector2.Zero) child.localPosition += new Vector3(shift, 0f);
            child.PropagateToChildren(childOldSize, child.pivotValue);
        }
    }

    private protected override void OnBeforeParentChange()
    {
        anchoredBeforeReparent = anchoredPosition;
        sizeBeforeReparent = size;
    }

    private protected override void OnAfterParentChange(bool worldPositionStays)
    {
        if (!worldPositionStays) anchoredPosition = anchoredBeforeReparent;
        PropagateToChildren(sizeBeforeReparent, pivotValue);
    }
}
