using System.Numerics;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Input;

/// <summary>
/// A look area, usually a clear full-screen image behind the HUD buttons: drags that start on the
/// free screen turn the view. Its <see cref="sensitivity"/> pair scales every look source (drags,
/// the desktop's captured mouse, scripts), as the game sets it from its settings.
/// </summary>
public sealed class LookPad : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler, IInitializePotentialDragHandler
{
    int? activePointer;
    Vector2 accumulated;

    public Vector2 sensitivity { get; set; } = Vector2.One;
    public bool isTouching => activePointer is not null;

    GameInput Input => GameInput.Of(gameObject.engine);

    protected internal override void OnEnable() => Input.lookPads.Add(this);

    protected internal override void OnDisable()
    {
        Input.lookPads.Remove(this);
        activePointer = null;
        accumulated = Vector2.Zero;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (activePointer is null) activePointer = eventData.pointerId;
    }

    // A stick follows the finger at once, without the few pixels a drag normally waits for.
    public void OnInitializePotentialDrag(PointerEventData eventData) => eventData.useDragThreshold = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (activePointer == eventData.pointerId) accumulated += eventData.delta;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (activePointer == eventData.pointerId) activePointer = null;
    }

    /// <summary>The drag movement since the last frame, in screen pixels.</summary>
    internal Vector2 TakeDelta()
    {
        var d = accumulated;
        accumulated = Vector2.Zero;
        return d;
    }
}
