using System.Numerics;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// The sums the drag components share, in a rect's units from its bottom-left corner: where a
/// screen point falls, and the range a child's pivot may take so the whole child, at its present
/// scale, stays inside a container that fills the same space with its offsets taken in.
/// </summary>
static class DragMath
{
    public static bool TryPoint(RectTransform space, Vector2 screenPoint, out Vector2 p)
    {
        p = Vector2.Zero;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(space, screenPoint, null, out var local)) return false;
        p = local - space.rect.min;
        return true;
    }

    /// <summary>The pivot's range; a container smaller than the child pins it to the container's middle.</summary>
    public static (Vector2 min, Vector2 max) Range(RectTransform child, RectTransform container, Vector2 size)
    {
        var scale = child.localScale;
        var extent = new Vector2(child.rect.width * MathF.Abs(scale.X), child.rect.height * MathF.Abs(scale.Y));
        var min = container.anchorMin * size + container.offsetMin + extent * child.pivot;
        var max = container.anchorMax * size + container.offsetMax - extent * (Vector2.One - child.pivot);
        if (min.X > max.X) min.X = max.X = (min.X + max.X) / 2f;
        if (min.Y > max.Y) min.Y = max.Y = (min.Y + max.Y) / 2f;
        return (min, max);
    }

    /// <summary>The child's pivot from the bottom-left corner of a parent of that size.</summary>
    public static Vector2 PivotOf(RectTransform child, Vector2 size) => child.anchoredPosition + child.anchorMin * size;

    public static void PlacePivot(RectTransform child, Vector2 size, Vector2 pivot) => child.anchoredPosition = pivot - child.anchorMin * size;
}
