using Skirmish.Platform.Timing;

namespace Skirmish.Game.Level;

// Whether a kill turns into the level's one supply drop: likelier the more the player is hurt.
public sealed partial class GameCtrl
{
    /// <summary>The chance of the drop at this much health: none at 80 or more.</summary>
    public static float SupplyDropChance(float health) =>
        health >= 80f ? 0f : health >= 60f ? 0.4f : health >= 40f ? 0.6f : health >= 20f ? 0.8f : 0.5f;

    /// <summary>False once a drop was given or with 80 health or more; else a draw against the health band's chance.</summary>
    public bool TryShowSupplyDrop()
    {
        if (hasShowSupplyDrop) return false;
        var health = myDamageHandler?.CurrentHealth ?? 100f;
        if (health >= 80f) return false;
        return Rng.value < SupplyDropChance(health);
    }
}
