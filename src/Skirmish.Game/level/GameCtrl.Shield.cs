using Skirmish.Platform.FirstPerson;

namespace Skirmish.Game.Level;

// The shield around the player (the level start's and a revive's 2 s of safety, the shield button's
// seconds): its effect shows and the player's damage relay stops passing hits on.
public sealed partial class GameCtrl
{
    /// <summary>Whether the player is shielded now: exactly while the shield effect is shown.</summary>
    public bool IsPlayerShielded => myHuDunFX is { activeSelf: true };

    public void ActivePlayerHuDun()
    {
        playerDamageTrigger = FindDamageRelay();
        if (playerDamageTrigger is not null) playerDamageTrigger.enabled = false;
        Show(myHuDunFX, true);
    }

    public void DeactivePlayerHuDun()
    {
        if (playerDamageTrigger is null || !playerDamageTrigger.IsAlive) playerDamageTrigger = FindDamageRelay();
        if (playerDamageTrigger is not null) playerDamageTrigger.enabled = true;
        Show(myHuDunFX, false);
    }

    DamageRelay? FindDamageRelay() => FindPlayer()?.GetComponentInChildren<DamageRelay>(includeInactive: true);
}
