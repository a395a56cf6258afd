namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Runs its children in order: fails with the first that fails, succeeds when all have succeeded.</summary>
public sealed class Sequence : CompositeTask
{
    public Sequence(params TreeTask[] tasks) : base(tasks) { }

    public override TreeStatus OnUpdate() => RunInOrder(TreeStatus.Failure, TreeStatus.Success);
}
