namespace Skirmish.Game.Level;

// The shield around the player (the level start's and a revive's 2 s of safety).
public sealed partial class GameCtrl
{
    /// <summary>Whether the player is shielded now: exactly while the shield effect is shown.</summary>
    public bool IsPlayerShielded => myHuDunFX is { activeSelf: true };

    public void ActivePlayerHuDun() => Show(myHuDunFX, true);

    public void DeactivePlayerHuDun() => Show(myHuDunFX, false);
}
