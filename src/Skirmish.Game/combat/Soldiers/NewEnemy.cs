using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;
using GizmoTag = Skirmish.Game.Level.MyGizmo.GizmoTag;

namespace Skirmish.Game.Combat;

/// <summary>
/// The bot soldier of the Classic, Death and Challenge modes, enemy or teammate. It stands on the
/// body under the pooled root, beside its identity, navigation agent, animator, minimap icon, aim
/// solver and ragdoll, and runs three loops once switched on: a target scan, a movement state
/// machine and a shooting loop. Being switched on is its reset: everything it keeps starts over.
/// </summary>
public sealed partial class NewEnemy : Component
{
    public enum EnemyMovingState { Patrol = 0, Seek = 1, Wander = 2, Combat = 3 }

    public const float AnimationDampTime = 0.1f;
    public const float SeekArriveDistance = 5f;
    public const float DefaultArriveDistance = 2f;
    public const float DefaultWanderTime = 10f;
    /// <summary>Seconds of the spawn shield, and until the ragdoll takes hits actively.</summary>
    public const float SpawnShieldSeconds = 2f;
    /// <summary>Seconds after being switched on before the loops start.</summary>
    public const float StartDelay = 1f;
    /// <summary>The line tests aim this far above a target's feet.</summary>
    public const float TargetHeadRoom = 1.5f;

    // Tuning (the template sets it from content/tables/soldiers.json).
    public int currentHealth = 100;
    public int maxHealth = 100;
    public float walkSpeed = 1.5f;
    public float runSpeed = 4f;
    public int viewAngle = 180;
    public float farDistance = 20f;
    public float nearDistance = 8f;
    public float minDistance = 3f;
    public float fadeOutPinWeightSpeed = 0.5f;
    public float fadeOutMuscleWeightSpeed = 0.5f;
    public float deadMuscleWeight = 0.1f;
    public float crouchChangeCodeTime = 5f;
    /// <summary>The template's health; a teammate's is scaled from it on every enable.</summary>
    public int templateMaxHealth = 100;
    public float teammateHealthFactor = 0.8f;
    public SoldierTable table = SoldierTable.Current;

    // Parts (the template links them).
    public PuppetMaster? puppetMaster;
    public AimIK? aimIK;
    public Animator? animator;
    public NavMeshAgent? agent;
    public MinimapIcon? minimapEntity;
    public RoleIdentify? myRoleIdentify;
    public Transform? enemySpineTransform;
    public Transform? myHeadTransform;
    public Template? tombPrefab;
    public Template? pigPrefab;
    public WeaponItem? deagleWeaponItem;
    public Transform? deagleRoot;
    public WeaponItem? ak47WeaponItem;
    public Transform? ak47Root;
    public GameObject? huDunObj;
    /// <summary>Layers that block sight.</summary>
    public int mapLayerMask = Layers.Mask(Layers.MapMod);
    public Color m_PlayerColor = new(0.35f, 0.65f, 1f);
    public Color m_EnemyColor = new(1f, 0.25f, 0.2f);
    public List<AudioClip> deathSounds = [];
    /// <summary>Kept for the designers; never played.</summary>
    public List<AudioClip> damageSounds = [];
    public List<AudioClip> headshotSounds = [];
    public List<AudioClip> headshotVoiceSounds = [];

    // Run-time state.
    public EnemyMovingState myMovingState;
    public RoleIdentify? myShootingTarget;
    public RoleIdentify? foundBestShootableTarget;
    public List<RoleIdentify> targetList = [];
    public readonly List<RoleIdentify> shootMeTargetList = [];
    public int removeTime;
    public Vector3 nextMovingPos;
    public bool hasSetupNextMovingPos;
    public bool isRunForward = true;
    public bool isMoving;
    public bool isAimingTarget;
    public bool isLookAtTarget;
    public bool isInSafeTime;
    public bool isReloading;
    public bool isCrouching;
    public float wanderLeftTime;
    public float forwardsValue;
    public float fireStyleValue = 1f;
    public float farDistanceSqr, nearDistanceSqr, minDistanceSqr;
    public float seekArriveDistanceSqr = SeekArriveDistance * SeekArriveDistance;
    public float defaultArriveDistanceSqr = DefaultArriveDistance * DefaultArriveDistance;
    public float crouchChangeTime = float.NegativeInfinity;
    public int nikeNameShowTime;
    public GameObject? tombObj;
    public GameObject? pigObj;

    Transform[] coverNodes = [];
    readonly List<Transform> spawnNodes = [];
    Quaternion lookRotation = Quaternion.Identity;
    Coroutine? scanLoop, moveLoop, shootLoop, nameTagStep;
    bool started;

    public GameObject Root => transform.parent?.gameObject ?? gameObject;
    public bool isDie => myRoleIdentify is { isDie: true };
    /// <summary>True when the soldier fights on the player's side.</summary>
    public bool IsTeammate => myRoleIdentify is { } r && r.myRole == playerRole;

    static bool InHome => SceneManager.GetActiveScene()?.name == HomeMap;

    protected override void Awake()
    {
        myRoleIdentify ??= GetComponent<RoleIdentify>();
        animator ??= GetComponent<Animator>();
        agent ??= GetComponent<NavMeshAgent>();
        aimIK ??= GetComponent<AimIK>();
        puppetMaster ??= GetComponent<PuppetMaster>();
        minimapEntity ??= GetComponent<MinimapIcon>();
    }

    protected override void OnEnable()
    {
        if (InHome || myRoleIdentify is null) return;
        var identity = myRoleIdentify;
        if (!AIsList.Contains(Root)) AIsList.Add(Root);
        var own = identity.myRole == TeamSide.Police ? PoliceList : TerroristList;
        if (!own.Contains(identity)) own.Add(identity);
        targetList = identity.myRole == TeamSide.Police ? TerroristList : PoliceList;
        coverNodes = ModeCtrl.Instance?.myWaypoints ?? [];

        ChooseWeapon();
        ResetState();
        PlaceAtSpawn();
        StartCoroutine(After(StartDelay, StartLoops));
        tombObj?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (InHome) return;
        StopLoops();
        if (puppetMaster)
        {
            puppetMaster!.Revive();
            puppetMaster.pinWeight = puppetMaster.muscleWeight = puppetMaster.mappingWeight = 1f;
        }
        if (agent) agent!.enabled = false;
    }

    void ResetState()
    {
        var identity = myRoleIdentify!;
        transform.localScale = Vector3.One;
        if (minimapEntity)
        {
            minimapEntity!.enabled = true;
            minimapEntity.style = new MinimapIconStyle(IsTeammate ? MinimapIconKind.Teammate : MinimapIconKind.Enemy,
                IsTeammate ? m_PlayerColor : m_EnemyColor);
            minimapEntity.CreateIcon();
        }
        fireStyleValue = 1f;
        forwardsValue = 0f;
        myMovingState = EnemyMovingState.Patrol;
        if (puppetMaster)
        {
            puppetMaster!.Revive();
            puppetMaster.mode = PuppetMode.Kinematic;
            puppetMaster.pinWeight = puppetMaster.muscleWeight = puppetMaster.mappingWeight = 1f;
        }
        if (animator)
        {
            animator!.enabled = true;
            animator.SetBool("Dead", false);
            animator.SetBool("Moving", false);
            animator.SetBool("Reload", false);
            animator.SetBool("Crouching", false);
            animator.SetFloat("SpeedMultiplier", 1f);
        }
        myShootingTarget = foundBestShootableTarget = null;
        shootMeTargetList.Clear();
        removeTime = 0;
        nextAllowedFireTime = Time.time;
        isMoving = isAimingTarget = isLookAtTarget = isReloading = isCrouching = false;
        hasSetupNextMovingPos = false;
        crouchChangeTime = float.NegativeInfinity;
        aimIK?.ClearTarget();
        identity.isDie = false;
        farDistanceSqr = farDistance * farDistance;
        nearDistanceSqr = nearDistance * nearDistance;
        minDistanceSqr = minDistance * minDistance;

        // From the template's value each time, so a teammate's health does not shrink with every revive.
        maxHealth = IsTeammate ? (int)(templateMaxHealth * teammateHealthFactor) : templateMaxHealth;
        currentHealth = maxHealth;
        isInSafeTime = true;
        huDunObj?.SetActive(true);
        StartCoroutine(After(SpawnShieldSeconds, EndSpawnShield));
    }

    void EndSpawnShield()
    {
        isInSafeTime = false;
        huDunObj?.SetActive(false);
        if (puppetMaster && !isDie) puppetMaster!.mode = PuppetMode.Active;
    }

    /// <summary>
    /// Stands at a marker of its side (never the list's first entry), up to 1 m to either side and
    /// 1 m back. The candidates are filtered once, so a map without one cannot keep the search going.
    /// </summary>
    void PlaceAtSpawn()
    {
        var wanted = myRoleIdentify!.myRole == TeamSide.Police ? GizmoTag.EnemyAPolice : GizmoTag.EnemyBTerrorist;
        spawnNodes.Clear();
        for (var i = 1; i < coverNodes.Length; i++)
            if (coverNodes[i] && coverNodes[i].GetComponent<MyGizmo>() is { } g && g.gizmoTag == wanted) spawnNodes.Add(coverNodes[i]);
        if (agent) agent!.enabled = true;
        if (spawnNodes.Count == 0)
        {
            Log.Error($"NewEnemy: no {wanted} marker in the scene's soldier markers; '{Root.name}' stays where it is");
        }
        else
        {
            var node = spawnNodes[Rng.Range(0, spawnNodes.Count)];
            var at = node.position + new Vector3(Rng.Range(-1f, 1f), 0f, Rng.Range(-1, 1));
            transform.SetPositionAndRotation(at, node.rotation);
            lookRotation = node.rotation;
            if (agent) agent!.Warp(at);
        }
        agent?.Stop();
    }

    void StartLoops()
    {
        if (!gameObject.activeInHierarchy || isDie) return;
        started = true;
        scanLoop = StartCoroutine(SearchTargetLoop());
        moveLoop = StartCoroutine(MovingLoop());
        shootLoop = StartCoroutine(ShootingLoop());
    }

    void StopLoops()
    {
        started = false;
        StopCoroutine(scanLoop);
        StopCoroutine(moveLoop);
        StopCoroutine(shootLoop);
        scanLoop = moveLoop = shootLoop = null;
    }

    /// <summary>Whether the loops run: switched on, alive and the level still going.</summary>
    bool Running => started && !isDie && !isGameOver;

    protected override void Update()
    {
        if (isDie || isGameOver) return;
        var dt = Time.deltaTime;
        if (isMoving && animator)
        {
            animator!.SetFloat("Forwards", forwardsValue, AnimationDampTime, dt);
            animator.SetFloat("FireStyleID", fireStyleValue, AnimationDampTime, dt);
        }
        Turn(dt);
    }

    // Looks at the target while told to; while moving, along the way (backwards when backing off).
    void Turn(float dt)
    {
        if (isLookAtTarget && myShootingTarget && FlatDirection(myShootingTarget!.transform.position - transform.position) is { } toTarget)
            lookRotation = MathX.LookRotation(toTarget);
        if (isMoving && agent && FlatDirection(agent!.velocity) is { } way)
            lookRotation = MathX.LookRotation(isRunForward ? way : -way);
        transform.rotation = Quaternion.Slerp(transform.rotation, lookRotation, MathX.Clamp01(dt * 5f));
    }

    static Vector3? FlatDirection(Vector3 v)
    {
        var flat = MathX.Flat(v);
        return flat.LengthSquared() > 1e-6f ? Vector3.Normalize(flat) : null;
    }

    static System.Collections.IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    static T? Pick<T>(List<T> items) where T : class => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
}
