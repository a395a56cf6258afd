using Skirmish.Platform.Objects;

namespace Skirmish.Platform.FirstPerson;

/// <summary>
/// On the player's trigger collider ("Trigger"): passes the hits it receives to the player's
/// damage handler while it is enabled. The game disables it to shield the player.
/// </summary>
public sealed class DamageRelay : Component
{
    PlayerDamageHandler? handler;

    PlayerDamageHandler? Handler => handler is not null && handler.IsAlive ? handler : handler = GetComponentInParent<PlayerDamageHandler>(includeInactive: true);

    public void Damage(float amount)
    {
        if (isActiveAndEnabled) Handler?.Damage(amount);
    }

    public void TakeDamage(DamageInfo info)
    {
        if (isActiveAndEnabled) Handler?.TakeDamage(info);
    }
}
