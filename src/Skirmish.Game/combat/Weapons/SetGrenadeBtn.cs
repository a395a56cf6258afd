using Skirmish.Game.Combat.Player;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>
/// A HUD button's way to draw the grenade: the grenade bank is given first (the kit draws no
/// weapon whose bank it does not hold), then the weapon-set activity draws the grenade.
/// </summary>
public sealed class SetGrenadeBtn : Component
{
    public string grenadeWeapon = PlayerWeaponStock.Grenade.kitWeapon;

    PlayerEventHub? hub;

    // On the player it is found under the same root; on a HUD button it is the kit's player.
    PlayerEventHub? Hub => hub is not null && hub.IsAlive
        ? hub
        : hub = transform.root.GetComponentInChildren<PlayerEventHub>(includeInactive: true) ?? FirstPersonKit.Current.player;

    public void OnSetGrenade()
    {
        if (Hub is not { } h) return;
        h.GetComponent<QN_PlayerInventory>()?.AddGrenade();
        h.TrySetWeaponByName(grenadeWeapon);
    }
}
