using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Effects;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Bullets;

/// <summary>
/// The look of a blast, pooled: each time it is taken out it throws a fireball where it stands
/// and leaves a scorch on the ground or wall just below (its pool timer takes it back).
/// </summary>
public sealed class BlastFx : Component
{
    const float ScorchReach = 2.5f;

    public float scale = 1f;

    protected override void OnEnable()
    {
        var at = transform.position;
        WorldEffects.Spawn(EffectKind.Explosion, at, Vector3.UnitY, scale);
        if (Physics.Raycast(at + Vector3.UnitY * 0.3f, -Vector3.UnitY, out var hit, ScorchReach, Layers.Mask(Layers.MapMod), QueryTriggerInteraction.Ignore))
            WorldEffects.Decal(hit.point, hit.normal, hit.collider?.transform, DecalStyle.Scorch, scale * 2f);
    }
}
