using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>Brings its object back where it was some time after it died (through events set on the object).</summary>
public sealed class QN_Respawner : Component
{
    public QN_DamageHandler.RespawnMode respawnMode = QN_DamageHandler.RespawnMode.SamePosition;
    public float MinRespawnTime;
    public float MaxRespawnTime;

    public void OnDie()
    {
        if (respawnMode != QN_DamageHandler.RespawnMode.SamePosition) return;
        var delay = MaxRespawnTime > MinRespawnTime ? Rng.Range(MinRespawnTime, MaxRespawnTime) : MinRespawnTime;
        SceneTimer.After(delay, () => { if (this) Respawn(); });
    }

    public void Respawn() => gameObject.SetActive(true);
}
