using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Input;

/// <summary>
/// An on-screen stick: a finger pressed on its area and dragged moves the knob up to
/// <see cref="radius"/> from the centre; <see cref="value"/> is the knob's offset over the radius,
/// a vector of length at most 1 (x right, y up = forward). Letting go re-centres it.
/// </summary>
public sealed class MoveJoystick : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    int? activePointer;
    Vector2 current;

    /// <summary>Knob travel in canvas units.</summary>
    public float radius { get; set; } = 110f;
    /// <summary>Offsets below this share of the radius read as zero.</summary>
    public float deadZone { get; set; } = 0.08f;
    public RectTransform? knob { get; set; }

    public Vector2 value { get; private set; }
    public bool isTouching => activePointer is not null;

    GameInput Input => GameInput.Of(gameObject.engine);

    protected internal override void OnEnable() => Input.joysticks.Add(this);

    protected internal override void OnDisable()
    {
        Input.joysticks.Remove(this);
        Recentre();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (activePointer is not null || !CanvasGroup.Evaluate(transform).interactable) return;
        activePointer = eventData.pointerId;
        Follow(eventData.position);
    }

    // A stick follows the finger at once, without the few pixels a drag normally waits for.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (activePointer == eventData.pointerId) Follow(eventData.position);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (activePointer == eventData.pointerId) Recentre();
    }

    void Follow(Vector2 screenPoint)
    {
        if (transform is not RectTransform rt || !RectTransformUtility.ScreenPointToLocalPointInRectangle(rt, screenPoint, null, out var local)) return;
        var offset = local - rt.rect.center;
        var v = radius > 0 ? offset / radius : Vector2.Zero;
        if (v.LengthSquared() > 1f) v = Vector2.Normalize(v);
        current = v.Length() < deadZone ? Vector2.Zero : v;
        if (knob is not null && knob.IsAlive) knob.anchoredPosition = v * radius;
    }

    void Recentre()
    {
        activePointer = null;
        current = Vector2.Zero;
        if (knob is not null && knob.IsAlive) knob.anchoredPosition = Vector2.Zero;
    }

    /// <summary>The stick's value for this frame (zero while the game's input is off).</summary>
    internal Vector2 TakeSample(bool live)
    {
        value = live ? current : Vector2.Zero;
        return value;
    }
}
