using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>Starts the plain bullet beside it when its shooter says it may fly.</summary>
public sealed class AIProjectile : Component
{
    public void OnMessage_CanFire() => GetComponent<QN_Bullet>()?.FireNow();
}
