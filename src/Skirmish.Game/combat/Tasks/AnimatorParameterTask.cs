using System.Collections;
using Skirmish.Platform.Animation;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Objects;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Sets one parameter of the animator on a target (the tree's own object when none is given), or
/// below it. With <see cref="setOnce"/> the parameter gets its old value back one frame later,
/// which makes a one-frame pulse out of a flag.
/// </summary>
public abstract class AnimatorParameterTask : ActionTask
{
    public SharedGameObject targetGameObject = new();
    public SharedString paramaterName = "";
    public bool setOnce;

    Animator? animator;
    GameObject? lastTarget;

    public override void OnStart()
    {
        var target = targetGameObject.Value is { IsAlive: true } given ? given : gameObject;
        if (target == lastTarget && animator is { IsAlive: true }) return;
        lastTarget = target;
        animator = target.GetComponentInChildren<Animator>(includeInactive: true);
    }

    public override TreeStatus OnUpdate()
    {
        if (animator is null || !animator.IsAlive)
        {
            Log.Warn("Animator is null");
            return TreeStatus.Failure;
        }
        var restore = Apply(animator, paramaterName.Value);
        if (setOnce) Owner.StartCoroutine(NextFrame(restore));
        return TreeStatus.Success;
    }

    /// <summary>Sets the parameter and returns what puts the old value back.</summary>
    protected abstract Action Apply(Animator animator, string parameter);

    static IEnumerator NextFrame(Action restore)
    {
        yield return null;
        restore();
    }
}
