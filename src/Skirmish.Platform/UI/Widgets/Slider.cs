using System.Numerics;

namespace Skirmish.Platform.UI;

/// <summary>
/// A value between <see cref="minValue"/> and <see cref="maxValue"/> set by dragging along the bar.
/// Every change of the value, by a drag or by code, raises <see cref="onValueChanged"/> once;
/// <see cref="SetValueWithoutNotify"/> changes it silently.
/// </summary>
public sealed class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    public enum Direction { LeftToRight, RightToLeft, BottomToTop, TopToBottom }

    float minValueField;
    float maxValueField = 1f;
    float valueField;
    bool wholeNumbersField;

    /// <summary>Stretched from the bar's start to the value.</summary>
    public RectTransform? fillRect { get; set; }
    /// <summary>Placed at the value; its parent's rect is the track a press maps onto.</summary>
    public RectTransform? handleRect { get; set; }
    public Direction direction { get; set; } = Direction.LeftToRight;

    public UiEvent<float> onValueChanged { get; } = new();

    public float minValue
    {
        get => minValueField;
        set { minValueField = value; Set(valueField, true); }
    }

    public float maxValue
    {
        get => maxValueField;
        set { maxValueField = value; Set(valueField, true); }
    }

    public bool wholeNumbers
    {
        get => wholeNumbersField;
        set { wholeNumbersField = value; Set(valueField, true); }
    }

    public float value
    {
        get => wholeNumbersField ? MathF.Round(valueField) : valueField;
        set => Set(value, true);
    }

    public float normalizedValue
    {
        get => MathF.Abs(maxValueField - minValueField) < 1e-9f ? 0f : Math.Clamp((value - minValueField) / (maxValueField - minValueField), 0f, 1f);
        set => Set(minValueField + (maxValueField - minValueField) * value, true);
    }

    public void SetValueWithoutNotify(float input) => Set(input, false);

    // Below the minimum gives the minimum, above the maximum the maximum; checked in that order, so
    // a range set with its ends crossed (minimum raised before the maximum) does not throw.
    float Clamp(float v)
    {
        if (float.IsNaN(v)) v = minValueField;
        if (v < minValueField) v = minValueField;
        else if (v > maxValueField) v = maxValueField;
        return wholeNumbersField ? MathF.Round(v) : v;
    }

    void Set(float input, bool notify)
    {
        var v = Clamp(input);
        var changed = v != valueField;
        valueField = v;
        UpdateVisuals();
        if (changed && notify) onValueChanged.Invoke(v);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    bool Reversed => direction is Direction.RightToLeft or Direction.TopToBottom;
    int AxisIndex => direction is Direction.LeftToRight or Direction.RightToLeft ? 0 : 1;

    void UpdateVisuals()
    {
        var n = normalizedValue;
        var axis = AxisIndex;
        if (fillRect is not null && fillRect.IsAlive)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            if (Reversed) Set(ref min, axis, 1f - n); else Set(ref max, axis, n);
            if (fillRect.anchorMin != min) fillRect.anchorMin = min;
            if (fillRect.anchorMax != max) fillRect.anchorMax = max;
        }
        if (handleRect is not null && handleRect.IsAlive)
        {
            var min = Vector2.Zero; var max = Vector2.One;
            var at = Reversed ? 1f - n : n;
            Set(ref min, axis, at); Set(ref max, axis, at);
            if (handleRect.anchorMin != min) handleRect.anchorMin = min;
            if (handleRect.anchorMax != max) handleRect.anchorMax = max;
        }
    }

    static void Set(ref Vector2 v, int axis, float x)
    {
        if (axis == 0) v.X = x; else v.Y = x;
    }

    /// <summary>The rect a pointer position maps onto: the handle's track, else the fill's, else the slider.</summary>
    RectTransform Track => (handleRect?.parent as RectTransform) ?? (fillRect?.parent as RectTransform) ?? rectTransform;

    /// <summary>The screen point of a normalised value on the track (the test driver presses here).</summary>
    public Vector2 ScreenPointFor(float normalized)
    {
        var track = Track;
        var r = track.rect;
        var n = Reversed ? 1f - normalized : normalized;
        var local = AxisIndex == 0 ? new Vector2(r.xMin + r.width * n, r.center.Y) : new Vector2(r.center.X, r.yMin + r.height * n);
        var w = track.TransformPoint(new Vector3(local, 0));
        return new Vector2(w.X, w.Y);
    }

    void UpdateDrag(PointerEventData e)
    {
        var track = Track;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(track, e.position, null, out var local)) return;
        var r = track.rect;
        var len = AxisIndex == 0 ? r.width : r.height;
        if (len <= 0) return;
        var n = Math.Clamp(((AxisIndex == 0 ? local.X - r.xMin : local.Y - r.yMin)) / len, 0f, 1f);
        normalizedValue = Reversed ? 1f - n : n;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.button == PointerButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (eventData.button == PointerButton.Left && IsActive() && IsInteractable()) UpdateDrag(eventData);
    }

    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;
}
