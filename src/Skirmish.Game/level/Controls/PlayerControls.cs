using Skirmish.Platform;
using Skirmish.Game.Combat.Player;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;
using Skirmish.Platform.UI;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level;

/// <summary>
/// The player's controls in a level, beside the level controller. A control key (R, Space, C, G,
/// Q, the right mouse button) presses its HUD button, so a key and a click run the same handler
/// with the same sounds and rules, and a key does nothing while its button is hidden or locked.
/// Fire (the left mouse button, or a finger on the fire button) runs the attack while held. The
/// kit's own reading of these keys is switched off, so one press does one thing.
/// </summary>
public sealed class PlayerControls : Component
{
    GameCtrl? ctrl;
    PlayerEventHub? linked;

    protected override void Awake() => ctrl = GetComponent<GameCtrl>();

    protected override void Update()
    {
        if (ctrl is null || ctrl.PlayerEvents is not { } hub) return;
        if (!ReferenceEquals(linked, hub)) Link(hub);
        var input = GameInput.Of(Engine.Current);
        if (FirstPersonKit.Of(Engine.Current).gameplayHalted || !hub.allowGameplayInput)
        {
            if (hub.Attack.active && !hub.Attack.hasForcedDuration) hub.Attack.TryStop();
            return;
        }

        if (input.GetButton(InputNames.Fire))
        {
            if (!hub.Attack.active) ctrl.OnClickGameUIFireBtn();
        }
        else if (hub.Attack.active && !hub.Attack.hasForcedDuration) hub.Attack.TryStop();

        Key(input, InputNames.Reload, ctrl.reloadBtn);
        Key(input, InputNames.Jump, ctrl.jumpBtn);
        Key(input, InputNames.Crouch, ctrl.crouchStandBtn);
        Key(input, InputNames.Grenade, ctrl.grenadeBtn);
        Key(input, InputNames.Switch, ctrl.switchWeaponBtn);
        Key(input, InputNames.Zoom, ctrl.zoomBtn);
    }

    static void Key(GameInput input, string control, Button? button)
    {
        if (!input.GetButtonDown(control) || button is null || !button.IsActive() || !button.IsInteractable()) return;
        button.onClick.Invoke();
    }

    // The HUD takes over from the kit's own key reading, and the weapons learn which zoom button to show.
    void Link(PlayerEventHub hub)
    {
        linked = hub;
        if (hub.GetComponent<FirstPersonInput>() is { } kitInput) kitInput.readButtons = false;
        if (hub.GetComponent<FirstPersonLook>() is { } look)
        {
            var v = GameCtrl.TouchLookSensitivity(LookSensitivity_New);
            look.rotationSensitivity = new System.Numerics.Vector2(v, v);
        }
        if (ctrl!.crosshair is { } c) c.player = hub;
        if (ctrl.zoomBtn is { } zoom)
            foreach (var value in hub.GetComponentsInChildren<WeaponValue>(includeInactive: true))
                if (value.zoomBtn is null)
                {
                    value.zoomBtn = zoom.gameObject;
                    if (value.isActiveAndEnabled) zoom.gameObject.SetActive(value.showZoomBtn);
                }
    }
}
