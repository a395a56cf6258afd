using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Zombies;

// The hunt: roam the map's waypoints until the player is seen, heard of or scented, then close in
// and swing while he is within reach. The attack animation deals the blows (DoMeleeHit), so the
// rhythm of the strikes is the rhythm of the swing.
public sealed partial class ZombieManager
{
    public const float HuntStepSeconds = 0.2f;
    /// <summary>Eye height of a hunched zombie, and the height it looks for the player at.</summary>
    public const float EyeHeight = 1.5f;
    public const float PlayerChestHeight = 1.2f;
    /// <summary>A swinging zombie keeps swinging until the player is this much further than the attack distance.</summary>
    public const float AttackSlack = 0.5f;
    /// <summary>A hunting zombie plans a new path once the player is this far from where its path ends.</summary>
    public const float RepathDistance = 1f;
    public const float RetrySeconds = 0.5f;
    /// <summary>A roaming zombie without a way to its waypoint for this long takes another.</summary>
    public const float StuckSeconds = 2f;
    /// <summary>A roaming zombie takes a new waypoint once it is this close to its own.</summary>
    public const float WaypointArriveDistance = 1.5f;

    static readonly WaitForSeconds huntStep = new(HuntStepSeconds);

    public bool hasFindPlayer;
    public bool isRunning;
    public bool isAttacking;
    public bool isMoving;
    public Vector3? roamTarget;
    float wokeAt;
    Vector3? pathTarget;
    float pathPlannedAt = float.NegativeInfinity;
    Quaternion lookRotation = Quaternion.Identity;

    void ResetHunt()
    {
        hasFindPlayer = isRunning = isAttacking = isMoving = false;
        roamTarget = pathTarget = null;
        lookRotation = transform.rotation;
    }

    void StartHunt()
    {
        wokeAt = Time.time;
        lookRotation = Body.rotation;
        StartCoroutine(HuntLoop());
    }

    IEnumerator HuntLoop()
    {
        while (BehavioursEnabled && !isDead)
        {
            HuntTick();
            yield return huntStep;
        }
    }

    /// <summary>Whether the player is still worth hunting: there, with health left.</summary>
    public bool PlayerIsAlive =>
        player && player!.activeInHierarchy && !isPlayerDie &&
        (player.GetComponent<PlayerDamageHandler>() is not { } h || h.CurrentHealth > 0f);

    void HuntTick()
    {
        if (isGameOver || !PlayerIsAlive)
        {
            StandStill();
            return;
        }
        if (!hasFindPlayer)
        {
            if (CanSeePlayer() || Time.time - wokeAt >= table.scentSeconds) FindPlayer(callBackup: true);
            else
            {
                Roam();
                return;
            }
        }
        Chase();
    }

    /// <summary>From now on it hunts the player; the first find may make it run, and it may call the others.</summary>
    public void FindPlayer(bool callBackup)
    {
        if (hasFindPlayer || isDead) return;
        hasFindPlayer = true;
        roamTarget = null;
        if (Rng.value < table.runChance)
        {
            isRunning = true;
            MySoundUtility.Play2DSound(Pick(angrySounds));
        }
        if (callBackup) ZombieModeManager.Instance?.RequestBackup(gameObject, player);
    }

    /// <summary>Whether the player stands within its sight: near enough, inside its cone, and not behind the map.</summary>
    public bool CanSeePlayer()
    {
        if (!player) return false;
        var eye = Body.position + new Vector3(0f, EyeHeight, 0f);
        var target = player!.transform.position + new Vector3(0f, PlayerChestHeight, 0f);
        var flat = MathX.Flat(target - eye);
        if (flat.LengthSquared() >= viewDistance * viewDistance) return false;
        if (flat.LengthSquared() > 1e-6f)
        {
            var forward = MathX.Flat(Body.forward);
            if (forward.LengthSquared() > 1e-6f)
            {
                var cos = Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(flat));
                if (MathF.Acos(Math.Clamp(cos, -1f, 1f)) * MathX.Rad2Deg >= viewAngle * 0.5f) return false;
            }
        }
        return !Physics.Linecast(eye, target, sightBlockLayer, QueryTriggerInteraction.Ignore);
    }

    void Roam()
    {
        var points = ZombieModeManager.Instance?.waypointsList;
        if (points is not { Count: > 0 } || !AgentReady)
        {
            StandStill();
            return;
        }
        // A new waypoint on arrival, and in place of one the grid cannot lead it to.
        var stuck = !navMeshAgent!.hasPath && Time.time - pathPlannedAt > StuckSeconds;
        if (roamTarget is not { } at || stuck || MathX.Flat(at - Body.position).Length() <= WaypointArriveDistance)
        {
            var next = points[Rng.Range(0, points.Count)];
            if (!next) return;
            roamTarget = at = next.transform.position;
        }
        MoveTo(at, table.walkSpeed, run: false);
    }

    void Chase()
    {
        if (!AgentReady)
        {
            StandStill();
            return;
        }
        var to = MathX.Flat(player!.transform.position - Body.position);
        var reach = table.attackDistance + (isAttacking ? AttackSlack : 0f);
        if (to.LengthSquared() <= reach * reach)
        {
            navMeshAgent!.isStopped = true;
            isMoving = false;
            isAttacking = true;
            if (to.LengthSquared() > 1e-6f) lookRotation = MathX.LookRotation(Vector3.Normalize(to));
            animator?.SetBool("Moving", false);
            animator?.SetBool("Attacking", true);
            return;
        }
        isAttacking = false;
        animator?.SetBool("Attacking", false);
        MoveTo(player.transform.position, isRunning ? table.runSpeed : table.walkSpeed, isRunning);
    }

    void MoveTo(Vector3 at, float speed, bool run)
    {
        var agent = navMeshAgent!;
        agent.speed = speed;
        agent.isStopped = false;
        // Paths are planned again only when the goal has moved on, so a horde does not search the grid every step.
        // A zombie at the end of a path that cannot reach its goal tries again at most twice a second.
        var moved = pathTarget is not { } last || Vector3.DistanceSquared(last, at) > RepathDistance * RepathDistance;
        if (moved || (!agent.hasPath && Time.time - pathPlannedAt >= RetrySeconds))
        {
            agent.SetDestination(at);
            pathTarget = at;
            pathPlannedAt = Time.time;
        }
        isMoving = true;
        animator?.SetBool("Moving", true);
        animator?.SetFloat("Forwards", run ? 1f : 0f);
    }

    void StandStill()
    {
        if (navMeshAgent && navMeshAgent!.enabled) navMeshAgent.isStopped = true;
        isMoving = isAttacking = false;
        animator?.SetBool("Moving", false);
        animator?.SetBool("Attacking", false);
    }

    bool AgentReady => navMeshAgent && navMeshAgent!.enabled;

    // The agent moves the body but does not turn it: it faces the way it walks, or its prey.
    protected override void Update()
    {
        if (isDead || !BehavioursEnabled) return;
        if (isMoving && navMeshAgent && MathX.Flat(navMeshAgent!.velocity) is { } way && way.LengthSquared() > 1e-4f)
            lookRotation = MathX.LookRotation(Vector3.Normalize(way));
        Body.rotation = Quaternion.Slerp(Body.rotation, lookRotation, MathX.Clamp01(Time.deltaTime * 6f));
    }
}
