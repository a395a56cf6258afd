using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Platform.UI;

/// <summary>The tint a selectable gives its target graphic in each state.</summary>
public sealed record ColorBlock(Color normalColor, Color highlightedColor, Color pressedColor, Color selectedColor, Color disabledColor)
{
    public static readonly ColorBlock Default = new(
        Color.white, new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f), new Color(0.96f, 0.96f, 0.96f), new Color(0.78f, 0.78f, 0.78f, 0.5f));

    public float colorMultiplier { get; init; } = 1f;
    public float fadeDuration { get; init; } = 0.1f;
}

/// <summary>
/// Base of the controls the player operates. It is interactable only while its own flag and every
/// canvas group above allow it; its target graphic shows normal, highlighted, pressed or disabled.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public enum Transition { None, ColorTint }
    protected enum SelectionState { Normal, Highlighted, Pressed, Selected, Disabled }

    bool interactableValue = true;
    bool isPointerInside;
    bool isPointerDown;
    bool hasSelection;

    public Transition transition { get; set; } = Transition.ColorTint;
    public ColorBlock colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic tinted by state; the image on the same object when none is set.</summary>
    public Graphic? targetGraphic { get; set; }

    public bool interactable
    {
        get => interactableValue;
        set { interactableValue = value; ApplyState(); }
    }

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>Its own flag and every canvas group above allow interaction.</summary>
    public bool IsInteractable() => interactableValue && CanvasGroup.Evaluate(transform).interactable;

    public bool IsActive() => isActiveAndEnabled;

    protected internal override void Awake()
    {
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnEnable() => ApplyState();

    protected internal override void OnDisable()
    {
        isPointerDown = false;
        isPointerInside = false;
        if (targetGraphic is { } g) g.tint = Color.white;
    }

    protected internal override void LateUpdate() => ApplyState();

    protected bool IsPressed() => isPointerDown && isPointerInside && IsInteractable();

    protected SelectionState currentState =>
        !IsInteractable() ? SelectionState.Disabled
        : isPointerDown ? SelectionState.Pressed
        : isPointerInside ? SelectionState.Highlighted
        : hasSelection ? SelectionState.Selected
        : SelectionState.Normal;

    /// <summary>Brings the target graphic's tint in line with the state (a canvas group may lock it any frame).</summary>
    protected void ApplyState()
    {
        if (transition != Transition.ColorTint || targetGraphic is null || !targetGraphic.IsAlive) return;
        var c = currentState switch
        {
            SelectionState.Disabled => colors.disabledColor,
            SelectionState.Pressed => colors.pressedColor,
            SelectionState.Highlighted => colors.highlightedColor,
            SelectionState.Selected => colors.selectedColor,
            _ => colors.normalColor,
        };
        var m = colors.colorMultiplier;
        targetGraphic.tint = new Color(Math.Min(c.r * m, 1f), Math.Min(c.g * m, 1f), Math.Min(c.b * m, 1f), Math.Min(c.a * m, 1f));
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        isPointerDown = true;
        ApplyState();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left) return;
        isPointerDown = false;
        ApplyState();
    }

    public virtual void OnPointerEnter(PointerEventData eventData) { isPointerInside = true; ApplyState(); }
    public virtual void OnPointerExit(PointerEventData eventData) { isPointerInside = false; ApplyState(); }
    public virtual void OnSelect() { hasSelection = true; ApplyState(); }
    public virtual void OnDeselect() { hasSelection = false; ApplyState(); }

    /// <summary>Makes this the selected object of the event system.</summary>
    public void Select() => UiSystem.Of(gameObject.engine).Events.SetSelectedGameObject(gameObject);
}
