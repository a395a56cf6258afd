/*
 * Carries out what the skull's current state asks for and handles the events that interrupt it.
 * Update calls one of Attack, Trace or Patrol a frame and then turns the body, while ChooseState
 * picks the state on its own slower beat. WatchHealth leads to OnDamage or OnDie, and the attack
 * clip calls OnAttackHit. Chasing and patrolling share one agent, so chasedTo and
 * haveAPatrolTarget_b record whose destination it holds.
 */
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Kit;
using Skirmish.Platform;
using Skirmish.Platform.Timing;
using ZuntoSDK;

namespace Skirmish.Game.Combat.OtherAI;

// What the skull does each frame in its state, the blow its attack clip times, and its messages.
public sealed partial class SkullAI
{
    /// <summary>
    /// Needs a live player, which Update checks before calling. Raising isAttack starts the bite
    /// clip; the damage comes later, from the clip's event.
    /// </summary>
    void Attack()
    {
        Stop();
        var flat = MathX.Flat(player!.position - transform.position);
        if (flat.LengthSquared() > 1e-6f) transform.rotation = MathX.LookRotation(flat);
        Set("isAttack", true);
        Set("isWaitAttack", true);
        Set("isRun", false);
    }

    void Trace()
    {
        if (agent is null || !agent.isActiveAndEnabled) return;
        agent.speed = runSpeed;
        // Shorter than the default attack distance of 2.8, so a chase ends within biting reach.
        agent.stoppingDistance = TraceStoppingDistance;
        agent.isStopped = false;
        // A new path only once the player has moved off the last one's end.
        if (!(Vector3.DistanceSquared(chasedTo, player!.position) < 0.25f))
        {
            // chasedTo starts as NaN, and a comparison with NaN is false, so the negated test
            // passes and the first chase frame sets a path. After that the player must move 0.5 m
            // (0.25 squared).
            chasedTo = player.position;
            agent.SetDestination(chasedTo);
        }
        Set("isAttack", false);
        Set("isRun", true);
        Set("isIdle", false);
        Set("isWalk", false);
    }

    void Patrol()
    {
        // Forgets the last chase, so the next one sets a new path even if the player has not
        // moved.
        chasedTo = new Vector3(float.NaN);
        if (patrolNodes.Count < 2)
        {
            Stop();
            Set("isIdle", true);
            return;
        }
        if (agent is null || !agent.isActiveAndEnabled) return;
        agent.stoppingDistance = patrolStopDist;
        if (!haveAPatrolTarget_b)
        {
            if (Time.time < patrolResumeAt) return;
            // The path may have fewer nodes than the index expects. With three nodes and the
            // starting index 1, the order is 1, 2, 0, 1.
            currentPatrolIndex %= patrolNodes.Count;
            targetVector = patrolNodes[currentPatrolIndex].position;
            currentPatrolIndex = (currentPatrolIndex + 1) % patrolNodes.Count;
            haveAPatrolTarget_b = true;
            agent.speed = walkSpeed;
            agent.isStopped = false;
            agent.SetDestination(targetVector);
            Set("isWalk", true);
            Set("isIdle", false);
            Set("isRun", false);
            Set("isAttack", false);
            return;
        }
        // Height is ignored, so a node above or below the ground can still be reached.
        if (Vector3.DistanceSquared(MathX.Flat(transform.position), MathX.Flat(targetVector)) > patrolStopDistSqr) return;
        Stop();
        Set("isIdle", true);
        Set("isWalk", false);
        haveAPatrolTarget_b = false;
        patrolResumeAt = Time.time + searchDelay;
    }

    // Agents leave the body's facing alone: it looks where it goes.
    void FaceWhereItGoes()
    {
        if (enemyState == SkullState.attack || agent is null || !agent.isActiveAndEnabled) return;
        var v = MathX.Flat(agent.velocity);
        // Below 0.1 m/s the velocity gives no dependable direction, so the last facing is kept.
        if (v.LengthSquared() > 0.01f) transform.rotation = MathX.LookRotation(v);
    }

    void Stop()
    {
        if (agent is not null && agent.isActiveAndEnabled) agent.isStopped = true;
    }

    void Halt()
    {
        Stop();
        Set("isAttack", false);
        Set("isRun", false);
        Set("isWalk", false);
        Set("isIdle", true);
    }

    void Set(string parameter, bool value) => animator?.SetBool(parameter, value);

    void Trigger(string parameter) => animator?.SetTrigger(parameter);

    /// <summary>The attack clip's blow: the player takes <see cref="attackDamage"/> if still within reach.</summary>
    public void OnAttackHit()
    {
        // The event can arrive after the state has changed, so everything is checked again.
        if (isDie || isGameOver || enemyState != SkullState.attack || player is null || !player) return;
        // With the defaults, 2.8 + 0.5 = 3.3. The slack helps only until ChooseState, run every
        // 0.2 s, sees the player beyond 2.8 and leaves the attack state.
        var reach = attackDist + BiteSlack;
        if (Vector3.DistanceSquared(transform.position, player.position) > reach * reach) return;
        player.gameObject.SendMessage(CombatMessages.Damage, (float)attackDamage);
    }

    public void OnDamage()
    {
        MySoundUtility.Play3DSound(transform.position, DamagedAudio);
        Trigger("isGetHit");
        // Being hit reveals the player: ChooseState then chases at any distance.
        isFindPlayer = true;
    }

    public void OnDie()
    {
        if (isDie) return;
        isDie = true;
        hunting = false;
        enemyState = SkullState.die;
        MySoundUtility.Play3DSound(transform.position, DieAudio);
        StopAllCoroutines();
        // Must come before the agent is disabled, since Stop skips a disabled agent. Halt also
        // raises isIdle, which the next line clears.
        Halt();
        Set("isIdle", false);
        Trigger("isDead");
        MyLogUtility.Log("isdead");
        if (agent is not null) agent.enabled = false;
        QN_Utility.Destroy(gameObject, DieDestroyDelay);
    }

    /// <summary>
    /// Leaves isDie false, so WatchHealth keeps running and a dancing skull can still be killed.
    /// </summary>
    public void OnPlayerDie()
    {
        if (isDie) return;
        hunting = false;
        StopAllCoroutines();
        if (agent is not null) agent.enabled = false;
        Trigger("isDance");
        QN_Utility.Destroy(gameObject, PlayerDieDestroyDelay);
    }

    public void OnLeaveGame() => QN_Utility.Destroy(gameObject);
}
