using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.Zombies2;

// The zombie's own animation: walking while its agent has a way to go, swinging once it stands
// within reach of the player it hunts, standing otherwise.
public sealed partial class NewZombie
{
    /// <summary>The player may step back this much beyond the arrive distance before the swinging stops.</summary>
    public const float AttackSlack = 0.6f;

    static readonly WaitForSeconds animationStep = new(AnimationStepSeconds);

    IEnumerator AnimationLoop()
    {
        while (!isDead)
        {
            AnimationStep();
            yield return animationStep;
        }
    }

    void AnimationStep()
    {
        if (!animator || !navMeshAgent || !navMeshAgent!.enabled) return;
        var agent = navMeshAgent;
        if (agent.hasPath && agent.remainingDistance > arriveDistance)
        {
            animator!.SetBool("Moving", true);
            animator.SetBool("Attacking", false);
            agent.isStopped = false;
            if (!rolledRun)
            {
                rolledRun = true;
                MaybeStartRunning();
            }
            return;
        }
        animator!.SetBool("Moving", false);
        agent.isStopped = true;
        // A zombie at the end of a patrol leg waits; only one that hunts a player at arm's length swings.
        animator.SetBool("Attacking", hasFindPlayer && PlayerInReach(out _));
    }

    /// <summary>With <see cref="RunChance"/>, when it walks yet: from now on it runs, with a growl.</summary>
    void MaybeStartRunning()
    {
        if (isRunningAni || Rng.value >= RunChance) return;
        isRunningAni = true;
        animator?.SetFloat("Forwards", 1f);
        if (navMeshAgent) navMeshAgent!.speed = RunSpeed;
        MySoundUtility.Play2DSound(Pick(angrySounds));
    }

    bool PlayerInReach(out Vector3 toPlayer)
    {
        toPlayer = Vector3.Zero;
        if (VisiblePlayer is not { IsAlive: true } player || !player.activeInHierarchy) return false;
        toPlayer = MathX.Flat(player.transform.position - Body.position);
        var reach = arriveDistance + AttackSlack;
        return toPlayer.LengthSquared() <= reach * reach;
    }

    // The agent moves the body but does not turn it: it faces the way it walks, or the player it swings at.
    protected override void Update()
    {
        if (isDead || !navMeshAgent || !navMeshAgent!.enabled) return;
        if (isAttacking && lookAtPlayer && PlayerInReach(out var to) && to.LengthSquared() > 1e-6f)
            lookRotation = MathX.LookRotation(Vector3.Normalize(to));
        else if (MathX.Flat(navMeshAgent.velocity) is var way && way.LengthSquared() > 1e-4f)
            lookRotation = MathX.LookRotation(Vector3.Normalize(way));
        Body.rotation = Quaternion.Slerp(Body.rotation, lookRotation, MathX.Clamp01(Time.deltaTime * 6f));
    }

    static T? Pick<T>(List<T> items) where T : class => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
}
