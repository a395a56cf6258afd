/*
 * Writes floatValue to the named animator parameter, after reading its current value so that the
 * returned action can restore that number later.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.BehaviourTrees;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>Sets a float parameter of an animator.</summary>
public sealed class MySetFloatParameter : AnimatorParameterTask
{
    public SharedFloat floatValue = 0f;

    protected override Action Apply(Animator animator, string parameter)
    {
        var old = animator.GetFloat(parameter);
        animator.SetFloat(parameter, floatValue.Value);
        return () => animator.SetFloat(parameter, old);
    }
}
