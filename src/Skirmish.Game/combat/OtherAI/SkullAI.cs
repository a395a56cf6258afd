using System.Collections;
using System.Numerics;
using Skirmish.Game.Combat.Bullets;
using Skirmish.Game.Combat.Cover;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.OtherAI;

public enum SkullState { IdlePatrol = 0, trace = 1, attack = 2, die = 3 }

/// <summary>
/// The melee skull: walks the patrol path of the <see cref="QN_DrawNodeLine"/> above it, chases the
/// player once it sees it or the player comes near, and bites within reach, one blow a swing of its
/// attack clip. Its health is the <see cref="QN_DamageHandler"/> beside it; a loss shows as a hit, the
/// last one as its death, reported once. It stops when the level ends.
/// </summary>
public sealed partial class SkullAI : Component
{
    public const string PlayerTag = "Player";
    public const float FindInterval = 2f;
    public const float StateInterval = 0.2f;
    public const float TraceStoppingDistance = 2.5f;
    public const float DieDestroyDelay = 5f;
    public const float PlayerDieDestroyDelay = 2f;
    /// <summary>Sight runs between points this high above the skull's and the player's feet.</summary>
    public const float SightHeight = 1f;
    /// <summary>How far beyond the attack distance a blow still lands on a player stepping back.</summary>
    public const float BiteSlack = 0.5f;

    public SkullState enemyState;
    public float traceDist = 8f;
    public float attackDist = 2.8f;
    public float findDistance = 15f;
    public float patrolStopDist = 0.5f;
    public float traceDistSqr, attackDistSqr, findDistanceSqr, patrolStopDistSqr;
    /// <summary>What blocks its sight, as a layer mask.</summary>
    public int CharacterCollisionLayer = 15;
    public float walkSpeed = 1.5f;
    public float runSpeed = 3f;
    public float searchDelay;
    public List<Transform> patrolNodes = [];
    public int currentPatrolIndex = 1;
    public bool haveAPatrolTarget_b;
    public Vector3 targetVector;
    public bool isFindPlayer;
    public bool isDie;
    public bool isGameOver;
    public bool isEnemyRespawn;
    public bool FirstBorn = true;
    public AudioClip? DieAudio;
    public AudioClip? DamagedAudio;
    /// <summary>Damage of one blow, sent to the player as "Damage".</summary>
    public int attackDamage = 10;

    NavMeshAgent? agent;
    Animator? animator;
    QN_DamageHandler? health;
    Transform? player;
    bool hunting;
    int lastHealth;
    float patrolResumeAt;
    Vector3 chasedTo = new(float.NaN);

    public Transform? Player => player;

    protected override void OnEnable()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = GetComponent<Animator>();
        health = GetComponent<QN_DamageHandler>();
        traceDistSqr = traceDist * traceDist;
        attackDistSqr = attackDist * attackDist;
        findDistanceSqr = findDistance * findDistance;
        patrolStopDistSqr = patrolStopDist * patrolStopDist;
        if (health is not null) health.currentHealth = health.maxHealth;
        lastHealth = health?.currentHealth ?? 0;
        isDie = false;
        isFindPlayer = false;
        haveAPatrolTarget_b = false;
        chasedTo = new Vector3(float.NaN);
        if (agent is not null) agent.enabled = true;
        enemyState = SkullState.IdlePatrol;
        // Reset first: the loops' first steps run at once and read the flags.
        if (FirstBorn)
        {
            patrolNodes.Clear();
            FirstBorn = false;
        }
        else
        {
            isEnemyRespawn = true;
            BeginHunting();
        }
    }

    // A skull put straight into a scene is first enabled while the scene is still being built,
    // before there is a player to hunt; it starts hunting when it starts instead of never.
    protected override void Start()
    {
        if (!hunting) BeginHunting();
    }

    protected override void OnDisable() => hunting = false;

    void BeginHunting()
    {
        player = GameObject.FindWithTag(PlayerTag)?.transform;
        patrolNodes = transform.parent?.GetComponent<QN_DrawNodeLine>() is { } path ? [.. path.patrolNodes.Where(n => n)] : [];
        hunting = true;
        StartCoroutine(FindLoop());
        StartCoroutine(StateLoop());
    }

    IEnumerator FindLoop()
    {
        var wait = new WaitForSeconds(FindInterval);
        while (hunting && !isFindPlayer)
        {
            Find();
            if (isFindPlayer) yield break;
            yield return wait;
        }
    }

    /// <summary>
    /// Seen: nothing on the sight layers between, within <see cref="findDistance"/>, and in front
    /// (within 60 degrees of its facing).
    /// </summary>
    public void Find()
    {
        if (player is null || !player) return;
        var eye = transform.position + new Vector3(0f, SightHeight, 0f);
        var to = player.position + new Vector3(0f, SightHeight, 0f) - eye;
        var dot = to.LengthSquared() > 1e-6f ? Vector3.Dot(transform.forward, Vector3.Normalize(to)) : 1f;
        isFindPlayer = to.LengthSquared() < findDistanceSqr && dot > 0.5f
            && !Physics.Linecast(eye, eye + to, CharacterCollisionLayer, QueryTriggerInteraction.Ignore);
    }

    IEnumerator StateLoop()
    {
        var wait = new WaitForSeconds(StateInterval);
        while (hunting && !isDie)
        {
            ChooseState();
            yield return wait;
        }
    }

    void ChooseState()
    {
        var d = player is not null && player ? Vector3.DistanceSquared(transform.position, player.position) : float.MaxValue;
        if (d <= attackDistSqr) enemyState = SkullState.attack;
        else if (d <= traceDistSqr)
        {
            enemyState = SkullState.trace;
            isFindPlayer = true;
        }
        else enemyState = isFindPlayer ? SkullState.trace : SkullState.IdlePatrol;
    }

    protected override void Update()
    {
        WatchHealth();
        if (!hunting || isDie) return;
        isGameOver = Data.GameData.isGameOver;
        if (isGameOver || player is null || !player)
        {
            Halt();
            return;
        }
        switch (enemyState)
        {
            case SkullState.attack: Attack(); break;
            case SkullState.trace: Trace(); break;
            case SkullState.IdlePatrol: Patrol(); break;
        }
        FaceWhereItGoes();
    }

    // A loss of health is a hit; the loss that empties it is the death.
    void WatchHealth()
    {
        if (health is null || isDie) return;
        var now = health.currentHealth;
        if (now < lastHealth)
        {
            if (now <= 0) OnDie();
            else OnDamage();
        }
        lastHealth = now;
    }
}
