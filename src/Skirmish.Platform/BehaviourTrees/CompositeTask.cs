namespace Skirmish.Platform.BehaviourTrees;

/// <summary>A task that runs its children in order and answers from their outcomes.</summary>
public abstract class CompositeTask : TreeTask
{
    readonly List<TreeTask> children = [];

    protected CompositeTask(params TreeTask[] tasks) => children.AddRange(tasks);

    public IReadOnlyList<TreeTask> Tasks => children;

    public override IEnumerable<TreeTask> Children => children;

    /// <summary>
    /// Re-tests the children before the running one on every tick, so a condition that changes
    /// interrupts the running child (a sequence fails, a selector switches to the earlier child).
    /// </summary>
    public bool reactive { get; set; }

    public CompositeTask Add(TreeTask task)
    {
        ArgumentNullException.ThrowIfNull(task);
        children.Add(task);
        return this;
    }

    /// <summary>The index of the child being run.</summary>
    protected int current;

    public override void OnStart() => current = 0;

    public override void OnEnd()
    {
        foreach (var child in children) child.Abort();
    }

    /// <summary>
    /// Runs the children from the first (reactive) or from the running one, until one answers
    /// <paramref name="stopOn"/> or runs; the rest of the children count as <paramref name="passOn"/>.
    /// </summary>
    protected TreeStatus RunInOrder(TreeStatus stopOn, TreeStatus passOn)
    {
        var from = reactive ? 0 : current;
        for (var i = from; i < children.Count; i++)
        {
            var status = children[i].Tick();
            if (status == passOn) continue;
            // An earlier child took over (or ended the run): the one that was running gives way.
            if (i < current) children[current].Abort();
            current = i;
            return status == TreeStatus.Running ? TreeStatus.Running : stopOn;
        }
        current = children.Count;
        return passOn;
    }
}
