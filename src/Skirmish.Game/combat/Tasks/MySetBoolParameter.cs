/*
 * Writes boolValue to the named animator parameter and returns an action that puts back the value
 * the parameter held just before the write.
 */
using Skirmish.Platform.Animation;
using Skirmish.Platform.BehaviourTrees;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>Sets a boolean parameter of an animator.</summary>
public sealed class MySetBoolParameter : AnimatorParameterTask
{
    public SharedBool boolValue = false;

    protected override Action Apply(Animator animator, string parameter)
    {
        var old = animator.GetBool(parameter);
        animator.SetBool(parameter, boolValue.Value);
        return () => animator.SetBool(parameter, old);
    }
}
