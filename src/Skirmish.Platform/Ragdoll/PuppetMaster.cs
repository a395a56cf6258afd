using System.Numerics;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;

namespace Skirmish.Platform.Ragdoll;

/// <summary>
/// A character's ragdoll: one body per part of its <see cref="CharacterRig"/> (pelvis, spine,
/// chest, head, arms and legs) on the "Ragdoll" layer, each with a collider, a rigid body and a
/// <see cref="MuscleBroadcaster"/>, kept under a "Puppet" child of the character.
/// <para>
/// Alive, the bodies are kinematic and follow the animated pose each frame (after the animator
/// and the aim solver), so bullets and blasts find them where the character is drawn; a hit
/// makes the part flinch and springs back, and in <see cref="PuppetMode.Active"/> hits wear down
/// the balance. Dead (<see cref="Kill"/>), the bodies are simulated, jointed at the rig's pivots,
/// and the drawn pose follows them. <see cref="Revive"/> (or <see cref="state"/> set to alive)
/// hands the body back to the animation.
/// </para>
/// </summary>
public sealed partial class PuppetMaster : Component
{
    readonly List<PuppetMuscle> muscleList = [];
    PuppetState stateValue = PuppetState.Alive;
    float pin = 1f, muscle = 1f, mapping = 1f;
    float balanceValue = 1f;
    float offBalanceTime;

    /// <summary>The animated character the puppet follows.</summary>
    public CharacterRig? rig { get; private set; }
    /// <summary>The object holding the part bodies (a child of the character).</summary>
    public Transform? puppetRoot { get; private set; }
    public IReadOnlyList<PuppetMuscle> muscles => muscleList;

    public PuppetState state
    {
        get => stateValue;
        set { if (value == PuppetState.Dead) Kill(); else Revive(); }
    }

    public bool isAlive => stateValue == PuppetState.Alive;
    public PuppetMode mode { get; set; } = PuppetMode.Kinematic;

    /// <summary>
    /// 0 to 1: how firmly live parts hold their animated pose; a hit's unpin loosens a part for a
    /// moment. Lower values let hits knock parts further and spring them back more slowly. A dead
    /// body is never pinned.
    /// </summary>
    public float pinWeight { get => pin; set => pin = MathX.Clamp01(value); }

    /// <summary>0 to 1: how strongly a dead body's joints hold the pose it died in (0 is limp), and how stiffly a live part recovers.</summary>
    public float muscleWeight { get => muscle; set => muscle = MathX.Clamp01(value); }

    /// <summary>0 to 1: how much of a dead body's simulated pose the drawn character takes on.</summary>
    public float mappingWeight { get => mapping; set => mapping = MathX.Clamp01(value); }

    /// <summary>1 when steady; hits in active mode wear it down, and at 0 the character loses its balance.</summary>
    public float balance => balanceValue;
    public bool isOffBalance { get; private set; }

    /// <summary>Balance lost per unit of a hit's unpin (scaled by the hit's strength).</summary>
    public float balanceLossPerUnpin { get; set; } = 0.1f;
    /// <summary>Balance regained per second while steady.</summary>
    public float balanceRecovery { get; set; } = 0.3f;
    /// <summary>Seconds a character stays off balance before it gets up.</summary>
    public float getUpDelay { get; set; } = 2f;

    /// <summary>Raised when hits knock a live, active puppet off balance.</summary>
    public event Action? LostBalance;
    /// <summary>Raised when it has got up again.</summary>
    public event Action? RegainedBalance;

    /// <summary>Builds a puppet for a rig (on the rig's object), with the humanoid's muscles unless others are given.</summary>
    public static PuppetMaster Build(CharacterRig rig, IReadOnlyList<PuppetMuscleDef>? defs = null)
    {
        ArgumentNullException.ThrowIfNull(rig);
        var puppet = rig.GetComponent<PuppetMaster>() ?? rig.gameObject.AddComponent<PuppetMaster>();
        if (puppet.muscleList.Count == 0) puppet.Setup(rig, defs ?? PuppetMuscleDefs.Humanoid);
        return puppet;
    }

    protected internal override void Awake()
    {
        if (muscleList.Count == 0 && GetComponent<CharacterRig>() is { } r) Setup(r, PuppetMuscleDefs.Humanoid);
    }

    // Switching the component off takes the part bodies out of the world. When the whole object
    // goes inactive the hierarchy does that already, and the puppet object must keep its own
    // active flag: one switched off on its own would be skipped when its parent goes inactive.
    protected internal override void OnEnable()
    {
        PuppetSystem.For(gameObject.engine).Add(this);
        if (puppetRoot is not null && puppetRoot.IsAlive && !puppetRoot.gameObject.activeSelf) puppetRoot.gameObject.SetActive(true);
        foreach (var m in muscleList) m.tracked = false;
    }

    protected internal override void OnDisable()
    {
        PuppetSystem.For(gameObject.engine).Remove(this);
        if (puppetRoot is not null && puppetRoot.IsAlive && gameObject.activeInHierarchy) puppetRoot.gameObject.SetActive(false);
    }

    protected internal override void OnDestroy()
    {
        RemoveJoints();
        if (puppetRoot is not null && puppetRoot.IsAlive) Destroy(puppetRoot.gameObject);
    }

    public PuppetMuscle? GetMuscle(RigPart part)
    {
        foreach (var m in muscleList)
            if (m.part == part) return m;
        return null;
    }

    /// <summary>The muscle a collider or rigid body belongs to (a ray-cast hit's), if it is this puppet's.</summary>
    public PuppetMuscle? GetMuscle(Component? partComponent)
    {
        if (partComponent is null || !partComponent.IsAlive) return null;
        var b = partComponent.GetComponentInParent<MuscleBroadcaster>();
        return b is not null && b.puppetMaster == this ? b.muscle : null;
    }

    /// <summary>
    /// A hit on one part. Alive, the part (and a little of the parts above it) flinches away from
    /// the push and springs back; in active mode <paramref name="unpin"/> also costs balance.
    /// Dead, the push goes to the part's body at <paramref name="point"/>.
    /// </summary>
    public void Hit(int muscleIndex, Vector3 force, Vector3 point, float unpin = 0f, ForceMode forceMode = ForceMode.Force)
    {
        if (muscleIndex < 0 || muscleIndex >= muscleList.Count || !IsFinite(force) || !IsFinite(point)) return;
        var m = muscleList[muscleIndex];
        if (stateValue == PuppetState.Dead)
        {
            settled = false;
            settleTime = 0f;
            m.rigidbody.AddForceAtPosition(force, point, forceMode);
            return;
        }
        // The push as an impulse (newton-seconds), as the part's body would take it.
        var impulse = m.rigidbody.ToImpulse(force, forceMode);
        Flinch(m, impulse, point, unpin);
        if (mode == PuppetMode.Active && !isOffBalance && unpin > 0f)
        {
            balanceValue -= unpin * balanceLossPerUnpin * Math.Clamp(impulse.Length() / ReferenceImpulse, 0.2f, 3f);
            if (balanceValue <= 0f) LoseBalance();
        }
    }

    public void Hit(RigPart part, Vector3 force, Vector3 point, float unpin = 0f, ForceMode forceMode = ForceMode.Force)
    {
        if (GetMuscle(part) is { } m) Hit(m.index, force, point, unpin, forceMode);
    }

    /// <summary>Turns the body over to physics: it falls, tumbles and comes to rest. A dead puppet stays dead.</summary>
    public void Kill()
    {
        if (stateValue == PuppetState.Dead) return;
        stateValue = PuppetState.Dead;
        isOffBalance = false;
        settled = false;
        settleTime = 0f;
        GoLimp();
    }

    /// <summary>Alive again: kinematic bodies at the animated pose (the rig's rest pose until the animator poses it), balance restored.</summary>
    public void Revive()
    {
        var wasDead = stateValue == PuppetState.Dead;
        stateValue = PuppetState.Alive;
        balanceValue = 1f;
        isOffBalance = false;
        offBalanceTime = 0f;
        foreach (var m in muscleList)
        {
            m.flinch = m.flinchVelocity = Vector3.Zero;
            m.flinchShown = false;
            m.tracked = false;
        }
        if (!wasDead) return;
        RemoveJoints();
        foreach (var m in muscleList) m.rigidbody.isKinematic = true;
        rig?.ResetPose();
        FollowPose(0f);
    }

    void LoseBalance()
    {
        balanceValue = 0f;
        isOffBalance = true;
        offBalanceTime = 0f;
        Raise(LostBalance, nameof(LostBalance));
    }

    void UpdateBalance(float dt)
    {
        if (!isOffBalance)
        {
            balanceValue = MathF.Min(1f, balanceValue + balanceRecovery * dt);
            return;
        }
        offBalanceTime += dt;
        if (offBalanceTime < getUpDelay) return;
        isOffBalance = false;
        balanceValue = 1f;
        Raise(RegainedBalance, nameof(RegainedBalance));
    }

    void Raise(Action? handler, string what)
    {
        if (handler is null) return;
        foreach (var d in handler.GetInvocationList())
        {
            try { ((Action)d)(); }
            catch (Exception ex) { gameObject.engine.ReportCallbackError(ex, $"{what} of the puppet on '{name}'"); }
        }
    }

    static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    /// <summary>The per-frame step after animation: alive, the bodies follow the pose; dead, the pose follows the bodies.</summary>
    internal void Step(float dt)
    {
        if (rig is null || !rig.IsAlive || muscleList.Count == 0) return;
        if (stateValue == PuppetState.Alive)
        {
            UpdateBalance(dt);
            StepFlinches(dt);
            FollowPose(dt);
        }
        else MapPose();
    }
}
