using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>On a weapon: while it is in hand the player may not fire for its whole reload after a reload starts.</summary>
public sealed class QN_SetReloadTime : Component
{
    protected override void OnEnable()
    {
        if (GetComponent<WeaponReloader>() is { } reloader && GetComponentInParent<WeaponHandler>(includeInactive: true) is { } handler)
            handler.attackPauseAfterReload = reloader.reloadDuration;
    }
}
