using Skirmish.Game.Combat.Player;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Rendering;

namespace Skirmish.Game.Level;

// The parts of the player the HUD and its controls drive, found once the player is.
public sealed partial class GameCtrl
{
    public PlayerEventHub? myPlayerEvent;
    public FirstPersonLook? myLookInput;
    public FirstPersonCamera? myFPCamera;
    public Camera? myMainCamera;
    public Camera? myWeaponCamera;
    public QN_PlayerInventory? myQN_PlayerInventory;
    /// <summary>The capsule trigger child "Trigger" of the player; missing on a player without one.</summary>
    public CapsuleCollider? playerTrigger;
    bool triggerLooked;

    /// <summary>The kit's player event hub, linking the player's parts the first time it is found.</summary>
    public PlayerEventHub? PlayerEvents
    {
        get
        {
            if (myPlayerEvent is not null && myPlayerEvent.IsAlive) return myPlayerEvent;
            myPlayerEvent = null;
            // The level's start finds the player; until then there is nothing to read.
            if (!player) return null;
            var p = player!;
            myPlayerEvent = p.GetComponent<PlayerEventHub>();
            if (myPlayerEvent is null) return null;
            myLookInput ??= p.GetComponent<FirstPersonLook>();
            myFPCamera ??= p.GetComponentInChildren<FirstPersonCamera>(includeInactive: true);
            myMainCamera ??= myFPCamera?.worldView;
            myWeaponCamera ??= p.GetComponentInChildren<WeaponCamera>(includeInactive: true)?.view;
            myQN_PlayerInventory ??= p.GetComponent<QN_PlayerInventory>();
            return myPlayerEvent;
        }
    }

    /// <summary>The player's weapon inventory, linked with the event hub.</summary>
    public QN_PlayerInventory? PlayerInventory => PlayerEvents is null ? null : myQN_PlayerInventory;

    /// <summary>The trigger capsule, looked up by name on first use and kept.</summary>
    CapsuleCollider? PlayerTrigger()
    {
        if (playerTrigger is not null && playerTrigger.IsAlive) return playerTrigger;
        if (triggerLooked || !player) return null;
        var p = player!;
        triggerLooked = true;
        playerTrigger = p.transform.Find(FirstPersonPlayer.TriggerName)?.GetComponent<CapsuleCollider>();
        return playerTrigger;
    }
}
