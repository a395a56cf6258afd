/*
 * Scrolls a content rect under a viewport by writing the content's anchoredPosition. Drags, wheel
 * notches and coasting go through MoveContentTo, which clamps the result unless movement is
 * Unrestricted; the normalized setters write the position themselves. OnBeginDrag records where
 * pointer and content started, OnDrag places the content from those two points, and once the drag
 * ends LateUpdate carries on with the last velocity. RaiseIfMoved follows these moves and compares
 * with lastNormalized, so listeners are not told the same position twice in a row.
 */
using System.Numerics;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.UI;

/// <summary>
/// Moves its content inside the viewport by drags and the mouse wheel. <see cref="normalizedPosition"/>
/// is (0,0) with the content's bottom-left showing and (1,1) with its top-right showing.
/// </summary>
public sealed class ScrollRect : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    // Elastic content is kept inside its bounds the same way as clamped content (no bounce).
    public enum MovementType { Unrestricted, Elastic, Clamped }

    Vector2 pointerStart;
    Vector2 contentStart;
    /// <summary>
    /// NaN equals nothing, itself included, so the first RaiseIfMoved raises the event even if the
    /// content has not moved.
    /// </summary>
    Vector2 lastNormalized = new(float.NaN);

    public RectTransform? content { get; set; }
    public RectTransform? viewport { get; set; }
    public bool horizontal { get; set; } = true;
    public bool vertical { get; set; } = true;
    public MovementType movementType { get; set; } = MovementType.Clamped;
    public bool inertia { get; set; } = true;
    /// <summary>The share of the speed kept after one second of coasting.</summary>
    public float decelerationRate { get; set; } = 0.135f;
    /// <summary>Canvas units moved per wheel notch.</summary>
    public float scrollSensitivity { get; set; } = 40f;
    /// <summary>
    /// In anchoredPosition units per second: measured by OnDrag, decayed by LateUpdate.
    /// </summary>
    public Vector2 velocity { get; set; }
    public bool isDragging { get; private set; }

    public UiEvent<Vector2> onValueChanged { get; } = new();
    public UiEvent<PointerEventData> onBeginDrag { get; } = new();
    public UiEvent<PointerEventData> onEndDrag { get; } = new();

    RectTransform View => viewport ?? (RectTransform)transform;

    /// <summary>The content's rect in the viewport's local space.</summary>
    Rect ContentBounds()
    {
        if (content is null) return default;
        var view = View;
        var corners = content.GetWorldCorners();
        // The extremes start inverted so that the first corner replaces both.
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        foreach (var w in corners)
        {
            var l = view.InverseTransformPoint(w);
            min = Vector2.Min(min, new Vector2(l.X, l.Y));
            max = Vector2.Max(max, new Vector2(l.X, l.Y));
        }
        return Rect.MinMax(min, max);
    }

    public Vector2 normalizedPosition
    {
        get => new(horizontalNormalizedPosition, verticalNormalizedPosition);
        set { SetNormalized(0, value.X); SetNormalized(1, value.Y); }
    }

    public float horizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float verticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    float GetNormalized(int axis)
    {
        var c = ContentBounds();
        var v = View.rect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        var offset = axis == 0 ? v.xMin - c.xMin : v.yMin - c.yMin;
        // Content that fits has no hidden length to divide by, so the answer is only 0 or 1,
        // depending on whether its low edge lies before the viewport's.
        if (hidden <= 0.001f) return offset > 0.001f ? 1f : 0f;
        // With a viewport from 0 to 100 and content from -50 to 250, hidden is 200 and offset 50,
        // giving 0.25.
        return offset / hidden;
    }

    void SetNormalized(int axis, float value)
    {
        if (content is null) return;
        var c = ContentBounds();
        var v = View.rect;
        var hidden = axis == 0 ? c.width - v.width : c.height - v.height;
        // The inverse of GetNormalized: 0.25 with 200 hidden puts the low edge at 0 - 50 = -50.
        // Content that fits counts as 0 hidden, so its low edge goes to the viewport's whatever
        // the value.
        var want = (axis == 0 ? v.xMin : v.yMin) - value * MathF.Max(hidden, 0f);
        var delta = want - (axis == 0 ? c.xMin : c.yMin);
        if (MathF.Abs(delta) < 1e-4f) return;
        var p = content.anchoredPosition;
        // delta is measured in the viewport's local space, so the content's parent must share its
        // scale and axes for this sum to land on the wanted edge.
        content.anchoredPosition = axis == 0 ? p with { X = p.X + delta } : p with { Y = p.Y + delta };
        RaiseIfMoved();
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public void OnInitializePotentialDrag(PointerEventData eventData) => velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || content is null || !isActiveAndEnabled) return;
        // On failure isDragging stays false, so OnDrag and OnEndDrag ignore the rest of this
        // gesture.
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, null, out pointerStart)) return;
        contentStart = content.anchoredPosition;
        isDragging = true;
        onBeginDrag.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!isDragging || content is null) return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(View, eventData.position, null, out var local)) return;
        var before = content.anchoredPosition;
        var d = local - pointerStart;
        // Working from the start points, not from the last event, means a pointer that overshoots
        // a clamped edge by 50 must come back 50 before the content moves again.
        var target = contentStart + new Vector2(horizontal ? d.X : 0f, vertical ? d.Y : 0f);
        MoveContentTo(target);
        var dt = Engine.Current.Clock.UnscaledDeltaTime;
        // Uses the distance really moved after clamping, so pushing against an edge gives no
        // speed. A zero time step keeps the previous velocity and avoids dividing by zero.
        if (dt > 0) velocity = (content.anchoredPosition - before) / dt;
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (!isDragging) return;
        // velocity is left as it is, since LateUpdate coasts on it from here.
        isDragging = false;
        onEndDrag.Invoke(eventData);
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (content is null || !isActiveAndEnabled) return;
        var d = eventData.scrollDelta;
        // A vertical-only view scrolls with either wheel axis; the wheel moves content down when pushed up.
        if (!vertical && horizontal && d.X == 0) d = new Vector2(d.Y, 0);
        // A horizontal-only view has just had its Y notch put on X, so at sensitivity 40 a delta
        // of (0, 1) moves it by (-40, 0), and a vertical view by (0, -40).
        var move = new Vector2(horizontal ? -d.X : 0, vertical ? -d.Y : 0) * scrollSensitivity;
        MoveContentTo(content.anchoredPosition + move);
    }

    void MoveContentTo(Vector2 anchored)
    {
        if (content is null) return;
        var before = content.anchoredPosition;
        content.anchoredPosition = anchored;
        // Clamp measures the content where it now stands, so the new position has to be written
        // first. The comparison below then sees the net move, and one that is wholly undone raises
        // nothing.
        if (movementType != MovementType.Unrestricted) Clamp();
        if (content.anchoredPosition != before) RaiseIfMoved();
    }

    /// <summary>Keeps the viewport inside the content (or the content inside the viewport when it is smaller).</summary>
    void Clamp()
    {
        if (content is null) return;
        var c = ContentBounds();
        var v = View.rect;
        var shift = Vector2.Zero;
        for (var axis = 0; axis < 2; axis++)
        {
            if ((axis == 0 && !horizontal) || (axis == 1 && !vertical)) continue;
            var cMin = axis == 0 ? c.xMin : c.yMin; var cMax = axis == 0 ? c.xMax : c.yMax;
            var vMin = axis == 0 ? v.xMin : v.yMin; var vMax = axis == 0 ? v.xMax : v.yMax;
            float s = 0;
            // For a viewport from 0 to 100, content from 20 to 320 shifts by -20 and content from
            // -250 to 50 shifts by 50, closing the gap at that edge.
            if (cMax - cMin <= vMax - vMin)
            {
                // Smaller content rests at the top (vertical) or the left (horizontal).
                s = axis == 0 ? vMin - cMin : vMax - cMax;
            }
            else if (cMin > vMin) s = vMin - cMin;
            else if (cMax < vMax) s = vMax - cMax;
            if (axis == 0) shift.X = s; else shift.Y = s;
        }
        if (shift != Vector2.Zero) content.anchoredPosition += shift;
    }

    protected internal override void LateUpdate()
    {
        if (content is null) return;
        if (!isDragging && inertia && velocity.LengthSquared() > 1f)
        {
            var dt = Engine.Current.Clock.UnscaledDeltaTime;
            // Raising the rate to the power of dt makes the decay independent of frame rate: at
            // 0.135, two half-second steps each keep about 0.367, together 0.135.
            velocity *= MathF.Pow(decelerationRate, dt);
            MoveContentTo(content.anchoredPosition + velocity * dt);
            if (velocity.LengthSquared() < 1f) velocity = Vector2.Zero;
        }
        else if (!isDragging && !inertia) velocity = Vector2.Zero;
        // Also catches changes not made through MoveContentTo, such as a resized content or
        // viewport.
        RaiseIfMoved();
    }

    void RaiseIfMoved()
    {
        var n = normalizedPosition;
        if (n == lastNormalized) return;
        // Stored before the call, so a listener that sets the same position again does not start a
        // loop.
        lastNormalized = n;
        onValueChanged.Invoke(n);
    }
}
