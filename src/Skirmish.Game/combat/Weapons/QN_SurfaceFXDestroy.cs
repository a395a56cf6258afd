using Skirmish.Game.Combat.Bullets;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Weapons;

/// <summary>A surface effect (a blast's puff on the ground) that goes back to its pool 3 s after each time it is shown.</summary>
public sealed class QN_SurfaceFXDestroy : Component
{
    public float lifeTime = 3f;

    protected override void OnEnable() => KitTimer.In(this, lifeTime, () => PooledObjects.Return(gameObject));
}
