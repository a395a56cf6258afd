using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;
using Skirmish.Platform.UI;

namespace Skirmish.Platform.Input;

/// <summary>
/// An on-screen button that is held while a finger (or the mouse) is down on it, feeding the
/// control of its name ("Fire", "Jump"...). Its own pressed, just-pressed and just-released states
/// are those of the touches alone, sampled once a frame; a tap shorter than a frame counts for one.
/// </summary>
public sealed class TouchButton : Component, IPointerDownHandler, IPointerUpHandler
{
    readonly HashSet<int> pointers = [];
    bool latched;
    bool wasDown;

    /// <summary>The control this button presses; the object's name when not set.</summary>
    public string? controlName { get; set; }
    public string control => string.IsNullOrEmpty(controlName) ? name : controlName!;

    /// <summary>The tint of the button's graphic while held.</summary>
    public Color pressedTint { get; set; } = new(0.75f, 0.75f, 0.75f, 1f);

    public bool pressed { get; private set; }
    public bool justPressed { get; private set; }
    public bool justReleased { get; private set; }

    GameInput Input => GameInput.Of(gameObject.engine);

    protected internal override void OnEnable() => Input.touchButtons.Add(this);

    protected internal override void OnDisable()
    {
        ReleaseAll();
        Input.touchButtons.Remove(this);
        ClearState();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!CanvasGroup.Evaluate(transform).interactable) return;
        if (!pointers.Add(eventData.pointerId)) return;
        latched = true;
        var b = Input.Button(control);
        b.touchHolds++;
        b.latched = true;
        Tint(true);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (!pointers.Remove(eventData.pointerId)) return;
        var b = Input.Button(control);
        b.touchHolds = Math.Max(0, b.touchHolds - 1);
        if (pointers.Count == 0) Tint(false);
    }

    void ReleaseAll()
    {
        if (pointers.Count == 0) return;
        var b = Input.Button(control);
        b.touchHolds = Math.Max(0, b.touchHolds - pointers.Count);
        pointers.Clear();
        Tint(false);
    }

    void Tint(bool down)
    {
        if (GetComponent<Graphic>() is { } g && GetComponent<Selectable>() is null) g.tint = down ? pressedTint : Color.white;
    }

    internal void Sample()
    {
        var down = pointers.Count > 0 || latched;
        justPressed = down && !wasDown;
        justReleased = !down && wasDown;
        pressed = down;
        wasDown = down;
        latched = false;
    }

    internal void ClearState()
    {
        justReleased = false;
        justPressed = false;
        pressed = false;
        wasDown = false;
        latched = false;
    }
}
