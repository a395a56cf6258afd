using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;

namespace Skirmish.Game.Combat.Zombies2;

/// <summary>
/// The second, simpler zombie controller, for scenes that carry spawn groups (<see cref="AIBornManager"/>)
/// below their "ZombieNode". Switched on, it takes a place from a group and lets its behaviour tree
/// patrol, spot and chase; it drives its own walk, run and attack animation from where the agent
/// is going, and dies as a ragdoll. Zombie mode does not use it.
/// </summary>
public sealed partial class NewZombie : Component, IRelayedHitReceiver, ICrosshairZombie
{
    public const string HasFindPlayerVariable = "hasFindPlayer";
    public const string VisiblePlayerVariable = "visiblePlayer";
    public const string IsAliveVariable = "isAlive";
    public const string AttackMePlayerVariable = "attackMePlayer";
    public const string WaypointsVariable = "waypoints";
    /// <summary>The chance, on its first walk and on each wound, that it breaks into a run.</summary>
    public const float RunChance = 0.4f;
    public const float RunSpeed = 3f;
    public const float AnimationStepSeconds = 0.1f;

    public int maxHealth = 100;
    public int currentHealth { get; set; } = 100;
    public float fadeOutPinWeightSpeed = 0.5f;
    public float fadeOutMuscleWeightSpeed = 0.5f;
    public float deadMuscleWeight = 0.1f;
    /// <summary>Once the rest of its path is this short it stops and, when it hunts, swings.</summary>
    public float arriveDistance = 1.2f;
    public float forceMultiplier = 1f;
    public float walkSpeed = 1.2f;
    public bool isRunningAni;
    /// <summary>Turn to face the player while swinging.</summary>
    public bool lookAtPlayer = true;

    public BehaviourTree? behaviorTree;
    public Animator? animator;
    public NavMeshAgent? navMeshAgent;
    public PuppetMaster? puppetMaster;
    public Transform? zombieBipTransform;
    public MinimapIcon? miniMapEntity;

    public List<AudioClip> damageSounds = [];
    public List<AudioClip> headshotSounds = [];
    public List<AudioClip> headshotVoiceSounds = [];
    public List<AudioClip> deathSounds = [];
    public List<AudioClip> angrySounds = [];

    bool rolledRun;
    Quaternion lookRotation = Quaternion.Identity;

    public bool isDead { get; private set; }

    /// <summary>What walks: the animated body with the agent and the tree.</summary>
    public Transform Body => animator ? animator!.transform : transform;

    public bool isMoving => animator?.GetBool("Moving") ?? false;
    public bool isAttacking => animator?.GetBool("Attacking") ?? false;

    static bool InHome => SceneManager.GetActiveScene()?.name == HomeMap;

    protected override void OnEnable()
    {
        if (InHome) return;
        isDead = false;
        isRunningAni = rolledRun = false;
        currentHealth = maxHealth;
        Body.gameObject.SetActive(true);
        if (puppetMaster)
        {
            puppetMaster!.Revive();
            puppetMaster.mode = PuppetMode.Active;
            puppetMaster.pinWeight = puppetMaster.muscleWeight = puppetMaster.mappingWeight = 1f;
            puppetMaster.enabled = true;
        }
        if (animator)
        {
            animator!.enabled = true;
            animator.SetBool("Dead", false);
            animator.SetFloat("Forwards", 0f);
            foreach (var style in new[] { "AttackStyleFloat", "IdleStyleFloat", "WalkStyleFloat", "RunStyleFloat" })
                if (animator.HasParameter(style)) animator.SetFloat(style, Rng.Range(0, 3));
        }
        SetTree(IsAliveVariable, true);
        TakeBirthPlace();
        if (navMeshAgent)
        {
            navMeshAgent!.enabled = true;
            navMeshAgent.speed = walkSpeed;
            navMeshAgent.Warp(Body.position);
            navMeshAgent.isStopped = false;
        }
        lookRotation = Body.rotation;
        if (miniMapEntity)
        {
            miniMapEntity!.enabled = true;
            miniMapEntity.CreateIcon();
        }
        behaviorTree?.EnableBehavior();
        StartCoroutine(AnimationLoop());
    }

    protected override void OnDisable()
    {
        if (InHome) return;
        if (puppetMaster)
        {
            puppetMaster!.pinWeight = puppetMaster.muscleWeight = puppetMaster.mappingWeight = 1f;
            puppetMaster.Revive();
        }
        if (navMeshAgent) navMeshAgent!.enabled = false;
        behaviorTree?.DisableBehavior();
        SetTree(HasFindPlayerVariable, false);
        SetTree(VisiblePlayerVariable, null);
        SetTree(IsAliveVariable, true);
        miniMapEntity?.RemoveIcon();
        StopAllCoroutines();
    }

    // Random groups until one has room; each group is asked once, so a full scene never holds the frame.
    void TakeBirthPlace()
    {
        var node = GameObject.FindWithTag(Tags.ZombieNode);
        var groups = node?.GetComponentsInChildren<AIBornManager>().ToList() ?? [];
        while (groups.Count > 0)
        {
            var i = Rng.Range(0, groups.Count);
            if (groups[i].CanBornZombie())
            {
                groups[i].GetABornPos(this);
                return;
            }
            groups.RemoveAt(i);
        }
        Log.Warn($"NewZombie '{gameObject.name}': no spawn group below '{Tags.ZombieNode}' has room; it stays where it was put");
    }

    /// <summary>Moves the zombie, body and ragdoll, onto a spawn marker.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        transform.SetPositionAndRotation(position, rotation);
        Body.localPosition = Vector3.Zero;
        Body.localRotation = Quaternion.Identity;
        lookRotation = Body.rotation;
        if (navMeshAgent && navMeshAgent!.enabled) navMeshAgent.Warp(position);
    }

    void SetTree(string variable, object? value) => behaviorTree?.SetVariableValue(variable, value);

    bool TreeFlag(string variable) => behaviorTree?.GetVariable(variable)?.GetValue() is true;

    /// <summary>Whether its tree has it hunting the player.</summary>
    public bool hasFindPlayer => TreeFlag(HasFindPlayerVariable);

    /// <summary>The player its tree hunts, when it has seen or been shot by him.</summary>
    public GameObject? VisiblePlayer => behaviorTree?.GetVariable(VisiblePlayerVariable)?.GetValue() as GameObject;
}
