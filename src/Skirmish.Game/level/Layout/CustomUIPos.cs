using System.Numerics;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Level.Layout;

/// <summary>
/// A plain drag for a HUD element in the layout editor, measured in its parent's rect: the
/// element follows the pointer from where it was grabbed and stays whole inside its container.
/// It does not take part in choosing a button for resizing.
/// </summary>
public sealed class CustomUIPos : Component, IBeginDragHandler, IDragHandler
{
    public RectTransform? container;
    /// <summary>Unused by overlay canvases; kept for scenes that set it.</summary>
    public Camera? UICamera;
    public RectTransform? rt;
    public RectTransform? ScaledScreenRect;
    public float offset_x, offset_y;
    public float minX, maxX, minY, maxY;

    protected override void Awake() => ScaledScreenRect = transform.parent as RectTransform;

    protected override void Start()
    {
        rt = (RectTransform)transform;
        if (ScaledScreenRect is { } parent) Log.Debug($"CustomUIPos '{name}': ScreenPixel.width ::: {parent.rect.width}, ScreenPixel.height ::: {parent.rect.height}");
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (!DragUI.Editing || rt is null || ScaledScreenRect is not { } parent || !DragMath.TryPoint(parent, eventData.pressPosition, out var p)) return;
        eventData.eligibleForClick = false;
        var size = parent.rect.size;
        var offset = p - DragMath.PivotOf(rt, size);
        (offset_x, offset_y) = (offset.X, offset.Y);
        if (container is null)
        {
            Log.Error($"CustomUIPos '{name}': Container is null; it can be dragged anywhere in its parent");
            (minX, minY, maxX, maxY) = (float.NegativeInfinity, float.NegativeInfinity, float.PositiveInfinity, float.PositiveInfinity);
            return;
        }
        var (min, max) = DragMath.Range(rt, container, size);
        (minX, minY, maxX, maxY) = (min.X, min.Y, max.X, max.Y);
        Log.Debug($"Container::{container.name}  minX::{minX}   maxX::{maxX}");
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!DragUI.Editing || rt is null || ScaledScreenRect is not { } parent || !DragMath.TryPoint(parent, eventData.position, out var p)) return;
        var wanted = p - new Vector2(offset_x, offset_y);
        DragMath.PlacePivot(rt, parent.rect.size, new Vector2(Math.Clamp(wanted.X, minX, maxX), Math.Clamp(wanted.Y, minY, maxY)));
    }
}
