using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>Something that reports the sizes it wants to a layout group. Negative values mean "no opinion".</summary>
public interface ILayoutElement
{
    void CalculateLayoutInputHorizontal();
    void CalculateLayoutInputVertical();
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
    /// <summary>Among the elements of one object, the highest priority that has a value wins.</summary>
    int layoutPriority { get; }
}

/// <summary>Something that sets rects during layout: first every width top-down, then every height.</summary>
public interface ILayoutController
{
    void SetLayoutHorizontal();
    void SetLayoutVertical();
}

/// <summary>A controller that places and sizes its children (the groups, a circle layout).</summary>
public interface ILayoutGroup : ILayoutController { }

/// <summary>A controller that sizes its own rect (the content size fitter).</summary>
public interface ILayoutSelfController : ILayoutController { }

public interface ILayoutIgnorer
{
    bool ignoreLayout { get; }
}

/// <summary>Overrides the sizes its object reports to layout groups, or takes it out of layout.</summary>
public sealed class LayoutElement : Component, ILayoutElement, ILayoutIgnorer
{
    public bool ignoreLayout { get; set; }
    public float minWidth { get; set; } = -1;
    public float minHeight { get; set; } = -1;
    public float preferredWidth { get; set; } = -1;
    public float preferredHeight { get; set; } = -1;
    public float flexibleWidth { get; set; } = -1;
    public float flexibleHeight { get; set; } = -1;
    public int layoutPriority { get; set; } = 1;
    public void CalculateLayoutInputHorizontal() { }
    public void CalculateLayoutInputVertical() { }
}

/// <summary>Reads an object's combined layout sizes; a graphic reports its content size (sprite or text) as preferred.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform rect, int axis) => axis == 0 ? GetMinWidth(rect) : GetMinHeight(rect);
    public static float GetPreferredSize(RectTransform rect, int axis) => axis == 0 ? GetPreferredWidth(rect) : GetPreferredHeight(rect);
    public static float GetFlexibleSize(RectTransform rect, int axis) => axis == 0 ? GetFlexibleWidth(rect) : GetFlexibleHeight(rect);

    public static float GetMinWidth(RectTransform rect) => Get(rect, e => e.minWidth, 0);
    public static float GetMinHeight(RectTransform rect) => Get(rect, e => e.minHeight, 0);
    public static float GetPreferredWidth(RectTransform rect) => MathF.Max(GetMinWidth(rect), Get(rect, e => e.preferredWidth, 0, g => g.preferredSize.X));
    public static float GetPreferredHeight(RectTransform rect) => MathF.Max(GetMinHeight(rect), Get(rect, e => e.preferredHeight, 0, g => g.preferredSize.Y));
    public static float GetFlexibleWidth(RectTransform rect) => Get(rect, e => e.flexibleWidth, 0);
    public static float GetFlexibleHeight(RectTransform rect) => Get(rect, e => e.flexibleHeight, 0);

    public static bool IsIgnored(RectTransform rect)
    {
        foreach (var c in rect.gameObject.Components)
            if (c is ILayoutIgnorer { ignoreLayout: true } && c.isActiveAndEnabled) return true;
        return false;
    }

    static float Get(RectTransform rect, Func<ILayoutElement, float> read, float fallback, Func<Graphic, float>? graphic = null)
    {
        var best = fallback;
        var bestPriority = int.MinValue;
        foreach (var c in rect.gameObject.Components)
        {
            if (!c.isActiveAndEnabled) continue;
            float v; int priority;
            if (c is ILayoutElement e) { v = read(e); priority = e.layoutPriority; }
            else if (graphic is not null && c is Graphic g) { v = graphic(g); priority = 0; }
            else continue;
            if (v < 0) continue;
            if (priority > bestPriority) { best = v; bestPriority = priority; }
            else if (priority == bestPriority && v > best) best = v;
        }
        return best;
    }
}

/// <summary>
/// Runs layout over a tree: sizes are gathered bottom-up and rects set top-down, widths before
/// heights (a wrapped text's height depends on the width it was given). The UI runs it on every
/// canvas each frame before drawing; call it to read positions a group set in the same frame.
/// </summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => RebuildTree(root);

    /// <summary>Kept for callers that mark layouts dirty: every canvas is laid out each frame anyway.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) { }

    public static void RebuildTree(RectTransform root)
    {
        if (!root.gameObject.activeInHierarchy) return;
        if (!HasLayout(root)) return;
        Inputs(root, horizontal: true);
        Controllers(root, horizontal: true);
        Inputs(root, horizontal: false);
        Controllers(root, horizontal: false);
    }

    // A tree without any layout component needs no passes; most HUD trees have none.
    static bool HasLayout(Transform t)
    {
        if (!t.gameObject.activeSelf) return false;
        foreach (var c in t.gameObject.Components)
            if (c is ILayoutController) return true;
        foreach (var child in t.children)
            if (HasLayout(child)) return true;
        return false;
    }

    static void Inputs(Transform t, bool horizontal)
    {
        if (!t.gameObject.activeSelf) return;
        foreach (var child in t.children) Inputs(child, horizontal);
        foreach (var c in t.gameObject.Components)
        {
            if (c is not ILayoutElement e || !c.isActiveAndEnabled) continue;
            if (horizontal) e.CalculateLayoutInputHorizontal(); else e.CalculateLayoutInputVertical();
        }
    }

    static void Controllers(Transform t, bool horizontal)
    {
        if (!t.gameObject.activeSelf) return;
        // The object's own size first (a fitter), then its children's (a group).
        foreach (var c in t.gameObject.Components)
            if (c is ILayoutSelfController s && c.isActiveAndEnabled) Run(s, horizontal, c);
        foreach (var c in t.gameObject.Components)
            if (c is ILayoutController g && c is not ILayoutSelfController && c.isActiveAndEnabled) Run(g, horizontal, c);
        foreach (var child in t.children) Controllers(child, horizontal);
    }

    static void Run(ILayoutController controller, bool horizontal, Component c)
    {
        try
        {
            if (horizontal) controller.SetLayoutHorizontal(); else controller.SetLayoutVertical();
        }
        catch (Exception ex) { c.gameObject.engine.ReportCallbackError(ex, $"{c.GetType().Name}.SetLayout on '{c.name}'"); }
    }
}
