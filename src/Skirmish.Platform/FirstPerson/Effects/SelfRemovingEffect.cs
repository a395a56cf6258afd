using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Platform.FirstPerson;

/// <summary>Something in an effect that is still showing (a particle emitter with live particles).</summary>
public interface IEffectLife
{
    bool isPlaying { get; }
}

/// <summary>
/// Removes its effect once it is over: every half second it checks whether its time is up and no
/// part of it (children included) still plays. An effect marked <see cref="deactivateOnly"/>
/// goes back to the game's pool through the kit's spawner; any other is destroyed.
/// </summary>
public sealed class SelfRemovingEffect : Component
{
    public const float CheckInterval = 0.5f;

    double startedAt;
    float sinceCheck;

    public float lifetime { get; set; } = 1f;
    public bool deactivateOnly { get; set; }

    protected internal override void OnEnable()
    {
        startedAt = gameObject.engine.Clock.Time;
        sinceCheck = 0f;
    }

    protected internal override void Update()
    {
        sinceCheck += Time.deltaTime;
        if (sinceCheck < CheckInterval - 1e-6f) return;
        sinceCheck = 0f;
        if (gameObject.engine.Clock.Time - startedAt < lifetime - 1e-6) return;
        foreach (var part in gameObject.GetComponentsInChildren<IEffectLife>())
            if (part.isPlaying) return;
        if (deactivateOnly) FirstPersonKit.Of(gameObject.engine).spawner.Despawn(gameObject);
        else Destroy(gameObject);
    }
}
