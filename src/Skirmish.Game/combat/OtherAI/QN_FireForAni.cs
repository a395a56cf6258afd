using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>Fires a shooter on its animation's "CrouchFire" and "StandFire" events; a dead gunner, or any once the level has ended, fires nothing.</summary>
public sealed class QN_FireForAni : Component
{
    public QN_AIShooter? shooter;

    public void CrouchFire() => FireNow();

    public void StandFire() => FireNow();

    void FireNow()
    {
        if (Data.GameData.isGameOver || GetComponentInParent<QN_DamageHandler>() is { isAlive: false }) return;
        shooter?.Fire();
    }
}
