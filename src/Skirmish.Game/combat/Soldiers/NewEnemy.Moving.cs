/*
 * Drives the soldier's movement as a state machine. MovingLoop picks the tick for myMovingState,
 * runs it to its end and pauses before picking again, so a state set inside a tick takes effect on
 * the next one. Patrol, Seek and Wander pass to Combat through EngageTick once the target is
 * visible; Combat goes back to Seek when its line to the target fails, or to Patrol when the
 * target has died. RunTo raises hasSetupNextMovingPos only when the agent accepts the point, and
 * while it is up the ticks test Arrived instead of choosing another move.
 */
using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat;

// The movement states: Patrol between cover nodes, Seek the target's last place, Wander near it,
// and Combat, which keeps the target between the near and far bands.
public sealed partial class NewEnemy
{
    /// <summary>
    /// WanderTick takes this same value off its time on each tick, so the loop's pause and the
    /// wander clock change together.
    /// </summary>
    public const float MoveStepSeconds = 0.2f;

    static readonly WaitForSeconds moveStep = new(MoveStepSeconds);

    IEnumerator MovingLoop()
    {
        while (Running)
        {
            var tick = myMovingState switch
            {
                EnemyMovingState.Patrol => PatrolTick(),
                EnemyMovingState.Seek => SeekTick(),
                EnemyMovingState.Wander => WanderTick(),
                _ => CombatTick(),
            };
            // Stepped by hand so that Running is tested after every wait inside a tick; a soldier
            // stopped during a two-second wait does not carry on with the rest of it.
            while (tick.MoveNext())
            {
                yield return tick.Current;
                if (!Running) yield break;
            }
            yield return moveStep;
        }
    }

    // A visible target in any state but Combat: face it, then fight.
    IEnumerator EngageTick()
    {
        // Turning starts before the wait and the stop comes after it, so a soldier on the run
        // keeps running for half a second while it faces the target.
        isLookAtTarget = true;
        yield return new WaitForSeconds(0.5f);
        StopMoving();
        myMovingState = EnemyMovingState.Combat;
    }

    IEnumerator PatrolTick()
    {
        if (IsVisible(myShootingTarget)) return EngageTick();
        if (hasSetupNextMovingPos)
        {
            if (Arrived(defaultArriveDistanceSqr)) return StopAndWait(1f);
        }
        else if (RandomCoverNode() is { } node)
        {
            SetCrouch(-1f);
            ClearAim();
            RunTo(node.position, forward: true);
        }
        return Nothing();
    }

    IEnumerator SeekTick()
    {
        if (IsVisible(myShootingTarget)) return EngageTick();
        if (hasSetupNextMovingPos)
        {
            if (Arrived(seekArriveDistanceSqr)) return ArriveFromSeek();
        }
        else if (Living(myShootingTarget)) RunTo(myShootingTarget!.transform.position, forward: true);
        // The run goes to where the target stood when the point was set; it is not updated as the
        // target moves on.
        return Nothing();
    }

    IEnumerator ArriveFromSeek()
    {
        StopMoving();
        yield return new WaitForSeconds(Rng.Range(0.5f, 1.5f));
        myMovingState = EnemyMovingState.Wander;
        wanderLeftTime = DefaultWanderTime;
        SetCrouch(0.4f);
    }

    IEnumerator WanderTick()
    {
        wanderLeftTime -= MoveStepSeconds;
        if (wanderLeftTime <= 0f)
        {
            // Dropped so that Patrol picks a cover node at once instead of finishing the wander
            // run.
            hasSetupNextMovingPos = false;
            myMovingState = EnemyMovingState.Patrol;
            return Nothing();
        }
        if (IsVisible(myShootingTarget)) return EngageTick();
        if (hasSetupNextMovingPos)
        {
            if (Arrived(defaultArriveDistanceSqr))
            {
                // Each point reached costs a further second, as much as five ticks of 0.2, so
                // short runs use up the wander time sooner.
                wanderLeftTime -= 1f;
                hasSetupNextMovingPos = false;
            }
        }
        else if (FindPoint(transform.position, 8f, 10f, PointRule.Any) is { } point) RunTo(point, forward: true);
        return Nothing();
    }

    IEnumerator CombatTick()
    {
        var target = myShootingTarget;
        // With no target to measure against, the soldier stays in Combat and looks again on the
        // next tick.
        if (target is null || !target.IsAlive) return Nothing();
        if (target.isDie)
        {
            ClearAim();
            isLookAtTarget = false;
            StopMoving();
            hasSetupNextMovingPos = false;
            myMovingState = EnemyMovingState.Patrol;
            return Nothing();
        }
        if (hasSetupNextMovingPos)
            return Arrived(defaultArriveDistanceSqr) ? ArriveInCombat(target) : Nothing();
        ChooseCombatMove(target);
        return Nothing();
    }

    IEnumerator ArriveInCombat(RoleIdentify target)
    {
        hasSetupNextMovingPos = false;
        if (LineTest(target))
        {
            isLookAtTarget = true;
            StopMoving();
            yield return new WaitForSeconds(currentCombatMoveWaitTime);
            StopMoving();
        }
        else
        {
            StopMoving();
            // The loop reads the new state only after this tick ends, so the two seconds pass
            // before seeking begins.
            myMovingState = EnemyMovingState.Seek;
            yield return new WaitForSeconds(2f);
        }
    }

    /// <summary>With no move under way: by the distance band of the target, close in, back off or step aside.</summary>
    void ChooseCombatMove(RoleIdentify target)
    {
        // Kept squared, like the limits it is compared with, which saves the square root.
        var d = Vector3.DistanceSquared(target.transform.position, transform.position);
        var p = Rng.value;
        var es = EnemyStrength;
        if (d >= farDistanceSqr)
        {
            // Strength lowers the chance to close in and raises the chance to back off in the
            // nearer bands. At strength 2 the far band closes in 60% of the time; the other 40%
            // goes to SmallStep, which makes 12% a short step closer, 12% a short step back and
            // 16% no move.
            if (p < (8 - es) * 0.1f) MoveRelative(target, 3f, 5f, closer: true);
            else SmallStep(target);
            SetCrouch(0.3f);
        }
        else if (d > nearDistanceSqr)
        {
            if (p < (es + 2) * 0.1f) MoveRelative(target, 3f, 5f, closer: false);
            else SmallStep(target);
            SetCrouch(0.3f);
        }
        else if (d > minDistanceSqr && d < nearDistanceSqr)
        {
            // A failed draw makes no move here, and the next tick draws again.
            if (p < (es + 4) * 0.1f) MoveRelative(target, 3f, 5f, closer: false);
            SetCrouch(-1f);
        }
        else
        {
            // No draw in this case: it backs off whatever the strength, and by a longer way.
            MoveRelative(target, 5f, 7f, closer: false);
            SetCrouch(-1f);
        }
    }

    void SmallStep(RoleIdentify target)
    {
        var q = Rng.value;
        if (q < 0.3f) MoveRelative(target, 1f, 3f, closer: true);
        else if (q < 0.6f) MoveRelative(target, 1f, 3f, closer: false);
    }

    IEnumerator StopAndWait(float seconds)
    {
        StopMoving();
        hasSetupNextMovingPos = false;
        yield return new WaitForSeconds(seconds);
    }

    /// <summary>
    /// An empty tick: its first MoveNext is false, so the loop goes straight to its pause.
    /// </summary>
    static IEnumerator Nothing()
    {
        yield break;
    }

    /// <summary>
    /// At the point set up, or as close as the way there goes: an agent whose path has run out
    /// counts as arrived, so an unreachable point cannot hold a state for ever.
    /// </summary>
    bool Arrived(float distanceSqr)
    {
        // The limit is a squared distance: to arrive within 1.5 metres, pass 2.25.
        if (Vector3.DistanceSquared(MathX.Flat(transform.position), MathX.Flat(nextMovingPos)) <= distanceSqr) return true;
        return agent is null || !agent.isActiveAndEnabled || !agent.hasPath;
    }

    Transform? RandomCoverNode()
    {
        // Index 0 is left out of the draw, so at least two entries are needed.
        if (coverNodes.Length < 2) return null;
        var node = coverNodes[Rng.Range(1, coverNodes.Length)];
        return node ? node : null;
    }

    void RunTo(Vector3 point, bool forward)
    {
        // A refused destination changes nothing: hasSetupNextMovingPos stays as it was, and a
        // caller that found it down tries again on a later tick.
        if (!agent || !agent!.isActiveAndEnabled || !agent.SetDestination(point)) return;
        nextMovingPos = point;
        hasSetupNextMovingPos = true;
        isRunForward = forward;
        forwardsValue = 1f;
        agent.speed = runSpeed;
        // Undoes the Stop that StopMoving gave the agent.
        agent.Resume();
        isMoving = true;
        if (!animator) return;
        animator!.SetBool("Moving", true);
        animator.SetFloat("SpeedMultiplier", forward ? 1f : -1f);
    }

    /// <summary>
    /// Leaves hasSetupNextMovingPos alone; a caller that is done with the point must clear it
    /// itself.
    /// </summary>
    void StopMoving()
    {
        isMoving = false;
        forwardsValue = 0f;
        agent?.Stop();
        if (!animator) return;
        animator!.SetBool("Moving", false);
        animator.SetFloat("SpeedMultiplier", 1f);
    }

    /// <summary>
    /// Crouching: -1 stands at once; a chance from 0 to 1 is drawn only once the last decision is
    /// <see cref="crouchChangeCodeTime"/> seconds old.
    /// </summary>
    void SetCrouch(float chance)
    {
        if (chance < 0f)
        {
            isCrouching = false;
            animator?.SetBool("Crouching", false);
            return;
        }
        if (Time.time - crouchChangeTime < crouchChangeCodeTime) return;
        // Stamped whichever way the draw falls, so a burst of hits, each asking for 0.4, gets one
        // decision per period. A draw of 0.35 then crouches, and 0.5 makes even a crouching
        // soldier stand.
        crouchChangeTime = Time.time;
        isCrouching = Rng.value <= chance;
        animator?.SetBool("Crouching", isCrouching);
    }
}
