/*
 * Resizes the object's own rect to the minimum or preferred size LayoutUtility reads from that
 * object's components. LayoutRebuilder runs this after gathering an axis's inputs and before the
 * object's groups place children, so those groups measure the fitted rect.
 */
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>Sizes its own rect to what its content asks for (a text's preferred size, a group's total).</summary>
public sealed class ContentSizeFitter : Component, ILayoutSelfController
{
    public enum FitMode { Unconstrained, MinSize, PreferredSize }

    public FitMode horizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode verticalFit { get; set; } = FitMode.Unconstrained;

    public void SetLayoutHorizontal() => Fit(0, horizontalFit);
    public void SetLayoutVertical() => Fit(1, verticalFit);

    void Fit(int axis, FitMode mode)
    {
        // Unconstrained leaves that axis as it is, so one axis can be fitted alone.
        if (mode == FitMode.Unconstrained || transform is not RectTransform rt) return;
        var size = mode == FitMode.MinSize ? LayoutUtility.GetMinSize(rt, axis) : LayoutUtility.GetPreferredSize(rt, axis);
        rt.SetSizeWithCurrentAnchors(axis == 0 ? RectTransform.Axis.Horizontal : RectTransform.Axis.Vertical, size);
    }
}
