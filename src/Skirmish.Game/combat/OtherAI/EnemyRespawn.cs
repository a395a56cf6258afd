using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.OtherAI;

/// <summary>A respawn point of the older spawner; it remembers that an enemy was made there.</summary>
public sealed class EnemyRespawn : Component
{
    public Transform? respawnTr;
    public bool hasEnemy;

    public void OnCreateEnemy() => hasEnemy = true;
}
