using System.Numerics;
using Skirmish.Game.Level;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Audio;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Minimaps;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Ragdoll;
using Skirmish.Platform.Timing;
using static Skirmish.Game.Data.GameData;
using Color = Skirmish.Platform.Rendering.Color;

namespace Skirmish.Game.Combat.Zombies;

/// <summary>
/// The controller on the root of each pooled zombie of Zombie mode. The body below the root
/// carries the animator, the navigation agent, the ragdoll and the minimap icon; its hit boxes
/// relay hits here. Being switched on is its reset: the wave in progress decides its health,
/// reach, blow and sight. It stays inert until the spawner wakes it (<see cref="EnableBehaviours"/>);
/// then it roams, hunts the player, swings when the attack animation lands and dies as a ragdoll.
/// </summary>
public sealed partial class ZombieManager : Component, IRelayedHitReceiver, ICrosshairZombie
{
    public const string PlayerTag = GameCtrl.PlayerTag;

    // Parts (the template links them).
    public Animator? animator;
    public MinimapIcon? miniMapEntity;
    public NavMeshAgent? navMeshAgent;
    /// <summary>The hip, where coins burst and blasts push.</summary>
    public Transform? zombieBipTransform;
    public PuppetMaster? puppetMaster;
    public Transform? rightHandTransform;
    public Template? tombPrefab;
    public Template? pigPrefab;
    public GameObject? tombObj;
    public GameObject? pigObj;
    public Color iconColor = new(0.45f, 0.85f, 0.3f);

    // Tuning.
    public ZombieTable table = ZombieTable.Current;
    public float fadeOutPinWeightSpeed = 0.5f;
    public float fadeOutMuscleWeightSpeed = 0.5f;
    public float deadMuscleWeight = 0.1f;
    public float damage = 10f;
    public float attackRadius = 4f;
    public int attackLayer = Layers.Mask(Layers.LocalPlayer);
    /// <summary>Layers that block sight.</summary>
    public int sightBlockLayer = Layers.Mask(Layers.MapMod);
    public readonly Collider[] hitColliders = new Collider[10];

    public List<AudioClip> damageSounds = [];
    public List<AudioClip> headshotSounds = [];
    public List<AudioClip> headshotVoiceSounds = [];
    public List<AudioClip> deathSounds = [];
    public List<AudioClip> angrySounds = [];
    public List<AudioClip> attackSounds = [];

    // What the wave gave it, and its state.
    public int wave;
    public float viewDistance;
    public float viewAngle;
    public bool isDead;
    public GameObject? player;
    /// <summary>Index into <see cref="attackSounds"/> of this zombie's blow.</summary>
    public int id;

    /// <summary>Health left; 0 once dead.</summary>
    public int currentHealth { get; set; }

    /// <summary>Whether the spawner has woken it.</summary>
    public bool BehavioursEnabled { get; private set; }

    public Transform Body => animator ? animator!.transform : transform;

    static bool InHome => SceneManager.GetActiveScene()?.name == HomeMap;

    protected override void OnEnable()
    {
        if (InHome) return;
        if (puppetMaster)
        {
            puppetMaster!.LostBalance += OnLoseBalance;
            puppetMaster.RegainedBalance += OnRegainBalance;
        }
        table = ZombieTable.Current;
        BehavioursEnabled = false;
        isDead = false;
        ResetHunt();
        Body.localPosition = Vector3.Zero;
        Body.localRotation = Quaternion.Identity;
        Body.localScale = Vector3.One;
        Body.gameObject.SetActive(true);
        if (puppetMaster)
        {
            puppetMaster!.Revive();
            puppetMaster.mode = PuppetMode.Kinematic;
            puppetMaster.pinWeight = puppetMaster.muscleWeight = puppetMaster.mappingWeight = 1f;
        }
        if (animator)
        {
            animator!.SetBool("Dead", false);
            animator.SetBool("Moving", false);
            animator.SetBool("Attacking", false);
            animator.SetBool("In Puppet State", true);
            animator.SetFloat("Forwards", 0f);
        }
        player = GameObject.FindWithTag(PlayerTag);
        id = attackSounds.Count > 0 ? Rng.Range(0, attackSounds.Count) : 0;
        ApplyWave(GameCtrl.instance?.curWave ?? 1);
        tombObj?.SetActive(false);
        pigObj?.SetActive(false);
    }

    protected override void OnDisable()
    {
        if (InHome) return;
        BehavioursEnabled = false;
        if (puppetMaster)
        {
            puppetMaster!.LostBalance -= OnLoseBalance;
            puppetMaster.RegainedBalance -= OnRegainBalance;
            puppetMaster.enabled = false;
        }
        if (navMeshAgent) navMeshAgent!.enabled = false;
        if (animator) animator!.enabled = false;
        Body.gameObject.SetActive(true);
        Body.localPosition = Vector3.Zero;
        Body.localScale = Vector3.One;
        tombObj?.SetActive(false);
        pigObj?.SetActive(false);
        miniMapEntity?.RemoveIcon();
        if (miniMapEntity) miniMapEntity!.enabled = false;
    }

    /// <summary>Takes the wave's row of the zombie table: health and sight for the hunt, blow and reach for the melee.</summary>
    public void ApplyWave(int waveNumber)
    {
        wave = waveNumber;
        var row = table.RowFor(waveNumber);
        currentHealth = row.health;
        viewDistance = row.viewDistance;
        viewAngle = row.viewAngle;
        damage = row.damage;
        attackRadius = row.attackRadius;
    }

    /// <summary>Wakes the zombie where the spawner put it: onto the walkable grid, animated, on the minimap, hunting.</summary>
    public void EnableBehaviours()
    {
        if (isDead || !gameObject.activeInHierarchy || BehavioursEnabled) return;
        BehavioursEnabled = true;
        Body.localPosition = Vector3.Zero;
        if (navMeshAgent)
        {
            navMeshAgent!.enabled = true;
            navMeshAgent.Warp(Body.position);
            navMeshAgent.speed = table.walkSpeed;
            navMeshAgent.stoppingDistance = 0.3f;
            navMeshAgent.isStopped = false;
        }
        if (puppetMaster) puppetMaster!.enabled = true;
        if (animator) animator!.enabled = true;
        StartCoroutine(After(table.activeRagdollDelay, MakeRagdollActive));
        if (miniMapEntity)
        {
            miniMapEntity!.enabled = true;
            miniMapEntity.style = new MinimapIconStyle(MinimapIconKind.Zombie, iconColor);
            miniMapEntity.CreateIcon();
        }
        StartHunt();
    }

    void MakeRagdollActive()
    {
        if (puppetMaster && !isDead) puppetMaster!.mode = PuppetMode.Active;
    }

    /// <summary>Another zombie found the player: this one joins the hunt when it is near enough to hear.</summary>
    public void TryBackup(GameObject? zombie, GameObject? target)
    {
        if (isDead || !BehavioursEnabled || hasFindPlayer || !zombie || !target) return;
        if (Vector3.Distance(zombie!.GetComponent<ZombieManager>()?.Body.position ?? zombie.transform.position, Body.position) > table.backupDistance) return;
        player = target;
        FindPlayer(callBackup: false);
    }

    /// <summary>The attack animation's blow: every player within reach of the right hand takes the blow, once.</summary>
    public void DoMeleeHit()
    {
        if (isDead || !BehavioursEnabled || isGameOver) return;
        var hand = rightHandTransform ? rightHandTransform!.position : Body.position + Vector3.UnitY;
        var n = Physics.OverlapSphereNonAlloc(hand, attackRadius, hitColliders, attackLayer, QueryTriggerInteraction.Collide);
        PlayerDamageHandler? hitOnce = null;
        for (var i = 0; i < n; i++)
        {
            var c = hitColliders[i];
            hitColliders[i] = null!;
            if (c is null || !c.IsAlive || !c.CompareTag(PlayerTag)) continue;
            if (c.GetComponent<PlayerDamageHandler>() is not { } handler || handler == hitOnce) continue;
            hitOnce = handler;
            handler.Damage(damage + Rng.Range(table.damageJitterMin, table.damageJitterMax + 1));
            if (id < attackSounds.Count) ZuntoSDK.MySoundUtility.Play2DSound(attackSounds[id]);
        }
    }

    /// <summary>The ragdoll fell over: the zombie waits on the ground.</summary>
    public void OnLoseBalance()
    {
        if (navMeshAgent && navMeshAgent!.enabled) navMeshAgent.isStopped = true;
        animator?.SetBool("In Puppet State", false);
    }

    /// <summary>It is back on its feet.</summary>
    public void OnRegainBalance()
    {
        if (navMeshAgent && navMeshAgent!.enabled && !isDead) navMeshAgent.isStopped = false;
        animator?.SetBool("In Puppet State", true);
    }

    static System.Collections.IEnumerator After(float seconds, Action action)
    {
        yield return new WaitForSeconds(seconds);
        action();
    }

    static T? Pick<T>(List<T> items) where T : class => items.Count == 0 ? null : items[Rng.Range(0, items.Count)];
}
