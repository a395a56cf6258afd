using Skirmish.Platform.Animation;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// On the zombie's animated body: the attack animation's blow arrives here as a message by name
/// and goes on to the zombie's controller on the root.
/// </summary>
public sealed class AnimatorEventTransfer : Component
{
    public ZombieManager? zombieManager;

    /// <summary>The blow of the attack swing (<see cref="CharacterControllers.ZombieAttackHitEvent"/>).</summary>
    public void OnAttackHit()
    {
        if (!zombieManager)
        {
            Log.Error("没有指定动画事件目标");
            return;
        }
        zombieManager!.DoMeleeHit();
    }
}
