namespace Skirmish.Platform.BehaviourTrees;

/// <summary>Writes a value into a shared boolean and succeeds.</summary>
public sealed class SetSharedBool : ActionTask
{
    public SharedBool variable = new();
    public SharedBool value = true;

    public override TaskStatus OnUpdate()
    {
        variable.Value = value.Value;
        return TaskStatus.Success;
    }
}
