using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Kit;

/// <summary>
/// A button that repeats while held: past <see cref="durationThreshold"/> seconds of holding it
/// fires <see cref="onLongPress"/> every <see cref="longPressRate"/> seconds; a click fires
/// <see cref="onClick"/>, also after a long press. Times are game time.
/// </summary>
public sealed class QN_HoldPressButton : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public float durationThreshold = 1f;
    public float longPressRate = 0.1f;
    public UiEvent onLongPress { get; } = new();
    public UiEvent onClick { get; } = new();

    public bool isPointerDown;
    public bool isPointerUp;
    public bool longPressTriggered;
    public float timePressStarted;
    public float lastLongPressTime;

    protected override void Update()
    {
        if (!isPointerDown || isPointerUp) return;
        var now = Time.time;
        if (now - timePressStarted <= durationThreshold || now - lastLongPressTime <= longPressRate) return;
        lastLongPressTime = now;
        longPressTriggered = true;
        onLongPress.Invoke();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        timePressStarted = lastLongPressTime = Time.time;
        isPointerDown = true;
        isPointerUp = false;
        longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        isPointerDown = false;
        isPointerUp = true;
    }

    public void OnPointerClick(PointerEventData eventData) => onClick.Invoke();
}
