namespace Skirmish.Platform.BehaviourTrees;

/// <summary>A task over a single child that changes how it runs or what it answers.</summary>
public abstract class DecoratorTask : TreeTask
{
    protected DecoratorTask(TreeTask child) => Child = child ?? throw new ArgumentNullException(nameof(child));

    public TreeTask Child { get; }

    public override IEnumerable<TreeTask> Children => [Child];

    public override void OnEnd() => Child.Abort();
}
