using System.Collections;
using Skirmish.Game.Combat.Zombies;
using Skirmish.Platform.BehaviourTrees;
using Skirmish.Platform.Diagnostics;
using Skirmish.Platform.FirstPerson;
using Skirmish.Platform.Objects;
using Skirmish.Platform.Timing;

namespace Skirmish.Game.Combat.Tasks;

/// <summary>
/// Beside a zombie's tree: runs the game's routines that a tree starts by name and tells the tree
/// how each went with the event <see cref="CompletedEvent"/> at the end of the frame. Only the
/// routines listed here can be started; any other name fails at once, so a waiting task never
/// waits for ever.
/// </summary>
public sealed class BehaviourTreeToFunction : Component
{
    public const string CompletedEvent = "OnCoroutineCompleted";
    public const string TargetVariable = "Target";
    public const string TargetIsAlive = nameof(B2FTargetIsAlive);
    public const string RequestBackup = nameof(B2FRequestBackup);

    public BehaviourTree? behaviorTree;
    SharedGameObject? target;

    protected override void Awake() => TakeTree();

    void TakeTree()
    {
        behaviorTree ??= GetComponent<BehaviourTree>();
        if (behaviorTree is null || target is not null) return;
        if (behaviorTree.GetVariable(TargetVariable) is SharedGameObject shared) target = shared;
        else behaviorTree.SetVariable(target = new SharedGameObject { Name = TargetVariable });
    }

    /// <summary>The tree's "Target".</summary>
    public GameObject? Target => target?.Value is { IsAlive: true } t ? t : null;

    public void StartFunction(string name) => Run(name, null);
    public void StartFunction(string name, int value) => Run(name, value);
    public void StartFunction(string name, float value) => Run(name, value);
    public void StartFunction(string name, bool value) => Run(name, value);
    public void StartFunction(string name, object? value) => Run(name, value);

    void Run(string name, object? value)
    {
        TakeTree();
        IEnumerator? routine = name switch
        {
            TargetIsAlive => B2FTargetIsAlive(),
            RequestBackup => B2FRequestBackup(value as GameObject),
            _ => null,
        };
        if (routine is null)
        {
            Log.Error($"BehaviourTreeToFunction on '{gameObject.name}': no routine named '{name}'");
            behaviorTree?.SendEvent(CompletedEvent, false);
            return;
        }
        StartCoroutine(routine);
    }

    /// <summary>Whether the target still has health left.</summary>
    IEnumerator B2FTargetIsAlive()
    {
        var alive = Target?.GetComponentInChildren<PlayerDamageHandler>(includeInactive: true) is { } health && health.CurrentHealth > 0f;
        yield return new WaitForEndOfFrame();
        behaviorTree?.SendEvent(CompletedEvent, alive);
    }

    /// <summary>Asks the level's other zombies to join in on the target.</summary>
    IEnumerator B2FRequestBackup(GameObject? requester)
    {
        ZombieModeManager.Instance?.RequestBackup(requester, Target);
        yield return new WaitForEndOfFrame();
        behaviorTree?.SendEvent(CompletedEvent, true);
    }
}
