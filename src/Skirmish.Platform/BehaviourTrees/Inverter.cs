namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Answers success for its child's failure and failure for its success.</summary>
public sealed class Inverter : DecoratorTask
{
    public Inverter(TreeTask child) : base(child) { }

    public override TaskStatus OnUpdate() => Child.Tick() switch
    {
        TaskStatus.Success => TaskStatus.Failure,
        TaskStatus.Failure => TaskStatus.Success,
        var s => s,
    };
}
