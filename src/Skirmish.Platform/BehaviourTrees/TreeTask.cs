using Skirmish.Platform.Objects;

namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// A node of a behaviour tree. A tick starts the task when it is not running (<see cref="OnStart"/>),
/// asks it for its status (<see cref="OnUpdate"/>) and ends it when it answers success or failure
/// (<see cref="OnEnd"/>). A parent that gives up on a running task aborts it, which ends it too.
/// </summary>
public abstract class TreeTask
{
    BehaviourTree? owner;

    /// <summary>The tree this task runs in; set when the tree wakes.</summary>
    public BehaviourTree Owner => owner ?? throw new InvalidOperationException($"{GetType().Name} is not part of a running tree");

    public GameObject gameObject => Owner.gameObject;
    public Transform transform => Owner.transform;

    /// <summary>The designer's name for the task, for logs.</summary>
    public string friendlyName { get; set; } = "";

    public TreeStatus Status { get; private set; } = TreeStatus.Inactive;

    public bool IsRunning => Status == TreeStatus.Running;

    /// <summary>The tasks under this one, for the tree's walks (waking, binding variables).</summary>
    public virtual IEnumerable<TreeTask> Children => [];

    /// <summary>Once, when the tree first wakes.</summary>
    public virtual void OnAwake() { }

    /// <summary>Each time the task begins to run.</summary>
    public virtual void OnStart() { }

    /// <summary>Each tick while it runs: running to be ticked again, or its outcome.</summary>
    public virtual TreeStatus OnUpdate() => TreeStatus.Success;

    /// <summary>Each time it stops running: finished or aborted.</summary>
    public virtual void OnEnd() { }

    internal void Attach(BehaviourTree tree) => owner = tree;

    /// <summary>Runs the task for one tick and returns its status.</summary>
    public TreeStatus Tick()
    {
        if (Status != TreeStatus.Running)
        {
            Status = TreeStatus.Running;
            OnStart();
        }
        var result = OnUpdate();
        if (result == TreeStatus.Inactive) result = TreeStatus.Failure;
        if (result != TreeStatus.Running)
        {
            Status = result;
            OnEnd();
        }
        return result;
    }

    /// <summary>Stops a running task (and what runs under it) without an outcome.</summary>
    public void Abort()
    {
        if (Status != TreeStatus.Running) return;
        foreach (var child in Children) child.Abort();
        Status = TreeStatus.Inactive;
        OnEnd();
    }

    /// <summary>Forgets the last outcome, so the next tick starts afresh.</summary>
    public void ResetStatus()
    {
        Abort();
        Status = TreeStatus.Inactive;
    }

    public override string ToString() => friendlyName.Length > 0 ? friendlyName : GetType().Name;
}
