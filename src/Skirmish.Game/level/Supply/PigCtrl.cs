using System.Collections;
using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;
using ZuntoSDK;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Level.Supply;

/// <summary>
/// The pig a soldier turns into: it wanders the walkable ground from point to point, and when it
/// carries the level's supply drop it runs to the player and opens the supply screen there.
/// </summary>
public sealed class PigCtrl : Component
{
    public const float ArriveDistance = 2f;
    public const float RunSpeed = 3.5f;
    public const float CheckSeconds = 0.2f;
    public const float StartSeconds = 0.5f;
    public const float ColliderSeconds = 3f;
    public const int PointTries = 30;
    public const float NearestPoint = 5f;
    public const float FarthestPoint = 15f;
    /// <summary>Failed progress checks after which the pig gives up on its point (the count is never reset).</summary>
    public const int MaxFailedChecks = 4;

    public NavMeshAgent? agent;
    public Animator? animator;
    public Rigidbody? rigidBody;
    public BoxCollider? boxCollider;
    public int movingHashes = Animator.StringToHash("Moving");
    public Vector3 myTargetPos;
    public bool hasArrived = true;
    /// <summary>The drop's glow over the pig while it carries the supplies.</summary>
    public GameObject? supplyFXObj;
    public AudioClip? bornSound;
    public AudioClip?[] runSounds = [];

    /// <summary>Whether the pig carries the supply drop to the player.</summary>
    public bool IsRunningToPlayer { get; private set; }

    Coroutine? wandering;
    Coroutine? running;
    int failedChecks;
    readonly NavPath path = new();

    protected override void Awake()
    {
        agent ??= GetComponent<NavMeshAgent>();
        animator ??= GetComponent<Animator>();
        rigidBody ??= GetComponent<Rigidbody>();
        boxCollider ??= GetComponent<BoxCollider>();
        if (agent is not null) agent.enabled = false;
        wandering = StartCoroutine(Wander());
        Invoke(nameof(DisableCollider), ColliderSeconds);
        MySoundUtility.Play2DSound(bornSound);
        StartCoroutine(RunSoundLoop());
    }

    protected override void OnEnable()
    {
        if (rigidBody is not null) rigidBody.isKinematic = false;
        if (boxCollider is not null) boxCollider.enabled = true;
    }

    /// <summary>The pig settles: no more pushing about, nothing to bump into.</summary>
    public void DisableCollider()
    {
        if (rigidBody is not null) rigidBody.isKinematic = true;
        if (boxCollider is not null) boxCollider.enabled = false;
    }

    /// <summary>The pig got the level's supply drop: it glows and runs to the player.</summary>
    public void ShowSupplyFXAndRunToPlayer()
    {
        if (GameCtrl.instance is { } ctrl) ctrl.hasShowSupplyDrop = true;
        supplyFXObj?.SetActive(true);
        if (wandering is not null) StopCoroutine(wandering);
        wandering = null;
        if (running is not null) StopCoroutine(running);
        IsRunningToPlayer = true;
        running = StartCoroutine(RunToPlayer());
    }

    // The agent takes over from the fall: the body follows it from now on.
    void StartWalking()
    {
        if (rigidBody is not null) rigidBody.isKinematic = true;
        if (agent is not null) agent.enabled = true;
    }

    IEnumerator Wander()
    {
        yield return new WaitForSeconds(StartSeconds);
        StartWalking();
        hasArrived = true;
        while (!isGameOver)
        {
            if (hasArrived)
            {
                if (TryPickWalkablePoint(out var point))
                {
                    myTargetPos = point;
                    agent!.SetDestination(point);
                    agent.Resume();
                    hasArrived = false;
                    SetMoving(true);
                }
            }
            else if (Vector3.DistanceSquared(transform.position, myTargetPos) < ArriveDistance * ArriveDistance)
            {
                hasArrived = true;
                agent?.Stop();
                SetMoving(false);
            }
            else
            {
                yield return new WaitForSeconds(1f);
                if (++failedChecks > MaxFailedChecks) hasArrived = true;
            }
            yield return new WaitForSeconds(CheckSeconds);
        }
        SetMoving(false);
    }

    /// <summary>A walkable point 5 to 15 m away that the pig can reach; false (the pig stays) after 30 tries.</summary>
    public bool TryPickWalkablePoint(out Vector3 point)
    {
        point = transform.position;
        if (agent is not { isActiveAndEnabled: true }) return false;
        var from = transform.position;
        for (var i = 0; i < PointTries; i++)
        {
            var p = from + Rng.insideUnitSphere * FarthestPoint;
            // Bounded, so an unlucky run of draws cannot hold the frame.
            for (var redraw = 0; redraw < 64 && Vector3.Distance(p, from) < NearestPoint; redraw++)
                p = from + Rng.insideUnitSphere * FarthestPoint;
            if (!NavMesh.SamplePosition(p, out var hit, 1f)) continue;
            if (!agent.CalculatePath(hit.position, path) || path.status != NavPathStatus.PathComplete) continue;
            point = hit.position;
            return true;
        }
        return false;
    }

    IEnumerator RunToPlayer()
    {
        yield return new WaitForSeconds(StartSeconds);
        StartWalking();
        hasArrived = false;
        while (!isGameOver)
        {
            var target = GameCtrl.instance?.FindPlayer()?.transform.position;
            if (target is { } player && agent is { isActiveAndEnabled: true })
            {
                myTargetPos = player;
                agent.speed = RunSpeed;
                agent.SetDestination(player);
                agent.Resume();
                SetMoving(true);
                // A fallen player is waited for: the drop is handed to a player who stands.
                if (Vector3.DistanceSquared(transform.position, player) < ArriveDistance * ArriveDistance && !isPlayerDie)
                {
                    hasArrived = true;
                    GameCtrl.instance?.ShowSupplyChoiceUI();
                    Destroy(gameObject);
                    yield break;
                }
            }
            yield return new WaitForSeconds(CheckSeconds);
        }
        SetMoving(false);
    }

    IEnumerator RunSoundLoop()
    {
        yield return new WaitForSeconds(1f);
        while (!isGameOver)
        {
            var clip = runSounds.Length > 0 ? runSounds[Rng.Range(0, runSounds.Length)] : null;
            MySoundUtility.Play3DSound(transform.position, clip);
            yield return new WaitForSeconds(MathF.Max(clip?.length ?? 0f, Rng.Range(5, 10)));
        }
    }

    void SetMoving(bool moving) => animator?.SetBool(movingHashes, moving);

    protected override void Update()
    {
        // The agent moves the body without turning it: the pig faces the way it goes.
        if (agent is not { isActiveAndEnabled: true }) return;
        var v = agent.velocity;
        v.Y = 0f;
        if (v.LengthSquared() < 0.01f) return;
        var facing = MathX.LookRotation(Vector3.Normalize(v));
        transform.rotation = MathX.RotateTowards(transform.rotation, facing, 360f * Time.deltaTime);
    }
}
