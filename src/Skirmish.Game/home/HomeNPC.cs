using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Home;

/// <summary>
/// The character behind the title: it faces its mark, and 3 s after the scene starts runs to
/// it, turning towards it on the way; on touching the mark's collider it stops and dances.
/// Sits on the character (the object tagged "NPC"), whose collider meets the mark's trigger.
/// </summary>
public sealed class HomeNPC : Component, ITriggerHandler
{
    public const string NpcTag = "NPC";
    public const string TargetName = "TargetPos";
    public const float StartDelay = 3f;

    public GameObject? NPC;
    public Animator? animator;
    public Transform? TargetPos;
    public float Speed = 3f;
    public bool CanGo;
    public bool IsDancing { get; private set; }

    protected override void Start()
    {
        NPC = GameObject.FindWithTag(NpcTag);
        TargetPos = GameObject.Find(TargetName)?.transform;
        if (NPC == null || TargetPos is null) return;
        FaceTarget();
        animator = NPC.GetComponentInChildren<Animator>();
        Invoke(nameof(StartToGo), StartDelay);
    }

    public void StartToGo() => CanGo = !IsDancing;

    protected override void Update()
    {
        if (!CanGo || NPC == null || TargetPos is null) return;
        FaceTarget();
        var body = NPC.transform;
        body.position += body.forward * (Speed * Time.deltaTime);
        animator?.SetBool("IsRun", true);
    }

    void FaceTarget()
    {
        var body = NPC!.transform;
        var to = TargetPos!.position - body.position;
        to.Y = 0f;
        if (to.LengthSquared() > 1e-6f) body.rotation = MathX.LookRotation(Vector3.Normalize(to), Vector3.UnitY);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.gameObject.name != TargetName) return;
        CanGo = false;
        IsDancing = true;
        animator?.SetBool("IsRun", false);
        animator?.SetBool("IsDance", true);
    }

    public void OnTriggerExit(Collider other) { }
}
