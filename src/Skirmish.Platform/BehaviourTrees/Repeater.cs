namespace Skirmish.Platform.BehaviourTrees;

/// <summary>
/// Runs its child again each time it ends, <see cref="count"/> times (0: for ever), at most once
/// per tick so a child that ends at once cannot hold the frame; with <see cref="endOnFailure"/> a
/// failure ends the repeat as a failure.
/// </summary>
public sealed class Repeater : DecoratorTask
{
    int done;

    public Repeater(TreeTask child, int count = 0) : base(child) => this.count = count;

    public int count { get; set; }
    public bool endOnFailure { get; set; }

    public override void OnStart() => done = 0;

    public override TreeStatus OnUpdate()
    {
        var status = Child.Tick();
        if (status == TreeStatus.Running) return TreeStatus.Running;
        if (endOnFailure && status == TreeStatus.Failure) return TreeStatus.Failure;
        done++;
        return count > 0 && done >= count ? TreeStatus.Success : TreeStatus.Running;
    }
}
