using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// On the HUD's fire control while the grenade is in hand: a throw (<see cref="FireSet"/>) takes
/// away its touch area for the length of the throw, so a second throw cannot start during one.
/// The touch area is the control's graphics as pointer targets and its touch button; it is back
/// whenever this component is enabled or disabled.
/// </summary>
public sealed class QN_GrenadeFireBtnSet : Component
{
    public float lockSeconds = 2.9f;

    KitTimer.Handle? unlock;

    /// <summary>Whether a touch reaches the control now.</summary>
    public bool touchAreaEnabled { get; private set; } = true;

    protected override void OnEnable() => SetTouchArea(true);

    protected override void OnDisable()
    {
        unlock?.Cancel();
        SetTouchArea(true);
    }

    public void FireSet()
    {
        if (!isActiveAndEnabled) return;
        SetTouchArea(false);
        unlock?.Cancel();
        unlock = KitTimer.In(this, lockSeconds, () => SetTouchArea(true));
    }

    void SetTouchArea(bool on)
    {
        touchAreaEnabled = on;
        foreach (var g in GetComponentsInChildren<Graphic>(includeInactive: true)) g.raycastTarget = on;
        if (GetComponent<TouchButton>() is { } touch) touch.enabled = on;
    }
}
