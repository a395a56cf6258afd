using System.Numerics;
using Skirmish.Platform;
using Skirmish.Platform.Animation;
using Skirmish.Platform.Navigation;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Desktop.Demo;

/// <summary>
/// A bench soldier that never stops: walks or runs its agent from one point of the arena to the
/// next, faces where it goes and tells its animator, as a bot on patrol does.
/// </summary>
public sealed class CrowdWalker : Component
{
    const float WalkSpeed = 1.6f;
    const float RunSpeed = 4f;
    const float TurnDegreesPerSecond = 360f;

    public CharacterRig? rig { get; set; }
    public CrowdArena? arena { get; set; }
    public bool running { get; set; }

    NavMeshAgent? agent;
    Animator? animator;

    protected override void Start()
    {
        agent = GetComponent<NavMeshAgent>();
        animator = rig?.GetComponent<Animator>();
        if (agent is null || arena is null) return;
        agent.speed = running ? RunSpeed : WalkSpeed;
        agent.stoppingDistance = 0.3f;
        if (NavMesh.SamplePosition(transform.position, out var hit, 3f)) agent.Warp(hit.position);
        animator?.SetInteger("WeaponID", 1);
        animator?.SetFloat("Forwards", running ? 1f : 0f);
        animator?.SetBool("Moving", true);
        PickDestination();
    }

    protected override void Update()
    {
        if (agent is null || arena is null) return;
        if (!agent.hasPath || agent.remainingDistance <= agent.stoppingDistance + 0.2f) PickDestination();
        var v = agent.velocity with { Y = 0f };
        if (v.LengthSquared() > 0.01f)
            transform.rotation = MathX.RotateTowards(transform.rotation, MathX.LookRotation(v), TurnDegreesPerSecond * Time.deltaTime);
    }

    void PickDestination()
    {
        if (agent is null || arena is null) return;
        for (var attempt = 0; attempt < 4; attempt++)
            if (agent.SetDestination(arena.RandomPoint(walkable: true))) return;
    }
}
