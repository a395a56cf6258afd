/*
 * Holds an on/off value and, while active and enabled, belongs to its ToggleGroup. Clicks and the
 * isOn setter go through Set, which may refuse to switch off the group's last toggle, tells the
 * group about a switch on, then updates the graphic and raises the event. The group in turn calls
 * Set on the other toggles.
 */
namespace Skirmish.Platform.UI;

/// <summary>An on/off control; in a group, turning one on turns the others off.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    bool isOnValue;
    ToggleGroup? groupValue;

    /// <summary>Shown while on (the check mark).</summary>
    public Graphic? graphic { get; set; }

    public UiEvent<bool> onValueChanged { get; } = new();

    public ToggleGroup? group
    {
        get => groupValue;
        set
        {
            groupValue?.UnregisterToggle(this);
            groupValue = value;
            // An inactive toggle is left out here and joins in OnEnable.
            if (value is not null && isActiveAndEnabled) value.RegisterToggle(this);
            if (value is not null && isOnValue && isActiveAndEnabled) value.NotifyToggleOn(this);
        }
    }

    public bool isOn
    {
        get => isOnValue;
        set => Set(value, true);
    }

    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    void Set(bool value, bool notify)
    {
        if (isOnValue == value) return;
        // The last toggle of a group that may not be empty stays on.
        if (!value && groupValue is { allowSwitchOff: false } g && isActiveAndEnabled && !g.AnyOtherOn(this)) return;
        // Must come before NotifyToggleOn: the others switch off through their own Set, which
        // refuses unless AnyOtherOn already finds this toggle on.
        isOnValue = value;
        if (value && groupValue is not null && isActiveAndEnabled) groupValue.NotifyToggleOn(this, notify);
        ShowGraphic();
        if (notify) onValueChanged.Invoke(value);
    }

    void ShowGraphic()
    {
        if (graphic is not null && graphic.IsAlive) graphic.gameObject.SetActive(isOnValue);
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        groupValue?.RegisterToggle(this);
        if (isOnValue) groupValue?.NotifyToggleOn(this, false);
        ShowGraphic();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        groupValue?.UnregisterToggle(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.button != PointerButton.Left || !IsActive() || !IsInteractable()) return;
        isOn = !isOn;
    }
}
