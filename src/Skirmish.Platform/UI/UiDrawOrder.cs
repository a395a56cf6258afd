using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>A graphic to draw, with what its canvas groups and masks make of it.</summary>
public readonly record struct UiDrawItem(Graphic graphic, Canvas canvas, float alpha, Rect? clip, bool blocksRaycasts);

/// <summary>
/// The order in which the UI is drawn, shared by the layer that draws it and the raycast that
/// hit-tests it (topmost = drawn last): canvases by sorting order, then each canvas depth-first,
/// a parent before its children and earlier siblings before later ones. A nested canvas that
/// overrides sorting takes its own place in the canvas order; a disabled one hides its subtree.
/// </summary>
public static class UiDrawOrder
{
    readonly record struct State(float alpha, bool blocks, Rect? clip);

    sealed record Batch(Canvas canvas, int order, int creation, State state)
    {
        public readonly List<UiDrawItem> items = [];
    }

    public static List<UiDrawItem> Collect(UiSystem ui)
    {
        var batches = new List<Batch>();
        foreach (var c in ui.RootCanvases())
        {
            var batch = new Batch(c, c.sortingOrder, c.creationIndex, new State(1f, true, null));
            batches.Add(batch);
        }
        for (var i = 0; i < batches.Count; i++)
        {
            var b = batches[i];
            Walk(b.canvas.transform, b, b.state, batches, isBatchRoot: true);
        }
        var ordered = batches.OrderBy(b => b.order).ThenBy(b => b.creation).ToList();
        var result = new List<UiDrawItem>();
        foreach (var b in ordered) result.AddRange(b.items);
        return result;
    }

    static void Walk(Transform t, Batch batch, State state, List<Batch> batches, bool isBatchRoot)
    {
        var go = t.gameObject;
        if (!go.activeSelf || !go.IsAlive) return;
        if (!isBatchRoot && go.GetComponent<Canvas>() is { } nested)
        {
            if (!nested.enabled) return;
            if (nested.overrideSorting)
            {
                batches.Add(new Batch(nested, nested.sortingOrder, nested.creationIndex, state));
                return;
            }
        }

        foreach (var c in go.Components)
        {
            if (!c.enabled || !c.IsAlive) continue;
            switch (c)
            {
                case CanvasGroup g:
                    state = g.ignoreParentGroups
                        ? state with { alpha = g.alpha, blocks = g.blocksRaycasts }
                        : state with { alpha = state.alpha * g.alpha, blocks = state.blocks && g.blocksRaycasts };
                    break;
                case IClipper clipper when t is RectTransform rt:
                    var area = clipper.ClipRect(rt);
                    state = state with { clip = state.clip is { } prior ? prior.Intersect(area) : area };
                    break;
            }
        }

        // A graphic needs a rect; one put on a plain object draws and takes hits nowhere.
        if (t is RectTransform)
            foreach (var c in go.Components)
                if (c is Graphic g && c.enabled && c.IsAlive)
                    batch.items.Add(new UiDrawItem(g, batch.canvas, state.alpha, state.clip, state.blocks));

        foreach (var child in t.children) Walk(child, batch, state, batches, false);
    }

    /// <summary>The screen-space box around a rect's world corners.</summary>
    public static Rect ScreenBounds(RectTransform rt)
    {
        var corners = rt.GetWorldCorners();
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector2.Min(min, new Vector2(c.X, c.Y));
            max = Vector2.Max(max, new Vector2(c.X, c.Y));
        }
        return Rect.MinMax(min, max);
    }
}

/// <summary>A component that clips its subtree to a screen rectangle (a scroll view's viewport).</summary>
public interface IClipper
{
    Rect ClipRect(RectTransform rt);
}

/// <summary>Clips everything below to this rect, for drawing and for hits.</summary>
public sealed class RectMask2D : Component, IClipper
{
    public Rect ClipRect(RectTransform rt) => UiDrawOrder.ScreenBounds(rt);
}

/// <summary>Clips everything below to this rect; the object's own graphic is drawn only when <see cref="showMaskGraphic"/>.</summary>
public sealed class Mask : Component, IClipper
{
    public bool showMaskGraphic { get; set; } = true;
    public Rect ClipRect(RectTransform rt) => UiDrawOrder.ScreenBounds(rt);
}
