using Skirmish.Platform.Input;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// The player's buttons turned into the event hub's activities and attempts: Fire held runs the
/// Attack activity, Reload, Jump and Switch start theirs, Crouch and Zoom toggle QNCrouch and
/// QNZoom, Grenade draws the grenade and, pressed again, the weapon held before. Nothing is read
/// while the game is paused, the level is over, the player is dead or the player's input is off.
/// A game whose HUD calls the hub itself turns <see cref="readButtons"/> off.
/// </summary>
public sealed class FirstPersonInput : Component
{
    PlayerEventHub? hub;
    int weaponBeforeGrenade;

    public bool readButtons { get; set; } = true;
    /// <summary>The weapon the Grenade control draws; empty for none.</summary>
    public string grenadeWeapon { get; set; } = "";

    PlayerEventHub? Hub => hub is not null && hub.IsAlive ? hub : hub = GetComponent<PlayerEventHub>();

    protected internal override void Update()
    {
        if (!readButtons || Hub is not { } h) return;
        var input = GameInput.Of(gameObject.engine);
        if (!FirstPersonController.InputLive(h, gameObject.engine))
        {
            if (h.Attack.active && !h.Attack.hasForcedDuration) h.Attack.TryStop();
            return;
        }

        if (input.GetButton(InputNames.Fire))
        {
            if (!h.Attack.active) h.Attack.TryStart();
        }
        else if (h.Attack.active && !h.Attack.hasForcedDuration) h.Attack.TryStop();

        if (input.GetButtonDown(InputNames.Reload)) h.Reload.TryStart();
        if (input.GetButtonDown(InputNames.Jump)) h.Jump.TryStart();
        if (input.GetButtonDown(InputNames.Crouch)) Toggle(h.QNCrouch);
        if (input.GetButtonDown(InputNames.Zoom)) Toggle(h.QNZoom);
        if (input.GetButtonDown(InputNames.Switch)) h.TrySetNextWeapon();
        if (input.GetButtonDown(InputNames.Grenade)) ToggleGrenade(h);
    }

    static void Toggle(Activity a)
    {
        if (a.active) a.TryStop();
        else a.TryStart();
    }

    void ToggleGrenade(PlayerEventHub h)
    {
        if (string.IsNullOrEmpty(grenadeWeapon) || h.Weapons is not { } weapons) return;
        if (h.CurrentWeaponName == grenadeWeapon)
        {
            if (weaponBeforeGrenade > 0) h.TrySetWeapon(weaponBeforeGrenade);
            return;
        }
        var before = h.CurrentWeaponIndex;
        if (weapons.TrySetWeaponByName(grenadeWeapon)) weaponBeforeGrenade = before;
    }
}
