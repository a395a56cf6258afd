using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

// Whether a kill turns into the level's one supply drop: likelier the more the player is hurt.
public sealed partial class GameCtrl
{
    /// <summary>False once a drop was given or with 80 health or more; else a draw against the health band's chance.</summary>
    public bool TryShowSupplyDrop()
    {
        if (hasShowSupplyDrop) return false;
        var health = FindPlayer()?.GetComponentInChildren<PlayerDamageHandler>(includeInactive: true)?.CurrentHealth ?? 100f;
        if (health >= 80f) return false;
        var chance = health >= 60f ? 0.4f : health >= 40f ? 0.6f : health >= 20f ? 0.8f : 0.5f;
        return Rng.value < chance;
    }
}
