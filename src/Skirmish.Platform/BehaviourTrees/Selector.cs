namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Tries its children in order: succeeds with the first that succeeds, fails when all have failed.</summary>
public sealed class Selector : CompositeTask
{
    public Selector(params TreeTask[] tasks) : base(tasks) { }

    public override TreeStatus OnUpdate() => RunInOrder(TreeStatus.Success, TreeStatus.Failure);
}
