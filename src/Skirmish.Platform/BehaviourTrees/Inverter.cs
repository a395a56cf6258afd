namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Answers success for its child's failure and failure for its success.</summary>
public sealed class Inverter : DecoratorTask
{
    public Inverter(TreeTask child) : base(child) { }

    public override TreeStatus OnUpdate() => Child.Tick() switch
    {
        TreeStatus.Success => TreeStatus.Failure,
        TreeStatus.Failure => TreeStatus.Success,
        var s => s,
    };
}
